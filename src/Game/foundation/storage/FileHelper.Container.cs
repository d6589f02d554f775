using System.Buffers;
using System.Buffers.Binary;
using System.Text;

/// <summary>
/// The game's file container: "PK", a version byte, a checksum (from version 4), a key byte (version 5),
/// then the scrambled body.
/// </summary>
public static partial class FileHelper
{
    /// <summary>The version written for most texts: no checksum, so that it costs only three bytes.</summary>
    public const byte StoredVersion = 3;

    /// <summary>The version of texts whose damage must be noticed: a changed bit reads as no text at all.</summary>
    public const byte ChecksumVersion = 4;

    const byte KeyedVersion = 5;
    const int VersionOffset = 2;
    const int ChecksumOffset = 3;
    const int KeyOffset = 7;

    /// <summary>A text as it is stored, locally and in the cloud: marked UTF-8 inside the container.</summary>
    public static byte[] WrapText(string text, byte version = StoredVersion) =>
        WrapUtf8(Encoding.UTF8.GetBytes(text), version);

    /// <summary>
    /// UTF-8 text stored as <see cref="WrapText"/> stores it, made in one array: a save's text is large, and a copy
    /// of it at each write is garbage that only the slowest collections return.
    /// </summary>
    public static byte[] WrapUtf8(ReadOnlySpan<byte> utf8, byte version = StoredVersion)
    {
        var preamble = Encoding.UTF8.Preamble;
        var length = preamble.Length + utf8.Length;
        var plain = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            preamble.CopyTo(plain);
            utf8.CopyTo(plain.AsSpan(preamble.Length));
            return Wrap(plain.AsSpan(0, length), version);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain);
        }
    }

    /// <summary>Wraps bytes in the container. Bytes that are already wrapped come back unchanged.</summary>
    public static byte[] CopyFrom(byte[] buffer, byte ver) => IsContainer(buffer) ? buffer : Wrap(buffer, ver);

    static byte[] Wrap(ReadOnlySpan<byte> buffer, byte ver)
    {
        var header = HeaderLength(ver);
        var key = ver == KeyedVersion ? (byte)Dice.Range(0, 256) : (byte)0;
        var wrapped = new byte[header + buffer.Length];
        "PK"u8.CopyTo(wrapped);
        wrapped[VersionOffset] = ver;

        var body = wrapped.AsSpan(header);
        Scramble(buffer, body, key);
        if (ver is ChecksumVersion or KeyedVersion)
            BinaryPrimitives.WriteUInt32LittleEndian(wrapped.AsSpan(ChecksumOffset), Checksum(body));
        if (ver == KeyedVersion)
            wrapped[KeyOffset] = key;
        return wrapped;
    }

    /// <summary>Unwraps a container. Plain bytes pass through; a damaged container gives no bytes.</summary>
    public static byte[] CopyTo(byte[] buffer)
    {
        if (!IsContainer(buffer))
            return buffer;

        var version = buffer[VersionOffset];
        var header = HeaderLength(version);
        if (buffer.Length < header)
            return [];

        var body = buffer.AsSpan(header);
        if (version >= ChecksumVersion && !HasChecksum(buffer, Checksum(body)))
            return [];

        var plain = new byte[body.Length];
        Scramble(body, plain, version == KeyedVersion ? buffer[KeyOffset] : (byte)0);
        return plain;
    }

    static bool IsContainer(ReadOnlySpan<byte> buffer) => buffer.Length > VersionOffset && buffer.StartsWith("PK"u8);

    static int HeaderLength(byte version) => version switch
    {
        KeyedVersion => KeyOffset + 1,
        ChecksumVersion => KeyOffset,
        _ => ChecksumOffset,
    };

    static bool HasChecksum(ReadOnlySpan<byte> container, uint checksum) =>
        BinaryPrimitives.TryReadUInt32LittleEndian(container[ChecksumOffset..], out var stored) && stored == checksum;

    // Its own inverse.
    static void Scramble(ReadOnlySpan<byte> source, Span<byte> target, byte key)
    {
        for (var i = 0; i < source.Length; i++)
            target[i] = (byte)(source[i] ^ key ^ _[(source.Length + i) % _.Length]);
    }

    static uint Checksum(ReadOnlySpan<byte> body)
    {
        var sum = ChecksumSeed;
        foreach (var value in body)
            sum = BitOperations.RotateLeft(sum, 8) ^ value;
        return sum;
    }
}
