namespace Dots;

/// <summary>
/// The views of one battle. Components vanish with their entity, so this is what remembers a view until it has been
/// released. Bullets, effects, drops and plain monsters come and go by the hundred, and their views are used again.
/// </summary>
public sealed class BattleViews
{
    readonly List<(Entity Entity, HybridTransform Link, Stack<HybridTransform>? Pool)> bound = [];
    readonly List<(Entity Entity, DamageNumberController Glyph)> glyphs = [];
    readonly Dictionary<(EHybridType Type, int ResId, bool FpsLayer), Stack<HybridTransform>> pools = [];

    /// <summary>The idle views that can serve a request.</summary>
    public Stack<HybridTransform> PoolFor(in HybridLinkTag tag)
    {
        var key = (tag.Type, tag.ResId, tag.FpsLayer);
        if (!pools.TryGetValue(key, out var pool))
            pools[key] = pool = [];
        return pool;
    }

    /// <param name="pool">Where the view goes after its entity. Without one it is destroyed.</param>
    public void Track(Entity entity, HybridTransform link, Stack<HybridTransform>? pool) =>
        bound.Add((entity, link, pool));

    public void Track(Entity entity, DamageNumberController glyph) => glyphs.Add((entity, glyph));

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
            pool.Push(link);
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
