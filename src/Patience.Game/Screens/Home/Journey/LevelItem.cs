using System.Globalization;
using Patience.Game.Features.Journey;
using Patience.Game.Frame.Resources;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Journey;

/// <summary>One level on the map: its plate with the number, or the box that stands on it.</summary>
public sealed class LevelItem : Component
{
    /// <summary>The plate image.</summary>
    public Image Icon { get; set; } = null!;

    /// <summary>The level number.</summary>
    public TextGraphic Number { get; set; } = null!;

    /// <summary>The box image, shown on box levels in place of the plate.</summary>
    public Image Box { get; set; } = null!;

    /// <summary>Where the current-level mark is placed.</summary>
    public SceneObject AnimParent { get; set; } = null!;

    /// <summary>The level shown.</summary>
    public int Level { get; private set; }

    /// <summary>The level's map state when it was entered.</summary>
    public JourneyLevelInfo Info { get; private set; }

    /// <summary>Shows a level: its box when it has one (open once passed), else its plate and number.</summary>
    public void Enter(int level, JourneyLevelInfo info)
    {
        Level = level;
        Info = info;
        Icon.Owner.SetActive(!info.HasTreasureBox);
        Box.Owner.SetActive(info.HasTreasureBox);
        Number.Owner.SetActive(!info.HasTreasureBox);
        if (info.HasTreasureBox)
        {
            Box.Sprite = ResManager.GetSpriteFromPool(JourneyMapLayout.Atlas, BoxSprite(info), false);
            return;
        }
        Number.Value = level.ToString(CultureInfo.InvariantCulture);
        Number.Color = NumberOnLightFace(info) ? Palette.Ink : Palette.OnFelt;
        Icon.Sprite = ResManager.GetSpriteFromPool(JourneyMapLayout.Atlas, PlateSprite(info), false);
    }

    /// <summary>Leaves the level.</summary>
    public void Exit()
    {
        Box.Sprite = null;
        Icon.Sprite = null;
    }

    /// <summary>The plate of a level: won, the one to play, or not reached; hard levels have their own.</summary>
    public static string PlateSprite(JourneyLevelInfo info)
    {
        var state = info.IsCurrent ? "current" : info.IsPassed ? "done" : "locked";
        return $"journey_node_{(info.IsHardLevel ? "hard_" : "")}{state}";
    }

    /// <summary>The box of a level: open once won, ready on the level to play, locked beyond.</summary>
    public static string BoxSprite(JourneyLevelInfo info) =>
        info.IsPassed ? "journey_box_open" : info.IsCurrent ? "journey_box_closed" : "journey_box_locked";

    // Only the ordinary current plate has a light face; the rest carry light numbers.
    static bool NumberOnLightFace(JourneyLevelInfo info) => info.IsCurrent && !info.IsHardLevel;
}
