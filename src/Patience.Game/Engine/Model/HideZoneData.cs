namespace Patience.Game.Engine.Model;

/// <summary>The stock (holder A, face down, last card drawn next) and the waste (holder B, last card playable).</summary>
public sealed class HideZoneData : BaseZoneData
{
    /// <summary>Makes the empty stock and waste.</summary>
    public HideZoneData() : base(Zone.Hide, 2)
    {
    }

    /// <summary>The stock, top last.</summary>
    public List<CardData> Stock => Holder(0);

    /// <summary>The waste, top last.</summary>
    public List<CardData> Waste => Holder(1);
}
