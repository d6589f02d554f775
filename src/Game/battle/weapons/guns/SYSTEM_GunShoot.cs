namespace Dots;

/// <summary>Runs each gun's fire timer and charge, and asks for a bullet when a shot is due.</summary>
public sealed class SYSTEM_GunShoot(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(GunAspect.NotResting(world), new DefaultFireJob(world, dt));

    readonly struct DefaultFireJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            var gun = new GunAspect(world, entity, commands);
            if (gun.GetConfig(out var cfg))
                new GunFiring(world, gun, cfg, commands).Advance(dt);
        }
    }
}
