using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Theme;

/// <summary>
/// A question's two answers side by side: the quiet one first, the main action last. The dialog frame's close
/// button gives the quiet answer too, so one handler serves both.
/// </summary>
public sealed class AnswerRow
{
    Button? _close;
    Action? _onMain;
    Action? _onQuiet;

    AnswerRow(SceneObject root, Button quiet, Button main)
    {
        Root = root;
        Quiet = quiet;
        Main = main;
        QuietText = LabelOf(quiet);
        MainText = LabelOf(main);
    }

    /// <summary>The row, for the dialog's layout.</summary>
    public SceneObject Root { get; }

    /// <summary>The calm answer: cancel, decline.</summary>
    public Button Quiet { get; }

    /// <summary>The main action.</summary>
    public Button Main { get; }

    /// <summary>The quiet button's label.</summary>
    public TextGraphic QuietText { get; }

    /// <summary>The main button's label.</summary>
    public TextGraphic MainText { get; }

    /// <summary>A new row of a quiet and a main button.</summary>
    public static AnswerRow Create() => Create(Buttons.Quiet(), Buttons.Primary());

    /// <summary>A row of the given buttons, the quiet one first.</summary>
    public static AnswerRow Create(Button quiet, Button main) =>
        new(Dialog.Answers(quiet, main), quiet, main);

    /// <summary>The label of a labelled button.</summary>
    public static TextGraphic LabelOf(Button button) => button.Owner.GetComponentBelow<TextGraphic>()!;

    /// <summary>Starts listening: the main button runs <paramref name="onMain"/>; the quiet one and <paramref name="close"/> run <paramref name="onQuiet"/>.</summary>
    public void Listen(Button close, Action onMain, Action onQuiet)
    {
        StopListening();
        (_close, _onMain, _onQuiet) = (close, onMain, onQuiet);
        Main.Clicked += onMain;
        Quiet.Clicked += onQuiet;
        close.Clicked += onQuiet;
    }

    /// <summary>Removes the handlers <see cref="Listen"/> added.</summary>
    public void StopListening()
    {
        if (_onMain is not null)
            Main.Clicked -= _onMain;
        if (_onQuiet is not null)
        {
            Quiet.Clicked -= _onQuiet;
            if (_close is not null)
                _close.Clicked -= _onQuiet;
        }
        (_close, _onMain, _onQuiet) = (null, null, null);
    }
}
