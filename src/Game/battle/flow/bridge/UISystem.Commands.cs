/*
 * Works through UITransfer.UIEvents, the list that DotsBridge fills. Execute unpacks the
 * parameters of each command and either acts in place or calls a helper below. Some results are
 * written at once, such as mission flags, the wave number and the gun list; others are recorded
 * through Commands for other systems to act on. UITransfer.GunCreateEffect links several commands:
 * AddGun notes the slots of new guns, RemoveGun forgets them, and ShowNewGuns shows their effects
 * and empties the list.
 */
namespace Dots;

/// <summary>Carries out what the screens have asked for, in the order of asking.</summary>
public sealed partial class UISystem
{
    const int NewGunEffect = 123;
    const float NewGunEffectDrop = 0.5f;

    /// <summary>
    /// On failure gunProp is null despite its declared type, so use it only when the answer is
    /// true. Execute calls this as a case guard, which means that a command for an unknown gun is
    /// logged and then matches no case.
    /// </summary>
    public static bool GetGunProps(int gunId, out GunProps gunProp)
    {
        gunProp = FightData.GunProps.Find(gun => gun.GunId == gunId)!;
        if (gunProp == null)
            Dbg.LogError($"找不到玩家阵容中的Gun id, FightSystem 没传? characterId:{gunId}");
        return gunProp != null;
    }

    void ExecuteCommands()
    {
        var queue = UITransfer.UIEvents;
        var begun = 0;
        try
        {
            // The index moves on before Execute runs, so a command that throws is counted as
            // begun. If the third of five throws, three are removed and two wait for the next
            // update. Count is read afresh each time, so commands queued meanwhile are carried out
            // too.
            while (begun < queue.Count)
                Execute(queue[begun++]);
        }
        finally
        {
            // A command that fails must not have those before it repeated next frame.
            queue.RemoveRange(0, begun);
        }
    }

    void Execute(EventData_ToWorld order)
    {
        var (mission, player) = (world.Global, world.Player);
        // The casts cut off fractions, which suits ids, counts and flags. Cases whose value may be
        // fractional, such as a distance or an attribute's value, must read order.Param1 or
        // order.Param2 instead.
        var (p1, p2, p3, p4) = ((int)order.Param1, (int)order.Param2, (int)order.Param3, (int)order.Param4);
        switch (order.Command)
        {
            case EventToWorld.OnReconnect:
                Trigger(SkillTrigger.OnWaveStart);
                break;
            case EventToWorld.AddGun when GetGunProps(p1, out var added):
                // The fourth parameter is 1 for a gun that is being put back, hence the inverted
                // test.
                AddGun(added, slot: p2, rarity: p3, isNew: p4 != 1);
                break;
            case EventToWorld.ReplaceGun when GetGunProps(p1, out var replacement):
                // The old gun must leave the list before its successor enters the same slot. If
                // the slot held none, nothing is added.
                if (RemoveGun(slot: p2))
                    AddGun(replacement, slot: p2, rarity: p3, isNew: true);
                break;
            case EventToWorld.RemoveGun:
                if (!RemoveGun(slot: p1))
                    Dbg.LogError($"remove character error, slot:{p1}");
                break;
            case EventToWorld.AddSkill:
                SkillHelper.AddSkill(world, player.Entity, p1, player.Position, Commands);
                break;
            case EventToWorld.RemoveSkill:
                SkillHelper.RemoveSkill(world, player.Entity, p1, Commands);
                break;
            case EventToWorld.ClearAllSkill:
                SkillHelper.RemoveAllSkill(world, player.Entity, Commands);
                break;
            case EventToWorld.Revive:
                Commands.Enable(player.Entity, new Data_EnterReviveTag { HpPercent = order.Param1 });
                break;
            case EventToWorld.UpgradeLevel:
                // Called before the new level is stored, so whatever the trigger reads at once
                // still sees the old level.
                Trigger(SkillTrigger.OnLevelUp);
                (player.Tag.Level, player.Tag.NeedExp) = (p1, p2);
                break;
            case EventToWorld.AddDropItem:
                Drop(p1, distance: order.Param2);
                break;
            case EventToWorld.Pause:
                (mission.InPause, mission.PauseTag) = (true, true);
                break;
            case EventToWorld.UnPause:
                (mission.InPause, mission.UnPauseTag) = (false, true);
                break;
            case EventToWorld.AddHp:
                // This command counts 100 as full health and Heal counts 1, so 25 becomes 0.25.
                // Revive already arrives with 1 as full and is passed on unchanged.
                Heal(order.Param1 / 100);
                break;
            case EventToWorld.TsWaveStart:
                StartNextWave();
                break;
            case EventToWorld.TsAddAttr:
                Commands.Append(player.Entity, new Buffer_AddFightAttr { Type = (EAttr)p1, Value = order.Param2 });
                break;
            case EventToWorld.OnCloseShop:
                ShowNewGuns();
                break;
            case EventToWorld.OnBuyDrone:
                Trigger(SkillTrigger.OnBuyDrone);
                break;
            case EventToWorld.SyncMaterial:
                // The screens send the whole amount, not a change, so it replaces the count.
                player.Creature.MaterialCount = p1;
                break;
            case EventToWorld.BanBombEffect:
                mission.BanBombEffect = p1 == 1;
                break;
            case EventToWorld.BanHurtNumber:
                mission.BanHurtNumber = p1 == 1;
                break;
            case EventToWorld.UpgradeBattleItem:
                UpgradeItem(oldItem: p1, count: p2, newItem: p3);
                break;
            case EventToWorld.BanAutoAim:
                mission.BanAutoAim = p1 == 1;
                break;
            case EventToWorld.ChangeGunFullAuto:
                SetFullAuto(gunId: p1, p2 == 1);
                break;
        }
    }

    void Trigger(SkillTrigger trigger) =>
        SkillHelper.DoSkillTrigger(world, world.Player.Entity, new Buffer_SkillTriggerData(trigger), Commands);

    /// <summary>
    /// Creates the gun in either case, but notes its slot only if it is new, and only once, so that
    /// ShowNewGuns passes over guns put back after a relogin.
    /// </summary>
    void AddGun(GunProps props, int slot, int rarity, bool isNew)
    {
        FactoryHelper.CreateGun(world, world.Player, props, slot, rarity);
        if (isNew && !UITransfer.GunCreateEffect.Contains(slot))
            UITransfer.GunCreateEffect.Add(slot);
    }

    /// <summary>
    /// Takes out one gun at most, the last in the list with this slot, and answers whether there
    /// was one.
    /// </summary>
    bool RemoveGun(int slot)
    {
        var guns = world.Player.GunList;
        for (var i = guns.Count - 1; i >= 0; i--)
        {
            if (guns[i].SlotId != slot)
                continue;
            // The entity is only put down for destruction here, while the list entry goes at once,
            // so later commands in the same update already find the slot empty.
            Commands.Append(world.Mission, new Buffer_EntityDestroy(guns[i].Value));
            guns.RemoveAt(i);
            UITransfer.GunCreateEffect.Remove(slot);
            return true;
        }
        return false;
    }

    void ShowNewGuns()
    {
        foreach (var gun in world.Player.GunList)
        {
            // A gun without a world transform has no place to show the effect at, and is passed
            // over.
            if (!UITransfer.GunCreateEffect.Contains(gun.SlotId)
                || !world.TryGet<WorldTransform>(gun.Value, out var at))
                continue;
            var pos = at.Position - NewGunEffectDrop * Vector3.UnitY;
            var effect = new Buffer_EffectCreate { ResourceId = NewGunEffect, Pos = pos, FpsLayer = true };
            Commands.Append(world.Mission, effect);
        }
        // Emptied even of slots passed over above, so no effect is carried over to the next time
        // the shop closes.
        UITransfer.GunCreateEffect.Clear();
    }

    /// <summary>
    /// Goes by gun id and not by slot, so every held copy of the gun changes together.
    /// </summary>
    void SetFullAuto(int gunId, bool fullAuto)
    {
        foreach (var gun in world.Player.GunList)
        {
            if (gun.Id == gunId)
                world.Get<Properties_Gun>(gun.Value).FullAuto = fullAuto;
        }
    }

    void StartNextWave()
    {
        // Raised before the spawn tag is added, so whoever acts on the tag finds the new wave's
        // number.
        world.Global.WaveId++;
        Commands.Add<Tag_SpawnWaveInit>(world.Mission);
        foreach (var gun in world.Player.GunList)
            Commands.Enqueue(gun.Value, new Buffer_GunDataProcess(GunDataProcess.ResetClip));
    }

    void Drop(int dropItemId, float distance)
    {
        var wall = world.Get<WorldTransform>(world.Player.Entity);
        // The distance runs from the wall along its forward direction: 5 is five units in front,
        // and a negative one lies behind.
        var pos = wall.Position + distance * wall.Forward;
        Commands.Append(world.Mission, new Buffer_DropItemCreate { DropItemId = dropItemId, Count = 1, Pos = pos });
    }

    void Heal(float share)
    {
        var cure = new Buffer_CreatureStatusProcess { Type = CreatureDataProcess.Cure, AddPercent = share };
        Commands.Enqueue(world.Player.Entity, cure);
        if (share <= 0)
            Dbg.LogError("AddHp Cure Error");
    }

    /// <summary>
    /// Does nothing unless the old item has a skill. The new skill is passed as 0 when the new item
    /// is unknown or has no skill of its own.
    /// </summary>
    void UpgradeItem(int oldItem, int count, int newItem)
    {
        if (BattleItemDp.GetDeploy(oldItem) is not { skillId: > 0 } old)
            return;
        var newSkill = Math.Max(0, BattleItemDp.GetDeploy(newItem)?.skillId ?? 0);
        SkillHelper.RemoveSkill(world, world.Player.Entity, old.skillId, Commands, count, newSkill);
    }
}
