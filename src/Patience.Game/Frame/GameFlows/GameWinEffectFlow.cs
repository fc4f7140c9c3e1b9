using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Win;

namespace Patience.Game.Frame.GameFlows;

/// <summary>
/// The win effects: the celebration and then, unless the tasks dialog will show, the card fall, under a
/// continue overlay that skips them. Skipping, a rotation and the normal end all end the part once: the win
/// flow goes on to its next screen, then the table is cleared and the overlay closes.
/// </summary>
public sealed class GameWinEffectFlow : WorkFlow
{
    private readonly BusListeners _listeners = new();
    private bool _ended;

    /// <inheritdoc />
    public override bool Working => true;

    /// <inheritdoc />
    public override void Build()
    {
        _ended = false;
        AddWork(new GameWinEffectWork());
        AddWork(new GameWinCardEffectWork());
    }

    /// <inheritdoc />
    public override void OnStart()
    {
        _ended = false;
        _listeners.RemoveAll();
        _listeners.Add<bool>(MessageCmd.AfterOrientChanged, OnAfterOrientChanged);
        MainPage.Instance?.OpenNode<WinContinueNode>(OpenPolicy.Default, new WinContinueNodeArg(BreakEffectFlow));
    }

    /// <summary>Ends the effects early: the screens showing them close without their callbacks.</summary>
    public void BreakEffectFlow()
    {
        if (_ended || !IsDoingWork)
            return;
        Messager.Dispatch(MessageCmd.OnInterruptGameWinEffectWork);
        EndEffects();
    }

    /// <inheritdoc />
    public override void Finished()
    {
        EndEffects();
        OnFinish();
    }

    /// <inheritdoc />
    public override void Interrupt()
    {
        _listeners.RemoveAll();
        base.Interrupt();
    }

    private void OnAfterOrientChanged(bool isLandscape) => BreakEffectFlow();

    private void EndEffects()
    {
        if (_ended)
            return;
        _ended = true;
        _listeners.RemoveAll();
        // The next step opens its screen over the won table; only then is the table cleared, a frame later, so
        // that the frame which first draws that screen does not also take every card down.
        DoWorkSuccess();
        ClearWonTableNextFrame();
        MainPage.Instance?.CloseNode<WinContinueNode>(false);
    }

    private static void ClearWonTableNextFrame()
    {
        if (GameManager.Instance is { } game)
            game.RunOnMainThread(ClearWonTable);
        else
            ClearWonTable();
    }

    // Only the won table: a game dealt in between is left as it is.
    private static void ClearWonTable()
    {
        if (ChessManager.Instance is { Record.GameState: StateGame.Winning } manager)
            manager.GameEnd();
    }
}
