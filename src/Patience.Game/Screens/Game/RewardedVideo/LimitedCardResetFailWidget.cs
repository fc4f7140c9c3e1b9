using Patience.Game.Frame.Utils;

namespace Patience.Game.Screens.Game.RewardedVideo;

/// <summary>The stock turns ran out in a stage challenge: a video gives more turns.</summary>
public sealed class LimitedCardResetFailWidget : LimitedFailWidget
{
    /// <summary>The stock turns the challenge allowed, for the tip.</summary>
    public const int AllowedResets = 15;

    /// <inheritdoc />
    public override void Apply()
    {
        Tip.Value = LocaleManager.TranslateFormat("872", AllowedResets);
        base.Apply();
    }

    /// <inheritdoc />
    public override string GetTitle() => "846";

    /// <inheritdoc />
    public override string GetRejectDesc() => "686";
}
