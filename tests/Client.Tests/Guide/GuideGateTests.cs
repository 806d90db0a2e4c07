using Lanternfall.Rules;
using static Lanternfall.Client.GuideType;

namespace Lanternfall.Client.Tests;

public sealed class GuideGateTests : PlayerTest, IDisposable
{
    private readonly List<string> _faults = [];

    public GuideGateTests()
    {
        new SceneObject(Game.RootName).Add(new Game { Enabled = false });
        GameClient.ConnectContent();
        PanelInit.RegisterPanels();
        Log.Written += Note;
    }

    private static GuideManager Guide => GuideManager.me;

    public void Dispose()
    {
        Log.Written -= Note;
        SessionScope.EndRun();
        Runtime.Reset();
    }

    private void Note(LogEntry entry)
    {
        if (entry.IsFault)
            _faults.Add(entry.Message);
    }

    [Theory]
    // Before login no step can run.
    [InlineData(1000UL, MainCallCard)]
    // A step that is not the counter's is refused, and the counter stays.
    [InlineData((ulong)CallCardCoin, MainCallCard)]
    [InlineData((ulong)MainCallCard, CallCardCoin)]
    public void A_step_that_is_not_due_shows_nothing_and_leaves_the_counter(ulong counter, GuideType asked)
    {
        Guide.stepCount = counter;

        Assert.False(Guide.StartGuide(asked));
        Assert.Equal(counter, Guide.stepCount);
        Assert.False(Guide.guidePanel.IsVisible());
    }

    [Fact]
    public void A_step_with_nothing_to_point_at_puts_the_counter_back_and_leaves_no_overlay()
    {
        // The lineup lists no Brannock to pick.
        Guide.stepCount = (ulong)GridSelectCard1;

        Assert.False(Guide.StartGuide(GridSelectCard1));
        Assert.Equal(GridSelectCard1, (GuideType)Guide.stepCount);
        Assert.Equal((ulong)GridSelectCard1, Guide.m_curStep);
        Assert.False(Guide.guidePanel.IsVisible());
        Assert.Contains(_faults, fault => fault.Contains("found nothing to point at"));
    }

    [Fact]
    public void A_battle_lesson_drops_the_calls_still_to_come_and_keeps_the_one_second_tick()
    {
        var (ticks, isCalled) = (0, false);
        Game.Ins.UpdateCDTimeDo += () => ticks++;
        Game.Ins.InvokeRepet();
        Game.Ins.InvokeFun(() => isCalled = true, 1);

        Assert.True(Guide.StartBattleGuide(GuideType2.BattleFirst1, new SceneObject("hero"), () => { }, ["Tap!"]));
        // The lesson paused the battle, which no battle here runs on.
        Clock.Scale = 1;
        for (var end = Clock.RealTime + 2.5f; Clock.RealTime < end; )
            Runtime.Step(1 / 30f);

        Assert.False(isCalled);
        Assert.True(ticks >= 2, $"The tick ran {ticks} times.");
    }

    /// <summary>
    /// When Brannock and Olwen fill at one step of stage 1-5, Olwen's lesson takes over the talk of Brannock's: the
    /// player reads Brannock's line, then Olwen's, and the hand goes to Olwen. Each line holds all the same, and the
    /// one beside the hand names the hero under it.
    /// </summary>
    [Fact]
    public void When_both_combo_lessons_come_at_once_the_hand_goes_to_the_hero_of_the_last_line()
    {
        var (brannock, olwen) = (new SceneObject("Brannock"), new SceneObject("Olwen"));
        string[] Tips(params int[] ids) => [.. ids.Select(StringManager.GetById)];
        var tapped = "";

        Assert.True(Guide.StartBattleGuide(GuideType2.BattleFirst1, brannock, () => tapped = "Brannock", Tips(1204)));
        Assert.False(Guide.StartBattleGuide(GuideType2.BattleFirst1, olwen, () => tapped = "Olwen", Tips(411, 1205)));
        List<string> read = [Guide.guidePanel.TipsLabel.Text];
        Guide.onBattleDialog1();
        read.Add(Guide.guidePanel.TipsLabel.Text);
        Guide.onBattleDialog2();
        Guide.onBattleDialog3();

        Assert.Equal(Tips(1204, 1205), read);
        Assert.Same(olwen, Guide.guidePanel.m_objDest);
        Assert.Equal("Olwen", tapped);
        Assert.Contains(tapped, read[^1]);
        Assert.All(read, line => Assert.DoesNotMatch(@"(?i)\b(first|follow|now|click (him|her))\b", line));
    }

    [Fact]
    public void The_device_notes_each_milestone_once_in_the_order_reached()
    {
        Settings.Remove("dataeyeStepSave");

        Guide.DataeyeStep(GuideTypeData.V16);
        Assert.Equal("16", Settings.GetString("dataeyeStepSave"));
        Guide.DataeyeStep(GuideTypeData.V20);
        Guide.DataeyeStep(GuideTypeData.V16);
        Assert.Equal("16,20", Settings.GetString("dataeyeStepSave"));
        // Whole numbers are compared, not digits.
        Guide.DataeyeStep(GuideTypeData.V2);
        Assert.Equal("16,20,2", Settings.GetString("dataeyeStepSave"));
    }

    [Theory]
    [InlineData("", 5, false)]
    [InlineData("3,5,12", 5, true)]
    [InlineData("3,15", 5, false)]
    [InlineData("3,x,5", 5, true)]
    public void A_comma_list_holds_a_number_only_as_a_whole_piece(string list, int number, bool isHeld) =>
        Assert.Equal(isHeld, GuideManager.IsExit(list, number));
}
