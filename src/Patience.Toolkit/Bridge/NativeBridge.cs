using System.Globalization;
using Patience.Toolkit.Hosting;

namespace Patience.Toolkit.Bridge;

/// <summary>
/// The bridge between the game and its native libraries. The game calls static methods of named native
/// classes; the libraries answer by sending a method name and one string to named callback objects.
/// Answers are never delivered inside the call that caused them: they wait for the next delivery, which the
/// host's loop runs at the native-callback stage of a later frame. Answers to a callback object that doesn't
/// exist yet are kept until it registers.
/// </summary>
public sealed class NativeBridge
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, INativeClass> _classes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<string, string>> _receivers = new(StringComparer.Ordinal);
    private readonly List<(long Frame, NativeMessage Message)> _pending = [];
    private readonly HostLog _log;
    private long _frame = -1;

    /// <summary>Creates an empty bridge.</summary>
    public NativeBridge(HostLog log) => _log = log;

    /// <summary>The number of answers waiting for delivery.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
                return _pending.Count;
        }
    }

    /// <summary>Makes a native class callable under <paramref name="className"/>, replacing any earlier one.</summary>
    public void RegisterClass(string className, INativeClass nativeClass)
    {
        lock (_gate)
            _classes[className] = nativeClass;
    }

    /// <summary>Registers a callback object: <paramref name="handler"/> gets the method name and its argument.</summary>
    public void RegisterCallbackObject(string objectName, Action<string, string> handler)
    {
        lock (_gate)
            _receivers[objectName] = handler;
    }

    /// <summary>Calls a static method that returns nothing.</summary>
    public void CallStatic(string className, string method, params object?[] args) => Invoke(className, method, args);

    /// <summary>Calls a static method that returns a string; empty when there is no answer.</summary>
    public string CallStaticString(string className, string method, params object?[] args) =>
        Invoke(className, method, args) switch
        {
            null => "",
            string text => text,
            IFormattable value => value.ToString(null, CultureInfo.InvariantCulture),
            var other => other.ToString() ?? "",
        };

    /// <summary>Calls a static method that returns an integer; 0 when there is no answer.</summary>
    public int CallStaticInt(string className, string method, params object?[] args) =>
        (int)CallStaticLong(className, method, args);

    /// <summary>Calls a static method that returns a 64-bit integer; 0 when there is no answer.</summary>
    public long CallStaticLong(string className, string method, params object?[] args) =>
        Invoke(className, method, args) switch
        {
            long value => value,
            int value => value,
            bool value => value ? 1 : 0,
            string text when long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
            IConvertible value => SafeConvert(value),
            _ => 0,
        };

    /// <summary>Calls a static method that returns a truth value; false when there is no answer.</summary>
    public bool CallStaticBool(string className, string method, params object?[] args) =>
        Invoke(className, method, args) switch
        {
            bool value => value,
            string text => bool.TryParse(text, out var parsed) && parsed,
            int value => value != 0,
            long value => value != 0,
            _ => false,
        };

    /// <summary>
    /// Sends an answer to a callback object. Safe from any thread; delivered at the first delivery of a
    /// later frame at which the object exists.
    /// </summary>
    public void Send(string objectName, string method, string argument)
    {
        lock (_gate)
            _pending.Add((_frame, new NativeMessage(objectName, method, argument ?? "")));
    }

    /// <summary>
    /// Delivers the answers sent before <paramref name="frame"/> to their callback objects, in the order
    /// sent. The host's loop calls this at the native-callback stage of every frame.
    /// </summary>
    public void Deliver(long frame)
    {
        // Made only when something is due: this runs every frame, and most frames have no answers.
        List<(NativeMessage Message, Action<string, string> Handler)>? ready = null;
        lock (_gate)
        {
            _frame = Math.Max(_frame, frame);
            for (var i = 0; i < _pending.Count; i++)
            {
                var (sentAt, message) = _pending[i];
                if (sentAt >= frame || !_receivers.TryGetValue(message.Target, out var handler))
                    continue;
                (ready ??= []).Add((message, handler));
                _pending.RemoveAt(i--);
            }
        }
        if (ready is null)
            return;
        foreach (var (message, handler) in ready)
            Run(message, handler);
    }

    /// <summary>Tells the bridge which frame is running, so answers sent during it wait for the next one.</summary>
    public void BeginFrame(long frame)
    {
        lock (_gate)
            _frame = Math.Max(_frame, frame);
    }

    private object? Invoke(string className, string method, object?[] args)
    {
        INativeClass? nativeClass;
        lock (_gate)
            _classes.TryGetValue(className, out nativeClass);
        if (nativeClass is null)
        {
            _log.Once("bridge:" + className, LogLevel.Warning, "[NativeBridge] No native class {0}", className);
            return null;
        }
        try
        {
            return nativeClass.Call(method, args);
        }
        catch (Exception e)
        {
            _log.Error("[NativeBridge] {0}.{1} failed {2}", className, method, e.Message);
            return null;
        }
    }

    private void Run(NativeMessage message, Action<string, string> handler)
    {
        try
        {
            handler(message.Method, message.Argument);
        }
        catch (Exception e)
        {
            _log.Error("[NativeBridge] Callback {0}.{1} failed {2}", message.Target, message.Method, e);
        }
    }

    private static long SafeConvert(IConvertible value)
    {
        try
        {
            return value.ToInt64(CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            return 0;
        }
    }
}
