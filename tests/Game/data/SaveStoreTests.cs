/*
 * Follows the player's save, the battle and the settings between memory and local storage. Changes
 * wait in memory until Player.update, Fight.update or a Flush writes them, and the tests call
 * these by hand, passing Player.update the seconds that go by. A folder put where a file belongs
 * makes a write fail. Clear drops the copy in memory, so that the next read or login goes to the
 * file. The tests on damaged or locked saves end in AssertLoginFails.
 */
using Palisade.Dev;

namespace Palisade.Tests;

public class SaveStoreTests : HubRig
{
    const string Success = "save player local success";

    /// <summary>
    /// Counted anew from the log at each use, so it depends on the wording of the success message.
    /// </summary>
    int Writes => Game.LogLines.Count(line => line.Contains(Success));

    [Fact]
    public void ABurstOfChangesIsWrittenOnceHalfASecondAfterTheFirst()
    {
        // A change is already pending here. The wait runs 0.25 + 0.25 without a write and ends at
        // 0.51, though Give came just 0.26 before: a later change does not restart it.
        Player.update(0.25f);
        Give(EValueType.Gold, 5);
        Player.update(0.25f);
        Assert.Equal(0, Writes);

        Player.update(0.01f);
        // With nothing pending, more time brings no second write.
        Player.update(9);
        Assert.Equal(1, Writes);
        Assert.Equal(Json.Write(Save), LocalStorage.Read(G.SAVE_PLAYER));
    }

    [Fact]
    public void AFailedWriteStaysPendingAndIsTriedAgainAfterAPause()
    {
        var obstacles = new[] { G.SAVE_PLAYER, G.SAVE_FIGHT }.Select(Game.StoredFile).Select(Directory.CreateDirectory);
        // Select is lazy. Without this line the folders would first be made in the loop that
        // deletes them, after the writes they are meant to block.
        obstacles = [.. obstacles];
        Fight.data = new FightStruct();
        Player.update(1);
        Fight.update();
        Assert.Equal(2, Game.Errors.Count(error => error.Contains("Could not write")));

        foreach (var obstacle in obstacles)
            obstacle.Delete();
        // The way is free now, but one second is still within the pause after a failure. The ten
        // seconds below get past it.
        Player.update(1);
        Assert.Equal(0, Writes);

        Player.update(10);
        Fight.Flush();
        Assert.Equal(1, Writes);
        Assert.True(LocalStorage.Contains(G.SAVE_FIGHT));
    }

    [Fact]
    public void ACutSaveStopsTheLoginAndIsLeftAlone()
    {
        Player.Flush();
        var cut = File.ReadAllBytes(Game.StoredFile(G.SAVE_PLAYER))[..200];
        File.WriteAllBytes(Game.StoredFile(G.SAVE_PLAYER), cut);

        AssertLoginFails();
        Assert.Equal(cut, File.ReadAllBytes(Game.StoredFile(G.SAVE_PLAYER)));
        Assert.Equal(1, UnwrapCommand.Run(Game.StoredFile(G.SAVE_PLAYER), TextWriter.Null, TextWriter.Null));
    }

    [Fact]
    public void ASaveWhoseHeaderIsDamagedIsNotTakenForAnEmptyOne()
    {
        Player.Flush();
        var damaged = File.ReadAllBytes(Game.StoredFile(G.SAVE_PLAYER));
        // Byte 2 holds the version that tells how the file is wrapped.
        damaged[2] ^= 0x10;
        File.WriteAllBytes(Game.StoredFile(G.SAVE_PLAYER), damaged);

        AssertLoginFails();
        Assert.Equal(damaged, File.ReadAllBytes(Game.StoredFile(G.SAVE_PLAYER)));
    }

    [Fact]
    public void AnUnreadableSaveIsNotTakenForAMissingOne()
    {
        Player.Flush();
        var stored = LocalStorage.Read(G.SAVE_PLAYER);
        // The exclusive handle makes other opens fail while it is held. It is released before the
        // unwrap below, which shows that the content is still whole.
        using (File.Open(Game.StoredFile(G.SAVE_PLAYER), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            AssertLoginFails();

        var unwrapped = new StringWriter();
        Assert.Equal(0, UnwrapCommand.Run(Game.StoredFile(G.SAVE_PLAYER), unwrapped, TextWriter.Null));
        Assert.Equal(stored, unwrapped.ToString().TrimEnd());
    }

    [Fact]
    public void ABattleEndsOnTheDiskOnlyAfterWhatItGranted()
    {
        Fight.data = new FightStruct { runtime = new() { waveId = 4 } };
        Player.update(1);
        Fight.update();
        var stored = LocalStorage.Read(G.SAVE_FIGHT);

        // The settlement grants and closes the battle in one frame, while the player's file cannot be written.
        var playerFile = Game.StoredFile(G.SAVE_PLAYER);
        // CreateDirectory throws where a file exists, so the file has to go first.
        File.Delete(playerFile);
        var obstacle = Directory.CreateDirectory(playerFile);
        Give(EValueType.Gold, 5);
        Fight.data = null;
        Fight.update();
        // Had the battle been closed on disk first, a stop at this point would lose the gold with
        // no battle left to grant it again.
        Assert.Equal(stored, LocalStorage.Read(G.SAVE_FIGHT));

        obstacle.Delete();
        // Player is not flushed here: Fight itself gets the player's file written before it closes
        // its own.
        Fight.Flush();
        Assert.Equal(Json.Write(Save), LocalStorage.Read(G.SAVE_PLAYER));
        Assert.Equal("null", LocalStorage.Read(G.SAVE_FIGHT));
    }

    [Fact]
    public void AClearedBattleDoesNotComeBackFromItsFile()
    {
        Fight.data = new FightStruct { init = new() { totalWaveCount = 8 }, runtime = new() { waveId = 4 } };
        Fight.update();
        Fight.Clear();
        // After Clear, reading data loads the battle from its file. Setting null means the battle
        // is over, so the file, which still holds wave 4 until the update, must not be loaded.
        Assert.Equal(4, Fight.data!.runtime.waveId);

        Fight.data = null;
        Assert.Null(Fight.data);
        Fight.update();
        Assert.Equal("null", LocalStorage.Read(G.SAVE_FIGHT));
        Assert.Null(Fight.data);
    }

    [Fact]
    public void ASettingIsAppliedAndWrittenOnlyWhenItChanges()
    {
        Setting.MusicVolume = 0.7f;
        Assert.Equal(0.7f, XSettings.MusicVolume);
        Setting.Clear();
        Assert.Equal(0.7f, Setting.MusicVolume);

        // With the file gone, its return would betray a write. The new value differs by about
        // 0.0000001, which counts as no change.
        LocalStorage.Remove(G.SAVE_SETTING);
        Setting.MusicVolume = 0.7000001f;
        Assert.False(LocalStorage.Contains(G.SAVE_SETTING));

        // Unlike a broken save, broken settings stop nothing and give the defaults.
        LocalStorage.Write(G.SAVE_SETTING, "{oops");
        Setting.Clear();
        Assert.Equal((1, 0.5f), (Setting.MusicVolume, Setting.AimSpeed));
    }

    /// <summary>
    /// A stored language counts if a row has it as its branch; otherwise the system's name is
    /// looked up, and an unknown one ends in English. A text without a row comes back as it is.
    /// </summary>
    [Theory]
    [InlineData("", "German", "Mauer")]
    [InlineData("", "Klingon", "Wall")]
    [InlineData("en_US", "German", "Wall")]
    [InlineData("xx_XX", "German", "Mauer")]
    public void TheStoredLanguageComesBeforeTheSystems(string stored, string system, string text)
    {
        TableFixture.Use<LanguageTypeDp>(
            new() { id = 1, branch = "en_US", sys_lang = "English" },
            new() { id = 2, branch = "de_DE", sys_lang = "German" });
        TableFixture.Use(new LanguageDp { LocID = "城墙", en_US = "Wall", de_DE = "Mauer" });
        Game.Host.Device = new DeviceFacts { Language = system };
        Setting.data.LanguageId = stored;

        Assert.Equal(text, G.R("城墙"));
        Assert.Equal("no row", G.R("no row"));
    }

    void AssertLoginFails()
    {
        Player.Clear();
        Login();
        // Nine seconds would bring a pending write due, so the callers' file comparisons also show
        // that the failed login left none.
        Player.update(9);
        Assert.False(LoginSystem.m_inited);
        Assert.True(Game.HasLogged("Player load data from storage parse error!"));
    }
}
