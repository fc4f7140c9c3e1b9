using System.Text.Json;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Services;
using Patience.Game.Services.Notifications;
using Patience.Game.Services.Push;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Localization;
using Xunit;

namespace Patience.Game.Tests.Services;

public sealed class NotificationTests : GlobalStateTest
{
    // The level at which the last feature a reminder speaks of, the daily challenge, opens.
    private const int EveryFeatureOpen = 8;

    // The first launch at 19:00: the evening reminder of that day lies before it.
    private static readonly DateTimeOffset FirstLaunch = new(2026, 3, 10, 19, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Row 0 stands for the usual texts. Days 0 and 1 share row 101: at 19:00 on day 0 the 18:00
    /// alarm is past and, repeating daily, is next due on day 1.
    /// </summary>
    [Theory]
    [InlineData(0, 101)]
    [InlineData(1, 101)]
    [InlineData(2, 102)]
    [InlineData(3, 103)]
    [InlineData(4, 0)]
    public void The_evening_reminder_carries_the_newcomer_texts_of_its_day_then_the_usual_ones(int daysLater, int row)
    {
        using var rig = new ServiceRig(FirstLaunch);
        LocaleManager.Init(TranslationTable.FromCsv(File.ReadAllText(Locale("en"))), "en", "");
        rig.Clock.Advance(TimeSpan.FromDays(daysLater));
        // With every feature open no text is held back for the level, so the whole row can be
        // compared.
        LevelStoreData.Data.CurLevel = EveryFeatureOpen;

        var (evening, afternoon) = HandedOver(rig);
        var expected = row == 0 ? PushDefine.AllPushTextKeys : ConfPushRules.Get(row)!.TextKey;
        Assert.Equal(expected, evening.ContentMap.Keys);
        Assert.Equal(PushDefine.RecallPushTextKeys, afternoon.ContentMap.Keys);
        Assert.All(evening.ContentMap, pair =>
        {
            Assert.Equal("Patience", pair.Value.Title);
            Assert.Equal(LocaleManager.Translate(pair.Key), pair.Value.Content);
            // A text equal to its key would mean that the key is shown in place of a translation.
            Assert.NotEqual(pair.Key, pair.Value.Content);
            Assert.Equal("notification_large", pair.Value.LargeIcon);
        });
        // The rig's local time zone is UTC, so the UTC date is also the player's date. On day 0
        // the evening alarm is still expected at 18:00 today, although that has passed.
        var midnight = new DateTimeOffset(rig.Clock.GetUtcNow().Date, TimeSpan.Zero);
        Assert.Equal(midnight.AddHours(18).ToUnixTimeMilliseconds(), evening.AlarmTime);
        Assert.Equal(midnight.AddHours(16.5).ToUnixTimeMilliseconds(), afternoon.AlarmTime);
        // The repeat interval is one day in milliseconds: 24 × 3600 × 1000.
        Assert.Equal((86_400_000L, 1), (evening.RepeatInterval, evening.DisturbType));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_newcomers_reminders_invite_to_nothing_still_locked_at_the_first_level(int daysLater)
    {
        // The level is left as a new save has it, which is what makes the player a beginner here.
        using var rig = new ServiceRig(FirstLaunch);
        LocaleManager.Init(TranslationTable.FromCsv(File.ReadAllText(Locale("en"))), "en", "");
        rig.Clock.Advance(TimeSpan.FromDays(daysLater));

        var (evening, _) = HandedOver(rig);
        // The daily challenge opens at level 8, days after these reminders.
        Assert.All(evening.ContentMap.Values, text => Assert.DoesNotContain("challenge", text.Content, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Level 2 adds key 150, level 5 has 153 as well, and level 8 adds 105 and 154. The keys are
    /// compared in this order.
    /// </summary>
    [Theory]
    [InlineData(1, "101 102 103 109 110 112 113")]
    [InlineData(2, "101 102 103 109 110 112 113 150")]
    [InlineData(5, "101 102 103 109 110 112 113 150 153")]
    [InlineData(8, "101 102 103 105 109 110 112 113 150 153 154")]
    public void The_usual_reminder_invites_only_to_what_the_players_level_has_opened(int level, string keys)
    {
        using var rig = new ServiceRig(FirstLaunch);
        LocaleManager.Init(TranslationTable.FromCsv(File.ReadAllText(Locale("en"))), "en", "");
        // Day 10 lies past the newcomer days 0 to 3, so the level alone decides the texts.
        rig.Clock.Advance(TimeSpan.FromDays(10));
        LevelStoreData.Data.CurLevel = level;

        var (evening, afternoon) = HandedOver(rig);
        Assert.Equal(keys.Split(' '), evening.ContentMap.Keys);
        Assert.Equal(PushDefine.RecallPushTextKeys, afternoon.ContentMap.Keys);
        // Both challenges open at level 8.
        if (level < EveryFeatureOpen)
            Assert.All(evening.ContentMap.Values, text => Assert.DoesNotContain("challenge", text.Content, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_missing_newcomer_row_gives_the_usual_texts_and_the_switch_is_applied_after_the_hand_over()
    {
        using var rig = new ServiceRig();
        LevelStoreData.Data.CurLevel = EveryFeatureOpen;
        // On the install day a newcomer row would apply; emptying the table forces the fallback.
        ConfPushRules.Clear();
        Assert.True(PushMgr.IsPushOn);
        // The switch reads as on although no preference has been stored, so on is the default.
        Assert.False(ServiceHost.Preferences.HasKey(PushMgr.SwitchKey));
        // Even with the switch off the reminders are handed over. HandedOver would throw if they
        // were not, and the notifier ends up inactive.
        var (evening, _) = HandedOver(rig, active: false);
        Assert.Equal(PushDefine.AllPushTextKeys, evening.ContentMap.Keys);
        Assert.False(rig.StandIns!.Notifier.IsActive);
    }

    [Fact]
    public void Reminders_are_raised_on_the_desktop_only_while_the_game_is_away_and_never_for_a_past_alarm()
    {
        // The rig finds no program by default, so the test supplies a lookup that finds any name
        // under /usr/bin.
        using var rig = new ServiceRig(FirstLaunch, findProgram: name => "/usr/bin/" + name);
        PushMgr.Create(false, true);
        var notifier = rig.StandIns!.Notifier;

        // 19:00 to 19:10: the 16:30 and 18:00 alarms of today are past and stay silent.
        rig.Host.LoseFocus();
        rig.RunFor(600);
        Assert.Empty(rig.Launcher.Starts);

        // The next afternoon, away: the 16:30 reminder is raised once, texts as separate arguments.
        rig.Clock.Advance(TimeSpan.FromHours(21.4));
        // 19:10 plus 21.4 hours is 16:34 the next day, four minutes after the alarm. Moving the
        // clock runs no frames, so the notifier sees the new time here.
        rig.RunFor(120);
        var raised = Assert.Single(rig.Launcher.Starts);
        Assert.Equal("/usr/bin/notify-send", raised.Program);
        Assert.Equal(["--app-name=Patience", "70"], raised.Arguments.Take(2));
        // This test loads no translation table, so the raised text is expected to be one of the
        // keys.
        Assert.Contains(raised.Arguments[2], PushDefine.RecallPushTextKeys);

        // At 18:00 the player is back in the game: nothing is raised, and nothing later for it.
        rig.Host.GainFocus();
        // From 16:36 this leads to 18:06. The frames that follow let the 18:00 alarm pass while
        // the game has focus, so losing focus afterwards must not raise it late.
        rig.Clock.Advance(TimeSpan.FromHours(1.5));
        rig.RunFor(2);
        rig.Host.LoseFocus();
        rig.RunFor(2);
        Assert.Single(rig.Launcher.Starts);

        // With the switch off nothing is raised.
        PushMgr.Inst!.SetPushActive(false);
        // A full day crosses both alarms with the game still away, so the switch is what keeps
        // them silent.
        rig.Clock.Advance(TimeSpan.FromDays(1));
        rig.RunFor(2);
        Assert.Single(rig.Launcher.Starts);
        Assert.False(notifier.IsActive);
    }

    [Fact]
    public void Without_a_notification_program_nothing_is_started()
    {
        using var rig = new ServiceRig(FirstLaunch);
        PushMgr.Create(false, true);
        rig.Host.LoseFocus();
        // The clock passes 16:30 and 18:00 while the game is away, so both reminders would have
        // been due.
        rig.Clock.Advance(TimeSpan.FromDays(1));
        rig.RunFor(2);
        Assert.False(rig.StandIns!.Notifier.CanNotify);
        Assert.Empty(rig.Launcher.Starts);
    }

    /// <summary>
    /// The reported id is the notification id divided by ten and rounded down: 25 gives 2, 7 gives
    /// 0 and 31 gives 3.
    /// </summary>
    [Theory]
    [InlineData("""{"id":25,"userData":{"ContentId":"112"}}""", "2", "112")]
    [InlineData("""{"id":7,"userData":{}}""", "0", null)]
    [InlineData("""{"id":31}""", "3", null)]
    public void A_tapped_notification_is_reported_with_its_key_when_it_has_one(string json, string pushId, string? key)
    {
        using var rig = new ServiceRig();
        NotificationManager.Create();
        rig.Host.Services.Bridge.Send(MobileNotifications.CallbackObject, "OnNewNotification", json);
        rig.Frames();
        var sent = rig.Events("push_click").Single()["params"]!.AsObject();
        Assert.Equal(pushId, (string?)sent["push_id"]);
        Assert.Equal(key, (string?)sent["txt_key"]);
        // A missing key must leave txt_key out altogether; a null value under that name would pass
        // the line above but not this one.
        Assert.Equal(key is not null, sent.ContainsKey("txt_key"));
    }

    [Fact]
    public void The_permission_is_granted_and_a_known_grant_asks_nothing()
    {
        using var rig = new ServiceRig();
        var push = PushMgr.Create(false, true);
        var heard = new List<PermissionResultStatus>();
        push.CheckPermission(RequestPermissionType.System, "launch", heard.Add, checkSDKLimit: false);
        rig.Frames();
        Assert.True(push.IsPermissionEnabled);
        // A grant that is already known ends the check without calling back, so callers read
        // IsPermissionEnabled instead of waiting for an answer.
        Assert.Empty(heard);
        push.CheckPermission("settings", heard.Add, checkSDKLimit: false);
        rig.Frames();
        Assert.Empty(heard);
    }

    private static (NotificationData Evening, NotificationData Afternoon) HandedOver(ServiceRig rig, bool active = true)
    {
        string? json = null;
        // Must be registered before PushMgr.Create, which hands the reminders over while it runs.
        // As this class answers for the native one, it passes enablePush on to the notifier
        // itself.
        rig.Host.Services.Bridge.RegisterClass(PushManager.ClassName, new Patience.Toolkit.Bridge.NativeMethodTable()
            .Add("addMultiLocalPush", args => json = (string)args[0]!)
            .Add("enablePush", args => rig.StandIns!.Notifier.IsActive = (bool)args[0]!));
        PushMgr.Create(false, active);
        var list = JsonSerializer.Deserialize<List<NotificationData>>(json!)!;
        // Callers rely on the position: id 1 is the evening reminder and id 2 the afternoon one.
        Assert.Equal(["1", "2"], list.Select(n => n.Id));
        return (list[0], list[1]);
    }

    private static string Locale(string language) => Path.Combine(Persistence.Support.RepoPaths.Content, "locale", language + ".csv");
}
