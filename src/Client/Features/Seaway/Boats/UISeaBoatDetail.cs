/*
 * Shows one boat of the sea map, found by its owner's pid in index, and starts a robbery of it.
 * index has to be set before the panel opens: onShow attaches the handlers to the panel's own
 * ClientBoat, looks the boat up and passes it to CheckBoat, and the handlers write the labels,
 * picture and cargo. The rob button runs through the refusals, then the allowance of robberies,
 * then the offer to buy one more. A purchase leads back into the same click handler, and hiding
 * the panel detaches the handlers.
 */
namespace Lanternfall.Client;

/// <summary>One boat of the map: owner, guild, level, grade, blessing, robberies and cargo, and the way to rob it.</summary>
[Panel(PanelID.SeaBoatDetail, "UiSeaway/UiSeawayBoatDetails", "UiBagItem")]
public sealed class UISeaBoatDetail : PanelBase
{
    private const int None = 93;
    private const int Level = 0;
    private const int RobbedTimes = 503;
    private const int Times = 297;
    private const int TooLow = 497;
    private const int Resting = 498;
    private const int OwnBoat = 500;
    private const int Protected = 501;
    private const int Guildmate = 502;
    private const int NoPurchases = 609;
    private const int NotEnoughDiamonds = 17;
    private const int BuyRobbery = 1113;
    private const int RobberyTakes = 761;
    private const int StillAboard = 759;
    private const int RobbedOwn = 760;
    private const int TimesSign = 725;
    private const int BoatLeft = 14700;
    private const int NothingToTake = 14739;
    private const float RowScale = 0.7f;
    private static readonly string[] Pictures =
    [
        "Seaway/Sea027",
        "Seaway/Sea028",
        "Seaway/Sea025",
        "Seaway/Sea024",
        "Seaway/Sea026",
    ];

    private Label Name => field ??= Child<Label>("Name");
    private Label GongHui => field ??= Child<Label>("GongHui");
    private Label Count => field ??= Child<Label>("BeiQiangCiShu");
    private Label DengJi => field ??= Child<Label>("DengJi");
    private Label Buff => field ??= Child<Label>("Buff");
    private SceneObject Rob => field ??= Child("QiangDuoButton");
    private Label Title => field ??= Child<Label>("Bg/Label");
    private SceneObject Grid => field ??= Child("DaoJu/Grid");
    private Label WuShouYi => field ??= Child<Label>("WuShouYi");
    private Sprite Icon => field ??= Child<Sprite>("Icon");
    private SceneObject Iconlose => field ??= Child("Iconlose");

    /// <summary>The owner of the boat shown.</summary>
    public long index = -1;

    /// <summary>
    /// Source of the change events that fill the panel. Its inner boat is what the rob button
    /// checks, and that can be null.
    /// </summary>
    private readonly ClientBoat boat = new();
    /// <summary>
    /// The price quoted in the purchase prompt, kept so that the confirmation checks the diamonds
    /// against the same number.
    /// </summary>
    private int needDiaNum;

    private static Seaway Counters => UserData.Player.Seaway;
    private static long OwnPid => UserData.Player.User.Pid;

    protected override void Initimp()
    {
        m_clostBtn = Child("GuanBiButton");
        Rob.OnClick(OnQiangDuoClick);
    }

    protected override void onShow()
    {
        base.onShow();
        // Handlers go on before CheckBoat below, so they are in place when the boat is handed
        // over.
        Subscribe(true);
        // The boat may have come in and left the list between the tap and its answer.
        if (DataManager.getSeawayData().GetBoatByPid(index)?.boat is not { } shown)
        {
            GameData.ShowTips(StringManager.GetById(BoatLeft));
            Hide();
            return;
        }
        boat.CheckBoat(shown);
    }

    protected override void onHide()
    {
        base.onHide();
        Subscribe(false);
    }

    public override void OnCloseBtnClick() => SetVisible(false);

    private void Subscribe(bool on)
    {
        // Removing a handler that is not attached does nothing, so taking all of them off first
        // leaves one subscription each, even after two shows in a row.
        boat.OnNickChanged -= OnNickChanged;
        boat.OnLabourChanged -= OnLabourChanged;
        boat.OnTeamLevelChanged -= OnTreamLevelChanegd;
        boat.OnRobTimesChanged -= OnRobedTimesChanged;
        boat.OnContentChanged -= OnContentChanged;
        boat.OnLeftChanged -= OnLeftChanged;
        boat.OnQualityChanged -= OnQualityChanged;
        boat.OnBuffChanged -= OnBuffChanged;
        if (!on)
            return;
        boat.OnNickChanged += OnNickChanged;
        boat.OnLabourChanged += OnLabourChanged;
        boat.OnTeamLevelChanged += OnTreamLevelChanegd;
        boat.OnRobTimesChanged += OnRobedTimesChanged;
        boat.OnContentChanged += OnContentChanged;
        boat.OnLeftChanged += OnLeftChanged;
        boat.OnQualityChanged += OnQualityChanged;
        boat.OnBuffChanged += OnBuffChanged;
    }

    private void OnNickChanged(Boat shown) => Name.Text = shown.Nick;

    private void OnLabourChanged(Boat shown) =>
        GongHui.Text = shown.Labour == "" ? StringManager.GetById(None) : shown.Labour;

    private void OnTreamLevelChanegd(Boat shown) => DengJi.Text = StringManager.GetById(Level) + shown.TeamLevel;

    /// <summary>
    /// Grades 1 to 5 map to entries 0 to 4, so grade 3 shows Sea025. Another grade clears the
    /// sprite name instead of running off the array.
    /// </summary>
    private void OnQualityChanged(Boat shown) =>
        Icon.SpriteName = shown.Quality is >= 1 and <= 5 ? Pictures[shown.Quality - 1] : "";

    private void OnBuffChanged(Boat shown) => Buff.Text = UISeaMyShipPanel.BlessingText(shown.Buff);

    private void OnLeftChanged(Boat shown) { }

    private void OnRobedTimesChanged(Boat shown)
    {
        // The own boat keeps its normal picture however often it was robbed; its count line has
        // another wording, written by OnContentChanged.
        if (shown.PID == OwnPid)
        {
            (Icon.Owner.Active, Iconlose.Active) = (true, false);
            return;
        }
        Count.Text = StringManager.GetById(RobbedTimes) + shown.RobTimes + StringManager.GetById(Times);
        bool robbedOut = shown.RobTimes >= SeawayRules.RobbedOut;
        (Icon.Owner.Active, Iconlose.Active) = (!robbedOut, robbedOut);
    }

    private void OnContentChanged(Boat shown)
    {
        // Cleared before the branches, because the early return below would otherwise leave the
        // goods of the boat shown before.
        Grid.Clear();
        if (shown.PID != OwnPid)
        {
            // The close button moves aside for the rob button; on the own boat, where that one is
            // hidden, it goes back to the middle.
            m_clostBtn!.LocalPosition = new(-105, -176, 0);
            Rob.Active = true;
            Title.Text = StringManager.GetById(RobberyTakes);
            Count.Text = StringManager.GetById(RobbedTimes) + shown.RobTimes + StringManager.GetById(Times);
            // A boat robbed out, or one whose keeper is too far below to be robbed, says so where its goods would
            // stand, so the card never offers a share that the rob button would then refuse.
            int? empty =
                shown.RobTimes >= SeawayRules.RobbedOut ? NothingToTake
                : IsProtected(shown) ? Protected
                : null;
            WuShouYi.Owner.Active = empty is not null;
            if (empty is { } reason)
            {
                WuShouYi.Text = StringManager.GetById(reason);
                return;
            }
            // Another player's boat shows only the share a robbery would take, not its whole
            // cargo.
            Grid.ShowItems(SeaGoods.Of(SeawayRules.RobShare(shown.Content)), RowScale, withTips: false);
        }
        else
        {
            WuShouYi.Owner.Active = false;
            Title.Text = StringManager.GetById(StillAboard);
            Count.Text = StringManager.GetById(RobbedOwn) + shown.RobTimes + StringManager.GetById(TimesSign);
            // Slots are chosen by what was loaded but counted by what is left, so a slot loaded
            // with 100 and robbed down to 0 still appears, with a count of 0.
            Grid.ShowItems(SeaGoods.Of(shown.Content, shown.Left), RowScale, withTips: false);
            m_clostBtn!.LocalPosition = new(0, -176, 0);
            Rob.Active = false;
        }
        // The layout runs shortly after the cells are added, and is skipped if the object has no
        // Grid component.
        After(0.01f, () => Grid.Get<Grid>()?.Reposition());
    }

    /// <summary>
    /// The limit itself can still be robbed: with a limit of L levels, a keeper L below the player
    /// is fair game and one L + 1 below is protected.
    /// </summary>
    private static bool IsProtected(Boat shown) =>
        shown.TeamLevel - UserData.Player.TeamLevel < -SeawayRules.LevelsBelowProtected;

    private void OnQiangDuoClick()
    {
        var player = UserData.Player;
        var shown = boat.boat;
        // The first case that fits wins, so a player below the level hears that before anything
        // about the boat. The rest lasts while RobBoatCD plus ROB_BOAT_CD is at least 1 ahead of
        // the server time. The test for guild 0 keeps two players without a guild from counting as
        // guildmates, and the checks on the boat are passed over when none is loaded.
        int? refusal =
            player.TeamLevel < SeawayRules.RobLevel ? TooLow
            : Counters.RobBoatCD + SeawayData.ROB_BOAT_CD - ServerTime.Now >= 1 ? Resting
            : index == OwnPid ? OwnBoat
            : shown is not null && IsProtected(shown) ? Protected
            : shown is not null && shown.LabourID == player.Labour.Id && shown.LabourID != 0 ? Guildmate
            : null;
        if (refusal is { } text)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(text));
            return;
        }
        // Each purchase raises the allowance by one: with two bought, the player may rob two times
        // more than the free number.
        if (Counters.RobBoatTimes < Counters.RobBoatBuyTimes + SeawayRules.FreeBoatRobberies)
        {
            // Attached before the request goes out, so the answer finds the handler that opens the
            // fight.
            DataManager.getSeawayData().MsgBackDo += OpenGridBoatAttack;
            DataManager.getSeawayData().SendGetBoatPvpMsg(index);
            return;
        }
        var prices = SeawayRules.Prices(SeawayRules.BoatRobberyPrices);
        if (Counters.RobBoatBuyTimes < prices.Length)
        {
            // The purchases made so far are the index of the next price: after two, prices[2] is
            // charged. Once the count reaches the length of the list, nothing more is sold.
            needDiaNum = prices[Counters.RobBoatBuyTimes];
            PanelManage.me.ShowCommonTips_3(StringManager.Format(BuyRobbery, needDiaNum), ErrorID.Def, SendBuyRobTimes);
        }
        else
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoPurchases));
    }

    private void SendBuyRobTimes()
    {
        // The diamonds are checked on confirmation, not when the prompt opens, so a short balance
        // shows a message and sends nothing.
        if (UserData.Player.Diamond < needDiaNum)
            PanelManage.me.ShowCommonTips(StringManager.GetById(NotEnoughDiamonds));
        else
            HttpMgr.SendMsg(ReqURL.BUY_ROB_BOAT_TIMES, [], UpdateRobTimes);
    }

    private void UpdateRobTimes(List<MsgData> reply)
    {
        // Runs the whole click again, so the refusals are tested anew and the counters decide
        // between the fight and another offer.
        OnQiangDuoClick();
        PanelManage.Get<UISeaRoutePanel>().UpdateDalityTimes();
    }

    private void OpenGridBoatAttack()
    {
        // Grid type and return scene are set before the attack panel opens.
        DataManager.getGridData().m_gridType = GridType.EscortShipGrid;
        GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_SeawayShip;
        Game.Open(PanelID.GridEscortAttackShip);
    }
}
