namespace Patience.Game.TableView.Sound;

/// <summary>The music pieces: the game has none.</summary>
public enum MusicIndex
{
    /// <summary>No music.</summary>
    None = 0,
}
