namespace Patience.Content.Art.Rewards;

/// <summary>The materials of one treasure box: its body, its metal bands, its lock, its inside and its light.</summary>
/// <param name="Name">The box's sprite prefix.</param>
/// <param name="BodyLight">The lit top of the body's face.</param>
/// <param name="BodyDark">The shaded foot of the body's face.</param>
/// <param name="BandLight">The lit side of the metal bands.</param>
/// <param name="BandDark">The shaded side of the metal bands.</param>
/// <param name="Inside">The shadowed inside of the box and lid.</param>
/// <param name="Gem">The stone set in the lock, or null for a plain lock.</param>
/// <param name="Light">The colour of the glow and rays when it opens.</param>
/// <param name="Planks">Draws plank seams across the body.</param>
/// <param name="Studs">Draws rivets along the bands.</param>
public sealed record TreasureBoxStyle(
    string Name, string BodyLight, string BodyDark, string BandLight, string BandDark, string Inside,
    string? Gem, string Light, bool Planks, bool Studs)
{
    /// <summary>An oak chest with iron bands: the everyday box.</summary>
    public static readonly TreasureBoxStyle Wooden =
        new("BoxWood", "#B57A3E", "#6E4320", "#8C939B", "#4E545B", "#2A1708", null, "#FFE3A0", Planks: true, Studs: true);

    /// <summary>A steel-blue chest with bright silver bands and a sapphire.</summary>
    public static readonly TreasureBoxStyle Silver =
        new("BoxSilver", "#5C7FA6", "#2D4866", "#F2F5F8", "#9AA6B2", "#101C2A", "#4FB3E8", "#D8F0FF", Planks: false, Studs: true);

    /// <summary>A crimson royal chest with gold bands and a ruby.</summary>
    public static readonly TreasureBoxStyle Royal =
        new("BoxRoyal", "#C8283C", "#6E0F1E", RewardShapes.GoldLight, RewardShapes.GoldDeep, "#2A0810", "#E0405A", "#FFF2B8", Planks: false, Studs: false);

    /// <summary>The three boxes, in the order of their table ids 0, 1, 2.</summary>
    public static readonly IReadOnlyList<TreasureBoxStyle> All = [Wooden, Silver, Royal];
}
