/*
 * Performs one configured skill action: Perform unpacks the row in the entry, and its switch hands
 * the parameters to the method for that action. Those methods work out where and on whom to act
 * through Target, Spot, Receiver and EnemiesWithin. Their results leave through a few channels:
 * Request appends to buffers on the mission entity, OnMaster and OnTarget queue operations on a
 * creature, and other changes go straight to the command buffer. The struct holds no state of its
 * own that changes; what must last, such as the random seed, lives in components of the skill or
 * the master.
 */
using static deploys.SkillAction;

namespace Dots;

/// <summary>One action of a skill on one target. It only ever makes requests, which others carry out later.</summary>
readonly partial struct SkillAct(
    BattleWorld world, Entity skill, Entity master, Buffer_SkillAction entry, CommandBuffer commands)
{
    /// <summary>None when the action is aimed at a point.</summary>
    Entity Target => entry.Entity;

    /// <summary>
    /// The middle of a creature, the position of any other entity, or else the point that was aimed at.
    /// </summary>
    Vector3 Spot => CreatureHelper.GetCenterPos(world, Target, out var centre) ? centre : Locate(Target) ?? entry.Pos;

    ref Properties_Skill State => ref world.Get<Properties_Skill>(skill);
    /// <summary>
    /// Returned by reference so that each draw advances the seed stored on the skill; drawing from
    /// a copy would repeat the same numbers.
    /// </summary>
    ref RandomSeed Random => ref world.Get<RandomSeed>(skill);
    ref Properties_Creature Caster => ref world.Get<Properties_Creature>(master);

    public void Perform()
    {
        // The parameters are plain doubles whose meaning depends on the action, so the same column
        // may be an id in one case and a radius or a switch in the next. The named arguments below
        // record which it is.
        var (action, p1, p2, p3, p4, p5, p6, p7, _) = entry.Cfg;
        switch (action)
        {
            case AddAttr: ChangeAttr(p1, p2.AsFloat); break;
            case AddAttrModify: ChangeAttr(p1, p2.AsFloat, isModify: true); break;
            // The change is a share of the attribute's value from SourceAttr: with p2 at 0.5 and a
            // value of 200, the attribute is changed by 100.
            case AddAttrCurrFactor: ChangeAttr(p1, p2.AsFloat * SourceAttr(p1)); break;
            case AddAttrWith: LinkAttrs(source: p1, follower: p2, p3.AsFloat); break;
            case AddPlayerAttrNextWave: Book(new Buffer_PlayerWaveAttr(NextWave, (EAttr)p1.AsInt, p2.AsFloat)); break;
            case AddEnemyBuffNextWave: Book(new Buffer_EnemyWaveBuff(NextWave, p1.AsInt)); break;
            case AddSellPrice: RaiseSellPrice(p1.AsFloat); break;
            // A count left at 0 still drops one.
            case DropItem: Drop(p1.AsInt, Math.Max(1, p2.AsInt)); break;
            case DropBattleItem: OfferBattleItem(); break;

            case BindBullet: BindBulletToTarget(p1, scaled: p2.IsOn); break;
            case UnbindBullet: OnTarget(new() { Type = CreatureDataProcess.UnbindBullet, IntValue1 = p1.AsInt }); break;
            case ShootBullet:
                QueueVolley(p1.AsInt, Math.Max(1, p2.AsInt), p3.AsFloat, p4.AsInt, atFeet: p5.IsOn);
                break;
            case ShootHoloBullet: Request(Bullet(p1, Spot) with { Direction = MathHelper.Up }); break;
            case SummonDoodad: PlaceDoodad(p1, height: p2.AsFloat); break;
            case Explosion: Request(Bullet(p1, Spot) with { ImmediatelyBomb = true, BombRadius = p2.AsFloat }); break;
            case DirectDamage: StrikeTarget(p1); break;
            case DamageAoe: StrikeAll(p1, p2.AsFloat); break;
            case CastBulletBehaviour: TeachBullets(bulletId: p1, bulletClass: p2, behaviourId: p3); break;

            // The third parameter redirects the buff from the target to the master; see Receiver.
            case AddBuff: GiveBuff(Receiver(p3), p1.AsInt, p2.AsFloat); break;
            case AddRandomBuff: GiveOneBuffOf(p1, p2, p3, p4); break;
            case AddBuffRange: GiveBuffToEnemies(p1.AsInt, p2.AsFloat, radius: p3.AsFloat); break;
            case RemoveBuff: BuffHelper.RemoveBuffById(commands, Target, p1.AsInt); break;
            case RemoveAllBuff: BuffHelper.RemoveAllBuff(commands, Target); break;
            case CastSkill: CastUnlessSpent(p1, delay: p2, fromTarget: p3, limit: p4); break;
            // The first four columns are candidate skills, so delay, origin and limit sit three
            // columns further right than in CastSkill.
            case CastSkillRandom: CastOneUnlessSpent([p1, p2, p3, p4], delay: p5, fromTarget: p6, limit: p7); break;
            case AddSkill: GiveSkill(Receiver(p2), p1); break;
            case AddSkillToSummon: GiveSkillToSummons(p1); break;
            // The receiver here is the creature that summoned the master, not the action's target.
            case AddSkillToMaster: GiveSkill(Caster.SummonParent, p1); break;
            case UnbindSkill: TakeSkills(p1.AsInt, skillClass: p2.AsInt); break;

            case CreateMonster: Spawn(p1, height: p2.AsFloat, useMissionHp: p3.IsOn); break;
            case SummonMonster: Summon(); break;
            case Hatch: HatchOut(); break;
            case SummonLandmine: Request(Helper(p1, CreatureType.Landmine) with { IsLandmine = true }); break;
            case SummonDrone: Request(Helper(p1, CreatureType.Drone) with { IsDrone = true }); break;
            case SummonTurret: Request(Helper(p1, CreatureType.Turret) with { IsTurret = true }); break;
            case ImmediatelyDie: KillTarget(banTrigger: p1.IsOn, banDrop: p2.IsOn); break;
            case SplitSelf: Split(p1.AsInt, hpShare: p2.AsFloat, radius: p3.AsFloat); break;

            case Cure: Heal(CreatureDataProcess.Cure, p1.AsFloat, p2.AsInt, quietly: p3.IsOn); break;
            case Cure2: Heal(CreatureDataProcess.Cure2, p1.AsFloat, p2.AsInt, quietly: p3.IsOn); break;
            case AddMaxHp: RaiseMaxHp(p1.AsInt, p2.AsFloat); break;
            case AddShield: GiveShield(p1.AsInt, p2.AsFloat, p3.AsInt, p4.AsInt, Scale(p5)); break;
            // This overload carries its number in FloatValue1, whereas ChangeScale below puts it
            // in AddValue. Whoever handles an operation has to read the field that its type uses.
            case LostHp: OnTarget(CreatureDataProcess.LostHpPercent, p1.AsFloat); break;
            case SetCurrHp: OnTarget(CreatureDataProcess.SetHpPercent, p1.AsFloat); break;
            case SetMoveSpeed: OnTarget(CreatureDataProcess.SetMoveSpeed, p1.AsFloat); break;
            case RevertMoveSpeed: OnTarget(CreatureDataProcess.RevertMoveSpeed, 0); break;
            case ChangeScale: OnMaster(new() { Type = CreatureDataProcess.AddScale, AddValue = p1.AsFloat }); break;
            case SetMasterActive:
                OnMaster(new() { Type = CreatureDataProcess.SetMasterActive, BoolValue = p1.IsOn });
                break;
            case Teleport: JumpTo(Spot); break;
            case Dash: DashAtSpot(p1.AsFloat, overshoot: p2.AsFloat, effectId: p3.AsInt); break;
            case StopMove: commands.Enable(Receiver(p2), new Data_DisableMoveTag { ContTime = p1.AsFloat }); break;
            case ResumeMove: commands.Disable<Data_DisableMoveTag>(Receiver(p1)); break;
            case AbsorbEnemy: Pull(radius: p1.AsFloat, speed: p2.AsFloat, seconds: p3.AsFloat); break;
            case Taunt: Lure(radius: p1.AsFloat, seconds: p2.AsFloat); break;
            case TheWorld: HoldMonsters(p1.AsFloat); break;
            // Both cases meet in SetUntouchable, which sets the tags against targeting and bullet
            // hits together, so the pair cannot drift apart through these actions.
            case DisableAutoTarget: SetUntouchable(true); break;
            case EnableAutoTarget: SetUntouchable(false); break;

            case PlayEffect: ShowEffect(p1, p2, unparented: p3.IsOn, Scale(p4), attachPoint: p5); break;
            case BindEffect: AttachEffect(p1, p2, Scale(p3), attachPoint: p4); break;
            case RemoveEffect: DetachEffects(p1.AsInt); break;
            case WarningCircle:
                WarnWithCircle(p1, p2, radius: p3.AsFloat, unparented: p4.IsOn, bulletId: p5.AsInt);
                break;
            case WarningLine: WarnWithLine(p1.AsFloat, width: p2.AsFloat, extension: p3.AsFloat); break;
            case PlaySound: PlayOneSoundOf(p1, p2, p3, p4); break;
            case PlaySkill1: Animate(MonsterAnimator.Skill1, p1.AsFloat, p2.AsFloat); break;
            case PlaySkill2: Animate(MonsterAnimator.Skill2, p1.AsFloat, p2.AsFloat); break;
            case ChangeAnimationMode: commands.SetEnabled<Tag_MonsterAnimatorModeTo>(master, p1.IsOn); break;

            // An unknown action is logged and otherwise skipped, so a bad row does not stop the
            // caller.
            default: Dbg.LogError($"配置了不存在的SkillAction:{(int)action}"); break;
        }
    }

    /// <summary>
    /// A size of 0 or less counts as not given and becomes 1, the normal size, so that an empty
    /// column does not make an effect vanish.
    /// </summary>
    static float Scale(double parameter) => parameter > 0 ? parameter.AsFloat : 1;

    Entity Receiver(double toMaster) => toMaster.IsOn ? master : Target;

    /// <summary>
    /// The null for an entity without a transform is what lets Spot fall through to the aimed
    /// point, and lets callers such as Split give up when the master has no position.
    /// </summary>
    Vector3? Locate(Entity entity) => world.TryGet(entity, out WorldTransform pose) ? pose.Position : null;

    /// <summary>
    /// The caller owns the list and must dispose of it, as Afflict does with its using. The search
    /// is centred on Spot rather than on the master, but uses the master's team to tell who is an
    /// enemy.
    /// </summary>
    TempList<Entity> EnemiesWithin(float radius) =>
        PhysicsHelper.OverlapEnemies(world, master, Spot, radius, Caster.Team, EHitRule.Enemy);

    void Request<T>(in T request) where T : struct, IBufferItem => commands.Append(world.Mission, request);

    void OnMaster(in Buffer_CreatureStatusProcess operation) => commands.Enqueue(master, operation);

    /// <summary>
    /// A target that is a point or a plain object is passed over in silence, so a method that wants
    /// this noticed must log it itself, as RaiseMaxHp and GiveShield do.
    /// </summary>
    void OnTarget(in Buffer_CreatureStatusProcess operation)
    {
        if (world.IsCreature(Target))
            commands.Enqueue(Target, operation);
    }

    void OnTarget(CreatureDataProcess type, float value) => OnTarget(new() { Type = type, FloatValue1 = value });

    /// <summary>One of the positive ids. With none the answer is 0, and nothing is drawn.</summary>
    int OneOf(params ReadOnlySpan<double> ids)
    {
        // Sized for the case that all ids are positive; only the first count slots are ever filled
        // and drawn from.
        Span<int> given = stackalloc int[ids.Length];
        var count = 0;
        foreach (var id in ids)
        {
            if (id.AsInt > 0)
                given[count++] = id.AsInt;
        }
        // The ids 5, 0, 7 and -1 leave 5 and 7, each drawn half the time. An id listed twice takes
        // two slots and so is twice as likely.
        return count == 0 ? 0 : given[Random.NextInt(count)];
    }
}
