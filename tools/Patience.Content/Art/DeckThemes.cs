namespace Patience.Content.Art;

/// <summary>The decks whose art the content builder draws.</summary>
public static class DeckThemes
{
    /// <summary>Every theme, the classic deck first.</summary>
    public static readonly IReadOnlyList<DeckTheme> All = [
        ClassicTheme.Create(), WinterTheme.Create(), DecoTheme.Create(), GardenTheme.Create(), MarinerTheme.Create(),
        CelestialTheme.Create(), HarvestTheme.Create(), JewelTheme.Create(), ClockworkTheme.Create(), FolkTheme.Create(),
    ];

    /// <summary>
    /// The themes a command names (all of them for no names), or null, with a line on standard error under
    /// <paramref name="tag"/>, when a name is not a deck.
    /// </summary>
    public static IReadOnlyList<DeckTheme>? Choose(IReadOnlyCollection<string> names, string tag)
    {
        var unknown = names.Where(n => All.All(t => t.Name != n)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"[{tag}] Unknown deck {string.Join(", ", unknown)}; known: {string.Join(", ", All.Select(t => t.Name))}");
            return null;
        }
        return [.. All.Where(t => names.Count == 0 || names.Contains(t.Name))];
    }
}
