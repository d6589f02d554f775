using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>Real logins against the local cloud. Each save's nickname tells where it came from.</summary>
public class SaveChoiceTests
{
    const string Local = "local";

    const long AYear = 365 * 24 * 60 * 60;

    readonly List<string> asked = [];
    bool? battleKept;

    [Theory]
    [InlineData(false, "A A~100", null, "A~100", "")]
    [InlineData(false, "A B~5", "B~5", "B~5", "A B~5")]
    [InlineData(true, "D~7", null, Local, "")]
    [InlineData(true, "D", null, Local, "")]
    [InlineData(true, "D~7 E~9", "D~7", "D~7", "D~7 E~9")]
    [InlineData(true, "E~9", "E~9", "E~9", "E~9 localSaveKey01")]
    [InlineData(true, "E~9", LoginSystem.LocalSaveKey, Local, "E~9 localSaveKey01")]
    public void ThePlayerIsAskedOnlyWhenSavesCompete(
        bool hasLocal, string cloud, string? pick, string played, string offered)
    {
        using var game = Login(hasLocal, cloud.Split(' ').ToDictionary(name => name, SaveText), pick);
        Assert.Equal(played, PlayerSystem.nickName);
        Assert.Equal(offered, string.Join(' ', asked));
        Assert.Equal(pick != null, LoginSystem.MultiCloudData);
        Assert.Equal(pick != null, Setting.SwitchAccountFlag);
        Assert.Equal(hasLocal && played == Local, battleKept);

        var uploaded = pick == LoginSystem.LocalSaveKey;
        Assert.Equal(uploaded, game.HasLogged("sync data to cloud, key:D~7"));
    }

    [Fact]
    public void ABrokenCloudCopyKeepsTheLocalSaveAndItsBattle()
    {
        using var game = Login(hasLocal: true, new() { ["E~9"] = "{\"items\":[" }, "E~9");
        Assert.Equal(Local, PlayerSystem.nickName);
        Assert.True(battleKept);
        Assert.True(game.HasLogged("cloud 读取云存档失败, 走本地吧E~9"));
    }

    /// <summary>
    /// The local save goes to the cloud before the login's repair when the cloud holds no copy of it, or when the
    /// player keeps it over another device's: it is brought into its domain before, or the copy would keep a time that
    /// a wrong clock wrote, and with it a nickname that cannot be changed for a year.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("E~9", LoginSystem.LocalSaveKey)]
    public void TheLocalSaveGoesToTheCloudWithinItsDomain(string cloud, string? pick)
    {
        var copies = cloud.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToDictionary(name => name, SaveText);
        using var game = Login(hasLocal: true, copies, pick, AheadOfTheClock);
        game.Run(1);

        var uploaded = Path.Combine(game.Services.Games.SavesFolder, "D~7.save");
        var copy = Player.parseSave(FileHelper.DecodeUTF8CopyTo(File.ReadAllBytes(uploaded)));
        Assert.Equal(Player.data.player.lastNickTime, copy.player.lastNickTime);
        Assert.InRange(copy.player.lastNickTime, 0, TimeUtils.GetTimeStampSec() + TimeAttribute.Slack);
    }

    static void AheadOfTheClock(PlayerData local) => local.player.lastNickTime = TimeUtils.GetTimeStampSec() + AYear;

    static string SaveText(string name) => Json.Write(Save(name));

    static PlayerData Save(string name)
    {
        var parts = (name == Local ? "D~7" : name).Split('~');
        var account = new PlayerStruct { nick = name, deviceId = parts[0] };
        account.createTime = parts is [_, var time] ? long.Parse(time) : 0;
        return new PlayerData { player = account };
    }

    HeadlessGame Login(
        bool hasLocal, Dictionary<string, string> cloud, string? pick, Action<PlayerData>? changeLocal = null)
    {
        var game = HeadlessGame.Start();
        if (hasLocal)
        {
            var local = Save(Local);
            changeLocal?.Invoke(local);
            LocalStorage.Write(G.SAVE_PLAYER, Json.Write(local));
            LocalStorage.Write(G.SAVE_FIGHT, Json.Write(new FightStruct { init = new(), runtime = new() }));
        }

        var folder = Directory.CreateDirectory(game.Services.Games.SavesFolder).FullName;
        foreach (var (name, text) in cloud)
            File.WriteAllBytes(Path.Combine(folder, name + ".save"), FileHelper.WrapText(text));

        LoginSystem.Chooser = entries =>
        {
            asked.AddRange(entries.Select(entry => entry.key));
            return Task.FromResult(pick);
        };

        // The repair's first grant comes after the choice, and before the login scene deals with the battle.
        GameEventCenter.Add(GameEvent.OnItemChange, _ => battleKept ??= Fight.data != null);
        game.RunUntil(() => LoginSystem.m_inited);
        return game;
    }
}
