namespace Patience.Content.Sounds;

/// <summary>Equal-tempered pitches by note number (60 is middle C, 69 is A at 440 Hz).</summary>
internal static class Pitch
{
    /// <summary>Note numbers of the notes the sounds use.</summary>
    public const int G4 = 67, C5 = 72, E5 = 76, G5 = 79, C6 = 84, D6 = 86, E6 = 88, G6 = 91, A6 = 93, C7 = 96;

    /// <summary>Steps of the major scale above its root, in semitones.</summary>
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>Steps of the major pentatonic scale above its root, in semitones.</summary>
    private static readonly int[] PentatonicSteps = [0, 2, 4, 7, 9];

    /// <summary>The frequency of a note number.</summary>
    public static double Hz(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>The note a given number of major-scale degrees above a root (degree 0 is the root).</summary>
    public static int MajorDegree(int root, int degree) => root + 12 * (degree / 7) + MajorSteps[degree % 7];

    /// <summary>The C-major pentatonic note nearest to a frequency, so scattered chimes never clash.</summary>
    public static double NearestPentatonic(double hz)
    {
        var note = (int)Math.Round(69 + 12 * Math.Log2(hz / 440));
        while (!PentatonicSteps.Contains(((note % 12) + 12) % 12))
            note--;
        return Hz(note);
    }
}
