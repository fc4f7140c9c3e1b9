/*
 * Gives each orientation choice a fixed number, None being the default.
 */
namespace Patience.Game.Persistence.Records;

/// <summary>The orientation setting.</summary>
public enum OrientType
{
    None = 0,
    Portrait = 1,
    Landscape = 2,
    Auto = 3,
}
