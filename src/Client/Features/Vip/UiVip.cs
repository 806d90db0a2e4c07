/*
 * Each showing rebuilds the product rows from the product table, then flips the view; the toggle
 * button calls the same ShowDetails. Turning to the VIP pages picks a level through
 * SuggestedLevel, which uses up the hints that callers left in this panel or in UiVipData, and
 * draws that page with its pack. The page level, kept in detailsCurrentLevel, is what the arrows,
 * the buy click and update work from. A pack is bought by a request whose reply fills the shared
 * reward lists and opens the pop-up, while a product click goes to the month-card page or to
 * UiVipData's order.
 */
namespace Lanternfall.Client;

/// <summary>
/// The VIP panel: the gem counter with a row for each product, or the pages of the VIP levels with their privileges
/// and gift packs. One button flips between them, and showing the panel flips it too.
/// </summary>
[Panel(PanelID.VipPanel, "UiVip/UiVipMain", "UiVip/UiVipItem")]
public sealed class UiVip : PanelBase
{
    /// <summary>
    /// The page arrows and the suggested level are clamped to 0 through this value, and the
    /// experience block is hidden from it upwards. The label "VIP14" in UpdateDeatailsUi is written
    /// out by hand as one below it, so the two must change together.
    /// </summary>
    public const int TopLevel = 15;

    /// <summary>
    /// These numbers are ids for StringManager. The toggle's caption names the view a click leads
    /// to, so ToPrivileges shows while the products are listed.
    /// </summary>
    private const int ToPrivileges = 270;
    private const int ToProducts = 271;
    private const int ToNextLevel = 272;
    private const int Bought = 861;
    private const int TooLowVip = 862;
    private const int TooFewDiamonds = 863;
    private const int PageTitle = 886;
    private const int Buy = 12015;
    private const string Grey = "ButtonHui";
    private const string Lit = "Button04";
    private const string RewardSound = "Audios/ui/U_0011";
    private const string Background = "UiTexUseCode/Card/Bg1";
    private const int TipX = 0;
    private const int TipY = 40;

    /// <summary>
    /// True while the VIP pages are up. ShowDetails reads it as the view to leave, so before a
    /// showing it must hold the opposite of the view wanted.
    /// </summary>
    private bool isInDetails;
    /// <summary>
    /// SetVipTishi sets this together with isTishi, but each is used up in its own place: this one
    /// by SuggestedLevel when it picks the page, isTishi by SetBuyButoonState when the first page
    /// with a pack is drawn.
    /// </summary>
    private bool isVIpTishi;
    private bool isTishi;
    /// <summary>
    /// Counts only together with isVIpTishi, and is cleared with it; set alone, it waits for the
    /// next prompt.
    /// </summary>
    private bool isSaoDang;
    private bool isGetGod;
    private int detailsCurrentLevel;
    /// <summary>
    /// Worked out when a page's pack is drawn, and read by the buy click.
    /// </summary>
    private bool isHaveDiam;
    private List<ProductItem> pProList = [];
    /// <summary>
    /// The scene objects of the rows in pProList, kept so that the next showing can destroy them
    /// before it fills the grid again.
    /// </summary>
    private readonly List<SceneObject> _payList = [];
    private readonly List<Item> rewardItemsData = [];

    /// <summary>
    /// This and the properties below look their node up on first use and then keep it. The paths
    /// must match the node names in the panel's layout, and a wrong one shows only when the
    /// property is first read.
    /// </summary>
    private SceneObject RowTemplate => field ??= Template("UiVipItem");
    private SceneObject ListBody => field ??= Child("ScrollViewBody");
    private ScrollView ProductScroll => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject ProductGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private SceneObject OtherPayment => field ??= Child("ScrollViewBody/QiTaFangShi");
    private SceneObject Detail => field ??= Child("Detail");
    private Label VipLevel => field ??= Child<Label>("DangQianVip/VipDengJi");
    private SceneObject ExpBlock => field ??= Child("Jinyan");
    private Label ExpNeeded => field ??= Child<Label>("Jinyan/ZuanShiShuLiang");
    private Label ExpNumbers => field ??= Child<Label>("Jinyan/JinYanTiao/Shu");
    private ProgressBar ExpBar => field ??= Child<ProgressBar>("Jinyan/JinYanTiao");
    private Label ToggleCaption => field ??= Child<Label>("Button/Label");
    private Label PageLevel => field ??= Child<Label>("Detail/DanQian");
    private SceneObject Previous => field ??= Child("Detail/ShangYiGe");
    private SceneObject Next => field ??= Child("Detail/XiaYiGe");
    private Label PreviousLevel => field ??= Child<Label>("Detail/ShangYiGe/LastLevel");
    private Label NextLevel => field ??= Child<Label>("Detail/XiaYiGe/NextLevel");
    private ScrollView Container => field ??= Child<ScrollView>("Detail/Container");
    private Label Privileges => field ??= Child<Label>("Detail/Container/MiaoShu");
    private SceneObject Pack => field ??= Child("Detail/LiBao");
    private SceneObject PackTitleHolder => field ??= Child("Detail/LiBao/JieShao");
    private Label PackTitle => field ??= Child<Label>("Detail/LiBao/JieShao/VipDengJi");
    private SceneObject ListPriceHolder => field ??= Child("Detail/LiBao/YuanJiaZuanShi");
    private Label ListPrice => field ??= Child<Label>("Detail/LiBao/YuanJiaZuanShi/Label");
    private SceneObject RewardScroll => field ??= Child("Detail/LiBao/DaoJu/ScrollView");
    private SceneObject RewardGrid => field ??= Child("Detail/LiBao/DaoJu/ScrollView/Grid");
    private Sprite BuyButton => field ??= Child<Sprite>("Detail/LiBao/BuyButton");
    private Label BuyLabel => field ??= Child<Label>("Detail/LiBao/BuyButton/Label");
    private SceneObject PriceHolder => field ??= Child("Detail/LiBao/ZuanShi");
    private Label PackPrice => field ??= Child<Label>("Detail/LiBao/ZuanShi/Label");

    private static Player Player => UserData.Player;
    private static UiVipData Model => DataManager.getVipData();

    /// <summary>True opens the panel at the gem counter, false at the VIP pages, since showing flips the view.</summary>
    public void SetisInDetails(bool b) => isInDetails = b;

    /// <summary>The next VIP pages open at the top level.</summary>
    public void SetGetGod(bool b) => isGetGod = b;

    /// <summary>Opened from the VIP prompt: the next VIP pages open at a suggested level.</summary>
    public void SetVipTishi(bool b) => (isVIpTishi, isTishi) = (b, b);

    public void SetSaoDang(bool b) => isSaoDang = b;

    /// <summary>Redraws every product's bonus, and the header.</summary>
    public void RefreshProductUi()
    {
        // Before the first showing the list is empty, so a refresh from UiVipData then touches
        // only the header.
        pProList.ForEach(row => row.RefreshUi());
        UpdateVipUi();
    }

    protected override void Initimp()
    {
        ResourceManager.SetTexture(Child<Picture>("BackGround"), Background, "Bg1");
        m_clostBtn = Child("Close");
        BuyButton.Owner.OnClick(OnBuyVipRewardClick);
        Previous.OnClick(() => ChangeDetails(-1));
        Next.OnClick(() => ChangeDetails(+1));
        OtherPayment.OnClick(MyCardOrderClick);
        Child("Button").OnClick(ShowDetails);
        Child("JiFenShangCheng").OnClick(OnOpenJiFenShop);
    }

    protected override void onShow()
    {
        base.onShow();
        // The rows must exist before ShowDetails, which may reveal the list at once.
        UpdateScrollView();
        Raise(ProductScroll.Owner);
        GameUIManager.me.SetUIPanelDepth(Container.Owner);
        OtherPayment.Active = false;
        // Flips whatever isInDetails holds. A new panel has false there and so opens at the VIP
        // pages, unless SetisInDetails(true) was called first.
        ShowDetails();
    }

    /// <summary>
    /// Reads the bought bit again on every update, so the button follows a change in the player's
    /// data without being told of it.
    /// </summary>
    public override void update() => SetBtnState(detailsCurrentLevel);

    public override void OnCloseBtnClick()
    {
        // Over the tower the page only hides, and the tower shows beneath it again. Reopened by a way back, or opened
        // from a page that hid itself, it covers nothing, and goes back as anywhere else.
        if (
            Scenes.Current == UiActivityMainScene.TowerSceneName
            && PanelManage.Visible<UiQianCengTaPanel>() is not null
        )
        {
            Game.Ins.SetMainSceneShow(true);
            Hide();
            Game.Ins.ResumeEntry(PanelID.QianCengTaPanel);
            return;
        }
        base.OnCloseBtnClick();
        HoldTips.Hide();
        // From here on the marks of where the panel was opened from are cleared, so that the next
        // opening does not inherit them. The tower branch above returns before this and leaves
        // them as they are.
        Model.payFrom = PayFropPanel.None;
        Model.payTypeFromSign = 0;
        var (activities, tasks) = (DataManager.getNewActivityData(), DataManager.getQuestData());
        if (Model.isFromSign || activities.isFromSinglePay || tasks.isFromTask)
            (Model.isFromSign, activities.isFromSinglePay, tasks.isFromTask) = (false, false, false);
    }

    /// <summary>Forgets what the hero-acquired talk was to do when it closes.</summary>
    public void onBackFun(object? aobj) => PanelManage.Get<UiAccquireTalk>().m_actionBackFun = null;

    /// <summary>The other way to pay: a prepaid card's order.</summary>
    private static void MyCardOrderClick() => Model.SendMyCardOrderToServer();

    private void UpdateScrollView()
    {
        // Tells the model that the product list has been built.
        Model.isHadShow = true;
        // The old rows go first, or each showing would leave another set of them behind.
        _payList.ForEach(row => row.Destroy());
        _payList.Clear();
        pProList = ProductGrid.Fill(
            RowTemplate,
            Table<ProductData>.me.GetAllDataList(),
            (ProductItem row, ProductData product) =>
            {
                row.UpdateUi(product);
                row.Owner.OnPress(
                    (target, isDown) => target.LocalScale = isDown ? new(0.95f, 0.95f, 0.95f) : Vector3.One
                );
                row.Owner.OnClick(() => OnClickHandle(product));
            }
        );
        _payList.AddRange(pProList.Select(row => row.Owner));
        RefreshProductUi();
    }

    private void ShowDetails()
    {
        if (isInDetails)
        {
            ToggleCaption.Text = StringManager.GetById(ToPrivileges);
            ListBody.Active = true;
            ProductScroll.ResetPosition();
            Detail.Active = false;
            isInDetails = false;
        }
        else
        {
            ToggleCaption.Text = StringManager.GetById(ToProducts);
            ListBody.Active = false;
            Detail.Active = true;
            isInDetails = true;
            // SuggestedLevel must run before vipReward goes back to -1 on the next line, because
            // it reads that value; the reset makes the request good for one opening only.
            UpdateDeatailsUi(SuggestedLevel());
            Model.vipReward = -1;
        }
        UpdateVipUi();
    }

    /// <summary>
    /// Later rules override earlier ones: the player's own level, then the prompt, then the top
    /// level, then vipReward. With the player at VIP 4, a plain prompt gives 5, one from a task 3,
    /// and one with isSaoDang 2; a vipReward of 7 beats them all.
    /// </summary>
    private int SuggestedLevel()
    {
        int level = Player.Vip;
        if (isVIpTishi)
        {
            level =
                isSaoDang ? 2
                : DataManager.getQuestData().isFromTask ? 3
                : Math.Min(Player.Vip + 1, TopLevel);
            (isSaoDang, isVIpTishi) = (false, false);
        }
        // The flag is used up here even when vipReward then decides the level.
        if (isGetGod)
            (level, isGetGod) = (TopLevel, false);
        if (Model.vipReward != -1)
            level = Model.vipReward;
        return Math.Clamp(level, 0, TopLevel);
    }

    private void UpdateVipUi()
    {
        VipLevel.Text = $"VIP{Player.Vip}";
        ExpBlock.Active = Player.Vip < TopLevel;
        // At the top level, or without a row for the next one, the texts and the bar keep their
        // last values.
        if (Player.Vip >= TopLevel || Table<VipLevelData>.me.GetById(Player.Vip + 1) is not { } next)
            return;
        // The next level's VipExp is a running total, not a step. With 30 + 20 points and a next
        // level at 100, the header shows 50 still needed, "50/100" and a bar at 0.5; the cast to
        // float keeps that fraction.
        int current = Player.VipExp + Player.VipGMExp;
        ExpNeeded.Text = StringManager.Format(ToNextLevel, $"{next.VipExp - current}", Player.Vip + 1);
        ExpNumbers.Text = $"{current}/{next.VipExp}";
        ExpBar.Value = (float)current / next.VipExp;
    }

    private void UpdateDeatailsUi(int level)
    {
        detailsCurrentLevel = level;
        Container.ResetPosition();
        PageLevel.Text = StringManager.Format(PageTitle, level);
        // A level without a privileges row shows an empty text instead of the previous page's.
        Privileges.Text = Model.GetByLevel(level)?.Desc ?? "";
        Previous.Active = level > 0;
        Next.Active = level < TopLevel;
        // At either end one arrow is hidden, so only the label of the other is written.
        if (level == 0)
            NextLevel.Text = "VIP1";
        else if (level == TopLevel)
            PreviousLevel.Text = "VIP14";
        else
            (PreviousLevel.Text, NextLevel.Text) = ($"VIP{level - 1}", $"VIP{level + 1}");
        UpdateVipReward(level);
    }

    private void ChangeDetails(int step) => UpdateDeatailsUi(Math.Clamp(detailsCurrentLevel + step, 0, TopLevel));

    private void UpdateVipReward(int level)
    {
        GameUIManager.me.SetUIPanelDepth(RewardScroll);
        var row = Table<VipLevelData>.me.GetById(level);
        // UpdateRewardData appends to this list, so without the clearing the previous page's
        // rewards would stay in front of the new ones.
        rewardItemsData.Clear();
        if (row is null)
        {
            // Without a row the cells are redrawn from the emptied list, so that the last page's
            // rewards do not linger.
            UpdateRewardShow(0);
            (PackTitleHolder.Active, ListPriceHolder.Active) = (false, false);
            (BuyButton.Owner.Active, PriceHolder.Active) = (false, false);
            return;
        }
        SetBtnState(level);
        UpdateRewardData(row);
        UpdateRewardShow(rewardItemsData.Count);
    }

    /// <summary>The pack's rewards, title and prices; a pack without rewards hides its whole block.</summary>
    private void UpdateRewardData(VipLevelData row)
    {
        // Set first because a pack without rewards returns early and must not keep the answer of
        // the page before.
        isHaveDiam = false;
        // RewardItem gives null for an unused slot, and OfType drops it, so the cells close up
        // without gaps.
        rewardItemsData.AddRange(
            new[] { row.Reward1, row.Reward2, row.Reward3, row.Reward4, row.Reward5 }.Select(RewardItem).OfType<Item>()
        );
        bool hasPack = rewardItemsData.Count > 0;
        (PackTitleHolder.Active, ListPriceHolder.Active, Pack.Active) = (hasPack, hasPack, hasPack);
        (BuyButton.Owner.Active, PriceHolder.Active) = (hasPack, hasPack);
        if (!hasPack)
            return;
        PackTitle.Text = $"V{row.Id}";
        ListPrice.Text = $"{row.Cost}";
        SetBuyButoonState(row.Id);
        PackPrice.Text = $"{row.NeedDiamond}";
        // Exactly the price is enough: 100 diamonds buy a pack that costs 100.
        isHaveDiam = Player.Diamond >= row.NeedDiamond;
    }

    /// <summary>One reward of a pack, {type, id, count}; none for a count of 0, a type of -1 or a type it does not know.</summary>
    public static Item? RewardItem(int[] reward)
    {
        // A null array or one with fewer than three entries fails the pattern too and gives no
        // reward; entries after the third are ignored.
        if (reward is not [var type, var id, var count, ..] || count == 0 || type == -1)
            return null;
        // The currency types take their item id from here and ignore the one in the row, so {1, 0,
        // 50} is 50 diamonds. Type 6 ignores the count beyond the zero check above, and type 9
        // shows its item uncounted.
        return type switch
        {
            0 => Currency(count, Utils.CoinItemId, 577, "JinBi01", Utils.CurrencyItemType, true),
            1 => Currency(count, Utils.DiamondItemId, 578, "ZuanShi01", Utils.DiamondItemType, true),
            2 => Currency(count, Utils.ArenaPointsItemId, 586, "JingJiChangJiFen01", Utils.CurrencyItemType, true),
            3 => Currency(count, 100004, 587, "GongHuiBi01", Utils.CurrencyItemType, true),
            6 => Hero(id),
            7 => Item.Of(id, count, showName: true),
            8 => Currency(count, 100005, 588, "ZhanZhengJiFen01", Utils.CurrencyItemType, false),
            9 => Item.Of(id, Item.Uncounted, showName: true),
            10 => Currency(count, 100007, 583, "HangHaiBi01", Utils.CurrencyItemType, false),
            11 => Currency(count, 100005, 581, "100001", Utils.CurrencyItemType, true),
            _ => null,
        };

        static Item Currency(int count, int id, int name, string icon, int type, bool showName) =>
            Utils.CreateClientItem(count, id, StringManager.GetById(name), icon, type, showName, 1);

        // A god has no row in the item table.
        static Item? Hero(int id)
        {
            // The limit itself still goes to the item table: 100000 is looked up, while 100001
            // gets an entry built here with quality 4.
            var entry =
                id > 100000
                    ? new Item
                    {
                        item = new() { Id = id, Quality = 4 },
                    }
                    : Item.Of(id, 1);
            if (entry is null)
                return null;
            (entry.count, entry.ShowName, entry.IsCard) = (1, true, true);
            return entry;
        }
    }

    /// <summary>The pack's cells: the first rewards shown, as many as given.</summary>
    private void UpdateRewardShow(int count)
    {
        // The built-in tips are turned off because OnItemPress shows its own while the cell is
        // held.
        foreach (var cell in RewardGrid.ShowItems(rewardItemsData.Take(count), withTips: false))
            cell.Owner.OnPress(OnItemPress);
    }

    /// <summary>Holding a reward cell shows the hero tip for a lone hero and the item tip for anything else.</summary>
    private void OnItemPress(SceneObject go, bool pressed)
    {
        // A cell without item data shows nothing, but letting go of it still hides a tip that is
        // open.
        if (go.Get<BagItem>()?.ItemData is { } item)
            HoldTips.OfItem(item, go, pressed, TipX, TipY);
        else if (!pressed)
            HoldTips.Hide();
    }

    private void SetBuyButoonState(int level)
    {
        // After a prompt the page counts as one level higher. For a player at VIP 4, page 4 is lit
        // in the usual case (4 > 4 is false) but grey after a prompt (5 > 4).
        int reach = isTishi ? level + 1 : level;
        isTishi = false;
        BuyButton.SpriteName = reach > Player.Vip ? Grey : Lit;
    }

    private void SetBtnState(int level)
    {
        bool bought = IsBought(level);
        BuyLabel.Text = StringManager.GetById(bought ? Bought : Buy);
        BuyButton.SpriteName = bought ? Grey : Lit;
    }

    /// <summary>
    /// One bit for each level: a VipGift of 9, binary 1001, means the packs of levels 0 and 3 are
    /// bought. The mask keeps the shift within 32 bits. UiVipData.VipRedPoint makes the same test
    /// and must stay in step.
    /// </summary>
    private static bool IsBought(int level) => (Player.Event.VipGift & (1u << (level & 31))) != 0;

    private void OnBuyVipRewardClick()
    {
        int level = detailsCurrentLevel;
        // The player's level may equal the pack's. The checks run in this order, so a level too
        // low is reported before a lack of diamonds, and a pack already bought sends no request.
        if (Player.Vip < level)
            PanelManage.me.ShowCommonTips(StringManager.GetById(TooLowVip));
        else if (!isHaveDiam)
            PanelManage.me.ShowCommonTips(StringManager.GetById(TooFewDiamonds));
        else if (!IsBought(level))
            HttpMgr.SendMsg(ReqURL.VIP_PACKAGE, [("vippkgid", level)], MsgBack);
    }

    /// <summary>The reply to a pack bought: what it gives goes to the reward pop-up.</summary>
    public void MsgBack(List<MsgData> reply)
    {
        // Both lists belong to other models and are shared with them, so they are emptied before
        // this reply fills them; otherwise earlier rewards would show again.
        var gains = DataManager.getMailData().mItemList;
        var cards = DataManager.getCallRewardData().mCardList;
        gains.Clear();
        cards.Clear();
        foreach (var message in reply)
            switch (message.MsgId)
            {
                case MsgId.ACK_ITEM:
                    var stack = message.Read<Net.Item>();
                    Append(Item.Of(stack.Id, stack.Changed, showName: true));
                    break;
                case MsgId.ACK_NEW_EQUIP:
                    Append(Equip.From(message.Read<NewEquip>().Equip, showName: true));
                    break;
                case MsgId.ACK_NEW_CARD:
                    cards.Add(message.Read<NewCard>());
                    DataManager.getCrusadeData().AddCarditem(cards[^1], isCard: true);
                    break;
                case MsgId.ACK_COIN:
                    Append(
                        Currency(message.Read<Coin>().Changed, Utils.CoinItemId, 577, "JinBi01", Utils.CurrencyItemType)
                    );
                    break;
                // A change of 0 or below, such as -50, matches no case and is left out of the
                // gains.
                case MsgId.ACK_DIAMOND when message.Read<BaseNetData>().Changed is >= 1 and var diamonds:
                    Append(Currency(diamonds, Utils.DiamondItemId, 578, "ZuanShi01", Utils.DiamondItemType));
                    break;
                case MsgId.ACK_CARD_TRANSFORM:
                    int cardId = message.Read<BaseNetData>().Id;
                    // Looks only among the gains read so far, so the item message must come before
                    // this one in the reply. With 10 of item 30 already gained, a transform of
                    // card 30 marks that entry as a card and adds a card whose Changed is 10.
                    if (gains.Find(entry => entry.item.Id == cardId) is { } stones)
                    {
                        stones.IsCard = true;
                        cards.Add(
                            new()
                            {
                                Card = new() { Id = cardId, Changed = stones.count },
                            }
                        );
                    }
                    break;
            }
        // The sound is played here, and the pop-up is opened without its own, so that it is heard
        // once.
        AudioManager.PlaySound(RewardSound);
        // The pop-up gets a copy of the list, since the shared one is cleared at the next reply,
        // and it opens even when nothing was gained.
        UIMailReward.Open([.. gains], evenEmpty: true, withSound: false);
        SetBtnState(detailsCurrentLevel);

        void Append(Item? entry)
        {
            if (entry is not null)
                Utils.AddToArrayList(entry, gains, isReapt: false);
        }

        static Item Currency(int count, int id, int name, string icon, int type) =>
            Utils.CreateClientItem(count, id, StringManager.GetById(name), icon, type, showName: false, 1);
    }

    private void OnClickHandle(ProductData product)
    {
        if (GameData.Ins.IsInStoreReview)
        {
            Debuger.Log($"The store is reviewing the game, so {product.ProductName} is not sold.");
            return;
        }
        // Month cards are not ordered from this panel; their click leads to the month-card page of
        // the activities.
        if (product.ProductType is MonthCards.NormalType or MonthCards.HighType)
        {
            // Without the pass's event running the hub has no page to open, and the page stays as the way back.
            if (!MonthCardPageOpens())
                return;
            Game.Ins.BackJumpInitNull();
            Hide();
            DataManager.getNewActivityData().OpenSingleActivityPanel(ActivityType.MonthCard);
            // The tag is set only if the activity panel did come up.
            PanelManage.Visible<UiActionPanel>()?.SetTag((int)ActivityType.MonthCard);
            return;
        }
        // PayForProduct ignores the click while an earlier order is still queued.
        Model.PayForProduct(product);
    }

    private static bool MonthCardPageOpens()
    {
        var events = DataManager.getNewActivityData();
        // The activity lists may still be empty at this point, so they are filled before the event
        // is looked up in them.
        if (events.activityIds.Count == 0 || events.activityPanels.Count == 0)
            events.UpdateData();
        return events.CheckActivityAlive(ActivityType.MonthCard)
            && Game.CanOpen(UiNewActivityData.getPanelId(ActivityType.MonthCard));
    }

    private void OnOpenJiFenShop()
    {
        Hide();
        Game.Open(PanelID.ShopPointPanel);
    }
}
