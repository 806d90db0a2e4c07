using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class LayoutTests
{
    // A window 501 high over 1000 of content counts as 500 high, so it is at the newest tenth only from 449.5 above it.
    [Theory]
    [InlineData(501, 0, 449.2f, false)]
    [InlineData(501, 0, 449.6f, true)]
    [InlineData(500.4f, 0, 450f, true)]
    [InlineData(500.6f, 10, 449.6f, false)]
    [InlineData(500.6f, 10, 500.1f, true)]
    public void The_chat_follows_new_messages_only_near_their_end(
        float windowHeight,
        float softness,
        float hiddenAbove,
        bool follows
    )
    {
        Rect content = new(new(0, -1000), new(400, 0));
        var top = -hiddenAbove;
        Rect window = new(new(0, top - windowHeight), new(400, top));
        Assert.Equal(follows, UIChat.ScrollFraction(window, softness, content) >= 0.9f);
    }

    [Fact]
    public void The_chat_is_at_its_ends_at_the_top_and_the_bottom_and_at_its_start_when_it_all_fits()
    {
        Rect content = new(new(0, -1000), new(400, 0));
        Assert.Equal(0f, UIChat.ScrollFraction(new(new(0, -500), new(400, 0)), 0, content));
        Assert.Equal(1f, UIChat.ScrollFraction(new(new(0, -1000), new(400, -500)), 0, content));
        Assert.Equal(
            0f,
            UIChat.ScrollFraction(new(new(0, -2000), new(400, 0)), 0, new(new(0, -2000), new(400, -2000)))
        );
    }

    // Three rows fill the view: below that the first message stays at the top, above it the newest is at the bottom.
    [Theory]
    [InlineData(0, 48)]
    [InlineData(2, 48)]
    [InlineData(3, 48)]
    [InlineData(4, 168)]
    [InlineData(10, 888)]
    public void The_chat_springs_to_show_its_newest_message_at_the_bottom(int count, float y) =>
        Assert.Equal(y, UIChat.SpringTarget(count));

    [Theory]
    [InlineData(0, 20, 170, 50, 0)]
    [InlineData(1, 120, 170, 0, 0)]
    [InlineData(6, 620, 170, -250, 0)]
    [InlineData(7, 620, 290, -250, 60)]
    [InlineData(13, 620, 410, -250, 120)]
    public void The_chest_tip_holds_six_cells_a_row(int count, float width, float height, float x, float y) =>
        Assert.Equal((new Vector2(width, height), new Vector2(x, y)), UiInstanceBoxTips.Layout(count));
}
