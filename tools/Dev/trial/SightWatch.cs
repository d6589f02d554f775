namespace Palisade.Dev;

/// <summary>
/// Notes what a battle's skills are seen to do, from systems that it puts between the battle's own: what the factories
/// made, which hits landed, what the queued creature operations changed, and how the field stands after each frame.
/// </summary>
sealed class SightWatch
{
    /// <summary>What was seen: its kind, its id, and for bullets and buffs the skill that made them.</summary>
    readonly HashSet<(SightKind, int, int)> seen = [];
    readonly HashSet<Entity> released = [];
    readonly HashSet<Entity> known = [];
    readonly Dictionary<Entity, int> queuedBefore = [];
    readonly Dictionary<Entity, HashSet<CreatureDataProcess>> skillOperations = [];
    readonly Dictionary<Entity, (float Hp, float FullHp)> beforeOperations = [];
    readonly Dictionary<EAttr, float> baseline = [];
    Entity owner;

    /// <summary>The battle's rules with the watching systems among them.</summary>
    public BattleSystem[] Schedule(BattleWorld world)
    {
        var systems = new List<BattleSystem>();
        foreach (var system in HeadlessBattle.Rules(world))
        {
            Action? before = system switch
            {
                SYSTEM_SkillAction => () => CountOperations(world),
                SYSTEM_CreatureHit => () => NoteHits(world),
                SYSTEM_CreatureProcessData => () => NoteBeforeOperations(world),
                _ => null,
            };
            Action? after = system switch
            {
                SYSTEM_FactorySkill => () => NoteMade(world),
                SYSTEM_SkillAction => () => NoteSkillWork(world),
                SYSTEM_CreatureProcessData => () => NoteOperations(world),
                _ => null,
            };
            systems.AddRange(before == null ? [system] : [new Look(before), system]);
            systems.AddRange(after == null ? [] : [new Look(after)]);
        }
        systems.Add(new Look(() => NoteField(world)));
        return [.. systems];
    }

    /// <summary>Remembers a creature that the trial put on the field, so that it is not taken for a summon.</summary>
    public Entity Released(Entity creature)
    {
        released.Add(creature);
        return creature;
    }

    /// <summary>Takes the attributes of the skill's owner as they stand before the skill acts.</summary>
    public void Begin(BattleWorld world, Entity skillOwner)
    {
        owner = skillOwner;
        baseline.Clear();
        foreach (var attr in Enum.GetValues<EAttr>())
            baseline[attr] = world.IsCreature(owner) ? AttrHelper.GetAttr(world, attr, owner) : 0;
        foreach (var creature in world.With<Properties_Creature>())
            known.Add(creature);
    }

    public bool Saw(Sight sight)
    {
        if (sight.Kind == SightKind.Unwatched)
            return false;
        var maker = IsTraced(sight.Kind) ? sight.SkillId : 0;
        return sight.Ids.Length == 0
            ? seen.Contains((sight.Kind, 0, maker))
            : sight.Ids.Any(id => seen.Contains((sight.Kind, id, maker)));
    }

    /// <summary>
    /// Bullets and buffs name the skill that made them, since guns and monsters make the same ones: a gun that sets
    /// monsters alight must not pass for an item that does.
    /// </summary>
    static bool IsTraced(SightKind kind) => kind is SightKind.Bullet or SightKind.Struck or SightKind.Buff;

    /// <summary>Checks the attributes that the skills may change, against those before the skill.</summary>
    public void WatchAttrs(BattleWorld world, IEnumerable<Sight> sights)
    {
        if (!world.IsCreature(owner))
            return;
        foreach (var sight in sights)
        {
            if (sight.Kind != SightKind.Attr || sight.Ids.Length == 0)
                continue;
            var attr = (EAttr)sight.Ids[0];
            var change = AttrHelper.GetAttr(world, attr, owner) - baseline.GetValueOrDefault(attr);
            if (MathF.Sign(change) == sight.Sign && change != 0)
                Note(SightKind.Attr, (int)attr);
        }
    }

    void Note(SightKind kind, int id = 0) => seen.Add((kind, id, 0));

    /// <summary>Notes a thing made by a skill, under its id and as one of whatever that skill made.</summary>
    void NoteMadeBy(SightKind kind, int id, int skill)
    {
        seen.Add((kind, id, skill));
        seen.Add((kind, 0, skill));
    }

    void NoteMade(BattleWorld world)
    {
        foreach (var bullet in world.With<Properties_Bullet>())
        {
            ref var state = ref world.Get<Properties_Bullet>(bullet);
            if (state.From == BulletFrom.Skill)
                NoteMadeBy(SightKind.Bullet, state.BulletId, state.FromId);
        }
        foreach (var buff in world.With<Properties_BuffTag>())
        {
            ref var tag = ref world.Get<Properties_BuffTag>(buff);
            if (tag.From == EBuffFrom.Skill)
                NoteMadeBy(SightKind.Buff, tag.BuffId, tag.FromId);
        }
        foreach (var skill in world.With<Data_Skill>())
            Note(SightKind.Skill, world.Get<Data_Skill>(skill).Id);
        foreach (var effect in world.With<Properties_Effect>())
            Note(SightKind.Effect, world.Get<Properties_Effect>(effect).ResourceId);
        foreach (var drop in world.With<Properties_DropItem>())
            Note(SightKind.Drop, world.Get<Properties_DropItem>(drop).Id);
        foreach (var creature in world.With<Properties_Creature>())
        {
            if (known.Add(creature) && !released.Contains(creature))
                NoteNewcomer(world, creature);
        }
    }

    void NoteNewcomer(BattleWorld world, Entity creature)
    {
        ref var body = ref world.Get<Properties_Creature>(creature);
        Note(SightKind.Creature, body.TableId);
        if (body.Type == CreatureType.SplitSelf)
            Note(SightKind.Copy);
    }

    void NoteHits(BattleWorld world)
    {
        foreach (var creature in world.With<Properties_Creature>())
        {
            foreach (var hit in world.Buffer<Buffer_Damage>(creature))
            {
                if (world.TryGet(hit.Bullet, out Properties_Bullet bullet) && bullet.From == BulletFrom.Skill)
                    NoteMadeBy(SightKind.Struck, bullet.BulletId, bullet.FromId);
            }
        }
    }

    void CountOperations(BattleWorld world)
    {
        queuedBefore.Clear();
        foreach (var creature in world.Enabled<Buffer_CreatureStatusProcess>())
            queuedBefore[creature] = world.Buffer<Buffer_CreatureStatusProcess>(creature).Count;
    }

    /// <summary>
    /// The operations that the skills queued, apart from those of regeneration, life steal and buffs, so that what
    /// those change is not taken for a skill's work.
    /// </summary>
    void NoteSkillWork(BattleWorld world)
    {
        NoteDeaths(world);
        skillOperations.Clear();
        foreach (var creature in world.Enabled<Buffer_CreatureStatusProcess>())
        {
            var operations = world.Buffer<Buffer_CreatureStatusProcess>(creature).AsSpan();
            var kinds = skillOperations[creature] = [];
            foreach (var operation in operations[queuedBefore.GetValueOrDefault(creature)..])
                kinds.Add(operation.Type);
        }
    }

    void NoteBeforeOperations(BattleWorld world)
    {
        beforeOperations.Clear();
        foreach (var creature in skillOperations.Keys)
        {
            if (world.TryGet(creature, out Properties_Creature body))
                beforeOperations[creature] = (body.CurHp, body.FullHp);
        }
    }

    void NoteOperations(BattleWorld world)
    {
        foreach (var (creature, (hp, fullHp)) in beforeOperations)
        {
            if (!world.TryGet(creature, out Properties_Creature body))
                continue;
            var kinds = skillOperations[creature];
            if (body.FullHp > fullHp && kinds.Contains(CreatureDataProcess.AddMaxHp))
                Note(SightKind.MaxHp);
            var cured = kinds.Contains(CreatureDataProcess.Cure) || kinds.Contains(CreatureDataProcess.Cure2);
            if (body.CurHp > hp && cured)
                Note(SightKind.Heal);
            if (body.CurHp < hp && kinds.Contains(CreatureDataProcess.LostHpPercent))
                Note(SightKind.HpLoss);
            if (body.CurHp != hp && kinds.Contains(CreatureDataProcess.SetHpPercent))
                Note(SightKind.HpSet);
        }
    }

    /// <summary>A skill that kills its own master does so with a death that names no killer.</summary>
    void NoteDeaths(BattleWorld world)
    {
        foreach (var creature in world.Enabled<Data_EnterDieTag>())
        {
            if (world.Get<Data_EnterDieTag>(creature).DieType == MonsterDieType.Disable)
                Note(SightKind.Death);
        }
    }

    void NoteField(BattleWorld world)
    {
        foreach (var creature in world.With<Properties_Creature>())
        {
            foreach (var shield in world.Buffer<Buffer_ShieldList>(creature))
                Note(SightKind.Shield, shield.Id);
            if (world.IsEnabled<Data_StatusDash>(creature))
                Note(SightKind.Dash);
            if (world.IsEnabled<Data_DisableMoveTag>(creature))
                Note(SightKind.Stand);
            if (world.IsEnabled<Data_StatusAbsorb>(creature))
                Note(SightKind.Pulled);
            if (world.IsEnabled<Data_StatusForceTarget>(creature))
                Note(SightKind.Taunted);
            if (world.TryGet(creature, out Properties_Monster monster))
                Note(SightKind.Animation, (int)monster.CurrentAnimation);
        }
        if (world.Has<Buffer_FightAttrModify>(owner))
        {
            foreach (var modify in world.Buffer<Buffer_FightAttrModify>(owner))
                Note(SightKind.AttrModify, (int)modify.Type);
        }
        if (world.Global.MonsterPause.InMonsterPause)
            Note(SightKind.MonstersHeld);
        foreach (var sound in world.Global.PlaySoundBuffer)
            Note(SightKind.Sound, sound.SoundId);
        world.Global.PlaySoundBuffer.Clear();
    }

    /// <summary>A watching system: it only reads the world.</summary>
    sealed class Look(Action look) : BattleSystem
    {
        public override Needs Needs => Needs.Nothing;

        public override void Update(float dt) => look();
    }
}
