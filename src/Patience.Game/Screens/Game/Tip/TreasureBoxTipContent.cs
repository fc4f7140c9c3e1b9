using System.Globalization;
using System.Numerics;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Tip;

/// <summary>A tip listing what a treasure box may hold, one cell per reward with its icon and count.</summary>
public sealed class TreasureBoxTipContent : BalloonTipContent
{
    /// <summary>The line's key: "one of these n rewards".</summary>
    public const string DescKey = "792";

    /// <summary>The packaged atlas of the prop icons.</summary>
    public const string PropAtlas = "Atlas/Props";

    private int _count;

    /// <summary>The reward cells; the first is the pattern of the rest.</summary>
    public List<TipInfo> Infos { get; } = [];

    /// <summary>The grid of cells.</summary>
    public GridLayout Group { get; set; } = null!;

    /// <summary>The line under the cells.</summary>
    public TextGraphic Desc { get; set; } = null!;

    /// <summary>The number of rewards shown.</summary>
    public int Count => _count;

    /// <summary>One reward cell.</summary>
    public sealed record TipInfo(SceneObject Root, Image Icon, TextGraphic Count);

    /// <inheritdoc />
    public override void Apply(object? data)
    {
        var row = data is int id ? ConfTreasureBox.Get(id) : null;
        _count = row?.Props.Count ?? 0;
        while (Infos.Count < _count && Infos.Count > 0)
        {
            var clone = Infos[0].Root.Clone(Group.Owner);
            Infos.Add(new TipInfo(clone, clone.GetComponentBelow<Image>()!, clone.GetComponentBelow<TextGraphic>()!));
        }
        for (var i = 0; i < Infos.Count; i++)
        {
            var shown = i < _count;
            Infos[i].Root.SetActive(shown);
            if (!shown || row is null)
                continue;
            Infos[i].Icon.Sprite = ResManager.GetPropSprite(row.Props[i], false)
                ?? ResManager.GetSpriteFromPool(PropAtlas, "Prop" + (PropType)row.Props[i], false);
            var count = i < row.PropCounts.Count ? row.PropCounts[i] : 0;
            Infos[i].Count.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", count);
        }
        // All rewards in one row, so the grid's measure is exact.
        Group.ConstraintCount = Math.Max(1, _count);
        Desc.Value = LocaleManager.TranslateFormat(DescKey, 1, _count);
    }

    /// <inheritdoc />
    public override Vector2 GetSize()
    {
        var c = Group.ConstraintCount;
        var columns = Math.Min(_count, c);
        var rows = c == 0 ? 0 : _count / c;
        var padding = Group.Padding;
        var width = (Group.CellSize.X * columns) + padding.Left + padding.Right + (Group.Spacing.X * Math.Max(columns - 1, 0));
        var height = (Group.CellSize.Y * rows) + padding.Top + padding.Bottom + (Group.Spacing.Y * Math.Max(rows - 1, 0));
        // The line under the cells adds its own height.
        return new Vector2(Math.Max(width, Desc.Rect.Size.X), height + Desc.Rect.Size.Y);
    }
}
