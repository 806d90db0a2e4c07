/*
 * Shows what a hero's next quality step gives and costs, from values that UiCardData already
 * holds, and asks that same object to take the step. onShow fills in the stat, the materials and
 * the skill, then picks one of two layouts by whether a skill is opened. The step is taken by the
 * button or by OneStepJinJie, which first counts the materials; both end in OnJiHuoClick. Clicking
 * a material leads to the panel that tells where to get it.
 */
namespace Lanternfall.Client;

/// <summary>
/// The details of a hero's next quality step: the stat gained, the skill that it opens, the materials and the coins, and
/// the button that takes it. The registry leaves it out, so the game never opens it.
/// </summary>
[Panel(PanelID.CardQualityPanel, "UiCard/UiCardAdvancedLight", "UiBagItem", Registered = false)]
public sealed class UIQualityDetails : PanelBase
{
    private const int NeedsLevel = 475;
    private const int Cost = 668;
    private const int SkillStep = 4;
    private const float CellStep = 100;
    private const int Fragment = 1;

    /// <summary>
    /// Text ids of the stats, in the order of m_extraKey: key 0 reads text 93. Changing the order
    /// would put a wrong name beside the value.
    /// </summary>
    private static readonly int[] StatNames = [93, 109, 110, 111, 197, 113, 114, 223, 116, 117, 118, 119, 120, 199];

    /// <summary>The backgrounds' heights, the button's height and the cost's place, with the skill block and without.</summary>
    private static readonly (float Bg2, float Bg, float Button, Vector3 Cost) WithSkill = (
        376,
        480,
        -249,
        new(-78, -207, 0)
    );
    private static readonly (float Bg2, float Bg, float Button, Vector3 Cost) WithoutSkill = (
        102,
        364,
        -138,
        new(-78, -93, 0)
    );

    private Label needCoin => field ??= Child<Label>("Label");
    private Sprite bg2 => field ??= Child<Sprite>("Bg/Bg 2");
    private Sprite bg => field ??= Child<Sprite>("Bg/Bg");
    private SceneObject jihuoBtn => field ??= Child("JiHuoButton");
    private SceneObject mItem => field ??= Template("UiBagItem");
    private SceneObject mSkillPanel => field ??= Child("JiHuoJiNeng");
    private Sprite mSkillIcon => field ??= Child<Sprite>("JiHuoJiNeng/SkillIcon/skillIcon");
    private Label mSkillDes => field ??= Child<Label>("JiHuoJiNeng/desLabel");
    private Label mPropertyLabel => field ??= Child<Label>("JiHuoShuXing/ShuXing");
    private SceneObject mMaterialGroups => field ??= Child("CaiLiao");
    private Label quaNeedLevel => field ??= Child<Label>("QueNeedLevel");

    /// <summary>The material cells, made on first use.</summary>
    private readonly List<BagItem> m_ItemsGo = [];

    /// <summary>
    /// Looked up together on first use and kept from then on.
    /// </summary>
    private string[] mPropertys => field ??= [.. StatNames.Select(StringManager.GetById)];

    private static UiCardData Screen => UiCardData.me;

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("CloseButton");
        jihuoBtn.OnClick(OnJiHuoClick);
    }

    protected override void onShow()
    {
        base.onShow();
        quaNeedLevel.Owner.Active = Screen.isShowNeedLevel;
        if (Screen.isShowNeedLevel)
            quaNeedLevel.Text = $"({StringManager.Format(NeedsLevel, Screen.QuaNeedLevel)})";
        jihuoBtn.Active = Screen.jiHuoBtnShow;
        ShowStat();
        ShowMaterials();
        // ShowSkill both fills in the skill block and answers whether there is one, so the layout
        // always matches what is shown.
        Layout(ShowSkill() ? WithSkill : WithoutSkill);
        needCoin.Text = StringManager.GetById(Cost) + $"{Screen.cardQualityNeedCoin}";
    }

    protected override void onHide()
    {
        // All cells are hidden here because ShowMaterials switches on only those it needs. After a
        // step with four materials, one with two would otherwise show two old cells.
        foreach (var cell in m_ItemsGo)
            cell.Owner.Active = false;
        base.onHide();
    }

    /// <summary>Whether the bag holds every material; when it does, the step is taken as the button takes it.</summary>
    public bool OneStepJinJie()
    {
        // Each material is counted by itself against its need. With an empty list the test passes
        // and the step is taken.
        if (!Screen.m_items.All(need => UiBagData.me.GetDrugCountById(need.item.Id) >= need.count))
            return false;
        OnJiHuoClick();
        return true;
    }

    private void ShowStat()
    {
        // A key outside the list gives an empty name instead of failing.
        string name = mPropertys.ElementAtOrDefault(Screen.m_extraKey) ?? "";
        mPropertyLabel.Text = name;
        // With no gain only the name stays, and the shared texts for the gain are left as they
        // were.
        if (Screen.m_extraVal < 1)
            return;
        mPropertyLabel.Text = $"{name}: {Screen.m_extraVal}";
        (Screen.mShowAddPro, Screen.mIsShow) = ($"{name}+{Screen.m_extraVal}", true);
    }

    private void ShowMaterials()
    {
        foreach (var (index, need) in Screen.m_items.Index())
        {
            // The index rises by one each time, so at most one cell is missing at this point and
            // earlier cells are used again.
            if (index == m_ItemsGo.Count)
                m_ItemsGo.Add(PanelTools.AddChild(mMaterialGroups, mItem).Require<BagItem>());
            var cell = m_ItemsGo[index];
            cell.Owner.Active = true;
            cell.Owner.Name = $"Item{index}";
            // Cells stand in a row 100 apart, so the third is at 200.
            cell.Owner.LocalPosition = new(index * CellStep, 0, 0);
            cell.InitShow(need);
            cell.Owner.OnClick(() => OnMaterialClick(need));
        }
    }

    /// <summary>The skill that the next quality opens, if the step is the fourth of a quality that opens one.</summary>
    private bool ShowSkill()
    {
        var hero = Screen.card;
        var skill =
            Screen.m_openQualityNum != SkillStep
                ? null
                : hero.card.Quality switch
                {
                    1 => hero.skills.ElementAtOrDefault(1)?.data is { } active
                        ? (active.SkillName, active.GetNewDesc(), active.Icon)
                        : null,
                    3 or 6 => hero.skills.ElementAtOrDefault(hero.card.Quality == 3 ? 3 : 4)?.passData is { } passive
                        ? (passive.SkillName, passive.GetNewDesc(), passive.Icon)
                        : null,
                    _ => ((string, string, string)?)null,
                };
        mSkillPanel.Active = skill is not null;
        if (skill is not var (name, description, icon))
            return false;
        mSkillDes.Text = $"{name}\n{description}";
        ParameterDef.SetSkillAtlasAndIcon(mSkillIcon, icon);
        return true;
    }

    private void Layout((float Bg2, float Bg, float Button, Vector3 Cost) layout)
    {
        bg2.Height = layout.Bg2;
        bg.Height = layout.Bg;
        // Only the button's height changes, while the cost label is moved as a whole.
        jihuoBtn.LocalPosition = jihuoBtn.LocalPosition with { Y = layout.Button };
        needCoin.Owner.LocalPosition = layout.Cost;
    }

    private static void OnMaterialClick(Item need)
    {
        // The amount, the wanted item and the panel to come back from are set before the gain
        // panel opens, so that they are in place when it does.
        GameData.Ins.mGetItemNeedCount = need.count;
        UIHeroGain.Want(need.item.Id, need.count);
        DataManager.getGainData().SetType(PanelFromType.Card, UiCardData.Tab.GrowUpArea, PanelID.Null);
        // Items of type 1 open the hero's version of the gain panel and the rest open the item's.
        if (need.item.ItemType == Fragment)
            UIHeroGain.OpenForHero(need.item.Id, null);
        else
            UIHeroGain.OpenForItem(need.item.Id);
    }

    private void OnJiHuoClick()
    {
        (Screen.isClick, Screen.mGoIsClick, Screen.isClickQuality, Screen.mGo) = (true, true, true, jihuoBtn);
        // The click flags and the button are stored in the line above first, so that msgQualityUp
        // and what follows it find them set.
        Screen.msgQualityUp();
    }
}
