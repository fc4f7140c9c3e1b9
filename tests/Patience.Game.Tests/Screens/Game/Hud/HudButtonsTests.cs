using System.Globalization;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Tests.Frame;
using Xunit;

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
        hud.Table.Record.NowGameType = GameType.Winning;
        Patience.Game.Frame.UI.MainPage.Instance.OpenNode<UIBehavioursNode>(Patience.Game.Frame.UI.OpenPolicy.Default, "homepage_scr");
        Assert.Equal(LocaleManager.Translate("5"), hud.Hud.Caption);
        var date = new DateTime(2026, 3, 14);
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
            hud.Table.Record.NowGameType = type;
            Messager.Dispatch(MessageCmd.OnChessGameStart);
            Assert.Equal(caption, hud.Hud.Caption);
        }
    }

    [Fact]
    public void In_portrait_the_caption_of_a_game_with_a_goal_line_stands_clear_of_that_line()
    {
        using var game = new Patience.Game.Tests.Frame.Launch.LaunchHost(720, 1280, url: "patience://play/journey-game");
        game.StartUp();
        game.Host.RunFor(3);
        var hud = UIBehavioursNode.Instance!;
        Assert.Equal(GameType.Journey, HudGame.Type);
        var caption = hud.Owner.GetComponentsBelow<Patience.Toolkit.Text.Text>().Single(t => t.Value == hud.Caption && t.Value.Length > 0);
        var line = Patience.Game.Screens.Game.Journey.BehaviourGameDescWidget.Live!;
        Assert.True(line.Owner.ActiveInHierarchy, "a journey game shows its goal line");
        var (captionLow, captionHigh) = Span(caption.Rect);
        var (lineLow, lineHigh) = Span(line.Info.Rect);
        Assert.True(captionHigh <= lineLow || lineHigh <= captionLow, $"caption {captionLow}..{captionHigh} meets the goal line {lineLow}..{lineHigh}");
        Assert.Empty(game.Errors);
    }

    // The vertical extent of a rectangle in world units.
    private static (float Low, float High) Span(Patience.Toolkit.Scene.Rect rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].Y, corners[1].Y);
    }

    [Fact]
    public void A_passing_tip_fades_by_itself_a_standing_one_stays_and_a_new_tip_replaces_a_fading_one_at_once()
    {
        using var hud = new HudTable();
        var h = hud.Hud;
        h.ShowTipBar("first", isStand: false);
        hud.Seconds(0.5);
        Assert.True(h.TipAlpha > 0.5f);
        h.ShowTipBar("second", isStand: false);
        Assert.Equal(("second", 0f), (h.TipText, h.TipAlpha));
        hud.Seconds(1.1);
        Assert.Equal(0, h.TipAlpha, 2);

        h.ShowTipBar("stays", isStand: true);
        hud.Seconds(5);
        Assert.Equal(1, h.TipAlpha, 2);
        h.HideTipBar();
        Assert.Equal(0, h.TipAlpha);
    }

    [Fact]
    public void Auto_complete_shows_only_while_the_table_can_finish_itself_and_a_tap_asks_for_it_once()
    {
        using var hud = new HudTable();
        var h = hud.Hud;
        hud.Table.View.SetAutoFillButton(true);
        Assert.True(h.IsAutoFillShown);
        // The table of a fresh deal cannot finish itself: a re-check hides the button.
        Messager.Dispatch(MessageCmd.OnSettingsClickDraw3Mode);
        Assert.False(h.IsAutoFillShown);

        h.SetAutoFillButton(true);
        hud.Click(h.AutoFillButton);
        Assert.False(h.IsAutoFillShown);
        hud.Click(h.AutoFillButton);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Back_runs_the_quit_mediator_from_the_game_screen()
    {
        using var hud = new HudTable();
        var sources = new List<string>();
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
        hud.Hud.ShowSettingsBtn();
        Assert.False(hud.Hud.IsSettingsShown);
        Assert.False(hud.Hud.PropController.ActiveBar!.IsApplied);
        Assert.False(UIBehavioursNode.IsCanShowBottomArrow());
        Assert.True(hud.Hud.Owner.GetComponentBelow<BehaviourFlipInfoWidget>()!.Content.ActiveSelf);

        hud.Table.Record.NowGameType = GameType.Random;
        Messager.Dispatch(MessageCmd.OnChessGameStart);
        hud.Hud.ShowSettingsBtn();
        Assert.True(hud.Hud.IsSettingsShown);
        Assert.True(hud.Hud.PropController.ActiveBar!.IsApplied);
    }
}
