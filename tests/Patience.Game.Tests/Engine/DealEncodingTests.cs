/*
 * Checks the text and byte forms of a table: deal strings, the move record, saved zones, undo
 * entries and puzzle layouts. Most tests start a known deal on a Table, store or damage its data,
 * then load it and compare snapshots. Bad data has to be rejected with a log entry, leaving either
 * the last good state or a fresh deal. The log comes from EngineStaticsCollection.Fresh, which is
 * called before the table is made.
 */
using System.Buffers.Binary;
using Patience.Game.Engine.Commands;
using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;
using Xunit;

namespace Patience.Game.Tests.Engine;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because the engine statics
/// and the log are shared.
/// </summary>
[Collection(EngineStaticsCollection.Name)]
public sealed class DealEncodingTests
{
    [Fact]
    public void Cards_in_index_order_encode_as_the_alphabet()
    {
        var t = new Table();
        Assert.Equal(Table.IndexOrderDeal, CardSerializer.EncodeCardData(t.Chess.CacheCards));
        // Each suit takes thirteen letters in the order club, heart, diamond, spade. Clubs run
        // from a to m, hearts start at n (index 13), diamonds at A (index 26), and the king of
        // spades is Z (index 51).
        Assert.Equal(('a', 'm', 'n', 'A', 'Z'), (CardUtil.GetCardCharCode(CardStyle.Club, CardValue.One), CardUtil.GetCardCharCode(CardStyle.Club, CardValue.King),
            CardUtil.GetCardCharCode(CardStyle.Heart, CardValue.One), CardUtil.GetCardCharCode(CardStyle.Diamond, CardValue.One), CardUtil.GetCardCharCode(CardStyle.Spade, CardValue.King)));
        Assert.Equal(51, CardUtil.GetCardIndex('Z'));
    }

    /// <summary>
    /// The three ways to be no deal: too few cards, a repeated card (a twice, b missing) at the
    /// right length of 52, and a character that stands for no card.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("aacdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ")]
    [InlineData("1bcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ")]
    public void A_deal_string_that_is_no_deal_is_logged_and_a_shuffle_is_dealt(string bad)
    {
        var log = EngineStaticsCollection.Fresh();
        var t = new Table();
        t.Play.Start(bad);
        Assert.Single(log);
        Assert.True(CardSerializer.IsDeal(t.Record.CardData));
        t.AssertWellFormed();
    }

    [Fact]
    public void The_move_record_files_segments_of_33_tokens_and_ends_after_ten()
    {
        var t = new Table();
        for (var i = 0; i < 33; i++)
            t.Chess.AddCmdData("BC1");
        Assert.Single(t.Record.CmdDataArray);
        // 33 tokens of three characters make 99. The buffer is empty at that point because a full
        // segment is filed at once.
        Assert.Equal(99, t.Record.CmdDataArray[0].Length);
        Assert.Equal("", t.Chess.MoveRecord.Buffer);
        // Brings the total to 340 tokens. Ten segments hold 330, or 990 characters, so the last
        // ten tokens are dropped and do not wait in the buffer.
        for (var i = 33; i < 340; i++)
            t.Chess.AddCmdData("CB0");
        Assert.Equal(10, t.Record.CmdDataArray.Count);
        Assert.Equal(990, t.Chess.MoveRecord.AllTokens().Length);
    }

    [Fact]
    public void A_save_in_a_won_game_leaves_the_stored_table_alone()
    {
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal);
        t.Chess.StoreGame();
        // Kept as text, so later changes to the record cannot alter the value compared against.
        var stored = Hide(t.Record);
        t.Play.ClickStock();
        // The stock click has already changed the table, so an unchanged record shows that the
        // Winning state blocked the store. The same call goes through once the state is Playing
        // again.
        t.Record.GameState = StateGame.Winning;
        t.Chess.StoreGame();
        Assert.Equal(stored, Hide(t.Record));
        t.Record.GameState = StateGame.Playing;
        t.Chess.StoreGame();
        Assert.NotEqual(stored, Hide(t.Record));
    }

    [Fact]
    public void A_table_that_lost_a_card_is_never_stored_and_the_last_whole_one_is_kept()
    {
        var log = EngineStaticsCollection.Fresh();
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal);
        t.Play.ClickStock();
        t.Chess.StoreGame();
        var stored = RecordCopy.Of(t.Record);
        var before = t.Snapshot();

        // Takes the card straight out of the data, past the game rules, which leaves 51 cards.
        // Even a forced store must refuse that table.
        t.Chess.PlayData.RemoveCard(HolderId.G, t.Chess.PlayData.GetTheLastCard(HolderId.G)!);
        t.Chess.ForceStoreGame();
        Assert.Equal(["[ChessData] The table is not a whole table, the saved one is kept"], log);
        Assert.Equal(stored, RecordCopy.Of(t.Record));

        // Restoring into a new table shows that the kept record is still usable as well as
        // unchanged.
        var again = new Table();
        RecordCopy.Into(stored, again.Record);
        Assert.True(again.Play.Restore());
        Assert.Equal(before, again.Snapshot());
    }

    [Fact]
    public void A_saved_table_that_is_not_whole_is_dropped_and_the_deal_dealt_again()
    {
        var log = EngineStaticsCollection.Fresh();
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal);
        t.Play.ClickStock();
        t.Chess.StoreGame();
        t.Record.Score = 120;
        // Adds card 0 a second time, so the saved zones name 53 cards and cannot be a whole table.
        t.Record.PlayZone[3].Add(new CardToken { Id = 0, Flip = true });

        var again = new Table();
        RecordCopy.Into(RecordCopy.Of(t.Record), again.Record);
        again.Record.Score = 120;
        Assert.False(again.Play.Restore());
        Assert.Contains(log, l => l.Contains("not a whole table", StringComparison.Ordinal));
        // Restore returns false but still leaves a playable table: the same deal from its
        // beginning, with no undo steps and the score kept.
        Assert.Equal(new Table().Also(x => x.Play.Start(Table.IndexOrderDeal)).Snapshot(), again.Snapshot());
        Assert.False(again.Chess.UndoData.IsEnable());
        Assert.Equal(120, again.Record.Score);
    }

    [Fact]
    public void Undo_entries_naming_no_valid_card_or_holder_are_dropped_and_the_rest_kept()
    {
        var log = EngineStaticsCollection.Fresh();
        // Seven entries go in and two survive, with one log line for each of the five dropped.
        // Card 60, for example, is past the last index, 51. Encoding the survivors gives their
        // original text in the same order.
        var kept = UndoCodec.Decode("a,1,0,0,-1;c,60,0,2,-1;e,5,0,0,-1;z,1,0,0,-1;d,3,0,9,-1;f,4,2,1,7;garbage");
        Assert.Equal(["a", "f"], kept.Select(c => c.Name));
        Assert.Equal(5, log.Count);
        Assert.Equal("a,1,0,0,-1;f,4,2,1,7", UndoCodec.Encode(kept));
    }

    [Fact]
    public void An_undo_that_no_longer_fits_the_table_is_dropped_not_applied()
    {
        var log = EngineStaticsCollection.Fresh();
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal);
        // The entry is well formed, so it loads; it is turned down only when Undo tries to match
        // it to the table.
        t.Record.UndoCmdText = "c,5,0,3,-1";
        t.Chess.UndoData.Load(t.Record.UndoCmdText);
        var before = t.Snapshot();
        Assert.False(t.Play.Undo());
        Assert.Equal(before, t.Snapshot());
        Assert.Single(log);
    }

    [Fact]
    public void A_puzzle_is_laid_out_from_its_bytes_and_one_that_is_not_a_whole_table_is_dealt()
    {
        var log = EngineStaticsCollection.Fresh();
        var source = new Table();
        source.Play.Start(Table.IndexOrderDeal);
        source.Play.ClickStock();
        source.Play.ClickStock();
        var layout = PuzzleLayout.Encode(source.Chess);
        // Cloned so that damaging record 8 leaves the layout of record 7 intact.
        var broken = (byte[])layout.Clone();
        broken[2] = 0;

        var tables = Table.LibraryOf((7, Table.IndexOrderDeal), (8, Table.IndexOrderDeal));
        tables.PuzzleBytes = Records((7, layout), (8, broken));
        CardDatabase.Init(tables, new LadderState(), new Random(1));
        Assert.True(CardDatabase.HasPuzzleCard(7));

        var t = new Table();
        t.Play.Start(null, PlayType.Puzzle, cardId: 7);
        // Puzzle 7 must show the table as it stood after two stock clicks, while its record still
        // names the full deal it came from.
        Assert.Equal(source.Snapshot(), t.Snapshot());
        Assert.Equal(Table.IndexOrderDeal, t.Record.CardData);

        t.Play.Start(null, PlayType.Puzzle, cardId: 8);
        Assert.Contains(log, l => l.Contains("Puzzle 8 is not a whole table", StringComparison.Ordinal));
        t.AssertWellFormed();

        // An id without a record gives a zero-filled array of full length and a log line, not null
        // or an exception.
        Assert.Equal(new byte[PuzzleLayout.Length], CardDatabase.GetPuzzleCardFromBytesById(9));
        Assert.Contains("puzzle is empty:9", log);
    }

    /// <summary>
    /// Writes each card as its id and flip flag, so card 5 with Flip set reads "5True ", and
    /// separates the holders with a bar.
    /// </summary>
    static string Hide(GameRecord r) => string.Join('|', r.HideZone.Select(h => string.Concat(h.Select(c => $"{c.Id}{c.Flip} "))));

    /// <summary>
    /// A record is 212 bytes: a 4-byte little-endian id, then the layout. The second record starts
    /// at 212 and its layout at 216. A layout may take at most 208 bytes, or it would run into the
    /// next record.
    /// </summary>
    static byte[] Records(params (int Id, byte[] Layout)[] records)
    {
        var bytes = new byte[records.Length * 212];
        for (var i = 0; i < records.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * 212), records[i].Id);
            records[i].Layout.CopyTo(bytes, (i * 212) + 4);
        }
        return bytes;
    }
}

static class TableExtensions
{
    /// <summary>
    /// Returns the same table after running the action, so a table can be set up inside a single
    /// expression.
    /// </summary>
    public static Table Also(this Table t, Action<Table> act)
    {
        act(t);
        return t;
    }
}
