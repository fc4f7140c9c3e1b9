using System.Numerics;
using Patience.Game.Features.Buff;
using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Records;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>Which buff an icon draws, favourable or not.</summary>
public readonly record struct BuffIconItemArg(BuffTarget Type, bool IsTone);

/// <summary>One buff drawn as a badge: green for a favourable one, a red shield for a hindrance, with its prop or limit and a tag.</summary>
public sealed class BuffIconItem : Component
{
    /// <summary>The badge atlas.</summary>
    public const string Atlas = "Atlas/Buff";

    /// <summary>The wand text of a favourable buff.</summary>
    public const string MagicBuffDesc = "+50%";

    /// <summary>The wand text of a hindrance.</summary>
    public const string MagicDeBuffDesc = "-50%";

    /// <summary>The badge's side.</summary>
    public const float Side = 128;

    private const float TagSide = 50;
    private const float GlyphSide = 86;

    private Image _bg = null!;
    private Image _icon = null!;
    private Image _tag = null!;
    private TextGraphic _desc = null!;

    /// <summary>The buff drawn.</summary>
    public BuffIconItemArg Arg { get; private set; }

    /// <summary>The icon image.</summary>
    public Image Icon => _icon;

    /// <summary>The tag image.</summary>
    public Image Tag => _tag;

    /// <summary>The wand text.</summary>
    public TextGraphic Desc => _desc;

    /// <summary>Builds an icon.</summary>
    public static BuffIconItem Create()
    {
        var root = SceneObject.CreateRect("BuffIcon").Sized(Side, Side);
        var item = root.AddComponent<BuffIconItem>();
        item._bg = Part(root, "Bg", Side, Vector2.Zero);
        item._icon = Part(root, "Icon", GlyphSide, Vector2.Zero);
        item._tag = Part(root, "Tag", TagSide, new Vector2((Side - TagSide) / 2, -(Side - TagSide) / 2));
        item._desc = Label.Caption(color: Palette.OnFelt);
        item._desc.Owner.SetParent(root, keepWorld: false);
        item._desc.Rect.SizeDelta = new Vector2(Side, TagSide);
        item._desc.Rect.AnchoredPosition = new Vector2(0, -(Side / 2) + (TagSide / 2));
        return item;
    }

    private static Image Part(SceneObject root, string name, float side, Vector2 at)
    {
        var part = SceneObject.CreateRect(name).Sized(side, side);
        part.SetParent(root, keepWorld: false);
        part.Rect!.AnchoredPosition = at;
        return part.AddComponent<Image>();
    }

    /// <summary>Draws a buff.</summary>
    public void Enter(BuffIconItemArg arg)
    {
        Arg = arg;
        Owner.SetActive(true);
        _bg.Sprite = Sprite(arg.IsTone ? "buff_icon_bg01" : "buff_icon_bg02");
        _icon.Color = SkiaSharp.SKColors.White;
        var (icon, showTag, text) = arg.Type switch
        {
            BuffTarget.Undo => (PropSprite(PropType.Undo, "buff_glyph_undo"), true, null),
            BuffTarget.Hint => (PropSprite(PropType.Hint, "buff_glyph_hint"), true, null),
            BuffTarget.MagicWand => (PropSprite(PropType.MagicWand, "buff_glyph_magicwand"), false, arg.IsTone ? MagicBuffDesc : MagicDeBuffDesc),
            BuffTarget.Move => (Sprite("Icon_Limit_Move"), false, null),
            BuffTarget.CardReset => (Sprite("Icon_Limit_Flip"), false, null),
            BuffTarget.NoAuto => (Sprite("Icon_Limit_Auto"), true, null),
            _ => (_icon.Sprite, _tag.Owner.ActiveSelf, _desc.Owner.ActiveSelf ? _desc.Value : null),
        };
        _icon.Sprite = icon;
        _tag.Sprite = Sprite(arg.IsTone ? "Icon_infinite" : "Icon_Prohibit");
        _tag.Owner.SetActive(showTag);
        _desc.Owner.SetActive(text is not null);
        _desc.Value = text ?? "";
        // A signed share ("-50%") reads the same in every language.
        _desc.RightToLeft = false;
        _desc.Color = arg.IsTone ? Palette.OnFelt : Palette.Panel;
    }

    /// <summary>Tints the icon (a prop that cannot be used is greyed).</summary>
    public void SetIconColor(SkiaSharp.SKColor color) => _icon.Color = color;

    /// <summary>
    /// The plain prop look: no tag and no text, and no badge either, so the prop button's own face shows as on
    /// any day without a buff. The next <see cref="Enter"/> brings the badge back.
    /// </summary>
    public void SetNormalProp()
    {
        _tag.Owner.SetActive(false);
        _desc.Owner.SetActive(false);
        Owner.SetActive(false);
    }

    private static Sprite? Sprite(string name) => ResManager.GetSpriteFromPool(Atlas, name, false);

    // The badge draws its own glyph of the prop so the icon reads on green and on red alike.
    private static Sprite? PropSprite(PropType type, string glyph) => Sprite(glyph) ?? ResManager.GetPropSprite((int)type, false);
}
