/*
 * Checks how the HUD arranges itself for the screen's orientation, the player's hand, the language
 * and the kind of game. The prop controller holds a centre bar for landscape and a bottom bar for
 * portrait, and ActiveBar points at the one in use. Tests turn the screen through HudTable, or
 * change the stored record or setting and dispatch the matching message, then read anchors,
 * sibling order and active flags. Some make the change while the HUD is closed, so that opening it
 * has to catch up.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Features.Buff;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.TableView;
using Xunit;

namespace Patience.Game.Tests.Screens.Game.Hud;

/// <summary>The HUD across turns of the screen and kinds of game: which prop bar, where, and what the top bar shows.</summary>
public sealed class HudLayoutTests : GlobalStateTest
{
    [Fact]
    public void Made_but_not_yet_opened_the_hud_only_records_the_bar_of_the_orientation()
    {
        // The portrait sizes are passed the other way round, which makes a landscape world and so
        // picks the centre bar. TableWorld is used directly because HudTable would open the HUD.
        using var table = new TableWorld(HudTable.PortraitHeight, HudTable.PortraitWidth);
        var controller = MainPage.Instance!.GetNode<UIBehavioursNode>()!.PropController;
        Assert.Same(controller.CenterBar, controller.ActiveBar);
        Assert.False(controller.CenterBar.IsApplied || controller.BottomBar.IsApplied);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_turn_picks_the_side_column_in_landscape_hides_the_bar_and_a_left_hand_moves_the_column_across()
    {
        using var hud = new HudTable();
        var controller = hud.Hud.PropController;
        hud.Turn(landscape: true);
        Assert.Same(controller.CenterBar, controller.ActiveBar);
        Assert.False(controller.BottomBar.Owner.ActiveSelf);
        Assert.False(hud.Hud.IsBottomShow);
        Assert.Equal(0, hud.Hud.ArrowAlpha);
        var wand = hud.Hud.GetMagicWandPos();
        Assert.True(wand.X > 0, $"wand at {wand}");
        Assert.Equal("2", controller.CenterBar.MagicWand.CountText.Value);

        // The setting is stored before the message goes out, since the handler reads it to place
        // the column.
        SettingsData.Data.IsRightHand = false;
        Messager.Dispatch(MessageCmd.OnSettingsClickRightHand);
        // Positions are measured from the middle of the screen, so changing hands mirrors X: a
        // wand at 300 moves to -300.
        Assert.Equal(-wand.X, hud.Hud.GetMagicWandPos().X, 2);

        hud.Turn(landscape: false);
        Assert.Same(controller.BottomBar, controller.ActiveBar);
        Assert.False(controller.CenterBar.Owner.ActiveSelf);
        // The turn to landscape hid the bar and turning back does not raise it, so the pull-up
        // arrow shows again.
        Assert.Equal(1, hud.Hud.ArrowAlpha);
    }

    [Fact]
    public void A_turn_made_while_the_hud_was_closed_still_spreads_the_labels_in_landscape()
    {
        using var hud = new HudTable();
        var layout = hud.Hud.TopInfo.FlexBoxLayout;
        Assert.Equal(FlexAlign.Center, layout.JustifyContent);
        MainPage.Instance!.CloseNode<UIBehavioursNode>(false);
        // The closed HUD does not follow this turn, so the spread must be set from the current
        // orientation on opening.
        hud.Turn(landscape: true);
        MainPage.Instance.OpenNode<UIBehavioursNode>(OpenPolicy.Default, "homepage_scr");
        Assert.Equal(FlexAlign.SpaceAround, layout.JustifyContent);
    }

    [Fact]
    public void Reopening_places_each_label_once_in_order_and_journey_or_buffed_games_hide_the_bar()
    {
        using var hud = new HudTable();
        var top = hud.Hud.TopInfo;
        MainPage.Instance!.CloseNode<UIBehavioursNode>(false);
        MainPage.Instance.OpenNode<UIBehavioursNode>(OpenPolicy.Default, "homepage_scr");
        // Adding the labels again on reopening would leave eight elements instead of these four.
        Assert.Equal([top.MoveLabel.FlexItem, top.TimeLabel.FlexItem, top.ScoreLabel.FlexItem, top.ScoreFactorLabel.FlexItem], top.FlexBoxLayout.Elements);

        hud.Table.Record.NowGameType = GameType.Journey;
        Messager.Dispatch(MessageCmd.OnChessGameStart);
        Assert.False(top.Owner.ActiveSelf);
        hud.Table.Record.NowGameType = GameType.Random;
        // The type is Random by now, so it is the buff alone that hides the top bar; it has to be
        // cleared before the bar can return.
        BuffDataMgr.SetBuff([new GameBuff(BuffTarget.Move, 1)]);
        Messager.Dispatch(MessageCmd.OnChessGameStart);
        Assert.False(top.Owner.ActiveSelf);
        BuffDataMgr.ClearBuff();
        hud.Table.Record.Move = 7;
        Messager.Dispatch(MessageCmd.OnChessGameStart);
        Assert.True(top.Owner.ActiveSelf);
        Assert.Equal("7", top.MoveLabel.ContentText.Value);
    }

    [Theory]
    [InlineData("en", true, 0f, 0.5f)]
    [InlineData("ar", true, 0.5f, 0f)]
    [InlineData("ar", false, 0f, 0f)]
    public void Titles_sit_left_in_landscape_right_for_right_to_left_and_above_the_values_in_portrait(string language, bool landscape, float titleX, float valueX)
    {
        using var hud = new HudTable(landscape, language);
        var label = hud.Hud.TopInfo.TimeLabel;
        // AnchorMin.X is the left edge as a share of the label's width. In landscape title and
        // value take a half each, swapped for Arabic; in portrait both start at 0 and the title's
        // lower edge sits at 0.5, above the value.
        Assert.Equal((titleX, valueX), (label.TopLeft.AnchorMin.X, label.BottomRight.AnchorMin.X));
        Assert.Equal(landscape ? 0f : 0.5f, label.TopLeft.AnchorMin.Y);
    }

    [Fact]
    public void The_combo_shows_at_least_x1_changes_style_by_level_and_shakes_only_when_it_grows()
    {
        using var hud = new HudTable();
        var top = hud.Hud.TopInfo;
        // The order matters, because shaking depends on the factor before: 3, 4 and 9 each grow
        // and shake, while the fall from 9 to 1 does not. A factor of 0 is shown as x1.
        var cases = new (int Factor, string Text, int Style, bool Shakes)[]
        {
            (0, "x1", 0, false),
            (3, "x3", 0, true),
            (4, "x4", 1, true),
            (9, "x9", 2, true),
            (1, "x1", 0, false),
        };
        foreach (var (factor, text, style, shakes) in cases)
        {
            // A second's wait lets the previous shake end, so IsShaking tells of this change
            // alone.
            hud.Seconds(1);
            hud.Table.Record.ScoreFactor = factor;
            GameData.Data.ScoreFactor = factor;
            Messager.Dispatch(MessageCmd.OnRefreshTopScoreFactor);
            Assert.Equal((text, style, shakes), (top.ScoreFactorLabel.ContentText.Value, top.ScoreFactor.StyleIndex, top.ScoreFactor.IsShaking));
        }
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tips_and_the_auto_complete_button_lie_over_the_floating_event_widgets_and_the_tip_clear_of_them(bool landscape)
    {
        using var hud = new HudTable(landscape);
        // An event widget showing in the floating slot, as the gem event's card does.
        var widget = Patience.Toolkit.Scene.SceneObject.CreateRect("EventCard");
        widget.SetParent(hud.Hud.GemSlot, keepWorld: false);
        widget.Rect!.Stretch();
        hud.Hud.ShowTipBar("Move 1 of 2", true);
        hud.Hud.SetAutoFillButton(true);
        hud.Seconds(1);
        // Two levels up from the slot is the floating layer, whose sibling index is compared with
        // the tip bar's and the button's; a higher index is drawn later and so on top.
        var floating = hud.Hud.GemSlot.Parent!.Parent!;
        foreach (var over in new[] { "TipBar", "AutoFill" })
            Assert.True(hud.Hud.Owner.Find(over)!.SiblingIndex > floating.SiblingIndex, $"{over} is drawn under the floating widgets");
        var tip = ScreenRect(hud, hud.Hud.Owner.Find("TipBar")!.Rect!);
        var gems = ScreenRect(hud, widget.Rect);
        // The vertical spans must not cross, though they may touch: with the widget from 100 to
        // 200, a tip passes if it starts at 200 or above, or ends at 100 or below.
        Assert.True(tip.YMin >= gems.YMax || tip.YMax <= gems.YMin, $"tip {tip} crosses the event widgets {gems}");
    }

    /// <summary>
    /// Projects two opposite corners to the screen, then sorts them with Min and Max, so the area
    /// stays well formed even if the projection flips an axis.
    /// </summary>
    private static Patience.Toolkit.Scene.Area ScreenRect(HudTable hud, Patience.Toolkit.Scene.Rect rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        var (a, b) = (hud.Table.Screen(corners[0]), hud.Table.Screen(corners[2]));
        return Patience.Toolkit.Scene.Area.FromMinMax(System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
    }
}
