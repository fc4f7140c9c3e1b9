using System.Globalization;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Services.Support;

/// <summary>
/// Customer support: starts the support SDK when first needed, opens its screen with the player's id and
/// game facts, and hands the unread-reply count to the settings buttons' red dots.
/// </summary>
public sealed class SupportMgr
{
    /// <summary>The support SDK's class.</summary>
    public const string ClassName = "SupportSdk";

    /// <summary>The callback object's name.</summary>
    public const string CallbackObject = "SupportCallback";

    /// <summary>The entrance of the support screen.</summary>
    public const string EntranceId = "E001";

    /// <summary>Support opened less than this long ago starts the SDK at launch.</summary>
    public const long RecentSeconds = 86_401;

    private readonly string _domain;
    private readonly string _appId;
    private Action<int>? _messageListener;
    private bool _log;
    private string _userId = "";
    private (string UserId, string? Custom)? _userConfig;
    private volatile int _unreadMessageCount;

    private SupportMgr(string domain, string appId)
    {
        _domain = domain;
        _appId = appId;
        ServiceHost.Bridge.RegisterCallbackObject(CallbackObject, OnMessage);
    }

    /// <summary>The single instance.</summary>
    public static SupportMgr? Inst { get; private set; }

    /// <summary>Whether the SDK reported that it started.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Makes the instance with the domain and app id of the settings.</summary>
    public static SupportMgr Create() =>
        Inst = new SupportMgr(ServiceHost.Settings.SupportDomain, ServiceHost.Settings.SupportAppId);

    /// <summary>Stores the user id and the logging switch.</summary>
    public void Init(string userId, bool log)
    {
        _userId = userId ?? "";
        _log = log;
        ServiceHost.Bridge.CallStatic(ClassName, "setLog", log);
    }

    /// <summary>Starts the SDK unless it is active.</summary>
    public void SetActive()
    {
        if (!IsActive)
            ServiceHost.Bridge.CallStatic(ClassName, "init", _domain, _appId, CallbackObject);
    }

    /// <summary>Opens the support screen; the callback hears whether it opened (never while inactive).</summary>
    public void Show(string? message, string? extraData, Action<bool>? callback)
    {
        if (!IsActive)
        {
            callback?.Invoke(false);
            return;
        }
        _userConfig = (_userId, string.IsNullOrEmpty(extraData) ? null : extraData);
        var opened = string.IsNullOrEmpty(message)
            ? ServiceHost.Bridge.CallStaticBool(ClassName, "show", EntranceId)
            : ServiceHost.Bridge.CallStaticBool(ClassName, "show", EntranceId, message);
        callback?.Invoke(opened);
    }

    /// <summary>Sets the count to 0 and tells the listeners at once.</summary>
    public void ConsumeUnReadMessage()
    {
        _unreadMessageCount = 0;
        Notify(0);
    }

    /// <summary>Tells the listener the unread count (0 while inactive).</summary>
    public void HasMissingReplay(Action<int> listener) => listener?.Invoke(IsActive ? _unreadMessageCount : 0);

    /// <summary>Adds a listener of count changes.</summary>
    public void AddMessageListener(Action<int> listener) => _messageListener += listener;

    /// <summary>Removes a listener of count changes.</summary>
    public void RemoveMessageListener(Action<int> listener) => _messageListener -= listener;

    /// <summary>Forgets the instance.</summary>
    internal static void Reset() => Inst = null;

    private void OnMessage(string method, string argument)
    {
        switch (method)
        {
            case "OnInitialized":
                OnActive();
                break;
            case "OnSessionOpen":
            case "OnSubmit":
                SendUserConfig();
                break;
            case "OnUnreadCount" when int.TryParse(argument, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count):
                OnUnreadMessage(count);
                break;
        }
    }

    private void OnActive()
    {
        IsActive = true;
        ServiceHost.Bridge.CallStatic(ClassName, "setLog", _log);
        _userConfig = (_userId, null);
        SendUserConfig();
        ServiceHost.Bridge.CallStatic(ClassName, "startUnreadPolling", CallbackObject);
    }

    private void SendUserConfig()
    {
        if (_userConfig is not { } config)
            return;
        _userConfig = null;
        ServiceHost.Bridge.CallStatic(ClassName, "updateUserInfo", config.UserId, config.Custom);
    }

    // The count arrives through the bridge, which already delivers on the main thread.
    private void OnUnreadMessage(int count)
    {
        _unreadMessageCount = count;
        Notify(count);
    }

    private void Notify(int count)
    {
        if (_messageListener is not { } listeners)
            return;
        foreach (var listener in listeners.GetInvocationList().Cast<Action<int>>())
        {
            try
            {
                listener(count);
            }
            catch (Exception e)
            {
                D.Error("Support:" + e);
                return;
            }
        }
    }
}
