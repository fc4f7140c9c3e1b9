using System.Numerics;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.Resources;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>
/// The coins of a month page: one on every completed day, in the cell's lower corner, taken from a pool when
/// the month is entered and given back when it is left.
/// </summary>
public sealed class CoinComponent : SimpleCalendarComponent
{
    private const float CoinShare = 0.42f;
    private static readonly Vector2 CornerShare = new(0.28f, -0.26f);

    private readonly Dictionary<long, Image> _coinsList = new(31);
    private ItemCache<Image>? _coinsPool;
    private float _cell;

    /// <summary>The day numbers that carry a coin now.</summary>
    public IEnumerable<long> CoinDays => _coinsList.Where(c => c.Value.Owner.ActiveSelf).Select(c => c.Key);

    /// <summary>Sets the cell side the coins are drawn for.</summary>
    public CoinComponent For(float cell)
    {
        _cell = cell;
        return this;
    }

    /// <inheritdoc />
    public override void Enter(SimpleCalendarComponentArg arg)
    {
        _coinsPool ??= new ItemCache<Image>(MakeCoin, Owner, 0);
        if (DcDataManager.Inst is not { } dc)
            return;
        var first = new DateTime(arg.MonthDate.Year, arg.MonthDate.Month, 1);
        for (var d = 0; d < DateTime.DaysInMonth(first.Year, first.Month); d++)
        {
            var date = first.AddDays(d);
            if (!dc.CheckCompletedDc(date) || CellOf(arg, date) is not { } cell || _coinsPool.Pop() is not { } coin)
                continue;
            coin.Owner.SetParent(cell.Owner, keepWorld: false);
            coin.Rect.AnchoredPosition = CornerShare * _cell;
            _coinsList[DcDataManager.DayOf(date)] = coin;
        }
    }

    /// <inheritdoc />
    public override void Exit()
    {
        foreach (var coin in _coinsList.Values)
            _coinsPool?.Push(coin);
        _coinsList.Clear();
    }

    /// <summary>Shows or hides a day's coin; its world position, or zero when the day has none.</summary>
    public Vector3 SetCoinState(DateTime date, bool isShow)
    {
        if (!_coinsList.TryGetValue(DcDataManager.DayOf(date), out var coin))
            return Vector3.Zero;
        coin.Owner.SetActive(isShow);
        return coin.Transform.Position;
    }

    private SceneObject MakeCoin(SceneObject parent)
    {
        var side = _cell * CoinShare;
        var coin = SceneObject.CreateRect("Coin");
        coin.SetParent(parent, keepWorld: false);
        coin.Rect!.SizeDelta = new Vector2(side, side);
        var image = coin.AddComponent<Image>();
        image.Sprite = ResManager.GetSpriteFromPool(SimpleCalendarDay.Atlas, "calendar_coin", false);
        image.HitTarget = false;
        return coin;
    }
}
