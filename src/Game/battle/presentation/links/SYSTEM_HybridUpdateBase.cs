namespace Dots;

/// <summary>Puts every view where its entity is.</summary>
public sealed class SYSTEM_HybridUpdateBase(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        foreach (var entity in world.With<HybridTransform>().With<WorldTransform>())
        {
            var (view, scale) = world.Get<HybridTransform>(entity);
            if (world.TryGet(entity, out Data_ScaleXZData stretch))
                scale *= new Vector3(stretch.X, 1, stretch.Z);
            Follow(view, world.Get<WorldTransform>(entity), scale);
        }
    }

    /// <summary>
    /// A creature's rotation is short of unit length while it first turns, which would shear its view.
    /// </summary>
    internal static void Follow(Node view, in WorldTransform place, Vector3 scale)
    {
        view.Place(scale * place.Scale, Quaternion.Normalize(Maths.OrIdentity(place.Rotation)), place.Position);
    }
}

/// <summary>Puts every damage glyph where its entity is.</summary>
public sealed class SYSTEM_HybridUpdate_DamageNumber(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        foreach (var entity in world.With<HybridTransformDamageNumber>().With<WorldTransform>())
        {
            var glyph = world.Get<HybridTransformDamageNumber>(entity).Value;
            SYSTEM_HybridUpdateBase.Follow(glyph.Node, world.Get<WorldTransform>(entity), Vector3.One);
        }
    }
}
