using System.Collections;

namespace Lanternfall.Client;

/// <summary>
/// Taking equipment apart, the preview: the coins and items that come back for sure, those that may, and the
/// confirm, which asks once more when a fine piece is among them.
/// </summary>
[Panel(PanelID.EquipResolveInfo, "UiEquip2/UiEquipResolveInfo", "UiBagItem")]
public sealed class UiEquipResolveInfo : PanelBase
{
    private const int FinePieces = 463;
    private const float CellScale = 0.7f;
    private const float GridDelay = 0.01f;
    private const string Sound = "Audios/ui/U_0028";

    /// <summary>0 the usual way, 1 the way that returns everything; the list sets it.</summary>
    public int resolveType;

    /// <summary>The confirm works while no request is out.</summary>
    public bool isCanResClick = true;

    public readonly List<Net.Item> huodeitems = [];

    private SceneObject PuTong => field ??= Child("PuTong");
    private SceneObject GaoJi => field ??= Child("GaoJi");
    private ScrollView View => field ??= Child<ScrollView>("ScollViewBody/Scroll View");
    private SceneObject kenengGrid => field ??= Child("ScollViewBody/Scroll View/KeNengHuoDe/Grid");
    private SceneObject fenjieGrid => field ??= Child("ScollViewBody/Scroll View/FenJieHuoDe/Grid");
    private SceneObject CellTemplate => field ??= Template("UiBagItem");

    private static UIEquipResolveData Picks => DataManager.getEquipResolveData();

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonBack");
        Child("QueDingButton").OnClick(OnQueDingClick);
    }

    protected override void onShow()
    {
        base.onShow();
        (PuTong.Active, GaoJi.Active) = (resolveType == 0, resolveType == 1);
        View.ResetPosition();
        long coin = Picks.ResolveCoin(resolveType);
        KeNengHuoDeItem(Picks.Items);
        FenJieHuoDeItem(coin, Picks.FenJieFanHuan);
    }

    /// <summary>What may come back, without counts: its chance decides.</summary>
    public void KeNengHuoDeItem(Dictionary<int, int> items) =>
        Fill(
            kenengGrid,
            items.Where(entry => entry.Value != 0).Select(entry => Item.Of(entry.Key, entry.Value, showName: true)),
            showCount: false
        );

    /// <summary>The coins first, also none; then what comes back for sure, with the usual way's share of the growth.</summary>
    public void FenJieHuoDeItem(long coin, Dictionary<int, FenJieBack> sure)
    {
        var coins = Utils.CreateClientItem(
            (int)coin,
            100002,
            StringManager.GetById(577),
            "JinBi01",
            Utils.CurrencyItemType,
            true,
            1
        );
        var items = sure.Where(entry => entry.Value.bideNum != 0 || entry.Value.kenengNum != 0)
            .Select(entry => Item.Of(entry.Key, Count(entry.Value), showName: true));
        Fill(fenjieGrid, [coins, .. items], showCount: true);
    }

    private int Count(FenJieBack back) =>
        resolveType == 0
            ? back.kenengNum + (int)EquipmentRules.Share(EquipmentRules.PartReturn, back.bideNum)
            : back.bideNum + back.kenengNum;

    private void Fill(SceneObject grid, IEnumerable<Item?> entries, bool showCount)
    {
        grid.Clear();
        foreach (var entry in entries.OfType<Item>())
        {
            var cell = CellTemplate.Copy(grid);
            cell.LocalScale = new(CellScale, CellScale, CellScale);
            cell.Require<BagItem>().InitShow(entry, showCount);
        }
        Game.Ins.StartRoutine(UpdateGrid(grid));
    }

    /// <summary>Lays a grid out a moment after its cells were made; it runs on the shell, so it ends even if the panel hides.</summary>
    public static IEnumerator UpdateGrid(SceneObject grid)
    {
        yield return Wait.Seconds(GridDelay);
        grid.Get<Grid>()?.Reposition();
    }

    public void OnQueDingClick()
    {
        if (!isCanResClick)
            return;
        if (Picks.resolveEquipList.Count > 0)
        {
            PanelManage.me.ShowCommonTipsTwoAction(StringManager.GetById(FinePieces), ErrorID.Def, BackDo);
            return;
        }
        SendMsgResolve();
    }

    public void BackDo() => SendMsgResolve();

    /// <summary>A refusal opens the confirm again, so the player can try once more.</summary>
    public void SendMsgResolve()
    {
        isCanResClick = false;
        HttpMgr.SendMsg(
            ReqURL.EQUIP_DISENCHANT,
            [("id", Picks.ResolveEquipId().ToString()), ("type", resolveType)],
            ResolveCallBack,
            () => isCanResClick = true
        );
    }

    public void ResolveCallBack(List<MsgData> messages)
    {
        Hide();
        isCanResClick = true;
        huodeitems.Clear();
        UiCardData.me.UpdateCard();
        if (Picks._from == ResolveFrom.card)
            UiCardData.me.UpdateUiCard();
        else
            PanelManage.Visible<UIBag>()?.Refresh();
        long coin = messages.ReadAll<Coin>(MsgId.ACK_COIN).Sum(change => (long)change.Changed);
        huodeitems.AddRange(messages.ReadAll<Net.Item>(MsgId.ACK_ITEM));
        Game.Open(PanelID.EquipResolveFinish);
        Game.Close(PanelID.EquipResolve);
        PanelManage.Get<UIEquipResolveFinish>().UpdataUi(coin, huodeitems);
        AudioManager.PlaySound(Sound);
        Picks.ClearAllItem();
        PanelManage.Get<UIEquipResolve>().Res();
    }
}
