using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Win;

/// <summary>
/// A screen-wide tap target over the win celebrations with a "tap to continue" line, so the player can skip
/// them. The first tap acts; the node closes at once, so a double click cannot act twice.
/// </summary>
public sealed partial class WinContinueNode : Node
{
    /// <summary>The hint's translation key.</summary>
    public const string TextKey = "812";

    private Button _button = null!;
    private TextGraphic _text = null!;
    private Action? _callback;

    /// <summary>The tap target.</summary>
    public Button Button => _button;

    /// <summary>The "tap to continue" line.</summary>
    public TextGraphic Hint => _text;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Overlay;
        IsShowAnim = false;
    }

    /// <inheritdoc />
    public override void RefreshLocale() => _text.Value = LocaleManager.Translate(TextKey);

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        PlaceHint(isLandscape);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        _callback = args is [WinContinueNodeArg arg, ..] ? arg.Callback : null;
        base.OnOpen(args);
        PulseHint();
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_button, OnClick)];

    /// <inheritdoc />
    protected override void OnLateUpdate(Patience.Toolkit.Timing.FrameTime time)
    {
        base.OnLateUpdate(time);
        if (!IsOpen)
            return;
        DockHintToBand();
        // The royal bonus's result stands where the hint would: the hint waits until it has gone.
        var covered = ParentPage?.FindNode(typeof(Home.RoyalBuff.RoyalBuffResultNode)) is { IsOpen: true };
        if (_plate.ActiveSelf == covered)
            _plate.SetActive(!covered);
    }

    private void OnClick()
    {
        if (!IsOpen)
            return;
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
        ParentPage?.CloseNode<WinContinueNode>(false);
    }
}
