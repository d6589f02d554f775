using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

public static partial class TabDB
{
    const char CommentMark = '#';
    const string OptionalSuffix = "__s";

    [KeepAcrossRuns]
    static readonly string[] ColumnPrefixes = ["sz_", "js_", "b_"];

    [KeepAcrossRuns]
    static readonly JsonSerializerOptions JsonCells = new() { IncludeFields = true };

    /// <summary>A header column and the field it fills, if any.</summary>
    public sealed class FieldInfoEx
    {
        public readonly FieldInfo? FieldInfo;
        public readonly int TypeAttrCount;
        public readonly int FieldAttrCount;

        public FieldInfoEx(Type rowType, string header)
        {
            FieldInfo = rowType.GetField(Undecorate(header), FieldFlags);
            TypeAttrCount = FieldInfo?.FieldType.GetCustomAttributes<JsonObjectAttribute>().Count() ?? 0;
            FieldAttrCount = FieldInfo?.GetCustomAttributes<JsonObjectAttribute>().Count() ?? 0;
        }

        public override string ToString() => FieldInfo?.ToString() ?? "";
    }

    /// <summary>Parses a table's text; null when it has no header or no field for its key column.</summary>
    public static Tab? LoadFromString(Type type, string text, string tableName)
    {
        var lines = SplitLines(text);
        var header = lines.FindIndex(line => !line.StartsWith(CommentMark));

        // The last piece has no line end after it, and a header needs one.
        if (header < 0 || header == lines.Count - 1 || lines[header].Length == 0)
            return null;

        var columns = Array.ConvertAll(lines[header].Split(FieldDelimiter), name => new FieldInfoEx(type, name));
        if (columns[MainKey].FieldInfo is not { } keyField)
        {
            ReportMissingKey(tableName, columns);
            return null;
        }

        var tab = new Tab(type);
        foreach (var line in lines.Skip(header + 1).Where(IsRow))
        {
            var row = ReadRow(type, columns, line, tableName);
            if (keyField.GetValue(row) is not { } key)
                continue;
            if (tab.GetSection(key) != null)
                Dbg.LogError($"Table Key is not the only! {{\"tableName\": {tableName},  \"key\": {key}");
            tab.SetSection(key, row);
        }

        return tab;
    }

    /// <summary>Whether a table's text has a header and at least one row under it.</summary>
    public static bool HasRows(string text)
    {
        var lines = SplitLines(text);
        var header = lines.FindIndex(line => !line.StartsWith(CommentMark));
        return header >= 0 && header < lines.Count - 1 && lines[header].Length > 0
            && lines.Skip(header + 1).Any(IsRow);
    }

    /// <summary>Whether a line below the header holds a row: not empty, no comment, and with a key.</summary>
    public static bool IsRow(string line) => line.Length > 0 && line[0] is not (CommentMark or FieldDelimiter);

    /// <summary>Drops the quotation marks that a spreadsheet adds, and unescapes line feeds and tabs.</summary>
    public static string PrepareCell(string cell) => cell.Trim('"').Replace("\\n", "\n").Replace("\\t", "\t");

    /// <summary>Lets a cell leave out the outermost brackets of a list or a record.</summary>
    public static string AddBrackets(Type fieldType, string text)
    {
        if (FormatTool.IsScalar(fieldType))
            return text;

        var (open, close) = FormatTool.IsSequence(fieldType) ? ('[', ']') : ('{', '}');
        return text.TrimStart().StartsWith(open) ? text : open + text + close;
    }

    /// <summary>Cuts at CR LF; a lone LF ends a line only after the last such pair.</summary>
    static List<string> SplitLines(string text)
    {
        var pieces = text.Split(LineEnd);
        return [.. pieces[..^1], .. pieces[^1].Split('\n')];
    }

    static string Undecorate(string header)
    {
        var prefix = Array.Find(ColumnPrefixes, p => header.StartsWith(p, StringComparison.Ordinal));
        var name = header[(prefix?.Length ?? 0)..];
        return name.EndsWith(OptionalSuffix, StringComparison.Ordinal) ? name[..^OptionalSuffix.Length] : name;
    }

    static void ReportMissingKey(string tableName, FieldInfoEx[] columns)
    {
        Dbg.LogError($"{tableName} mainkey 不存在!!!, {MainKey},  count:{columns.Length}, keyField:{columns[MainKey]}");
        for (var i = 0; i < columns.Length; i++)
            Dbg.LogError($"field idx:{i}  info:{columns[i]}");
    }

    static object ReadRow(Type type, FieldInfoEx[] columns, string line, string tableName)
    {
        var row = Activator.CreateInstance(type)!;
        foreach (var (column, cell) in columns.Zip(line.Split(FieldDelimiter)))
        {
            if (PrepareCell(cell) is { Length: > 0 } text)
                SetField(row, column, text, tableName);
        }

        return row;
    }

    static void SetField(object row, FieldInfoEx column, string text, string tableName)
    {
        if (column.FieldInfo is not { } field)
            return;

        if (field.FieldType == typeof(JsonNode) || column.TypeAttrCount > 0 || column.FieldAttrCount > 0)
        {
            SetJsonField(row, field, text);
            return;
        }

        text = AddBrackets(field.FieldType, text);
        if (!FormatTool.AssignObject(row, field, text))
            Dbg.LogError(tableName + ".tab 配置错误, Value与定义的类型不匹配: " + LogText.Quote(text));
    }

    static void SetJsonField(object row, FieldInfo field, string text)
    {
        try
        {
            field.SetValue(row, JsonSerializer.Deserialize(text, field.FieldType, JsonCells));
        }
        catch (JsonException e)
        {
            Dbg.LogException(e);
            Log.Info($"error json format: {row} {field} {LogText.Quote(text)}");
        }
    }
}
