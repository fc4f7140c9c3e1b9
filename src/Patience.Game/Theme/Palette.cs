using SkiaSharp;

namespace Patience.Game.Theme;

/// <summary>
/// The game's colours. Screens take every colour from here, so that the table, the panels and the rewards
/// read as one family: green felt, warm ivory panels with ink text, gold for rewards and one bright green
/// for the main action.
/// </summary>
public static class Palette
{
    /// <summary>The felt at the centre of the table.</summary>
    public static readonly SKColor FeltLight = SKColor.Parse("#0F5A3C");

    /// <summary>The felt at the table's edges, under the vignette.</summary>
    public static readonly SKColor FeltDark = SKColor.Parse("#083524");

    /// <summary>Dialogs, cards of information and list rows.</summary>
    public static readonly SKColor Panel = SKColor.Parse("#FBF6EA");

    /// <summary>Wells and insets inside a panel.</summary>
    public static readonly SKColor PanelShade = SKColor.Parse("#F1E7D2");

    /// <summary>The thin edge around panels and wells.</summary>
    public static readonly SKColor PanelEdge = SKColor.Parse("#DDCCA8");

    /// <summary>Text on panels (12.6:1 on <see cref="Panel"/>).</summary>
    public static readonly SKColor Ink = SKColor.Parse("#26302B");

    /// <summary>Secondary text on panels (5.6:1 on <see cref="Panel"/>).</summary>
    public static readonly SKColor InkSoft = SKColor.Parse("#5A6560");

    /// <summary>Text on the felt.</summary>
    public static readonly SKColor OnFelt = SKColor.Parse("#FBF6EA");

    /// <summary>Rewards, progress and highlights.</summary>
    public static readonly SKColor Gold = SKColor.Parse("#E8B64A");

    /// <summary>The lower, shaded side of gold surfaces.</summary>
    public static readonly SKColor GoldDeep = SKColor.Parse("#B98A2A");

    /// <summary>Text on gold (7.4:1 on <see cref="Gold"/>).</summary>
    public static readonly SKColor OnGold = SKColor.Parse("#3A2A08");

    /// <summary>The lit top of the main action's button.</summary>
    public static readonly SKColor ActionLight = SKColor.Parse("#3DBE62");

    /// <summary>The main action's button (white text 4.7:1).</summary>
    public static readonly SKColor Action = SKColor.Parse("#1E8544");

    /// <summary>The pressed or shaded side of the main action's button.</summary>
    public static readonly SKColor ActionDeep = SKColor.Parse("#156234");

    /// <summary>Text on the main action's button.</summary>
    public static readonly SKColor OnAction = SKColors.White;

    /// <summary>Hearts, diamonds, warnings and badges (white text 5.5:1).</summary>
    public static readonly SKColor Crimson = SKColor.Parse("#C8283C");

    /// <summary>Clubs and spades.</summary>
    public static readonly SKColor SuitBlack = SKColor.Parse("#1C1F22");

    /// <summary>The backdrop behind an open dialog, before its fade.</summary>
    public static readonly SKColor Backdrop = new(0, 0, 0, 230);

    /// <summary>
    /// How opaque the backdrop's own picture is: the dialogs fade it to nearly full strength, so the picture
    /// itself is a lighter dark glass that leaves the screen beneath readable.
    /// </summary>
    public const float BackdropOpacity = 0.72f;

    /// <summary>Soft shadows under panels and buttons.</summary>
    public static readonly SKColor Shadow = new(0, 0, 0, 90);

    /// <summary>Controls that can't be used now.</summary>
    public static readonly SKColor Disabled = SKColor.Parse("#A7ADA9");

    /// <summary>The tint of what is not won or held yet (a trophy, a deck's card): its picture at half brightness.</summary>
    public static readonly SKColor Unearned = new(128, 128, 128);
}
