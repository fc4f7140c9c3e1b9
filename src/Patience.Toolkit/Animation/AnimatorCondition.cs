namespace Patience.Toolkit.Animation;

/// <summary>A parameter test that a transition needs.</summary>
/// <param name="Parameter">The parameter's name.</param>
/// <param name="Kind">What the parameter must be.</param>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionKind Kind)
{
    /// <summary>The trigger <paramref name="name"/> is set (and is used up by the transition).</summary>
    public static AnimatorCondition Trigger(string name) => new(name, AnimatorConditionKind.Trigger);

    /// <summary>The boolean <paramref name="name"/> equals <paramref name="value"/>.</summary>
    public static AnimatorCondition Bool(string name, bool value) =>
        new(name, value ? AnimatorConditionKind.IsTrue : AnimatorConditionKind.IsFalse);
}

/// <summary>The kinds of parameter test.</summary>
public enum AnimatorConditionKind
{
    Trigger,
    IsTrue,
    IsFalse,
}
