using System.Globalization;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Resources;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>What a day cell shows: its date, whether it belongs to the month, and whether it can be chosen.</summary>
public readonly record struct SimpleCalendarDayArg(DateTime Date, bool IsShow, bool IsReachable, Action<DateTime>? SelectDayCallback);

/// <summary>One day of the month grid: a tile with its number; days after today are dimmed and cannot be chosen.</summary>
public sealed class SimpleCalendarDay : Component
{
    /// <summary>The calendar atlas.</summary>
    public const string Atlas = "Atlas/Calendar";

    private SceneObject _content = null!;
    private Image _tile = null!;
    private TextGraphic _text = null!;
    private SceneObject _padlock = null!;
    private Button _dayButton = null!;

    /// <summary>The cell's day.</summary>
    public SimpleCalendarDayArg Arg { get; private set; }

    /// <summary>The cell's button.</summary>
    public Button Button => _dayButton;

    /// <summary>The number.</summary>
    public TextGraphic Text => _text;

    /// <summary>The padlock of a day after today.</summary>
    public SceneObject Padlock => _padlock;

    /// <summary>Builds a cell of the given side.</summary>
    public static SimpleCalendarDay Create(float side)
    {
        var root = SceneObject.CreateRect("Day").Sized(side, side);
        var day = root.AddComponent<SimpleCalendarDay>();
        day._content = SceneObject.CreateRect("Content");
        day._content.SetParent(root, keepWorld: false);
        day._content.Rect!.Stretch();
        day._tile = day._content.AddComponent<Image>();
        day._text = Label.Title();
        day._text.Owner.SetParent(day._content, keepWorld: false);
        day._text.Rect.Stretch();
        day._text.BestFit = true;
        day._padlock = CalendarChallenge.CalendarDay.AddPadlock(day._content);
        day._dayButton = Buttons.Pressable(root);
        root.AddComponent<UIRaycast>();
        return day;
    }

    /// <summary>Shows a day.</summary>
    public void Enter(SimpleCalendarDayArg arg)
    {
        Arg = arg;
        _content.SetActive(arg.IsShow);
        _text.Value = arg.Date.Day.ToString(CultureInfo.InvariantCulture);
        _text.Color = arg.IsReachable ? Palette.Ink : Palette.InkSoft;
        CalendarChallenge.CalendarDay.ShowLocked(_padlock, _text, !arg.IsReachable);
        _tile.Sprite = ResManager.GetSpriteFromPool(Atlas, CellSprite(arg), false);
        _dayButton.IsInteractable = arg.IsShow && arg.IsReachable;
        // A cell entered again without being left still holds one listener.
        _dayButton.Clicked -= OnClick;
        _dayButton.Clicked += OnClick;
    }

    // Today has a gold rim; the coins of won days are laid over the plain cell so that they can fly.
    private static string CellSprite(SimpleCalendarDayArg arg) =>
        !arg.IsReachable ? "calendar_cell_locked" : arg.Date.Date == Features.Dc.DcDataManager.CurrentDay ? "calendar_cell_today" : "calendar_cell_open";

    /// <summary>Leaves the day.</summary>
    public void Exit() => _dayButton.Clicked -= OnClick;

    private void OnClick() => Arg.SelectDayCallback?.Invoke(Arg.Date);
}
