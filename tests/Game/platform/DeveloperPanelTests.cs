/*
 * Drives the developer overlay and the UIGm command panel in a headless game, and checks what each
 * command changes. Boot starts from a sample save and presses Z once, so tests begin with the
 * overlay open and a further Z closes it. Commands are tapped by their path, and their effect is
 * read from the player's data, the running fight or the panels that open. Most tests end by
 * checking that the game logged no error.
 */
using Palisade.Desktop;
using Palisade.Dev;

namespace Palisade.Tests;

public class DeveloperPanelTests
{
    const string Gm = "UIGm/BtnGM";

    /// <summary>
    /// The commands need both a developer and a desktop: the third case is a developer on a phone
    /// and still gets none. What is left is a bare "60", without the "Fps:" label that the full
    /// tools show.
    /// </summary>
    [Theory]
    [InlineData(false, "standalone")]
    [InlineData(false, "android")]
    [InlineData(true, "android")]
    public void APlayerOrAPhoneHasNoCommandsAndZShowsTheFrameRateAlone(bool developer, string platform)
    {
        using var game = Boot(new LaunchOptions { Developer = developer, Platform = platform });

        Assert.Null(game.Panel<UIGm>());
        Assert.Null(game.Find("Overlay/Restart"));
        Assert.Equal("60", game.TextOf("Overlay/Label"));
        Assert.Equal(1, Clock.TimeScale);

        // Boot has already pressed Z once, so this press closes the overlay.
        game.Press(Key.Z);
        Assert.Null(game.Find("Overlay/Label"));
    }

    [Fact]
    public void ToolsOpenedLateShowWhatTheLastSecondMeasured()
    {
        const int TwoSeconds = 120;
        using var game = Boot();
        // Closes the tools for the run that follows. The texts are read right after they open
        // again, with no run between, so the measuring must have gone on while they were closed.
        game.Press(Key.Z);
        game.Run(TwoSeconds);

        game.Press(Key.Z);

        var texts = Stage.FindAll<Label>().Select(label => label.Text).ToList();
        Assert.Contains("Fps:60", texts);
        Assert.Contains($"{App.Screen.Width} X {App.Screen.Height}", texts);
        Assert.Contains(texts, text => text.StartsWith("Memory:", StringComparison.Ordinal) && text.EndsWith('M'));
    }

    [Fact]
    public void TheOverlayQueuesSkillsSetsTheSpeedAndRestarts()
    {
        using var game = Boot();
        // The queue is static, so events from before the tap are removed to leave just those of
        // the button.
        UITransfer.UIEvents.Clear();

        game.Type("Overlay/TextField", "3,x,12");
        game.Tap("Overlay/AddSkill");
        // The x is not a number and is passed over, while the ids around it are queued in their
        // order.
        Assert.Equal([new(EventToWorld.AddSkill, 3), new(EventToWorld.AddSkill, 12)], UITransfer.UIEvents);

        game.Tap("Overlay/Slider");
        Assert.Equal(1.5, Clock.TimeScale, precision: 1);
        game.Tap("Overlay/R");
        Assert.Equal(1, Clock.TimeScale);

        var hub = G.SceneManager.currentScene;
        game.Tap("Overlay/Restart");
        // The old hub is also a SceneMainCity, so the test waits for a different object. The scene
        // manager may be null in the middle of a restart, hence the question mark.
        game.RunUntil(() => G.SceneManager?.currentScene is SceneMainCity again && again != hub);
        game.WaitFor(Gm);
        // The button is back without another Z, and there is a single panel, so the restart did
        // not add a second.
        Assert.Single(game.Panels<UIGm>());

        game.Press(Key.Z);
        Assert.Equal((null, null), (game.Find("Overlay/Restart"), game.Find(Gm)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void EveryHubCommandDoesItsWork()
    {
        using var game = Boot();
        game.Tap(Gm);
        (string, Func<object>)[] changes =
        [
            ("refresh shop", () => Json.Write(Player.data.shopDaily)),
            ("refresh daily", () => Json.Write(Player.data)),
            ("test equip", () => Json.Write(Player.data).Length / 1000),
            ("add gems", () => Json.Write(Player.data).Length / 1000),
            ("pass exp", () => Json.Write(Player.data)),
            ("open all", () => ItemsDeploy.GetDeployList()
                .Where(item => item.category == EItemCategory.Gun).All(gun => ItemsSystem.getItemCount(gun.id) > 0)),
        ];
        // Each entry pairs a button with a way to read the state it should change. Where the
        // length of the save is divided by 1000, small changes are lost: lengths of 41200 and
        // 41900 both give 41.
        foreach (var (command, state) in changes)
        {
            game.Run(1);
            var before = state();
            game.Tap("UIGm/" + command);
            // The states are boxed, so Equals is used to compare their values; the operator ==
            // would compare references.
            Assert.False(before.Equals(state()), command);
        }

        var gold = ItemsSystem.getItemCount((int)EValueType.Gold);
        game.Type("Param1/Input", ((int)EValueType.Gold).ToString());
        // The total of 70 at the end shows that the negative count and the text x added nothing.
        foreach (var count in new[] { "-5", "x", "70" })
        {
            game.Type("Param2/Input", count);
            game.Tap("UIGm/addItem");
        }
        Assert.Equal(gold + 70, ItemsSystem.getItemCount((int)EValueType.Gold));
        game.WaitFor<UIRewardPanel>();

        game.Tap("UIGm/endless");
        game.RunUntil(() => SceneManager.getFightScene()?.mode == EFightMode.Endless);
        Assert.Empty(game.Errors);

        game.Tap("UIGm/achievement fin ui");
        game.WaitFor<UICloudSaveChoose>();
    }

    [Fact]
    public void ClearingTheDataStartsANewPlayer()
    {
        using var game = Boot();
        game.Tap(Gm);
        // Changes the save first, so that there is progress to clear.
        game.Tap("UIGm/pass exp");

        game.Tap("UIGm/Clear Data");

        // A new player begins in a fight and not in the hub, which is why the test waits for a
        // fight scene.
        game.RunUntil(() => SceneManager.getFightScene() != null && StageSystem.checkFirstEnter());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheBattleCommandsHoldTheBattleAndChangeIt()
    {
        using var game = Boot();
        var fight = SampleBattle.StartEquipped(game);
        // The first entry of Dps is read below, so there must be one.
        game.RunUntil(() => UITransfer.Dps.Count > 0);
        game.Tap(Gm);
        // Read with the panel open and the battle held, so the differences checked below come from
        // the commands and not from play.
        var (level, scrap, gun) = (fight.level, fight.material, UITransfer.Dps[0]);

        game.Tap("UIGm/Upgrade +1");
        game.Tap("UIGm/Add Material");
        game.Tap("UIGm/DpsInfo");

        Assert.Equal((level + 1, scrap + 1000, true), (fight.level, fight.material, PauseHelper.inPause("gm")));
        Assert.StartsWith(
            $"------------ Character ------------\nId:{gun.TypeId}  Dmg:{gun.Damage}", game.TextOf("UIDebugDps/Text"));
        game.Tap("UIDebugDps/BtnClose");
        game.Tap("UIGm/WaveEnd");
        game.Tap(Gm);
        game.WaitFor<UIBattleLevelUp>();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheCheatsShieldTheWallAndKillAtOneHit()
    {
        const int GreatDamage = 10_000;
        using var game = Boot();
        var fight = SampleBattle.StartEquipped(game);
        game.Tap(Gm);
        game.Tap("UIGm/MIAOGUAI");
        // The cheat is judged by its effect on the damage attribute, which must reach 10000 within
        // a second.
        game.RunUntil(() => UITransfer.GetAttr(EAttr.Damage).Value >= GreatDamage, seconds: 1);

        // A command that closes the panel leaves the button one click behind.
        game.Tap(Gm);
        game.Tap(Gm);
        game.Tap("UIGm/WUDI");
        // With the guns gone, nothing of theirs keeps the monsters from the wall. ToList makes a
        // copy, as removing a gun changes the list being walked.
        fight.gunList.ToList().ForEach(gun => fight.removeGun(gun.slot));
        game.Run(60);

        // Full health proves something only if there are monsters about, so this is checked first.
        Assert.True(UITransfer.MonsterCount > 0);
        Assert.Equal(UITransfer.MaxHp, UITransfer.CurHp);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// MissionWin and MissionEnd open the same panel, and only its Won node tells them apart.
    /// </summary>
    [Theory]
    [InlineData("MissionWin", nameof(UIMissionEnd), true)]
    [InlineData("MissionEnd", nameof(UIMissionEnd), false)]
    [InlineData("ZISHA", nameof(UIDead), false)]
    public void ACommandEndsTheBattle(string command, string panel, bool won)
    {
        using var game = Boot();
        SampleBattle.Start(game);
        game.Tap(Gm);

        game.Tap("UIGm/" + command);

        // The panel comes as a name in the test data, so it is matched by the name of its type.
        game.RunUntil(() => game.Panels<UIObject>().Any(open => open.GetType().Name == panel));
        // The panel's hold on the battle, kept under the key "gm", must be released once the
        // battle has ended.
        Assert.False(PauseHelper.inPause("gm"));
        Assert.Equal(won, game.Find(panel + "/Won") != null);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Without options the game starts as a developer's. The options are laid over the settings
    /// that were read, so a test states only what differs.
    /// </summary>
    static HeadlessGame Boot(LaunchOptions? options = null)
    {
        options ??= new LaunchOptions { Developer = true };
        var game = SampleSave.Boot(new GameSetup { Settings = options.Override(AppSettings.Read()) });
        game.Press(Key.Z);
        return game;
    }
}
