/*
 * Exercises a weighted draw: candidates go in as an id and a weight, and GetResult returns one id
 * or null. The first test runs a seeded generator many times and compares frequencies, while the
 * others fix NextSingle so that the chosen range can be worked out by hand.
 */
using Patience.Game.Frame.Utils;
using Xunit;

namespace Patience.Game.Tests.Frame.Utils;

public sealed class CustomRandomTests
{
    [Fact]
    public void A_weight_of_zero_is_never_drawn_and_the_others_follow_their_weights()
    {
        var random = new CustomRandom(new Random(20_241_229));
        random.AddCandidate(1, 1);
        random.AddCandidate(2, 0);
        random.AddCandidate(3, 3);

        // Null is mapped to -1 so that an empty draw is counted and can be ruled out below.
        var counts = Enumerable.Range(0, 20_000).Select(_ => random.GetResult() ?? -1).CountBy(id => id).ToDictionary();

        Assert.False(counts.ContainsKey(2));
        Assert.False(counts.ContainsKey(-1));
        Assert.InRange((double)counts[3] / counts[1], 2.8, 3.2);
    }

    [Theory]
    [InlineData(0.0f, null)] // a draw of exactly 0 lies in no range
    [InlineData(0.25f, 1)] // exactly the end of the first range belongs to it
    [InlineData(0.2501f, 3)]
    [InlineData(0.9999f, 3)]
    public void Range_edges_belong_to_the_lower_candidate(float draw, int? expected)
    {
        // The weights sum to 4, so a draw of 0.25 scales to 1, the end of the first range, and
        // 0.2501 falls just past it into id 3.
        var random = new CustomRandom(new FixedRandom(draw));
        random.AddCandidate(1, 1);
        random.AddCandidate(2, 0);
        random.AddCandidate(3, 3);

        Assert.Equal(expected, random.GetResult());
    }

    [Fact]
    public void No_candidates_or_no_weight_give_no_result_and_clearing_starts_over()
    {
        var random = new CustomRandom(new FixedRandom(0.5f));
        Assert.Null(random.GetResult());

        random.AddCandidate(1, 0);
        Assert.Null(random.GetResult());

        random.AddCandidate(2, 4);
        random.ClearCandidate();
        random.AddCandidate(9, 1);
        Assert.Equal(9, random.GetResult());
    }

    private sealed class FixedRandom(float value) : Random
    {
        public override float NextSingle() => value;
    }
}
