using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>
/// A challenge tab on the felt: the title ribbon, the calendar on its ivory card and a side column.
/// </summary>
public abstract class CalendarTabNode : ArrangedNode
{
    /// <summary>Seconds the star takes from a won day on to the trophy.</summary>
    public const float DcFlySeconds = 0.9f;

    // The star rests on the trophy a moment before it goes.
    private const float DcFlyRest = 0.5f;

    private PfxInfo _coinFlyInfo;
    private PfxInfo _dcFlyInfo;

    /// <summary>The coin (or the star after it) in flight, while one flies.</summary>
    public SceneObject? FlyingCoin =>
        (PfxMgr.Inst?.ShowingInstance(_coinFlyInfo.Id) ?? PfxMgr.Inst?.ShowingInstance(_dcFlyInfo.Id))?.Owner;

    /// <summary>Whether the won day's coin is still on its way to the calendar.</summary>
    private protected bool CoinOnItsWay => PfxMgr.Inst?.IsShowing(_coinFlyInfo.Id) == true;

    /// <summary>The card that holds the calendar.</summary>
    private protected SceneObject CalendarCard { get; private set; } = null!;

    /// <summary>The column beside the calendar (below it in portrait).</summary>
    private protected SceneObject Side { get; private set; } = null!;

    /// <inheritdoc />
    protected sealed override void Build(SceneObject root)
    {
        root.AddComponent<Felt>();
        BuildTop(root);
        CalendarCard = BuildCalendar();
        CalendarCard.SetParent(root, keepWorld: false);
        Side = BuildSide();
        Side.Name = "Side";
        Side.SetParent(root, keepWorld: false);
        Side.AddComponent<SizeFitter>();
    }

    /// <summary>Puts the title ribbon (and what stands on it) on the tab.</summary>
    private protected abstract void BuildTop(SceneObject root);

    /// <summary>The calendar's card.</summary>
    private protected abstract SceneObject BuildCalendar();

    /// <summary>The side column.</summary>
    private protected abstract SceneObject BuildSide();

    /// <summary>
    /// Flies a won day's coin from the results to its day through the effect player; <paramref name="direction"/>
    /// tells the coin's effect which way it goes (−1 up, 1 down, 0 unsaid).
    /// </summary>
    private protected void FlyCoin(Vector3 from, Vector3 to, int direction, Action arrived)
    {
        StopCoinFlight();
        _coinFlyInfo = new PfxInfo(PfxDefine.ToInt(PfxType.CoinFly))
        {
            InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.CoinFly),
            OriginPos = from,
            TargetPos = to,
            arg0 = direction,
            OnFinish = _ => arrived(),
        };
        PfxMgr.Inst?.Show(_coinFlyInfo);
    }

    /// <summary>Flies the star of a won day from its cell on to the trophy through the effect player.</summary>
    private protected void FlyToTrophy(Vector3 from, Vector3 to, Action arrived)
    {
        _dcFlyInfo = new PfxInfo(PfxDefine.ToInt(PfxType.DcFlyTo))
        {
            Duration = DcFlySeconds,
            DelayDestroy = DcFlyRest,
            OriginPos = from,
            TargetPos = to,
            Move = new MoveDesc { IsEnable = true },
            OnFinish = _ => arrived(),
        };
        PfxMgr.Inst?.Show(_dcFlyInfo);
    }

    /// <summary>Ends both legs of the flight at once; their arrivals do not run.</summary>
    private protected void StopCoinFlight()
    {
        PfxMgr.Inst?.RecyclePfx(_coinFlyInfo, null, true);
        PfxMgr.Inst?.RecyclePfx(_dcFlyInfo, null, true);
        _coinFlyInfo = _dcFlyInfo = default;
    }

    /// <summary>Pins a part by one point, which is both its anchor on the tab and its own pivot.</summary>
    private protected static void Pin(Rect rect, Vector2 point, Vector2 position)
    {
        rect.AnchorMin = rect.AnchorMax = point;
        rect.Pivot = point;
        rect.AnchoredPosition = position;
    }
}
