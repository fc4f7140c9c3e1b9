using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using HomeNodeType = Patience.Game.Screens.Home.HomeNodeManager.HomeNodeType;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>
/// The quit dialog of a running game: home (back to the home screen of the game's kind, abandoning the game),
/// restart the same deal, or in classic games a new deal. Laid out again from the game type at every opening.
/// </summary>
public sealed partial class HomeQuitGameNode : DialogNode
{
    /// <summary>The title's key.</summary>
    public const string TitleKey = "686";

    /// <summary>The home button's key.</summary>
    public const string HomeKey = "687";

    /// <summary>The restart button's key.</summary>
    public const string RestartKey = "39";

    /// <summary>The new-game button's key.</summary>
    public const string NewGameKey = "398";

    private const string QuitSource = "quit_scr";

    private TextGraphic _titleText = null!;
    private Button _closeButton = null!;
    private Button _homeButton = null!;
    private SceneObject _homeObject = null!;
    private TextGraphic _homeText = null!;
    private Button _restartButton = null!;
    private SceneObject _restartObject = null!;
    private TextGraphic _restartText = null!;
    private Button _newGameButton = null!;
    private SceneObject _newGameObject = null!;
    private TextGraphic _newGameText = null!;
    private string _scrSourceName = QuitSource;
    private string _btnClickSourceName = QuitSource;
    private Action? _startGame;
    private HomeNodeType _homeNodeType = HomeNodeType.HomePage;

    /// <summary>The home button.</summary>
    public Button HomeButton => _homeButton;

    /// <summary>The new-game button.</summary>
    public Button NewGameButton => _newGameButton;

    /// <summary>The close button.</summary>
    public Button CloseButton => _closeButton;

    /// <summary>The restart button.</summary>
    public Button RestartButton => _restartButton;

    /// <summary>Whether the new-game button shows.</summary>
    public bool ShowsNewGame => _newGameObject.ActiveSelf;

    /// <summary>The home screen the home button opens.</summary>
    public HomeNodeType HomeTarget => _homeNodeType;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _titleText.Value = LocaleManager.Translate(TitleKey);
        _homeText.Value = LocaleManager.Translate(HomeKey);
        _restartText.Value = LocaleManager.Translate(RestartKey);
        _newGameText.Value = LocaleManager.Translate(NewGameKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        SetNodeByGameType();
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameQuitScr, ScrShow.SourceEnum.SourceGameScr);
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
    }

    /// <summary>The buttons and the home target for the current game type.</summary>
    public void SetNodeByGameType()
    {
        ShowAllButtons();
        _scrSourceName = QuitSource;
        _btnClickSourceName = QuitSource;
        switch (GameData.Data?.NowGameType ?? GameType.Random)
        {
            case GameType.DailyChallenge:
                _newGameObject.SetActive(false);
                _homeNodeType = HomeNodeType.Dc;
                break;
            case GameType.Journey:
                _newGameObject.SetActive(false);
                _homeNodeType = HomeNodeType.Journey;
                break;
            default:
                _startGame = StartRandomGame;
                _homeNodeType = HomeNodeType.HomePage;
                break;
        }
    }

    /// <summary>Shows the home, restart and new-game buttons.</summary>
    public void ShowAllButtons()
    {
        _homeObject.SetActive(true);
        _restartObject.SetActive(true);
        _newGameObject.SetActive(true);
    }

    /// <summary>Close: the game goes on.</summary>
    public void OnClickClose()
    {
        if (!IsOpen)
            return;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCloseBtn, BtnClick.SourceEnum.SourceQuitScr);
        CloseThisNode();
    }

    /// <summary>Home: the game is abandoned and the home screen of its kind opens.</summary>
    public void OnClickHome()
    {
        if (!IsOpen)
            return;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameHomeBtn, new BtnClick.SourceEnum(_btnClickSourceName));
        ChessManager.Instance?.ManualExitGame();
        CloseThisNode();
        HomeNodeManager.OpenHome(_homeNodeType, [new UiArg { source = _scrSourceName }]);
    }

    /// <summary>Restart: the same deal again.</summary>
    public void OnClickRestart()
    {
        if (!IsOpen)
            return;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameReplayBtn, new BtnClick.SourceEnum(_btnClickSourceName));
        ChessManager.Instance?.RePlay();
        CloseThisNode();
    }

    /// <summary>New game: a fresh classic deal.</summary>
    public void OnClickNewGame()
    {
        if (!IsOpen)
            return;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameNewgameBtn, new BtnClick.SourceEnum(_btnClickSourceName));
        _startGame?.Invoke();
    }

    /// <summary>Deals a new classic game and closes the dialog.</summary>
    public void StartRandomGame()
    {
        ChessManager.Instance?.NewGame();
        CloseThisNode();
    }

    /// <summary>Closes this dialog on its page; it is kept for the next game.</summary>
    public void CloseThisNode() => ParentPage?.CloseNode<HomeQuitGameNode>(false);

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
    [
        (_closeButton, OnClickClose),
        (_homeButton, OnClickHome),
        (_restartButton, OnClickRestart),
        (_newGameButton, OnClickNewGame),
    ];
}
