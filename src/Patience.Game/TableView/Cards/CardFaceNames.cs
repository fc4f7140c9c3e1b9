using Patience.Game.Persistence.Config.Tables;

namespace Patience.Game.TableView.Cards;

/// <summary>The sprite name of each card's face: the card table's face column, else the art's own naming.</summary>
public static class CardFaceNames
{
    private static readonly string[] Suits = ["Club", "Heart", "Diamond", "Spade"];

    private static readonly string[] Ranks =
        ["One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten", "Jack", "Queen", "King"];

    /// <summary>The face sprite of a card index 0..51.</summary>
    public static string Of(int index) =>
        ConfCardAsset.Get(index) is { CardFace.Length: > 0 } row ? row.CardFace : Default(index);

    /// <summary>The art's own name of a face ("ClubOne" … "SpadeKing").</summary>
    public static string Default(int index) => Suits[index / 13] + Ranks[index % 13];
}
