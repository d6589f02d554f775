/*
 * Runs a short fuse on each bullet whose bomb tag is enabled, then sets it off where it is. Other
 * systems arm a bullet by enabling Properties_BulletBombTag, and can give it a DelayTime. When the
 * fuse is out, Explode reports the event, lets Blast hit the creatures in range, plays the effects
 * and enables the destroy tag, after which SYSTEM_BulletDestroy removes the bullet. Victims are
 * collected before the first is hit, because the damage depends on which of them is nearest to the
 * centre.
 */
namespace Dots;

/// <summary>Explodes bullets: damages the creatures in the blast, shows it, and ends the bullet.</summary>
public sealed class SYSTEM_BulletBomb(BattleWorld world) : BattleSystem
{
    /// <summary>The wait gives a behaviour that answers the last hit time to call the explosion off.</summary>
    const int FuseFrames = 3;

    /// <summary>Victims this close to the nearest one take the full blast.</summary>
    const float FullDamageDistance = 0.5f;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.Enabled<Properties_BulletBombTag>().NotEnabled<Properties_BulletDestroyTag>(),
        new BulletBombJob(world, dt));

    readonly struct BulletBombJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            if (!BulletHelper.GetConfig(world, entity, out var cfg))
                return;
            ref var fuse = ref world.Get<Properties_BulletBombTag>(entity);
            fuse.Frame++;
            fuse.DelayTime -= dt;
            // Both waits must be over: without a delay the third frame explodes, while a DelayTime
            // of 0.1 with frames of 0.03 leaves 0.01 after three and explodes in the fourth.
            if (fuse.Frame < FuseFrames || fuse.DelayTime > 0)
                return;

            commands.Disable<Properties_BulletBombTag>(entity);
            if (world.Has<WorldTransform>(entity))
                Explode(new BulletAspect(world, entity, cfg, commands), world.PositionOf(entity));
        }

        void Explode(in BulletAspect bullet, Vector3 center)
        {
            bullet.Report(BulletBehaviourTrigger.OnExplosion, bullet.Entity);
            var wider = AttrHelper.GetAttr(world, EAttr.ExplosionRange, bullet.Master)
                + bullet.GunAttr(EGunAttr.ExplosionRange);
            var radius = BuffHelper.CalcFactor(bullet.State.BombRadius, wider);
            // Without a radius nobody is damaged, but the effect, sound, skill event and end of
            // the bullet still follow.
            if (radius > 0)
                Blast(bullet, center, radius);

            if (!world.Global.BanBombEffect)
                bullet.ShowEffect(bullet.Cfg.BombEffectId, center, scale: radius > 0 ? radius * 2 : 1);
            BattleSounds.PlayOneOf(
                world, SoundFrom.BulletBomb, bullet.Cfg.BombSound, ref bullet.Random, bullet.Commands);
            if (bullet.Cfg.BombShake != CameraShake.None)
                bullet.Commands.Append(world.Mission, new Buffer_PlayCameraShake(bullet.Cfg.BombShake));
            bullet.TellSkills(bullet.SkillEvent(SkillTrigger.OnBulletExplosion) with { Pos = center });
            bullet.Commands.Enable<Properties_BulletDestroyTag>(bullet.Entity);
        }

        void Blast(in BulletAspect bullet, Vector3 center, float radius)
        {
            // Undoes any change that Atk took on the way, so the blast starts from the source
            // value.
            bullet.State.Atk = bullet.State.SourceAtk;
            using var victims = FindVictims(bullet, center, radius);
            var nearest = NearestPosition(victims.AsSpan(), center);
            var spread = bullet.Cfg.BombDamageFactor;
            foreach (var (victim, hitPos) in victims)
            {
                // With a spread below 1 the damage dips beside the nearest victim and rises again with distance.
                var distance = MathHelper.DistanceXZ(world.PositionOf(victim), nearest);
                // Distance counts from the nearest victim, not the centre. With a spread of 0.6
                // and a radius of 4, a victim 1 away gets 1 - 0.6 + 0.25 * 0.6 = 0.55 and one 4
                // away gets 1; a spread of 1 or more gives the full factor throughout.
                var factor = spread < 1 && distance > FullDamageDistance ? 1 - spread + distance / radius * spread : 1;
                BulletHelper.HitCreature(bullet, victim, hitPos, factor, fromExplosion: true);
            }
        }

        /// <summary>
        /// The caller owns the rented list and must dispose of it. Creatures for which RecentlyHit
        /// holds are left out, so a direct hit is not doubled by the blast.
        /// </summary>
        TempList<BulletHitData> FindVictims(in BulletAspect bullet, Vector3 center, float radius)
        {
            var victims = TempList<BulletHitData>.Rent();
            using var hits = PhysicsHelper.OverlapEnemyHits(
                world, bullet.Master, center, radius, bullet.State.Team, bullet.State.HitSameTeam, autoTarget: false);
            foreach (var hit in hits)
            {
                if (!world.IsEnabled<Data_DisableBulletHitTag>(hit.Entity) && !bullet.RecentlyHit(hit.Entity))
                    victims.Add(new(hit.Entity, hit.Position));
            }
            return victims;
        }

        Vector3 NearestPosition(ReadOnlySpan<BulletHitData> victims, Vector3 center)
        {
            var (nearest, best) = (Vector3.Zero, float.MaxValue);
            foreach (var victim in victims)
            {
                var position = world.PositionOf(victim.Entity);
                var distance = MathHelper.DistanceXZ(position, center);
                if (distance < best)
                    (nearest, best) = (position, distance);
            }
            // An empty list gives zero, which Blast then has no victim to measure against.
            return nearest;
        }
    }
}
