/*
 * Builds the page's fixed widgets and, for each guide opened, the picture that its path names.
 * Build runs first and fills the fields; OnOpen then sets the texts, activates the finger and has
 * LoadEffect put the result of BuildEffect into the holder. The finger and the picture both
 * animate through clip players that start when their objects are enabled.
 */
using System.Numerics;
using Patience.Game.Frame.Resources;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Game.FunctionInfo;
using Patience.Game.Theme;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Guide;

/// <summary>
/// The one-page guide's objects: the picture framed like the help pages, the text, and close beside the try
/// button with its pointing finger.
/// </summary>
public sealed partial class SingleGuideNode
{
    /// <summary>The stage challenge's welcome picture.</summary>
    public const string DcWelcomeEffect = "Prefab/UI/Node/Guide/Dc1Effect";

    private const float ArtWidth = 600;
    private const float ArtHeight = 400;
    private const float ArtScale = 0.9f;
    private const float TextWidth = 640;
    private const float FingerSide = 12 * Space.Unit;
    private const float FingerBob = Space.Small;
    private const float FingerBobSeconds = 0.5f;

    // Each picture is drawn from the parts of one help item, back to front, and plays that item's clip.
    private static readonly Dictionary<string, (string Art, string[] Parts)> Effects = new(StringComparer.Ordinal)
    {
        ["Dc1Effect"] = ("BuffDcInfoItem03", ["Scene", "Stages", "Rays", "Crown"]),
    };

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        // The holder takes the picture's size after scaling, 600 x 0.9 = 540 by 400 x 0.9 = 360,
        // so the column reserves that room even while no picture is loaded.
        _effectHolder = SceneObject.CreateRect("Effect").Sized(ArtWidth * ArtScale, ArtHeight * ArtScale);
        _try = Buttons.Primary(width: 44 * Space.Unit);
        _try.Owner.Name = "Try";
        _tryText = DialogBits.LabelOf(_try);
        _close = Buttons.Quiet(width: 36 * Space.Unit);
        _close.Owner.Name = "Later";
        _closeText = DialogBits.LabelOf(_close);
        _finger = Finger(_try.Owner);
        var parts = Place(root, Dialog.Frame(title: _title = Label.Title(),
            Column(Space.Large, _effectHolder, _content = Label.Body().Wide(TextWidth), Row(Space.Medium, _close, _try))));
        // The frame's own close button is hidden, which leaves OfferClose in charge of when the
        // player may dismiss the page.
        parts.Close.Owner.SetActive(false);
    }

    // A finger resting on the try button's lower edge, nodding at it.
    private static SceneObject Finger(SceneObject button)
    {
        var holder = SceneObject.CreateRect("FingerHolder");
        holder.SetParent(button, keepWorld: false);
        // Keeps the button's layout from placing the finger in line with its label.
        holder.AddComponent<LayoutElement>().IgnoreLayout = true;
        holder.Rect!.AnchorMin = holder.Rect.AnchorMax = new Vector2(0.75f, 0.5f);
        holder.Rect.SizeDelta = new Vector2(FingerSide, FingerSide);
        var finger = SceneObject.CreateRect("Finger");
        finger.SetParent(holder, keepWorld: false);
        finger.Rect!.SizeDelta = new Vector2(FingerSide, FingerSide);
        finger.Rect.Pivot = new Vector2(0.3f, 1);
        finger.AddComponent<FingerGraphic>();
        var nod = holder.AddComponent<ClipPlayer>();
        // The track finds its object by the name "Finger", so the child below the holder must keep
        // that name. It rises from -FingerBob to 0 in half a second and then runs back, one full
        // nod a second.
        nod.Clip = new AnimationClip("Nod", ClipWrapMode.PingPong)
            .Add(new ClipTrack("Finger", ClipProperty.AnchoredY, new Curve(new Keyframe(0, -FingerBob), new Keyframe(FingerBobSeconds, 0))));
        nod.PlayOnEnable = true;
        // Starts hidden; OnOpen activates it, and PlayOnEnable starts the nod at that moment.
        holder.SetActive(false);
        return holder;
    }

    // The picture a path names, or nothing for a path this game has no picture for.
    private static SceneObject? BuildEffect(string path)
    {
        // Keeps what follows the last slash: "Prefab/UI/Node/Guide/Dc1Effect" gives "Dc1Effect".
        // Without a slash LastIndexOf returns -1, so the slice starts at 0 and keeps the whole
        // path.
        var name = path[(path.LastIndexOf('/') + 1)..];
        if (!Effects.TryGetValue(name, out var effect))
            return null;
        var frame = SceneObject.CreateRect(name);
        frame.Rect!.SizeDelta = new Vector2(ArtWidth, ArtHeight);
        frame.Transform.LocalScale = new Vector3(ArtScale, ArtScale, 1);
        frame.AddComponent<Surface>().Style = Styles.Row with { Radius = 5 * Space.Unit };
        // Later parts are added over earlier ones, so the array's order is the drawing order. Each
        // sprite's name joins art and part, as in "BuffDcInfoItem03Scene".
        foreach (var part in effect.Parts)
        {
            var layer = SceneObject.CreateRect(part);
            layer.SetParent(frame, keepWorld: false);
            layer.Rect!.SizeDelta = new Vector2(ArtWidth, ArtHeight);
            var image = layer.AddComponent<Image>();
            image.HitTarget = false;
            image.Sprite = ResManager.GetSpriteFromPool(FunctionInfoNode.Atlas, effect.Art + part, false);
        }
        var player = frame.AddComponent<ClipPlayer>();
        // If the clip can't be read, the player gets none and the picture is still returned with
        // its layers.
        if (ResManager.Packaged?.TryRead(FunctionInfoNode.ClipFolder + effect.Art + ".json") is { } bytes)
            player.Clip = ClipReader.Read(System.Text.Encoding.UTF8.GetString(bytes));
        player.PlayOnEnable = true;
        return frame;
    }
}
