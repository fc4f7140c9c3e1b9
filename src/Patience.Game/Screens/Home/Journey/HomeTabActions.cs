using Patience.Game.Frame.UI;

namespace Patience.Game.Screens.Home.Journey;

/// <summary>What the challenge and journey tabs ask of the home layer: closing every tab for a game, and the help pages.</summary>
public static class HomeTabActions
{
    /// <summary>The help screen class of the journey and the stage challenge.</summary>
    public const string FunctionInfoNodeName = "VerticalFunctionInfoNode";

    /// <summary>Closes every home tab; unset, the home layer closes them all.</summary>
    public static Action? CloseAllHome { get; set; }

    /// <summary>Opens the help pages of a feature; set by the dialog mediators, else the help screen is opened by name.</summary>
    public static Action<int>? FunctionInfo { get; set; }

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

    /// <summary>Opens the help pages of a feature (1 the journey, 4 the stage challenge).</summary>
    public static void OpenFunctionInfo(int type)
    {
        if (FunctionInfo is { } open)
            open(type);
        else if (UITypes.FindNode(FunctionInfoNodeName) is { } node)
            MainPage.Instance?.OpenNode(node, OpenPolicy.Default, type);
    }

    /// <summary>Unsets both steps.</summary>
    public static void Reset()
    {
        CloseAllHome = null;
        FunctionInfo = null;
    }
}
