using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>What the HUD reads of the running game: the live record of the controller, else the saved one.</summary>
internal static class HudGame
{
    /// <summary>The record of the running or last game, or null before either exists.</summary>
    public static IGameRecord? Record => ChessManager.Instance?.Record ?? GameData.Data;

    /// <summary>The kind of the running or last game.</summary>
    public static GameType Type => Record?.NowGameType ?? GameType.Random;

    /// <summary>Whether the running game is a fortune game, which shows neither props nor settings.</summary>
    public static bool IsFortune => Type == GameType.Foutune;
}
