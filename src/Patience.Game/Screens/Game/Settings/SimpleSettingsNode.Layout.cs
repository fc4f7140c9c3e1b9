/*
 * Builds the options' objects and leaves the filling to the other half of the class. Build makes
 * the switch cells and the seven rows, storing labels, toggles and the close button in the fields
 * that RefreshLocale, OnOpen and AddEvent use later. A position in _rows equals the position in
 * _settingsSort, and Refill and RowOf look rows up by it.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Settings;

/// <summary>
/// The options' objects: three switches in a well, then the seven rows, one column when tall and two when
/// wide so the list fits the short screen.
/// </summary>
public sealed partial class SimpleSettingsNode
{
    private const float RowWidth = 84 * Space.Unit;
    private const float SwitchCellWidth = 26 * Space.Unit;
    private const float PictureWidth = 12 * Space.Unit;
    private const float PictureHeight = 8 * Space.Unit;

    /// <summary>
    /// Paired by position with _settingsSort in Build: index 1 is Draw3 and gets CardFan. A new
    /// entry there needs an icon here at the same place, or the lookup runs past the end.
    /// </summary>
    private static readonly IconKind[] RowIcons =
        [IconKind.Picture, IconKind.CardFan, IconKind.Hand, IconKind.Hint, IconKind.Lock, IconKind.Document, IconKind.Close];

    private GridLayout _grid = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        // The toggles start off and the labels without translated text; OnOpen and RefreshLocale
        // set them.
        var switches = Row(Space.Medium,
            SwitchCell(IconKind.SoundOn, out _soundLabel, out _sound),
            SwitchCell(IconKind.Calendar, out _notificationLabel, out _notification),
            SwitchCell(IconKind.Undo, out _autoRotateLabel, out _autoRotate));
        switches.AddComponent<Surface>().Style = Styles.Well;
        switches.GetComponent<RowLayout>()!.Padding = new Edges(Space.Medium, Space.Small, Space.Medium, Space.Small);

        var list = SceneObject.CreateRect("List");
        _grid = list.AddComponent<GridLayout>();
        _grid.CellSize = new Vector2(RowWidth, ListRow.Height);
        _grid.Spacing = new Vector2(Space.Small, Space.Small);
        _grid.Constraint = GridConstraint.FixedColumnCount;
        _grid.ChildAlignment = Alignment.UpperCenter;
        var fit = list.AddComponent<SizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        fit.VerticalFit = FitMode.PreferredSize;
        // Rows are made in _settingsSort order and join the list as they are made, so child order
        // and array order agree.
        _rows = [.. _settingsSort.Select((type, i) => MakeRow(type, RowIcons[i], list))];

        var parts = Place(root, Dialog.Frame(title: _titel = Label.Title(), Column(Space.Large, switches, list)));
        _close = parts.Close;
    }

    /// <summary>
    /// Seven rows make seven lines in one column, or four lines in two columns with the last half
    /// filled.
    /// </summary>
    private void ArrangeRows(bool isLandscape)
    {
        // An orientation call that comes before Build finds no grid and changes nothing.
        if (_grid is not null)
            _grid.ConstraintCount = isLandscape ? 2 : 1;
    }

    private static SceneObject SwitchCell(IconKind icon, out TextGraphic label, out ExchangeImageToggle toggle)
    {
        var glyph = SceneObject.CreateRect("Glyph").Sized(6 * Space.Unit, 6 * Space.Unit);
        Buttons.AddIcon(glyph, icon).Color = Palette.GoldDeep;
        label = Label.Body().Wide(SwitchCellWidth);
        label.BestFit = true;
        toggle = Bars.PictureSwitch(false);
        return Column(Space.XSmall, glyph, label, toggle);
    }

    /// <summary>
    /// The row class made here must suit the argument Init builds for the same type. A
    /// SettingsToggleItem reads arg.Toggle beside the title, so given a Button argument it would
    /// show its title with the switch off and no callback.
    /// </summary>
    private static SettingsItem MakeRow(SettingsType type, IconKind icon, SceneObject list)
    {
        SettingsItem item;
        ListRowParts parts;
        switch (type)
        {
            case SettingsType.Draw3 or SettingsType.LeftHanded:
                {
                    var toggle = Bars.Switch(false);
                    parts = ListRow.Card(icon, "", trailing: toggle);
                    item = parts.Root.AddComponent<SettingsToggleItem>();
                    ((SettingsToggleItem)item).Switch = toggle;
                    break;
                }
            case SettingsType.Theme:
                {
                    var picture = SceneObject.CreateRect("Label").Sized(PictureWidth, PictureHeight);
                    var image = picture.AddComponent<Image>();
                    image.HitTarget = false;
                    parts = ListRow.Card(icon, "", trailing: picture);
                    var row = parts.Root.AddComponent<SettingsLabelButtonItem>();
                    row.Label = image;
                    row.Button = Buttons.Pressable(parts.Root);
                    item = row;
                    break;
                }
            // HelpCenter, PrivacyPolicy, TermsOfService and Exit land here, and so does a type
            // without a case of its own.
            default:
                {
                    var badge = Bars.CountBadge(0);
                    parts = ListRow.Card(icon, "", trailing: badge);
                    var row = parts.Root.AddComponent<SettingsButtonItem>();
                    row.Button = Buttons.Pressable(parts.Root);
                    var dot = parts.Root.AddComponent<RedDotItem>();
                    dot.RedDot = badge;
                    dot.CountText = badge.GetComponentBelow<TextGraphic>()!;
                    // The badge starts hidden; its count arrives through RedDot.Enter when the row
                    // is entered.
                    badge.SetActive(false);
                    row.RedDot = dot;
                    item = row;
                    break;
                }
        }
        item.TitleText = parts.Title;
        parts.Root.Name = type.ToString();
        parts.Root.SetParent(list, keepWorld: false);
        return item;
    }
}
