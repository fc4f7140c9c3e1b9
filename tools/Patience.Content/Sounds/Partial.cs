namespace Patience.Content.Sounds;

/// <summary>
/// One mode of a struck body: its frequency as a ratio of the fundamental, its level, and how long it rings
/// as a share of the note's ring time (time to fall by 60 dB).
/// </summary>
internal readonly record struct Partial(double Ratio, double Level, double RingShare);
