/*
 * Reports how battles begin and end, with one method for each mode. Each method hands the full
 * data to Record under the mode's log name. All but the new-player one then derive a short event
 * name from act and pass it to Track, or null when that act has no name. Won missions up to a
 * limit are also sent to MetaSdk.
 */
namespace ts;

/// <summary>The records of battles.</summary>
public static partial class Logger
{
    const int LastTrackedMission = 10;
    const int WavesPerLayer = 10;

    public static void LogNewPlayerWave(
        string act, int wave, int fps, List<int> items, List<FightRuntimeGun> guns, int material) =>
        Record("log_newplayer_wave", ("act", act), ("wave", wave), ("fps", fps), ("items", items), ("guns", guns),
            ("material", material));

    /// <param name="iswin">1 for a win, else 0.</param>
    public static void LogMission(string act, int mission_id, int difficult, int wave, int iswin, int fps,
        List<int> items, List<FightRuntimeGun> guns, int material, int leaderId)
    {
        Record("log_mission", ("act", act), ("mission_id", mission_id), ("difficult", difficult), ("wave", wave),
            ("iswin", iswin), ("fps", fps), ("items", items), ("guns", guns), ("material", material),
            ("leader", leaderId));
        // The winning arm must come before the plain "end" arm, which would otherwise take wins as
        // well. Mission 3 at difficulty 2 gives mission_pass_3_2 when won and mission_fail_3_2_7
        // when lost on wave 7.
        Track(act switch
        {
            "end" when iswin == 1 => $"mission_pass_{mission_id}_{difficult}",
            "end" => $"mission_fail_{mission_id}_{difficult}_{wave}",
            "enter" => $"mission_enter_{mission_id}_{difficult}",
            _ => null,
        });
        // Depends on iswin and not on act. A win in mission 10 sends pass10; a win in mission 11
        // sends nothing.
        if (iswin == 1 && mission_id <= LastTrackedMission)
            MetaSdk.LogEvent("pass" + mission_id);
    }

    public static void LogEndless(
        string act, int wave, int fps, List<int> items, List<FightRuntimeGun> guns, int material, int leaderId)
    {
        Record("log_endless", ("act", act), ("wave", wave), ("fps", fps), ("items", items), ("guns", guns),
            ("material", material), ("leader", leaderId));
        // Integer division rounded up: waves 1 to 10 give layer 1, wave 11 gives layer 2, and wave
        // 0 gives layer 0.
        var layer = (wave + WavesPerLayer - 1) / WavesPerLayer;
        Track(act switch
        {
            "end" => "endless_end_layer_" + layer,
            "enter" => "endless_enter_layer_" + layer,
            _ => null,
        });
    }

    public static void LogKillMatch(
        string act, int killCount, int fps, List<int> items, List<FightRuntimeGun> guns, int material, int leaderId)
    {
        Record("log_killmatch", ("act", act), ("killCount", killCount), ("fps", fps), ("items", items),
            ("guns", guns), ("material", material), ("leader", leaderId));
        // The kill count goes into the record only, so the event names stay the same for every
        // score.
        Track(act switch
        {
            "end" => "killMatch_End",
            "enter" => "killMatch_Enter",
            _ => null,
        });
    }

    public static void LogDailyMission(string act, int fps, int material, int passedWave, int leaderId)
    {
        Record("log_dailymission", ("act", act), ("passedWave", passedWave), ("fps", fps), ("material", material),
            ("leader", leaderId));
        // Only the end of a daily mission has an event name; other acts appear in the record
        // alone.
        Track(act == "end" ? "PlayDailyMission" : null);
    }
}
