/*
 * Runs the rate prompt from opening to answer. OnOpen keeps an optional callback from the opener,
 * and both answers pass through InnerClose, which runs it and closes the node. Only when that
 * succeeds does a handler report the click and play the closing sound. Init needs the buttons that
 * Build assigns.
 */
using Patience.Game.Features.Common;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Services.Device;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>Asks whether the player would rate the game; "rate" opens the store page and is remembered, "no" is not.</summary>
public sealed partial class GameSkinRateUsNode : DialogNode
{
    private TextGraphic _titleText = null!;
    private TextGraphic _platformText = null!;
    private Button _noBtn = null!;
    private TextGraphic _noText = null!;
    private Button _openBtn = null!;
    private TextGraphic _openText = null!;
    private Button _closeBtn = null!;
    private Action? _closedCallback;

    /// <summary>The rate button.</summary>
    public Button OpenButton => _openBtn;

    /// <summary>The no button.</summary>
    public Button NoButton => _noBtn;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        IsRemove = true;
        Layer = UILayer.Dialog;
        _noBtn.Clicked += OnClickNo;
        // The close button counts as a "no", down to the same analytics event.
        _closeBtn.Clicked += OnClickNo;
        _openBtn.Clicked += OnClickOpen;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _titleText.Value = LocaleManager.Translate("160");
        _platformText.Value = LocaleManager.Translate("564");
        _openText.Value = LocaleManager.Translate("325");
        _noText.Value = LocaleManager.Translate(MessageNode.NoKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        DialogBits.Play(SoundIndex.Popup);
        // An empty list or a first argument of another type gives null, so a callback left from an
        // earlier opening cannot run.
        _closedCallback = args is [Action closed, ..] ? closed : null;
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameRateScr, ScrShow.SourceEnum.SourceResultScr);
    }

    // The opener's callback runs before the prompt closes, on either answer.
    private bool InnerClose()
    {
        // A press that arrives when the prompt is not open returns false, and the handlers then
        // skip their reporting and sound.
        if (!IsOpen)
            return false;
        // The field is cleared before the call, so a callback that leads back here finds null and
        // cannot run twice.
        var closed = _closedCallback;
        _closedCallback = null;
        closed?.Invoke();
        ParentPage?.CloseNode<GameSkinRateUsNode>(false);
        return true;
    }

    private void OnClickOpen()
    {
        if (!InnerClose())
            return;
        // The answer is recorded before the store address is checked, so it is remembered even
        // when no page opens.
        CommonHandler.DoRateUsState();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameRateYesBtn, BtnClick.SourceEnum.SourceRateScr);
        // With no store page set there is nowhere to go: no request is made.
        if (PlatformDefine.AppStoreUrl is { Length: > 0 } store)
            NetworkManager.OpenUrl(store);
        DialogBits.Play(SoundIndex.Dropdown);
    }

    private void OnClickNo()
    {
        if (!InnerClose())
            return;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameRateNoBtn, BtnClick.SourceEnum.SourceRateScr);
        DialogBits.Play(SoundIndex.Dropdown);
    }
}
