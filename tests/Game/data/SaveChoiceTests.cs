using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>Real logins against the local cloud. Each save's nickname tells where it came from.</summary>
public class SaveChoiceTests
{
    const string Local = "local";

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

    static string SaveText(string name)
    {
        var parts = (name == Local ? "D~7" : name).Split('~');
        var account = new PlayerStruct { nick = name, deviceId = parts[0] };
        account.createTime = parts is [_, var time] ? long.Parse(time) : 0;
        return Json.Write(new PlayerData { player = account });
    }

    HeadlessGame Login(bool hasLocal, Dictionary<string, string> cloud, string? pick)
    {
        var game = HeadlessGame.Start();
        if (hasLocal)
        {
            LocalStorage.Write(G.SAVE_PLAYER, SaveText(Local));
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
