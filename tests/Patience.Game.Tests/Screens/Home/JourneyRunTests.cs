/*
 * Plays the first ten journey levels in one session by dealing a level, checking its banner and
 * limit, and then reporting a win directly to the features without moving a card. The loop never
 * sets the level itself, so each lap depends on the win before it having advanced
 * JourneyDataManager. Level kinds and rewards are gathered on the way and compared as whole
 * sequences afterwards, and the map is opened last to see that it follows the final level.
 */
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Journey;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Journey;
using Patience.Game.Screens.Home.Journey;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Xunit;

namespace Patience.Game.Tests.Screens.Home;

public sealed class JourneyRunTests : GlobalStateTest
{
    [Fact]
    public void The_first_ten_levels_deal_their_kinds_drop_their_banner_and_pay_their_boxes_in_turn()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var manager = ChessManager.Instance!;
        var journey = JourneyDataManager.Instance!;
        // The table and its HUD, as a journey level's button shows them.
        Patience.Game.Frame.Launch.GameManager.Instance!.ShowGameContent("");
        var kinds = new List<(JourneyLevelType, PassLimitType)>();
        var boxes = new List<bool>();
        for (var level = 1; level <= 10; level++)
        {
            // Fails in the lap right after a win that did not move the level on by exactly one.
            Assert.Equal(level, journey.Level);
            manager.JourneyNewGame();
            // A short run lets the deal bring up the banner, which must still be open when it is
            // read.
            game.Host.RunFor(0.1);
            var banner = MainPage.Instance!.GetNode<GameDescNode>()!;
            Assert.True(banner.IsOpen);
            Assert.Equal(Patience.Game.Frame.Utils.LocaleManager.TranslateFormat("761", level), banner.Arg.Title);
            Assert.False(string.IsNullOrWhiteSpace(banner.Arg.Tips));
            Assert.False(string.IsNullOrWhiteSpace(Patience.Game.Screens.Game.Hud.UIBehavioursNode.Instance!.GameDesc!.Info.Value));
            kinds.Add((journey.RuntimeLevel!.Type, manager.Record.NowGameLimitType));
            // Only step-limited levels have a move limit to compare; level 5, for one, has no
            // limit and skips this.
            if (manager.Record.NowGameLimitType == PassLimitType.LimitStep)
                Assert.Equal(journey.GetJourneyLimitValue(), manager.GetLimitMove());
            game.Host.RunFor(2.5);

            // Sums the four prop counts just before the win, since the reward's kind isn't looked
            // at. With a total of 12 and a reward of 2, the total afterwards must be 14, whichever
            // prop was paid.
            var props = PropData.Data.HintPropCount + PropData.Data.UndoPropCount + PropData.Data.DiamondPropCount + GeneralData.Data.MagicWandTotalCount;
            manager.Features.OnGameWin(GameType.Journey);
            var won = journey.GetResult();
            boxes.Add(won.HasReward);
            if (won.HasReward)
                Assert.Equal(props + won.Count, PropData.Data.HintPropCount + PropData.Data.UndoPropCount + PropData.Data.DiamondPropCount + GeneralData.Data.MagicWandTotalCount);
        }
        Assert.Equal([(JourneyLevelType.None, PassLimitType.LimitStep), (JourneyLevelType.None, PassLimitType.LimitStep),
            (JourneyLevelType.Puzzle, PassLimitType.LimitStep), (JourneyLevelType.Collect, PassLimitType.LimitStep), (JourneyLevelType.None, PassLimitType.None)], kinds.Take(5));
        // Boxes come on the even levels only, five in ten.
        Assert.Equal([false, true, false, true, false, true, false, true, false, true], boxes);

        var map = MainPage.Instance!.OpenNode<JourneyNode>(OpenPolicy.Default, new UiArg { source = "home_scr" })!;
        game.Host.RunFor(0.5);
        // Ten wins from level 1 leave the player on level 11, and the map must mark that one.
        Assert.Equal(11, map.MarkedLevel?.Level);
        Assert.Empty(game.Errors);
    }
}
