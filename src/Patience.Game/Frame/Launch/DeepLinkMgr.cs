namespace Patience.Game.Frame.Launch;

/// <summary>Reads the launch link once at start-up, by its last path segment.</summary>
public sealed class DeepLinkMgr
{
    // Matched exactly: letter case counts.
    private static readonly Dictionary<string, DeepLinkType> Segments = new(StringComparer.Ordinal)
    {
        ["journey-main-page"] = DeepLinkType.JourneyMainPage,
        ["journey-game"] = DeepLinkType.JourneyGame,
        ["random-game"] = DeepLinkType.RandomGame,
    };

    private readonly DeepLinkType _deepLinkType;

    private DeepLinkMgr(DeepLinkType type) => _deepLinkType = type;

    /// <summary>The single reader, once created.</summary>
    public static DeepLinkMgr? Inst { get; private set; }

    /// <summary>Creates the reader and parses the link the application was opened with.</summary>
    public static DeepLinkMgr Create(string? url) => Inst = new DeepLinkMgr(Parse(url));

    /// <summary>The type named by the text after a link's last "/"; None without a "/" or for any other text.</summary>
    public static DeepLinkType Parse(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return DeepLinkType.None;
        var slash = url.LastIndexOf('/');
        if (slash < 0)
            return DeepLinkType.None;
        return Segments.GetValueOrDefault(url[(slash + 1)..], DeepLinkType.None);
    }

    /// <summary>Whether the application was opened by a known link.</summary>
    public bool IsFromURL() => _deepLinkType != DeepLinkType.None;

    /// <summary>The parsed type.</summary>
    public DeepLinkType GetDeepLinkType() => _deepLinkType;

    /// <summary>The screen source of a game started from a launch link.</summary>
    public const string LinkSource = "deeplink";

    /// <summary>Forgets the reader.</summary>
    internal static void Reset() => Inst = null;
}
