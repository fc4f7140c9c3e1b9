namespace Patience.Game.TableView;

/// <summary>The stored right-to-left and left-to-right placements of the screens' rectangles, by screen class.</summary>
public sealed class RTLManager
{
    /// <summary>Right to left, landscape.</summary>
    public const string HorRtl = "HorRTL";

    /// <summary>Right to left, portrait.</summary>
    public const string VerRtl = "VerRTL";

    /// <summary>Left to right, landscape.</summary>
    public const string HorRtlDef = "HorRTLDef";

    /// <summary>Left to right, portrait.</summary>
    public const string VerRtlDef = "VerRTLDef";

    private readonly Dictionary<(string Set, string Type), IReadOnlyList<LayoutConfig>> _configs = [];

    private RTLManager()
    {
    }

    /// <summary>The single manager, once <see cref="Create"/> has run.</summary>
    public static RTLManager? Instance { get; private set; }

    /// <summary>Creates the single, empty manager.</summary>
    public static RTLManager Create() => Instance = new RTLManager();

    /// <summary>The name of the set chosen by the two flags.</summary>
    public static string SetName(bool isRTL, bool isLandscape) =>
        (isRTL, isLandscape) switch
        {
            (true, true) => HorRtl,
            (true, false) => VerRtl,
            (false, true) => HorRtlDef,
            (false, false) => VerRtlDef,
        };

    /// <summary>The items stored for a screen class in the set the flags choose; empty when there are none.</summary>
    public IReadOnlyList<LayoutConfig> GetConfig(bool isRTL, bool isLandscape, string typeName) =>
        _configs.GetValueOrDefault((SetName(isRTL, isLandscape), typeName)) ?? [];

    /// <summary>Stores the items of a screen class in a set, replacing what was there.</summary>
    public void SetConfig(string set, string typeName, IReadOnlyList<LayoutConfig> items) =>
        _configs[(set, typeName)] = items;

    /// <summary>Forgets the single manager.</summary>
    internal static void Reset() => Instance = null;
}
