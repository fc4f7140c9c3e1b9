using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Table;

/// <summary>What a holder's plate shows.</summary>
public enum PlateKind
{
    /// <summary>A tableau pile: a faint inset place.</summary>
    Pile,

    /// <summary>A foundation: an inset place with a large faint ace.</summary>
    Foundation,

    /// <summary>The waste: an inset place only.</summary>
    Waste,

    /// <summary>The stock while it can be turned over: the turn-over ring.</summary>
    StockRecycle,

    /// <summary>The stock when no turn-over is left: a crossed ring.</summary>
    StockNone,
}

/// <summary>The picture under a holder's cards, from the table's packaged art.</summary>
public sealed class TablePlate : Component
{
    private static readonly Dictionary<PlateKind, string> Pictures = new()
    {
        [PlateKind.Pile] = PlayArt.PileHolder,
        [PlateKind.Foundation] = PlayArt.FoundationHolder,
        [PlateKind.Waste] = PlayArt.PileHolder,
        [PlateKind.StockRecycle] = PlayArt.StockRecycle,
        [PlateKind.StockNone] = PlayArt.StockNone,
    };

    private Image? _image;
    private PlateKind _kind;

    /// <summary>What the plate shows.</summary>
    public PlateKind Kind
    {
        get => _kind;
        set
        {
            _kind = value;
            _image ??= Owner.GetComponent<Image>() ?? PlayArt.AddPicture(Owner, Pictures[value]);
            _image.Sprite = PlayArt.Get(Pictures[value]);
        }
    }

    /// <summary>The sprite shown now (null when the art is missing).</summary>
    public Sprite? Picture => _image?.Sprite;
}
