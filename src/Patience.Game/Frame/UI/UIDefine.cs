using System.Collections.Frozen;
using System.Numerics;

namespace Patience.Game.Frame.UI;

/// <summary>Interface constants shared by several parts of the game, and the one table of drawing orders.</summary>
/// <remarks>
/// Drawing orders. Each page's layers sort at the page order + <see cref="LayerSortStep"/> × layer, and the
/// pages interleave so that the table's world-space cards, drawn at the card table's Desk level, lie above
/// every background and below the HUD and the dialogs. The table's effects lie over every card and under
/// the HUD; the interface's effects (rewards flying to the HUD, effects of dialogs) over every page layer:
/// <code>
///   0  main page Background   (table background)
///   1  card-table Background
///  10  main page Desk
///  11  card-table Desk        (card table node; card sprites use 11..18, see DeskCardSortOrder)
///  19  the table's effects    (see TableEffectSortOrder)
///  20  main page Panel        (HUD, home screens)
///  21  card-table Panel
///  30  main page Dialog ... 50 main page Overlay, 51 card-table Overlay
/// 100  the interface's effects
/// 1000 loading page and its layers (above everything while it shows)
/// </code>
/// </remarks>
public static class UIDefine
{
    /// <summary>The pivot of every rectangle made to fill its parent.</summary>
    public static readonly Vector2 NormalizePivot = new(0.5f, 0.5f);

    /// <summary>Table backgrounds a stored setting may no longer hold; a migrated save resets them to 1.</summary>
    public static readonly IReadOnlyList<int> DeleteDeskBg = [2, 4, 18];

    /// <summary>Card backs a stored setting may no longer hold; a migrated save resets them to 1.</summary>
    public static readonly IReadOnlyList<int> DeleteDeskBack = [6, 8, 12, 19, 20];

    /// <summary>
    /// The extra progress item of the results screen, by game type value: the journey (7) and the stage
    /// challenge (9).
    /// </summary>
    public static readonly FrozenDictionary<int, string> ExtraGroupItemPath = new Dictionary<int, string>
    {
        [7] = "Prefab/UI/Node/Result/ExtraBoxProgressItem",
        [9] = "Prefab/UI/Node/DailyChallenge/BuffDcProgressItem",
    }.ToFrozenDictionary();

    /// <summary>The distance in drawing order between two layers of one page.</summary>
    public const int LayerSortStep = 10;

    /// <summary>The main page's canvas order: its layers sort at 0, 10, ..., 50.</summary>
    public const int MainPageSortOrder = 0;

    /// <summary>The card-table page's canvas order: its layers sort at 1, 11, ..., 51, one above the main page's.</summary>
    public const int ChessPageSortOrder = 1;

    /// <summary>The loading page's canvas order, above both other pages.</summary>
    public const int LoadingPageSortOrder = 1000;

    /// <summary>The lowest drawing order of the table's card sprites: the card table's Desk layer.</summary>
    public const int DeskCardSortOrder = ChessPageSortOrder + (LayerSortStep * (int)UILayer.Desk);

    /// <summary>
    /// The drawing order of the table's effects (a card's score rising, a suit bursting on its foundation): over
    /// every card, under the main page's Panel, so the HUD and any dialog cover them.
    /// </summary>
    public const int TableEffectSortOrder = MainPageSortOrder + (LayerSortStep * (int)UILayer.Panel) - 1;

    /// <summary>The highest drawing order a card sprite may take (a dragged card), still below the table's effects.</summary>
    public const int DeskCardSortOrderMax = TableEffectSortOrder - 1;
}
