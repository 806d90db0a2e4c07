/*
 * Draws the hero that the shared HeroTuJianData has in showCard, so this panel keeps no hero of
 * its own. Showing the panel and each successful step left or right lead to UpdateUi, which
 * redraws everything. There a record id of 0 means not owned, and this picks the source of stars,
 * skills and properties: the player's record and the Final values, or the table row with a star
 * factor. Pressing a skill cell shows a tip from the row that its MSkillItem kept.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// The codex: one hero at a time, owned or not, with its model, stars, skills and properties. Left and right step
/// through the heroes in the order of the hero list; the bottom button opens the owned hero, or where to find it.
/// </summary>
[Panel(PanelID.HeroTuJian, "UiCard/UiHeroCodex")]
public sealed class UiHeroTuJianPanel : PanelBase
{
    private const string Background = "UiTexUseCode/Card/Bg1";
    private const string Body = "ScrollViewBody/ScrollView/Grid/XinXi/";
    private const string Stats = Body + "ShuXing/Labels/";
    private const int ToHero = 943;
    private const int WhereToFind = 944;
    private const int Centred = 1;
    private const int StarSpacing = 20;
    private const int TipSlot = 1;

    /// <summary>The star factor of a hero not owned, by its starting star.</summary>
    private static readonly float[] starParaArr = [0, 0.55f, 1.1f, 1.65f, 2.2f, 2.75f];

    private static readonly Vector3 ModelPlace = new(-313, -184.7f, 0);
    private static readonly Vector3 StarsPlace = new(0, -18, 0);

    private Picture m_tex => field ??= Child<Picture>("Bg/Bg1");
    private UiCardModel mModel => field ??= Child<UiCardModel>("UiCardModel");
    private SceneObject ListView => field ??= Child("ScrollViewBody/ScrollView");
    private SceneObject StarRow => field ??= Child("Title/Star");
    private SceneObject[] stars => field ??= [.. Enumerable.Range(0, 5).Select(i => Child($"Title/Star/StarClone{i}"))];
    private Label name => field ??= Child<Label>("Title/Label_Name");
    private SceneObject weiHuoDe => field ??= Child("ShangWeiHuoDe");
    private Sprite zhiyeIcon => field ??= Child<Sprite>("Title/ZhiYe");
    private SceneObject leftBtn => field ??= Child("ButtonLeft");
    private SceneObject rightBtn => field ??= Child("ButtonRight");
    private SceneObject btn => field ??= Child("HuoDeTuJing");
    private Label btnLab => field ??= Child<Label>("HuoDeTuJing/Label");
    private Label dingwei => field ??= Child<Label>(Body + "DingWei/Sprite/DingWeiLabel");
    private Label miaoshu => field ??= Child<Label>(Body + "MiaoShu/Sprite/MiaoShuLabel");
    private Sprite talentSprite => field ??= Child<Sprite>("ZiZhi/Num0");
    /// <summary>
    /// Built once, on the first read: each cell gets its MSkillItem, the Init that UpdateShow
    /// relies on, and its press handler. The order must match the slots in ShowSkills, which are
    /// paired with it by position.
    /// </summary>
    private MSkillItem[] skillItem =>
        field ??= [
            .. Enumerable
                .Range(1, 4)
                .Select(n =>
                {
                    var cell = Child($"{Body}JiNeng/Skill{n}");
                    var item = cell.GetOrAdd<MSkillItem>();
                    item.Init();
                    cell.OnPress((_, isPressed) => OnPressTips(item, isPressed));
                    return item;
                }),
        ];

    private Label hp => field ??= Child<Label>(Stats + "hp");
    private Label attack => field ??= Child<Label>(Stats + "ap");
    private Label ddp => field ??= Child<Label>(Stats + "dpp");
    private Label dmp => field ??= Child<Label>(Stats + "dmp");
    private Label mingzhong => field ??= Child<Label>(Stats + "tp");
    private Label shanbi => field ??= Child<Label>(Stats + "dtp");
    private Label baoji => field ??= Child<Label>(Stats + "cp");
    private Label jianmian => field ??= Child<Label>(Stats + "dcp");
    private Label sudu => field ??= Child<Label>(Stats + "sp");
    private Label csHp => field ??= Child<Label>(Stats + "xl");
    private Label cshuifu => field ??= Child<Label>(Stats + "nl");
    private Label csPower => field ??= Child<Label>(Stats + "cs");

    /// <summary>
    /// The tip panel of the latest press, kept so that the release can hide it; null until a skill
    /// is first pressed.
    /// </summary>
    private UiSkillTips? tips;
    /// <summary>
    /// True only while OnCloseBtnClick runs the base close, and tells onHide to leave
    /// IsFromHeroList alone.
    /// </summary>
    private bool isGoingBack;

    private static HeroTuJianData Model => DataManager.getHeroTuJianData();

    protected override void Initimp()
    {
        ResourceManager.SetTexture(m_tex, Background, "Bg1");
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        leftBtn.OnClick(OnPreClick);
        rightBtn.OnClick(OnNextClick);
        // Reading the property builds the four skill items and attaches their press handlers now,
        // not at the first draw.
        _ = skillItem;
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(ListView);
        UpdateUi();
    }

    /// <summary>Going back, the flag stays until the hero list has shown again, which keeps its cells for it.</summary>
    public override void OnCloseBtnClick()
    {
        isGoingBack = true;
        base.OnCloseBtnClick();
        isGoingBack = false;
        Model.IsFromHeroList = false;
    }

    protected override void onHide()
    {
        base.onHide();
        // Hiding by another way than the close button, such as OnGoCardClcik, does not return to
        // the hero list, so the flag is dropped at once.
        if (!isGoingBack)
            Model.IsFromHeroList = false;
    }

    public void OnNextClick()
    {
        // True steps forward and false back. The model reports whether it moved, and without a
        // move there is nothing to redraw.
        if (Model.NextOrPreData(true))
            UpdateUi();
    }

    public void OnPreClick()
    {
        if (Model.NextOrPreData(false))
            UpdateUi();
    }

    /// <summary>Draws the hero that the codex model has on show.</summary>
    public void UpdateUi()
    {
        if (Model.showCard is not { } card)
            return;
        // A hero without a player record has id 0 here; its stars, skills and properties then come
        // from the table row.
        bool owned = card.card.Id != 0;
        var row = card.data;

        Utils.TalentShow(card, talentSprite);
        mModel.UpdateUi(row);
        mModel.Owner.LocalPosition = ModelPlace;
        CardUtils.CardStarView(stars, owned ? card.card.Star : row.Star, StarRow, StarsPlace, Centred, StarSpacing);
        weiHuoDe.Active = !owned;
        btnLab.Text = StringManager.GetById(owned ? ToHero : WhereToFind);
        btn.OnClick(owned ? OnGoCardClcik : OnHuoQuClick);

        ShowSkills(card, owned);
        name.Text = row.CardName;
        zhiyeIcon.SpriteName = "Occupation/" + row.CardProf;
        miaoshu.Text = row.Desc;
        dingwei.Text = row.Feature;
        leftBtn.Active = !Model.IsMax(false);
        rightBtn.Active = !Model.IsMax(true);
        ShowProperties(card, owned);
    }

    /// <summary>
    /// Lists the slots in the order of the cells, each with its kind, current id and first-level
    /// id. In the record's Skills, position 2 is the big skill and position 1 the small one.
    /// </summary>
    private void ShowSkills(Card card, bool owned)
    {
        var row = card.data;
        var record = card.card;
        (int Kind, int Id, int First)[] slots =
        [
            (MSkillItem.Active, owned ? record.Skills.ElementAtOrDefault(2) : row.BigSkill, row.BigSkill),
            (MSkillItem.Active, owned ? record.Skills.ElementAtOrDefault(1) : row.SmallSkill, row.SmallSkill),
            (MSkillItem.Passive, owned ? record.PassSkills.ElementAtOrDefault(0) : row.PassSkill1, row.PassSkill1),
            (MSkillItem.Passive, owned ? record.PassSkills.ElementAtOrDefault(1) : row.PassSkill2, row.PassSkill2),
        ];
        // The levels of a skill have consecutive ids, so the distance from the first gives the
        // level: with a first id of 3000, id 3004 is level 5. A hero not owned shows level 1.
        foreach (var (item, (kind, id, first)) in skillItem.Zip(slots))
            item.UpdateShow(kind, id, owned ? id - first + 1 : 1);
    }

    private void ShowProperties(Card card, bool owned)
    {
        var row = card.data;
        if (owned)
        {
            // Must stay ahead of the reads below, which take the Final values from the row after
            // this update.
            UserData.me.UpdateCardPropertyAndFP(card);
            (hp.Text, attack.Text) = ($"{row.FinalHp}", $"{row.FinalAttack}");
            (ddp.Text, dmp.Text) = ($"{row.FinalPhysicalDefense}", $"{row.FinalMagicDefense}");
            (shanbi.Text, mingzhong.Text) = ($"{row.FinalDtp}", $"{row.FinalTp}");
            (csPower.Text, csHp.Text, cshuifu.Text) = (
                $"{row.FinalInitEnergy}",
                $"{row.FinalBloodRecover}",
                $"{row.FinalEnergyRecover}"
            );
            sudu.Text = row.FinalSpeed.ToString(CultureInfo.InvariantCulture);
            baoji.Text = row.FinalCrit.ToString("0.00", CultureInfo.InvariantCulture) + "%";
            jianmian.Text = row.FinalCriteDefense.ToString("0.00", CultureInfo.InvariantCulture) + "%";
            return;
        }

        // Only health, attack, the two defences, Dtp and Tp grow with the star factor; speed, the
        // percentages and the recoveries are shown as the table has them.
        float factor = StarFactor(row.Star);
        (hp.Text, attack.Text) = ($"{Scaled(row.CardHp, factor)}", $"{Scaled(row.Ap, factor)}");
        (ddp.Text, dmp.Text) = ($"{Scaled(row.Dpp, factor)}", $"{Scaled(row.Dmp, factor)}");
        (shanbi.Text, mingzhong.Text) = ($"{Scaled(row.Dtp, factor)}", $"{Scaled(row.Tp, factor)}");
        sudu.Text = $"{row.Sp}";
        // The table keeps this in hundredths of a percent, so 1250 shows as "12.50%". The owned
        // hero's FinalCrit is printed undivided, being in percent already.
        baoji.Text = (row.Cp / 100f).ToString("0.00", CultureInfo.InvariantCulture) + "%";
        jianmian.Text = (row.Dcp / 100f).ToString("0.00", CultureInfo.InvariantCulture) + "%";
        csPower.Text = "0";
        csHp.Text = row.Rhp.ToString(CultureInfo.InvariantCulture);
        cshuifu.Text = row.Rep.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>In single precision and in this order, so that a factor of 2.15 comes out just below it.</summary>
    public static float StarFactor(int star)
    {
        // Star 3 gives 1.65 + 0.4 + 0.1, the 2.15 named above. Stars outside 0 to 5 are clamped to
        // the nearest entry, so 7 counts as 5 and gives 3.25. Merging the two additions into one
        // could change the rounding, and with it the shown figures.
        float factor = starParaArr[Math.Clamp(star, 0, starParaArr.Length - 1)] + 0.4f;
        return factor + 0.1f;
    }

    /// <summary>
    /// The cast cuts the fraction off, so a factor just below 2.15 matters: 100 becomes 214, not
    /// 215.
    /// </summary>
    public static int Scaled(int value, float factor) => (int)(value * factor);

    private void OnHuoQuClick()
    {
        if (Model.showCard is not { } card)
            return;
        DataManager.getGainData().SetType(PanelFromType.HeroTuiJian);
        UIHeroGain.OpenForHero(card.data.Id, card);
    }

    private void OnGoCardClcik()
    {
        if (Model.showCard is not { } card)
            return;
        // FindIndex gives -1 for a hero missing from the list, and Max turns that into the first
        // place.
        int place = Math.Max(0, CardList.me.cards.FindIndex(hero => hero.card.Id == card.data.Id));
        var heroes = UiCardData.me;
        if (heroes.m_cardId != 0)
            heroes.m_cardId = 0;
        // The hero data must point at the chosen place before CardPanel opens.
        heroes.Init(place);
        Hide();
        Game.Ins.BackJumpInitNull();
        Game.Open(PanelID.CardPanel);
    }

    /// <summary>
    /// Runs on both press and release. UpdateShow sets at most one of the item's two rows, so that
    /// row tells the kind of skill; with neither set, a press shows no tip.
    /// </summary>
    private void OnPressTips(MSkillItem item, bool isPressed)
    {
        if (!isPressed)
        {
            tips?.Hide();
            return;
        }
        if (item.skillData is { } active)
        {
            tips = PanelManage.Get<UiSkillTips>();
            // The next level is the row with the following id. Where the table has none, the tip
            // gets an empty text for it.
            string next = Table<SkillTableData>.me.GetById(active.Id + 1)?.GetNewDesc() ?? "";
            tips.DisplayToCard(
                active.Icon,
                active.SkillName,
                active.GetNewDesc(),
                next,
                item.mLevel,
                true,
                item.Owner,
                TipSlot
            );
        }
        else if (item.passSkillData is { } passive)
        {
            tips = PanelManage.Get<UiSkillTips>();
            string next = Table<PassiveSkillTableData>.me.GetById(passive.Id + 1)?.GetNewDesc() ?? "";
            tips.DisplayToCard(
                passive.Icon,
                passive.SkillName,
                passive.GetNewDesc(),
                next,
                item.mLevel,
                true,
                item.Owner,
                TipSlot
            );
        }
    }
}
