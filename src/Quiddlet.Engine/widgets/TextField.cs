using System.Globalization;
using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>Editable text with a caret and a selection. It draws both itself; the template supplies the labels.</summary>
public class TextField : Selectable, IKeyboardFocus, IDragHandler
{
    private const char MaskCharacter = '•';
    private const double BlinkSeconds = 0.53;

    private Drawing? _marks;
    private string _text = "";
    private int _caret;
    private int _anchor;
    private double _lastEdit;
    private bool _showsCaret;

    public event Action<string>? Changed;

    /// <summary>Enter was pressed. With no listener, Enter goes on to the default button.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field got the focus.</summary>
    public event Action? EditingBegan;

    /// <summary>The field lost the focus.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>Shows the text. Its parent is the window through which it is scrolled, and should be clipped.</summary>
    public required Label Label { get; init; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>Wraps, and Shift+Enter breaks a line.</summary>
    public bool IsMultiline { get; init; }

    public Color SelectionColor { get; init; } = Color.Hex(0x35B6F5).WithAlpha(0.4f);

    public int CharacterLimit { get; set; } = 1000;

    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public string Text
    {
        get => _text;
        set => Replace(0, _text.Length, value ?? "", notify: true);
    }

    public bool IsFocused => Dispatcher.Focus == this;

    private static InputDispatcher Dispatcher => EngineHost.Current.Input;

    private (int Start, int End) Selection => (Math.Min(_caret, _anchor), Math.Max(_caret, _anchor));

    /// <summary>Shows a text without raising <see cref="Changed"/>.</summary>
    public void SetSilently(string text) => Replace(0, _text.Length, text, notify: false);

    public void Focus()
    {
        if (IsInteractable)
        {
            if (!IsFocused)
            {
                Dispatcher.Focus = this;
                EditingBegan?.Invoke();
            }

            MoveCaret(_text.Length, select: false);
        }
    }

    public void Blur()
    {
        if (IsFocused)
        {
            Dispatcher.Focus = null;
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        var index = IndexUnder(pointer);
        Focus();
        MoveCaret(index, select: false);
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => MoveCaret(IndexUnder(pointer), select: true);

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveCaret(IndexUnder(pointer), select: true);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => MoveCaret(IndexUnder(pointer), select: true);

    void IKeyboardFocus.OnText(string text) => Insert(text);

    void IKeyboardFocus.OnFocusLost()
    {
        _anchor = _caret;
        Invalidate();
        EditingEnded?.Invoke(_text);
    }

    bool IKeyboardFocus.OnKey(Key key, KeyModifiers modifiers)
    {
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        if (modifiers.HasFlag(KeyModifiers.Shortcut) && key is Key.A or Key.C or Key.X or Key.V)
        {
            RunShortcut(key);
        }
        else if (CaretAfter(key) is { } index)
        {
            MoveCaret(index, shift);
        }
        else if (key is Key.Backspace or Key.Delete)
        {
            _anchor = _anchor != _caret ? _anchor : key == Key.Delete ? Next() : Previous();
            Insert("");
        }
        else if (key == Key.Tab)
        {
            FocusNeighbour(shift ? -1 : 1);
        }
        else if (key == Key.Enter && shift && IsMultiline)
        {
            Insert("\n");
        }
        else if (key == Key.Enter)
        {
            Submitted?.Invoke(_text);
            return Submitted is not null;
        }

        return key != Key.Escape;
    }

    protected override void OnCreated()
    {
        (Label.Rich, Label.MinFontSize, Label.Wrap) = (false, null, IsMultiline);
        Label.Alignment = IsMultiline ? Anchor.TopLeft : Anchor.Left;
        _marks = Label.With(new Drawing(DrawMarks));
        Show();
    }

    protected override void OnLateUpdate()
    {
        var showsCaret = IsFocused && (Clock.RealTime - _lastEdit) % (2 * BlinkSeconds) < BlinkSeconds;
        SetVisual(ref _showsCaret, showsCaret);
        FitLabel();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Blur();
    }

    private int IndexUnder(PointerEvent pointer) => Label.IndexAt(Label.Object.ToLocal(pointer.Position));

    private int Next() => _caret + StringInfo.GetNextTextElementLength(_text.AsSpan(_caret));

    private int Previous() => StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < _caret);

    private int? CaretAfter(Key key)
    {
        return key switch
        {
            Key.Left => Previous(),
            Key.Right => Next(),
            Key.Home => 0,
            Key.End => _text.Length,
            Key.Up => LinesAbove(1),
            Key.Down => LinesAbove(-1),
            _ => null,
        };

        int LinesAbove(int lines) => Label.IndexAt(Label.CaretAt(_caret).Center + (Label.CaretAt(_caret).Size * lines));
    }

    private void RunShortcut(Key key)
    {
        if (key == Key.A)
        {
            _anchor = 0;
            MoveCaret(_text.Length, select: true);
        }
        else if (key == Key.V)
        {
            Insert(App.Device.Clipboard);
        }
        else if (!IsPassword && _anchor != _caret)
        {
            App.Device.Clipboard = _text[Selection.Start..Selection.End];
            if (key == Key.X)
            {
                Insert("");
            }
        }
    }

    private void FocusNeighbour(int step)
    {
        var fields = Scenes.FindAll<TextField>().Where(other => other == this || (other.IsInteractable && Input.IsReachable(other))).ToList();
        fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count].Focus();
    }

    private void Insert(string text)
    {
        if (IsInteractable)
        {
            Replace(Selection.Start, Selection.End, text, notify: true);
        }
    }

    private void Replace(int start, int end, string text, bool notify)
    {
        text = string.Concat(text.Where(character => !char.IsControl(character) || (character == '\n' && IsMultiline)));
        var room = Math.Max(0, CharacterLimit - (_text.Length - (end - start)));
        if (text.Length > room)
        {
            text = text[..(room > 0 && char.IsHighSurrogate(text[room - 1]) ? room - 1 : room)];
        }

        var before = _text;
        _text = _text[..start] + text + _text[end..];
        _anchor = _caret = start + text.Length;
        Show();
        if (notify && _text != before)
        {
            Changed?.Invoke(_text);
        }
    }

    private void MoveCaret(int index, bool select)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        _anchor = select ? _anchor : _caret;
        Show();
    }

    private void Show()
    {
        if (_marks is not null)
        {
            Label.Text = IsPassword ? new(MaskCharacter, _text.Length) : _text;
            Placeholder?.SetActive(_text.Length == 0);
            _lastEdit = Clock.RealTime;
            _marks.Redraw();
            FitLabel();
        }
    }

    /// <summary>Makes the label as long as its text, and slides it so that the caret stays in the window.</summary>
    private void FitLabel()
    {
        const float caretRoom = 6;
        var (label, axis) = (Label.Object, IsMultiline ? Axis.Vertical : Axis.Horizontal);
        var window = label.ParentRect.Size.On(axis);
        var excess = Math.Max(0, Label.PreferredSize(axis) + caretRoom - window);
        label.Pivot = Anchor.TopLeft;
        label.SizeDelta = Vector2.Zero.With(axis, excess);

        var (sign, scrolled) = (IsMultiline ? 1 : -1, 0f);
        if (excess > 0 && IsFocused)
        {
            var caret = Label.CaretAt(_caret);
            var (near, far) = IsMultiline ? (-caret.Max.Y, -caret.Min.Y) : (caret.Min.X, caret.Min.X + caretRoom);
            scrolled = Math.Clamp(Math.Min(Math.Max(sign * label.Shift.On(axis), far - window), near), 0, excess);
        }

        label.Shift = Vector2.Zero.With(axis, sign * scrolled);
    }

    private void DrawMarks(Painter painter)
    {
        for (var i = Selection.Start; i < Selection.End; i++)
        {
            var (from, to) = (Label.CaretAt(i), Label.CaretAt(i + 1));
            if (from.Min.Y == to.Min.Y)
            {
                var paint = painter.Fill(SelectionColor);
                paint.IsAntialias = false;
                painter.Canvas.DrawRect(new SKRect(from.Min.X, -from.Max.Y, to.Min.X, -from.Min.Y), paint);
                paint.IsAntialias = true;
            }
        }

        if (_showsCaret)
        {
            var caret = Label.CaretAt(_caret);
            painter.Canvas.DrawRect(caret.Min.X, -caret.Max.Y, 4, caret.Height, painter.Fill(Label.Color));
        }
    }
}
