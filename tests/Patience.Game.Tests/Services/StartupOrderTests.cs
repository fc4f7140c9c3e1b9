using Patience.Game.Persistence.Records;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Services.Experiments;
using Patience.Game.Services.Milestones;
using Patience.Game.Services.Notifications;
using Patience.Game.Services.Support;
using Patience.Game.Services.UserId;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Services;

public sealed class StartupOrderTests : GlobalStateTest
{
    [Fact]
    public void The_services_start_in_launch_order_on_the_stand_ins_without_an_error_and_report_their_ids()
    {
        using var rig = new ServiceRig();
        AnalyzeMgr.SendPerfMonitor(0, PerfMonitor.StepEnum.StepStart);
        WexidMgr.Create(false);
        AnalyzeMgr.Create();
        ZormMgr.Create(false, GeneralData.Data.FirstTime);
        var experiments = AbTestMgr.Create();
        var waited = rig.Host.World.Tasks.Start(experiments.Init(false));
        var ads = AdMgr.Create(false, GeneralData.Data.FirstTime, AnalyzeMgr.GetUuid());
        NotificationManager.Create();
        PushMgr.Create(false, PushMgr.IsPushOn);
        AdTrackerMgr.Create().SendStateEventBeforeShow();
        SupportMgr.Create().Init(AnalyzeMgr.GetUuid(), false);
        rig.Frames(5);
        Assert.True(waited.IsDone);
        Assert.True(ads.HasInitReward);

        // On a new save this makes the count 1, which selects the first-open milestone.
        UserData.Data.LaunchCount++;
        AnalyzeUtils.Get<ZormEvent>().SendZormOpenEvent();
        // No frame runs between here and the check, so the callback must be called within this
        // call for wexid_set to stand before uuid_set.
        WexidMgr.GetWexidAsync(AnalyzeMgr.SendWexidSet);
        AnalyzeMgr.SendUuidSet();

        Assert.Empty(rig.Errors);
        var names = rig.EventNames();
        // The whole list is compared, so a service that writes an extra event while starting fails
        // the test.
        Assert.Equal(["perf_monitor", "zorm_custom_first_open", "wexid_set", "uuid_set"], names);
        var uuid = rig.Events("uuid_set").Single()["params"]!;
        Assert.Equal(rig.Host.Services.DeviceId, (string?)uuid["device_id"]);
        Assert.Equal(WexidMgr.GetWexid(), (string?)rig.Events("wexid_set").Single()["params"]!["wexid"]);
    }
}
