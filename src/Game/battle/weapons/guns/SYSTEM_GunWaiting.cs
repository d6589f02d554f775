/*
 * Counts up the rest and the wind-up of each gun that has one, and switches the component off once
 * Timer reaches WaitTime.
 */
namespace Dots;

/// <summary>Runs a gun's rest after a shot, and its wind-up, at whose end it starts to fire.</summary>
public sealed class SYSTEM_GunWaiting(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt)
    {
        // Until the rest is switched off, GunAspect.NotResting keeps the gun out of aiming, firing
        // and reloading.
        foreach (var gun in world.Enabled<Data_GunEndWait>())
        {
            ref var rest = ref world.Get<Data_GunEndWait>(gun);
            rest.Timer += dt;
            if (rest.Timer >= rest.WaitTime)
                Commands.Disable<Data_GunEndWait>(gun);
        }
        foreach (var gun in world.Enabled<Data_GunStartWait>())
        {
            ref var windUp = ref world.Get<Data_GunStartWait>(gun);
            windUp.Timer += dt;
            if (windUp.Timer < windUp.WaitTime)
                continue;
            // GunFiring.Advance returns early while the wind-up is on, so it must go off for the
            // start tag to be taken.
            Commands.Disable<Data_GunStartWait>(gun);
            Commands.Enable<Data_StartShootTag>(gun);
        }
    }
}
