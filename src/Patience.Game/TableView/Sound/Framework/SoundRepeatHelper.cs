namespace Patience.Game.TableView.Sound.Framework;

/// <summary>
/// Drops a sound played again at the same pitch within 80 ms of its last accepted play, so a burst (the deal
/// moves cards 0.01 s apart) sounds once rather than as a buzz.
/// </summary>
public sealed class SoundRepeatHelper(TimeProvider clock)
{
    const int Capacity = 30;

    /// <summary>The window within which a repeat at the same pitch is dropped.</summary>
    public static readonly TimeSpan RepeatWindow = TimeSpan.FromMilliseconds(80);

    readonly Dictionary<int, DateTimeOffset> _intervalCache = new(Capacity);
    readonly Dictionary<int, PitchLevel> _pitchCache = new(Capacity);
    bool _isCheckRepeat = true;

    /// <summary>Turns the guard on or off; while off every play is accepted and nothing is recorded.</summary>
    public void SetCheckRepeat(bool isEnable) => _isCheckRepeat = isEnable;

    /// <summary>Whether a play is accepted; an accepted play becomes the reference for the next ones.</summary>
    public bool CanRepeat(int index, PitchLevel pitchLevel)
    {
        if (!_isCheckRepeat)
            return true;
        var now = clock.GetLocalNow();
        // A clock set backwards gives a negative elapsed time, which never blocks.
        var elapsed = _intervalCache.TryGetValue(index, out var last) ? now - last : TimeSpan.MaxValue;
        if (elapsed > TimeSpan.Zero && elapsed < RepeatWindow
            && _pitchCache.TryGetValue(index, out var pitch) && pitch == pitchLevel)
            return false;
        _intervalCache[index] = now;
        _pitchCache[index] = pitchLevel;
        return true;
    }
}
