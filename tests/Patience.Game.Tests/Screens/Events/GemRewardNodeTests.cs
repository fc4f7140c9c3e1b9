/*
 * Plays the gem reward dialog through an EventScreenRig, which advances simulated time and
 * delivers clicks, and checks the unlock show, the payout and the switch to the help page. The
 * tests build the rig first, then call OpenEvent to put the event and its gems into the global
 * save data, and open GemRewardNode last, so the dialog starts from that state. Results are read
 * back from the shared records and from the node's own flags.
 */
using Patience.Game.Features.Gem;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.FunctionInfo;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Screens.Events;

public sealed class GemRewardNodeTests : GlobalStateTest
{
    /// <summary>
    /// The event has to be open at level 5 before gems are added, so a closed event fails here and
    /// not later in a test. The reward mode is set before the gems, so they arrive under the mode
    /// the test asked for.
    /// </summary>
    static GemDataManager OpenEvent(int gems, bool auto)
    {
        LevelStoreData.Data.CurLevel = 5;
        var manager = GemDataManager.Instance!;
        manager.UpdateForLevel(5);
        Assert.True(manager.IsOpen());
        GemData.Data.IsAutoReward = auto;
        manager.AddRewardGem(gems);
        return manager;
    }

    /// <summary>
    /// Takes the four balances as one tuple, so a payout is checked as a whole against an earlier
    /// snapshot plus the expected gains.
    /// </summary>
    static (long Hint, long Undo, int Wand, long Diamond) Props() =>
        (PropData.Data.HintPropCount, PropData.Data.UndoPropCount, GeneralData.Data.MagicWandTotalCount, PropData.Data.DiamondPropCount);

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void New_levels_unlock_one_by_one_and_the_dialog_stays_until_they_have(bool landscape, string language)
    {
        using var rig = new EventScreenRig(landscape, language);
        var gems = OpenEvent(16, auto: true);
        var node = rig.Page.OpenNode<GemRewardNode>(OpenPolicy.Default)!;
        Assert.True(node.IsUnlocking);
        Assert.False(node.FetchButton.Owner.ActiveSelf);
        rig.Run(0.5);
        rig.Click(node.CloseButton.Rect);
        rig.Run(0.3);
        // The close click fell 0.5 seconds into the unlocking and had 0.3 seconds to act, so a
        // dialog still open here has refused it.
        Assert.True(node.IsOpen);

        rig.Run(10);
        Assert.False(node.IsUnlocking);
        // The 16 gems reach level 4.
        Assert.Equal(4, gems.RewardMethodULevel);
        EventScreenRig.AssertTextsFit(node);
        rig.Picture(nameof(GemRewardNode));

        rig.Click(node.CloseButton.Rect);
        rig.Run(0.5);
        Assert.False(node.IsOpening);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Collect_all_pays_each_level_once_even_when_tapped_twice_and_closed_midway()
    {
        using var rig = new EventScreenRig();
        var gems = OpenEvent(45, auto: false);
        GemHandler.SyncGemReward(8, 0);
        // Taken after the gems are added, so the later difference holds just what collecting pays.
        var before = Props();
        var node = rig.Page.OpenNode<GemRewardNode>(OpenPolicy.Default)!;
        rig.Run(0.5);
        Assert.False(node.IsUnlocking);
        Assert.True(node.FetchButton.Owner.ActiveInHierarchy);
        Assert.True(gems.HasReward());
        rig.Picture(nameof(GemRewardNode) + ".manual");

        rig.Click(node.FetchButton.Rect);
        // No time runs between the two taps. A second payout started here would show in the exact
        // totals at the end.
        rig.Click(node.FetchButton.Rect);
        rig.Run(0.35);
        rig.Click(node.CloseButton.Rect);
        rig.Run(0.5);
        Assert.False(node.IsOpening);
        var paid = gems.RewardMethodRLevel;
        // Closing after 0.35 seconds cuts the collecting short: at least 4 of the 8 levels are
        // paid and at least one is left, which the second opening must pay.
        Assert.InRange(paid, 4, 7);

        rig.Page.OpenNode<GemRewardNode>(OpenPolicy.Default);
        rig.Run(0.5);
        // The node from the first opening is used again, so the test relies on OpenNode bringing
        // back the same instance.
        rig.Click(node.FetchButton.Rect);
        rig.Run(3);
        Assert.Equal(8, gems.RewardMethodRLevel);
        Assert.False(gems.HasReward());
        // Levels 1 to 8 pay 5 hints, 8 undos, 3 wands and 150 diamonds, once each.
        Assert.Equal((before.Hint + 5, before.Undo + 8, before.Wand + 3, before.Diamond + 150), Props());
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void The_help_button_swaps_the_ladder_for_the_gem_help_and_the_ladder_returns_after_it()
    {
        using var rig = new EventScreenRig();
        OpenEvent(0, auto: true);
        var node = rig.Page.OpenNode<GemRewardNode>(OpenPolicy.Default)!;
        rig.Run(0.5);
        rig.Click(node.InfoButton.Rect);
        rig.Run(0.5);
        Assert.False(node.IsOpening);
        var help = rig.Page.GetNode<VerticalFunctionInfoNode>()!;
        Assert.True(help.IsOpening);
        Assert.Equal(FunctionInfoType.Gem, help.Arg!.Type);

        rig.Click(help.Button.Rect);
        // The repeated tap must not disturb the return: the help ends closed and the ladder open.
        rig.Click(help.Button.Rect);
        rig.Run(0.5);
        Assert.False(help.IsOpening);
        Assert.True(node.IsOpening);
        Assert.Empty(rig.Game.Errors);
    }
}
