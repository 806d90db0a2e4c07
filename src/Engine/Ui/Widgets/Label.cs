namespace Lanternfall.Engine.Ui;

/// <summary>What a label does with a text that is too large for it.</summary>
public enum LabelOverflow
{
    /// <summary>The text wraps if there is height for it, and then gets smaller. Without a width the label grows.</summary>
    Shrink,

    /// <summary>The label takes the size of its text.</summary>
    Grow,

    /// <summary>The text wraps, and the label takes its height.</summary>
    Wrap,

    /// <summary>The text stays on one line and is cut at the edges.</summary>
    Clip,
}

public enum TextAlign
{
    /// <summary>To the side of the pivot.</summary>
    Auto,
    Left,
    Center,
    Right,
}

/// <summary>Text, with the colour tags of <see cref="Markup"/>. Its size is right as soon as anything is set.</summary>
public sealed partial class Label : Widget
{
    [Copied]
    private string? _text;
    private TextLayout? _layout;
    private (string Text, int Weight, bool Literal) _shapedFor;
    private (float FontSize, TextRoom Room, LabelOverflow Overflow, float OneLineDownTo) _arrangedFor;

    /// <summary>The <see cref="Widget.Version"/> for which the layout was last found current.</summary>
    private int _layoutChecked = -1;

    /// <summary>Gives the text of a string id, or nothing when there is none. The game sets it.</summary>
    public static Func<int, string?> Strings { get; set; } = _ => null;

    /// <summary>Exactly what was set, tags and all.</summary>
    public string Text
    {
        get
        {
            if (_text is null && TextId is { } id && Strings(id) is { Length: > 0 } found)
            {
                _text = found;
                Changed();
            }
            return _text ?? "";
        }
        set
        {
            value ??= "";
            if (_text == value)
                return;
            _text = value;
            Changed();
        }
    }

    /// <summary>The string shown until a text is set. It is looked up late: a template may load before the strings do.</summary>
    public int? TextId
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Prints tags rather than obeying them, for text from other players.</summary>
    public bool Literal
    {
        get;
        set => Set(ref field, value);
    }

    public float FontSize
    {
        get;
        set => Set(ref field, value);
    } = 16;

    public int Weight
    {
        get;
        set => Set(ref field, value);
    } = 600;

    public LabelOverflow Overflow
    {
        get;
        set => Set(ref field, value);
    }

    public TextAlign Align
    {
        get;
        set => Set(ref field, value);
    }

    public int MaxLines
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>
    /// A text that would wrap, but fits on one line at this size or larger, is set on that one line, a little smaller.
    /// 0 leaves it to wrap.
    /// </summary>
    public float OneLineDownTo
    {
        get;
        set => Set(ref field, value);
    }

    public float LineGap
    {
        get;
        set => Set(ref field, value);
    }

    public float LetterGap
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The thickness of the rim around the letters.</summary>
    public float Outline
    {
        get;
        set => Set(ref field, value);
    }

    public Color OutlineColor
    {
        get;
        set => Set(ref field, value);
    } = Color.Black;

    public Vector2 Shadow
    {
        get;
        set => Set(ref field, value);
    }

    public Color ShadowColor
    {
        get;
        set => Set(ref field, value);
    } = Color.Black with { A = 0.5f };

    /// <summary>A top and a bottom colour, which multiply the colour of text outside tags.</summary>
    public Color[] Gradient
    {
        get;
        set => Set(ref field, value);
    } = [];

    /// <summary>How many characters of <see cref="PlainText"/> are drawn, for typing it out while its lines stay put.</summary>
    public int ShownLength
    {
        get;
        set => Set(ref field, value);
    } = int.MaxValue;

    /// <summary>The text without its tags.</summary>
    public string PlainText => Literal ? Text : Markup.Strip(Text);

    public Vector2 TextSize => Layout.Size;
    public int LineCount => Layout.Lines.Count;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Layout.FontSize;

    /// <summary>What the text itself covers, in the object's own space.</summary>
    public Rect TextBounds
    {
        get
        {
            var min = Frame.At(TextOrigin) - TextSize * TextOrigin;
            return new(min, min + TextSize);
        }
    }

    public bool IsStringMissing => Text == "" && _text is null && TextId is not null;

    internal TextLayout Layout
    {
        get
        {
            // Asked several times for each label drawn in a frame: nothing it is laid out from has changed since it was
            // last found current, unless a text still to be looked up has arrived.
            if (_layoutChecked == Version && _layout is not null && (_text is not null || TextId is null))
                return _layout;
            _layout ??= new TextLayout();
            var (text, room) = (Text, Room);
            _layoutChecked = Version;
            if (text != _shapedFor.Text || Weight != _shapedFor.Weight || Literal != _shapedFor.Literal)
                _layout.SetText(text, Weight, Literal);
            else if (
                FontSize == _arrangedFor.FontSize
                && Overflow == _arrangedFor.Overflow
                && room.Width == _arrangedFor.Room.Width
                && room.Height == _arrangedFor.Room.Height
                && room.MaxLines == _arrangedFor.Room.MaxLines
                && room.LetterGap == _arrangedFor.Room.LetterGap
                && room.LineGap == _arrangedFor.Room.LineGap
                && OneLineDownTo == _arrangedFor.OneLineDownTo
            )
                return _layout;

            (_shapedFor, _arrangedFor) = ((text, Weight, Literal), (FontSize, room, Overflow, OneLineDownTo));
            if (Overflow == LabelOverflow.Shrink || MaxLines > 0)
            {
                if (!FitsOnOneLine(room))
                    _layout.ArrangeToFit(FontSize, room);
            }
            else
                _layout.Arrange(FontSize, Room);
            return _layout;
        }
    }

    private bool FitsOnOneLine(TextRoom room)
    {
        if (OneLineDownTo <= 0 || room.MaxLines == 1 || Text.Contains('\n'))
            return false;
        _layout!.ArrangeToFit(FontSize, room with { MaxLines = 1 }, OneLineDownTo);
        return !_layout.Overflows && _layout.FontSize >= OneLineDownTo;
    }

    private TextRoom Room =>
        Overflow switch
        {
            LabelOverflow.Shrink when GivenSize.X > 0 => new(
                GivenSize.X,
                GivenSize.Y,
                GivenSize.Y > 0 || MaxLines > 0 ? MaxLines : Text.AsSpan().Count('\n') + 1,
                LetterGap,
                LineGap
            ),
            LabelOverflow.Wrap => new(GivenSize.X, 0, MaxLines, LetterGap, LineGap),
            _ => new(0, 0, 0, LetterGap, LineGap),
        };

    /// <summary>The point that the text and the frame have in common, as fractions of each.</summary>
    private Vector2 TextOrigin =>
        Align == TextAlign.Auto ? Pivot.Fraction() : Pivot.Fraction() with { X = (Align - TextAlign.Left) / 2f };

    protected override Vector2 Resolve(Vector2 given)
    {
        var keepsWidth = given.X > 0 && Overflow != LabelOverflow.Grow;
        var keepsHeight = given.Y > 0 && Overflow is LabelOverflow.Shrink or LabelOverflow.Clip;
        return new(keepsWidth ? given.X : TextSize.X, keepsHeight ? given.Y : TextSize.Y);
    }
}
