namespace Lanternfall.Client;

/// <summary>The growth tab: the hero's four lantern parts, each leading to its advancement, and the quality breakthrough.</summary>
public sealed class UICardQualityPanel : UiCommon
{
    private const string Cells = "ScrollViewBody/ScrollView/Grid/UiCardAdvanced";

    /// <summary>The tab's line: the four parts to break through first, or the raise that they have opened.</summary>
    private const int PartsFirst = 6407;
    private const int RaiseNow = 1310;

    private AdvancedItem[] advItems = [];
    private Sprite mainTex => field ??= Child<Sprite>($"{Cells}/DingWei");
    private SceneObject redPoint => field ??= Child("Button/RedPoint");
    private Label hint => field ??= Child<Label>("TiShi");

    private static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();

    public override void UpdateUi()
    {
        var hero = UiCardData.me.card;
        mainTex.SpriteName = CardUtils.GetProfIconName(hero.data.CardProf);
        Advancement.initIndex();
        Advancement.getShowCard();
        foreach (var cell in advItems)
        {
            cell.UpdateShow(UiAdvancedType.Enchant, hero);
            cell.setRedPoint(UiAdvancedType.Null);
        }
        redPoint.Active = Advancement.m_tupoData.isCanTuPo(hero);
        hint.Text = StringManager.GetById(redPoint.Active ? RaiseNow : PartsFirst);
    }

    public void HideRedPoint()
    {
        foreach (var cell in advItems)
            cell.redPoint.Active = false;
    }

    public SceneObject getTuPoObj() => Child("Button");

    /// <summary>The breakthrough button: the prompt that leads to the next quality.</summary>
    public void OnBtnClicck() => Game.Open(PanelID.UiCardAdvanceTiShiPanel);

    public void GuideDo(int index) => advItems[index].OnItemClick();

    public SceneObject getGuideObjPos(int index) => advItems[index].Root;

    protected override void Init()
    {
        advItems =
        [
            .. Enumerable
                .Range(1, HeroGrowth.StepCount)
                .Select(k => new AdvancedItem(Child($"{Cells}/Talent{k}"), k, false)),
        ];
        Child("ShengXing/JiaButton").OnClick(OnFragments);
        getTuPoObj().OnClick(OnBtnClicck);
    }

    private static void OnFragments()
    {
        DataManager.getGainData().SetType(PanelFromType.Card, UiCardData.Tab.GrowUpArea, PanelID.Null);
        UIHeroGain.OpenForHero(UiCardData.me.card.data.Id, null);
    }
}
