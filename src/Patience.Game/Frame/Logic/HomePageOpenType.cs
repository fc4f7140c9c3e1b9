namespace Patience.Game.Frame.Logic;

/// <summary>How a mediator brings up its home tab.</summary>
public enum HomePageOpenType
{
    /// <summary>Not at all.</summary>
    None = 0,

    /// <summary>At once.</summary>
    Normal = 1,

    /// <summary>With the tab bar's slide.</summary>
    Click = 2,
}
