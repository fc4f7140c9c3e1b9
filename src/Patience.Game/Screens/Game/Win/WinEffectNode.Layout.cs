using System.Numerics;
using Patience.Game.Theme;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Win;

/// <summary>The celebration's objects: a soft dark band across the table holding a gold banner and the rating.</summary>
public sealed partial class WinEffectNode
{
    private const float BandMargin = 12 * Space.Unit;
    private const float StarSide = 8 * Space.Unit;
    private const float BannerScale = 1.25f;
    private const byte BandAlpha = 200;
    private const float PopFrom = 0.6f;
    private const float PopSeconds = 0.45f;

    private SceneObject _banner = null!;

    private Rect _band = null!;

    /// <summary>The dark band behind the banner; its foot holds the continue hint.</summary>
    public Rect Band => _band;

    /// <summary>The band's height below the banner, in the band's own units, where the continue hint sits.</summary>
    public static float BandFoot => BandMargin / 2;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _group = root.AddComponent<FadeGroup>();
        _group.BlocksHits = false;

        _winText = Label.Display("", Palette.Gold);
        _scoreText = Label.Title("", Palette.Gold);
        _timeText = Label.Title("", Palette.Gold);
        _movesText = Label.Title("", Palette.Gold);
        _icon1 = Star().Owner;
        _icon2 = Star().Owner;
        _recordGroup = Column(Space.XSmall, _scoreText, _icon1, _timeText, _icon2, _movesText);
        _effectText = Label.Body("", Palette.OnFelt);
        _banner = Column(Space.Medium, Row(Space.Medium, Star(), Column(0, _winText, _recordGroup), Star()), _effectText);
        _banner.SetParent(root, keepWorld: false);

        // The band runs across the screen behind the banner and grows with it.
        var band = SceneObject.CreateRect("Band");
        band.SetParent(_banner, keepWorld: false);
        band.AddComponent<Patience.Toolkit.Layout.LayoutElement>().IgnoreLayout = true;
        band.Rect!.Stretch();
        band.Rect.SizeDelta = new Vector2(4000, BandMargin);
        band.AddComponent<Backdrop>().Color = Palette.Backdrop.WithAlpha(BandAlpha);
        band.SendToBack();
        _band = band.Rect;
    }

    private static Icon Star()
    {
        var node = SceneObject.CreateRect("Star").Sized(StarSide, StarSide);
        var icon = node.AddComponent<Icon>();
        icon.Kind = IconKind.Star;
        icon.Color = Palette.Gold;
        return icon;
    }

    // The banner springs up from smaller; its stars turn once.
    private void PlayBanner()
    {
        _banner.Transform.KillTweens();
        _banner.Transform.LocalScale = new Vector3(PopFrom * BannerScale, PopFrom * BannerScale, 1);
        _banner.Transform.ScaleTo(BannerScale, PopSeconds).Ease = Ease.OutBack;
        foreach (var star in _banner.GetComponentsBelow<Icon>())
        {
            star.Transform.KillTweens();
            star.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            star.Transform.RotateZBy(360, ClipSeconds).Ease = Ease.InOutSine;
        }
    }
}
