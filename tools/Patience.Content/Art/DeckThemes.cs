namespace Patience.Content.Art;

/// <summary>The decks whose art the content builder draws.</summary>
public static class DeckThemes
{
    /// <summary>Every theme, the classic deck first.</summary>
    public static readonly IReadOnlyList<DeckTheme> All = [
        ClassicTheme.Create(), WinterTheme.Create(), DecoTheme.Create(), GardenTheme.Create(), MarinerTheme.Create(),
        CelestialTheme.Create(), HarvestTheme.Create(), JewelTheme.Create(), ClockworkTheme.Create(), FolkTheme.Create(),
    ];
}
