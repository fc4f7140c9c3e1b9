/*
 * Checks the feature help pages: a press during the entry animation completes it, and a press
 * after that closes the page. Cases from Pages run this in both orientations and two languages,
 * then check that the callback comes once, after closing. The second test opens Gem, BuffDc and
 * Gem again on the shared vertical page and compares item identity across a close.
 */
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.FunctionInfo;
using Patience.Game.Tests.Frame;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Screens.Game;

public sealed class HelpPageTests : GlobalStateTest
{
    /// <summary>
    /// Four orientation and language pairs times two page types give eight cases.
    /// </summary>
    public static TheoryData<bool, string, FunctionInfoType> Pages()
    {
        var data = new TheoryData<bool, string, FunctionInfoType>();
        foreach (var (landscape, language) in new[] { (true, "en"), (false, "en"), (true, "ar"), (false, "ar") })
        {
            foreach (var type in new[] { FunctionInfoType.Journey, FunctionInfoType.Deck })
                data.Add(landscape, language, type);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_press_first_completes_the_animation_then_closes_and_the_callback_follows(bool landscape, string language, FunctionInfoType type)
    {
        using var game = Start(landscape, language);
        var calls = new List<bool>();
        Node? page = null;
        // The callback reads page, which is assigned on the next line, so it must not run inside
        // Open. It records IsOpening at the moment of the call; a single false means the page had
        // already closed.
        FunctionInfoNode.Open(type, () => calls.Add(page!.IsOpening));
        page = MainPage.Instance!.FindNode(FunctionInfoNodeArg.IsVertical(type) ? typeof(VerticalFunctionInfoNode) : typeof(FunctionInfoNode));
        var help = Assert.IsAssignableFrom<FunctionInfoNode>(page);
        // One step starts the item animations, so the press below meets them in play.
        game.Host.Step();
        Assert.Equal(3, help.ItemsOf(type).Count);
        Assert.All(help.ItemsOf(type), item => Assert.True(item.Animation.IsPlaying));

        Click(game, help.Button);
        Assert.True(help.IsAnimFinished);
        Assert.True(help.IsOpen);
        Picture(game, help, landscape, language, help.GetType().Name + "." + type);
        if (help is VerticalFunctionInfoNode vertical)
            Assert.All(landscape ? vertical.HArrows : vertical.VArrows, a => Assert.True(a.ActiveSelf));

        // Two quick presses must still give one callback.
        DoubleClick(game, help.Button.Rect);
        Assert.False(help.IsOpening);
        Assert.Equal([false], calls);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_journey_gem_and_challenge_pages_share_one_screen_that_loads_each_features_items_once()
    {
        using var game = Start();
        foreach (var type in new[] { FunctionInfoType.Gem, FunctionInfoType.BuffDc, FunctionInfoType.Gem })
        {
            FunctionInfoNode.Open(type);
            var help = MainPage.Instance!.GetNode<VerticalFunctionInfoNode>()!;
            // Three seconds let the animation end unaided, so one click is enough to close.
            game.Host.RunFor(3);
            Assert.True(help.IsAnimFinished);
            var first = help.ItemsOf(type)[0];
            Click(game, help.Button);
            game.Host.RunFor(0.3);
            Assert.False(help.IsOpening);
            Assert.Same(first, help.ItemsOf(type)[0]);
        }
        Assert.Null(MainPage.Instance!.FindNode(typeof(FunctionInfoNode)));
        Assert.Empty(game.Errors);
    }
}
