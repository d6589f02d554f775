using System.Runtime.CompilerServices;

namespace Palisade.Tests;

/// <summary>Puts a few rows in the place of the shipped tables, until the next run starts.</summary>
public static class TableFixture
{
    /// <summary>Begins a bare run, without booting the game, in which every table is empty.</summary>
    public static void StartBlank()
    {
        App.Start(new HeadlessHost(), typeof(TabDB).Assembly);
        Blank();
    }

    /// <summary>Begins a bare run, without booting the game, on the shipped tables.</summary>
    public static void StartShipped()
    {
        App.Start(new HeadlessHost { Settings = AppSettings.Read() }, typeof(TabDB).Assembly);
        XResource.CacheTableZip();
    }

    /// <summary>Makes every table with a fixed name an empty one.</summary>
    public static void Blank()
    {
        TabDB.ClearCache();
        foreach (var (name, rowType) in TableAttribute.All())
            TabDB.HashTables[name] = new Tab(rowType);
    }

    /// <summary>Replaces the table of a row class by these rows.</summary>
    [OverloadResolutionPriority(1)]
    public static void Use<TRow>(params TRow[] rows) where TRow : DeployBase => Use(TableOf<TRow>.Name, rows);

    /// <summary>Replaces a table by name, for the row classes that have several, such as waves.</summary>
    public static void Use<TRow>(string table, params TRow[] rows) where TRow : DeployBase
    {
        TabDB.HashTables[table] = new Tab(typeof(TRow));
        Add(table, rows);
    }

    /// <summary>Adds rows to the table of a row class, replacing those with the same keys.</summary>
    public static void Add<TRow>(params TRow[] rows) where TRow : DeployBase => Add(TableOf<TRow>.Name, rows);

    static void Add<TRow>(string table, TRow[] rows) where TRow : DeployBase
    {
        var key = TableAttribute.KeyOf(typeof(TRow));
        var tab = TabDB.Load(typeof(TRow), table) ?? throw new InvalidOperationException($"No table {table}.");
        foreach (var row in rows)
            tab.SetSection(key.GetValue(row), row);
    }
}
