using System.Globalization;

namespace Patience.Desktop.StandIns;

/// <summary>Reads the arguments of a native call, leniently, as a native library would receive them.</summary>
internal static class StandInArgs
{
    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" under a comma-decimal locale; a bool, not being
    /// IFormattable, becomes "True" or "False".
    /// </summary>
    public static string Text(this IReadOnlyList<object?> args, int index) =>
        index < args.Count ? args[index] switch
        {
            null => "",
            string text => text,
            IFormattable value => value.ToString(null, CultureInfo.InvariantCulture),
            var other => other.ToString() ?? "",
        } : "";

    /// <summary>
    /// Text "42" gives 42, but "4.2" or a double 42.0 gives 0.
    /// </summary>
    public static long Long(this IReadOnlyList<object?> args, int index) =>
        index < args.Count ? args[index] switch
        {
            long value => value,
            int value => value,
            string text when long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => 0,
        } : 0;

    /// <summary>
    /// Nothing is converted: the text "true" or the number 1 gives false.
    /// </summary>
    public static bool Bool(this IReadOnlyList<object?> args, int index) =>
        index < args.Count && args[index] is bool value && value;

    /// <summary>
    /// A null result doesn't tell a missing argument from one passed as null.
    /// </summary>
    public static object? Value(this IReadOnlyList<object?> args, int index) => index < args.Count ? args[index] : null;
}
