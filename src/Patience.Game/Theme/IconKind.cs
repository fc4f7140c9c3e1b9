namespace Patience.Game.Theme;

/// <summary>The kit's icons, all drawn in one style: round caps, one stroke weight, simple filled accents.</summary>
public enum IconKind
{
    /// <summary>A cross.</summary>
    Close,

    /// <summary>A chevron pointing back.</summary>
    Back,

    /// <summary>A cog.</summary>
    Settings,

    /// <summary>A plus.</summary>
    Plus,

    /// <summary>A light bulb.</summary>
    Hint,

    /// <summary>A turning arrow.</summary>
    Undo,

    /// <summary>A magic wand with a spark.</summary>
    Wand,

    /// <summary>A cut gem.</summary>
    Diamond,

    /// <summary>A five-pointed star.</summary>
    Star,

    /// <summary>A padlock.</summary>
    Lock,

    /// <summary>A tick.</summary>
    Check,

    /// <summary>A speaker with sound waves.</summary>
    SoundOn,

    /// <summary>A speaker crossed out.</summary>
    SoundOff,

    /// <summary>A wrapped present.</summary>
    Gift,

    /// <summary>A calendar page.</summary>
    Calendar,

    /// <summary>A cup.</summary>
    Trophy,

    /// <summary>A fanned pair of cards.</summary>
    Cards,

    /// <summary>A folded map.</summary>
    Map,

    /// <summary>A house.</summary>
    Home,

    /// <summary>Three rising bars.</summary>
    Chart,

    /// <summary>A framed landscape: a picture, such as the table's background.</summary>
    Picture,

    /// <summary>Three cards fanned from one corner.</summary>
    CardFan,

    /// <summary>An open hand.</summary>
    Hand,

    /// <summary>A page of text with a folded corner.</summary>
    Document,
}
