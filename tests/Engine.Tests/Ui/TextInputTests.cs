/*
 * Key presses and typed text are sent to a focused TextInput, and its value, its label and the
 * clipboard are checked. Each test begins with FocusedField, because the field receives typing
 * only once a click has given it the keyboard.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

public sealed class TextInputTests : UiTest
{
    [Fact]
    public void TypingSelectingAndPastingEditTheValue()
    {
        var field = FocusedField("");
        string? submitted = null;
        field.Submitted = value => submitted = value;

        // Backspace removes the whole emoji, though it is two chars long. The two shifted steps
        // then select "mp", which is cut and pasted at the start. The bracketed code must stay
        // plain text in the label.
        Send(new TextTyped("[FF0000]lamp😀"), Press(Key.Backspace));
        Send(
            Press(Key.Left, KeyModifiers.Shift),
            Press(Key.Left, KeyModifiers.Shift),
            Press(Key.X, KeyModifiers.Control)
        );
        Send(Press(Key.Home), Press(Key.V, KeyModifiers.Control), Press(Key.Return));

        Assert.Equal("mp[FF0000]la", submitted);
        Assert.Equal(submitted, field.Label?.PlainText);
    }

    /// <summary>
    /// With "abc" in place the emoji's two chars would make five, over the limit of 4, and the "d"
    /// after it is dropped as well. The integer filter refuses a minus after a digit and digits
    /// other than 0 to 9.
    /// </summary>
    [Theory]
    [InlineData("""limit="4" """, "abc😀d", "abc")]
    [InlineData("""filter="integer" """, "1a-2٣", "12")]
    [InlineData("", "one\r\ntwo", "onetwo")]
    public void WhatIsNotAllowedIsLeftOut(string settings, string typed, string kept)
    {
        var field = FocusedField(settings);

        Send(new TextTyped(typed));

        Assert.Equal(kept, field.Value);
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopied()
    {
        var field = FocusedField("""password="true" """);
        Input.Clipboard.Text = "before";

        Send(new TextTyped("wick"), Press(Key.A, KeyModifiers.Control), Press(Key.C, KeyModifiers.Control));

        Assert.Equal(("wick", "••••", "before"), (field.Value, field.Label?.Text, Input.Clipboard.Text));
    }

    [Fact]
    public void APressElsewhereTakesTheKeyboardAway()
    {
        var field = FocusedField("");

        // A drag of no length is a press and release in the screen's corner, well outside the
        // field.
        Drag(Vector2.One, Vector2.One);
        Send(new TextTyped("lost"));

        Assert.Equal(("", false), (field.Value, Input.WantsText));
    }

    private static KeyChanged Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => new(key, true, modifiers);

    private static TextInput FocusedField(string settings)
    {
        var box = Show(
            $"""<Group size="200,40"><Label pivot="left" stretch="both" /><Add type="TextInput" label="Label" {settings} /></Group>"""
        );
        Click(box);
        return box.Require<TextInput>();
    }
}
