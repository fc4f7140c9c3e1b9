using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Notifications;
using Patience.Game.TableView;

namespace Patience.Game.Features.Settings;

/// <summary>Applies the toggles of the settings screen. It keeps no state: the settings live in their record.</summary>
public static class SettingsHandler
{
    /// <summary>
    /// Draw three on or off for new games. The running game loses its draw-three flag either way, so a game in
    /// which the mode was changed pays and counts as a draw-one game.
    /// </summary>
    public static void DoClickDraw3Mode(bool flag)
    {
        if (GameData.Data is { } game)
            game.IsDraw3Mode = false;
        Settings.IsDraw3CardMode = flag;
        Touch();
        Messager.Dispatch(MessageCmd.OnSettingsClickDraw3Mode);
    }

    /// <summary>Stores the notification switch and switches local notifications on or off.</summary>
    public static void DoClickNotification(bool flag)
    {
        PushMgr.IsPushOn = flag;
        PushMgr.Inst?.SetPushActive(flag);
    }

    /// <summary>Sound effects on or off.</summary>
    public static void OnClickSound(bool flag)
    {
        Settings.IsSoundOn = flag;
        Touch();
        FeatureHooks.SwitchSound?.Invoke(flag);
    }

    /// <summary>Left or right hand: the table is laid out again the other way round and the hint starts over.</summary>
    public static void DoClickRightHand(bool flag)
    {
        Settings.IsRightHand = flag;
        Touch();
        ChessData.Instance?.TipData.Reset(false);
        FeatureHooks.RelayoutTable?.Invoke();
        Messager.Dispatch(MessageCmd.OnSettingsClickRightHand);
    }

    /// <summary>Automatic rotation on, or the screen held in its current orientation.</summary>
    public static void DoClickAutoOrientToggle(bool flag)
    {
        Settings.OrientType = flag ? OrientType.Auto : OrientManager.CurrentIsLandscape ? OrientType.Landscape : OrientType.Portrait;
        Touch();
        FeatureHooks.ApplyRotation?.Invoke();
    }

    /// <summary>Whether the screen follows the window's shape.</summary>
    public static bool GetAutoRotationState() => Settings.OrientType == OrientType.Auto;

    static SettingsData Settings => SettingsData.Data;

    // The settings' setters are plain, so a change marks the record for saving here.
    static void Touch() => Settings.IsDirty = true;
}
