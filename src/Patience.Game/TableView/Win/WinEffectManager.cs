using Patience.Game.TableView.Cards;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Game.TableView.Win;

/// <summary>Chooses, plays, steps and ends the celebration of a won game: the drop cascade or a shape parade.</summary>
public sealed class WinEffectManager : Component
{
    /// <summary>The percentage chance of the drop cascade after the first win.</summary>
    public const float DropEffectRate = 30;

    private static readonly WinEffectPathType[] PathList =
        [WinEffectPathType.Star, WinEffectPathType.Club, WinEffectPathType.Spade, WinEffectPathType.Diamond];

    private WinEffectBase? _effect;

    /// <summary>The total number of wins, counting this one; the first win always drops.</summary>
    public Func<int> WinCount { get; set; } = () => 1;

    /// <summary>
    /// The world y that a falling card's middle bounces on; by default half a card above the screen's bottom edge
    /// (<see cref="FootFloor"/>). The win overlay sets the HUD's floor line.
    /// </summary>
    public Func<float>? FloorY { get; set; }

    /// <summary>The running celebration.</summary>
    public WinEffectBase? Effect => _effect;

    /// <summary>Ends a running celebration, chooses a new one and starts it.</summary>
    public void Play(Action? onComplete)
    {
        _effect?.Exit();
        _effect = GetEffect();
        // Only the drop cascade has trails: a raster made ahead for them is let go.
        if (_effect is not WinEffectDrop && ChessView.Instance is { } view)
            WinEffectTrailAhead.Drop(view.CardTable);
        _effect.Enter(onComplete);
    }

    /// <summary>Ends the running celebration and forgets it.</summary>
    public void Stop()
    {
        _effect?.Exit();
        _effect = null;
    }

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time) => _effect?.OnUpdate(time);

    private WinEffectBase GetEffect()
    {
        var random = World!.Random;
        var right = TableHand.IsRightHand;
        if (WinCount() == 1 || random.Next(0, 100) < DropEffectRate)
            return new WinEffectDrop(this, FloorY ?? FootFloor, right, OrientManager.CurrentIsLandscape);
        var type = PathList[random.Next(0, 10000) % PathList.Length];
        return new WinEffectPath(this, WinEffectPathDefine.Create(type, right));
    }

    /// <summary>The floor for a card's middle when its lower edge lands on the bottom edge of the camera's view.</summary>
    public float FootFloor()
    {
        var camera = World!.Camera;
        return camera.Position.Y - camera.OrthographicSize + HalfCardHeight();
    }

    /// <summary>Half a card's height in world units, at the table's scale.</summary>
    public static float HalfCardHeight() =>
        ChessView.Instance is { } view ? Table.CardTableNode.CardSize.Y / 2 * view.CardTable.CardHolder.LossyScale.Y : 1.2f;
}
