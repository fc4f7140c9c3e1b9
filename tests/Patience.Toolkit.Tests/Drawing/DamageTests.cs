/*
 * Compares frames redrawn in part with frames drawn whole, byte by byte. The constructor builds a
 * scene of shadows, masks, fades and text; a test draws it, makes a change, steps the harness and
 * asks World.TryGetDamage what to redraw. False means the frame must be drawn whole, while true
 * with nothing in it means there is nothing to redraw. DrawPart then paints the changed part over
 * the kept bitmap, and Draw gives the picture it must equal. Steps and draws must stay in that
 * order, as each search compares with the frame drawn last.
 */
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Drawing.Effects;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tests.Text;
using SkiaSharp;
using TextAnchor = Patience.Toolkit.Text.TextAnchor;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Toolkit.Tests.Drawing;

/// <summary>
/// A frame in which only placements, tints, fades and a text's words changed is drawn over the last picture inside the changed rectangle:
/// the result must be the picture a whole drawing makes, so a rectangle too small shows as stale pixels.
/// </summary>
public sealed class DamageTests
{
    /// <summary>
    /// Half the canvas each way, so a length of 300 units covers 150 pixels.
    /// </summary>
    private const int Width = 960;
    private const int Height = 540;
    private readonly Harness _harness = new(Width, Height);
    private readonly SceneObject _canvas;
    private readonly SceneObject _ring;
    private readonly SceneObject _pin;
    private readonly SceneObject _listItem;
    private readonly SceneObject _halo;
    private readonly SceneObject _lamp;
    private readonly TextGraphic _clock;
    private readonly Image _card;
    private readonly Sprite _face = Sprite.FromImage("face", Striped(SKColors.White, SKColors.Crimson));

    public DamageTests()
    {
        _canvas = _harness.AddCanvas();
        Square("backdrop", _canvas, new Vector2(1920, 1080), Vector2.Zero, new SKColor(0x0F, 0x5A, 0x3C));
        // The pin is the ring's child but lies outside its square: the ring ends 80 units up, the
        // pin covers 90 to 130. Redrawing only the ring's own rectangle would leave the pin and
        // the shadow stale.
        _ring = Square("ring", _canvas, new Vector2(160, 160), new Vector2(-300, 0), new SKColor(0xE8, 0xB6, 0x4A));
        var shadow = _ring.AddComponent<Shadow>();
        (shadow.Blur, shadow.Offset, shadow.Color) = (12, new Vector2(10, -16), new SKColor(0, 0, 0, 160));
        _pin = Square("pin", _ring, new Vector2(40, 40), new Vector2(0, 110), new SKColor(0xC8, 0x28, 0x3C));
        var window = Square("list", _canvas, new Vector2(400, 300), new Vector2(400, 0), new SKColor(0xFB, 0xF6, 0xEA));
        window.AddComponent<RectMask>();
        // The list's mask ends 150 units above its centre, and the item covers 60 to 180, so its
        // top is cut from the start. Scrolled to 150, more of it passes the edge.
        _listItem = Square("item", window, new Vector2(300, 120), new Vector2(0, 120), new SKColor(0x26, 0x30, 0x2B));
        // The rectangle is 40 units wide, but Halo draws a disc of radius 100, so its changed part
        // must come from Reach and not from the rectangle.
        _halo = Harness.Area("halo", _canvas, new Vector2(40, 40), new Vector2(-800, 380));
        _halo.AddComponent<Halo>();
        _lamp = Square("lamp", _canvas, new Vector2(120, 80), new Vector2(-200, -360), new SKColor(0xE8, 0xB6, 0x4A));
        _lamp.AddComponent<FadeGroup>();
        var glow = _lamp.AddComponent<Shadow>();
        (glow.Blur, glow.Offset, glow.Color) = (10, new Vector2(0, -12), new SKColor(0, 0, 0, 160));
        Square("wick", _lamp, new Vector2(20, 30), new Vector2(0, 50), new SKColor(0xC8, 0x28, 0x3C));
        // Centred and not wrapped, so words too long for the 140 units spill out to the left and
        // the right.
        var clock = Harness.Area("clock", _canvas, new Vector2(140, 50), new Vector2(500, -380));
        _clock = clock.AddComponent<TextGraphic>();
        (_clock.Engine, _clock.Value, _clock.FontSize, _clock.Wrap, _clock.Anchor) = (TestFonts.Engine(), "00:09", 40, false, TextAnchor.MiddleCenter);
        clock.AddComponent<Shadow>().Offset = new Vector2(4, -4);
        _card = Square("card", _canvas, new Vector2(150, 220), new Vector2(-700, -300), SKColors.White).GetComponent<Image>()!;
        _card.Sprite = Sprite.FromImage("back", Striped(SKColors.Navy, SKColors.Gold));
        var cardShadow = _card.Owner.AddComponent<Shadow>();
        (cardShadow.Blur, cardShadow.Offset, cardShadow.Color) = (6, new Vector2(0, -6), new SKColor(0, 0, 0, 120));
        _harness.Step();
    }

    [Fact]
    public void Moving_turning_scaling_tinting_and_fading_redraw_only_their_part_and_give_the_whole_picture()
    {
        // One bitmap goes through the whole list of moves, so a pixel left stale by one move also
        // shows up in later comparisons.
        using var kept = Draw();
        // Moves add up: the ring stays scaled while its pin bobs and while it turns, and the lamp
        // is already white and half see-through when it fades.
        var moves = new (string What, Action Move)[]
        {
            ("scaled with its shadow and child", () => _ring.Transform.LocalScale = new Vector3(1.18f)),
            ("bobbed", () => _pin.Rect!.AnchoredPosition = new Vector2(0, 130)),
            ("turned", () => _ring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f)),
            ("scrolled past its mask's edge", () => _listItem.Rect!.AnchoredPosition = new Vector2(0, 150)),
            ("drawing past its rectangle", () => _halo.Rect!.AnchoredPosition = new Vector2(-760, 360)),
            ("recoloured with its shadow", () => _lamp.GetComponent<Image>()!.Color = SKColors.White),
            ("made see-through", () => _lamp.GetComponent<Image>()!.Alpha = 0.5f),
            ("faded out with its child", () => _lamp.GetComponent<FadeGroup>()!.Alpha = 0),
            ("faded in again", () => _lamp.GetComponent<FadeGroup>()!.Alpha = 0.7f),
            ("rewritten, its words spilling past its rectangle on both sides", () => _clock.Value = "1:00:09 played"),
            ("rewritten shorter, the old words cleared", () => _clock.Value = "0:10"),
            ("given another picture, as a card turning over shows its face", () => _card.Sprite = _face),
        };
        AssertEachRedrawsInPart(kept, moves);

        // A step without a change still answers true, now with an empty rectangle: the search
        // worked and found nothing to redraw.
        _harness.Step();
        Assert.True(_harness.World.TryGetDamage(new SKSizeI(Width, Height), out var none));
        Assert.True(none.IsEmpty);
    }

    [Fact]
    public void Things_brought_to_the_front_or_sent_back_among_others_redraw_only_their_part_and_give_the_whole_picture()
    {
        // Six cards 150 units wide stand 60 apart, so neighbours overlap by 90 units and a change
        // of order shows in the picture.
        var fan = Harness.Area("fan", _canvas, new Vector2(600, 300), new Vector2(0, 300));
        var cards = Enumerable.Range(0, 6).Select(i =>
        {
            var card = Square($"card{i}", fan, new Vector2(150, 220), new Vector2((i * 60) - 150, 0), new SKColor((byte)(40 * i), 90, 200));
            var shadow = card.AddComponent<Shadow>();
            (shadow.Blur, shadow.Offset, shadow.Color, shadow.CornerRadius) = (6, new Vector2(0, -6), new SKColor(0, 0, 0, 120), 9);
            return card;
        }).ToList();
        _harness.Step();
        using var kept = Draw();
        // Each move starts from the order the one before it left.
        var moves = new (string What, Action Move)[]
        {
            ("one brought to the front", () => cards[1].BringToFront()),
            ("one sent to the back", () => cards[4].SendToBack()),
            ("one brought to the front as it moves", () =>
            {
                cards[2].BringToFront();
                cards[2].Rect!.AnchoredPosition = new Vector2(-60, -40);
            }),
            ("two brought to the front, and the pin moved elsewhere", () =>
            {
                // The fan and the pin are apart, and this form of the search returns one
                // rectangle. It has to span both and still keep within the quarter of the screen
                // that is allowed.
                cards[0].BringToFront();
                cards[3].BringToFront();
                _pin.Rect!.AnchoredPosition = new Vector2(0, 120);
            }),
        };
        AssertEachRedrawsInPart(kept, moves);
    }

    [Fact]
    public void A_changed_look_a_changed_scene_or_another_size_is_drawn_whole()
    {
        // These alter how something is drawn or what is in the scene, not just its place or tint,
        // so no part is offered and the answer is false.
        var changes = new (string What, Action Change)[]
        {
            ("greyed", () => _pin.GetComponent<Image>()!.Material = new GreyMaterial()),
            ("hidden", () => _listItem.SetActive(false)),
            ("added", () => Square("new", _canvas, new Vector2(10, 10), Vector2.Zero, SKColors.Black)),
        };
        foreach (var (what, change) in changes)
        {
            // Drawn before each change, so that the search sees that change alone and not the ones
            // before it as well.
            using var before = Draw();
            change();
            _harness.Step();

            Assert.False(_harness.World.TryGetDamage(new SKSizeI(Width, Height), out _), what);
        }

        // The last frame was drawn at another size, so none of its pixels can be kept, although
        // nothing in the scene has changed.
        using var drawn = Draw();
        Assert.False(_harness.World.TryGetDamage(new SKSizeI(Width * 2, Height * 2), out _));
    }

    // Each move, drawn in part over the picture kept from before it, must give the picture a whole drawing gives.
    private void AssertEachRedrawsInPart(SKBitmap kept, (string What, Action Move)[] moves)
    {
        foreach (var (what, move) in moves)
        {
            move();
            _harness.Step();

            Assert.True(_harness.World.TryGetDamage(new SKSizeI(Width, Height), out var damage), what);
            // The upper limit, 129,600 of 518,400 pixels, fails a search that simply returns the
            // whole screen; the lower one fails an empty answer.
            Assert.InRange(damage.Width * damage.Height, 1, Width * Height / 4);
            // Painted into the kept bitmap itself, which then is the starting picture for the next
            // move.
            DrawPart(kept, damage);
            using var whole = Draw();
            // Nothing here crosses another's changed rectangle: drawing in software, a shape's edge or a blur cut
            // by the clip may round a pixel the other way (the window draws the part only where a clip can't change a pixel).
            Assert.True(whole.Bytes.AsSpan().SequenceEqual(kept.Bytes), what);
        }
    }

    [Fact]
    public void What_changes_where_nothing_is_drawn_redraws_nothing_until_it_shows()
    {
        // A screen drawn ahead: on, its own canvas off, set aside until it opens.
        var screen = Square("screen", _canvas, new Vector2(600, 400), new Vector2(200, 0), SKColors.White);
        var screenCanvas = screen.AddComponent<Canvas>();
        var button = Square("button", screen, new Vector2(200, 80), Vector2.Zero, SKColors.Green).GetComponent<Image>()!;
        // The object stays active and only its canvas is off, so the screen and its button are in
        // the scene but not in the picture.
        screenCanvas.Enabled = false;
        _harness.Step();
        using var kept = Draw();
        var changes = new (string What, Action Change)[]
        {
            ("its button retinted", () => button.Color = SKColors.Gray),
            ("its button given another look and hidden", () =>
            {
                // On something visible, a new material or hiding it makes the whole frame redraw.
                // Here neither may, since the button was not in the picture.
                button.Material = new GreyMaterial();
                button.Owner.SetActive(false);
            }),
            ("set aside, then its button shown again", () =>
            {
                screen.SetActive(false);
                button.Owner.SetActive(true);
                button.Color = SKColors.Red;
            }),
            ("another screen built with its canvas off joins the scene, and grows a part with a canvas of its own", () =>
            {
                // Built on its own and put under the canvas afterwards, so a whole branch joins
                // the scene at once. Its part is added later still, with its own canvas and image
                // switched off.
                var other = SceneObject.CreateRect("other");
                other.AddComponent<Canvas>().Enabled = false;
                other.SetParent(_canvas, keepWorld: false);
                var part = Square("part", other, new Vector2(300, 100), Vector2.Zero, SKColors.Blue);
                part.AddComponent<Canvas>().Enabled = false;
                part.GetComponent<Image>()!.Enabled = false;
            }),
        };
        foreach (var (what, change) in changes)
        {
            change();
            _harness.Step();

            Assert.True(_harness.World.TryGetDamage(new SKSizeI(Width, Height), out var damage), what);
            Assert.True(damage.IsEmpty, what);
            // The picture is not needed; drawing just gives the next search this frame to compare
            // with.
            using (Draw())
            {
            }
        }

        // What was drawn, taken where nothing is drawn, and a canvas switched on: the picture changes.
        var shown = new (string What, Action Change)[]
        {
            ("the ring moved under the set-aside screen", () => _ring.SetParent(screen, keepWorld: true)),
            ("the screen shown", () =>
            {
                // Both are needed: an earlier change made the screen inactive, and its canvas has
                // been off since the start.
                screen.SetActive(true);
                screenCanvas.Enabled = true;
            }),
        };
        foreach (var (what, change) in shown)
        {
            change();
            _harness.Step();
            Assert.False(_harness.World.TryGetDamage(new SKSizeI(Width, Height), out _), what);
            using (Draw())
            {
            }
        }
    }

    [Fact]
    public void Sparkles_far_apart_redraw_in_separate_parts_that_give_the_whole_picture()
    {
        var sparkles = Harness.Area("sparkles", _canvas, new Vector2(10, 10), Vector2.Zero);
        var system = sparkles.AddComponent<Patience.Toolkit.Particles.ParticleSystem>();
        // With no steady rate, only Emit makes sparkles, and a lifetime of 60 keeps them alive
        // through the test. The box of 1700 by 900 units spreads them over almost the whole
        // canvas.
        system.Settings = new Patience.Toolkit.Particles.ParticleSettings
        {
            Shape = Patience.Toolkit.Particles.ParticleShape.Box,
            BoxSize = new Vector2(1700, 900),
            StartLifetime = 60,
            StartSpeed = 30,
            StartSize = 24,
            RateOverTime = 0,
        };
        system.Play();
        system.Emit(12);
        _harness.Step();
        using var kept = Draw();
        var parts = new List<SKRect>();
        // At least two parts must come back, as a single rectangle round sparkles this far apart
        // would be most of the screen. Their summed area may be at most an eighth of it, 64,800
        // pixels.
        for (var frame = 0; frame < 3; frame++)
        {
            _harness.Step();

            Assert.True(_harness.World.TryGetDamage(new SKSizeI(Width, Height), parts));
            Assert.InRange(parts.Count, 2, DamageTracker.MaxParts);
            // The sparkles' own squares, not the screen between them.
            Assert.InRange(parts.Sum(p => p.Width * p.Height), 1, Width * Height / 8);
            foreach (var part in parts)
            {
                DrawPart(kept, part);
            }

            using var whole = Draw();
            Assert.True(whole.Bytes.AsSpan().SequenceEqual(kept.Bytes), $"frame {frame}");
        }

        // A burst of hundreds fills its area: it counts as that area, one part, not hundreds to merge.
        system.Emit(300);
        // The burst appears in this frame, which is drawn so that the next search looks at
        // particles that only move.
        _harness.Step();
        using (Draw())
        {
        }

        _harness.Step();
        Assert.True(_harness.World.TryGetDamage(new SKSizeI(Width, Height), parts));
        Assert.Single(parts);
    }

    [Fact]
    public void A_round_graphic_turned_redraws_no_more_than_upright()
    {
        // A 300-unit square is 150 pixels wide on screen. Turned by 45 degrees, its corners would
        // reach about 212 pixels before any margin, past the range allowed below; the circle
        // inside it keeps its width.
        var disc = Harness.Area("disc", _canvas, new Vector2(300, 300), new Vector2(-500, -100)).AddComponent<Disc>();
        _harness.Step();
        using var kept = Draw();
        foreach (var degrees in new[] { 10f, 45f })
        {
            disc.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
            _harness.Step();

            Assert.True(_harness.World.TryGetDamage(new SKSizeI(Width, Height), out var damage));
            // The screen is half the canvas: 300 units and the margins are about 200 pixels, turned or not.
            Assert.InRange(damage.Width, 190, 210);
            DrawPart(kept, damage);
            using var whole = Draw();
            Assert.True(whole.Bytes.AsSpan().SequenceEqual(kept.Bytes), $"turned {degrees}");
        }
    }

    [Fact]
    public void A_change_wholly_under_a_still_opaque_face_is_not_redrawn_unless_the_face_lets_it_show()
    {
        // Wherever the cases put it, the spark stays under the plate's opaque middle: that runs
        // from -600 to -400 across, and the spark covers at most -540 to -460.
        var spark = Square("spark", _canvas, new Vector2(40, 40), new Vector2(-500, -100), SKColors.White);
        var plate = Harness.Area("plate", _canvas, new Vector2(240, 240), new Vector2(-500, -100)).AddComponent<Plate>();
        _harness.Step();
        using var kept = Draw();
        var parts = new List<SKRect>();
        // The rows run in order, each from the state left by the one before. A plate turning
        // opaque is itself a change, so that frame is redrawn; only in the first and last rows,
        // where the plate is opaque and did not change, does it hide the move.
        var cases = new (string What, float PlateAlpha, float SparkX, bool Redrawn)[]
        {
            ("moved under the plate", 1, -480, false),
            ("moved under the plate made see-through", 0.5f, -520, true),
            ("moved again under the see-through plate", 0.5f, -490, true),
            ("moved under the plate made opaque again", 1, -510, true),
            ("moved under the plate standing opaque", 1, -500, false),
        };
        foreach (var (what, alpha, x, redrawn) in cases)
        {
            plate.Alpha = alpha;
            spark.Rect!.AnchoredPosition = new Vector2(x, -100);
            _harness.Step();

            Assert.True(_harness.World.TryGetDamage(new SKSizeI(Width, Height), parts), what);
            // The search succeeds in every row; what differs is whether it returns any parts.
            Assert.Equal(redrawn, parts.Count > 0);
            foreach (var part in parts)
            {
                DrawPart(kept, part);
            }

            using var whole = Draw();
            Assert.True(whole.Bytes.AsSpan().SequenceEqual(kept.Bytes), what);
        }
    }

    [Fact]
    public void Cards_drawn_into_a_kept_raster_redraw_only_where_they_land_and_give_what_a_whole_drawing_gives()
    {
        // Two alike scenes stepped alike: one drawn whole in every frame, the other in part over its last picture.
        // Each raster is drawn into once a frame, as in the window, so the two must match pixel for pixel.
        var (whole, wholeCards) = TrailScene();
        var (part, partCards) = TrailScene();
        using var wholePicture = DrawWhole(whole);
        using var partPicture = DrawWhole(part);
        var parts = new List<SKRect>();
        // Each change is applied to both scenes, so it takes the list of cards to act on. Rasters
        // keep what was drawn into them, so a card leaves a trail and one frame drawn too often or
        // too seldom would show.
        var changes = new (string What, Action<List<SceneObject>> Change)[]
        {
            ("two cards falling", cards => Fall(cards, 0, 1)),
            ("falling on", cards => Fall(cards, 0, 1)),
            ("a hidden card shown on top, falling with them", cards =>
            {
                cards[2].SetActive(true);
                cards[2].BringToFront();
                Fall(cards, 0, 1, 2);
            }),
            ("one under the panel drawn over the raster, one leaving the screen", cards =>
            {
                cards[0].Rect!.AnchoredPosition = new Vector2(-300, -380);
                cards[1].Rect!.AnchoredPosition = new Vector2(1000, 100);
            }),
            ("the card still, only drawn into the raster again", cards => cards[2].Rect!.AnchoredPosition += Vector2.Zero),
        };
        foreach (var (what, change) in changes)
        {
            change(wholeCards);
            change(partCards);
            whole.Step();
            part.Step();

            Assert.True(part.World.TryGetDamage(new SKSizeI(Width, Height), parts), what);
            // Zero is allowed, as a change need not leave anything to redraw; the upper limit only
            // rules out a search that gives up and returns the whole screen.
            Assert.InRange(parts.Sum(p => p.Width * p.Height), 0, Width * Height * 3 / 4);
            using (var canvas = new SKCanvas(partPicture))
            {
                // The scene must be drawn once here however many parts there are. A draw for each
                // part would put the cards into the uncleared raster again, and their see-through
                // shadows would grow darker than in the other scene.
                RecordedParts(part, canvas, parts);
            }

            using var drawn = DrawWhole(whole);
            Assert.True(drawn.Bytes.AsSpan().SequenceEqual(partPicture.Bytes), what);
        }
    }

    // A backdrop, cards (one hidden) drawn into a raster that is never cleared, the raster shown over the backdrop,
    // and an opaque panel over part of it.
    private static (Harness Scene, List<SceneObject> Cards) TrailScene()
    {
        var scene = new Harness(Width, Height);
        var canvas = scene.AddCanvas();
        Square("backdrop", canvas, new Vector2(1920, 1080), Vector2.Zero, new SKColor(0x0F, 0x5A, 0x3C));
        var holder = Harness.Area("holder", canvas, new Vector2(1920, 1080));
        var view = holder.AddComponent<OffscreenView>();
        var target = new RenderTexture(Width, Height);
        (view.Target, view.ClearEachFrame) = (target, false);
        // The view's camera copies the world's, so cards land in the raster where they would have
        // been on the screen.
        view.Camera.OrthographicSize = scene.World.Camera.OrthographicSize;
        view.Camera.Position = scene.World.Camera.Position;
        var cards = Enumerable.Range(0, 3).Select(i =>
        {
            var card = Square($"card{i}", holder, new Vector2(150, 220), new Vector2(-600 + (i * 200), 300), new SKColor((byte)(60 * i), 90, 200));
            var shadow = card.AddComponent<Shadow>();
            (shadow.Blur, shadow.Offset, shadow.Color, shadow.CornerRadius) = (6, new Vector2(0, -6), new SKColor(0, 0, 0, 120), 9);
            return card;
        }).ToList();
        // Hidden, not left out, so that a later change can show it without adding anything to the
        // scene.
        cards[2].SetActive(false);
        Harness.Area("trail", canvas, new Vector2(1920, 1080)).AddComponent<RawImage>().Texture = target;
        // Comes after the raster in the canvas, so it covers it. One of the changes moves a card
        // to this very place, behind the panel.
        Square("panel", canvas, new Vector2(500, 200), new Vector2(-300, -380), new SKColor(0xFB, 0xF6, 0xEA));
        scene.Step();
        return (scene, cards);
    }

    private static void Fall(List<SceneObject> cards, params int[] which)
    {
        foreach (var i in which)
        {
            cards[i].Rect!.AnchoredPosition += new Vector2(70, -90);
        }
    }

    private static SKBitmap DrawWhole(Harness scene)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        scene.World.Draw(canvas, new SKSizeI(Width, Height));
        return bitmap;
    }

    // As the window does: the frame is drawn once, recorded, and played back inside each part.
    private static void RecordedParts(Harness scene, SKCanvas canvas, List<SKRect> parts)
    {
        using var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(new SKRect(0, 0, Width, Height));
        recording.Clear(SKColors.Black);
        scene.World.Draw(recording, new SKSizeI(Width, Height));
        using var picture = recorder.EndRecording();
        foreach (var part in parts)
        {
            // A clip can only be narrowed, so without restoring it a second part would be cut to
            // its overlap with the first, often nothing.
            canvas.Save();
            // Rounded outwards to whole pixels: a part from 10.3 to 20.2 becomes 10 to 21. Pixels
            // that it covers only partly are then redrawn as well.
            canvas.ClipRect(SKRectI.Ceiling(part, outwards: true));
            canvas.DrawPicture(picture);
            canvas.Restore();
        }
    }

    [Fact]
    public void Still_runs_between_moving_things_are_kept_as_pictures_that_give_the_whole_picture_until_a_still_thing_changes()
    {
        // A shade over the screen, a panel with a label over the shade, and a spark over the panel: the ring and its
        // pin turn below the shade and the spark drifts above it, as a sunburst and sparkles do round a dialog.
        Square("shade", _canvas, new Vector2(1920, 1080), Vector2.Zero, new SKColor(0, 0, 0, 150));
        var panel = Square("panel", _canvas, new Vector2(700, 500), new Vector2(200, 0), new SKColor(0xFB, 0xF6, 0xEA));
        Square("label", panel, new Vector2(300, 60), new Vector2(0, 150), new SKColor(0x26, 0x30, 0x2B, 200));
        var spark = Square("spark", _canvas, new Vector2(30, 30), new Vector2(300, -100), SKColors.White);
        _harness.Step();
        // The draws given this target may go through kept pictures. The last draw of the test
        // leaves it out and draws layer by layer.
        var target = new DrawTarget(new SKRectI(0, 0, Width, Height), SKColors.Black, null);
        var size = new SKSizeI(Width, Height);
        // Replaced inside the loop, which a using variable does not allow, so it is disposed by
        // hand there and at the end.
        var kept = Draw(target);
        var parts = new List<SKRect>();
        var (whole, renders) = (0, 0L);
        for (var step = 1; step <= 8; step++)
        {
            _ring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, step * 0.1f);
            spark.Rect!.AnchoredPosition = new Vector2(300 + (step * 7), -100);
            _harness.Step();
            // Read before the search, so that the check further down counts that search and
            // anything the draw after it adds.
            var searches = _harness.World.ChangeSearches;
            // False is expected in exactly one of the eight steps, the one where the kept pictures
            // come into use. The number of renders noted then must be unchanged after the loop,
            // though the ring and the spark go on moving.
            if (!_harness.World.TryGetDamage(size, parts))
            {
                // The frame that starts drawing through the pictures is drawn whole.
                whole++;
                kept.Dispose();
                kept = Draw(target);
                renders = _harness.World.KeptLayerRenders;
                continue;
            }

            // There is at least one part, as the ring and the spark move in each step. The count
            // is checked after this first draw, before further draws for the other parts could add
            // to it.
            DrawPart(kept, parts[0], target);
            // The draw after the damage search takes what it found changed instead of comparing the list again.
            Assert.Equal(searches + 1, _harness.World.ChangeSearches);
            foreach (var part in parts.Skip(1))
            {
                DrawPart(kept, part, target);
            }

            using var wholeNow = Draw(target);
            Assert.True(wholeNow.Bytes.AsSpan().SequenceEqual(kept.Bytes), $"step {step}");
        }

        Assert.Equal(1, whole);
        // All between the pin and the spark in one picture (the masked list, the halo, the faded lamp, the clock with
        // its shadow, the shade and the panel with its label); the backdrop alone, the ring, its pin and the spark
        // drawn round it; the picture not made again.
        Assert.Equal(1, _harness.World.KeptLayers);
        Assert.Equal(5, _harness.World.LastDrawnItems);
        Assert.Equal(renders, _harness.World.KeptLayerRenders);
        // Saved as drawn through the pictures, for comparison with the same scene drawn without
        // them at the end.
        using var layered = Draw(target);

        // A still thing changes: that frame is drawn whole, without the pictures, which are let go.
        var cream = panel.GetComponent<Image>()!.Color;
        // A new colour alone normally redraws just its part, but this panel is inside a kept
        // picture, which it makes out of date.
        panel.GetComponent<Image>()!.Color = SKColors.White;
        _harness.Step();
        Assert.False(_harness.World.TryGetDamage(size, parts));
        using (Draw(target))
        {
        }

        Assert.Equal(0, _harness.World.KeptLayers);

        // Every layer drawn in turn gives what the pictures gave, but for a level of rounding.
        panel.GetComponent<Image>()!.Color = cream;
        _harness.Step();
        using var stacked = Draw();
        // With the panel's old colour back, both bitmaps show the same scene. They are compared
        // channel by channel and may differ by at most 2 of 255, since blending by way of a
        // picture rounds at other moments.
        var (a, b) = (stacked.Bytes, layered.Bytes);
        Assert.InRange(Enumerable.Range(0, a.Length).Max(i => Math.Abs(a[i] - b[i])), 0, 2);
        Assert.Equal(0, _harness.World.KeptLayers);
        kept.Dispose();
    }

    private static SceneObject Square(string name, SceneObject parent, Vector2 size, Vector2 position, SKColor color)
    {
        var node = Harness.Area(name, parent, size, position);
        node.AddComponent<Image>().Color = color;
        return node;
    }

    // A small picture in stripes, so that a stale part of it shows.
    private static SKImage Striped(SKColor a, SKColor b)
    {
        using var bitmap = new SKBitmap(30, 44);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Diagonal stripes five pixels wide: at (3, 4) the sum 7 gives 1 after whole
                // division, which is odd, so the second colour is used. On a card of 150 by 220
                // units, one pixel covers five units.
                bitmap.SetPixel(x, y, ((x + y) / 5) % 2 == 0 ? a : b);
            }
        }

        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Returns a new bitmap that the caller must dispose. It starts from the same black as
    /// DrawPart, so the two can be compared byte by byte.
    /// </summary>
    private SKBitmap Draw(DrawTarget? target = null)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        _harness.World.Draw(canvas, new SKSizeI(Width, Height), target);
        return bitmap;
    }

    private void DrawPart(SKBitmap over, SKRect damage, DrawTarget? target = null)
    {
        using var canvas = new SKCanvas(over);
        // Set before clearing, so that only the part turns black and the rest of the old picture
        // stays. Without the clear, see-through shadows and fades would be blended over their
        // earlier selves.
        canvas.ClipRect(SKRectI.Ceiling(damage, outwards: true));
        canvas.Clear(SKColors.Black);
        _harness.World.Draw(canvas, new SKSizeI(Width, Height), target);
    }

    // A disc with spokes: it turns visibly, and keeps inside the circle of its rectangle.
    private sealed class Disc : Graphic
    {
        /// <summary>
        /// Holds as long as nothing is drawn outside the circle: the line below reaches 100 units
        /// from the centre, within the radius of 150 that the test's disc has.
        /// </summary>
        public override bool DrawsRound => true;

        protected internal override void DrawContent(GraphicDrawContext context)
        {
            var r = Rect.Area;
            using var paint = context.CreatePaint(new SKColor(0xE8, 0xB6, 0x4A));
            context.Canvas.DrawCircle(r.Center.X, r.Center.Y, r.Width / 2, paint);
            paint.Color = SKColors.Black;
            paint.StrokeWidth = 12;
            context.Canvas.DrawLine(r.Center.X - 100, r.Center.Y, r.Center.X + 100, r.Center.Y, paint);
        }
    }

    // A rounded plate that says where it is opaque: inside its corners, when its colour is.
    private sealed class Plate : Graphic
    {
        private const float Radius = 20;

        public Plate() => Color = new SKColor(0xFB, 0xF6, 0xEA);

        /// <summary>
        /// Leaves a margin of one corner radius on each side, so the area has no rounded corner in
        /// it: a plate of 240 units claims the inner 200. A colour that is at all see-through
        /// claims nothing, which lets changes underneath be redrawn.
        /// </summary>
        public override Area? OpaqueArea =>
            Color.Alpha < byte.MaxValue ? null : new Area(Rect.Area.XMin + Radius, Rect.Area.YMin + Radius, Rect.Area.Width - (2 * Radius), Rect.Area.Height - (2 * Radius));

        protected internal override void DrawContent(GraphicDrawContext context)
        {
            var r = Rect.Area;
            using var paint = context.CreatePaint(Color);
            context.Canvas.DrawRoundRect(new SKRect(r.XMin, r.YMin, r.XMax, r.YMax), Radius, Radius, paint);
        }
    }

    // Draws a soft disc far wider than its rectangle, and says how far.
    private sealed class Halo : Graphic
    {
        private const float Radius = 100;

        /// <summary>
        /// How far the drawing goes beyond the rectangle. The 30 added to the radius leaves room
        /// for the soft edge, as a blur of sigma 8 has all but faded after three sigmas, 24 units.
        /// </summary>
        public override float Reach => Radius + 30;

        protected internal override void DrawContent(GraphicDrawContext context)
        {
            using var paint = context.CreatePaint(new SKColor(0xF2, 0xC7, 0x66));
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            context.Canvas.DrawCircle(0, 0, Radius, paint);
        }
    }
}
