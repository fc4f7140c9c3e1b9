/*
 * Renders one scene from start to finish: a sequence moves, scales and turns the card, then two
 * particle bursts are played once it has landed. The world is drawn into a bitmap at half the
 * canvas size, so canvas distances are halved to get pixels. The order matters: the sparks must be
 * played after the landing and drawn while they are all still alive. The picture is saved before
 * the checks on it, so it is there to look at even when one fails.
 */
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Particles;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Particles;

/// <summary>
/// A card flies in, turning and growing, and lands in a burst of gold sparks, half of them inside a mask.
/// The picture goes to artifacts/screens/ for people to look at; the test checks a few pixels.
/// </summary>
public sealed class MotionPictureTests
{
    const int Width = 1920;
    const int Height = 1080;

    /// <summary>
    /// The card is 140 by 196 units and fills an area of 280 by 392, so in the half-size picture
    /// one unit is one pixel.
    /// </summary>
    const string CardSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="140" height="196" viewBox="0 0 140 196">
          <rect x="1" y="1" width="138" height="194" rx="12" fill="#FBF6EA" stroke="#26302B" stroke-width="2"/>
          <path d="M70 56 L 104 98 L 70 140 L 36 98 Z" fill="#C8283C"/>
          <path d="M22 16 L 32 30 L 22 44 L 12 30 Z" fill="#C8283C"/>
        </svg>
        """;

    static readonly SKColor Felt = new(0x0F, 0x5A, 0x3C);
    static readonly SKColor Gold = new(0xE8, 0xB6, 0x4A);

    [Fact]
    public void ACardLandsInABurstOfSparksAndTheMaskClipsThem()
    {
        var harness = new Harness(Width, Height);
        var tweens = TweenManager.Create(harness.World);
        var canvas = harness.AddCanvas();
        var felt = Harness.Area("felt", canvas, new Vector2(Width, Height));
        felt.AddComponent<Image>().Color = Felt;

        var card = Harness.Area("card", canvas, new Vector2(280, 392), new Vector2(-700, -300));
        // Disposed when the test returns, after the drawing that uses it.
        using var art = VectorArt.FromSvg(CardSvg)!;
        card.AddComponent<Image>().Sprite = Sprite.FromVector("card", art);
        // The scale tween starts from this value and grows the card to full size.
        card.Transform.LocalScale = new Vector3(0.6f);
        tweens.Sequence()
            .Append(card.Rect!.MoveAnchored(new Vector2(-300, 0), 0.3f).SetEase(Ease.OutCubic))
            .Join(card.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack))
            .Join(card.Transform.RotateTo(new Vector3(0, 0, -8), 0.3f));

        var open = Harness.Area("open", canvas, new Vector2(1, 1), new Vector2(-300, 0));
        var sparks = Sparks(open);
        var masked = Harness.Area("window", canvas, new Vector2(300, 600), new Vector2(450, 0));
        masked.AddComponent<RectMask>();
        // Placed on the window's left edge (450 - 150 = 300), so the sparks that fly left fall
        // outside the mask.
        var clipped = Sparks(Harness.Area("clipped", masked, new Vector2(1, 1), new Vector2(-150, 0)));

        harness.StepSeconds(0.3);
        // Sparks wait for Play, so none exist while the card is still flying.
        Assert.Equal(0, sparks.ParticleCount);
        sparks.Play();
        clipped.Play();
        // Shorter than the shortest lifetime of 0.6 s, so all 90 sparks of the burst are still
        // counted below.
        harness.StepSeconds(0.25);

        using var bitmap = new SKBitmap(Width / 2, Height / 2);
        using (var draw = new SKCanvas(bitmap))
        {
            draw.Clear(SKColors.Black);
            harness.World.Draw(draw, new SKSizeI(bitmap.Width, bitmap.Height));
        }
        Artifacts.Save(bitmap, "MotionDemo.landscape.png");

        Assert.Empty(harness.Errors);
        Assert.Equal(90, sparks.ParticleCount);
        // The card lands 300 canvas units left of centre (150 pixels in the half-size picture).
        Assert.True(CountNear(bitmap, new SKRectI(265, 200, 300, 350), new SKColor(0xFB, 0xF6, 0xEA)) > 300, "card face");
        Assert.True(CountGold(bitmap, 0, bitmap.Width / 2) > 40, "sparks around the card");
        // The mask's left edge in pixels: (960 + 450 - 150) / 2 = 630; its 300 canvas units cover
        // 150 pixels.
        var maskLeft = (Width / 2 + 450 - 150) / 2;
        Assert.True(CountGold(bitmap, maskLeft, maskLeft + 150) > 20, "sparks inside the mask");
        // The strip just left of the mask must hold no gold at all; two pixels are left out at the
        // edge itself. The sparks around the card are too far left to reach it in this time.
        Assert.Equal(0, CountGold(bitmap, maskLeft - 60, maskLeft - 2));
    }

    static ParticleSystem Sparks(SceneObject at)
    {
        var system = at.AddComponent<ParticleSystem>();
        system.Color = Gold;
        // With no continuous rate and no looping, the single burst at time 0 fixes the count at
        // 90. The alpha curve stays at 1 until 60% of a spark's life, so at 0.25 s, at most 42% of
        // it, the sparks are drawn at full strength.
        system.Settings = new ParticleSettings
        {
            Looping = false,
            RateOverTime = 0f,
            StartLifetime = new FloatRange(0.6f, 0.9f),
            StartSpeed = new FloatRange(300f, 700f),
            StartSize = new FloatRange(20f, 44f),
            Gravity = new Vector2(0f, -900f),
            Shape = ParticleShape.Circle,
            Radius = 40f,
            SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0.3f),
            AlphaOverLifetime = Curve.Linear(0.6f, 1f, 1f, 0f),
            Bursts = { new ParticleBurst(0f, 90) },
        };
        return system;
    }

    /// <summary>
    /// Samples every second pixel both ways, so the result is about a quarter of the gold area. The
    /// limits accept bright red and green with little blue: the felt has too little red, the card
    /// face too much blue and its red shapes too little green.
    /// </summary>
    static int CountGold(SKBitmap bitmap, int fromX, int toX)
    {
        var count = 0;
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = Math.Max(fromX, 0); x < Math.Min(toX, bitmap.Width); x += 2)
            {
                var c = bitmap.GetPixel(x, y);
                if (c.Red > 150 && c.Green > 110 && c.Blue < 120 && c.Red > c.Blue + 60)
                    count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Looks at every pixel and accepts one when its three channel differences add up to less than
    /// 30, which allows for slight blending.
    /// </summary>
    static int CountNear(SKBitmap bitmap, SKRectI area, SKColor expected)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var c = bitmap.GetPixel(x, y);
                if (Math.Abs(c.Red - expected.Red) + Math.Abs(c.Green - expected.Green) + Math.Abs(c.Blue - expected.Blue) < 30)
                    count++;
            }
        }
        return count;
    }
}
