namespace Patience.Toolkit.Text;

/// <summary>The weights the game's typeface ships in.</summary>
public enum FontStyle
{
    /// <summary>Body text.</summary>
    Regular,

    /// <summary>Titles, buttons and emphasis.</summary>
    SemiBold,

    /// <summary>Strong emphasis and the rich-text bold tag.</summary>
    Bold,
}
