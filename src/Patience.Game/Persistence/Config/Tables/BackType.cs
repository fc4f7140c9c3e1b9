namespace Patience.Game.Persistence.Config.Tables;

/// <summary>How a table background is laid.</summary>
public enum BackType
{
    None = 0,
    Full = 1,
    Fit = 2,
    Anim = 3,
}
