using Patience.Game.Frame.UI;
using Patience.Game.Screens.Home.RoyalBuff;

namespace Patience.Game.Frame.Logic;

/// <summary>Opens the royal-buff information with today's level, progress, time left and switch.</summary>
public sealed class RoyalBuffInfoUILogic
{
    string _source = "homepage_scr";

    /// <summary>Takes the analytics source.</summary>
    public void Prepare(object? data) => _source = data as string ?? "homepage_scr";

    /// <summary>Opens the dialog on the main page.</summary>
    public void DoLogic() => MainPage.Instance?.OpenNode<RoyalBuffInfoNode>(OpenPolicy.Default, RoyalBuffInfoNodeArg.ForToday(_source));

    /// <summary>Prepares and runs the mediator in one call.</summary>
    public static void Run(string source)
    {
        var logic = new RoyalBuffInfoUILogic();
        logic.Prepare(source);
        logic.DoLogic();
    }
}
