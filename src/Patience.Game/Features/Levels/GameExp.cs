namespace Patience.Game.Features.Levels;

/// <summary>One line of a win's experience on the results screen.</summary>
/// <param name="Exp">The experience the line pays.</param>
/// <param name="Title">The translated, formatted title.</param>
/// <param name="IconName">The icon's sprite name.</param>
/// <param name="IconAtlas">The icon's atlas.</param>
public sealed record GameExp(int Exp, string Title, string IconName, string IconAtlas = GameExp.Atlas)
{
    /// <summary>The atlas of every line's icon.</summary>
    public const string Atlas = "Atlas/UIPlay";
}
