using Patience.Content.Art.Rewards;

namespace Patience.Content.Art.Help;

/// <summary>Writes the help items' parts as SVG files named after their sprites, in the help atlas's folder.</summary>
public static class HelpArtWriter
{
    /// <summary>The atlas of the help items.</summary>
    public const string Atlas = "Atlas/FunctionInfo";

    /// <summary>Every sprite written, as (atlas, name), for checking the tables' references.</summary>
    public static IEnumerable<(string Atlas, string Name)> Sprites() =>
        HelpItems.All.SelectMany(item => item.Parts.Select(p => (Atlas, item.SpriteName(p.Part))));

    /// <summary>Writes every part under <paramref name="root"/>; returns the paths written.</summary>
    public static IReadOnlyList<string> WriteAll(string root) =>
        [.. HelpItems.All.SelectMany(item => item.Parts.Select(p =>
            RewardArtWriter.WriteIfChanged(Path.Combine(root, Atlas, item.SpriteName(p.Part) + ".svg"), p.Draw())))];
}
