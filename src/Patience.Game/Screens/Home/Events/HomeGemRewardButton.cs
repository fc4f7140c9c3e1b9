using Patience.Game.Features.Gem;
using Patience.Game.Screens.Game.Hud.Gem;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Screens.Home.Events;

/// <summary>The home page's gem-event button: it shows whenever this week's event is open, in or out of a game.</summary>
public sealed class HomeGemRewardButton : GemRewardButton, IHomeWidget
{
    /// <summary>A new button.</summary>
    public static HomeGemRewardButton Create() => Create<HomeGemRewardButton>(nameof(HomeGemRewardButton));

    /// <summary>The in-game bar does not show on home, so its comings and goings change nothing here.</summary>
    public override void OnBehaviourBarChange(bool show)
    {
    }

    /// <summary>Opens the reward ladder and reports the press from home.</summary>
    public override void OnClick()
    {
        base.OnClick();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameEventBtn, BtnClick.SourceEnum.SourceHomepageScr);
    }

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
