/*
 * Asks FunctionInfoUILogic for each feature type and checks which page opens, with which title key
 * and how many items, and that None or an undefined value opens none.
 */
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.FunctionInfo;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Frame.Logic;

public sealed class FunctionInfoUILogicTests : GlobalStateTest
{
    /// <summary>
    /// Each row holds the type asked for, the page class expected, or null for none, and its title
    /// key. The cast 9 stands for a value outside the named ones.
    /// </summary>
    public static TheoryData<FunctionInfoType, Type?, int> Types() => new()
    {
        { FunctionInfoType.None, null, 0 },
        { FunctionInfoType.Journey, typeof(VerticalFunctionInfoNode), 813 },
        { FunctionInfoType.Gem, typeof(VerticalFunctionInfoNode), 817 },
        { FunctionInfoType.Deck, typeof(FunctionInfoNode), 821 },
        { FunctionInfoType.BuffDc, typeof(VerticalFunctionInfoNode), 839 },
        { (FunctionInfoType)9, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void Each_feature_opens_its_own_page_variant_and_an_unknown_one_opens_nothing(FunctionInfoType type, Type? screen, int titleKey)
    {
        using var game = Start();
        UILogicMgr.Inst!.DoLogic<FunctionInfoUILogic>(type);
        // Both variants are looked up, so a wrong or second page would be noticed. OfType drops
        // the null of a page not found.
        var open = new[] { typeof(FunctionInfoNode), typeof(VerticalFunctionInfoNode) }
            .Select(MainPage.Instance!.FindNode).OfType<FunctionInfoNode>().Where(n => n.IsOpening).ToList();
        if (screen is null)
        {
            Assert.Empty(open);
            return;
        }
        var page = Assert.Single(open);
        // Compares the exact class, since the vertical page is also a FunctionInfoNode.
        Assert.Equal(screen, page.GetType());
        Assert.Equal(titleKey, page.Arg!.TitleTextKey);
        Assert.Equal(3, page.ItemsOf(type).Count);
        Assert.Empty(game.Errors);
    }
}
