using System.Collections;

namespace Patience.Game.Screens.Home;

/// <summary>The home layer of the main page: its tabs and the back key's home check.</summary>
public static class HomeNodeManager
{
    /// <summary>Whether the home screens take the back key (help pages and some dialogs switch it off).</summary>
    public static bool ResponseEsc { get; set; } = true;

    /// <summary>Whether a home screen shows; the start-up page stands in until the home tabs exist.</summary>
    public static bool HasCurrentNode { get; set; }

    /// <summary>Opens the home page; the home tabs are not part of the game yet.</summary>
    public static IEnumerator Init()
    {
        HasCurrentNode = true;
        yield break;
    }

    /// <summary>Whether a home screen shows and takes the back key.</summary>
    public static bool IsCanResponseEsc() => HasCurrentNode && ResponseEsc;

    /// <summary>Back to no home screen.</summary>
    internal static void Reset()
    {
        ResponseEsc = true;
        HasCurrentNode = false;
    }
}
