namespace Dots;

/// <summary>The rules of a gun's range, magazine and reload. They write only the gun that they are given.</summary>
public static partial class GunHelper
{
    /// <summary>How far every gun's bullets fly, whatever the range in which it aims and does full damage.</summary>
    public const float FULL_RANGE = 60;

    const float RangeWithoutConfig = 1;
    const float StalledReloadTime = 10;

    public static float GetGunRange(BattleWorld world, Entity gun)
    {
        ref var properties = ref world.Get<Properties_Gun>(gun);
        var forced = BuffHelper.GetBuffFactorAndValue(world, properties.Master, EBuffType.ForceAttr_AtkRange).TempData;
        if (forced > 0)
            return forced;

        var range = (CacheHelper.GetGunConfig(world, properties.Id, out var cfg) ? cfg.Range : RangeWithoutConfig)
            + AttrHelper.GetAttr(world, EAttr.AtkRange, properties.Master)
            + AttrHelper.GetGunAttr(world, EGunAttr.Range, gun);
        return CacheHelper.GetAttrLimitConfig(world, out var limits)
            ? MathF.Min(MathF.Max(range, limits.MinRange), limits.MaxRange)
            : range;
    }

    /// <param name="reloadTime">Seconds, before the reload speed of the master and of the gun.</param>
    public static void StartReload(BattleWorld world, Entity gun, float reloadTime)
    {
        var master = world.Get<Properties_Gun>(gun).Master;
        var speed = BuffHelper.CalcFactor(1 / reloadTime, AttrHelper.GetAttr(world, EAttr.ReloadSpeed, master));
        speed = BuffHelper.CalcFactor(speed, AttrHelper.GetGunAttr(world, EGunAttr.ReloadSpeed, gun));

        ref var reload = ref world.Get<Data_GunReloadData>(gun);
        reload.InReload = true;
        reload.InReloadTime = speed > 0 ? 1 / speed : StalledReloadTime;
        reload.StartedReloadAni = false;
        reload.SoundFlag = false;
    }

    /// <summary>The magazine's size with every bonus; at least 1.</summary>
    public static int GetMaxClipCount(BattleWorld world, Entity gun)
    {
        var size = AttrHelper.GetAttr(world, EAttr.ClipCount, world.Get<Properties_Gun>(gun).Master)
            + world.Get<Data_GunClipData>(gun).MaxClip
            + AttrHelper.GetGunAttr(world, EGunAttr.ClipCount, gun);
        return Math.Max(1, (int)size);
    }

    /// <summary>Draws the variant that a chaos gun fires next. Any other gun is left as it is.</summary>
    public static void InitGunChaosElement(BattleWorld world, ref RandomSeed random, ref Properties_Gun gun)
    {
        if (!CacheHelper.GetGunConfig(world, gun.Id, out var cfg) || cfg.ChaosElementId <= 0)
            return;
        using var variants = CacheHelper.GetGunChaosList(world, cfg.ChaosElementId);
        if (variants.Count > 0)
            gun.ChaosId = variants[random.NextInt(variants.Count)].Id;
    }
}
