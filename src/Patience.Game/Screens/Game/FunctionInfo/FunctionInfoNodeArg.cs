namespace Patience.Game.Screens.Game.FunctionInfo;

/// <summary>Opens a help page: the feature, its items' paths, the title and button keys, what to do after it, and its analytics.</summary>
public sealed record FunctionInfoNodeArg(
    FunctionInfoType Type,
    IReadOnlyList<string> InfoItemPaths,
    int TitleTextKey,
    int ContinueTextKey,
    Action? Callback,
    string ScreenInfo,
    string Source)
{
    /// <summary>The help page of a feature, as its info buttons open it; <paramref name="callback"/> runs after the page closes.</summary>
    public static FunctionInfoNodeArg For(FunctionInfoType type, Action? callback = null) => type switch
    {
        FunctionInfoType.Journey => new(type, Paths("Journey/JourneyInfoItem"), 813, 807, callback, "journey", "journey_scr"),
        FunctionInfoType.Gem => new(type, Paths("GemEvent/GemInfoItem"), 817, 807, callback, "event", "event_scr"),
        FunctionInfoType.Deck => new(type, Paths("Deck/DecksInfoItem"), 821, 807, callback, "deck", "card_scr"),
        FunctionInfoType.BuffDc => new(type, Paths("DailyChallenge/BuffDcFunctionInfo/BuffDcInfoItem"), 839, 807, callback, "dc", "dc_scr"),
        _ => new(type, [], 0, 0, callback, "", ""),
    };

    /// <summary>Whether the feature's page is the one with arrows between its items (all but the decks').</summary>
    public static bool IsVertical(FunctionInfoType type) => type is FunctionInfoType.Journey or FunctionInfoType.Gem or FunctionInfoType.BuffDc;

    private static string[] Paths(string stem) =>
        [.. Enumerable.Range(1, 3).Select(i => $"Prefab/UI/Node/{stem}{i:00}")];
}
