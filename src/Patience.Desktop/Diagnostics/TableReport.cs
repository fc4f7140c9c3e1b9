using System.Globalization;
using System.Text;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.TableView.Cards;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;

namespace Patience.Desktop.Diagnostics;

/// <summary>
/// For checking the real window from outside (<c>--table-report FILE</c>, hidden; never in normal play): the game
/// on the table as a JSON object in FILE, rewritten whenever it changes: the window's size, the move count, whether
/// any card is still on its way, and for each card its place in the model, the middle of its view and the middle of
/// the slot the model gives it, in window units (a squeezed long pile stands closer than its slots). A script can then tell whether the cards stand where the model has
/// them, and how many moves were made.
/// </summary>
internal sealed class TableReport(string path)
{
    // Often enough that a script waits for a settled table a moment at most, seldom enough to cost nothing.
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(0.1);
    private TimeSpan? _lastCheck;
    private string _written = "";

    /// <summary>Call once a frame, after it ran; writes the file when the table differs from what was written.</summary>
    public void Update(TimeSpan now, World world, WindowScreen screen, (int Width, int Height) window)
    {
        if (now - _lastCheck < Interval)
            return;
        _lastCheck = now;
        var text = Describe(world, screen, window);
        if (text == _written)
            return;
        var temporary = path + ".new";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
        _written = text;
    }

    private static string Describe(World world, WindowScreen screen, (int Width, int Height) window)
    {
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $"{{\"window\":[{window.Width},{window.Height}]");
        if (ChessManager.Instance is { } manager && ChessView.Instance is { } view)
        {
            var chess = manager.Chess;
            var moving = chess.CacheCards.Any(c => !view.CardViews[c.Index].IsReady);
            json.Append(CultureInfo.InvariantCulture,
                $",\"state\":\"{manager.Record.GameState}\",\"moves\":{manager.Record.Move},\"draw\":{(chess.IsDraw3CardMode ? 3 : 1)},\"moving\":{(moving ? "true" : "false")},\"cards\":[");
            var first = true;
            foreach (var card in chess.CacheCards)
            {
                var cardView = view.CardViews[card.Index];
                var (x, y) = ToWindow(world, screen, cardView.Transform.Position);
                var (slotX, slotY) = ToWindow(world, screen, view.SlotOf(card));
                json.Append(first ? "" : ",");
                json.Append(CultureInfo.InvariantCulture,
                    $"{{\"card\":{card.Index},\"zone\":\"{card.ZoneType}\",\"holder\":{(int)card.HolderId},\"at\":{IndexInHolder(chess, card)},\"up\":{Bool(card.IsUnlock)},\"face\":{Bool(cardView.IsShowingFace)},\"x\":{x:F1},\"y\":{y:F1},\"slot\":[{slotX:F1},{slotY:F1}],\"squeezed\":{Bool(card.ZoneType == Zone.Play && view.PlayView.IsCompressed(card.HolderId))}}}");
                first = false;
            }
            json.Append(']');
        }
        json.Append("}\n");
        return json.ToString();
    }

    private static string Bool(bool value) => value ? "true" : "false";

    private static int IndexInHolder(ChessData chess, CardData card)
    {
        BaseZoneData? zone = card.ZoneType switch
        {
            Zone.Play => chess.PlayData,
            Zone.Result => chess.ResultData,
            Zone.Hide => chess.HideData,
            _ => null,
        };
        return zone?.GetCardsById(card.HolderId)?.IndexOf(card) ?? -1;
    }

    private static (float X, float Y) ToWindow(World world, WindowScreen screen, System.Numerics.Vector3 position)
    {
        var point = world.Camera.WorldToScreen(position);
        return screen.ToWindow(point.X, point.Y);
    }
}
