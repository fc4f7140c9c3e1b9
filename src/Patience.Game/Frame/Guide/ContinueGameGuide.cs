using Patience.Game.Engine.Control;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Home.Navigation;

namespace Patience.Game.Frame.Guide;

/// <summary>Offers to go on with the game left unfinished: continuing ends the chain, cancelling lets it go on.</summary>
public sealed class ContinueGameGuide : FreakWork
{
    /// <inheritdoc />
    public override bool Working => ChessManager.Instance?.Chess.IsPlaying() == true;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        MainPage.Instance?.OpenNode<HomeContinueNode>(OpenPolicy.Default, new HomeContinueArg { Accept = DoWorkSuccess, Reject = DoWorkFail });
    }

    /// <inheritdoc />
    public override void Interrupt()
    {
        base.Interrupt();
        MainPage.Instance?.CloseNode<HomeContinueNode>(false);
    }
}
