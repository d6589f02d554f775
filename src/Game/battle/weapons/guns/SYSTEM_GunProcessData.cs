namespace Dots;

/// <summary>Carries out what was asked of a gun from outside, newest request first. It goes on in a pause.</summary>
public sealed class SYSTEM_GunProcessData(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        foreach (var entity in world.Enabled<Buffer_GunDataProcess>().With<Properties_Gun>())
        {
            while (world.Buffer<Buffer_GunDataProcess>(entity).TryPop(out var request))
                Process(new GunAspect(world, entity, Commands), request);
            Commands.Disable<Buffer_GunDataProcess>(entity);
        }
    }

    void Process(GunAspect gun, Buffer_GunDataProcess request)
    {
        switch (request.Type)
        {
            case GunDataProcess.ResetClip:
                gun.FinishReload();
                break;
            case GunDataProcess.ManualReload:
                GunHelper.StartReload(world, gun.Entity, request.Time);
                gun.Raise<Data_StopShootTag>();
                break;
        }
    }
}
