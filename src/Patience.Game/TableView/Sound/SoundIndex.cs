namespace Patience.Game.TableView.Sound;

/// <summary>The sound effects, keys of the sound table.</summary>
public enum SoundIndex
{
    /// <summary>No sound.</summary>
    None = 0,
    /// <summary>The auto-complete button, settings rows and toggles, some dialog buttons.</summary>
    Press = 1,
    /// <summary>Every card move, the deal included.</summary>
    CardMove = 2,
    /// <summary>A card turned face up or drawn from the stock.</summary>
    CardFlip = 3,
    /// <summary>The waste turned back onto the stock.</summary>
    CardFold = 4,
    /// <summary>A dialog opens.</summary>
    Popup = 5,
    /// <summary>A dialog closes.</summary>
    Dropdown = 6,
    /// <summary>A button tap.</summary>
    MouseClick = 7,
    /// <summary>A fish of the table background is tapped.</summary>
    Pop = 8,
    /// <summary>The royal-buff results screen opens.</summary>
    GameWin = 9,
    /// <summary>The welcome overlay opens.</summary>
    Welcome = 10,
    /// <summary>A tapped card has no legal move.</summary>
    CardShake = 11,
    /// <summary>The magic wand swings.</summary>
    Magic = 12,
    /// <summary>The experience bar crosses a level.</summary>
    LevelUp = 13,
    /// <summary>The attention pulse of the hint and undo buttons.</summary>
    CanUseTip = 14,
    /// <summary>Props, diamonds or gems arrive at their counter.</summary>
    PropGet = 15,
    /// <summary>Combo jingle 1, the lowest chime.</summary>
    Jingle1 = 16,
    /// <summary>Combo jingle 2.</summary>
    Jingle2 = 17,
    /// <summary>Combo jingle 3.</summary>
    Jingle3 = 18,
    /// <summary>Combo jingle 4.</summary>
    Jingle4 = 19,
    /// <summary>Combo jingle 5.</summary>
    Jingle5 = 20,
    /// <summary>Combo jingle 6.</summary>
    Jingle6 = 21,
    /// <summary>Combo jingle 7.</summary>
    Jingle7 = 22,
    /// <summary>Combo jingle 8.</summary>
    Jingle8 = 23,
    /// <summary>Combo jingle 9.</summary>
    Jingle9 = 24,
    /// <summary>Combo jingle 10.</summary>
    Jingle10 = 25,
    /// <summary>Combo jingle 11.</summary>
    Jingle11 = 26,
    /// <summary>Combo jingle 12, the highest chime.</summary>
    Jingle12 = 27,
    /// <summary>The win overlay opens.</summary>
    JingleWin = 28,
    /// <summary>A treasure box opens.</summary>
    BoxOpen = 29,
    /// <summary>The attention pulse of the magic-wand button.</summary>
    MagicTip = 30,
}
