using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.Components;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>The shown month's trophy: its cup (grey until seven days are won, sparkling after), the trophies owned, and the month's bar.</summary>
public sealed class BuffDcTrophyInfoItem : Component
{
    private const float CupSide = 18 * Space.Unit;

    private Image _cupImage = null!;
    private Frame.Components.ParticleSystemWidget _effect = null!;
    private Button _trophyButton = null!;
    private TextGraphic _trophyCountText = null!;
    private TrophyProgressItem _trophyProgress = null!;
    private DateTime _month;
    private Action? _trophyButtonCallback;

    /// <summary>The button that opens the trophy room.</summary>
    public Button TrophyButton => _trophyButton;

    /// <summary>The cup.</summary>
    public Image Cup => _cupImage;

    /// <summary>Builds the widget at the given width.</summary>
    public static BuffDcTrophyInfoItem Create(float width)
    {
        var cup = SceneObject.CreateRect("Cup").Sized(CupSide, CupSide);
        var picture = SceneObject.CreateRect("Picture").Sized(CupSide, CupSide);
        picture.SetParent(cup, keepWorld: false);
        // A month with its trophy crowns the cup with sparkles.
        var effect = Sparkles.Add(cup, SparkleKind.Halo, CupSide * 1.5f, CupSide * 1.5f, onPanel: true);
        var button = Buttons.Pressable(cup);
        cup.AddComponent<UIRaycast>();
        var count = Label.Title();
        var trophyIcon = SceneObject.CreateRect("TrophyIcon").Sized(6 * Space.Unit, 6 * Space.Unit);
        var icon = trophyIcon.AddComponent<Icon>();
        icon.Kind = IconKind.Trophy;
        icon.Color = Palette.GoldDeep;
        var progress = TrophyProgressItem.Create(width - CupSide - Space.Large);
        var side = Column(Space.Small, Row(Space.Small, trophyIcon, count.Wide(20 * Space.Unit)), progress.Owner);
        var row = Row(Space.Large, cup, side);
        var item = row.AddComponent<BuffDcTrophyInfoItem>();
        item._cupImage = picture.AddComponent<Image>();
        item._effect = effect;
        item._trophyButton = button;
        item._trophyCountText = count;
        item._trophyProgress = progress;
        return item;
    }

    /// <summary>Shows a month; <paramref name="trophyButtonCallback"/> runs when the cup is pressed.</summary>
    public void Enter(DateTime showingMonthDate, Action? trophyButtonCallback)
    {
        _trophyButtonCallback = trophyButtonCallback;
        Refresh(showingMonthDate);
        _trophyButton.Clicked += OnTrophyClick;
        DcDataManager.Inst?.RegisterTrophyChangeListener(OnTrophyChange);
    }

    /// <summary>Shows another month.</summary>
    public void Refresh(DateTime month)
    {
        _month = month;
        RefreshTrophy(month, DcDataManager.Inst?.GetMonthCoinNumber(month) ?? 0);
        _trophyProgress.Exit();
        _trophyProgress.Enter(month);
    }

    /// <summary>Draws the cup for a number of days won.</summary>
    public void RefreshTrophy(DateTime date, int count)
    {
        var index = DcDataManager.GetMaxTrophyImageIndex(date, count, false);
        _cupImage.Sprite = DcDataManager.GetTrophySprite(date, index);
        _cupImage.Color = count < DcDataManager.CoinsForCup ? Palette.Unearned : SKColors.White;
        _effect.SetPlaying(count > DcDataManager.CoinsForCup - 1);
    }

    /// <summary>Whether the cup sparkles.</summary>
    public bool IsSparkling => _effect.IsPlaying;

    private void OnTrophyChange(int current, int all) => _trophyCountText.Value = Count(current, all);

    private void OnTrophyChangeForAnim(int current, int all) =>
        _trophyCountText.Value = Count(DcDataManager.Inst?.CheckMonthHasCup(_month, true) == true ? current - 1 : current, all);

    private static string Count(int current, int all) =>
        current.ToString(CultureInfo.InvariantCulture) + "/" + all.ToString(CultureInfo.InvariantCulture);

    /// <summary>Before the coin lands: the cup and counts as they were one day ago; where the coin lands.</summary>
    public Vector3 PreCoinFlyAnim()
    {
        DcDataManager.Inst?.RegisterTrophyChangeListener(OnTrophyChangeForAnim);
        RefreshTrophy(_month, (DcDataManager.Inst?.GetMonthCoinNumber(_month) ?? 0) - 1);
        return _trophyProgress.PreCoinFlyAnim();
    }

    /// <summary>The coin has landed: the counts, bar and cup catch up.</summary>
    public void AfterCoinFlyAnim(bool animate = true)
    {
        DcDataManager.Inst?.RegisterTrophyChangeListener(OnTrophyChange);
        _trophyProgress.AfterCoinFlyAnim(animate);
        RefreshTrophy(_month, DcDataManager.Inst?.GetMonthCoinNumber(_month) ?? 0);
    }

    /// <summary>Leaves the month.</summary>
    public void Exit()
    {
        _effect.SetPlaying(false);
        _trophyButton.Clicked -= OnTrophyClick;
        _trophyProgress.Exit();
        DcDataManager.Inst?.UnRegisterTrophyChangeListener();
    }

    private void OnTrophyClick() => _trophyButtonCallback?.Invoke();
}
