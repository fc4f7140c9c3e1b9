/*
 * Turns the string messages the ad SDK sends back through the bridge into calls on C# listeners
 * and stored callbacks. An object registers OnMessage under its name when it is built, and a
 * static dictionary keeps it, so later requests for the same placement reach the same listener and
 * pending questions. A question is stored first and its id goes to the SDK; the answer carries
 * that id back, which finds and removes the callback.
 */
using System.Globalization;
using System.Text.Json;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Services.Ads;

/// <summary>
/// A callback object of the ad SDK: one per placement ("EventCallback_" + placement) and one for the start
/// and the SDK's events ("EventCallback_Listener"). Questions are matched to their answers by numbered ids.
/// </summary>
public sealed class EventCallback
{
    /// <summary>The name prefix of a placement's object.</summary>
    public const string PlacementPrefix = "EventCallback_";

    /// <summary>The object of the start listener and the SDK's events.</summary>
    public const string ListenerName = "EventCallback_Listener";

    /// <summary>
    /// Keyed by placement id, or by ListenerName for the listener object, not by the prefixed
    /// object name.
    /// </summary>
    private static readonly Dictionary<string, EventCallback> _dictionary = new(StringComparer.Ordinal);

    /// <summary>
    /// Questions still waiting for an answer, by id. Each map has its own counter, so id 1 can be
    /// pending in both at once.
    /// </summary>
    private readonly Dictionary<int, Action<bool>> _isValidListenerDict = new(4);
    private readonly Dictionary<int, Action<bool>> _isReadyListenerDict = new(4);
    private int isValidCallbackIndex;
    private int isReadyCallbackIndex;

    private EventCallback(string name, string placementId)
    {
        ObjectName = name;
        _placementId = placementId;
        ServiceHost.Bridge.RegisterCallbackObject(name, OnMessage);
    }

    private readonly string _placementId;

    /// <summary>The callback object's name.</summary>
    public string ObjectName { get; }

    /// <summary>The start listener (on the listener object).</summary>
    public IInitListener? InitListener { get; set; }

    /// <summary>The placement's listener.</summary>
    public IADListener? AdListener { get; set; }

    /// <summary>The object of a placement, made on first need.</summary>
    public static EventCallback ForPlacement(string placementId) => Get(PlacementPrefix + placementId, placementId);

    /// <summary>The start listener's object, made on first need.</summary>
    public static EventCallback ForListener() => Get(ListenerName, ListenerName);

    /// <summary>Stores a validity question; returns its id.</summary>
    public int AddValidQuestion(Action<bool> callback) => Add(_isValidListenerDict, ref isValidCallbackIndex, callback);

    /// <summary>Stores a readiness question; returns its id.</summary>
    public int AddReadyQuestion(Action<bool> callback) => Add(_isReadyListenerDict, ref isReadyCallbackIndex, callback);

    /// <summary>Forgets every object.</summary>
    internal static void Reset() => _dictionary.Clear();

    private static EventCallback Get(string name, string key)
    {
        if (!_dictionary.TryGetValue(key, out var callback))
            _dictionary[key] = callback = new EventCallback(name, key);
        return callback;
    }

    /// <summary>
    /// The counter is passed by ref so the object's own field advances. It rises before use, so the
    /// first id is 1 and the next 2, and the callback is in the map before the caller can send the
    /// id out.
    /// </summary>
    private static int Add(Dictionary<int, Action<bool>> map, ref int counter, Action<bool> callback)
    {
        counter++;
        map[counter] = callback;
        return counter;
    }

    /// <summary>
    /// A method name that matches no case is dropped silently, and so is an event whose listener is
    /// not set. Names are case-sensitive.
    /// </summary>
    private void OnMessage(string method, string argument)
    {
        switch (method)
        {
            case "OnADLoaded": AdListener?.OnADLoaded(argument); break;
            case "OnADShow": AdListener?.OnADShow(argument); break;
            case "OnADClick": AdListener?.OnADClick(argument); break;
            case "OnADClose": AdListener?.OnADClose(argument); break;
            case "OnRewardedVideoCompleted": AdListener?.OnRewardedVideoCompleted(argument); break;
            case "OnError": OnErrorMessage(argument); break;
            case "IsValid": Answer(_isValidListenerDict, argument); break;
            case "IsReady": Answer(_isReadyListenerDict, argument); break;
            case "OnInitSuccess": InitListener?.OnSuccess(); break;
            case "OnInitError": OnInitError(argument); break;
            case "SendEvent": OnSendEvent(argument); break;
            case "SetEventProperty": OnSetEventProperty(argument); break;
        }
    }

    private void OnErrorMessage(string json)
    {
        if (AdListener is not { } listener)
            return;
        // The code must parse as an integer or the listener hears nothing; platform and msg are
        // passed on as read.
        if (JsonValues.TryReadObject(json) is not { } map
            || !int.TryParse(JsonValues.Text(map, "code"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var code))
        {
            D.Error("[EventCallback] Malformed error message on {0}", _placementId);
            return;
        }
        listener.OnError(JsonValues.Text(map, "platform"), new AdError(code, JsonValues.Text(map, "msg")));
    }

    /// <summary>
    /// Expects the answer and the id parted by a space: "true 3" calls question 3 with true. Parts
    /// after the second are ignored.
    /// </summary>
    private void Answer(Dictionary<int, Action<bool>> map, string message)
    {
        var parts = (message ?? "").Split(' ');
        if (parts.Length < 2 || !bool.TryParse(parts[0], out var answer)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            D.Error("[EventCallback] Malformed answer {0}", message ?? "");
            return;
        }
        // Removing before calling lets a question be answered at most once; a repeated or unknown
        // id does nothing, and the callback may ask a new question while it runs.
        if (map.Remove(id, out var callback))
            callback(answer);
    }

    /// <summary>
    /// The message has the form code:text. "12:no fill:x" gives code 12 and text "no fill";
    /// "timeout" gives code 0 and text "null", as does an empty message. A set listener is told in
    /// each case, so a bad format does not hide a failed start.
    /// </summary>
    private void OnInitError(string message)
    {
        AdLog.Log("EventCallbackOnInitError " + message);
        var code = 0;
        var text = "null";
        if (!string.IsNullOrEmpty(message))
        {
            var parts = message.Split(':');
            if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out code))
            {
                ServiceHost.Log?.Warning("[EventCallback] Start error without a code: {0}", message);
                code = 0;
            }
            if (parts.Length > 1)
                text = parts[1];
        }
        InitListener?.OnError(new AdError(code, text));
    }

    private static void OnSendEvent(string json)
    {
        if (json is null)
        {
            AdLog.Log("EventCallback SendEvent error: eventJson is null");
            return;
        }
        if (!AdEventHelper.IsActive())
            return;
        Dictionary<string, object?> map;
        try
        {
            map = JsonValues.ReadObject(json);
        }
        catch (JsonException e)
        {
            D.Error("[EventCallback] Malformed event {0}", e.Message);
            return;
        }
        var name = JsonValues.Text(map, "eventNameKey");
        // Taken out so the name does not travel on as a parameter: {"eventNameKey":"x","n":1}
        // sends x with only n.
        map.Remove("eventNameKey");
        AdEventHelper.SendEvent(name, map);
    }

    private static void OnSetEventProperty(string json)
    {
        if (string.IsNullOrEmpty(json))
        {
            AdLog.Log("EventCallback SetEventProperty error: propertyJson is null");
            return;
        }
        if (!AdEventHelper.IsActive())
            return;
        // A failed read shows here as null, where OnSendEvent catches a JsonException instead.
        if (JsonValues.TryReadObject(json) is not { } map)
        {
            D.Error("[EventCallback] Malformed event property {0}", json);
            return;
        }
        AdEventHelper.SetEventProperty(JsonValues.Text(map, "EventPropertyKey"), JsonValues.Text(map, "EventPropertyValue"));
    }
}
