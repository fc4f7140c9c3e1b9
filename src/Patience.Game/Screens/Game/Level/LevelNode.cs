using Patience.Game.Frame.GameFlows;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Level;

/// <summary>The level overview: the level bar, how levels are earned, and the rewards of five levels around the current one.</summary>
public sealed partial class LevelNode : DialogNode
{
    /// <summary>The title's translation key.</summary>
    public const string TitleKey = "level_title";

    private static readonly string[] ExplainKeys = ["796", "797", "798", "799"];

    private TextGraphic _titleText = null!;
    private TextGraphic _okText = null!;
    private TextGraphic[] _explainTexts = [];
    private Button _okBtn = null!;
    private Button _closeBtn = null!;
    private ResultExpProgress _expProgress = null!;
    private LevelRewardItem[] _items = [];
    private LevelNodeArg? _arg;
    private Action? _bringResultsBack;

    /// <summary>The OK button.</summary>
    public Button OkButton => _okBtn;

    /// <summary>The reward rows.</summary>
    public IReadOnlyList<LevelRewardItem> Items => _items;

    /// <inheritdoc />
    /// <remarks>
    /// The rows are filled as they will open, with the player's page, so that their pictures are drawn ahead with the
    /// screen; the home page has had those pictures read on other threads since it was set up.
    /// </remarks>
    public override void PrepareToOpen()
    {
        var rows = LevelRewardItem.RowsOfPlayersPage().ToList();
        LevelRewardItem.ReadPicturesAhead(rows);
        for (var i = 0; i < Math.Min(_items.Length, rows.Count); i++)
            _items[i].Enter(rows[i]);
    }

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        Compose(isLandscape);
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _titleText.Value = LocaleManager.Translate(TitleKey);
        _okText.Value = LocaleManager.Translate("781");
        for (var i = 0; i < _explainTexts.Length; i++)
            _explainTexts[i].Value = LocaleManager.Translate(ExplainKeys[i]);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        _arg = args is [LevelNodeArg arg, ..] ? arg : null;
        base.OnOpen(args);
        _backgroundEffect.Play();
        // Over the results, their panel would show around this dialog's.
        _bringResultsBack = ResultsAside.Step();
        _expProgress.Enter(false);
        var rows = _arg?.RewardItemArgs ?? [];
        for (var i = 0; i < Math.Min(_items.Length, rows.Count); i++)
            _items[i].Enter(rows[i]);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameLevelScr, _arg?.Source ?? default);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        foreach (var item in _items)
            item.Exit();
        _expProgress.Exit();
        _backgroundEffect.Stop();
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        _bringResultsBack?.Invoke();
        _bringResultsBack = null;
        base.OnClose(callback);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
    [
        (_okBtn, OnClickOk),
        (_closeBtn, OnClickOk),
    ];

    private void OnClickOk()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameOkBtn, BtnClick.SourceEnum.SourceLevelScr);
        ParentPage?.CloseNode<LevelNode>(false);
    }
}
