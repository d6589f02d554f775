namespace Dots;

/// <summary>Copies the config tables into the cache entity, once. After a failure it tries again next frame.</summary>
public sealed class SYSTEM_CacheInitial(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Nothing;

    public override void Update(float dt)
    {
        var cache = world.Single<Properties_CacheInitTag>();
        if (cache.IsNull)
            return;

        var rows = CacheHelper.Build();
        BattleSounds.Preload(rows);
        Commands.Add(cache, rows);
        Commands.Remove<Properties_CacheInitTag>(cache);
    }
}
