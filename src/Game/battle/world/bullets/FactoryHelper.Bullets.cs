/*
 * Turns a creation request into a bullet entity. CreateBullet checks the request, lets the
 * master's buffs swap the row, has BulletRecipe work out the numbers, and then adds components,
 * split data, view, bindings and behaviours before telling the skills. The order matters: the swap
 * must precede the recipe, which refers to the row, and the announcement comes last, when the
 * bullet is complete.
 */
namespace Dots;

public static partial class FactoryHelper
{
    /// <summary>Builds the requested bullet, or nothing when its row, view or master is missing.</summary>
    public static Entity CreateBullet(BattleWorld world, in Buffer_BulletCreate request, CommandBuffer commands)
    {
        var cache = world.Cache;
        if (!cache.GetBulletConfig(request.BulletId, out var cfg))
        {
            Dbg.LogError($"Create Bullet Error, 找不到配置, BulletId:{request.BulletId}");
            return Entity.Null;
        }
        // These refusals are silent, unlike the missing row above. They come before anything is
        // instantiated, so a refused request leaves no entity behind.
        if (!world.Has<WorldTransform>(request.ParentCreature) || !float.IsFinite(request.ShootPos.LengthSquared())
            || !cache.GetResourceConfig(cfg.ResourceId, out var resource))
            return Entity.Null;
        ApplyBulletReplacement(world, request.ParentCreature, ref cfg);

        var recipe = new BulletRecipe(world, request, cfg);
        var state = recipe.State(resource.Scale);
        var thrown = cfg.MoveMode == BulletMoveMode.Physics;
        var bullet = InstantiateSeeded(world, thrown ? world.Global.Prefabs.PhysicsBullet : world.Global.Prefabs.Empty);
        // A row that bans turning keeps the bullet unrotated, though it still flies along D1.
        var rotation = cfg.BanTurn ? Quaternion.Identity : MathHelper.forward2RotationSafe(state.D1);
        world.Place(bullet, new LocalTransform(request.ShootPos, rotation, state.SourceScale));
        AddBulletComponents(world, bullet, state, request.ImmediatelyBomb);
        if (thrown)
            world.Add(bullet, new Properties_BulletPhysicsInit { Direction = state.D1, Force = recipe.ThrowForce });
        if (recipe.Splits(out var split))
            world.Add(bullet, split);

        // A bullet that splits is replaced before anyone could see it.
        var view = world.Has<Properties_BulletSplit>(bullet) ? 0 : resource.Id;
        world.Add(bullet, new HybridLinkTag { Type = EHybridType.Bullet, ResId = view, InitPos = request.ShootPos });

        if (state.HasParent)
            world.Append(request.TransformParent,
                new Buffer_BindingBullet(bullet, IsCollisionBullet: request.From == BulletFrom.CreatureCollision));
        // The buff notes the bullet that rides with it. Bullets which that one spawns have the
        // same From but no parent, and must not take its place.
        if (request.From == BulletFrom.Buff && recipe.LivesWithOrigin)
            world.Enable(request.FromEntity, new Properties_BuffBindBullet(bullet));
        // The row's behaviour and the request's are independent, so a bullet can get both.
        if (cfg.Behaviour > 0)
            BulletHelper.AddBehaviour(world, cfg.Behaviour, bullet, commands);
        if (request.BehaviourId > 0)
            BulletHelper.AddBehaviour(world, request.BehaviourId, bullet, commands);
        AnnounceBullet(new BulletAspect(world, bullet, cfg, commands));
        return bullet;
    }

    static void ApplyBulletReplacement(BattleWorld world, Entity master, ref BulletCfg cfg)
    {
        // Looked up for the original row and done once: a replacement is not replaced in turn. If
        // several buffs offer one, chance decides; if the chosen row is missing, the original
        // stays in use.
        using var ids = BuffHelper.GetBuffAttachInt(world, master, EBuffType.ReplaceBullet, cfg.Id, cfg.ClassId);
        if (ids.Count == 0)
            return;
        if (world.Cache.GetBulletConfig(ids[world.Global.Random.NextInt(ids.Count)], out var replacement))
            cfg = replacement;
        else
            Dbg.LogError($"Create Bullet Error, ReplaceBullet Buff替换过来的的子弹ID配置表力没有, BulletId:{cfg.Id}");
    }

    static void AddBulletComponents(BattleWorld world, Entity bullet, in Properties_Bullet state, bool explodeAtOnce)
    {
        world.Add(bullet, state);
        world.Add(bullet, new Properties_BulletTag(state.BulletId));
        world.Add<Properties_BulletTriggerData>(bullet);
        // Enabled from the start for a bullet that explodes at once, which keeps it out of the
        // InFlight query.
        world.Add<Properties_BulletBombTag>(bullet, enabled: explodeAtOnce);
        world.AddDisabled<Properties_BulletDestroyTag>(bullet);
        world.AddDisabled<Properties_BulletAddScale>(bullet);
        world.AddBuffer<Properties_BulletHitCreature>(bullet);
        // The buffers exist from the start but are switched off; AddBehaviour enables this one and
        // the next.
        world.AddBuffer<Buffer_BulletTrigger>(bullet, enabled: false);
        world.AddBuffer<Buffer_BulletBehaviour>(bullet, enabled: false);
        world.AddBuffer<Buffer_BulletAction>(bullet, enabled: false);
    }

    static void AnnounceBullet(in BulletAspect bullet)
    {
        ref var state = ref bullet.State;
        // The id of the skill that fired the bullet travels in FloatValue1, and is 0 for other
        // origins.
        var skill = state.From == BulletFrom.Skill ? bullet.World.Get<Data_Skill>(state.FromEntity).Id : 0;
        bullet.TellSkills(bullet.SkillEvent(SkillTrigger.OnBulletCreate) with { FloatValue1 = skill });
    }
}
