/*
 * Starts the game on a dealt table, sets effects going and checks the rendered picture for what
 * covers what. Deal gives each test its running host; Live finds a playing effect by name, and
 * Drawn and PictureBox turn its world rectangles into pixel boxes. Two tests then compare captures
 * inside those boxes through Pixels or Disc and Differs, while the ace test compares picture rows.
 * Effects move and end as time runs, so a box has to be read at the same moment as the capture it
 * is used with.
 */
using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Game.RewardedVideo;
using Patience.Game.TableView.Attach;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Components;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using SkiaSharp;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;

namespace Patience.Game.Tests.TableView.Effects;

/// <summary>The table's effects draw over the cards and under the HUD and the dialogs, on the real game.</summary>
public sealed class TableEffectLayerTests : GlobalStateTest
{
    // The most a pixel under a dialog's faded-in backdrop can change, whatever is drawn below it.
    private static readonly int ThroughBackdrop = (int)MathF.Ceiling(255 * (1 - (Node.BackdropAlpha * Palette.BackdropOpacity))) + 1;

    [Fact]
    public void A_score_shown_where_the_back_button_stands_passes_under_it()
    {
        using var game = Deal(landscape: false);
        var back = UIBehavioursNode.Instance!.BackButton.Rect;
        // Taken before the number exists, as the reference for each later capture.
        using var clear = game.Host.Capture();

        // A number rising from a card stops short of the top bar; shown at the button itself it rises through it.
        var at = back.Position;
        PfxMgr.Inst!.Show(new PfxInfo(PfxDefine.ToInt(PfxType.CardExtraScore))
        {
            IsWorld = true,
            Duration = CardExtraScoreAnim.Duration,
            OriginPos = at,
            TargetPos = at,
            arg0 = 10,
        });
        // Guards against an empty pass: if the number never met the button, the loop would check
        // nothing. Eight samples of 0.15 s follow the number for up to 1.2 s, and the loop stops
        // early once it is gone.
        var passedOver = false;
        for (var frame = 0; frame < 8; frame++)
        {
            game.Host.RunFor(0.15);
            if (Live("CardExtraScorePfx") is not { } score)
                break;
            var button = PictureBox(game, back);
            if (!Drawn(game, score).IntersectsWith(button))
                continue;
            if (!passedOver)
                game.Host.SavePng(Path.Combine(ScreensFolder(), "TableEffects.portrait.score.png"));
            passedOver = true;
            using var now = game.Host.Capture();
            // Inside the round button nothing of the number shows.
            var inside = Disc(button, 0.8f).Where(p => Differs(clear, now, p, 0)).ToList();
            Assert.True(inside.Count == 0, $"{inside.Count} pixels of the back button changed, first at {inside.FirstOrDefault()}");
        }
        Assert.True(passedOver, "the number never rose over the back button");
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false, "en")]
    [InlineData(true, "en")]
    [InlineData(false, "ar")]
    [InlineData(true, "ar")]
    public void The_score_of_an_ace_tapped_onto_a_top_foundation_rises_to_the_top_bar_and_never_under_it(bool landscape, string language)
    {
        using var game = Deal(landscape, language);
        var chess = ChessManager.Instance!.Chess;
        // The last card of each of the seven piles is the one on top. The test needs a deal with
        // an ace among them, so the next assertion lists the tops if there is none.
        var tops = Enumerable.Range(0, 7).Select(h => chess.PlayData.GetCardsById((HolderId)h)![^1]).ToList();
        var ace = tops.FirstOrDefault(c => c.CardValue == CardValue.One);
        Assert.True(ace is not null, $"the deal shows no ace on a pile: {string.Join(" ", tops)}");
        var view = ChessView.Instance!.CardViews[ace.Index];
        var point = game.Host.World.Camera.WorldToScreen(view.Transform.Position);
        game.Host.Click(point.X, point.Y);
        var floor = LowestOfTopBar(game);
        var kind = landscape ? "landscape" : "portrait";

        var rows = new List<int>();
        // The extra 0.5 s leaves time for the card's flight before the number's own duration.
        // Samples with no live number, or with one whose fade group is at zero alpha, are skipped,
        // so rows holds visible positions only.
        for (var time = 0.0; time < 0.5 + CardExtraScoreAnim.Duration; time += 0.05)
        {
            game.Host.RunFor(0.05);
            if (Live("CardExtraScorePfx") is not { } score || score.GetComponentsBelow<FadeGroup>()[0].Alpha <= 0)
                continue;
            var text = PictureBox(game, score.GetComponent<CardExtraScorePfx>()!.ScoreText!.Rect);
            // Picture rows count downward, so a top at or beyond floor means that the number is
            // below the bar.
            Assert.True(text.Top >= floor, $"the number's top at row {text.Top} lies over the top bar, which reaches row {floor}");
            if (rows.Count == 18)
                game.Host.SavePng(Path.Combine(ScreensFolder(), $"TableEffects.{kind}.{language}.foundation-score.png"));
            rows.Add(text.Top);
        }
        // Confirms that the tap really sent the ace to the foundation, as the rows would otherwise
        // say nothing about this case.
        Assert.Equal((Zone.Result, HolderId.A), (ace.ZoneType, ace.HolderId));
        // More than ten samples, taken 0.05 s apart, must have shown the number. This also makes
        // the indexing of rows in the next check valid.
        Assert.True(rows.Count > 10, $"the number showed in {rows.Count} frames");
        // Rising means smaller rows: a number first seen at row 600 must end above row 580.
        Assert.True(rows[^1] < rows[0] - 20, $"the number rose from row {rows[0]} only to row {rows[^1]}");
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_out_of_hints_dialog_covers_the_score_suit_and_reward_still_playing_on_the_table(bool landscape)
    {
        using var game = Deal(landscape);
        var view = ChessView.Instance!;
        view.SetHintEffectState(true);
        // With no hints left, the click on the hint button opens the dialog instead of giving a
        // hint. The bar is refreshed afterwards so that it takes up the new count.
        PropData.Data.HintPropCount = 0;
        UIBehavioursNode.Instance!.PropController.ActiveBar!.Hint.FreshPropCount();
        var card = LandOnFoundation(game, HolderId.D, HolderId.A);
        ChessManager.Instance!.DoResultEffect(card, HolderId.A);
        view.ShowExtraScore(card, 10);
        game.Host.RunFor(0.1);

        Click(game, UIBehavioursNode.Instance!.PropController.ActiveBar!.Hint.Button.Rect);
        // The wait runs past the fade-in because ThroughBackdrop is worked out for a backdrop at
        // full strength; an earlier capture would let more of the table through.
        game.Host.RunFor(Node.InDuration + 0.1);
        Assert.True(MainPage.Instance!.GetNode<PropNotEnoughNode>()!.IsOpen);
        // The suit depends on the deal, so all four suit effects are listed. Names that aren't
        // playing give null and are dropped by OfType, which must leave three: the score, one suit
        // and the collect effect.
        var names = new[] { "CardExtraScorePfx", "CardClubPfx", "CardSpadePfx", "CardHeartPfx", "CardDiamondPfx", "CardCollectPfx" };
        var playing = names.Select(Live).OfType<SceneObject>().Select(e => (e.Name, Box: Drawn(game, e))).ToList();
        Assert.Equal(3, playing.Count);
        using var covered = game.Host.Capture();
        game.Host.SavePng(Path.Combine(ScreensFolder(), $"TableEffects.{(landscape ? "landscape" : "portrait")}.dialog.png"));

        // Once the effects have ended, the same view with the dialog still open serves as the
        // reference. The boxes were stored in playing beforehand, since the effects can no longer
        // be measured.
        game.Host.RunFor(CardExtraScoreAnim.Duration + 0.2);
        Assert.All(names, n => Assert.Null(Live(n)));
        using var after = game.Host.Capture();
        foreach (var (name, box) in playing)
        {
            // The table may shimmer through the translucent backdrop by up to ThroughBackdrop per
            // channel. A bigger difference means that an effect was drawn above it.
            var shown = Pixels(box, covered.Width, covered.Height).Count(p => Differs(after, covered, p, ThroughBackdrop));
            Assert.True(shown == 0, $"{shown} pixels of {name} show through the dialog's backdrop");
        }
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The two sides swap for landscape. Three seconds run after start-up so that callers find the
    /// table dealt; they own the returned host and dispose of it.
    /// </summary>
    private static LaunchHost Deal(bool landscape, string language = "en")
    {
        var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language, url: "patience://play/random-game");
        game.StartUp();
        game.Host.RunFor(3);
        return game;
    }

    // The top card of a pile flies onto an empty foundation and rests there (the rules are not asked).
    private static CardData LandOnFoundation(LaunchHost game, HolderId pile, HolderId foundation)
    {
        var card = ChessManager.Instance!.Chess.PlayData.GetCardsById(pile)![^1];
        ChessView.Instance!.CardViews[card.Index].Moving(CardTableNode.Current!.ResultHolders[(int)foundation].Position);
        // Half a second lets the card come to rest, so effects started by the caller begin at the
        // foundation and not along the way.
        game.Host.RunFor(0.5);
        return card;
    }

    /// <summary>
    /// Matches by prefix, so a suffix on the object's name does no harm, and skips inactive
    /// children such as finished instances. Null means that nothing by that name is playing; two
    /// active matches make SingleOrDefault throw.
    /// </summary>
    private static SceneObject? Live(string name) =>
        PfxMgr.Inst!.TableEffect!.Owner.Children.SingleOrDefault(c => c.Name.StartsWith(name, StringComparison.Ordinal) && c.ActiveSelf);

    // The lowest picture row that anything shown in the HUD's top bar covers.
    private static int LowestOfTopBar(LaunchHost game) =>
        UIBehavioursNode.Instance!.TopInfo.Owner.Parent!.GetComponentsBelow<Graphic>()
            .Where(g => g.Owner.ActiveInHierarchy)
            .Max(g => PictureBox(game, g.Rect).Bottom);

    // The screen box around every picture and text of an effect as it stands now.
    private static SKRectI Drawn(LaunchHost game, SceneObject effect)
    {
        // The union grows from the first real box, as an empty one at the origin would stretch the
        // result to the picture's corner. An effect without any Graphic fails on the index.
        var boxes = effect.GetComponentsBelow<Graphic>().Select(g => PictureBox(game, g.Rect)).ToList();
        var all = boxes[0];
        foreach (var box in boxes)
            all.Union(box);
        return all;
    }

    // Where a rectangle shows in the picture, whose rows run down from the top (the screen's run up).
    private static SKRectI PictureBox(LaunchHost game, Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = game.Host.World.Camera;
        // Corners 0 and 2 lie diagonally opposite, enough for an upright rectangle, and Min and
        // Max put them in order. The flip takes y from the height: in a picture 1280 high, screen
        // y from 1200 to 1260 becomes rows 20 to 80.
        var a = camera.WorldToScreen(corners[0]);
        var b = camera.WorldToScreen(corners[2]);
        var height = camera.ScreenSize.Y;
        return SKRectI.Round(new SKRect(MathF.Min(a.X, b.X), height - MathF.Max(a.Y, b.Y), MathF.Max(a.X, b.X), height - MathF.Min(a.Y, b.Y)));
    }

    /// <summary>
    /// Clips the box to the picture, so GetPixel isn't asked for a point outside it; a box wholly
    /// outside yields nothing. Right and bottom are exclusive.
    /// </summary>
    private static IEnumerable<SKPointI> Pixels(SKRectI box, int width, int height)
    {
        for (var y = Math.Max(box.Top, 0); y < Math.Min(box.Bottom, height); y++)
        {
            for (var x = Math.Max(box.Left, 0); x < Math.Min(box.Right, width); x++)
                yield return new SKPointI(x, y);
        }
    }

    private static IEnumerable<SKPointI> Disc(SKRectI box, float share)
    {
        // A box of 100 by 100 with a share of 0.8 gives a radius of 40, measured from pixel
        // centres, hence the added 0.5. No right or bottom limit is passed to Pixels, so the box
        // must lie within the picture on those sides.
        var radius = share * Math.Min(box.Width, box.Height) / 2f;
        return Pixels(box, int.MaxValue, int.MaxValue)
            .Where(p => Vector2.Distance(new Vector2(p.X + 0.5f, p.Y + 0.5f), new Vector2(box.MidX, box.MidY)) <= radius);
    }

    /// <summary>
    /// One channel beyond the tolerance is enough, and a difference equal to it still passes. Alpha
    /// isn't compared.
    /// </summary>
    private static bool Differs(SKBitmap a, SKBitmap b, SKPointI p, int tolerance)
    {
        var x = a.GetPixel(p.X, p.Y);
        var y = b.GetPixel(p.X, p.Y);
        return Math.Abs(x.Red - y.Red) > tolerance || Math.Abs(x.Green - y.Green) > tolerance || Math.Abs(x.Blue - y.Blue) > tolerance;
    }
}
