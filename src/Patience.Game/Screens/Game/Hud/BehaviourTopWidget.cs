using System.Globalization;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Buff;
using Patience.Game.Features.Common;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView;
using Patience.Game.TableView.Cards;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>
/// The top information bar: moves, time, score and the combo multiplier of the running game, laid out on
/// one line whose box depends on the kind of game and the orientation. It is hidden in journey games and
/// games with a buff, where the game's description informs the player instead.
/// </summary>
public sealed class BehaviourTopWidget : BehaviourWidget
{
    private readonly BusListeners _listeners = new();
    /// <summary>Title key of the score label.</summary>
    public const string ScoreTitleKey = "result_score_txt";

    /// <summary>Title key of the time label.</summary>
    public const string TimeTitleKey = "result_time_txt";

    /// <summary>Title key of the moves label.</summary>
    public const string MovesTitleKey = "result_moves_txt";

    /// <summary>Title key of the combo label.</summary>
    public const string FactorTitleKey = "656";

    private readonly List<BehaviourLabel> _labels = [];
    private Dictionary<GameType, TopWidgetRectInfo>? _rectInfosDict;

    /// <summary>The single-line layout of the labels.</summary>
    public FlexBoxLayout FlexBoxLayout { get; set; } = null!;

    /// <summary>The moves label.</summary>
    public BehaviourLabel MoveLabel { get; set; } = null!;

    /// <summary>The score label.</summary>
    public BehaviourLabel ScoreLabel { get; set; } = null!;

    /// <summary>The time label.</summary>
    public BehaviourLabel TimeLabel { get; set; } = null!;

    /// <summary>The combo label.</summary>
    public BehaviourLabel ScoreFactorLabel { get; set; } = null!;

    /// <summary>The combo value with its style and shake.</summary>
    public BehaviourScoreFactor ScoreFactor { get; set; } = null!;

    /// <summary>The layout box of each kind of game.</summary>
    public List<TopWidgetRectInfo> RectInfos { get; set; } = [];

    /// <summary>The labels in the layout, in layout order.</summary>
    public IReadOnlyList<BehaviourLabel> Labels => _labels;

    /// <inheritdoc />
    public override void Apply()
    {
        Init();
        ApplyJustify(OrientManager.CurrentIsLandscape);
        AddLabelWithOrder();
        AddItemsToLayout();
        AddEvents();
        FreshAllInfo();
        UpdateTopLabelState();
        Owner.SetActive(IsActive());
    }

    /// <inheritdoc />
    public override void DisApply()
    {
        foreach (var label in _labels)
            FlexBoxLayout.RemoveElement(label.FlexItem);
        _labels.Clear();
        RemoveEvents();
    }

    /// <inheritdoc />
    public override void OnRtlChanged(bool isRtl, bool isLandscape)
    {
        foreach (var label in _labels)
            label.OnRtlChanged(isRtl, isLandscape);
    }

    /// <inheritdoc />
    public override void OnOrientationChanged(bool isLandscape)
    {
        foreach (var label in _labels)
            label.OnOrientationChanged(isLandscape);
    }

    /// <inheritdoc />
    public override void OnAfterOrientChanged(bool isLandscape)
    {
        UpdateRectInfo(HudGame.Type);
        ApplyJustify(isLandscape);
    }

    /// <summary>
    /// Spreads the labels in landscape and centres them in portrait. Set here as well as after a turn, so a turn
    /// made while the HUD was closed still leaves the right alignment.
    /// </summary>
    public void ApplyJustify(bool isLandscape) =>
        FlexBoxLayout.JustifyContent = isLandscape ? FlexAlign.SpaceAround : FlexAlign.Center;

    /// <summary>False in journey games and games with a buff, where the bar is hidden.</summary>
    public static bool IsActive() => HudGame.Type != GameType.Journey && !BuffDataMgr.HasGameBuff();

    /// <summary>Withdraws every label, places the box for the game, and applies the labels again when the bar shows.</summary>
    public void UpdateTopLabelState()
    {
        foreach (var label in _labels)
            label.DisApply();
        UpdateRectInfo(HudGame.Type);
        if (IsActive())
        {
            MoveLabel.Apply();
            TimeLabel.Apply();
            ScoreLabel.Apply();
            ScoreFactorLabel.Apply();
        }
        FlexBoxLayout.SetDirty();
    }

    /// <summary>Places the layout box of that kind of game (the classic game's when it has none) for the orientation.</summary>
    public void UpdateRectInfo(GameType gameType)
    {
        if (_rectInfosDict is null)
            return;
        if (!_rectInfosDict.TryGetValue(gameType, out var info) && !_rectInfosDict.TryGetValue(GameType.Random, out info))
            return;
        var rect = FlexBoxLayout.Rect;
        var landscape = OrientManager.CurrentIsLandscape;
        rect.AnchoredPosition = landscape ? info.HPos : info.VPos;
        rect.SizeDelta = landscape ? info.HSize : info.VSize;
    }

    /// <summary>Writes all four values.</summary>
    public void FreshAllInfo()
    {
        OnMoveChange();
        OnTimeChange();
        OnScoreChange();
        SetScoreFactor();
    }

    /// <summary>Shows the current factor in its level's style; true when it grew.</summary>
    public bool SetScoreFactor()
    {
        var level = CommonHandler.GetScoreFactorLevel();
        var factor = Math.Max(HudGame.Record?.ScoreFactor ?? 1, 1);
        var previous = ScoreFactor.Factor;
        ScoreFactor.SetFactor(factor).SetLevel(level);
        ScoreFactorLabel.SetContent(string.Format(CultureInfo.InvariantCulture, "x{0}", factor));
        return factor > previous;
    }

    private void Init()
    {
        if (_rectInfosDict is not null)
            return;
        _rectInfosDict = [];
        foreach (var info in RectInfos)
            _rectInfosDict[info.Type] = info;
        InitLabelTitle();
    }

    private void InitLabelTitle()
    {
        ScoreLabel.SetTitle(LocaleManager.Translate(ScoreTitleKey));
        TimeLabel.SetTitle(LocaleManager.Translate(TimeTitleKey));
        MoveLabel.SetTitle(LocaleManager.Translate(MovesTitleKey));
        ScoreFactorLabel.SetTitle(LocaleManager.Translate(FactorTitleKey));
    }

    private void AddLabelWithOrder()
    {
        _labels.Clear();
        _labels.AddRange([MoveLabel, TimeLabel, ScoreLabel, ScoreFactorLabel]);
    }

    private void AddItemsToLayout()
    {
        foreach (var label in _labels)
            FlexBoxLayout.AddElement(label.FlexItem);
    }

    private void AddEvents()
    {
        if (_listeners.Count > 0)
            return;
        _listeners.Add(MessageCmd.OnRefreshTopScore, OnScoreChange);
        _listeners.Add(MessageCmd.OnRefreshTopTime, OnTimeChange);
        _listeners.Add(MessageCmd.OnRefreshTopMove, OnMoveChange);
        _listeners.Add(MessageCmd.OnRefreshTopScoreFactor, OnScoreFactorChange);
        _listeners.Add(MessageCmd.OnChessGameStart, OnGameStart);
        _listeners.Add<bool>(MessageCmd.OnSettingsClickTimeMoves, _ => UpdateTopLabelState());
        _listeners.Add(MessageCmd.OnSettingsClickScoring, UpdateTopLabelState);
    }

    private void RemoveEvents() => _listeners.RemoveAll();

    private void OnGameStart()
    {
        Owner.SetActive(IsActive());
        UpdateTopLabelState();
        FreshAllInfo();
    }

    private void OnMoveChange()
    {
        if (IsActive())
            MoveLabel.SetContent((HudGame.Record?.Move ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    private void OnTimeChange()
    {
        if (IsActive())
            TimeLabel.SetContent(ChessView.GetDisplayTime(HudGame.Record?.Time ?? 0));
    }

    private void OnScoreChange()
    {
        if (IsActive())
            ScoreLabel.SetContent((ChessManager.Instance?.Chess.ScoreData.Score ?? HudGame.Record?.Score ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    private void OnScoreFactorChange()
    {
        if (IsActive() && SetScoreFactor())
            ScoreFactor.Shake();
    }
}
