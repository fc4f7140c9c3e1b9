using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>
/// Asks whether to go on with the game left unfinished: continuing puts it back on the table and closes home,
/// cancelling abandons it and leaves home as it is. Each opening makes the dialog afresh.
/// </summary>
public sealed partial class HomeContinueNode : DialogNode
{
    /// <summary>The title's key, also the continue button's.</summary>
    public const string TitleKey = "663";

    /// <summary>The cancel button's key.</summary>
    public const string CancelKey = "78";

    private static readonly Dictionary<GameType, string> ContentKeys = new()
    {
        [GameType.DailyChallenge] = "685",
        [GameType.BuffDc] = "685",
        [GameType.Journey] = "684",
        [GameType.Foutune] = "683",
    };

    private const string DefaultContentKey = "682";

    private TextGraphic _titleText = null!;
    private TextGraphic _contentText = null!;
    private Button _continueButton = null!;
    private TextGraphic _continueText = null!;
    private Button _cancleButton = null!;
    private TextGraphic _cancelText = null!;
    private HomeContinueArg? _arg;

    /// <summary>The continue button.</summary>
    public Button ContinueButton => _continueButton;

    /// <summary>The cancel button.</summary>
    public Button CancelButton => _cancleButton;

    /// <summary>The question shown.</summary>
    public string ContentText => _contentText.Value;

    /// <summary>The content key for the kind of the saved game.</summary>
    public static string ContentKeyOf(GameType type) => ContentKeys.GetValueOrDefault(type, DefaultContentKey);

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        IsRemove = true;
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _titleText.Value = LocaleManager.Translate(TitleKey);
        _continueText.Value = LocaleManager.Translate(TitleKey);
        _cancelText.Value = LocaleManager.Translate(CancelKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [HomeContinueArg arg, ..] ? arg : null;
        LoadCancelContentText();
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameContinueGameScr, ScrShow.SourceEnum.SourceHomepageScr);
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
    }

    /// <summary>Writes the question for the kind of the saved game.</summary>
    public void LoadCancelContentText() =>
        _contentText.Value = LocaleManager.Translate(ContentKeyOf(GameData.Data?.NowGameType ?? GameType.Random));

    /// <summary>Continue: the saved game goes back on the table and home closes.</summary>
    public void OnClickContinue()
    {
        if (!IsOpen)
            return;
        _arg?.Accept?.Invoke();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameConfirmBtn, BtnClick.SourceEnum.SourceContinueGameScr);
        GameManager.RestoreGame();
        HomeNodeManager.CloseHome(HomeNodeManager.HomeNodeType.All);
        ParentPage?.CloseNode<HomeContinueNode>(false);
    }

    /// <summary>Cancel: the saved game counts as abandoned; home stays.</summary>
    public void OnClickCancel()
    {
        if (!IsOpen)
            return;
        _arg?.Reject?.Invoke();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCancelBtn, BtnClick.SourceEnum.SourceContinueGameScr);
        ChessManager.Instance?.ManualExitGame();
        ParentPage?.CloseNode<HomeContinueNode>(false);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
    [
        (_continueButton, OnClickContinue),
        (_cancleButton, OnClickCancel),
    ];
}
