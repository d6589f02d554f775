namespace Dots;

/// <summary>One gun: its own data, written in place, and the commands for everything else.</summary>
public readonly struct GunAspect(BattleWorld world, Entity entity, CommandBuffer commands)
{
    public Entity Entity => entity;

    public ref Properties_Gun Properties => ref world.Get<Properties_Gun>(Entity);
    public ref Data_GunClipData Clip => ref world.Get<Data_GunClipData>(Entity);
    public ref Data_GunReloadData Reload => ref world.Get<Data_GunReloadData>(Entity);
    public ref Data_GunShootData Shoot => ref world.Get<Data_GunShootData>(Entity);
    public ref RandomSeed Random => ref world.Get<RandomSeed>(Entity);

    /// <summary>The guns that are not resting after a shot; those are left wholly alone.</summary>
    public static Query NotResting(World world) => world.With<Properties_Gun>().NotEnabled<Data_GunEndWait>();

    /// <summary>The gun's row; a miss is logged.</summary>
    public bool GetConfig(out GunCfg cfg) => CacheHelper.GetGunConfig(world, Properties.Id, out cfg);

    /// <summary>Switches on a request or a view event.</summary>
    public void Raise<T>() where T : struct => commands.Enable<T>(Entity);

    public void Raise<T>(in T value) where T : struct, IComponent => commands.Enable(Entity, value);

    /// <summary>Switches a request off, and tells whether it was on.</summary>
    public bool Take<T>() where T : struct
    {
        var raised = world.IsEnabled<T>(Entity);
        if (raised)
            commands.Disable<T>(Entity);
        return raised;
    }

    public void PlaySound(SoundFrom channel, in IntRandomArray sounds) =>
        BattleSounds.PlayOneOf(world, channel, sounds, ref Random, commands);

    public void FillClip() => Clip.CurrClip = GunHelper.GetMaxClipCount(world, Entity);

    /// <summary>Fills the magazine and shows that as the end of a reload.</summary>
    public void FinishReload()
    {
        FillClip();
        Tell(new(EventToTS.GunEndReload, Properties.SlotId, Clip.CurrClip, Clip.CurrClip));
    }

    public void ReportClip() => Tell(new(EventToTS.GunUpdateClip, Properties.SlotId, Clip.CurrClip,
        GunHelper.GetMaxClipCount(world, Entity), Clip.IsHotClip ? 1 : 0, Properties.ChaosId));

    /// <summary>Sends a record to the battle screen, if the gun's master has one.</summary>
    public void Tell(in Buffer_UIUpdate update) => commands.Append(Properties.Master, update);

    /// <summary>Begins firing, after a wind-up if the gun has one.</summary>
    /// <param name="random">The generator that picks the wind-up's sound.</param>
    public void StartShoot(in GunCfg cfg, ref RandomSeed random)
    {
        Raise<Data_HybridEventStartShoot>();
        if (cfg.StartWait > 0)
        {
            Raise(new Data_GunStartWait { WaitTime = cfg.StartWait });
            BattleSounds.PlayOneOf(world, SoundFrom.GunCharge, cfg.ChargeSound, ref random, commands);
        }
        else
        {
            Raise<Data_StartShootTag>();
        }
    }

    /// <summary>Ends firing and drops a wind-up that is under way.</summary>
    public void StopShoot()
    {
        Raise<Data_StopShootTag>();
        commands.Disable<Data_GunStartWait>(Entity);
    }
}
