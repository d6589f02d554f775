/*
 * Checks the interface widgets and their helpers: buttons, images, scroll lists, number and text
 * formatting, animations, and the gem and hero skill entries. Most tests build a small tree of
 * boxes under the fixture's Top node, feed it presses, taps or drags, and step the game before
 * reading the nodes back. Others call a helper directly and compare what it returns. Rows the game
 * would read from its tables are supplied by the test.
 */
namespace Palisade.Tests;

public class WidgetTests : ShellFixture
{
    /// <summary>
    /// Input is fed in screen positions, and a box added to Top without a pin is hit at this point.
    /// </summary>
    static Vector2 Middle => App.Screen.Size / 2;

    [Fact]
    public void AButtonRunsItsLastListenerUnlessItIsDisabledOrHidden()
    {
        var button = new FButton { clickScale = true };
        Top.Add(Box(200, 200, new FImage(), button));
        var clicks = "";
        button.AddListener(() => clicks += "replaced");
        button.AddListener(() => clicks += "x");
        Input.FeedPress(Middle);
        Game.Step();
        // With clickScale the button shrinks while held and is back at 1 after the release.
        Assert.Equal(0.96f, button.Node.LocalScale.X);
        Input.FeedRelease(Middle);
        Game.Step();
        Assert.Equal(("x", 1), (clicks, button.Node.LocalScale.X));

        button.SetEnable(false);
        Game.TapAt(Middle);
        Assert.Equal(UiMaterial.Grey, button.bg!.Material);
        // Enabled again before it is hidden, so that hiding alone must explain the next ignored
        // tap.
        button.SetEnable(true);
        button.SetActiveByCanvasGroup(false);
        Game.TapAt(Middle);
        Assert.Equal("x", clicks);

        button.SetActiveByCanvasGroup(true);
        Game.TapAt(Middle);
        Assert.Equal("xx", clicks);
    }

    [Fact]
    public void SettingASpriteKeepsTheAlphaAndAMissingAtlasLeavesTheImageUnseen()
    {
        var sprite = new Sprite("Coin", new Vector2(30, 40), default, default);
        Assets.Register(SpriteAtlas.Folder + "Probe", () => new SpriteAtlas("Probe", [sprite]));
        var image = Top.Add(Box(1, 1)).Add(new FImage { Alpha = 0.5f });
        var calls = 0;
        image.SetSprite("Coin", "Probe", nativeSize: true, () => calls++);
        // The native size turns the 1 by 1 box into the sprite's 30 by 40.
        Assert.Equal((sprite, 0.5f, sprite.Size, 1), (image.Sprite, image.Alpha, image.Node.Size, calls));

        image.SetSprite("Other", "Nowhere", callBack: () => calls++);
        ExpectError("LoadResource error");
        // The count is still 1: a sprite that could not be loaded does not run the callback.
        Assert.Equal((0, 1), (image.Alpha, calls));
    }

    /// <summary>
    /// 60 pixels in 5 frames is a flick and moves one entry against the drag, from 2 to 3 or 1. The
    /// same distance over 40 frames falls back to 2, and only a long slow drag changes the entry.
    /// </summary>
    [Theory]
    [InlineData(-60, 5, 3)]
    [InlineData(60, 5, 1)]
    [InlineData(-60, 40, 2)]
    [InlineData(380, 40, 0)]
    public void ACarouselStepsOnAFlickAndOtherwiseSnapsToTheNearestEntry(float pixels, int frames, int selected)
    {
        // The padding of 300 is (1000 - 400) / 2, which lets the first and last entries reach the
        // middle of the view.
        var content = Box(0, 400, new RowLayout { Padding = new Insets(300, 0) }, new SizeFitter { FitWidth = true })
            .Pin(Align.Left).With(Enumerable.Range(0, 5).Select(_ => Box(400, 400)));
        var carousel = new FScrollRect { Content = content, Horizontal = true, Vertical = false, selectEnable = true };
        Top.Add(Box(1000, 400, carousel).With(content));
        carousel.ScrollToIndex(carousel.SelectIndex = 2);
        // Entries fade with their distance from the selected one: 1, then 0.6 beside it and 0.3
        // two away.
        Assert.Equal([0.3f, 0.6f, 1, 0.6f, 0.3f], content.Children.Select(entry => entry.Get<CanvasGroup>()!.Alpha));

        Game.Drag(Middle, Middle + new Vector2(pixels, 0), frames);
        Game.Run(1);
        Assert.Equal(selected, carousel.SelectIndex);
        Assert.Equal(0, content.Children[selected].Position.X, tolerance: 0.5);
    }

    /// <summary>
    /// Entry 2 starts at 2 * 200 = 400. Ten entries can scroll that far; four are 800 long in a
    /// view of 600, so 200 is the limit; three just fit and stay at 0.
    /// </summary>
    [Theory]
    [InlineData(10, 400)]
    [InlineData(4, 200)]
    [InlineData(3, 0)]
    public void AListBringsAnEntryAsNearToItsTopAsItsLengthAllows(int entries, float scrolled)
    {
        var content = Box(400, 0, new ColumnLayout(), new SizeFitter { FitHeight = true })
            .Pin(Align.Top).With(Enumerable.Range(0, entries).Select(_ => Box(400, 200)));
        var list = new FScrollRect { Content = content };
        Top.Add(Box(400, 600, list).With(content));
        list.ScrollToTargetElement(content.Children[2]);
        Assert.Equal(scrolled, content.AnchoredY, tolerance: 0.01);
    }

    /// <summary>
    /// The suffix counts the thousands divided out: 2.5e12 is 2.5 after four. Below 1000 the
    /// fraction is dropped, and a negative number is left whole.
    /// </summary>
    [Theory]
    [InlineData(999.9f, 999, 0)]
    [InlineData(1500, 1.5f, 1)]
    [InlineData(1e6f, 1, 2)]
    [InlineData(2.5e12f, 2.5f, 4)]
    [InlineData(-2500, -2500, 0)]
    public void LargeNumbersAreSplitIntoUnits(float number, float value, int suffix) =>
        Assert.Equal(new FUtility.NumberWithSuffix(value, suffix), FUtility.DoTransNumTo_K_M(number));

    [Fact]
    public void AnimationsPlayInAPauseAndAListFillerLearnsThatItsListHasGone()
    {
        Clock.TimeScale = 0;
        var (grid, entry) = (Open(), Open());
        Assert.True(Game.Await(UIAniHelper.doScaleOpenWait(grid.root), seconds: 0.3f));
        // False means the list is still there; true, below, that it closed during the wait, in
        // which case the entry is disposed without the test closing it.
        Assert.False(Game.Await(UIAniHelper.waitListItemAni(entry, grid.root)));

        var waiting = UIAniHelper.waitListItemAni(entry, grid.root, EAniList.Stamp);
        grid.close();
        Assert.True(Game.Await(waiting));
        Assert.Equal(1, entry.Disposals);
    }

    [Fact]
    public void AtMostTenIconsFlyAndEachGoesWhenItArrives()
    {
        var layer = Top.Add(Box(100, 100));
        var events = "";
        new IconFlyAnimation
        {
            OnAllStartFly = () => events += "[",
            OnOneFlyFinish = () => events += ".",
            OnFirstFlyFinish = () => events += "1",
            OnAllFlyFinish = () => events += "]",
        }.DoStart(Open().root.Node, new Vector2(180), layer, new Vector3(900, 600, 0), 25, 80, 0, 1.25f, false);
        Game.Run(1);
        Assert.All(layer.Children, copy => Assert.Equal(new Vector2(180), copy.Size));
        Game.Run(1.1f);
        // 25 icons are asked for and ten dots come back. The first arrival reports itself before
        // the first-finish event, and the closing bracket follows the last one.
        Assert.Equal("[.1.........]", events);
        Assert.Empty(layer.Children);
    }

    /// <summary>
    /// lv carries the id of the gem's word and ra its rarity. The other rows fail in turn on lower
    /// rarity, on another group (7 against 8), and on word 0, which has no table row here.
    /// </summary>
    [Theory]
    [InlineData(901, 902, 1, 3, true)]
    [InlineData(901, 902, 3, 1, false)]
    [InlineData(901, 903, 1, 3, false)]
    [InlineData(0, 0, 1, 3, false)]
    public void ASwapRowIsRedOnlyForABetterGemOfTheSameGroup(
        int socketedWord, int offeredWord, int socketedRarity, int offeredRarity, bool red)
    {
        TableFixture.Add(
            new GemWordsDeploy { id = 901, Group = 7 }, new GemWordsDeploy { id = 902, Group = 7 },
            new GemWordsDeploy { id = 903, Group = 8 });
        var socketed = new ItemStruct { id = 1, lv = socketedWord, ra = socketedRarity };
        var offered = new ItemStruct { id = 1, lv = offeredWord, ra = offeredRarity };

        var row = UIGemChangeLabel.create(Top, UILayer.loading, socketed, offered, _ => { })!;

        Assert.Equal(red, FUtility.GetActiveState(UIHelper.findObject(row.root.Node, "BtnChange/Red").CanvasGroup));
    }

    /// <summary>
    /// The {2} stands inside the value, so it is filled only if the value enters the pattern first
    /// and the colour afterwards.
    /// </summary>
    [Fact]
    public void AnAttributeTakesItsValueIntoThePatternBeforeTheColour() =>
        Assert.Equal(
            "<color=#999999>+5 <color=#999999></color>",
            UIColorHelper.getAttrText("Atk", "+5 <color={2}>", UIColorHelper.GRAY).value);

    [Theory]
    [InlineData(25, true)]
    [InlineData(0, false)]
    public void OnlyASkillWithACooldownTellsItsCooldown(int cooldown, bool told)
    {
        var skill = new LeaderSkillDeploy { SkillDesc = "Bombs away", SkillCd = cooldown, SkillName = "" };
        var icon = UIHeroSkill.create(Top, UILayer.loading, skill)!;

        // The tap opens the floating tip whose text is read below.
        Game.Tap(icon.root.Node);

        var cooldownLine = "\n" + G.R("冷却时间:{0}").Fill(UIColorHelper.AddGreenLabel("25S"));
        Assert.Equal("Bombs away" + (told ? cooldownLine : ""), Game.WaitFor<UIFloatingTips>().findText("Text").text);
    }
}
