/*
 * Sells the run's buffs for stars and, for a buff with a single target, lets the player pick the
 * hero. A QCTBuffItem click either buys at once for the lineup or stores the buff in buffdata and
 * opens the hero list, whose rows send the purchase with a card id. Both ways read the player's
 * Tower record for stars, bought marks and hero condition. Leaving the buff panel goes through
 * OverPanel, which tells the server, chooses the next state and reopens the tower's panel.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The three buffs of a buff floor, bought with the run's stars; finishing passes the rest by.</summary>
[Panel(PanelID.QianCengTaBuffPanel, "UiQianCengTa/UiQianCengTaBuff")]
public sealed class UiQianCengTaBuffPanel : PanelBase
{
    private const int GoOnWithout = 1016;

    private Label leftStars => field ??= Child<Label>("ShuoMing");
    private QCTBuffItem[] buffBtns =>
        field ??= [.. Enumerable.Range(1, 3).Select(i => new QCTBuffItem(Child($"Button{i}"), this))];

    private static QianCengTaData Tower => DataManager.getQCTdata();

    protected override void Initimp()
    {
        mIsCanEase = true;
        Child("Button").OnClick(OnOverClick);
        // Reading the property builds the three items now, and their constructors attach the click
        // handlers.
        _ = buffBtns;
    }

    protected override void onShow()
    {
        base.onShow();
        // Checked before anything is drawn: with nothing left to offer, the panel goes straight on
        // to the tower.
        if (Tower.IsCloseBuffPanel())
        {
            OverPanel();
            return;
        }
        UpdateShow();
    }

    public void UpdateShow()
    {
        CheckStars();
        QCTBuffItem.ShowOffer(buffBtns);
    }

    /// <summary>
    /// Runs after a purchase, when the bought button has already redrawn itself; only the stars and
    /// the question of closing remain.
    /// </summary>
    public void CheckIsClose()
    {
        CheckStars();
        if (Tower.IsCloseBuffPanel())
            OverPanel();
    }

    public void OnOverClick()
    {
        // Here OverPanel is handed to the message box instead of being run, so the buffs are not
        // passed by unasked.
        if (Tower.IsOverBuyBuffPanel())
            PanelManage.me.ShowCommonTips_3(StringManager.GetById(GoOnWithout), ErrorID.Def, OverPanel);
        else
            OverPanel();
    }

    public void OverPanel() =>
        HttpMgr.SendMsg(
            ReqURL.Buff_CANCEL,
            _ =>
            {
                // The state is chosen before the tower's panel opens, since that panel plays it.
                // After a win with 15 floors passed, buffs declined and the box unopened, it is
                // ShowBox; with 3 passed and buffs declined, it is Climb.
                Tower.UpdatePanelState(false);
                Hide();
                Game.Ins.BackJumpInitNull();
                Game.Open(PanelID.QianCengTaPanel);
            }
        );

    private void CheckStars()
    {
        var run = UserData.Player.Tower;
        // Stars earned less stars spent: 12 earned and 9 spent leave 3.
        leftStars.Text = $"{run.OneceGetStar - run.ConsumStar}";
    }
}

/// <summary>One offered buff: its picture, kind, amount and description, marked when bought.</summary>
public class QCTBuffItem
{
    /// <summary>
    /// A buff with this target is bought at once, with card id 0; any other target needs a hero.
    /// </summary>
    public const int LineupTarget = 1;
    public const int Energy = 14;
    private const int BoughtAlready = 1014;
    private const int TooFewStars = 1015;
    /// <summary>
    /// Values shown as a percentage are in ten-thousandths: 1500 is shown as 15.0%.
    /// </summary>
    private const int Whole = 10000;
    /// <summary>
    /// The position of a price is its button: 3 gives button 0 and 15 gives button 1. A price of 30
    /// is not found and goes to button 2.
    /// </summary>
    private static readonly int[] Prices = [3, 15];

    private readonly Sprite icon;
    private readonly SceneObject sellOverObj;
    private readonly Label desc;
    private readonly Label proType;
    private readonly Label proValue;
    private readonly Label price;
    private readonly UiQianCengTaBuffPanel? buffPanel;
    /// <summary>
    /// Null until the first Show; a click before that does nothing.
    /// </summary>
    private QCTBuffData? data;
    public bool IsBuy { get; private set; }

    /// <summary>On the buff panel.</summary>
    public QCTBuffItem(SceneObject obj, UiQianCengTaBuffPanel panel)
        : this(obj, "Item/WuPinTu/MingCheng") => buffPanel = panel;

    protected QCTBuffItem(SceneObject obj, string descPath)
    {
        desc = obj.Require<Label>(descPath);
        proType = obj.Require<Label>("Item/Title/Label");
        proValue = obj.Require<Label>("Item/WuPinTu/XiaoHao");
        sellOverObj = obj.Require("Item/SellTag");
        icon = obj.Require<Sprite>("Item/WuPinTu/TuPian/Tu");
        price = obj.Require<Label>("Item/Price/Label");
        obj.OnClick(OnBtnClick);
    }

    /// <summary>The owning panel's step after a purchase.</summary>
    protected virtual void CheckIsClose() => buffPanel?.CheckIsClose();

    /// <summary>What is hidden while a hero is chosen for a one-hero buff.</summary>
    protected virtual void HideForHeroChoice() => buffPanel?.Hide();

    /// <summary>Lays the offer out by price: 3 stars first, 15 second, any other price third.</summary>
    public static void ShowOffer(QCTBuffItem[] buttons)
    {
        // Buff maps an id to whether it is bought. An id without a table row is skipped, and of
        // two buffs that share a button the later one stays.
        foreach (var (id, bought) in UserData.Player.Tower.Buff)
            if (Table<QCTBuffData>.me.GetById(id) is { } row)
                buttons[Array.IndexOf(Prices, row.NeedStar) is >= 0 and var slot ? slot : 2].Show(row, bought);
    }

    public void Show(QCTBuffData buffId, bool isbuy)
    {
        (IsBuy, data) = (isbuy, buffId);
        sellOverObj.Active = isbuy;
        desc.Text = buffId.Desc;
        proType.Text = QianCengTaData.getValueType(buffId.Property);
        // A kind without a name, such as energy, shows no empty ribbon.
        proType.Owner.Parent!.Active = proType.Text != "";
        // Property 6 is shown as a percentage whatever its ValueType. The invariant culture keeps
        // the decimal point the same in every locale.
        proValue.Text =
            buffId.ValueType == 1 || buffId.Property == 6
                ? (buffId.Value / (double)Whole).ToString("0.0%", CultureInfo.InvariantCulture)
                : $"{buffId.Value}";
        price.Text = $"{buffId.NeedStar}";
        icon.SpriteName = buffId.Icon;
    }

    private void OnBtnClick()
    {
        if (data is null)
            return;
        var run = UserData.Player.Tower;
        // Tested before the stars, so a bought buff gives its own tip even when the stars are
        // short.
        if (IsBuy)
            PanelManage.me.ShowCommonTips(StringManager.GetById(BoughtAlready));
        else if (run.OneceGetStar - run.ConsumStar < data.NeedStar)
            PanelManage.me.ShowCommonTips(StringManager.GetById(TooFewStars));
        else if (data.Target == LineupTarget)
            HttpMgr.SendMsg(ReqURL.QCT_BUY_BUFF, [("id", data.Id), ("cardid", 0)], MsgBack);
        else
        {
            // Left for the hero rows, which read it on a click to choose the bar to test and the
            // id to send.
            DataManager.getQCTdata().buffdata = data;
            HideForHeroChoice();
            Game.Open(PanelID.QCTHeroList);
        }
    }

    private void MsgBack(List<MsgData> reply)
    {
        // The bought mark comes from the player's record, not from the reply argument; an id
        // missing there counts as not bought.
        if (data is not null)
            Show(data, UserData.Player.Tower.Buff.GetValueOrDefault(data.Id));
        CheckIsClose();
    }
}

/// <summary>The sweep's twin of the buff button: its description sits apart, and the sweep panel steps aside.</summary>
public sealed class QCTSweepBuffItem(SceneObject obj, UiQCTSweepBuffBuy buffPanel) : QCTBuffItem(obj, "Item/ShuoMing")
{
    /// <summary>
    /// The base version would do nothing here, because this constructor path leaves the base's
    /// buffPanel null.
    /// </summary>
    protected override void CheckIsClose() => buffPanel.CheckIsClose();

    protected override void HideForHeroChoice() => Game.Close(PanelID.QCTSaoDang);
}

/// <summary>The heroes still standing in the run, one of whom takes the chosen one-hero buff.</summary>
[Panel(PanelID.QCTHeroList, "UiQianCengTa/SelectHero", "UiQianCengTa/SelectHeroItem")]
public sealed class UiQCTSelectHeroPanel : PanelBase
{
    /// <summary>
    /// The list drags only above this count: six rows stay still, seven scroll.
    /// </summary>
    private const int DragsFrom = 6;

    private ScrollView view => field ??= Child<ScrollView>("ScrollView");

    /// <summary>The list's drag area: the scroll view drags its own content, so turning it off stops the drag.</summary>
    private ScrollView dragView => view;
    private SceneObject grid => field ??= Child("ScrollView/Grid");
    private SceneObject item => field ??= Template("SelectHeroItem");
    private readonly List<QCTHeroListItem> items = [];

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        _ = view;
        _ = item;
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(view.Owner);
        CreateList();
    }

    public void CreateList()
    {
        var heroes = DataManager.getQCTdata().getBuffListData();
        // Rows are reused: going from 3 heroes to 5 copies two more, and going back to 3 removes
        // two from the front. The counts then match, so Zip gives each hero a row. A row closes
        // this panel when its purchase is done.
        while (items.Count < heroes.Count)
            items.Add(new QCTHeroListItem(item.Copy(grid), OnCloseBtnClick));
        while (items.Count > heroes.Count)
        {
            items[0].DesThis();
            items.RemoveAt(0);
        }
        var drags = items.Count > DragsFrom;
        dragView.Enabled = drags;
        foreach (var (row, hero) in items.Zip(heroes))
            row.UpdateShow(hero, drags);
        view.ResetPosition();
        grid.Get<Grid>()?.Reposition();
    }
}

/// <summary>A hero who may take a one-hero buff, with his health and energy in the run.</summary>
public sealed class QCTHeroListItem
{
    private const int EnergyFull = 1017;
    private const int HealthFull = 1018;
    private const float NearlyFull = 0.98f;
    private const float FullEnergy = 1000;

    private readonly SceneObject obj;
    private readonly UIGrid1Item cell;
    private readonly ProgressBar hp;
    private readonly ProgressBar mp;
    private readonly Label name;
    private readonly Action backDo;
    private Card? data;
    /// <summary>
    /// False from the sending of a purchase until the next UpdateShow, so a second click cannot buy
    /// again.
    /// </summary>
    private bool IsCanClick = true;

    public QCTHeroListItem(SceneObject go, Action backDo)
    {
        (obj, this.backDo) = (go, backDo);
        cell = go.Require<UIGrid1Item>("UiGrid1Item");
        hp = go.Require<ProgressBar>("UiHeadItemGird/Hp");
        mp = go.Require<ProgressBar>("UiHeadItemGird/MP");
        name = go.Require<Label>("Name");
        go.Require("XuanZeiButton").OnClick(OnChoseClick);
    }

    public void UpdateShow(Card card, bool _enable)
    {
        (IsCanClick, data) = (true, card);
        cell.ResetForDrag();
        // The row's own heading names the hero, so the cell shows none under the head.
        cell.SetShow(card, isShowTuiJian: false, isShowName: false);
        name.Text = card.data.CardName;
        var tower = UserData.Player.Tower;
        var bonus = tower.CardsBuffMp.GetValueOrDefault(card.card.Id);
        // A hero with an entry shows what he has left: energy 600 with a bonus of 150 gives 0.75.
        // One without an entry shows full health and his starting energy plus the bonus.
        if (tower.CardsInfo.GetValueOrDefault(card.card.Id) is { } left)
            (hp.Value, mp.Value) = (Utils.Share(left.Hp, card.data.FinalHp), (left.Mp + bonus) / FullEnergy);
        else
            (hp.Value, mp.Value) = (1, (bonus + card.data.FinalInitEnergy) / FullEnergy);
    }

    public void DesThis() => obj.Destroy();

    private void OnChoseClick()
    {
        if (!IsCanClick || data is null || DataManager.getQCTdata().buffdata is not { } buff)
            return;
        var isEnergy = buff.Property == QCTBuffItem.Energy;
        // The bar shown decides: energy 990 is 0.99 and is refused. A hero without a CardsInfo
        // entry has health 1, so any buff but energy is refused.
        if ((isEnergy ? mp.Value : hp.Value) >= NearlyFull)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(isEnergy ? EnergyFull : HealthFull));
            return;
        }
        IsCanClick = false;
        HttpMgr.SendMsg(ReqURL.QCT_BUY_BUFF, [("id", buff.Id), ("cardid", data.card.Id)], MsgBack);
    }

    private void MsgBack(List<MsgData> reply)
    {
        var tower = UserData.Player.Tower;
        var id = data!.card.Id;
        foreach (var bought in reply.ReadAll<TowerBuff>(MsgId.ACK_TOWER_BUFF))
        {
            // Mirrors UpdateShow: an existing entry is replaced by the server's, and otherwise
            // only the energy bonus is kept. Adding an entry here would end the full-health
            // default. BuffMp overwrites the old bonus and is not added to it.
            if (tower.CardsInfo.ContainsKey(id))
                tower.CardsInfo[id] = bought.CardInfo;
            else
                tower.CardsBuffMp[id] = bought.BuffMp;
        }
        backDo();
    }
}
