/*
 * Draws one row of the list from which a recycling or smelting slot is filled, and passes the
 * picked item on. The list calls UpdateShow with an item, and the list's tab decides which flags
 * reach UpdateEquipRonglian, which does the drawing. The item stays in mItem, and both the click
 * and the hold on the icon work from that field. A click goes through OnChooseClick, with a
 * question for certain shards, to ChooseAc, which invokes the callback of the recycling or the
 * smelting data and closes the list.
 */
namespace Lanternfall.Client;

/// <summary>
/// A candidate of the recycling list: its icon, aptitude, level and stars, its name and kind, what is still free of
/// it, and the button that hands it to the centre. Holding the icon shows its tip.
/// </summary>
public sealed class UiEquipRongLianSelectItem : UiCommon
{
    /// <summary>
    /// The numbers down to LeftCaption are text ids, looked up through StringManager.GetById when a
    /// row is drawn or a question is asked.
    /// </summary>
    private const int ProtectedShard = 1285;
    private const int ShardKind = 94;
    private const int RuneKind = 104;
    private const int MaterialKind = 100;
    private const int ArtifactKind = 1424;
    private const int ArtifactPieceKind = 1425;
    private const int LeftCaption = 1283;

    private Sprite sprIcon => field ??= Child<Sprite>("Icon/Icon");
    private Sprite sprKuang => field ??= Child<Sprite>("Icon/Kuang");
    private Sprite sprDi => field ??= Child<Sprite>("Icon/Di");
    private Label lblName => field ??= Child<Label>("Name");
    private Label lblType => field ??= Child<Label>("Type");
    private Label lblEquipLevel => field ??= Child<Label>("Icon/Level");
    private Label lblRefineLv => field ??= Child<Label>("Icon/Refine/Label");
    private Label ming => field ??= Child<Label>("Ming");
    private SceneObject objBtn => field ??= Child("XuanZe");
    private Sprite talent => field ??= Child<Sprite>("Icon/ZiZhi/Talent");
    private SceneObject[] objStars => field ??= [.. Enumerable.Range(0, 6).Select(i => Child($"Icon/Stars/Star{i}"))];
    private SceneObject lblRefineKuang => field ??= Child("Icon/Refine");
    private Label coutLable => field ??= Child<Label>("Count");

    /// <summary>
    /// Null until the first UpdateShow; the click and hold handlers do nothing while it is null.
    /// </summary>
    private Item? mItem;
    private ItemData? itemdata;

    /// <summary>The candidate shown.</summary>
    public Item? Shown => mItem;

    private static UiRelifeData Relife => DataManager.getRelifiData();
    private static UiEquipRongLianSelect List => PanelManage.Get<UiEquipRongLianSelect>();

    protected override void Init()
    {
        objBtn.OnClick(OnChooseClick);
        sprKuang.Owner.OnPress(onTipsPressHandle);
    }

    /// <summary>
    /// Empty because drawing needs an item, which comes in through UpdateShow.
    /// </summary>
    public override void UpdateUi() { }

    /// <summary>Draws a candidate of the list's tab. The list scrolls by itself once it holds enough to drag.</summary>
    public void UpdateShow(Item item, bool drag)
    {
        EnsureInit();
        mItem = item;
        switch (List.Tab)
        {
            // The list's ItemSet does not call UpdateShow on this tab, and nothing is drawn for it
            // here either.
            case TapType.heroRelife:
                break;
            case TapType.equip:
                UpdateEquipRonglian(item, isEquip: true, isArtifact: false);
                break;
            case TapType.artifact:
                UpdateEquipRonglian(item, isEquip: false, isArtifact: true);
                break;
            default:
                UpdateEquipRonglian(item, isEquip: false, isArtifact: false);
                break;
        }
    }

    public void UpdateEquipRonglian(Item item, bool isEquip, bool isArtifact)
    {
        var tab = List.Tab;
        // Equipment is looked up by its EquipDatas id, other items by their template id; without a
        // table row, the data carried by the item is drawn instead.
        int id = isEquip && item is Equip piece ? piece.EquipDatas.Id : item.item.Id;
        var row = itemdata = Table<ItemData>.me.GetById(id) ?? item.item;
        ParameterDef.SetItemAtlasAndIcon(sprIcon, row.Icon);
        // A quality below 1 takes the frame of quality 1; the backing on the next line gets the
        // raw quality.
        sprKuang.SpriteName = CardUtils.getQualityBoxName(Math.Max(row.Quality, 1));
        sprDi.SpriteName = BagItem.BaseOf(row.Quality);
        lblName.Text = row.Name;
        // Hidden first, as the cell may have shown another item before; the shard and artifact
        // tabs switch it on again below.
        talent.Owner.Parent!.Active = false;
        lblType.Text = StringManager.GetById(ShardKind);
        ming.Text = StringManager.GetById(LeftCaption);
        // Entries with the same id already in the recycling list are taken off the bag's total:
        // with 7 in the bag and 2 chosen, the label reads 5.
        int chosen = Relife._itemList.Count(entry => entry.item.Id == item.item.Id);
        coutLable.Text = $"{UiBagData.me.GetDrugCountById(item.item.Id) - chosen}";
        coutLable.Owner.Active = tab != TapType.artifact;
        if (isEquip && item is Equip worn)
        {
            // A piece shows its stars; its level and refining labels are left as they stand.
            foreach (var (i, star) in objStars.Index())
                star.Active = i < worn.WholeStars;
            return;
        }
        // Equipment has returned by now. For the rest, stars, level and refining left by an
        // earlier draw are cleared before the tab's own parts are set.
        foreach (var star in objStars)
            star.Active = false;
        lblRefineLv.Text = lblEquipLevel.Text = "";
        lblRefineKuang.Active = false;
        lblType.Text = StringManager.GetById(
            tab switch
            {
                TapType.fumoResove => RuneKind,
                TapType.cailiao => MaterialKind,
                TapType.artifact => ArtifactKind,
                TapType.artifactpiect => ArtifactPieceKind,
                _ => ShardKind,
            }
        );
        switch (tab)
        {
            case TapType.suiPian:
                talent.Owner.Parent!.Active = true;
                if (DataManager.getHeroTuJianData().GetShowCard(row.Id) is { } hero)
                    Utils.TalentShow(hero, talent);
                break;
            case TapType.artifact:
                ShowArtifactGrade(row.Id);
                break;
            case TapType.artifactpiect:
                // The whole-number division drops the last digit of a piece's id to reach its
                // artifact's id: 1234 gives 123.
                ShowArtifactGrade(row.Id / 10);
                break;
        }
        if (isArtifact && item is Artifact artifact)
        {
            lblName.Text = row.Name;
            coutLable.Owner.Active = false;
            lblEquipLevel.Text = artifact.artifect.Level == 0 ? "" : $"{artifact.artifect.Level}";
            // Indexes start at 0, so an artifact with 3 stars shows Star0 to Star2.
            foreach (var (j, star) in objStars.Index())
                star.Active = j < artifact.artifect.Star;
        }
    }

    /// <summary>A shard of one of the strongest heroes asks first.</summary>
    public void OnChooseClick()
    {
        if (mItem is not { } chosen)
            return;
        // While the list is borrowed for smelting its Tab is equip, so this question belongs to
        // recycling alone.
        if (List.Tab == TapType.suiPian)
        {
            Relife.Get5FPCard();
            if (Relife._fp5.Contains(chosen.item.Id))
            {
                // ChooseAc is passed on as a callback, not called, so this click itself neither
                // hands over the shard nor closes the list.
                TipRelife.Ask(StringManager.GetById(ProtectedShard), SusType.suipianshouji, ChooseAc);
                return;
            }
        }
        ChooseAc();
    }

    /// <summary>Hands the candidate to whoever lent the list, and closes it.</summary>
    public void ChooseAc()
    {
        if (mItem is not { } chosen)
            return;
        // ForSmelting has to be read before the close below, because the list clears it in onHide.
        // The recycling callback is also told whether its tab is equipment.
        if (List.ForSmelting && chosen is Equip piece)
            DataManager.getEquipRefineData().UpdateSingleItem?.Invoke(piece);
        else
            Relife.UpdateSingleItem?.Invoke(chosen, Relife._tapType == TapType.equip);
        Game.Close(PanelID.EquipRongLianSelect);
    }

    /// <summary>
    /// The flag b goes on to HoldTips unchanged. A card with a count other than 1 gets the plain
    /// item tip.
    /// </summary>
    public void onTipsPressHandle(SceneObject go, bool b)
    {
        // A whole hero's tip shows it at level 1.
        if (mItem is { IsCard: true, count: 1 } card)
            HoldTips.OfHero(Table<CardTableData>.me.Require(card.item.Id), 1, go, b);
        else if (mItem is not null)
            HoldTips.OfItem(mItem, go, b);
    }

    private void ShowArtifactGrade(int artifactId)
    {
        // Without a table row the talent mark stays hidden, as UpdateEquipRonglian left it.
        if (Table<ArtifactTableData>.me.GetById(artifactId) is not { } artifact)
            return;
        talent.Owner.Parent!.Active = true;
        talent.SpriteName = Utils.ArtifactTalent(artifact.Quality);
        talent.UseNaturalSize();
    }
}
