using System.Numerics;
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
        var content = Rect("Content", root);
        content.RectTransform!.Stretch();
        Content = content.RectTransform;

        // Plates first and the stock's card holder last, so that every card draws above every plate.
        PlayZone = Zone("PlayZone", content);
        ResultZone = Zone("ResultZone", content);
        HideZone = Zone("HideZone", content);
        PlayHolders = [.. Enumerable.Range(0, 7).Select(i => Holder("Play" + i, PlayZone, PlateKind.Pile))];
        ResultHolders = [.. Enumerable.Range(0, 4).Select(i => Holder("Result" + i, ResultZone, PlateKind.Foundation))];
        var waste = Holder("Hide1", HideZone, PlateKind.Waste);
        var stock = Holder("Hide0", HideZone, PlateKind.StockRecycle);
        HideHolders = [stock, waste];
        _poolImage = stock.Owner.GetComponentInChildren<TablePlate>()!;

        var cards = new SceneObject("CardHolder");
        cards.SetParent(stock.Owner, keepWorld: false);
        CardHolder = cards.Transform;

        var button = Rect("DrawBtn", stock.Owner);
        button.RectTransform!.Stretch();
        _drawBtn = button.AddComponent<TapButton>();
        button.AddComponent<HitArea>();

        var limitFrame = Rect("LimitFrame", content);
        limitFrame.RectTransform!.Stretch();
        var limit = Rect("BottomLimit", limitFrame);
        limit.RectTransform!.AnchorMin = limit.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        BottomLimit = limit.Transform;

        var tip = Rect("TipEffect", content);
        tip.RectTransform!.SetSize(CardSize);
        TipEffect = tip.AddComponent<TipEffect>();

        _dragFinger = Rect("DragFinger", content);
        _dragFinger.RectTransform!.SetSize(new Vector2(120, 150));
        _dragFinger.AddComponent<FingerPicture>();
        _dragFinger.SetActive(false);

        _leavesKey = [.. LeafIds];
        _leavesTrans =
        [
            HideZone, PlayZone, ResultZone, limitFrame.RectTransform,
            stock, waste,
            .. PlayHolders, .. ResultHolders,
        ];
    }

    private static SceneObject Rect(string name, SceneObject parent)
    {
        var o = SceneObject.CreateRect(name);
        o.SetParent(parent, keepWorld: false);
        return o;
    }

    private static RectTransform Zone(string name, SceneObject parent)
    {
        var zone = Rect(name, parent).RectTransform!;
        zone.Stretch();
        return zone;
    }

    private static RectTransform Holder(string name, RectTransform zone, PlateKind kind)
    {
        var holder = Rect(name, zone.Owner).RectTransform!;
        holder.AnchorMin = holder.AnchorMax = new Vector2(0.5f, 1);
        holder.SetSize(CardSize);
        var plate = Rect("Plate", holder.Owner);
        plate.RectTransform!.Stretch();
        plate.AddComponent<TablePlate>().Kind = kind;
        return holder;
    }
}
