/*
 * Moves the foundation cards around a closed outline using 52 slots, each with its own travelling
 * aim point. Enter creates the slots and starts Parade, which hands them cards one by one, while
 * OnUpdate advances every slot, with or without a card. Exit stops the task and restores the
 * cards' scale, not their positions.
 */
using System.Collections;
using Patience.Game.Engine.Model;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Timing;

namespace Patience.Game.TableView.Win;

/// <summary>The shape parade: the foundation cards fly one by one onto a shape's outline and circle along it.</summary>
public sealed class WinEffectPath(Component host, WinEffectPathData pathData) : WinEffectBase
{
    /// <summary>Seconds between cards joining.</summary>
    public const float JoinInterval = 1f / 30f;

    private readonly List<WinEffectPathEffect> _effects = new(52);
    private Routine? _effectHandle;

    /// <summary>The slots of the parade.</summary>
    public IReadOnlyList<WinEffectPathEffect> Slots => _effects;

    /// <inheritdoc />
    public override void Enter(Action? onComplete)
    {
        base.Enter(onComplete);
        if (pathData.WayPoints.Length != WinEffectPathDefine.PointCount)
        {
            Complete();
            return;
        }
        // Slot 0 starts at point 51, slot 1 at 50, and aims move towards higher points, so each
        // card trails the one before it.
        for (var k = 0; k < WinEffectPathDefine.PointCount; k++)
            _effects.Add(new WinEffectPathEffect(pathData, WinEffectPathDefine.PointCount - 1 - k));
        _effectHandle = host.StartTask(Parade());
    }

    /// <inheritdoc />
    public override void Exit()
    {
        _effectHandle?.Stop();
        _effectHandle = null;
        foreach (var effect in _effects)
            effect.Restore();
        _effects.Clear();
    }

    /// <inheritdoc />
    public override void OnUpdate(FrameTime time)
    {
        foreach (var effect in _effects)
            effect.Step(time.Delta);
    }

    private IEnumerator Parade()
    {
        var next = 0;
        if (ChessView.Instance is { } view)
        {
            for (var f = 0; f < 4 && next < _effects.Count; f++)
            {
                var cards = view.Chess.ResultData.GetCardsById((HolderId)f)!;
                // Each foundation is emptied from its last card down before the next begins.
                for (var i = cards.Count - 1; i >= 0 && next < _effects.Count; i--)
                {
                    var card = view.CardViews[cards[i].Index];
                    card.UI.Owner.BringToFront();
                    Sound.SoundMgr.Inst?.PlaySound(SoundIndex.CardFlip);
                    _effects[next++].Start(card.Transform);
                    yield return Wait.Seconds(JoinInterval);
                }
            }
        }
        // Slots run at 1.5 times frame time, so the delay is shortened to match: 1.2 becomes 0.8
        // seconds.
        yield return Wait.Seconds(pathData.LastDelayTime / WinEffectPathEffect.SpeedScale);
        // Completion does not halt the parade; cards keep circling until Exit clears the slots.
        Complete();
    }
}
