/*
 * Puts the reward count into the tip as well as the "+n", in two steps: Apply fetches the
 * translated template and SetRewardLimitedValue then fills it, which is the order
 * LimitedFailNode.Fill keeps.
 */
using System.Globalization;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Screens.Game.RewardedVideo;

/// <summary>The move limit ran out: a video gives more moves.</summary>
public sealed class LimitedStepFailWidget : LimitedFailWidget
{
    private string _tipTemplate = "{0}";

    /// <inheritdoc />
    public override void Apply()
    {
        _tipTemplate = LocaleManager.Translate("871");
        base.Apply();
    }

    /// <inheritdoc />
    public override void SetRewardLimitedValue(int count)
    {
        base.SetRewardLimitedValue(count);
        // If formatting fails, the raw template is shown instead; with the initial "{0}" and a
        // count of 5 the tip reads "5".
        Tip.Value = SafeFormat.TryFormat(_tipTemplate, [count.ToString(CultureInfo.InvariantCulture)], out var text) ? text : _tipTemplate;
    }

    /// <inheritdoc />
    public override string GetTitle() => "757";

    /// <inheritdoc />
    public override string GetRejectDesc() => ChessManager.Instance?.NowGameType() == GameType.BuffDc ? "686" : "398";
}
