using System.Numerics;
using Patience.Game.Engine.Model;

namespace Patience.Game.TableView.Cards;

/// <summary>
/// The way a card flies to a place beside the piles (the foundations down the side of a wide table): straight when
/// that crosses no other pile's card, else down under the piles' feet, along beneath them and up to its place, so a
/// flight never sweeps over a long pile.
/// </summary>
public static class FlightPath
{
    /// <summary>Samples along a straight flight checked against the piles' cards.</summary>
    public const int Samples = 24;

    /// <summary>Clear felt kept between a flying card and the piles' feet, in world units.</summary>
    public const float Clearance = 0.2f;

    /// <summary>The waypoints between the card and <paramref name="target"/>, or none when the straight way is clear.</summary>
    public static IReadOnlyList<Vector3> Around(ChessView table, CardView moving, Vector3 target)
    {
        var half = HalfSize(moving);
        var start = moving.Transform.Position;
        // The cards of the pile it leaves overlap it by design, and it leaves them straight down.
        var piles = PileCards(table, moving).Where(r => MathF.Abs(((r.Min.X + r.Max.X) / 2) - start.X) >= half.X).ToList();
        if (piles.Count == 0)
            return [];
        var (left, right) = (piles.Min(r => r.Min.X), piles.Max(r => r.Max.X));
        // Only a place beside the piles can be reached round them; one above them is reached straight.
        if (target.X > left && target.X < right)
            return [];
        if (!Crosses(start, target, half, piles))
            return [];
        var under = PileCards(table, moving).Min(r => r.Min.Y) - half.Y - Clearance;
        var beside = Beside(target.X, left, right);
        // From a pile it drops straight under its foot; from beside the piles (the waste) it slips down the gap
        // between them and its place, clear of the controls that stand under the waste.
        var down = start.X > left && start.X < right ? start.X : Beside(start.X, left, right);
        return start.Y > under ? [new Vector3(down, under, start.Z), new Vector3(beside, under, start.Z)] : [new Vector3(beside, under, start.Z)];
    }

    // Half way between a place beside the piles and the piles' edge on its side.
    static float Beside(float x, float left, float right) => x <= left ? (left + x) / 2 : (right + x) / 2;

    /// <summary>Whether a card flown straight from one point to another overlaps any of the cards.</summary>
    public static bool Crosses(Vector3 from, Vector3 to, Vector2 half, IReadOnlyList<(Vector2 Min, Vector2 Max)> cards)
    {
        for (var i = 1; i < Samples; i++)
        {
            var at = Vector3.Lerp(from, to, i / (float)Samples);
            if (cards.Any(r => at.X + half.X > r.Min.X && at.X - half.X < r.Max.X && at.Y + half.Y > r.Min.Y && at.Y - half.Y < r.Max.Y))
                return true;
        }
        return false;
    }

    // The resting cards of the piles, as world rectangles; the moving card and the cards above it are not in the way.
    static IEnumerable<(Vector2 Min, Vector2 Max)> PileCards(ChessView table, CardView moving)
    {
        foreach (var card in table.CardViews.Values)
        {
            if (card == moving || card.Data.ZoneType != Zone.Play)
                continue;
            var half = HalfSize(card);
            var at = table.SlotOf(card.Data);
            yield return (new Vector2(at.X - half.X, at.Y - half.Y), new Vector2(at.X + half.X, at.Y + half.Y));
        }
    }

    static Vector2 HalfSize(CardView card)
    {
        if (card.UI.Owner.Rect is not { } rect)
            return Vector2.Zero;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(MathF.Abs(corners[2].X - corners[0].X), MathF.Abs(corners[2].Y - corners[0].Y)) / 2;
    }
}
