/*
 * Lets the player break through one chosen part of a hero, showing its cost and sending the
 * request. The chosen part and hero come from the shared UiCardAdvancedData, so a change there
 * appears only after UpdateUi runs again. UpdateUi stores the part's row in qualitydata, and
 * OnTuPoClick acts on that stored row, either sending the request or opening a tip about the
 * hero's quality. Init must run before both, because it binds the cells they use.
 */
namespace Lanternfall.Client;

/// <summary>The breakthrough of the chosen part: its row before and after, the level it needs, materials and coins.</summary>
public sealed class UiCardAdvancedCommon : UiCommon
{
    private const int NeedsLevel = 1248;

    public SceneObject btnTupo => field ??= Child("TuPoButton");
    private Label lblNeedCoin => field ??= Child<Label>("Gold/Num");
    private Label lblNeedLevel => field ??= Child<Label>("ScrollViewList/grid/NeedLevel/NeedLevel");
    private Label lblNeedLevel1 => field ??= Child<Label>("ScrollViewList/grid/NeedLevel/Level");
    private SceneObject mGrid => field ??= Child("ScrollViewList/grid");
    private SceneObject maxTiShi => field ??= Child("Max");
    private SceneObject tiShi => field ??= Child("TuPoTiShi");
    private Label tiJian1 => field ??= Child<Label>("TuPoTiShi/TiShi/Before");
    private Label tiJian2 => field ??= Child<Label>("TuPoTiShi/TiShi/After");

    private readonly TianFuItem b_Item = new();
    private readonly TianFuItem a_Item = new();
    private readonly List<AdvancedCaiLiaoItem> items = [];
    private CardQualityItem? tiShiBefore;
    private CardQualityItem? tiShiAfter;
    /// <summary>
    /// Set by the panel through setPrefab; if still null when a material row needs it, UpdateUi
    /// loads it by name and keeps it here.
    /// </summary>
    private SceneObject? prefab;

    /// <summary>The chosen part's current row, or none.</summary>
    private CardQualityLevelData? qualitydata;

    private static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();

    /// <summary>The template of a material row. A view that starts hidden may be built again when it first shows.</summary>
    private const string MaterialRow = "UiCard/UiTalentItem";

    public void setPrefab(SceneObject template) => prefab = template;

    public override void Show()
    {
        base.Show();
        // A tip left open by an earlier click would otherwise reappear with the view, perhaps for
        // another part or hero.
        tiShi.Active = false;
        GameUIManager.me.SetUIPanelDepth(mGrid.Parent!);
    }

    /// <summary>The tutorial's steps on the breakthrough page.</summary>
    public void CheckGuideStep() =>
        GuideManager.me.StartGuide(
            GuideType.GuideStep37,
            GuideType.GuideStep38,
            GuideType.GuideStep47,
            GuideType.GuideStep48,
            GuideType.GuideStep49,
            GuideType.GuideStep50,
            GuideType.GuideStep51,
            GuideType.GuideStep53
        );

    public override void UpdateUi()
    {
        CheckGuideStep();
        // Parts count from 1, not 0, matching the numbering of the hero block's part cells.
        int step = Advancement.ItemIndex;
        var hero = Advancement.m_showCard.card;
        b_Item.UpdateShow();
        a_Item.UpdateShow();
        lblNeedCoin.Text = $"{Advancement.m_tupoData.needCoin}";

        qualitydata = HeroGrowth.getCardQualityLevelData(step, isnext: false, hero);
        var needLevelLine = lblNeedLevel.Owner.Parent!;
        // No current row means the part is at its maximum: the grid gives way to the Max notice,
        // and a later click finds null and does nothing.
        if (qualitydata is null)
        {
            (mGrid.Active, maxTiShi.Active, needLevelLine.Active) = (false, true, false);
            return;
        }
        (needLevelLine.Active, mGrid.Active, maxTiShi.Active) = (true, true, false);
        lblNeedLevel.Text = StringManager.Format(NeedsLevel, qualitydata.NeedLevel);
        lblNeedLevel1.Text = $"Lv.{qualitydata.NeedLevel}";
        // Reaching the level exactly is enough: for a need of 30, level 29 shows red and level 30
        // green.
        var colour = hero.Level < qualitydata.NeedLevel ? Utils.getRedColor() : Color.Green;
        lblNeedLevel.Color = lblNeedLevel1.Color = colour;

        AdvancedCaiLiaoItem.ShowAll(
            items,
            qualitydata.Item,
            qualitydata.ItemNum,
            mGrid,
            () => prefab ??= PanelTools.Template(MaterialRow)
        );
        // Runs after ShowAll so that the layout takes in the rows just filled.
        mGrid.Get<Grid>()?.Reposition();
    }

    /// <summary>Breaks through when the hero's quality allows the part's row, and otherwise says which quality it needs.</summary>
    public void OnTuPoClick()
    {
        if (qualitydata is not { } row)
            return;
        var hero = Advancement.m_showCard;
        // A row of quality 3 is sent for a hero of quality 3 or more; at quality 2 the tip opens
        // instead.
        if (row.Quality <= hero.card.Quality)
        {
            Advancement.m_tupoData.SendNetMsg();
            return;
        }
        tiShi.Active = true;
        GameUIManager.me.SetUIPanelDepth(tiShi);
        var advanced = Advancement.m_tupoData.getCardAdvancedData(hero.data.Id);
        tiShiBefore!.UpdateItem(hero, advanced, new(100, -30, 0));
        tiShiAfter!.UpdateItem(hero, advanced, new(100, -30, 0));
        int next = hero.card.Quality + 1;
        tiJian2.Text = hero.data.CardName + CardUtils.JinjieNum(next);
        // The first two colours form the gradient and the third the outline, so the array needs at
        // least three entries.
        var colours = UiCardData.me.GetColorsByQuality(next);
        (tiJian2.Gradient, tiJian2.OutlineColor) = (colours[..2], colours[2]);
        // A part without a next row gets empty text, which also clears what an earlier tip left.
        tiJian1.Text =
            HeroGrowth.getCardQualityLevelData(Advancement.ItemIndex, isnext: true, hero.card)?.ColorDesc ?? "";
        // Coloured one quality beyond the hero's next: for a hero of quality 2, tiJian2 uses the
        // colours of 3 and this label those of 4.
        var later = UiCardData.me.GetColorsByQuality(next + 1);
        (tiJian1.Gradient, tiJian1.OutlineColor) = (later[..2], later[2]);
    }

    protected override void Init()
    {
        b_Item.Init(Child("Before"), isafter: false);
        a_Item.Init(Child("After"), isafter: true);
        // Built once here and refilled at each refusal, which is why OnTuPoClick can use both
        // cells without a null check.
        tiShiBefore = new(Child("TuPoTiShi/BeforeHeroItem"), isAfter: false);
        tiShiAfter = new(Child("TuPoTiShi/AfterHeroItem"), isAfter: true);
        btnTupo.OnClick(OnTuPoClick);
        Child("TuPoTiShi/Confirm").OnClick(OnCloseTishi);
    }

    /// <summary>The tip's Confirm: hides the tip.</summary>
    public void OnCloseTishi() => tiShi.Active = false;
}
