/*
 * Plays at random from a fixed seed and requires that nothing was found and that a key panel was
 * opened, then checks how MonkeyRecord sorts error texts.
 */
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

    [Fact]
    public void ExceptionsAreCountedApartAmongTheKindsOfError()
    {
        var record = new MonkeyRecord();

        record.NoteError("System.InvalidOperationException: Sequence contains no elements\n   at Pick()");
        record.NoteError("System.IO.IOException: disk full");
        record.NoteError("get wave rewards error, waveId:3");

        // The three texts are of three kinds, and the two that begin with an exception's type name
        // also count as exceptions.
        Assert.Equal((3, 2), (record.Errors.Count, record.Exceptions));
    }
}
