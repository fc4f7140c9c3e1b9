/*
 * Builds a small interactive scene on one canvas: a full-size background and a card that the
 * pointer drags about. Start wires the objects together and adds the finished tree to the world
 * last. From then on the pointer follower on the background does the work, while a screen handler
 * refits the canvas whenever the size changes.
 */
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Desktop.Demo;

/// <summary>
/// Stand-in content for the window until the game's own app takes its place: a felt background and a
/// card-sized rectangle that follows the pointer while it is pressed.
/// </summary>
internal sealed class DemoApp : IGameApp
{
    private static readonly SKColor Felt = SKColor.Parse("#0F5A3C");
    private static readonly SKColor FeltEdge = SKColor.Parse("#083524");
    private static readonly SKColor Ivory = SKColor.Parse("#FBF6EA");
    private static readonly Vector2 CardSize = new(150, 210);

    /// <inheritdoc/>
    public void Start(HostServices services, World world)
    {
        services.Screen.MarginColor = FeltEdge;
        var root = SceneObject.CreateRect("DemoCanvas");
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasInput>();
        FitCanvas(canvas, services.Screen);
        services.Screen.SizeChanged += screen => FitCanvas(canvas, screen);

        var background = SceneObject.CreateRect("Background");
        background.SetParent(root, keepWorld: false);
        background.RectTransform!.Stretch();
        background.AddComponent<Image>().Color = Felt;

        var card = SceneObject.CreateRect("Card");
        card.SetParent(root, keepWorld: false);
        card.RectTransform!.SizeDelta = CardSize;
        var cardImage = card.AddComponent<Image>();
        cardImage.Color = Ivory;
        // The card lets presses through to the background, where the follower sits; otherwise a
        // press on the card itself would not be aimed at the follower's object.
        cardImage.HitTarget = false;

        var follower = background.AddComponent<DemoPointerFollower>();
        // The follower ignores pointer events until its card, image and canvas are all set.
        follower.Card = card.RectTransform;
        follower.CardImage = cardImage;
        follower.Canvas = canvas;
        world.Add(root);
    }

    private static void FitCanvas(Canvas canvas, ScreenInfo screen)
    {
        // The short side is 1080 units in either orientation, so the card's 150×210 keeps its
        // proportion to it.
        canvas.ReferenceResolution = screen.IsLandscape ? new Vector2(1920, 1080) : new Vector2(1080, 1920);
        canvas.MatchWidthOrHeight = screen.IsLandscape ? 1 : 0;
    }
}
