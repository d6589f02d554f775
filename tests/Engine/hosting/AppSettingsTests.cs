/*
 * Checks how AppSettings.Parse sorts bad input: JSON that reads well but holds unusable values
 * gives InvalidDataException with a reason, and JSON that is broken or of the wrong shape gives
 * JsonException.
 */
using System.Text.Json;

namespace Palisade.Tests;

public sealed class AppSettingsTests
{
    /// <summary>
    /// A bare null is valid JSON, so it needs a refusal of its own. "Android" is refused because
    /// the match minds case.
    /// </summary>
    [Theory]
    [InlineData("null", "holds null")]
    [InlineData("""{"Platform":"toaster"}""", "\"toaster\"; it may be android, ios, standalone")]
    [InlineData("""{"Platform":"Android"}""", "\"Android\"")]
    [InlineData("""{"ApiBase":"ftp://palisade.example"}""", "http:// or https://")]
    public void SettingsTheGameCannotUseAreRefusedWithTheReason(string json, string reason)
    {
        var refusal = Assert.Throws<InvalidDataException>(() => AppSettings.Parse(json));
        Assert.Contains(reason, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Theory]
    [InlineData("""{"TablePassword":null}""")]
    [InlineData("""{"AndroidAdUnits":null}""")]
    [InlineData("[]")]
    [InlineData("{")]
    public void ANullOrAWrongShapeIsNoJsonOfSettings(string json) =>
        Assert.ThrowsAny<JsonException>(() => AppSettings.Parse(json));

    [Fact]
    public void WhatIsLeftOutKeepsItsDefault()
    {
        var settings = AppSettings.Parse("""{"TablePassword":"x","Platform":"ios"}""");
        Assert.Equal(("x", "ios", ""), (settings.TablePassword, settings.Platform, settings.ApiBase));
        // Two separate objects are compared, so this relies on AdUnits being equal by value.
        Assert.Equal(new AdUnits(), settings.AndroidAdUnits);
    }
}
