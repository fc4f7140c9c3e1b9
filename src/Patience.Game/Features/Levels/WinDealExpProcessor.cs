using Patience.Game.Engine.Model;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Levels;

/// <summary>The pay for winning the deal: more for draw three; a journey level pays its own amount.</summary>
public sealed class WinDealExpProcessor : ILevelExpProcessor
{
    /// <summary>A draw-one deal.</summary>
    public const int Draw1Exp = 104;

    /// <summary>A draw-three deal.</summary>
    public const int Draw3Exp = 208;

    /// <summary>A journey level.</summary>
    public const int JourneyExp = 100;

    const string DealTitle = "220";
    const string JourneyTitle = "589";
    const string Icon = "result_business";

    /// <inheritdoc />
    public bool CanCommit(GameResult result) => true;

    /// <inheritdoc />
    public int AddExp(GameResult result)
    {
        var journey = result.Type == GameType.Journey;
        // The flag is cleared when the mode is switched during a game, so such a game pays as draw one.
        var exp = journey ? JourneyExp : GameData.Data?.IsDraw3Mode == true ? Draw3Exp : Draw1Exp;
        result.Exps.Add(new GameExp(exp, LocaleManager.Translate(journey ? JourneyTitle : DealTitle), Icon));
        return exp;
    }
}
