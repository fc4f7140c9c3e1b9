using Patience.Game.Features;
using Patience.Game.Features.Common;
using Patience.Game.Frame.Flow;

namespace Patience.Game.Frame.GameFlows;

/// <summary>Plays the royal buff's aces at the start of a new random game when a buff level is reached.</summary>
public sealed class DoRoyalBuffWork : Work
{
    /// <inheritdoc />
    public override bool Working => GameStartWorkFlow.IsNewGame && CommonHandler.IsRoyalBuffCanUsing() && Level > 0;

    private static int Level => FeatureHooks.RoyalBuffCurrentLevel?.Invoke() ?? 0;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        CommonHandler.UsingRoyalBuff(Level, DoWorkSuccess);
    }
}
