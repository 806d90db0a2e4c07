/*
 * Shows three windows of the tower: the step rewards, the top list and the rules with the daily
 * reward. Each finds its widgets by path on first use and redraws in onShow from the tower data
 * that DataManager and UserData hold. The reward rows are built once in Initimp and afterwards
 * only re-sorted and moved, while the top list rebuilds its rows on each show. Claiming a step
 * reward attaches UpdatePos to the tower data's delege and sends the request; UpdatePos then sorts
 * the rows, and the rows themselves add up the claimed totals as they are placed.
 */
namespace Lanternfall.Client;

/// <summary>The step rewards: one for each best floor reached, claimable first, with the totals claimed so far.</summary>
[Panel(PanelID.QianCengTaRank, "UiQianCengTa/UiQianCengTaRankMain", "UiQianCengTa/UiQianCengTaRankItem")]
public sealed class UiQianCengTaRankPanel : PanelBase
{
    /// <summary>
    /// Must match the 280 spacing used in SetZhuangTaiAndPos, or the arrows stop between columns.
    /// </summary>
    private const int ColumnWidth = 280;
    /// <summary>
    /// The strip's x with column 0 at the left edge; column n sits at 20 - 280 * n.
    /// </summary>
    private const int StripStart = 20;
    private const float Spring = 8;
    private const int Step = 2;

    private ScrollView strip => field ??= Child<ScrollView>("ScrollViewList");
    private SceneObject grid => field ??= Child("ScrollViewList/Grid");
    private Label coinTotal => field ??= Child<Label>("ZongShouYi/Coin/Label");
    private Label diamondTotal => field ??= Child<Label>("ZongShouYi/Diamond/Label");
    private Label itemTotal => field ??= Child<Label>("ZongShouYi/Item/Label");
    private Label best => field ??= Child<Label>("ZuiGaoPaiMing");
    private SceneObject RowTemplate => field ??= Template("UiQianCengTaRankItem");
    /// <summary>
    /// Kept in display order, since UpdatePos sorts it in place and a row's index decides its
    /// position.
    /// </summary>
    private readonly List<TowerRankRewardItem> pItemList = [];

    /// <summary>The last column that the strip may start at.</summary>
    private int countIndex => Math.Max(pItemList.Count - 3, 0);

    /// <summary>
    /// Builds one row for each table entry. Rows get no position or claim state here; onShow gives
    /// them both through UpdatePos.
    /// </summary>
    protected override void Initimp()
    {
        ResourceManager.SetTexture(Child<Picture>("Bg/BgPic"), "UiTexUseCode/Mission/BgMission", "BgMission");
        m_clostBtn = Child("CloseButton");
        Child("AnchorRight/ButtonYou").OnClick(() => MoveScroll(Step));
        Child("AnchorLeft/ButtonZuo").OnClick(() => MoveScroll(-Step));
        foreach (var row in Table<Rules.Tables.TowerStepReward>.me.GetAllDataList())
        {
            var item = RowTemplate.Copy(grid).Require<TowerRankRewardItem>();
            // The data has to be set before InitItemUI, which reads it at once, and before any
            // sort, which compares rows by it.
            item._data = row;
            item.InitItemUI();
            pItemList.Add(item);
        }
    }

    protected override void onShow()
    {
        base.onShow();
        Raise(strip.Owner);
        var tower = UserData.Player.Tower;
        // The larger of the two progress values counts: with HistoryProgress 30 and OneceProgress
        // 34 the label shows 34.
        best.Text = StringManager.Format(10140, Math.Max(tower.HistoryProgress, tower.OneceProgress));
        UpdatePos();
        // Puts the strip back at its first column, where the sort has just placed the claimable
        // rows, whatever the scroll position was on the last show.
        strip.Owner.Place(new(StripStart, strip.Owner.LocalPosition.Y));
    }

    public override void OnCloseBtnClick()
    {
        Hide();
        // The tower panel's red point may be out of date after claims made here; nothing happens
        // when that panel isn't visible.
        PanelManage.Visible<UiQianCengTaPanel>()?.UpdateRedPoint();
    }

    /// <summary>Claimable rows first, then those out of reach, then the claimed, each by id; and the totals.</summary>
    public void UpdatePos()
    {
        // The order matters: the totals are reset, each claimed row adds its share in
        // SetZhuangTaiAndPos, and only then are they read into the labels. Without the reset every
        // redraw would count the claimed rows again.
        var tower = DataManager.getQCTdata();
        pItemList.StableSort(CompareForRankReward);
        tower.Resetcumulative();
        foreach (var (i, row) in pItemList.Index())
            row.SetZhuangTaiAndPos(i);
        (coinTotal.Text, diamondTotal.Text, itemTotal.Text) = (
            $"{tower.cumulativeCoin}",
            $"{tower.cumulativeDia}",
            $"{tower.cumulativeItemcount}"
        );
    }

    /// <summary>
    /// The state's own number gives the first order, lower values first, and the table id decides
    /// between rows in the same state. Both rows need their _data set.
    /// </summary>
    public static int CompareForRankReward(TowerRankRewardItem x, TowerRankRewardItem y)
    {
        var tower = DataManager.getQCTdata();
        var byState = tower.GetArenaPosRewardType(x._data!).CompareTo(tower.GetArenaPosRewardType(y._data!));
        return byState != 0 ? byState : x._data!.Id.CompareTo(y._data!.Id);
    }

    public void MoveScroll(int moveIndex)
    {
        // Works from the strip's actual position, so the arrows also continue correctly after a
        // drag.
        var x = strip.Owner.LocalPosition.X;
        // Adding half a column rounds to the nearest one. At x = -500 the offset is 520, and (520
        // + 140) / 280 gives column 2; a step of 2 then aims for column 4, at x = -1100.
        var column = ((int)(StripStart - x) + ColumnWidth / 2) / ColumnWidth;
        // Stops at both ends. countIndex is never below 0, which Clamp needs, since it throws when
        // its maximum is under its minimum.
        var target = Math.Clamp(column + moveIndex, 0, countIndex);
        strip.SpringTo(new(StripStart - ColumnWidth * target, strip.Owner.LocalPosition.Y), Spring);
    }
}

/// <summary>One step reward: the floor it needs, what it gives, and its claim button or mark.</summary>
public sealed class TowerRankRewardItem : Behaviour
{
    private const int RewardCells = 4;

    /// <summary>
    /// Set by the panel right after the row is copied; the other methods rely on it not being null.
    /// </summary>
    public Rules.Tables.TowerStepReward? _data;

    private Label labelTitle => field ??= Child<Label>("Bg/Label");
    private SceneObject objYiLingQu => field ??= Child("YiLingQu");
    private SceneObject objLingQU => field ??= Child("ButtonLingQu");
    private SceneObject RewardParent => field ??= Child("RewardParent");
    /// <summary>
    /// The cells are named from 0, UiBagItem0 to UiBagItem3.
    /// </summary>
    private BagItem[] bagitems =>
        field ??= [.. Enumerable.Range(0, RewardCells).Select(i => Child<BagItem>($"RewardParent/UiBagItem{i}"))];

    protected override void OnCreate() => objLingQU.OnClick(OnLingQuClickHandle);

    /// <summary>Diamonds, then coins, each without its name, then the items with theirs; the cells left over hide.</summary>
    public void InitItemUI()
    {
        var row = _data!;
        labelTitle.Text = $"{row.NeedStep}";
        // Entries are packed without gaps, so a reward with diamonds, no coins and two items fills
        // cells 0 to 2 and hides cell 3. Entries past the fourth are not shown.
        List<Item> entries = [];
        if (row.Diamond != 0)
            entries.Add(Utils.CurrencyItem(RewardType.Diamond, row.Diamond));
        if (row.Coin != 0)
            entries.Add(Utils.CurrencyItem(RewardType.Coin, row.Coin));
        // Zip stops at the shorter list, an id of 0 marks an unused slot, and OfType drops any
        // null item.
        entries.AddRange(
            row.Item.Zip(row.ItemCount)
                .Where(item => item.First != 0)
                .Select(item => Item.Of(item.First, item.Second, showName: true))
                .OfType<Item>()
        );
        foreach (var (i, cell) in bagitems.Index())
        {
            cell.Owner.Active = i < entries.Count;
            if (i < entries.Count)
                cell.InitShow(entries[i], true, BagItem.BagItemPanelType.Default);
        }
        RewardParent.Get<Grid>()?.Reposition();
    }

    /// <summary>
    /// Also adds a claimed row to the running totals, so call it once per row after
    /// Resetcumulative; a second call would count the row twice.
    /// </summary>
    public void SetZhuangTaiAndPos(int PosIndex)
    {
        // Index 0 lands at x = -300 and index 2 at 260.
        Owner.Place(new(PosIndex * 280 - 300, 0));
        var tower = DataManager.getQCTdata();
        var state = tower.GetArenaPosRewardType(_data!);
        objLingQU.Active = state == QianCengTaData.StepClaimable;
        objYiLingQu.Active = state == QianCengTaData.StepClaimed;
        if (state == QianCengTaData.StepClaimed)
            tower.AddcumulativeTowerStepReard(_data!);
    }

    private void OnLingQuClickHandle()
    {
        var tower = DataManager.getQCTdata();
        var panel = PanelManage.Get<UiQianCengTaRankPanel>();
        // The redraw is combined with what delege already holds, not put in its place, and is
        // attached before the request goes out.
        tower.delege = tower.delege + panel.UpdatePos;
        tower.SendForRewards(ReqURL.TOWER_STEP, [("id", _data!.Id)]);
    }
}

/// <summary>The tower's top list, and the keeper's own place on it.</summary>
[Panel(PanelID.QCTTop, "UiQianCengTa/UiQianCengTaRanking", "UiQianCengTa/UiQianCengTaRankingItem")]
public sealed class UiQCTTopPanel : PanelBase
{
    private const int OwnPlace = 1041;
    private const int NotListed = 877;
    private const int DragsFrom = 3;

    private ScrollView view => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject grid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private Label own => field ??= Child<Label>("MingCiMe/ZhanLi");
    private SceneObject RowTemplate => field ??= Template("UiQianCengTaRankingItem");

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        // Reading the property fetches and caches the row template during setup.
        _ = RowTemplate;
    }

    /// <summary>The rows of an earlier show go first, so that none is listed twice.</summary>
    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(view.Owner);
        grid.Clear();
        // Null entries are dropped before sorting, because both the comparer and the search below
        // read the entries.
        var entries = DataManager
            .getQCTdata()
            .topData.Where(entry => entry is not null)
            .Order(Comparer<TowerTopData>.Create(Utils.CompareByTowerTopData))
            .ToList();
        foreach (var (k, entry) in entries.Index())
        {
            var row = new TowerTopItem();
            row.Init(RowTemplate.Copy(grid));
            row.UpdateShow(entry, k + 1);
        }
        // The own place comes from the sorted list, so it agrees with the numbers on the rows.
        // FindIndex gives -1 when the player isn't listed, and index 0 is shown as place 1.
        var place = entries.FindIndex(entry => entry.Pid == UserData.Player.User.Pid);
        own.Text = place >= 0 ? StringManager.Format(OwnPlace, place + 1) : StringManager.GetById(NotListed);
        // Three rows or fewer can't be dragged.
        view.Enabled = entries.Count > DragsFrom;
        grid.Get<Grid>()?.Reposition();
        view.ResetPosition();
    }

    public override void OnCloseBtnClick()
    {
        grid.Clear();
        Hide();
    }
}

/// <summary>A keeper on the tower's top list.</summary>
public sealed class TowerTopItem
{
    private const int TopMedals = 3;
    private const int HeadBase = 10000000;

    private Sprite numge = null!;
    private Sprite numshi = null!;
    private Sprite num = null!;
    private Sprite icon = null!;
    private Sprite kuang = null!;
    private Label name = null!;
    private Label labourName = null!;
    private Label fp = null!;
    private Label jifen = null!;
    private Label star = null!;
    private SceneObject numPar = null!;

    /// <summary>
    /// Must run before UpdateShow, which uses the widgets found here.
    /// </summary>
    public void Init(SceneObject obj)
    {
        numPar = obj.Require("MingCi/GameObject");
        num = obj.Require<Sprite>("MingCi/Num2");
        numshi = obj.Require<Sprite>("MingCi/GameObject/Num");
        numge = obj.Require<Sprite>("MingCi/GameObject/Num1");
        icon = obj.Require<Sprite>("TouXiangXinXi/TouXiang");
        kuang = obj.Require<Sprite>("TouXiangXinXi/TouXiangKuang");
        name = obj.Require<Label>("TouXiangXinXi/MingZi");
        labourName = obj.Require<Label>("TouXiangXinXi/GongHui");
        fp = obj.Require<Label>("TouXiangXinXi/ZhanDouLi/ZhanLi");
        jifen = obj.Require<Label>("XinXi/JiFen");
        star = obj.Require<Label>("XinXi/XingShu");
    }

    /// <summary>
    /// The index is the place counted from 1, not the list index.
    /// </summary>
    public void UpdateShow(TowerTopData data, int index)
    {
        var isMedal = index <= TopMedals;
        (num.Owner.Active, numPar.Active) = (isMedal, !isMedal);
        // Places 1 to 3 use one medal sprite, such as num/02. Later places use a units and a tens
        // digit: 47 gives num_7 and num_4, and 7 gives a leading num_0.
        if (isMedal)
            num.SpriteName = "num/0" + index;
        else
            (numge.SpriteName, numshi.SpriteName) = ($"num/num_{index % 10}", $"num/num_{index / 10}");
        (labourName.Text, jifen.Text, fp.Text) = (
            data.LabourName,
            $"{data.Progress}",
            UserData.me.getPowerStr(data.FP)
        );
        (name.Text, star.Text) = (data.Nick, $"{data.Star}");
        // Heads from 10000000 up are reduced to the card id in their lower digits: 10000123
        // becomes 123. If the card table has no such row, the icon keeps its present sprite.
        var head = data.Head > HeadBase - 1 ? data.Head % HeadBase : data.Head;
        if (Table<CardTableData>.me.GetById(head) is { } row)
            ParameterDef.SetHeadAtlasAndIcon(icon, UiCardData.me.GetCardIconName(row.Id, row.Card2DFigure));
        kuang.SpriteName = "Team/Frame100" + data.Frame;
    }
}

/// <summary>The tower's rules, the keeper's rank and the daily reward of its bracket.</summary>
[Panel(PanelID.QCTRule, "UiQianCengTa/UiQianCengTaRule")]
public sealed class UiQCTRolePanel : PanelBase
{
    private const int Ranked = 1028;
    private const int Unranked = 1029;
    /// <summary>
    /// An unranked player is looked up under this number, so only a bracket whose LevelBottom
    /// reaches it can match.
    /// </summary>
    private const int UnrankedBracket = 99999;
    private const int Cells = 4;

    private ScrollView view => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private Label des => field ??= Child<Label>("PaiMingJiangLi");
    private BagItem[] items =>
        field ??= [.. Enumerable.Range(1, Cells).Select(n => Child<BagItem>($"Item{n}/UiBagItem"))];
    private Label[] itemNum => field ??= [.. Enumerable.Range(1, Cells).Select(n => Child<Label>($"Item{n}/Num"))];

    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(view.Owner);
        var tower = DataManager.getQCTdata();
        if (tower.mIndex == QianCengTaData.None)
        {
            tower.mIndex = UnrankedBracket;
            des.Text = StringManager.GetById(Unranked);
        }
        else
            des.Text = StringManager.Format(Ranked, tower.mIndex);
        // Both ends of a bracket count, LevelTop being the smaller number, and the first match
        // wins. With no match the cells are left as they are.
        if (
            Table<TowerReward>
                .me.GetAllDataList()
                .FirstOrDefault(row => row.LevelTop <= tower.mIndex && tower.mIndex <= row.LevelBottom) is
            { } bracket
        )
            UpdateShow(bracket);
    }

    public override void OnCloseBtnClick() => Hide();

    /// <summary>The bracket's coins in the first cell, then up to three of its items; a cell without one is hidden.</summary>
    public void UpdateShow(TowerReward row)
    {
        Show(0, Utils.CurrencyItem(RewardType.Coin, row.Coin), row.Coin);
        for (var k = 0; k < Cells - 1; k++)
        {
            // Past the end of a list ElementAtOrDefault gives 0, which is treated as an empty
            // slot, so short reward lists only hide cells.
            var id = row.Item.ElementAtOrDefault(k);
            var count = row.ItemCount.ElementAtOrDefault(k);
            Show(k + 1, id == 0 ? null : Item.Of(id, count), count);
        }
    }

    private void Show(int cell, Item? item, int count)
    {
        // Switches the parent, which holds both the icon and the count label, so an empty cell
        // leaves no stray number.
        items[cell].Owner.Parent!.Active = item is not null;
        if (item is null)
            return;
        // The item's own count is turned off because the separate label below shows it.
        items[cell].ShowWithTips(item, showCount: false);
        itemNum[cell].Text = $"X{count}";
    }
}
