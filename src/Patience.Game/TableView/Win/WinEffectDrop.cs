/*
 * Runs the falling-card celebration as a timed task plus a per-frame step. Enter starts Cascade,
 * which opens the trail, hides the cards, then shows and throws them one at a time into a shared
 * list. OnUpdate moves whatever that list holds, and Exit stops the task, frees the trail and
 * shows the cards again.
 */
using System.Collections;
using Patience.Game.Engine.Model;
using Patience.Game.Services.Device;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Timing;

namespace Patience.Game.TableView.Win;

/// <summary>
/// The drop cascade: kings first, each foundation in turn throws its card, which falls and bounces on the
/// floor line, leaving its trail on the table; every card stays where it comes to rest.
/// </summary>
public sealed class WinEffectDrop(Component host, Func<float> floorY, bool isRightHand, bool isLandscape) : WinEffectBase
{
    /// <summary>Seconds of each set-up step.</summary>
    public const float SetupStep = 1f / 30f;

    /// <summary>Seconds between thrown cards.</summary>
    public const float CardInterval = 1f / 6f;

    /// <summary>Seconds after the last card.</summary>
    public const float TailTime = 5f / 3f;

    private static readonly (float, float) PortraitY = (15, 20);
    private static readonly (float, float) PortraitLeftX = (-4, -2);
    private static readonly (float, float) PortraitRightX = (2, 6);
    /// <summary>
    /// Percent chance, by foundation, of a throw to the right: foundation 0 goes right every time,
    /// foundation 3 for rolls 0 to 34.
    /// </summary>
    private static readonly int[] PortraitRightRate = [100, 75, 50, 35];
    private static readonly (float, float)[] LandscapeY = [(10, 15), (15, 28), (28, 39), (40, 45)];
    private static readonly (float, float) LandscapeX = (6, 8);

    private readonly List<WinEffectDropCard> _effects = new(52);
    private Routine? _effectHandle;
    private WinEffectTrail? _trail;

    /// <summary>The falling cards.</summary>
    public IReadOnlyList<WinEffectDropCard> Cards => _effects;

    /// <summary>Whether the portrait throws are used: in portrait, and on a 4:3 screen in either orientation.</summary>
    public bool UsesPortraitPhysics => !isLandscape || DeviceDefine.IsLowAspectRatio();

    /// <inheritdoc />
    public override void Enter(Action? onComplete)
    {
        // The callback has to be stored before the task runs, because Cascade ends by calling
        // Complete.
        base.Enter(onComplete);
        _effectHandle = host.StartTask(Cascade());
    }

    /// <inheritdoc />
    public override void Exit()
    {
        _effects.Clear();
        _effectHandle?.Stop();
        _effectHandle = null;
        _trail?.Dispose();
        _trail = null;
        // Cascade hides the whole deck, so a win left midway would otherwise keep the unthrown
        // cards invisible.
        if (ChessView.Instance is { } view)
        {
            foreach (var card in view.CardViews.Values)
                card.SetActive(true);
        }
    }

    /// <inheritdoc />
    public override void OnUpdate(FrameTime time)
    {
        foreach (var effect in _effects)
            effect.Step(time.Delta);
    }

    private IEnumerator Cascade()
    {
        yield return Wait.Seconds(SetupStep);
        if (ChessView.Instance is not { } view)
        {
            // With no table there is nothing to throw, but the caller still gets its completion.
            Complete();
            yield break;
        }
        _trail = WinEffectTrail.Open(view.CardTable);
        // The cards stay visible for two steps with the trail open, so the uncleared raster keeps
        // their picture after they are hidden below.
        yield return Wait.Seconds(SetupStep * 2);
        foreach (var card in view.CardViews.Values)
            card.SetActive(false);
        var random = host.World!.Random;
        // Level is an index into each foundation, so one card leaves each pile per round. A full
        // deck takes about 0.1 + 52/6 + 1.67 = 10.4 seconds.
        for (var level = 12; level >= 0; level--)
        {
            for (var f = 0; f < 4; f++)
            {
                var cards = view.Chess.ResultData.GetCardsById((HolderId)f)!;
                if (cards.Count <= level)
                    continue;
                var card = view.CardViews[cards[level].Index];
                card.SetActive(true);
                card.UI.Owner.BringToFront();
                Sound.SoundMgr.Inst?.PlaySound(SoundIndex.CardFlip);
                var (vx, vy) = Throw(f, random);
                // Left-hand play mirrors the throw by negating its horizontal speed. The floor is
                // read anew for each card, so a change affects only later throws.
                _effects.Add(new WinEffectDropCard(card.Transform, isRightHand ? vx : -vx, vy, floorY(), UsesPortraitPhysics, random));
                yield return Wait.Seconds(CardInterval);
            }
        }
        yield return Wait.Seconds(TailTime);
        Complete();
    }

    private (float X, float Y) Throw(int foundation, Random random)
    {
        if (UsesPortraitPhysics)
        {
            var y = Between(PortraitY, random);
            var right = PortraitRightRate[foundation % 4] > random.Next(0, 100);
            return (Between(right ? PortraitRightX : PortraitLeftX, random), y);
        }
        // Later foundations throw higher: under a gravity of 120, a speed of 10 rises about 0.4
        // units and 45 about 8.4.
        return (Between(LandscapeX, random), Between(LandscapeY[Math.Min(foundation, 3)], random));
    }

    private static float Between((float Min, float Max) range, Random random) =>
        range.Min + ((float)random.NextDouble() * (range.Max - range.Min));
}
