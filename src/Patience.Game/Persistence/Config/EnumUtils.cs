namespace Patience.Game.Persistence.Config;

/// <summary>Reads enumeration members stored by name.</summary>
public static class EnumUtils
{
    /// <summary>The member whose name equals the text exactly; any other text, digits included, gives 0.</summary>
    public static T GetEnumValue<T>(string? value) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(value))
            return default;
        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, value, StringComparison.Ordinal))
                return Enum.Parse<T>(name);
        }
        return default;
    }

    /// <summary>Whether the text is exactly the name of a member of the enumeration.</summary>
    public static bool IsMemberName(Type enumType, string value) =>
        Enum.GetNames(enumType).Contains(value, StringComparer.Ordinal);
}
