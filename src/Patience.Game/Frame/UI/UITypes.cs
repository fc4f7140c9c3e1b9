using Patience.Game.Frame.Resources;

namespace Patience.Game.Frame.UI;

/// <summary>
/// The game's node classes by simple name, from the fixed-order scan of the program's classes. The pages
/// open their standard screens by name, so a page works before every one of its screens is part of the game.
/// </summary>
public static class UITypes
{
    /// <summary>The node class of that simple name, or null when the game has none.</summary>
    public static Type? FindNode(string className)
    {
        foreach (var type in MiscUtils.GetClassTypes<Node>())
        {
            if (string.Equals(type.Name, className, StringComparison.Ordinal))
                return type;
        }
        return null;
    }
}
