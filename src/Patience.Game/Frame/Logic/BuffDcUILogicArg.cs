using System.Numerics;

namespace Patience.Game.Frame.Logic;

/// <summary>Where the stage challenge was asked for, how its tab comes up, and where a won day's coin flies from.</summary>
/// <param name="Source">The analytics source of the opening.</param>
/// <param name="OpenType">At once, with the slide, or not at all.</param>
/// <param name="IsResetSelectDay">Whether the calendar's selection goes back to today first.</param>
/// <param name="CoinFlyOriginPos">Where the coin starts; zero for no flight.</param>
public sealed record BuffDcUILogicArg(string Source, HomePageOpenType OpenType, bool IsResetSelectDay, Vector3 CoinFlyOriginPos);
