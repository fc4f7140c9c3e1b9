using Patience.Game.Features.Common;

namespace Patience.Game.Services.Notifications;

/// <summary>The notification text tables.</summary>
public static class PushDefine
{
    /// <summary>The "pushrules" rows whose texts replace the usual ones on the first three days.</summary>
    public static readonly IReadOnlyList<int> NewbiePushIds = [101, 102, 103];

    /// <summary>The usual texts of the evening reminder.</summary>
    public static readonly IReadOnlyList<string> AllPushTextKeys = ["101", "102", "103", "105", "109", "110", "112", "113", "150", "153", "154"];

    /// <summary>The texts of the afternoon reminder.</summary>
    public static readonly IReadOnlyList<string> RecallPushTextKeys = ["110", "112", "113"];

    /// <summary>
    /// The texts that invite the player to a feature, with that feature: a player who has not reached its
    /// unlock level is not sent them, as the reminder would lead to a locked door.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ConditionFunction> FeatureOfTextKey = new Dictionary<string, ConditionFunction>(StringComparer.Ordinal)
    {
        ["105"] = ConditionFunction.DailyChallenge,
        ["154"] = ConditionFunction.DailyChallenge,
        ["150"] = ConditionFunction.Gem,
        ["153"] = ConditionFunction.Deck,
    };
}
