using System.Globalization;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.RewardedVideo;

/// <summary>The body of the limit-failure dialog for one kind of limit: a tip and the "+n" a video gives.</summary>
public abstract class LimitedFailWidget : Component
{
    /// <summary>The tip.</summary>
    public TextGraphic Tip { get; set; } = null!;

    /// <summary>The reward count.</summary>
    public TextGraphic RewardCount { get; set; } = null!;

    /// <summary>Shows the widget.</summary>
    public virtual void Apply() => Owner.SetActive(true);

    /// <summary>Hides the widget.</summary>
    public virtual void DisApply() => Owner.SetActive(false);

    /// <summary>Shows what a video gives.</summary>
    public virtual void SetRewardLimitedValue(int count) => RewardCount.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", count);

    /// <summary>The new-game answer.</summary>
    public virtual void OnRejected()
    {
    }

    /// <summary>The watched video.</summary>
    public virtual void OnAccepted()
    {
    }

    /// <summary>The close button.</summary>
    public virtual void OnSkip()
    {
    }

    /// <summary>The title's key.</summary>
    public abstract string GetTitle();

    /// <summary>The play-on button's key.</summary>
    public virtual string GetAcceptDesc() => "759";

    /// <summary>The new-game button's key.</summary>
    public abstract string GetRejectDesc();
}
