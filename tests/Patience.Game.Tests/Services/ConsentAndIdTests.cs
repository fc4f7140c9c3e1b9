/*
 * Covers what is settled around the start of the game: the consent question, the random ids and
 * the experiment values. Run starts the consent check as a routine on the rig's world, and the
 * tests look at whether it has finished and how often the dialog was opened. The id and experiment
 * tests start a manager, run frames until the answer arrives, and then repeat after a restart or
 * with a library that stays silent. Preferences and statics are shared between steps, so the order
 * of reset, create and run matters.
 */
using Patience.Game.Services;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Consent;
using Patience.Game.Services.Experiments;
using Patience.Game.Services.UserId;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Tasks;
using Xunit;

namespace Patience.Game.Tests.Services;

public sealed class ConsentAndIdTests : GlobalStateTest
{
    /// <summary>
    /// Built from the game's own list, so a country added there gets its own test case without a
    /// change here.
    /// </summary>
    public static TheoryData<string> AskedCountries => [.. PrivacyPolicyDefine.ForceShowCountryList];

    [Theory]
    [MemberData(nameof(AskedCountries))]
    public void Players_in_a_listed_country_are_asked_until_they_agree_and_never_again(string country)
    {
        using var rig = new ServiceRig();
        var asked = 0;
        // Counts the call and reports success in one expression, since the counter is above 0
        // after any call.
        PrivacyPolicyMgr.OpenConsentDialog = () => ++asked > 0;
        var check = Run(rig, country);
        rig.Frames(5);
        Assert.False(check.IsDone);
        PrivacyPolicyMgr.Agree();
        rig.Frames(2);
        Assert.True(check.IsDone);

        // The second check is done as soon as it starts, with no frame run, because the agreement
        // is remembered. The skipped mark stays 0: agreeing and being skipped are stored
        // separately.
        Assert.True(Run(rig, country).IsDone);
        Assert.Equal(1, asked);
        Assert.Equal(0, ServiceHost.Preferences.GetInt(PrivacyPolicyDefine.HasSkippedKey));
    }

    /// <summary>
    /// Lower-case "fr" is among the skipped codes while "FR" serves as the listed country below, so
    /// the case of the code matters.
    /// </summary>
    [Theory]
    [InlineData("US")]
    [InlineData("")]
    [InlineData("fr")]
    [InlineData("CA")]
    [InlineData("JP")]
    [InlineData("CH")]
    public void Everyone_else_is_marked_skipped_and_never_asked_even_from_a_listed_country_later(string country)
    {
        using var rig = new ServiceRig();
        var asked = 0;
        PrivacyPolicyMgr.OpenConsentDialog = () => ++asked > 0;
        Assert.True(Run(rig, country).IsDone);
        Assert.Equal(1, ServiceHost.Preferences.GetInt(PrivacyPolicyDefine.HasSkippedKey));
        // The skipped mark from the first check wins over the country, so a player who later turns
        // up in a listed one is not asked.
        Assert.True(Run(rig, "FR").IsDone);
        Assert.Equal(0, asked);
    }

    [Fact]
    public void Terms_and_privacy_open_the_packaged_pages_through_the_checked_opener()
    {
        using var rig = new ServiceRig();
        Assert.True(PrivacyPolicyMgr.OpenService());
        Assert.True(PrivacyPolicyMgr.OpenPrivacy());
        Assert.Equal(["terms.html", "privacy.html"], rig.Launcher.Starts.Select(s => Path.GetFileName(new Uri(s.Arguments[^1]).LocalPath)));
    }

    [Fact]
    public void Ids_and_the_experiment_group_are_random_stored_and_the_same_after_a_restart()
    {
        // Not a using declaration, because Restart replaces the rig and such a variable can't be
        // assigned again. The finally block disposes whichever rig is current.
        var rig = new ServiceRig();
        try
        {
            var heard = new List<string>();
            // One caller asks before the manager exists and one after. Both must wait, and
            // GetWexid gives null until the frames have run.
            WexidMgr.GetWexidAsync(heard.Add);
            WexidMgr.Create(false);
            WexidMgr.GetWexidAsync(heard.Add);
            Assert.Empty(heard);
            Assert.Null(WexidMgr.GetWexid());
            rig.Frames();
            // Once the id is known the callback runs at once, so no frame is needed before the
            // list is compared.
            WexidMgr.GetWexidAsync(id => heard.Add("late " + id));
            var wexid = WexidMgr.GetWexid()!;
            Assert.Equal([wexid, wexid, "late " + wexid], heard);
            var uuid = AnalyzeMgr.GetUuid();
            var group = AbTestMgr.GetPlayerId();
            Assert.NotEqual(uuid, wexid);

            // From here the values can match only if they were stored, as freshly drawn random
            // ones would differ.
            rig = rig.Restart();
            WexidMgr.Create(false);
            rig.Frames();
            Assert.Equal(wexid, WexidMgr.GetWexid());
            Assert.Equal(uuid, AnalyzeMgr.GetUuid());
            Assert.Equal(group, AbTestMgr.GetPlayerId());
        }
        finally
        {
            rig.Dispose();
        }
    }

    [Fact]
    public void Experiments_come_from_the_packaged_file_and_a_silent_library_is_waited_for_five_seconds()
    {
        using (var rig = new ServiceRig())
        {
            var manager = AbTestMgr.Create();
            var init = rig.Host.World.Tasks.Start(manager.Init(false));
            rig.Frames();
            Assert.True(init.IsDone);
            Assert.False(manager.NUInterstitialV1);
            Assert.Equal(0, manager.new_att_guide);
            var group = AbTestMgr.GetPlayerId();
            // The tag joins one name_group entry per experiment with commas, each ending in the
            // player's group.
            Assert.Equal($"NUInterstitialV1_{group},new_att_guide_{group}", manager.StainedTag);
        }
        global::Patience.Game.Frame.GameStatics.ResetAll();
        using (var silent = new ServiceRig(standIns: false))
        {
            var manager = AbTestMgr.Create();
            var init = silent.Host.World.Tasks.Start(manager.Init(false));
            silent.RunFor(4.5);
            Assert.False(init.IsDone);
            silent.RunFor(1);
            Assert.True(init.IsDone);
            Assert.Contains(silent.Errors, e => e.StartsWith("[AbTestMgr] No experiment result", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Whole numbers are the only values accepted here: 1 turns the bool field on, while 0 and -3
    /// leave it off. Text, a fraction and even a real bool are reported and leave the field
    /// unchanged. A name without a field is ignored with no report.
    /// </summary>
    [Theory]
    [InlineData("NUInterstitialV1", 1L, true, false)]
    [InlineData("NUInterstitialV1", 0L, false, false)]
    [InlineData("NUInterstitialV1", -3L, false, false)]
    [InlineData("NUInterstitialV1", "1", false, true)]
    [InlineData("NUInterstitialV1", 1.5, false, true)]
    [InlineData("NUInterstitialV1", true, false, true)]
    [InlineData("new_att_guide", 7L, false, false)]
    [InlineData("new_att_guide", "7", false, true)]
    [InlineData("no_such_field", 1L, false, false)]
    public void Experiment_values_fill_the_field_of_their_name_or_are_reported(string name, object value, bool interstitial, bool reported)
    {
        var manager = AbTestMgr.Create();
        manager.ApplyExperiments(new Dictionary<string, object?> { [name] = value });
        Assert.Equal(interstitial, manager.NUInterstitialV1);
        // Only the case that sends 7 as a number to new_att_guide expects 7; every other case must
        // leave it at 0.
        Assert.Equal(name == "new_att_guide" && !reported ? 7 : 0, manager.new_att_guide);
        Assert.Equal(reported, Errors.Any(e => e.StartsWith("[AbTestMgr] Failed to set " + name, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Resets the manager before each check, so a second Run within a test acts like a new start
    /// and depends on what the first one stored.
    /// </summary>
    private static Routine Run(ServiceRig rig, string country)
    {
        PrivacyPolicyManager.Reset();
        return rig.Host.World.Tasks.Start(PrivacyPolicyManager.CheckCustomPolicy(country, PrivacyPolicyMgr.ShowPrivacyPolicyUI));
    }
}
