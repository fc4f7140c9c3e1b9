using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Journey;

namespace Patience.Game.Screens.Game.Journey;

/// <summary>The journey's line: the level's goal and its moves left.</summary>
public sealed class JourneyGameDesc : IGameDesc
{
    /// <inheritdoc />
    public void OnGameStart()
    {
    }

    /// <inheritdoc />
    public bool CanUsing() => ChessManager.Instance?.NowGameType() == GameType.Journey;

    /// <inheritdoc />
    public bool CanShowLongDesc() => ChessManager.Instance?.Record.GameState is not (StateGame.End or StateGame.Fail);

    /// <inheritdoc />
    public string GetShortDesc() => JourneyHandler.GetShortDesc() ?? "";

    /// <inheritdoc />
    public void ShowLongDesc() => JourneyHandler.ShowGameDesc(null);
}
