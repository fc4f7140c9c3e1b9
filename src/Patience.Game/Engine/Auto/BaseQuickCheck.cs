using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Auto;

/// <summary>One source of safe automatic moves.</summary>
public abstract class BaseQuickCheck
{
    const int SafeRankGap = 2;
    const int SafeFoundationsNeeded = 2;

    /// <summary>The order written into the answer.</summary>
    public abstract int GetOrder();

    /// <summary>Fills the answer and returns true when the source has a safe card.</summary>
    public abstract bool DoCheck(CheckResult answer, ChessData chess);

    /// <summary>
    /// The foundation the card may safely go to, or None: aces and twos always; a higher card only when at
    /// least two foundations of the other colour have reached two below it.
    /// </summary>
    public static HolderId GetTargetId(CardData card, ResultZoneData result)
    {
        var rank = card.CardValueInt;
        if (rank > (int)CardValue.Two)
        {
            var covered = 0;
            for (var f = 0; f < result.Length; f++)
            {
                if (result.GetTheLastCard((HolderId)f) is { } top && top.IsBlack != card.IsBlack && top.CardValueInt >= rank - SafeRankGap)
                    covered++;
            }
            if (covered < SafeFoundationsNeeded)
                return HolderId.None;
        }
        for (var f = 0; f < result.Length; f++)
        {
            if (result.IsReadyToJoinZone((HolderId)f, card))
                return (HolderId)f;
        }
        return HolderId.None;
    }

    /// <summary>Fills the answer with a move of the card to the foundation.</summary>
    protected void Fill(CheckResult answer, CardData card, HolderId foundation)
    {
        answer.Reset();
        answer.Order = GetOrder();
        answer.Target = card;
        answer.ToZone = Zone.Result;
        answer.ToHolderId = foundation;
    }
}
