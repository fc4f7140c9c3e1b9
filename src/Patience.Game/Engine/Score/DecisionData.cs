using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Score;

/// <summary>Counts how many real choices the suggestion list offered before each move.</summary>
public sealed class DecisionData
{
    const int SlotCount = 14;
    const int FoundationSlot = 7;
    const int HideSlot = 11;
    const int FromCapacity = 8;
    const int StartMoves = 15;

    readonly ChessData _chess;
    readonly Dictionary<CardData, int> _fromInfo = new(FromCapacity);
    readonly int[] _toInfo = new int[SlotCount];

    /// <summary>Makes the metrics of a table.</summary>
    public DecisionData(ChessData chess) => _chess = chess;

    /// <summary>The chosen move when its destination was contended, else nothing.</summary>
    public CheckResult? LastDecisionResult { get; private set; }

    /// <summary>The destination slot: piles 0-6, foundations 7-10, stock 11, waste 12, else 0.</summary>
    public static int GetToZoneHolderId(CheckResult r) => r.ToZone switch
    {
        Zone.Play => (int)r.ToHolderId,
        Zone.Result => (int)r.ToHolderId + FoundationSlot,
        Zone.Hide => (int)r.ToHolderId + HideSlot,
        _ => 0,
    };

    /// <summary>Counts the choices before a move (or a stock click or wand move, without one).</summary>
    public void SetDecisionCount(CheckResult? move)
    {
        LastDecisionResult = null;
        if (_chess.IsAutoFill())
            return;
        var list = _chess.TipData.CheckResults;
        var k = list.Count;
        int start = 0, end = 0, rest;
        if (k <= 2)
        {
            rest = k == 2 ? 1 : 0;
        }
        else
        {
            _fromInfo.Clear();
            Array.Clear(_toInfo);
            foreach (var s in list)
            {
                if (s.Target is { } c)
                    _fromInfo[c] = _fromInfo.GetValueOrDefault(c) + 1;
                _toInfo[GetToZoneHolderId(s)]++;
            }
            var d = move is null ? -1 : GetToZoneHolderId(move);
            foreach (var s in list)
            {
                if (s.Target is not { } c)
                    continue;
                var i = GetToZoneHolderId(s);
                if (_fromInfo[c] > 1 && _toInfo[i] == 1)
                {
                    start += _fromInfo[c];
                    _fromInfo[c] = 0;
                }
                if (_toInfo[i] > 1 && _fromInfo[c] == 1)
                {
                    if (!(c.CardValue == CardValue.King && _chess.PlayData.GetEmptyZoneCount() > 1))
                        end += _toInfo[i];
                    _toInfo[i] = 0;
                    if (i == d)
                        LastDecisionResult = move;
                }
            }
            rest = k - 1 - start - end;
        }
        var record = _chess.Record;
        record.HintRounds++;
        if (record.Move <= StartMoves)
            record.HintStartTotal += k - 1;
        record.DecisionEndCount += end;
        record.DecisionStartCount += start;
        record.HintTotal += rest;
    }

    /// <summary>After the move: a good contended choice left its holder empty or with a playable top.</summary>
    public void SetDecisionValue()
    {
        if (LastDecisionResult is not { } m)
            return;
        var top = _chess.GetLastCard(m.FromZone, m.FromHolderId);
        if (top is null || _chess.HasNextTarget(top))
            _chess.Record.DecisionValue++;
    }
}
