using System.Collections;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Guide;

/// <summary>
/// A one-page guide: a title, a picture, a line of text, a try button that a finger points at, and a close
/// button that is usually held back for a moment so the player reads the page first.
/// </summary>
public sealed partial class SingleGuideNode : DialogNode
{
    /// <summary>The close button's translation key.</summary>
    public const string CloseKey = "138";

    /// <summary>How long the close button is held back, in seconds.</summary>
    public const float CloseDelaySeconds = 2f;

    private TextGraphic _title = null!;
    private SceneObject _effectHolder = null!;
    private TextGraphic _content = null!;
    private Button _try = null!;
    private TextGraphic _tryText = null!;
    private Button _close = null!;
    private TextGraphic _closeText = null!;
    private SceneObject _finger = null!;
    private SingleGuideInfo? _info;
    private SceneObject? _effect;

    /// <summary>The try button.</summary>
    public Button TryButton => _try;

    /// <summary>The close button.</summary>
    public Button CloseButton => _close;

    /// <summary>The picture loaded for the open guide, if its path named one.</summary>
    public SceneObject? Effect => _effect;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
        IsRemove = true;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _closeText.Value = LocaleManager.Translate(CloseKey);
        if (_info is { } info)
            ShowTexts(info);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _info = args is [SingleGuideInfo info, ..] ? info : null;
        if (_info is null)
            return;
        ShowTexts(_info);
        if (IsWelcome)
            AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameGuideScr, ScrShow.SourceEnum.SourceHomepageScr, ScrShow.InfoEnum.InfoDc);
        _finger.SetActive(true);
        LoadEffect(_info.EffectPath);
        OfferClose(_info);
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        // The picture goes once the page has slid away, not while it is still on screen.
        base.OnClose(() =>
        {
            _effect?.Destroy();
            _effect = null;
            callback?.Invoke();
        });
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
    [
        (_try, OnClickTry),
        (_close, OnClickClose),
    ];

    private bool IsWelcome => _info?.Style == GuideStyle.DcWelcome;

    private void ShowTexts(SingleGuideInfo info)
    {
        _title.Value = LocaleManager.Translate(info.TitleKey);
        _content.Value = info.ContentText;
        _tryText.Value = LocaleManager.Translate(info.TryBtnKey);
    }

    private void LoadEffect(string path)
    {
        _effect?.Destroy();
        _effect = BuildEffect(path);
        _effect?.SetParent(_effectHolder, keepWorld: false);
    }

    private void OfferClose(SingleGuideInfo info)
    {
        if (info.NotShowClose)
        {
            _close.Owner.SetActive(false);
            return;
        }
        if (info.NoDelayShowClose)
        {
            _closeText.Color = _closeText.Color.WithAlpha(byte.MaxValue);
            _close.Owner.SetActive(true);
            return;
        }
        StartTask(ShowCloseLater());
    }

    private IEnumerator ShowCloseLater()
    {
        _close.Owner.SetActive(false);
        yield return Wait.Seconds(CloseDelaySeconds);
        _close.Owner.SetActive(true);
    }

    // Both buttons act once: the first press closes the page, and a closing page takes no more answers.
    private void OnClickTry()
    {
        if (!IsOpen || _info is not { } info)
            return;
        info.OnClickTry?.Invoke();
        if (IsWelcome)
            SendClick(BtnClick.BtnNameEnum.BtnNameGuideGoBtn);
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        ParentPage?.CloseNode<SingleGuideNode>(false);
    }

    private void OnClickClose()
    {
        if (!IsOpen || _info is not { } info)
            return;
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        ParentPage?.CloseNode<SingleGuideNode>(false);
        if (IsWelcome)
            SendClick(BtnClick.BtnNameEnum.BtnNameGuideLaterBtn);
        info.OnClickClose?.Invoke();
    }

    private static void SendClick(BtnClick.BtnNameEnum button) =>
        AnalyzeMgr.SendBtnClick(button, BtnClick.SourceEnum.SourceGuideScr, new ButtonClickInfoExtra(BtnClick.InfoEnum.InfoDc, null));
}
