using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace deploys;

/// <summary>The one JSON form of everything the game stores: public fields by name, in their order.</summary>
public static class Json
{
    const int MaxDepth = 100;

    [KeepAcrossRuns]
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        MaxDepth = MaxDepth + 1,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields } },
        Converters =
        {
            new IntConverter(), new LongConverter(), new FloatConverter(), new DoubleConverter(),
            new AsciiStringConverter(),
        },
    };

    public static string Write(object? value)
    {
        try
        {
            return JsonSerializer.Serialize(value, Options);
        }
        catch (JsonException error)
        {
            throw TooDeep(value, error);
        }
    }

    /// <summary>
    /// <see cref="Write"/> as UTF-8, the form that is stored: the text of a late save is large, and its UTF-16 copy
    /// would be garbage at every write.
    /// </summary>
    public static byte[] WriteUtf8(object? value)
    {
        try
        {
            return JsonSerializer.SerializeToUtf8Bytes(value, Options);
        }
        catch (JsonException error)
        {
            throw TooDeep(value, error);
        }
    }

    static JsonException TooDeep(object? value, JsonException error) =>
        new($"Max allowed object depth reached while trying to export from type {value?.GetType()}", error);

    /// <summary>Null for the text "null". Throws <see cref="JsonException"/> for what is no such record.</summary>
    public static T? Read<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException error) when (error.InnerException is not JsonException)
        {
            using var document = JsonDocument.Parse(text);
            throw new JsonException(FindMisfit(document.RootElement, typeof(T)) ?? error.Message, error);
        }
    }

    /// <summary>A deep copy that shares nothing with the record.</summary>
    public static T Clone<T>(T record) where T : class => Read<T>(Write(record))!;

    static void KeepOnlyFields(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (type.Properties[i].AttributeProvider is not FieldInfo)
                type.Properties.RemoveAt(i);
        }
    }

    /// <summary>Names the first value of a well-formed document that its field cannot take.</summary>
    static string? FindMisfit(JsonElement value, Type type)
    {
        var misfits = value.ValueKind switch
        {
            JsonValueKind.Array when typeof(IList).IsAssignableFrom(type) => value.EnumerateArray()
                .Select(item => FindMisfit(item, type.GetElementType() ?? type.GenericTypeArguments[0])),
            JsonValueKind.Object when typeof(IDictionary).IsAssignableFrom(type) => value.EnumerateObject()
                .Select(pair => FindMisfit(pair.Value, type.GenericTypeArguments[1])),
            JsonValueKind.Object => value.EnumerateObject().Select(pair =>
                type.GetField(pair.Name) is { } field ? FindMisfit(pair.Value, field.FieldType) : null),
            _ => [Fits(value, type) ? null : $"Can't assign value '{value}' (type {value.ValueKind}) to type {type}"],
        };
        return misfits.FirstOrDefault(misfit => misfit != null);
    }

    static bool Fits(JsonElement value, Type type)
    {
        try
        {
            value.Deserialize(type, Options);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
