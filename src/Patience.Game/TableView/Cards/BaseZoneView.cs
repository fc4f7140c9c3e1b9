using System.Numerics;
using Patience.Game.Engine.Model;

namespace Patience.Game.TableView.Cards;

/// <summary>One zone of the table on screen: where its holders stand and how it re-lays a holder's cards.</summary>
public abstract class BaseZoneView(ChessView parent)
{
    /// <summary>The table view that owns the zone.</summary>
    protected ChessView Parent { get; } = parent;

    /// <summary>Re-lays a holder's cards; a zone without a layout of its own does nothing.</summary>
    public virtual void SortHolderCards(HolderId holderId, bool sort = true, bool anim = true, bool force = false, Action? callback = null)
    {
    }

    /// <summary>Where the index-th card of a holder stands; the zero vector for a zone without holders.</summary>
    public virtual Vector3 GetHolderSlotsPos(HolderId holderId, int index) => Vector3.Zero;
}
