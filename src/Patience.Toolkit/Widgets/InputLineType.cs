namespace Patience.Toolkit.Widgets;

/// <summary>Whether an input field holds one line or several.</summary>
public enum InputLineType
{
    /// <summary>One line; Enter submits.</summary>
    SingleLine,

    /// <summary>Several lines; Enter starts a new one.</summary>
    MultiLine,
}
