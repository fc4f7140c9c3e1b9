using System.Numerics;
using Patience.Toolkit.Input;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Frame.Components;

/// <summary>
/// Shrinks a button to 85 % while it is pressed and lets it spring back on release or when the pointer leaves.
/// Every button of the theme carries one, so a press shows on every screen.
/// </summary>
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
    private Tween? _tween;
    private bool _isPressing;

    private bool _hasBtn;

    /// <summary>The button whose interactability gates the effect; found on the same object when not set.</summary>
    public Button? Button { get; set; }

    /// <summary>Whether a press is in progress.</summary>
    public bool IsPressing => _isPressing;

    /// <summary>The size the button rests at.</summary>
    public Vector3 RestingScale => _originScale;

    /// <inheritdoc />
    public void OnPress(PointerEvent e)
    {
        if (!IsInteractable() || _animTrans is null)
            return;
        if (IsAtRest())
            TakeRestingScale();
        Animate(_animScale, PressSeconds);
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
        TakeRestingScale();
        Button ??= Owner.GetComponent<Button>();
        _hasBtn = Button is not null;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Only a size this component set is undone: a button at rest keeps what its layout gave it.
        if (_animTrans is not null && !IsAtRest())
        {
            StopTween();
            _animTrans.LocalScale = _originScale;
        }
        _isPressing = false;
    }

    private bool IsInteractable() => !_hasBtn || Button!.CanInteract;

    // Layouts turn and mirror buttons after they were made (the table's corner buttons are smaller when wide,
    // arrows are flipped for right-to-left), so a press from rest takes the size the button has now.
    private bool IsAtRest() => !_isPressing && _tween is not { IsDone: false };

    private void TakeRestingScale()
    {
        _originScale = _animTrans!.LocalScale;
        _animScale = new Vector3(_originScale.X * PressedScale, _originScale.Y * PressedScale, _originScale.Z);
    }

    // A button pressed down always comes back up, also when it was switched off before the release (a dialog
    // that starts closing): otherwise it would stay small until it is next shown.
    private void Release()
    {
        if (_isPressing && _animTrans is not null)
            Animate(_originScale, ReleaseSeconds);
        _isPressing = false;
    }

    // Only its own tween is stopped: a move or a pulse that another part runs on the button goes on.
    private void Animate(Vector3 scale, float seconds)
    {
        StopTween();
        _tween = _animTrans!.ScaleTo(scale, seconds);
    }

    private void StopTween()
    {
        _tween?.Kill();
        _tween = null;
    }
}
