namespace Patience.Game.Screens.Game.Journey;

/// <summary>What the game-description line says about one kind of game.</summary>
public interface IGameDesc
{
    /// <summary>A game of the kind has started.</summary>
    void OnGameStart();

    /// <summary>Whether the line serves the running game.</summary>
    bool CanUsing();

    /// <summary>Whether the banner drops down by itself at the start.</summary>
    bool CanShowLongDesc();

    /// <summary>The one-line description, with what is left of the limit.</summary>
    string GetShortDesc();

    /// <summary>Drops the banner with the full description.</summary>
    void ShowLongDesc();
}
