/*
 * Feeds presses, typed text and keys to input fields and checks value, caret, focus and events.
 * Field builds a field together with the text graphic that shows its value. Typing goes to the
 * focused field only, so tests focus one by a press or by Focus first, and events within one Step
 * take effect in order.
 */
using System.Numerics;
using Patience.Toolkit.Input;
using Patience.Toolkit.Tests.Text;
using Patience.Toolkit.Widgets;
using static Patience.Toolkit.Tests.Widgets.WidgetScene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Toolkit.Tests.Widgets;

public sealed class InputFieldTests
{
    private readonly WidgetScene _scene = new();

    /// <summary>
    /// The graphic covers the whole field, so HitTarget is off to let presses reach the field
    /// itself. A limit of 0 leaves the length open.
    /// </summary>
    private InputField Field(InputLineType lineType = InputLineType.SingleLine, int limit = 0, Vector2? position = null)
    {
        var field = _scene.Control<InputField>("field", new Vector2(600, 200), position);
        var text = Harness.Area("text", field.Owner, Vector2.Zero).AddComponent<TextGraphic>();
        text.Rect.Stretch();
        text.Engine = TestFonts.Engine();
        text.HitTarget = false;
        field.TextView = text;
        field.LineType = lineType;
        field.CharacterLimit = limit;
        return field;
    }

    [Fact]
    public void A_press_focuses_the_field_typing_fills_it_and_a_press_elsewhere_lets_go()
    {
        var field = Field(position: new Vector2(0, 200));
        var changes = new List<string>();
        field.ValueChanged += changes.Add;

        _scene.Step(Type("lost"));
        Assert.Equal("", field.Value);

        _scene.Step(Down(0, 200), Up(0, 200));
        Assert.True(field.IsFocused);
        _scene.Step(Type("Hi"), Type(" there"));
        Assert.Equal("Hi there", field.Value);
        Assert.Equal(["Hi", "Hi there"], changes);

        // The field spans y 100 to 300, so this press lands outside it.
        _scene.Step(Down(0, -300), Up(0, -300));
        Assert.False(field.IsFocused);
        _scene.Step(Type("!"));
        Assert.Equal("Hi there", field.Value);
    }

    [Fact]
    public void Editing_keys_move_the_caret_and_delete_around_it()
    {
        var field = Field();
        field.Focus();
        _scene.Step(Type("abcd"));

        // From abcd with the caret at 4, two Lefts give 2, then Backspace removes b and leaves 1.
        _scene.Step(Key(InputKey.Left), Key(InputKey.Left), Key(InputKey.Backspace));
        Assert.Equal(("acd", 1), (field.Value, field.CaretIndex));
        _scene.Step(Key(InputKey.Delete), Type("X"));
        Assert.Equal(("aXd", 2), (field.Value, field.CaretIndex));
        // Backspace at the start and Delete at the end must do nothing.
        _scene.Step(Key(InputKey.Home), Key(InputKey.Backspace), Type(">"), Key(InputKey.End), Key(InputKey.Delete), Type("<"));
        Assert.Equal(">aXd<", field.Value);

        // A character outside the basic plane is one step for the caret and the keys.
        _scene.Step(Type("🂡"), Key(InputKey.Backspace));
        // The card character takes two UTF-16 units, and Backspace must remove both or half a
        // surrogate pair would stay.
        Assert.Equal(">aXd<", field.Value);
    }

    [Fact]
    public void The_character_limit_cuts_typing_and_text_set_by_code()
    {
        var field = Field(limit: 5);
        field.Focus();
        _scene.Step(Type("abc"), Type("defg"));
        // Text that only partly fits is cut, not refused: two of the four new characters get in.
        Assert.Equal("abcde", field.Value);

        field.Value = "123456789";
        Assert.Equal(("12345", 5), (field.Value, field.CaretIndex));

        field.CharacterLimit = 3;
        Assert.Equal("123", field.Value);
    }

    [Fact]
    public void Enter_submits_a_single_line_and_starts_a_new_line_in_a_multi_line_field()
    {
        var single = Field(position: new Vector2(0, 250));
        string? submitted = null;
        single.Submitted += v => submitted = v;
        single.Focus();
        _scene.Step(Type("one\ntwo"), Key(InputKey.Enter));
        // The typed line break is dropped; only the Enter key submits.
        Assert.Equal("onetwo", submitted);
        Assert.False(single.IsFocused);

        var multi = Field(InputLineType.MultiLine, position: new Vector2(0, -250));
        multi.Focus();
        _scene.Step(Type("first"), Key(InputKey.Enter), Type("second"), Key(InputKey.Home));
        // The line break is at index 5, so the second line starts at 6.
        Assert.Equal(("first\nsecond", 6), (multi.Value, multi.CaretIndex));
        _scene.Step(Key(InputKey.Up));
        Assert.Equal(0, multi.CaretIndex);
        _scene.Step(Key(InputKey.End), Key(InputKey.Down), Key(InputKey.End));
        Assert.Equal(multi.Value.Length, multi.CaretIndex);
    }

    [Fact]
    public void Keys_nobody_takes_reach_the_unfocused_listener()
    {
        var keys = new List<InputKey>();
        KeyboardFocus.Of(_scene.World).UnhandledKey += keys.Add;
        var field = Field();

        _scene.Step(Key(InputKey.Escape));
        field.Focus();
        _scene.Step(Key(InputKey.Escape), Key(InputKey.Escape));

        // Three Escapes are sent but two arrive: the focused field takes the second and gives up
        // focus, so the third goes unhandled again.
        Assert.Equal([InputKey.Escape, InputKey.Escape], keys);
    }
}
