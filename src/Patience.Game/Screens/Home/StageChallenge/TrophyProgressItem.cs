using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.Resources;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>
/// A month's days won as a gold bar, with the month's three trophy pictures standing at 7 days, 14 days and
/// the whole month; they light up once the month has its trophy.
/// </summary>
public sealed class TrophyProgressItem : Component
{
    private const float MarkSide = 9 * Space.Unit;
    private const float RiseSeconds = 0.3f;
    private static readonly int[] TrophyIds = [1, 2, 3];

    private readonly List<(Image Image, TextGraphic Text, SceneObject Mark)> _marks = [];
    private Slider _progress = null!;
    private TextGraphic _coinCountText = null!;
    private SceneObject _coinIcon = null!;
    private DateTime _month;
    private int _currentCount;
    private int _totalCount;

    /// <summary>The bar.</summary>
    public Slider Progress => _progress;

    /// <summary>"won/days".</summary>
    public TextGraphic CoinCountText => _coinCountText;

    /// <summary>Builds the bar at the given width.</summary>
    public static TrophyProgressItem Create(float width)
    {
        var coin = SceneObject.CreateRect("CoinIcon").Sized(6 * Space.Unit, 6 * Space.Unit);
        coin.AddComponent<Image>().Sprite = ResManager.GetSpriteFromPool(SimpleCalendarDay.Atlas, "calendar_coin", false);
        var count = Label.Caption(color: Palette.Ink);
        var slider = Bars.Progress(0, null, width - (18 * Space.Unit));
        var track = SceneObject.CreateRect("Marks").Sized(width - (18 * Space.Unit), MarkSide + (5 * Space.Unit));
        // The marks stand on an inner line half a mark in from either end, so the last one stays inside.
        var line = SceneObject.CreateRect("Line");
        line.SetParent(track, keepWorld: false);
        line.Rect!.Stretch();
        line.Rect.OffsetMin = new Vector2(MarkSide / 2, 0);
        line.Rect.OffsetMax = new Vector2(-MarkSide / 2, 0);
        var bar = Column(Space.XSmall, track, slider.Owner);
        var row = Row(Space.Small, coin, Column(0, count.Wide(12 * Space.Unit)), bar);
        var item = row.AddComponent<TrophyProgressItem>();
        item._progress = slider;
        item._coinCountText = count;
        item._coinIcon = coin;
        for (var i = 0; i < TrophyIds.Length; i++)
        {
            var mark = SceneObject.CreateRect("Mark").Sized(MarkSide, MarkSide + (5 * Space.Unit));
            mark.SetParent(line, keepWorld: false);
            var picture = SceneObject.CreateRect("Trophy").Sized(MarkSide, MarkSide);
            picture.SetParent(mark, keepWorld: false);
            picture.Rect!.AnchoredPosition = new Vector2(0, 2 * Space.Unit);
            var days = Label.Caption(color: Palette.InkSoft);
            days.Owner.SetParent(mark, keepWorld: false);
            days.Rect.SizeDelta = new Vector2(MarkSide, 6 * Space.Unit);
            days.Rect.AnchoredPosition = new Vector2(0, -(MarkSide / 2));
            item._marks.Add((picture.AddComponent<Image>(), days, mark));
        }
        return item;
    }

    /// <summary>Shows a month.</summary>
    public void Enter(DateTime month)
    {
        _month = month;
        _progress.MinValue = 0;
        _currentCount = DcDataManager.Inst?.GetMonthCoinNumber(month) ?? 0;
        _totalCount = DateTime.DaysInMonth(month.Year, month.Month);
        Redraw();
    }

    /// <summary>Nothing to leave.</summary>
    public void Exit()
    {
    }

    private void Redraw()
    {
        _progress.MaxValue = _totalCount;
        _progress.Value = _currentCount;
        _coinCountText.Value = _currentCount.ToString(CultureInfo.InvariantCulture) + "/" + _totalCount.ToString(CultureInfo.InvariantCulture);
        var lit = _currentCount >= DcDataManager.CoinsForCup;
        for (var i = 0; i < _marks.Count; i++)
        {
            var days = i switch { 0 => DcDataManager.CoinsForCup, 1 => DcDataManager.CoinsForSilver, _ => _totalCount };
            var (image, text, mark) = _marks[i];
            image.Sprite = DcDataManager.GetTrophySprite(_month, TrophyIds[Math.Min(i, TrophyIds.Length - 1)]);
            image.Color = lit ? SKColors.White : Palette.Unearned;
            text.Value = days.ToString(CultureInfo.InvariantCulture);
            var rect = mark.Rect!;
            // The marks stand where the bar's fill reaches them, from the right in Arabic.
            var along = days / (float)_totalCount;
            var at = _progress.Direction == SliderDirection.RightToLeft ? 1 - along : along;
            rect.AnchorMin = rect.AnchorMax = new Vector2(at, 0.5f);
        }
    }

    /// <summary>Before a coin lands: the bar shows one day less; where the coin lands.</summary>
    public Vector3 PreCoinFlyAnim()
    {
        _currentCount = Math.Max(0, _currentCount - 1);
        Redraw();
        return _coinIcon.Transform.Position;
    }

    /// <summary>The coin has landed: the bar rises to the month's count.</summary>
    public void AfterCoinFlyAnim(bool animate = true)
    {
        _currentCount = DcDataManager.Inst?.GetMonthCoinNumber(_month) ?? 0;
        _totalCount = DateTime.DaysInMonth(_month.Year, _month.Month);
        if (!animate || Owner.World is null)
        {
            Redraw();
            return;
        }
        var rise = TweenManager.For(Owner.World).To<float, FloatMath>(_progress, static o => ((Slider)o).Value,
            static (o, v) => ((Slider)o).Value = v, _currentCount, RiseSeconds);
        rise.CompleteAction = Redraw;
    }
}
