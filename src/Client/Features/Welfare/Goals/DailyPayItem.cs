/*
 * Draws one daily recharge goal and acts on its button. Init binds the widgets and has to run
 * first, UpdateRewardData then stores the table row and draws its rewards, and UpdateState
 * compares that row with the player's daily record. The state it works out picks the button's
 * caption and sprite, and later decides what a click does. The owning page reads IsChongZhi for
 * its reset countdown and is told to redraw when a claim is answered.
 */
namespace Lanternfall.Client;

/// <summary>
/// A goal of the daily recharge: today's diamonds, or the days with a recharge out of five. Its button claims a goal
/// reached, and leads to the gem counter before.
/// </summary>
public sealed class DailyPayItem
{
    private const int Today = 869;
    private const int Days = 870;
    private const int BuyDiamonds = 271;
    private const int Claimed = 858;
    private const int Claim = 859;
    private const int Cells = 5;
    private const int OneDay = 1;
    private const int ManyDays = 2;

    private readonly BagItem[] items = new BagItem[Cells];
    private Label? TiaoJian;
    private Label? program;
    private SceneObject? btn;
    /// <summary>
    /// 1 is ready to claim, 2 is claimed and 3 is not reached. It stays 0 until UpdateState has run
    /// with a row, and a click does nothing at 0 or 2.
    /// </summary>
    private int state;
    private DailyPayRewardData? m_data;
    private Label? btnName;
    private Sprite? btnState;

    /// <summary>Today's goal is reached, so its reset is counted down.</summary>
    public bool IsChongZhi { get; private set; }

    private UiDailyPayPanel? page;

    public void Init(UiDailyPayPanel owner, SceneObject task, Action<BagItem, bool> press)
    {
        page = owner;
        for (int k = 0; k < Cells; k++)
        {
            // The widget names count from 1, so k = 0 binds UiBagItem1. The cell is declared
            // inside the loop, which gives each press handler its own cell.
            var cell = items[k] = task.Require<BagItem>($"ScrollViewBody/Scroll View/Grid/UiBagItem{k + 1}");
            cell.Owner.OnPress((_, isPressed) => press(cell, isPressed));
        }
        TiaoJian = task.Require<Label>("MingCheng");
        program = task.Require<Label>("JinDu");
        btn = task.Require("Button");
        btnState = task.Require<Sprite>("Button");
        btnName = task.Require<Label>("Button/Label");
        btn.OnClick(() => OnBtnClick(btn));
    }

    public void UpdateRewardData(DailyPayRewardData row)
    {
        m_data = row;
        int[][] rewards = [row.Reward1, row.Reward2, row.Reward3, row.Reward4, row.Reward5];
        foreach (var (cell, reward) in items.Zip(rewards))
        {
            var item = Utils.RewardItem(reward);
            // A reward that yields no item hides its cell, and a later row can show it again.
            cell.Owner.Active = item is not null;
            if (item is not null)
                cell.InitShow(item);
        }
        TiaoJian!.Text = StringManager.Format(row.Type == OneDay ? Today : Days, row.Value);
    }

    public void UpdateState()
    {
        // Without a row there is no goal to compare with, so the widgets stay as they are.
        if (m_data is not { } row)
            return;
        var daily = UserData.Player.Event.DailyReward;
        // Cleared before the switch, so only a one-day row that is reached can leave it true.
        IsChongZhi = false;
        switch (row.Type)
        {
            case OneDay:
                program!.Text = $"{daily.Count}/{row.Value}";
                IsChongZhi = daily.Count >= row.Value;
                // Bit 1 of the record marks today's goal as claimed. With a goal of 100, a count
                // of 80 gives 3; a count of 120 gives 1 while the bit is clear and 2 once it is
                // set.
                state = IsChongZhi ? ((daily.Bit & 1) != 0 ? 2 : 1) : 3;
                break;
            case ManyDays:
                // The row counts to five, whatever its goal.
                program!.Text = $"{daily.Num}/5";
                if (daily.Num >= row.Value)
                {
                    Debuger.Log($"{daily.Bit}");
                    // The days goal has its own flag, value 2, in the same word: a Bit of 3 means
                    // both goals are claimed, and a Bit of 1 leaves this one open.
                    state = (daily.Bit & 2) != 0 ? 2 : 1;
                }
                else
                    state = 3;
                break;
            default:
                return;
        }
        var (caption, sprite) = state switch
        {
            3 => (BuyDiamonds, "Button14"),
            2 => (Claimed, "ButtonHui"),
            _ => (Claim, "Button14"),
        };
        (btnName!.Text, btnState!.SpriteName) = (StringManager.GetById(caption), sprite);
    }

    private void OnBtnClick(SceneObject button)
    {
        switch (state)
        {
            case 1:
                // Registered before the request goes out, so the redraw is in place when the reply
                // arrives.
                page!.SetCallBack();
                HttpMgr.SendMsg(
                    ReqURL.DAILY_CHARGE,
                    [("daytype", m_data!.Type), ("rewardParam", m_data.RewardParam)],
                    UiNewActivityData.MsgBack
                );
                break;
            case 3:
                page!.ClosePanel();
                // True is passed unless the button's name contains "Vip", matched with case.
                PanelManage.Get<UiVip>().SetisInDetails(!button.Name.Contains("Vip", StringComparison.Ordinal));
                Game.Open(PanelID.VipPanel);
                break;
        }
    }
}
