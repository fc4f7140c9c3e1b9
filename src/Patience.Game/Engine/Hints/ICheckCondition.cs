using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>One hint rule: recognises one kind of move and appends its suggestions.</summary>
public interface ICheckCondition
{
    /// <summary>The rule's order number, 1001 to 1018.</summary>
    int GetOrder();

    /// <summary>The kind of suggestion it yields: its order number minus 1000.</summary>
    HintType GetHintType();

    /// <summary>Appends zero or more suggestions; never removes or reorders entries.</summary>
    void DoCheck(List<CheckResult> results, ChessData chess);
}
