using System.Numerics;
using Patience.Game.Engine.Model;

namespace Patience.Game.TableView.Cards;

/// <summary>The four foundations on screen: each card of a foundation stands on its holder.</summary>
public sealed class ResultZoneView(ChessView parent) : BaseZoneView(parent)
{
    /// <summary>The world position of a foundation's holder.</summary>
    public Vector3 GetHolderPosition(HolderId holderId) => Parent.CardTable.ResultHolders[(int)holderId].Position;

    /// <inheritdoc />
    public override Vector3 GetHolderSlotsPos(HolderId holderId, int index) => GetHolderPosition(holderId);
}
