using System.Globalization;
using Patience.Game.Features.Journey;
using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Box = Patience.Game.Screens.Game.TreasureBox.TreasureBox;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Journey;

/// <summary>
/// One level on the map: its plate with the number, or the small treasure box of its reward, taken from the box
/// pool while the level is on show; a box level not yet reached carries a lock.
/// </summary>
public sealed class LevelItem : Component
{
    /// <summary>The plate image.</summary>
    public Image Icon { get; set; } = null!;

    /// <summary>The level number.</summary>
    public TextGraphic Number { get; set; } = null!;

    /// <summary>Where a box level's box stands, in place of the plate.</summary>
    public SceneObject BoxSlot { get; set; } = null!;

    /// <summary>The lock on a box level not yet reached.</summary>
    public SceneObject Lock { get; set; } = null!;

    /// <summary>The box on show, or null on a level without one.</summary>
    public Box? TreasureBox { get; private set; }

    /// <summary>Where the current-level mark is placed.</summary>
    public SceneObject AnimParent { get; set; } = null!;

    /// <summary>The level shown.</summary>
    public int Level { get; private set; }

    /// <summary>The level's map state when it was entered.</summary>
    public JourneyLevelInfo Info { get; private set; }

    /// <summary>Shows a level: its box when it has one (open once passed), else its plate and number.</summary>
    public void Enter(int level, JourneyLevelInfo info)
    {
        Exit();
        Level = level;
        Info = info;
        var box = info.HasTreasureBox ? TakeBox(info) : null;
        Icon.Owner.SetActive(box is null);
        Number.Owner.SetActive(box is null);
        Lock.SetActive(box is not null && !info.IsPassed && !info.IsCurrent);
        if (box is not null)
        {
            box.SetSate(info.IsPassed ? Box.State.Open : Box.State.Lock);
            return;
        }
        Number.Value = level.ToString(CultureInfo.InvariantCulture);
        Number.Color = NumberOnLightFace(info) ? Palette.Ink : Palette.OnFelt;
        Icon.Sprite = ResManager.GetSpriteFromPool(JourneyMapLayout.Atlas, PlateSprite(info), false);
    }

    /// <summary>Leaves the level: a box goes back to the pool.</summary>
    public void Exit()
    {
        Icon.Sprite = null;
        if (TreasureBox is not { } box)
            return;
        ResManager.PutTreasureBox(box);
        TreasureBox = null;
    }

    // The small box of the level's reward row; a level whose row has no box shows its plate instead.
    private Box? TakeBox(JourneyLevelInfo info)
    {
        if (ConfTreasureBox.Get(info.TreasureBoxId)?.LowPrefabPath is not { } path || ResManager.GetTreasureBox(path, BoxSlot) is not { } box)
            return null;
        // The box's clips pose its own scale, so the slot it stands in is what sizes it for the map.
        var fit = BoxSlot.Rect!.Size.X / TreasureBoxTemplates.SmallSide;
        BoxSlot.Transform.LocalScale = new System.Numerics.Vector3(fit, fit, 1);
        box.Apply().SetId(info.TreasureBoxId);
        TreasureBox = box;
        return box;
    }

    /// <summary>The plate of a level: won, the one to play, or not reached; hard levels have their own.</summary>
    public static string PlateSprite(JourneyLevelInfo info) =>
        PlateSprite(info.IsHardLevel, info.IsCurrent ? "current" : info.IsPassed ? "done" : "locked");

    /// <summary>Every plate a level may show.</summary>
    public static IEnumerable<string> PlateSprites =>
        from hard in new[] { false, true } from state in new[] { "current", "done", "locked" } select PlateSprite(hard, state);

    static string PlateSprite(bool isHard, string state) => $"journey_node_{(isHard ? "hard_" : "")}{state}";

    // Only the ordinary current plate has a light face; the rest carry light numbers.
    static bool NumberOnLightFace(JourneyLevelInfo info) => info.IsCurrent && !info.IsHardLevel;
}
