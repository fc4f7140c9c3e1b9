/*
 * Pins down which hints TipData.DoCheck lists, and in which order. Each test lays out a table by
 * hand, and Hints runs the check and turns the results into one string to compare. In the layouts,
 * # marks a face-down card and the last card of a pile is its top.
 */
using Patience.Game.Engine.Model;
using Xunit;

namespace Patience.Game.Tests.Engine;

public sealed class HintTests
{
    /// <summary>
    /// Writes each hint as rule number, card and destination, such as 5:Kd&gt;PlayE; a hint without
    /// a card, as for the stock reset, shows a dash.
    /// </summary>
    static string Hints(Table t)
    {
        t.Chess.TipData.DoCheck();
        return string.Join(", ", t.Chess.TipData.CheckResults.Select(r =>
            $"{(int)r.HintType}:{(r.Target is { } c ? Name(c) : "-")}>{r.ToZone}{r.ToHolderId}"));
    }

    /// <summary>
    /// Value 10 and style 2 give Th. ToString makes the plus join text; two chars would be added as
    /// numbers.
    /// </summary>
    static string Name(CardData c) => "A23456789TJQK"[c.CardValueInt - 1] + "chds"[c.CardStyleInt - 1].ToString();

    [Fact]
    public void Suggestions_come_grouped_by_rule_in_order()
    {
        var t = new Table().Lay(piles: ["Ah", "#5c Kd", "#3s 8h", "9c", "", "", ""], stock: "7d", waste: "Qc");
        // Three piles are empty, yet the King is offered to the first one only.
        Assert.Equal("2:Ah>ResultA, 5:Kd>PlayE, 6:8h>PlayD, 8:Qc>PlayB, 16:7d>HideB", Hints(t));

        // The 3c appears under rules 9 and 13, and the 2s under 9 and 10, so a card is listed
        // again when another rule finds it.
        t.Lay(piles: ["#9d 3c", "#Kc 3h 2s", "#Qd 6s", "3d"], foundations: ["Ac 2c", "Ah 2h", "As", "Ad 2d"], stock: "9s", waste: "4c");
        Assert.Equal("9:3c>ResultA, 9:2s>ResultC, 10:2s>PlayD, 11:3d>ResultD, 13:3c>ResultA, 16:9s>HideB", Hints(t));
    }

    /// <summary>
    /// With the stock empty, two waste cards allow a reset, but a single one gives no hint, as it
    /// would just come back.
    /// </summary>
    [Theory]
    [InlineData("", "Ac", "1:Ac>ResultA")]
    [InlineData("", "Kc", "7:Kc>PlayB")]
    [InlineData("5h", "", "3:5h>HideB")]
    [InlineData("", "5h 9c", "17:->HideA")]
    [InlineData("", "9c", "")]
    public void The_waste_and_the_stock_give_their_own_rules(string stock, string waste, string expected)
    {
        var t = new Table().Lay(piles: ["#Jd 4s"], stock: stock, waste: waste);
        Assert.Equal(expected, Hints(t));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void In_draw_three_a_reset_needs_four_waste_cards(int waste, bool reset)
    {
        var t = new Table(draw3: true).Lay(piles: ["#Jd 4s"], waste: string.Join(' ', new[] { "9c", "8c", "7c", "6c" }.Take(waste)));
        Assert.Equal(reset, Hints(t).Contains("17:", StringComparison.Ordinal));
    }

    [Fact]
    public void Foundation_cards_come_back_for_the_waste_and_for_each_pile_they_free()
    {
        var t = new Table().Lay(piles: ["#Jd 4s", "#Jc 4c", "6c"], foundations: ["Ah 2h 3h 4h 5h", "Ad 2d 3d"], waste: "2c");
        // 3d back to a pile lets the waste's 2c follow (rule 14); 5h back onto 6c lets either black 4 follow,
        // each resting on a face-down card, so that move is listed once for each (rule 15).
        Assert.Equal("14:3d>PlayA, 14:3d>PlayB, 15:5h>PlayC, 15:5h>PlayC", Hints(t));
    }

    [Fact]
    public void Aces_go_to_one_first_empty_foundation_and_a_buried_king_is_never_suggested_up()
    {
        var t = new Table().Lay(piles: ["Ah", "#3c As", "#4c Kh"], foundations: ["Ac", "", "", ""]);
        // The hearts reach the Queen, so Kh would fit, but it lies on a face-down card and is not
        // suggested.
        t.Lay(piles: ["Ah", "#3c As", "#4c Kh"], foundations: ["Ac", "Ad 2d", "", "Ah 2h 3h 4h 5h 6h 7h 8h 9h Th Jh Qh"]);
        Assert.DoesNotContain("Kh>Result", Hints(t), StringComparison.Ordinal);
        t.Lay(piles: ["Ad", "#3c As"], foundations: ["Ac"]);
        // Both aces name foundation B, because each hint is worked out from the table as it
        // stands.
        Assert.Equal("2:Ad>ResultB, 2:As>ResultB", Hints(t));
    }

    [Fact]
    public void A_wholly_face_up_pile_moves_whole_but_a_king_led_one_does_not()
    {
        // Moving 8h 7c onto 9s empties a pile. Moving the King to the empty pile would only
        // exchange one empty pile for another.
        var t = new Table().Lay(piles: ["8h 7c", "9s", "Kd Qs", "", "#2d Ts"]);
        Assert.Contains("18:8h>PlayB", Hints(t), StringComparison.Ordinal);
        Assert.DoesNotContain("18:Kd", Hints(t), StringComparison.Ordinal);
    }
}
