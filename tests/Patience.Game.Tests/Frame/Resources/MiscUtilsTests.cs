/*
 * Checks which types the MiscUtils scans return and in which order. Two scans get an explicit list
 * built from the small private hierarchy at the end of the class, and the third searches without a
 * list and must return the same list object when asked again.
 */
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.Resources;
using Xunit;

namespace Patience.Game.Tests.Frame.Resources;

public sealed class MiscUtilsTests : GlobalStateTest
{
    /// <summary>
    /// Out of name order on purpose, with an interface, an abstract class, an open generic and an
    /// unrelated class that the scans must leave out.
    /// </summary>
    private static readonly Type[] Mixed =
    [
        typeof(Zeta), typeof(IRule), typeof(AbstractRule), typeof(Alpha), typeof(Generic<>), typeof(Unrelated), typeof(Mid),
    ];

    [Fact]
    public void Scans_answer_only_concrete_classes_ordered_by_full_name_whatever_the_listing_order()
    {
        Assert.Equal([typeof(Alpha), typeof(Mid), typeof(Zeta)], MiscUtils.ScanImplementations(typeof(IRule), Mixed));
        Assert.Equal([typeof(Alpha), typeof(Mid), typeof(Zeta)], MiscUtils.ScanImplementations(typeof(IRule), Mixed.Reverse()));
        // Alpha drops out because it implements IRule directly, while Zeta counts through Mid.
        Assert.Equal([typeof(Mid), typeof(Zeta)], MiscUtils.ScanClasses(typeof(AbstractRule), Mixed));
    }

    [Fact]
    public void The_game_scan_finds_its_own_concrete_steps_once_and_keeps_the_answer()
    {
        var steps = MiscUtils.GetClassTypes<Work>();

        Assert.Contains(typeof(FreakWork), steps);
        Assert.DoesNotContain(typeof(WorkFlow), steps);
        Assert.Same(steps, MiscUtils.GetClassTypes<Work>());
    }

    private interface IRule;

    private abstract class AbstractRule : IRule;

    private sealed class Alpha : IRule;

    private class Mid : AbstractRule;

    private sealed class Zeta : Mid;

    private sealed class Generic<T> : IRule;

    private sealed class Unrelated;
}
