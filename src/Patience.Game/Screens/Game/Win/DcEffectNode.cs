using System.Globalization;
using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Game.Win;

/// <summary>
/// The main page's effect layer for a won daily-challenge cup: the cup springs up over a dimmed screen and,
/// at the collect button, flies to the calendar's cup. Between presentations it shows nothing.
/// </summary>
public sealed partial class DcEffectNode : Node
{
    /// <summary>The collect button's translation key.</summary>
    public const string CollectKey = "59";

    /// <summary>Seconds of the cup's flight.</summary>
    public const float FlightSeconds = 0.8f;

    private const float DimSeconds = 0.3f;
    private const float DimAlpha = 0.7f;
    private const float CupGrow = 1.2f;

    private static readonly string[] CupScreens = ["trophy_copper_scr", "trophy_silver_scr", "trophy_gold_scr"];

    private SceneObject? _target;
    private Vector3 _cupStart;
    private Action? _onComplete;
    private Action? _onStart;

    /// <summary>The collect button.</summary>
    public Button CollectButton => _collectBtn;

    /// <summary>Whether a cup is being presented.</summary>
    public bool IsPresenting => _cupPanel.ActiveSelf;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Effect;
        IsShowAnim = false;
        _coinPanel.SetActive(false);
        _cupPanel.SetActive(false);
    }

    /// <inheritdoc />
    public override void RefreshLocale() => _collectText.Value = LocaleManager.Translate(CollectKey);

    /// <summary>Presents the cup of a trophy level (1 copper, 2 silver, 3 gold), to fly to <paramref name="target"/>.</summary>
    public void ShowCup(SceneObject target, int index, Action? onComplete, Action? onStart)
    {
        _target = target;
        _cupStart = _cup.Transform.Position;
        _onComplete = onComplete;
        _onStart = onStart;
        ShowLevel(index);
        _cupPanel.SetActive(true);
        _cupPanel.BringToFront();
        _dim.KillTweens();
        _dim.Alpha = 0;
        _cup.Transform.LocalScale = Vector3.Zero;
        _collectBtn.Owner.SetActive(true);
        var month = (Features.FeatureHooks.CurrentDcDate?.Invoke()?.Month ?? 0).ToString(CultureInfo.InvariantCulture);
        AnalyzeMgr.SendScreenShow(new ScrShow.ScrNameEnum(index is >= 1 and <= 3 ? CupScreens[index - 1] : "none"), new ScrShow.SourceEnum(month));
        _dim.FadeTo(DimAlpha, DimSeconds).Ease = Ease.OutCirc;
        _cup.Transform.ScaleTo(CupGrow, DimSeconds).Ease = Ease.OutBack;
    }

    /// <summary>Starts the cup's flight.</summary>
    public void OnClickCollectCupBtn()
    {
        if (!IsPresenting || !_collectBtn.Owner.ActiveSelf)
            return;
        OnCupMoveAnimStart();
        var to = _target?.Transform.Position ?? _cupStart;
        _cup.Transform.KillTweens();
        _cup.Transform.ScaleTo(1, FlightSeconds);
        _cup.Transform.MoveTo(to, FlightSeconds).CompleteAction = OnCupMoveAnimComplete;
    }

    /// <summary>The flight starts: the dim fades and the start action runs once.</summary>
    public void OnCupMoveAnimStart()
    {
        _dim.KillTweens();
        _dim.FadeTo(0, FlightSeconds).Ease = Ease.InCirc;
        _collectBtn.Owner.SetActive(false);
        var start = _onStart;
        _onStart = null;
        start?.Invoke();
    }

    /// <summary>The flight ends: the cup goes back to its place, hidden, and the completion action runs once.</summary>
    public void OnCupMoveAnimComplete()
    {
        _cupPanel.SetActive(false);
        _cup.Transform.Position = _cupStart;
        _dim.Alpha = 0;
        var complete = _onComplete;
        _onComplete = null;
        complete?.Invoke();
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_collectBtn, OnClickCollectCupBtn)];
}
