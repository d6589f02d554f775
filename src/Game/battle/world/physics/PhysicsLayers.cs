namespace Dots;

/// <summary>The collision layers of the battle, as bit masks.</summary>
public static class PhysicsLayers
{
    public const uint None = 0;
    public const uint Monster = 1 << 2;

    /// <summary>The creatures of the player's team.</summary>
    public const uint Character = 1 << 3;
    public const uint Ground = 1 << 4;
    public const uint Obstacle = 1 << 5;
    public const uint Bullet = 1 << 6;
    public const uint Creature = Monster | Character;
    public const uint DontMove = Ground | Obstacle;
    public const uint DontMoveContainMonster = DontMove | Monster;

    /// <summary>The filter of a query that looks for these layers.</summary>
    public static LayerFilter GetFilter(uint layer) => new(uint.MaxValue, layer);
}
