/*
 * Builds the splash's object tree under one root and fills the fields through which the rest of
 * the class sets texts, moves the logo and shows errors. Build runs from CreateSplash and must
 * finish before Begin, which reads the logo's position from the tree. The slogan and version stay
 * empty until Begin fills them, and the error panel stays hidden until ShowError. PlaceBackground
 * runs again on orientation changes, while Logo also serves StartBoard.
 */
using System.Numerics;
using Patience.Game.Frame.Resources;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Frame.Launch;

/// <summary>The splash's objects.</summary>
public sealed partial class Loading
{
    /// <summary>The wordmark's name, drawn as text.</summary>
    public const string Wordmark = "Patience";

    private static readonly Vector2 PortraitLogoPosition = new(0, 160);
    private static readonly Vector2 ErrorPortraitPanelPosition = new(0, -300);
    private static readonly Vector2 ErrorLandscapePanelPosition = new(0, -215);
    /// <summary>
    /// Used only while an error shows in landscape: the logo at 230 and the panel at -215 stand 445
    /// apart instead of sharing the middle.
    /// </summary>
    private static readonly Vector2 ErrorLandscapeLogoPosition = new(0, 230);
    private static readonly Vector2 BackgroundSize = new(1080, 1920);

    // Larger than the screen so the window's margins continue the background.
    private const float BackgroundOverscan = 1.25f;
    private const float VersionInset = 40;

    /// <summary>The atlas of the splash's pictures.</summary>
    public const string SplashAtlas = "Atlas/Splash";

    private const string LogoSprite = "logo";
    private const string BackgroundSprite = "splash_bg";
    private static readonly Vector2 LogoSize = new(720, 400);

    private void Build(SceneObject root)
    {
        var background = SceneObject.CreateRect("Background");
        background.SetParent(root, keepWorld: false);
        _backgroundTrans = background.Rect!;
        if (ResManager.GetSpriteFromPool(SplashAtlas, BackgroundSprite, false) is { } picture)
        {
            var image = background.AddComponent<Image>();
            image.Sprite = picture;
            image.HitTarget = false;
        }
        else
        {
            background.AddComponent<Felt>();
        }

        // Wordmark and slogan share one column, so moving or hiding _logoTrans takes both along.
        var logo = Column(Space.Large, Logo(), _sloginText = Label.Body("", Palette.OnFelt).Wide(900));
        logo.Name = "Logo";
        logo.SetParent(root, keepWorld: false);
        _logoTrans = logo.Rect!;
        // Begin copies this position into _originLogoPos, and PlaceLogo returns to that copy in
        // portrait.
        _logoTrans.AnchoredPosition = PortraitLogoPosition;
        // Kept separately so that ShowError can hide the slogan and leave the wordmark.
        _sloginGo = _sloginText.Owner;

        _versionText = Label.Caption("", Palette.OnFelt);
        _versionText.Owner.SetParent(root, keepWorld: false);
        var version = _versionText.Rect;
        version.AnchorMin = version.AnchorMax = new Vector2(0.5f, 0);
        version.SizeDelta = new Vector2(600, 48);
        // 24 is half the label's height of 48: with a centred pivot, its lower edge lies 40 above
        // the bottom.
        version.AnchoredPosition = new Vector2(0, VersionInset + 24);

        _errorGo = Column(Space.Large,
            _errorTitle = Label.Title(),
            _errorText = Label.Body().Wide(760),
            _errorClose = Buttons.Primary());
        _errorGo.Name = "Error";
        _errorGo.AddComponent<Surface>().Style = Styles.Panel;
        _errorGo.GetComponent<ColumnLayout>()!.Padding = new Edges(Space.XLarge, Space.XLarge, Space.XLarge, Space.XLarge);
        _errorGo.SetParent(root, keepWorld: false);
        _errorGo.Rect!.AnchoredPosition = ErrorPortraitPanelPosition;
        // Straight to the host's quit path: the device's own quit would save, and a stopped start-up saves nothing.
        _errorClose.Clicked += () => Launcher.Instance?.Services.Lifecycle.Quit();
        // PlaceLogo takes an active panel to mean an error, so it must start inactive or the
        // landscape logo would leave the middle.
        _errorGo.SetActive(false);
    }

    /// <summary>The drawn logo when the art shipped, else the wordmark in type.</summary>
    internal static Piece Logo()
    {
        if (ResManager.GetSpriteFromPool(SplashAtlas, LogoSprite, false) is not { } sprite)
            return Label.Display(Wordmark, Palette.Gold).Sized(900, 110);
        var logo = SceneObject.CreateRect("LogoArt").Sized(LogoSize.X, LogoSize.Y);
        var image = logo.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.HitTarget = false;
        return logo;
    }

    // The background is portrait art: in landscape it lies turned a quarter, still covering the screen.
    private void PlaceBackground(bool isLandscape)
    {
        var rect = _backgroundTrans;
        // With both anchors at one point, SizeDelta is the full size, 1350 by 2400, whatever the
        // parent measures.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = BackgroundSize * BackgroundOverscan;
        // The angle is set in both cases, so returning to portrait undoes the quarter turn.
        rect.SetLocalRotationZ(isLandscape ? 90 : 0);
    }
}
