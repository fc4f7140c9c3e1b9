/*
 * Plays props and the royal buff on a randomly dealt table and checks the counters, moves and
 * callbacks that follow. Every test begins with Start, then acts through static handlers and reads
 * the results from static data and from the table. The royal buff tests set the FeatureHooks
 * delegates before calling UsingRoyalBuff, because that call consults them while it runs.
 */
using System.Numerics;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Features;
using Patience.Game.Features.Common;
using Patience.Game.Features.Props;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Engine.Control;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Features;

/// <summary>The props and the royal buff on a running table.</summary>
public sealed class TablePropTests : GlobalStateTest
{
    /// <summary>
    /// The prop data is created before the deal. The caller owns the returned table and disposes
    /// it.
    /// </summary>
    static TableGame Start()
    {
        var game = new TableGame();
        PropDataManager.Create();
        game.StartRandom();
        return game;
    }

    [Fact]
    public void Undo_is_spent_only_when_there_is_a_move_to_take_back()
    {
        using var game = Start();
        PropHandler.UseProp(PropType.Undo);
        Assert.Equal(5, PropData.Data.UndoPropCount);

        // Drawing from the stock creates a move to undo. The first use left the stock at 5, this
        // one takes it to 4 and leaves nothing more to undo.
        ChessHandler.DoClickStock();
        Assert.True(game.Chess.UndoData.IsEnable());
        PropHandler.UseProp(PropType.Undo);
        Assert.Equal(4, PropData.Data.UndoPropCount);
        Assert.False(game.Chess.UndoData.IsEnable());
    }

    [Fact]
    public void A_hint_at_the_table_is_spent_and_shown_and_a_wand_is_spent_once_by_its_own_use()
    {
        using var game = Start();
        PropHandler.UseProp(PropType.Hint);
        Assert.Equal((2, 1), (PropData.Data.HintPropCount, game.Record.ClickTipCount));

        Assert.True(game.Manager.CheckMagicWand());
        PropHandler.UseProp(PropType.MagicWand);
        Assert.Equal(1, GeneralData.Data.MagicWandTotalCount);
    }

    [Fact]
    public void The_royal_buff_moves_the_aces_of_its_level_and_the_start_screen_calls_back()
    {
        using var game = Start();
        var opened = new List<RoyalBuffArg>();
        FeatureHooks.CardSlot = _ => Vector3.One;
        FeatureHooks.OpenRoyalBuffStart = opened.Add;
        var finished = 0;

        CommonHandler.UsingRoyalBuff(2, () => finished++);

        var arg = Assert.Single(opened);
        Assert.Equal([CardStyle.Club, CardStyle.Heart], arg.MoveRecords.Keys);
        Assert.All(arg.MoveRecords.Values, r => Assert.Equal(Zone.Result, r.ToZone));
        Assert.Equal(2, game.Chess.ResultData.GetCardsCount());
        // Completion is left to the start screen, so the count stays 0 until the test invokes the
        // callback in its place.
        Assert.Equal(0, finished);
        arg.Callback!();
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// The level is the number of aces moved, capped at the four suits: 9 still gives 4. At level 0
    /// the start screen opens all the same, with empty collections.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(9, 4)]
    public void Level_zero_moves_no_ace_and_level_four_or_more_moves_all(int level, int aces)
    {
        using var game = Start();
        RoyalBuffArg? opened = null;
        FeatureHooks.CardSlot = _ => Vector3.Zero;
        FeatureHooks.OpenRoyalBuffStart = arg => opened = arg;
        CommonHandler.UsingRoyalBuff(level, null);
        Assert.Equal(aces, opened!.MoveRecords.Count);
        Assert.Equal(aces, opened.Slots.Count);
    }

    [Fact]
    public void Without_a_zone_view_the_royal_buff_still_lets_the_game_start_go_on()
    {
        // CardSlot is left unset here, so no start screen opens and UsingRoyalBuff runs the
        // callback itself.
        using var game = Start();
        var opened = 0;
        FeatureHooks.OpenRoyalBuffStart = _ => opened++;
        var finished = 0;

        CommonHandler.UsingRoyalBuff(3, () => finished++);

        Assert.Equal((0, 1), (opened, finished));
    }
}
