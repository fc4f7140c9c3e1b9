/*
 * Checks how StoreManager writes the static records to one encoded file and reads them back,
 * through round trips, version migrations and damaged, missing, slow or failing files. A typical
 * test prepares a save in a temporary folder, calls StoreManager.Create, then looks at the static
 * Data records, the log and the files left behind. The helpers know the file's form: one letter,
 * then Base64 of UTF-8 JSON. A test that opens a second store destroys the first one beforehand.
 * The folder classes at the end produce the slow and failing disks.
 */
using System.Text;
using System.Text.Json.Nodes;
using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Model;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Tests.Persistence.Support;
using Xunit;

namespace Patience.Game.Tests.Persistence.Store;

/// <summary>
/// The records, StoreManager.Instance and the hooks are static, and xUnit runs the tests of one
/// collection one after another, so a test here does not see another's values change under it.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class StoreManagerTests : PersistenceTestBase
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts with its own
    /// folder.
    /// </summary>
    readonly TempDataFolder _folder = new();

    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Stands for closing and reopening the game on the same folder. The null check lets a test
    /// call it before any store exists, after writing a save by hand.
    /// </summary>
    StoreManager Relaunch()
    {
        StoreManager.Instance?.Destroy();
        return StoreManager.Create(_folder);
    }

    /// <summary>
    /// The leading letter lies outside the Base64 text. Q is as good as another, since the reader
    /// must skip it, and the tests use A and B as well.
    /// </summary>
    void WriteSave(string json) =>
        File.WriteAllText(_folder.Full(StoreManager.SaveByteName), "Q" + Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));

    /// <summary>
    /// Skips the leading letter with text[1..], because decoding it along with the rest would shift
    /// the Base64 groups and give wrong bytes or an exception.
    /// </summary>
    static JsonObject ReadSaveJson(string path)
    {
        var text = File.ReadAllText(path);
        return JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(text[1..])))!.AsObject();
    }

    [Fact]
    public void Every_record_survives_a_save_and_a_load()
    {
        var reported = new List<string>();
        // The hook is set before Create because the event is raised while the store opens. With
        // neither a save nor a copy in the folder, exactly one clear_data is expected.
        StoreManager.DataStorageReported = reported.Add;
        var store = StoreManager.Create(_folder);
        Assert.Equal(["clear_data"], reported);

        GameData.Data.PlayZone.Add([new CardToken { Id = 12, Flip = true }, new CardToken { Id = 3 }]);
        GameData.Data.UndoCmd.Add(new StoredCardCmd { Name = "e", Id = 7, HolF = HolderId.B, HolT = HolderId.G, Flip = 30 });
        GameData.Data.Collections[5] = new CollectionCard(CollectionType.Certain, CollectionMethod.PlayFlip, CardStyle.Heart, CardValue.King);
        GameData.Data.Move = 42;
        GameData.Data.Time = 12.5f;
        GameData.Data.GameState = StateGame.Playing;
        GeneralData.Data.FirstTime = new DateTime(2025, 7, 1, 8, 15, 30, 250);
        GeneralData.Data.QLayerProcess[3] = 1200;
        GeneralData.Data.SumInterEcpm = 2;
        TaskStoreData.Data.UsingProp[PropType.Hint] = 4;
        GemData.Data.HistoryDatas[20000] = new GemHistoryData { EventId = 3, OpenTime = new DateTime(2026, 1, 5) };
        GemData.Data.HistoryDatas[20007] = new GemHistoryData { EventId = 4, MaxLevel = 9 };
        JourneyData.Data.RuntimeLevel = new JourneyRuntimeLevel { CardId = 77, Type = JourneyLevelType.Collect };
        QuestionnaireData.Data.Questionnaire.QuestItems.Add(new RemoteQuestion { Id = 1, Choices = ["a", "b"] });
        NormalModeData.Data.BestTime = 95.25f;
        StatisticsData.Data.CurrentWinningStreak = 4;
        PropData.Data.DiamondPropCount = 1_000_000_000_000;
        Assert.True(store.Save());
        // Taken after the save as the text to compare with after the reload. Encode gives plain
        // JSON, without the letter and the Base64.
        var before = store.Encode();

        var json = ReadSaveJson(_folder.Full(StoreManager.SaveByteName));
        // The version must be the first member, so the order of the JSON is part of what is
        // checked, not only its content.
        Assert.Equal("version", json.First().Key);
        Assert.Equal(7, (int)json["version"]!);
        // The format details below are fixed by text: a whole float keeps its ".0", an enum key is
        // written by name, a date drops trailing zeros (250 ms becomes .25) and carries no zone.
        Assert.Contains("\"SumInterEcpm\":2.0", before);
        Assert.Contains("\"LastTime\":0.0", before);
        Assert.Contains("\"UsingProp\":{\"Hint\":4}", before);
        Assert.Contains("\"FirstTime\":\"2025-07-01T08:15:30.25\"", before);
        Assert.Contains("\"FirstOpen\":\"1970-01-01T00:00:00\"", before);
        Assert.Contains("\"_today\":", before);
        // IsDirty belongs to the stored form of PropData but not of GameData, so the two records
        // are looked at separately instead of searching the whole text.
        Assert.Contains("\"IsDirty\":", json["PropData"]!.ToJsonString());
        Assert.DoesNotContain("IsDirty", json["GameData"]!.ToJsonString());

        reported.Clear();
        store = Relaunch();
        // The list was cleared before the relaunch, so an empty list here shows that finding a
        // save raises no clear_data.
        Assert.Empty(reported);
        Assert.Equal(before, store.Encode());
        Assert.Equal(42, GameData.Data.Move);
        Assert.Equal(30, GameData.Data.UndoCmd[0].Flip);
        // The text form is Name, Id, HolF, HolT and Flip, with the holders as numbers: B is 1 and
        // G is 6, which gives e,7,1,6,30.
        Assert.Equal("e,7,1,6,30", GameData.Data.UndoCmdText);
        // Assigning the text replaces the list. Of the four entries, "bad" and the one named h are
        // dropped, and reading goes on past them, so a and b remain in order.
        GameData.Data.UndoCmdText = "a,3,0,1,-1;bad;h,9,9,2,-1;b,0,0,1,-1";
        Assert.Equal(["a", "b"], GameData.Data.UndoCmd.Select(c => c.Name));
        Assert.Equal(CardValue.King, GameData.Data.Collections[5].Value);
        Assert.Equal(2, GemData.Data.HistoryDatas.Count);
        Assert.Equal(77, JourneyData.Data.RuntimeLevel!.CardId);
        // Only CurrentWinningStreak was set above; its setter raised the best streak to 4 as well,
        // and that value was then saved.
        Assert.Equal(4, StatisticsData.Data.BestWinningStreak);
        Assert.Empty(Log);
    }

    [Fact]
    public void Every_stored_member_of_every_record_round_trips()
    {
        // Give every settable stored member a value other than its default, then save and load.
        var store = StoreManager.Create(_folder);
        // Reflection walks the registered record types, so a record added to StoreRecords.Types is
        // covered without a change here. Data is the static property of StoreRecord<T> closed over
        // the record type.
        foreach (var type in StoreRecords.Types)
        {
            var record = typeof(StoreRecord<>).MakeGenericType(type).GetProperty("Data")!.GetValue(null)!;
            // Members without a public setter and those marked JsonIgnore are passed over, as the
            // test can't set the first and the second are not stored.
            foreach (var property in type.GetProperties().Where(p => p.CanWrite && p.SetMethod!.IsPublic && p.GetCustomAttributes(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute), true).Length == 0))
            {
                // SampleFor returns null for a type it has no sample for, and that member then
                // keeps its default. A member of a new type is therefore compared only at its
                // default until a sample is added.
                if (SampleFor(property.PropertyType, property.GetValue(record)) is { } sample)
                    property.SetValue(record, sample);
            }
        }
        var before = store.Encode();
        // These two look for known samples, so the test can't pass with the loop having set
        // nothing: 0 + 8,000,000,000 for the count, and 500 ms written as .5.
        Assert.Contains("\"DiamondPropCount\":8000000000", before);
        Assert.Contains("\"CurrentDcDateDay\":\"2024-05-06T07:08:09.5\"", before);
        Assert.True(store.Save());

        Assert.Equal(before, Relaunch().Encode());
        Assert.Empty(Log);
    }

    [Fact]
    public void A_save_written_by_an_earlier_build_reads_and_writes_back_unchanged()
    {
        // Every record with its members set, as an earlier build wrote it: reading must keep every
        // value and writing must give the same bytes, whatever the serializer learns its classes from.
        var written = File.ReadAllText(Path.Combine(RepoPaths.Root, "tests/Patience.Game.Tests/Persistence/Store/Fixtures/full-save.json"));
        WriteSave(written);

        var store = Relaunch();

        // Compares the whole text, so a changed member order, number format or date format fails
        // here even when the values read are right.
        Assert.Equal(written, store.Encode());
        Assert.Equal(CardValue.King, GameData.Data.Collections[5].Value);
        Assert.Equal(1_000_000_000_000, PropData.Data.DiamondPropCount);
        Assert.Equal(new DateTime(2025, 7, 1, 8, 15, 30, 250), GeneralData.Data.FirstTime);
        Assert.True(store.Save());
        // Goes once more through the store's own save, to show that what it writes is read as
        // exactly as the fixture was.
        Assert.Equal(written, Relaunch().Encode());
        Assert.Empty(Log);
    }

    /// <summary>
    /// Builds a value that should differ from the current one, so that a member lost in saving
    /// shows up after the load. Numbers are moved from their default (-1 becomes 6 for an int), and
    /// a bool is flipped. The long sample lies beyond the int range, and the string holds quotes
    /// and a non-ASCII letter to exercise escaping.
    /// </summary>
    static object? SampleFor(Type type, object? current) => type switch
    {
        _ when type == typeof(int) => (int)(current ?? 0) + 7,
        _ when type == typeof(long) => (long)(current ?? 0L) + 8_000_000_000L,
        _ when type == typeof(float) => 1.5f,
        _ when type == typeof(double) => 2.25,
        _ when type == typeof(bool) => !(bool)(current ?? false),
        _ when type == typeof(string) => "text \"quoted\" é",
        _ when type == typeof(DateTime) => new DateTime(2024, 5, 6, 7, 8, 9, 500),
        { IsEnum: true } => Enum.GetValues(type).Cast<object>().Last(),
        _ when type == typeof(List<int>) => new List<int> { 1, 2 },
        _ when type == typeof(List<long>) => new List<long> { 20000, 20001 },
        _ when type == typeof(List<bool>) => new List<bool> { true, false },
        _ when type == typeof(List<string>) => new List<string> { "a", "b" },
        _ when type == typeof(Dictionary<int, int>) => new Dictionary<int, int> { [3] = 4 },
        _ when type == typeof(Dictionary<long, int>) => new Dictionary<long, int> { [20000] = 5 },
        _ when type == typeof(Dictionary<int, string>) => new Dictionary<int, string> { [1] = "mMz" },
        _ when type == typeof(Dictionary<int, long>) => new Dictionary<int, long> { [1] = 99 },
        _ when type == typeof(Dictionary<int, bool>) => new Dictionary<int, bool> { [2] = true },
        _ when type == typeof(Dictionary<PropType, int>) => new Dictionary<PropType, int> { [PropType.Undo] = 3 },
        _ => null,
    };

    [Fact]
    public void Two_saves_of_unchanged_records_differ_at_most_in_the_first_letter()
    {
        var store = StoreManager.Create(_folder);
        store.Save();
        var first = File.ReadAllText(_folder.Full(StoreManager.SaveByteName));
        store.Save();
        var second = File.ReadAllText(_folder.Full(StoreManager.SaveByteName));
        // The first letter is left out of the comparison because it may change from one save to
        // the next; the Base64 after it must be identical. The range check below fixes what that
        // letter can be.
        Assert.Equal(first[1..], second[1..]);
        Assert.InRange(first[0], 'A', 'Z');
    }

    [Fact]
    public void A_stored_record_keeps_constructor_values_for_missing_or_null_members_and_lists_are_never_null()
    {
        // Covers three kinds of gap at once: members that are absent, members and entries that are
        // null, and whole records that are absent. It also holds one record name that the store
        // does not know.
        WriteSave("""
            {"version":7,"GameData":{"Move":3,"PlayZone":[[{"Id":1,"Flip":true}],null],"UndoCmd":null},
             "GeneralData":{"WinCount":9,"FirstTime":"2025-01-01T10:00:00+02:00","LastDay":"2025-01-01T10:00:00.5Z"},"DcData":{"CompletedDateTimes":null,"GoldCups":2},
             "HierarchicalStoreData":{},"JourneyData":{"JourneyLevel":4},"QuestionnaireData":{"Questionnaire":{"QuestItems":[{"Id":1}]}},
             "DeckPacketData":{"Packets":{"4":null}},"Unknown":{"x":1}}
            """);
        StoreManager.Create(_folder);

        // GameData is present but lacks this member, so it gets the constructor value 0. A
        // GameData made fresh has -1 instead, which other tests use to tell the two apart.
        Assert.Equal(0, GameData.Data.FishActivityId);
        Assert.Equal(-1, GameData.Data.MoveInLandScape);
        // The null inner list keeps its place as an empty list, so the index of a column does not
        // shift.
        Assert.Empty(GameData.Data.PlayZone[1]);
        Assert.Empty(GameData.Data.UndoCmd);
        Assert.Equal(-1, GeneralData.Data.InterEcpmCount);
        Assert.True(GeneralData.Data.HasSendReview);
        Assert.True(GeneralData.Data.HasPlayGuide);
        Assert.Equal("1.0.0", GeneralData.Data.FirstVersion);
        // An offset is taken into local time (UTC here), "Z" keeps its clock time; both are written back plain.
        Assert.Contains("\"FirstTime\":\"2025-01-01T08:00:00\"", StoreManager.Instance!.Encode());
        Assert.Contains("\"LastDay\":\"2025-01-01T10:00:00.5\"", StoreManager.Instance!.Encode());
        Assert.Empty(DcData.Data.CompletedDateTimes);
        Assert.Equal((2, 1, 1), (DcData.Data.BuffDcPower, DcData.Data.BuffDcStage, DcData.Data.BuffDcFreshTimes));
        Assert.False(JourneyData.Data.HasUpdated);
        Assert.NotNull(HierarchicalStoreData.Data.TodayData);
        Assert.Empty(QuestionnaireData.Data.Questionnaire.QuestItems[0].Choices);
        // A null entry in this dictionary is dropped with its key, unlike the null list in
        // PlayZone, which becomes an empty one.
        Assert.Empty(DeckPacketData.Data.Packets);
        // Records missing from the file take fresh values.
        Assert.Equal(3, PropData.Data.HintPropCount);
        Assert.Equal(1, LevelStoreData.Data.CurLevel);
        // A record name without a matching type is ignored on reading and is gone from the next
        // save.
        Assert.DoesNotContain("Unknown", StoreManager.Instance!.Encode());
    }

    [Fact]
    public void Reading_runs_no_setter_rules_and_announces_nothing()
    {
        var moves = 0;
        // Set before Create, so that a notice raised during reading would be counted.
        RecordBus.TopMoveChanged = () => moves++;
        WriteSave("""{"version":7,"GameData":{"Move":12},"StatisticsData":{"CurrentWinningStreak":5,"BestWinningStreak":3},"NormalModeData":{"BestMove":90,"_today":"2020-01-01T00:00:00","SessionOfDay":4}}""");
        StoreManager.Create(_folder);

        Assert.Equal(0, moves);
        // A current streak of 5 with a best of 3 can't arise through the setter, which raises the
        // best. Finding 3 after the load shows that reading went around that rule.
        Assert.Equal(3, StatisticsData.Data.BestWinningStreak);
        GameData.Data.Reset();
        // The first Reset takes Move away from the stored 12 and announces it once. The second
        // finds the record already reset, so the count stays at 1.
        Assert.Equal(1, moves);
        GameData.Data.Reset();
        Assert.Equal(1, moves);
    }

    /// <summary>
    /// Rows lie on both sides of the steps: a portrait orientation turns to Auto from version 5 but
    /// stays from version 6, and background 18 turns to 1 from version 1 but stays from version 5.
    /// Version 8, above the 7 that the store writes, must pass through unchanged.
    /// </summary>
    public static TheoryData<int, int, int, OrientType, int, int, OrientType> Migrations => new()
    {
        // version, stored bg, stored back, stored orientation -> bg, back, orientation
        { 1, 18, 7, OrientType.Portrait, 1, 7, OrientType.Auto },
        { 2, 4, 20, OrientType.Landscape, 1, 1, OrientType.Landscape },
        { 5, 18, 6, OrientType.Portrait, 18, 6, OrientType.Auto },
        { 6, 18, 6, OrientType.Portrait, 18, 6, OrientType.Portrait },
        { 7, 2, 8, OrientType.Portrait, 2, 8, OrientType.Portrait },
        { 8, 2, 8, OrientType.Portrait, 2, 8, OrientType.Portrait },
    };

    [Theory]
    [MemberData(nameof(Migrations))]
    public void Older_versions_migrate_their_settings(int version, int bg, int back, OrientType orient, int wantBg, int wantBack, OrientType wantOrient)
    {
        // With three dollar signs, only triple braces insert a value, so the single braces of the
        // JSON need no escaping. The orientation is stored as its number, hence the cast.
        WriteSave($$$"""{"version":{{{version}}},"SettingsData":{"DeskBgIndex":{{{bg}}},"DeskBackIndex":{{{back}}},"OrientType":{{{(int)orient}}}},"StatisticsData":{"TotalWins":9}}""");
        StoreManager.Create(_folder);
        Assert.Equal((wantBg, wantBack, wantOrient), (SettingsData.Data.DeskBgIndex, SettingsData.Data.DeskBackIndex, SettingsData.Data.OrientType));
        // Up to version 6 the statistics are rebuilt from the per-mode records. This save has
        // none, so the stored 9 becomes 0; from version 7 on it is kept.
        Assert.Equal(version <= 6 ? 0 : 9, StatisticsData.Data.TotalWins);
    }

    [Fact]
    public void The_statistics_step_rebuilds_from_the_per_mode_records()
    {
        WriteSave("""
            {"version":6,
             "Draw1Statistics":{"GamesWon":3,"AvgWinningTime":100,"ShortestWinningTime":0,"FewestWinningMoves":90,"CurrentWinningStreak":2,"LongestWinningStreak":5},
             "Draw3Statistics":{"GamesWon":1,"AvgWinningTime":200,"ShortestWinningTime":80,"FewestWinningMoves":0,"CurrentWinningStreak":1,"LongestWinningStreak":2}}
            """);
        StoreManager.Create(_folder);
        var stats = StatisticsData.Data;
        // Wins add up to 3 + 1 = 4, and time to 3 × 100 + 1 × 200 = 500. A zero in a shortest or
        // fewest field means no value, so 80 and 90 win over it. Streaks take the larger of the
        // two modes, 2 and 5.
        Assert.Equal((4, 500L, 80, 90, 2, 5), (stats.TotalWins, stats.TotalWinningTime, stats.BestWinningTime, stats.BestWinningMoves, stats.CurrentWinningStreak, stats.BestWinningStreak));
        // The old records hold no total of moves, so only a range is checked: 99 to 126 for each
        // of the 4 wins, or 396 to 504.
        Assert.InRange(stats.TotalWinningMoves, 4 * 99, 4 * 126);
    }

    [Fact]
    public void An_empty_file_gives_fresh_values_without_the_clear_data_event()
    {
        var reported = new List<string>();
        StoreManager.DataStorageReported = reported.Add;
        // A file of zero bytes is neither missing nor damaged: it raises no clear_data and nothing
        // is set aside, yet the records start fresh, as the -1 below shows.
        File.WriteAllBytes(_folder.Full(StoreManager.SaveByteName), []);
        var store = StoreManager.Create(_folder);
        Assert.Empty(reported);
        Assert.Equal(-1, GameData.Data.FishActivityId);
        Assert.Null(store.SetAsidePath);
    }

    /// <summary>
    /// Each row fails at a later stage of reading: the Base64, the UTF-8 (0xFF and 0xFE can't occur
    /// in it), the JSON syntax, the kind of the root, repeated members and the type of the version.
    /// The label names the row in the test output.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedSaves => new()
    {
        { "bad base64", Encoding.UTF8.GetBytes("A%%%not base64") },
        { "bad utf-8", Encoding.UTF8.GetBytes("A" + Convert.ToBase64String([0x7B, 0xFF, 0xFE, 0x7D])) },
        { "not json", Encoding.UTF8.GetBytes("A" + Convert.ToBase64String("{\"version\":7,"u8.ToArray())) },
        { "json array", Encoding.UTF8.GetBytes("A" + Convert.ToBase64String("[1,2]"u8.ToArray())) },
        { "duplicate members", Encoding.UTF8.GetBytes("A" + Convert.ToBase64String("{\"version\":7,\"GameData\":{},\"GameData\":{}}"u8.ToArray())) },
        { "version text", Encoding.UTF8.GetBytes("A" + Convert.ToBase64String("{\"version\":\"7\"}"u8.ToArray())) },
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_is_set_aside_byte_for_byte_before_it_can_be_overwritten(string label, byte[] bytes)
    {
        File.WriteAllBytes(_folder.Full(StoreManager.SaveByteName), bytes);
        var store = StoreManager.Create(_folder);

        Assert.NotNull(store.SetAsidePath);
        // Compared before and after the save below, since a new save must neither replace nor
        // change the bytes set aside.
        Assert.Equal(bytes, File.ReadAllBytes(_folder.Full(store.SetAsidePath!)));
        Assert.Contains(Log, line => line.StartsWith("[StoreManager] Decode data failed", StringComparison.Ordinal));
        // There is no previous copy in the folder, so the records fall back to fresh values, and a
        // hint count of 3 is one of them.
        Assert.Equal(3, PropData.Data.HintPropCount);
        Assert.True(store.Save(), label);
        Assert.Equal(bytes, File.ReadAllBytes(_folder.Full(store.SetAsidePath!)));
    }

    [Fact]
    public void A_record_of_the_wrong_shape_resets_only_itself_and_the_file_is_kept()
    {
        WriteSave("""{"version":7,"GameData":{"Move":"twelve"},"SettingsData":{"DeskBgIndex":9},"PropData":{"HintPropCount":40}}""");
        // Read before Create, as the store may move the file away while opening.
        var original = File.ReadAllBytes(_folder.Full(StoreManager.SaveByteName));
        var store = StoreManager.Create(_folder);

        // The value -1 marks a fresh GameData, so the whole record was replaced, not just its
        // Move. The two records checked next keep what the file held.
        Assert.Equal(-1, GameData.Data.FishActivityId);
        Assert.Equal(9, SettingsData.Data.DeskBgIndex);
        Assert.Equal(40, PropData.Data.HintPropCount);
        Assert.Equal(original, File.ReadAllBytes(_folder.Full(store.SetAsidePath!)));
        Assert.Contains(Log, line => line.Contains("GameData", StringComparison.Ordinal));
    }

    [Fact]
    public void When_the_damaged_save_cannot_be_set_aside_it_is_not_overwritten_in_this_run()
    {
        using var folder = new RefusingMoveFolder();
        var bytes = Encoding.UTF8.GetBytes("A!!!");
        File.WriteAllBytes(folder.Full(StoreManager.SaveByteName), bytes);
        var store = StoreManager.Create(folder);

        // Setting aside needs a move, which this folder refuses. Saving then has to be blocked, as
        // the damaged file is still the only place where its bytes exist.
        Assert.True(store.IsSaveBlocked);
        Assert.False(store.Save());
        Assert.Equal(bytes, File.ReadAllBytes(folder.Full(StoreManager.SaveByteName)));
        Assert.Contains(Log, line => line.StartsWith("[StoreManager] Save refused", StringComparison.Ordinal));
    }

    [Fact]
    public void An_interrupted_write_leaves_the_previous_save_loadable()
    {
        using var folder = new BreakingWriteFolder();
        var store = StoreManager.Create(folder);
        PropData.Data.DiamondPropCount = 250;
        Assert.True(store.Save());

        PropData.Data.DiamondPropCount = 999;
        // Applies to streams created from now on, so the first save is complete and the second one
        // stops after 40 bytes.
        folder.BreakAfterBytes = 40;
        Assert.False(store.Save());
        Assert.Contains(Log, line => line.StartsWith("[StoreManager] Save data failed", StringComparison.Ordinal));

        store.Destroy();
        var reloaded = StoreManager.Create(folder);
        Assert.Equal(250, PropData.Data.DiamondPropCount);
        // A value of 250 with nothing set aside means that the broken bytes never took the place
        // of the good save.
        Assert.Null(reloaded.SetAsidePath);
    }

    [Fact]
    public void Truncated_and_mutated_saves_never_throw_and_their_bytes_survive()
    {
        var store = StoreManager.Create(_folder);
        GameData.Data.PlayZone.Add([new CardToken { Id = 1 }]);
        GeneralData.Data.QLayerProcess[1] = 2;
        store.Save();
        store.Destroy();
        var good = File.ReadAllBytes(_folder.Full(StoreManager.SaveByteName));
        // The fixed seed gives the same mutations on each run, so a failing case can be repeated.
        var random = new Random(77);
        // Cuts the file at 0, 37, 74 bytes and so on, the first case being an empty file, then
        // adds 150 mutated ones. The sequence is lazy and draws from random as the loop runs, so
        // it must be enumerated only once.
        var cases = Enumerable.Range(0, good.Length / 37).Select(i => good[..(i * 37)])
            .Concat(Enumerable.Range(0, 150).Select(_ => Mutate(good, random)));

        foreach (var bytes in cases)
        {
            Log.Clear();
            File.WriteAllBytes(_folder.Full(StoreManager.SaveByteName), bytes);
            // Files set aside by the case before are removed, so the folder does not fill up and
            // the check below reads this case's own file.
            foreach (var old in _folder.ListFiles("").Where(f => f.Contains("damaged", StringComparison.Ordinal)))
                _folder.Delete(old);
            var damaged = StoreManager.Create(_folder);
            Assert.NotNull(GameData.Data);
            // A mutation can leave the save readable, so a case may end either way. If the bytes
            // were set aside they must be complete; if not, the log must be empty, so no damage
            // goes by with only a message.
            if (damaged.SetAsidePath is { } aside)
                Assert.Equal(bytes, File.ReadAllBytes(_folder.Full(aside)));
            else
                Assert.Empty(Log);
            damaged.Destroy();
        }
    }

    [Fact]
    public void Each_save_keeps_the_save_it_replaces_as_the_previous_copy()
    {
        var store = StoreManager.Create(_folder);
        PropData.Data.DiamondPropCount = 250;
        Assert.True(store.Save());
        // The first save had nothing to replace, so there is no previous copy yet.
        Assert.False(_folder.FileExists(StoreManager.PreviousName));
        var first = File.ReadAllBytes(_folder.Full(StoreManager.SaveByteName));

        PropData.Data.DiamondPropCount = 999;
        Assert.True(store.Save());
        Assert.Equal(first, File.ReadAllBytes(_folder.Full(StoreManager.PreviousName)));
        // The temporary file used in writing must be gone once the save is done.
        Assert.DoesNotContain(_folder.ListFiles(""), f => f.EndsWith(StoreManager.TempSuffix, StringComparison.Ordinal));
    }

    // Whatever the damage to the save, the game comes back as the previous copy holds it, the deal and the
    // table of the game in play included, and the damaged bytes are kept aside; the copy itself is untouched.
    [Fact]
    public void A_damaged_save_comes_back_from_the_previous_copy_whatever_the_damage()
    {
        var store = StoreManager.Create(_folder);
        GameData.Data.CardData = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
        GameData.Data.GameState = StateGame.Playing;
        GameData.Data.PlayZone.Add([new CardToken { Id = 7 }]);
        GameData.Data.Move = 12;
        PropData.Data.HintPropCount = 1;
        // The first save holds Move 12 and 1 hint, the second Move 13 and none. The first becomes
        // the previous copy, so the values after a load tell which of the two files was read.
        store.Save();
        GameData.Data.Move = 13;
        PropData.Data.HintPropCount = 0;
        store.Save();
        store.Destroy();
        var good = File.ReadAllBytes(_folder.Full(StoreManager.SaveByteName));
        var previous = File.ReadAllBytes(_folder.Full(StoreManager.PreviousName));
        var random = new Random(78);
        var cases = Enumerable.Range(0, good.Length / 37).Select(i => good[..(i * 37)])
            .Concat(Enumerable.Range(0, 150).Select(_ => Mutate(good, random)));

        var restored = 0;
        foreach (var bytes in cases)
        {
            Log.Clear();
            File.WriteAllBytes(_folder.Full(StoreManager.SaveByteName), bytes);
            foreach (var old in _folder.ListFiles("").Where(f => f.Contains("damaged", StringComparison.Ordinal)))
                _folder.Delete(old);
            var loaded = StoreManager.Create(_folder);
            if (loaded.SetAsidePath is { } aside)
            {
                Assert.True(loaded.IsRestored);
                Assert.Equal(bytes, File.ReadAllBytes(_folder.Full(aside)));
                Assert.Equal((StateGame.Playing, 12, 1L), (GameData.Data.GameState, GameData.Data.Move, PropData.Data.HintPropCount));
                Assert.Equal("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ", GameData.Data.CardData);
                Assert.Equal(7, Assert.Single(Assert.Single(GameData.Data.PlayZone)).Id);
                // RestoredFrom is the time at which the copy was last written, not the time of the
                // restore.
                Assert.Equal(File.GetLastWriteTimeUtc(_folder.Full(StoreManager.PreviousName)), loaded.RestoredFrom);
                restored++;
            }
            else
            {
                Assert.False(loaded.IsRestored);
                Assert.Empty(Log);
            }
            // Checked in both branches: the copy must stay the same through the cases, since the
            // next one depends on it.
            Assert.Equal(previous, File.ReadAllBytes(_folder.Full(StoreManager.PreviousName)));
            loaded.Destroy();
        }
        // Guards against a run in which nearly all cases stay readable and the restore checks
        // above are hardly reached.
        Assert.True(restored > 100, $"only {restored} damaged saves");
    }

    [Fact]
    public void A_missing_save_comes_back_from_its_copy_and_only_with_no_good_copy_is_it_a_fresh_start()
    {
        var store = StoreManager.Create(_folder);
        PropData.Data.DiamondPropCount = 250;
        store.Save();
        PropData.Data.DiamondPropCount = 999;
        store.Save();
        store.Destroy();

        // Only the save is deleted. The previous copy, holding 250, is still there, so this must
        // count as a restore and not as a first start.
        File.Delete(_folder.Full(StoreManager.SaveByteName));
        var reported = new List<string>();
        StoreManager.DataStorageReported = reported.Add;
        var restored = StoreManager.Create(_folder);
        Assert.True(restored.IsRestored);
        Assert.Equal(250, PropData.Data.DiamondPropCount);
        Assert.Empty(reported);
        restored.Destroy();

        // Both damaged: the save is read as far as it goes, as with no copy, and both are kept aside.
        File.WriteAllText(_folder.Full(StoreManager.PreviousName), "A%%%");
        // Only GameData has a wrong shape here. With the copy unreadable as well, the store keeps
        // what it can from the save, so PropData still gives 40.
        WriteSave("""{"version":7,"GameData":{"Move":"twelve"},"PropData":{"DiamondPropCount":40}}""");
        var neither = StoreManager.Create(_folder);
        Assert.False(neither.IsRestored);
        Assert.Equal(40, PropData.Data.DiamondPropCount);
        Assert.NotNull(neither.SetAsidePath);
        Assert.Contains(_folder.ListFiles(""), f => f.StartsWith(StoreManager.PreviousName + ".damaged-", StringComparison.Ordinal));
    }

    // Saves taken one after another, some written by the worker and some at once, on a disk slow enough for
    // them to overlap: the file always ends as the last one taken, and a save that changed nothing writes nothing.
    [Fact]
    public void A_later_save_never_loses_to_an_earlier_one_and_an_unchanged_one_writes_nothing()
    {
        using var folder = new SlowFolder();
        var store = StoreManager.Create(folder);
        for (var i = 1; i <= 40; i++)
        {
            PropData.Data.DiamondPropCount = i;
            // Every fifth save is written at once and the others go to the worker. The 40th is one
            // written at once, so it must win over background saves that may still be waiting.
            if (i % 5 == 0)
                Assert.True(store.Save());
            else
                store.SaveInBackground();
        }
        // Waiting comes first and reporting second: background failures reach the log through the
        // report, so an empty log means something only after both.
        store.WaitForWrites();
        store.ReportBackgroundOutcomes();
        Assert.Empty(Log);
        var written = File.ReadAllBytes(folder.Full(StoreManager.SaveByteName));
        store.SaveInBackground();
        store.WaitForWrites();
        // The comparison takes in the first letter too, the one part that a needless rewrite of
        // the same records could change.
        Assert.Equal(written, File.ReadAllBytes(folder.Full(StoreManager.SaveByteName)));

        store.Destroy();
        StoreManager.Create(folder);
        Assert.Equal(40, PropData.Data.DiamondPropCount);
    }

    [Fact]
    public void A_failed_background_save_is_logged_once_told_each_time_and_taken_again()
    {
        using var folder = new BreakingWriteFolder();
        var store = StoreManager.Create(folder);
        var told = new List<string>();
        StoreManager.SaveFailed = told.Add;
        folder.BreakAfterBytes = 40;
        // Waiting and reporting within the loop keeps the three failures apart; saves left to pile
        // up might not give three outcomes.
        for (var i = 0; i < 3; i++)
        {
            store.SaveInBackground();
            store.WaitForWrites();
            store.ReportBackgroundOutcomes();
        }
        // The callback hears of each failure, while the same message goes into the log only once.
        Assert.Equal(3, told.Count);
        Assert.Single(Log, line => line.StartsWith("[StoreManager] Save data failed disk full", StringComparison.Ordinal));
        Assert.False(folder.FileExists(StoreManager.SaveByteName));

        folder.BreakAfterBytes = -1;
        // The records have not changed since the failed tries. The file appears all the same, so a
        // failed save must not count as already written.
        store.SaveInBackground();
        store.WaitForWrites();
        Assert.True(folder.FileExists(StoreManager.SaveByteName));
    }

    // Mutations of the JSON inside the encoding reach the record readers, not only the Base64 decoder.
    static byte[] Mutate(byte[] good, Random random)
    {
        // Takes the encoding off, overwrites one to three characters (the upper bound 4 is
        // exclusive) with ones common in JSON, and encodes again. The length in characters stays
        // the same. A replacement may equal the character it replaces, so some results are still
        // valid saves.
        var json = Encoding.UTF8.GetString(Convert.FromBase64String(Encoding.UTF8.GetString(good)[1..])).ToCharArray();
        const string Alphabet = "{}[]\",:0-9.eEtrufalsn\\ ";
        for (var i = random.Next(1, 4); i > 0; i--)
            json[random.Next(json.Length)] = Alphabet[random.Next(Alphabet.Length)];
        return Encoding.UTF8.GetBytes("B" + Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
    }

    /// <summary>
    /// The pause on creating a file makes writes last long enough for later saves to be asked for
    /// while an earlier one is running.
    /// </summary>
    sealed class SlowFolder : TempDataFolder
    {
        public override Stream Create(string path)
        {
            Thread.Sleep(3);
            return base.Create(path);
        }
    }

    sealed class RefusingMoveFolder : TempDataFolder
    {
        public override void Move(string from, string to) => throw new IOException("read-only folder");
    }

    sealed class BreakingWriteFolder : TempDataFolder
    {
        /// <summary>
        /// A negative value means no limit. It is read when a file is created, so a change does not
        /// reach streams already open.
        /// </summary>
        public int BreakAfterBytes { get; set; } = -1;

        public override Stream Create(string path)
        {
            var inner = base.Create(path);
            return BreakAfterBytes < 0 ? inner : new BreakingStream(inner, BreakAfterBytes);
        }
    }

    /// <summary>
    /// Passes on up to limit bytes in total, then fails as a full disk would, leaving a partial
    /// file behind. Only the array form of Write is overridden, since the base Stream leads its
    /// span and single-byte writes to it.
    /// </summary>
    sealed class BreakingStream(Stream inner, int limit) : Stream
    {
        int _written;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            // The count runs across calls: with a limit of 40, two writes of 30 let through 30 and
            // then 10 before the exception. A write that ends exactly at the limit still succeeds.
            var allowed = Math.Min(count, limit - _written);
            inner.Write(buffer, offset, allowed);
            _written += allowed;
            if (allowed < count)
                throw new IOException("disk full");
        }

        protected override void Dispose(bool disposing)
        {
            // The inner stream is closed even after a failed write; otherwise the open handle
            // could stand in the way of deleting or rewriting the partial file.
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
