namespace Patience.Game.Frame.UI;

/// <summary>The six layers of a page; lower values are drawn below higher ones.</summary>
public enum UILayer
{
    /// <summary>Table backgrounds.</summary>
    Background = 0,

    /// <summary>The card table.</summary>
    Desk = 1,

    /// <summary>HUD bars and home screens.</summary>
    Panel = 2,

    /// <summary>Dialogs.</summary>
    Dialog = 3,

    /// <summary>Effects over dialogs.</summary>
    Effect = 4,

    /// <summary>Guides and tips above everything.</summary>
    Overlay = 5,

    /// <summary>The number of layers.</summary>
    Length = 6,
}
