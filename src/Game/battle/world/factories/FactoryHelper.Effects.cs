/*
 * Builds visual effects and dropped items, and requests the removal of a creature's effects. Each
 * creation method resolves its config before making an entity, so a failed lookup leaves nothing
 * half built, and finishes by adding a HybridLinkTag with the resource to show. An effect is
 * either free, at a position in the request, or attached to a parent, in which case AttachPoint
 * and ScaleOnParent work out its local place and size.
 */
namespace Dots;

public static partial class FactoryHelper
{
    /// <summary>An effect grows with its creature up to this scale, and no further.</summary>
    const float MaxEffectGrowth = 2;

    /// <summary>
    /// The gap left between a new drop's raised position and the ground, on top of its scale.
    /// </summary>
    const float DropClearance = 0.1f;

    public static void CreateEffects(BattleWorld world, in Buffer_EffectCreate request)
    {
        var attached = !request.Parent.IsNull;
        // The parent test applies only to attached effects, as && binds tighter than ||. A parent
        // that vanished before the request was handled ends it quietly, without a log.
        if (!world.Cache.GetResourceConfig(request.ResourceId, out var resource)
            || attached && !world.Has<LocalTransform>(request.Parent))
            return;

        var effect = InstantiateEntity(world, world.Global.Prefabs.Empty);
        world.Add(effect, new Properties_Effect
        {
            Uid = request.Uid,
            ResourceId = request.ResourceId,
            From = request.From,
            FromId = request.FromId,
            Parent = request.Parent,
        });
        // The component is present on each effect but enabled only for those that do not loop, so
        // a looping effect has no countdown of its own.
        world.AddDisabled<Data_EffectDelayDestroy>(effect);
        if (!request.Loop)
            world.Enable(effect, new Data_EffectDelayDestroy { DelayDestroy = OrOne(request.DelayDestroy) });

        // An attached effect ignores request.Pos and uses an offset in the parent's space; the
        // rotation comes from the request in both cases.
        var position = attached ? AttachPoint(world, request) : request.Pos;
        // The three factors multiply: a resource scale of 1.5, a requested 2 and a parent factor
        // of 0.5 give 1.5.
        var scale = resource.Scale * OrOne(request.Scale) * ScaleOnParent(world, request);
        world.SetParent(effect, request.Parent);
        world.Place(effect, new LocalTransform(position, request.Rotation, scale));
        if (request.From == EffectFrom.Buff)
            world.Add<Data_BuffEffectTag>(effect);
        if (request.StretchInfo.Enable)
            AddStretch(world, effect, request.StretchInfo);
        // InitPos repeats the position chosen above, so it is a local offset for an attached
        // effect and a world position for a free one.
        world.Add(effect, new HybridLinkTag
        {
            Type = EHybridType.Effect,
            ResId = resource.Id,
            InitPos = position,
            FpsLayer = request.FpsLayer,
        });
    }

    /// <summary>Asks for every effect attached to a creature to go. Safe inside a job.</summary>
    public static void RemoveAllEffect(BattleWorld world, Entity creature, CommandBuffer commands)
    {
        // Looks at direct children only. They are not detached here: the requests go to the
        // mission entity, and the child list stays as it is during the loop.
        var children = world.Buffer<Child>(creature);
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (world.Has<Properties_Effect>(children[i].Value))
                commands.Append(world.Mission, new Buffer_EntityDestroy(children[i].Value));
        }
    }

    public static void CreateDropItem(BattleWorld world, in Buffer_DropItemCreate request)
    {
        if (!world.Cache.GetDropItemConfig(request.DropItemId, out var row))
        {
            Dbg.LogError($"CreateDropItem Error, 找不到配置, DropItem:{request.DropItemId}");
            return;
        }
        // Unlike a missing drop row, a missing resource is not logged.
        if (!world.Cache.GetResourceConfig(row.ResourceId, out var resource))
            return;

        var item = InstantiateSeeded(world, world.Global.Prefabs.DropItem);
        world.Add(item, new Properties_DropItem { Id = row.Id, CanMagnet = row.CanMagnet, Value = request.Value });
        world.Add(item, new Data_DropItemInitTag { Id = row.Id, HitForward = request.HitForward });
        // A new drop begins idle, with its creation time recorded; the fly and force states are
        // added disabled, ready to be switched on.
        world.Add(item, new Data_DropItemIdleTag { Id = row.Id, CreateTime = world.Global.Time });
        world.AddDisabled<Data_DropItemFlyTag>(item);
        world.AddDisabled<Data_DropItemAddForceTag>(item);

        var scale = row.Scale * resource.Scale;
        // Raised by its own scale plus the clearance so that it does not start in the ground: a
        // scale of 0.5 puts it 0.6 above.
        var position = GroundPos(world, request.Pos) + Vector3.UnitY * (scale + DropClearance);
        world.Place(item, LocalTransform.At(position, scale));
        world.Add(item, new HybridLinkTag { Type = EHybridType.DropItem, ResId = resource.Id, InitPos = position });
    }

    /// <summary>The ground under a point, or nearer the wall when a tall obstacle stands there.</summary>
    internal static Vector3 GroundPos(BattleWorld world, Vector3 pos, bool containsMonster = false) =>
        PhysicsHelper.GetGroundPosAvoidObstacle(world, pos, world.Global.PlayerBornPos, containsMonster);

    // A parent that is no creature reads as all zeros here, which is its origin.
    static Vector3 AttachPoint(BattleWorld world, in Buffer_EffectCreate request)
    {
        // The head wins if both flags are set, and with neither the effect sits at the centre. The
        // foot point is the head's with its height set to 0, so it keeps any sideways offset.
        var creature = world.Get<Properties_Creature>(request.Parent);
        if (request.ParentInHead)
            return creature.HeadLocal;
        return request.ParentInFoot ? creature.HeadLocal with { Y = 0 } : creature.CenterLocal;
    }

    static float ScaleOnParent(BattleWorld world, in Buffer_EffectCreate request)
    {
        // With no creature as parent there is nothing to compensate, so the factor is 1.
        if (!world.IsCreature(request.Parent))
            return 1;
        var own = OrOne(world.Get<Data_EffectScaleTag>(request.Parent).Value);
        var parentScale = OrOne(world.Get<LocalTransform>(request.Parent).Scale);
        // The result is later multiplied by the parent's scale. With own at 1, a parent of 4 gives
        // 0.5 and a final size of 2, the cap, while a parent of 1.5 gives 1 and the effect grows
        // to 1.5. Ignoring the parent gives 0.25 for a parent of 4, so the final size is 1.
        return request.IgnoreParentScale ? own / parentScale : own / MathF.Max(1, parentScale / MaxEffectGrowth);
    }

    /// <summary>
    /// Reached only when the request enables stretching, so other effects carry neither of these
    /// components.
    /// </summary>
    static void AddStretch(BattleWorld world, Entity effect, in AnimationStretchInfo stretch)
    {
        world.Add(effect, new Properties_EntityStretchAnimation
        {
            Master = stretch.Master,
            TargetPos = stretch.TargetPos,
            StartPos = stretch.StartPos,
            NeedTime = stretch.Time,
            Width = stretch.Width,
        });
        world.Add(effect, new Data_ScaleXZData(1, 1));
    }
}
