using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>
/// A switch shown by two pictures, one visible per state; a click asks to flip it, a veto hook may refuse. A
/// picture is one image or a piece drawn of several parts (a track with its knob), faded as one.
/// </summary>
public sealed class ExchangeImageToggle : Component, IClickHandler
{
    private bool _isOn;
    private Action<float>? _isOnImage;
    private Action<float>? _notOnImage;

    /// <summary>Told the state after every click, also when the change was refused.</summary>
    public Action<bool>? ActionChange { get; set; }

    /// <summary>Asked before a change with the new state; false refuses it.</summary>
    public Func<bool, bool>? OnValidateChange { get; set; }

    /// <summary>The state; writing it goes through the veto hook.</summary>
    public bool isOn
    {
        get => _isOn;
        set => TryChange(value);
    }

    /// <summary>Sets the template's parts: the initial state and the two pictures.</summary>
    public ExchangeImageToggle Setup(bool isOn, Image onImage, Image offImage)
    {
        ArgumentNullException.ThrowIfNull(onImage);
        ArgumentNullException.ThrowIfNull(offImage);
        return Setup(isOn, a => onImage.Alpha = a, a => offImage.Alpha = a);
    }

    /// <summary>Sets the template's parts with two composed pictures, each faded through its group.</summary>
    public ExchangeImageToggle Setup(bool isOn, FadeGroup onPicture, FadeGroup offPicture)
    {
        ArgumentNullException.ThrowIfNull(onPicture);
        ArgumentNullException.ThrowIfNull(offPicture);
        return Setup(isOn, a => onPicture.Alpha = a, a => offPicture.Alpha = a);
    }

    /// <inheritdoc />
    public void OnClick(PointerEvent e) => Click();

    /// <summary>What a click does: try the opposite state, then report the state.</summary>
    public void Click()
    {
        TryChange(!_isOn);
        ActionChange?.Invoke(_isOn);
    }

    /// <inheritdoc />
    protected override void OnCreate() => ShowState();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        ActionChange = null;
        OnValidateChange = null;
    }

    private void TryChange(bool value)
    {
        if (value == _isOn || OnValidateChange?.Invoke(value) == false)
            return;
        _isOn = value;
        ShowState();
    }

    private ExchangeImageToggle Setup(bool isOn, Action<float> onAlpha, Action<float> offAlpha)
    {
        _isOn = isOn;
        _isOnImage = onAlpha;
        _notOnImage = offAlpha;
        ShowState();
        return this;
    }

    // Both pictures stay enabled; only their alpha changes, so their layout never moves.
    private void ShowState()
    {
        if (_isOnImage is null || _notOnImage is null)
            return;
        _isOnImage(_isOn ? 1 : 0);
        _notOnImage(_isOn ? 0 : 1);
    }
}
