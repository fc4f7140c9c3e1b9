using Patience.Toolkit.Drawing;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>What the deck banner shows: the back, the faces, the change label, whether it leads anywhere, and the deck's name.</summary>
public sealed record CurrentDeckItemArg(Sprite? CardBack, IReadOnlyList<Sprite?> CardFaces, string ChangeTextKey, Action? ButtonClickCallback,
    bool IsButtonActive, string DeckName = "");
