using System.Numerics;
using Patience.Game.Features.Theme;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Services.Device;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.TableView.Desk;

/// <summary>
/// Draws the chosen desk background: a full-screen picture (turned a quarter in landscape), a portrait
/// picture fitted across the screen, or, without art, the table's own felt; and the background effect.
/// </summary>
public sealed class BackgroundView : Component
{
    /// <summary>The fitted picture's width units.</summary>
    public const float BgWidth = 3;

    /// <summary>The fitted picture's height units.</summary>
    public const float BgHeight = 4;

    /// <summary>How far the landscape pivot of a fitted picture may go from its edges.</summary>
    public const float BackgroundPivotLimit = 0.282f;

    /// <summary>Where the table's logo stands, as fractions of the screen.</summary>
    public static readonly Vector2 ChessLogoAnchor = new(0.5f, 0.3f);

    /// <summary>Where the home logo stands, as fractions of the screen.</summary>
    public static readonly Vector2 HomeLogoAnchor = new(0.5f, 0.72f);

    private static readonly Vector2 ChessLogoSize = new(360, 360);
    private static readonly Vector2 HomeLogoSize = new(720, 400);
    private const byte CaptionAlpha = 150;

    /// <summary>The background shown when the chosen one has no row.</summary>
    public const int DefaultBackgroundId = 1;

    private Image _fullBg = null!;
    private Image _fitBg = null!;
    private Felt _felt = null!;
    private SceneObject? _deskEffect;
    private SceneObject? _animBg;
    private Image _chessLogoImage = null!;
    private Image _homeLogoImage = null!;
    private TextGraphic _chessLogoText = null!;
    private TextGraphic _homeLogoText = null!;
    private LogoType _logoType = LogoType.Chess;
    private ThemeLogo _logoId;
    private bool _isHasLog = true;

    /// <summary>The background shown.</summary>
    public int Id { get; private set; }

    /// <summary>The effect shown.</summary>
    public int EffectId { get; private set; }

    /// <summary>Whether a background is shown.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The row shown, or null for the felt.</summary>
    public ConfDeskBg? Row { get; private set; }

    /// <summary>The effect object shown, if any.</summary>
    public SceneObject? DeskEffect => _deskEffect;

    /// <summary>The animated scene shown, if any.</summary>
    public SceneObject? AnimBg => _animBg;

    /// <summary>The full-screen picture's rectangle.</summary>
    public Rect FullRect => _fullBg.Rect;

    /// <summary>The fitted picture's rectangle.</summary>
    public Rect FitRect => _fitBg.Rect;

    /// <summary>Makes the pictures under the view's object.</summary>
    public void Build()
    {
        _felt = Child("Felt").AddComponent<Felt>();
        _felt.Rect.Stretch();
        _fullBg = Child("FullBg").AddComponent<Image>();
        _fitBg = Child("FitBg").AddComponent<Image>();
        _fullBg.HitTarget = false;
        _fitBg.HitTarget = false;
        // The table's date stands above its emblem: below it lies the foot of the table, where the event plates float.
        (_chessLogoImage, _chessLogoText) = Logo("ChessLogo", ChessLogoAnchor, ChessLogoSize, captionAbove: true);
        (_homeLogoImage, _homeLogoText) = Logo("HomeLogo", HomeLogoAnchor, HomeLogoSize, captionAbove: false);
    }

    // A logo is a faint emblem on the felt with its caption (a challenge's date) just above or below it.
    private (Image, TextGraphic) Logo(string name, Vector2 anchor, Vector2 size, bool captionAbove)
    {
        var picture = Child(name);
        picture.Rect!.AnchorMin = picture.Rect.AnchorMax = anchor;
        picture.Rect.SizeDelta = size;
        var image = picture.AddComponent<Image>();
        image.HitTarget = false;
        image.PreserveAspect = true;
        picture.SetActive(false);
        var caption = Label.Caption(color: Palette.OnFelt.WithAlpha(CaptionAlpha));
        caption.Owner.Name = name + "Text";
        caption.Owner.SetParent(Owner, keepWorld: false);
        caption.Rect.AnchorMin = caption.Rect.AnchorMax = anchor;
        caption.Rect.SizeDelta = new Vector2(size.X, Space.Unit * 6);
        var offset = (size.Y / 2) + (Space.Unit * 3);
        caption.Rect.AnchoredPosition = new Vector2(0, captionAbove ? offset : -offset);
        caption.Owner.SetActive(false);
        return (image, caption);
    }

    private SceneObject Child(string name)
    {
        var o = SceneObject.CreateRect(name);
        o.SetParent(Owner, keepWorld: false);
        return o;
    }

    /// <summary>Shows a background and effect; −1 means the chosen ones. A background without a row shows background 1.</summary>
    public void Enter(int id = -1, int effectId = -1)
    {
        IsShowing = true;
        Id = id < 0 ? ThemeDataManager.DeskBackgroundId : id;
        EffectId = effectId < 0 ? ThemeDataManager.DeskEffectId : effectId;
        Row = ConfDeskBg.Get(Id);
        if (Row is null && ConfDeskBg.Data is not null)
        {
            D.Error("[BackgroundView] No background row {0}; showing {1}", Id, DefaultBackgroundId);
            Row = ConfDeskBg.Get(DefaultBackgroundId);
        }
        var sprite = Row is null ? null : ResManager.GetSpriteFromPool(Row.Atlas, Row.Image, false);
        _fitBg.Owner.SetActive(true);
        _fullBg.Sprite = null;
        _fitBg.Sprite = null;
        _fullBg.Owner.SetActive(false);
        _fitBg.Alpha = 0;
        var animated = Row?.Type == BackType.Anim && OpenAnimBg(Row);
        if (!animated)
            CloseAnimBg();
        // Without a picture or a scene the felt is the background; either covers it.
        _felt.Owner.SetActive(sprite is null && !animated);
        if (sprite is not null && Row!.Type == BackType.Fit)
        {
            _fitBg.Sprite = sprite;
            _fitBg.Alpha = 1;
        }
        else if (sprite is not null && Row!.Type == BackType.Full)
        {
            _fullBg.Sprite = sprite;
            _fullBg.Owner.SetActive(true);
        }
        RefreshBackgroundEffect();
        OnOrientChanged(OrientManager.CurrentIsLandscape);
        MarginColor = sprite is null ? Palette.FeltDark : EdgeColor(sprite);
        // The home screen lays its own felt over the background; the table shows it.
        if (Table.CardTableNode.Current is { IsOpen: true })
            ApplyMargins(MarginColor);
    }

    /// <summary>The colour that continues the background into the window's margins.</summary>
    public SKColor MarginColor { get; private set; } = Palette.FeltDark;

    /// <summary>Paints the window's margins, outside the virtual screen, in <paramref name="color"/>.</summary>
    public static void ApplyMargins(SKColor color)
    {
        if (Services.ServiceHost.Screen is { } screen)
            screen.MarginColor = color;
    }

    // The window's margins continue the picture: the mean of the middles of its four edges, a little inside.
    // Read pixel by pixel: rendering the whole picture for four pixels held the table's first frame for half a second.
    private static SKColor EdgeColor(Sprite sprite)
    {
        const float Inset = 0.02f;
        (float X, float Y)[] points = [(Inset, 0.5f), (1 - Inset, 0.5f), (0.5f, Inset), (0.5f, 1 - Inset)];
        int red = 0, green = 0, blue = 0, read = 0;
        foreach (var (x, y) in points)
        {
            if (sprite.ColorAt(x, y) is not { } c)
                continue;
            (red, green, blue, read) = (red + c.Red, green + c.Green, blue + c.Blue, read + 1);
        }
        return read == 0 ? Palette.FeltDark : new SKColor((byte)(red / read), (byte)(green / read), (byte)(blue / read));
    }

    /// <summary>Takes the pictures and the effect away.</summary>
    public void Exit()
    {
        DestroyEffect();
        CloseAnimBg();
        _fullBg.Sprite = null;
        _fitBg.Sprite = null;
        IsShowing = false;
    }

    /// <summary>Re-creates the effect: −1 the stored one, else the given id (stored). An empty or missing row shows none.</summary>
    public void RefreshBackgroundEffect(int effectId = -1)
    {
        DestroyEffect();
        if (effectId >= 0)
            EffectId = effectId;
        if (ConfDeskBgEffect.Get(EffectId) is { Effect.Length: > 0 } row)
            _deskEffect = ResManager.Load<SceneObject>(row.Effect, _fitBg.Owner);
    }

    /// <summary>The table's logo picture.</summary>
    public Image ChessLogo => _chessLogoImage;

    /// <summary>The home logo picture.</summary>
    public Image HomeLogo => _homeLogoImage;

    /// <summary>The table logo's caption.</summary>
    public TextGraphic ChessLogoText => _chessLogoText;

    /// <summary>
    /// Sets the logo of a place (the table or the home screen) and its caption, shown only when not empty;
    /// the picture shows, when logos are allowed, only over the backgrounds its row lists.
    /// </summary>
    public void SetThemeLogo(ThemeLogo logoId, string tip, LogoType logoType)
    {
        _chessLogoImage.Owner.SetActive(false);
        _homeLogoImage.Owner.SetActive(false);
        _logoType = logoType;
        _logoId = logoId;
        if (CaptionOf(logoType) is not { } caption)
        {
            D.Error("[BackgroundView]: logoType can't be found in LogoType Enum");
            return;
        }
        caption.Value = tip ?? "";
        caption.Owner.SetActive(!string.IsNullOrEmpty(tip));
        if (_isHasLog)
            RefreshLogo();
    }

    /// <summary>Allows the logos again and shows the stored one.</summary>
    public void RefreshThemeLogo()
    {
        _isHasLog = true;
        RefreshLogo();
    }

    /// <summary>Hides both logos until the next refresh (while backgrounds are browsed).</summary>
    public void ForbidLogos()
    {
        _isHasLog = false;
        _chessLogoImage.Owner.SetActive(false);
        _homeLogoImage.Owner.SetActive(false);
    }

    private TextGraphic? CaptionOf(LogoType type) => type switch
    {
        LogoType.Chess => _chessLogoText,
        LogoType.Home => _homeLogoText,
        _ => null,
    };

    private void RefreshLogo()
    {
        var picture = _logoType switch
        {
            LogoType.Chess => _chessLogoImage,
            LogoType.Home => _homeLogoImage,
            _ => null,
        };
        if (picture is null)
        {
            D.Error("[BackgroundView]: logoType can't be found in LogoTypeEnum");
            return;
        }
        var row = ConfDeskLogo.Get((int)_logoId);
        var shown = row is not null && row.DeskBg.Contains(ThemeDataManager.DeskBackgroundId);
        picture.Sprite = shown ? ResManager.GetSpriteFromPool(row!.Atlas, row.Name, false) : null;
        picture.Owner.SetActive(shown && picture.Sprite is not null);
    }

    /// <summary>
    /// Shows the animated scene of an Anim row (the detailed one on a high-level device): true when it is up,
    /// false for another kind of row or a scene that cannot be made.
    /// </summary>
    public bool OpenAnimBg(ConfDeskBg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.Type != BackType.Anim)
            return false;
        if (_animBg is not null)
            return true;
        var path = DeviceDefine.IsHighLevelDevice() ? row.AnimBg : row.SimpleAnimBg;
        _animBg = string.IsNullOrEmpty(path) ? null : ResManager.Load<SceneObject>(path, Owner);
        return _animBg is not null;
    }

    /// <summary>Takes the animated scene away.</summary>
    public void CloseAnimBg()
    {
        _animBg?.Destroy();
        _animBg = null;
    }

    /// <summary>Sizes the pictures for the orientation (a full picture turns a quarter in landscape).</summary>
    public void OnOrientChanged(bool isLandscape)
    {
        if (!IsShowing || Row is null)
            return;
        var screen = World!.Camera.ScreenSize;
        var low = DeviceDefine.IsLowAspectRatio();
        var length = low ? 1920f : (isLandscape ? screen.X / screen.Y : screen.Y / screen.X) * 1080f;
        switch (Row.Type)
        {
            case BackType.Anim:
                _animBg?.GetComponent<Anim.KoiPond>()?.Fit(isLandscape, low ? 1920f : length);
                break;
            case BackType.Full:
                var d = low ? (int)(length * (isLandscape ? screen.Y / screen.X : screen.X / screen.Y)) : 1080f;
                var rect = _fullBg.Rect;
                rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
                rect.SizeDelta = new Vector2(d, length);
                rect.SetLocalRotationZ(isLandscape ? 90 : 0);
                break;
            case BackType.Fit when isLandscape:
                var fit = _fitBg.Rect;
                fit.AnchorMin = new Vector2(0, 0.5f);
                fit.AnchorMax = new Vector2(1, 0.5f);
                fit.Pivot = new Vector2(0.5f, Math.Clamp(Row.Pos, BackgroundPivotLimit, 1 - BackgroundPivotLimit));
                fit.SizeDelta = new Vector2(0, length * BgHeight / BgWidth);
                break;
            case BackType.Fit:
                var fitV = _fitBg.Rect;
                fitV.AnchorMin = new Vector2(0.5f, 0);
                fitV.AnchorMax = new Vector2(0.5f, 1);
                fitV.Pivot = new Vector2(0.5f, 0.5f);
                fitV.SizeDelta = new Vector2(length * BgWidth / BgHeight, 0);
                break;
        }
    }

    private void DestroyEffect()
    {
        _deskEffect?.Destroy();
        _deskEffect = null;
    }
}
