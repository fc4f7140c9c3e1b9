/*
 * Runs the prop offer from opening to answer. OnOpen reads the argument, looks its prop up in
 * Offers, shows the matching item and sets the texts; refuse, close or a finished video then
 * answers through ResultCallback. Watching goes through AdMgr, which reports its progress to
 * OnVideo. The argument, position and show id are replaced at each opening, while the items are
 * built once per prop and reused. Both click handlers first check IsOpen and _arg, so a press
 * without an open offer does nothing.
 */
using System.Globalization;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.RewardedVideo;

/// <summary>
/// Offers a short video when a hint, an undo or a magic wand has run out. It grants nothing itself: it
/// reports a watched video (or a refusal) to its opener, which pays. While a video is being fetched both
/// buttons are off, so a second press cannot ask twice.
/// </summary>
public sealed partial class PropNotEnoughNode : DialogNode
{
    /// <summary>The refuse button's key.</summary>
    public const string RejectKey = "78";

    /// <summary>The watch button's key.</summary>
    public const string AcceptKey = "759";

    /// <summary>The "no video" message key.</summary>
    public const string NoVideoKey = "264";

    /// <summary>
    /// A prop missing from this table gets no item, an empty position, and an empty title and
    /// reward line, so a new prop needs an entry here before it can be offered.
    /// </summary>
    private static readonly Dictionary<PropType, Offer> Offers = new()
    {
        [PropType.Hint] = new("hint", "830", "643", true),
        [PropType.Undo] = new("undo", "832", "642", true),
        [PropType.MagicWand] = new("wand", "869", "254", false),
    };

    /// <summary>
    /// Items stay here after closing, hidden; ShowItem leaves at most one of them active.
    /// </summary>
    private readonly Dictionary<PropType, PropUIItem> _items = [];
    private TextGraphic _title = null!;
    private Button _reject = null!;
    private TextGraphic _rejectText = null!;
    private Button _accept = null!;
    private TextGraphic _acceptText = null!;
    private Button _close = null!;
    private TextGraphic _rewardDesc = null!;
    private Patience.Toolkit.Scene.SceneObject _container = null!;
    private string _position = "";
    private string _showId = "";
    private PropNotEnoughNodeArg? _arg;

    /// <summary>The watch button.</summary>
    public Button AcceptButton => _accept;

    /// <summary>The refuse button.</summary>
    public Button RejectButton => _reject;

    /// <summary>The reward line.</summary>
    public string RewardText => _rewardDesc.Value;

    /// <summary>The item of the open offer, or null.</summary>
    public PropUIItem? Item => _arg is { } arg ? _items.GetValueOrDefault(arg.Type) : null;

    /// <summary>
    /// Numbered tells whether the reward text has a place for the count; if false, the text is
    /// translated without arguments.
    /// </summary>
    private sealed record Offer(string Position, string TitleKey, string RewardKey, bool Numbered);

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
        _reject.Clicked += OnClickReject;
        // Closing counts as a refusal, so the opener hears false for it too.
        _close.Clicked += OnClickReject;
        _accept.Clicked += OnClickAccept;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        // Only the fixed captions are set here; the title and the reward line depend on the prop
        // and are set in OnOpen.
        _rejectText.Value = LocaleManager.Translate(RejectKey);
        _acceptText.Value = LocaleManager.Translate(AcceptKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [PropNotEnoughNodeArg arg, ..] ? arg : null;
        var type = _arg?.Type ?? PropType.None;
        var offer = Offers.GetValueOrDefault(type);
        _position = offer?.Position ?? "";
        // The show id is refreshed before it is read, so the events of this opening and a later
        // watch press carry the same new id.
        AdMgr.Inst?.RefreshShowId(_position);
        _showId = AdMgr.Inst?.GetShowId(_position) ?? AdMgr.InvalidShowId;
        _title.Value = offer is null ? "" : LocaleManager.Translate(offer.TitleKey);
        var reward = (PropDataManager.Instance ?? PropDataManager.Create()).GetPropRewardCount(type);
        ShowItem(type, reward);
        // Needed at each opening, because a refusal turns the buttons off and closes without
        // turning them on again.
        SetButtons(true);
        // With a reward of 3, a hint formats text "643" with "3", while a magic wand shows text
        // "254" as it is.
        _rewardDesc.Value = offer is null ? ""
            : offer.Numbered ? LocaleManager.TranslateFormat(offer.RewardKey, reward.ToString(CultureInfo.InvariantCulture))
            : LocaleManager.Translate(offer.RewardKey);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNamePropAddScr, ScrShow.SourceEnum.SourceGameScr, new ScrShow.InfoEnum(_position));
        AnalyzeMgr.SendRewardAdShowTiming(_showId, _position);
        DialogBits.Play(Patience.Game.TableView.Sound.SoundIndex.Popup);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        // Stops and hides the whole set, so no animation runs on behind a closed dialog whichever
        // prop was shown.
        foreach (var item in _items.Values)
        {
            item.StopAnim();
            item.Owner.SetActive(false);
        }
        base.OnClose(callback);
    }

    private void ShowItem(PropType type, int reward)
    {
        // Hides what an earlier opening showed, before the early return, so an unknown prop leaves
        // the well empty.
        foreach (var other in _items.Values)
            other.Owner.SetActive(false);
        if (!Offers.ContainsKey(type))
            return;
        if (!_items.TryGetValue(type, out var item))
        {
            item = BuildItem(type);
            item.Owner.SetParent(_container, keepWorld: false);
            _items[type] = item;
        }
        item.Owner.SetActive(true);
        item.StartAnim();
        item.SetRewardCount(reward);
    }

    /// <summary>
    /// Close is switched together with the two answers, since it also reports a refusal.
    /// </summary>
    private void SetButtons(bool on)
    {
        _accept.IsInteractable = on;
        _reject.IsInteractable = on;
        _close.IsInteractable = on;
    }

    private void OnClickReject()
    {
        if (!IsOpen || _arg is not { } arg)
            return;
        // Off before the callback runs, so one opening cannot be refused twice.
        SetButtons(false);
        arg.ResultCallback?.Invoke(arg.Type, false);
        DialogBits.Play(Patience.Game.TableView.Sound.SoundIndex.Dropdown);
        ParentPage?.CloseNode<PropNotEnoughNode>(false);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCancelBtn, BtnClick.SourceEnum.SourcePropAddScr, new ButtonClickInfoExtra(new BtnClick.InfoEnum(_position), null));
    }

    private void OnClickAccept()
    {
        if (!IsOpen || _arg is null)
            return;
        SetButtons(false);
        // The local copy keeps the video request and the click event on one position, even if the
        // field changes during the call.
        var position = _position;
        AdMgr.Inst?.ShowCustomReward(position, OnVideo);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameComfirmAdBtn, BtnClick.SourceEnum.SourcePropAddScr,
            new ButtonClickInfoExtra(new BtnClick.InfoEnum(position), null), new ButtonClickAdExtra(_showId, position));
        // Without an ad manager nothing else would call OnVideo, so the failure is reported here,
        // which turns the buttons on again and shows the message.
        if (AdMgr.Inst is null)
            OnVideo(AdShowType.NotReady);
    }

    /// <summary>
    /// Takes each state the video reports; states without a case here change nothing.
    /// </summary>
    private void OnVideo(AdShowType state)
    {
        switch (state)
        {
            case AdShowType.NotReady:
                SetButtons(true);
                MainPage.Instance?.ShowMessage(LocaleManager.Translate(NoVideoKey), null, null, true);
                break;
            case AdShowType.BeforeShow:
                SetButtons(true);
                break;
            // A video that completes after the dialog has closed is ignored; otherwise the opener
            // is told true first, and pays, before the dialog closes.
            case AdShowType.Complete when IsOpen && _arg is { } arg:
                arg.ResultCallback?.Invoke(arg.Type, true);
                ParentPage?.CloseNode<PropNotEnoughNode>(false);
                break;
        }
    }
}
