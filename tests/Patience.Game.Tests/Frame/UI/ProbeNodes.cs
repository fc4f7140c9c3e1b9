using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.UI;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;

namespace Patience.Game.Tests.Frame.UI;

/// <summary>Calls an action on every click.</summary>
internal sealed class ClickProbe : Component, IClickHandler
{
    public Action? Clicked { get; set; }

    public int Count { get; private set; }

    public void OnClick(PointerEvent e)
    {
        Count++;
        Clicked?.Invoke();
    }
}

/// <summary>
/// A dialog on the Dialog layer: a backdrop, a sliding panel and one button that closes the dialog
/// through its page, as a screen's button does. Records what the page calls.
/// </summary>
internal class ProbeNode : Node
{
    public List<IReadOnlyList<object?>> Opened { get; } = [];

    public List<string> Calls { get; } = [];

    public ClickProbe Button { get; private set; } = null!;

    public Rect Panel => Content!;

    public Graphic Backdrop => _blackImage!;

    public int ButtonActions { get; private set; }

    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
    }

    public override void OnOpen(IReadOnlyList<object?> args)
    {
        Opened.Add(args);
        base.OnOpen(args);
    }

    public override void OnOrientChanged(bool isLandscape)
    {
        Calls.Add(isLandscape ? "orient landscape" : "orient portrait");
        base.OnOrientChanged(isLandscape);
    }

    protected override void AddEvent() => Calls.Add("AddEvent");

    protected override void RemoveEvent() => Calls.Add("RemoveEvent");

    protected override void Build(SceneObject root)
    {
        var backdrop = SceneObject.CreateRect("Backdrop");
        backdrop.SetParent(root, keepWorld: false);
        backdrop.Rect!.Stretch();
        _blackImage = backdrop.AddComponent<Image>();

        var panel = SceneObject.CreateRect("Panel");
        panel.SetParent(root, keepWorld: false);
        panel.Rect!.SizeDelta = new Vector2(600, 400);
        panel.AddComponent<Image>();
        Content = panel.Rect;

        var button = SceneObject.CreateRect("Button");
        button.SetParent(panel, keepWorld: false);
        button.Rect!.SizeDelta = new Vector2(200, 100);
        button.AddComponent<Image>();
        Button = button.AddComponent<ClickProbe>();
        Button.Clicked = () =>
        {
            ButtonActions++;
            ParentPage!.CloseNode(GetType(), false);
        };
    }
}

internal sealed class TestDialog : ProbeNode;

/// <summary>Enters from below.</summary>
internal sealed class DownDialog : ProbeNode
{
    public override void Init()
    {
        base.Init();
        AnimType = AnimationType.Down;
    }
}

/// <summary>Shows and hides at once.</summary>
internal sealed class InstantDialog : ProbeNode
{
    public int InCallbacks { get; private set; }

    public int OutCallbacks { get; private set; }

    public override void Init()
    {
        base.Init();
        IsShowAnim = false;
        InAnimationCallback = () => InCallbacks++;
        OutAnimationCallback = () => OutCallbacks++;
    }
}

/// <summary>Has a designer-made in animation of 0.5 s that grows the panel (so it ignores the slide direction).</summary>
internal sealed class CustomInDialog : ProbeNode
{
    public const float Seconds = 0.5f;

    protected override void Build(SceneObject root)
    {
        base.Build(root);
        _inAnim = root.AddComponent<TweenAnimation>();
        _inAnim.Duration = Seconds;
        _inAnim.Build = a => Panel.ScaleTo(1, a.Duration);
    }

    public override void Init()
    {
        base.Init();
        AnimType = AnimationType.Down;
    }
}

internal sealed class QueueA : ProbeNode;

internal sealed class QueueB : ProbeNode;

internal sealed class QueueC : ProbeNode;

/// <summary>A full-screen catcher on the lowest layer, to see what clicks fall through.</summary>
internal sealed class FloorNode : ProbeNode
{
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Background;
        IsShowAnim = false;
    }

    protected override void Build(SceneObject root)
    {
        base.Build(root);
        Panel.Stretch();
        Button.Owner.Rect!.Stretch();
        Button.Clicked = null;
    }
}

/// <summary>A card-table screen on the Desk layer, shown at once.</summary>
internal sealed class DeskNode : ProbeNode
{
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Desk;
        IsShowAnim = false;
    }
}

/// <summary>Hears the day change while open, through the node's own listening, and never removes it itself.</summary>
internal sealed class ListeningDialog : ProbeNode
{
    public int Heard { get; private set; }

    protected override void AddEvent() => ListenWhileOpen<int>(Patience.Game.Frame.Messaging.MessageCmd.OnCrossDay, _ => Heard++);
}

/// <summary>A row of two parts that turns round as a whole in a right-to-left language.</summary>
internal sealed class MirroredDialog : ProbeNode
{
    public int Mirrored { get; private set; }

    public Rect Left { get; private set; } = null!;

    protected override bool MirrorsForRightToLeft => true;

    protected override void OnMirrored() => Mirrored++;

    protected override void Build(SceneObject root)
    {
        base.Build(root);
        var left = SceneObject.CreateRect("Left");
        left.SetParent(root, keepWorld: false);
        Left = left.Rect!;
        Left.AnchorMin = Left.AnchorMax = new Vector2(0, 0.5f);
        Left.AnchoredPosition = new Vector2(100, 0);
    }
}
