/*
 * Turns one firing of a skill into Buffer_SkillEnd entries queued on that skill. Find settles the
 * start point once, then FindOnce runs the rule's target method as often as asked; the Add that
 * takes a position queues the entry and sets the flag that Find answers with. Methods that concern
 * an event take their entity or place from the firing, so they add something only when a matching
 * trigger set the skill off. The flag is not cleared between searches, so an instance serves a
 * single call of Find.
 */
using static deploys.SkillTarget;

namespace Dots;

/// <summary>The search for the targets of one firing of a skill.</summary>
ref partial struct SkillTargeting(
    BattleWorld world, Entity skill, Entity master, SkillTargetCfg rule, Buffer_SkillTargetTags firing,
    CommandBuffer commands)
{
    readonly ref Properties_Skill state = ref world.Get<Properties_Skill>(skill);
    /// <summary>
    /// Held by reference, so that a draw moves on the seed stored with the skill and the next
    /// firing does not repeat the same numbers.
    /// </summary>
    readonly ref RandomSeed random = ref world.Get<RandomSeed>(skill);
    Vector3 start;
    bool found;

    readonly TeamId Team => world.Get<Properties_Creature>(master).Team;

    /// <summary>Runs the target method a number of times, and answers whether that gave any target.</summary>
    public bool Find(int times)
    {
        // The start entity may have moved since the cast or be gone, so its present position comes
        // first and the stored one is the fallback.
        start = Locate(state.StartData.StartEntity) ?? state.StartData.StartPos;
        // One list for all the rounds, so RandomEnemy gets it as the earlier rounds left it.
        using var chosen = TempList<Entity>.Rent();
        for (var i = 0; i < times; i++)
            FindOnce(chosen);
        return found;
    }

    void FindOnce(List<Entity> chosen)
    {
        var (method, p1, p2, p3, p4, _, _, _, _) = rule;
        var player = world.Player;
        switch (method)
        {
            // This takes the overload for a position, so there is a target at the start point even
            // when the start entity no longer has a transform.
            case Self: Add(start, state.StartData.StartEntity); break;
            case SelfSummon: AddOwnSummons(monsterId: p1); break;
            case SelfBack: AddBehindMaster(p1, p2); break;
            case SummonMaster: Add(world.Get<Properties_Creature>(master).SummonParent); break;
            case PrevTarget: AddPreviousTarget(asPoint: p1.IsOn); break;
            case RandomPoint: Add(PointAround(start, p1, p2)); break;

            case NearEnemy: Add(NearestEnemy(p1), asPoint: p2.IsOn); break;
            case NearEnemyCircle: AddRing(NearestEnemy(p1), p2, p3, Math.Max(1, p4.AsInt)); break;
            case NearEnemyRandomPoint: AddPointNear(NearestEnemy(p1), p2, p3); break;
            case RandomEnemy: AddRandomEnemy(chosen); break;
            case HatredPos: AddNearHatedPoint(p1, p2); break;
            case HatredEnemy: AddHatedEnemy(scatter: p1.IsOn, p2, p3, atFeet: p4.IsOn); break;
            case AllEnemy: AddAll(EnemiesWithin(p1.AsFloat)); break;
            case AllTeamMember: AddAll(PhysicsHelper.OverlapTeamMembers(world, start, p1.AsFloat, Team)); break;

            case LocalPlayer: Add(player.Entity); break;
            // Like LocalPlayerFront, this puts the first two parameters in Z and the last two in
            // X. They differ in which is drawn first, so the same seed gives them different
            // points.
            case LocalPlayerUp: Add(player.Position + new Vector3 { Z = Draw(p1, p2), X = Draw(p3, p4) }); break;
            case LocalPlayerFront: Add(player.Position + new Vector3 { X = Draw(p3, p4), Z = Draw(p1, p2) }); break;
            case LocalPlayerUpCount: AddRowBefore(player.Position, p1, p2.AsFloat, p3.AsFloat); break;

            case BulletHitCreature: AddOtherParty(SkillTrigger.BulletHitEnemy); break;
            case SummonHitCreature: AddOtherParty(SkillTrigger.SummonHitEnemy); break;
            case AddedBuffEnemy: AddOtherParty(SkillTrigger.AddBuffToEnemy); break;
            case KilledEnemy: AddOtherParty(SkillTrigger.KillEnemy, SkillTrigger.KillBoss); break;
            case CritHitEnemy: AddOtherParty(SkillTrigger.OnCrit); break;
            case HitMeEnemy: AddOtherParty(SkillTrigger.OnHit); break;
            case SummonedMonster: AddOtherParty(SkillTrigger.OnSummonMonster); break;
            case BulletExplosionPos: AddPlaceOf(SkillTrigger.OnBulletExplosion); break;
            case BulletBouncePos: AddPlaceOf(SkillTrigger.OnBulletBounce); break;
            case DropMaterialPos: AddPlaceOf(SkillTrigger.OnDropMaterial); break;

            case None: Dbg.LogError($"SkillTarget沒配置, id:{state.Id}"); break;
            default: Dbg.LogError($"配置了不存在的SkillTarget:{(int)method} skillId:{state.Id}"); break;
        }
    }

    void Add(Vector3 pos, Entity entity = default)
    {
        found = true;
        commands.Enqueue(skill, new Buffer_SkillEnd
        {
            StartPos = start,
            Pos = pos,
            Entity = entity,
            Forward = firing.Forward,
            IntParam = firing.IntParam,
        });
    }

    /// <summary>
    /// Adds an entity where it stands, or with <paramref name="asPoint"/> only that spot; nothing if it is gone.
    /// </summary>
    void Add(Entity entity, bool asPoint = false)
    {
        if (Locate(entity) is { } pos)
            Add(pos, asPoint ? default : entity);
    }

    /// <summary>
    /// Takes over the list it is given and disposes of it, so a caller must not use it afterwards.
    /// </summary>
    void AddAll(TempList<Entity> entities)
    {
        using (entities)
        {
            foreach (var entity in entities)
                Add(entity);
        }
    }

    void AddOtherParty(params ReadOnlySpan<SkillTrigger> triggers)
    {
        // FiringFor fills EntityValue for these triggers. A firing set off by another trigger adds
        // nothing, as its entity would be missing or have another role.
        if (triggers.Contains(firing.TriggerType, EqualityComparer<SkillTrigger>.Default))
            Add(firing.EntityValue);
    }

    void AddPlaceOf(SkillTrigger trigger)
    {
        if (firing.TriggerType == trigger && MathHelper.IsValid(firing.PosValue))
            Add(firing.PosValue);
    }

    void AddOwnSummons(double monsterId)
    {
        foreach (var summon in world.Buffer<Buffer_SummonEntities>(master))
        {
            // A summon without monster properties is passed over, since there is no id to compare.
            if (world.TryGet(summon.Value, out Properties_Monster monster) && monsterId.Admits(monster.Id))
                Add(summon.Value);
        }
    }

    void AddBehindMaster(double min, double max)
    {
        if (world.TryGet(master, out WorldTransform pose))
            Add(pose.Position - pose.Forward * Draw(min, max));
    }

    /// <summary>
    /// With nothing remembered, this logs an error and adds no target. A target that still has a
    /// transform is added as itself or as its present spot; for one that is gone, the remembered
    /// spot is used whatever asPoint says.
    /// </summary>
    void AddPreviousTarget(bool asPoint)
    {
        var previous = state.PrevTargetData;
        if (!previous.Enable)
            Dbg.LogError($"PrevTarget技能API,找不到PrevTarget, 确认上一个技能是否有有效目标:{state.Id}");
        else if (Locate(previous.Target) != null)
            Add(previous.Target, asPoint);
        else
            Add(previous.Pos);
    }

    /// <summary>The middle point first, then to the right and the left by turns.</summary>
    void AddRowBefore(Vector3 wall, double count, float distance, float sideStep)
    {
        // The test for zero lets the middle point through even when the count is 0 or less.
        for (var i = 0; i == 0 || i < count.AsInt; i++)
        {
            // Whole-number division gives the steps 0, 1, 1, 2, 2. Because distance multiplies the
            // whole vector, sideStep is a share of it: at distance 10 and sideStep 0.2, three
            // points lie at X offsets 0, 2 and -2, each 10 further in Z.
            var side = (i + 1) / 2 * (i % 2 == 1 ? sideStep : -sideStep);
            Add(wall + distance * new Vector3(side, 0, 1));
        }
    }

    readonly Vector3? Locate(Entity entity) => world.TryGet(entity, out WorldTransform pose) ? pose.Position : null;

    readonly float Draw(double min, double max) => random.NextFloat(min.AsFloat, max.AsFloat);

    /// <summary>With no distances given, within one unit.</summary>
    readonly Vector3 PointAround(Vector3 centre, double min, double max) =>
        MathHelper.RandomRangePos(ref random, centre, min.AsFloat, min == 0 && max == 0 ? 1 : max.AsFloat);
}
