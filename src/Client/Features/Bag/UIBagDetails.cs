/*
 * Shows the entry chosen in the bag and turns its two buttons into a panel, a tip, a server
 * request or the sell dialog. UpdateUi draws the item held in UiBagData's detail area,
 * UpdateEquipUi the equipment it is given. Both share the same labels, so each sets again the
 * visibility that the other changed. The click handlers read the detail area at the moment of the
 * click, so UIBag selects an entry before showing it here. Assembling pieces continues in
 * ResolveCallBack, which refreshes the bag and shows what was made.
 */
namespace Lanternfall.Client;

/// <summary>The bag's detail pane: the item chosen, and two buttons whose use depends on the item's type.</summary>
public sealed class UIBagDetails : UiCommon
{
    private const int LevelCaption = 105;
    private const int OwnedCaption = 106;
    private const int SaleCaption = 107;
    private const int DescriptionPrefix = 108;
    private const int Details = 680;
    private const int UseCaption = 681;
    private const int EffectCaption = 682;
    private const int NotEnoughPieces = 1115;
    private const int NoSynthesis = 1116;
    private const int GiftsAreNotSold = 1345;

    /// <summary>
    /// These references are read here but not assigned, so they have to be bound before Init
    /// attaches the handlers and before anything is drawn.
    /// </summary>
    public Label ItemName = null!;
    public Label ItemLv = null!;
    public Label ItemOwnNum = null!;
    public Label ItemSale = null!;
    public Label ItemLevelShu = null!;
    public Label OwnShu = null!;
    public Label SaleShu = null!;
    public Label saleDes = null!;
    public Label ItemDesc = null!;
    public BagItem ItemIcon = null!;
    public SceneObject SellBtn = null!;
    public SceneObject GetBtn = null!;
    public SceneObject ScrollGo = null!;
    public Label itemTypeLab = null!;
    public SceneObject EquipProperty = null!;
    public Label[] ShuXingLab = [];

    /// <summary>The captions of button 1 and button 2.</summary>
    private Label SellCaption => SellBtn.Require<Label>("Animation/Label");
    private Label GetCaption => GetBtn.Require<Label>("Animation/Label");

    /// <summary>
    /// Two digits per type: the tens digit captions button 1, the units digit button 2. LiBaoItem
    /// has 15, so button 1 shows text 677 (digit 1) and button 2 text 678 (digit 5). The handlers
    /// test the same code: a tens digit of 4 sends button 1 to the gain panel, and a units digit of
    /// 4 or 5 decides what button 2 does. Changing a code therefore changes behaviour as well as
    /// captions.
    /// </summary>
    private static readonly Dictionary<ENUM_ITEMTYPE, int> Codes = new()
    {
        [ENUM_ITEMTYPE.ItemFrag] = 45,
        [ENUM_ITEMTYPE.Exp] = 14,
        [ENUM_ITEMTYPE.Groceries] = 14,
        [ENUM_ITEMTYPE.ShouHun] = 45,
        [ENUM_ITEMTYPE.QiangHuaCaiLiao] = 45,
        [ENUM_ITEMTYPE.TiLiItem] = 14,
        [ENUM_ITEMTYPE.LiBaoItem] = 15,
        [ENUM_ITEMTYPE.EquipPicec] = 34,
        [ENUM_ITEMTYPE.JinJieItem] = 45,
        [ENUM_ITEMTYPE.GodFrag] = 45,
        [ENUM_ITEMTYPE.TeamFrag] = 45,
        [ENUM_ITEMTYPE.PeiYang] = 45,
        [ENUM_ITEMTYPE.TuPo] = 45,
        [ENUM_ITEMTYPE.Refine] = 34,
        [ENUM_ITEMTYPE.NomalZhaoHuanLing] = 45,
        [ENUM_ITEMTYPE.HighZhaoHuanLing] = 45,
        [ENUM_ITEMTYPE.GodSkillSoul] = 45,
        [ENUM_ITEMTYPE.Enchant] = 45,
        [ENUM_ITEMTYPE.RandomGift] = 15,
        [ENUM_ITEMTYPE.SelectGift] = 15,
        [ENUM_ITEMTYPE.RefreshProp] = 45,
        [ENUM_ITEMTYPE.GiftProp] = 15,
        [ENUM_ITEMTYPE.Artifact] = 64,
        [ENUM_ITEMTYPE.ArtifactPiece] = 34,
        [ENUM_ITEMTYPE.ArtifactExp] = 14,
        [ENUM_ITEMTYPE.Equip] = 24,
    };

    /// <summary>
    /// From an action digit to the id of its caption text.
    /// </summary>
    private static readonly Dictionary<int, int> Captions = new()
    {
        [1] = 677,
        [2] = 1117,
        [3] = 1114,
        [4] = 679,
        [5] = 678,
        [6] = 1423,
    };

    /// <summary>
    /// Null while nothing is chosen; UpdateUi and the handlers then return without doing anything.
    /// </summary>
    private static Item? Detail => UiBagData.me.detailArea.item;

    /// <summary>
    /// A type without an entry gets 0, which leaves both captions empty and matches none of the
    /// handlers' tests on the code.
    /// </summary>
    private static int CodeOf(Item item) => Codes.GetValueOrDefault(item.Kind);

    protected override void Init()
    {
        SellBtn.OnClick(OnClick);
        GetBtn.OnClick(OnGetClick);
    }

    public override void UpdateUi()
    {
        if (Detail is not { } d)
            return;
        var r = d.item;
        // UpdateEquipUi hides the sale row and shows the OwnNum caption, so both are put back here
        // for an ordinary item.
        Owner.Require("DetailsScroll/saleLabel").Active = SaleShu.Owner.Active = true;
        Owner.Require<Label>("DetailsScroll/saleLabel").Text = StringManager.GetById(Details);
        Owner.Require("DetailsScroll/OwnNum").Active = false;
        // Without this the pane would open at the scroll position left by the entry shown before.
        ResetScroll();
        ItemName.Text = r.Name;
        (ItemLv.Text, ItemLevelShu.Text) = (StringManager.GetById(LevelCaption), $"{r.NeedLevel}");
        (ItemOwnNum.Text, OwnShu.Text) = (StringManager.GetById(OwnedCaption).TrimEnd(' ', ':'), $"{d.count}");
        (ItemSale.Text, SaleShu.Text) = (StringManager.GetById(SaleCaption), $"{r.SellCoin}");
        ItemDesc.Text = StringManager.GetById(DescriptionPrefix) + r.Desc;
        ItemIcon.InitShow(d, false);
        itemTypeLab.Text = $"[{GameData.GetDesc(d.Kind)}]";
        EquipProperty.Active = false;
        ItemDesc.Owner.Active = true;
        UpdateBtnName(SellCaption, GetCaption, CodeOf(d));
        // GiftProp has no branch in OnClick, so button 1 is hidden. Button 2 stays, and its code
        // 15 leads to the sell dialog.
        SellBtn.Active = d.Kind != ENUM_ITEMTYPE.GiftProp;
        saleDes.Owner.Active = true;
        saleDes.Text = ItemTypeValueShow(d.Kind);
    }

    /// <summary>
    /// Draws the given piece, but the buttons act on the detail area, so the same piece must be
    /// selected there first, as UIBag does just before this call.
    /// </summary>
    public void UpdateEquipUi(Equip equip)
    {
        Owner.Active = true;
        itemTypeLab.Text = $"[{DataManager.getEquipStrengthData().GetEquipType(equip.EquipDatas.Type)}]";
        // The sale row is hidden because the price moves to the row that shows the count for other
        // items: ItemOwnNum takes the sale caption and OwnShu the price.
        SaleShu.Owner.Active = false;
        Owner.Require("DetailsScroll/saleLabel").Active = false;
        ResetScroll();
        ItemName.Text = equip.item.Name;
        (ItemLv.Text, ItemLevelShu.Text) = (StringManager.GetById(LevelCaption), $"{equip.item.NeedLevel}");
        (ItemOwnNum.Text, OwnShu.Text) = (StringManager.GetById(SaleCaption), $"{equip.item.SellCoin}");
        ItemSale.Text = "";
        ItemDesc.Text = StringManager.GetById(DescriptionPrefix) + equip.item.Desc;
        // The property list takes the place of the description, whose label is hidden although its
        // text is set.
        ItemDesc.Owner.Active = false;
        saleDes.Owner.Active = false;
        ItemIcon.InitShow(equip, false);
        EquipProperty.Active = true;
        var caption = Owner.Require<Label>("DetailsScroll/OwnNum");
        caption.Owner.Active = true;
        caption.Text = ItemTypeValueShow(ENUM_ITEMTYPE.Equip);
        // The labels are picked by position, so ShuXingLab needs at least five entries; index 1 is
        // not passed.
        DataManager
            .getEquipStrengthData()
            .UpdataPropertyShow(ShuXingLab[0], ShuXingLab[2], ShuXingLab[3], ShuXingLab[4], equip, false);
        UpdateBtnName(SellCaption, GetCaption, CodeOf(equip));
        // Needed because a GiftProp shown before may have left button 1 hidden.
        SellBtn.Active = true;
    }

    /// <summary>
    /// Splits a code into its digits: 34 gives btn1 the caption of 3 and btn2 that of 4, while 0
    /// empties both.
    /// </summary>
    public void UpdateBtnName(Label btn1, Label btn2, int id)
    {
        btn1.Text = getBtnName(id / 10);
        btn2.Text = getBtnName(id % 10);
    }

    /// <summary>Button 1: use, open, assemble or recycle, by the item's type.</summary>
    public void OnClick()
    {
        Debuger.Log(" click========================= ");
        if (Detail is not { } d)
            return;
        int code = CodeOf(d);
        switch (d.Kind)
        {
            // Tested before the types, so a type with a code from 40 to 49, such as ItemFrag with
            // 45, goes to the gain panel whatever cases follow.
            case var _ when code is >= 40 and < 50:
                OpenGainPanel();
                break;
            case ENUM_ITEMTYPE.Exp:
                Game.TryOpen(PanelID.CardBagLevelUpPanel);
                break;
            case ENUM_ITEMTYPE.TiLiItem or ENUM_ITEMTYPE.LiBaoItem:
                Game.Open<UiVigourGoodsUsePanel>().UpdateUI(d, false);
                break;
            case ENUM_ITEMTYPE.SelectGift:
                // The chosen gift is handed over before its panel opens, here and for the random
                // gift below.
                DataManager.getUiChooseData().SetDate(d);
                Game.Open(PanelID.GiftChoose);
                break;
            case ENUM_ITEMTYPE.RandomGift:
                DataManager.getUiChooseData().SetRandomData(d);
                Game.Open(PanelID.GiftRandom);
                break;
            case ENUM_ITEMTYPE.Refine:
                Refine(d);
                break;
            case ENUM_ITEMTYPE.Equip:
                if (SystemUnlockShowData.me.CanOpen(SystemUnlockType.EquipDecomposeOpen, isShowTip: true))
                {
                    // The unworn pieces and the source are stored before the panel opens. Its tab
                    // is set afterwards, on the instance that PanelManage returns once the panel
                    // is open.
                    UiCardData.me.pChangeEquips = [.. EquipList.me.Unworn];
                    DataManager.getEquipResolveData()._from = ResolveFrom.bag;
                    Game.Open(PanelID.UIRelifeMaster);
                    PanelManage.Get<UIReLifeMaster>().SetRongLianHandel();
                }
                break;
            case ENUM_ITEMTYPE.Artifact:
                Game.Open(PanelID.UIRelifeMaster);
                PanelManage.Get<UIReLifeMaster>().SetArtifactTapHandle();
                break;
            case ENUM_ITEMTYPE.ArtifactPiece:
                Assemble(d, ReqURL.ARTIFACT_MERGE, SystemUnlockType.AttactArtifact);
                break;
            case ENUM_ITEMTYPE.EquipPicec:
                Assemble(d, ReqURL.EQUIP_MERGE, SystemUnlockType.EquipOpen);
                break;
        }
    }

    /// <summary>Button 2: where to get more, or sell.</summary>
    public void OnGetClick()
    {
        if (Detail is not { } d)
            return;
        int code = CodeOf(d);
        // The order of the tests matters. An ArtifactPiece goes to the chest panel if that system
        // is open; otherwise its code 34 ends in 4 and it falls through to the gain panel.
        // RandomGift and SelectGift have code 15 like items that can be sold, so they must be
        // turned away with a tip before the test for 5 opens the sell dialog.
        if (
            d.Kind == ENUM_ITEMTYPE.ArtifactPiece
            && SystemUnlockShowData.me.CanOpen(SystemUnlockType.CardEnhant, isShowTip: true)
        )
        {
            DataManager.getChestManager().SetShowType(ChestType.Artifect);
            Game.TryOpen(PanelID.UIEnchantPanel);
        }
        else if (code % 10 == 4)
            OpenGainPanel();
        else if (d.Kind is ENUM_ITEMTYPE.RandomGift or ENUM_ITEMTYPE.SelectGift)
            PanelManage.me.ShowCommonTips(StringManager.GetById(GiftsAreNotSold));
        else if (code % 10 == 5)
            PanelManage.Get<UIBag>().RaiseShowClick(d.item.Name, $"{d.item.SellCoin}", $"{d.count}", d);
    }

    /// <summary>
    /// Shared by both buttons. The source is set to Bag before opening and is reset to Null when
    /// the bag is closed by its button. Fragments of type ItemFrag are looked up as a hero, other
    /// types as an item.
    /// </summary>
    public void OpenGainPanel()
    {
        if (Detail is not { } d)
            return;
        DataManager.getGainData().SetType(PanelFromType.Bag);
        if (d.Kind == ENUM_ITEMTYPE.ItemFrag)
            UIHeroGain.OpenForHero(d.item.Id, null);
        else
            UIHeroGain.OpenForItem(d.item.Id);
    }

    /// <summary>What the fragments made: the piece of equipment or the artifact, like with like.</summary>
    public void ResolveCallBack(List<MsgData> messages)
    {
        // Starts empty for each reply. Messages other than a new piece of equipment or a new
        // artifact give null and are skipped, and the reward panel is opened even if none matched.
        List<Item> made = [];
        foreach (var message in messages)
        {
            Item? whole = message.MsgId switch
            {
                MsgId.ACK_NEW_EQUIP => Equip.From(message.Read<NewEquip>().Equip, showName: true),
                MsgId.ACK_ARTIFACT => Artifact.From(message.Read<NewAritifact>().Artifact),
                _ => null,
            };
            if (whole is null)
                continue;
            whole.ShowName = true;
            Utils.AddToArrayList(whole, made, isReapt: false);
        }
        DataManager.getCallRewardData().mCardList.Clear();
        // Refresh hides this pane and filters the list again, so the pieces used up do not stay on
        // show under the reward.
        PanelManage.Get<UIBag>().Refresh();
        UIMailReward.Open(made, evenEmpty: true);
    }

    /// <summary>The caption of an action digit; an unknown digit has none.</summary>
    private static string getBtnName(int digit) =>
        Captions.TryGetValue(digit, out int id) ? StringManager.GetById(id) : "";

    /// <summary>
    /// Exp, TiLiItem, EquipPicec and Equip get the effect caption, other types the use caption. The
    /// colon is added here and is not part of the looked-up text.
    /// </summary>
    private static string ItemTypeValueShow(ENUM_ITEMTYPE type) =>
        StringManager.GetById(
            type is ENUM_ITEMTYPE.Exp or ENUM_ITEMTYPE.TiLiItem or ENUM_ITEMTYPE.EquipPicec or ENUM_ITEMTYPE.Equip
                ? EffectCaption
                : UseCaption
        ) + "：";

    /// <summary>
    /// The position and the clip offset are set as a pair; moving one alone would shift the visible
    /// window against its content.
    /// </summary>
    private void ResetScroll()
    {
        ScrollGo.LocalPosition = new(5, -5, 0);
        ScrollGo.Require<DrawPanel>().ClipOffset = new(2.7f, 0);
    }

    /// <summary>
    /// Checks on the client before opening the synthesis panel: no row for the item gives one tip,
    /// too few pieces another. With a row count of 10, holding 9 gives the tip and holding 10 opens
    /// the panel. The row is stored before the panel opens.
    /// </summary>
    private static void Refine(Item d)
    {
        if (Table<ItemSynthesis>.me.GetById(d.item.Id) is not { } row)
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoSynthesis));
        else if (d.count < row.Count)
            PanelManage.me.ShowCommonTips(StringManager.GetById(NotEnoughPieces));
        else
        {
            DataManager.getEquipResolveData()._from = ResolveFrom.bag;
            DataManager.getEquipRefineData().synthData = row;
            Game.Open(PanelID.EquipHeCheng);
        }
    }

    /// <summary>
    /// Merges pieces into a whole one. For these types item.Value is the number of pieces needed,
    /// and holding exactly that many is enough. The request names the piece's id without a count,
    /// and its reply goes to ResolveCallBack.
    /// </summary>
    private void Assemble(Item d, string path, SystemUnlockType system)
    {
        if (!SystemUnlockShowData.me.CanOpen(system, isShowTip: true))
            return;
        if (d.count < d.item.Value)
            PanelManage.me.ShowCommonTips(StringManager.GetById(NotEnoughPieces));
        else
            HttpMgr.SendMsg(path, [("id", d.item.Id)], ResolveCallBack);
    }
}
