namespace Patience.Game.Frame.Utils;

/// <summary>Small number helpers.</summary>
public static class MathUtil
{
    /// <summary>
    /// Keeps a value inside start..end, wrapping values past the end round to the start; a value below start
    /// gives start. Used to cycle through id ranges of the tables. A range whose end lies below its start
    /// (a broken table) gives start.
    /// </summary>
    public static int Repeat(int value, int start, int end)
    {
        if (value < start || end < start)
            return start;
        if (value <= end)
            return value;
        var length = (long)end - start + 1;
        return (int)(start + ((long)value - start) % length);
    }
}
