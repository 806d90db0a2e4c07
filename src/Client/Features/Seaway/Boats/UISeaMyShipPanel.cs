using System.Collections;
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The own boat before a voyage: its grade and cargo, rolls for a better grade, a prayer, and setting out.</summary>
[Panel(PanelID.SeaMyShip, "UiSeaway/UiSeawayCarry", "UiBagItem")]
public sealed class UISeaMyShipPanel : PanelBase
{
    private const int BestGrade = 517;
    private const int FreeRolls = 518;
    private const int Times = 297;
    private const int VoyagesToday = 516;
    private const int StartText = 1100;
    private const int NoBlessing = 755;
    private static readonly int[] Blessings = [751, 752, 753, 754];
    private const string RollSound = "Audios/ui/U_0036";
    private const string RolledSound = "Audios/ui/U_0042";
    private const float RollStep = 0.1f;
    private const int RollSteps = 10;
    private const float RollLock = 1.5f;
    private const float RowScale = 0.8f;

    private SceneObject Grid => field ??= Child("JiangLi/Grid");
    private SceneObject Price => field ??= Child("ShuaXinZuanShi");
    private Label PriceLabel => field ??= Child<Label>("ShuaXinZuanShi/Label");
    private Label FreeLabel => field ??= Child<Label>("ShuaXinCiShu");
    private Label StartLabel => field ??= Child<Label>("StartButton/Label");
    private Label BuffLabel => field ??= Child<Label>("QiFu/XiaoGuo");
    private SceneObject PrayEffect => field ??= Child("QiFu/UI_Effect_GongJiJiaCheng");
    private Sprite Grade => field ??= Child<Sprite>("DangQianPinZhi/PinZhi");
    private Label VoyagesLabel => field ??= Child<Label>("YunSongCiShu");

    private Boaticon[] boatIcon = [];
    public readonly ClientBoat mboat = new();
    private int mQuality;
    private bool isOnShow = true;
    private bool isCanClick = true;
    private int index;
    private int freeTime;

    /// <summary>
    /// A moment of the server's clock safely past an hour that turns: the server has turned it too by then, and its
    /// reply carries the cargo of the new hour.
    /// </summary>
    private const int HourSettles = 2;

    /// <summary>Whether the cargo on the page was reckoned in the double-cargo hours.</summary>
    private bool shownDoubled;

    /// <summary>A roll ended while the page was away: the boat it brought was kept unseen, so the page shows it on return.</summary>
    private bool rolledUnseen;

    private static SeawayData Sea => DataManager.getSeawayData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("GuiZeButton").OnClick(OnRuleBtnClick);
        Child("ShuaXinButton").OnClick(OnRefreshBtnClick);
        Child("StartButton").OnClick(OnStartBtnClick);
        Child("QiFu/Button").OnClick(OnQiFuBtnClick);
        boatIcon =
        [
            .. Enumerable
                .Range(1, SeawayRules.MaxQuality)
                .Select(n => new Boaticon(
                    Child<Sprite>($"{n}/boat"),
                    Child<Sprite>($"{n}/wenzi"),
                    Child($"{n}/boat/UI_Effect_ShuaXinChuan")
                )),
        ];
        foreach (var icon in boatIcon)
        {
            icon.Resert();
            icon.ResEffect();
        }
        PrayEffect.Active = false;
        PanelManage.Get<UiSeawayYuyueTishi>().gotoGrid = GoToGrid;
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateQualityTimes();
        mboat.OnQualityChanged -= OnQualityChanged;
        mboat.OnQualityChanged += OnQualityChanged;
        mboat.OnContentChanged -= OnContentChanged;
        mboat.OnContentChanged += OnContentChanged;
        mboat.OnBuffChanged -= OnBuffChanged;
        mboat.OnBuffChanged += OnBuffChanged;
        if (rolledUnseen && mboat.boat is { } kept)
        {
            rolledUnseen = false;
            LightGrade(kept);
            OnContentChanged(kept);
        }
        ShowVoyages();
        StartLabel.Text = StringManager.GetById(StartText);
        shownDoubled = DoubledNow;
    }

    private static bool DoubledNow => SeawayRules.IsDoubleHour(ServerTime.Now - HourSettles);

    /// <summary>
    /// The cargo at the quay is what sails now: when the double-cargo hours begin or end while the page is open, the
    /// boat is asked for again, and the page shows the cargo of the new hour.
    /// </summary>
    public override void update()
    {
        base.update();
        if (DoubledNow == shownDoubled)
            return;
        shownDoubled = DoubledNow;
        Sea.Once(ShowRecountedCargo);
        Sea.SendOpenBoatMsg(UserData.Player.User.Pid);
    }

    /// <summary>The hours end at midnight, as the day does: the reply brings the new day's voyages too.</summary>
    private void ShowRecountedCargo()
    {
        if (Sea.myBoat.boat is { } boat)
            mboat.CheckBoat(boat);
        ShowVoyages();
    }

    private void ShowVoyages() =>
        VoyagesLabel.Text =
            StringManager.GetById(VoyagesToday) + UserData.Player.Seaway.SailTimes + "/" + SeawayData.MAX_YUNSONG_TIMES;

    protected override void onHide()
    {
        base.onHide();
        PrayEffect.Active = false;
        foreach (var icon in boatIcon)
            icon.ResEffect();
        mboat.OnQualityChanged -= OnQualityChanged;
        mboat.OnContentChanged -= OnContentChanged;
        mboat.OnBuffChanged -= OnBuffChanged;
    }

    private void UpdateQualityTimes()
    {
        if (freeTime == 0)
            freeTime = getFreeTime();
        int rolled = UserData.Player.Seaway.RollBoatTimes;
        int price = SeawayRules.PriceAt(SeawayRules.RollPrices, rolled);
        Price.Active = price != 0;
        FreeLabel.Owner.Active = price == 0;
        if (price != 0)
            PriceLabel.Text = price.ToString(CultureInfo.InvariantCulture);
        else
            FreeLabel.Text = StringManager.GetById(FreeRolls) + (freeTime - rolled) + StringManager.GetById(Times);
    }

    private void OnRefreshBtnClick()
    {
        if (!isCanClick)
            return;
        if (mQuality == SeawayRules.MaxQuality)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(BestGrade));
            return;
        }
        foreach (var icon in boatIcon)
            icon.ResEffect();
        index = 0;
        Sea.Once(UpdateUI);
        Sea.SendRollQualityMsg();
        Game.Ins.StartRoutine(ChnagState());
    }

    private IEnumerator ChnagState()
    {
        isCanClick = false;
        yield return Wait.Seconds(RollLock);
        isCanClick = true;
    }

    private void UpdateUI() => Game.Ins.StartRoutine(UpdateQuality());

    /// <summary>The icons light in turn twice over, then the grade the server rolled shows.</summary>
    private IEnumerator UpdateQuality()
    {
        for (int step = 0; step < RollSteps; step++)
        {
            for (int i = 0; i < boatIcon.Length; i++)
            {
                if (i == index)
                    boatIcon[i].SetColor();
                else
                    boatIcon[i].Resert();
            }
            AudioManager.PlaySound(RollSound);
            index = (index + 1) % boatIcon.Length;
            yield return Wait.Seconds(RollStep);
        }
        if (mboat.boat is { } kept && Sea.myBoat.boat is { } rolled)
        {
            kept.Quality = 0;
            mboat.CheckBoat(rolled);
            rolledUnseen = !IsVisible();
        }
        UpdateQualityTimes();
        AudioManager.PlaySound(RolledSound);
    }

    private void OnQualityChanged(Boat boat)
    {
        LightGrade(boat);
        if (isOnShow)
        {
            isOnShow = false;
            return;
        }
        if (boat.Quality is >= 1 and <= SeawayRules.MaxQuality)
        {
            var lit = boatIcon[boat.Quality - 1];
            lit.boat.Owner.RestartWidgetTweens();
            lit.PlayEffect();
        }
    }

    /// <summary>The grade's word, and its boat lit among the dimmed others.</summary>
    private void LightGrade(Boat boat)
    {
        mQuality = boat.Quality;
        Grade.SpriteName = "Word/Hai/PinZhi00" + boat.Quality;
        for (int i = 0; i < boatIcon.Length; i++)
        {
            if (i == boat.Quality - 1)
                boatIcon[i].SetColor();
            else
                boatIcon[i].Resert();
        }
    }

    private void OnQiFuBtnClick()
    {
        Sea.Once(msgBackDo);
        Sea.SendBoatBuffMsg();
    }

    private void msgBackDo()
    {
        if (Sea.myBoat.boat is { } boat)
            mboat.CheckBoat(boat);
        PrayEffect.Active = false;
        PrayEffect.Active = true;
    }

    /// <summary>The colour of a blessing by its value, in hundredths of a per cent.</summary>
    public static Color BlessingColor(int value) =>
        value switch
        {
            >= 1 and <= 1000 => Color.FromRgb(0x24AE42),
            >= 1001 and <= 2000 => Color.FromRgb(0x1C55DD),
            >= 2001 and <= 4000 => Color.FromRgb(0xB725AA),
            >= 4001 and <= 6000 => Color.FromRgb(0xEAAD0C),
            _ => Color.White,
        };

    public static string BlessingText(BoatBuff buff) =>
        buff.Type is >= 1 and <= 4
            ? StringManager.GetById(Blessings[buff.Type - 1])
                + (buff.Value / 100).ToString("0", CultureInfo.InvariantCulture)
                + "%"
            : "";

    private void OnBuffChanged(Boat boat)
    {
        BuffLabel.Color = BlessingColor(boat.Buff.Value);
        BuffLabel.Text = boat.Buff.Type is >= 1 and <= 4 ? BlessingText(boat.Buff) : StringManager.GetById(NoBlessing);
    }

    /// <summary>The cargo, a cell for each kind; holding one shows its tip.</summary>
    private void OnContentChanged(Boat boat)
    {
        Grid.ShowItems(SeaGoods.Of(boat.Content), RowScale);
        After(0.01f, () => Grid.Get<Grid>()?.Reposition());
    }

    private void OnStartBtnClick()
    {
        if (!isCanClick)
            return;
        if (SeawayData.IsOpenDouble())
            GoToGrid();
        else
            Game.Open(PanelID.SeawayYuYueTip);
    }

    private void GoToGrid()
    {
        Game.Ins.BackJumpInitNull();
        Sea.showPanelID = PanelID.SeaLuXian;
        SetVisible(false);
        Game.Open(PanelID.SeaLuXian);
    }

    private static void OnRuleBtnClick() => Game.Open(PanelID.SeaBoatRule);

    private static int getFreeTime() => SeawayRules.FreeRolls;
}
