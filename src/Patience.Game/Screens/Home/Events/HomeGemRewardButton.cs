using Patience.Game.Features.Gem;
using Patience.Game.Screens.Game.Hud.Gem;
using Patience.Game.Screens.Home.Navigation;

namespace Patience.Game.Screens.Home.Events;

/// <summary>The home page's gem-event button: it shows whenever this week's event is open, in or out of a game.</summary>
public sealed class HomeGemRewardButton : GemRewardButton, IHomeWidget
{
    /// <summary>A new button.</summary>
    public static HomeGemRewardButton Create() => Create<HomeGemRewardButton>(nameof(HomeGemRewardButton));

    /// <inheritdoc />
    public void OnOrientationChanged(bool isLand)
    {
    }

    /// <inheritdoc />
    public void OnAfterOrientChanged(bool isLandscape)
    {
    }

    /// <inheritdoc />
    public void OnRtlChanged(bool isRtl, bool isLand)
    {
    }

    /// <inheritdoc />
    protected override bool ShowsEntry() => GemDataManager.Instance?.IsOpen() ?? false;
}
