/*
 * Draws the enchanting page for the part chosen in the shared advancement model, and sends the
 * request to enchant it. Two FuMoTianFuItem rows show the level held and the one after it, and the
 * page adds the materials of the next level or the sign that there is none. The rows must be
 * refreshed before the coin label is written, because the After row is what puts the price into
 * the model.
 */
namespace Lanternfall.Client;

/// <summary>Enchanting the chosen part: its enchant level now and next, the materials and coins of the next.</summary>
public sealed class UiCardFuMoCommon : UiCommon
{
    private readonly FuMoTianFuItem beforeItem = new();
    private readonly FuMoTianFuItem afterItem = new();
    private readonly List<AdvancedCaiLiaoItem> items = [];
    /// <summary>
    /// Given through setPrefab or loaded when a material row is first needed, then kept.
    /// </summary>
    private SceneObject? prefab;

    private Label lblCoin => field ??= Child<Label>("Gold/Num");
    private SceneObject mGrid => field ??= Child("ScrollViewList/grid");
    private SceneObject maxTiShi => field ??= Child("HuoDeShuXing");

    private static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();

    /// <summary>The template of a material row. A view that starts hidden may be built again when it first shows.</summary>
    private const string MaterialRow = "UiCard/UiTalentItem";

    public void setPrefab(SceneObject template) => prefab = template;

    public override void UpdateUi()
    {
        beforeItem.UpdateShow();
        afterItem.UpdateShow();
        // Read only now, since afterItem.UpdateShow has just set needCoin from its row.
        lblCoin.Text = $"{Advancement.m_enchantData.needCoin}";
        var hero = Advancement.m_showCard;
        int step = Advancement.ItemIndex;
        // A part with no entry in the list counts as level 0, so its next level is 1.
        int level = hero.card.StepEnchantLevel.ElementAtOrDefault(step - 1);
        // No row for the next level means that the part is at its top, so the sign takes the place
        // of the materials.
        if (HeroGrowth.getEnchantData(hero.data.Id, step, level + 1) is { } next)
            ShowMaterials(next);
        else
            (mGrid.Active, maxTiShi.Active) = (false, true);
        GuideManager.me.OfferLessons(GuideNotForced.GuideEnchant);
    }

    public override void Show()
    {
        base.Show();
        GameUIManager.me.SetUIPanelDepth(mGrid.Parent!);
    }

    private void ShowMaterials(CardEnchantData next)
    {
        // The list is handed over with the call so that rows made earlier can be used again; the
        // template is fetched only if a row asks for it.
        AdvancedCaiLiaoItem.ShowAll(
            items,
            next.Item,
            next.ItemNum,
            mGrid,
            () => prefab ??= PanelTools.Template(MaterialRow)
        );
        (mGrid.Active, maxTiShi.Active) = (true, false);
    }

    public void OnClickFmBtn() => Advancement.m_enchantData.SendNetMsg();

    public string getObjGuide() => "FuMoButton";

    protected override void Init()
    {
        beforeItem.Init(Child("Before"), isafter: false);
        afterItem.Init(Child("After"), isafter: true);
        Child("FuMoButton").OnClick(OnClickFmBtn);
    }
}

/// <summary>A part's enchant row before or after, with the star of its level.</summary>
public sealed class FuMoTianFuItem : AdvancedItemBase
{
    private const int Stars = 5;

    private SceneObject starPar = null!;
    private SceneObject[] stars = [];

    public override void Init(SceneObject obj, bool isafter)
    {
        base.Init(obj, isafter);
        starPar = obj.Require("Stars");
        stars = [.. Enumerable.Range(1, Stars).Select(k => obj.Require($"Stars/Star{k}"))];
    }

    public override void UpdateShow()
    {
        base.UpdateShow();
        var hero = Advancement.m_showCard;
        int step = Advancement.ItemIndex;
        int level = hero.card.StepEnchantLevel.ElementAtOrDefault(step - 1) + (isafter ? 1 : 0);
        var row = HeroGrowth.getEnchantData(hero.data.Id, step, level);
        // At the top the After row finds nothing one level up and falls back to the level held.
        // The level is lowered along with the row, so that the star below matches the text.
        if (row is null)
            row = HeroGrowth.getEnchantData(hero.data.Id, step, --level);
        if (row is null)
        {
            starPar.Active = false;
            setMax(false);
            return;
        }
        lblProType1.Text = $"{Utils.GetProTypeDesc((ENUM_EQUIPATT)row.Property)}:{row.PropertyValue}";
        // Only the After row sets the price; the Before row would overwrite it with that of a
        // level already held.
        if (isafter)
            Advancement.m_enchantData.SetCoin(row.Coin);
        // One star is shown, not a row of them: level 3 shows Star3 alone, and a level outside 1
        // to 5 shows none.
        foreach (var (k, star) in stars.Index())
            star.Active = level == k + 1;
        setMax(true);
        starPar.Active = true;
    }
}
