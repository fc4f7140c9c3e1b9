using System.Numerics;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Level;

/// <summary>Builds the tile of one level of a reward list, shared by the level overview and the level-up dialog.</summary>
public static class LevelRewardTile
{
    /// <summary>How many levels a reward list shows.</summary>
    public const int RowCount = 5;

    /// <summary>The side of a reward's picture.</summary>
    public const float PictureSide = 9 * Space.Unit;

    private const float TileWidth = 18 * Space.Unit;
    private const float TileHeight = 27 * Space.Unit;
    private const float TickSide = 5 * Space.Unit;
    private const float BonusIconSide = 4 * Space.Unit;

    /// <summary>A row of <see cref="RowCount"/> tiles, and their items.</summary>
    public static (SceneObject Row, LevelRewardItem[] Items) Strip()
    {
        var items = new LevelRewardItem[RowCount];
        var row = Row(Space.Small);
        row.Name = "Rewards";
        for (var i = 0; i < RowCount; i++)
        {
            items[i] = Tile();
            items[i].Owner.SetParent(row, keepWorld: false);
        }
        return (row, items);
    }

    /// <summary>
    /// One tile: the level on top, the picture, the count (or the name of the feature the level opens, with the
    /// reward that comes with it beneath); a tick in the corner once obtained.
    /// </summary>
    public static LevelRewardItem Tile()
    {
        var level = Label.Caption("", Palette.Ink);
        var picture = SceneObject.CreateRect("Picture").Sized(PictureSide, PictureSide).AddComponent<Image>();
        picture.PreserveAspect = true;
        var symbol = SceneObject.CreateRect("Symbol").Sized(PictureSide, PictureSide).AddComponent<Icon>();
        symbol.Color = Palette.GoldDeep;
        var count = Label.Caption("", Palette.Ink);
        var bonusPicture = SceneObject.CreateRect("BonusPicture").Sized(BonusIconSide, BonusIconSide).AddComponent<Image>();
        bonusPicture.PreserveAspect = true;
        var bonusText = Label.Caption("", Palette.Ink);
        var bonus = Row(Space.XSmall / 2, bonusPicture, bonusText);
        bonus.Name = "Bonus";
        var reward = Column(Space.XSmall, picture, symbol, count, bonus);
        reward.Name = "Reward";
        var group = reward.AddComponent<FadeGroup>();
        var tile = Column(Space.XSmall, level, reward);
        tile.Name = "Tile";
        var face = tile.AddComponent<Surface>();
        face.Style = Styles.Row;
        var element = tile.AddComponent<LayoutElement>();
        element.MinWidth = TileWidth;
        element.MinHeight = TileHeight;

        var tick = SceneObject.CreateRect("Obtained").Sized(TickSide, TickSide);
        tick.SetParent(tile, keepWorld: false);
        tick.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        tick.AddComponent<Surface>().Style = Styles.Primary with { Radius = TickSide / 2, LipDepth = 0 };
        tick.Rect!.AnchorMin = tick.Rect.AnchorMax = new Vector2(1, 1);
        tick.Rect.AnchoredPosition = new Vector2(-Space.XSmall, -Space.XSmall);
        Buttons.AddIcon(tick, IconKind.Check).Color = Palette.OnAction;

        var item = tile.AddComponent<LevelRewardItem>();
        item.LevelText = level;
        item.CountText = count;
        item.Bonus = bonus;
        item.BonusPicture = bonusPicture;
        item.BonusText = bonusText;
        item.Picture = picture;
        item.Symbol = symbol;
        item.Obtained = tick;
        item.RewardGroup = group;
        item.Face = face;
        return item;
    }
}
