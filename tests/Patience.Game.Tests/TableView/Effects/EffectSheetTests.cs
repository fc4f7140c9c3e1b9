/*
 * Shows the listed effects one after another on a single stage, stops each in mid-flight and
 * compares the picture with the same scene without an effect. The shots table says what to
 * request, when to look and whether a card lies underneath. Each picture is also placed in a
 * labelled grid, which is saved as a PNG before the assertions, so the sheet exists even when an
 * effect drew nothing. An effect is recycled before the next one starts, because they share the
 * stage and the two reference pictures.
 */
using System.Numerics;
using Patience.Game.Persistence.Records;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Components;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Effects.Templates;
using Patience.Game.Tests.Frame;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using SkiaSharp;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;

namespace Patience.Game.Tests.TableView.Effects;

/// <summary>Leaves a contact sheet of every effect caught mid-flight in artifacts/screens, and checks that each one draws.</summary>
public sealed class EffectSheetTests : GlobalStateTest
{
    /// <summary>
    /// Side of one picture on the sheet in pixels; the label strip is added below it, so rows are
    /// 394 pixels apart.
    /// </summary>
    const int Cell = 360;
    const int Columns = 6;
    const int LabelHeight = 34;

    /// <summary>
    /// World positions on either side of the centre, so a flight crosses the cropped middle of the
    /// screen.
    /// </summary>
    static readonly Vector3 From = new(-2.3f, -2.1f, 0f);
    static readonly Vector3 To = new(2.2f, 2.3f, 0f);

    /// <summary>
    /// At is the time in seconds between showing the effect and taking its picture. OnCard decides
    /// both whether the card is visible and which reference picture is used, so the two cannot
    /// disagree.
    /// </summary>
    sealed record Shot(string Name, PfxType Type, float At, bool OnCard, Func<PfxInfo, PfxInfo> Setup);

    /// <summary>
    /// Returns a changed copy that takes its movement from a preset and its end points from here. A
    /// caller can override parts with a further change, as the TBRewardShow shot does with both
    /// positions.
    /// </summary>
    static PfxInfo Flight(PfxInfo i, PfxInfoAssetType preset) => i with { InfoAssetType = PfxDefine.ToInt(preset), OriginPos = From, TargetPos = To };

    /// <summary>
    /// Each time must fall while the effect is visible, so it has to be revisited when a duration
    /// changes. CardTip is caught at 0.5 s although it lasts 0.4 s, which works because it loops.
    /// </summary>
    static readonly Shot[] Shots =
    [
        new("CardCollect", PfxType.CardCollect, 0.35f, true, i => i with { Duration = 1f, arg1 = "+2" }),
        new("CardClub", PfxType.CardClub, 0.22f, true, i => i with { Duration = 1f }),
        new("CardDiamond", PfxType.CardDiamond, 0.22f, true, i => i with { Duration = 1f }),
        new("CardHeart", PfxType.CardHeart, 0.3f, true, i => i with { Duration = 1f }),
        new("CardSpade", PfxType.CardSpade, 0.4f, true, i => i with { Duration = 1f }),
        new("DcFlyTo", PfxType.DcFlyTo, 0.45f, false, i => i with { Duration = 0.9f, OriginPos = From, TargetPos = To, Move = new MoveDesc { IsEnable = true, EaseX = Ease.InOutSine, EaseY = Ease.InOutSine } }),
        new("RoyalColor", PfxType.RoyalColor, 0.5f, false, i => i with
        {
            arg0 = 2, OriginPos = From, TargetPos = To, Motion = PfxMotion.Speed, Duration = 5f, DelayDestroy = 0.3f,
            Move = new MoveDesc { IsEnable = true }, Scale = new ScaleDesc { IsEnable = true, From = Vector3.One, To = new Vector3(0.5f, 0.5f, 1f) },
        }),
        new("DiamondFly", PfxType.DiamondFly, 0.3f, false, i => Flight(i, PfxInfoAssetType.DiamondFlyLeft)),
        new("DeckFly", PfxType.DeckFly, 0.2f, false, i => Flight(i, PfxInfoAssetType.DeckFly)),
        new("SideBlue", PfxType.SideBlue, 1.1f, true, i => i with { IsLoop = true }),
        new("SidePurple", PfxType.SidePurple, 1.1f, true, i => i with { IsLoop = true }),
        new("SideRed", PfxType.SideRed, 1.1f, true, i => i with { IsLoop = true }),
        new("DiamondReward", PfxType.DiamondReward, 0.2f, false, i => i with { Duration = 0.5f }),
        new("CardReward", PfxType.CardReward, 0.2f, true, i => i with { Duration = 0.6f }),
        new("MarkTarget", PfxType.MarkTarget, 1.3f, false, i => i with { IsLoop = true }),
        new("MarkTargetHard", PfxType.MarkTarget, 1.3f, false, i => i with { IsLoop = true, arg0 = 1 }),
        new("PropCollection", PfxType.PropCollection, 0.15f, false, i => Flight(i, PfxInfoAssetType.PropCollection) with { arg1 = EffectArt.Get("diamond") }),
        new("GlowLoop", PfxType.GlowLoop, 1.2f, false, i => i with { IsLoop = true }),
        new("GemCollect", PfxType.GemCollect, 0.15f, false, i => i with { Duration = 0.3f }),
        new("GemCollectFly", PfxType.GemCollectFly, 0.35f, false, i => Flight(i, PfxInfoAssetType.GemCollectFly)),
        new("PropBubbleAdd", PfxType.PropBubbleAdd, 0.5f, false, i => i with { Duration = 1.5f, arg0 = 3, arg1 = EffectArt.Get("diamond") }),
        new("TBRewardShow", PfxType.TBRewardShow, 0.3f, false, i => Flight(i, PfxInfoAssetType.TBRewardShow) with { OriginPos = Vector3.Zero, TargetPos = new Vector3(0f, 1f, 0f), arg1 = new TreasureBoxRewardPfx.ShowData(5, PropType.Diamond) }),
        new("TBRewardMulti", PfxType.TBRewardMulti, 0.3f, false, i => i with { InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.TBRewardMulti), arg0 = 10 }),
        new("TaskExpCollection", PfxType.TaskExpCollection, 0.18f, false, i => i with { InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.TaskExpCollection) }),
        new("TaskExpFly", PfxType.TaskExpFly, 0.22f, false, i => Flight(i, PfxInfoAssetType.TaskExpFly) with { Motion = PfxMotion.Speed, Duration = 10f }),
        new("TreasureBoxShake", PfxType.TreasureBoxShake, 1f, false, i => i with { IsLoop = true, arg0 = 1 }),
        new("CardExtraScore", PfxType.CardExtraScore, 0.45f, true, i => i with { Duration = 1.4f, arg0 = 15 }),
        new("CoinFly", PfxType.CoinFly, 0.4f, false, i => Flight(i, PfxInfoAssetType.CoinFly)),
        new("PropPopup", PfxType.PropPopup, 0.3f, false, i => i with
        {
            Duration = 1f, arg0 = 2, arg1 = EffectArt.Get("star"), OriginPos = Vector3.Zero, TargetPos = new Vector3(0f, 2f, 0f),
            Move = new MoveDesc { IsEnable = true }, Fade = new FadeDesc { IsEnable = true, From = 1f, To = 0f, Ease = Ease.InQuart },
        }),
        new("CardTip", PfxType.CardTip, 0.5f, true, i => i with { Duration = 0.4f, Fade = new FadeDesc { IsEnable = true, From = 1f, To = 0.4f }, IsLoop = true, LoopType = LoopKind.Yoyo }),
    ];

    [Fact]
    public void Every_effect_draws_something_mid_flight()
    {
        using var stage = new EffectStage(1080, 1920);
        var card = Table(stage.World);
        // Rounds up, so a part-filled last row gets its space: 30 shots in 6 columns need 35 / 6 =
        // 5 rows, and 31 would need 6.
        var rows = (Shots.Length + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Cell * Columns, (Cell + LabelHeight) * rows);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Palette.FeltDark);
        stage.Run(0.05);
        // Reference pictures of the bare scene, one with the card and one without. Both are taken
        // before any effect is shown, each after a few frames so that the card's state has reached
        // the screen.
        using var withCard = Crop(stage);
        card.SetActive(false);
        stage.Run(0.05);
        using var withoutCard = Crop(stage);
        var plain = new List<string>();
        for (var n = 0; n < Shots.Length; n++)
        {
            var shot = Shots[n];
            // The card is switched before the effect starts, so the picture differs from its
            // reference by the effect alone.
            card.SetActive(shot.OnCard);
            var info = shot.Setup(EffectStage.Request(shot.Type));
            stage.Manager.Show(info);
            stage.Run(shot.At);
            using var picture = Crop(stage);
            // The limit is a share of the sampled points. A 540-pixel crop has 135 by 135 = 18225
            // samples, so 73 must change. Names are collected instead of failing at once, so one
            // run reports all blank effects.
            if (Difference(picture, shot.OnCard ? withCard : withoutCard) < 0.004)
                plain.Add(shot.Name);
            Place(canvas, picture, shot.Name, n);
            // Removes the effect before the next shot; a looping one would otherwise go on and
            // appear in the following pictures.
            stage.Manager.RecyclePfx(info, null, isDeepRecycle: true);
        }
        // Drawing must have reached the bitmap before it is encoded.
        canvas.Flush();
        Save(sheet, "Effects.sheet.png");

        Assert.Empty(plain);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Builds the plain scene under the effects, a felt of the stage's size with one card in the
    /// centre, and returns the card so that the test can switch it on and off.
    /// </summary>
    static SceneObject Table(World world)
    {
        var table = world.Add(SceneObject.CreateRect("Table"));
        table.AddComponent<Canvas>();
        var felt = SceneObject.CreateRect("Felt");
        felt.SetParent(table, keepWorld: false);
        felt.Rect!.SizeDelta = new Vector2(1080f, 1920f);
        felt.AddComponent<Image>().Color = Palette.FeltLight;
        var card = SceneObject.CreateRect("Card");
        card.SetParent(table, keepWorld: false);
        card.Rect!.SizeDelta = new Vector2(154f, 228f);
        card.AddComponent<Image>().Sprite = EffectArt.Get("card_back");
        return card;
    }

    /// <summary>
    /// Cuts a centred square out of the current frame; the caller disposes the result. For 1080 by
    /// 1920 the side is 540, the left edge 270 and the top edge 690.
    /// </summary>
    static SKBitmap Crop(EffectStage stage)
    {
        // The middle half of the screen's width: 540 canvas units around the centre.
        using var frame = stage.Host.Capture();
        var side = frame.Width / 2;
        var left = (frame.Width - side) / 2;
        var top = (frame.Height - side) / 2;
        var cropped = new SKBitmap(side, side);
        frame.ExtractSubset(cropped, new SKRectI(left, top, left + side, top + side));
        // An extracted subset shares its pixels with the frame, which is disposed on return, so
        // the caller gets a copy with memory of its own.
        return cropped.Copy();
    }

    /// <summary>
    /// Gives the share of sampled points that differ, from 0 to 1, looking at one pixel in sixteen.
    /// Both pictures must have the same size, since the second is read at the first one's
    /// coordinates.
    /// </summary>
    static double Difference(SKBitmap a, SKBitmap b)
    {
        var changed = 0;
        for (var y = 0; y < a.Height; y += 4)
        {
            for (var x = 0; x < a.Width; x += 4)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                // The summed channel difference must exceed 30, so slight colour noise does not
                // count as drawing.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 30)
                    changed++;
            }
        }
        return changed / (double)(a.Width / 4 * (a.Height / 4));
    }

    /// <summary>
    /// Turns the shot's index into a cell: index 8 is column 2 of row 1, at x 720 and y 394. The
    /// picture is scaled to the cell, and the name is written with its baseline 24 pixels down the
    /// 34-pixel strip.
    /// </summary>
    static void Place(SKCanvas canvas, SKBitmap picture, string name, int n)
    {
        var x = n % Columns * Cell;
        var y = n / Columns * (Cell + LabelHeight);
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, new SKRect(x, y, x + Cell, y + Cell), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var font = new SKFont(SKTypeface.Default, 22f);
        using var ink = new SKPaint { Color = Palette.OnFelt, IsAntialias = true };
        canvas.DrawText(name, x + 10, y + Cell + 24, SKTextAlign.Left, font, ink);
    }

    /// <summary>
    /// Creating the file replaces a sheet left there by an earlier run.
    /// </summary>
    static void Save(SKBitmap bitmap, string name)
    {
        var screens = ScreensFolder();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(Path.Combine(screens, name));
        data.SaveTo(file);
    }
}
