using System.Numerics;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Theme;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Game.Tip;

/// <summary>
/// The game's tooltip: a balloon with an arrow beside a target, holding a content piece made anew at each
/// opening. It pops out of its arrow's tip and closes on a tap or when the screen turns.
/// </summary>
public sealed partial class BalloonTipNode : Node
{
    /// <summary>Seconds of the pop-in.</summary>
    public const float PopSeconds = 0.15f;

    /// <summary>The gap between a banned prop and its tip.</summary>
    public const float BanTipSpace = BalloonTipArg.DefaultSpace;

    /// <summary>The least room a balloon keeps from the edge of the screen.</summary>
    public const float ScreenMargin = Space.Medium;

    private readonly Dictionary<string, BalloonTipContent> _tipContents = new(StringComparer.Ordinal);
    private Rect _root = null!;
    private Rect _balloonTip = null!;
    private Rect _arrow = null!;
    private Surface _balloonImage = null!;
    private TipArrow _arrowImage = null!;
    private Button _button = null!;
    private List<(BalloonStyle Style, Vector2 ContentPadding)> _stylePaddingList = [];
    private BalloonTipArg? _arg;
    private Tween? _tweener;
    private Vector2 _contentPadding;

    /// <summary>The balloon's rectangle.</summary>
    public Rect Balloon => _balloonTip;

    /// <summary>The arrow's rectangle.</summary>
    public Rect Arrow => _arrow;

    /// <summary>The tap area that closes the tip.</summary>
    public Button CloseArea => _button;

    /// <summary>The content on show, or null.</summary>
    public BalloonTipContent? TipContent => _arg is { } arg ? _tipContents.GetValueOrDefault(arg.Path) : null;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
        IsShowAnim = false;
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        if (args is [Hud.PropButtonItem.BanTipRequest ban, ..])
            args = [FromBanRequest(ban)];
        if (args is not [BalloonTipArg arg, ..])
        {
            ParentPage?.CloseNode<BalloonTipNode>(false);
            return;
        }
        _arg = arg;
        _contentPadding = _stylePaddingList.FirstOrDefault(p => p.Style == arg.Style).ContentPadding;
        var local = _root.Owner.Transform.InverseTransformPoint(new Vector3(arg.Target.X, arg.Target.Y, _root.Owner.Transform.Position.Z));
        var target = arg.Target with { X = local.X, Y = local.Y };
        if (BuildContent(arg.Path) is not { } content)
            return;
        content.Owner.SetParent(_balloonTip.Owner, keepWorld: false);
        _tipContents[arg.Path] = content;
        content.Apply(arg.Data);
        var size = content.GetSize();
        _balloonTip.SizeDelta = new Vector2(size.X + _contentPadding.X, size.Y + _contentPadding.Y);
        var balloon = BalloonPosition(target, size, _arrow.SizeDelta, _contentPadding, arg.Space, arg.Vertical, arg.Horizontal);
        balloon = KeepInside(balloon, _balloonTip.SizeDelta, _root.Size / 2 - new Vector2(ScreenMargin, ScreenMargin));
        _balloonTip.AnchoredPosition = balloon;
        var (arrowPosition, arrowTurn) = ArrowPlacement(target, size, balloon, arg.Vertical, arg.Horizontal);
        arrowPosition += OntoEdge(arrowTurn, _contentPadding);
        _arrow.AnchoredPosition = KeepInside(arrowPosition, _arrow.SizeDelta, (_balloonTip.SizeDelta / 2) - new Vector2(Space.ControlRadius, Space.ControlRadius), AlongEdge(arg));
        _arrow.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, arrowTurn);
        var style = arg.Style == BalloonStyle.Hollow ? HollowStyle : NormalStyle;
        _balloonImage.Style = style;
        _arrowImage.Color = style.Bottom;
        _arrowImage.Edge = style.Edge;
        _arrowImage.EdgeWidth = style.EdgeWidth;
        // Light text on the dark balloon; a one-line tip brings its own colour.
        if (arg.Style == BalloonStyle.Hollow && content is not DescTipContent)
        {
            foreach (var text in content.Owner.GetComponentsBelow<Patience.Toolkit.Text.Text>())
                text.Color = Palette.OnFelt;
        }
        PopIn();
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        if (_arg is { } arg && _tipContents.Remove(arg.Path, out var content))
            content.Owner.Destroy();
        _arg = null;
        _tweener?.Kill(complete: true);
        _tweener = null;
        base.OnClose(callback);
    }

    /// <summary>The tip over a banned prop, above its icon.</summary>
    public static BalloonTipArg FromBanRequest(Hud.PropButtonItem.BanTipRequest ban)
    {
        var position = ban.Target.Owner.Transform.Position;
        var target = new BalloonTarget(position.X, position.Y, ban.Target.Size.X, ban.Target.Size.Y);
        return new BalloonTipArg(ban.Path, new DescTipContentArg(ban.Desc, ban.DescColor), BanTipSpace, target, false,
            BalloonStyle.Normal, BalloonTipVerticalAlign.Up, BalloonTipHorizontalAlign.Center);
    }

    /// <summary>Where the balloon's centre goes for a target, a content size, the arrow's size, the padding and the gap.</summary>
    public static Vector2 BalloonPosition(BalloonTarget t, Vector2 content, Vector2 arrow, Vector2 padding, float space,
        BalloonTipVerticalAlign vertical, BalloonTipHorizontalAlign horizontal)
    {
        var (w, h) = (content.X, content.Y);
        var y = vertical switch
        {
            BalloonTipVerticalAlign.Up => t.Y + (((h + t.Height) / 2) + arrow.Y + space + padding.Y),
            BalloonTipVerticalAlign.Down => t.Y - (((h + t.Height) / 2) + arrow.Y + space + padding.Y),
            BalloonTipVerticalAlign.Center => t.Y,
            _ => 0,
        };
        var x = horizontal switch
        {
            BalloonTipHorizontalAlign.Left => t.X - (((w + t.Width) / 2) + arrow.X + space + padding.X),
            BalloonTipHorizontalAlign.Right => t.X + (((w + t.Width) / 2) + arrow.X + space + padding.X),
            BalloonTipHorizontalAlign.LeftAligning => t.X - (space + ((t.Width - w) / 2) + padding.X),
            BalloonTipHorizontalAlign.RightAligning => t.X + (space + ((t.Width - w) / 2) + padding.X),
            BalloonTipHorizontalAlign.Center => t.X,
            _ => 0,
        };
        return new Vector2(x, y);
    }

    /// <summary>
    /// Moves a centred rectangle of that size the least that keeps it within a centred half-extent, on the axes
    /// asked; a rectangle larger than the space is centred on that axis.
    /// </summary>
    public static Vector2 KeepInside(Vector2 centre, Vector2 size, Vector2 halfExtent, (bool X, bool Y)? axes = null)
    {
        var (x, y) = axes ?? (true, true);
        static float Clamp(float at, float half, float room) => half >= room ? 0 : Math.Clamp(at, half - room, room - half);
        return new Vector2(x ? Clamp(centre.X, size.X / 2, halfExtent.X) : centre.X, y ? Clamp(centre.Y, size.Y / 2, halfExtent.Y) : centre.Y);
    }

    // The arrow is placed at the content's edge; the balloon reaches half its padding beyond, so the arrow's base
    // moves out by that much the way it points, and the whole arrow shows.
    private static Vector2 OntoEdge(float turn, Vector2 padding)
    {
        var radians = turn * MathF.PI / 180;
        return new Vector2(-MathF.Sin(radians) * padding.X / 2, MathF.Cos(radians) * padding.Y / 2);
    }

    // The arrow slides along the edge it stands on and stays clear of the balloon's rounded corners.
    private static (bool X, bool Y) AlongEdge(BalloonTipArg arg) => arg.Vertical switch
    {
        BalloonTipVerticalAlign.Up or BalloonTipVerticalAlign.Down => (true, false),
        BalloonTipVerticalAlign.Center => (false, arg.Horizontal is BalloonTipHorizontalAlign.Left or BalloonTipHorizontalAlign.Right),
        _ => (false, false),
    };

    /// <summary>Where the arrow goes inside the balloon and how far it turns, in degrees.</summary>
    public static (Vector2 Position, float Turn) ArrowPlacement(BalloonTarget t, Vector2 content, Vector2 balloon,
        BalloonTipVerticalAlign vertical, BalloonTipHorizontalAlign horizontal)
    {
        var (w, h) = (content.X, content.Y);
        var x = vertical switch
        {
            BalloonTipVerticalAlign.Up or BalloonTipVerticalAlign.Down => t.X - balloon.X,
            BalloonTipVerticalAlign.Center => t.X - balloon.X > 0 ? w / 2 : -w / 2,
            _ => 0,
        };
        var y = horizontal switch
        {
            BalloonTipHorizontalAlign.LeftAligning or BalloonTipHorizontalAlign.Center or BalloonTipHorizontalAlign.RightAligning => t.Y - balloon.Y > 0 ? h / 2 : -h / 2,
            BalloonTipHorizontalAlign.Left or BalloonTipHorizontalAlign.Right => t.Y - balloon.Y,
            _ => 0,
        };
        var turn = vertical == BalloonTipVerticalAlign.Center
            ? (horizontal == BalloonTipHorizontalAlign.Left ? -90f : 90f)
            : (vertical == BalloonTipVerticalAlign.Up ? 180f : 0f);
        return (new Vector2(x, y), turn);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_button, CloseTip)];

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        ListenWhileOpen<bool>(MessageCmd.AfterOrientChanged, OnAfterOrient);
    }

    private void OnAfterOrient(bool isLandscape) => CloseTip();

    private void CloseTip()
    {
        if (IsOpen)
            ParentPage?.CloseNode<BalloonTipNode>(false);
    }

    // Scales up from the arrow's tip, then puts pivot and place back.
    private void PopIn()
    {
        var pivot = _balloonTip.Pivot;
        var place = _balloonTip.AnchoredPosition;
        var size = _balloonTip.SizeDelta;
        if (size.X <= 0 || size.Y <= 0)
            return;
        var arrow = _arrow.AnchoredPosition;
        var newPivot = new Vector2((arrow.X / size.X) + 0.5f, (arrow.Y / size.Y) + 0.5f);
        _balloonTip.Pivot = newPivot;
        _balloonTip.AnchoredPosition = place + new Vector2((newPivot.X - pivot.X) * size.X, (newPivot.Y - pivot.Y) * size.Y);
        _balloonTip.Owner.Transform.LocalScale = new Vector3(0, 0, 1);
        var tween = _balloonTip.Owner.Transform.ScaleTo(1, PopSeconds);
        tween.CompleteAction += () =>
        {
            _balloonTip.Pivot = pivot;
            _balloonTip.AnchoredPosition = place;
        };
        _tweener = tween;
    }
}
