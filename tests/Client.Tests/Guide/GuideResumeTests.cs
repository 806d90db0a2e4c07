using Lanternfall.Rules;
using static Lanternfall.Client.GuideType;

namespace Lanternfall.Client.Tests;

public sealed class GuideResumeTests : PlayerTest, IDisposable
{
    private const int Stage3 = 10103;
    private const int Stage4 = 10104;
    private const int Stage5 = 10105;
    private const int Stage8 = 10108;
    private const int Isaude = 1001;

    // The stored lineup is kept for the account, which the shell names.
    // The hand of the overlay is pointed on the real screens.
    public GuideResumeTests()
    {
        new SceneObject(Game.RootName).Add(new Game { Enabled = false });
        GameClient.ConnectContent();
        PanelInit.RegisterPanels();
    }

    private static GuideManager Guide => GuideManager.me;

    public void Dispose()
    {
        SessionScope.EndRun();
        Runtime.Reset();
    }

    [Theory]
    // The summons: the counter stays, and the hand goes to the summon button.
    [InlineData(CallCardCoin, new int[0], CallCardCoin, true)]
    [InlineData(CallCardDiamond, new int[0], CallCardDiamond, true)]
    // The first stages start again from the campaign button, whatever else the counter would allow.
    [InlineData(GridSelectCard2, new int[0], InstanceIntoPass, true)]
    [InlineData(WinBack1, new int[0], InstanceBack1, true)]
    // Isaude's lessons pick up at the hero button; the pass goes on to the lessons that are not forced.
    [InlineData(GuideStep37, new int[0], GuideStep35, false)]
    [InlineData(GuideStep47, new[] { Stage3 }, HeroList1, false)]
    [InlineData(InstanceDesc3, new[] { Stage3 }, InstanceDesc3, false)]
    [InlineData(InstanceDesc3, new int[0], GuideStep38, true)]
    [InlineData(InstanceBack4, new int[0], GuideStepInstance4, true)]
    [InlineData(InstanceBack4, new[] { Stage4 }, QuickMenuHeroList3, true)]
    [InlineData(HeroLevel2, new int[0], InstanceBack4, false)]
    [InlineData(GridSelectCard3, new int[0], GridGuide64, false)]
    [InlineData(GridSelectCard3, new[] { Stage5 }, GridSelectCard3, false)]
    [InlineData(GuideStep83, new[] { Stage5 }, GuideStep82, false)]
    [InlineData(Instance6_76, new int[0], Instance6_74, true)]
    [InlineData(GuideStep86, new int[0], Instance6_74, true)]
    [InlineData(QuickMenuHeroList4, new int[0], InstanceBack5, false)]
    [InlineData(QuickMenuHeroList4, new[] { Stage8 }, InstanceBack6, false)]
    [InlineData(Talk4, new int[0], InstanceBack6, false)]
    [InlineData(GridInstanceSelectGod, new int[0], GridInstanceSelectGodTab, true)]
    [InlineData(WinBackThird, new int[0], WinBackThird, false)]
    [InlineData((GuideType)GuideManager.Skipped, new int[0], (GuideType)GuideManager.Skipped, false)]
    public void Coming_back_to_the_main_screen_rewinds_to_the_stage_the_player_is_in(
        GuideType left,
        int[] cleared,
        GuideType resumed,
        bool isLeading
    )
    {
        Clear(cleared);
        Guide.stepCount = (ulong)left;

        bool isLed = Guide.ReGuideMain();

        Assert.Equal((resumed, isLeading), ((GuideType)Guide.stepCount, isLed));
    }

    [Fact]
    public void The_first_stage_starts_again_with_an_empty_lineup()
    {
        GameData.Ins.m_gridTempArr[0] = Isaude;
        PlayerPrefabManager.me.SetToLocalIntArray(PlayerPreName.GridInstancePutongLast, GameData.Ins.m_gridTempArr);
        Guide.stepCount = (ulong)GridSelectCard2;

        Assert.True(Guide.ReGuideMain());
        Assert.All(GameData.Ins.m_gridTempArr, slot => Assert.Equal(0, slot));
        Assert.Equal(
            new int[UtilsGrid.mGridsNum],
            PlayerPrefabManager.me.GetFromLocalIntArray(PlayerPreName.GridInstancePutongLast, UtilsGrid.mGridsNum)
        );
    }

    [Fact]
    public void The_second_star_lesson_comes_back_only_with_its_shards_and_one_star()
    {
        Clear([Stage8]);
        var isaude = Own(Isaude);
        isaude.card.Star = 1;
        int need = isaude.cardStarData!.Star[1];

        Hold(Isaude, need - 1);
        Guide.stepCount = (ulong)Talk3;
        Assert.Equal((false, InstanceBack6), (Guide.ReGuideMain(), (GuideType)Guide.stepCount));

        Hold(Isaude, need);
        Guide.stepCount = (ulong)Talk3;
        Assert.Equal((true, QuickMenuHeroList4), (Guide.ReGuideMain(), (GuideType)Guide.stepCount));

        isaude.card.Star = 2;
        Guide.stepCount = (ulong)Talk3;
        Assert.Equal((false, InstanceBack6), (Guide.ReGuideMain(), (GuideType)Guide.stepCount));

        // A second star that costs no shards still waits for the shards to be in the bag.
        isaude.card.Star = 1;
        isaude.cardStarData = new CardStarData { Star = [0, 0] };
        Player.Bag.Item.Remove(Isaude);
        Guide.stepCount = (ulong)Talk3;
        Assert.Equal((false, InstanceBack6), (Guide.ReGuideMain(), (GuideType)Guide.stepCount));
    }

    [Fact]
    public void The_two_operations_that_no_screen_asks_for_start_nothing_and_hide_the_overlay()
    {
        Guide.stepCount = (ulong)CallCardCoin;
        Assert.True(Guide.ReGuideMain());
        Assert.True(Guide.guidePanel.IsVisible());

        Assert.False(Guide.MainInstance());
        Assert.Equal(CallCardCoin, (GuideType)Guide.stepCount);
        Guide.BackCallLirra();
        Assert.False(Guide.guidePanel.IsVisible());
    }

    [Fact]
    public void The_first_beast_hint_never_points_and_the_god_views_activation_hides_its_effect()
    {
        // The beasts' red point is never lit, so the hint neither shows nor counts itself shown.
        Assert.False(Guide.FirstGodAnimal());
        Assert.False(Guide.guidePanel.IsVisible());
        Assert.False(Utils.getGuideValue((int)GuideNotForced.Guide4));

        // The god view's activation, its hint already cleared: the upgrade effect hides, and the click bit stays set.
        var view = UIGod.me;
        var effect = PanelManage.Get<UiNewGodPanel>().mUpStarLevelPanel.EffectUpLevel;
        Assert.Same(PanelManage.Get<UiNewGodPanel>().mUpStarLevelPanel.getGuideUpStarBtn(), view.m_activationBtn);
        Player.Guide.ClickFunc = 1UL << 7;
        effect.Active = true;
        view.OnActivationHandle(view.m_activationBtn);
        Assert.False(effect.Active);
        Assert.Equal(1UL << 7, Player.Guide.ClickFunc);
    }

    [Fact]
    public void The_summon_back_hint_shows_only_once_both_draws_are_made()
    {
        Guide.stepCount = (ulong)InstanceIntoPass;
        Guide.callCardBack();
        Assert.False(Guide.guidePanel.IsVisible());
        Guide.stepCount = (ulong)GuideType.MainInstance;
        Guide.callCardBack();
        Assert.True(Guide.guidePanel.IsVisible());
        Guide.BackCallLirra();

        // The hero screen's advancement pointer points at nothing.
        Guide.GoToUiCardJinJieBtn();
        Assert.False(Guide.guidePanel.IsVisible());
    }

    [Theory]
    [InlineData(GridStartBattle, new int[0], InstanceIntoPass)]
    [InlineData(GridGuide21_30, new int[0], InstanceBack1)]
    // The campaign screen starts the third stage one step later than the main screen does.
    [InlineData(GuideStep38, new int[0], GuideStep39)]
    [InlineData(GridStartBattle3, new[] { Stage3 }, GridStartBattle3)]
    [InlineData(GridStartBattle4Star, new int[0], GuideStepInstance4)]
    [InlineData(GridStartBattle4Star, new[] { Stage4 }, GridStartBattle4Star)]
    // The fifth and sixth stages rewind whatever is cleared.
    [InlineData(GridRealStartBattle5, new[] { Stage3, Stage4, Stage5 }, GridGuide64)]
    [InlineData(WinBack16, new[] { Stage3, Stage4, Stage5 }, Instance6_74)]
    [InlineData(GuideStep34, new int[0], GuideStep34)]
    [InlineData((GuideType)GuideManager.Skipped, new int[0], (GuideType)GuideManager.Skipped)]
    public void The_campaign_screen_rewinds_without_pointing(GuideType left, int[] cleared, GuideType resumed)
    {
        Clear(cleared);
        Guide.stepCount = (ulong)left;

        Guide.ReGuideInstance();

        Assert.Equal(resumed, (GuideType)Guide.stepCount);
    }

    private static void Clear(int[] stages)
    {
        foreach (int stage in stages)
            Player.Instance.Instances[stage] = 3;
    }
}
