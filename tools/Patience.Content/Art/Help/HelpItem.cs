using System.Xml.Linq;

namespace Patience.Content.Art.Help;

/// <summary>
/// One animated help item: named parts, back to front, each a picture in the shared 600 × 400 frame, and the
/// looping clip (content/clips/Help/{Name}.json) that moves them.
/// </summary>
/// <param name="Name">The item's name, also its sprite prefix and its clip's name.</param>
/// <param name="Parts">The parts, back to front, as (part name, drawing).</param>
public sealed record HelpItem(string Name, IReadOnlyList<(string Part, Func<XElement> Draw)> Parts)
{
    /// <summary>The sprite name of one of the item's parts.</summary>
    public string SpriteName(string part) => $"{Name}{part}";
}
