using Patience.Game.Features;
using Patience.Game.Frame.Flow;

namespace Patience.Game.Frame.GameFlows;

/// <summary>The tasks dialog, when the game tasks are open and this win finished a task.</summary>
public sealed class GameFixTaskWork : Work
{
    /// <summary>Whether the tasks dialog shows after this win.</summary>
    public static bool Applies => FeatureHooks.HasNewFinishedTask?.Invoke() == true && FeatureHooks.OpenGameTasks is not null;

    /// <inheritdoc />
    public override bool Working => Applies;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        FeatureHooks.OpenGameTasks!(DoWorkSuccess);
    }
}
