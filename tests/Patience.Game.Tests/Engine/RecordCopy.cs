/*
 * Turns the engine's part of a game record into JSON and back, so that its state can move to
 * another record as text. Of projects the record onto the private Saved shape, with cards as id
 * and flip pairs and collection cards as four-part tuples. Into reads that shape and builds new
 * tokens and cards in the record it is handed. The two must cover the same fields, since one
 * handled on one side only is lost on the way.
 */
using System.Text.Json;
using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Model;

namespace Patience.Game.Tests.Engine;

/// <summary>Carries the engine's fields of a game record through text, as a save file would.</summary>
static class RecordCopy
{
    sealed record Saved(
        StateGame State, PlayType PlayType, bool Draw3, string? Deal, int Move,
        List<List<(int, bool)>> Play, List<List<(int, bool)>> Result, List<List<(int, bool)>> Hide,
        string? Undo, string? CmdData, List<string> Segments,
        List<(CollectionType, CollectionMethod, CardStyle, CardValue)> Targets,
        Dictionary<int, (CollectionType, CollectionMethod, CardStyle, CardValue)> Collected);

    /// <summary>
    /// Tuple elements are fields, which System.Text.Json skips by default; without this option each
    /// card would be written as an empty object.
    /// </summary>
    static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    public static string Of(GameRecord r) => JsonSerializer.Serialize(new Saved(
        r.GameState, r.NowGamePlayType, r.IsDraw3Mode, r.CardData, r.Move,
        Tokens(r.PlayZone), Tokens(r.ResultZone), Tokens(r.HideZone),
        r.UndoCmdText, r.CmdData, [.. r.CmdDataArray],
        [.. r.TargetCollections.Select(Tuple)],
        r.Collections.ToDictionary(p => p.Key, p => Tuple(p.Value))), s_options);

    /// <summary>
    /// Expects a fresh record: the zones are cleared before they are filled, but segments and
    /// targets are appended to what is there, and collected entries replace only equal keys.
    /// </summary>
    public static void Into(string text, GameRecord r)
    {
        var s = JsonSerializer.Deserialize<Saved>(text, s_options)!;
        r.GameState = s.State;
        r.NowGamePlayType = s.PlayType;
        r.IsDraw3Mode = s.Draw3;
        r.CardData = s.Deal;
        r.Move = s.Move;
        Fill(r.PlayZone, s.Play);
        Fill(r.ResultZone, s.Result);
        Fill(r.HideZone, s.Hide);
        r.UndoCmdText = s.Undo;
        r.CmdData = s.CmdData ?? "";
        r.CmdDataArray.AddRange(s.Segments);
        r.TargetCollections.AddRange(s.Targets.Select(Card));
        foreach (var (k, v) in s.Collected)
            r.Collections[k] = Card(v);
    }

    static List<List<(int, bool)>> Tokens(List<List<CardToken>> zone) => [.. zone.Select(h => h.Select(c => (c.Id, c.Flip)).ToList())];

    static void Fill(List<List<CardToken>> zone, List<List<(int Id, bool Flip)>> saved)
    {
        zone.Clear();
        zone.AddRange(saved.Select(h => h.Select(c => new CardToken { Id = c.Id, Flip = c.Flip }).ToList()));
    }

    static (CollectionType, CollectionMethod, CardStyle, CardValue) Tuple(CollectionCard c) => (c.Type, c.Method, c.Style, c.Value);

    static CollectionCard Card((CollectionType T, CollectionMethod M, CardStyle S, CardValue V) c) => new(c.T, c.M, c.S, c.V);
}
