/*
 * Builds the invitation's widgets and keeps the ones that the logic half fills with text or
 * listens to. The day row and the answer row are made first, then set into the framed column.
 */
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Events;

/// <summary>The invitation's objects: the day count in gold, the notice, the invitation, and decline beside take part.</summary>
public sealed partial class QuestionnaireStartNode
{
    const float TextWidth = 84 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        // Both texts start empty; OnOpen writes the count and picks the singular or plural word.
        var days = Row(Space.Small, _dayCountText = Label.Display("", Palette.GoldDeep), _daysText = Label.Title("", Palette.GoldDeep));
        _answers = AnswerRow.Create();
        _closeBtn = Place(root, Dialog.Frame(title: _title = Label.Title(),
            Column(Space.Large,
                days,
                _noticeText = Plain(Label.Body()).Wide(TextWidth),
                _obtestText = Plain(Label.Body("", Palette.InkSoft)).Wide(TextWidth),
                _answers.Root))).Close;
    }

    /// <summary>
    /// Returns the text it was given, so the call chains with Wide.
    /// </summary>
    static TextGraphic Plain(TextGraphic text)
    {
        text.Wrap = true;
        return text;
    }
}
