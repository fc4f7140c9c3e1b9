using Patience.Game.Frame.Resources;

namespace Patience.Game.Engine.Model;

/// <summary>One candidate move: the card to move, where it lies and where it goes. Pooled per thread.</summary>
public sealed class CheckResult : StackFactory<CheckResult>, IStackObject
{
    /// <summary>The kind of suggestion, None for a plain target.</summary>
    public HintType HintType { get; set; }

    /// <summary>The rank of the rule that produced it.</summary>
    public int Order { get; set; } = -1;

    /// <summary>The card to move (with the cards above it, in a pile); none for a stock reset.</summary>
    public CardData? Target { get; set; }

    /// <summary>The source zone, set by <see cref="SetFormInfo"/>.</summary>
    public Zone FromZone { get; set; }

    /// <summary>The source holder, set by <see cref="SetFormInfo"/>.</summary>
    public HolderId FromHolderId { get; set; } = HolderId.None;

    /// <summary>The destination zone.</summary>
    public Zone ToZone { get; set; }

    /// <summary>The destination holder.</summary>
    public HolderId ToHolderId { get; set; } = HolderId.None;

    /// <summary>A pooled result for a card going to a holder.</summary>
    public static CheckResult Create(CardData? target, Zone toZone, HolderId toHolder, HintType type = HintType.None, int order = -1)
    {
        var r = Create();
        r.Target = target;
        r.ToZone = toZone;
        r.ToHolderId = toHolder;
        r.HintType = type;
        r.Order = order;
        return r;
    }

    /// <summary>Back to the state of a new instance.</summary>
    public void Reset()
    {
        HintType = HintType.None;
        Order = -1;
        Target = null;
        FromZone = Zone.None;
        FromHolderId = HolderId.None;
        ToZone = Zone.None;
        ToHolderId = HolderId.None;
    }

    /// <summary>Copies all seven fields.</summary>
    public void CopyFrom(CheckResult other)
    {
        HintType = other.HintType;
        Order = other.Order;
        Target = other.Target;
        FromZone = other.FromZone;
        FromHolderId = other.FromHolderId;
        ToZone = other.ToZone;
        ToHolderId = other.ToHolderId;
    }

    /// <summary>Both move the same card from the same place; the destination is not compared.</summary>
    public bool IsSameMove(CheckResult other) =>
        Target is { } a && other.Target is { } b
        && a.CardValue == b.CardValue && a.CardStyle == b.CardStyle
        && a.HolderId == b.HolderId && a.ZoneType == b.ZoneType;

    /// <summary>Records where the target lies now.</summary>
    public void SetFormInfo()
    {
        FromZone = Target?.ZoneType ?? Zone.None;
        FromHolderId = Target?.HolderId ?? HolderId.None;
    }

    /// <summary>A log line describing the move.</summary>
    public override string ToString()
    {
        if (Target is null && ToZone == Zone.Hide && ToHolderId == HolderId.A)
            return "Reset Hint Zone";
        var from = Target is null ? "" : $"{HintType}: On {Target.ZoneType} Zone, {Target.CardValue} of {Target.CardStyle} ";
        return from + $"move to {ToZone}, holder is {ToHolderId}, id is {Target?.Index ?? -1}";
    }
}
