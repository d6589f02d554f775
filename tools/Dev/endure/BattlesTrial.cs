/*
 * Boots the sample save once and fights every battle in that one game, so that whatever a battle
 * leaves behind adds up. After each return to the hub the managed heap is measured; the last
 * figure is held against the one from the end of the warm-up, and logged errors join the findings.
 */
namespace Palisade.Dev;

/// <summary>Plays battle after battle in one run, and weighs what stays in memory back in the hub.</summary>
public sealed class BattlesTrial(int seed)
{
    const int WarmUpBattles = 5, StaminaPerBattle = 10;
    const float SecondsFought = 20, AllowedGrowth = 1.1f;

    public List<string> Findings { get; } = [];

    /// <summary>The managed memory after the first few battles, when every cache is filled.</summary>
    public double WarmMb { get; private set; }

    public double LastMb { get; private set; }

    public void Run(int battles)
    {
        using var game = SampleSave.Boot(new GameSetup { Seed = seed });
        for (var battle = 1; battle <= battles; battle++)
        {
            Fight(game, win: battle % 2 == 0);
            // The collected log would otherwise count as growth.
            game.LogLines.Clear();
            LastMb = Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1e6, 2);
            // Follows LastMb through battle 5 and then stands still, so a run of five battles or
            // fewer can't report growth. From 100 MB warm, a finding needs more than 110 at the
            // end.
            if (battle <= WarmUpBattles)
                WarmMb = LastMb;
            Console.Error.WriteLine($"{battle} of {battles} battles: {LastMb} MB");
        }

        Findings.AddRange(game.Errors.Distinct());
        if (LastMb > WarmMb * AllowedGrowth)
            Findings.Add($"the memory grew from {WarmMb} to {LastMb} MB");
    }

    static void Fight(HeadlessGame game, bool win)
    {
        ItemsSystem.addItem(EValueType.Power, StaminaPerBattle, EReason.GM);
        var fight = SampleBattle.StartEquipped(game);
        var middle = App.Screen.Size / 2;
        // Start and end are the same point: the pointer is held still while the battle's frames
        // pass.
        game.Drag(middle, middle, (int)(SecondsFought / HeadlessHost.FrameSeconds));
        _ = fight.doMissionEnd(win, 0);
        game.Tap("UIMissionEnd/BtnExit", seconds: 10);
        game.RunUntil(() => G.SceneManager.currentScene is SceneMainCity);
        SampleSave.ReachQuietHub(game);
    }
}
