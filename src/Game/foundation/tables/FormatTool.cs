/*
 * Converts cell text in two steps: Format parses it into strings, lists and maps, then ToObject
 * walks that tree beside the target type, calling itself for elements, map values and record
 * fields. One success flag goes by reference through the whole walk and stays false once cleared,
 * so a bad value is reported while its neighbours are still filled in.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

/// <summary>Turns the text of a table cell into a value of a field's type.</summary>
public static partial class FormatTool
{
    /// <summary>Sets a field from a cell. False when any value in the cell did not convert.</summary>
    public static bool AssignObject(object obj, FieldInfo field, string text, Type? type = null)
    {
        type ??= field.FieldType;
        var success = true;
        // A scalar takes the raw text, so a string cell keeps its commas, brackets and quotation
        // marks. A null result leaves the field as it was.
        var value = ToObject(type, IsScalar(type) ? text : Format(text), ref success);
        if (value != null)
            field.SetValue(obj, value);
        return success;
    }

    /// <summary>Fills the fields of an object from a map such as <c>{x=1, y=2}</c>.</summary>
    public static void AssignObject(object obj, string text, Type? type, out bool success)
    {
        success = true;
        if (Format(text) is Dictionary<string, object?> { Count: > 0 } map)
            AssignObject(obj, map, type ?? obj.GetType(), ref success);
    }

    /// <summary>
    /// Puts scalars through the grammar too, unlike AssignObject: for a string, "a,b" gives "a".
    /// Blank text gives the default and counts as success.
    /// </summary>
    public static T? ToObject<T>(string text, out bool success)
    {
        success = true;
        return ToObject(typeof(T), Format(text), ref success) is T value ? value : default;
    }

    internal static bool IsScalar(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal);

    internal static bool IsSequence(Type type) => typeof(IList).IsAssignableFrom(type);

    static bool IsDictionary(Type type) => typeof(IDictionary).IsAssignableFrom(type);

    /// <summary>
    /// Null does not by itself mean failure: a scalar or map key that does not convert clears
    /// success, but a missing list or map leaves it alone.
    /// </summary>
    static object? ToObject(Type type, object? node, ref bool success)
    {
        if (node == null)
            return null;
        if (IsSequence(type))
            return node is List<object?> items ? ToSequence(type, items, ref success) : null;
        if (type == typeof(string))
            return node as string;
        // Must precede the scalar case, which includes enums: an empty enum value is no failure,
        // while an empty int is.
        if (type.IsEnum && node is not string { Length: > 0 })
            return null;
        if (IsScalar(type))
        {
            var scalar = node is string text ? ToScalar(type, text) : null;
            success &= scalar != null;
            return scalar;
        }

        if (node is not Dictionary<string, object?> map)
            return null;
        if (IsDictionary(type))
            return ToDictionary(type, map, ref success);
        // A struct is boxed here, and its fields are set in that same box.
        var record = Activator.CreateInstance(type)!;
        AssignObject(record, map, type, ref success);
        return record;
    }

    static object? ToScalar(Type type, string text)
    {
        if (type.IsEnum)
            return Enum.TryParse(type, text, ignoreCase: true, out var member) ? member : null;
        try
        {
            // The invariant culture reads "1.5" alike on each system; "300" for a byte overflows
            // and gives null.
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            return null;
        }
    }

    static IList ToSequence(Type type, List<object?> items, ref bool success)
    {
        var elementType = type.GetElementType() ?? type.GenericTypeArguments[0];

        // An array stores null as its element type's zero value, which is what a failed element becomes.
        var array = Array.CreateInstance(elementType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(ToObject(elementType, items[i], ref success), i);
        // The array is wrapped as the single constructor argument; passed bare, a string[] would
        // be spread into several.
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    static IDictionary ToDictionary(Type type, Dictionary<string, object?> map, ref bool success)
    {
        var keyType = type.GenericTypeArguments[0];
        var valueType = type.GenericTypeArguments[1];
        // Add refuses null for a value type, so a failed value is stored as zero.
        var zero = valueType.IsValueType ? Activator.CreateInstance(valueType) : null;
        var result = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (keyText, node) in map)
        {
            if (ToScalar(keyType, keyText) is { } key)
                result.Add(key, ToObject(valueType, node, ref success) ?? zero);
            else
                success = false;
        }

        return result;
    }

    static void AssignObject(object obj, Dictionary<string, object?> map, Type type, ref bool success)
    {
        if (IsScalar(type) || IsSequence(type) || IsDictionary(type) || !type.IsInstanceOfType(obj))
            throw new ArgumentException("type error");

        // Goes by the type's fields, so map names without a field are ignored. A field that is
        // named is written even when its value came out null.
        foreach (var field in type.GetFields(TabDB.FieldFlags))
        {
            if (map.TryGetValue(field.Name, out var node))
                field.SetValue(obj, ToObject(field.FieldType, node, ref success));
        }
    }
}
