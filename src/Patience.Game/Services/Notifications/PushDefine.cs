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
}
