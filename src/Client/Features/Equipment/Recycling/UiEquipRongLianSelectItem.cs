namespace Lanternfall.Client;

/// <summary>A candidate of the recycling list: its icon and name, what is still free, and the button that chooses it.</summary>
public sealed class UiEquipRongLianSelectItem : UiCommon
{
    private const int ProtectedShard = 1285;

    private Item? entry;

    /// <summary>The candidate shown.</summary>
    public Item? Shown => entry;

    private BagItem Cell => field ??= Child<BagItem>("Item");
    private Label NameLabel => field ??= Child<Label>("Name");
    private Label FreeLabel => field ??= Child<Label>("Count");
    private SceneObject Stars => field ??= Child("Stars");
    private SceneObject Choose => field ??= Child("XuanZe");

    private static UiRelifeData Relife => DataManager.getRelifiData();
    private static UiEquipRongLianSelect List => PanelManage.Get<UiEquipRongLianSelect>();

    protected override void Init()
    {
        Choose.OnClick(OnChooseClick);
        Cell.Owner.OnPress(
            (_, pressed) =>
            {
                if (entry is not null)
                    HoldTips.OfItem(entry, Cell.Owner, pressed);
            }
        );
    }

    public override void UpdateUi() { }

    /// <summary>Equipment shows its stars and level; a stack what is not chosen yet.</summary>
    public void UpdateShow(Item shown, bool drag)
    {
        EnsureInit();
        entry = shown;
        Cell.InitShow(shown, showOrhideCount: false);
        NameLabel.Text = shown.item.Name;
        NameLabel.Color = DataManager.getEquipStrengthData().NameColor(shown.item.Quality);
        var tab = List.Tab;
        int stars = tab == TapType.equip && shown is Equip piece ? piece.WholeStars : 0;
        foreach (var (i, star) in Stars.Children.Index())
            star.Active = i < stars;
        FreeLabel.Owner.Active = tab is not (TapType.artifact or TapType.equip);
        int chosen = Relife._itemList.Count(item => item.item.Id == shown.item.Id);
        FreeLabel.Text = $"{UiBagData.me.GetDrugCountById(shown.item.Id) - chosen}";
        if (tab == TapType.equip && shown is Equip grown)
            Cell.equiplevel.Text = $"+{grown.equip.Level}";
    }

    /// <summary>A shard of one of the strongest heroes asks first.</summary>
    public void OnChooseClick()
    {
        if (entry is not { } chosen)
            return;
        void Take()
        {
            if (List.ForSmelting && chosen is Equip piece)
                DataManager.getEquipRefineData().UpdateSingleItem?.Invoke(piece);
            else
                Relife.UpdateSingleItem?.Invoke(chosen, Relife._tapType == TapType.equip);
            Game.Close(PanelID.EquipRongLianSelect);
        }
        if (List.Tab == TapType.suiPian)
        {
            Relife.Get5FPCard();
            if (Relife._fp5.Contains(chosen.item.Id))
            {
                TipRelife.Ask(StringManager.GetById(ProtectedShard), SusType.suipianshouji, Take);
                return;
            }
        }
        Take();
    }
}
