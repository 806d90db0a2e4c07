/*
 * Draws the boss screen from the record held in UiWorldBossData and turns presses into requests or
 * panel switches. Initimp wires the handlers and builds the reward rows from their table. onShow
 * sends the open request and resets the dialogs and the tab; UpdateUI fills the widgets once a
 * record exists, and update renews the countdown text. The countdown and the buy, fight and
 * booking presses compare ServerTime.Now with the player's Open and Close times. The automatic
 * fight dialog keeps its unsent choice in isClickAutoBuy, and the fight and booking handlers do
 * nothing while there is no record.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// The world boss's screen: the boss, the time to the opening or the closing, the attempts and the next attempt's
/// price, the damage ranking and the rewards by rank. From it the player buys attempts, fights, and books or cancels an
/// automatic fight with the stored auto lineup.
/// </summary>
[Panel(PanelID.WorldBossMain, "UiWorldBoss/UiWorldBossMain", "UiWorldBoss/UiWorldBossItem")]
public sealed class UiWorldBossMain : PanelBase
{
    /// <summary>
    /// From here to BandFormat these are text ids for StringManager. RankFormat takes one argument
    /// and BandFormat two, so their texts must keep matching placeholders.
    /// </summary>
    private const int SoulCoinsName = 995;
    private const int OpensIn = 1037;
    private const int ClosesIn = 1038;
    private const int Gone = 1039;
    private const int AttemptsLeft = 1040;
    private const int RankFormat = 1041;
    private const int BookedAlready = 1042;
    private const int NotOut = 1043;
    private const int NoAttempts = 1044;
    private const int BookingClosed = 1045;
    private const int CancelFirst = 1046;
    private const int TooFewDiamonds = 1047;
    private const int Book = 1048;
    private const int CancelBooking = 1049;
    private const int NoLineup = 1050;
    private const int NotOnSale = 1053;
    private const int BelowTheBands = 1054;
    private const int BandFormat = 1055;

    /// <summary>
    /// The least number of ranking lines, reached by padding; it does not cut a longer list.
    /// </summary>
    private const int Shown = 50;
    /// <summary>
    /// Counted in the unit of ServerTime.Now. It sets both how early the opening countdown appears
    /// and how early booking stops.
    /// </summary>
    private const int BookingLead = 1800;
    /// <summary>
    /// How long after Close booking stays shut, in the same unit.
    /// </summary>
    private const int BookingTrail = 600;
    /// <summary>
    /// The least diamonds that AutoConfirmClickHandle accepts for a booking without auto-buy. It is
    /// compared with the balance there, and nothing in this class deducts it.
    /// </summary>
    private const int Deposit = 50;
    private const int DepositWithAutoBuy = 150;
    /// <summary>
    /// The SystemRefreshCostData row whose NeedMoney list holds the attempt prices, one for each
    /// attempt already bought.
    /// </summary>
    private const int PriceRow = 21;
    private const int RowStep = 110;
    private const int SoulCoinType = 10000;
    private const string SoulCoinIcon = "LingHunShi01";
    private const string Background = "UiTexUseCode/Card/Bg1";

    private const int RenderSize = 1024;
    private const int RenderDepth = 8;
    private const float BossScale = 0.3f;

    /// <summary>Declared with the panel's fields; nothing sets or reads it.</summary>
    public Label? label;

    /// <summary>The panel's id.</summary>
    public new int id = (int)PanelID.WorldBossMain;

    /// <summary>
    /// The widget properties look their child up on first use and keep it, so a path must match the
    /// panel's hierarchy, and a child swapped later would go unnoticed.
    /// </summary>
    private Label labelBossName => field ??= Child<Label>("Title/Label_Name");
    private Label labelTime => field ??= Child<Label>("Info/ShengYuShiJian");
    private Label labelReleaseCount => field ??= Child<Label>("Info/ShengYuCiShu");
    /// <summary>
    /// The ranking is three labels side by side, each holding a whole column as one multi-line
    /// text.
    /// </summary>
    private Label labelPaiMing => field ??= Child<Label>("PaiMing/ShuChu/ScrollViewBody/Scroll View/Label");
    private Label labelPaiMing1 => field ??= Child<Label>("PaiMing/ShuChu/ScrollViewBody/Scroll View/Label1");
    private Label labelPaiMing2 => field ??= Child<Label>("PaiMing/ShuChu/ScrollViewBody/Scroll View/Label2");
    private Label labelBossTip => field ??= Child<Label>("Title/BossTip/Label");
    private Label labelSelfRank => field ??= Child<Label>("PaiMing/Bottom/PaiMingLabel");
    private Label labelSelfDamage => field ??= Child<Label>("PaiMing/Bottom/ShuChuLabel");
    private Label labelBuyUseDiamond => field ??= Child<Label>("GouMaiCiShu/Num");
    private UiCardModel mModel => field ??= Child<UiCardModel>("Boss/UiBossModel");
    private SceneObject objBossTip => field ??= Child("Title/BossTip");
    private SceneObject objHelpTip => field ??= Child("Tips");
    private SceneObject AutoPanel => field ??= Child("UiAutomaticChallenge");
    private ScrollView scrollLabelPanel => field ??= Child<ScrollView>("PaiMing/ShuChu/ScrollViewBody/Scroll View");
    private Sprite greyIcon0 => field ??= Child<Sprite>("GouMaiCiShu");
    private Sprite greyIcon1 => field ??= Child<Sprite>("KaiShiTiaoZhan");
    private Sprite greyIcon2 => field ??= Child<Sprite>("ZiDongTiaoZhan");
    private SceneObject objShuChu => field ??= Child("PaiMing/ShuChu");
    private SceneObject objJiangLi => field ??= Child("PaiMing/JiangLi");
    private SceneObject mRewardItem => field ??= Template("UiWorldBossItem");
    private ScrollView scrollRewardPanel => field ??= Child<ScrollView>("PaiMing/JiangLi/ScrollViewBody/Scroll View");
    private SceneObject bgShuChu => field ??= Child("ShuChuButton/Background");
    private SceneObject bgShuChuAn => field ??= Child("ShuChuButton/An");
    private SceneObject bgJiangLi => field ??= Child("JiangLiButton/Background");
    private SceneObject bgJiangLiAn => field ??= Child("JiangLiButton/An");
    private SceneObject duihao => field ??= Child("UiAutomaticChallenge/GouMaiCiShu/DuiGou/DuiHao");
    private Label labelAutoButton => field ??= Child<Label>("UiAutomaticChallenge/ZiDongTiaoZhan/Label");
    private Picture m_tex => field ??= Child<Picture>("Bg/Bg1");

    /// <summary>Declared with the panel's fields; the tick <see cref="duihao"/> shows the auto-buy choice instead.</summary>
    public Toggle? toggleAuto;

    /// <summary>
    /// The auto-buy choice in the open dialog. ZiDongClickHandle overwrites it from the booking at
    /// each opening, so a tick that was never confirmed is dropped.
    /// </summary>
    private bool isClickAutoBuy;

    private static UiWorldBossData Boss => DataManager.getWordBossData();
    /// <summary>
    /// Null until a boss record has been stored. It is read afresh on each access, so the handlers
    /// take it into a local once and work on that.
    /// </summary>
    private static TWorldBossInfo? Record => Boss.m_WorldBossInfo?.WorldBoss;
    /// <summary>
    /// Now, Open and Close are also read at each use, so a changed schedule counts from the next
    /// check without reopening the panel.
    /// </summary>
    private static long Now => ServerTime.Now;
    private static long Open => UserData.Player.Ext.WorldBossOpenTime;
    private static long Close => UserData.Player.Ext.WorldBossCloseTime;

    protected override void Initimp()
    {
        ResourceManager.SetTexture(m_tex, Background, "Bg1");
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("Title/Bg").OnPress(BossNamePressHandle);
        Child("GouMaiCiShu").OnClick(BuyClickHandle);
        Child("ShuoMing").OnClick(HelpClickHandle);
        Child("Tips/Sprite").OnClick(CancelHelpClickHandle);
        Child("KaiShiTiaoZhan").OnClick(KaiShiClickHandle);
        Child("ZiDongTiaoZhan").OnClick(ZiDongClickHandle);
        Child("ShuChuButton").OnClick(PaiMingShuChuClickHandle);
        Child("JiangLiButton").OnClick(PaiMingJiangLiClickHandle);
        Child("UiAutomaticChallenge/GouMaiCiShu/DuiGou").OnClick(AutoToggleClick);
        Child("UiAutomaticChallenge/Cancel").OnClick(AutoCancelClickHandle);
        Child("UiAutomaticChallenge/ZiDongTiaoZhan").OnClick(AutoConfirmClickHandle);
        Child("UiAutomaticChallenge/ZhenRongTiaoZheng").OnClick(AutoGridClickHandle);
        objBossTip.Active = false;
        UpdatePaiMingReward();
    }

    private void BossNamePressHandle(SceneObject go, bool isDown) => objBossTip.Active = isDown;

    private void HelpClickHandle() => objHelpTip.Active = true;

    private void CancelHelpClickHandle() => objHelpTip.Active = false;

    private void AutoCancelClickHandle() => AutoPanel.Active = false;

    protected override void onShow()
    {
        base.onShow();
        GuideManager.me.ActivityTextTips();
        Boss.SendWorldBossOpen();
        Raise(scrollLabelPanel.Owner);
        Raise(scrollRewardPanel.Owner);
        Raise(objHelpTip);
        Raise(AutoPanel);
        // Both dialogs are closed and the damage tab is chosen at each showing, so nothing left
        // open the last time comes back.
        AutoPanel.Active = false;
        objHelpTip.Active = false;
        PaiMingShuChuClickHandle();
    }

    public override void update()
    {
        base.update();
        // Both ranges include their start and exclude their end. With Open at 10000 and Close at
        // 13600, the opening countdown runs from 8200 to 9999 and the closing one from 10000 to
        // 13599; any other time shows the Gone text.
        labelTime.Text =
            Open - BookingLead <= Now && Now < Open ? StringManager.GetById(OpensIn) + Boss.GetOpenTimeD()
            : Open <= Now && Now < Close ? StringManager.GetById(ClosesIn) + Boss.GetCloseTimeD()
            : StringManager.GetById(Gone);
    }

    /// <summary>Fills the panel from the last boss record.</summary>
    public void UpdateUI()
    {
        // Without a record the widgets keep what they showed before.
        if (Record is not { } w)
            return;
        var card = Table<CardTableData>.me.GetById(BossCardOf(w.BossID));
        labelBossName.Text = card?.CardName ?? "";
        labelBossTip.Text = card?.Desc ?? "";
        // An unknown card blanks the name and the tip but leaves the model as it was.
        if (card is not null)
        {
            mModel.SetRendTex(RenderSize, RenderSize, RenderDepth);
            mModel.SwitchModel(UiCardData.me.GetCardModelName(card.Id, card.ModelName[0]), BossScale);
        }

        // BuyTimes counts the purchases already made, which makes it the index of the next price.
        labelBuyUseDiamond.Text = PriceOf(w.BuyTimes).ToString(CultureInfo.InvariantCulture);
        labelReleaseCount.Text = StringManager.GetById(AttemptsLeft) + w.LeftTimes;

        var (ranks, nicks, damages) = RankingColumns(w.Top);
        (labelPaiMing.Text, labelPaiMing1.Text, labelPaiMing2.Text) = (ranks, nicks, damages);
        scrollLabelPanel.ResetPosition();

        // The greying is worked out when UpdateUI runs. The click handlers do not read it: they
        // test the clock and the record again at each press.
        greyIcon0.Grey = !(Open <= Now && Now < Close);
        greyIcon1.Grey = w.Appointment is not null;
        greyIcon2.Grey = Open - BookingLead <= Now && Now < Close + BookingTrail;

        // No damage entry for the player shows as "--", which keeps it apart from a damage of 0.
        labelSelfRank.Text = w.SelfDamage?.Rank.ToString(CultureInfo.InvariantCulture) ?? "--";
        labelSelfDamage.Text = w.SelfDamage?.Damage.ToString(CultureInfo.InvariantCulture) ?? "--";
    }

    /// <summary>The card of the boss: the monster group's boss slot of the boss stage's wave, or 0.</summary>
    public static int BossCardOf(int bossId)
    {
        // The boss id is an InstanceData id, whose Step1 names the monster group. Boss1 is a slot
        // number and not a card id: a value of 3 returns M3. A missing stage, a missing group or a
        // slot outside 1 to 6 gives 0.
        var group = Table<MonsterGroupData>.me.GetById(Table<InstanceData>.me.GetById(bossId)?.Step1 ?? 0);
        return group?.Boss1 switch
        {
            1 => group.M1,
            2 => group.M2,
            3 => group.M3,
            4 => group.M4,
            5 => group.M5,
            6 => group.M6,
            _ => 0,
        };
    }

    /// <summary>
    /// The price of the next attempt after the given number of purchases. Past the end of the list
    /// the last price repeats: with prices 20, 40 and 60, 0 bought gives 20, and 2 or 5 bought both
    /// give 60. A missing row or an empty list gives 0. The count must not be negative, since only
    /// the upper end is clamped.
    /// </summary>
    public static int PriceOf(int bought)
    {
        int[] prices = Table<SystemRefreshCostData>.me.GetById(PriceRow)?.NeedMoney ?? [];
        return prices.Length == 0 ? 0 : prices[Math.Min(bought, prices.Length - 1)];
    }

    /// <summary>The rank, nick and damage columns: every entry, then "--" lines down to rank 50.</summary>
    public static (string Ranks, string Nicks, string Damages) RankingColumns(TWorldBossDamage[] top)
    {
        // With 3 entries the padding covers ranks 4 to 50, which is 47 lines. With 50 or more,
        // Math.Max makes the padding empty and all entries stay. The padding assumes that the
        // entries hold the ranks from 1 without gaps, because it starts at the count plus one.
        List<(string, string, string)> lines =
        [
            .. top.Select(e =>
                (StringManager.Format(RankFormat, e.Rank), e.Nick, e.Damage.ToString(CultureInfo.InvariantCulture))
            ),
            .. Enumerable
                .Range(top.Length + 1, Math.Max(Shown - top.Length, 0))
                .Select(rank => (StringManager.Format(RankFormat, rank), "--", "--")),
        ];
        // Each column is joined from the same list, so the three labels have equally many lines
        // and their rows stay level.
        return (
            string.Join("\n", lines.Select(line => line.Item1)),
            string.Join("\n", lines.Select(line => line.Item2)),
            string.Join("\n", lines.Select(line => line.Item3))
        );
    }

    /// <summary>
    /// Adds a copied row for each band without clearing earlier ones, so it belongs in the one-time
    /// setup; a second call would stack a duplicate set on the first.
    /// </summary>
    private void UpdatePaiMingReward()
    {
        var parent = scrollRewardPanel.Owner.Require("Grid");
        foreach (var (k, band) in Table<WorldBossRewardData>.me.GetAllDataList().Index())
        {
            var row = mRewardItem.Copy(parent);
            // Rows are placed by hand, downwards from y 10: the first three sit at 10, -100 and
            // -210.
            row.LocalPosition = new(0, 10 - RowStep * k, 0);
            UpdateRewardItem(row, band);
        }
    }

    /// <summary>
    /// The order of the tests matters. A band of one rank is named by that rank, even above 1000; a
    /// wider band starting at 1001 or later gets the open-ended text; the others show both ends, so
    /// one starting at exactly 1000 still does.
    /// </summary>
    public static string BandName(WorldBossRewardData band) =>
        band.LevelTop == band.LevelBottom ? StringManager.Format(RankFormat, band.LevelTop)
        : band.LevelTop > 1000 ? StringManager.GetById(BelowTheBands)
        : StringManager.Format(BandFormat, band.LevelTop, band.LevelBottom);

    private static void UpdateRewardItem(SceneObject row, WorldBossRewardData band)
    {
        row.Require<Label>("MingCi").Text = BandName(band);
        // The position in this array picks the cell, UiBagItem1 to UiBagItem3. A null item keeps
        // its place, so the soul coins stay in the third cell. The band's Item and ItemCount need
        // at least two entries each.
        Item?[] items =
        [
            Item.Of(band.Item[0], band.ItemCount[0]),
            Item.Of(band.Item[1], band.ItemCount[1]),
            Utils.CreateClientItem(
                band.SoulCoin,
                UiWorldBossData.SoulCoinItemId,
                StringManager.GetById(SoulCoinsName),
                SoulCoinIcon,
                SoulCoinType,
                false,
                1
            ),
        ];
        foreach (var (i, item) in items.Index())
        {
            var cell = row.Require<BagItem>($"UiBagItem{i + 1}");
            // The cell stays as the template has it, with no item and no press handler added.
            if (item is null)
                continue;
            cell.InitShow(item, true, BagItem.BagItemPanelType.Default);
            cell.Owner.OnPress(OnItemPress);
        }
    }

    /// <summary>The item tip of a reward cell, with the amount of it in the bag, while the cell is held.</summary>
    private static void OnItemPress(SceneObject go, bool pressed)
    {
        // Release looks only for a tip already visible, so it does not create the panel just to
        // hide it.
        if (!pressed)
            PanelManage.Visible<UiItemTips>()?.Hide();
        else if (go.Get<BagItem>()?.ItemData?.item is { } row)
            PanelManage.Get<UiItemTips>().Display(UiBagData.me.GetDrugCountById(row.Id), row, go, 0, 0, false);
    }

    private void BuyClickHandle()
    {
        if (Open <= Now && Now <= Close)
            Boss.SendWorldBossBuyTime();
        else
            GameData.ShowTips(StringManager.GetById(NotOnSale), 2);
    }

    private void KaiShiClickHandle()
    {
        if (Record is not { } w)
            return;
        // The booking is tested first, so a player who has booked is told that, even outside the
        // opening hours or with no attempts left.
        if (w.Appointment is not null)
            GameData.ShowTips(StringManager.GetById(BookedAlready), 2);
        else if (Now < Open || Now > Close)
            GameData.ShowTips(StringManager.GetById(NotOut), 2);
        else if (w.LeftTimes > 0)
        {
            // The scene type and the grid type are set before the switch, so they are in place
            // when the lineup panel opens.
            GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_WorldBoss;
            DataManager.getGridData().m_gridType = GridType.WorldBossGrid;
            Hide();
            Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.GridWorldBoss);
        }
        else
            GameData.ShowTips(StringManager.GetById(NoAttempts), 2);
    }

    private void ZiDongClickHandle()
    {
        if (Record is not { } w)
            return;
        // Neither booking nor cancelling can start from shortly before the fight until shortly
        // after it. With Open at 10000 and Close at 13600, the dialog is refused from 8200 to
        // 14199.
        if (Open - BookingLead <= Now && Now < Close + BookingTrail)
        {
            GameData.ShowTips(StringManager.GetById(BookingClosed), 2);
            return;
        }
        isClickAutoBuy = w.Appointment?.AutoBuy ?? false;
        duihao.Active = isClickAutoBuy;
        labelAutoButton.Text = StringManager.GetById(w.Appointment is null ? Book : CancelBooking);
        AutoPanel.Active = true;
    }

    private void AutoToggleClick()
    {
        // The tick shows what was booked, so it is locked until the booking is cancelled.
        if (Record?.Appointment is not null)
        {
            GameData.ShowTips(StringManager.GetById(CancelFirst), 2);
            return;
        }
        isClickAutoBuy = !isClickAutoBuy;
        duihao.Active = isClickAutoBuy;
    }

    private void AutoConfirmClickHandle()
    {
        if (Record is not { } w)
            return;
        // One button serves both ways: with a booking it cancels, and the lineup and diamond
        // checks below are skipped.
        if (w.Appointment is not null)
        {
            AutoPanel.Active = false;
            Boss.SendCancelWorldApointment();
            return;
        }
        // The lineup comes from local storage under the boss id, so each boss has its own.
        var lineup = PlayerPrefabManager.me.GetFromLocalIntArray(
            PlayerPreName.GridWorldBossDefend,
            w.BossID.ToString(CultureInfo.InvariantCulture),
            UtilsGrid.mGridsNum
        );
        // Set before the checks, so a refused booking changes the selected god too.
        GameData.Ins.mCurrentGridSelectGodId = PlayerPrefabManager.me.GetFromLocalInt(
            PlayerPreName.GridWorldBossDefend1,
            0
        );
        // With 120 diamonds a plain booking passes the limit of 50, but one with auto-buy fails at
        // 150. This test comes before the lineup's, so its message wins when both fail.
        if (UserData.Player.Diamond < (isClickAutoBuy ? DepositWithAutoBuy : Deposit))
            GameData.ShowTips(StringManager.GetById(TooFewDiamonds), 2);
        else if (CheckZeroInts(lineup))
            GameData.ShowTips(StringManager.GetById(NoLineup), 2);
        else
        {
            AutoPanel.Active = false;
            Boss.SendWorldApointment(isClickAutoBuy, lineup);
        }
    }

    private void AutoGridClickHandle()
    {
        // The lineup is sent along with the booking, so a new one takes effect through cancelling
        // and booking again.
        if (Record?.Appointment is not null)
        {
            GameData.ShowTips(StringManager.GetById(CancelFirst), 2);
            return;
        }
        GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_Default;
        DataManager.getGridData().m_gridType = GridType.WorldBossDefendGrid;
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.GridWorldBossDefend);
    }

    /// <summary>
    /// One filled slot is enough for a lineup. An empty array also counts as all zero and so as no
    /// lineup.
    /// </summary>
    public static bool CheckZeroInts(int[] indexs) => indexs.All(slot => slot == 0);

    private void PaiMingShuChuClickHandle() => SelectTab(damage: true);

    private void PaiMingJiangLiClickHandle() => SelectTab(damage: false);

    /// <summary>
    /// The chosen tab shows its Background and the other its An. The list is made active before its
    /// scroll view is reset, and the hidden list keeps its position.
    /// </summary>
    private void SelectTab(bool damage)
    {
        (bgShuChu.Active, bgShuChuAn.Active, bgJiangLi.Active, bgJiangLiAn.Active) = (damage, !damage, !damage, damage);
        (objShuChu.Active, objJiangLi.Active) = (damage, !damage);
        (damage ? scrollLabelPanel : scrollRewardPanel).ResetPosition();
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        DataManager.getGainData().ReopenIfWaiting();
    }
}
