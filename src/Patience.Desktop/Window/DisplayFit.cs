namespace Patience.Desktop.Window;

/// <summary>Fits a window's first size into the part of the display it may use, keeping its shape.</summary>
internal static class DisplayFit
{
    /// <summary>
    /// The size itself when it fits; otherwise the largest size of the same shape that does, so a tall window
    /// on a wide display shows its bottom edge instead of running off the screen. No known room keeps the size.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int roomWidth, int roomHeight)
    {
        if (roomWidth <= 0 || roomHeight <= 0 || (width <= roomWidth && height <= roomHeight))
            return (width, height);
        var scale = Math.Min((double)roomWidth / width, (double)roomHeight / height);
        return ((int)Math.Floor(width * scale), (int)Math.Floor(height * scale));
    }
}
