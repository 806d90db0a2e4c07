/*
 * Fills the two talent lists and the count of wisps for the beast on show, all taken from GodData.
 * UpdateUi sets the depths of the page and both scroll views, then refreshes the lists and the
 * count. Each cell is drawn by a UiGodSkillItem, which calls UpdateGodSoul again after a
 * successful raise.
 */
namespace Lanternfall.Client;

/// <summary>The skill page of the god screen: the beast's own talents on the left, those it lends on the right.</summary>
public sealed class UiGodSkillPanel : UiCommon
{
    private const int FirstGod = 100001;
    private const int LastGod = 100005;
    private const int SoulOffset = 95000;

    /// <summary>The talent cell, handed over by the god screen.</summary>
    public SceneObject? skillItem;

    private Label mGodSoulNum => field ??= Child<Label>("Soul/Num");
    private Sprite mGodSoulTex => field ??= Child<Sprite>("Soul/Icon");
    public OptimizeScroll gridLeft => field ??= Child<OptimizeScroll>("Left/ScrollView/Grid");
    private OptimizeScroll gridRight => field ??= Child<OptimizeScroll>("Right/ScrollView/Grid");
    private SceneObject heroGrinBtn => field ??= Child("Soul/Button");

    private static GodData Gods => DataManager.getGodData();

    protected override void Init() => heroGrinBtn.OnClick(OnGainClcik);

    public override void Show()
    {
        base.Show();
        GuideManager.me.OfferLessons(GuideNotForced.GodUpSkill);
    }

    public override void UpdateUi()
    {
        GameUIManager.me.SetUIPanelDepth(Owner);
        GameUIManager.me.SetUIPanelDepth(gridLeft.getScrollView.Owner);
        GameUIManager.me.SetUIPanelDepth(gridRight.getScrollView.Owner);
        UpdateList();
        UpdateGodSoul();
    }

    /// <summary>
    /// The talent data is rebuilt even without a cell template; only the drawing needs skillItem,
    /// so it must be set before the lists can appear.
    /// </summary>
    public void UpdateList()
    {
        Gods.UpdateSkillData();
        if (skillItem is null)
            return;
        gridLeft.SetData<GodSkillItemData>(OnItemBack, Gods.m_GodSkillDatasLeft, skillItem);
        gridRight.SetData<GodSkillItemData>(OnItemBack, Gods.m_GodSkillDatasRight, skillItem);
    }

    /// <summary>
    /// Takes the cell's existing component or adds one, so a cell filled again does not gain a
    /// second.
    /// </summary>
    private static void OnItemBack(SceneObject go, int index, GodSkillItemData data) =>
        go.GetOrAdd<UiGodSkillItem>().UpdateSkill(data, Gods.UpskillIsOpen);

    public void UpdateGodSoul()
    {
        mGodSoulNum.Text = $"{UiBagData.me.GetDrugCountById(Gods.soulId)}";
        if (Table<ItemData>.me.GetById(Gods.soulId) is { } soul)
            ParameterDef.SetItemAtlasAndIcon(mGodSoulTex, soul.Icon);
    }

    private static void OnGainClcik()
    {
        DataManager.getGainData().SetType(PanelFromType.GodAnimal);
        UIHeroGain.OpenForItem(Gods.soulId);
    }

    /// <summary>
    /// The wisps' item id lies a fixed distance below the beast's: 100001 gives 5001 and 100005
    /// gives 5005. Any id outside that range gives 0.
    /// </summary>
    public static int getItemId(int godid) => godid is >= FirstGod and <= LastGod ? godid - SoulOffset : 0;
}
