using System.Collections;
using Patience.Toolkit.Bridge;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;

namespace Patience.Desktop.StandIns;

/// <summary>
/// Registers the desktop stand-ins of every native library on the host's bridge. They answer on a later
/// frame through the bridge (never inside the call), accept calls made before the game's managers exist, and
/// always answer. The window and the headless test host use the same ones.
/// </summary>
public sealed class NativeStandIns : IDisposable
{
    private const double NotifierCheckSeconds = 1.0;

    private NativeStandIns(EventLog events, DesktopNotifier notifier, StandInIds ids)
    {
        Events = events;
        Notifier = notifier;
        Ids = ids;
    }

    /// <summary>The event log the analytics, milestones and crash reports go to.</summary>
    public EventLog Events { get; }

    /// <summary>The desktop notifier of the daily reminders.</summary>
    public DesktopNotifier Notifier { get; }

    /// <summary>The stored ids.</summary>
    public StandInIds Ids { get; }

    /// <summary>Registers every stand-in; the notifier checks once a second from <paramref name="world"/>'s loop.</summary>
    public static NativeStandIns Register(HostServices services, World world, IProcessLauncher? launcher = null, Func<string, string?>? findProgram = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(world);
        var bridge = services.Bridge;
        var events = new EventLog(services.DataFolder.Root, services.Time, services.Log);
        var ids = new StandInIds(services.DataFolder, services.Log);
        var notifier = new DesktopNotifier(services.Time, services.Lifecycle, launcher ?? new SystemProcessLauncher(), services.Log,
            findProgram ?? DesktopNotifier.FindOnPath);
        var milestones = new MilestoneStandIn();
        var ads = new AdSdkStandIn(bridge);
        bridge.RegisterClass(AnalyticsStandIn.ClassName, new AnalyticsStandIn(events, ids));
        bridge.RegisterClass(AppPlatformStandIn.ClassName, new AppPlatformStandIn(bridge, events));
        bridge.RegisterClass(SocialSdkStandIn.ClassName, new SocialSdkStandIn(bridge));
        bridge.RegisterClass(MilestoneStandIn.SettingsClass, milestones);
        bridge.RegisterClass(MilestoneStandIn.BridgeClass, milestones);
        bridge.RegisterClass(UserIdStandIn.ClassName, new UserIdStandIn(bridge, ids));
        bridge.RegisterClass(ExperimentStandIn.ClassName, new ExperimentStandIn(bridge, services.PackagedFiles, ids, services.Log));
        bridge.RegisterClass(AdSdkStandIn.BridgeClass, ads);
        bridge.RegisterClass(AdSdkStandIn.SettingsClass, ads);
        bridge.RegisterClass(PushStandIn.ClassName, new PushStandIn(bridge, notifier));
        bridge.RegisterClass("com.corvish.notifications.OrvenaAPI", new NativeMethodTable()
            .Add("cancelNotification", _ => { })
            .Add("startListenerNotificationEvent", _ => { }));
        bridge.RegisterClass(SupportStandIn.ClassName, new SupportStandIn(bridge, services.Opener));
        DeviceStandIn.Register(bridge, Environment.GetEnvironmentVariable);
        world.Tasks.Start(CheckReminders(notifier));
        return new NativeStandIns(events, notifier, ids);
    }

    /// <summary>Closes the event log.</summary>
    public void Dispose() => Events.Dispose();

    private static IEnumerator CheckReminders(DesktopNotifier notifier)
    {
        // One wait, yielded again and again: an idle game allocates nothing between its checks.
        var second = Wait.RealSeconds(NotifierCheckSeconds);
        while (true)
        {
            yield return second;
            notifier.Tick();
        }
    }
}
