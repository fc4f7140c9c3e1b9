using System.Globalization;

namespace Patience.Game.Frame.Utils;

/// <summary>Fills format strings that come from tables or translations, where a broken one must not throw.</summary>
public static class SafeFormat
{
    /// <summary>
    /// Puts the arguments into the format. Returns false, with the format itself as the result, when the format
    /// is malformed or names an argument that was not given.
    /// </summary>
    public static bool TryFormat(string format, object?[] args, out string result)
    {
        try
        {
            result = string.Format(CultureInfo.InvariantCulture, format, args);
            return true;
        }
        catch (FormatException)
        {
            result = format;
            return false;
        }
    }
}
