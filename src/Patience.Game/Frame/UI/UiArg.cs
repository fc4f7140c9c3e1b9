namespace Patience.Game.Frame.UI;

/// <summary>The base of the argument records that open screens.</summary>
public class UiArg
{
    /// <summary>The analytics source of the screen show (a value of the closed set of screen sources).</summary>
    public string? source;
}
