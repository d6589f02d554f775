namespace ts;

/// <summary>Queues commands for the battle world, which carries them out at the end of its frame.</summary>
public static class DotsBridge
{
    const int AirBoxSkill = 21;

    /// <summary>Long enough for new guns to reach their places before their effect is shown.</summary>
    const float CloseShopDelay = 0.1f;

    public static void onReconnect() => send(EventToWorld.OnReconnect);

    /// <param name="isRelogin">The gun is being put back, and appears without an effect.</param>
    public static void addGun(FightRuntimeGun gun, bool isRelogin) =>
        send(EventToWorld.AddGun, gun.id, gun.slot, gun.rarity, flag(isRelogin));

    public static void replaceGun(FightRuntimeGun gun) => send(EventToWorld.ReplaceGun, gun.id, gun.slot, gun.rarity);

    public static void removeGun(int slotId) => send(EventToWorld.RemoveGun, slotId);

    public static void addSkill(int skillId) => send(EventToWorld.AddSkill, skillId);

    public static void summonAirBox() => addSkill(AirBoxSkill);

    public static void removeSkill(int skillId) => send(EventToWorld.RemoveSkill, skillId);

    public static void clearSkills() => send(EventToWorld.ClearAllSkill);

    /// <param name="hpPercent">1 is full health.</param>
    public static void revive(float hpPercent) => send(EventToWorld.Revive, hpPercent);

    public static void upgradeLevel(int level, int curNeedExp) => send(EventToWorld.UpgradeLevel, level, curNeedExp);

    public static void addDropItem(int dropItemId, float dist) => send(EventToWorld.AddDropItem, dropItemId, dist);

    public static void pause() => send(EventToWorld.Pause);

    public static void unpause() => send(EventToWorld.UnPause);

    /// <param name="percent">100 is full health.</param>
    public static void addHp(float percent) => send(EventToWorld.AddHp, percent);

    public static void waveStart() => send(EventToWorld.TsWaveStart);

    public static void addAttr(EAttr type, float value) => send(EventToWorld.TsAddAttr, (int)type, value);

    public static void onCloseShop() => Delay.Call(CloseShopDelay, () => send(EventToWorld.OnCloseShop));

    public static void onBuyDrone() => send(EventToWorld.OnBuyDrone);

    public static void syncMaterial(int value) => send(EventToWorld.SyncMaterial, value);

    public static void banAutoAim(bool b) => send(EventToWorld.BanAutoAim, flag(b));

    public static void changeGunManual(int gunId, bool value) =>
        send(EventToWorld.ChangeGunFullAuto, gunId, flag(value));

    static float flag(bool set) => set ? 1 : 0;

    static void send(EventToWorld command, float p1 = 0, float p2 = 0, float p3 = 0, float p4 = 0) =>
        UITransfer.UIEvents.Add(new EventData_ToWorld(command, p1, p2, p3, p4));
}
