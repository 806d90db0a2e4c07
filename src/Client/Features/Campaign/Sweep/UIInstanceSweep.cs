using System.Collections;

namespace Lanternfall.Client;

/// <summary>Sends a sweep as it opens, and reveals the result battle by battle.</summary>
[Panel(
    PanelID.InstanceSweepPanel,
    "instance/UiInstanceSweep/UiInstanceSweep",
    "instance/UiInstanceSweep/UiInstanceSweepItem",
    BagItem.TemplateName,
    BagItem.TemplateName,
    "Effect/UI_Effect/UI_Effect_SaoDang_WanCheng"
)]
public sealed class UIInstanceSweep : PanelBase
{
    private const float RowPause = 0.1f;
    private const float DropPause = 0.2f;
    private const float FirstRowY = -50;
    private const float LineStep = 80;
    private const float RowMargin = 50;
    private const float RowView = 430;
    private const float CompletionStep = 130;
    private const float CompletionView = 350;
    private const float ScrollStrength = 8;
    private const float ResetStrength = 100;
    private const int FreeScrollFrom = 3;
    private const int GloryCoin = 100008;
    private const float ExtraStep = 100;
    private const float ExtraX = -257;
    private const float ExtraY = -190;

    private const int Bonus = 114;
    private const int TimesEnd = 297;
    private const int SweptInFull = 1124;
    private const int SweptInPart = 1125;
    private const int SweptEnd = 1126;
    private const int AgainStart = 1335;

    private SceneObject RowTemplate => field ??= Template("UiInstanceSweepItem");
    private SceneObject CellTemplate => field ??= Template(BagItem.TemplateName);
    private SceneObject CompletionTemplate => field ??= Template("UI_Effect_SaoDang_WanCheng");
    private SceneObject CampaignFrame => field ??= Child("SaoDangBg");
    private WantedItemBox Wanted => field ??= Child<WantedItemBox>("TiShi");
    private ScrollView View => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject Rows => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private Label Summary => field ??= Child<Label>("SaoDangTimes");
    private SceneObject AgainButton => field ??= Child("ReSweepBtn");
    private Label AgainLabel => field ??= Child<Label>("ReSweepBtn/Label");

    private readonly List<SweepSingle> pSweepAlls = [];
    private readonly List<Item> mOtherItems = [];
    private readonly List<SceneObject> mItems = [];
    private readonly List<SceneObject> mOtherGoItems = [];

    /// <summary>The completion row, made on the first reveal and shown again by later ones.</summary>
    private SceneObject? _sweepItem2;

    /// <summary>Where the top of the next row goes.</summary>
    private float mPrePosY;

    /// <summary>The wanted item's count in the whole result.</summary>
    private int mCurGetItemNum;

    /// <summary>The wanted item's count in the battles revealed so far.</summary>
    private int indexCount;

    private int curGetItemRealId;

    private static GameData Shared => GameData.Ins;
    private static UiInstanceDescData Stage => DataManager.getInstaceDescData();
    private static UiInstanceDesc StagePanel => PanelManage.Get<UiInstanceDesc>();

    public override void OnCloseBtnClick()
    {
        Hide();
        HideCompletion();
        OnBack();
    }

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        Child("HeiDi").OnClick(OnBack);
        AgainButton.OnClick(OnReSweepHandle);
        Summary.Owner.Active = false;
    }

    protected override void onShow()
    {
        base.onShow();
        Wanted.Owner.Active = AgainButton.Active = false;
        Raise(View.Owner);
        (mPrePosY, mCurGetItemNum) = (FirstRowY, 0);
        CampaignFrame.Active = !Shared.sweepIsFromArena;
        if (Shared.sweepIsFromArena)
        {
            Summary.Owner.Active = false;
            ShowSweepArenaOnline();
        }
        else
            ShowSweepView();
    }

    protected override void onHide()
    {
        base.onHide();
        StopRoutines();
        HideCompletion();
        PanelManage.Visible<UiInstanceDesc>()?.DelayEnableButton();
    }

    private void ShowSweepView()
    {
        if (Shared.mGetItemId != 0)
            curGetItemRealId =
                Item.Of(Shared.mGetItemId, 0)?.Kind == ENUM_ITEMTYPE.Equip ? Shared.mGetItemId * 10 : Shared.mGetItemId;
        HttpMgr.SendMsg(
            ReqURL.INSTANCE_SWEEPNTM,
            [("id", Shared.currentInsanceId), ("n", Shared.currentInstanceSweepCount)],
            OnSweepNtmFinish
        );
    }

    private void ShowSweepArenaOnline()
    {
        var rival = DataManager.getArenaOnlineData().sweepData;
        var (pid, position) = (rival?.Pid ?? 0, rival?.Position ?? 0);
        HttpMgr.SendMsg(ReqURL.CROSS_SWEEP, [("pid", pid), ("pos", position)], ArenaOnlineSweepBack);
    }

    private void OnSweepNtmFinish(List<MsgData> reply)
    {
        SLG.GlobalEventSet.FireEvent(eEventType.UpdateXiuXingZhiDiEvent);
        ClearResult();
        Summary.Owner.Active = false;
        // The results are read in battle order; a battle missing from them is skipped rather than fatal.
        var battles = reply.ReadAll<SweepResult>(MsgId.ACK_SWEEP_RESULT).SelectMany(sweep => sweep.Result);
        pSweepAlls.AddRange(battles.OrderBy(battle => battle.Key).Select(battle => SweepSingle.From(battle.Value)));
        mCurGetItemNum += pSweepAlls.Sum(WantedIn);
        foreach (var trigger in reply.ReadAll<HighShopMsg>(MsgId.ACK_VIP_SHOP_TRIGGER))
            (Stage.isShowHighShopTip, UserData.Player.DailyCDS.VIPShopTriggerCD) = (true, trigger.Id);
        foreach (var extra in reply.ReadAll<Net.Item>(MsgId.ACK_OTHER_ITEM))
            if (Item.Of(extra.Id, extra.Changed, showName: true) is { } item)
                Utils.AddToArrayList(item, mOtherItems, isReapt: false);
        Reveal();
        StagePanel.Recount();
    }

    private void ArenaOnlineSweepBack(List<MsgData> reply)
    {
        ClearResult();
        var player = UserData.Player;
        foreach (var result in reply.ReadAll<ArenaOnLineBattleStartBack>(MsgId.ACK_CROSS_ARENA_VALUE))
        {
            var online = DataManager.getArenaOnlineData();
            online.OnDuelPaid(result);
            online.gloryNum = player.GloryCoin;
            PanelManage.Visible<UiArenaOnlinePanel>()?.UpdateAttackTimes();
            pSweepAlls.Add(new(0, 0, [Utils.CurrencyItem(RewardType.GloryCoin, online.gloryChanged)], result.AddType));
        }
        Reveal();
    }

    /// <summary>A new result: the lists emptied and the last result's cells gone.</summary>
    /// <remarks>
    /// The rows go too: a result that hides the panel by itself leaves them, and they would stand under the next one.
    /// </remarks>
    private void ClearResult()
    {
        foreach (var row in mItems)
            row.Destroy();
        mItems.Clear();
        foreach (var cell in mOtherGoItems)
            cell.Destroy();
        mOtherGoItems.Clear();
        pSweepAlls.Clear();
        mOtherItems.Clear();
    }

    private void Reveal()
    {
        View.SpringTo(Vector2.Zero, ResetStrength);
        if (IsVisible())
            StartRoutine(UpdateGridView());
        SetScrollViewDragHandle();
    }

    /// <summary>A short result springs back after every drag; a long one scrolls freely.</summary>
    private void SetScrollViewDragHandle() =>
        View.DragFinished = pSweepAlls.Count < FreeScrollFrom ? () => View.SpringTo(Vector2.Zero, ResetStrength) : null;

    private IEnumerator UpdateGridView()
    {
        indexCount = 0;
        float view;
        foreach (var (index, battle) in pSweepAlls.Index())
        {
            var rowObject = RowTemplate.Copy(Rows);
            mItems.Add(rowObject);
            var row = rowObject.Require<SweepRow>();
            row.Show(battle, index + 1);
            var lines = SweepRow.LinesOf(battle);
            rowObject.LocalPosition = new(0, mPrePosY, 0);
            mPrePosY -= lines * LineStep + RowMargin;
            view = RowView - lines * LineStep;
            yield return Wait.Seconds(RowPause);
            UpScrollP(index, view + mPrePosY);

            if (battle.Dropitems.Count > 0)
            {
                yield return Wait.Seconds(DropPause);
                foreach (var (j, drop) in battle.Dropitems.Index())
                {
                    if (row.Cells is not { IsActiveInScene: true } cells)
                    {
                        yield return null;
                        break;
                    }
                    var cell = AddCell(cells, SweepRow.CellPosition(j), drop);
                    if (battle.addType != 0 && drop.item.Id == GloryCoin)
                        Addlabel(cell, battle.addType);
                    if (j < battle.Dropitems.Count - 1)
                        yield return Wait.Seconds(DropPause);
                }
            }

            indexCount += WantedIn(battle);
            if (!Shared.sweepIsFromArena)
                ShowItemGetTips();
            yield return Wait.Seconds(DropPause);
        }

        _sweepItem2 ??= CompletionTemplate.Copy(Rows);
        _sweepItem2.Active = true;
        _sweepItem2.LocalPosition = new(0, mPrePosY, 0);
        mPrePosY -= CompletionStep;
        view = CompletionView;
        yield return Wait.Seconds(RowPause);
        UpScrollP(pSweepAlls.Count, view + mPrePosY);
        indexCount = 0;
        yield return Wait.Seconds(DropPause);
        if (!Shared.sweepIsFromArena)
            Conclude();
    }

    /// <summary>From the third row on, brings the newest row into view.</summary>
    private void UpScrollP(int nCount, float index)
    {
        if (nCount >= 2)
            View.SpringTo(new(0, -index), ScrollStrength);
    }

    /// <summary>The online arena's bonus, written beside a glory-coin cell.</summary>
    private static void Addlabel(SceneObject parent, int addtype)
    {
        const float Width = 100;
        const float Height = 28;
        const int LabelDepth = 60;
        const int Size = 30;
        SceneObject owner = new("Addlabel", parent) { LocalPosition = new(100, 0, 0) };
        owner.Add(
            new Label
            {
                Width = Width,
                Height = Height,
                Depth = LabelDepth,
                FontSize = Size,
                Text = (addtype == 1 ? "x2" : "x1.5") + StringManager.GetById(Bonus),
            }
        );
    }

    /// <summary>An item cell with its count, whose tip shows while it is held.</summary>
    private SceneObject AddCell(SceneObject parent, Vector3 position, Item item)
    {
        var cell = CellTemplate.Copy(parent);
        cell.LocalPosition = position;
        cell.Require<BagItem>().InitShow(item);
        cell.OnPress((pressed, isPressed) => onRewardPressHandle(pressed, isPressed, item));
        return cell;
    }

    private static void onRewardPressHandle(SceneObject cell, bool isPressed, Item item) =>
        HoldTips.OfItem(item, cell, isPressed);

    /// <summary>How many of the wanted item a battle brought, as the bag counts them.</summary>
    private int WantedIn(SweepSingle battle) =>
        battle.Dropitems.Where(drop => drop.item.Id == curGetItemRealId && drop is not Equip).Sum(drop => drop.count);

    /// <remarks>
    /// The need is the one noted by the screen that sent the player looking (<see cref="UIHeroGain.Want"/>); a need
    /// noted for another item belongs to an earlier search, and the box is not shown with it.
    /// </remarks>
    private void ShowItemGetTips()
    {
        if (
            Shared.mGetItemId == 0
            || !Stage.isCanSweep
            || UiCardData.me.__itemId != Shared.mGetItemId
            || Table<ItemData>.me.GetById(Shared.mGetItemId) is not { } item
        )
        {
            Wanted.Owner.Active = false;
            return;
        }
        // The bag already holds the whole sweep: each revealed battle adds what it brought of the wanted item.
        var have = UiBagData.me.GetDrugCountById(curGetItemRealId) + indexCount - mCurGetItemNum;
        Wanted.Show(item, have, UiCardData.me.__ItemNeedCout);
    }

    private void Conclude()
    {
        var swept = Shared.currentInstanceSweepCount;
        Summary.Owner.Active = Shared.mCurrentInstanceType == UIInstance.NormalTab && Stage.isMultiTImes;
        Summary.Text =
            (swept == StageRules.MostSweeps ? StringManager.GetById(SweptInFull) : StringManager.GetById(SweptInPart))
            + swept
            + StringManager.GetById(SweptEnd);
        ShowOtherReward();
        UpdateTimes();
        AgainButton.Active = !Summary.Owner.Active || Shared.currentInstanceSweepCount > 0;
        if (Shared.currentInstanceSweepCount < 1)
            Hide();
    }

    private void ShowOtherReward()
    {
        foreach (var (k, item) in mOtherItems.Index())
        {
            mOtherGoItems.Add(AddCell(Root, new(k % 5 * ExtraStep + ExtraX, ExtraY, 0), item));
        }
        Stage.ShowHighShopTipIfDue();
    }

    /// <summary>Works out how many battles the next sweep is offered with.</summary>
    private void UpdateTimes()
    {
        StagePanel.Recount();
        Shared.currentInstanceSweepCount =
            !Stage.isMultiTImes ? 1
            : StagePanel.count == 0 ? UiInstanceDesc.SweepsAfterReset
            : StagePanel.count;
        AgainLabel.Text =
            StringManager.GetById(AgainStart) + Shared.currentInstanceSweepCount + StringManager.GetById(TimesEnd);
    }

    /// <summary>The stage panel opens this one again if its checks pass.</summary>
    private void OnReSweepHandle()
    {
        OnBack();
        HideCompletion();
        if (Stage.isMultiTImes)
            StagePanel.MultSeep();
        else
            StagePanel.OnSweepHandle();
    }

    /// <summary>Closes the result: its rows and bonus cells go.</summary>
    private void OnBack()
    {
        ClearResult();
        Hide();
        Shared.sweepIsFromArena = false;
        HideCompletion();
    }

    private void HideCompletion() => _sweepItem2?.Active = false;
}
