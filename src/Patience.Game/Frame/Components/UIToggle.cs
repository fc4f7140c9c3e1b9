using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>
/// A sliding switch: a click asks to flip it, a veto hook may refuse, and the knob, the fill and the lit track
/// follow in 0.1 s. Right to left, "on" rests on the left.
/// </summary>
public sealed class UIToggle : Component, IClickHandler
{
    /// <summary>Seconds the knob and the fill take to follow the state.</summary>
    public const float ShowSeconds = 0.1f;

    private bool _isOn;
    private Image? _fill;
    private Rect? _handle;
    private FadeGroup? _onLook;
    private float _handleInitX;
    private bool _rightToLeft;

    /// <summary>Told the state after every click, also when the change was refused.</summary>
    public Action<bool>? actionChange { get; set; }

    /// <summary>Asked before a change with the new state; false refuses it.</summary>
    public Func<bool, bool>? onValidateChange { get; set; }

    /// <summary>The state; writing it goes through the veto hook.</summary>
    public bool isOn
    {
        get => _isOn;
        set => TryChange(value);
    }

    /// <summary>The knob's resting x for "on" ("off" rests at its negative).</summary>
    public float HandleInitX => _handleInitX;

    /// <summary>
    /// Whether the switch runs right to left: "on" rests at the negative of <see cref="HandleInitX"/>. Setting it
    /// places the parts at once (a relayout, not a change of state).
    /// </summary>
    public bool RightToLeft
    {
        get => _rightToLeft;
        set
        {
            if (_rightToLeft == value)
                return;
            _rightToLeft = value;
            if (IsCreated)
                ShowState(animate: false);
        }
    }

    /// <summary>
    /// Sets the template's parts: the initial state, the fill image, the knob and a lit look shown while on
    /// (the green track that fades in as the knob slides); each may be absent.
    /// </summary>
    public UIToggle Setup(bool isOn, Image? fill, Rect? handle, FadeGroup? onLook = null)
    {
        _isOn = isOn;
        _fill = fill;
        _handle = handle;
        _onLook = onLook;
        return this;
    }

    /// <inheritdoc />
    public void OnClick(PointerEvent e) => Click();

    /// <summary>What a click does: try the opposite state, then report the state.</summary>
    public void Click()
    {
        TryChange(!_isOn);
        actionChange?.Invoke(_isOn);
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        // A knob mirrored before the switch came alive sits at the negative of its "on" place.
        var x = _handle?.AnchoredPosition.X ?? 0;
        _handleInitX = Math.Max(_rightToLeft ? -x : x, 0);
        IsCreated = true;
        ShowState(animate: true);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        actionChange = null;
        onValidateChange = null;
    }

    private void TryChange(bool value)
    {
        if (value == _isOn || onValidateChange?.Invoke(value) == false)
            return;
        _isOn = value;
        ShowState(animate: true);
    }

    private bool IsCreated { get; set; }

    private void ShowState(bool animate)
    {
        if (World is null)
            return;
        var amount = _isOn ? 1f : 0f;
        var knobX = _isOn != _rightToLeft ? _handleInitX : -_handleInitX;
        Show(_fill, animate, f => f.FillTo(amount, ShowSeconds), f => f.FillAmount = amount);
        Show(_onLook, animate, g => g.FadeTo(amount, ShowSeconds), g => g.Alpha = amount);
        Show(_handle, animate, h => h.MoveAnchoredX(knobX, ShowSeconds), h => h.AnchoredPosition = h.AnchoredPosition with { X = knobX });
    }

    // Each part is optional; a relayout places it at once, a change of state tweens it there.
    private static void Show<T>(T? part, bool animate, Action<T> tween, Action<T> place)
        where T : class
    {
        if (part is null)
            return;
        _ = part switch
        {
            Transform transform => transform.KillTweens(),
            Component component => component.KillTweens(),
            _ => 0,
        };
        if (animate)
            tween(part);
        else
            place(part);
    }
}
