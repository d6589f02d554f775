using Palisade.Dev;

namespace Palisade.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RandomPlayBreaksNothing(bool lateSave)
    {
        var record = new MonkeyRecord();

        Monkey.Play(record, frames: 12_000, seed: 1, lateSave);

        Assert.True(!record.Findings.Any(), string.Join('\n', record.Findings));
        Assert.Contains(lateSave ? "UIMainCity" : "UIMission", record.Opened);
    }
}
