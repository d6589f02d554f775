using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace deploys;

/// <summary>Reads null as 0.</summary>
sealed class IntConverter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? 0 : reader.GetInt32();

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}

/// <summary>Reads null as 0.</summary>
sealed class LongConverter : JsonConverter<long>
{
    public override long Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? 0 : reader.GetInt64();

    public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}

/// <summary>Writes a float as the double it widens to, and reads null as 0.</summary>
sealed class FloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? 0 : (float)reader.GetDouble();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteRawValue(DoubleConverter.Text(Math.Clamp(value, float.MinValue, float.MaxValue)));
}

/// <summary>Writes whole numbers with ".0", and reads null as 0.</summary>
sealed class DoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? 0 : reader.GetDouble();

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        writer.WriteRawValue(Text(value));

    internal static string Text(double value)
    {
        // JSON has no NaN or infinity, and one of them would make the whole save unreadable.
        var finite = double.IsNaN(value) ? 0 : Math.Clamp(value, double.MinValue, double.MaxValue);
        var text = finite.ToString(CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }
}

/// <summary>Leaves printable ASCII as it is and escapes every other character.</summary>
sealed class AsciiStringConverter : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String || !reader.ValueIsEscaped)
            return reader.GetString();

        // The stock reader refuses half a surrogate pair, which a nickname cut to length can end in.
        var bytes = reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan;
        return Regex.Unescape(Encoding.UTF8.GetString(bytes));
    }

    /// <summary>
    /// Written straight into bytes: a string made for each character costs some thirty times the text's size, which a
    /// long nickname turns into hundreds of megabytes at every save.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
    {
        var length = 2;
        foreach (var letter in value)
            length = checked(length + EscapedLength(letter));

        var bytes = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            var at = 0;
            bytes[at++] = (byte)'"';
            foreach (var letter in value)
                at = Escape(letter, bytes, at);
            bytes[at++] = (byte)'"';
            writer.WriteRawValue(bytes.AsSpan(0, at), skipInputValidation: true);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    const int UnicodeEscapeLength = 6;

    static int EscapedLength(char letter) => letter switch
    {
        '\b' or '\t' or '\n' or '\f' or '\r' or '"' or '\\' => 2,
        >= ' ' and <= '~' => 1,
        _ => UnicodeEscapeLength,
    };

    static int Escape(char letter, byte[] into, int at)
    {
        var escaped = letter switch
        {
            '\b' => 'b',
            '\t' => 't',
            '\n' => 'n',
            '\f' => 'f',
            '\r' => 'r',
            '"' or '\\' => letter,
            _ => '\0',
        };
        if (escaped != '\0')
        {
            into[at] = (byte)'\\';
            into[at + 1] = (byte)escaped;
            return at + 2;
        }

        if (letter is >= ' ' and <= '~')
        {
            into[at] = (byte)letter;
            return at + 1;
        }

        into[at] = (byte)'\\';
        into[at + 1] = (byte)'u';
        ((int)letter).TryFormat(into.AsSpan(at + 2, 4), out _, "X4", CultureInfo.InvariantCulture);
        return at + UnicodeEscapeLength;
    }
}
