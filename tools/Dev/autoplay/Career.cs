namespace Palisade.Dev;

/// <summary>Plays the campaign on Normal from an empty save, stage after stage.</summary>
/// <param name="upgrades">False for a player who claims and upgrades nothing.</param>
public sealed class Career(HeadlessGame game, bool upgrades = true)
{
    public const int MostTries = 6;

    const int BattlesADay = 3;

    readonly HubHands hands = new(game);
    readonly Steward steward = new(game);

    /// <summary>Every battle fought so far, by the number of its stage.</summary>
    public List<(int Stage, BattleOutcome Outcome)> Battles { get; } = [];

    /// <summary>Called when a stage has been won or given up, with each try at it.</summary>
    public Action<int, List<BattleOutcome>>? StageEnded { get; init; }

    /// <summary>Plays until the last stage is won, or one has been lost <see cref="MostTries"/> times.</summary>
    public void Play(int lastStage = int.MaxValue)
    {
        var stages = Math.Min(lastStage, ItemsDeploy.GetListByCategory(EItemCategory.Mission).Count);
        for (var stage = 1; stage <= stages; stage++)
        {
            List<BattleOutcome> tries = [];
            while (tries is [] or [.., { Won: false }] && tries.Count < MostTries)
                tries.Add(Attempt(stage));
            StageEnded?.Invoke(stage, tries);
            if (!tries[^1].Won)
                return;
        }
    }

    BattleOutcome Attempt(int stage)
    {
        if (Battles.Count > 0)
            SetOut();
        var outcome = new BattlePlayer(game).Play();
        Battles.Add((stage, outcome));
        return outcome;
    }

    void SetOut()
    {
        hands.CloseAll();
        if (Battles.Count % BattlesADay == 0)
        {
            game.MoveClock(TimeSpan.FromDays(1));
            hands.CloseAll();
        }
        if (upgrades)
        {
            steward.Claim();
            steward.Upgrade();
            hands.CloseAll();
        }

        hands.Tap(game.WaitFor("BtnFight"));
        hands.Tap(game.WaitFor("UIFight/BtnStart"));
        if (game.Panel<UIHeroSelect>() != null)
            game.Tap("UIHeroSelect/BtnConfirm");
    }
}
