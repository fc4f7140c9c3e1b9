using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Device;

namespace Patience.Game.TableView.Cards;

/// <summary>Where the cards of the seven piles stand, and the compression that keeps a long pile above the bottom limit.</summary>
public sealed class PlayZoneView(ChessView parent) : BaseZoneView(parent)
{
    /// <summary>The step between face-up cards.</summary>
    public const float UnlockStep = 0.7f;

    /// <summary>The step between face-down cards.</summary>
    public const float LockedStep = 0.2f;

    /// <summary>The step between face-down cards on a 4:3 screen.</summary>
    public const float LowAspectLockedStep = 0.12f;

    private readonly bool[] _customUnlockSize = new bool[7];
    private float _sortLockedCardsSize = LockedStepForScreen();

    /// <summary>Whether the pile's face-up cards use a compressed step.</summary>
    public bool IsCompressed(HolderId id) => _customUnlockSize[(int)id];

    /// <summary>Sets the face-down step again for the screen.</summary>
    public void SetLockedCardSize() => _sortLockedCardsSize = LockedStepForScreen();

    /// <summary>The default place of the index-th card of a pile (0 at the bottom).</summary>
    public Vector3 GetHolderPosition(HolderId id, int index)
    {
        if (index < 0)
        {
            D.Error("[PlayZoneView] Index out of range");
            index = 0;
        }
        var holder = Parent.CardTable.PlayHolders[(int)id].Position;
        var locked = Parent.Chess.PlayData.GetLockCount(id);
        var drop = index <= locked ? index * _sortLockedCardsSize : (locked * _sortLockedCardsSize) + ((index - locked) * UnlockStep);
        return holder with { Y = holder.Y - drop };
    }

    /// <summary>Where a card dropped on the pile would go, for the hint.</summary>
    public Vector3 GetHolderPositionForTip(HolderId id, int index)
    {
        if (!_customUnlockSize[(int)id])
            return GetHolderPosition(id, index);
        var cards = Parent.Chess.PlayData.GetCardsById(id)!;
        if (cards.Count < 2)
        {
            D.Error("[PlayZoneView] Get tip position error");
            return GetHolderPosition(id, index);
        }
        var top = Parent.CardViews[cards[^1].Index].Transform.Position;
        var below = Parent.CardViews[cards[^2].Index].Transform.Position;
        return top + (top - below);
    }

    /// <inheritdoc />
    /// <remarks>A pile's cards take no arrival action: their moves do not take over callbacks.</remarks>
    public override void SortHolderCards(HolderId holderId, bool sort = true, bool anim = true, bool force = false, Action? callback = null)
    {
        if (callback is not null)
            D.Error("CardView: Callback must be null");
        SortCards(holderId, anim, force);
    }

    /// <inheritdoc />
    public override Vector3 GetHolderSlotsPos(HolderId holderId, int index) => GetHolderPosition(holderId, index);

    /// <summary>Re-lays a pile: untouched while it fits uncompressed, else stepped down to the bottom limit.</summary>
    public void SortCards(HolderId id, bool isAnim, bool isForce = false, int reduce = 0)
    {
        var cards = Parent.Chess.PlayData.GetCardsById(id);
        if (cards is null)
            return;
        var limit = Parent.CardTable.BottomLimit.Position.Y;
        var k = (int)id;
        if (cards.Count == 0)
        {
            _customUnlockSize[k] = false;
            return;
        }
        if (!isForce && GetHolderPosition(id, cards.Count - 1).Y >= limit && !_customUnlockSize[k])
            return;
        var laid = Math.Max(cards.Count - reduce, 0);
        var holder = Parent.CardTable.PlayHolders[k].Position;
        if (laid == 1)
        {
            _customUnlockSize[k] = false;
            Place(cards[0], holder, isAnim);
            return;
        }
        var y = holder.Y;
        var step = UnlockStep;
        var firstUp = true;
        for (var i = 0; i < laid; i++)
        {
            var card = cards[i];
            if (!card.IsUnlock)
            {
                Place(card, holder with { Y = y }, isAnim);
                y -= _sortLockedCardsSize;
                continue;
            }
            if (firstUp)
            {
                firstUp = false;
                Place(card, holder with { Y = y }, isAnim);
                step = CompressedStep(y, limit, cards.Count - 1 - i, k);
                continue;
            }
            y -= step;
            Place(card, holder with { Y = y }, isAnim);
        }
    }

    // The step that brings the pile's top card onto the limit; a top card alone (nothing above) keeps the full step.
    private float CompressedStep(float y, float limit, int above, int pile)
    {
        var c = above > 0 ? (y - limit) / above : 0f;
        if (c <= 0 || c > UnlockStep)
        {
            _customUnlockSize[pile] = false;
            return UnlockStep;
        }
        _customUnlockSize[pile] = true;
        return c;
    }

    private void Place(CardData card, Vector3 target, bool isAnim)
    {
        var view = Parent.CardViews[card.Index];
        if (isAnim)
            view.Moving(target, null, isSort: false, isComplete: false);
        else
            view.Transform.Position = target;
    }

    /// <summary>Forgets every compressed flag.</summary>
    public void ClearFlags() => Array.Clear(_customUnlockSize);

    private static float LockedStepForScreen() => DeviceDefine.IsLowAspectRatio() ? LowAspectLockedStep : LockedStep;
}
