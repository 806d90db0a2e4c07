using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

/// <summary>The lessons that are not forced, asked directly, as a screen asks them.</summary>
public sealed class GuideLessonTests : PlayerTest, IDisposable
{
    private const int OpeningTipTwo = 1360;

    public GuideLessonTests()
    {
        new SceneObject(Game.RootName).Add(new Game { Enabled = false });
        GameClient.ConnectContent();
        PanelInit.RegisterPanels();
    }

    private static GuideManager Guide => GuideManager.me;

    private static UIGuidePanel Overlay => PanelManage.Get<UIGuidePanel>();

    public void Dispose()
    {
        SessionScope.EndRun();
        Runtime.Reset();
    }

    [Fact]
    public void Making_the_lessons_builds_the_overlay_that_they_share()
    {
        bool IsBuilt() => PanelManage.me.getRoot().Children.Any(child => child.Name.StartsWith("GuidePanel"));
        Assert.False(IsBuilt());
        Guide.Init();
        Assert.True(IsBuilt());
        Assert.Same(Overlay, Guide.GetGuideNotForced(GuideNotForced.AidHeroOne)!.m_GuidePanel);
    }

    [Fact]
    public void A_lesson_asked_for_before_the_lessons_are_made_is_found_all_the_same()
    {
        // A screen may ask for its lesson before the manager has made them: the lesson is made then, not lost.
        Assert.Same(Overlay, Guide.GetGuideNotForced(GuideNotForced.AidHeroOne)!.m_GuidePanel);
    }

    /// <summary>What the overlay shows after a call: a talk step's words, the tab the hand is on, or nothing.</summary>
    private static string Shown(UIGridBase lineup)
    {
        if (!Overlay.IsVisible())
            return "hidden";
        if (Overlay.m_objDest is { } target)
            return target == lineup.getAidTag(2) ? "tab 2"
                : target == lineup.getAidTag(3) ? "tab 3"
                : target.Name;
        return Overlay.TipsLabel.Text;
    }

    [Fact]
    public void A_lineup_whose_first_aid_lesson_is_done_offers_the_second()
    {
        var grid = DataManager.getGridData();
        (grid.unlockAidOneNums, grid.unlockAidTwoNums) = (1, 1);
        Utils.setGuideValue((int)GuideNotForced.AidHeroOne);
        var lineup = PanelManage.Get<UIGrid1ArenaAttack>();
        lineup.updateGuide();
        Assert.Equal(StringManager.GetById(OpeningTipTwo), Shown(lineup));

        // With neither open, nothing is offered.
        Overlay.Hide();
        (grid.unlockAidOneNums, grid.unlockAidTwoNums) = (0, 0);
        lineup.updateGuide();
        Assert.False(Overlay.IsVisible());
    }
}
