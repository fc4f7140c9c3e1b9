using System.Globalization;
using System.Numerics;
using Patience.Game.Services.Support;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Settings;

/// <summary>The red dot with the number of unread help replies, on the settings buttons of the HUD and the home page.</summary>
public sealed class SettingsRedDot : Component
{
    private int _helpCenterCount;

    /// <summary>A hidden badge on the upper outer corner of <paramref name="button"/>; it follows the replies once entered.</summary>
    public static SettingsRedDot Attach(SceneObject button)
    {
        var badge = Bars.CountBadge(0);
        badge.SetParent(button, keepWorld: false);
        badge.Rect!.AnchorMin = badge.Rect.AnchorMax = Vector2.One;
        badge.Rect.AnchoredPosition = new Vector2(-Space.Unit, -Space.Unit);
        var dot = badge.AddComponent<SettingsRedDot>();
        dot.Dot = badge;
        dot.CountText = badge.GetComponentBelow<TextGraphic>()!;
        badge.SetActive(false);
        return dot;
    }

    /// <summary>The dot.</summary>
    public SceneObject Dot { get; set; } = null!;

    /// <summary>The count on it.</summary>
    public TextGraphic CountText { get; set; } = null!;

    /// <summary>The count shown.</summary>
    public int Count => _helpCenterCount;

    /// <summary>Starts following the unread count.</summary>
    public void Enter()
    {
        _helpCenterCount = 0;
        Dot.SetActive(false);
        SupportMgr.Inst?.HasMissingReplay(SetHelpCenterCount);
        SupportMgr.Inst?.AddMessageListener(SetHelpCenterCount);
    }

    /// <summary>Stops following; the dot keeps what it showed.</summary>
    public void Exit()
    {
        _helpCenterCount = 0;
        SupportMgr.Inst?.RemoveMessageListener(SetHelpCenterCount);
    }

    /// <summary>Shows the count; the dot shows only above 0.</summary>
    public void SetHelpCenterCount(int count)
    {
        _helpCenterCount = count;
        Dot.SetActive(count > 0);
        CountText.Value = count.ToString(CultureInfo.InvariantCulture);
    }
}
