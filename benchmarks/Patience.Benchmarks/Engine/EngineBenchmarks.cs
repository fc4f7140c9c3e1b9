using BenchmarkDotNet.Attributes;
using Patience.Game.Engine.Commands;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Play;

namespace Patience.Benchmarks.Engine;

/// <summary>The rules alone: one hint evaluation, and one move with its undo, on a game part-way along.</summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    ChessData _chess = null!;
    TablePlay _play = null!;
    CardData _card = null!;
    HolderId _target;

    /// <summary>Plays a seeded game part-way, to a table with a legal pile-to-pile move.</summary>
    [GlobalSetup]
    public void Setup()
    {
        for (var seed = 1; ; seed++)
        {
            var record = new GameRecord();
            _chess = new ChessData(record, new TableSettings(), new Random(seed));
            _play = new TablePlay(_chess);
            _play.Start("");
            for (var i = 0; i < 12; i++)
                _play.ClickStock();
            foreach (var c in _chess.CacheCards)
            {
                if (c.ZoneType != Zone.Play || !c.IsUnlock)
                    continue;
                foreach (var r in _chess.CheckNextTargets(c))
                {
                    if (r.ToZone == Zone.Play)
                    {
                        _card = c;
                        _target = r.ToHolderId;
                        return;
                    }
                }
            }
        }
    }

    /// <summary>One evaluation of every hint rule.</summary>
    [Benchmark]
    public int HintEvaluation()
    {
        _chess.TipData.DoCheck();
        return _chess.TipData.CheckResults.Count;
    }

    /// <summary>A pile-to-pile move as the player makes it, then its undo.</summary>
    [Benchmark]
    public bool MoveAndUndo()
    {
        var cmd = CardCmdFactory.Create(_card.Index, Zone.Play, Zone.Play, _target)!;
        cmd.DoCmd(_chess);
        _chess.UndoData.Record(cmd);
        return _chess.UndoData.Undo();
    }

    /// <summary>The same move through the player's whole follow-up (decision metrics, step score, hint reset, move count).</summary>
    [Benchmark]
    public bool DragAndUndo()
    {
        _play.DragTo(_card, Zone.Play, _target);
        return _play.Undo();
    }
}
