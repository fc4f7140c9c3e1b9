using System.Text;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// A box the player types into: one line or several, a caret, a placeholder while empty and an optional
/// character limit. A press on it takes the keyboard focus and places the caret; a press elsewhere lets it
/// go. Typed text and editing keys arrive through the world's <see cref="KeyboardFocus"/>.
/// </summary>
public sealed class InputField : Interactable
{
    private string _value = "";
    private int _caret;
    private int _limit;
    private TextGraphic? _text;
    private TextGraphic? _placeholder;
    private InputCaret? _caretGraphic;

    /// <summary>Told the new text after every change, typed or set by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Told the text when Enter ends a single-line entry.</summary>
    public event Action<string>? Submitted;

    /// <summary>Told when the field gains (true) or loses (false) the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>One line or several.</summary>
    public InputLineType LineType { get; set; } = InputLineType.SingleLine;

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _limit;
        set
        {
            _limit = Math.Max(0, value);
            Value = _value;
        }
    }

    /// <summary>The text; setting it cuts it to the limit, moves the caret to its end and notifies.</summary>
    public string Value
    {
        get => _value;
        set => Replace(Clean(value ?? "", LineType), int.MaxValue, notify: true, toEnd: true);
    }

    /// <summary>Where the caret stands, as a character index into <see cref="Value"/>.</summary>
    public int CaretIndex
    {
        get => _caret;
        set => MoveCaret(value);
    }

    /// <summary>Whether the field has the keyboard focus.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The text graphic that shows the value; a caret object is made over it.</summary>
    public TextGraphic? TextView
    {
        get => _text;
        set
        {
            _text = value;
            if (value is not null)
            {
                value.RichText = false;
                AttachCaret(value);
            }

            ShowValue();
        }
    }

    /// <summary>The text graphic shown while the value is empty, or null.</summary>
    public TextGraphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowValue();
        }
    }

    /// <summary>The caret's graphic (made with <see cref="TextView"/>).</summary>
    public InputCaret? Caret => _caretGraphic;

    /// <summary>Sets the text without telling the handlers.</summary>
    public void SetWithoutNotify(string value) => Replace(Clean(value ?? "", LineType), int.MaxValue, notify: false, toEnd: true);

    /// <summary>Takes the keyboard focus.</summary>
    public void Focus()
    {
        if (World is { } world && CanInteract)
        {
            KeyboardFocus.Of(world).SetFocus(this);
        }
    }

    /// <summary>Gives the keyboard focus up.</summary>
    public void Blur()
    {
        if (IsFocused && World is { } world)
        {
            KeyboardFocus.Of(world).SetFocus(null);
        }
    }

    /// <summary>Types text at the caret, as far as the limit allows.</summary>
    public void Insert(string typed)
    {
        if (!CanInteract)
        {
            return;
        }

        var text = Clean(typed, LineType);
        if (_limit > 0)
        {
            text = Cut(text, _limit - _value.Length);
        }

        if (text.Length == 0)
        {
            return;
        }

        Replace(_value.Insert(_caret, text), _caret + text.Length, notify: true, toEnd: false);
    }

    /// <summary>Acts on an editing key.</summary>
    public void HandleKey(InputKey key)
    {
        if (!CanInteract)
        {
            return;
        }

        switch (key)
        {
            case InputKey.Backspace when _caret > 0:
                var before = StepBack(_value, _caret);
                Replace(_value.Remove(before, _caret - before), before, notify: true, toEnd: false);
                break;
            case InputKey.Delete when _caret < _value.Length:
                var after = StepForward(_value, _caret);
                Replace(_value.Remove(_caret, after - _caret), _caret, notify: true, toEnd: false);
                break;
            case InputKey.Left:
                MoveCaret(StepBack(_value, _caret));
                break;
            case InputKey.Right:
                MoveCaret(StepForward(_value, _caret));
                break;
            case InputKey.Home:
                MoveCaret(LineType == InputLineType.MultiLine ? LineBounds().Start : 0);
                break;
            case InputKey.End:
                MoveCaret(LineType == InputLineType.MultiLine ? LineBounds().End : _value.Length);
                break;
            case InputKey.Up or InputKey.Down when LineType == InputLineType.MultiLine:
                MoveCaret(VerticalNeighbour(key == InputKey.Up ? -1 : 1));
                break;
            case InputKey.Enter when LineType == InputLineType.MultiLine:
                Insert("\n");
                break;
            case InputKey.Enter:
                Submitted?.Invoke(_value);
                Blur();
                break;
            case InputKey.Escape:
                Blur();
                break;
        }
    }

    /// <summary>The caret's top point and height in the text's layout space (top-left origin, y down).</summary>
    public (SKPoint Top, float Height) CaretBox()
    {
        if (_text is null)
        {
            return (SKPoint.Empty, 0);
        }

        var layout = _text.Layout;
        if (layout.LineCount > 0 && _value.Length > 0)
        {
            return layout.GetCaret(_caret);
        }

        // An empty field: a caret one line high where the first character would go.
        var height = _text.FontSize * 1.2f;
        var size = _text.Rect.Size;
        var x = (int)_text.Horizontal * size.X / 2;
        var y = (int)_text.Vertical * (size.Y - height) / 2;
        return (new SKPoint(x, y), height);
    }

    /// <inheritdoc />
    protected override void OnPressed(PointerEvent e)
    {
        Focus();
        if (_text is not null && _value.Length > 0)
        {
            var local = _text.Transform.InverseTransformPoint(e.WorldPosition);
            var rect = _text.Rect.Area;
            MoveCaret(_text.Layout.HitTest(new SKPoint(local.X - rect.XMin, rect.YMax - local.Y)));
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Blur();
        base.OnDisable();
    }

    internal void OnFocusChanged(bool focused)
    {
        IsFocused = focused;
        if (focused)
        {
            _caret = Math.Clamp(_caret, 0, _value.Length);
        }

        _caretGraphic?.Restart();
        ShowValue();
        FocusChanged?.Invoke(focused);
    }

    private static string Clean(string text, InputLineType lineType)
    {
        if (text.Length == 0)
        {
            return text;
        }

        var builder = new StringBuilder(text.Length);
        foreach (var c in text.Replace("\r\n", "\n", StringComparison.Ordinal))
        {
            if (c == '\n' && lineType == InputLineType.MultiLine)
            {
                builder.Append(c);
            }
            else if (c == '\t')
            {
                builder.Append(' ');
            }
            else if (!char.IsControl(c))
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }

    /// <summary>The first <paramref name="room"/> characters, never splitting a surrogate pair.</summary>
    private static string Cut(string text, int room)
    {
        if (room <= 0)
        {
            return "";
        }

        if (text.Length <= room)
        {
            return text;
        }

        return char.IsHighSurrogate(text[room - 1]) ? text[..(room - 1)] : text[..room];
    }

    private static int StepBack(string text, int index) =>
        index <= 0 ? 0 : index >= 2 && char.IsLowSurrogate(text[index - 1]) && char.IsHighSurrogate(text[index - 2]) ? index - 2 : index - 1;

    private static int StepForward(string text, int index) =>
        index >= text.Length ? text.Length : index + 1 < text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[index + 1]) ? index + 2 : index + 1;

    private void Replace(string value, int caret, bool notify, bool toEnd)
    {
        if (_limit > 0)
        {
            value = Cut(value, _limit);
        }

        var changed = value != _value;
        _value = value;
        _caret = Math.Clamp(toEnd ? value.Length : caret, 0, value.Length);
        ShowValue();
        _caretGraphic?.Restart();
        if (changed && notify)
        {
            ValueChanged?.Invoke(value);
        }
    }

    private void MoveCaret(int index)
    {
        _caret = Math.Clamp(index, 0, _value.Length);
        _caretGraphic?.Restart();
        MarkChanged();
    }

    private (int Start, int End) LineBounds()
    {
        // The paragraph around the caret, narrowed to the drawn line when the paragraph wraps.
        var start = _caret == 0 ? 0 : _value.LastIndexOf('\n', _caret - 1) + 1;
        var end = _value.IndexOf('\n', _caret);
        end = end < 0 ? _value.Length : end;
        if (_text is null)
        {
            return (start, end);
        }

        foreach (var line in _text.Layout.Lines)
        {
            var lineEnd = line.Start + line.Length;
            if (line.Start > _caret || lineEnd < start || line.Start > end)
            {
                continue;
            }

            if (_caret <= lineEnd || lineEnd >= end)
            {
                var wrapped = lineEnd < end && lineEnd > line.Start && _value[lineEnd - 1] == ' ';
                return (Math.Max(start, line.Start), Math.Min(end, wrapped ? lineEnd - 1 : lineEnd));
            }
        }

        return (start, end);
    }

    private int VerticalNeighbour(int direction)
    {
        if (_text is null || _value.Length == 0)
        {
            return _caret;
        }

        var (top, height) = CaretBox();
        var y = direction < 0 ? top.Y - (height / 2) : top.Y + (height * 1.5f);
        if (y < 0)
        {
            return 0;
        }

        var layout = _text.Layout;
        return y > layout.Lines[^1].Top + layout.Lines[^1].Height ? _value.Length : layout.HitTest(new SKPoint(top.X, y));
    }

    private void AttachCaret(TextGraphic text)
    {
        if (_caretGraphic is not null && _caretGraphic.Owner.Parent == text.Owner)
        {
            return;
        }

        var holder = SceneObject.CreateRect("Caret");
        holder.SetParent(text.Owner, keepWorld: false);
        holder.Rect!.Stretch();
        _caretGraphic = holder.AddComponent<InputCaret>();
        _caretGraphic.Color = text.Color;
        _caretGraphic.HitTarget = false;
        _caretGraphic.Field = this;
    }

    private void ShowValue()
    {
        if (_text is not null)
        {
            _text.Value = _value;
        }

        _placeholder?.Owner.SetActive(_value.Length == 0);
        MarkChanged();
    }
}
