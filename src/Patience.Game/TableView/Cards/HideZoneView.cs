using System.Numerics;
using Patience.Game.Engine.Model;

namespace Patience.Game.TableView.Cards;

/// <summary>The stock and the waste: the waste fans its last three cards, the top one always on the fan's end.</summary>
public sealed class HideZoneView(ChessView parent) : BaseZoneView(parent)
{
    /// <summary>The step of the waste fan.</summary>
    public const float FanStep = 0.5f;

    /// <summary>How far the fan reaches, from its first card to the top card.</summary>
    public const float FanReach = 1.0f;

    /// <summary>How many cards fan out.</summary>
    public const int FanCount = 3;

    /// <summary>The world position of the stock (A) or the waste (B) holder.</summary>
    public Vector3 GetHolderPosition(HolderId id) => Parent.CardTable.HideHolders[(int)id].Position;

    /// <summary>Where each waste card stands, bottom first.</summary>
    public Vector3[] WasteTargets() => WasteTargetsFor(Parent.Chess.HideData.Waste.Count);

    /// <summary>Where each of <paramref name="n"/> waste cards would stand, bottom first.</summary>
    public Vector3[] WasteTargetsFor(int n)
    {
        var targets = new Vector3[n];
        if (n == 0)
            return targets;
        var base0 = GetHolderPosition(HolderId.B);
        if (TableHand.IsRightHand)
            base0.X -= FanReach;
        var a = Math.Max(n - FanCount, 0);
        var x = n >= FanCount ? base0.X : base0.X + (FanStep * (FanCount - n));
        for (var i = 0; i < n; i++)
        {
            if (i > a)
                x += FanStep;
            targets[i] = base0 with { X = x };
        }
        return targets;
    }

    /// <inheritdoc />
    public override void SortHolderCards(HolderId holderId, bool sort = true, bool anim = true, bool force = false, Action? callback = null)
    {
        if (holderId == HolderId.B)
            SortCardsB(sort, anim, force, callback);
        else
            callback?.Invoke();
    }

    /// <inheritdoc />
    public override Vector3 GetHolderSlotsPos(HolderId holderId, int index) => GetHolderPosition(holderId);

    /// <summary>Lays out the waste fan; the callback follows the card that moves last.</summary>
    public void SortCardsB(bool isSort = true, bool isAnim = true, bool isForceAnim = false, Action? callback = null)
    {
        var waste = Parent.Chess.HideData.Waste;
        if (waste.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        var targets = WasteTargets();
        var a = Math.Max(waste.Count - FanCount, 0);
        var quiet = a - (2 * (Parent.Chess.Settings.IsDraw3CardMode ? 1 : 0));
        for (var i = 0; i < waste.Count; i++)
        {
            var view = Parent.CardViews[waste[i].Index];
            var last = i == waste.Count - 1 ? callback : null;
            if (isForceAnim)
                view.Moving(targets[i], last, isSort);
            else if (i < quiet)
                Set(view, targets[i], isSort, last);
            else if (isAnim)
                view.Moving(targets[i], last, isSort);
            else
                Set(view, targets[i], isSort, last);
        }
    }

    private static void Set(CardView view, Vector3 target, bool isSort, Action? callback)
    {
        view.SetPosition(target, isSort);
        callback?.Invoke();
    }
}
