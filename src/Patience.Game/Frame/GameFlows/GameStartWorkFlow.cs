using Patience.Game.Engine.Model;
using Patience.Game.Frame.Flow;

namespace Patience.Game.Frame.GameFlows;

/// <summary>Runs once a dealt game is playable: the game-start guides, then the royal buff's aces.</summary>
public sealed class GameStartWorkFlow : WorkFlow
{
    /// <summary>The kind of the game that starts.</summary>
    public static GameType GameType { get; private set; }

    /// <summary>Whether the game is a new deal (a replay counts as new), not a restored or revived one.</summary>
    public static bool IsNewGame { get; private set; }

    /// <summary>Makes the guide steps of a game start; set by the guide manager, none until then.</summary>
    public static Func<Work?>? GuideSteps { get; set; }

    /// <inheritdoc />
    public override bool Working => true;

    /// <summary>Stores the game's kind and newness, then runs the flow.</summary>
    public static void Start(GameType type, bool isNewGame)
    {
        GameType = type;
        IsNewGame = isNewGame;
        WFManager.Inst?.GetWorkFlow<GameStartWorkFlow>().Start();
    }

    /// <inheritdoc />
    public override void Build()
    {
        if (GuideSteps?.Invoke() is { } guides)
            AddWork(guides);
        AddWork(new DoRoyalBuffWork());
    }

    /// <summary>Back to no game.</summary>
    internal static void Reset()
    {
        GameType = GameType.Random;
        IsNewGame = false;
        GuideSteps = null;
    }
}
