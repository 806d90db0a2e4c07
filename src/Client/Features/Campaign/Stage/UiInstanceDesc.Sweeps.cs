/*
 * Counts the sweeps a stage allows and checks a sweep before its panel opens. Both the single and
 * the multi-sweep ask for room in the bag first, then test attempts, stamina and rank, and end in
 * StartSweep or in an offer that removes the obstacle. UpdateDataCount must run before UpdateReset
 * and SweepMany, which read the count and cost it leaves in fields. The sweep panel calls back
 * into these methods to recount after a result and to sweep again.
 */
namespace Lanternfall.Client;

// The day's attempts, and the checks before a sweep.
public sealed partial class UiInstanceDesc
{
    /// <summary>The sweeps offered for an elite stage with no attempts left: what a reset gives.</summary>
    public const int SweepsAfterReset = 3;

    /// <summary>
    /// Seconds for which the sweep button stays disabled after a single sweep starts.
    /// </summary>
    private const float SweepPause = 1;
    private const float TipSeconds = 2;

    // The attempts of the trial halls are counted under these ids, and those bought under the id's first digit.
    private const int TrialHall = 60000;
    private const int GodHall = 80000;
    private const int FirstTrial = 60111;

    /// <summary>The counter of further attempts that a server may allow single sweeps.</summary>
    private const int EliteExtras = 2;

    private const int NoTrialsLeft = 75;
    private const int EliteSweepsEnd = 297;
    private const int NeedsAllStars = 329;
    private const int NeedsVip = 331;
    private const int SweepsStart = 332;
    private const int SweepsEnd = 725;

    private SceneObject SweepBlock => field ??= Child("SaoDang");
    private ClickArea m_colliderButtonSaoDang => field ??= Child<ClickArea>("SaoDang/ButtonSaoDang");
    private SceneObject SweepManyButton => field ??= Child("SaoDang/ButtonDuoCiSaoDang");
    private Label SweepManyLabel => field ??= Child<Label>("SaoDang/ButtonDuoCiSaoDang/Label");
    private SceneObject EliteBlock => field ??= Child("JingYing");
    private Label Attempts => field ??= Child<Label>("JingYing/CiShu");
    private SceneObject ResetButton => field ??= Child("JingYing/GouMaiButton");

    // The player's stamina and the stage's cost, as last counted.
    private int currentVigourValue;
    private int needValueCurrendId;

    /// <summary>How many battles a multi-sweep would win.</summary>
    public int count { get; private set; }

    /// <summary>
    /// Whatever is not the normal tab is treated as elite.
    /// </summary>
    private static bool IsElite => GameData.Ins.mCurrentInstanceType != UIInstance.NormalTab;
    private static int AttemptsLeft => Stage.getInstanceDailyTime() - AttemptsUsed;

    /// <summary>
    /// Elite stages are bounded by attempts, the others by stamina. With 50 stamina and a cost of
    /// 6, a normal stage gives 8, if that is below the most allowed.
    /// </summary>
    public void UpdateDataCount()
    {
        (currentVigourValue, needValueCurrendId) = (UserData.Player.Vigour.Value, Stage.consumeVigour);
        // A stage without a cost would divide by zero; its 0 becomes the full number of sweeps
        // below. So does a stamina too low for one battle, which SweepMany then refuses by its
        // stamina check.
        var affordable = needValueCurrendId == 0 ? 0 : currentVigourValue / needValueCurrendId;
        count =
            IsElite ? AttemptsLeft
            : affordable is > 0 and < StageRules.MostSweeps ? affordable
            : StageRules.MostSweeps;
    }

    public void UpdateReset()
    {
        EliteBlock.Active = IsElite;
        Attempts.Text = $"{AttemptsLeft}/{Stage.getInstanceDailyTime()}";
        // With no attempts left the label shows what a reset would give, not 0.
        var offered = AttemptsLeft == 0 ? SweepsAfterReset : AttemptsLeft;
        // Three can mean three left or none left, so the used attempts tell a fresh 3/3, which has
        // no reset button, from 0/3, which has one.
        ResetButton.Active = offered == SweepsAfterReset && AttemptsUsed > 0;
        SweepManyLabel.Text =
            StringManager.GetById(SweepsStart)
            + (IsElite ? offered : count)
            + StringManager.GetById(IsElite ? EliteSweepsEnd : SweepsEnd);
    }

    /// <summary>Counts again and shows the result, after stamina or attempts have changed.</summary>
    public void Recount()
    {
        // The count comes first, because the label written by UpdateReset shows it.
        UpdateDataCount();
        UpdateReset();
    }

    /// <summary>
    /// Called when the pause ends, when this panel shows and when the sweep panel hides.
    /// </summary>
    public void DelayEnableButton() => m_colliderButtonSaoDang.Enabled = true;

    public void OnSweepHandle()
    {
        PanelManage.me.WithRoomInBag(SweepOnce);
    }

    private void OnMultSweepHandle() => MultSeep();

    public void MultSeep()
    {
        // SweepMany multiplies the count by the cost, so both must be fresh.
        Recount();
        // The sweep panel reads this to choose its summary and which kind of sweep to repeat.
        Stage.isMultiTImes = true;
        PanelManage.me.WithRoomInBag(SweepMany);
    }

    private static void OnInstanceResetClick() => Game.Open(PanelID.InstanceResetPanel);

    private static void OfferReset()
    {
        GameData.ShowTips(StringManager.GetById(NoAttemptsLeft));
        OnInstanceResetClick();
        HideSweepPanel();
    }

    /// <summary>A sweep again that is refused leaves the sweep panel it came from.</summary>
    private static void HideSweepPanel() => PanelManage.Visible<UIInstanceSweep>()?.Hide();

    private static void StartSweep(int battles)
    {
        // Set before opening, since the sweep panel sends this number to the server as it shows.
        GameData.Ins.currentInstanceSweepCount = battles;
        Game.Open(PanelID.InstanceSweepPanel);
    }

    /// <summary>
    /// The day's allowance plus those bought, less those used: 2 a day, 1 bought and 3 used leave
    /// 0.
    /// </summary>
    private static int HallAttempts(int hall, int daily) =>
        daily + UserData.me.GetRelationExtTimes(StageId.Kind(hall)) - UserData.me.GetRelationRefTimes(hall);

    /// <summary>Lets the trial hall that is showing, if any, have its say.</summary>
    /// <returns>Whether the sweep goes on here.</returns>
    private static bool OtherInstanceSweeep()
    {
        if (PanelManage.Visible<UIActivityShenShou>() is { } lairs)
        {
            // The lairs never sweep from here: their count is refreshed, and at 0 their purchase
            // opens in place of the sweep panel.
            var godCout = HallAttempts(GodHall, GameData.m_GodTimes);
            lairs.ShowAttempts(godCout);
            if (godCout == 0)
            {
                lairs.OnBuyClickHandle();
                Game.Close(PanelID.InstanceSweepPanel);
            }
            return false;
        }
        if (PanelManage.Visible<UIActivityTrian>() is { } practice)
        {
            practice.OnSweepInstanceHandle(GameData.xiuxingBtnGo);
            return false;
        }
        if (PanelManage.Visible<UIActivityTrial>() is not { } trials)
            return true;

        var yongzheCount = HallAttempts(TrialHall, Table<InstanceData>.me.Require(FirstTrial).DailyTimes);
        // Shows what will remain after the coming sweep: 3 left reads 2. The floor keeps 0 from
        // reading -1.
        trials.ShowAttempts(Math.Max(yongzheCount - 1, 0), isOut: yongzheCount == 0);
        if (yongzheCount != 0)
            return true;
        GameData.ShowTips(StringManager.GetById(NoTrialsLeft), TipSeconds);
        Game.Close(PanelID.InstanceSweepPanel);
        return false;
    }

    private void SweepOnce()
    {
        if (!OtherInstanceSweeep())
            return;
        // Either all the stars or a high enough VIP level is sufficient.
        if (Stage.starNum != StageRules.AllStars && UserData.Player.Vip < StageRules.VipToSweepWithoutStars)
        {
            GameData.ShowTips(StringManager.GetById(NeedsAllStars), TipSeconds);
            return;
        }

        Stage.isMultiTImes = false;
        // Extras raise the limit for single sweeps only: 3 a day and 1 extra run out at 4 used.
        if (HasUsedAttempts(bought: UserData.me.GetRelationRefTimes(EliteExtras)))
            OfferReset();
        else if (UserData.Player.Vigour.Value < Stage.consumeVigour)
        {
            HideSweepPanel();
            OfferStamina();
        }
        else
        {
            StartSweep(1);
            // Keeps a second tap from starting another sweep during the pause.
            m_colliderButtonSaoDang.Enabled = false;
            After(SweepPause, DelayEnableButton);
        }
    }

    private void SweepMany()
    {
        // Attempts are tested before stamina and stamina before VIP level, so only the first
        // obstacle is reported. A cost of 6 and a count of 8 need 48 stamina.
        if (IsOutOfAttempts)
            OfferReset();
        else if (UserData.Player.Vigour.Value < needValueCurrendId * count)
            OfferStamina();
        else if (UserData.Player.Vip < StageRules.VipToSweepMany)
            PanelManage.me.ShowCommonError(StringManager.GetById(NeedsVip), isSweep: true);
        else
            StartSweep(count);
    }
}
