/*
 * Turns skill actions into requests for new monsters, and marks creatures for death. Spawn, Summon
 * and Split append their requests to the mission entity, where Helper supplies the fields that
 * helpers of the master have in common and each caller overrides the rest. Deaths are asked for by
 * enabling Data_EnterDieTag, so nothing is born or dies while these methods run.
 */
namespace Dots;

readonly partial struct SkillAct
{
    Buffer_SummonMonsterCreate Helper(double monsterId, CreatureType type) =>
        new() { MonsterId = monsterId.AsInt, Parent = master, CreatureType = type };

    /// <summary>
    /// Only a positive height replaces the spot's own Y and marks the position as airborne; at 0
    /// the monster is born at the height of the spot.
    /// </summary>
    void Spawn(double monsterId, float height, bool useMissionHp) => Request(new Buffer_MonsterCreate
    {
        MonsterId = monsterId.AsInt,
        SourceHp = Caster.SourceHp,
        SourceAtk = Caster.Atk,
        BornPos = height > 0 ? Spot with { Y = height } : Spot,
        AirPos = height > 0,
        UseMissionHp = useMissionHp,
    });

    void Summon()
    {
        var (_, monsterId, forOwner, height, endsWithWave, type, _, _, _) = entry.Cfg;
        // Unlike in Spawn, the height is written into Y even when it is 0. A type of 0 or less
        // falls back to Summon, and the parent falls back to the master when its own summoner is
        // no creature.
        Request(Helper(monsterId, type.AsInt > 0 ? (CreatureType)type.AsInt : CreatureType.Summon) with
        {
            Parent = forOwner.IsOn && world.IsCreature(Caster.SummonParent) ? Caster.SummonParent : master,
            BornPos = Spot with { Y = height.AsFloat },
            DestroyOnWaveEnd = endsWithWave.IsOn,
            AirPos = height > 0,
        });
    }

    void HatchOut()
    {
        if (world.IsPlayer(Target))
            Dbg.LogError("Hatch Acton不支持Character");
        else if (world.IsCreature(Target))
            commands.Enable(master, new Data_EnterDieTag { FromHatch = true });
        Summon();
    }

    void KillTarget(bool banTrigger, bool banDrop)
    {
        var death =
            new Data_EnterDieTag { BanTrigger = banTrigger, BanDrop = banDrop, DieType = MonsterDieType.Disable };
        if (world.IsPlayer(Target))
            Dbg.LogError("ImmediatelyDie Acton不支持Character");
        else if (world.IsCreature(Target))
            commands.Enable(Target, death);
    }

    /// <summary>Replaces the master's earlier copies by new ones, and hides the master among them.</summary>
    void Split(int copies, float hpShare, float radius)
    {
        // Earlier copies are told to die first, even if the method then returns without making new
        // ones.
        foreach (var summon in world.Buffer<Buffer_SummonEntities>(master))
        {
            if (world.Get<Properties_Creature>(summon.Value).Type == CreatureType.SplitSelf)
                commands.Enable(summon.Value, new Data_EnterDieTag { BanDrop = true });
        }
        if (!world.TryGet(master, out Properties_Monster monster) || Locate(master) is not { } centre)
            return;

        for (var i = 0; i < copies; i++)
        {
            var place = MathHelper.RandomRangePos(ref Random, centre, 0, radius);
            Request(Helper(monster.Id, CreatureType.SplitSelf) with { BornPos = place, HpPercent = hpShare });
        }
        // The master gets a random place from the same circle, so its position does not give it
        // away.
        JumpTo(MathHelper.RandomRangePos(ref Random, centre, 0, radius));
    }
}
