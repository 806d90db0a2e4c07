using System.Collections;

namespace Lanternfall.Client;

/// <summary>Sends a sweep as it opens, and reveals the result battle by battle.</summary>
[Panel(
    PanelID.InstanceSweepPanel,
    "instance/UiInstanceSweep/UiInstanceSweep",
    "instance/UiInstanceSweep/UiInstanceSweepItem",
    BagItem.TemplateName,
    "Effect/UI_Effect/UI_Effect_SaoDang_WanCheng"
)]
public sealed class UIInstanceSweep : PanelBase
{
    private const float RowPause = 0.1f;
    private const float DropPause = 0.2f;
    private const float RowGap = 8;
    private const float ScrollStrength = 8;
    private const float ExtraScale = 0.75f;

    private const int TimesEnd = 297;
    private const int SweptInFull = 1124;
    private const int SweptInPart = 1125;
    private const int SweptEnd = 1126;
    private const int AgainStart = 1335;

    private SceneObject RowTemplate => field ??= Template("UiInstanceSweepItem");
    private SceneObject CompletionTemplate => field ??= Template("UI_Effect_SaoDang_WanCheng");
    private SceneObject CampaignFrame => field ??= Child("SaoDangBg");
    private SceneObject Extras => field ??= Child("SaoDangBg/Extras");
    private SceneObject ExtrasHeading => field ??= Child("SaoDangBg/ExtrasHeading");
    private WantedItemBox Wanted => field ??= Child<WantedItemBox>("TiShi");
    private ScrollView View => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject Rows => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private Label Summary => field ??= Child<Label>("SaoDangTimes");
    private SceneObject AgainButton => field ??= Child("ReSweepBtn");
    private Label AgainLabel => field ??= Child<Label>("ReSweepBtn/Label");

    private readonly List<SweepSingle> pSweepAlls = [];
    private readonly List<Item> mOtherItems = [];

    /// <summary>Where the top of the next row goes.</summary>
    private float mPrePosY;

    private static GameData Shared => GameData.Ins;
    private static UiInstanceDescData Stage => DataManager.getInstaceDescData();
    private static UiInstanceDesc StagePanel => PanelManage.Get<UiInstanceDesc>();

    /// <summary>What counts towards the wanted item: for a piece of equipment, its fragments.</summary>
    private static int curGetItemRealId =>
        Item.Of(Shared.mGetItemId, 0)?.Kind == ENUM_ITEMTYPE.Equip ? Shared.mGetItemId * 10 : Shared.mGetItemId;

    public override void OnCloseBtnClick() => OnBack();

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        Child("HeiDi").OnClick(OnBack);
        AgainButton.OnClick(OnReSweepHandle);
    }

    protected override void onShow()
    {
        base.onShow();
        Wanted.Owner.Active = AgainButton.Active = Summary.Owner.Active = ExtrasHeading.Active = false;
        CampaignFrame.Active = !Shared.sweepIsFromArena;
        if (Shared.sweepIsFromArena)
            ShowSweepArenaOnline();
        else
            ShowSweepView();
    }

    protected override void onHide()
    {
        base.onHide();
        StopRoutines();
        Rows.Clear();
        Extras.Clear();
        pSweepAlls.Clear();
        mOtherItems.Clear();
        PanelManage.Visible<UiInstanceDesc>()?.DelayEnableButton();
    }

    private void ShowSweepView() =>
        HttpMgr.SendMsg(
            ReqURL.INSTANCE_SWEEPNTM,
            [("id", Shared.currentInsanceId), ("n", Shared.currentInstanceSweepCount)],
            OnSweepNtmFinish
        );

    private void ShowSweepArenaOnline()
    {
        var rival = DataManager.getArenaOnlineData().sweepData;
        var (pid, position) = (rival?.Pid ?? 0, rival?.Position ?? 0);
        HttpMgr.SendMsg(ReqURL.CROSS_SWEEP, [("pid", pid), ("pos", position)], ArenaOnlineSweepBack);
    }

    private void OnSweepNtmFinish(List<MsgData> reply)
    {
        SLG.GlobalEventSet.FireEvent(eEventType.UpdateXiuXingZhiDiEvent);
        foreach (var trigger in reply.ReadAll<HighShopMsg>(MsgId.ACK_VIP_SHOP_TRIGGER))
            (Stage.isShowHighShopTip, UserData.Player.DailyCDS.VIPShopTriggerCD) = (true, trigger.Id);
        StagePanel.Recount();
        if (!IsVisible())
            return;

        var battles = reply.ReadAll<SweepResult>(MsgId.ACK_SWEEP_RESULT).SelectMany(sweep => sweep.Result);
        pSweepAlls.AddRange(battles.OrderBy(battle => battle.Key).Select(battle => SweepSingle.From(battle.Value)));
        foreach (var extra in reply.ReadAll<Net.Item>(MsgId.ACK_OTHER_ITEM))
            if (Item.Of(extra.Id, extra.Changed) is { } item)
                Utils.AddToArrayList(item, mOtherItems, isReapt: false);
        StartRoutine(UpdateGridView());
    }

    private void ArenaOnlineSweepBack(List<MsgData> reply)
    {
        var player = UserData.Player;
        foreach (var result in reply.ReadAll<ArenaOnLineBattleStartBack>(MsgId.ACK_CROSS_ARENA_VALUE))
        {
            var online = DataManager.getArenaOnlineData();
            online.OnDuelPaid(result);
            online.gloryNum = player.GloryCoin;
            PanelManage.Visible<UiArenaOnlinePanel>()?.UpdateAttackTimes();
            pSweepAlls.Add(new(0, 0, [Utils.CurrencyItem(RewardType.GloryCoin, online.gloryChanged)], result.AddType));
        }
        if (IsVisible())
            StartRoutine(UpdateGridView());
        else
            pSweepAlls.Clear();
    }

    private IEnumerator UpdateGridView()
    {
        mPrePosY = 0;
        View.Stop();
        View.MoveBy(View.Panel.ClipOffset);
        foreach (var (index, battle) in pSweepAlls.Index())
        {
            var row = RowTemplate.Copy(Rows).Require<SweepRow>();
            row.Show(battle, index + 1);
            Place(row.Owner, row.Height);
            yield return Wait.Seconds(RowPause);
            UpScrollP();
            foreach (var drop in battle.Dropitems)
            {
                yield return Wait.Seconds(DropPause);
                row.AddDrop(drop, battle.addType);
            }
            ShowItemGetTips(revealed: index + 1);
            yield return Wait.Seconds(DropPause);
        }

        var completion = CompletionTemplate.Copy(Rows);
        Place(completion, completion.Require<Widget>().Height);
        yield return Wait.Seconds(RowPause);
        UpScrollP();
        yield return Wait.Seconds(DropPause);
        if (!Shared.sweepIsFromArena)
            Conclude();
    }

    private void Place(SceneObject row, float height)
    {
        row.LocalPosition = new(0, mPrePosY, 0);
        mPrePosY -= height + RowGap;
    }

    /// <summary>Brings the newest row into view.</summary>
    private void UpScrollP() => View.SpringTo(new(0, Math.Max(-mPrePosY - View.Panel.Height, 0)), ScrollStrength);

    private void ShowItemGetTips(int revealed)
    {
        if (
            Shared.sweepIsFromArena
            || !Stage.isCanSweep
            || Table<ItemData>.me.GetById(Shared.mGetItemId) is not { } item
        )
            return;

        // The bag already holds the whole sweep.
        var toCome = pSweepAlls
            .Skip(revealed)
            .SelectMany(battle => battle.Dropitems)
            .Where(drop => drop.item.Id == curGetItemRealId);
        var have = UiBagData.me.GetDrugCountById(curGetItemRealId) - toCome.Sum(drop => drop.count);
        Wanted.Show(item, have, UiCardData.me.__ItemNeedCout);
    }

    private void Conclude()
    {
        var swept = Shared.currentInstanceSweepCount;
        Summary.Owner.Active = Shared.mCurrentInstanceType == UIInstance.NormalTab && Stage.isMultiTImes;
        Summary.Text =
            swept == StageRules.MostSweeps
                ? StringManager.GetById(SweptInFull)
                : StringManager.GetById(SweptInPart) + swept + StringManager.GetById(SweptEnd);
        ShowOtherReward();
        UpdateTimes();
        AgainButton.Active = true;
        if (Shared.currentInstanceSweepCount < 1)
            Hide();
    }

    private void ShowOtherReward()
    {
        Extras.ShowItems(mOtherItems, ExtraScale);
        // The heading stands only over bonus items; a sweep without them leaves the corner empty.
        ExtrasHeading.Active = mOtherItems.Count > 0;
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
        if (Stage.isMultiTImes)
            StagePanel.MultSeep();
        else
            StagePanel.OnSweepHandle();
    }

    private void OnBack()
    {
        Hide();
        Shared.sweepIsFromArena = false;
    }
}
