/*
 * Consumes the hit tag of each monster struck and turns it into feedback. The spark and the boss
 * bar are queued on the mission entity, while the flash is written straight to the monster. A
 * killing hit still sparks, but it neither flashes nor updates the bar.
 */
namespace Dots;

/// <summary>Shows that a monster was hit: a spark, a red flash and, for a boss, its bar.</summary>
public sealed class SYSTEM_MonsterHit(BattleWorld world) : BattleSystem
{
    const float SparkGapSeconds = 0.05f;
    const float SparkSeconds = 0.3f;

    static readonly Data_MaterialBlend Flash = new() { Color = new Color(1, 0, 0), Value = 1 };

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(world.Enabled<Data_EnterHitTag>().With<Properties_Monster>(), new MonsterHitJob(world));

    readonly struct MonsterHitJob(BattleWorld world) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            // The tag is switched off so that one hit is shown once; its data is still read below
            // for the spark.
            commands.Disable<Data_EnterHitTag>(entity);
            ref var monster = ref world.Get<Properties_Monster>(entity);
            Spark(ref monster, world.Get<Data_EnterHitTag>(entity), commands);
            if (world.IsDead(entity))
                return;

            // A tint from a buff takes precedence, so the flash does not overwrite it.
            if (!world.Get<Data_StatusBlendColor>(entity).InBuffColor)
                world.Set(entity, Flash);
            ref readonly var creature = ref world.Get<Properties_Creature>(entity);
            if (creature.Type != CreatureType.Boss)
                return;
            commands.Set(world.Mission, new Data_CurrentBoss
            {
                MonsterId = monster.Id,
                HpPercent = creature.HpShare,
                Word1 = monster.Word1,
                Word2 = monster.Word2,
            });
        }

        void Spark(ref Properties_Monster monster, in Data_EnterHitTag hit, CommandBuffer commands)
        {
            var now = world.Global.Time;
            // HitEffectTime moves only when a spark is shown, so steady hits cannot hold sparks
            // back for good: of hits at 1.00, 1.04 and 1.08, the first and last spark.
            if (world.Global.Quality == EResolution.Low
                || hit.HitEffectId < 1
                || now - monster.HitEffectTime <= SparkGapSeconds)
                return;
            monster.HitEffectTime = now;
            commands.Append(world.Mission, new Buffer_EffectCreate
            {
                ResourceId = hit.HitEffectId,
                Pos = hit.HitPos,
                DelayDestroy = SparkSeconds,
            });
        }
    }
}
