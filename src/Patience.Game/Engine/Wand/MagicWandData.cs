using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Wand;

/// <summary>
/// The magic-wand search: a card the player cannot reach (face down in a pile, else buried in the stock or
/// waste) that has a legal place to go, preferring one that another card could then follow.
/// </summary>
public sealed class MagicWandData
{
    readonly ChessData _chess;
    readonly CheckResult _tmpResult = new();
    MagicPriority _priority;

    /// <summary>Makes the search of a table.</summary>
    public MagicWandData(ChessData chess) => _chess = chess;

    /// <summary>The answer of the last search; no target after a failed one.</summary>
    public CheckResult Result { get; } = new();

    /// <summary>The answer of the search before the last.</summary>
    public CheckResult LastResult { get; } = new();

    /// <summary>Searches; true when a card was found, its move then in <see cref="Result"/>.</summary>
    public bool DoCheck()
    {
        CopyCheckResult(Result, LastResult);
        ResetCheckData();
        var play = _chess.PlayData;
        for (var p = 0; p < play.Length; p++)
        {
            foreach (var card in play.Holder(p))
            {
                if (!card.IsUnlock && FindCardFromZone(card, lookForMore: true))
                    break;
            }
            if (_priority == MagicPriority.PlayCardCanMoveToThis)
                break;
        }
        if (_priority != MagicPriority.Unspecified)
        {
            CopyCheckResult(_tmpResult, Result);
            return true;
        }
        ResetCheckData();
        var found = SearchHide(_chess.HideData.Stock) || SearchHide(_chess.HideData.Waste);
        CopyCheckResult(_tmpResult, Result);
        return found && _priority != MagicPriority.Unspecified;
    }

    bool SearchHide(List<CardData> holder)
    {
        foreach (var card in holder)
        {
            if (FindCardFromZone(card, lookForMore: false))
                return true;
        }
        return false;
    }

    /// <summary>Writes the wand move into the move record: "M" and the two digits of the card index.</summary>
    public void AddMagicCmdData()
    {
        if (Result.Target is not { } card)
            return;
        _chess.AddCmdData("M");
        _chess.AddCmdData(((char)('0' + card.Index / 10)).ToString());
        _chess.AddCmdData(((char)('0' + card.Index % 10)).ToString());
    }

    // Tries both destinations of one card; true when the pass ends.
    bool FindCardFromZone(CardData card, bool lookForMore)
    {
        if (CheckReadyToJoinPlayZone(card) && Weigh(card, lookForMore))
            return true;
        return CheckReadyToJoinResultZone(card) && Weigh(card, lookForMore);
    }

    bool CheckReadyToJoinPlayZone(CardData card)
    {
        // Within a pass a pile move is only taken for a card higher than the candidate written last.
        if (Result.Target is { } last && last.CardValueInt >= card.CardValueInt)
            return false;
        var play = _chess.PlayData;
        for (var p = 0; p < play.Length; p++)
        {
            if (!play.IsReadyToJoinZone((HolderId)p, card))
                continue;
            if (card.CardValue == CardValue.One)
                return CheckReadyToJoinResultZone(card);
            Write(card, Zone.Play, (HolderId)p);
            return true;
        }
        return false;
    }

    bool CheckReadyToJoinResultZone(CardData card)
    {
        var result = _chess.ResultData;
        for (var f = 0; f < result.Length; f++)
        {
            if (!result.IsReadyToJoinZone((HolderId)f, card))
                continue;
            Write(card, Zone.Result, (HolderId)f);
            return true;
        }
        return false;
    }

    void Write(CardData card, Zone toZone, HolderId toHolder)
    {
        Result.Target = card;
        Result.FromZone = card.ZoneType;
        Result.FromHolderId = card.HolderId;
        Result.ToZone = toZone;
        Result.ToHolderId = toHolder;
    }

    // Weighs the candidate in Result; true when the pass ends.
    bool Weigh(CardData card, bool lookForMore)
    {
        if (_priority == MagicPriority.Unspecified)
        {
            Store(MagicPriority.CanMove);
            if (!lookForMore)
                return true;
        }
        if (CheckPlayReadyToJoinThis(card, Result.ToZone))
        {
            Store(MagicPriority.PlayCardCanMoveToThis);
            return true;
        }
        if (_priority <= MagicPriority.CanMove && CheckHideReadyToJoinThis(card, Result.ToZone))
            Store(MagicPriority.HideCardCanMoveToThis);
        return false;
    }

    void Store(MagicPriority priority)
    {
        CopyCheckResult(Result, _tmpResult);
        _priority = priority;
    }

    bool CheckPlayReadyToJoinThis(CardData card, Zone toZone)
    {
        var play = _chess.PlayData;
        for (var p = 0; p < play.Length; p++)
        {
            var follower = toZone == Zone.Play ? play.GetLowestUnlocked(p) : play.GetTheLastCard((HolderId)p);
            if (follower is not null && Follows(card, follower, toZone))
                return true;
        }
        return false;
    }

    bool CheckHideReadyToJoinThis(CardData card, Zone toZone)
    {
        foreach (var c in _chess.HideData.Stock)
        {
            if (Follows(card, c, toZone))
                return true;
        }
        foreach (var c in _chess.HideData.Waste)
        {
            if (Follows(card, c, toZone))
                return true;
        }
        return false;
    }

    static bool Follows(CardData card, CardData follower, Zone toZone) =>
        toZone == Zone.Play ? card.IsReadyToJoinZone(follower, true, false) : card.IsReadyToJoinZone(follower, false, true);

    void ResetCheckData()
    {
        Result.Reset();
        _tmpResult.Reset();
        _priority = MagicPriority.Unspecified;
    }

    static void CopyCheckResult(CheckResult from, CheckResult to)
    {
        to.Target = from.Target;
        to.FromZone = from.FromZone;
        to.FromHolderId = from.FromHolderId;
        to.ToZone = from.ToZone;
        to.ToHolderId = from.ToHolderId;
    }
}
