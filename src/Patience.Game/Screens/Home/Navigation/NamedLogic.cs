using Patience.Game.Frame.Utils;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>
/// Makes a record of a class found by its name, filled member by member, so a step can build the argument
/// of a screen that is not part of the game yet; a missing class only makes the answer null.
/// </summary>
public static class NamedLogic
{
    /// <summary>A new record of a class found by name, its members set by name; null when the class is missing.</summary>
    public static object? Make(string typeName, params (string Member, object? Value)[] members)
    {
        if (FindType(typeName) is not { } type)
        {
            Skip(typeName);
            return null;
        }
        var made = Activator.CreateInstance(type)!;
        foreach (var (member, value) in members)
            Set(made, member, value);
        return made;
    }

    private static void Skip(string typeName)
    {
        if (D.IsDebug)
            D.Log?.Info("[NamedLogic] {0} is not in the game yet", typeName);
    }

    private static Type? FindType(string name) =>
        typeof(NamedLogic).Assembly.GetTypes().FirstOrDefault(t => string.Equals(t.Name, name, StringComparison.Ordinal));

    private static void Set(object target, string member, object? value)
    {
        var type = target.GetType();
        if (type.GetProperty(member) is { CanWrite: true } property)
            property.SetValue(target, Convert(value, property.PropertyType));
        else if (type.GetField(member) is { } field)
            field.SetValue(target, Convert(value, field.FieldType));
        else
            D.Log?.Warning("[NamedLogic] {0} has no member {1}", type.Name, member);
    }

    private static object? Convert(object? value, Type to) =>
        value is int number && to.IsEnum ? Enum.ToObject(to, number) : value;
}
