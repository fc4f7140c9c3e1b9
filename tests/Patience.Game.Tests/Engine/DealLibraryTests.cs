/*
 * Checks how CardDatabase picks deals and moves a player between layers. Each test calls
 * EngineStaticsCollection.Fresh, then Library, which builds small tables and a LadderState and
 * passes both to CardDatabase.Init. The tests then call the static methods, or finish a game
 * through Table, and read the outcome from the returned ladder, the static ids or the captured
 * log. That state is process-wide, so the class belongs to a collection that does not run in
 * parallel.
 */
using Patience.Game.Engine.Deals;
using Xunit;

namespace Patience.Game.Tests.Engine;

[Collection(EngineStaticsCollection.Name)]
public sealed class DealLibraryTests
{
    /// <summary>
    /// The 52 letters in order but for the first two, which are swapped; a deal string has one
    /// character for each card.
    /// </summary>
    const string Other = "bacdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>
    /// Fills deal ids 1 to 4 and gives all ladder rows the same counts, so a test sets the wins or
    /// losses a layer needs through the two parameters.
    /// </summary>
    static (DealTables Tables, LadderState Ladder) Library(int winCount = 3, int failCount = 2)
    {
        var tables = Table.LibraryOf((1, Table.IndexOrderDeal), (2, Other), (3, Table.IndexOrderDeal), (4, Other));
        for (var id = CardDatabase.FirstLadderRow; id <= CardDatabase.LastLadderRow; id++)
            tables.Ladder[id] = new LadderRow(id, 1, 5, winCount, failCount);
        // Two pairs of first id and length: 100 to 109 and 200 to 229.
        tables.Draw3 = new Draw3Ranges(100, 10, 200, 30);
        var ladder = new LadderState();
        // Tests change the returned tables and ladder after this call and expect the library to
        // see it, so Init has to keep these objects, not copies. The fixed seed makes the random
        // picks repeatable.
        CardDatabase.Init(tables, ladder, new Random(5));
        return (tables, ladder);
    }

    [Fact]
    public void A_new_player_climbs_one_layer_per_win_to_the_top_and_the_ramp_ends_there()
    {
        EngineStaticsCollection.Fresh();
        var (_, ladder) = Library();
        CardDatabase.InitQLayerStage(isNewUser: true);
        // Nine wins take the layer from 1 to 10. The ramp ignores the win count of 3, which would
        // allow just three steps here.
        for (var win = 0; win < 9; win++)
            CardDatabase.DecideQLayer(true, false, false);
        Assert.Equal((10, 2, 100), (ladder.QLayer, ladder.QLayerStage, ladder.StageScore));
        Assert.Equal(10, CardDatabase.DecideQLayer(true, false, false));
    }

    [Fact]
    public void A_loss_in_the_ramp_ends_it_and_losses_in_a_row_keep_lowering_the_layer()
    {
        EngineStaticsCollection.Fresh();
        var (_, ladder) = Library(failCount: 2);
        ladder.QLayerStage = 1;
        ladder.QLayer = 5;
        // The first loss only ends the ramp: the layer stays 5 while the stage becomes 2.
        Assert.Equal(5, CardDatabase.DecideQLayer(false, true, false));
        Assert.Equal((2, 100), (ladder.QLayerStage, ladder.StageScore));
        Assert.Equal(4, CardDatabase.DecideQLayer(false, true, false));
        // The streak is not restarted when a layer is lost, so with a fail count of 2 the second
        // loss gives 4 and the third already gives 3.
        Assert.Equal(3, CardDatabase.DecideQLayer(false, true, false));
        ladder.QLayer = 1;
        Assert.Equal(1, CardDatabase.DecideQLayer(false, true, false));
        // Neither a win nor a loss leaves the layer as it is.
        Assert.Equal(1, CardDatabase.DecideQLayer(false, false, false));
    }

    [Fact]
    public void In_the_steady_stage_a_layer_needs_its_win_count_and_a_pinned_player_stays_at_one()
    {
        EngineStaticsCollection.Fresh();
        var (_, ladder) = Library(winCount: 3);
        ladder.QLayerStage = 2;
        ladder.QLayer = 4;
        // The third win raises the layer and restarts the count, so the fourth win stays at 5.
        Assert.Equal([4, 4, 5, 5], Enumerable.Range(0, 4).Select(_ => CardDatabase.DecideQLayer(true, false, false)));
        Assert.Equal(1, CardDatabase.DecideQLayer(true, false, isStatic: true));
    }

    [Fact]
    public void A_layer_is_entered_at_a_random_deal_then_walked_in_order_wrapping_round()
    {
        EngineStaticsCollection.Fresh();
        var (_, ladder) = Library();
        ladder.QLayerProcess[3] = 4;
        // Deal 4 is the last, so the next is 1. This call only looks the id up; GetQLayerCardData
        // stores it, otherwise the progress below would be 2.
        Assert.Equal(1, CardDatabase.GetCardIdForLayer(3));
        CardDatabase.GetQLayerCardData(3, false);
        Assert.Equal(1, ladder.QLayerProcess[3]);
        Assert.Equal(2, CardDatabase.GetCardIdForLayer(3));
        // 99 is no deal of the layer, so the entry is random again and only its range can be
        // checked.
        ladder.QLayerProcess[3] = 99;
        Assert.InRange(CardDatabase.GetCardIdForLayer(3), 1, 4);
        // Layers outside the ladder are clamped to its ends, rows 5 and 14.
        Assert.Equal((5, 14), (CardDatabase.GetQLayerConfId(0), CardDatabase.GetQLayerConfId(12)));
    }

    [Fact]
    public void Draw_three_deals_come_from_both_ranges_by_size()
    {
        EngineStaticsCollection.Fresh();
        var (tables, _) = Library();
        for (var id = 100; id < 110; id++)
            tables.Deals[id] = new DealRow(id, Other, 1, 1);
        for (var id = 200; id < 230; id++)
            tables.Deals[id] = new DealRow(id, Other, 1, 1);
        // CardDataId is overwritten by each draw, so it is read at once, and ToList keeps later
        // checks from drawing again.
        var ids = Enumerable.Range(0, 400).Select(_ => { CardDatabase.GetDraw3CardData(); return CardDatabase.CardDataId; }).ToList();
        Assert.All(ids, id => Assert.True(id is (>= 100 and < 110) or (>= 200 and < 230)));
        // Ten of the 40 ids are below 200, so about 400 * 10 / 40 = 100 draws are expected; an
        // even choice between the ranges would give about 200.
        Assert.InRange(ids.Count(id => id < 200), 60, 140);
    }

    [Fact]
    public void An_unknown_deal_id_sets_minus_one_and_deals_a_shuffle()
    {
        var log = EngineStaticsCollection.Fresh();
        Library();
        Assert.Equal(Other, CardDatabase.GetCardDataById(2));
        Assert.Equal(2, CardDatabase.CardDataId);
        Assert.Equal("", CardDatabase.GetCardDataById(77));
        Assert.Equal((-1, -1), (CardDatabase.CardDataId, CardDatabase.DynamicId));
        Assert.Contains("Card data is not exist.card id 77", log);
        Assert.Equal(0, CardDatabase.GetCardDealBestMove());

        var t = new Table();
        // The empty string for an unknown id makes Start shuffle a deal, which the record then
        // holds.
        t.Play.Start(CardDatabase.GetCardDataById(77));
        Assert.True(CardSerializer.IsDeal(t.Record.CardData));
        t.AssertWellFormed();
    }

    [Fact]
    public void A_missing_ladder_row_is_logged_and_a_shuffle_is_dealt()
    {
        var log = EngineStaticsCollection.Fresh();
        var (tables, _) = Library();
        tables.Ladder.Remove(CardDatabase.GetQLayerConfId(6));
        Assert.Equal("", CardDatabase.GetQLayerCardData(6, false));
        Assert.Contains(log, l => l.Contains("No ladder row for layer 6", StringComparison.Ordinal));
    }

    /// <summary>
    /// From a win streak of 2, a clean win gives 3. A win with a wand counts as a loss, while a
    /// retry, or a loss with no card operated, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, false, 3, 0)]
    [InlineData(true, false, 1, false, 0, 1)]
    [InlineData(false, false, 0, false, 0, 1)]
    [InlineData(false, false, 0, true, 2, 0)]
    [InlineData(true, true, 0, false, 2, 0)]
    public void A_game_end_moves_the_ladder_by_win_wand_and_whether_a_card_was_operated(bool isWin, bool isRetry, int wands, bool untouched, int winStreak, int failStreak)
    {
        EngineStaticsCollection.Fresh();
        // With the default win count of 3, the win that brings the streak to 3 could also complete
        // the layer; 9 keeps the two apart.
        var (_, ladder) = Library(winCount: 9);
        ladder.QLayerStage = 2;
        ladder.DynamicWinningStreakCount = 2;
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal);
        if (!untouched)
            t.Play.ClickStock();
        t.Record.MagicWandUseCount = wands;
        t.Play.DecideQLayer(isWin, isRetry, false);
        Assert.Equal((winStreak, failStreak), (ladder.DynamicWinningStreakCount, ladder.DynamicFailStreakCount));
    }

    [Fact]
    public void A_draw_three_game_leaves_the_ladder_alone()
    {
        EngineStaticsCollection.Fresh();
        var (_, ladder) = Library();
        var t = new Table(draw3: true);
        t.Play.Start(Table.IndexOrderDeal);
        t.Play.ClickStock();
        t.Play.DecideQLayer(false, false, false);
        Assert.Equal((1, 0), (ladder.QLayer, ladder.DynamicFailStreakCount));
    }

    [Fact]
    public void Init_data_keeps_one_old_index_and_the_old_deal_index_at_most_zero()
    {
        EngineStaticsCollection.Fresh();
        var (_, ladder) = Library();
        // The first of the three old indexes is kept, and the old id 7 is cut to 0.
        ladder.DynamicIndex.AddRange([3, 4, 5]);
        ladder.DynamicId = 7;
        CardDatabase.InitData();
        Assert.Equal([3], ladder.DynamicIndex);
        Assert.Equal(0, ladder.DynamicId);
    }
}
