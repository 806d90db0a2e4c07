/*
 * Fills one row of the exchange list from an offer and sends the trade when its button is clicked.
 * Init must run first, because it finds the labels, parents and cell template that UpdateShow
 * writes to. UpdateShow then works out whether the offer is still open and which costs are
 * lacking, and the click handler relies on those stored results instead of checking again.
 * UiCfExchangePanel builds the rows, and its UpdateListShow is registered as the callback before a
 * trade is sent.
 */
namespace Lanternfall.Client;

/// <summary>An offer of the exchange: what it costs and gives, how often it has been made, and its trade.</summary>
public sealed class ExchangeItem
{
    private const int Lacking = 1192;
    private const float CostPitch = 90;
    private const float CostStart = 20;
    private const float GoodsPitch = 100;

    private Label lblTimes = null!;
    private readonly List<BagItem> needBagItems = [];
    private readonly List<BagItem> targetBagItems = [];
    private ExchangeGift mData = new();
    private SceneObject needItemParent = null!;
    private SceneObject targetItemParent = null!;
    private SceneObject itemObj = null!;
    private SceneObject objSellOver = null!;
    private SceneObject objBtn = null!;

    /// <summary>The button's label: the template's word stays.</summary>
    private Label lblBtnName = null!;

    /// <summary>The offer can still be made.</summary>
    private bool b = true;

    /// <summary>The player holds every cost.</summary>
    private bool isCanDuiHuan = true;

    /// <summary>The names of the costs that are lacking.</summary>
    private string str = "";

    public void Init(SceneObject go)
    {
        lblTimes = go.Require<Label>("Times");
        needItemParent = go.Require("NeedItem");
        targetItemParent = go.Require("TargetItem");
        objSellOver = go.Require("SellOver");
        objBtn = go.Require("Button");
        lblBtnName = objBtn.Require<Label>("Label");
        itemObj = PanelTools.Template(BagItem.TemplateName);
        objBtn.OnClick(OnDuiHuanClick);
    }

    public void UpdateShow(ExchangeGift data)
    {
        mData = data;
        var made = UserData.Player.Event.CnfExchange?.GetValueOrDefault(data.ID) ?? 0;
        lblTimes.Text = $"{made}/{data.LimitTimes}";
        // The offer closes when the count equals the limit, so 3 of 3 hides the button and shows
        // the sold-out mark. The panel's sorting also compares for equality; change both together.
        b = made != data.LimitTimes;
        (objBtn.Active, objSellOver.Active) = (b, !b);
        // Cells must exist before UpdateItem, since Fill walks the cells and would ignore triples
        // beyond them.
        AddBagItem(data.NeedRes, data.TargetRes);
        UpdateItem(data.NeedRes, data.TargetRes);
    }

    private void AddBagItem(int[][] need, int[][] target)
    {
        // Cells are only added, and the current count sets the next position: costs stand at x =
        // 20, 110, 200 and goods at 0, 100, 200.
        while (needBagItems.Count < need.Length)
            needBagItems.Add(Cell(needItemParent, CostPitch * needBagItems.Count + CostStart));
        while (targetBagItems.Count < target.Length)
            targetBagItems.Add(Cell(targetItemParent, GoodsPitch * targetBagItems.Count));
    }

    private BagItem Cell(SceneObject parent, float x)
    {
        var cell = PanelTools.AddChild(parent, itemObj);
        cell.LocalPosition = new(x, 0, 0);
        cell.LocalScale = new(0.86f, 0.86f, 1);
        return cell.Require<BagItem>();
    }

    private void UpdateItem(int[][] need, int[][] target)
    {
        (isCanDuiHuan, str) = (true, "");
        List<string> lacking = [];
        Fill(
            needBagItems,
            need,
            cost =>
            {
                // Runs only for costs that Fill could turn into an item; the name is looked up
                // again just for those the player lacks.
                if (!IsCanDuiHuan(cost) && Utils.RewardItem(cost) is { } item)
                    lacking.Add(item.item.Name);
            }
        );
        Fill(targetBagItems, target, _ => { });
        if (lacking.Count > 0)
            (isCanDuiHuan, str) = (false, string.Join(",", lacking));
    }

    private static void Fill(List<BagItem> cells, int[][] triples, Action<int[]> each)
    {
        // Loops over cells, not triples, so that leftovers are hidden: with three cells and two
        // triples, the third gets null and is switched off.
        for (var i = 0; i < cells.Count; i++)
        {
            var item = i < triples.Length ? Utils.RewardItem(triples[i]) : null;
            cells[i].Owner.Active = item is not null;
            if (item is null)
                continue;
            cells[i].ShowWithTips(item);
            each(triples[i]);
        }
    }

    /// <summary>Whether the player holds at least the triple's amount of its kind.</summary>
    private static bool IsCanDuiHuan(int[] _reward)
    {
        var player = UserData.Player;
        var count = _reward[2];
        // A triple is kind, id, amount, and the id matters only for Item. A kind not listed, or a
        // null Arena, Labour or Seaway, counts as not held, even for an amount of zero.
        return (RewardType)_reward[0] switch
        {
            RewardType.Coin => player.Coin >= count,
            RewardType.Diamond => player.Diamond >= count,
            RewardType.ArenaPoints => player.Arena is { } arena && arena.Value >= count,
            RewardType.GuildCoin => player.Labour is { } labour && labour.Coin >= count,
            RewardType.Item => UiBagData.me.GetDrugCountById(_reward[1]) >= count,
            RewardType.WarPoints => player.ExpdScore >= count,
            RewardType.SeaCoin => player.Seaway is { } sea && sea.Coin >= count,
            RewardType.TeamExp => player.TeamExp >= count,
            _ => false,
        };
    }

    private void OnDuiHuanClick()
    {
        if (!b)
            return;
        if (!isCanDuiHuan)
        {
            PanelManage.me.ShowCommonTips(StringManager.Format(Lacking, str), ErrorID.Def);
            return;
        }
        // Set before sending so that it is in place when the reply comes. UpdateListShow destroys
        // the rows and makes new ones, so no state in this object carries over.
        DataManager.getNewActivityData().SetCallBack(PanelManage.Get<UiCfExchangePanel>().UpdateListShow);
        HttpMgr.SendMsg(ReqURL.EVENT_EXCHANGE, [("id", mData.ID)], UiNewActivityData.MsgBack);
    }
}
