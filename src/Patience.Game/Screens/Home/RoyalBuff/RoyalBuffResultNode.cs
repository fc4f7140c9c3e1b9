using System.Collections;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Store;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.RoyalBuff;

/// <summary>
/// After a win that raised the royal buff's level: the bar at its old state climbs to the new progress, the newest
/// suit fades in and the gift box steps up, then the dialog closes by itself.
/// </summary>
public sealed partial class RoyalBuffResultNode : Node
{
    /// <summary>The title's translation key.</summary>
    public const string TitleKey = "698";

    /// <summary>The content's translation key.</summary>
    public const string ContentKey = "699";

    /// <summary>The pause before the bar climbs.</summary>
    public const float StartDelay = 2f;

    /// <summary>The pause before the dialog closes.</summary>
    public const float EndDelay = 1f;

    TextGraphic _title = null!;
    TextGraphic _contentText = null!;
    CustomTimer _buffRemainingTime = null!;
    RoyalBuffGiftItem _royalBuffGiftItem = null!;
    RoyalBuffProgressItem _royalBuffProgressItem = null!;
    RoyalBuffArg? _royalBuffArg;
    Action? _afterClose;
    Button _closeButton = null!;

    /// <summary>The close button: the result closes by itself, but a player need not wait for it.</summary>
    public Button CloseButton => _closeButton;

    /// <summary>The progress bar.</summary>
    public RoyalBuffProgressItem Bar => _royalBuffProgressItem;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        ShowCustomAnim = false;
        Layer = UILayer.Effect;
        AnimType = AnimationType.Down;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _title.Value = LocaleManager.Translate(TitleKey);
        _contentText.Value = LocaleManager.Translate(ContentKey);
    }

    /// <inheritdoc />
    protected override bool MirrorsForRightToLeft => true;

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        UIManager.Instance?.SetInputActive(false);
        LoadData(args.Count > 0 ? args[0] as RoyalBuffArg : null);
        if (_royalBuffArg is not { } arg)
            return;
        _afterClose = arg.Callback;
        _royalBuffGiftItem.Enter(arg.LastLevel);
        _royalBuffProgressItem.Enter(arg.LastLevel, arg.LastProgress);
        _buffRemainingTime.CountTo(StoreEnvironment.Now.Date.AddDays(1));
        StartTask(arg.LastLevel >= RoyalBuffDataManager.MaxLevel ? FullSequence() : ShowSequence(arg));
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        var after = _afterClose;
        _afterClose = null;
        base.OnClose(() =>
        {
            callback?.Invoke();
            after?.Invoke();
        });
        UIManager.Instance?.SetInputActive(true);
        _royalBuffGiftItem.Exit();
        _royalBuffProgressItem.Exit();
        StopAllTasks();
    }

    /// <summary>Takes the argument; a missing one is logged and the previous one stays.</summary>
    public void LoadData(RoyalBuffArg? arg)
    {
        if (arg is null)
        {
            D.Error("[RoyalBuffResultNode]: RoyalBuffArg can't be null");
            return;
        }
        _royalBuffArg = arg;
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_closeButton, Close)];

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        ListenWhileOpen(MessageCmd.OnInterruptGameWinEffectWork, Close);
    }

    IEnumerator FullSequence()
    {
        yield return Wait.Seconds(StartDelay);
        Close();
    }

    IEnumerator ShowSequence(RoyalBuffArg arg)
    {
        yield return Wait.Seconds(StartDelay);
        var levelUp = arg.Level != arg.LastLevel;
        yield return Wait.Seconds(_royalBuffProgressItem.ShowProgressUp(levelUp, arg.Level, arg.Progress));
        if (levelUp)
            yield return Wait.Seconds(_royalBuffGiftItem.ShowLevelUp(arg.Level));
        yield return Wait.Seconds(EndDelay);
        Close();
    }

    void Close() => ParentPage?.CloseNode<RoyalBuffResultNode>(false);
}
