using Patience.Game.Frame.UI;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>The continue question's argument: what cancelling and continuing tell the opener.</summary>
public sealed class HomeContinueArg : UiArg
{
    /// <summary>Run by the cancel button.</summary>
    public Action? Reject { get; init; }

    /// <summary>Run by the continue button.</summary>
    public Action? Accept { get; init; }
}
