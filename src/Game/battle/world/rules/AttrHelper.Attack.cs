/*
 * Computes attack as a base times a percentage scale and, where they apply, rarity or buff
 * factors. A buff's bullet builds on the value of its gun, and the player's skills average over
 * the guns held. A missing attacker or caster is logged and gives 0.
 */
namespace Dots;

// The attack behind a shot, a buff's bullet and a skill.
public static partial class AttrHelper
{
    /// <summary>The base attack where no gun gives one.</summary>
    public const float GUN_BASE_ATK = 20;

    public static float GetGunAtkValue(World world, in Properties_Gun gun)
    {
        if (!CacheHelper.GetGunConfig(world, gun.Id, out var cfg))
        {
            Dbg.LogError("GetGunAtkValue error!!");
            return 0;
        }

        var masterAtk = world.Get<Properties_Creature>(gun.Master).Atk;
        // Both attacks are summed before scaling: base 10, attacks 30 and 20 and rarity factor 2
        // give 10 * 1.5 * 2 = 30.
        return cfg.BaseAtk * AtkScale(masterAtk + gun.Atk) * GunHelper.GetRarityAtkFactor(cfg, gun.Rarity);
    }

    public static float GetBuffAtkValue(World world, in Properties_BuffTag tag)
    {
        if (!world.TryGet(tag.Attacker, out Properties_Creature attacker))
        {
            Dbg.LogError("GetBuffAtkValue error!!");
            return 0;
        }

        if (world.TryGet(tag.FromGun, out Properties_Gun gun))
        {
            if (CacheHelper.GetGunConfig(world, gun.Id, out var cfg))
                return GetGunAtkValue(world, gun) * cfg.BuffFac;
            Dbg.LogError($"GetBuffAtkValue error, no gun config:{gun.Id}");
        }

        // Reached without a gun or its config. A factor of zero or less counts as 1, so attack 50
        // gives 1.5 * 20 = 30.
        return AtkScale(attacker.Atk) * GUN_BASE_ATK * (tag.AtkFactor > 0 ? tag.AtkFactor : 1);
    }

    /// <summary>The player's skills are as strong as its average gun; other casters use their own attack.</summary>
    public static float GetSkillAtkValue(World world, Entity master)
    {
        if (!world.TryGet(master, out Properties_Creature caster))
        {
            Dbg.LogError("get skill atk error");
            return 0;
        }

        if (caster.Team == TeamId.Monster || caster.Type != CreatureType.LocalPlayer)
            return caster.Atk;

        var sum = 0f;
        var count = 0;
        foreach (ref readonly var slot in world.Buffer<Buffer_GunsBuffer>(master))
        {
            if (!world.TryGet(slot.Value, out Properties_Gun gun)
                || !CacheHelper.GetGunConfig(world, gun.Id, out var cfg))
                continue;
            // The common base stands in for the gun's own BaseAtk, so only attack and rarity tell
            // guns apart.
            sum += AtkScale(caster.Atk + gun.Atk) * GUN_BASE_ATK * GunHelper.GetRarityAtkFactor(cfg, gun.Rarity);
            count++;
        }

        // Skipped slots are not in the count; with no usable gun this avoids dividing by zero.
        return count > 0 ? sum / count : AtkScale(caster.Atk) * GUN_BASE_ATK;
    }

    /// <summary>Each point of attack is one percent.</summary>
    static float AtkScale(float atk) => atk / 100 + 1;
}
