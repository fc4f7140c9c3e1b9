/*
 * Lays out the statistics dialog: Build makes two tiles and a four-line table, storing the text
 * objects that change in the fields RefreshLocale and OnOpen write to. Tile and Line give their
 * texts set widths and turn BestFit on, so texts of different lengths share one layout.
 */
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Statistics;

/// <summary>
/// The statistics' objects: two gold-numbered tiles (wins, time played) above a small table of average and
/// best values.
/// </summary>
public sealed partial class StatisticsNode
{
    private const float TileWidth = 46 * Space.Unit;
    private const float TileHeight = 36 * Space.Unit;
    private const float NameWidth = 40 * Space.Unit;
    private const float ValueWidth = 24 * Space.Unit;
    private const float LineHeight = 8 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var tiles = Row(Space.Medium,
            Tile(_titleTotalWinsText = Label.Caption(), _totalWinsText = Label.Display(color: Palette.GoldDeep), _gamesText = Label.Caption(), _totalWinsPercentageText = Label.Caption()),
            Tile(_titleTotalTimeText = Label.Caption(), _totalTimeText = Label.Display(color: Palette.GoldDeep), _timeUnitText = Label.Caption(), _totalTimePercentageText = Label.Caption()));
        // The heading line starts with an unnamed caption to keep its two headings above the value
        // columns. The streak has no average, so a dash with no field fills that cell.
        var table = Column(Space.XSmall,
            Line(Label.Caption(), _titleAverageText = Label.Caption(), _titleBestText = Label.Caption()),
            Line(_titleWinningTimeText = Label.Body(), _averageWinningTimesText = Label.Body(), _bestWinningTimesText = Label.Body()),
            Line(_titleGameMovesText = Label.Body(), _averageGameMovesText = Label.Body(), _bestGameMovesText = Label.Body()),
            Line(_titleWinningStreakText = Label.Body(), Label.Body("–", Palette.InkSoft), _bestWinningStreakText = Label.Body()));
        table.AddComponent<Surface>().Style = Styles.Well;
        table.GetComponent<Patience.Toolkit.Layout.ColumnLayout>()!.Padding = new Edges(Space.Medium, Space.Small, Space.Medium, Space.Small);

        var parts = Place(root, Dialog.Frame(title: _titleStatisticsText = Label.Title(), Column(Space.Large, tiles, table)));
        _close = parts.Close;
    }

    /// <summary>
    /// Texts stack in argument order: title, value, unit, then the place on the scale.
    /// </summary>
    private static SceneObject Tile(TextGraphic title, TextGraphic value, TextGraphic unit, TextGraphic place)
    {
        foreach (var text in new[] { title, value, unit, place })
        {
            text.BestFit = true;
            // The tile's width less a medium space on either side.
            text.Wide(TileWidth - (2 * Space.Medium));
        }
        var tile = Column(Space.XSmall, title, value, unit, place).Sized(TileWidth, TileHeight);
        tile.AddComponent<Surface>().Style = Styles.Row;
        return tile;
    }

    /// <summary>
    /// Used for the heading and the three value lines alike, so the widths of 40, 24 and 24 units
    /// make the columns line up without a grid.
    /// </summary>
    private static SceneObject Line(TextGraphic name, TextGraphic average, TextGraphic best)
    {
        name.Horizontal = HorizontalAlignment.Left;
        name.BestFit = average.BestFit = best.BestFit = true;
        return Row(Space.Small, name.Sized(NameWidth, LineHeight), average.Sized(ValueWidth, LineHeight), best.Sized(ValueWidth, LineHeight));
    }
}
