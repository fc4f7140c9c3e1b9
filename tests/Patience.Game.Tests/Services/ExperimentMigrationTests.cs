/*
 * Starts the experiment manager against a scripted native class and checks two things: how
 * leftovers of the earlier storage are merged, and how unusable experiment data is read. Both
 * tests build a rig, register the class through Library and then start a manager. Library has to
 * run before the start, because the start calls the methods it supplies.
 */
using Patience.Game.Services;
using Patience.Game.Services.Experiments;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Bridge;
using Xunit;

namespace Patience.Game.Tests.Services;

public sealed class ExperimentMigrationTests : GlobalStateTest
{
    /// <summary>
    /// Group 3 with cache {"a":1} merges as one object with groupId added as a string. A cache
    /// alone passes unchanged. With a broken cache the group is merged alone and the file stays.
    /// </summary>
    [Theory]
    [InlineData(0, null, """{"groupId": "0"}""", false)]
    [InlineData(null, null, null, false)]
    [InlineData(3, """{"a":1}""", """{"a":1,"groupId":"3"}""", false)]
    [InlineData(null, """{"a":1}""", """{"a":1}""", false)]
    [InlineData(2, "{broken", """{"groupId": "2"}""", true)]
    public void The_earlier_storage_is_merged_once_and_an_unreadable_cache_stays_for_the_next_start(int? oldGroup, string? cache, string? merged, bool cacheStays)
    {
        using var rig = new ServiceRig();
        var folder = rig.Host.Services.DataFolder;
        if (oldGroup is { } group)
            ServiceHost.Preferences.SetInt(ABTestManager.OldGroupIdKey, group);
        if (cache is not null)
            folder.WriteAllBytes(ABTestManager.OldCacheFile, System.Text.Encoding.UTF8.GetBytes(cache));
        var merges = Library(rig, data: "{}");

        ABTestManager.Instance.Init(new ABTestSettings());

        // A null row expects no mergeData call, which differs from a call with an empty object.
        Assert.Equal(merged is null ? [] : [merged], merges);
        Assert.False(ServiceHost.Preferences.HasKey(ABTestManager.OldGroupIdKey));
        Assert.Equal(cacheStays, folder.FileExists(ABTestManager.OldCacheFile));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void Experiment_data_that_is_no_json_object_counts_as_empty(string data)
    {
        using var rig = new ServiceRig();
        Library(rig, data);
        var manager = AbTestMgr.Create();
        var init = rig.Host.World.Tasks.Start(manager.Init(false));
        rig.Frames();
        Assert.True(init.IsDone);
        Assert.False(manager.NUInterstitialV1);
        Assert.Equal(0, manager.new_att_guide);
    }

    private static List<string> Library(ServiceRig rig, string data)
    {
        var merges = new List<string>();
        var bridge = rig.Host.Services.Bridge;
        bridge.RegisterClass(ABTestManager.ClassName, new NativeMethodTable()
            .Add("mergeData", args => merges.Add((string)args[0]!))
            .Add("init", _ => bridge.Send(ABTestManager.CallbackObject, "OnInitResult", "false"))
            .Add("getAbTestData", _ => data));
        // The list is still empty here and fills as the manager calls mergeData.
        return merges;
    }
}
