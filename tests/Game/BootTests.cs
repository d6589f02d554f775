/*
 * Boots the game headless and checks that configuration, server time and login have come through
 * without errors.
 */
using Palisade.Dev;

namespace Palisade.Tests;

public class BootTests
{
    [Fact]
    public void AFirstStartLogsInWithoutErrorsAndStoresTheOrientation()
    {
        using var game = HeadlessGame.Boot();

        Assert.Empty(game.Errors);
        Assert.True(G.Cfg is { inited: true, banLog: true, banForceAd: true });
        Assert.True(TimeUtils.HAS_SERVER_SYNC);
        Assert.True(Sdk.m_logined);
        // The stored file starts with the ZIP signature, while LocalStorage reads the plain value
        // back.
        Assert.Equal("PK\x03"u8, File.ReadAllBytes(game.StoredFile("horiz")).AsSpan(..3));
        Assert.Equal("1", LocalStorage.Read("horiz"));
    }
}
