/*
 * Runs the lottery panel over the state that NewOnlineData keeps. Opening it builds the prize
 * cells once, then UpdateUi reads the player's record and settles on one of three faces: closed,
 * ready to draw, or counting down. Both buttons lead to an EVENT_ONLINE_REWARD request, and its
 * reply starts a chain of callbacks, OnRewardFinesh, AnimationEndDo and Playeffect, which ends by
 * redrawing the panel and opening the prize list. canClick guards both buttons and the close
 * button, and a timer gives it back. Cells and lanterns are both found through the order in
 * mArray, so that order has to exist before either is drawn.
 */
namespace Lanternfall.Client;

/// <summary>
/// The lucky lanterns: the prizes still to be won, and one button that draws when the step's time online has passed,
/// or skips the wait for diamonds while it runs. A draw spins the lanterns, lights the one won and pops up the prize.
/// </summary>
[Panel(PanelID.NewOnLine, "UiOperate/UiOnlineReward", "UiOperate/UiOnlineRewardItem")]
public sealed class UiNewOnlinePanel : PanelBase
{
    private const int Closed = 1085;
    private const int PricedDraw = 1086;
    private const int SkipWait = 1109;
    private const int TooFewDiamonds = 17;
    private const float FreeWait = 1;
    private const float PaidWait = 4;
    private const float SpinSeconds = 1.2f;
    private const float EffectSeconds = 1;
    private const string RewardSound = "Audios/ui/U_0011";
    private const string BallPictures = "Online-rewards-";

    /// <summary>
    /// Lantern slots by display position, Online-rewards-21 to Online-rewards-28; HideBall pairs
    /// entry p with mArray[p].
    /// </summary>
    private static readonly string[] slotName = [.. Enumerable.Range(21, 8).Select(n => $"Online-rewards-{n}")];
    /// <summary>
    /// Pictures by display position, numbered with two digits: position 0 gives Online-rewards-07,
    /// position 7 gives Online-rewards-14.
    /// </summary>
    private static readonly string[] texname = [.. Enumerable.Range(7, 8).Select(n => $"{BallPictures}{n:00}")];

    /// <summary>The lanterns' one clip: two whole turns, after which they stand as they stood.</summary>
    private static readonly Clip Spin = new Clip("animation", SpinSeconds).Drive(
        "",
        Curve.Of((0f, 0f), (SpinSeconds, 720f)),
        static (balls, degrees) => balls.LocalEuler = new(0, 0, degrees)
    );

    /// <summary>
    /// One cell for each prize of the wheel; a count above zero tells CreateItemList that cells and
    /// order already exist.
    /// </summary>
    private readonly List<BagItem> bagItems = [];
    /// <summary>
    /// Cleared when a draw starts and restored by resCanClick on a timer, so the lock ends even if
    /// no reply comes.
    /// </summary>
    private bool canClick = true;

    private SceneObject Grid => field ??= Child("Prizes/Grid");
    private SceneObject CellTemplate => field ??= Template("UiOnlineRewardItem");

    /// <summary>The countdown with its pill, hidden together once the draw is due.</summary>
    private SceneObject TimePill => field ??= Child("TimePill");
    private Label CDTime => field ??= Child<Label>("TimePill/CDTime");
    private SceneObject objBten => field ??= Child("BeginButton");
    private SceneObject objBtnClearCD => field ??= Child("ClearCDButton");
    private SceneObject Balls => field ??= Child("Figure/Balls");
    private SkeletonAnimaController SkeletonAnimaConTroller => field ??= Balls.Require<SkeletonAnimaController>();
    private SceneObject effect => field ??= Child("Figure/Effect");
    private Sprite DrawnBall => field ??= Child<Sprite>("Figure/DrawnBall");

    private static NewOnlineData Model => DataManager.getNewOnlineData();

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonBack");
        objBten.OnClick(OnBeginClick);
        Balls.Require<ClipPlayer>().Add(Spin);
        effect.Active = false;
    }

    /// <summary>
    /// Resets what an earlier showing may have left: the effect, the lock and the drawn ball.
    /// UpdateUi comes before HideBall because it may shuffle mArray, through which HideBall finds
    /// the slots.
    /// </summary>
    protected override void onShow()
    {
        base.onShow();
        effect.Active = false;
        canClick = true;
        DrawnBall.SpriteName = "";
        UpdateUi();
        HideBall();
    }

    protected override void onHide()
    {
        base.onHide();
        // Without this the shared countdown event would go on calling a hidden panel.
        Game.Ins.UpdateCDTimeDo -= UpdateCDTimes;
        HoldTips.Hide();
    }

    /// <summary>A draw that is under way cannot be closed.</summary>
    public override void OnCloseBtnClick()
    {
        if (canClick)
            Hide();
    }

    public void UpdateUi()
    {
        CreateItemList();
        UpdateItemList();
        // True below step 0 and from step 8 on. Both buttons go and the panel hides itself; the
        // return keeps ChangeBtnState from starting a countdown for it.
        if (Model.IsCloseBtn())
        {
            TimePill.Active = true;
            CDTime.Text = StringManager.GetById(Closed);
            objBten.Active = objBtnClearCD.Active = false;
            objBten.OnClick(null);
            Hide();
            return;
        }
        objBten.Active = true;
        ChangeBtnState(Model.IsOpenOnLineReward());
    }

    private void CreateItemList()
    {
        // The cells outlive a hide, so the shuffled order lasts as long as they do. While the
        // wheel has not arrived no cell is made, and the next call tries again.
        if (bagItems.Count > 0)
            return;
        Model.getRangeArray();
        for (var i = 0; i < Model.getItemsInfo().Length; i++)
        {
            var cell = PanelTools.AddChild(Grid, CellTemplate);
            // Rows of three: i = 4 falls in column 1 of row 1, at x = 94 - 15 = 79 and y = -117.
            cell.LocalPosition = new(94 * (i % 3) - 15, -117 * (i / 3), 0);
            cell.LocalScale = new(0.8f, 0.8f, 1);
            var item = cell.Require<BagItem>();
            // Declared inside the loop, item is a new variable on each pass, so every handler
            // keeps its own cell.
            cell.OnPress((_, isDown) => Onpress(item, isDown));
            bagItems.Add(item);
        }
    }

    /// <summary>The prizes still in the lanterns, packed to the front in the lanterns' order.</summary>
    private void UpdateItemList()
    {
        var info = Model.getItemsInfo();
        var bits = Model.getOnLineInfo().Bit;
        var taken = 0;
        for (var p = 0; p < bagItems.Count && p < Model.mArray.Count; p++)
        {
            bagItems[p].Owner.Active = true;
            var entry = Model.mArray[p].index;
            // Prize n is marked as drawn by bit n + 1. With an order starting 5, 2, 0 and bits =
            // 8, prize 2 is gone: 5 stays in cell 0, 2 raises taken to 1, and 0 moves up into cell
            // 1.
            if ((bits >> (entry + 1) & 1) != 0)
                taken++;
            else
                bagItems[p - taken].InitShow(GetItem(info[entry]));
        }
        // Packing frees one cell at the end for each drawn prize.
        for (var p = bagItems.Count - taken; p < bagItems.Count; p++)
            bagItems[p].Owner.Active = false;
    }

    /// <summary>
    /// Passes true for the slot of a drawn prize. Unlike the cells, the lanterns keep their
    /// positions, so p is used without subtracting the drawn ones.
    /// </summary>
    private void HideBall()
    {
        var bits = Model.getOnLineInfo().Bit;
        for (var p = 0; p < Model.mArray.Count && p < slotName.Length; p++)
            SkeletonAnimaConTroller.HiheBall(slotName[p], (bits >> (Model.mArray[p].index + 1) & 1) != 0);
    }

    private void ChangeBtnState(bool isopen)
    {
        TimePill.Active = !isopen;
        objBten.Active = isopen;
        objBtnClearCD.Active = !isopen;
        if (isopen)
        {
            objBten.OnClick(OnBeginClick);
            return;
        }
        // Removing before adding keeps a single subscription, however often the waiting state is
        // redrawn.
        Game.Ins.UpdateCDTimeDo -= UpdateCDTimes;
        Game.Ins.UpdateCDTimeDo += UpdateCDTimes;
        Game.Ins.InvokeRepet();
        objBtnClearCD.OnClick(OnEliminateCDClick);
    }

    private void UpdateCDTimes()
    {
        // A result of -1 stops the countdown and leaves the buttons as they are. At the edge the
        // result agrees with IsOpenOnLineReward: for a wait of 10 minutes, 599 seconds online
        // leave 1 and 599 / 60 = 9 is too few, while 600 leave 0 and open the draw.
        var left = Model.getCDTime();
        if (left > 0)
        {
            CDTime.Text = Utils.GetTimeDiffFormatString(left);
            return;
        }
        CDTime.Text = Utils.GetTimeDiffFormatString(0);
        // Has to come before ChangeBtnState, which may subscribe anew; the other way round, that
        // new subscription would be lost.
        Game.Ins.UpdateCDTimeDo -= UpdateCDTimes;
        if (left == 0)
            ChangeBtnState(Model.IsOpenOnLineReward());
    }

    private void OnBeginClick()
    {
        if (!canClick || Model.IsMaxTime())
            return;
        canClick = false;
        // A free draw is sent at once with pay 0. A priced one first asks, and only the
        // confirmation, through UseDiamondRoll, sends pay 1.
        var price = Model.getNeedDiamond();
        if (price != 0)
            PanelManage.me.ShowCommonTips_OnlineReward(
                StringManager.Format(PricedDraw, $"{price}", Model.getNextVipLevel()),
                ErrorID.Def,
                UseDiamondRoll,
                null,
                true
            );
        else
            HttpMgr.SendMsg(ReqURL.EVENT_ONLINE_REWARD, [("pay", 0)], OnRewardFinesh);
        Game.Ins.InvokeFun(resCanClick, FreeWait);
    }

    private void UseDiamondRoll()
    {
        // Checked on confirming, since the balance may have changed while the prompt stood open. A
        // quick answer can find canClick still false from OnBeginClick, so it is not tested here.
        if (UserData.Player.Diamond < Model.getNeedDiamond())
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(TooFewDiamonds), ErrorID.Def);
            return;
        }
        canClick = false;
        Game.Ins.InvokeFun(resCanClick, PaidWait);
        HttpMgr.SendMsg(ReqURL.EVENT_ONLINE_REWARD, [("pay", 1)], OnRewardFinesh);
    }

    private void OnEliminateCDClick()
    {
        // The lock is tested but not taken; EliminateCD takes it after the prompt is confirmed, so
        // declining leaves the panel free.
        if (!canClick || Model.IsMaxTime())
            return;
        PanelManage.me.ShowCommonTips_3(
            StringManager.Format(SkipWait, Model.getEliminateNeedDia()),
            ErrorID.Def,
            EliminateCD,
            null,
            true
        );
    }

    private void EliminateCD()
    {
        // The amount is the skip price plus the draw price of the same step, and pay 2 marks the
        // request.
        if (UserData.Player.Diamond < Model.getEliminateNeedDia())
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(TooFewDiamonds), ErrorID.Def);
            return;
        }
        if (!canClick)
            return;
        canClick = false;
        HttpMgr.SendMsg(ReqURL.EVENT_ONLINE_REWARD, [("pay", 2)], OnRewardFinesh);
        Game.Ins.InvokeFun(resCanClick, PaidWait);
    }

    private void resCanClick() => canClick = true;

    /// <summary>What the draw won is listed, the paid price left out; then the lanterns spin.</summary>
    private void OnRewardFinesh(List<MsgData> reply)
    {
        reply.TaskGains();
        SkeletonAnimaConTroller.PlaySkeletonAnimation(AnimationEndDo);
    }

    private void AnimationEndDo()
    {
        Debuger.Log("online lanterns stopped");
        // Position counts prizes from 1. With an order starting 5, 2, 0, a Position of 3 means
        // prize 2 at display position 1, so Online-rewards-08 is shown. getIndex gives 0 for a
        // prize it cannot find, and the clamp keeps the index inside texname.
        var won = Model.getOnLineInfo().Position - 1;
        DrawnBall.SpriteName = texname[Math.Clamp(Model.getIndex(won), 0, texname.Length - 1)];
        // Off and on again, so the effect is activated afresh even if it was still on.
        effect.Active = false;
        effect.Active = true;
        Game.Ins.InvokeFun(Playeffect, EffectSeconds);
    }

    private void Playeffect()
    {
        effect.Active = false;
        // Redrawn only now, so the prize won stays in its cell and lantern until the effect is
        // over. After the last draw UpdateUi hides this panel, and the prize list still opens.
        HideBall();
        UpdateUi();
        AudioManager.PlaySound(RewardSound);
        UIMailReward.Open(DataManager.getMailData().mItemList.ToList(), evenEmpty: true, withSound: false);
    }

    /// <summary>Leaves the lanterns for the store, opened on its diamond packs.</summary>
    public void OpenChongZhiPanel()
    {
        Hide();
        PanelManage.Get<UiVip>().SetisInDetails(true);
        Game.Open(PanelID.VipPanel);
    }

    private static void Onpress(BagItem cell, bool isDown)
    {
        if (cell.ItemData is { } item)
            HoldTips.OfItem(item, cell.Owner, isDown);
    }

    /// <summary>A prize of the wheel as a cell shows it.</summary>
    private static Item GetItem(OnlineRoulette data)
    {
        Debuger.Log($"online prize {data.RewardType} {data.RewardId}");
        var prize = new Gift
        {
            Type = data.RewardType,
            ItemId = data.RewardId,
            Count = data.RewardNum,
        };
        // A null from RewardItem is replaced by a client-made item, so InitShow has something to
        // show for every prize.
        var item =
            Utils.RewardItem(prize)
            ?? Utils.CreateClientItem(0, 100005, StringManager.GetById(581), "100001", Utils.CurrencyItemType, true, 1);
        item.ShowName = true;
        return item;
    }
}
