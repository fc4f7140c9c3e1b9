using System.Globalization;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;

namespace Patience.Game.Frame.Components;

/// <summary>A red badge with a count, shown while the count is above 0.</summary>
public sealed class RedDotItem : Component
{
    /// <summary>The badge's object.</summary>
    public SceneObject? RedDot { get; set; }

    /// <summary>The count's text.</summary>
    public Text? CountText { get; set; }

    /// <summary>Shows the badge for a positive count and writes the count in any case.</summary>
    public void Enter(int count) => RefreshRedDot(count);

    /// <summary>Shows the badge for a positive count and writes the count in any case.</summary>
    public void RefreshRedDot(int count)
    {
        RedDot?.SetActive(count > 0);
        if (CountText is not null)
            CountText.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Hides the badge.</summary>
    public void Exit() => RedDot?.SetActive(false);
}
