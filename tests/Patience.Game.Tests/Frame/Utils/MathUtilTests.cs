using Patience.Game.Frame.Utils;
using Xunit;

namespace Patience.Game.Tests.Frame.Utils;

public sealed class MathUtilTests
{
    [Theory]
    [InlineData(12, 1, 10, 2)]
    [InlineData(0, 1, 10, 1)] // below the range
    [InlineData(-7, 1, 10, 1)]
    [InlineData(1, 1, 10, 1)]
    [InlineData(10, 1, 10, 10)]
    [InlineData(11, 1, 10, 1)]
    [InlineData(21, 1, 10, 1)]
    [InlineData(25, 1, 10, 5)]
    [InlineData(9, 5, 5, 5)] // one-value range
    [InlineData(4, 5, 2, 5)] // broken range: no division by zero
    [InlineData(int.MaxValue, -10, 10, 1)] // no overflow on the way
    public void Repeat_keeps_values_in_range_and_wraps_past_the_end(int value, int start, int end, int expected) =>
        Assert.Equal(expected, MathUtil.Repeat(value, start, end));
}
