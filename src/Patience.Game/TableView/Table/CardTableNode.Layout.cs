/*
 * Builds the card table's object tree in code: three zones with their holders and plates, the card
 * parent, the stock button, the bottom limit, the hint effect and the drag guide. Build fixes
 * sizes, anchors and child order, while positions come later, when ApplyLayout looks up each
 * layout id and decodes its item onto the matching rectangle. Init relies on the button, finger
 * and limit made here.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.TableView.Hint;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Table;

public sealed partial class CardTableNode
{
    /// <summary>The size of a card and of a holder, in canvas units at scale 1.</summary>
    public static readonly Vector2 CardSize = new(154, 228);

    /// <summary>The layout ids of the node's rectangles, in the order of <see cref="_leavesTrans"/>.</summary>
    public static readonly string[] LeafIds =
    [
        "HideZone", "PlayZone", "ResultZone", "LimitFrame",
        "Hide0", "Hide1",
        "Play0", "Play1", "Play2", "Play3", "Play4", "Play5", "Play6",
        "Result0", "Result1", "Result2", "Result3",
    ];

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var content = Area("Content", root);
        content.Rect!.Stretch();
        Content = content.Rect;

        // Plates first and the stock's card holder last, so that every card draws above every plate.
        PlayZone = Zone("PlayZone", content);
        ResultZone = Zone("ResultZone", content);
        HideZone = Zone("HideZone", content);
        PlayHolders = [.. Enumerable.Range(0, 7).Select(i => Holder("Play" + i, PlayZone, PlateKind.Pile))];
        ResultHolders = [.. Enumerable.Range(0, 4).Select(i => Holder("Result" + i, ResultZone, PlateKind.Foundation))];
        // The waste is made before the stock for the drawing order, yet the array lists the stock
        // first, because TableScale and SetTableHoldersScale read the scale from index 0.
        var waste = Holder("Hide1", HideZone, PlateKind.Waste);
        var stock = Holder("Hide0", HideZone, PlateKind.StockRecycle);
        HideHolders = [stock, waste];
        _poolImage = stock.Owner.GetComponentBelow<TablePlate>()!;

        // As a child of the stock holder, it passes that holder's position and scale on to the
        // cards.
        var cards = new SceneObject("CardHolder");
        cards.SetParent(stock.Owner, keepWorld: false);
        CardHolder = cards.Transform;

        var button = Area("DrawBtn", stock.Owner);
        button.Rect!.Stretch();
        _drawBtn = button.AddComponent<ClickListener>();
        button.AddComponent<UIRaycast>();

        var limitFrame = Area("LimitFrame", content);
        limitFrame.Rect!.Stretch();
        var limit = Area("BottomLimit", limitFrame);
        // Anchored to the middle of the frame's bottom edge, so the y set by FreshBottomLimited is
        // a height above that edge, such as 336 in landscape.
        limit.Rect!.AnchorMin = limit.Rect.AnchorMax = new Vector2(0.5f, 0);
        BottomLimit = limit.Transform;

        var tip = Area("TipEffect", content);
        tip.Rect!.SetSize(CardSize);
        TipEffect = tip.AddComponent<TipEffect>();

        // The drag guide: a faint copy of the ace (made when first shown) under the finger that carries it.
        _dragFinger = Area("DragFinger", content);
        _dragFinger.Rect!.SetSize(CardSize);
        var finger = Area("Finger", _dragFinger);
        finger.Rect!.SetSize(new Vector2(120, 150));
        PlayArt.AddPicture(finger, PlayArt.HintFinger);
        _dragFinger.SetActive(false);

        // Ids and rectangles pair up by index: Hide0 is 4 and so is the stock, Result0 is 13 and
        // so is the first foundation. Change both lists together, or layout items land on the
        // wrong rectangle.
        _leavesKey = [.. LeafIds];
        _leavesTrans =
        [
            HideZone, PlayZone, ResultZone, limitFrame.Rect,
            stock, waste,
            .. PlayHolders, .. ResultHolders,
        ];
    }

    private static SceneObject Area(string name, SceneObject parent)
    {
        var o = SceneObject.CreateRect(name);
        o.SetParent(parent, keepWorld: false);
        return o;
    }

    private static Rect Zone(string name, SceneObject parent)
    {
        var zone = Area(name, parent).Rect!;
        zone.Stretch();
        return zone;
    }

    private static Rect Holder(string name, Rect zone, PlateKind kind)
    {
        var holder = Area(name, zone.Owner).Rect!;
        // Anchored to the middle of the zone's top edge, so the holders follow when SetZoneOffset
        // moves that edge.
        holder.AnchorMin = holder.AnchorMax = new Vector2(0.5f, 1);
        holder.SetSize(CardSize);
        var plate = Area("Plate", holder.Owner);
        plate.Rect!.Stretch();
        plate.AddComponent<TablePlate>().Kind = kind;
        return holder;
    }
}
