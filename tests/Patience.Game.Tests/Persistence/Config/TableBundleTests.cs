/*
 * Checks how binary table bundles and XML rows become the static Conf tables, mostly by building
 * small bundles byte by byte and feeding them to ConfigLoader. The tables are static, so Init has
 * to run before a load, and Reset clears what an earlier load in the same test left. Two kinds of
 * damage are told apart: a bad table header throws TableFormatException and ends the bundle, while
 * a bad row is logged, keeps the rows before it and lets the next table load. The last test uses a
 * fake bundle source to follow the fall-back from a damaged download to the packaged copy.
 */
using Patience.Content.Tables;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Buff;
using Patience.Game.Persistence.Config;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Tests.Persistence.Support;
using Xunit;

namespace Patience.Game.Tests.Persistence.Config;

[Collection(StaticsCollection.Name)]
public sealed class TableBundleTests : PersistenceTestBase
{
    /// <summary>
    /// Writes the values one after another, each by its runtime type, so their order must be the
    /// column order of the table. A bool column needs an explicit byte cast, or four bytes are
    /// written as an int. Values of other types are skipped without an error.
    /// </summary>
    static byte[] Row(params object[] values)
    {
        var row = new MemoryStream();
        foreach (var value in values)
        {
            switch (value)
            {
                case int i:
                    TableBundleWriter.WriteInt(row, i);
                    break;
                case string s:
                    TableBundleWriter.WriteString(row, s);
                    break;
                case byte b:
                    row.WriteByte(b);
                    break;
            }
        }
        return row.ToArray();
    }

    /// <summary>
    /// States a row count of 1 for every table, however many rows the data holds. The tests can do
    /// so because the reader goes by the bytes: Deals(1, 2, 3) still loads three rows.
    /// </summary>
    static byte[] Bundle(params (string Name, byte[] Data)[] tables)
    {
        var writer = new TableBundleWriter();
        foreach (var (name, data) in tables)
            writer.AddTable(name, 1, data);
        return writer.ToArray();
    }

    /// <summary>
    /// Rows for carddata. Each takes 19 bytes: the ID in 4, the text in a 4-byte length plus 3
    /// characters, and two more ints of 4.
    /// </summary>
    static byte[] Deals(params int[] ids) => ids.SelectMany(id => Row(id, "abc", 90, 2)).ToArray();

    [Fact]
    public void The_content_tables_load_with_the_rows_start_up_needs()
    {
        var errors = new List<ContentError>();
        var tables = TableSet.Load(RepoPaths.Content, ReferenceCatalog.Load(RepoPaths.Content, errors), errors);
        Assert.Empty(errors);
        // Both Init calls must come before the loads, which fill the tables they set up.
        ConfigLoader.Reset();
        Configs.Init();
        HotUpdateConfigs.Init();
        ConfigLoader.LoadConfig(tables.Bundle(Configs.Names));
        ConfigLoader.LoadConfig(tables.Bundle(HotUpdateConfigs.Names));

        Assert.Empty(Log);
        Assert.Equal(52, ConfCardAsset.Data!.Count);
        Assert.Equal("One", ConfCardAsset.Get(13)!.CardValue);
        Assert.Equal(CardStyle.Heart, EnumUtils.GetEnumValue<CardStyle>(ConfCardAsset.Get(13)!.CardStyle));
        Assert.Equal(Enumerable.Range(1, 22), ConfStepScore.Data!.Keys.Order());
        var deck = ConfDeckPacket.Get(0)!;
        Assert.Equal((1, 1), (deck.FaceId, deck.BackId));
        Assert.NotNull(ConfDeskFace.Get(1));
        Assert.NotNull(ConfDeskBack.Get(1));
        Assert.Null(ConfSouvenir.Get(1));
        // No data at all here, unlike a loaded table that merely lacks the row asked for.
        Assert.Null(ConfActivateCount.Data);
    }

    [Fact]
    public void Every_row_class_reads_exactly_the_columns_the_builder_writes()
    {
        // A made-up row per table, written from the recorded columns, must read back whole: a row class
        // that reads its columns in another order or kind than it declares leaves bytes or runs short.
        foreach (var (name, columns) in TableSet.Schemas())
        {
            ConfigLoader.Reset();
            Configs.Init();
            HotUpdateConfigs.Init();
            var data = new MemoryStream();
            foreach (var column in columns)
            {
                // The sample is text, as in the content sources, and WriteValue encodes it by
                // column kind. The ID is fixed at 7 because the expected message names it.
                var sample = column.Kind switch
                {
                    ColumnKind.Int => column.Name == "ID" ? "7" : "3",
                    ColumnKind.Enum => Enum.GetNames(column.EnumType!).Last(),
                    ColumnKind.Bool => "true",
                    ColumnKind.IntList => "1|2",
                    ColumnKind.StringList => "a|b",
                    ColumnKind.Float or ColumnKind.Double => "1.5",
                    ColumnKind.IdCount => "4;5",
                    _ => "text",
                };
                TableBundleWriter.WriteValue(data, column, sample);
            }
            // The second copy is the probe. Its ID reads as 7 only when the first row used up
            // exactly its own bytes, so the duplicate message proves the row length; a reader one
            // column short would take the second ID from the wrong place.
            var twice = data.ToArray().Concat(data.ToArray()).ToArray();
            ConfigLoader.LoadConfig(Bundle((name, twice)));
            Assert.Contains(Log, line => line.Contains($"[{name}]", StringComparison.Ordinal) && line.Contains("Duplicate ID 7", StringComparison.Ordinal));
            Log.Clear();
        }
    }

    [Fact]
    public void Tables_replace_whole_and_errors_inside_a_table_keep_the_rows_before_it()
    {
        Configs.Init();
        ConfigLoader.LoadConfig(Bundle(("carddata", Deals(1, 2, 3))));
        Assert.Equal([1, 2, 3], ConfCardData.Data!.Keys);

        // The loader does not know the first table and must step over it to reach carddata. The
        // new carddata replaces the old rows and does not merge with them, so ID 1 is gone.
        ConfigLoader.LoadConfig(Bundle(("newer", Row(1)), ("carddata", Deals(4, 5)), ("stepscore", [])));
        Assert.Null(ConfCardData.Get(1));
        Assert.Equal([4, 5], ConfCardData.Data.Keys);

        // Cut inside the third row, then a duplicate: each keeps what came before, and the next table still loads.
        var cut = Deals(6, 7, 8)[..^3];
        // The cut leaves 54 of 57 bytes, so row 8 breaks in its last int while 6 and 7 stay whole.
        // The stepscore rows are pairs of ID and score: (1, 5), (2, 3) and the duplicate (1, 9).
        ConfigLoader.LoadConfig(Bundle(("carddata", cut), ("stepscore", Row(1, 5, 2, 3, 1, 9))));
        Assert.Equal([6, 7], ConfCardData.Data.Keys);
        Assert.Single(Log, line => line.StartsWith("[ConfigLoader] Read buff of [carddata] error.", StringComparison.Ordinal));
        Assert.Equal(3, ConfStepScore.Get(2)!.Score);

        // A duplicate ends the table instead of being passed over: the valid row (4, 4) behind it
        // is not read.
        ConfigLoader.LoadConfig(Bundle(("stepscore", Row(1, 5, 2, 3, 1, 9, 4, 4))));
        Assert.Equal([1, 2], ConfStepScore.Data!.Keys);
    }

    [Fact]
    public void A_data_block_cut_short_is_a_header_error_that_replaces_nothing()
    {
        Configs.Init();
        ConfigLoader.LoadConfig(Bundle(("carddata", Deals(1, 2))));
        var good = Bundle(("stepscore", Row(1, 5)), ("carddata", Deals(9, 10)));
        // The last block ends at a row boundary, one row short of its stated size.
        var cut = good[..^Deals(10).Length];

        Assert.Throws<TableFormatException>(() => ConfigLoader.LoadConfig(cut));
        // The broken block leaves the earlier carddata rows in place, while stepscore, which stood
        // before it in the bundle, has already been loaded.
        Assert.Equal([1, 2], ConfCardData.Data!.Keys);
        Assert.Equal(5, ConfStepScore.Get(1)!.Score);
    }

    /// <summary>
    /// A table header is the name, the row count and the data size, with the name led by its
    /// length. The rows spoil these in turn: a size of -5, a name length of 1000 with almost
    /// nothing behind it, two of the four count bytes, and a size far beyond the bundle.
    /// </summary>
    public static TheoryData<string, byte[]> HostileBundles => new()
    {
        { "negative size", [.. Row("carddata", 1, -5)] },
        { "name runs past the end", [.. Row(1000, "x")] },
        { "count cut short", [.. Row("carddata"), 1, 0] },
        { "size larger than the bundle", [.. Row("carddata", 1, int.MaxValue)] },
    };

    [Theory]
    [MemberData(nameof(HostileBundles))]
    public void Header_errors_stop_the_bundle_without_allocating_what_they_claim(string label, byte[] bytes)
    {
        Configs.Init();
        var error = Assert.Throws<TableFormatException>(() => ConfigLoader.LoadConfig(bytes));
        Assert.NotNull(error.Message);
        // Still null, so the table was not even created before the header was refused.
        Assert.Null(ConfCardData.Data);
        Assert.NotEmpty(label);
    }

    [Fact]
    public void Lengths_and_counts_inside_rows_are_bounded_by_the_bytes_that_remain()
    {
        Configs.Init();
        // A deal string claiming two billion bytes, and a list claiming two billion items, in rows of huge stated row counts.
        var hugeText = Row(1).Concat(BitConverter.GetBytes(int.MaxValue)).Concat("abc"u8.ToArray()).ToArray();
        // After the ID and two empty texts comes the item count of the list, with no items behind
        // it.
        var hugeList = Row(1, "", "").Concat(BitConverter.GetBytes(int.MaxValue)).ToArray();
        var writer = new TableBundleWriter();
        writer.AddTable("carddata", int.MaxValue, hugeText);
        writer.AddTable("treasurebox", int.MaxValue, hugeList);
        ConfigLoader.LoadConfig(writer.ToArray());
        // Empty and not null: the headers are valid, so the tables are replaced, but no row could
        // be read. Each table adds one log line.
        Assert.Empty(ConfCardData.Data!);
        Assert.Empty(ConfTreasureBox.Data!);
        Assert.Equal(2, Log.Count);
    }

    [Fact]
    public void Values_read_by_their_encodings()
    {
        Configs.Init();
        // A bool byte of 2 is true; an enum in the wrong case, or a digit, is None; an empty text is "".
        var buffs = Row(1, "", (byte)2, "hint", 4).Concat(Row(2, "k", (byte)0, "3", 1)).Concat(Row(3, "k", (byte)1, "Hint", 1)).ToArray();
        ConfigLoader.LoadConfig(Bundle(("buff", buffs)));
        // Odd values fall back quietly. Only the exact name "Hint" gives the enum value, and the
        // empty log shows that the others are not reported as errors.
        Assert.Equal(("", true, BuffTarget.None), (ConfBuff.Get(1)!.NameKey, ConfBuff.Get(1)!.Tone, ConfBuff.Get(1)!.Target));
        Assert.Equal(BuffTarget.None, ConfBuff.Get(2)!.Target);
        Assert.Equal(BuffTarget.Hint, ConfBuff.Get(3)!.Target);
        Assert.Empty(Log);
    }

    [Fact]
    public void Mutated_bundles_never_throw_anything_but_a_header_error()
    {
        var errors = new List<ContentError>();
        var good = TableSet.Load(RepoPaths.Content, ReferenceCatalog.Load(RepoPaths.Content, errors), errors).Bundle(Configs.Names);
        // The fixed seed gives the same 400 inputs on every run, so a failure can be repeated.
        var random = new Random(5);
        for (var i = 0; i < 400; i++)
        {
            ConfigLoader.Reset();
            Configs.Init();
            // The first 100 rounds cut the bundle at a random length, possibly zero; the other 300
            // keep the length and overwrite one to five bytes. The clone keeps the good bytes
            // whole for later rounds.
            var bytes = i < 100 ? good[..random.Next(good.Length)] : (byte[])good.Clone();
            for (var n = i < 100 ? 0 : random.Next(1, 6); n > 0; n--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            // Only the header error is caught; an exception of another type escapes and fails the
            // test.
            try
            {
                ConfigLoader.LoadConfig(bytes);
            }
            catch (TableFormatException)
            {
            }
        }
    }

    [Fact]
    public void Xml_rows_read_by_attribute_with_the_documented_rules_and_no_document_types()
    {
        var document = ConfigXmlLoader.LoadDocument("""<root><n a="FALSE" b="no" f="1,,2.5" g="1e3" i="5;10" j="5" k="" e="Heart"/></root>""");
        var loader = new ConfigXmlLoader("layout", document.DocumentElement!.ChildNodes);
        // Next moves onto the row, so it has to be called before an attribute is read.
        Assert.True(loader.Next());
        Assert.False(loader.GetBool("a"));
        Assert.True(loader.GetBool("b"));
        // The gap between the two commas counts as an element and reads as 0; it is not dropped.
        Assert.Equal([1f, 0f, 2.5f], loader.GetFloatArray("f"));
        Assert.Equal([1000f], loader.GetFloatArray("g"));
        Assert.Equal(new ConfigIdCount(5, 10), loader.GetIdCount("i"));
        // A value without the semicolon gives a pair of zeros, while an empty attribute gives null
        // and a missing one throws.
        Assert.Equal(new ConfigIdCount(0, 0), loader.GetIdCount("j"));
        Assert.Null(loader.GetIdCount("k"));
        Assert.Equal(CardStyle.Heart, loader.GetEnum<CardStyle>("e"));
        Assert.Throws<System.Xml.XmlException>(() => loader.GetString("missing"));
        Assert.False(loader.Next());

        // Nested entities, in which b would grow to 40 characters. The document must be refused on
        // loading, before a row is read.
        const string Entities = """<?xml version="1.0"?><!DOCTYPE r [<!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;">]><r x="&b;"/>""";
        Assert.Throws<System.Xml.XmlException>(() => ConfigXmlLoader.LoadDocument(Entities));
    }

    [Fact]
    public void A_damaged_downloaded_configuration_is_dropped_and_the_packaged_one_used()
    {
        var errors = new List<ContentError>();
        var packaged = TableSet.Load(RepoPaths.Content, ReferenceCatalog.Load(RepoPaths.Content, errors), errors).Bundle(HotUpdateConfigs.Names);
        // Seven bytes short at the end, so the download fails while the packaged copy of the same
        // tables is whole.
        var bundles = new FakeBundles { Downloaded = packaged[..^7], Packaged = packaged };

        Assert.True(ConfigManager.LoadHotUpdateConfig(bundles));
        Assert.True(bundles.Dropped);
        Assert.NotNull(ConfDeckPacket.Get(0));
        Assert.Equal(0, bundles.OpenReferences);

        ConfigLoader.Reset();
        // With no download to drop and an empty package there is nothing to fall back on, so the
        // load reports false and leaves the tables unset.
        Assert.False(ConfigManager.LoadHotUpdateConfig(new FakeBundles { Packaged = [] }));
        Assert.Null(ConfDeckPacket.Data);
    }

    /// <summary>
    /// Stands in for the bundle manager. It offers the download while there is one and the packaged
    /// bytes after a drop, and counts loads against unloads, so a count of zero at the end means
    /// that each load was given back.
    /// </summary>
    sealed class FakeBundles : IContentBundles
    {
        public byte[]? Downloaded { get; set; }

        public byte[]? Packaged { get; set; }

        public bool Dropped { get; private set; }

        public int OpenReferences { get; private set; }

        public byte[]? LoadBytes(string path)
        {
            OpenReferences++;
            return Downloaded ?? Packaged;
        }

        public void Unload(string path, bool unloadAssets) => OpenReferences--;

        /// <summary>
        /// True only when there was a download to remove, which tells the caller that another load
        /// will give different bytes.
        /// </summary>
        public bool DropDownloadedCopy(string path)
        {
            if (Downloaded is null)
                return false;
            Downloaded = null;
            Dropped = true;
            return true;
        }
    }
}
