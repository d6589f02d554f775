/*
 * Plants one raw JSON value in the stored settings, has the settings dropped and read again, and
 * looks up the field by name through reflection. Each case checks both the value read and the log,
 * which must hold a repair line exactly when the stored text had to change.
 */
using System.Globalization;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>Stored settings come back within what the settings screen offers.</summary>
public sealed class SettingDomainTests
{
    public static TheoryData<string, string, object> StoredValues => new()
    {
        // The field, its stored text, and the value read.
        { "AimSpeed", "3e38", 1f },
        { "AimSpeed", "-3e38", 0f },
        { "AimSpeed", "1e39", 1f },
        { "AimSpeed", "-1e39", 0f },
        { "AimSpeed", "0.25", 0.25f },
        { "MusicVolume", "5", 1f },
        { "AudioVolume", "-1", 0f },
        { "AimHeight", "2", 0.5f },
        { "AimHeight", "-0.5", -0.5f },
        { "Resolution", "9", (int)EResolution.High },
        { "Resolution", "-1", (int)EResolution.Low },
        { "LanguageId", $"\"{new string('x', 1000)}\"", new string('x', 16) },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void AStoredSettingIsBroughtWithinTheRangeOfItsControl(string field, string stored, object read)
    {
        using var game = HeadlessGame.Start();
        LocalStorage.Write(G.SAVE_SETTING, $$"""{"{{field}}":{{stored}}}""");
        Setting.Clear();

        Assert.Equal(read, typeof(SettingData).GetField(field)!.GetValue(Setting.data));
        var repaired = game.LogLines.Exists(line => line.StartsWith($"Repaired setting.{field}:"));
        // The stored text is compared with the invariant text of the value read: "0.25" matches
        // 0.25, so no repair line may appear, while "5" read as 1 needs one.
        Assert.Equal(stored != Convert.ToString(read, CultureInfo.InvariantCulture), repaired);
    }
}
