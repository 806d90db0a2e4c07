/*
 * Runs the spirit beasts' screen, from the column of heads to the page for the chosen beast.
 * Initimp builds the heads and wires the three tabs; onShow then redraws everything for the
 * current choice. A click first changes GodData, through SetMCardData for a head or SetTag for a
 * tab, and the drawing methods read the choice back from there, so the data must change before
 * anything is drawn. UpdateShow swaps the pages and remembers the one on show in mNowShowCommon.
 * onHide stops the star page's countdown and takes back the red-point callback that onShow set.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// The spirit beasts' screen: a column of heads, and the chosen beast with its model, its properties and one of its
/// growth pages. A beast that is not owned shows how to get it instead.
/// </summary>
[Panel(PanelID.GodPanel, "UiGodAnimal/UiGodAnimalMain", "UiGodAnimal/UiGodSkillItem", "UiGodAnimal/TouXiang")]
public sealed class UiNewGodPanel : PanelBase
{
    /// <summary>
    /// Card ids in this range, both ends included, get a head in the column; other rows of
    /// CardTableData do not.
    /// </summary>
    private const int FirstGod = 100001;
    private const int LastGod = 199999;
    private const float TabX = -11.44f;
    private const float TabTop = 39.9f;
    private const float TabStep = 100;
    private const string Background = "UiTexUseCode/GodAnimal/DiTu01";
    private const string ModelClip = "idle02";
    private const float GuideDelay = 0.1f;

    private const int HpText = 308;
    private const int AttackText = 309;
    private const int ArmourText = 310;
    private const int WardText = 311;
    private const int SpeedText = 312;
    private const int CritText = 313;
    private const int CritWardText = 314;
    private const int HitText = 315;
    private const int DodgeText = 316;

    private const string Stats = "UiAnchorLeft/ShuXing/ShuXingXianShi/";

    private Label mGodHp => field ??= Child<Label>(Stats + "ShengMing");
    private Label mGodAtt => field ??= Child<Label>(Stats + "GongJi");
    private Label mGodDpp => field ??= Child<Label>(Stats + "WuLiFangYu");
    private Label mGodDmp => field ??= Child<Label>(Stats + "MoFaFangYu");
    private Label mGodSpeed => field ??= Child<Label>(Stats + "SuDu");
    private Label mGodTp => field ??= Child<Label>(Stats + "BaoJi");
    private Label mGodDtp => field ??= Child<Label>(Stats + "BaoShangJianMian");
    private Label mGodMingZhong => field ??= Child<Label>(Stats + "MingZhong");
    private Label mGodShanBi => field ??= Child<Label>(Stats + "ShanBi");
    private Sprite m_godQualitysp => field ??= Child<Sprite>("ZiZhi/Num0");
    private Label mGodDecs => field ??= Child<Label>("UiAnchorLeft/ShuXing/MingZi/MiaoShu");
    public UiGodUpLevelAndStarPanel mUpStarLevelPanel => field ??= Child<UiGodUpLevelAndStarPanel>("UpLevelAndStar");
    public UiGodSkillPanel mGodSkillPanel => field ??= Child<UiGodSkillPanel>("JiNeng");
    public UiWeiHuoDePanel mGodWeiHuoDePanel => field ??= Child<UiWeiHuoDePanel>("WeiHuoDe");
    private UIGodModel mGodModel => field ??= Child<UIGodModel>("UpLevelAndStar/God/UiCardModel");
    private SceneObject tagBtns => field ??= Child("BottomButtin");
    private SceneObject proObj => field ??= Child("UiAnchorLeft");
    private SceneObject upStarTagRed => field ??= Child("BottomButtin/ShengXingButton/RedPoint");
    private SceneObject upLevelTagRed => field ??= Child("BottomButtin/ShengJiButton/RedPoint");
    private SceneObject upSkillTagRed => field ??= Child("BottomButtin/JiNengButton/RedPoint");
    private SceneObject tabParentObj => field ??= Child("AnchorTopLeft/ScrollView/ScrollView");
    private SceneObject TabList => field ??= Child("AnchorTopLeft/ScrollView");
    private SceneObject tabObj => field ??= Template("TouXiang");
    private SceneObject SkillRowTemplate => field ??= Template("UiGodSkillItem");
    private Picture m_tex => field ??= Child<Picture>("Bg/BgPic");
    private SceneObject SkillButton => field ??= Child("BottomButtin/JiNengButton");
    private SceneObject StarButton => field ??= Child("BottomButtin/ShengXingButton");

    /// <summary>
    /// Pairs each tab with its button's node name. AddGodTabItem builds tagItems in this order and
    /// then zips the two, so the orders must agree.
    /// </summary>
    private static readonly (GodTag Tag, string Button)[] TabButtons =
    [
        (GodTag.UpLevel, "ShengJiButton"),
        (GodTag.UpStar, "ShengXingButton"),
        (GodTag.UpSkill, "JiNengButton"),
    ];

    private readonly List<MyGodItem> _items = [];
    private GodUpTypeItem[] tagItems = [];
    private UiCommon? mNowShowCommon;

    private static GodData Gods => DataManager.getGodData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        ResourceManager.SetTexture(m_tex, Background, "DiTu01");
        // Handed over before the skill page can be shown, since the row template is loaded with
        // this panel and not with the page.
        mGodSkillPanel.skillItem = SkillRowTemplate;
        mGodSkillPanel.Hide();
        mGodWeiHuoDePanel.Hide();
        AddGodTabItem();
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(TabList);
        // Runs before IsHaveGod and showGodId are read, since they decide which view opens.
        Gods.setGodList();
        // Both parts go on first because the last visit may have ended on a beast not owned;
        // ShowNotOwned turns them off again if need be.
        ShowOwnedParts(true);
        mUpStarLevelPanel.EffectUpLevel.Active = false;
        if (Gods.IsHaveGod())
        {
            UpdateTagRedPoint();
            ShowGodTag();
            updateGodProperty();
        }
        else
            ShowNotOwned(Gods.showGodId);
        foreach (var item in _items)
        {
            item.UpdateIcon();
            item.UpdateRedPoint();
            item.UpdateState();
        }
        // Set only while the screen shows; onHide puts it back to null, so that a later reply does
        // not redraw a hidden screen.
        Gods.UpdateGodRedPoint = UpdateSingleRed;
        if (DataManager.getGainData().m_panelType == PanelFromType.GodAnimal)
            Game.Open(PanelID.GainPanel);
        UpdateXiuLian();
        After(GuideDelay, CheckGuide);
    }

    protected override void onHide()
    {
        mUpStarLevelPanel.ResTimeCD();
        // Forgets the beast, so the next opening writes its power outright and does not roll it
        // from the old figure.
        mUpStarLevelPanel.resetId();
        Gods.UpdateGodRedPoint = null;
        base.onHide();
    }

    private void AddGodTabItem()
    {
        var gods = Table<CardTableData>.me.GetAllDataList().Where(row => row.Id is >= FirstGod and <= LastGod);
        foreach (var (k, god) in gods.Index())
        {
            var tab = tabObj.Copy(tabParentObj);
            // Heads stand in table order, 100 apart downwards: the third, with k = 2, is at 39.9 -
            // 200 = -160.1.
            tab.LocalPosition = new(TabX, TabTop - TabStep * k, 0);
            var item = tab.Add<MyGodItem>();
            item.Init(god.Id, god.Talent.FirstOrDefault());
            // The variable item is declared inside the loop, so each click handler keeps its own
            // head.
            tab.OnClick(() => OnChooseGodClick(item));
            _items.Add(item);
        }
        tagItems = [.. TabButtons.Select(tab => Child($"BottomButtin/{tab.Button}").Add<GodUpTypeItem>())];
        foreach (var ((tag, button), item) in TabButtons.Zip(tagItems))
        {
            item.Init(tag);
            var go = Child($"BottomButtin/{button}");
            go.OnClick(() => OnTagClick(go));
        }
    }

    private void ShowOwnedParts(bool owned) => (tagBtns.Active, proObj.Active) = (owned, owned);

    private void ShowNotOwned(int godId)
    {
        ShowOwnedParts(false);
        UpdateShow(mGodWeiHuoDePanel);
        mGodWeiHuoDePanel.UpdateGodTex(godId);
    }

    public void OnChooseGodClick(MyGodItem tab)
    {
        // Comes first because IsHaveGod takes no id: it answers for the choice held in GodData,
        // which has to be the new one by then.
        Gods.SetMCardData(tab.cardid);
        if (Gods.IsHaveGod())
        {
            ShowOwnedParts(true);
            ShowGodTag();
            updateGodProperty();
            UpdateTagRedPoint();
        }
        else
        {
            // updateGodProperty, which draws the quality of an owned beast, does not run on this
            // path, so the icon is found from the card id alone.
            m_godQualitysp.SpriteName = Utils.GetgodTalentIcon(tab.cardid);
            m_godQualitysp.UseNaturalSize();
            ShowNotOwned(tab.cardid);
        }
        foreach (var item in _items)
            item.UpdateState();
    }

    public void OnTagClick(SceneObject button)
    {
        // Finds the tab by the button's name: one containing "ShengXingButton" gives UpStar. A
        // name that matches none gives the enum's zero value and not an error.
        var tag = TabButtons.FirstOrDefault(tab => button.Name.Contains(tab.Button)).Tag;
        // On true the page stays as it is; only false leads to a redraw.
        if (Gods.SetTag(tag))
            return;
        ShowGodTag();
    }

    public void ShowGodTag()
    {
        mUpStarLevelPanel.EffectUpLevel.Active = false;
        // Levels and stars share one panel, which lays itself out from Gods.showTag, so moving
        // between the two keeps the panel and only shows it again.
        if (Gods.showTag == GodTag.UpSkill)
            UpdateShow(mGodSkillPanel);
        else
        {
            UpdateShow(mUpStarLevelPanel);
            if (Gods.mCardData is { } god)
                SetGodData(god.data);
        }
        UpdateTagItemState();
    }

    public void updateGodProperty()
    {
        if (Gods.mCardData is { } shown)
            Utils.TalentShow(shown, m_godQualitysp);
        if (CardList.me.GetSingleGodCard(Gods.showGodId) is not { } god)
            return;
        var row = god.data;
        mGodHp.Text = $"{StringManager.GetById(HpText)}{row.FinalHp}";
        mGodAtt.Text = $"{StringManager.GetById(AttackText)}{row.FinalAttack}";
        mGodDpp.Text = $"{StringManager.GetById(ArmourText)}{row.FinalPhysicalDefense}";
        mGodDmp.Text = $"{StringManager.GetById(WardText)}{row.FinalMagicDefense}";
        mGodSpeed.Text = StringManager.GetById(SpeedText) + row.FinalSpeed.ToString(CultureInfo.InvariantCulture);
        // Mind the names: mGodTp and mGodDtp show FinalCrit and FinalCriteDefense, while FinalTp
        // and FinalDtp go to mGodMingZhong and mGodShanBi. The caption printed beside each figure
        // tells which is which.
        mGodTp.Text = StringManager.GetById(CritText) + Percent(row.FinalCrit);
        mGodDtp.Text = StringManager.GetById(CritWardText) + Percent(row.FinalCriteDefense);
        mGodMingZhong.Text = $"{StringManager.GetById(HitText)}{row.FinalTp}";
        mGodShanBi.Text = $"{StringManager.GetById(DodgeText)}{row.FinalDtp}";
        mGodDecs.Text = row.Desc;
    }

    /// <summary>
    /// One decimal and a sign, with no scaling: 12.34 gives "12.3%" and 0.5 gives "0.5%", so the
    /// value must already be in percent. The invariant culture keeps the decimal point the same in
    /// each locale.
    /// </summary>
    private static string Percent(float value) => value.ToString("0.0", CultureInfo.InvariantCulture) + "%";

    public void UpdateTagRedPoint()
    {
        if (Gods.mCardData is not { } god)
            return;
        int id = god.data.Id;
        upLevelTagRed.Active = Gods.CheckUpLevelRedPoint(id);
        upSkillTagRed.Active = Gods.CheckSkillRedPoint(id);
        upStarTagRed.Active = Gods.CheckUpStarRedPoint(id);
    }

    /// <summary>After a reply: the red point of the tab on show, the skills' always, and every head's.</summary>
    public void UpdateSingleRed()
    {
        int id = Gods.showGodId;
        // A level or star tab that is not on show keeps its last red point until UpdateTagRedPoint
        // asks for all three, on opening or on the choice of an owned beast.
        if (Gods.showTag == GodTag.UpLevel)
            upLevelTagRed.Active = Gods.CheckUpLevelRedPoint(id);
        if (Gods.showTag == GodTag.UpStar)
            upStarTagRed.Active = Gods.CheckUpStarRedPoint(id);
        upSkillTagRed.Active = Gods.CheckSkillRedPoint(id);
        foreach (var item in _items)
            item.UpdateRedPoint();
    }

    public void UpdateXiuLian()
    {
        foreach (var item in _items)
            item.UpdateXiuLian();
    }

    public void UpdateCommon() => mNowShowCommon?.UpdateUi();

    /// <summary>
    /// Holds one callback at a time: a new one replaces the last, and null clears it.
    /// </summary>
    public void SetActionDo(Action? callback) => mUpStarLevelPanel.UpdateExp = callback;

    public void SetGodData(CardTableData row)
    {
        var modelName = UiCardData.me.GetCardModelName(row.Id, row.ModelName[0]);
        // Nothing is switched while that model is already standing there, so a change of tab does
        // not start it afresh.
        if (mGodModel.IsShow(modelName))
            return;
        mGodModel.m_canShowState = new() { [ModelClip] = 0 };
        UpdateUi(modelName);
        mGodModel.UpdateAnimas();
    }

    public void UpdateUi(string modelName) => mGodModel.SwitchModel(modelName);

    /// <summary>Hides the page on show and shows another; with none, shows the one on show again.</summary>
    public void UpdateShow(UiCommon? common)
    {
        if (common is null)
        {
            mNowShowCommon?.Show();
            return;
        }
        // A page that is already on show is not hidden first, so its Hide, which for the star page
        // stops the countdown, runs only when another page takes its place.
        if (mNowShowCommon is not null && mNowShowCommon != common)
            mNowShowCommon.Hide();
        mNowShowCommon = common;
        common.Show();
    }

    public void UpdateTagItemState()
    {
        foreach (var item in tagItems)
            item.UpdateState();
    }

    public SceneObject getUpSkillGuideBtn() => SkillButton;

    public SceneObject getUpStarGuideBtn() => StarButton;

    private static void CheckGuide()
    {
        // Each is asked: when both fit, the star lesson's step takes the overlay.
        GuideManager.me.OfferLessons(GuideNotForced.GodUpSkill);
        GuideManager.me.OfferLessons(GuideNotForced.GodUpStar);
    }
}
