/*
 * Update turns each enabled HybridLinkTag into a view, by a path that depends on its type. Glyphs
 * come from DmgNumberPool and map chunks from the battlefield's template; effects, bullets, drops
 * and plain monsters come from a ViewPool, and the rest are loaded afresh. Apart from glyphs and
 * guns, a view ends in BindHybridTransform, which makes it follow its entity and records it in
 * BattleViews. BattleViews later pushes pooled views back onto the same idle stacks that Take
 * draws from, and destroys the others.
 */
using static System.FormattableString;

namespace Dots;

/// <summary>Makes the view of every entity that asks for one. A request is served once, even if it fails.</summary>
public sealed class SYSTEM_HybridLink(BattleWorld world) : BattleSystem
{
    bool dropsReady;

    public override void Update(float dt)
    {
        if (!dropsReady)
            ReadyDrops();
        foreach (var entity in world.Enabled<HybridLinkTag>())
        {
            Commands.Disable<HybridLinkTag>(entity);
            var tag = world.Get<HybridLinkTag>(entity);
            // BattleViews takes an entity without a WorldTransform for one that is gone, so a view
            // bound to it would be released at the next sweep.
            if (!world.Has<WorldTransform>(entity))
                continue;
            if (tag.Type == EHybridType.DamageNumber)
                CreateDamageNumber(tag, entity);
            else if (tag.Type == EHybridType.Map)
                CreateMap(tag, entity);
            else if (tag.Type is EHybridType.Effect or EHybridType.Bullet or EHybridType.DropItem)
                CreatePooled(tag, entity);
            else if (tag.Type == EHybridType.Monster && IsPlain(tag))
                CreatePlainMonster(world.Global.MonsterBrightness, tag, entity);
            else
                CreateDefault(world.Global.MonsterBrightness, tag, entity);
        }
    }

    /// <summary>
    /// Makes the first views of every kind of drop before the first falls: a rare kind would otherwise stall, and
    /// allocate in, the frame in which it first appears.
    /// </summary>
    void ReadyDrops()
    {
        dropsReady = true;
        foreach (ref readonly var drop in world.Cache.CacheProperties.DropItemConfig.Rows)
        {
            // Pools are keyed by type, resource and layer flag, so this fills only the pool of
            // drops requested without FpsLayer. Rows that share a resource fill it once, as Made
            // is then no longer zero.
            var tag = new HybridLinkTag { Type = EHybridType.DropItem, ResId = drop.ResourceId };
            if (ResourceDp.GetDeploy(drop.ResourceId) is not null && world.Views.PoolFor(tag) is { Made: 0 } pool)
                Refill(pool, tag);
        }
    }

    static Node? Load(in HybridLinkTag tag)
    {
        var view = ResourceDp.GetDeploy(tag.ResId) is { } row ? XResource.LoadResourceGameObject(row.GetPath()) : null;
        if (tag.FpsLayer || tag.Type == EHybridType.Gun)
            ObjectHelper.SetLayer(view, Layers.LayerFps);
        return view;
    }

    /// <summary>
    /// A glyph has its own component and its own list in BattleViews, because it goes back to
    /// DmgNumberPool and not to a ViewPool.
    /// </summary>
    void CreateDamageNumber(in HybridLinkTag tag, Entity entity)
    {
        if (DmgNumberPool.Get() is not { } glyph)
            return;
        glyph.Init(tag.Tile, tag.Color);
        Commands.Add(entity, new HybridTransformDamageNumber(glyph));
        world.Views.Track(entity, glyph);
    }

    void CreateMap(in HybridLinkTag tag, Entity entity)
    {
        if (SubFightSceneController.MapTemplate?.Instantiate() is not { } chunk)
            return;
        chunk.Position = tag.InitPos;
        BindHybridTransform(world, entity, chunk);
    }

    void CreatePooled(in HybridLinkTag tag, Entity entity)
    {
        var pool = world.Views.PoolFor(tag);
        if (Take(pool, tag) is { } view)
            BindHybridTransform(world, entity, view, pool);
    }

    /// <summary>A monster that neither glows nor carries a countdown, whose view can serve the next one.</summary>
    static bool IsPlain(in HybridLinkTag tag) =>
        !MonsterController.Glows((CreatureType)tag.Rarity, (CreatureType)tag.IntValue)
        && MonsterDp.GetDeploy(tag.Id) is not { Tag: MonsterTag.AirBox };

    void CreatePlainMonster(float brightness, in HybridLinkTag tag, Entity entity)
    {
        var pool = world.Views.PoolFor(tag);
        if (Take(pool, tag) is not { } view)
            return;
        // Reuse comes before the Init in LinkMonster, since the view may last have shown another
        // monster.
        view.GetOrAdd<MonsterController>().Reuse();
        LinkMonster(tag, entity, view, brightness);
        BindHybridTransform(world, entity, view, pool);
    }

    /// <summary>An idle view of the pool, after making a batch of them if there is none.</summary>
    Node? Take(ViewPool pool, in HybridLinkTag tag)
    {
        if (pool.Idle.Count == 0)
            Refill(pool, tag);
        // Still empty here if the first load of the batch failed.
        if (!pool.Idle.TryPop(out var idle))
            return null;
        // An idle view keeps the scale of its last entity, and BindHybridTransform takes the
        // current scale for the template's. Without this reset a view of scale 2 that had followed
        // an entity of scale 3 would be bound with 6, and grow further with each use.
        idle.Value.LocalScale = idle.TemplateScale;
        idle.Value.SetActive(true);
        return idle.Value;
    }

    /// <remarks>
    /// A monster's spare is given its controller now, so that its first use adds nothing. A view that cannot be
    /// loaded ends the batch: the error has been logged once.
    /// </remarks>
    void Refill(ViewPool pool, in HybridLinkTag tag)
    {
        var made = 0;
        // A new pool makes 4, then 4 more, then 8, then 16, doubling its total from the second
        // batch on.
        for (var wanted = pool.NextGrowth; made < wanted; made++)
        {
            if (Load(tag) is not { } view)
                break;
            if (tag.Type == EHybridType.Monster)
                view.GetOrAdd<MonsterController>();
            view.SetActive(false);
            pool.Idle.Push(new HybridTransform(view, view.LocalScale));
        }
        // Counts only the views really made, so a failed load does not swell the next batch. The
        // reserve comes after the pushes because it adds up the idle stacks.
        pool.Count(made);
        world.Views.ReserveForIdle();
    }

    /// <summary>
    /// Views made here are bound without a pool, so they are destroyed after their entity instead
    /// of being used again.
    /// </summary>
    void CreateDefault(float brightness, in HybridLinkTag tag, Entity entity)
    {
        if (Load(tag) is not { } view)
            return;
        switch (tag.Type)
        {
            case EHybridType.Gun:
                // A gun hangs from the camera, and its entity follows it.
                LinkGun(tag, entity, view);
                return;
            case EHybridType.LocalPlayer:
                LinkPlayer(tag, entity, view);
                break;
            case EHybridType.Monster:
                LinkMonster(tag, entity, view, brightness);
                break;
            case EHybridType.ProgressBar:
                Commands.Add(entity, new HybridProgressBarController(view.Add<ProgressBarController>()));
                break;
        }
        BindHybridTransform(world, entity, view);
    }

    /// <summary>
    /// A view without a PlayerController is logged but still bound, so it follows its entity and is
    /// released with it.
    /// </summary>
    void LinkPlayer(in HybridLinkTag tag, Entity entity, Node view)
    {
        if (view.Get<PlayerController>() is { } wall)
            Commands.Add(entity, new HybridPlayerController(wall));
        else
            Dbg.LogError(Invariant($"init local player error, no WallSlotAuthoring, resId:{tag.ResId}"));
    }

    void LinkGun(in HybridLinkTag tag, Entity entity, Node view)
    {
        var slots = CameraMain.Instance?.gunSlots ?? [];
        bool slotExists = tag.IntValue >= 0 && tag.IntValue < slots.Count;
        if (!slotExists)
            Dbg.LogError(Invariant($"get gun slot error, slotId:{tag.IntValue} max:{slots.Count}"));
        var gun = view.Get<GunController>();
        if (gun == null)
            Dbg.LogError(Invariant($"init gun error, no gun slot authoring, resId:{tag.ResId}"));
        // A bad slot number is only logged, and the gun falls back to slot 0: with 3 slots, number
        // 5 hangs there. Without a controller or any slot there is nothing to attach, so the view
        // is destroyed at once.
        if (gun == null || slots.Count == 0)
        {
            view.Destroy();
            return;
        }

        view.SetParent(slots[slotExists ? tag.IntValue : 0]);
        view.LocalPosition = Vector3.Zero;
        view.LocalRotation = Quaternion.Identity;
        gun.Init(tag.Id, tag.Rarity);
        gun.AssignEntity(entity, world);
        Commands.Add(entity, new HybridGunController(gun));
    }

    /// <summary>
    /// Serves pooled and fresh monsters alike. Only an air box gets a countdown display, and
    /// IsPlain keeps air boxes out of the pools, so a display is not left on a reused view. The
    /// display stays null if it cannot be loaded.
    /// </summary>
    void LinkMonster(in HybridLinkTag tag, Entity entity, Node view, float brightness)
    {
        var monster = view.GetOrAdd<MonsterController>();
        monster.Init(tag.Id, (CreatureType)tag.Rarity, (CreatureType)tag.IntValue, brightness);
        AirBoxHud? hud = null;
        if (MonsterDp.GetDeploy(tag.Id) is { Tag: MonsterTag.AirBox } row)
        {
            hud = XResource.LoadResourceGameObject(SubFightSceneController.PathAirBoxHud)?.Get<AirBoxHud>();
            hud?.Node.SetParent(SubFightSceneController.Canvas);
            hud?.Init(view, row.DelayDestroySec);
        }
        Commands.Add(entity, new HybridMonsterController(monster, hud));
    }

    /// <summary>Makes a view follow an entity.</summary>
    public static void BindHybridTransform(
        BattleWorld world, Entity entity, Node view, ViewPool? pool = null)
    {
        // The scale read here becomes the base that SYSTEM_HybridUpdateBase multiplies by the
        // entity's own each frame, so the view must be at its template scale when bound.
        var link = new HybridTransform(view, view.LocalScale);
        world.Commands.Add(entity, link);
        world.Views.Track(entity, link, pool);
    }
}
