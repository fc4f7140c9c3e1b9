/*
 * Checks how many points each kind of move earns and how it changes the combo factor. One theory
 * runs a named operation on a hand-laid table, from a factor set beforehand, and compares the
 * factor and the score gained; the facts cover a whole run of moves and the floor at zero. Moves
 * go through the table's play object, while the score and factor are read from the record.
 */
using Patience.Game.Engine.Model;
using Xunit;

namespace Patience.Game.Tests.Engine;

public sealed class ScoreTests
{
    /// <summary>
    /// Columns are the operation, the factor before, the factor after and the points. A scoring
    /// step raises the factor first and then multiplies its base by it, up to 10. Turning a card is
    /// a second step: from 2, a pile card to a foundation earns 10 * 3, and the card turned under
    /// it 5 * 4, 50 in all.
    /// </summary>
    public static TheoryData<string, int, int, int> Operations => new()
    {
        { "waste to pile", 2, 3, 5 * 3 },
        { "waste to pile at the cap", 10, 10, 5 * 10 },
        { "waste to foundation", 2, 3, 15 * 3 },
        { "pile to foundation", 2, 3, 10 * 3 },
        { "pile to foundation turning a card", 2, 4, (10 * 3) + (5 * 4) },
        { "pile to pile turning a card", 2, 3, 5 * 3 },
        { "pile to pile turning nothing", 5, 0, 0 },
        { "foundation to pile", 5, 1, 0 },
        { "foundation to foundation", 5, 0, 0 },
        { "draw", 5, 0, 0 },
        { "reset", 5, 0, 0 },
        { "undo", 5, 0, 0 },
        { "wand pile to pile", 2, 3, 5 * 3 },
        { "completion", 0, 2, (10 * 1) + (15 * 2) },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_moves_the_combo_factor_and_scores_base_times_factor(string operation, int before, int after, int points)
    {
        var t = new Table();
        // Arguments to Drag are evaluated here, so those rows lay the table now and only move
        // later; the plain lambdas lay it when act runs.
        Action act = operation switch
        {
            "waste to pile" or "waste to pile at the cap" => Drag(t.Lay(piles: ["9s"], waste: "8h"), "8h", Zone.Play, HolderId.A),
            "waste to foundation" => Drag(t.Lay(piles: ["9s"], foundations: ["Ah"], waste: "2h"), "2h", Zone.Result, HolderId.A),
            "pile to foundation" => Drag(t.Lay(piles: ["9s", "2h"], foundations: ["Ah"]), "2h", Zone.Result, HolderId.A),
            "pile to foundation turning a card" => Drag(t.Lay(piles: ["#9c 2h"], foundations: ["Ah"]), "2h", Zone.Result, HolderId.A),
            "pile to pile turning a card" => Drag(t.Lay(piles: ["#9c 8h", "9s"]), "8h", Zone.Play, HolderId.B),
            "pile to pile turning nothing" => Drag(t.Lay(piles: ["Td 9s 8h", "9c"]), "8h", Zone.Play, HolderId.B),
            "foundation to pile" => Drag(t.Lay(piles: ["3s"], foundations: ["Ah 2h"]), "2h", Zone.Play, HolderId.A),
            "foundation to foundation" => Drag(t.Lay(piles: ["9s"], foundations: ["Ac"]), "Ac", Zone.Result, HolderId.B),
            "draw" => () => t.Lay(piles: ["9s"], stock: "5c").Play.ClickStock(),
            "reset" => () => t.Lay(piles: ["9s"], waste: "5c 7d").Play.ClickStock(),
            "undo" => Undo(t),
            "wand pile to pile" => () => t.Lay(piles: ["#7s 4h", "8h"]).Play.UseMagicWand(1),
            "completion" => () => t.Lay(piles: ["2h"], foundations: ["Ah"], waste: "3h").Play.AutoFill(),
            _ => throw new ArgumentException(operation),
        };
        t.Record.GameState = StateGame.Playing;
        t.Record.ScoreFactor = before;
        // The undo row has already played a move by now, so only the difference shows what the
        // operation itself earned.
        var scoreBefore = t.Record.Score;
        act();
        Assert.Equal(after, t.Record.ScoreFactor);
        Assert.Equal(points, t.Record.Score - scoreBefore);
    }

    static Action Drag(Table t, string card, Zone zone, HolderId holder) => () => Assert.True(t.Play.DragTo(t.Card(card), zone, holder));

    /// <summary>
    /// Plays the move during set-up and hands back only the undo, so the move's own effect on
    /// factor and score is overwritten or left out of the comparison.
    /// </summary>
    static Action Undo(Table t)
    {
        t.Lay(piles: ["9s"], waste: "8h");
        t.Record.GameState = StateGame.Playing;
        t.Play.DragTo(t.Card("8h"), Zone.Play, HolderId.A);
        return () => t.Play.Undo();
    }

    [Fact]
    public void A_run_of_foundation_moves_builds_the_combo_and_a_draw_breaks_it()
    {
        // The last card named is the top of the waste, so the taps take 2h, 3h and 4h at factors
        // 1, 2 and 3.
        var t = new Table().Lay(piles: ["Kc"], foundations: ["Ah"], stock: "Qc", waste: "5h 4h 3h 2h");
        t.Record.GameState = StateGame.Playing;
        var gained = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            var before = t.Record.Score;
            Assert.True(t.Play.TapCard(t.Chess.HideData.Waste[^1]));
            gained.Add(t.Record.Score - before);
        }
        Assert.Equal([15, 30, 45], gained);
        t.Play.ClickStock();
        // Puts the drawn queen back so that 5h can be played again. The combo stays broken: the
        // tap earns 15 * 1, not 15 * 4.
        t.Play.Undo();
        var last = t.Record.Score;
        t.Play.TapCard(t.Card("5h"));
        Assert.Equal(15, t.Record.Score - last);
    }

    [Fact]
    public void The_score_never_falls_below_zero()
    {
        var t = new Table();
        t.Chess.ScoreData.AddScore(-50);
        Assert.Equal(0, t.Chess.ScoreData.Score);
    }
}
