/*
 * Paints a sample deal straight onto a canvas the caller owns. Draw asks Places for the top-left
 * corner of each spot, then paints from the bottom up, since whatever is drawn later covers what
 * is there. Its local functions put a soft shadow under each card before the card itself. The
 * shuffle has a fixed seed, so repeated runs can be compared.
 */
using SkiaSharp;

namespace Patience.Content.Art.Table;

/// <summary>A dealt game of classic cards laid out as the table shows it, for judging the art together.</summary>
public static class MockTable
{
    private const double Scale = 0.96;
    private const double CardW = CardLayout.Width * Scale, CardH = CardLayout.Height * Scale;
    /// <summary>
    /// These come to 18 for a face-down card and 63 for a face-up one.
    /// </summary>
    private const double DownStep = 0.2 * 93.75 * Scale, UpStep = 0.7 * 93.75 * Scale;

    /// <summary>Draws slots, a deal, a waste fan, two started foundations and a hint frame.</summary>
    public static void Draw(SKCanvas canvas, int width, int height, bool landscape)
    {
        var theme = ClassicTheme.Create();
        var pictures = TablePictures.All.ToDictionary(p => p.Name, p => p.Draw);
        var random = new Random(7);
        // The ace and two of hearts and the ace of spades are held back because they are drawn on
        // the foundations below.
        var deck = (from suit in CardSuits.All from rank in Enumerable.Range(1, 13) select (suit, rank))
            .Where(c => !(c.rank <= 2 && c.suit == CardSuit.Heart) && !(c.rank == 1 && c.suit == CardSuit.Spade))
            .OrderBy(_ => random.Next()).ToList();
        var (piles, foundations, stock, waste) = Places(width, landscape);

        void Card(System.Xml.Linq.XElement svg, (double X, double Y) at) => TableArtSheet.Draw(canvas, svg, at.X, at.Y, Scale);
        // Must run before its card, as the blurred shape, shifted 1 right and 3 down, would
        // otherwise cover the face.
        void Shadowed((double X, double Y) at)
        {
            using var shade = new SKPaint { Color = new SKColor(0, 0, 0, 70), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
            canvas.DrawRoundRect(new SKRect((float)at.X + 1, (float)at.Y + 3, (float)(at.X + CardW + 1), (float)(at.Y + CardH + 3)), 9, 9, shade);
        }
        void Face(CardSuit suit, int rank, (double X, double Y) at)
        {
            Shadowed(at);
            Card(CardFaceArt.Build(theme, suit, rank), at);
        }
        void Back((double X, double Y) at)
        {
            Shadowed(at);
            Card(CardBackArt.Build(theme), at);
        }

        // This order ties each suit to a foundation index: hearts at 0 and spades at 1, where the
        // started cards go. The lower-cased name must be a key in pictures, or the lookup throws.
        var suits = new[] { CardSuit.Heart, CardSuit.Spade, CardSuit.Diamond, CardSuit.Club };
        for (var i = 0; i < 4; i++)
            Card(pictures["foundation_holder_" + suits[i].ToString().ToLowerInvariant()](), foundations[i]);
        Face(CardSuit.Heart, 1, foundations[0]);
        Face(CardSuit.Heart, 2, foundations[0]);
        Face(CardSuit.Spade, 1, foundations[1]);
        Card(pictures["card_hint"](), stock);
        for (var i = 0; i < 3; i++)
            Back((stock.X, stock.Y - (i * 2)));
        for (var i = 0; i < 3; i++)
        {
            // The waste takes from the deck's end while the piles read from its front, so they
            // don't share a card.
            var (suit, rank) = deck[^1];
            deck.RemoveAt(deck.Count - 1);
            Face(suit, rank, (waste.X + (i * CardLayout.FanReveal * Scale * (landscape ? 0 : 1)), waste.Y + (i * (landscape ? 40 : 0))));
        }
        for (var p = 0; p < 7; p++)
        {
            Card(pictures["pile_holder"](), piles[p]);
            if (p == 0)
                continue;
            // y carries on from the face-down cards to the face-up ones. Pile 3 has backs at 0, 18
            // and 36 below its top, then faces at 54, 117 and 180.
            var y = piles[p].Y;
            for (var i = 0; i < p; i++, y += DownStep)
                Back((piles[p].X, y));
            var faceUp = p == 3 ? 3 : 1;
            for (var i = 0; i < faceUp; i++, y += UpStep)
            {
                // Pile 3 shows a set run, queen of spades, jack of hearts, ten of spades; the
                // others show one card from the deck.
                var (suit, rank) = p == 3 ? (i % 2 == 0 ? CardSuit.Spade : CardSuit.Heart, 12 - i) : deck[p];
                // Drawn before the face so the card lies on top, and moved out by the glow margin
                // so the frame surrounds it.
                if (p == 6 && i == faceUp - 1)
                    TableArtSheet.Draw(canvas, pictures["hint_frame"](), piles[p].X - (TablePictures.GlowMargin * Scale), y - (TablePictures.GlowMargin * Scale), Scale);
                Face(suit, rank, (piles[p].X, y));
            }
        }
    }

    private static ((double X, double Y)[] Piles, (double X, double Y)[] Foundations, (double X, double Y) Stock, (double X, double Y) Waste) Places(int width, bool landscape)
    {
        if (landscape)
        {
            const double gap = 26;
            // Seven cards and six fixed gaps, centred in the width.
            var left = (width - (7 * CardW) - (6 * gap)) / 2;
            var piles = Enumerable.Range(0, 7).Select(i => (left + (i * (CardW + gap)), 150.0)).ToArray();
            var foundations = Enumerable.Range(0, 4).Select(i => (110.0, 60 + (i * (CardH + 18)))).ToArray();
            return (piles, foundations, (width - 110 - CardW, 60.0), (width - 110 - CardW, 60 + CardH + 40));
        }
        else
        {
            // Eight equal gaps, one at each side and six between; a width below seven cards makes
            // them negative and the piles overlap.
            var gap = (width - (7 * CardW)) / 8;
            var column = Enumerable.Range(0, 7).Select(i => gap + (i * (CardW + gap))).ToArray();
            var piles = column.Select(x => (x, 560.0)).ToArray();
            var foundations = column.Take(4).Select(x => (x, 290.0)).ToArray();
            return (piles, foundations, (column[6], 290.0), (column[4] - (gap / 2), 290.0));
        }
    }
}
