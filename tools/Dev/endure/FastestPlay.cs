using System.CommandLine;

namespace Palisade.Dev;

/// <summary>How fast one kind of play grows a list of the save: entries an hour of the game's clock.</summary>
/// <param name="Taps">The taps that the play made, to tell how much of its time went to waiting.</param>
public sealed record Growth(string List, string Play, int Entries, int Taps, double Seconds)
{
    const double SecondsAnHour = 3600;

    public double PerHour => Seconds > 0 ? Entries * SecondsAnHour / Seconds : 0;
}

/// <summary>
/// The fastest player that the shop allows, on the headless game from a late save: it taps the real screens as soon
/// as they take a tap, and closes each show and popup as soon as it lets itself be closed. Diamond packs cost nothing,
/// so the fastest way to new items is a pack and then the cheapest box of chips, over and over; every chip takes an
/// entry of its own. The game's clock counts, and each animation costs its own time.
/// </summary>
public sealed class FastestPlay(GameDriver game)
{
    /// <summary>The diamond pack that gives the most. Each is a purchase, which the shop records as an order.</summary>
    const int RichestPack = 3;

    /// <summary>The box of chips that costs the fewest diamonds, and the name of its place in the shop.</summary>
    const int CheapChips = 3;

    const string CheapChipsPlace = "BoxGem1";

    /// <summary>Chips that the lock play finds in the bag to lock, one after another.</summary>
    const int GemsToLock = 400;

    /// <summary>The show of a box being opened lets a tap skip it after half a second; a frame more to be sure.</summary>
    const float ShowSkippableSeconds = 0.55f;

    /// <summary>A corner of the screen, where the backdrop of a popup lies.</summary>
    static readonly Vector2 Backdrop = new(4, 4);

    static int Diamonds => ItemsSystem.getItemCount(EValueType.Diamond);

    int taps;

    /// <summary>
    /// Packs only: each is a tap on the pack and one on its reward. Counted are the purchases, each of which would be
    /// an order if the shop recorded every one.
    /// </summary>
    public Growth Orders(float seconds)
    {
        OpenShop("TabDiamond");
        var clock = Clock.RealTime;
        var packs = 0;
        taps = 0;
        for (; Clock.RealTime - clock < seconds; packs++)
            BuyPack();
        return new("orderList", "a diamond pack, again and again", packs, taps, Clock.RealTime - clock);
    }

    /// <summary>A pack whenever the diamonds run short, else the cheapest box of chips.</summary>
    public Growth Items(float seconds)
    {
        OpenShop("TabBox");
        var before = Player.data.items.Count;
        var cost = ShopBoxDeploy.GetDeploy(CheapChips)!.costDiamond;
        var clock = Clock.RealTime;
        taps = 0;
        while (Clock.RealTime - clock < seconds)
        {
            if (Diamonds < cost && !ItemsSystem.hasEnoughItem(ShopBoxDeploy.GetDeploy(CheapChips)!.costItemId))
            {
                Tap("UIShop/TabDiamond");
                BuyPack();
                Tap("UIShop/TabBox");
            }

            OpenBox();
        }

        return new("items", "a diamond pack, then the cheapest box of chips while the diamonds last",
            Player.data.items.Count - before, taps, Clock.RealTime - clock);
    }

    /// <summary>Locks one chip of the bag after another: its icon, the lock, and a tap beside the card.</summary>
    public Growth GemLocks(float seconds)
    {
        for (var gem = 0; gem < GemsToLock; gem++)
            EquipSystem.rpcAddGem(EEquipSlot.Helmet, 1, EReason.GM);
        CloseAll();
        Tap("MainBtns/BtnEquip");
        game.Run(2);
        var before = Player.data.gemLocks.Count;
        var clock = Clock.RealTime;
        taps = 0;
        while (Clock.RealTime - clock < seconds)
        {
            var icon = game.Panels<UIGemIcon>().FirstOrDefault(icon => icon.root.IsValid()
                && !EquipSystem.isGemLocking(icon.m_gemEid) && icon.root.Node.GetAbove<ScrollView>() != null);
            if (icon == null)
                break;
            ScrollTo(icon.root.Node);
            game.Tap(icon.root.Node);
            taps++;
            var card = game.WaitFor<UIGemInfo>();
            Tap(card.root.Node.Find("Bg/Btns/BtnLock")!);
            CloseTop(card);
        }

        return new("gemLocks", "a chip's card and its lock, one chip after another",
            Player.data.gemLocks.Count - before, taps, Clock.RealTime - clock);
    }

    /// <summary>Turns the wheel over the list, a notch a frame, until the node can be tapped.</summary>
    void ScrollTo(Node node)
    {
        const int MostNotches = 500;
        var list = node.GetAbove<ScrollView>()!;
        for (var notch = 0; notch < MostNotches && !GameDriver.IsReachable(node); notch++)
        {
            var middle = GameDriver.CenterOf(list.Viewport);
            Input.FeedMove(middle);
            Input.FeedWheel(Math.Sign(GameDriver.CenterOf(node).Y - middle.Y));
            game.Step();
        }
    }

    void OpenShop(string tab)
    {
        CloseAll();
        Tap("MainBtns/BtnShop");
        Tap("UIShop/" + tab);
        game.Run(1);
    }

    void BuyPack()
    {
        Tap($"UIShop/PanelDiamond/Diamond/{RichestPack}");
        CloseReward();
    }

    void OpenBox()
    {
        Tap($"UIShop/{CheapChipsPlace}/Horiz/BtnDiamond");
        var show = game.WaitFor<UIOpenBox>();
        game.Run(ShowSkippableSeconds);
        if (game.Panels<UIObject>().Contains(show))
            CloseTop(show);
        CloseReward();
    }

    /// <summary>Closes the reward panel, and the popups of new guns that may come before it.</summary>
    void CloseReward()
    {
        game.RunUntil(() => game.Panel<UIRewardPanel>() != null);
        CloseTop(game.Panel<UIRewardPanel>()!);
    }

    /// <summary>Taps the backdrop beside a panel until it closes: at once, unless it waits before it lets go.</summary>
    void CloseTop(UIObject panel)
    {
        const float Between = 0.1f;
        while (game.Panels<UIObject>().Contains(panel))
        {
            game.TapAt(Backdrop);
            taps++;
            game.TryRunUntil(() => !game.Panels<UIObject>().Contains(panel), Between);
        }
    }

    void CloseAll() => new HubHands(game).CloseAll();

    void Tap(string path) => Tap(game.WaitFor(path));

    void Tap(Node node)
    {
        game.Tap(node);
        taps++;
    }

    /// <summary>Each play for the given seconds of the game's clock, from the sample save.</summary>
    public static List<Growth> Measure(float seconds)
    {
        List<Growth> growths = [];
        Func<FastestPlay, float, Growth>[] plays =
            [(hands, time) => hands.Orders(time), (hands, time) => hands.Items(time),
                (hands, time) => hands.GemLocks(time)];
        foreach (var play in plays)
        {
            using var game = SampleSave.Boot();
            growths.Add(play(new FastestPlay(game), seconds));
        }

        return growths;
    }
}

/// <summary>
/// <c>./dev endure fastest</c>: how fast the fastest player grows each list of the save that play grows.
/// </summary>
static class FastestPlayCommand
{
    [DevCommand("endure")]
    static Command Fastest()
    {
        var minutes = new Option<double>("--minutes")
        {
            HelpName = "N", Description = "Minutes of the game's clock that each play lasts.",
            DefaultValueFactory = _ => 20,
        };
        var command = new Command("fastest", "Measures how fast the fastest play grows the lists of the save.")
        {
            minutes,
        };
        command.SetAction(given =>
        {
            HeadlessBattle.StartShipped();
            var growths = FastestPlay.Measure((float)(given.GetValue(minutes) * 60));
            foreach (var growth in growths)
            {
                Console.Error.WriteLine($"{growth.List}: {growth.Entries} entries in {growth.Seconds:0} s, "
                    + $"{growth.Taps} taps: {growth.PerHour:0} an hour, by {growth.Play}");
            }

            return DevCommand.Report(growths.ToDictionary(growth => growth.List, growth => new
            {
                perHour = (int)Math.Round(growth.PerHour), growth.Entries, growth.Taps, seconds = (int)growth.Seconds,
            }));
        });
        return command;
    }
}
