/*
 * Keeps a string and a selection, and turns keys and pointer moves into edits of them while the
 * field has the keyboard. Typing, pasting and deleting go through Insert, which filters the text
 * and passes the result to Replace; setting Value calls Replace directly, past the filter and the
 * limit. Replace and MoveCaret end in Show, which brings the label and marks up to date. Focus is
 * one static reference, so HasFocus makes the previous holder leave before the next enters.
 */
using System.Globalization;
using System.Text;

namespace Lanternfall.Engine.Ui;

public enum InputFilter
{
    /// <summary>
    /// Still refuses control characters, so a pasted line break is dropped.
    /// </summary>
    None,
    Integer,
    Alphanumeric,
}

/// <summary>A field to type in. Its label shows the value, literally; a label of one line scrolls to follow the caret.</summary>
public sealed class TextInput : PointerBehaviour
{
    private const char PasswordDot = '•';
    private const float BlinkSeconds = 1;

    [Copied]
    private string _value = "";
    private TextSelection _selection;
    private float _lastEditTime;

    /// <summary>The field that has the keyboard.</summary>
    public static TextInput? Focused { get; private set; }

    public Label? Label { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>Shown while the field has the keyboard.</summary>
    public SceneObject? FocusMark { get; set; }

    /// <summary>The most characters that can be typed; 0 for any number.</summary>
    public int Limit { get; set; }
    public InputFilter Filter { get; set; }
    public bool Password { get; set; }

    /// <summary>Asked about each typed character, also those beyond the limit. False refuses it.</summary>
    public Func<Rune, bool>? Accepts { get; set; }
    public Action<string>? Changed { get; set; }

    /// <summary>Called on Return.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>
    /// Set when what was typed has gone and left the field empty, as a sent chat line does: Escape then closes what the
    /// field stands in at once, as it would with no caret there. Typing, or the caret coming back, takes it back.
    /// </summary>
    public bool IsSent { get; set; }

    public string Value
    {
        get => _value;
        set => Replace(value ?? "", (value ?? "").Length);
    }

    public bool HasFocus
    {
        get => Focused == this;
        set
        {
            // Clearing the focus of a field without the keyboard ends here, so disabling one field
            // leaves another's focus alone.
            if (value == HasFocus)
                return;
            Focused?.Leave();
            IsSent = false;
            if (value)
                Enter();
        }
    }

    private string SelectedText => _value[_selection.Start.._selection.End];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Label is { } label)
        {
            label.Literal = true;
            // At font size 20, a shrinking label lower than 60 clips instead, and a taller one
            // goes on shrinking.
            if (label.Overflow == LabelOverflow.Shrink && label.Height < 3 * label.FontSize)
                label.Overflow = LabelOverflow.Clip;
        }
        Show();
    }

    protected override void OnDisable() => HasFocus = false;

    protected override void OnFrame()
    {
        // Focus is checked again before each event, because Escape or a handler may drop it
        // halfway, and the later events are then not typed here.
        for (var i = 0; HasFocus && i < Input.Events.Count; i++)
        {
            if (Input.Events[i] is TextTyped typed)
                Insert(typed.Text);
            else if (Input.Events[i] is KeyChanged { IsDown: true } key)
                Obey(key);
        }
        // The caret shows for the first 0.6 of each second since the last edit or move, so it is
        // visible right after either.
        if (HasFocus)
            Label?.ShowsCaret = (Clock.UnscaledTime - _lastEditTime) % BlinkSeconds < BlinkSeconds * 0.6f;
    }

    protected internal override void OnPress(bool isDown)
    {
        if (!isDown)
            return;
        HasFocus = true;
        // Comes after taking the focus, because Enter puts the caret at the end of the text.
        MoveCaret(IndexUnderPointer(), extend: false);
    }

    protected internal override bool TakeDrag() => HasFocus;

    protected internal override void OnDrag(Vector2 delta) => MoveCaret(IndexUnderPointer(), extend: true);

    private void Enter()
    {
        (Focused, Input.WantsText) = (this, true);
        Pointer.Pressed += LeaveUnlessPressed;
        MoveCaret(_value.Length, extend: false);
        if (Input.IsTypingAhead && Input.TakeTypedAhead() is { Length: > 0 } typed)
            Insert(typed);
    }

    private void Leave()
    {
        (Focused, Input.WantsText) = (null, false);
        Pointer.Pressed -= LeaveUnlessPressed;
        Show();
    }

    /// <summary>
    /// A press on the field's own object changes nothing; one on another object, or on none, drops
    /// the focus.
    /// </summary>
    private void LeaveUnlessPressed(SceneObject? pressed) => HasFocus = pressed == Owner;

    private void Obey(KeyChanged key)
    {
        var extend = key.Modifiers.HasFlag(KeyModifiers.Shift);
        // With 2 to 5 selected and no Shift, Left goes to 2 and Right to 5 rather than one step
        // from the caret.
        var collapses = SelectedText != "" && !extend;
        switch (key.Key, Control: key.Modifiers.HasFlag(KeyModifiers.Control))
        {
            case (Key.Left, _):
                MoveCaret(collapses ? _selection.Start : GapBefore(_selection.Caret), extend);
                break;
            case (Key.Right, _):
                MoveCaret(collapses ? _selection.End : GapAfter(_selection.Caret), extend);
                break;
            case (Key.Home or Key.End, _):
                MoveCaret(key.Key == Key.Home ? 0 : _value.Length, extend);
                break;
            case (Key.Backspace or Key.Delete, _):
                // With nothing selected, the neighbouring text element is selected first, so that
                // inserting nothing removes it. At the edge of the text the selection stays empty
                // and the value stays the same.
                if (SelectedText == "")
                    MoveCaret(
                        key.Key == Key.Delete ? GapAfter(_selection.Caret) : GapBefore(_selection.Caret),
                        extend: true
                    );
                Insert("");
                break;
            case (Key.A, true):
                _selection = new(0, _value.Length);
                Show();
                break;
            case (Key.C or Key.X, true) when !Password && SelectedText != "":
                Input.Clipboard.Text = SelectedText;
                if (key.Key == Key.X)
                    Insert("");
                break;
            case (Key.V, true):
                Insert(Input.Clipboard.Text);
                break;
            case (Key.Return, _):
                Submitted?.Invoke(_value);
                break;
            case (Key.Escape, _):
                HasFocus = false;
                break;
        }
    }

    /// <summary>Puts what is allowed of a text in place of the selection.</summary>
    private void Insert(string text)
    {
        StringBuilder before = new(_value[.._selection.Start]);
        var after = _value[_selection.End..];
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Passes(rune) || Accepts?.Invoke(rune) == false)
                continue;
            // The limit counts UTF-16 units: with 9 of 10 used, a rune of two units does not fit,
            // and the rest of the text is dropped with it.
            if (Limit > 0 && before.Length + after.Length + rune.Utf16SequenceLength > Limit)
                break;
            before.Append(rune.ToString());
        }
        Replace(before + after, before.Length);
    }

    private bool Passes(Rune rune) =>
        Filter switch
        {
            InputFilter.Integer => rune.IsAscii && Rune.IsDigit(rune),
            InputFilter.Alphanumeric => rune.IsAscii && Rune.IsLetterOrDigit(rune),
            _ => !Rune.IsControl(rune),
        };

    /// <summary>
    /// The value is stored before the caret moves, since Show hands both to the label. Changed
    /// comes last, so its handler finds the field up to date; an equal value moves the caret but
    /// calls no handler.
    /// </summary>
    private void Replace(string value, int caret)
    {
        var hasChanged = value != _value;
        _value = value;
        if (hasChanged)
            IsSent = false;
        MoveCaret(caret, extend: false);
        if (hasChanged)
            Changed?.Invoke(value);
    }

    private void MoveCaret(int caret, bool extend)
    {
        _selection = new(extend ? _selection.Anchor : caret, caret);
        _lastEditTime = Clock.UnscaledTime;
        Show();
    }

    /// <summary>
    /// Steps by text element, so a letter and its combining accent are passed together: with starts
    /// at 0 and 2, the caret goes from 2 to 0. At 0 no start is lower, and the default keeps it
    /// there.
    /// </summary>
    private int GapBefore(int index) =>
        StringInfo.ParseCombiningCharacters(_value).LastOrDefault(start => start < index);

    private int GapAfter(int index) => index + StringInfo.GetNextTextElementLength(_value, index);

    private int IndexUnderPointer() =>
        Label?.Owner.FromCanvas(Pointer.Position) is { } point
            ? Math.Min(Label.IndexAt(point), _value.Length)
            : _value.Length;

    private void Show()
    {
        Placeholder?.Active = _value == "";
        FocusMark?.Active = HasFocus;
        // One dot for each UTF-16 unit keeps the label's indices equal to those of the value, for
        // the selection and the pointer.
        Label?.Text = Password ? new string(PasswordDot, _value.Length) : _value;
        Label?.Selection = HasFocus ? _selection : null;
    }
}
