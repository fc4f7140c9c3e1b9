using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Journey;

/// <summary>
/// The goal banner of a journey or stage game: it drops in from above, stays a moment and drops out; once it
/// has landed a tap sends it away early. Leaving tells the table it may deal.
/// </summary>
public sealed partial class GameDescNode : Node
{
    private TextGraphic _tipsText = null!;
    private TextGraphic _titleText = null!;
    private Button _button = null!;
    private Patience.Toolkit.Scene.Rect _moveRect = null!;
    private GameDescNodeArg _arg = new();
    private Sequence? _dropIn;
    private Tween? _dropOut;

    /// <summary>The banner's argument.</summary>
    public GameDescNodeArg Arg => _arg;

    /// <summary>The whole banner, a button once it has landed.</summary>
    public Button Button => _button;

    /// <summary>Whether the banner is on its way out.</summary>
    public bool IsDroppingOut => _dropOut is not null;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Panel;
        IsShowAnim = false;
        ShowCustomAnim = false;
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [GameDescNodeArg arg, ..] ? arg : new GameDescNodeArg();
        _titleText.Value = _arg.Title;
        _tipsText.Value = _arg.Tips;
        KillTweens();
        _button.IsInteractable = false;
        DropIn();
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        KillTweens();
        _arg.FinishedCallback?.Invoke();
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_button, DropOut)];

    private void DropIn()
    {
        if (_dropIn is not null)
            return;
        _moveRect.AnchoredPosition = new System.Numerics.Vector2(0, _arg.Offset);
        var sequence = new Sequence()
            .Append(_moveRect.MoveAnchoredY(0, _arg.DropDuration))
            .AppendCallback(() => _button.IsInteractable = true)
            .AppendInterval(Math.Max(0, _arg.Duration - _arg.DropDuration))
            .AppendCallback(() =>
            {
                _dropIn = null;
                DropOut();
            });
        _dropIn = sequence;
        TweenManager.For(Owner.World!).Add(sequence);
    }

    private void DropOut()
    {
        if (_dropOut is not null)
            return;
        _dropIn?.Kill();
        _dropIn = null;
        _button.IsInteractable = false;
        _dropOut = _moveRect.MoveAnchoredY(-_arg.Offset, _arg.DropDuration);
        _dropOut.CompleteAction = () => ParentPage?.CloseNode<GameDescNode>(false);
        Messager.Dispatch(MessageCmd.OnJourneyTipHide);
    }

    private void KillTweens()
    {
        _dropIn?.Kill();
        _dropIn = null;
        _dropOut?.Kill();
        _dropOut = null;
    }
}
