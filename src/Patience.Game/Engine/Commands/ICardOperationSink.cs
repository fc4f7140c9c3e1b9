using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>Where every card operation is reported: the collect targets and the game listeners.</summary>
public interface ICardOperationSink
{
    /// <summary>One card moved, was turned up (<paramref name="isFlip"/>) or turned down.</summary>
    void OperateCard(Zone from, Zone to, CardData card, CardOperateType type, bool isFlip);

    /// <summary>A run move begins.</summary>
    void StartOperateCard(Zone from, Zone to, CardOperateType type);

    /// <summary>A run move ends.</summary>
    void EndOperateCard(Zone from, Zone to, CardOperateType type);
}
