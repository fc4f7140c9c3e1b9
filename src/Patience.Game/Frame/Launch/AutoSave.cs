using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Store;
using Patience.Toolkit.Input;

namespace Patience.Game.Frame.Launch;

/// <summary>
/// Saves the game soon after each thing the player does (a move, a draw, a setting, a purchase), at most once
/// a second, so that a crash or a kill loses at most the last second of play. The save is taken on the frame
/// thread and written on a worker (<see cref="StoreManager.SaveInBackground"/>); a save whose records did not
/// change writes nothing. For a few seconds after the player's last action it looks again each second, so
/// what an action sets off later (the cards that play themselves, a wand's cards, a reward paid when a
/// promotion ends) is saved too.
/// </summary>
public sealed class AutoSave
{
    /// <summary>The shortest time between two saves, in seconds.</summary>
    public const double Interval = 1;

    /// <summary>How long after the player's last action the game keeps looking for changes to save, in seconds.</summary>
    public const double FollowUp = 6;

    private readonly BusListeners _listeners = new();
    private double _lastAction = double.NegativeInfinity;
    private double _lastSave = double.NegativeInfinity;
    private bool _acted;
    private bool _due;

    /// <summary>Starts listening for moves: a change of the move count (a move, a draw, an undo) is an action too.</summary>
    public void Listen() => _listeners.Add(MessageCmd.OnRefreshTopMove, () => _acted = true);

    /// <summary>Stops listening for moves.</summary>
    public void Stop() => _listeners.RemoveAll();

    /// <summary>Notes the frame's input: a release, a key or typed text is something the player did.</summary>
    public void Note(IReadOnlyList<RawInputEvent> input)
    {
        foreach (var e in input)
            _acted |= e.Kind is RawInputKind.PointerUp or RawInputKind.KeyDown or RawInputKind.TextInput;
    }

    /// <summary>Runs once a frame, at <paramref name="now"/> seconds of the frame clock; saves when one is due.</summary>
    public void Tick(double now)
    {
        StoreManager.Instance?.ReportBackgroundOutcomes();
        if (_acted)
        {
            _acted = false;
            _lastAction = now;
            _due = true;
        }
        if (!_due && now - _lastAction > FollowUp)
            return;
        if (now - _lastSave < Interval)
            return;
        _lastSave = now;
        _due = false;
        DataManager.SaveData();
        StoreManager.Instance?.SaveInBackground();
    }
}
