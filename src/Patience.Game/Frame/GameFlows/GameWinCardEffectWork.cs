using Patience.Game.Frame.Flow;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Win;

namespace Patience.Game.Frame.GameFlows;

/// <summary>The card fall, shown when the tasks dialog will not be.</summary>
public sealed class GameWinCardEffectWork : Work
{
    /// <inheritdoc />
    public override bool Working => !GameFixTaskWork.Applies;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        MainPage.Instance?.OpenNode<WinCardEffectNode>(OpenPolicy.Default, new WinCardEffectNodeArg(DoWorkSuccess));
    }
}
