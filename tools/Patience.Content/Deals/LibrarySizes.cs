namespace Patience.Content.Deals;

/// <summary>How many deals each part of the library holds.</summary>
/// <param name="LadderPerLayer">Draw-one deals in each of the ten ladder layers.</param>
/// <param name="Draw3Easy">Easy draw-three deals.</param>
/// <param name="Draw3Hard">Hard draw-three deals.</param>
/// <param name="JourneyPerLayer">Journey deals in each of the ten journey layers.</param>
public sealed record LibrarySizes(int LadderPerLayer, int Draw3Easy, int Draw3Hard, int JourneyPerLayer)
{
    /// <summary>The full library the game ships.</summary>
    public static LibrarySizes Full { get; } = new(200, 300, 200, 50);
}
