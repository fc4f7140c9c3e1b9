/*
 * Builds the question dialog's widgets and keeps references to those that the logic half of the
 * class fills and wires up. Build runs once per root and leaves the choice column empty, because
 * the number of choices depends on the question. MakeChoice adds one row to that column whenever
 * UpdateSelection runs short of rows, and Mark draws the two discs each row needs.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Events;

/// <summary>The question dialog's objects: the count, the question, its choice rows or its text box, and the next button.</summary>
public sealed partial class QuestionnaireNode
{
    const float Width = 92 * Space.Unit;
    const float ChoiceHeight = 10 * Space.Unit;
    const float MarkSide = 6 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _hintText = Label.Caption();
        _titleText = Label.Body();
        _titleText.RichText = false;
        _titleText.Wrap = true;
        _titleText.Style = FontStyle.SemiBold;
        _titleText.Wide(Width);
        _selectPanel = Column(Space.Small);
        _toggleGroup = _selectPanel.AddComponent<ToggleGroup>();
        _inputField = Bars.Input(LocaleManager.Translate("questionnaire_type_here"), Width, multiLine: true);
        // The field gets a column of its own so that the whole panel can be hidden when a question
        // offers choices.
        _textArealPanel = Column(0, _inputField);
        _commitButton = Buttons.Primary("", 48 * Space.Unit);
        _commitText = _commitButton.Owner.GetComponentBelow<TextGraphic>()!;
        var parts = Dialog.Frame(title: _title = Label.Title(),
            Column(Space.Large, _hintText, _titleText, _selectPanel, _textArealPanel, _commitButton));
        parts.Root.SetParent(root, keepWorld: false);
        _closeButton = parts.Close;
        Content = parts.Panel.Rect;
        _blackImage = parts.Root.GetComponentBelow<Backdrop>();
    }

    /// <summary>A choice row: a round mark that fills when chosen, and the choice's plain text.</summary>
    SelectionQuestion MakeChoice()
    {
        // The off mark, the on mark and the text share one parent, so their places come from
        // anchors and offsets, not from a layout column.
        var row = SceneObject.CreateRect("Choice").Sized(Width, ChoiceHeight);
        row.AddComponent<Surface>().Style = Styles.Row;
        var off = Mark(row, Styles.Track);
        var on = Mark(row, Styles.SwitchOn);
        Buttons.AddIcon(on, IconKind.Check, Palette.OnAction, 4 * Space.Unit).Rect.AnchoredPosition = Vector2.Zero;
        var text = Label.Body();
        text.RichText = false;
        text.BestFit = true;
        text.Horizontal = HorizontalAlignment.Left;
        text.Owner.SetParent(row, keepWorld: false);
        text.Rect.AnchorMin = Vector2.Zero;
        text.Rect.AnchorMax = Vector2.One;
        // The left inset clears the mark: one medium space before it, the mark's side, then one
        // medium space after it. A change to MarkSide moves the text along.
        text.Rect.OffsetMin = new Vector2(MarkSide + (2 * Space.Medium), Space.XSmall);
        text.Rect.OffsetMax = new Vector2(-Space.Medium, -Space.XSmall);
        var toggle = row.AddComponent<Toggle>();
        toggle.OnMark = on;
        toggle.OffMark = off;
        row.AddComponent<UIRaycast>();
        var choice = row.AddComponent<SelectionQuestion>();
        choice.SelectText = text;
        choice.SelectToggle = toggle;
        row.SetParent(_selectPanel, keepWorld: false);
        // Mirroring comes last, once the marks and the text have their left-to-right places.
        if (LocaleManager.IsRtl())
            Mirror.ForRightToLeft(row);
        return choice;
    }

    static SceneObject Mark(SceneObject row, SurfaceStyle style)
    {
        var mark = SceneObject.CreateRect("Mark");
        mark.SetParent(row, keepWorld: false);
        mark.Rect!.SizeDelta = new Vector2(MarkSide, MarkSide);
        // Both anchors sit at the middle of the row's left edge, so the mark keeps its size and
        // stays centred in height.
        mark.Rect.AnchorMin = mark.Rect.AnchorMax = new Vector2(0, 0.5f);
        mark.Rect.AnchoredPosition = new Vector2(Space.Medium + (MarkSide / 2), 0);
        mark.AddComponent<Surface>().Style = style with { Radius = 100 };
        return mark;
    }
}
