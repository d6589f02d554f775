namespace Palisade.Dev;

/// <summary>Plays the campaign from an empty save, stage after stage, on Normal and then on each harder difficulty.</summary>
/// <param name="upgrades">False for a player who claims and upgrades nothing.</param>
/// <param name="hardest">The last difficulty to play through; each one opens a stage only after the one below.</param>
public sealed class Career(HeadlessGame game, bool upgrades = true, Difficult hardest = Difficult.Normal)
{
    public const int MostTries = 6;

    const int BattlesADay = 3;

    /// <summary>Taps of Merge All, more than there are rarities for its chips to climb through.</summary>
    const int MostMerges = 10;

    /// <summary>The carousel holds no more stages than this.</summary>
    const int MostTurns = 40;

    readonly HubHands hands = new(game);
    readonly Steward steward = new(game);

    /// <summary>Every battle fought so far, by the number of its stage.</summary>
    public List<(int Stage, BattleOutcome Outcome)> Battles { get; } = [];

    /// <summary>Called when a stage has been won or given up, with its difficulty and each try at it.</summary>
    public Action<Difficult, int, List<BattleOutcome>>? StageEnded { get; init; }

    /// <summary>Called as each wave of each battle begins.</summary>
    public Action<SceneFight>? WaveBegan { get; init; }

    /// <summary>What is wrong with the bag that the career made, once it has been won and merged in Gear.</summary>
    public List<string> Findings { get; } = [];

    /// <summary>
    /// Plays until the last stage of the hardest difficulty is won, or one has been lost <see cref="MostTries"/> times.
    /// </summary>
    public void Play(int lastStage = int.MaxValue)
    {
        var stages = Math.Min(lastStage, ItemsDeploy.GetListByCategory(EItemCategory.Mission).Count);
        for (var difficult = Difficult.Normal; difficult <= hardest; difficult++)
        {
            for (var stage = 1; stage <= stages; stage++)
            {
                List<BattleOutcome> tries = [];
                while (tries is [] or [.., { Won: false }] && tries.Count < MostTries)
                    tries.Add(Attempt(difficult, stage));
                StageEnded?.Invoke(difficult, stage, tries);
                if (!tries[^1].Won)
                    return;
            }
        }

        JudgeBag();
    }

    /// <summary>
    /// Every chip and piece of equipment that play gave is an entry of its own, and Merge All, tapped in Gear as a
    /// player would while its red dot shows, leaves no slot and rarity with as many free chips as make one of the next.
    /// </summary>
    void JudgeBag()
    {
        Findings.AddRange(BagCount.Several(Player.data, "at the end of the career"));
        if (!ItemsSystem.hasEnoughItem(EModule.Equip))
            return;
        hands.CloseAll();
        var (chips, taps) = (Chips(), 0);
        hands.Visit("MainBtns/BtnEquip", () =>
        {
            hands.Press("UIEquip/TabEquip");
            var button = game.WaitFor("Info/BtnMerge");
            do
            {
                if (!hands.Answer(button, Answered))
                    Findings.Add("Merge All in Gear showed neither what it made nor why it made nothing");
            }
            while (++taps < MostMerges && game.Find("Info/BtnMerge/Red") is { ActiveInTree: true });
        });
        var tapped = taps == 1 ? "one tap" : $"{taps} taps";
        Console.Error.WriteLine($"Merge All in Gear left {Chips()} of the {chips} chips held, in {tapped}");
        Findings.AddRange(BagCount.Several(Player.data, "after Merge All"));
        Findings.AddRange(BagCount.Unmerged("after Merge All"));

        bool Answered() => game.Panel<UIRewardPanel>() != null || game.Panel<UITips>() != null;

        static long Chips() =>
            EquipSystem.getNonEquippingGems(EEquipSuitId.First, EEquipSlot.None).Sum(chip => (long)chip.ct);
    }

    BattleOutcome Attempt(Difficult difficult, int stage)
    {
        if (Battles.Count > 0)
            SetOut(difficult, stage);
        var outcome = new BattlePlayer(game) { WaveBegan = WaveBegan }.Play();
        Battles.Add((stage, outcome));
        return outcome;
    }

    void SetOut(Difficult difficult, int stage)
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
        if (difficult != Difficult.Normal)
            Choose(difficult, stage);
        hands.Tap(game.WaitFor("UIFight/BtnStart"));
        if (game.Panel<UIHeroSelect>() != null)
            game.Tap("UIHeroSelect/BtnConfirm");
    }

    /// <summary>
    /// On the stage select, switches to the difficulty if it is not the one shown, and turns the carousel to the stage.
    /// Normal needs none of this, since a newly won stage comes into focus by itself.
    /// </summary>
    void Choose(Difficult difficult, int stage)
    {
        const float TurnSeconds = 0.5f;

        if (PlayModeSystem.curDiff != difficult)
        {
            hands.Tap(game.WaitFor("UIFight/BtnDifficult"));
            hands.Tap(game.WaitFor($"UIDifficult/{difficult}/BtnGreen"));
        }
        var carousel = game.WaitFor("UIFight/Bg/ScrollRect");
        var stages = carousel.Get<FScrollRect>()!;
        for (var turns = 0; stages.SelectIndex != stage - 1 && turns < MostTurns; turns++)
        {
            Input.FeedMove(GameDriver.CenterOf(carousel));
            Input.FeedWheel(stages.SelectIndex < stage - 1 ? -1 : 1);
            game.Run(TurnSeconds);
        }
        if (stages.SelectIndex != stage - 1)
            throw game.Failure($"The stage select does not turn to stage {stage}.");
    }
}

