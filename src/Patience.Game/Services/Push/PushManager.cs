using System.Globalization;
using System.Text.Json;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Services.Push;

/// <summary>
/// The facade of the push library: it schedules the local notifications, switches pushes on and off, knows
/// the user id and asks for the notification permission.
/// </summary>
public static class PushManager
{
    /// <summary>The native class.</summary>
    public const string ClassName = "com.velkarine.orvena.push.PushOrvenaHelper";

    /// <summary>The callback object's name.</summary>
    public const string CallbackObject = "PushOrvenaObject";

    private static Action<Dictionary<string, string>>? _tapAction;
    private static PushPermissionCallback? _pending;

    /// <summary>The debug switch.</summary>
    public static bool IsDebug { get; private set; }

    /// <summary>Starts the library and creates the callback object.</summary>
    public static void Init(PushSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        IsDebug = settings.IsDebug;
        _tapAction = settings.OnPushClick;
        ServiceHost.Bridge.RegisterCallbackObject(CallbackObject, OnMessage);
        Call("init");
    }

    /// <summary>Hands over the user id; an empty one is refused.</summary>
    public static void SetWexid(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            D.Error("Empty wexid set to push sdk!");
            return;
        }
        Call("initWexid", id);
    }

    /// <summary>Switches pushes on or off.</summary>
    public static void SetPushActive(bool active) => Call("enablePush", active);

    /// <summary>Hands over the notifications, as one compact JSON array.</summary>
    public static void AddMultiLocalPush(IReadOnlyList<NotificationData> list) =>
        Call("addMultiLocalPush", JsonSerializer.Serialize(list));

    /// <summary>Asks whether the permission is granted; the action hears it at once.</summary>
    public static void GetPermissionEnabled(Action<bool> action) =>
        action?.Invoke(ServiceHost.Bridge.CallStaticBool(ClassName, "isPermissionEnabled"));

    /// <summary>Asks for the permission with the game's own texts.</summary>
    public static void RequestPermission(string titleText, string contentText, string cancelText, string confirmText, string position, PushPermissionCallback? callback)
    {
        Call("requestPushPermission", titleText, contentText, cancelText, confirmText, position);
        if (callback is not null)
            _pending = callback;
    }

    /// <summary>Asks for the permission by type.</summary>
    public static void RequestPermission(RequestPermissionType type, string position, PushPermissionCallback? callback)
    {
        Call("requestPushPermission", (int)type, position);
        if (callback is not null)
            _pending = callback;
    }

    /// <summary>Forgets everything.</summary>
    internal static void Reset()
    {
        IsDebug = false;
        _tapAction = null;
        _pending = null;
    }

    private static void Call(string method, params object?[] args) => ServiceHost.Bridge.CallStatic(ClassName, method, args);

    private static void OnMessage(string method, string argument)
    {
        switch (method)
        {
            case "ReceiveMsg":
                _tapAction?.Invoke(ReadStrings(argument));
                break;
            case "OnGotoSetting":
                _pending?.GotoSetting();
                break;
            case "ReceivePermissionResult":
                var pending = _pending;
                _pending = null;
                pending?.Result(ToStatus(argument));
                break;
            case "ReceivePermissionError":
                var failed = _pending;
                _pending = null;
                failed?.Error(argument);
                break;
        }
    }

    private static PermissionResultStatus ToStatus(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value is 0 or 1
            ? (PermissionResultStatus)value
            : PermissionResultStatus.Refuse;

    private static Dictionary<string, string> ReadStrings(string text)
    {
        var values = JsonValues.TryReadObject(text) ?? [];
        return values.Keys.ToDictionary(key => key, key => JsonValues.Text(values, key), StringComparer.Ordinal);
    }
}
