/*
 * Checks which cards go to a foundation without the player, in what order, and when this stops.
 * BaseQuickCheck.GetTargetId decides for one card, while QuickPlayData.DoCheck searches the table
 * for the next card to move. Playing sets up a table on which both conditions for automatic play
 * hold, so a test can take one away.
 */
using Patience.Game.Engine.Auto;
using Patience.Game.Engine.Model;
using Xunit;

namespace Patience.Game.Tests.Engine;

public sealed class QuickPlayTests
{
    static Table Playing(string[] piles, string[] foundations, string waste = "")
    {
        var t = new Table().Lay(piles: piles, foundations: foundations, waste: waste);
        t.Chess.QuickPlayData.Active = true;
        t.Record.GameState = StateGame.Playing;
        return t;
    }

    /// <summary>
    /// The 3c needs both red foundations to have reached the ace, and spades do not help it. The 5h
    /// needs both black ones at 3. A two has nothing two below it, so it goes up freely, and an ace
    /// takes the first empty foundation. The 4h fails because hearts stand at 2.
    /// </summary>
    [Theory]
    [InlineData("3c", new[] { "Ac 2c", "Ah", "Ad", "" }, "A")]
    [InlineData("3c", new[] { "Ac 2c", "Ah", "", "" }, "")]
    [InlineData("3c", new[] { "Ac 2c", "As", "Ah", "" }, "")]
    [InlineData("5h", new[] { "Ah 2h 3h 4h", "Ac 2c 3c", "As 2s 3s", "" }, "A")]
    [InlineData("5h", new[] { "Ah 2h 3h 4h", "Ac 2c 3c", "As 2s", "" }, "")]
    [InlineData("4h", new[] { "Ah 2h", "Ac 2c 3c", "As 2s 3s", "" }, "")]
    [InlineData("2d", new[] { "Ad", "", "", "" }, "A")]
    [InlineData("Ad", new[] { "Ac", "", "", "" }, "B")]
    public void A_card_goes_up_by_itself_only_when_two_foundations_of_the_other_colour_have_reached_two_below(string card, string[] foundations, string target)
    {
        var t = Playing(["9c", card], foundations);
        var holder = BaseQuickCheck.GetTargetId(t.Card(card), t.Chess.ResultData);
        // An empty target in the data stands for HolderId.None.
        Assert.Equal(target == "" ? HolderId.None : Enum.Parse<HolderId>(target), holder);
    }

    [Fact]
    public void Pile_tops_go_first_in_pile_order_and_the_waste_last()
    {
        var t = Playing(["9c", "2c", "Ah"], ["Ac"], waste: "Ad");
        // The ace could go up as well, but the 2c is in an earlier pile.
        Assert.Equal("2c", Name(t.Chess.QuickPlayData.DoCheck()!.Target!));
        t.Lay(piles: ["9c"], foundations: ["Ac"], waste: "Ad");
        Assert.Equal("Ad", Name(t.Chess.QuickPlayData.DoCheck()!.Target!));
    }

    [Fact]
    public void A_landing_on_a_foundation_chains_the_safe_cards_and_an_undo_pauses_the_chain()
    {
        var t = Playing(["#Kd Ah", "2h", "3h"], ["", "", "", ""]);
        Assert.True(t.Play.TapCard(t.Card("Ah")));
        // The two follows by itself; the 3 waits, as no black foundation has started.
        Assert.Equal(2, t.Chess.ResultData.GetCardsCount(HolderId.A));
        // The automatic move is a command of its own, so one undo takes back just the 2h.
        Assert.Equal(2, t.Chess.UndoData.Commands.Count);

        t.Play.Undo();
        Assert.True(t.Chess.QuickPlayData.IsPaused);
        // Without the pause the 2h would go straight up again and the undo would have no effect.
        Assert.Null(t.Chess.QuickPlayData.DoCheck());
        t.Play.ClickStock();
        // A stock click does not end the pause; the tap on a pile card below does.
        Assert.True(t.Chess.QuickPlayData.IsPaused);
        t.Play.TapCard(t.Card("Kd"));
        Assert.False(t.Chess.QuickPlayData.IsPaused);
    }

    [Fact]
    public void Nothing_plays_by_itself_when_auto_play_is_off_or_the_game_is_not_played()
    {
        // The ace could go up at any time, so each null below comes from the one condition
        // switched off.
        var t = Playing(["Ac"], ["", "", "", ""]);
        t.Chess.QuickPlayData.Active = false;
        Assert.Null(t.Chess.QuickPlayData.DoCheck());
        t.Chess.QuickPlayData.Active = true;
        t.Record.GameState = StateGame.Winning;
        Assert.Null(t.Chess.QuickPlayData.DoCheck());
    }

    static string Name(CardData c) => "A23456789TJQK"[c.CardValueInt - 1] + "chds"[c.CardStyleInt - 1].ToString();
}
