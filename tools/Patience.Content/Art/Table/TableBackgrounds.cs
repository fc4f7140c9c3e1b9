namespace Patience.Content.Art.Table;

/// <summary>Every table background, by row id. Ids 2, 4 and 18 stay unused: saves that chose them are reset to 1.</summary>
public static class TableBackgrounds
{
    /// <summary>The default background's id.</summary>
    public const int DefaultId = 1;

    /// <summary>The animated scene's id.</summary>
    public const int KoiPondId = 11;

    /// <summary>All backgrounds in id order.</summary>
    public static IReadOnlyList<TableBackground> All { get; } =
    [
        new(1, "Classic felt", BackgroundKind.Full, 0.5, d => FeltBackground.Build(FeltBackground.Green, 11, d)),
        new(3, "Ocean felt", BackgroundKind.Full, 0.5, d => FeltBackground.Build(FeltBackground.Blue, 23, d)),
        new(5, "Burgundy felt", BackgroundKind.Full, 0.5, d => FeltBackground.Build(FeltBackground.Burgundy, 37, d)),
        new(6, "Walnut table", BackgroundKind.Full, 0.5, WoodBackground.Build),
        new(7, "Dark marble", BackgroundKind.Full, 0.5, SlateBackground.Build),
        new(8, "Art deco", BackgroundKind.Full, 0.5, DecoBackground.Build),
        new(9, "Night garden", BackgroundKind.Fit, 0.5, SceneryBackground.NightGarden),
        new(10, "Winter window", BackgroundKind.Fit, 0.55, SceneryBackground.WinterWindow),
        new(KoiPondId, "Koi pond", BackgroundKind.Anim, 0.5, SceneryBackground.KoiPond),
    ];
}
