using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>A sliding switch: a click asks to flip it, a veto hook may refuse, and the knob and fill follow in 0.1 s.</summary>
public sealed class UIToggle : Component, IClickHandler
{
    /// <summary>Seconds the knob and the fill take to follow the state.</summary>
    public const float ShowSeconds = 0.1f;

    private bool _isOn;
    private Image? _fill;
    private Rect? _handle;
    private float _handleInitX;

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

    /// <summary>Sets the template's parts: the initial state, the fill image and the knob (each may be absent).</summary>
    public UIToggle Setup(bool isOn, Image? fill, Rect? handle)
    {
        _isOn = isOn;
        _fill = fill;
        _handle = handle;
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
        _handleInitX = Math.Max(_handle?.AnchoredPosition.X ?? 0, 0);
        ShowState();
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
        ShowState();
    }

    private void ShowState()
    {
        if (World is null)
            return;
        if (_fill is not null)
        {
            _fill.KillTweens();
            _fill.FillTo(_isOn ? 1 : 0, ShowSeconds);
        }
        if (_handle is not null)
        {
            _handle.KillTweens();
            _handle.MoveAnchoredX(_isOn ? _handleInitX : -_handleInitX, ShowSeconds);
        }
    }
}
