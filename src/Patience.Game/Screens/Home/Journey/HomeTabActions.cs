using Patience.Game.Frame.UI;

namespace Patience.Game.Screens.Home.Journey;

/// <summary>What the challenge and journey tabs ask of the home layer: closing every tab for a game.</summary>
public static class HomeTabActions
{
    /// <summary>Closes every home tab; unset, the home layer closes them all.</summary>
    public static Action? CloseAllHome { get; set; }

    /// <summary>Closes every home tab, or at least <paramref name="self"/> when it is not one of them (a test opening it alone).</summary>
    public static void CloseAll(Page? page, Node self)
    {
        if (CloseAllHome is { } close)
            close();
        else
            HomeNodeManager.CloseHome(HomeNodeManager.HomeNodeType.All);
        if (self.IsOpen)
            page?.CloseNode(self.GetType(), false);
    }

    /// <summary>Unsets the step.</summary>
    public static void Reset()
    {
        CloseAllHome = null;
    }
}
