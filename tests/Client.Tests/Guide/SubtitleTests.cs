/*
 * Checks the subtitle panel, the titles' press detection and the fake text page, with time and
 * input driven by hand.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class SubtitleTests : ShellTest
{
    public SubtitleTests()
    {
        GameClient.ConnectContent();
        PanelInit.RegisterPanels();
    }

    [Fact]
    public void The_end_of_the_lines_is_told_once_however_long_the_panel_stays()
    {
        var ends = 0;
        var subtitles = PanelManage.Get<UISubtitlesPanel>();
        // Two lines of three seconds need at least 6: after 5 the callback has not run, after 8 it
        // has run once, and after 18 still only once, with the panel left open.
        subtitles.Say(["The lamp flickers.", "The lamp goes out."], () => ends++);

        // Each line waits three seconds from its start, and slides for half a second.
        Pass(5);
        Assert.Equal(0, ends);
        Pass(3);
        Assert.Equal(1, ends);
        Pass(10);
        Assert.Equal(1, ends);
        Assert.True(subtitles.IsVisible());
    }

    [Fact]
    public void The_titles_see_a_press_only_in_the_frame_it_begins_and_the_text_page_keeps_its_words()
    {
        Input.Post(new PointerButton(default, IsDown: true));
        Runtime.Step(1 / 60f);
        Assert.True(UiTitles.IsMouseDown());
        // The button is still held here, with no release posted, so only the frame of the press
        // counts.
        Runtime.Step(1 / 60f);
        Assert.False(UiTitles.IsMouseDown());
        Input.Post(new PointerButton(default, IsDown: false));
        Runtime.Step(1 / 60f);

        var page = PanelManage.Get<UIFakeTextPanel>();
        var words = page.Root.Require<Label>("ConTent/Desc").Text;
        // SetText leaves the label as it was.
        page.SetText("Another story.");
        Assert.Equal(words, page.Root.Require<Label>("ConTent/Desc").Text);
    }
}
