/*
 * Checks how tab-separated text becomes typed rows, and how the zip archive that holds the tables
 * is read or refused. The constructor starts the app on the shipped tables and then gathers logged
 * errors, so a test can tell a full conversion from one that fell back on a default. Tests of
 * cells, lines and keys hand their text to Parse, which turns it into a table of Row. Tests of the
 * archive start the app again with other content or another password and call
 * XResource.CacheTableZip, with Damaged and its helpers making the broken bytes.
 */
using System.Text.Json;
using ICSharpCode.SharpZipLib.Zip;

namespace Palisade.Tests;

public sealed class TableLoaderTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one begins with an empty list.
    /// </summary>
    readonly List<string> errors = [];

    public TableLoaderTests()
    {
        TableFixture.StartShipped();
        // Added after the start, so errors logged while the app starts up are not in the list.
        Log.Written += (level, text) => errors.AddRange(level == LogLevel.Error ? [text] : []);
    }

    /// <summary>
    /// The expected text is the field's value as JSON. A cell that does not convert leaves a
    /// default and logs an error: 1.5 gives the whole number 0, and in the map b=3 is dropped while
    /// 4=x keeps its key with 0. In 1,250.5e1 the comma only groups digits, so the value is 1250.5
    /// times 10, or 12505. In texts the quoted comma does not split, the backslash stays as it is,
    /// and z keeps the space after it but not the one before.
    /// </summary>
    [Theory]
    [InlineData("number", " -7 ", "-7", true)]
    [InlineData("number", "1.5", "0", false)]
    [InlineData("real", "1,250.5e1", "12505", true)]
    [InlineData("flag", "True", "true", true)]
    [InlineData("flag", "1", "false", false)]
    [InlineData("attr", "damage", "9", true)]
    [InlineData("attr", "1001", "1001", true)]
    [InlineData("attr", "Nonsense", "0", false)]
    [InlineData("text", "\" a\\nb\"", "\" a\\nb\"", true)]
    [InlineData("numbers", "1, 2,3", "[1,2,3]", true)]
    [InlineData("numbers", "[]", "[]", true)]
    [InlineData("numbers", "", "null", true)]
    [InlineData("numbers", "[a,2]", "[0,2]", false)]
    [InlineData("nested", "[[],[5],[1,2]]", "[[],[5],[1,2]]", true)]
    [InlineData("texts", "[\"x,\\y\", z ]", "[\"x,\\\\y\",\"z \"]", true)]
    [InlineData("map", "1=2, b=3, 4=x", "{\"1\":2,\"4\":0}", false)]
    [InlineData("point", "X=1, Y=2", "{\"X\":1,\"Y\":2}", true)]
    [InlineData("json", "{\"X\":3}", "{\"X\":3,\"Y\":0}", true)]
    public void ACellConvertsToItsFieldsType(string column, string cell, string expectedJson, bool converts)
    {
        // The text has a single row, whose id is 1, so the index is a key and not a position.
        var row = Parse($"id\t{column}\n1\t{cell}")![1];

        var value = typeof(Row).GetField(column)!.GetValue(row);
        // IncludeFields is needed because the serializer leaves public fields out unless told
        // otherwise.
        Assert.Equal(expectedJson, JsonSerializer.Serialize(value, new JsonSerializerOptions { IncludeFields = true }));
        Assert.Equal(converts, errors.Count == 0);
    }

    /// <summary>
    /// In the first text the # lines, the blank line and the line without a key give no row,
    /// sz_text__s fills the field text, and the unknown column and the surplus cell are ignored. In
    /// the second a line ends at the next \r\n while one is still ahead, so a \n stays inside row
    /// 1's cell; after the last \r\n a plain \n ends the line. A repeated key keeps its first place
    /// but takes the last text. An empty first line, a header without rows or an unknown first
    /// column gives no table.
    /// </summary>
    [Theory]
    [InlineData("# above\nid\tsz_text__s\tunknown\n# below\n\n1\ta\tb\tc\n\tkeyless\n2", "1a 2")]
    [InlineData("id\ttext\r\n1\ta\n2\tb\r\n3\tc\n4\td", "1a\n2 3c 4d")]
    [InlineData("id\ttext\n5\tfirst\n6\tx\n5\tlast\n", "5last 6x")]
    [InlineData("\nid\ttext\n1\ta", null)]
    [InlineData("id\ttext", null)]
    [InlineData("unknown\ttext\n1\ta", null)]
    public void LinesBecomeRows(string text, string? expected)
    {
        // A null text prints as nothing, so row 2, which has a key alone, reads "2".
        var rows = Parse(text)?.Select(row => $"{row.id}{row.text}");
        Assert.Equal(expected, rows == null ? null : string.Join(' ', rows));
    }

    /// <summary>
    /// With keys 0, 3, 5 and 9 a search for 7 takes 5. With -1, 3 and 9 a search for 2 finds
    /// nothing although -1 is lower, so the fallback does not reach that negative key.
    /// </summary>
    [Theory]
    [InlineData("0\n3\n5\n9", 7, 5)]
    [InlineData("0\n9", 7, 0)]
    [InlineData("-1\n3\n9", 2, null)]
    public void AMissingKeyFallsBackOnTheNearestLowerOne(string keys, int wanted, int? found) =>
        Assert.Equal(found, Parse("id\n" + keys)!.GetSectionEqualOrLess(wanted)?.id);

    [Fact]
    public void EveryShippedTableLoadsFromTheArchiveOnce()
    {
        Assert.All(TableAttribute.All(), table => Assert.NotNull(TabDB.Load(table.RowType, table.Name)));
        Assert.Empty(errors);

        // Both lookups give the same object because the loaded table is cached; after ClearCache
        // the next lookup has to build its rows anew.
        var english = LanguageTypeDp.GetDeployByBranch("en_US");
        Assert.Same(english, LanguageTypeDp.GetDeployByBranch("en_US"));
        TabDB.ClearCache();
        Assert.NotSame(english, LanguageTypeDp.GetDeployByBranch("en_US"));
        Assert.Equal("简体中文", LanguageTypeDp.GetDeployByBranch("zh_CN")!.lang_name);
    }

    [Fact]
    public void AMissingTableIsLoggedAndAnswersNothing()
    {
        // Cached texts are keyed by a flattened path, so the table Items/Items is looked for as
        // Tables_Items_Items.tab. With that text gone the lookups answer null or an empty list and
        // log the failure instead of throwing.
        XResource.ZipTextCache.Remove("Tables_Items_Items.tab");

        Assert.Null(ItemsDeploy.GetDeploy(1));
        Assert.Empty(ItemsDeploy.GetListByCategory(EItemCategory.Gun));
        Assert.Null(ItemsDeploy.GetDeployByTableId(EItemCategory.Gun, 1));
        Assert.Contains("配置表不存在:Items/Items", errors);
    }

    [Fact]
    public void AWrongPasswordStopsTheArchiveFromLoading()
    {
        App.Start(new HeadlessHost { Settings = new() { TablePassword = "wrong" } }, typeof(TabDB).Assembly);
        Assert.ThrowsAny<Exception>(XResource.CacheTableZip);
    }

    /// <summary>Ways in which the archive fails, and whether the password is what failed.</summary>
    [Theory]
    [InlineData("not a zip", "right", false)]
    [InlineData("empty", "right", false)]
    [InlineData("cut in half", "right", false)]
    [InlineData("cut before its last bytes", "right", false)]
    [InlineData("garbled in the middle", "right", false)]
    [InlineData("garbled near the start", "right", false)]
    [InlineData("stored, with a byte changed", "right", false)]
    [InlineData("whole", "wrong", true)]
    [InlineData("whole", "", true)]
    [InlineData("an entry that unpacks past its bound", "right", false,
        "The entry Tables_Bomb0.tab unpacks to more than 16777216 bytes")]
    [InlineData("entries that unpack past their bound together", "right", false,
        "The entry Tables_Bomb4.tab takes the archive past the 67108864 bytes")]
    public void AnArchiveThatCannotBeReadNamesItselfAndTellsAWrongPasswordFromDamage(
        string archive, string password, bool wrongPassword, string told = "")
    {
        using var content = new BrokenContent(bytes => Damaged(bytes, archive));
        var settings = AppSettings.Read();
        // The password "right" is exchanged for the configured one, and another is used as
        // written; the other settings stay as they were read.
        App.Start(new HeadlessHost
        {
            ContentFolder = content.Folder,
            Settings = settings with { TablePassword = password == "right" ? settings.TablePassword : password },
        }, typeof(TabDB).Assembly);

        var failure = Assert.Throws<TableArchiveException>(XResource.CacheTableZip);

        Assert.Equal(wrongPassword, failure.WrongPassword);
        Assert.Contains($"'{BrokenContent.Archive(content.Folder)}'", failure.Message);
        Assert.Contains(wrongPassword ? "TablePassword" : "is damaged", failure.Message);
        // The two cases of oversized entries also say which bound was passed: 16777216 bytes is 16
        // MiB for one entry, and 67108864 is 64 MiB for the archive.
        Assert.Contains(told, failure.Message);
        Assert.DoesNotContain('\n', failure.Message);
        Assert.False(XResource.TableZipRead);
        // A failure must leave nothing half read. In the last case four entries unpack within the
        // bounds before the fifth fails, and even their texts may not stay in the cache.
        Assert.Empty(XResource.ZipTextCache);
    }

    /// <summary>
    /// Garbled bytes anywhere in the archive make the reader fail in more ways than its own exceptions (on some, its
    /// inflater indexes past a table's end): every one of them is a damaged archive, never an unnamed crash.
    /// </summary>
    [Fact]
    public void AnArchiveGarbledAnywhereIsNamedAsDamaged()
    {
        // Places run from 1 to 47, so the last one starts 47/48 of the way in. The 24 bytes that
        // Garbled changes fit behind it when the archive has at least 1152 bytes (48 times 24).
        const int Places = 48;
        var unnamed = new List<string>();
        for (var place = 1; place < Places; place++)
        {
            using var content = new BrokenContent(bytes => Garbled(bytes, bytes.Length * place / Places));
            App.Start(new HeadlessHost { ContentFolder = content.Folder, Settings = AppSettings.Read() },
                typeof(TabDB).Assembly);
            // Bytes that nothing reads (a date, say) may be garbled and the archive still read whole.
            try
            {
                XResource.CacheTableZip();
            }
            catch (TableArchiveException failure) when (!failure.WrongPassword)
            {
            }
            catch (Exception failure)
            {
                // A TableArchiveException that blames the password ends up here too, because the
                // filter above lets only damage pass.
                unnamed.Add($"{place}/{Places}: {failure.GetType().Name} {failure.Message}");
            }
        }

        // Checked after the loop, so that one run lists every place that failed and not just the
        // first.
        Assert.True(unnamed.Count == 0, string.Join("\n", unnamed));
    }

    /// <summary>
    /// The bombs are sized around the bounds: one entry of 17 MiB passes the 16 MiB for an entry,
    /// while entries of 14 MiB each stay under it and reach 56 MiB after four and 70 MiB, past the
    /// 64, with the fifth. An unlisted name, such as "whole", gives the archive unchanged.
    /// </summary>
    static byte[] Damaged(byte[] archive, string damage)
    {
        int length = archive.Length;
        return damage switch
        {
            "not a zip" => "tables"u8.ToArray(),
            "empty" => [],
            "cut in half" => archive[..(length / 2)],
            "cut before its last bytes" => archive[..(length - 3)],
            "garbled in the middle" => Garbled(archive, length / 2),
            "garbled near the start" => Garbled(archive, 40),
            "stored, with a byte changed" => Garbled(Stored(archive), length / 2, bytes: 1),
            "an entry that unpacks past its bound" => Bomb(entries: 1, megabytes: 17),
            "entries that unpack past their bound together" => Bomb(entries: 5, megabytes: 14),
            _ => archive,
        };
    }

    /// <summary>
    /// Works on a copy, so the caller's array is unchanged. XOR with a value other than zero alters
    /// every byte it touches, so no place keeps its content by chance. The range from at to at +
    /// bytes must lie inside the array, or the indexer throws.
    /// </summary>
    static byte[] Garbled(byte[] archive, int at, int bytes = 24)
    {
        var copy = archive.ToArray();
        for (var i = at; i < at + bytes; i++)
            copy[i] ^= 0x5A;
        return copy;
    }

    /// <summary>
    /// The archive with its entries stored as they are: a changed byte of an entry then decompresses without a fault,
    /// and only the entry's sum shows it.
    /// </summary>
    static byte[] Stored(byte[] archive)
    {
        var password = AppSettings.Read().TablePassword;
        using var source = new ZipFile(new MemoryStream(archive)) { Password = password };
        var copy = new MemoryStream();
        // The same password goes on the copy, so that the changed byte is the only thing wrong
        // with it. Disposing the output writes the archive's closing directory, which is why the
        // bytes are taken after this block.
        using (var output = new ZipOutputStream(copy) { Password = password, UseZip64 = UseZip64.Off })
        {
            foreach (ZipEntry entry in source)
            {
                using var input = source.GetInputStream(entry);
                using var bytes = new MemoryStream();
                input.CopyTo(bytes);
                output.PutNextEntry(new ZipEntry(entry.Name) { CompressionMethod = CompressionMethod.Stored });
                output.Write(bytes.ToArray());
            }
        }
        return copy.ToArray();
    }

    /// <summary>An archive of a few kilobytes whose entries, all zeros, unpack to megabytes each.</summary>
    static byte[] Bomb(int entries, int megabytes)
    {
        // The shift by 20 turns mebibytes into bytes: 17 becomes 17825792.
        var zeros = new byte[megabytes << 20];
        var archive = new MemoryStream();
        using (var output = new ZipOutputStream(archive) { Password = AppSettings.Read().TablePassword })
        {
            for (var entry = 0; entry < entries; entry++)
            {
                output.PutNextEntry(new ZipEntry($"Tables_Bomb{entry}.tab"));
                output.Write(zeros);
            }
        }
        return archive.ToArray();
    }

    /// <summary>
    /// Passes on the loader's null, which means that the text gave no table, so that tests can tell
    /// this from a table of rows.
    /// </summary>
    static TableT<Row>? Parse(string text) =>
        TabDB.LoadFromString(typeof(Row), text, "Test") is { } tab ? new TableT<Row>(tab) : null;

    /// <summary>
    /// Columns are matched to these public fields by name, and ACellConvertsToItsFieldsType also
    /// finds them by name through reflection, so renaming a field means renaming it in the test
    /// data.
    /// </summary>
    public sealed class Row
    {
        public int id;
        public int number;
        public float real;
        public bool flag;
        public EAttr attr;
        public string? text;
        public int[]? numbers;
        public int[][]? nested;
        public List<string>? texts;
        public Dictionary<int, int>? map;
        public Vector2 point;
        /// <summary>
        /// The same type as point, but the attribute makes the cell be read as JSON instead of as
        /// X=1, Y=2; a member the JSON leaves out stays 0.
        /// </summary>
        [JsonObject] public Vector2 json;
    }
}
