namespace Dots;

/// <summary>Sound requests of the battle.</summary>
public static class BattleSounds
{
    /// <summary>Asks for one sound of a list, if it has any. The draw is made even when the game is muted.</summary>
    /// <returns>The id that was drawn, or 0.</returns>
    public static int PlayOneOf(BattleWorld world, SoundFrom channel, in IntRandomArray sounds, ref RandomSeed random,
        CommandBuffer commands, bool loop = false)
    {
        var id = CacheHelper.RandomInt(ref random, sounds);
        if (id > 0)
            commands.Append(world.Mission, new Buffer_PlaySound { From = channel, SoundId = id, IsLoop = loop });
        return Math.Max(0, id);
    }

    /// <summary>
    /// Loads every effect that the battle's rows can ask for, so that no frame of the fight stalls on a first play.
    /// </summary>
    public static void Preload(in Properties_Cache cache)
    {
        foreach (ref readonly var gun in cache.GunConfig.Rows)
        {
            Preload(gun.ShootSound);
            Preload(gun.ReloadSound);
            Preload(gun.ReloadSoundStart);
            Preload(gun.ChargeSound);
        }
        foreach (ref readonly var bullet in cache.BulletConfig.Rows)
        {
            Preload(bullet.HitSound);
            Preload(bullet.DieSound);
            Preload(bullet.BombSound);
        }
        foreach (ref readonly var player in cache.PlayerConfig.Rows)
        {
            Preload(player.DieSound);
            Preload(player.HitSound);
            Preload(player.ReviveSound);
        }
        foreach (ref readonly var monster in cache.MonsterConfig.Rows)
            Sound.Preload(monster.DieSound);
        foreach (ref readonly var idle in cache.MonsterSoundConfig.Rows)
            Preload(idle.IdleSounds);
        foreach (ref readonly var drop in cache.DropItemConfig.Rows)
            Sound.Preload(drop.PickupSound);
    }

    static void Preload(in IntRandomArray sounds)
    {
        foreach (var id in sounds.Slots)
            Sound.Preload(id);
    }
}
