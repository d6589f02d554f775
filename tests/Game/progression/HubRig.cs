using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>A new player's save in a started game that plays no frames, so that only the test moves anything.</summary>
public class HubRig : IDisposable
{
    protected static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public HubRig() : this(shippedTables: false)
    {
    }

    protected HubRig(bool shippedTables, int seed = 1)
    {
        Game = HeadlessGame.Start(new GameSetup { Seed = seed });
        Game.RunUntil(() => G.UIManager != null);
        if (!shippedTables)
            HubTables.Use();

        TimeUtils.HAS_SERVER_SYNC = true;
        Login();
    }

    protected HeadlessGame Game { get; }

    protected static PlayerData Save => Player.data;

    protected static long Now => TimeUtils.GetTimeStampSec();

    protected static int Gold => ItemsSystem.getItemCount(EValueType.Gold);

    protected static int Diamonds => ItemsSystem.getItemCount(EValueType.Diamond);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Login()
    {
        LoginSystem.dispose();
        Assert.True(LoginSystem.doLogin().IsCompleted);
    }

    /// <summary>Writes what is pending, then forgets the save so that it is read from its file again.</summary>
    protected static void Reload()
    {
        Player.Flush();
        Player.Clear();
        Player.Load();
    }

    protected static List<ItemStruct> Give(int itemId, int count = 1) => ItemsSystem.addItem(itemId, count, EReason.GM);

    protected static void Give(EValueType item, int count) => Give((int)item, count);

    protected static void Open(EModule module) => Give((int)module);

    /// <summary>Fills one stack to its greatest count, and gives what the price asks.</summary>
    protected static void Full(int itemId, int priceId = 0, int price = 0)
    {
        if (ItemsSystem.getItem(itemId) == null)
            Give(itemId, 0);
        ItemsSystem.getItem(itemId)!.ct = Holdings.MostCount;
        if (priceId > 0)
            Give(priceId, price);
    }

    protected static List<object?> Record(string gameEvent)
    {
        var payloads = new List<object?>();
        GameEventCenter.Add(gameEvent, payloads.Add);
        return payloads;
    }

    protected static (int Id, int Count)[] Pairs(List<ItemStruct> items) =>
        [.. items.Select(item => (item.id, item.ct))];

    protected static T Done<T>(Task<T> task) => task.IsCompleted ? task.Result : throw new TimeoutException();

    protected void Wait(TimeSpan time) => Game.Host.WallClock += time;

    protected void Wait(double seconds) => Wait(TimeSpan.FromSeconds(seconds));
}
