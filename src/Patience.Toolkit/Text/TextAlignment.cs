namespace Patience.Toolkit.Text;

/// <summary>Where each line sits across the width of the text box.</summary>
public enum HorizontalAlignment
{
    /// <summary>Lines start at the left edge.</summary>
    Left,

    /// <summary>Lines are centred.</summary>
    Center,

    /// <summary>Lines end at the right edge.</summary>
    Right,
}

/// <summary>Where the block of lines sits across the height of the text box.</summary>
public enum VerticalAlignment
{
    /// <summary>The first line touches the top edge.</summary>
    Top,

    /// <summary>The block is centred.</summary>
    Middle,

    /// <summary>The last line touches the bottom edge.</summary>
    Bottom,
}

/// <summary>What happens to lines that do not fit the text box.</summary>
public enum TextOverflow
{
    /// <summary>Every line is drawn, beyond the box if need be.</summary>
    Overflow,

    /// <summary>Only whole lines that fit the height are drawn.</summary>
    Truncate,

    /// <summary>Like truncate, and the last drawn line ends in an ellipsis when text was cut.</summary>
    Ellipsis,
}

/// <summary>The base direction of a paragraph.</summary>
public enum TextDirection
{
    /// <summary>Taken from the first letter with a strong direction; left to right when there is none.</summary>
    Auto,

    /// <summary>Left to right.</summary>
    LeftToRight,

    /// <summary>Right to left: lines start at the right and mixed runs are ordered from the right.</summary>
    RightToLeft,
}
