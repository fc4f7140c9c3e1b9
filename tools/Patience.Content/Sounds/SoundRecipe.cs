namespace Patience.Content.Sounds;

/// <summary>How one sound is made: its id and name in the sound table, its file, length, loudest level and score.</summary>
internal sealed record SoundRecipe(int Id, string Name, string File, double Seconds, double PeakDb, Action<Tape> Compose);
