using System.Collections;
using System.Numerics;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Guide;

/// <summary>
/// Points a finger at one control of the screen beneath: a copy of it is lifted above a dim cover that
/// takes every other press, with a tip above it. A press on the control runs the finish callback; the
/// guide's opener closes it from there.
/// </summary>
public sealed partial class FingerGuideNode : Node
{
    /// <summary>The tip's size when no argument gives one.</summary>
    public static readonly Vector2 DefaultTipSize = new(300, 300);

    private const float TipLift = 0.1f;
    private const string EmptyTip = "";

    private FingerGuideNodeArg? _arg;
    private TextGraphic _tipText = null!;
    private Rect _tipRect = null!;
    private Transform _finger = null!;
    private SceneObject _container = null!;
    private Rect _target = null!;
    private SceneObject? _copy;
    private Node? _slotNode;

    /// <summary>The tip shown.</summary>
    public string TipText => _tipText.Value;

    /// <summary>The copy of the highlighted control, or null.</summary>
    public SceneObject? Copy => _copy;

    /// <summary>The finger.</summary>
    public Transform Finger => _finger;

    /// <summary>The tip's box.</summary>
    public Rect TipRect => _tipRect;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Overlay;
        IsShowAnim = false;
        IsRemove = true;
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        if (args is not [FingerGuideNodeArg arg, ..])
        {
            ParentPage?.CloseNode<FingerGuideNode>(true);
            return;
        }
        _arg = arg;
        _tipText.Value = arg.TipKey is { Length: > 0 } key ? LocaleManager.Translate(key) : EmptyTip;
        _slotNode = arg.GuideSlot?.Owner.GetComponentAbove<Node>();
        if (arg.GuideSlot is { } slot)
        {
            _copy = slot.Owner.Clone(_container);
            _finger.Owner.BringToFront();
        }
        Place();
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        _arg = null;
        _slotNode = null;
        StopAllTasks();
        _copy?.Destroy();
        _copy = null;
        base.OnClose(callback);
    }

    /// <inheritdoc />
    protected override void AddEvent()
    {
        ListenWhileOpen<bool>(MessageCmd.AfterOrientChanged, OnAfterOrient);
        ListenWhileOpen(MessageCmd.OnChessGameStart, OnGameStart);
    }

    // Once a game has started the guide has done its work, however the game was started: the cover must
    // never hide the table.
    private void OnGameStart()
    {
        if (IsOpen)
            ParentPage?.CloseNode<FingerGuideNode>(true);
    }

    /// <inheritdoc />
    protected override void OnUpdate(Patience.Toolkit.Timing.FrameTime time)
    {
        // A game started some other way (a launch link, a journey level) closes the screen beneath: the
        // guide goes with it, so the cover never hides the table.
        if (IsOpen && _arg is not null && _slotNode is { IsOpening: false })
            ParentPage?.CloseNode<FingerGuideNode>(true);
    }

    // The press landed on the highlighted control.
    private void OnTargetPressed()
    {
        if (_arg is { } arg)
            arg.FinishCallback?.Invoke();
    }

    private void OnAfterOrient(bool isLandscape) => StartTask(PlaceNextFrame());

    private IEnumerator PlaceNextFrame()
    {
        yield return Wait.Frames(1);
        Place();
    }

    private void Place()
    {
        var arg = _arg;
        var tipSize = arg?.TipSize is { X: > 0, Y: > 0 } size ? size : DefaultTipSize;
        _tipRect.SizeDelta = FitTip(tipSize);
        _tipRect.Owner.SetActive(_tipText.Value.Length > 0);
        if (arg?.FingerSlot is { } fingerSlot && ParentPage is { } page && page.Size.X > 0 && page.Size.Y > 0)
        {
            var reference = TableView.OrientManager.CurrentIsLandscape ? page.CanvasDefine.HorResolution : page.CanvasDefine.VerResolution;
            _finger.Position = fingerSlot.Position + new Vector3(arg.Offset.X * reference.X / page.Size.X, arg.Offset.Y * reference.Y / page.Size.Y, 0);
        }
        if (_copy is null || arg?.GuideSlot is not { } slot)
        {
            _tipRect.Owner.Transform.Position = Vector3.Zero;
            _target.Owner.SetActive(false);
            return;
        }
        var rect = _copy.Rect!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = slot.Size;
        _copy.Transform.Position = slot.Owner.Transform.Position;
        _target.AnchorMin = _target.AnchorMax = new Vector2(0.5f, 0.5f);
        _target.Pivot = slot.Pivot;
        _target.SizeDelta = slot.Size;
        _target.Owner.Transform.Position = slot.Owner.Transform.Position;
        _target.Owner.SetActive(true);
        _target.Owner.BringToFront();
        _finger.Owner.BringToFront();
        Span<Vector3> corners = stackalloc Vector3[4];
        slot.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        var height = corners[2].Y - corners[0].Y;
        _tipRect.Owner.Transform.Position = centre + new Vector3(0, (height * 0.5f) + TipLift, 0);
    }

    // The tip shrinks to its text, so that a short line doesn't cover the screen around the control; the
    // size asked for is the most it takes.
    private Vector2 FitTip(Vector2 most)
    {
        var padding = new Vector2(2 * TipPaddingX, 2 * TipPaddingY);
        if (_tipText.Value.Length == 0)
            return most;
        var width = Math.Min(most.X, _tipText.PreferredWidth + padding.X);
        _tipRect.SizeDelta = new Vector2(width, most.Y);
        var height = Math.Min(most.Y, _tipText.PreferredHeight + padding.Y);
        return new Vector2(width, height);
    }
}
