using static Lanternfall.Client.GuideType;

namespace Lanternfall.Client;

// Where a player who left in the middle of the tutorial picks it up again: the counter goes back to the first step of
// the stage that the cleared stages show they are in, and the hand points at the button that starts it.
public sealed partial class GuideManager
{
    private const int SecondStarHero = 1001;
    private const int ThirdHero = 1010;
    private const int SecondStarShards = 1001;
    private const int SummonTip = 422;
    private const int CampaignTip = 374;
    private const int HeroListTip = 370;
    private const int SecondStarTip = 893;

    // The lessons that are not forced, in the order in which the main screen offers them.
    private static readonly GuideNotForced[] MainScreenGuides =
    [
        GuideNotForced.Guide16,
        GuideNotForced.GuideUpSkill,
        GuideNotForced.GuidePeiYang,
        GuideNotForced.GuideEnchant,
        GuideNotForced.Guide17,
        GuideNotForced.GodUpSkill,
        GuideNotForced.GodUpStar,
    ];

    private readonly Dictionary<GuideNotForced, GuideBase> m_mapGuideNotForcedMgr = [];

    private GuideType Step
    {
        get => (GuideType)stepCount;
        set => stepCount = (ulong)value;
    }

    /// <summary>The lesson registered under the key, if any.</summary>
    /// <remarks>The lessons are made again for a new session, whose guide manager is new.</remarks>
    public GuideBase? GetGuideNotForced(GuideNotForced key)
    {
        Register();
        return m_mapGuideNotForcedMgr.GetValueOrDefault(key);
    }

    /// <summary>Runs the first of these lessons whose moment has come.</summary>
    /// <returns>Whether one ran.</returns>
    public bool OfferLessons(params GuideNotForced[] keys)
    {
        foreach (var key in keys)
            if (GetGuideNotForced(key) is { } guide && guide.IsFitCondition())
            {
                guide.ProcessGuide();
                return true;
            }
        return false;
    }

    /// <summary>Run when the main screen has shown and no unlock lesson is due.</summary>
    /// <returns>Whether a lesson is now under way, so that the main screen starts no forced step of its own.</returns>
    public bool ReGuideMain()
    {
        switch (Step)
        {
            case CallCardCoin or CallCardDiamond:
                PointAtMain("summon", SummonTip, save: false);
                return true;
            case >= InstanceIntoPass and <= WinBack:
                Step = InstanceIntoPass;
                GameData.Ins.m_gridTempArr = new int[UtilsGrid.mGridsNum];
                PlayerPrefabManager.me.SetToLocalIntArray(
                    PlayerPreName.GridInstancePutongLast,
                    GameData.Ins.m_gridTempArr
                );
                PointAtMain("campaign", CampaignTip, save: false);
                return true;
            case >= InstanceBack1 and <= WinBack1:
                Step = InstanceBack1;
                PointAtMain("campaign");
                return true;
            case Talk4:
                Step = InstanceBack6;
                return OfferMainScreenGuides();
        }

        if (Step is >= CardQualityupBackListHero and <= Instance5Back && !Cleared(instanceId5))
        {
            Step = GridGuide64;
            PointAtMain("campaign");
        }
        if (Step is >= WinBack1 and <= GuideStep37)
        {
            Step = GuideStep35;
            PointAtMainHero(SecondStarHero);
        }
        if (Step is >= Instance5Back and <= GuideStep85)
        {
            Step = GuideStep82;
            PointAtMainHero(ThirdHero);
        }
        if (Step is >= WinBack2 and <= GuideStep52 && Cleared(instanceId3))
        {
            Step = HeroList1;
            PointAtMainHero(SecondStarHero);
        }

        if (Step is >= GuideStep38 and <= WinBack2 && !Cleared(instanceId3))
            return RewindToCampaign(GuideStep38);
        if (Step is >= GuideStep86 and <= WinBack16 && !Cleared(instanceId6))
            return RewindToCampaign(Instance6_74);
        if (Step is >= GuideStep53 and <= InstanceBack4 && !Cleared(instanceId4))
            return RewindToCampaign(GuideStepInstance4);
        if (Step is >= InstanceBack4 and <= HeroLevel2)
        {
            if (Cleared(instanceId4))
            {
                Step = QuickMenuHeroList3;
                PointAtMainHero(ThirdHero, HeroListTip);
                return true;
            }
            Step = InstanceBack4;
        }
        else if (Step is >= GridInstanceSelectGodTab and <= GridInstanceSelectGod)
        {
            Step = GridInstanceSelectGodTab;
            return true;
        }
        else if (Step is >= InstanceBack5 and <= GuideStep104 && upstarGuideRepeat())
            return true;

        return OfferMainScreenGuides();
    }

    /// <summary>Run by the campaign screen before it offers its own steps. It shows nothing.</summary>
    public void ReGuideInstance() =>
        Step = Step switch
        {
            >= InstanceIntoPass and <= WinBack => InstanceIntoPass,
            >= InstanceBack1 and <= WinBack1 => InstanceBack1,
            >= GuideStep38 and <= WinBack2 when !Cleared(instanceId3) => GuideStep39,
            >= GuideStep53 and <= InstanceBack4 when !Cleared(instanceId4) => GuideStepInstance4,
            >= InstanceDesc4 and <= Instance5Back => GridGuide64,
            >= Instance6_75 and <= WinBack16 => Instance6_74,
            var kept => kept,
        };

    /// <summary>Leads a player who has the shards for Isaude's second star back to it.</summary>
    public bool upstarGuideRepeat()
    {
        if (!Cleared(instanceId8))
        {
            Step = InstanceBack5;
            return false;
        }

        var hero = CardList.me.GetSingleCard(SecondStarHero);
        int need = hero?.cardStarData?.Star.ElementAtOrDefault(1) ?? int.MaxValue;
        if (
            hero is { card.Star: 1 }
            && UserData.Player.Bag.Item.TryGetValue(SecondStarShards, out int held)
            && held >= need
        )
        {
            Step = QuickMenuHeroList4;
            PointAtMainHero(SecondStarHero, SecondStarTip, save: false);
            return true;
        }

        Step = InstanceBack6;
        return false;
    }

    /// <summary>Points at the main screen's hero button; its click opens the hero list with that hero first.</summary>
    public void GotoMainHeroBtn(int cardId, string? tip = null)
    {
        var main = PanelManage.Get<UiMain>();
        Point(
            main.m_heroBtn,
            tip,
            () =>
            {
                UiListHeroData.me.FromGuideId = cardId;
                main.OnMenuClickHandle(main.m_heroBtn);
            }
        );
    }

    /// <summary>Hides the overlay. No screen asks for it.</summary>
    public void BackCallLirra() => guidePanel.Hide();

    /// <summary>Starts nothing. No screen asks for it: the main screen's campaign step is the forced step of that name.</summary>
    public bool MainInstance() => false;

    private bool RewindToCampaign(GuideType step)
    {
        Step = step;
        PointAtMain("campaign");
        return true;
    }

    /// <summary>Shows the overlay with the hand on the main screen's summon or campaign button.</summary>
    private void PointAtMain(string button, int tip = 0, bool save = true)
    {
        guidePanel.Show();
        var text = tip == 0 ? NoTip : Text(tip);
        if (button == "summon")
            GotoMainCallBtn(text);
        else
            GotoMainInstanceBtn(text);
        guidePanel.IsSendSave = !save;
    }

    /// <summary>Shows the overlay with the hand on the main screen's hero button.</summary>
    private void PointAtMainHero(int cardId, int tip = 0, bool save = true)
    {
        guidePanel.Show();
        GotoMainHeroBtn(cardId, tip == 0 ? NoTip : Text(tip));
        guidePanel.IsSendSave = !save;
    }

    private bool OfferMainScreenGuides() => OfferLessons(MainScreenGuides);

    private static bool Cleared(int stage) => UserData.Player.HasCleared(stage);
}
