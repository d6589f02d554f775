/*
 * Counts the wave's time while Tag_MissionWaveInited is on the mission, and ends the wave when no
 * monster is left and either the time is up or the last wave is out. EndWave then clears the field
 * through its helpers, takes back the wave's bonuses and fires the OnWaveEnd trigger. Tags and
 * buffer entries go through Commands, while the global state and the guns' shooting data are
 * written directly.
 */
namespace Dots;

/// <summary>Runs the wave's clock and ends the wave once its time is up and its monsters are dead.</summary>
public sealed class SYSTEM_MissionWave(BattleWorld world) : BattleSystem
{
    const float ClearDelaySeconds = 3;
    const float DropFlySpeed = 10;

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt)
    {
        var global = world.Global;
        if (!world.Has<Tag_MissionWaveInited>(world.Mission) || global.FightMode == EFightMode.WeaponTest)
            return;

        global.WaveCurTime += dt;
        var timeUp = global.WaveCurTime >= global.WaveTotalTime;
        // Once set, the flag is not cleared by this line.
        global.WaveTimerOverFlag |= timeUp;
        var lastWaveIsOut = global.WaveId == global.WaveTotal && EveryPointHasReleased();
        // Time alone does not end a wave: with one monster left it runs on until the count is 0. A
        // wave before the last also waits for its clock when the field is empty.
        if ((timeUp || lastWaveIsOut) && AliveCount() < 1)
            EndWave(world.Player);
    }

    // Otherwise the last wave could be won before its first monster, or a late boss, had come.
    bool EveryPointHasReleased()
    {
        foreach (var point in world.With<Properties_SpawnMonster>())
        {
            // A point holds the wave open only while it has released nothing and is not finished.
            // One release is enough, and so is finishing with none.
            if (world.Get<Properties_SpawnMonster>(point) is { RefreshedCount: 0, RefreshFinished: false })
                return false;
        }
        return true;
    }

    int AliveCount()
    {
        var alive = 0;
        foreach (var point in world.With<Properties_SpawnMonster>())
            alive += world.Get<Properties_SpawnMonster>(point).AliveCount;
        return alive;
    }

    void EndWave(PlayerAspect player)
    {
        var waveId = world.Global.WaveId;
        var clear = new Tag_ClearMonster { ContainBoss = true, BanDrop = true, Delay = ClearDelaySeconds };
        Commands.Add(world.Mission, clear);
        Commands.Add<Tag_CameraWaveEnd>(world.Mission);
        // This tag lets Update past its first check, so taking it away keeps the wave from being
        // ended again.
        Commands.Remove<Tag_MissionWaveInited>(world.Mission);
        world.Global.InWave = false;

        DismissSummons(player);
        StopGuns();
        CallInDrops();
        TakeBackBonuses(player, waveId);
        Commands.Append(player.Entity, new Buffer_UIUpdate(EventToTS.WaveEnd, waveId));
        var trigger = new Buffer_SkillTriggerData(SkillTrigger.OnWaveEnd) { IntValue1 = waveId };
        SkillHelper.DoSkillTrigger(world, player.Entity, trigger, Commands);
    }

    void DismissSummons(PlayerAspect player)
    {
        player.LandminePos.Clear();
        var quietly = new Data_EnterDieTag { BanDrop = true, BanTrigger = true, DieType = MonsterDieType.Disable };
        foreach (var summon in player.Buffer<Buffer_SummonEntities>())
        {
            if (summon.DestroyOnWaveEnd)
                Commands.Enable(summon.Value, quietly);
        }
    }

    void StopGuns()
    {
        foreach (var gun in world.With<Properties_Gun>().With<Data_GunShootData>())
        {
            ref var shooting = ref world.Get<Data_GunShootData>(gun);
            // A gun that had already stopped keeps its earlier timestamp and gets no new stop tag.
            if (!shooting.InShoot)
                continue;
            shooting.InShoot = false;
            shooting.StopShootTimestamp = world.Global.Time;
            Commands.Enable<Data_StopShootTag>(gun);
        }
    }

    void CallInDrops()
    {
        // Drops already in flight are left out, so their speed is not overwritten.
        foreach (var item in world.Enabled<Data_DropItemIdleTag>().NotEnabled<Data_DropItemFlyTag>())
        {
            Commands.Disable<Data_DropItemIdleTag>(item);
            Commands.Enable(item, new Data_DropItemFlyTag { Speed = DropFlySpeed });
        }
    }

    void TakeBackBonuses(PlayerAspect player, int waveId)
    {
        foreach (var bonus in player.PlayerWaveAttr)
        {
            // The bonus is cancelled by adding its opposite: 5 is taken back as -5. Bonuses of
            // other waves stay.
            if (bonus.WaveId == waveId)
                Commands.Append(player.Entity, new Buffer_AddFightAttr { Type = bonus.AttrId, Value = -bonus.Value });
        }
    }
}
