/*
 * Checks how labels read and measure text: colour tags, full-width signs, overflow modes,
 * shrinking to one line, and odd input. Most tests set a text and read the size straight away with
 * no frame run in between, so measuring has to happen on demand. Expected widths come from a
 * second text measured by the same label, or from a second label, which keeps the tests free of
 * font measurements.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

public sealed class LabelTests : UiTest
{
    private const string Sentence = "The lanterns of the harbour are lit one by one at dusk";

    /// <summary>
    /// A tag is [-] or six or eight hex digits in brackets, in either case. Five digits, a # or a
    /// name stay as text, and of [[FFFFFF]] only the inner tag goes, leaving [].
    /// </summary>
    [Theory]
    [InlineData("[FF0000]red[-] plain", "red plain")]
    [InlineData("[ff0000aa]open[00FF00]again", "openagain")]
    [InlineData("[-][-]closed twice", "closed twice")]
    [InlineData("[Guild] [12345] [#FF0000] [] [", "[Guild] [12345] [#FF0000] [] [")]
    [InlineData("[[FFFFFF]]", "[]")]
    public void OnlyColourTagsAreHidden(string text, string plain)
    {
        var label = Show("<Label />").Require<Label>();

        label.Text = plain;
        var plainWidth = label.Width;
        label.Text = text;

        Assert.Equal((text, plain, plainWidth), (label.Text, label.PlainText, label.Width));
        label.Literal = true;
        // Taken literally, the tags are drawn and widen the label; a text without tags must keep
        // its width.
        Assert.Equal(text != plain, label.Width > plainWidth);
    }

    /// <summary>
    /// Only the drawing changes: PlainText keeps the full-width signs. A comma gains a space
    /// between words, but none at the end of the text and no second one where a space already
    /// follows.
    /// </summary>
    [Theory]
    [InlineData("Wren：Hello", "Wren:Hello")]
    [InlineData("Wave 1／3 【Boss】。", "Wave 1/3 [Boss].")]
    [InlineData("Ready！ ", "Ready! ")]
    [InlineData("Magician、Fighter", "Magician, Fighter")]
    [InlineData("Bows，Blades， Wands，", "Bows, Blades, Wands,")]
    public void FullWidthSignsAmongLatinTextAreDrawnAsTheirPlainTwins(string text, string drawn)
    {
        var label = Show("<Label />").Require<Label>();
        label.Text = drawn;
        var drawnWidth = label.Width;

        label.Text = text;
        Assert.Equal((text, drawnWidth), (label.PlainText, label.Width));
    }

    [Fact]
    public void ATextWithNothingToDrawAsATwinIsKeptRatherThanCopied()
    {
        _ = Show("<Label />");
        const string plain = "Fog Horn Fragment";

        // A label gets a new text as often as a list refills a cell.
        Assert.Same(plain, TextShaper.WithPlainTwins(plain, 600));
        // The string itself gets no space after the comma.
        Assert.Equal("Wave 1/3,Boss", TextShaper.WithPlainTwins("Wave 1／3，Boss", 600));
    }

    [Fact]
    public void FullWidthSignsAmongChineseTextKeepTheirWidth()
    {
        var label = Show("<Label />").Require<Label>();
        // The narrow colon is measured first; among Chinese signs the full-width one must not be
        // swapped for it.
        label.Text = "你好:世界";
        var narrow = label.Width;

        label.Text = "你好：世界";
        Assert.True(label.Width > narrow);
    }

    [Fact]
    public void EachOverflowModeHasItsSizeAtOnce()
    {
        var label = Show("""<Label size="200,50" />""").Require<Label>();

        label.Text = Sentence;
        Assert.Equal(new Vector2(200, 50), label.Size);
        // By default the box keeps its size and the font shrinks below the 18 that the wrapping
        // label shows next.
        Assert.InRange(label.ShownFontSize, 11, 17);

        label.Overflow = LabelOverflow.Wrap;
        Assert.Equal((200, 3, 18), (label.Width, label.LineCount, label.ShownFontSize));
        Assert.True(label.Height > 60);

        label.Overflow = LabelOverflow.Grow;
        Assert.Equal(1, label.LineCount);
        Assert.True(label.Width > 400);
    }

    // Of a label as wide as this share of the text on one line at size 12: lines, size.
    [Theory]
    [InlineData(0.95f, 11f, 1, 11)]
    [InlineData(0.95f, 0f, 2, 12)]
    [InlineData(0.85f, 11f, 2, 12)]
    [InlineData(1.01f, 11f, 1, 12)]
    public void A_text_that_nearly_fits_stays_on_one_line_down_to_its_floor(
        float share,
        float floor,
        int lines,
        float size
    )
    {
        const string Text = "Expedition Points";
        var wide = Show("""<Label fontSize="12" overflow="grow" />""").Require<Label>();
        wide.Text = Text;
        // Width scales with font size, so at 11 the text needs about 11/12, or 0.92, of its width
        // at 12. It therefore fits a share of 0.95 but not one of 0.85, where it wraps at the full
        // size instead of shrinking.
        var label = Show($"""<Label fontSize="12" maxLines="2" size="{wide.Width * share},40" />""").Require<Label>();
        label.OneLineDownTo = floor;
        label.Text = Text;
        Assert.Equal((lines, size), (label.LineCount, label.ShownFontSize));

        // A line break that the text asks for is kept.
        label.Text = "Expedition\nPoints";
        Assert.Equal(2, label.LineCount);
    }

    [Fact]
    public void NoTextThrows()
    {
        string[] pieces =
        [
            "[",
            "]",
            "-",
            "FF00aa",
            "\n",
            " ",
            "\t",
            "\0",
            "\uD83D",
            "😀",
            "灯笼",
            "，",
            "โคมไฟที่",
            "Đèn lồng",
            "\u0301",
            "مصباح",
            Sentence,
        ];
        var labels = Show(
                """<Group><Label overflow="{i}" repeat="shrink,grow,wrap,clip" size="70,30" outline="1" /></Group>"""
            )
            .GetAllInChildren<Label>();
        // A fixed seed gives the same texts in every run, so a failure can be repeated.
        Random random = new(1);
        DrawList list = new();

        for (var round = 0; round < 200; round++)
        {
            // The first round joins 3000 pieces into one very long text; later ones join 0 to 11,
            // so the empty text can occur too. Half a surrogate pair and a lone combining accent
            // are among the pieces.
            var text = string.Concat(random.GetItems(pieces, round == 0 ? 3000 : random.Next(12)));
            labels.ForEach(label => label.Text = text);
            // Collecting makes the labels build their glyphs, which measuring alone might not
            // reach.
            list.Collect();
            Assert.All(labels, label => Assert.True(float.IsFinite(label.Width + label.Height)));
        }
    }
}
