using System.Numerics;
using System.Text;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.Content.Deals;
using Patience.Game.Tests.Frame.Launch;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>
/// Plays the dealt game's stored line in the running game as a person would: each move the game does not make
/// by itself is a drag from the card's visible edge to its target or a click on the stock, and once the table
/// can complete itself the HUD's button finishes it. Every move the game records must be the line's next one.
/// </summary>
internal sealed class PointerPlayer(LaunchHost game)
{
    private const int TokenLength = 3;
    private const int DragSteps = 8;
    private const float DragStart = 8;
    private const string RunLengths = "0123456789ABCD";
    private const string Foundations = "789A";
    private const double SettleStep = 0.1;
    private const double MaxSettleSeconds = 5;

    // A press a little below a card's top edge lands on the part that shows when the card lies in a pile.
    private static readonly Vector3 CardTopEdge = new(0, 0.9f, 0);

    private ChessManager Manager => ChessManager.Instance!;

    /// <summary>The stored line of the dealt game: its deal id, draw mode and start (deal or puzzle).</summary>
    public ShippedLine LineOfDealtGame()
    {
        var record = Manager.Record;
        var puzzle = record.NowGamePlayType == PlayType.Puzzle;
        return ShippedLibrary.Instance.Lines.Single(l => l.Id == record.CardDataId && l.Draw3 == record.IsDraw3Mode && l.Puzzle == puzzle);
    }

    /// <summary>Plays the first <paramref name="count"/> of the line's moves (all when null) by pointer, and finishes a completable table.</summary>
    public void PlayLine(int? count = null)
    {
        var line = LineOfDealtGame();
        var moves = line.Moves;
        var chess = Manager.Chess;
        var made = new StringBuilder();
        void Record(string text) => made.Append(text);
        chess.MoveRecord.Appended += Record;
        try
        {
            Settle(made);
            var at = 0;
            var played = 0;
            while (at < moves.Length && !chess.IsAutoFill() && (count is null || played < count))
            {
                made.Clear();
                var token = moves.Substring(at, TokenLength);
                PlayToken(token);
                Settle(made);
                var text = made.ToString();
                Assert.True(text.Length > 0 && string.CompareOrdinal(moves, at, text, 0, text.Length) == 0,
                    $"deal {line}: move {(at / TokenLength) + 1} \"{token}\" made \"{text}\"");
                at += text.Length;
                played++;
            }
            if (count is null)
                FinishByButton();
        }
        finally
        {
            chess.MoveRecord.Appended -= Record;
        }
    }

    /// <summary>Clicks the stock once, as a wasted move.</summary>
    public void ClickStock()
    {
        Click(CardTableNode.Current!.HideHolders[0].Position);
        Settle(new StringBuilder());
    }

    private void FinishByButton()
    {
        Assert.True(Manager.Chess.IsAutoFill(), "the line ends on a table that completes itself");
        var button = UIBehavioursNode.Instance!.AutoFillButton;
        for (var t = 0.0; t < MaxSettleSeconds && !button.Owner.ActiveInHierarchy; t += SettleStep)
            game.Host.RunFor(SettleStep);
        Assert.True(button.Owner.ActiveInHierarchy, "the HUD offers to finish the table");
        Screens.Screens.Click(game, button.Rect);
    }

    private void PlayToken(string token)
    {
        var chess = Manager.Chess;
        if (token is "BC1" or "BC3" or "CB0")
        {
            Click(CardTableNode.Current!.HideHolders[0].Position);
            return;
        }
        var card = token[0] switch
        {
            'C' => chess.HideData.GetTheLastCard(HolderId.B),
            >= '0' and <= '6' => RunStart(chess, (HolderId)(token[0] - '0'), RunLengths.IndexOf(token[2], StringComparison.Ordinal)),
            _ => chess.ResultData.GetTheLastCard((HolderId)Foundations.IndexOf(token[0], StringComparison.Ordinal)),
        };
        Assert.NotNull(card);
        var (zone, holder) = token[1] is >= '0' and <= '6'
            ? (Zone.Play, (HolderId)(token[1] - '0'))
            : (Zone.Result, (HolderId)Foundations.IndexOf(token[1], StringComparison.Ordinal));
        var view = ChessView.Instance!;
        Drag(view.GetCardPosition(card!) + CardTopEdge, view.GetDropPoint(zone, holder) + CardTopEdge);
    }

    private static CardData? RunStart(ChessData chess, HolderId pile, int length)
    {
        var cards = chess.PlayData.GetCardsById(pile)!;
        return length >= 1 && length <= cards.Count ? cards[^length] : null;
    }

    // Until the cards rest and the game has made no move for a while (its automatic moves included).
    private void Settle(StringBuilder made)
    {
        var quiet = 0;
        for (var t = 0.0; t < MaxSettleSeconds && quiet < 3; t += SettleStep)
        {
            var before = made.Length;
            game.Host.RunFor(SettleStep);
            quiet = made.Length == before && CardsRest() ? quiet + 1 : 0;
        }
    }

    // No card flies or turns: the deal and the last flips are over.
    private static bool CardsRest() => ChessView.Instance is { IsCardMove: false } view
        && view.CardViews.Values.All(c => c.IsReady && c.UI.FaceTrans.LocalScale == Vector3.One);

    private void Drag(Vector3 from, Vector3 to)
    {
        var camera = game.Host.World.Camera;
        var a = camera.WorldToScreen(from);
        var b = camera.WorldToScreen(to);
        // A short first step starts the drag, as a hand does, so the card keeps to the pointer from its press.
        var start = a + (Vector2.Normalize(b - a) * DragStart);
        game.Host.Drag([(a.X, a.Y), .. Enumerable.Range(0, DragSteps + 1).Select(i => Vector2.Lerp(start, b, i / (float)DragSteps)).Select(p => (p.X, p.Y))]);
    }

    private void Click(Vector3 at)
    {
        var p = game.Host.World.Camera.WorldToScreen(at);
        game.Host.Click(p.X, p.Y);
    }
}
