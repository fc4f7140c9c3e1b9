using System.Numerics;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>
/// The gold ring of a month page on the chosen day. Paging onto a month chooses its latest open day; a day
/// chosen elsewhere moves the ring when it lies in this month.
/// </summary>
public sealed class SelectDayComponent : SimpleCalendarComponent
{
    private const float MarkerShare = 1.06f;
    private const float MarkerPop = 1.15f;
    private const float MarkerPopSeconds = 0.2f;

    private static readonly SurfaceStyle Ring = new(SKColors.Transparent, SKColors.Transparent, Palette.Gold, Space.ControlRadius) { EdgeWidth = 7 };

    private readonly BusListeners _listeners = new();
    private SceneObject _selectImage = null!;
    private SimpleCalendarComponentArg? _arg;

    /// <summary>The ring, or null while no day of the month carries it.</summary>
    public SceneObject? Marker => _selectImage.ActiveSelf ? _selectImage : null;

    /// <summary>Makes the ring for cells of the given side.</summary>
    public SelectDayComponent For(float cell)
    {
        _selectImage = SceneObject.CreateRect("Marker").Sized(cell * MarkerShare, cell * MarkerShare);
        _selectImage.AddComponent<LayoutElement>().IgnoreLayout = true;
        _selectImage.AddComponent<Surface>().Style = Ring;
        _selectImage.SetParent(Owner, keepWorld: false);
        _selectImage.SetActive(false);
        return this;
    }

    /// <inheritdoc />
    public override void Enter(SimpleCalendarComponentArg arg)
    {
        _arg = arg;
        var selected = DcDataManager.Inst?.SelectDate ?? DcDataManager.CurrentDay;
        MoveTo(selected.IsSameMonth(arg.MonthDate) ? selected : SimpleCalendarView.LatestOpenDay(arg.MonthDate));
        _listeners.Add<DateTime>(MessageCmd.OnCalendarMonthChange, OnCalendarMonthChange);
        _listeners.Add<DateTime>(MessageCmd.OnSelectDayChange, OnSelectDayChange);
    }

    /// <inheritdoc />
    public override void Exit()
    {
        _listeners.RemoveAll();
        _selectImage.Transform.KillTweens();
        _selectImage.SetParent(Owner, keepWorld: false);
        _selectImage.SetActive(false);
        _arg = null;
    }

    /// <summary>The coin has landed: the ring goes to the month's latest open day, which becomes the choice.</summary>
    public void AfterCoinFlyAnim()
    {
        if (_arg is not { } arg)
            return;
        var latest = SimpleCalendarView.LatestOpenDay(arg.MonthDate);
        MoveTo(latest);
        DcDataManager.Inst?.SetSelectDate(latest);
    }

    private void OnCalendarMonthChange(DateTime shown)
    {
        if (_arg is { } arg && shown == arg.MonthDate)
            DcDataManager.Inst?.SetSelectDate(SimpleCalendarView.LatestOpenDay(arg.MonthDate));
    }

    private void OnSelectDayChange(DateTime date)
    {
        if (_arg is { } arg && date.IsSameMonth(arg.MonthDate))
            MoveTo(date);
    }

    private void MoveTo(DateTime date)
    {
        if (_arg is not { } arg || CellOf(arg, date) is not { } cell)
        {
            _selectImage.SetActive(false);
            return;
        }
        _selectImage.Transform.KillTweens();
        _selectImage.SetParent(cell.Owner, keepWorld: false);
        _selectImage.Rect!.AnchoredPosition = Vector2.Zero;
        _selectImage.Transform.LocalScale = Vector3.One;
        _selectImage.SetActive(true);
        if (_selectImage.World is null)
            return;
        var bounce = new Sequence()
            .Append(_selectImage.Transform.ScaleTo(MarkerPop, MarkerPopSeconds))
            .Append(_selectImage.Transform.ScaleTo(1, MarkerPopSeconds));
        TweenManager.For(_selectImage.World).Add(bounce);
    }
}
