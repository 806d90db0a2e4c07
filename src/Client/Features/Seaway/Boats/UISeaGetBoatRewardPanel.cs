/*
 * Reports a finished voyage and claims its cargo. On show, UpdateUI writes the log, the goods and
 * a title that tells whether something was lost. Closing the panel is what sends the claim; the
 * answer reaches MsgBack, which clears the arrival flag, shows the gained items and asks for the
 * player's boat again.
 */
namespace Lanternfall.Client;

/// <summary>The voyage that came in: its log, guards first, and what is left of the cargo, claimed when it closes.</summary>
[Panel(PanelID.SeaGetBoatReward, "UiSeaway/UiSeawayFinish", "UiBagItem")]
public sealed class UISeaGetBoatRewardPanel : PanelBase
{
    private const int NothingGained = 504;
    private const int Robbed = 505;
    private const int Whole = 506;
    private const int SetOut = 507;
    private const int CameIn = 508;
    private const int LevelPrefix = 509;
    private const int GuardPrefix = 510;
    private const int GuardSuffix = 514;
    private static readonly int[] Suffixes = [511, 512, 513];

    private Label Log => field ??= Child<Label>("XinXi/XinXi1");
    private Label Title => field ??= Child<Label>("WenZi");
    private SceneObject Rewards => field ??= Child("Reward");

    private static SeawayData Sea => DataManager.getSeawayData();

    protected override void Initimp() => m_clostBtn = Child("Button");

    protected override void onShow()
    {
        base.onShow();
        UpdateUI();
    }

    /// <summary>The log's lines, those of the escort first, then the rest in order.</summary>
    public static string LogText(BoatLog?[] log)
    {
        // Two buffers put the escort's lines in front while each group keeps the order of the log.
        string guards = "";
        string rest = "";
        foreach (var entry in log.OfType<BoatLog>())
        {
            // Types 3, 4 and 5 take suffix 0, 1 and 2, so type 4 ends with text 512. An unknown
            // type gives an empty line, which is dropped.
            string line = entry.LogType switch
            {
                1 => StringManager.GetById(SetOut),
                2 => StringManager.GetById(CameIn),
                3 or 4 or 5 => StringManager.GetById(LevelPrefix)
                    + SeaKeeperName.Of(entry.TargetLevel, entry.TargetNick)
                    + StringManager.GetById(Suffixes[entry.LogType - 3]),
                6 => StringManager.GetById(GuardPrefix)
                    + SeaKeeperName.Of(entry.TargetLevel, entry.TargetNick)
                    + StringManager.GetById(GuardSuffix),
                _ => "",
            };
            if (line.Length == 0)
                continue;
            if (entry.LogType == 6)
                guards += line + "\n";
            else
                rest += line + "\n";
        }
        return guards + rest;
    }

    public void UpdateUI()
    {
        Rewards.Clear();
        // Without a boat the goods are already cleared, but the log and title keep their earlier
        // text.
        if (Sea.myBoat.boat is not { } boat)
            return;
        Log.Text = LogText(boat.Log);
        Rewards.ShowItems(SeaGoods.Of(boat.Content, boat.Left), 0.75f, withTips: false);
        // A loaded slot whose remainder differs counts as a loss: 100 and 50 loaded with 100 and
        // 30 left gives the robbed title. Slots loaded with 0 are ignored.
        bool lost = Enumerable
            .Range(0, boat.Content.Length)
            .Any(slot => boat.Content[slot] != 0 && boat.Content[slot] != SeawayRules.At(boat.Left, slot));
        Title.Text = StringManager.GetById(lost ? Robbed : Whole);
        After(0.01f, () => Rewards.Get<Grid>()?.Reposition());
    }

    public override void OnCloseBtnClick()
    {
        // The handler is attached before the claim is sent, and the panel hides without waiting
        // for the answer.
        Sea.MsgBackDo += MsgBack;
        Sea.SendGetBoatRewardMsg();
        SetVisible(false);
    }

    private void MsgBack()
    {
        // Cleared only once the claim is answered, not when the panel closes.
        UserData.Player.Ext.SeawayArrived = false;
        ShowReward();
        Sea.SendOpenBoatMsg(UserData.Player.User.Pid);
    }

    public static void ShowReward()
    {
        // Reads the item list of the mail data, which must hold the reward by now. The spread
        // passes on a new collection, so later changes to that list do not reach the reward panel.
        var rewards = DataManager.getMailData().mItemList;
        if (rewards.Count == 0)
            PanelManage.me.ShowCommonTips(StringManager.GetById(NothingGained));
        else
            UIMailReward.Open([.. rewards], withSound: false);
    }
}
