using Patience.Game.Frame.UI;

namespace Patience.Game.Frame.Logic;

/// <summary>Opens the no-move dialog, which offers the wand or a new game.</summary>
public sealed class NoMoveFailUILogic : IUILogic
{
    /// <summary>The no-move dialog's class name.</summary>
    public const string NodeName = "MagicWandFailNode";

    /// <inheritdoc />
    public void Prepare(object? data)
    {
    }

    /// <inheritdoc />
    public void DoLogic()
    {
        if (UITypes.FindNode(NodeName) is { } type)
            MainPage.Instance?.OpenNode(type, OpenPolicy.Default);
    }
}
