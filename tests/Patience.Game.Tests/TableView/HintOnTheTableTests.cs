using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.GameFlows;
using Patience.Game.Tests.Playing;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.TableView;

/// <summary>The hint pressed on the HUD of a dealt game: its text and its highlight show, fade and stand clear of the cards together.</summary>
public sealed class HintOnTheTableTests : GlobalStateTest
{
    private const string Hint = "Hint";
    private const double Frame = 0.05;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hint_s_text_shows_only_while_its_highlight_does_and_both_are_gone_after_the_last_move(bool landscape)
    {
        using var road = new WinRoadHost(landscape);
        new SolutionPlayer(road.Game).WaitForTable();
        road.PressOnHud(Hint, settle: 0);
        var tip = ChessView.Instance!.TipView;
        var effect = CardTableNode.Current!.TipEffect;
        var hud = UIBehavioursNode.Instance!;
        Assert.True(tip.IsRunning);
        var (shownFrames, textFrames) = (0, 0);
        // Each move shows for a second; the sequence ends after its last, and a little after that all has gone.
        for (var t = 0.0; t < 6 && tip.IsRunning; t += Frame)
        {
            road.Run(Frame);
            if (hud.TipAlpha > 0.05f)
            {
                textFrames++;
                Assert.True(effect.IsShown, $"at {t:0.00} s \"{hud.TipText}\" shows with nothing marked on the table");
            }
            if (effect.IsShown)
                shownFrames++;
        }
        Assert.False(tip.IsRunning);
        road.Run(0.5);
        Assert.Equal(0, hud.TipAlpha);
        Assert.False(effect.IsShown);
        // Both showed for most of each second, not for a flash.
        Assert.True(shownFrames >= 12 && textFrames >= 8, $"highlight {shownFrames}, text {textFrames} frames");
        Assert.Empty(road.Game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_a_long_pile_the_hint_s_text_hides_no_card(bool landscape)
    {
        using var road = new WinRoadHost(landscape);
        new SolutionPlayer(road.Game).WaitForTable();
        var hud = UIBehavioursNode.Instance!;
        // On the dealt table the tip stands in its own place.
        road.PressOnHud(Hint, settle: 0.3);
        var restingTop = WorldRect(hud.TipRect).Max.Y;
        road.Run(1.5);

        // The middle pile runs from the King to the Ace over six hidden cards, down to the piles' floor.
        TableLayoutTests.LayLongPile(ChessManager.Instance!.Chess, HolderId.D, faceDown: 6);
        ChessView.Instance!.RestoreGame();
        road.Run(0.5);
        Assert.True(landscape == PileCardRects().Min(r => r.Min.Y) < restingTop, "the pile should reach the tip's place in landscape only");
        road.PressOnHud(Hint, settle: 0.3);
        Assert.True(hud.TipAlpha > 0.5f, "no hint text shows");
        var tipRect = WorldRect(hud.TipRect);
        foreach (var card in PileCardRects())
            Assert.False(Overlaps(tipRect, card), $"the tip {tipRect} lies over a card {card}");
        // It stays on the screen, clear of its foot.
        var bottom = road.Game.Host.World.Camera.ScreenToWorld(Vector2.Zero).Y;
        Assert.True(tipRect.Min.Y > bottom, $"the tip {tipRect} leaves the screen at {bottom}");
        road.Picture("TipView.longpile");
        Assert.Empty(road.Game.Errors);
    }

    private static List<(Vector2 Min, Vector2 Max)> PileCardRects()
    {
        var rects = new List<(Vector2, Vector2)>();
        foreach (var view in ChessView.Instance!.CardViews.Values.Where(v => v.Data.ZoneType == Zone.Play))
            rects.Add(WorldRect(view.UI.Owner.Rect!));
        return rects;
    }

    /// <summary>A rectangle's lower and upper corners in the world.</summary>
    internal static (Vector2 Min, Vector2 Max) WorldRect(Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    /// <summary>Whether two world rectangles share any area.</summary>
    internal static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
