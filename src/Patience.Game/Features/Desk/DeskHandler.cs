namespace Patience.Game.Features.Desk;

/// <summary>Table themes: backgrounds, backs and faces.</summary>
public static class DeskHandler
{
    /// <summary>Downloads chosen card art that is missing; all art is packaged here.</summary>
    public static void TryReDownloadMissRes()
    {
    }
}
