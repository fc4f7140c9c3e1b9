using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Buff;
using Patience.Game.Frame.Messaging;
using Patience.Game.Theme;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Journey;

/// <summary>
/// The HUD line that says what is special in a journey or stage game (its goal, its moves or stock turns left)
/// and drops the full description down at the start and on a tap.
/// </summary>
public sealed partial class BehaviourGameDescWidget : Hud.BehaviourWidget
{
    private readonly Dictionary<GameType, IGameDesc> _gameDescHandler = [];
    private TextGraphic _info = null!;
    private Icon _mark = null!;
    private Button _tipButton = null!;
    private bool _using;
    private bool _isListeningTime;
    private readonly BusListeners _gameStarts = new();
    private readonly BusListeners _infoChanges = new();

    /// <summary>The line's text.</summary>
    public TextGraphic Info => _info;

    /// <summary>The mark before the text: the icon of the feature whose game this is.</summary>
    public Icon Mark => _mark;

    /// <summary>Whether the line serves the running game.</summary>
    public bool IsUsing => _using;

    /// <summary>The holder has opened: follow every game start.</summary>
    public override void Apply()
    {
        DisApply();
        _gameStarts.Add(MessageCmd.OnChessGameStart, OnGameStart);
        OnGameStart();
    }

    /// <summary>The holder closes: the line stops following the game and goes with its holder.</summary>
    public override void DisApply()
    {
        _gameStarts.RemoveAll();
        if (_using)
            RemoveEvents();
    }

    /// <summary>The handler of a kind of game, made once.</summary>
    public IGameDesc GetGameDescHandler(GameType type)
    {
        if (!_gameDescHandler.TryGetValue(type, out var handler))
        {
            handler = type switch
            {
                GameType.BuffDc => new BuffDcGameDesc(),
                GameType.Journey => new JourneyGameDesc(),
                _ => new DefaultGameDesc(),
            };
            _gameDescHandler[type] = handler;
        }
        return handler;
    }

    private IGameDesc Current => GetGameDescHandler(ChessManager.Instance?.NowGameType() ?? GameType.Random);

    /// <summary>A game started: serve it when its kind has a line, show the line and drop the banner.</summary>
    public void OnGameStart()
    {
        if (_using)
            RemoveEvents();
        var handler = Current;
        _using = handler.CanUsing();
        Owner.SetActive(_using);
        _isListeningTime = ChessManager.Instance?.Record.NowGameLimitType == PassLimitType.LimitTime;
        if (!_using)
            return;
        _mark.Kind = MarkOf(ChessManager.Instance?.NowGameType() ?? GameType.Journey);
        handler.OnGameStart();
        AddEvents();
        OnInfoChanged();
        if (handler.CanShowLongDesc())
            handler.ShowLongDesc();
    }

    // The same icons as the feature's home tab, so the line says at a glance whose game it is.
    private static IconKind MarkOf(GameType type) => type == GameType.BuffDc ? IconKind.Calendar : IconKind.Map;

    private void AddEvents()
    {
        _tipButton.Clicked += OnTipClicked;
        // Without auto-play the line has no number to follow.
        if (BuffDataMgr.HasGameBuff(BuffTarget.NoAuto))
            return;
        _infoChanges.Add(_isListeningTime ? MessageCmd.OnRefreshTopTime : MessageCmd.OnRefreshTopMove, OnInfoChanged);
        _infoChanges.Add(MessageCmd.OnReFreshCardResetCount, OnInfoChanged);
        _infoChanges.Add(MessageCmd.CollectionChange, OnInfoChanged);
    }

    private void RemoveEvents()
    {
        _tipButton.Clicked -= OnTipClicked;
        _infoChanges.RemoveAll();
    }

    private void OnInfoChanged() => _info.Value = Current.GetShortDesc().Trim();

    private void OnTipClicked() => Current.ShowLongDesc();

    /// <summary>The mark leads the line on the side reading starts from.</summary>
    public override void OnRtlChanged(bool isRtl, bool isLandscape) => _mark.Owner.SiblingIndex = isRtl ? int.MaxValue : 0;

    /// <inheritdoc />
    protected override void OnDestroy() => DisApply();
}
