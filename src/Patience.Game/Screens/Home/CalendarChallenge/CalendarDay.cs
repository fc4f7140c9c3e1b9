using System.Globalization;
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Resources;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.CalendarChallenge;

/// <summary>One day cell of a month page: empty, a playable day, a coming day, a won day with its coin, or a day too far ahead.</summary>
public sealed class CalendarDay : Component
{
    /// <summary>The calendar atlas.</summary>
    public const string Atlas = "Atlas/Calendar";

    private const float CoinShare = 0.62f;

    // A day too far ahead: its padlock stands in the foot of the tile, its number in the rest above it.
    private const float PadlockFoot = 0.09f;
    private const float PadlockTop = 0.31f;
    private const float PadlockHalfWidth = 0.11f;

    private SceneObject _content = null!;
    private Image _tile = null!;
    private SceneObject _collect = null!;
    private TextGraphic _text = null!;
    private SceneObject _padlock = null!;
    private Button _button = null!;
    private Action<CalendarDay>? _clickDayCallback;
    private bool _isSelect;

    /// <summary>What a cell shows.</summary>
    public enum State
    {
        /// <summary>Not a day of the month.</summary>
        Empty = 0,

        /// <summary>Today or a past day not won.</summary>
        Normal = 1,

        /// <summary>One of the coming days that can be chosen.</summary>
        Future = 2,

        /// <summary>A won day.</summary>
        Complete = 3,

        /// <summary>A day too far ahead.</summary>
        Unreachable = 4,
    }

    /// <summary>The number in a playable day.</summary>
    public SKColor NormalColor { get; set; } = Palette.Ink;

    /// <summary>The number in a day too far ahead.</summary>
    public SKColor UnreachableColor { get; set; } = Palette.InkSoft;

    /// <summary>The cell's day, the minimum date when empty.</summary>
    public DateTime DateTime { get; private set; } = DateTime.MinValue;

    /// <summary>What the cell shows.</summary>
    public State CurrentState { get; private set; }

    /// <summary>Whether the cell is the chosen one.</summary>
    public bool IsSelect => _isSelect;

    /// <summary>The cell's button.</summary>
    public Button Button => _button;

    /// <summary>The number.</summary>
    public TextGraphic Text => _text;

    /// <summary>The padlock of a day too far ahead.</summary>
    public SceneObject Padlock => _padlock;

    /// <summary>The won day's coin.</summary>
    public SceneObject Collect => _collect;

    /// <summary>Builds a cell.</summary>
    public static CalendarDay Create()
    {
        var root = SceneObject.CreateRect("Day");
        var day = root.AddComponent<CalendarDay>();
        day._content = SceneObject.CreateRect("Content");
        day._content.SetParent(root, keepWorld: false);
        day._content.Rect!.Stretch();
        day._tile = day._content.AddComponent<Image>();
        day._tile.PreserveAspect = true;
        day._collect = SceneObject.CreateRect("Collect");
        day._collect.SetParent(day._content, keepWorld: false);
        var margin = (1 - CoinShare) / 2;
        day._collect.Rect!.AnchorMin = new Vector2(margin, margin);
        day._collect.Rect.AnchorMax = new Vector2(1 - margin, 1 - margin);
        day._collect.Rect.SizeDelta = Vector2.Zero;
        var coin = day._collect.AddComponent<Image>();
        coin.Sprite = ResManager.GetSpriteFromPool(Atlas, "calendar_coin", false);
        coin.PreserveAspect = true;
        day._text = Label.Title();
        day._text.Owner.SetParent(day._content, keepWorld: false);
        day._text.Rect.Stretch();
        day._text.BestFit = true;
        day._padlock = AddPadlock(day._content);
        day._button = Buttons.Pressable(root);
        root.AddComponent<UIRaycast>();
        day._button.Clicked += day.OnClick;
        return day;
    }

    /// <summary>Takes the page's click handler.</summary>
    public void Enter(Action<CalendarDay> clickDayCallback) => _clickDayCallback = clickDayCallback;

    /// <summary>Shows a day (the minimum date for an empty cell); <paramref name="marker"/> places or removes its coming-day marker, when given.</summary>
    public void Refresh(DateTime date, bool isComplete, DateTime limit, Action<CalendarDay, bool>? marker)
    {
        DateTime = date;
        var today = Features.Dc.DcDataManager.CurrentDay;
        CurrentState = date == DateTime.MinValue ? State.Empty
            : isComplete ? State.Complete
            : date.Date <= today ? State.Normal
            : date < limit || date.Date == limit.Date ? State.Future
            : State.Unreachable;
        _content.SetActive(CurrentState != State.Empty);
        _collect.SetActive(CurrentState == State.Complete);
        _text.Value = CurrentState is State.Complete or State.Empty ? "" : date.Day.ToString(CultureInfo.InvariantCulture);
        _text.Color = CurrentState == State.Unreachable ? UnreachableColor : NormalColor;
        ShowLocked(_padlock, _text, CurrentState == State.Unreachable);
        _tile.Sprite = ResManager.GetSpriteFromPool(Atlas, TileSprite(date, today), false);
        _button.IsInteractable = CurrentState is not (State.Empty or State.Unreachable);
        marker?.Invoke(this, CurrentState == State.Future);
    }

    /// <summary>Adds a day cell's padlock, hidden, in the foot of <paramref name="content"/>.</summary>
    internal static SceneObject AddPadlock(SceneObject content)
    {
        var padlock = SceneObject.CreateRect("Padlock");
        padlock.SetParent(content, keepWorld: false);
        padlock.Rect!.AnchorMin = new Vector2(0.5f - PadlockHalfWidth, PadlockFoot);
        padlock.Rect.AnchorMax = new Vector2(0.5f + PadlockHalfWidth, PadlockTop);
        padlock.Rect.SizeDelta = Vector2.Zero;
        var image = padlock.AddComponent<Image>();
        image.Sprite = ResManager.GetSpriteFromPool(Atlas, "calendar_padlock", false);
        image.PreserveAspect = true;
        padlock.SetActive(false);
        return padlock;
    }

    /// <summary>Shows or hides a cell's padlock; a locked cell's number rises above it.</summary>
    internal static void ShowLocked(SceneObject padlock, TextGraphic number, bool locked)
    {
        padlock.SetActive(locked);
        number.Rect.AnchorMin = number.Rect.AnchorMin with { Y = locked ? PadlockTop : 0 };
    }

    private string TileSprite(DateTime date, DateTime today) => CurrentState switch
    {
        State.Unreachable => "calendar_cell_locked",
        _ when date.Date == today => "calendar_cell_today",
        _ => "calendar_cell_open",
    };

    /// <summary>Marks or unmarks the cell as the chosen one.</summary>
    public void SetSelect(bool value) => _isSelect = value;

    /// <summary>A click on the cell; ignored for the chosen, empty and unreachable cells.</summary>
    public void OnClick()
    {
        if (_isSelect || CurrentState is State.Empty or State.Unreachable)
            return;
        _clickDayCallback?.Invoke(this);
    }
}
