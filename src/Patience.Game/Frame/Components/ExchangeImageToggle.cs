using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>A switch shown by two pictures, one visible per state; a click asks to flip it, a veto hook may refuse.</summary>
public sealed class ExchangeImageToggle : Component, IClickHandler
{
    private bool _isOn;
    private Image _isOnImage = null!;
    private Image _notOnImage = null!;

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
        _isOn = isOn;
        _isOnImage = onImage ?? throw new ArgumentNullException(nameof(onImage));
        _notOnImage = offImage ?? throw new ArgumentNullException(nameof(offImage));
        ShowState();
        return this;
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

    // Both pictures stay enabled; only their alpha changes, so their layout never moves.
    private void ShowState()
    {
        if (_isOnImage is null || _notOnImage is null)
            return;
        _isOnImage.Alpha = _isOn ? 1 : 0;
        _notOnImage.Alpha = _isOn ? 0 : 1;
    }
}
