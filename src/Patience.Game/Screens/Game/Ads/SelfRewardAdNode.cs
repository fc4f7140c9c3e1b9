using System.Globalization;
using Patience.Game.Frame.UI;
using Patience.Game.Services.Ads;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Ads;

/// <summary>
/// The game's own promotion card, played where a video would be. It counts down five seconds with no way
/// out (the back key is off), then offers its close button; closing it completes the request, so the caller
/// pays the reward. The countdown and the request live in the ad service's card; this screen draws them.
/// </summary>
public sealed partial class SelfRewardAdNode : Node
{
    private const string Zero = "0";

    private readonly Dictionary<int, SelfRewardAdItem> _items = new(2);
    private Button _closeButton = null!;
    private SceneObject _countDown = null!;
    private TextGraphic _countDownText = null!;
    private SceneObject _cardParent = null!;
    private SelfRewardAdNodeArg? _arg;
    private SelfRewardAdItem? _item;
    private SelfRewardAdCard? _card;

    /// <summary>The close button, shown once the countdown has ended.</summary>
    public Button CloseButton => _closeButton;

    /// <summary>The card on show, or null.</summary>
    public SelfRewardAdItem? Item => _item;

    /// <summary>The number the countdown shows.</summary>
    public string CountDownText => _countDownText.Value;

    /// <summary>Whether the countdown is still running.</summary>
    public bool IsCountingDown => _countDown.ActiveSelf;

    /// <summary>Opens the card for the ad service; false when one is already up.</summary>
    public static bool Open(SelfRewardAdNodeArg arg)
    {
        if (MainPage.Instance is not { } page || page.GetNode<SelfRewardAdNode>() is not { } node)
            return AdScreens.SelfAdCard.Open(arg);
        if (node.IsOpening || AdScreens.SelfAdCard.IsOpen)
            return false;
        page.OpenNode<SelfRewardAdNode>(OpenPolicy.Default, arg);
        return node.IsOpen;
    }

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Overlay;
        IsShowAnim = false;
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [SelfRewardAdNodeArg arg, ..] ? arg : null;
        if (_arg is null)
        {
            ParentPage?.CloseNode<SelfRewardAdNode>(false);
            return;
        }
        _card = AdScreens.SelfAdCard;
        _card.Changed += Refresh;
        if (!_card.Open(_arg))
        {
            _card.Changed -= Refresh;
            _card = null;
            ParentPage?.CloseNode<SelfRewardAdNode>(false);
            return;
        }
        _item = TakeItem(_arg);
        _item?.Enter(_card.Play);
        EscapeManager.Instance?.SetEscape(false);
        Refresh();
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        _item?.Exit();
        _item = null;
        if (_card is not null)
            _card.Changed -= Refresh;
        StopAllTasks();
        EscapeManager.Instance?.SetEscape(true);
        base.OnClose(callback);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_closeButton, OnClickClose)];

    private void OnClickClose()
    {
        if (_card is not { CanClose: true } card)
            return;
        _card = null;
        card.Changed -= Refresh;
        ParentPage?.CloseNode<SelfRewardAdNode>(false);
        // Closing completes the request: the caller's reward code runs after the card has gone.
        card.Close();
    }

    // The countdown shows 5 … 1, then "0" gives way to the close button.
    private void Refresh()
    {
        if (_card is null)
            return;
        var done = _card.Remaining <= 0;
        _countDownText.Value = done ? Zero : _card.Remaining.ToString(CultureInfo.InvariantCulture);
        _countDown.SetActive(!done);
        _closeButton.Owner.SetActive(done);
    }

    private SelfRewardAdItem? TakeItem(SelfRewardAdNodeArg arg)
    {
        if (_items.TryGetValue(arg.Id, out var known))
            return known;
        if (BuildCard(arg.PrefabPath) is not { } made)
            return null;
        made.Owner.SetParent(_cardParent, keepWorld: false);
        _items[arg.Id] = made;
        return made;
    }
}
