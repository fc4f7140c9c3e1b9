using Patience.Game.Frame.Utils;

namespace Patience.Game.Services.UserId;

/// <summary>The facade of the native user-id library: it is started with the UUID and delivers the id later.</summary>
public static class WexidManager
{
    /// <summary>The native class.</summary>
    public const string ClassName = "com.velkarine.orvena.wexid.WexidHelper";

    /// <summary>The callback object's name.</summary>
    public const string CallbackObject = "WexidCallbackListener";

    private static WexidSettings? _settings;
    private static bool _inited;
    private static Action<string>? _pending;
    private static bool _registered;

    /// <summary>The last id delivered; null before the first.</summary>
    public static string? CurrentWexid { get; private set; }

    /// <summary>Starts the library.</summary>
    public static void Init(WexidSettings settings)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _inited = true;
        ServiceHost.Bridge.CallStatic(ClassName, "init", null, settings.IsDebug(), settings.GetUuid());
    }

    /// <summary>Asks for the id; the action hears each delivery after the id is stored.</summary>
    public static void Generate(Action<string> onGenerate)
    {
        if (!_inited || _settings is null)
        {
            D.Error("WexidManager need init first.");
            return;
        }
        _pending = id =>
        {
            CurrentWexid = id;
            onGenerate?.Invoke(id);
        };
        if (!_registered)
        {
            _registered = true;
            ServiceHost.Bridge.RegisterCallbackObject(CallbackObject, (method, argument) =>
            {
                if (method == "OnGenerate")
                    _pending?.Invoke(argument);
            });
        }
        ServiceHost.Bridge.CallStatic(ClassName, "generate", CallbackObject);
    }

    /// <summary>The last id delivered.</summary>
    public static string? GetWexid() => CurrentWexid;

    /// <summary>Forgets everything.</summary>
    internal static void Reset()
    {
        _settings = null;
        _inited = false;
        _pending = null;
        _registered = false;
        CurrentWexid = null;
    }
}
