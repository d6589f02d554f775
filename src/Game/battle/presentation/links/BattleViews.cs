namespace Dots;

/// <summary>
/// The views of one battle. Components vanish with their entity, so this is what remembers a view until it has been
/// released. Bullets, effects, drops and plain monsters come and go by the hundred, and their views are used again.
/// </summary>
public sealed class BattleViews
{
    readonly List<(Entity Entity, HybridTransform Link, ViewPool? Pool)> bound = [];
    readonly List<(Entity Entity, DamageNumberController Glyph)> glyphs = [];
    readonly Dictionary<(EHybridType Type, int ResId, bool FpsLayer), ViewPool> pools = [];

    /// <summary>The idle views that can serve a request.</summary>
    public ViewPool PoolFor(in HybridLinkTag tag)
    {
        var key = (tag.Type, tag.ResId, tag.FpsLayer);
        if (!pools.TryGetValue(key, out var pool))
            pools[key] = pool = new ViewPool();
        return pool;
    }

    /// <param name="pool">Where the view goes after its entity. Without one it is destroyed.</param>
    public void Track(Entity entity, HybridTransform link, ViewPool? pool) => bound.Add((entity, link, pool));

    public void Track(Entity entity, DamageNumberController glyph) => glyphs.Add((entity, glyph));

    /// <summary>
    /// Makes room for every idle view to be out at once, so that taking them makes no list grow mid-fight.
    /// </summary>
    public void ReserveForIdle()
    {
        var idle = 0;
        foreach (var pool in pools.Values)
            idle += pool.Idle.Count;
        bound.EnsureCapacity(bound.Count + idle);
    }

    public void ReleaseOrphans(World world)
    {
        for (int i = bound.Count - 1; i >= 0; i--)
        {
            var (entity, link, pool) = bound[i];
            if (world.Has<WorldTransform>(entity))
                continue;
            RemoveAt(bound, i);
            if (pool == null || link.Value.IsDestroyed)
            {
                link.Value.Destroy();
                continue;
            }
            link.Value.SetActive(false);
            pool.Idle.Push(link);
        }
    }

    public void ReleaseOrphanedGlyphs(World world)
    {
        for (int i = glyphs.Count - 1; i >= 0; i--)
        {
            if (world.Has<WorldTransform>(glyphs[i].Entity))
                continue;
            DmgNumberPool.Recycle(glyphs[i].Glyph);
            RemoveAt(glyphs, i);
        }
    }

    static void RemoveAt<T>(List<T> unordered, int index)
    {
        unordered[index] = unordered[^1];
        unordered.RemoveAt(unordered.Count - 1);
    }
}

/// <summary>
/// The idle views of one kind. When none is left it doubles all it has made, and grows at least by
/// <see cref="LeastGrowth"/>: a battle reaches its steady size within a few such steps, and the fight then makes no view.
/// </summary>
public sealed class ViewPool
{
    public const int LeastGrowth = 4;

    public readonly Stack<HybridTransform> Idle = new();

    /// <summary>All the views of this kind made so far, out or idle.</summary>
    public int Made { get; private set; }

    /// <summary>How many to make when a request finds the pool empty, the one that serves it included.</summary>
    public int NextGrowth => Math.Max(LeastGrowth, Made);

    /// <summary>Counts a view made for this pool, and makes room for all of them to be idle at once.</summary>
    public void Count(int made)
    {
        Made += made;
        Idle.EnsureCapacity(Made);
    }
}

/// <summary>Releases the views of entities that are gone.</summary>
public sealed class SYSTEM_HybridDestroy(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Nothing;

    public override void Update(float dt) => world.Views.ReleaseOrphans(world);
}

/// <summary>Returns the views of glyphs that are gone to their pool.</summary>
public sealed class SYSTEM_HybridDestroy_DamageNumber(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Nothing;

    public override void Update(float dt) => world.Views.ReleaseOrphanedGlyphs(world);
}
