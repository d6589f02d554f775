/*
 * Reads the delimited source tables into row objects, fills the game's own table store with them
 * and reports what does not parse cleanly. ReadAll makes one instance for each declared table,
 * then sorts the remaining files into wave tables by folder and box contents by name. Each
 * constructor puts its Tab into TabDB.HashTables and then reads the header and the rows. A bad
 * cell or a repeated key is reported and reading goes on, so one run can list many problems.
 */
using System.Collections;
using System.Reflection;

namespace Palisade.Dev;

/// <summary>A file of content/tables, read as the game reads it, but more strictly.</summary>
public sealed class SourceTable
{
    const string Folder = "content/tables/";
    const string Extension = ".tab";

    readonly ContentCheck check;
    readonly Tab tab;

    SourceTable(ContentCheck check, string name, Type rowType)
    {
        this.check = check;
        Name = name;
        RowType = rowType;
        // Registered before the file is looked for, so a missing file leaves an empty table in the
        // store rather than none.
        TabDB.HashTables[name] = tab = new Tab(rowType);
        if (System.IO.File.Exists(Path.Combine(check.Root, File)))
            Read(System.IO.File.ReadAllLines(Path.Combine(check.Root, File)));
        else
            check.Report(File, "the table is missing");
    }

    public string Name { get; }
    public Type RowType { get; }
    public string File => Folder + Name + Extension;
    /// <summary>
    /// Rows with a repeated key are kept here too. Line counts from 1, as an editor does.
    /// </summary>
    public List<(DeployBase Row, int Line)> Rows { get; } = [];

    public static List<SourceTable> ReadAll(ContentCheck check)
    {
        // The language table has no source of its own: the Packer makes it from content/text.
        var tables = TableAttribute.All()
            .Where(table => table.RowType != typeof(LanguageDp))
            .Select(table => new SourceTable(check, table.Name, table.RowType))
            .ToList();

        // This lookup answers from the tables just read, so it must come after ToList has run
        // their constructors.
        var boxContents = ShopBoxDeploy.GetDeployList().Select(box => box.rewardTab).ToList();
        var others = check.Files(Folder, "*" + Extension).Except([.. tables.Select(table => table.File)]);
        foreach (var file in others)
        {
            // "content/tables/a/b.tab" becomes "a/b".
            var name = file[Folder.Length..^Extension.Length];
            if (name.StartsWith(WaveSpawnDp.Folder, StringComparison.Ordinal))
                tables.Add(new SourceTable(check, name, typeof(WaveSpawnDp)));
            else if (boxContents.Contains(name))
                tables.Add(new SourceTable(check, name, typeof(ShopBoxRewardDeploy)));
            else
                check.Report(file, "nothing reads this table");
        }

        return tables;
    }

    public bool Has(object key) => tab.GetSection(key) != null;

    void Read(string[] lines)
    {
        var header = Array.FindIndex(lines, TabDB.IsRow);
        if (header < 0)
        {
            check.Report(File, "the table has no header");
            return;
        }

        var names = lines[header].Split(TabDB.FieldDelimiter);
        // A column without a matching field gives null, which keeps its place so that cells and
        // fields still pair up by index.
        var fields = Array.ConvertAll(names, name => new TabDB.FieldInfoEx(RowType, name).FieldInfo);
        CheckHeader(header + 1, names, fields);
        for (var i = header + 1; i < lines.Length; i++)
        {
            // A line that IsRow turns down is passed over, unless it starts with the delimiter and
            // holds more than white space: then it has cells but no key.
            if (TabDB.IsRow(lines[i]))
                ReadRow(i + 1, lines[i].Split(TabDB.FieldDelimiter), fields);
            else if (lines[i].StartsWith(TabDB.FieldDelimiter) && !string.IsNullOrWhiteSpace(lines[i]))
                check.Report(File, i + 1, names[TabDB.MainKey], "the row has no key");
        }
    }

    /// <summary>A column named "note" is for whoever edits the table.</summary>
    void CheckHeader(int line, string[] names, FieldInfo?[] fields)
    {
        var key = TableAttribute.KeyOf(RowType).Name;
        for (var i = 0; i < names.Length; i++)
        {
            // At most one report for each column. IndexOf finds the first place of a field, so
            // with id, a, a the column at index 2 gives 1 and is reported, while the one at index
            // 1 passes.
            if (i == TabDB.MainKey && fields[i]?.Name != key)
                check.Report(File, line, names[i], $"the first column must be {key}");
            else if (fields[i] == null && names[i] != "note")
                check.Report(File, line, names[i], $"{RowType.Name} has no such column");
            else if (fields[i] != null && Array.IndexOf(fields, fields[i]) != i)
                check.Report(File, line, names[i], "the column appears twice");
        }
    }

    void ReadRow(int line, string[] cells, FieldInfo?[] fields)
    {
        var row = (DeployBase)Activator.CreateInstance(RowType)!;
        // Zip stops at the shorter side, so a short row leaves its last fields at their defaults,
        // as an empty cell does.
        foreach (var (field, text) in fields.Zip(cells.Select(TabDB.PrepareCell)))
        {
            if (field != null && text.Length > 0 && !TryAssign(row, field, text))
                check.Report(File, line, field.Name, $"\"{text}\" is not a valid {Describe(field.FieldType)}");
        }

        // Empty cells past the header are allowed. With 5 header columns a filled extra cell is
        // reported as column 6.
        if (cells.Skip(fields.Length).Any(cell => cell.Length > 0))
            check.Report(File, line, $"{fields.Length + 1}", "the row is longer than the header");

        var keyField = TableAttribute.KeyOf(RowType);
        var key = keyField.GetValue(row)!;
        // Has must come before SetSection, or each key would be found as its own duplicate.
        if (Has(key))
            check.Report(File, line, keyField.Name, $"the key {key} appears twice");
        tab.SetSection(key, row);
        Rows.Add((row, line));
    }

    static bool TryAssign(DeployBase row, FieldInfo field, string text)
    {
        // The game reads "1,5" as 15, which is never what was meant.
        if (field.FieldType.IsPrimitive && text.Contains(','))
            return false;
        // The assigned value is read back, because a cell can convert and still hold an undefined
        // enum number or an infinity.
        return FormatTool.AssignObject(row, field, TabDB.AddBrackets(field.FieldType, text))
            && IsSound(field.GetValue(row));
    }

    /// <summary>
    /// Lists are checked down through their nested items, and an empty list passes. IsDefined
    /// refuses a combination of enum flags that has no name of its own.
    /// </summary>
    static bool IsSound(object? value) => value switch
    {
        null => false,
        Enum member => Enum.IsDefined(member.GetType(), member),
        float number => float.IsFinite(number),
        double number => double.IsFinite(number),
        IList items => items.Cast<object?>().All(IsSound),
        _ => true,
    };

    /// <summary>
    /// An int[][] field reads "list of list of Int32".
    /// </summary>
    static string Describe(Type type) =>
        (type.GetElementType() ?? type.GenericTypeArguments.FirstOrDefault()) is { } element
            ? "list of " + Describe(element)
            : type.Name;
}
