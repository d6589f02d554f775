namespace Dots;

/// <summary>The view that follows an entity, with the scale that its template gave it.</summary>
public readonly record struct HybridTransform(Node Value, Vector3 TemplateScale) : IComponent;

/// <summary>The pooled view of a damage glyph.</summary>
public readonly record struct HybridTransformDamageNumber(DamageNumberController Value) : IComponent;

/// <summary>The view of the wall.</summary>
public readonly record struct HybridPlayerController(PlayerController Value) : IComponent;

/// <summary>The view of a gun.</summary>
public readonly record struct HybridGunController(GunController Value) : IComponent;

/// <summary>The view of a monster, and the countdown of one that is an air box.</summary>
public readonly record struct HybridMonsterController(MonsterController Value, AirBoxHud? Hud) : IComponent;

/// <summary>The view of a health bar.</summary>
public readonly record struct HybridProgressBarController(ProgressBarController Value) : IComponent;

public sealed partial class BattleWorld
{
    public BattleViews Views { get; } = new();
}
