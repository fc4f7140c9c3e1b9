/*
 * Forwards each operation of the analytics interface to a static method of one native class
 * through ServiceHost.Bridge. An event takes several calls in order: BeginTransaction returns an
 * id, the AddEventPair methods attach values to that id, and Send takes it with the destination
 * mask. The object keeps no state of its own, so the caller has to carry the id from step to step.
 */
namespace Patience.Game.Services.Analytics;

/// <summary>The analytics facade's platform side: one static call on the native class per operation.</summary>
public sealed class AnalyticsNativeImpl : AnalyticsBase
{
    /// <summary>The native class.</summary>
    public const string ClassName = "com.velkarine.orvena.analytics.GameAnalytics";

    /// <summary>
    /// Native methods are found by the text given here, so a misspelt name still compiles. Some
    /// texts differ from the C# name: SetWEXID calls "setWexid" and AgreeConsentMode calls
    /// "agreeUserConsent". Operations that return a value bypass this helper and use CallStaticLong
    /// or CallStaticString.
    /// </summary>
    private static void Call(string method, params object?[] args) => ServiceHost.Bridge.CallStatic(ClassName, method, args);

    /// <inheritdoc/>
    public void SetUserProperty(string name, string value) => Call("setUserProperty", name, value);

    /// <inheritdoc/>
    public void SetEventProperty(string name, string value) => Call("setEventProperty", name, value);

    /// <inheritdoc/>
    public void SetWEXID(string id) => Call("setWexid", id);

    /// <inheritdoc/>
    public long BeginTransaction(string name) => ServiceHost.Bridge.CallStaticLong(ClassName, "beginTransaction", name);

    /// <inheritdoc/>
    public void AddEventPairString(long tid, string key, string value) => Call("addEventPairString", tid, key, value);

    /// <inheritdoc/>
    public void AddEventPairInt(long tid, string key, int value) => Call("addEventPairInt", tid, key, value);

    /// <inheritdoc/>
    public void AddEventPairFloat(long tid, string key, float value) => Call("addEventPairFloat", tid, key, value);

    /// <inheritdoc/>
    public void AddEventPairBool(long tid, string key, bool value) => Call("addEventPairBool", tid, key, value);

    /// <inheritdoc/>
    public void AddEventPairDouble(long tid, string key, double value) => Call("addEventPairDouble", tid, key, value);

    /// <inheritdoc/>
    public void Send(long tid, int platform) => Call("send", tid, platform);

    /// <inheritdoc/>
    public string GetUUID() => ServiceHost.Bridge.CallStaticString(ClassName, "getUUID");

    /// <inheritdoc/>
    public string GetAttributionConversionData() => ServiceHost.Bridge.CallStaticString(ClassName, "getAttributionConversionData");

    /// <inheritdoc/>
    public string GetVelkarineId() => ServiceHost.Bridge.CallStaticString(ClassName, "getVelkarineId");

    /// <inheritdoc/>
    public void AgreeConsentMode() => Call("agreeUserConsent");
}
