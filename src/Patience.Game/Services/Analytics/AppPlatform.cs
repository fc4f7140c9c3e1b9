namespace Patience.Game.Services.Analytics;

/// <summary>The app-platform SDK with its crash reporter: a dependency check, a user id and non-fatal reports.</summary>
public static class AppPlatform
{
    /// <summary>The native class.</summary>
    public const string ClassName = "AppPlatformSdk";

    /// <summary>The callback object that hears the dependency check's result.</summary>
    public const string CallbackObject = "AppPlatformCallback";

    /// <summary>The check's answer when the dependencies are available.</summary>
    public const string Available = "available";

    /// <summary>Starts the dependency check; <paramref name="done"/> hears whether the dependencies are available.</summary>
    public static void CheckDependencies(Action<bool> done)
    {
        ServiceHost.Bridge.RegisterCallbackObject(CallbackObject, (method, argument) =>
        {
            if (method == "OnDependencyStatus")
                done(argument == Available);
        });
        ServiceHost.Bridge.CallStatic(ClassName, "checkDependencies", CallbackObject);
    }

    /// <summary>Sets the crash reporter's user id.</summary>
    public static void SetCrashUserId(string id) => ServiceHost.Bridge.CallStatic(ClassName, "setCrashUserId", id);

    /// <summary>Records a non-fatal error.</summary>
    public static void RecordNonFatal(string message) => ServiceHost.Bridge.CallStatic(ClassName, "recordNonFatal", message);
}
