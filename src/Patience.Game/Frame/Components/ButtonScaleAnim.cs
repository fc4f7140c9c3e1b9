using System.Numerics;
using Patience.Toolkit.Input;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Frame.Components;

/// <summary>Shrinks a button to 85 % while it is pressed and lets it spring back on release or when the pointer leaves.</summary>
public sealed class ButtonScaleAnim : Component, IPressHandler, IReleaseHandler, IHoverExitHandler
{
    /// <summary>The pressed size against the resting size, in x and y.</summary>
    public const float PressedScale = 0.85f;

    /// <summary>Seconds to shrink.</summary>
    public const float PressSeconds = 0.1f;

    /// <summary>Seconds to spring back.</summary>
    public const float ReleaseSeconds = 0.07f;

    private Transform? _animTrans;
    private Vector3 _originScale = Vector3.One;
    private Vector3 _animScale = Vector3.One;
    private bool _isPressing;

    private bool _hasBtn;

    /// <summary>The button whose interactability gates the effect; found on the same object when not set.</summary>
    public Button? Button { get; set; }

    /// <summary>Whether a press is in progress.</summary>
    public bool IsPressing => _isPressing;

    /// <inheritdoc />
    public void OnPress(PointerEvent e)
    {
        if (!IsInteractable() || _animTrans is null)
            return;
        _animTrans.KillTweens();
        _animTrans.ScaleTo(_animScale, PressSeconds);
        _isPressing = true;
    }

    /// <inheritdoc />
    public void OnRelease(PointerEvent e) => Release();

    /// <inheritdoc />
    public void OnHoverExit(PointerEvent e)
    {
        if (_isPressing)
            Release();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _animTrans = Transform;
        _originScale = _animTrans.LocalScale;
        _animScale = new Vector3(_originScale.X * PressedScale, _originScale.Y * PressedScale, _originScale.Z);
        Button ??= Owner.GetComponent<Button>();
        _hasBtn = Button is not null;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_animTrans is null)
            return;
        _animTrans.KillTweens();
        _animTrans.LocalScale = _originScale;
        _isPressing = false;
    }

    private bool IsInteractable() => !_hasBtn || Button!.CanInteract;

    private void Release()
    {
        if (IsInteractable() && _animTrans is not null)
        {
            _animTrans.KillTweens();
            _animTrans.ScaleTo(_originScale, ReleaseSeconds);
        }
        _isPressing = false;
    }
}
