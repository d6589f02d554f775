/*
 * Looks for monster, wave and bullet rows that would leave a battle stuck or go wrong in it: an
 * attack that falls short of the wall, a spawn that comes after its wave's time, a monster that
 * nothing removes. The rules are independent and report through the ContentCheck. AttacksLand
 * judges the values that MonsterCfg derives from a row, and takes the distance to the wall from
 * GapToWall. Waves and kill matches share one limit on spawn points and one way of counting
 * groups.
 */
using Palisade.Content;

namespace Palisade.Dev;

/// <summary>What it takes for monsters to strike and die, and for waves to end.</summary>
static class MonsterRules
{
    /// <summary>The radius of the widest walking body, at scale 1.</summary>
    const float BodyRadius = 0.55f;

    /// <summary>
    /// More points than this would run past the ids that one wave has for itself.
    /// </summary>
    const int MaxSpawnPoints = WavePlan.IdsPerWave - 1;

    [CheckRule]
    static void MonstersHaveSizeHealthAndAModel(ContentCheck check)
    {
        foreach (var monster in check.Rows<MonsterDp>())
        {
            check.Require(monster.Scale > 0, monster, nameof(monster.Scale), "must be above 0");
            check.Require(monster.Hp > 0, monster, nameof(monster.Hp), "must be above 0");
            check.RequirePositive(monster, nameof(monster.ResId));
        }
    }

    [CheckRule]
    static void AttacksLand(ContentCheck check)
    {
        foreach (var monster in check.Rows<MonsterDp>().Where(row => row.AttackMode != MonsterAttackMode.None))
        {
            var attack = new MonsterCfg(monster).Attack;
            check.Require(
                attack.StrikeSeconds <= attack.CycleSeconds, monster, nameof(monster.AttackParam4),
                "the strike must come within the cycle, AttackParam2");

            var gap = GapToWall(monster);
            // The radius must exceed the gap, not equal it. A monster that does not move has no
            // stopping place to measure from, so its reach is not checked.
            check.Require(
                monster.MoveMode == MonsterMoveMode.None || attack.Radius > gap, monster, nameof(monster.AttackParam3),
                $"must be above {gap:0.##} to reach the wall from where the monster stops");

            // This mode works through a skill, so the bullet and muzzle columns below are not
            // asked for.
            if (attack.Mode == MonsterAttackMode.SkillTrigger)
                continue;
            check.Require(attack.BulletId > 0, monster, nameof(monster.AttackParam1), "must name a bullet");
            check.RequireIds<BulletDp>(monster, nameof(monster.AttackParam1), attack.BulletId);
            check.RequireIds<ResourceDp>(monster, nameof(monster.AttackParam5), attack.MuzzleEffectId);
        }
    }

    [CheckRule]
    static void WavesFitTheirTime(ContentCheck check)
    {
        foreach (var wave in check.Rows<WaveSpawnDp>())
        {
            check.Require(wave.Hp > 0, wave, nameof(wave.Hp), "must be above 0");
            // Index 0 belongs to the column End1. A group with a Count of 0 is unused, so its End
            // may hold any value.
            foreach (var (index, group) in wave.Groups.Index())
                RequireInTime(wave, $"End{index + 1}", group.End, isUsed: group.Count > 0);
            // A null BossId makes the comparison false, so it counts as unused.
            RequireInTime(wave, nameof(wave.BossDelay), wave.BossDelay, isUsed: wave.BossId?.Length > 0);
            RequireInTime(wave, nameof(wave.EliteDelay), wave.EliteDelay, isUsed: wave.EliteId?.Length > 0);
        }

        void RequireInTime(WaveSpawnDp wave, string column, float seconds, bool isUsed) =>
            check.Require(!isUsed || seconds < wave.WaveTime, wave, column, "must be below WaveTime");
    }

    [CheckRule]
    static void SpawnPointsHaveIdsOfTheirOwn(ContentCheck check)
    {
        var tooMany = $"a wave has at most {MaxSpawnPoints} groups, bosses and elites";
        foreach (var wave in check.Rows<WaveSpawnDp>())
        {
            // Four groups, one boss and two elites make 7 points; a null list adds 0.
            var points = GroupCount(wave) + (wave.BossId?.Length ?? 0) + (wave.EliteId?.Length ?? 0);
            check.Require(points <= MaxSpawnPoints, wave, nameof(wave.id), tooMany);
        }

        // A kill match plays its whole table as one wave.
        foreach (var match in check.Rows<KillMatchDp>())
        {
            var points = match.GetWaveSpawnTable()?.Sum(GroupCount) ?? 0;
            check.Require(points <= MaxSpawnPoints, match, nameof(match.waveTable), tooMany);
        }

        static int GroupCount(WaveSpawnDp wave) => wave.Groups.Count(group => group.Count > 0);
    }

    [CheckRule]
    static void EveryMonsterOfAWaveCanDie(ContentCheck check)
    {
        // The daily mission's waves are left out, and the monsters of the daily pool are added
        // below in their place.
        var daily = DailyMissionDp.GetDeploy()?.GetWaveSpawnTable() ?? Enumerable.Empty<WaveSpawnDp>();
        // Gathers ids over all the loops below; repeats do no harm, as the list is only searched.
        var released = new List<int>();
        foreach (var wave in check.Rows<WaveSpawnDp>().Except(daily))
        {
            wave.CollectNormalMonsters(released);
            wave.CollectElite(released);
            wave.CollectBoss(released);
        }
        foreach (var pool in check.Rows<SpawnDailyPoolDp>())
            released.AddRange([.. pool.small ?? [], pool.elite, pool.boss]);

        foreach (var monster in check.Rows<MonsterDp>().Where(row => released.Contains(row.id)))
        {
            check.Require(
                !monster.BanHurt || monster.DelayDestroySec > 0, monster, nameof(monster.BanHurt),
                "without a life span (DelayDestroySec), a wave that brings this monster never ends");
        }
    }

    [CheckRule]
    static void BulletsHaveAClass(ContentCheck check)
    {
        foreach (var bullet in check.Rows<BulletDp>())
        {
            check.Require(
                bullet.ClassId != 0, bullet, nameof(bullet.ClassId),
                "must not be 0, or every skill that casts a behaviour on one bullet casts it on this one too");
        }
    }

    /// <summary>It halts its stop distance from the wall's middle, or where its body meets the wall.</summary>
    static float GapToWall(MonsterDp monster)
    {
        var stop = monster.MoveParam1 > 0 ? monster.MoveParam1 : SYSTEM_MonsterAgentMove.DefaultStopDistance;
        // A model without a ResourceDp row counts as scale 1.
        var scale = monster.Scale * (ResourceDp.GetDeploy(monster.ResId)?.Scale ?? 1);
        // With a stop of 3 and a wall 2 deep, the gap is 3 - 1 = 2. With a stop of 1.5 it would be
        // 0.5, but a body at scale 2 takes 0.55 * 2 = 1.1, so 1.1 holds.
        return MathF.Max(stop - EntityTemplates.WallSize.Z / 2, BodyRadius * scale);
    }
}
