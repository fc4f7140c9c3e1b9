using Patience.Desktop.StandIns;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Device;
using Patience.Game.Services.Support;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Services;

public sealed class SupportAndDeviceTests : GlobalStateTest
{
    [Fact]
    public void Support_opens_the_packaged_help_page_once_started_and_never_has_unread_replies()
    {
        using var rig = new ServiceRig();
        var support = SupportMgr.Create();
        support.Init("uuid", false);
        var opened = new List<bool>();
        // Support has not been made active yet, so this call reports false and starts no program.
        support.Show(null, new SupportCustomData { PlayDay = 2 }.ToString(), opened.Add);
        var counts = new List<int>();
        support.HasMissingReplay(counts.Add);

        support.SetActive();
        support.AddMessageListener(counts.Add);
        rig.Frames();
        Assert.True(support.IsActive);
        support.Show(null, null, opened.Add);
        support.ConsumeUnReadMessage();

        Assert.Equal([false, true], opened);
        Assert.Equal([0, 0, 0], counts);
        // A single start shows that just the second Show opened something. The page address is the
        // last argument, whatever the opener puts before it.
        var page = Assert.Single(rig.Launcher.Starts).Arguments[^1];
        Assert.EndsWith("/pages/help.html", page, StringComparison.Ordinal);
    }

    [Fact]
    public void Support_says_so_when_the_help_page_cannot_be_opened()
    {
        using var rig = new ServiceRig();
        rig.Host.Services.Bridge.RegisterClass(SupportStandIn.ClassName,
            new SupportStandIn(rig.Host.Services.Bridge, new Patience.Toolkit.Hosting.AddressOpener(rig.Launcher, _ => null, rig.Host.Services.Log)));
        var support = SupportMgr.Create();
        support.SetActive();
        rig.Frames();
        var opened = new List<bool>();
        support.Show("hello", null, opened.Add);
        Assert.Equal([false], opened);
    }

    /// <summary>
    /// The country is the part after the underscore or hyphen, without encoding and modifier:
    /// pt-BR.utf8@euro gives BR. Names with no such part, such as C or en, give an empty string.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "FR")]
    [InlineData("de_AT", "AT")]
    [InlineData("pt-BR.utf8@euro", "BR")]
    [InlineData("C", "")]
    [InlineData("POSIX", "")]
    [InlineData("en", "")]
    [InlineData("", "")]
    public void The_country_comes_from_the_system_locale_and_is_empty_when_none_is_told(string locale, string country) =>
        Assert.Equal(country, DeviceStandIn.FromLocale(locale));

    [Fact]
    public void The_device_is_high_level_without_a_cutout_and_quitting_takes_the_hosts_quit_path()
    {
        using var rig = new ServiceRig();
        // Hands over the screen before the questions about cutout and aspect ratio are asked.
        DeviceDefine.Init(rig.Host.Services.Screen);
        Assert.Equal(DeviceLevel.Height, DeviceDefine.GetDeviceLevel());
        Assert.Equal(32, DeviceDefine.GetSDKVersion());
        Assert.False(DeviceDefine.IsNotchScreen());
        Assert.False(DeviceDefine.IsLowAspectRatio());
        Assert.True(DeviceDefine.IsAutoRotation());
        Assert.False(DeviceDefine.IsMute());

        var quits = 0;
        // Counting the host's own event shows that QuitApp goes through the host and asks it once.
        rig.Host.Services.Lifecycle.Quitting += () => quits++;
        DeviceDefine.QuitApp();
        Assert.Equal(1, quits);
        Assert.True(rig.Host.Services.Lifecycle.IsQuitting);
    }

    [Fact]
    public void Tracking_is_authorised_and_its_guide_step_ends_after_one_frame()
    {
        using var rig = new ServiceRig();
        var tracker = AdTrackerMgr.Create();
        Assert.Equal(EATTStatus.Authorized, tracker.GetStatus());
        var step = rig.Host.World.Tasks.Start(tracker.TryShowAttGuide());
        // Although tracking is already authorised, the step does not end at once; code that waits
        // for it has to allow one frame.
        Assert.False(step.IsDone);
        rig.Frames(1);
        Assert.True(step.IsDone);
    }
}
