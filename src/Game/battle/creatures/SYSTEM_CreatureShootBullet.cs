/*
 * Carries on each creature's running volleys and turns their shots into requests for bullets and
 * muzzle effects, appended to the mission entity. Execute walks one shooter's Buffer_ShootBullet,
 * Advance moves a volley's two clocks, and Shoot runs once per bullet when a round is due. The
 * clocks live in the buffer entry, so a volley picks up next frame where it stopped. An emptied
 * buffer is disabled, which takes the shooter out of the query.
 */
namespace Dots;

/// <summary>Fires the timed volleys that skills have started. Not even the shooter's death stops one.</summary>
public sealed class SYSTEM_CreatureShootBullet(BattleWorld world) : BattleSystem
{
    const float MuzzleEffectSeconds = 0.5f;

    /// <summary>Summed frame times fall a hair short, which would leave room for one shot too many.</summary>
    const float RoundingSeconds = 0.001f;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.Enabled<Buffer_ShootBullet>().With<Properties_Creature>().With<LocalTransform>(),
        new VolleyJob(world, dt));

    readonly struct VolleyJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity shooter, CommandBuffer commands)
        {
            var volleys = world.Buffer<Buffer_ShootBullet>(shooter);
            // Backwards, so that RemoveAt shifts only entries that have already had their turn.
            for (var i = volleys.Count - 1; i >= 0; i--)
            {
                Advance(shooter, ref volleys[i], commands);
                // Tested after Advance, so a round due in the last frame still goes out. With a
                // MaxContTime of 0.3, a sum of 0.2995 already ends the volley.
                if (volleys[i].ContTimer >= volleys[i].MaxContTime - RoundingSeconds)
                    volleys.RemoveAt(i);
            }
            if (volleys.IsEmpty)
                commands.Disable<Buffer_ShootBullet>(shooter);
        }

        void Advance(Entity shooter, ref Buffer_ShootBullet volley, CommandBuffer commands)
        {
            if (volley.IntervalShootCount <= 0)
            {
                Dbg.LogError("creature shoot bullet error, intervalShootCount <= 0?");
                // Written to the buffer through the ref, so a volley logs the error once and not
                // every frame.
                volley.IntervalShootCount = 1;
            }

            volley.ContTimer += dt;
            volley.ShootTimer -= dt;
            if (volley.ShootTimer > 0)
                return;
            // Set anew rather than added to, so a frame fires one round at most and the overshoot
            // is dropped: an interval of 0.1 at 0.04 a frame fires every third frame, 0.12 apart.
            volley.ShootTimer = volley.ShootInterval;
            for (var shot = 0; shot < volley.IntervalShootCount; shot++)
                Shoot(shooter, volley, commands);
        }

        void Shoot(Entity shooter, in Buffer_ShootBullet volley, CommandBuffer commands)
        {
            var from = MuzzleOf(shooter);
            var direction = MathHelper.NormalizeSafe(volley.TargetPos - from);
            if (volley.MuzzleEffectId > 0)
            {
                commands.Append(world.Mission, new Buffer_EffectCreate
                {
                    ResourceId = volley.MuzzleEffectId,
                    Pos = from,
                    Rotation = MathHelper.forward2RotationSafe(direction),
                    DelayDestroy = MuzzleEffectSeconds,
                });
            }
            commands.Append(world.Mission, new Buffer_BulletCreate
            {
                From = volley.From,
                FromId = volley.FromId,
                FromEntity = volley.FromEntity,
                BulletId = volley.BulletId,
                Atk = volley.Atk,
                Team = volley.Team,
                Crit = volley.Crit,
                CritDamage = volley.CritDamage,
                ShootPos = from,
                Direction = direction,
                ParentCreature = shooter,
            });
        }

        Vector3 MuzzleOf(Entity shooter)
        {
            ref readonly var creature = ref world.Get<Properties_Creature>(shooter);
            ref readonly var place = ref world.Get<LocalTransform>(shooter);
            return MathHelper.IsValid(creature.MuzzlePos)
                ? creature.MuzzlePos
                : BodyPoint.At(place.Position, creature.CenterLocal, place.Scale);
        }
    }
}
