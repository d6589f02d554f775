using System.Globalization;

namespace ts;

/// <summary>One reply of the server's clock.</summary>
public sealed class ServerTime
{
    /// <summary>Unix seconds.</summary>
    public long seconds;

    /// <summary>Reads the reply's text, which is the bare number. Throws on anything else.</summary>
    public static ServerTime Parse(string text) => new() { seconds = long.Parse(text, CultureInfo.InvariantCulture) };
}
