using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.TableView.Effects.Components;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.Theme;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Drawing.Effects;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Templates;
using SkiaSharp;
using static Patience.Game.TableView.Effects.Templates.EffectKit;

namespace Patience.Game.TableView.Effects.Templates;

/// <summary>
/// The effect templates under their logical paths, and the two effect roots. Sizes are canvas units: a card is
/// about 154 × 228.
/// </summary>
public static class EffectTemplates
{
    /// <summary>The effect root canvas's own sorting order, before its lift above the interface.</summary>
    public const int RootSortOrder = 60;

    static readonly SKColor SkyBlue = SKColor.Parse("#7FC4F5");
    static readonly SKColor IceWhite = SKColor.Parse("#E6F6FF");
    static readonly SKColor Emerald = SKColor.Parse("#3FBF84");
    static readonly SKColor Mint = SKColor.Parse("#B8F5D6");
    static readonly SKColor Violet = SKColor.Parse("#8E74F0");
    static readonly SKColor Lilac = SKColor.Parse("#D9CCFF");
    static readonly SKColor RarityBlue = SKColor.Parse("#4FA8FF");
    static readonly SKColor RarityPurple = SKColor.Parse("#B067FF");
    static readonly SKColor RarityRed = SKColor.Parse("#FF5A5F");

    /// <summary>The template builders by path.</summary>
    public static IReadOnlyDictionary<string, Func<World, SceneObject>> Builders { get; } = new Dictionary<string, Func<World, SceneObject>>(StringComparer.Ordinal)
    {
        [PfxMgr.RootEffectPath] = _ => BuildRoot("RootEffect", RootSortOrder, isLifted: true),
        [PfxMgr.TableEffectPath] = _ => BuildRoot("TableEffect", UIDefine.TableEffectSortOrder, isLifted: false),
        ["Pfx/Common/CardCollectPfx"] = _ => CardCollect(),
        ["Pfx/Common/CardClubPfx"] = _ => SuitBurst("CardClubPfx", "suit_club", Palette.SuitBlack),
        ["Pfx/Common/CardDiamondPfx"] = _ => SuitBurst("CardDiamondPfx", "suit_diamond", Palette.Crimson),
        ["Pfx/Common/CardHeartPfx"] = _ => SuitBurst("CardHeartPfx", "suit_heart", Palette.Crimson),
        ["Pfx/Common/CardSpadePfx"] = _ => SuitBurst("CardSpadePfx", "suit_spade", Palette.SuitBlack),
        ["Pfx/Common/DcFlyToPfx"] = _ => DcFlyTo(),
        ["Pfx/Common/RoyalColorPfx"] = _ => RoyalColor(),
        ["Pfx/Deck/DiamondFlyPfx"] = _ => Flyer("DiamondFlyPfx", "diamond", 84f, SkyBlue, IceWhite),
        ["Pfx/Deck/DeckFlyPfx"] = _ => DeckFly(),
        ["Pfx/Deck/SideBluePfx"] = _ => Side("SideBluePfx", RarityBlue),
        ["Pfx/Deck/SidePurplePfx"] = _ => Side("SidePurplePfx", RarityPurple),
        ["Pfx/Deck/SideRedPfx"] = _ => Side("SideRedPfx", RarityRed),
        ["Pfx/Common/DiamondRewardPfx"] = _ => Flash("DiamondRewardPfx", 280f, SkyBlue, IceWhite, 18, "diamond"),
        ["Pfx/Deck/CardRewardPfx"] = _ => Flash("CardRewardPfx", 360f, Palette.Gold, WarmWhite, 28, "star"),
        ["Pfx/Journey/MarkTargetPfx"] = _ => MarkTarget(),
        ["Pfx/Journey/PropCollectionPfx"] = _ => Flyer("PropCollectionPfx", "star", 96f, Palette.Gold, WarmWhite),
        ["Pfx/Journey/GlowLoopPfx"] = _ => GlowLoop("GlowLoopPfx", 320f, Palette.Gold),
        ["Pfx/Common/GemCollectPfx"] = _ => Flash("GemCollectPfx", 260f, Emerald, Mint, 16, "gem"),
        ["Pfx/Common/GemCollectFlyPfx"] = _ => Flyer("GemCollectFlyPfx", "gem", 72f, Emerald, Mint),
        ["Pfx/Common/PropBubbleAddPfx"] = _ => PropBubbleAdd(),
        ["Pfx/TreasureBox/TreasureBoxRewardPfx"] = _ => TreasureBoxReward(),
        ["Pfx/Common/TaskExpCollectionPfx"] = _ => Flash("TaskExpCollectionPfx", 240f, Lilac, WarmWhite, 14, "exp"),
        ["Pfx/Common/TaskExpFlyPfx"] = _ => Flyer("TaskExpFlyPfx", "exp", 64f, Violet, Lilac),
        ["Pfx/TreasureBox/TreasureBoxShakePfx"] = _ => TreasureBoxShake(),
        ["Pfx/Common/CardExtraScorePfx"] = _ => CardExtraScore(),
        ["Pfx/Common/CoinFlyPfx"] = _ => Flyer("CoinFlyPfx", "coin", 76f, Palette.Gold, PaleGold),
        ["Pfx/Common/PropPopupPfx"] = _ => PropPopup(),
        ["Pfx/Common/CardTipPfx"] = _ => CardTip(),
    };

    /// <summary>Registers every template that the catalogue does not hold yet (a test or a theme may have put its own first).</summary>
    public static void Register(TemplateCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var (path, build) in Builders)
        {
            if (!catalog.Contains(path))
                catalog.Register(path, build);
        }
    }

    // Both roots scale alike, so an effect is the same size on the table as over the interface.
    static SceneObject BuildRoot(string name, int sortOrder, bool isLifted)
    {
        var root = SceneObject.CreateRect(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var effect = root.AddComponent<RootEffect>();
        effect.Canvas = canvas;
        effect.IsLifted = isLifted;
        effect.CanvasDefine = new CanvasDefine(new Vector2(1080f, 1920f), new Vector2(1920f, 1080f), VerMatchWeight: 0f, HorMatchWeight: 1f);
        return root;
    }

    // "+2" over a collected card: it pops, rises and fades, with a puff of gold.
    static SceneObject CardCollect()
    {
        var (root, effect) = Root<MessagePfx>("CardCollectPfx", 260f, 140f);
        var body = Child(root, "Body", 260f, 140f);
        Art(body, "glow", 200f, Palette.Gold.WithAlpha(150));
        effect.Message = Counter(body, TypeScale.Display);
        effect.Particles = [Burst(root, 14, 260f, Palette.Gold, WarmWhite, size: 30f)];
        Clip(body, new AnimationClip("Rise")
            .Add(Track("", ClipProperty.AnchoredY, (0f, 0f), (1f, 120f)))
            .Scale("", (0f, 0.5f), (0.18f, 1.15f), (0.32f, 1f), (1f, 1f))
            .Add(Track("", ClipProperty.Alpha, (0f, 0f), (0.1f, 1f), (0.7f, 1f), (1f, 0f))));
        body.AddComponent<FadeGroup>().BlocksHits = false;
        return root;
    }

    // A suit bursting from a card that reaches its foundation: rays and a disc of light open behind a suit badge.
    static SceneObject SuitBurst(string name, string suit, SKColor ink)
    {
        var (root, effect) = Root<PfxBehaviour>(name, 320f, 320f);
        var rays = Art(root, "rays", 320f, Palette.Gold.WithAlpha(220)).Owner;
        var disc = Art(root, "glow", 220f, WarmWhite).Owner;
        var badge = Child(root, "Badge", 120f, 120f);
        Art(badge, "ring", 150f, Palette.Gold);
        Art(badge, suit, 84f, ink);
        effect.Particles = [Burst(root, 22, 420f, Palette.Gold, WarmWhite)];
        var clip = new AnimationClip("Burst")
            .Scale("Rays", (0f, 0.3f), (0.35f, 1.1f), (1f, 1.3f))
            .Add(Track("Rays", ClipProperty.RotationZ, (0f, 0f), (1f, 45f)))
            .Add(Track("Rays", ClipProperty.Alpha, (0f, 0f), (0.15f, 0.9f), (0.6f, 0.7f), (1f, 0f)))
            .Scale("glow", (0f, 0.4f), (0.2f, 1.1f), (1f, 0.8f))
            .Add(Track("glow", ClipProperty.Alpha, (0f, 0f), (0.12f, 0.95f), (0.7f, 0.6f), (1f, 0f)))
            .Scale("Badge", (0f, 0f), (0.2f, 1.25f), (0.35f, 1f), (0.75f, 1f), (1f, 0.6f))
            .Add(Track("Badge", ClipProperty.AnchoredY, (0f, 0f), (0.35f, 10f), (1f, 40f)));
        rays.Name = "Rays";
        disc.Name = "glow";
        Clip(root, clip);
        badge.AddComponent<FadeGroup>().BlocksHits = false;
        Clip(badge, new AnimationClip("Fade").Add(Track("", ClipProperty.Alpha, (0f, 1f), (0.75f, 1f), (1f, 0f))));
        return root;
    }

    // A star that arcs from a calendar day to the cup, twinkling as it goes.
    static SceneObject DcFlyTo()
    {
        var (root, effect) = Root<BlendYPfx>("DcFlyToPfx", 120f, 120f);
        var lift = Child(root, "Lift", 120f, 120f);
        Art(lift, "glow", 170f, Palette.Gold.WithAlpha(200));
        Art(lift, "star", 96f, SKColors.White);
        effect.Child = lift.Rect;
        effect.ChildYCurve = Keys((0f, 0f), (0.5f, 0.28f), (1f, 0f));
        effect.Particles = [Trail(root, Palette.Gold, WarmWhite)];
        return root;
    }

    // Four suit badges, one shown per request.
    static SceneObject RoyalColor()
    {
        var (root, effect) = Root<RoyalColorPfx>("RoyalColorPfx", 140f, 140f);
        SceneObject Badge(string suit, SKColor ink)
        {
            var badge = Child(root, suit, 140f, 140f);
            Art(badge, "glow", 180f, Palette.Gold.WithAlpha(170));
            Art(badge, "glow", 110f, WarmWhite);
            Art(badge, "ring", 140f, Palette.Gold);
            Art(badge, suit, 72f, ink);
            return badge;
        }
        effect.Club = Badge("suit_club", Palette.SuitBlack);
        effect.Heart = Badge("suit_heart", Palette.Crimson);
        effect.Diamond = Badge("suit_diamond", Palette.Crimson);
        effect.Spade = Badge("suit_spade", Palette.SuitBlack);
        effect.Particles = [Trail(root, Palette.Gold, WarmWhite, rate: 30f)];
        return root;
    }

    // An icon in flight (a given sprite, else the effect's own) with a halo and a trail of sparkles.
    static SceneObject Flyer(string name, string art, float size, SKColor glow, SKColor sparkle)
    {
        var (root, effect) = Root<ImagePfx>(name, size, size);
        Art(root, "glow", size * 1.9f, glow.WithAlpha(170));
        effect.Fallback = ArtOf(art);
        effect.Image = Picture(root, "Icon", effect.Fallback, size, size, SKColors.White);
        effect.Particles = [Trail(root, glow, sparkle, size: size * 0.4f)];
        return root;
    }

    // A card back flying out of a pack, edged in gold light.
    static SceneObject DeckFly()
    {
        var (root, effect) = Root<ImagePfx>("DeckFlyPfx", 154f, 228f);
        Picture(root, "Glow", EffectArt.Get("card_glow"), 214f, 288f, Palette.Gold);
        effect.Fallback = EffectArt.Get("card_back");
        effect.Image = Picture(root, "Card", effect.Fallback, 154f, 228f, SKColors.White);
        effect.Particles = [Trail(root, Palette.Gold, WarmWhite, rate: 60f, size: 34f)];
        return root;
    }

    // The rarity glow breathes in 1.8 s and its twinkles grow and fade where they are born: at this rate a step changes
    // the glow by a few levels and moves nothing by more than a pixel, where the eye can't tell it from the ambient
    // thirty. Each step redraws the glow's whole rectangle (round ten cards in a pack of ten), and the twinkles step
    // with the breath, so the frames between draw nothing.
    internal const float SideLightFrameRate = Tween.AmbientFrameRate / 2;

    // The rarity glow around a card: a breathing frame of coloured light with a few twinkles on its edge.
    static SceneObject Side(string name, SKColor color)
    {
        var (root, effect) = Root<PfxBehaviour>(name, 214f, 288f);
        Picture(root, "Outer", EffectArt.Get("card_glow"), 240f, 320f, color.WithAlpha(160));
        Picture(root, "Inner", EffectArt.Get("card_glow"), 214f, 288f, color);
        var twinkles = Twinkle(root, 190f, 264f, color, rate: 10f);
        twinkles.FrameRate = SideLightFrameRate;
        effect.Particles = [twinkles];
        Clip(root, new AnimationClip("Breathe", ClipWrapMode.Loop) { FrameRate = SideLightFrameRate }
            .Add(Track("Outer", ClipProperty.Alpha, (0f, 0.35f), (0.9f, 1f), (1.8f, 0.35f)))
            .Scale("Outer", (0f, 1f), (0.9f, 1.04f), (1.8f, 1f)));
        return root;
    }

    // A flash where something lands: a ring opens, rays spin out, sparkles scatter and the arrival pops in the middle.
    static SceneObject Flash(string name, float size, SKColor color, SKColor light, int sparkles, string icon)
    {
        var (root, effect) = Root<PfxBehaviour>(name, size, size);
        Art(root, "rays", size * 1.4f, color.WithAlpha(230)).Owner.Name = "Rays";
        Art(root, "glow", size * 0.9f, light.WithAlpha(220)).Owner.Name = "Core";
        Art(root, "ring", size, color).Owner.Name = "Ring";
        Picture(root, "Icon", ArtOf(icon), size * 0.36f, size * 0.36f, SKColors.White);
        effect.Particles = [Burst(root, sparkles, size * 3f, color, light, size: size * 0.16f, life: 0.6f)];
        Clip(root, new AnimationClip("Flash")
            .Scale("Ring", (0f, 0.3f), (0.5f, 1.7f))
            .Add(Track("Ring", ClipProperty.Alpha, (0f, 1f), (0.5f, 0f)))
            .Scale("Core", (0f, 0.3f), (0.12f, 1f), (0.5f, 0.7f))
            .Add(Track("Core", ClipProperty.Alpha, (0f, 0f), (0.08f, 0.9f), (0.5f, 0f)))
            .Scale("Rays", (0f, 0.5f), (0.5f, 1.2f))
            .Add(Track("Rays", ClipProperty.RotationZ, (0f, 0f), (0.5f, 30f)))
            .Add(Track("Rays", ClipProperty.Alpha, (0f, 0f), (0.08f, 1f), (0.5f, 0f)))
            .Scale("Icon", (0f, 0.2f), (0.14f, 1.25f), (0.26f, 1f), (0.5f, 0.9f))
            .Add(Track("Icon", ClipProperty.Alpha, (0f, 1f), (0.35f, 1f), (0.5f, 0f))));
        return root;
    }

    // The current journey level: three gold halos pulse out in turn round its plate under a bobbing pin.
    static SceneObject MarkTarget()
    {
        const float plate = 176f;
        const float pinRest = 124f;
        const float pinBob = 16f;
        var (root, effect) = Root<MarkTargetPfx>("MarkTargetPfx", plate, plate);
        effect.Halos = [.. Enumerable.Range(0, 3).Select(i => Art(root, "ring", plate, Palette.Gold))];
        // The pin bobs from its rest above the plate: the effect starts it at its parent's origin.
        var rest = Child(root, "SignRest", 1f, 1f, y: pinRest);
        var sign = Child(rest, "Sign", 90f, 90f);
        Art(sign, "glow", 130f, Palette.Gold.WithAlpha(140));
        Art(sign, "pin", 90f, SKColors.White);
        var signTarget = Child(rest, "SignTarget", 1f, 1f, y: pinBob);
        effect.Sign = sign.Transform;
        effect.SignTargetPos = signTarget.Transform;
        effect.TargetScale = new Vector3(1.55f, 1.55f, 1f);
        effect.ScaleCurve = Keys((0f, 0f), (1f, 1f));
        effect.AlphaCurve = Keys((0f, 0f), (0.4f, 0.25f), (1f, 1f));
        effect.SignCurve = Keys((0f, 0f), (0.5f, 1f), (1f, 0f));
        effect.NormalColor = Palette.Gold;
        effect.HardColor = Palette.Crimson;
        return root;
    }

    // A slow golden glow behind a reward box: rays turn while the light breathes.
    static SceneObject GlowLoop(string name, float size, SKColor color)
    {
        var (root, effect) = Root<PfxBehaviour>(name, size, size);
        Art(root, "rays", size, color.WithAlpha(200)).Owner.Name = "Rays";
        Art(root, "glow", size * 0.75f, color.WithAlpha(230)).Owner.Name = "Core";
        effect.Particles = [Twinkle(root, size * 0.6f, size * 0.6f, color, rate: 6f)];
        Clip(root, new AnimationClip("Glow", ClipWrapMode.Loop)
            .Add(Track("Rays", ClipProperty.RotationZ, (0f, 0f), (6f, 360f)))
            .Add(Track("Core", ClipProperty.Alpha, (0f, 0.6f), (1f, 1f), (2f, 0.6f), (3f, 1f), (4f, 0.6f), (5f, 1f), (6f, 0.6f))));
        return root;
    }

    // A prop bubble: the icon and "+N" pop up on a soft light and drift upwards.
    static SceneObject PropBubbleAdd()
    {
        var (root, effect) = Root<PropBubbleAddPfx>("PropBubbleAddPfx", 240f, 120f);
        var body = Child(root, "Body", 240f, 120f);
        Art(body, "glow", 220f, WarmWhite.WithAlpha(200));
        effect.Icon = Picture(body, "Icon", null, 84f, 84f, SKColors.White, x: -52f);
        effect.Count = Counter(body, TypeScale.Title, width: 140f, x: 46f);
        body.AddComponent<FadeGroup>().BlocksHits = false;
        var player = body.AddComponent<ClipPlayer>();
        player.Clip = new AnimationClip("Bubble")
            .Scale("", (0f, 0f), (0.2f, 1.15f), (0.35f, 1f), (1.5f, 1f))
            .Add(Track("", ClipProperty.AnchoredY, (0f, 0f), (1.5f, 80f)))
            .Add(Track("", ClipProperty.Alpha, (0f, 1f), (1.1f, 1f), (1.5f, 0f)));
        effect.Animation = player;
        effect.Particles = [Burst(root, 10, 220f, Palette.Gold, WarmWhite, size: 26f)];
        return root;
    }

    // A reward out of a treasure box: the prop on a disc of light with its count.
    static SceneObject TreasureBoxReward()
    {
        var (root, effect) = Root<TreasureBoxRewardPfx>("TreasureBoxRewardPfx", 180f, 180f);
        Art(root, "rays", 300f, Palette.Gold.WithAlpha(150));
        Art(root, "glow", 220f, WarmWhite.WithAlpha(210));
        // The count stands beside the icon, large and gold, as the reward's headline; the pair is centred.
        effect.PropIcon = Picture(root, "Icon", null, 120f, 120f, SKColors.White, x: -50f);
        effect.PropCount = Counter(root, TypeScale.Display, width: 200f, x: 100f, y: -8f);
        effect.PropCountOutline = effect.PropCount.Owner.GetComponent<Outline>();
        effect.PropCountShadow = effect.PropCount.Owner.GetComponent<Shadow>();
        effect.PropCountGradient = effect.PropCount.Owner.GetComponent<Gradient>();
        effect.TextOriginOutlineColor = GoldEdge;
        effect.TextOriginShadowColor = new SKColor(0, 0, 0, 110);
        effect.TextTargetOutlineColor = Palette.Crimson;
        effect.TextTargetShadowColor = GoldEdge;
        effect.DefaultIcon = PropArt;
        effect.Particles = [Burst(root, 16, 320f, Palette.Gold, WarmWhite)];
        return root;
    }

    // The glow of a box that is ready to open.
    static SceneObject TreasureBoxShake()
    {
        // Sized for a small box on a bar or a panel: the light stays close round the box.
        var (root, effect) = Root<TreasureBoxShakePfx>("TreasureBoxShakePfx", 200f, 200f);
        Art(root, "rays", 230f, Palette.Gold.WithAlpha(210)).Owner.Name = "Rays";
        Art(root, "glow", 170f, PaleGold.WithAlpha(230)).Owner.Name = "Core";
        effect.Particles = [Twinkle(root, 150f, 130f, Palette.Gold, rate: 10f)];
        Clip(root, new AnimationClip("Ready", ClipWrapMode.Loop)
            .Add(Track("Rays", ClipProperty.RotationZ, (0f, 0f), (4f, 360f)))
            .Scale("Core", (0f, 0.9f), (0.5f, 1.08f), (1f, 0.9f)));
        return root;
    }

    // "+N" rising from a card.
    static SceneObject CardExtraScore()
    {
        var (root, effect) = Root<CardExtraScorePfx>("CardExtraScorePfx", 240f, CardExtraScorePfx.Height);
        var body = Child(root, "Body", 240f, CardExtraScorePfx.Height);
        Art(body, "glow", 190f, Palette.Gold.WithAlpha(120));
        effect.ScoreText = Counter(body, TypeScale.Display);
        body.AddComponent<FadeGroup>().BlocksHits = false;
        var player = root.AddComponent<ClipPlayer>();
        player.Clip = new AnimationClip("Rise")
            .Add(Track("Body", ClipProperty.AnchoredY, (0f, 0f), (Attach.CardExtraScoreAnim.Duration, CardExtraScorePfx.Rise)))
            .Scale("Body", (0f, 0.4f), (0.2f, 1.2f), (0.35f, 1f), (1.4f, 1f))
            .Add(Track("Body", ClipProperty.Alpha, (0f, 0f), (0.12f, 1f), (1f, 1f), (1.4f, 0f)));
        effect.Animation = player;
        effect.Animations = player;
        effect.Particles = [Burst(body, 8, 180f, Palette.Gold, WarmWhite, size: 24f)];
        return root;
    }

    // A prop popping up with its count; callers move and fade it.
    static SceneObject PropPopup()
    {
        var (root, effect) = Root<PropPopupPfx>("PropPopupPfx", 240f, 120f);
        Art(root, "glow", 200f, WarmWhite.WithAlpha(190));
        effect.Icon = Picture(root, "Icon", null, 88f, 88f, SKColors.White, x: -50f);
        effect.Count = Counter(root, TypeScale.Title, width: 140f, x: 48f);
        effect.Particles = [Twinkle(root, 200f, 90f, Palette.Gold, rate: 10f)];
        return root;
    }

    // The highlight the undo guide puts on a card; callers pulse its alpha.
    static SceneObject CardTip()
    {
        var (root, effect) = Root<PfxBehaviour>("CardTipPfx", 214f, 288f);
        Picture(root, "Outer", EffectArt.Get("card_glow"), 236f, 312f, Palette.Gold.WithAlpha(170));
        Picture(root, "Inner", EffectArt.Get("card_glow"), 214f, 288f, PaleGold);
        effect.Particles = [Twinkle(root, 170f, 250f, Palette.Gold, rate: 5f)];
        return root;
    }

    // The diamonds that fly and flash are the currency's own picture, as on every balance.
    const string CurrencyArt = "diamond";

    static Sprite? ArtOf(string art) => art == CurrencyArt ? Currency.Sprite ?? EffectArt.Get(art) : EffectArt.Get(art);

    static Sprite? PropArt(PropType type) => type switch
    {
        PropType.Diamond => ArtOf(CurrencyArt),
        PropType.Exp => EffectArt.Get("exp"),
        _ => EffectArt.Get("star"),
    };
}
