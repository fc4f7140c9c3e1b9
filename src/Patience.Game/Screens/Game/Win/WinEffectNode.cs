using System.Globalization;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Win;

/// <summary>
/// The victory celebration: a win banner, or the game's new records, and a speed rating from the game time.
/// It closes by itself after its animation (and the info's delay), or at once with skip on a rotation or an
/// interruption; an interruption drops the callback, so the flow that opened it does not go on twice.
/// </summary>
public sealed partial class WinEffectNode : Node
{
    /// <summary>The average game time the rating is centred on, in seconds.</summary>
    public const float DefaultAveTime = 180;

    /// <summary>How long the celebration's own animation lasts, in seconds.</summary>
    public const float ClipSeconds = 2.4f;

    private const float FadeInSeconds = 0.2f;
    private const float FadeOutSeconds = 0.3f;
    private const float ShareSlope = 0.002f;
    private const float ShareOffset = 100;
    private const float ShareMax = 0.999f;
    private const float ShareMin = 0.3f;

    /// <summary>The rating line's translation key; {0} is the share.</summary>
    public const string RatingKey = "173";

    private static readonly string[] TextKeys = ["15", "11", "12", "13"];

    private FadeGroup _group = null!;
    private TextGraphic _effectText = null!;
    private TextGraphic _winText = null!;
    private TextGraphic _scoreText = null!;
    private TextGraphic _timeText = null!;
    private TextGraphic _movesText = null!;
    private SceneObject _icon1 = null!;
    private SceneObject _icon2 = null!;
    private SceneObject _recordGroup = null!;
    private WinEffectInfo? _info;
    private Routine? _sequence;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Effect;
        IsShowAnim = false;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _winText.Value = LocaleManager.Translate(TextKeys[0]);
        _scoreText.Value = LocaleManager.Translate(TextKeys[1]);
        _timeText.Value = LocaleManager.Translate(TextKeys[2]);
        _movesText.Value = LocaleManager.Translate(TextKeys[3]);
    }

    /// <summary>The share of typical games beaten by a game of that many seconds, between 0.3 and 0.999.</summary>
    public static float BeatenShare(float seconds)
    {
        var p = 1 - (ShareSlope * (seconds - DefaultAveTime + ShareOffset));
        return p > ShareMax ? ShareMax : p < ShareMin ? ShareMin : p;
    }

    /// <summary>The share as shown: a percentage with one decimal in the current culture, without spaces.</summary>
    public static string FormatShare(float share) =>
        share.ToString("P1", CultureInfo.CurrentCulture).Replace(" ", "", StringComparison.Ordinal).Replace("\u00A0", "", StringComparison.Ordinal);

    /// <summary>The speed rating's text.</summary>
    public TextGraphic RatingText => _effectText;

    /// <summary>How long the celebration waits beyond its clip, in seconds (for a result shown over it).</summary>
    public float ExtraWait => _info?.Delay ?? 0;

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        if (args is not [WinEffectInfo info, ..])
        {
            D.Error("[WinEffectNode]:open with wrong param");
            base.OnOpen(args);
            ParentPage?.CloseNode<WinEffectNode>(false);
            return;
        }
        _info = info;
        base.OnOpen(args);
        LayoutTexts();
        Appear();
        SoundMgr.Inst?.PlaySound(SoundIndex.JingleWin);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameEndinganiBtn, BtnClick.SourceEnum.SourceGameScr);
        var finished = _info?.FinishedCallback;
        _info = null;
        finished?.Invoke();
        StopTask(_sequence);
        _sequence = null;
        base.OnClose(callback);
    }

    /// <inheritdoc />
    protected override void AddEvent()
    {
        ListenWhileOpen<bool>(MessageCmd.AfterOrientChanged, OnAfterOrientChanged);
        ListenWhileOpen(MessageCmd.OnInterruptGameWinEffectWork, OnInterrupt);
    }

    private void OnAfterOrientChanged(bool isLandscape) => Complete(skip: true);

    private void OnInterrupt()
    {
        if (_info is not null)
            _info.FinishedCallback = null;
        Complete(skip: true);
    }

    private void LayoutTexts()
    {
        var stats = StatisticsDataManager.Instance;
        var daily = GameData.Data.NowGameType == GameType.DailyChallenge;
        var score = !daily && stats?.ScoreBest == true;
        var time = !daily && stats?.TimeBest == true;
        var moves = !daily && stats?.MovesBest == true;
        var seconds = GameData.Data.Time;
        _effectText.Value = LocaleManager.TranslateFormat(RatingKey, LocaleManager.PercentInLine(FormatShare(BeatenShare(seconds))));
        var any = score || time || moves;
        _winText.Owner.SetActive(!any);
        _recordGroup.SetActive(any);
        _scoreText.Owner.SetActive(score);
        _timeText.Owner.SetActive(time);
        _movesText.Owner.SetActive(moves);
        _icon1.SetActive(score && (time || moves));
        _icon2.SetActive(time && moves);
    }

    private void Appear()
    {
        _group.KillTweens();
        _group.Alpha = 0;
        _group.FadeTo(1, FadeInSeconds);
        var fadeOut = _group.FadeTo(0, FadeOutSeconds);
        fadeOut.Delay = ClipSeconds - FadeOutSeconds;
        PlayBanner();
        AnalyzeMgr.SendEndAnimShow(AniShow.TypeEnum.TypeCelebrate);
        _sequence = StartTask(WaitThenComplete(ClipSeconds + (_info?.Delay ?? 0)));
    }

    private IEnumerator<object?> WaitThenComplete(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _sequence = null;
        Complete(skip: false);
    }

    private void Complete(bool skip)
    {
        if (!IsOpen)
            return;
        _group.KillTweens();
        AnalyzeMgr.SendEndAnimEnd(AniEnd.TypeEnum.TypeCelebrate, skip);
        ParentPage?.CloseNode<WinEffectNode>(false);
    }
}
