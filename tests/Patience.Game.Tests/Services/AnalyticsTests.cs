/*
 * Checks what the AnalyzeMgr senders write to the event file, and when they hold something back.
 * Most tests use a ServiceRig, call a sender and read the JSON lines back, with Events picking
 * them by event name and Lines giving all kinds, such as crash and user_id. Other tests cover the
 * size limit of the log, saved state that decides whether an event goes out, and callbacks that
 * wait for attribution data. The last one drives a whole LaunchHost to show that real play reaches
 * the same file.
 */
using Patience.Desktop.StandIns;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Services.UserId;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Hosting;
using Xunit;

namespace Patience.Game.Tests.Services;

public sealed class AnalyticsTests : GlobalStateTest
{
    [Fact]
    public void Events_reach_the_file_with_their_names_keys_and_mask_and_leave_out_empty_texts()
    {
        using var rig = new ServiceRig();
        // A sender used before the front exists still starts the library.
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameHomepageScr, ScrShow.SourceEnum.SourceGameScr);
        AnalyzeMgr.Create();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameComfirmAdBtn, BtnClick.SourceEnum.SourceDiamondScr);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameDiomandBtn, BtnClick.SourceEnum.SourceGameScr,
            new ButtonClickInfoExtra(BtnClick.InfoEnum.InfoDeck, null), new ButtonClickAdExtra("show-1", "free_diamond"));
        AnalyzeMgr.SendSwitchClick(SwClick.SwNameEnum.SwNameAutoratateSw, SwClick.StateEnum.StateOn, SwClick.SourceEnum.SourceOptionsScr);
        AnalyzeMgr.SendDiamond(0, 0, DiamondSummary.PositionEnum.PositionRoulleteReward);
        // This source is made from free text instead of a fixed member, and it must reach the file
        // unchanged.
        AnalyzeMgr.SendPropUse(PropUse.PropNameEnum.PropNameHint, 3, new PropUse.SourceEnum("open1_7"));

        var screen = rig.Events("scr_show").Single();
        Assert.Equal(8, (int)screen["mask"]!);
        // The lists are compared in order, so moving a key within params fails the test just as a
        // missing key does.
        Assert.Equal(["scr_name", "source", "game_type"], Keys(screen));
        Assert.Equal("random_game", (string?)screen["params"]!["game_type"]);

        var clicks = rig.Events("btn_click");
        Assert.Equal(["btn_name", "source", "game_type"], Keys(clicks[0]));
        // Names are compared letter for letter as the file holds them, so respelling one in its
        // enum changes the event and fails here.
        Assert.Equal("comfirm_ad_btn", (string?)clicks[0]["params"]!["btn_name"]);
        // ad_show_id and placement come before info although the info extra is passed first: the
        // order of the arguments does not set the order of the keys.
        Assert.Equal(["btn_name", "source", "ad_show_id", "placement", "position", "placement_type", "info", "game_type"], Keys(clicks[1]));
        Assert.Equal("magic_reward", (string?)clicks[1]["params"]!["placement"]);
        Assert.Equal("autoratate_sw", (string?)rig.Events("sw_click")[0]["params"]!["sw_name"]);
        var diamond = rig.Events("diamond_summary").Single()["params"]!;
        Assert.Equal("roullete_reward", (string?)diamond["position"]);
        // Zero is written as a value. Only empty texts are left out, so a zero amount keeps its
        // key.
        Assert.Equal(0, (int)diamond["value"]!);
        Assert.Equal(0, (int)diamond["balance"]!);
        Assert.Equal("open1_7", (string?)rig.Events("prop_use").Single()["params"]!["source"]);
    }

    [Fact]
    public void The_file_is_the_users_alone_and_capped()
    {
        using var rig = new ServiceRig();
        AnalyzeMgr.Create();
        AnalyzeMgr.SendScreenSwitch(true);
        Assert.Equal("1", (string?)rig.Events("screen_switch").Single()["params"]!["type"]);
        // Windows has no Unix file modes. Elsewhere the mode must be exactly read and write for
        // the user, so any bit for the group or others fails.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(rig.EventsPath));

        var folder = Directory.CreateTempSubdirectory("patience-cap-").FullName;
        try
        {
            // A log in its own folder with a limit of 400 bytes makes ten short events overflow
            // without touching the rig's file.
            using var log = new EventLog(folder, TimeProvider.System, HostLog.CreateInMemory(), maxBytes: 400);
            for (var i = 0; i < 10; i++)
                log.Write("event", "e" + i);
            var current = File.ReadAllLines(log.FilePath);
            // ReadAllLines throws if the file is missing, so this line also proves that the older
            // lines were moved aside. Both files are read while the log is still open, so written
            // lines must be visible before it is disposed.
            var previous = File.ReadAllLines(log.FilePath + EventLog.PreviousSuffix);
            Assert.True(new FileInfo(log.FilePath).Length <= 400);
            // The newest event has to be the last line of the current file, never in the file that
            // was moved aside.
            Assert.Contains("\"e9\"", current[^1], StringComparison.Ordinal);
            Assert.NotEmpty(previous);
        }
        finally
        {
            ServiceRig.TryDelete(folder);
        }
    }

    [Fact]
    public void Game_end_stores_the_finish_time_unless_it_failed_and_the_review_goes_once_a_day()
    {
        using var rig = new ServiceRig();
        AnalyzeMgr.Create();
        // With neither a win nor a failure the ending is "skip" and the finish time is the rig's
        // clock. The failed retry below gives "fail_retry" and sets the stored time back to its
        // default, so it clears the time instead of keeping the earlier one.
        AnalyzeMgr.SendGameEnd(isWin: false, isFail: false, isRetry: false);
        Assert.Equal(rig.Clock.GetUtcNow().DateTime, GeneralData.Data.LastFinishTime);
        AnalyzeMgr.SendGameEnd(isWin: false, isFail: true, isRetry: true);
        Assert.Equal(default, GeneralData.Data.LastFinishTime);
        Assert.Equal(["skip", "fail_retry"], rig.Events("game_end").Select(e => (string)e["params"]!["ending_type"]!));

        AnalyzeMgr.SendNewFirstAction(NewFirstAction.TypeEnum.TypeFlop, NewFirstAction.ActEnum.ActClick);
        // The second action differs in both type and act and is still dropped: HasFirstClickNew is
        // a single flag for all kinds of first action.
        AnalyzeMgr.SendNewFirstAction(NewFirstAction.TypeEnum.TypeAce, NewFirstAction.ActEnum.ActDrag);
        Assert.True(GeneralData.Data.HasFirstClickNew);
        Assert.Single(rig.Events("new_first_action"));

        AnalyzeMgr.SendGameReview();
        // The clock hasn't reached another day, so this second call writes nothing, and Single
        // below would throw if it did.
        AnalyzeMgr.SendGameReview();
        var review = rig.Events("game_review").Single()["params"]!;
        Assert.Equal(-1, (int)review["sound"]!);
        Assert.Equal(0, (int)review["dc_win"]!);

        AnalyzeMgr.SendPerfMonitor(120, PerfMonitor.StepEnum.StepStart);
        // The argument is the total so far, and cost_time is the difference from the step before:
        // 300 minus 120 gives 180, while the first step counts from 0 and gives 120.
        AnalyzeMgr.SendPerfMonitor(300, PerfMonitor.StepEnum.StepWexid);
        var steps = rig.Events("perf_monitor").Select(e => ((int)e["params"]!["cost_time"]!, (int)e["params"]!["total_time"]!));
        Assert.Equal([(120, 120), (180, 300)], steps);
    }

    /// <summary>
    /// Exactly 100 characters fill the first part and leave the second "void", so a full part does
    /// not spill over. With 250, both checked parts hold 100 characters; the remaining 50 are not
    /// looked at here.
    /// </summary>
    [Theory]
    [InlineData(0, "void", "void")]
    [InlineData(100, "100", "void")]
    [InlineData(250, "100", "100")]
    public void Questionnaire_answers_are_split_in_parts_of_a_hundred(int length, string first, string second)
    {
        using var rig = new ServiceRig();
        AnalyzeMgr.SendQuestionnaire(4, "", new string('a', length));
        var sent = rig.Events("questionnaire_finish").Single()["params"]!;
        Assert.Equal("void", (string?)sent["choice"]);
        Assert.Equal(first, Length((string)sent["answer"]!));
        Assert.Equal(second, Length((string)sent["answer2"]!));

        // Keeps the word "void" as it is, so that an unused part can't be mistaken for a real
        // answer of four letters, which would read "4".
        static string Length(string text) => text == "void" ? text : text.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Error_lines_become_crash_reports_once_the_platform_is_ready_and_warnings_never()
    {
        using var rig = new ServiceRig();
        AnalyzeMgr.Create();
        rig.Host.Services.Log.Error("[Test] before ready");
        // The platform becomes ready during these frames. The error logged earlier is not kept for
        // later, as the expected list holds only the one logged afterwards.
        rig.Frames();
        Assert.True(AnalyzeMgr.Inst!.IsAppPlatformReady);
        rig.Host.Services.Log.Warning("[Test] a warning");
        rig.Host.Services.Log.Error("[Test] after ready");

        var crashes = rig.Lines().Where(l => (string?)l["kind"] == "crash").Select(l => (string)l["params"]!["message"]!).ToList();
        Assert.Equal(["Msg:[Test] after ready,Stack:"], crashes);
    }

    [Fact]
    public void Attribution_waiters_are_served_once_in_order_and_later_callers_at_once()
    {
        using var rig = new ServiceRig();
        var heard = new List<string>();
        AnalyzeMgr.GetAttributionDataAsync((Action<AnalyzeMgr.AttributionData>)(d => heard.Add("first " + d.CampaignId)));
        AnalyzeMgr.GetAttributionDataAsync((Action<AnalyzeMgr.AttributionData>)(d => heard.Add("second " + d.CampaignId)));
        // The two waiters are served when the frames deliver this message, with attr_c_id as their
        // CampaignId. The third caller comes after the data and is heard without another frame.
        rig.Host.Services.Bridge.Send(ConversionDataListener.CallbackObject, "OnAttributionConversionDataSucceed", """{"attr_c_id":"c7","media_source":"m"}""");
        rig.Frames();
        AnalyzeMgr.GetAttributionDataAsync((Action<AnalyzeMgr.AttributionData>)(d => heard.Add("third " + d.CampaignId)));

        Assert.Equal(["first c7", "second c7", "third c7"], heard);
        Assert.Equal("", AnalyzeMgr.UpdateAttributionData(new Dictionary<string, object?> { ["campaign_id"] = 5L, ["attr_c_id"] = "x" }).CampaignId);
    }

    [Fact]
    public void The_user_id_reaches_the_library_when_it_arrives()
    {
        using var rig = new ServiceRig();
        WexidMgr.Create(false);
        AnalyzeMgr.Create();
        // The id isn't there when the analytics front is created; it arrives during these frames
        // and is passed on once, as Single requires.
        rig.Frames();
        var linked = rig.Lines().Single(l => (string?)l["kind"] == "user_id");
        Assert.Equal(WexidMgr.GetWexid(), (string?)linked["params"]!["wexid"]);
    }

    /// <summary>
    /// Gives the parameter names in the order they stand in the line, which lets the tests check
    /// order as well as presence.
    /// </summary>
    private static List<string> Keys(System.Text.Json.Nodes.JsonObject line) => [.. line["params"]!.AsObject().Select(p => p.Key)];

    [Fact]
    public void A_fresh_save_an_undo_and_a_turn_of_the_window_each_reach_the_event_file()
    {
        using var game = new LaunchHost();
        game.StartUp();
        game.Host.RunFor(0.5);
        Patience.Game.Engine.Control.ChessManager.Instance!.NewGame();
        game.Host.RunFor(1.5);
        // Draws a card first so that the undo has a move to take back.
        Patience.Game.Engine.Control.ChessManager.Instance.DoDrawCard();
        game.Host.RunFor(0.5);
        Patience.Game.Engine.Handlers.ChessHandler.DoClickUndo();
        game.Host.RunFor(0.5);
        // A window taller than it is wide gives screen_switch type "0"; SendScreenSwitch(true)
        // gives "1" in the test of the file's rights.
        game.Host.Resize(720, 1280);
        game.Host.RunFor(0.5);

        // The file holds one JSON object per line, and the empty piece after the last line break
        // is removed because it would not parse.
        var events = System.Text.Encoding.UTF8.GetString(game.Data.ReadAllBytes(Patience.Desktop.StandIns.EventLog.FileName))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => System.Text.Json.Nodes.JsonNode.Parse(line)!).ToList();
        // Single throws unless the event is there exactly once, so each lookup also checks that
        // the action was not reported twice.
        string? Param(string name, string key) => (string?)events.Single(e => (string?)e["name"] == name)["params"]![key];
        Assert.Equal("clear_data", Param(DataStorage.EventName, "state"));
        Assert.Equal("hide", Param("undo_click", "position"));
        Assert.Equal("0", Param("screen_switch", "type"));
        Assert.Empty(game.Errors);
    }
}
