using System.Numerics;
using Patience.Game.Frame.Messaging;
using Patience.Game.TableView;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>Moves its object to the mirrored side of the screen in landscape for a left-handed player.</summary>
public sealed class BehaviourHandSwapWidget : BehaviourWidget
{
    private readonly BusListeners _listeners = new();

    /// <summary>The world position for a left-handed player.</summary>
    public Vector3 LeftHandPos { get; private set; }

    /// <summary>The world position for a right-handed player (always the one further right).</summary>
    public Vector3 RightHandPos { get; private set; }

    /// <inheritdoc />
    public override void Apply()
    {
        UpdateLayout(OrientManager.CurrentIsLandscape);
        if (_listeners.Count > 0)
            return;
        _listeners.Add(MessageCmd.OnSettingsClickRightHand, () => SetPos(OrientManager.CurrentIsLandscape, TableHand.IsRightHand));
    }

    /// <inheritdoc />
    public override void DisApply() => _listeners.RemoveAll();

    /// <inheritdoc />
    public override void OnAfterOrientChanged(bool isLandscape) => UpdateLayout(isLandscape);

    /// <summary>Finds both positions for the orientation and moves to the player's hand.</summary>
    public void UpdateLayout(bool isLand)
    {
        UpdatePosX(isLand);
        SetPos(isLand, TableHand.IsRightHand);
    }

    /// <summary>Both positions from where the object stands now; in landscape the left one mirrored across the screen.</summary>
    public void UpdatePosX(bool isLand)
    {
        var current = Transform.Position;
        LeftHandPos = RightHandPos = current;
        if (!isLand || World is not { } world)
            return;
        var camera = world.Camera;
        var screen = camera.WorldToScreen(current);
        var mirrored = camera.ScreenToWorld(new Vector2(camera.ScreenSize.X - screen.X, screen.Y));
        LeftHandPos = new Vector3(mirrored.X, mirrored.Y, current.Z);
        if (LeftHandPos.X > RightHandPos.X)
            (LeftHandPos, RightHandPos) = (RightHandPos, LeftHandPos);
    }

    /// <summary>Moves to the right-hand position in portrait or for a right-handed player, else to the left-hand one.</summary>
    public void SetPos(bool isLand, bool isRightHand) =>
        Transform.Position = !isLand || isRightHand ? RightHandPos : LeftHandPos;
}
