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

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteRawValue($"\"{string.Concat(value.Select(Escape))}\"", skipInputValidation: true);

    static string Escape(char letter) => letter switch
    {
        '\b' => @"\b",
        '\t' => @"\t",
        '\n' => @"\n",
        '\f' => @"\f",
        '\r' => @"\r",
        '"' or '\\' => @"\" + letter,
        >= ' ' and <= '~' => letter.ToString(),
        _ => @"\u" + ((int)letter).ToString("X4", CultureInfo.InvariantCulture),
    };
}
