using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Effects.Templates;
using Patience.Game.Theme;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The pieces the deck screens share: card pictures, the diamond balance, the pack and the press-anywhere catcher.</summary>
public static class DeckKit
{
    // The height of the card the rarity lights are drawn around.
    private const float LightCardHeight = 228f;

    /// <summary>The built-in atlas of the deck screens' pictures.</summary>
    public const string Atlas = "Atlas/Decks";

    /// <summary>A card's width over its height.</summary>
    public const float CardAspect = 154f / 228f;

    private const float PriceIcon = 6 * Space.Unit;
    private const float RefundIcon = 4 * Space.Unit;
    private const int MaxGems = 3;
    private const float GlowCardHeight = 228f;
    private const float GlowSpread = 60f;

    // The diamonds of a duplicate pop: they fade in while growing past their size, then settle.
    private const float DiamondPopStart = 0.4f;
    private const float DiamondPopPeak = 1.15f;
    private const float DiamondFadeIn = 0.15f;
    private const float DiamondPeakAt = 0.2f;
    private const float DiamondSettledAt = 0.35f;

    /// <summary>A picture of a fixed size that keeps its sprite's shape.</summary>
    public static Image Picture(float width, float height, Sprite? sprite = null)
    {
        var node = SceneObject.CreateRect("Picture");
        var image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.Sprite = sprite;
        image.HitTarget = false;
        return image.Sized(width, height);
    }

    /// <summary>A card picture of that height.</summary>
    public static Image Card(float height, Sprite? sprite = null) => Picture(height * CardAspect, height, sprite);

    /// <summary>A sprite of the deck screens' atlas.</summary>
    public static Sprite? Sprite(string name) => ResManager.GetSpriteFromPool(Atlas, name, false);

    /// <summary>The diamond balance as a pill; its text is the second value.</summary>
    public static (Button Pill, TextGraphic Count) Balance()
    {
        var pill = Buttons.Pill(IconKind.Diamond, "0", 34 * Space.Unit);
        return (pill, pill.Owner.GetComponentBelow<TextGraphic>()!);
    }

    /// <summary>The diamond count held, never below zero.</summary>
    public static long DiamondCount => Math.Max(0, PropDataManager.Instance?.GetPropCount(PropType.Diamond) ?? PropData.Data?.DiamondPropCount ?? 0);

    /// <summary>A whole number as the screens write it.</summary>
    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text of a labelled button.</summary>
    public static TextGraphic LabelOf(Button button) => button.Owner.GetComponentBelow<TextGraphic>()!;

    /// <summary>A full-screen layer that takes every press (so nothing under it can be pressed) and reports it.</summary>
    public static InputListener Catcher(SceneObject parent)
    {
        var node = SceneObject.CreateRect("Catcher");
        node.SetParent(parent, keepWorld: false);
        node.Rect!.Stretch();
        node.Rect.SizeDelta = new Vector2(4000, 4000);
        node.AddComponent<Backdrop>().Color = Palette.Backdrop;
        return node.AddComponent<InputListener>();
    }

    /// <summary>A price: the diamond and the amount in gold ink; the amount's text is given back.</summary>
    public static SceneObject Price(out TextGraphic amount)
    {
        var icon = SceneObject.CreateRect("Price");
        Currency.Add(icon, PriceIcon).Rect.Stretch();
        icon.Sized(PriceIcon, PriceIcon);
        amount = Label.Title("", Palette.OnGold);
        return Stack.Row(Space.Small, icon, amount);
    }

    /// <summary>Lays a row on the theme's row panel with room around its contents; the row itself is given back.</summary>
    public static SceneObject RowPanel(SceneObject row)
    {
        row.AddComponent<Surface>().Style = Styles.Row;
        row.GetComponent<Patience.Toolkit.Layout.RowLayout>()!.Padding = new Edges(Space.Large, Space.Medium, Space.Large, Space.Medium);
        return row;
    }

    /// <summary>Diamonds a duplicate card turned into: a small diamond and "+N" in gold; the text is given back.</summary>
    public static SceneObject Refund(long amount, out TextGraphic text)
    {
        var icon = SceneObject.CreateRect("Refund");
        Currency.Add(icon, RefundIcon).Rect.Stretch();
        icon.Sized(RefundIcon, RefundIcon);
        text = Label.Caption("+" + Number(amount), Palette.Gold);
        return Stack.Row(Space.XSmall, icon, text);
    }

    /// <summary>The colour of a rarity level, from its table row; gold when the row is missing or unreadable.</summary>
    public static SKColor RarityColor(int levelId) =>
        ConfDeckPacketLevel.Get(levelId)?.Color is { Length: > 0 } text && SKColor.TryParse(text, out var color) ? color : Palette.Gold;

    /// <summary>The translated name of a rarity level ("Common", "Rare", …); empty without its row.</summary>
    public static string RarityName(int levelId) =>
        ConfDeckPacketLevel.Get(levelId)?.Desc is { Length: > 0 } key ? Frame.Utils.LocaleManager.Translate(key) : "";

    /// <summary>The number of gems that marks a rarity level: one for the commonest, up to three.</summary>
    public static int RarityGems(int levelId) => Math.Clamp(levelId, 1, MaxGems);

    /// <summary>
    /// Puts a soft halo of a colour behind a card picture. The halo does not take part in the layout, so the
    /// card keeps its place; the result is the card's new place in a layout.
    /// </summary>
    public static SceneObject Glowing(Image card, SKColor color, float strength = 1f)
    {
        var holder = Stack.Column(0, card);
        holder.Name = "Glowing";
        var scale = card.Rect.SizeDelta.Y / GlowCardHeight;
        var glow = SceneObject.CreateRect("Glow");
        glow.SetParent(holder, keepWorld: false);
        glow.AddComponent<Patience.Toolkit.Layout.LayoutElement>().IgnoreLayout = true;
        glow.Rect!.AnchorMin = glow.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        glow.Rect.SizeDelta = card.Rect.SizeDelta + new Vector2(GlowSpread * scale, GlowSpread * scale);
        var image = glow.AddComponent<Image>();
        image.Sprite = TableView.Effects.Templates.EffectArt.Get("card_glow");
        image.Color = color.WithAlpha((byte)(255 * Math.Clamp(strength, 0, 1)));
        image.HitTarget = false;
        glow.SendToBack();
        return holder;
    }

    /// <summary>Changes the colour of the halo of a card made by <see cref="Glowing"/>, keeping its strength.</summary>
    public static void SetGlow(SceneObject glowing, SKColor color)
    {
        if (GlowOf(glowing) is { } glow)
            glow.Color = color.WithAlpha(glow.Color.Alpha);
    }

    /// <summary>Changes the colour and the strength (0 to 1) of the halo of a card made by <see cref="Glowing"/>.</summary>
    public static void SetGlow(SceneObject glowing, SKColor color, float strength)
    {
        if (GlowOf(glowing) is { } glow)
            glow.Color = color.WithAlpha((byte)(255 * Math.Clamp(strength, 0, 1)));
    }

    private static Image? GlowOf(SceneObject glowing) => glowing.Children.FirstOrDefault(c => c.Name == "Glow")?.GetComponent<Image>();

    /// <summary>
    /// The mark of a deck's rarity: one to three gems in the level's colour, so the three levels tell apart by
    /// count as well as by colour.
    /// </summary>
    public static SceneObject RarityMark(int levelId, float gem = 5 * Space.Unit)
    {
        var gems = new Piece[MaxGems];
        for (var i = 0; i < gems.Length; i++)
        {
            var holder = SceneObject.CreateRect("Gem");
            Buttons.AddIcon(holder, IconKind.Diamond).Rect.Stretch();
            gems[i] = holder.Sized(gem, gem);
        }
        var row = Stack.Row(Space.XSmall, gems);
        row.Name = "Rarity";
        row.GetComponent<Patience.Toolkit.Layout.RowLayout>()!.Padding = new Edges(Space.Small, Space.XSmall, Space.Small, Space.XSmall);
        row.AddComponent<Surface>().Style = Styles.Row with { Radius = 100 };
        SetRarityMark(row, levelId);
        return row;
    }

    /// <summary>Seals a card with the mark of its rarity on its lower edge, clear of the figure; the mark is given back.</summary>
    public static SceneObject SealRarity(Image card, int levelId, float gem = 5 * Space.Unit)
    {
        var gems = RarityMark(levelId, gem);
        gems.SetParent(card.Owner, keepWorld: false);
        gems.AddComponent<Patience.Toolkit.Layout.LayoutElement>().IgnoreLayout = true;
        gems.Rect!.AnchorMin = gems.Rect.AnchorMax = new Vector2(0.5f, 0);
        gems.Rect.Pivot = new Vector2(0.5f, 0.5f);
        gems.Rect.AnchoredPosition = Vector2.Zero;
        return gems;
    }

    /// <summary>Shows another rarity level on a mark made by <see cref="RarityMark"/>: its count of gems, in its colour.</summary>
    public static void SetRarityMark(SceneObject mark, int levelId)
    {
        var color = RarityColor(levelId);
        var shown = RarityGems(levelId);
        var i = 0;
        foreach (var gem in mark.Children)
        {
            gem.SetActiveIfChanged(i++ < shown);
            if (gem.GetComponentBelow<Icon>() is { } icon)
                icon.Color = color;
        }
    }

    /// <summary>
    /// The animation of the diamonds a duplicate became, for a clip player on the diamonds themselves: its first
    /// frame hides them, its last shows them at their size.
    /// </summary>
    public static AnimationClip DiamondClip() =>
        new AnimationClip("Diamonds")
            .Add(EffectKit.Track("", ClipProperty.Alpha, (0, 0), (DiamondFadeIn, 1), (DiamondSettledAt, 1)))
            .Scale("", (0, DiamondPopStart), (DiamondPeakAt, DiamondPopPeak), (DiamondSettledAt, 1));

    /// <summary>The sprite of a collectable card of a deck.</summary>
    public static Sprite? Face(int deckId, int slot) => DeckPacketHandler.GetDeckFace(deckId, DeckPacketDefine.CollectCardsCode[slot]);

    /// <summary>
    /// Plays the looping light of a rarity level behind a card, in the holder that carries the card; null when
    /// the level has no light. The caller recycles the returned request.
    /// </summary>
    public static PfxInfo? ShowLevelLight(Image card, int levelId)
    {
        if (PfxMgr.Inst is not { } pfx || !Enum.TryParse<PfxType>(ConfDeckPacketLevel.Get(levelId)?.EffectType, out var type))
            return null;
        var holder = card.Owner.Parent?.Rect ?? card.Rect;
        var at = card.Rect.Position;
        var info = new PfxInfo(PfxDefine.ToInt(type)) { Parent = holder, OriginPos = at, TargetPos = at, IsLoop = true };
        if (pfx.CreatePfx(info) is not { } effect)
            return null;
        pfx.Show(info, effect);
        // Held at the holder's centre, so the light stays on the card when the texts around it move.
        var element = effect.Owner.GetComponent<Patience.Toolkit.Layout.LayoutElement>() ?? effect.Owner.AddComponent<Patience.Toolkit.Layout.LayoutElement>();
        element.IgnoreLayout = true;
        var rect = effect.Owner.Rect!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        var scale = card.Rect.Size.Y / LightCardHeight;
        rect.LocalScale = new Vector3(scale, scale, 1);
        effect.Owner.SendToBack();
        return info;
    }
}
