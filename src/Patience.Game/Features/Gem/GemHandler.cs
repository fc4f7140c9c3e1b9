using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Features.Gem;

/// <summary>Hides the gems in a new deal and collects them as their cards come up or reach a foundation.</summary>
public static class GemHandler
{
    /// <summary>The prop-gain source of gem rewards.</summary>
    public const string EventSource = "event";

    /// <summary>Fewest gems a deal with enough cards gets.</summary>
    public const int MinGems = 3;

    /// <summary>One more than the most gems a deal gets.</summary>
    public const int MaxGemsExclusive = 8;

    static readonly List<CardData> Candidates = new(52);
    static readonly HashSet<int> Chosen = [];

    static GemDataManager? Gems => GemDataManager.Instance;

    /// <summary>Hides gems under face-down tableau cards of the week's suit; none once the ladder is done.</summary>
    public static void GenerateGem(ChessData chess)
    {
        if (Gems is not { } gems)
            return;
        gems.ClearRewardGem();
        if (gems.IsAllRewardFetched())
            return;
        Candidates.Clear();
        for (var pile = HolderId.A; pile <= HolderId.G; pile++)
        {
            foreach (var card in chess.PlayData.GetCardsById(pile) ?? [])
            {
                if (!card.IsUnlock && (!gems.IsOpen() || card.CardStyle == gems.CollectCardStyle))
                    Candidates.Add(card);
            }
        }
        var n = Candidates.Count;
        var low = Math.Min(n, MinGems);
        var high = Math.Min(n, MaxGemsExclusive);
        var target = high > low ? StoreEnvironment.Random.Next(low, high) : high;
        Chosen.Clear();
        while (Chosen.Count < target)
            Chosen.Add(Candidates[StoreEnvironment.Random.Next(n)].Index);
        gems.SetRewardGem(Chosen);
    }

    /// <summary>Collects the card's gem, if it hides one: counts it, pays a reached level at once in auto mode, and announces it.</summary>
    public static void DoCollectGem(CardData card, Vector3 worldPosition)
    {
        if (Gems is not { } gems || !gems.IsRewardActivity())
            return;
        var hadReward = gems.HasReward();
        if (!gems.TryGetRewardGem(card.Index))
            return;
        gems.AddRewardGem(1);
        if (gems.IsAllRewardFetched())
            gems.ClearRewardGem();
        if (gems.IsAutoCollectReward() && gems.HasReward())
        {
            var reward = gems.GetCurrentProp();
            if (reward.Type != PropType.None)
                PropHandler.AddReward(reward.Type, reward.Desc, EventSource);
            var level = gems.GetRewardCurLevel();
            gems.SetRewardLevel(level);
            gems.SetUnlockLevel(level);
        }
        Messager.Dispatch(MessageCmd.AddRewardGem, 1, worldPosition);
        var hasReward = gems.HasReward();
        if (hasReward != hadReward)
            Messager.Dispatch(MessageCmd.GemRewardStateChange, hasReward);
    }

    /// <summary>Stores the levels the reward ladder has shown unlocked and handed out.</summary>
    public static void SyncGemReward(int unlock, int reward)
    {
        if (Gems is not { } gems)
            return;
        gems.SetRewardLevel(reward);
        gems.SetUnlockLevel(unlock);
    }
}
