/*
 * Drives the HUD over a dealt table into set situations and saves a PNG of each, with a few
 * assertions beside the pictures. A test builds a HudTable, changes records or plays some moves,
 * lets the clock run until animations have moved on, then saves under a name made of orientation,
 * language and state. Records are written directly, so a refresh call or a message has to follow
 * before the picture shows them.
 */
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.TableView;
using Xunit;

namespace Patience.Game.Tests.Screens.Game.Hud;

/// <summary>Leaves pictures of the HUD over a dealt table in both orientations and languages, and of the prop bar's states.</summary>
public sealed class HudPictureTests : GlobalStateTest
{
    [Theory]
    [InlineData("portrait", "en")]
    [InlineData("portrait", "ar")]
    [InlineData("landscape", "en")]
    [InlineData("landscape", "ar")]
    public void The_hud_over_a_game_in_play(string orientation, string language)
    {
        using var hud = new HudTable(orientation == "landscape", language);
        PlaySome(hud);
        hud.SavePng($"{orientation}.{language}");
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_hud_in_landscape_for_a_left_handed_player()
    {
        using var hud = new HudTable(landscape: true);
        // HudTable has already laid out the table and opened the HUD, so the setting alone moves
        // nothing: the table is laid out again and the message announces the change of hand.
        SettingsData.Data.IsRightHand = false;
        hud.Table.Node.OnOrientChanged(true);
        hud.Table.View.RestoreGame();
        Patience.Game.Frame.Messaging.Messager.Dispatch(Patience.Game.Frame.Messaging.MessageCmd.OnSettingsClickRightHand);
        // A daily challenge, whose caption carries its date.
        DcData.Data.CurrentDcDateDay = new DateTime(2026, 12, 29);
        // The game type and the challenge date have to be in place before the start message goes
        // out a second time, as the HUD takes its caption from them.
        hud.Table.Record.NowGameType = Patience.Game.Engine.Model.GameType.DailyChallenge;
        Patience.Game.Frame.Messaging.Messager.Dispatch(Patience.Game.Frame.Messaging.MessageCmd.OnChessGameStart);
        hud.Seconds(1);
        hud.SavePng("landscape.en.left-hand");
        // A negative X puts the wand left of the origin, which is what the left-handed layout
        // comes down to.
        Assert.True(hud.Hud.GetMagicWandPos().X < 0);
    }

    [Theory]
    [InlineData("portrait")]
    [InlineData("landscape")]
    public void The_prop_bar_with_none_left_a_disabled_undo_and_a_tip(string orientation)
    {
        using var hud = new HudTable(orientation == "landscape");
        PropData.Data.HintPropCount = 0;
        GeneralData.Data.MagicWandTotalCount = 12;
        // Counts were set behind the buttons' backs, so both are told to read them again; zero
        // hints then show as "+", not "0".
        hud.Bar.Hint.FreshPropCount();
        hud.Bar.MagicWand.FreshPropCount();
        hud.Hud.ShowTipBar("Move 1 of 2", true);
        hud.Hud.SetAutoFillButton(true);
        hud.Seconds(1.2);
        // The hit starts only after the tip bar and auto-fill button have had 1.2 seconds, and the
        // picture follows 0.1 seconds later to catch the wand in its effect.
        hud.Bar.MagicWand.PlayHit();
        hud.Seconds(0.1);
        hud.SavePng($"{orientation}.en.bar-states");
        Assert.Equal("+", hud.Bar.Hint.CountText.Value);
        Assert.False(hud.Bar.Undo.Button.IsInteractable);
    }

    // A few hinted moves and draws, so the bar shows a live score, time and moves and an enabled undo.
    private static void PlaySome(HudTable hud)
    {
        var t = hud.Table;
        for (var i = 0; i < 6; i++)
        {
            if (TableLayoutTests.MovableCard(t) is { } card)
                t.Manager.DoClickCard(card);
            else
                t.Node.OnClickDrawBtn();
            t.Seconds(0.4);
        }
        // Fixed time and score factor replace what the moves gave, and FreshAllInfo then puts them
        // on the panel.
        t.Record.Time = 83.4f;
        t.Record.ScoreFactor = 5;
        hud.Hud.TopInfo.FreshAllInfo();
        hud.Seconds(0.5);
    }
}
