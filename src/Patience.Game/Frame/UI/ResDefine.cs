namespace Patience.Game.Frame.UI;

/// <summary>The template path of every page and node class, by the class's simple name.</summary>
public static class ResDefine
{
    /// <summary>The folder of node templates.</summary>
    public const string NodeRoot = "Prefab/UI/Node/";

    /// <summary>The folder of page templates.</summary>
    public const string PageRoot = "Prefab/UI/Page/";

    // Class names by sub-folder of the node folder ("" for the folder itself).
    private static readonly (string Folder, string[] Classes)[] NodeRows =
    [
        ("", ["BackgroundNode", "CardTableNode", "CustomPrivacyPolicyNode", "DcEffectNode", "FingerGuideNode", "MessageNode",
            "OptionNode", "PreAdNode", "TreasureBoxNode", "UIBehavioursNode", "UpgradedNotesNode", "WelcomeEffectNode",
            "WinCardEffectNode", "WinContinueNode", "WinEffectNode"]),
        ("BigDialog", ["BigDialogNode"]),
        ("CustomDesk", ["CustomDeskNode", "CustomDeskPreviewNode"]),
        ("DailyChallenge", ["BuffDcNode", "DailyChallengeNode"]),
        ("Deck", ["DeckCollectionNode", "DeckDetailsNode", "DeckGuideNode", "DeckIapNode", "DrawOneCardNode", "DrawTenCardsNode",
            "EarnDiamondsNode"]),
        ("DeckPacketPurchase", ["DeckPurchaseConfirmNode", "DeckPurchaseSuccessNode"]),
        ("FunctionInfo", ["FunctionInfoNode", "VerticalFunctionInfoNode"]),
        ("GameTask", ["GameFixTaskNode"]),
        ("GemEvent", ["GemRewardNode"]),
        ("Guide", ["ScreenFlipGuideNode", "SingleGuideNode"]),
        ("HomePage", ["HomeBehaviourNode", "HomeContinueNode", "HomePageNode", "HomeQuitGameNode"]),
        ("Journey", ["GameDescNode", "JourneyNode"]),
        ("Level", ["LevelNode", "LevelUpNode"]),
        ("LimitedFail", ["LimitedFailNode"]),
        ("MgaicWand", ["MagicWandFailNode"]),
        ("Prop", ["PropNotEnoughNode"]),
        ("Questionnaire", ["QuestionnaireNode", "QuestionnaireStartNode"]),
        ("Quit", ["QuitAppNode", "QuitGameNode"]),
        ("RateUs", ["GameSkinRateUsNode"]),
        ("Result", ["RoyalResultNode"]),
        ("RoyalBuff", ["RoyalBuffInfoNode", "RoyalBuffResultNode", "RoyalBuffStartNode"]),
        ("SelfRewardAd", ["SelfRewardAdNode"]),
        ("Settings", ["SimpleSettingsNode"]),
        ("Statistics", ["StatisticsNode"]),
        ("Tip", ["BalloonTipNode"]),
        ("TrophyRoom", ["TrophyRoomNode"]),
    ];

    private static readonly string[] PageRows = ["ChessPage", "LoadingPage", "MainPage"];

    private static readonly Dictionary<string, string> _assets = Build();

    /// <summary>The template path of each page and node class, by simple class name.</summary>
    public static IReadOnlyDictionary<string, string> UIAssets => _assets;

    /// <summary>The template path of a class, or null when it has no row.</summary>
    public static string? PathOf(Type type) => _assets.GetValueOrDefault(type.Name);

    /// <summary>Adds a row for a class that the game does not ship (screens made by tests and tools).</summary>
    internal static void AddRow(string className, string path) => _assets[className] = path;

    /// <summary>Back to the shipped rows.</summary>
    internal static void Reset()
    {
        _assets.Clear();
        foreach (var (name, path) in Build())
            _assets[name] = path;
    }

    private static Dictionary<string, string> Build()
    {
        var rows = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (folder, classes) in NodeRows)
        {
            var prefix = folder.Length == 0 ? NodeRoot : NodeRoot + folder + "/";
            foreach (var name in classes)
                rows[name] = prefix + name;
        }
        foreach (var name in PageRows)
            rows[name] = PageRoot + name;
        return rows;
    }
}
