using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Resources;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Templates;
using Patience.Toolkit.Timing;

namespace Patience.Game.TableView.Desk.Anim;

/// <summary>
/// The animated koi pond behind the table: the still water, koi swimming slow loops round the rim (a tap
/// startles one into a dash that eases back), drifting petals and twinkling motes. A tap on the water is a
/// background tap. It turns a quarter in landscape, as full pictures do.
/// </summary>
public sealed class KoiPond : Component
{
    /// <summary>The template of the whole scene, for high-level devices.</summary>
    public const string DetailedPath = "Prefab/Desk/Anim/KoiPond";

    /// <summary>The template of the lighter scene: the koi alone.</summary>
    public const string SimplePath = "Prefab/Desk/Anim/KoiPondSimple";

    /// <summary>The still water's atlas and sprite.</summary>
    public const string PictureAtlas = "Atlas/DeskBg";

    /// <summary>The still water's sprite.</summary>
    public const string PictureSprite = "desk_bg_11";

    /// <summary>A startled koi's speed, in loops per period.</summary>
    public const float AccelerateSpeed = 5f;

    /// <summary>A koi's usual speed.</summary>
    public const float NormalSpeed = 1f;

    /// <summary>How much a startled koi slows every <see cref="ReduceStep"/> seconds.</summary>
    public const float ReduceSpeed = 0.5f;

    /// <summary>Seconds between the slow-down steps.</summary>
    public const float ReduceStep = 0.1f;

    // Drifting petals turn only this much of the way they go.
    private const float DriftTurn = 0.25f;

    // The fish glide slowly for as long as the pond shows: they move at the ambient rate, and the frames
    // between show nothing new.
    private float _heldSeconds;

    private readonly List<Swimmer> _swimmers = [];
    private Rect _picture = null!;
    private Rect _water = null!;

    /// <summary>Whether the petals and motes swim with the koi.</summary>
    public bool Detailed { get; private set; }

    /// <summary>The moving layers shown.</summary>
    public IReadOnlyList<SceneObject> Layers => [.. _swimmers.Select(s => s.Owner)];

    /// <summary>The speed of a layer now (1 unless startled).</summary>
    public float SpeedOf(int layer) => _swimmers[layer].Speed;

    /// <summary>Registers the two pond templates.</summary>
    public static void Register(TemplateCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Register(DetailedPath, _ => Build(detailed: true));
        catalog.Register(SimplePath, _ => Build(detailed: false));
    }

    /// <summary>Sizes the scene to cover the screen: the picture's height along the screen's long side.</summary>
    public void Fit(bool isLandscape, float longSide)
    {
        _picture.SizeDelta = new Vector2(longSide * KoiPondLayers.PictureWidth / KoiPondLayers.PictureHeight, longSide);
        _picture.SetLocalRotationZ(isLandscape ? 90 : 0);
        foreach (var swimmer in _swimmers)
            swimmer.Place(_picture.SizeDelta);
    }

    /// <summary>Startles a koi: it dashes and eases back to its usual pace.</summary>
    public void Startle(int layer)
    {
        var swimmer = _swimmers[layer];
        if (swimmer.Layer.Motion != LayerMotion.Swim)
            return;
        SoundMgr.Inst?.PlaySound(SoundIndex.Pop);
        swimmer.Speed = AccelerateSpeed;
        swimmer.SlowDownIn = ReduceStep;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _picture = Owner.Find("Picture")!.Rect!;
        _water = _picture.Owner.Find("Water")!.Rect!;
        var layers = _picture.Owner.Find("Layers")!;
        var shown = Detailed ? KoiPondLayers.Layers : [.. KoiPondLayers.Layers.Where(l => l.Motion == LayerMotion.Swim)];
        var random = new Random(7);
        for (var i = 0; i < shown.Count; i++)
        {
            var index = i;
            var o = SceneObject.CreateRect(shown[i].Sprite);
            o.SetParent(layers, keepWorld: false);
            var image = o.AddComponent<Image>();
            image.Sprite = ResManager.GetSpriteFromPool(KoiPondLayers.Atlas, shown[i].Sprite, false);
            image.HitTarget = shown[i].Motion == LayerMotion.Swim;
            if (image.HitTarget)
                o.AddComponent<ClickListener>().OnClick += _ => Startle(index);
            // Each layer starts at its own point of its loop, so the pond never opens in step.
            _swimmers.Add(new Swimmer(o, image, shown[i]) { Phase = (float)random.NextDouble() });
        }
        Fit(OrientManager.CurrentIsLandscape, 1920);
    }

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (!time.Steps(Tween.AmbientFrameRate))
        {
            _heldSeconds += time.Delta;
            return;
        }
        var delta = _heldSeconds + time.Delta;
        _heldSeconds = 0;
        // Each swimmer's new place, turn and shimmer ask for the redraw themselves, of just where it was and is.
        foreach (var swimmer in _swimmers)
        {
            swimmer.Tick(delta);
            swimmer.Place(_picture.SizeDelta);
        }
    }

    private static SceneObject Build(bool detailed)
    {
        var root = SceneObject.CreateRect(detailed ? "KoiPond" : "KoiPondSimple");
        root.Rect!.Stretch();
        var picture = SceneObject.CreateRect("Picture");
        picture.SetParent(root, keepWorld: false);
        var still = picture.AddComponent<Image>();
        still.Sprite = ResManager.GetSpriteFromPool(PictureAtlas, PictureSprite, false);
        var water = SceneObject.CreateRect("Water");
        water.SetParent(picture, keepWorld: false);
        water.Rect!.Stretch();
        water.AddComponent<UIRaycast>();
        water.AddComponent<AnimBgClick>();
        var layers = SceneObject.CreateRect("Layers");
        layers.SetParent(picture, keepWorld: false);
        layers.Rect!.Stretch();
        root.AddComponent<KoiPond>().Detailed = detailed;
        return root;
    }

    private sealed class Swimmer(SceneObject owner, Image image, SceneLayer layer)
    {
        public SceneObject Owner { get; } = owner;

        public SceneLayer Layer { get; } = layer;

        public float Phase { get; set; }

        public float Speed { get; set; } = NormalSpeed;

        public float SlowDownIn { get; set; }

        public void Tick(float delta)
        {
            Phase = (Phase + (delta * Speed / (float)Layer.Period)) % 1f;
            if (Speed <= NormalSpeed)
                return;
            SlowDownIn -= delta;
            while (SlowDownIn <= 0 && Speed > NormalSpeed)
            {
                Speed = MathF.Max(NormalSpeed, Speed - ReduceSpeed);
                SlowDownIn += ReduceStep;
            }
        }

        // The layer's place on its loop, in the picture's rectangle (y up, origin at its centre).
        public void Place(Vector2 size)
        {
            var scale = size.Y / KoiPondLayers.PictureHeight;
            if (image.Sprite is { } sprite)
                Owner.Rect!.SizeDelta = sprite.Size * scale;
            var (point, heading) = Layer.Motion == LayerMotion.Twinkle ? (At(Layer.Path[0]), Vector2.UnitY) : OnLoop(Phase);
            Owner.Rect!.AnchoredPosition = new Vector2((point.X - (KoiPondLayers.PictureWidth / 2)) * scale, ((KoiPondLayers.PictureHeight / 2) - point.Y) * scale);
            if (Layer.Motion == LayerMotion.Twinkle)
            {
                image.Alpha = 0.35f + (0.65f * (0.5f + (0.5f * MathF.Sin(Phase * MathF.Tau))));
                return;
            }
            // The sprite's head points up; the picture's y points down.
            var degrees = float.RadiansToDegrees(MathF.Atan2(-heading.Y, heading.X)) - 90;
            Owner.Transform.SetLocalRotationZ(Layer.Motion == LayerMotion.Drift ? degrees * DriftTurn : degrees);
        }

        private static Vector2 At((double X, double Y) p) => new((float)p.X, (float)p.Y);

        // A smooth closed curve through the loop's points (Catmull-Rom), and its direction.
        private (Vector2 Point, Vector2 Heading) OnLoop(float phase)
        {
            var path = Layer.Path;
            var n = path.Count;
            var u = phase * n;
            var i = (int)MathF.Floor(u);
            var f = u - i;
            var p0 = At(path[(i - 1 + n) % n]);
            var p1 = At(path[i % n]);
            var p2 = At(path[(i + 1) % n]);
            var p3 = At(path[(i + 2) % n]);
            var f2 = f * f;
            var f3 = f2 * f;
            var point = 0.5f * ((2 * p1) + ((p2 - p0) * f) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * f2) + (((3 * p1) - p0 - (3 * p2) + p3) * f3));
            var tangent = 0.5f * ((p2 - p0) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * 2 * f) + (((3 * p1) - p0 - (3 * p2) + p3) * 3 * f2));
            return (point, tangent);
        }
    }
}
