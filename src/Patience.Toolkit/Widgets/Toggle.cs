using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// An on/off control. A click flips it (unless its group keeps one on); every change of <see cref="IsOn"/>,
/// also one made by code, is announced. An optional veto can refuse a change.
/// </summary>
public sealed class Toggle : Interactable, IClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private SceneObject? _onMark;
    private SceneObject? _offMark;

    /// <summary>Told the new value after every change.</summary>
    public event Action<bool>? Changed;

    /// <summary>Told after every click, whether or not the value changed.</summary>
    public event Action? Clicked;

    /// <summary>Asked before a change with the value it would take; false refuses it.</summary>
    public Func<bool, bool>? CanChange { get; set; }

    /// <summary>Whether a click flips the value; when off a click only raises <see cref="Clicked"/>.</summary>
    public bool FlipsOnClick { get; set; } = true;

    /// <summary>The value; setting it notifies when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => TrySet(value, notify: true);
    }

    /// <summary>The object shown while on (a check mark, a knob on the right), or null.</summary>
    public SceneObject? OnMark
    {
        get => _onMark;
        set
        {
            _onMark = value;
            ShowValue();
        }
    }

    /// <summary>The object shown while off, or null.</summary>
    public SceneObject? OffMark
    {
        get => _offMark;
        set
        {
            _offMark = value;
            ShowValue();
        }
    }

    /// <summary>The group this toggle belongs to, or null; joining while on turns the others off.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
        }
    }

    /// <summary>Sets the value without telling the handlers (the veto is not asked either).</summary>
    public void SetWithoutNotify(bool value)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        ShowValue();
    }

    /// <summary>Drops every change and click handler and the veto.</summary>
    public void ClearHandlers()
    {
        Changed = null;
        Clicked = null;
        CanChange = null;
    }

    /// <inheritdoc />
    public void OnClick(PointerEvent e)
    {
        if (!CanInteract)
        {
            return;
        }

        if (FlipsOnClick && !(_isOn && _group is { AllowSwitchOff: false }))
        {
            IsOn = !_isOn;
        }

        Clicked?.Invoke();
    }

    /// <summary>Sets the value unless it is unchanged or vetoed; returns whether it changed.</summary>
    internal bool TrySet(bool value, bool notify)
    {
        if (_isOn == value || CanChange?.Invoke(value) == false)
        {
            return false;
        }

        _isOn = value;
        ShowValue();
        if (value)
        {
            _group?.TurnOthersOff(this);
        }

        if (notify)
        {
            Changed?.Invoke(value);
        }

        return true;
    }

    /// <inheritdoc />
    protected override void OnCreate() => ShowValue();

    /// <inheritdoc />
    protected override void OnDestroy() => Group = null;

    private void ShowValue()
    {
        _onMark?.SetActive(_isOn);
        _offMark?.SetActive(!_isOn);
        MarkChanged();
    }
}
