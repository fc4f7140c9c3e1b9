using System.Numerics;
using Patience.Game.Features.Props;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Screens.Game.TreasureBox;

/// <summary>A box and its reward, already granted: the box id, the amount, the video's multiplier and extra amount, and the prop.</summary>
public sealed record TreasureBoxArg(int Id, int Count, int Multi, int ExtraCount, PropType RewardType)
{
    /// <summary>The reveal of a rolled box: the video's extra is what the multiplier adds to the amount.</summary>
    public static TreasureBoxArg Of(TreasureBoxResult rolled) =>
        new(rolled.Id, rolled.RewardCount, rolled.Multi, rolled.RewardCount * (rolled.Multi - 1), rolled.Reward);
}

/// <summary>How a reveal runs: the box, the video's position and analytics values, where the box flies from, and who hears it close.</summary>
/// <param name="Box">The box and its reward.</param>
/// <param name="AdPosition">The rewarded video's position for the extra reward.</param>
/// <param name="PropSource">The prop-gain source of the extra reward.</param>
/// <param name="ScrShowInfo">The screen-show event's info.</param>
/// <param name="BtnClickInfo">The button-click events' info.</param>
/// <param name="ScreenShowSource">The screen-show event's source.</param>
/// <param name="OriginPos">The world position the box flies from.</param>
/// <param name="OriginScale">The box's scale when it sets off.</param>
/// <param name="HasRewardAd">Whether the double button shows.</param>
/// <param name="Callback">Called once when the reveal closes.</param>
public sealed record TreasureBoxNodeArg(
    TreasureBoxArg Box, string AdPosition, string PropSource, ScrShow.InfoEnum ScrShowInfo, BtnClick.InfoEnum BtnClickInfo,
    ScrShow.SourceEnum ScreenShowSource, Vector3 OriginPos, Vector3 OriginScale, bool HasRewardAd, Action? Callback);
