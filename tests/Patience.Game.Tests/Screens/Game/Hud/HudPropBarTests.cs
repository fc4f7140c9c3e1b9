/*
 * Checks the hint, undo and wand buttons of the HUD's prop bar by clicking them where they show on
 * screen and reading back labels, records and buff badges. A test opens a HudTable, which starts
 * with 3 hints, 5 undos and 2 wands. Challenge effects go in two steps: BuffDataMgr.SetBuff
 * changes the data, and the OnBuffDcRefresh message makes the bar take it up. Pulses and badges
 * change over time, so the tests run the clock before they look at the result.
 */
using Patience.Game.Features;
using Patience.Game.Features.Buff;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Screens.Game.Hud;

/// <summary>The prop buttons: their counts, what a tap does, the undo's state and a banned undo.</summary>
public sealed class HudPropBarTests : GlobalStateTest
{
    [Fact]
    public void Fresh_counts_show_the_undo_waits_for_a_move_and_each_tap_spends_one_and_acts()
    {
        using var hud = new HudTable();
        var bar = hud.Bar;
        Assert.Equal(["3", "5", "2"], new[] { bar.Hint, bar.Undo, bar.MagicWand }.Select(b => b.CountText.Value));
        // No move has been made, so there is nothing to take back: the button is off and its count
        // is hidden, though 5 undos are held.
        Assert.False(bar.Undo.Button.IsInteractable);
        Assert.False(bar.Undo.CountGroup.ActiveSelf);

        hud.Click(bar.Hint.Button);
        // One tap takes the hints from 3 to 2 and is counted once in the game's record.
        Assert.Equal(("2", 1), (bar.Hint.CountText.Value, hud.Table.Record.ClickTipCount));

        // Drawing a card is the move that gives the undo something to take back; the wait lets it
        // finish before the button is checked.
        hud.Table.Node.OnClickDrawBtn();
        hud.Seconds(0.4);
        Assert.True(bar.Undo.Button.IsInteractable);
        hud.Click(bar.Undo.Button);
        hud.Seconds(0.4);
        Assert.Equal("4", bar.Undo.CountText.Value);
        // The draw was the only move, so taking it back empties the undo data and turns the button
        // off again, even with 4 undos left.
        Assert.False(hud.Table.Chess.UndoData.IsEnable());
        Assert.False(bar.Undo.Button.IsInteractable);
    }

    [Fact]
    public void With_none_left_the_badge_offers_more_and_a_tap_opens_the_shortage_offer()
    {
        using var hud = new HudTable();
        var asked = new List<PropType>();
        // The hook stands in for the shortage offer, so the test sees which prop was asked for
        // without opening a dialog.
        FeatureHooks.PropNotEnough = asked.Add;
        // With one hint held, the first tap spends it and the badge turns to "+". The second tap
        // finds none, calls the hook once with Hint and leaves the count at 0, not -1.
        PropData.Data.HintPropCount = 1;
        hud.Click(hud.Bar.Hint.Button);
        Assert.Equal("+", hud.Bar.Hint.CountText.Value);
        hud.Click(hud.Bar.Hint.Button);
        Assert.Equal([PropType.Hint], asked);
        Assert.Equal(0, PropData.Data.HintPropCount);
    }

    [Fact]
    public void After_a_challenge_refresh_and_a_new_game_one_tap_still_uses_one_prop()
    {
        using var hud = new HudTable();
        // Refresh and start messages are repeated on purpose: if one of them hooked up the
        // button's click again, a single tap would spend more than one hint and the count would
        // fall below 2.
        Messager.Dispatch(MessageCmd.OnBuffDcRefresh);
        Messager.Dispatch(MessageCmd.OnChessGameStart);
        Messager.Dispatch(MessageCmd.OnBuffDcRefresh);
        hud.Click(hud.Bar.Hint.Button);
        Assert.Equal(2, PropData.Data.HintPropCount);
    }

    [Fact]
    public void A_day_that_bans_undo_greys_it_hides_its_count_and_a_tap_only_explains()
    {
        using var hud = new HudTable();
        // A buff on Undo without IsTone is a ban; the same target with IsTone set makes the prop
        // free, as the later tests show.
        BuffDataMgr.SetBuff([new GameBuff(BuffTarget.Undo, 0)]);
        Messager.Dispatch(MessageCmd.OnBuffDcRefresh);
        // A move is made so that the undo would have something to take back; only the ban is then
        // left to keep it from acting.
        hud.Table.Node.OnClickDrawBtn();
        hud.Seconds(0.4);
        var undo = hud.Bar.Undo;
        Assert.True(undo.IsBanned);
        Assert.False(undo.CountGroup.ActiveSelf);
        Assert.Equal(Patience.Game.Theme.HudKit.IconDim, undo.IconItem.Color);

        hud.Click(undo.Button);
        var balloon = Patience.Game.Frame.UI.MainPage.Instance?.FindNode(typeof(Patience.Game.Screens.Game.Tip.BalloonTipNode)) as Patience.Game.Screens.Game.Tip.BalloonTipNode;
        // The explanation can stand in a balloon or in the HUD's tip bar, so the text is taken
        // from the balloon when it holds a description and from the bar otherwise.
        var shown = balloon?.TipContent is Patience.Game.Screens.Game.Tip.DescTipContent desc ? desc.Text.Value : hud.Hud.TipText;
        Assert.Equal(LocaleManager.Translate(PropButtonItem.UndoBanKey), shown);
        Assert.Equal(5, PropData.Data.UndoPropCount);
        // The tap must cost nothing and undo nothing: all 5 undos are still held and the drawn
        // card can still be taken back.
        Assert.True(hud.Table.Chess.UndoData.IsEnable());
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void The_days_buffs_mark_the_prop_buttons_as_the_stage_tab_draws_them_and_a_plain_day_shows_none(bool landscape, string language)
    {
        using var hud = new HudTable(landscape, language);
        var bar = hud.Bar;
        // On a plain day the badge objects exist but are inactive, hence the check on ActiveSelf
        // and not on null.
        Assert.All(new[] { bar.Hint, bar.Undo, bar.MagicWand }, b => Assert.False(b.BuffIcon!.Owner.ActiveSelf));

        // Free undos, no hints, a weaker wand.
        BuffDataMgr.SetBuff([new GameBuff(BuffTarget.Undo, 0, IsTone: true), new GameBuff(BuffTarget.Hint, 0), new GameBuff(BuffTarget.MagicWand, 0)]);
        Messager.Dispatch(MessageCmd.OnBuffDcRefresh);
        hud.Seconds(0.4);
        // The bar is asked for again after the refresh, since the property returns whichever bar
        // is active at the moment of the call.
        bar = hud.Bar;
        // Each case pairs a button with the badge it should carry. Undo and hint show a tag and no
        // text; the wand shows "-50%" and no tag.
        var cases = new[]
        {
            (Item: bar.Undo, Arg: new Patience.Game.Screens.Home.StageChallenge.BuffIconItemArg(BuffTarget.Undo, true), Tag: true, Text: ""),
            (Item: bar.Hint, Arg: new Patience.Game.Screens.Home.StageChallenge.BuffIconItemArg(BuffTarget.Hint, false), Tag: true, Text: ""),
            (Item: bar.MagicWand, Arg: new Patience.Game.Screens.Home.StageChallenge.BuffIconItemArg(BuffTarget.MagicWand, false), Tag: false, Text: "-50%"),
        };
        foreach (var (item, arg, tag, text) in cases)
        {
            var badge = item.BuffIcon!;
            Assert.True(badge.Owner.ActiveInHierarchy, $"{item.Type} shows its buff");
            // A hidden description counts as an empty text, so leftover words in an inactive label
            // do not fail the comparison.
            Assert.Equal((arg, tag, text), (badge.Arg, badge.Tag.Owner.ActiveSelf, badge.Desc.Owner.ActiveSelf ? badge.Desc.Value : ""));
        }
        // The banned hint's glyph is greyed; the badge lets the tap through to the button, which explains the ban.
        Assert.NotEqual(SkiaSharp.SKColors.White, bar.Hint.BuffIcon!.Icon.Color);
        hud.SavePng($"buffs.{(landscape ? "landscape" : "portrait")}.{language}");
        // The click goes to the button's place on screen, where the badge now lies on top, so it
        // also proves that the badge does not swallow the tap.
        hud.Click(bar.Hint.Button);
        var balloon = Patience.Game.Frame.UI.MainPage.Instance?.FindNode(typeof(Patience.Game.Screens.Game.Tip.BalloonTipNode)) as Patience.Game.Screens.Game.Tip.BalloonTipNode;
        var shown = balloon?.TipContent is Patience.Game.Screens.Game.Tip.DescTipContent desc ? desc.Text.Value : hud.Hud.TipText;
        Assert.Equal(LocaleManager.Translate(PropButtonItem.HintBanKey), shown);

        // Back to a plain day: the badges step aside for the buttons' own faces.
        BuffDataMgr.SetBuff(Array.Empty<GameBuff>());
        // Clearing the buffs needs the same message as setting them; without it the badges would
        // stay as they were.
        Messager.Dispatch(MessageCmd.OnBuffDcRefresh);
        hud.Seconds(0.4);
        Assert.All(new[] { hud.Bar.Hint, hud.Bar.Undo, hud.Bar.MagicWand }, b => Assert.False(b.BuffIcon!.Owner.ActiveSelf));
    }

    [Fact]
    public void A_day_that_grants_free_hints_hides_the_hint_count_and_spends_nothing_on_use()
    {
        using var hud = new HudTable();
        BuffDataMgr.SetBuff([new GameBuff(BuffTarget.Hint, 0, IsTone: true)]);
        Messager.Dispatch(MessageCmd.OnBuffDcRefresh);
        var hint = hud.Bar.Hint;
        // IsTone turns the hint into a free one: the state is Buff, and the count is hidden
        // because it no longer limits use.
        Assert.Equal(PropButtonState.Buff, hint.State);
        Assert.False(hint.CountGroup.ActiveSelf);
        hud.Click(hint.Button);
        // The hint still works, as the record's tip count goes to 1, while the 3 hints held are
        // untouched.
        Assert.Equal((3, 1), (PropData.Data.HintPropCount, hud.Table.Record.ClickTipCount));
    }

    [Fact]
    public void The_undo_guide_pulses_the_undo_until_tapped_and_a_reset_with_no_move_left_pulses_the_wand()
    {
        using var hud = new HudTable();
        var hidden = 0;
        // Counts the hide messages, so the test can tell one end of a pulse from two.
        Messager.Add(MessageCmd.OnDrawCardUndoGuideHide, () => hidden++);
        Messager.Dispatch(MessageCmd.OnDrawCardUndoGuidePlay, 0);
        Assert.True(hud.Bar.Undo.IsPulsing);
        Messager.Dispatch(MessageCmd.OnDrawCardUndoGuideInterrupt);
        Assert.False(hud.Bar.Undo.IsPulsing);
        // Waits past the full length of a pulse after the interruption. Had the timer of the
        // stopped pulse lived on, it would send a second hide message here and the count would be
        // 2.
        hud.Seconds(PropButtonItem.PulseSeconds + 0.1);
        Assert.Equal(1, hidden);

        Messager.Dispatch(MessageCmd.OnDrawResetAtGameFail);
        Assert.True(hud.Bar.MagicWand.IsPulsing);
        // This pulse is left to run out by itself, and its end sends the hide message too, which
        // brings the count from 1 to 2.
        hud.Seconds(PropButtonItem.PulseSeconds + 0.1);
        Assert.False(hud.Bar.MagicWand.IsPulsing);
        Assert.Equal(2, hidden);
    }
}
