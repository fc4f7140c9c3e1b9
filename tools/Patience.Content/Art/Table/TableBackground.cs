using System.Xml.Linq;

namespace Patience.Content.Art.Table;

/// <summary>How a background is laid on the screen, named as the background table names its kinds.</summary>
public enum BackgroundKind
{
    /// <summary>Drawn for portrait, 1080 × 1920, filling the screen and turned a quarter in landscape.</summary>
    Full,

    /// <summary>Drawn 3 : 4, fitted across the screen: its middle band shows in landscape.</summary>
    Fit,

    /// <summary>An animated scene: a fitted still picture with moving layers on top.</summary>
    Anim,
}

/// <summary>One table background: its row id, its look, and how to draw it.</summary>
/// <param name="Id">The background's row id.</param>
/// <param name="Title">A short English title, for previews.</param>
/// <param name="Kind">How the game lays it.</param>
/// <param name="Pivot">The vertical pivot of a fitted picture in landscape (0.5 is its middle).</param>
/// <param name="Draw">Draws the picture; <c>false</c> asks for a thumbnail's detail (no grain).</param>
public sealed record TableBackground(int Id, string Title, BackgroundKind Kind, double Pivot, Func<bool, XElement> Draw)
{
    /// <summary>The width of a full picture, in canvas units.</summary>
    public const double FullWidth = 1080;

    /// <summary>The width of a fitted picture (3 : 4 of the height).</summary>
    public const double FitWidth = 1440;

    /// <summary>The height of every background picture.</summary>
    public const double Height = 1920;

    /// <summary>The sprite name, the same in the background atlas and the thumbnail atlas, e.g. "desk_bg_1".</summary>
    public string Image => $"desk_bg_{Id}";

    /// <summary>The picture's width.</summary>
    public double Width => Kind == BackgroundKind.Full ? FullWidth : FitWidth;
}
