using System.Numerics;
using System.Text;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Templates;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Game.TreasureBox;

/// <summary>Registers the large and small template of each treasure box, built from the box atlas and the box clips.</summary>
public static class TreasureBoxTemplates
{
    /// <summary>The folder of the box templates.</summary>
    public const string Folder = "Prefab/UI/TreasureBox/";

    /// <summary>The atlas of the box pictures.</summary>
    public const string Atlas = "Atlas/TreasureBox";

    /// <summary>The side of a large box, in canvas units.</summary>
    public const float Side = 400;

    /// <summary>The side of a small box, in canvas units.</summary>
    public const float SmallSide = 160;

    /// <summary>The scale of the effects in front of a small box.</summary>
    public const float SmallFrontEffectScale = 0.6f;

    /// <summary>The box styles, by sprite prefix.</summary>
    public static readonly string[] Styles = ["BoxWood", "BoxSilver", "BoxRoyal"];

    // Back to front; the clips address them by these names.
    private static readonly string[] HighParts = ["Rays", "Glow", "LidOpen", "Contents", "Body", "Lid"];
    private static readonly string[] HighClips = [TreasureBoxHigh.IdleClip, TreasureBoxHigh.OpenClip, TreasureBoxHigh.OpenedClip];
    private static readonly string[] LowClips = [TreasureBoxLow.HitClip, TreasureBoxLow.ShakeClip];

    /// <summary>Registers "Prefab/UI/TreasureBox/&lt;style&gt;" and "…&lt;style&gt;Small" for every style.</summary>
    public static void Register(TemplateCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var style in Styles)
        {
            catalog.Register(Folder + style, _ => BuildHigh(style));
            catalog.Register(Folder + style + "Small", _ => BuildLow(style));
        }
    }

    /// <summary>The large box of a style.</summary>
    public static SceneObject BuildHigh(string style)
    {
        var root = SceneObject.CreateRect(style);
        root.Rect!.SizeDelta = new Vector2(Side, Side);
        var back = Slot(root, "Back");
        SceneObject? light = null;
        foreach (var part in HighParts)
        {
            var image = Part(root, style + part, part, Side);
            if (part == "Rays")
                light = image.Owner;
        }
        var center = Slot(root, "Center");
        var front = Slot(root, "Front");
        back.SendToBack();
        var box = root.AddComponent<TreasureBoxHigh>();
        box.Player = Clips(root, HighClips);
        box.Light = light;
        box.ClosedView = root.Rect;
        box.OpenView = root.Rect;
        box.Slots[1] = back;
        box.Slots[2] = center;
        box.Slots[3] = front;
        box.ClickButton = root.AddComponent<Button>();
        return root;
    }

    /// <summary>The small box of a style.</summary>
    public static SceneObject BuildLow(string style)
    {
        var root = SceneObject.CreateRect(style + "Small");
        root.Rect!.SizeDelta = new Vector2(SmallSide, SmallSide);
        var back = Slot(root, "Back");
        var closed = Part(root, style + "SmallClosed", "Closed", SmallSide);
        var open = Part(root, style + "SmallOpen", "Open", SmallSide);
        var center = Slot(root, "Center");
        var front = Slot(root, "Front");
        // Effects in front (the glow of a box ready to open) are drawn for a large box; on a small one they keep
        // close to its size.
        front.Transform.LocalScale = new Vector3(SmallFrontEffectScale, SmallFrontEffectScale, 1);
        var box = root.AddComponent<TreasureBoxLow>();
        box.Player = Clips(root, LowClips);
        box.ClosedImage = closed.Owner;
        box.OpenImage = open.Owner;
        box.ClosedView = closed.Rect;
        box.OpenView = open.Rect;
        box.Slots[1] = back;
        box.Slots[2] = center;
        box.Slots[3] = front;
        box.ClickButton = root.AddComponent<Button>();
        // The pictures take no hits, so the whole face of a small box (on a bar or a map) answers a tap.
        root.AddComponent<UIRaycast>();
        open.Owner.SetActive(false);
        return root;
    }

    private static Image Part(SceneObject root, string sprite, string name, float side)
    {
        var node = SceneObject.CreateRect(name);
        node.SetParent(root, keepWorld: false);
        node.Rect!.SizeDelta = new Vector2(side, side);
        var image = node.AddComponent<Image>();
        image.Sprite = ResManager.GetSpriteFromPool(Atlas, sprite, false);
        image.PreserveAspect = true;
        image.HitTarget = false;
        return image;
    }

    private static SceneObject Slot(SceneObject root, string name)
    {
        var node = SceneObject.CreateRect(name);
        node.SetParent(root, keepWorld: false);
        return node;
    }

    private static ClipPlayer Clips(SceneObject root, string[] names)
    {
        var player = root.AddComponent<ClipPlayer>();
        foreach (var name in names)
            player.Add(LoadClip(name), name);
        return player;
    }

    // A missing clip is logged and stands in empty, so the box still shows.
    private static AnimationClip LoadClip(string name)
    {
        if (ResManager.Packaged?.TryRead("clips/Rewards/" + name + ".json") is { } bytes)
            return ClipReader.Read(Encoding.UTF8.GetString(bytes));
        D.Error("[TreasureBox] Clip {0} is missing", name);
        return new AnimationClip(name);
    }
}
