/*
 * Covers the HUD's caption, tip bar and buttons, the journey goal line, the unread-help badge and
 * the reduced HUD of a fortune game. Tests of a single control use HudTable, change the game
 * record and then dispatch OnChessGameStart, since the HUD redraws on that message. Tests that
 * need real screens or services launch a whole game by URL. Several of them close the HUD and send
 * a further message, to show that a closed HUD has stopped listening.
 */
using System.Globalization;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Tests.Frame;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;

namespace Patience.Game.Tests.Screens.Game.Hud;

/// <summary>The caption, the tip bar, the auto-complete, back and settings buttons, and a fortune game's bare HUD.</summary>
public sealed class HudButtonsTests : GlobalStateTest
{
    [Fact]
    public void The_caption_names_the_kind_of_game_the_journey_level_or_the_challenge_date_and_keeps_it_for_other_kinds()
    {
        using var hud = new HudTable();
        Assert.Equal(LocaleManager.Translate("1"), hud.Hud.Caption);
        // A game dealt before the HUD opens is captioned too.
        Patience.Game.Frame.UI.MainPage.Instance!.CloseNode<UIBehavioursNode>(false);
        // The type changes while the HUD is closed and no message is sent, so the new caption must
        // come from opening the HUD.
        hud.Table.Record.NowGameType = GameType.Winning;
        Patience.Game.Frame.UI.MainPage.Instance.OpenNode<UIBehavioursNode>(Patience.Game.Frame.UI.OpenPolicy.Default, "homepage_scr");
        Assert.Equal(LocaleManager.Translate("5"), hud.Hud.Caption);
        var date = new DateTime(2026, 3, 14);
        // The challenge date is stored before the cases run, because three of the game types put
        // it in their caption. The expected text uses the current culture's short date, so the
        // test does not depend on the machine's locale.
        DcData.Data.CurrentDcDateDay = date;
        var cases = new (GameType Type, string Caption)[]
        {
            (GameType.Winning, LocaleManager.Translate("5")),
            (GameType.DailyChallenge, string.Format(CultureInfo.CurrentCulture, "{0} {1:d}", LocaleManager.Translate("2"), date)),
            (GameType.Hard, string.Format(CultureInfo.CurrentCulture, "{0} {1:d}", LocaleManager.Translate("2"), date)),
            (GameType.Journey, LocaleManager.TranslateFormat("761", Patience.Game.Features.Journey.JourneyDataManager.Instance?.Level ?? 1)),
            (GameType.BuffDc, string.Format(CultureInfo.CurrentCulture, "{0} {1:d}", LocaleManager.Translate("2"), date)),
            (GameType.Activity, LocaleManager.Translate("191")),
        };
        foreach (var (type, caption) in cases)
        {
            // The record changes first and the message follows, as the caption is worked out from
            // the record when the message arrives.
            hud.Table.Record.NowGameType = type;
            Messager.Dispatch(MessageCmd.OnChessGameStart);
            Assert.Equal(caption, hud.Hud.Caption);
        }
    }

    [Theory]
    [InlineData(false, "en")]
    [InlineData(true, "en")]
    [InlineData(false, "ar")]
    [InlineData(true, "ar")]
    public void A_journey_games_goal_line_is_the_huds_own_clear_of_the_caption_and_goes_with_the_hud(bool landscape, string language)
    {
        using var game = new Patience.Game.Tests.Frame.Launch.LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language, url: "patience://play/journey-game");
        game.StartUp();
        game.Host.RunFor(3);
        var hud = UIBehavioursNode.Instance!;
        Assert.Equal(GameType.Journey, HudGame.Type);
        // Single also checks that the caption is on screen exactly once; it throws on none or on
        // two.
        var caption = hud.Owner.GetComponentsBelow<Patience.Toolkit.Text.Text>().Single(t => t.Value == hud.Caption && t.Value.Length > 0);
        var line = hud.GameDesc;
        Assert.True(line.Owner.ActiveInHierarchy, "a journey game shows its goal line");
        Assert.True(IsBelow(line.Owner, hud.Owner), "the goal line is the HUD's");
        Assert.False(string.IsNullOrWhiteSpace(line.Info.Value));
        Assert.True(line.Info.Layout.Fits, $"'{line.Info.Value}' is cut");
        Assert.False(Overlap(caption.Rect, line.Owner.Rect!), "the caption meets the goal line");
        // Once the dropped description has gone, the table with its line as the player keeps it.
        game.Host.RunFor(3);
        game.Host.SavePng(Path.Combine(Patience.Game.Tests.Screens.Screens.ScreensFolder(), $"UIBehavioursNode.journey.{(landscape ? "landscape" : "portrait")}.{language}.png"));

        // Closing the HUD withdraws the line: a later game start no longer reaches it, and nothing of it stays on screen.
        var text = line.Info.Value;
        hud.ParentPage!.CloseNode<UIBehavioursNode>(false);
        game.Host.RunFor(0.5);
        // A Random game has no journey goal, so a line that still listened would react to this
        // start. IsUsing and the text must both stay as the journey game left them.
        Patience.Game.Engine.Control.ChessManager.Instance!.Record.NowGameType = GameType.Random;
        Messager.Dispatch(MessageCmd.OnChessGameStart);
        Assert.True(line.IsUsing);
        Assert.Equal(text, line.Info.Value);
        // No pointer target may be left under the line, or it would go on catching presses after
        // the HUD has closed.
        Assert.DoesNotContain(Patience.Game.Tests.Playing.ScreenPointer.Targets(game), t => IsBelow(t.Handler, line.Owner));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_table_settings_button_and_the_help_row_show_unread_help_replies_only_while_open()
    {
        using var game = new Patience.Game.Tests.Frame.Launch.LaunchHost(url: "patience://play/random-game");
        game.StartUp();
        game.Host.RunFor(2);
        var hud = UIBehavioursNode.Instance!;
        Assert.True(hud.IsOpen);
        var dot = hud.SettingsRedDot;
        Assert.False(dot.Dot.ActiveSelf);
        var support = Patience.Game.Services.Support.SupportMgr.Inst!;
        // Support is made active before the count is sent. The count arrives over the bridge as
        // the text "3" and must show both as the number 3 and as the badge text.
        support.SetActive();
        game.Host.RunFor(0.2);
        game.Host.Services.Bridge.Send(Patience.Game.Services.Support.SupportMgr.CallbackObject, "OnUnreadCount", "3");
        game.Host.RunFor(0.2);
        Assert.Equal((true, 3, "3"), (dot.Dot.ActiveSelf, dot.Count, dot.CountText.Value));

        // The settings list's help row carries the same count on its own badge.
        var settings = hud.SettingsButton.Rect;
        Click(game, settings);
        game.Host.RunFor(0.5);
        var help = MainPage.Instance!.GetNode<Patience.Game.Screens.Game.Settings.SimpleSettingsNode>()!.Owner
            .GetComponentsBelow<Patience.Game.Screens.Game.Settings.SettingsButtonItem>().Single(r => r.Owner.Name == "HelpCenter");
        Assert.Equal((true, "3"), (help.RedDot.RedDot!.ActiveSelf, help.RedDot.CountText!.Value));
        MainPage.Instance.CloseNode<Patience.Game.Screens.Game.Settings.SimpleSettingsNode>(false);
        game.Host.RunFor(0.5);
        // The unread count is still 3 here, so the badge goes out because the list closed, not
        // because the replies were read.
        Assert.False(help.RedDot.RedDot.ActiveSelf);

        // Closed, the HUD stops following; opened again it asks afresh.
        MainPage.Instance.CloseNode<UIBehavioursNode>(false);
        game.Host.Services.Bridge.Send(Patience.Game.Services.Support.SupportMgr.CallbackObject, "OnUnreadCount", "0");
        game.Host.RunFor(0.2);
        // Count already reads 0, yet the dot object is still switched on: the closed HUD did not
        // redraw it. Reopening asks again and turns it off.
        Assert.Equal(0, dot.Count);
        Assert.True(dot.Dot.ActiveSelf);
        MainPage.Instance.OpenNode<UIBehavioursNode>(OpenPolicy.Default, "");
        game.Host.RunFor(0.2);
        Assert.False(dot.Dot.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Compares two upright rectangles by opposite corners, 0 as the minimum and 2 as the maximum.
    /// The comparisons are strict, so touching edges do not overlap: with X spans 0 to 10 and 10 to
    /// 20, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(Patience.Toolkit.Scene.Rect a, Patience.Toolkit.Scene.Rect b)
    {
        Span<System.Numerics.Vector3> p = stackalloc System.Numerics.Vector3[4];
        Span<System.Numerics.Vector3> q = stackalloc System.Numerics.Vector3[4];
        a.GetWorldCorners(p);
        b.GetWorldCorners(q);
        return p[0].X < q[2].X && q[0].X < p[2].X && p[0].Y < q[2].Y && q[0].Y < p[2].Y;
    }

    /// <summary>
    /// Climbs the parents from node until it meets owner or runs out at the root. The climb starts
    /// at node itself, so an object counts as below itself.
    /// </summary>
    private static bool IsBelow(Patience.Toolkit.Scene.SceneObject node, Patience.Toolkit.Scene.SceneObject owner)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == owner)
                return true;
        }
        return false;
    }

    [Fact]
    public void A_passing_tip_fades_by_itself_a_standing_one_stays_and_a_new_tip_replaces_a_fading_one_at_once()
    {
        using var hud = new HudTable();
        var h = hud.Hud;
        h.ShowTipBar("first", isStand: false);
        hud.Seconds(0.5);
        Assert.True(h.TipAlpha > 0.5f);
        // The first tip is still visible at this point. The second must take over the text at once
        // and start from alpha 0, not inherit the first one's alpha; 1.1 s later it has come and
        // gone.
        h.ShowTipBar("second", isStand: false);
        Assert.Equal(("second", 0f), (h.TipText, h.TipAlpha));
        hud.Seconds(1.1);
        Assert.Equal(0, h.TipAlpha, 2);

        h.ShowTipBar("stays", isStand: true);
        hud.Seconds(5);
        Assert.Equal(1, h.TipAlpha, 2);
        // No time passes before the next check, so hiding a standing tip is immediate and has no
        // fade.
        h.HideTipBar();
        Assert.Equal(0, h.TipAlpha);
    }

    [Fact]
    public void Auto_complete_shows_only_while_the_table_can_finish_itself_and_a_tap_asks_for_it_once()
    {
        using var hud = new HudTable();
        var h = hud.Hud;
        // Goes through the table view, to show that its request reaches the HUD's button.
        hud.Table.View.SetAutoFillButton(true);
        Assert.True(h.IsAutoFillShown);
        // The table of a fresh deal cannot finish itself: a re-check hides the button.
        Messager.Dispatch(MessageCmd.OnSettingsClickDraw3Mode);
        Assert.False(h.IsAutoFillShown);

        h.SetAutoFillButton(true);
        hud.Click(h.AutoFillButton);
        Assert.False(h.IsAutoFillShown);
        // The first click has hidden the button; another on the hidden button must log no error.
        hud.Click(h.AutoFillButton);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Back_runs_the_quit_mediator_from_the_game_screen()
    {
        using var hud = new HudTable();
        var sources = new List<string>();
        // Swaps the static quit delegate for the list's Add, so the click records the source name
        // it passes.
        UIBehavioursNode.QuitGame = sources.Add;
        hud.Click(hud.Hud.BackButton);
        Assert.Equal(["game_scr"], sources);
    }

    [Fact]
    public void A_fortune_game_shows_no_settings_no_props_no_pull_up_arrow_and_its_stock_note()
    {
        using var hud = new HudTable();
        hud.Table.Record.NowGameType = GameType.Foutune;
        Messager.Dispatch(MessageCmd.OnChessGameStart);
        // Asks for the settings button outright: a fortune game must refuse even a direct request.
        hud.Hud.ShowSettingsBtn();
        Assert.False(hud.Hud.IsSettingsShown);
        Assert.False(hud.Hud.PropController.ActiveBar!.IsApplied);
        Assert.False(UIBehavioursNode.IsCanShowBottomArrow());
        Assert.True(hud.Hud.Owner.GetComponentBelow<BehaviourFlipInfoWidget>()!.Content.ActiveSelf);

        // Going back to a Random game must restore the settings button and the prop bar, so the
        // fortune state does not stick.
        hud.Table.Record.NowGameType = GameType.Random;
        Messager.Dispatch(MessageCmd.OnChessGameStart);
        hud.Hud.ShowSettingsBtn();
        Assert.True(hud.Hud.IsSettingsShown);
        Assert.True(hud.Hud.PropController.ActiveBar!.IsApplied);
    }
}
