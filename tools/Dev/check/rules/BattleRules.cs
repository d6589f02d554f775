/*
 * Checks that waves, drops, guns and damage texts refer to rows that exist and have the shape a
 * battle can use. ContentCheck.RunRules finds the rules by their attribute and turns each into a
 * delegate, so a rule must stay static, take one ContentCheck and return nothing. The rules share
 * no state and do not rely on their order; the tables are loaded before the first one runs.
 */
namespace Palisade.Dev;

/// <summary>What a battle takes for granted about its tables.</summary>
static class BattleRules
{
    [CheckRule]
    static void WavesBringKnownMonsters(ContentCheck check)
    {
        // The daily mission's waves hold indices into the day's pools instead of ids.
        var daily = DailyMissionDp.GetDeploy()?.GetWaveSpawnTable();
        // Without a daily mission or its wave table nothing is left out.
        foreach (var wave in check.Rows<WaveSpawnDp>().Except(daily ?? Enumerable.Empty<WaveSpawnDp>()))
        {
            // RequireIds passes over 0 and below, so an unused monster slot may stay 0.
            check.RequireIds<MonsterDp>(wave, nameof(wave.MonsterId1), wave.MonsterId1);
            check.RequireIds<MonsterDp>(wave, nameof(wave.MonsterId2), wave.MonsterId2);
            check.RequireIds<MonsterDp>(wave, nameof(wave.MonsterId3), wave.MonsterId3);
            check.RequireIds<MonsterDp>(wave, nameof(wave.EliteId), wave.EliteId);
            check.RequireIds<MonsterDp>(wave, nameof(wave.BossId), wave.BossId);
        }
    }

    [CheckRule]
    static void DropListsHoldTriples(ContentCheck check)
    {
        foreach (var monster in check.Rows<MonsterDp>())
        {
            CheckDrops(monster, nameof(monster.Drop1), monster.Drop1);
            CheckDrops(monster, nameof(monster.Drop2), monster.Drop2);
            CheckDrops(monster, nameof(monster.Drop3), monster.Drop3);
        }

        void CheckDrops(MonsterDp monster, string column, int[][]? drops)
        {
            // A null list counts as no drops, and null entries within a list are skipped.
            foreach (var drop in drops?.OfType<int[]>() ?? [])
            {
                // Exactly three numbers are needed: [7, 50, 2] has its 7 looked up among the drop
                // items, while [7, 50] is reported for its shape.
                if (drop is [var id, _, _])
                    check.RequireIds<DropItemDp>(monster, column, id);
                else
                    check.Report(monster, column, "each drop is [id, weight, count]");
            }
        }
    }

    [CheckRule]
    static void GunsHaveTheirCombosChaosAndAttack(ContentCheck check)
    {
        foreach (var gun in check.Rows<GunDp>())
        {
            RequireCombo(gun, nameof(gun.Combo1), gun.Combo1);
            RequireCombo(gun, nameof(gun.Combo2), gun.Combo2);
            // The id names a group rather than a row key, so the ChaosId column is searched. 0 or
            // below means no group.
            check.Require(
                gun.ChaosElementId <= 0 || check.Rows<GunChaosDp>().Any(chaos => chaos.ChaosId == gun.ChaosElementId),
                gun, nameof(gun.ChaosElementId), $"GunChaos has no group {gun.ChaosElementId}");
            // A gun gets one report under Atk1, whichever of the four values is at fault.
            check.Require(
                gun is { Atk1: > 0, Atk2: > 0, Atk3: > 0, Atk4: > 0 },
                gun, nameof(gun.Atk1), "Atk1 to Atk4 must all be above 0, or the gun deals no damage");
        }

        void RequireCombo(GunDp gun, string column, EAttr combo) => check.Require(
            combo == EAttr.None || GunComboDp.GetDeploy(combo) != null, gun, column, $"GunCombo has no row {combo}");
    }

    [CheckRule]
    static void DamageTextsHaveGlyphs(ContentCheck check)
    {
        foreach (var style in check.Rows<DamageNumberDp>())
        {
            CheckGlyphs(style, nameof(style.Prefix), style.Prefix ?? "");
            CheckGlyphs(style, nameof(style.NoDamageStr), style.NoDamageStr ?? "");
        }

        // The length may equal the capacity, and an empty text passes because All holds when there
        // are no letters.
        void CheckGlyphs(DamageNumberDp style, string column, string text) => check.Require(
            text.Length <= IntRandomArray.Capacity && text.All(DamageNumberLetterLib.Letters.Contains),
            style, column, $"a damage text is at most {IntRandomArray.Capacity} of A-Z, a-z and + - . / % *");
    }
}
