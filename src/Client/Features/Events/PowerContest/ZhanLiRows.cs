/*
 * Draws the three kinds of row in the contest's lists: a ranked player, a range of places with its
 * pay, and a power goal with its claim button. The ranked player's row is a UiCommon that asks for
 * the player's lineup when clicked. The two reward rows are plain objects laid over a scene row:
 * Init finds the row's parts and has to run first, then UpdateRewardData fills them, and both
 * share ZLRewardItem.ShowRewards for the five cells. UpdateTab and SetClickHandle can be called
 * again later, as they work from the data kept in m_Data.
 */
namespace Lanternfall.Client;

/// <summary>A keeper of the contest's ranking: the place as a medal or digits, the head, name, level and power.</summary>
public sealed class PaiMingItem : UiCommon
{
    private const string Digits = "num/num_";

    private Sprite Icon => field ??= Child<Sprite>("Head/Icon");
    private Sprite kuang => field ??= Child<Sprite>("Head/Frame");
    private Label Name => field ??= Child<Label>("Name");
    private Label Fp => field ??= Child<Label>("Fp");
    private Label level => field ??= Child<Label>("Level");
    private Sprite shiwei => field ??= Child<Sprite>("Place/ShiWei");
    private Sprite gewei => field ??= Child<Sprite>("Place/GeWei");
    private SceneObject first => field ??= Child("Place/First");
    private SceneObject second => field ??= Child("Place/Second");
    private SceneObject thrid => field ??= Child("Place/Third");

    /// <summary>
    /// The entry drawn last; it is null until the first draw, and a click before then sends
    /// nothing.
    /// </summary>
    public EventFp? mData { get; private set; }

    protected override void Init() => Owner.OnClick(OnObjClick);

    /// <summary>
    /// Left empty because a row cannot be drawn without its entry and place, which the overload
    /// takes.
    /// </summary>
    public override void UpdateUi() { }

    public void UpdateUi(EventFp entry, int rank)
    {
        mData = entry;
        // All five place marks start hidden, so a row drawn again for another place keeps none of
        // its old ones.
        shiwei.Owner.Active = gewei.Owner.Active = false;
        first.Active = second.Active = thrid.Active = false;
        var keeper = entry.Player;
        Icon.SpriteName = HeadIcon(keeper.Head);
        kuang.SpriteName = UserData.me.GetFrameHead(keeper.Frame);
        Name.Text = keeper.Nick;
        Fp.Text = UserData.me.getPowerStr((int)entry.FP);
        level.Text = $"{keeper.TeamLevel}";
        switch (rank)
        {
            case 1:
                first.Active = true;
                break;
            case 2:
                second.Active = true;
                break;
            case 3:
                thrid.Active = true;
                break;
            // Places 1 to 3 were taken by the medals above, so 4 to 9 show the units digit alone.
            case < 10:
                (gewei.SpriteName, gewei.Owner.Active) = (Digits + rank, true);
                break;
            // Place 27 shows num/num_2 and num/num_7, place 10 shows num/num_1 and num/num_0. With
            // one sprite for the tens, this fits places up to 99.
            default:
                (shiwei.SpriteName, shiwei.Owner.Active) = (Digits + rank / 10, true);
                (gewei.SpriteName, gewei.Owner.Active) = (Digits + rank % 10, true);
                break;
        }
    }

    /// <summary>The card icon of the head's row; a head id the card table lacks shows the stranger, not a throw.</summary>
    public static string HeadIcon(int head) =>
        Table<CardTableData>.me.GetById(head) is { } row
            ? UiCardData.me.GetCardIconName(row.Id, row.Card2DFigure)
            : KeeperHeads.SpriteOf(head);

    private void OnObjClick()
    {
        if (mData is { } entry)
            HttpMgr.SendMsg(ReqURL.RANK_EMBATTLE, [("pid", entry.Player.Pid)], NETBack);
    }

    private static void NETBack(List<MsgData> reply)
    {
        foreach (var lineup in reply.ReadAll<RankEmbattle>(MsgId.ACK_RANK_EMBATTLE))
        {
            // The tips panel is opened before its grid is filled, for each lineup in the reply; a
            // reply without one opens nothing.
            Game.Open(PanelID.ZhanLiBiPinTips);
            PanelManage.Get<UiZhanLiTips>().UpdateRankGridList(lineup.PvpData);
        }
    }
}

/// <summary>A range of places and what it pays when the contest ends; the range that holds the player is marked.</summary>
public sealed class PMRewardItem
{
    private const int OnePlace = 875;
    private const int Places = 876;
    private const int Cells = 5;

    /// <summary>
    /// Empty until Init, like the fields below, whose null! only quiets the compiler;
    /// UpdateRewardData before Init would fail on them.
    /// </summary>
    private BagItem[] items = [];
    private SceneObject firstNum = null!;
    private SceneObject secondNum = null!;
    private SceneObject thirdNum = null!;
    private Label paiming = null!;
    private SceneObject nowCanGet = null!;

    public EventFpData? m_Data { get; private set; }

    public void Init(SceneObject row, Action<SceneObject, bool> onPress)
    {
        items =
        [
            .. Enumerable
                .Range(1, Cells)
                .Select(n => row.Require<BagItem>($"ScrollViewBody/ScrollView/Grid/UiBagItem{n}")),
        ];
        foreach (var cell in items)
            cell.Owner.OnPress(onPress);
        (firstNum, secondNum, thirdNum) = (row.Require("First"), row.Require("Second"), row.Require("Third"));
        paiming = row.Require<Label>("PaiMing");
        nowCanGet = row.Require("NowCanGet");
    }

    public void UpdateRewardData(EventFpData row)
    {
        m_Data = row;
        ZLRewardItem.ShowRewards(items, row);
        firstNum.Active = secondNum.Active = thirdNum.Active = paiming.Owner.Active = false;
        // A medal is for a single place from 1 to 3: 2 to 2 picks index 1, the second. A range
        // such as 2 to 3 is written out with both ends, and 4 to 4 with its one place.
        if (row.StartPoint == row.EndPoint && row.StartPoint is >= 1 and <= 3)
            new[] { firstNum, secondNum, thirdNum }[row.StartPoint - 1].Active = true;
        else
        {
            paiming.Owner.Active = true;
            paiming.Text =
                row.StartPoint == row.EndPoint
                    ? StringManager.Format(OnePlace, row.StartPoint)
                    : StringManager.Format(Places, row.StartPoint, row.EndPoint);
        }
    }

    /// <summary>
    /// Both ends count: for 4 to 10, place 10 is marked and 11 is not. UpdateRewardData leaves the
    /// mark alone, so this has to follow it whenever the row or the player's place changes.
    /// </summary>
    public void UpdateTab(int place) =>
        nowCanGet.Active = m_Data is { } row && row.StartPoint <= place && place <= row.EndPoint;
}

/// <summary>A power goal: its rewards, the power it asks, and a claim once the highest power reaches it.</summary>
public sealed class ZLRewardItem
{
    public const int Claimable = 1;
    public const int NotReached = 2;
    public const int Claimed = 3;

    private const int Goal = 874;
    private const int TooEarly = 866;
    private const int Claim = 859;
    private const int ClaimedText = 858;
    private const int Cells = 5;

    private BagItem[] items = [];
    private Label TiaoJian = null!;
    private Sprite btn = null!;
    private Label btnName = null!;
    private Action? onClick;

    /// <summary>
    /// Starts at 0, which is none of the three states, so the button claims nothing until
    /// SetClickHandle has run.
    /// </summary>
    public int state { get; private set; }
    public int id { get; private set; }
    public EventFpData? m_Data { get; private set; }
    public SceneObject Button => btn.Owner;

    public void Init(SceneObject row, Action<SceneObject, bool> onPress)
    {
        items =
        [
            .. Enumerable
                .Range(1, Cells)
                .Select(n => row.Require<BagItem>($"RewardScrollViewBody/ScrollView/Grid/UiBagItem{n}")),
        ];
        foreach (var cell in items)
            cell.Owner.OnPress(onPress);
        TiaoJian = row.Require<Label>("TiaoJian");
        btn = row.Require<Sprite>("Button");
        btnName = row.Require<Label>("Button/Label");
        btn.Owner.OnClick(OnBtnClick);
    }

    /// <summary>Shows a goal; <paramref name="callBackDo"/> registers the list's redraw before a claim goes out.</summary>
    public void UpdateRewardData(EventFpData row, Action callBackDo)
    {
        (id, m_Data, onClick) = (row.Id, row, callBackDo);
        ShowRewards(items, row);
        TiaoJian.Text = StringManager.Format(Goal, row.StartPoint);
        SetClickHandle();
    }

    /// <summary>Five cells for the row's five rewards; a reward that gives nothing hides its cell.</summary>
    public static void ShowRewards(BagItem[] cells, EventFpData row)
    {
        // Zip pairs cells and rewards by position. Each cell is switched on or off, so one hidden
        // by an earlier row comes back when the new row fills it.
        int[][] rewards = [row.Reward1, row.Reward2, row.Reward3, row.Reward4, row.Reward5];
        foreach (var (cell, reward) in cells.Zip(rewards))
        {
            var item = Utils.RewardItem(reward);
            cell.Owner.Active = item is not null;
            if (item is not null)
                cell.InitShow(item, true, BagItem.BagItemPanelType.Default);
        }
    }

    public void SetClickHandle()
    {
        if (m_Data is not { } row)
            return;
        // In a goal row StartPoint is the power asked, not a place. The highest power ever reached
        // is compared, so a later drop does not close a goal, and equality is enough: for a goal
        // of 50000, 49999 is too early and 50000 can be claimed.
        if (UserData.Player.HistoryFp < row.StartPoint)
        {
            (btn.SpriteName, btnName.Text, state) = ("Button13", StringManager.GetById(TooEarly), NotReached);
            return;
        }
        (btn.SpriteName, btnName.Text, state) = ("Button14", StringManager.GetById(Claim), Claimable);
        // Overrides the claimable look just set. A goal missing from FPRewards reads as 0 and so
        // stays claimable; only the value 1 marks it claimed.
        if (UserData.Player.Event.FPRewards.GetValueOrDefault(row.Id) == 1)
            (btn.SpriteName, btnName.Text, state) = ("ButtonHui", StringManager.GetById(ClaimedText), Claimed);
    }

    /// <summary>Only a reached, unclaimed goal claims; the list is redrawn once the reply has come.</summary>
    private void OnBtnClick()
    {
        if (state != Claimable)
            return;
        // Called before the request is sent, so the redraw is already registered when the reply
        // arrives.
        onClick?.Invoke();
        HttpMgr.SendMsg(ReqURL.GAIN_FP, [("id", id)], UiNewActivityData.MsgBack);
    }
}
