using System.Numerics;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Theme;

/// <summary>
/// The pieces of the in-game HUD, which sits on the felt rather than on a panel: smoked-glass plates, round
/// glass buttons with a lit rim, prop discs with a count badge, and the combo's colours by level.
/// </summary>
public static class HudKit
{
    /// <summary>The diameter of a prop disc.</summary>
    public const float PropDisc = 13 * Space.Unit;

    /// <summary>The diameter of a round HUD button (settings, back).</summary>
    public const float RoundButton = Buttons.IconSide;

    /// <summary>Icons on the glass, lit.</summary>
    public static readonly SKColor IconLit = Palette.OnFelt;

    /// <summary>Icons of a prop that can't be used now.</summary>
    public static readonly SKColor IconDim = Palette.OnFelt.WithAlpha(96);

    /// <summary>Names of a prop that can't be used now (still 4.5:1 on the glass).</summary>
    public static readonly SKColor TextDim = SKColor.Parse("#9FB5A9");

    /// <summary>Titles on the glass (7:1 on it).</summary>
    public static readonly SKColor TitleOnGlass = SKColor.Parse("#BFD3C7");

    /// <summary>A smoked-glass plate over the felt, for bars of information and props.</summary>
    public static readonly SurfaceStyle Glass = new(new SKColor(4, 28, 18, 150), new SKColor(2, 18, 11, 185), new SKColor(255, 255, 255, 30), Space.PanelRadius)
    {
        ShadowBlur = 24,
        ShadowDrop = 6,
    };

    /// <summary>A round glass button: deep green with a lit top rim and a lip to press onto.</summary>
    public static readonly SurfaceStyle GlassButton = new(SKColor.Parse("#2A8A5E"), SKColor.Parse("#135C3C"), new SKColor(255, 255, 255, 45), 100)
    {
        Lit = new SKColor(255, 255, 255, 110),
        Lip = SKColor.Parse("#083524"),
        LipDepth = 6,
        ShadowBlur = 14,
        ShadowDrop = 5,
    };

    /// <summary>A prop's disc: the glass button with a fine gold rim.</summary>
    public static readonly SurfaceStyle PropFace = GlassButton with { Edge = Palette.Gold.WithAlpha(170), EdgeWidth = 3 };

    /// <summary>The gold badge with a prop's count.</summary>
    public static readonly SurfaceStyle CountBadge = new(SKColor.Parse("#F6D27A"), Palette.Gold, Palette.GoldDeep, 100)
    {
        Lit = new SKColor(255, 255, 255, 120),
        ShadowBlur = 6,
        ShadowDrop = 2,
    };

    /// <summary>The green badge of a prop with none left: a tap offers more for a video.</summary>
    public static readonly SurfaceStyle EmptyCountBadge = new(Palette.ActionLight, Palette.Action, Palette.ActionDeep, 100)
    {
        Lit = new SKColor(255, 255, 255, 110),
        ShadowBlur = 6,
        ShadowDrop = 2,
    };

    /// <summary>The ivory pill of the tip bar.</summary>
    public static readonly SurfaceStyle TipPill = Styles.Panel with { Radius = 100, ShadowBlur = 18, ShadowDrop = 6 };

    /// <summary>The soft gold halo of a prop that asks for attention.</summary>
    public static readonly SurfaceStyle Halo = new(SKColor.Parse("#FFD86B"), Palette.Gold, SKColor.Parse("#FFF3C4"), 100) { EdgeWidth = 4 };

    /// <summary>The combo's text and gradient colours for levels 1 to 3: ivory, gold, ember.</summary>
    public static readonly (SKColor Text, SKColor Start, SKColor End)[] ComboLevels =
    [
        (Palette.OnFelt, Palette.OnFelt, SKColor.Parse("#E9DFC8")),
        (Palette.Gold, SKColor.Parse("#FFE7A3"), Palette.Gold),
        (SKColor.Parse("#FF9A5C"), SKColor.Parse("#FFC38A"), SKColor.Parse("#F0643C")),
    ];

    /// <summary>A smoked-glass plate of a size.</summary>
    public static SceneObject Plate(string name, float width, float height)
    {
        var node = SceneObject.CreateRect(name).Sized(width, height);
        node.AddComponent<Surface>().Style = Glass;
        return node;
    }

    /// <summary>A round glass button with an icon.</summary>
    public static Button RoundIconButton(IconKind kind, float side = RoundButton)
    {
        var node = SceneObject.CreateRect("RoundButton").Sized(side, side);
        node.AddComponent<Surface>().Style = GlassButton;
        var icon = Buttons.AddIcon(node, kind, IconLit, side * 0.55f);
        icon.Rect.AnchoredPosition = new Vector2(0, 3);
        return Buttons.Pressable(node);
    }

    /// <summary>The parts of a prop button.</summary>
    public sealed record PropParts(Button Button, Icon Icon, TextGraphic Name, SceneObject CountGroup, Surface CountFace, TextGraphic Count,
        SceneObject Disc, FadeGroup Halo);

    /// <summary>A prop button: a glass disc with the icon, a count badge on its shoulder, the name under it.</summary>
    public static PropParts PropButton(string name, IconKind kind, float height)
    {
        var root = SceneObject.CreateRect(name).Sized(PropDisc + (6 * Space.Unit), height);
        var discNode = SceneObject.CreateRect("Disc");
        discNode.SetParent(root, keepWorld: false);
        var disc = discNode.Rect!;
        disc.AnchorMin = disc.AnchorMax = new Vector2(0.5f, 1);
        disc.SizeDelta = new Vector2(PropDisc, PropDisc);
        disc.AnchoredPosition = new Vector2(0, -PropDisc / 2);

        var haloNode = SceneObject.CreateRect("Halo");
        haloNode.SetParent(discNode, keepWorld: false);
        haloNode.Rect!.Stretch();
        haloNode.Rect.OffsetMin = new Vector2(-2 * Space.Unit, -2 * Space.Unit);
        haloNode.Rect.OffsetMax = new Vector2(2 * Space.Unit, 2 * Space.Unit);
        haloNode.AddComponent<Surface>().Style = Halo;
        var halo = haloNode.AddComponent<FadeGroup>();
        halo.Alpha = 0;
        halo.BlocksHits = false;

        var face = SceneObject.CreateRect("Face");
        face.SetParent(discNode, keepWorld: false);
        face.Rect!.Stretch();
        face.AddComponent<Surface>().Style = PropFace;
        var icon = Buttons.AddIcon(face, kind, IconLit, 7 * Space.Unit);
        icon.Rect.AnchoredPosition = new Vector2(0, 3);
        var button = Buttons.Pressable(face);

        var count = SceneObject.CreateRect("Count").Sized(7 * Space.Unit, 5 * Space.Unit);
        count.SetParent(discNode, keepWorld: false);
        count.Rect!.AnchorMin = count.Rect.AnchorMax = new Vector2(1, 1);
        count.Rect.AnchoredPosition = new Vector2(-Space.Unit, -Space.Unit);
        var countFace = count.AddComponent<Surface>();
        countFace.Style = CountBadge;
        var countText = Label.Caption("", Palette.OnGold);
        countText.Style = Patience.Toolkit.Text.FontStyle.Bold;
        countText.Owner.SetParent(count, keepWorld: false);
        countText.Rect.Stretch();

        var label = Label.Caption(name, Palette.OnFelt);
        label.Owner.SetParent(root, keepWorld: false);
        label.Rect.AnchorMin = new Vector2(0, 0);
        label.Rect.AnchorMax = new Vector2(1, 0);
        label.Rect.Pivot = new Vector2(0.5f, 0);
        label.Rect.SizeDelta = new Vector2(6 * Space.Unit, 5 * Space.Unit);
        label.BestFit = true;
        return new PropParts(button, icon, label, count, countFace, countText, discNode, halo);
    }

    /// <summary>Fixes a piece's layout size so a parent's layout leaves it alone.</summary>
    public static void Free(SceneObject node)
    {
        if (node.GetComponent<LayoutElement>() is { } element)
            element.IgnoreLayout = true;
    }
}
