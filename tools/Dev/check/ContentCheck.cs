using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Palisade.Dev;

/// <summary>Marks a static method of this tool, taking a <see cref="ContentCheck"/>, as a rule of the check.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CheckRuleAttribute : Attribute;

/// <summary>
/// The content's sources as the rules see them, and the problems found so far. The game's own lookups, such as
/// <c>GunDp.GetDeployList()</c>, answer from these sources, and the check knows the file and line of every row.
/// </summary>
public sealed class ContentCheck
{
    readonly Dictionary<object, (SourceTable Table, int Line)> places = [];

    public ContentCheck(string root)
    {
        Root = root;
        Texts = new SourceTexts(this);
        Tables = SourceTable.ReadAll(this);
        foreach (var table in Tables)
        {
            foreach (var (row, line) in table.Rows)
                places[row] = (table, line);
        }
    }

    /// <summary>The folder that holds content/ and src/.</summary>
    public string Root { get; }

    public List<string> Problems { get; } = [];
    public SourceTexts Texts { get; }
    public IReadOnlyList<SourceTable> Tables { get; }

    /// <summary>Runs every rule. One that throws is a problem too, and the others still run.</summary>
    public void RunRules()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var rules = typeof(ContentCheck).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(Statics))
            .Where(method => method.IsDefined(typeof(CheckRuleAttribute)));
        foreach (var rule in rules)
        {
            try
            {
                rule.CreateDelegate<Action<ContentCheck>>()(this);
            }
            catch (Exception exception)
            {
                Report($"rule {rule.Name}", exception.ToString());
            }
        }
    }

    /// <summary>The rows of every table of a row class.</summary>
    public IEnumerable<TRow> Rows<TRow>() =>
        Tables.SelectMany(table => table.Rows).Select(entry => entry.Row).OfType<TRow>();

    /// <summary>Every filled cell of the columns that carry a mark.</summary>
    public IEnumerable<(DeployBase Row, string Column, object Value, TMark Mark)> Cells<TMark>()
        where TMark : Attribute =>
        from table in Tables
        from field in table.RowType.GetFields()
        from mark in field.GetCustomAttributes<TMark>()
        from entry in table.Rows
        let value = field.GetValue(entry.Row)
        where value != null
        select (entry.Row, field.Name, value, mark);

    /// <summary>The files below a folder, as sorted paths from <see cref="Root"/> with forward slashes.</summary>
    public IEnumerable<string> Files(string folder, string pattern) =>
        Directory.Exists(Path.Combine(Root, folder))
            ? Directory.GetFiles(Path.Combine(Root, folder), pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];

    public void Report(string place, string message) => Problems.Add($"{place}: {message}");

    public void Report(string file, int line, string column, string message) =>
        Report($"{file}: row {line}, column {column}", message);

    public void Report(DeployBase row, string column, string message) =>
        Report(places[row].Table.File, places[row].Line, column, message);

    public void Require(bool holds, DeployBase row, string column, string message)
    {
        if (!holds)
            Report(row, column, message);
    }

    /// <summary>For what a table as a whole must hold, and no one row is to blame for.</summary>
    public void Require<TRow>(bool holds, string message)
    {
        if (!holds)
            Report(Tables.First(table => table.RowType == typeof(TRow)).File, message);
    }

    /// <summary>Each of these whole-number cells must be above 0.</summary>
    public void RequirePositive(DeployBase row, params string[] columns)
    {
        foreach (var column in columns)
            Require(row.GetType().GetField(column)!.GetValue(row) is > 0, row, column, "must be above 0");
    }

    /// <summary>A cell must name an item of one category.</summary>
    public void RequireItem(DeployBase row, string column, int itemId, EItemCategory category) => Require(
        Rows<ItemsDeploy>().Any(item => item.id == itemId && item.category == category),
        row, column, $"{itemId} is not a {category} item");

    /// <summary>Each positive number of a cell, or of a list, must be a key of another table.</summary>
    public void RequireIds<TRow>(DeployBase row, string column, object? ids) where TRow : DeployBase =>
        RequireIds(typeof(TRow), row, column, ids);

    public void RequireIds(Type rowType, DeployBase row, string column, object? ids)
    {
        var target = Tables.Single(table => table.RowType == rowType);
        foreach (var value in ids as IEnumerable ?? new[] { ids })
        {
            var id = Convert.ToInt32(value, CultureInfo.InvariantCulture);
            Require(id <= 0 || target.Has(id), row, column, $"{target.Name} has no row {id}");
        }
    }

    /// <summary>A text that the player sees must be a key of the language table.</summary>
    public void RequireText(DeployBase row, string column, string? text)
    {
        if (text != null)
            Require(Texts.Has(text), row, column, SourceTexts.DescribeMissing(text));
    }

    public void RequireSprite(DeployBase row, string column, string atlas, string? sprite)
    {
        if (sprite != null)
            Require(HasSprite(atlas, sprite), row, column, $"the atlas {atlas} has no sprite {sprite}");
    }

    public void RequireAsset(DeployBase row, string column, string path) =>
        Require(Assets.Contains(path), row, column, $"no asset is registered as \"{path}\"");

    public static bool HasSprite(string atlas, string sprite) => SpriteAtlas.Find(atlas, sprite) != null;
}
