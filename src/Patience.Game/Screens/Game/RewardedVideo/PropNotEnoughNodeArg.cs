using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Screens.Game.RewardedVideo;

/// <summary>Opens the prop-shortage offer: the prop that ran out, and what to do once the player watched (true) or refused (false).</summary>
public sealed class PropNotEnoughNodeArg : UiArg
{
    /// <summary>The prop that ran out.</summary>
    public PropType Type { get; set; }

    /// <summary>Called with the prop and whether a video was watched to the end.</summary>
    public Action<PropType, bool>? ResultCallback { get; set; }
}
