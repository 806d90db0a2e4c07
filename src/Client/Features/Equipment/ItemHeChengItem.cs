namespace Lanternfall.Client;

/// <summary>A row of the recipe list: the source, how many are held against how many one result takes, and its buttons.</summary>
public sealed class ItemHeChengItem(SceneObject row, Action close)
{
    public const float Height = 96;

    private const int TooFew = 1084;

    private readonly BagItem icon = row.Require<BagItem>("Kuang");
    private readonly Label name = row.Require<Label>("Ming2");
    private readonly Label held = row.Require<Label>("WeiZhi");

    private ItemSynthesis? recipe;

    public void UpdateUi(ItemSynthesis shown)
    {
        recipe = shown;
        if (Item.Of(shown.Id, 1) is { } source)
        {
            icon.InitShow(source, showOrhideCount: false);
            name.Text = $"{source.item.Name} → {Table<ItemData>.me.GetById(shown.ResultItemId)?.Name}";
        }
        row.Require("XuanZe").OnClick(OnChoose);
        row.Require("Jia").OnClick(OnGet);
        UpdateNum();
    }

    public void UpdateNum()
    {
        if (recipe is null)
            return;
        int count = BagList.me.Find(recipe.Id)?.count ?? 0;
        held.Text = $"{count}/{recipe.Count}";
        held.Color = count < recipe.Count ? Utils.getRedColor() : Color.White;
    }

    /// <summary>Where to find more of the source; a win there comes back to the growth panel.</summary>
    private void OnGet()
    {
        if (recipe is null)
            return;
        DataManager.getGainData().SetType(PanelFromType.Card, UiCardData.Tab.EquipChangeArea, PanelID.EquipUpStar);
        UIHeroGain.OpenForItem(recipe.Id);
    }

    private void OnChoose()
    {
        if (recipe is null)
            return;
        if ((BagList.me.Find(recipe.Id)?.count ?? 0) < recipe.Count)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(TooFew));
            return;
        }
        close();
        DataManager.getEquipResolveData().from = ResolveFrom.card;
        DataManager.getEquipRefineData().synthData = recipe;
        Game.Open(PanelID.EquipHeCheng);
    }
}
