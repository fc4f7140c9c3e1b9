using System.Reflection;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>
/// Runs a dialog mediator found by its class name, with an argument record filled member by member. Home
/// opens the screens of the other features through their mediators this way, so it builds and runs before
/// each of those features is part of the game; a missing mediator only makes the call answer false.
/// </summary>
public static class NamedLogic
{
    private const string RunMethod = "DoLogic";

    /// <summary>Whether the game has both the mediator class and its argument record.</summary>
    public static bool Exists(string logicName, string argName) => FindType(logicName) is not null && FindType(argName) is not null;

    /// <summary>
    /// Runs the mediator with a new argument record whose members (properties or fields, by name) take the
    /// given values; an integer sets an enumeration member by its number. False when anything is missing.
    /// </summary>
    public static bool TryRun(string logicName, string argName, params (string Member, object? Value)[] members)
    {
        if (UILogicMgr.Inst is not { } manager || FindType(logicName) is not { } logicType || FindType(argName) is not { } argType)
            return Skip(logicName);
        if (FindRun(logicType, argType) is not { } run)
            return Skip(logicName);
        try
        {
            var arg = Activator.CreateInstance(argType)!;
            foreach (var (member, value) in members)
                Set(arg, member, value);
            run.Invoke(manager, [arg]);
            return true;
        }
        catch (Exception e)
        {
            D.Error("[NamedLogic] {0} failed {1}", logicName, e.InnerException ?? e);
            return false;
        }
    }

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

    private static bool Skip(string logicName)
    {
        if (D.IsDebug)
            D.Log?.Info("[NamedLogic] {0} is not in the game yet", logicName);
        return false;
    }

    private static Type? FindType(string name) =>
        typeof(NamedLogic).Assembly.GetTypes().FirstOrDefault(t => string.Equals(t.Name, name, StringComparison.Ordinal));

    // The manager's generic run over the mediator type, taking the argument record (or one of its bases).
    private static MethodInfo? FindRun(Type logicType, Type argType)
    {
        foreach (var method in typeof(UILogicMgr).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
        {
            if (method.Name != RunMethod || !method.IsGenericMethodDefinition || method.GetGenericArguments().Length != 1)
                continue;
            var parameters = method.GetParameters();
            if (parameters.Length != 1)
                continue;
            try
            {
                var closed = method.MakeGenericMethod(logicType);
                if (closed.GetParameters()[0].ParameterType.IsAssignableFrom(argType))
                    return closed;
            }
            catch (ArgumentException)
            {
                // The mediator does not meet the method's constraints; try the next overload.
            }
        }
        return null;
    }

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
