/*
 * Edits a string at a caret and mirrors it in a label. BeginEdit claims the one focus slot in
 * Input.State, keystrokes come in through Take, and EndEdit frees the slot. Typing, erasing and
 * assignments by code all end in Set, which applies the limit, keeps the caret within the text,
 * updates the views and raises the event last. OnLateFrame blinks and places the caret, and ends
 * the edit if the field is no longer interactable.
 */
using System.Globalization;

namespace Plumfall.Engine;

/// <summary>A field that takes the keyboard from a click on it until Enter, Escape or a press elsewhere.</summary>
public class TextInput : Control, IPointerClickHandler
{
    private const double BlinkSeconds = 1;

    [Authored] private string _text = "";
    [Authored] private Label _label = null!;

    /// <summary>Shown while the text is empty.</summary>
    [Authored] private Label? _placeholder;

    /// <summary>A thin graphic, which the field moves and blinks.</summary>
    [Authored] private Graphic? _caret;

    /// <summary>
    /// A UTF-16 index from 0 to the text's length; Set keeps it in range.
    /// </summary>
    private int _caretIndex;
    private string _textBeforeEdit = "";
    private double _lastStrokeTime;
    private (TextLayout? Layout, int Index, Vector2 Offset) _caretPlace;

    /// <summary>The field that has the keyboard.</summary>
    public static TextInput? Focused => Input.State.Focus;

    /// <summary>Raised inside the call that changes the text, whether typing or code made it.</summary>
    [Authored] public Callback<string> OnValueChanged { get; private set; } = new();

    [Authored] public Callback<string> OnSelect { get; private set; } = new();

    [Authored] public Callback<string> OnEndEdit { get; private set; } = new();

    /// <summary>In UTF-16 units; 0 sets no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether Enter starts a new line instead of ending the edit.</summary>
    public bool IsMultiline { get; set; }

    public bool RestoresTextOnEscape { get; set; } = true;

    public bool IsFocused => Focused == this;

    public Label Label => _label;

    public Label? Placeholder => _placeholder;

    public string Text
    {
        get => _text;
        // The largest integer puts the caret at the end, as Set brings it down to the length.
        set => Set(value ?? "", int.MaxValue, notify: true);
    }

    public void SetTextWithoutNotify(string text) => Set(text, int.MaxValue, notify: false);

    public void OnPointerClick(PointerEvent pointer) => BeginEdit();

    public void BeginEdit()
    {
        if (IsFocused || !IsInteractable)
        {
            return;
        }

        // Must come before the focus moves: EndEdit does nothing for a field without focus, so the
        // other field's OnEndEdit would be lost.
        Focused?.EndEdit();
        Input.State.Focus = this;
        (_textBeforeEdit, _caretIndex, _lastStrokeTime) = (_text, _text.Length, Time.RealElapsed);
        OnSelect.Invoke(_text);
    }

    public void EndEdit()
    {
        if (IsFocused)
        {
            // Cleared before the event, so a handler can start a new edit and a second call raises
            // nothing.
            Input.State.Focus = null;
            OnEndEdit.Invoke(_text);
        }
    }

    internal void Take(Keystroke stroke)
    {
        // Restarts the blink, so the caret shows for the first half second after a key.
        _lastStrokeTime = Time.RealElapsed;
        switch (stroke.Key)
        {
            case Key.None:
                Insert(string.Concat(stroke.Text!.Where(letter => !char.IsControl(letter) || (IsMultiline && letter == '\n'))));
                break;
            case Key.Enter when IsMultiline:
                Insert("\n");
                break;
            case Key.Enter or Key.Escape:
                // Restoring before EndEdit makes OnValueChanged precede OnEndEdit, which then
                // hands over the restored text.
                Text = stroke.Key == Key.Escape && RestoresTextOnEscape ? _textBeforeEdit : _text;
                EndEdit();
                break;
            case Key.Backspace:
                Erase(StopBeforeCaret(), _caretIndex);
                break;
            case Key.Delete:
                Erase(_caretIndex, StopAfterCaret());
                break;
            case Key.Left or Key.Right:
                _caretIndex = stroke.Key == Key.Left ? StopBeforeCaret() : StopAfterCaret();
                break;
            case Key.Home or Key.End:
                _caretIndex = stroke.Key == Key.Home ? 0 : _text.Length;
                break;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetTextWithoutNotify(_text);
    }

    protected override void OnDisabled() => EndEdit();

    protected override void OnLateFrame()
    {
        if (IsFocused && !IsInteractable)
        {
            EndEdit();
        }

        _caret?.Enabled = IsFocused && (Time.RealElapsed - _lastStrokeTime) % BlinkSeconds < BlinkSeconds / 2;
        if (_caret is { Enabled: true })
        {
            PlaceCaret(_caret.RectTransform);
        }
    }

    /// <summary>Cuts a text to a length without splitting a surrogate pair.</summary>
    private static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    /// <summary>
    /// Steps are text elements, not UTF-16 units: with an e and its combining accent at 1 and 2,
    /// the caret goes from 3 to 1. At 0 the default 0 makes Backspace erase nothing.
    /// </summary>
    private int StopBeforeCaret() => StringInfo.ParseCombiningCharacters(_text).LastOrDefault(stop => stop < _caretIndex);

    private int StopAfterCaret() => _caretIndex + StringInfo.GetNextTextElementLength(_text, _caretIndex);

    private void Insert(string typed)
    {
        // Cuts the typed part to the room left, since the cut in Set would drop the text's tail:
        // with a limit of 5, xyz typed after the a of abcd gives axbcd, not axyzb.
        typed = CharacterLimit > 0 ? Cut(typed, Math.Max(CharacterLimit - _text.Length, 0)) : typed;
        Set(_text.Insert(_caretIndex, typed), _caretIndex + typed.Length, notify: true);
    }

    private void Erase(int start, int end) => Set(_text.Remove(start, end - start), start, notify: true);

    private void Set(string text, int caretIndex, bool notify)
    {
        string previous = _text;
        _text = CharacterLimit > 0 ? Cut(text, CharacterLimit) : text;
        _caretIndex = Math.Min(caretIndex, _text.Length);
        _label.Text = _text;
        _placeholder?.Enabled = _text.Length == 0;
        // Compared after the cut, so typing into a full field raises nothing.
        if (notify && _text != previous)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private void PlaceCaret(RectTransform caret)
    {
        TextLayout layout = _label.Layout;
        // The offset is asked for again only when the layout or index differs; the point below is
        // worked out each time, as the label may have moved.
        if (_caretPlace.Layout != layout || _caretPlace.Index != _caretIndex)
        {
            _caretPlace = (layout, _caretIndex, layout.CaretOffset(_caretIndex));
        }

        Rect block = _label.TextRect;
        caret.Size = caret.Size with { Y = layout.FontSize };
        // The offset counts down from the block's top, while y grows upwards.
        var point = new Vector3(block.Min.X + _caretPlace.Offset.X, block.Max.Y - _caretPlace.Offset.Y, 0);
        caret.Position = _label.Transform.ToWorldPoint(point);
    }
}
