namespace Lanternfall.Client;

/// <summary>
/// The sweep's three steps on one sliding strip: the rewards of the swept floors, their buffs and their boxes. It
/// opens at the step that the run has reached.
/// </summary>
[Panel(PanelID.QCTSaoDang, "UiQianCengTa/UiQianCengTaWanCheng", "UiBagItem")]
public sealed class UiQianCengTaSaoDangPanel : PanelBase
{
    private const float SlideSeconds = 0.4f;
    private static readonly float[] pos = [1500, 0, -1500];

    private SceneObject Container => field ??= Child("Container");

    /// <summary>The container's slide from one step to the next.</summary>
    private Tween? tweener;
    private UiCommon[] commons =>
        field ??= [
            Child<UiQCTOneKeySweepReward>("Container/JiangLi"),
            Child<UiQCTSweepBuffBuy>("Container/Buff"),
            Child<UiQCTBoxBuyPanel>("Container/BaoXiangTip"),
        ];

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        _ = commons;
    }

    /// <summary>
    /// The sweep stands in the tower's place, so Back leaves the tower as the tower's own Back does. The sweep waits at
    /// its step, which opens again when the tower is entered.
    /// </summary>
    public override void OnCloseBtnClick()
    {
        Hide();
        Game.Ins.ResumeEntry(PanelID.QianCengTaPanel);
        PanelManage.Get<UiQianCengTaPanel>().OnCloseBtnClick();
    }

    protected override void onShow()
    {
        base.onShow();
        ResetPos(DataManager.getQCTdata().sweepIndex);
    }

    public void ResetPos(int index)
    {
        tweener?.Stop();
        Container.Place(new(pos[index], 0));
        foreach (var (i, step) in commons.Index())
            if (i == index)
                step.Show();
            else
                step.Hide();
    }

    /// <summary>Shows the next step and slides to it, hiding this one when the slide ends.</summary>
    public void ResetTweener(int index)
    {
        commons[index + 1].Show();
        var (from, to) = (pos[index], pos[index + 1]);
        tweener?.Stop();
        tweener = Tween
            .Value(this, 0, 1, SlideSeconds, t => Container.Place(new(from + (to - from) * t, 0)))
            .Then(() => commons[index].Hide());
    }
}

/// <summary>The sweep's first step: what the swept floors gave.</summary>
public sealed class UiQCTOneKeySweepReward : UiCommon
{
    private const int Draggable = 25;

    private const int PerLine = 7;
    private const float CellWidth = 112;
    private const float RowHeight = 130;

    /// <summary>The room in the list above its first row and below its last.</summary>
    private const float ListMargin = 10;

    private SceneObject grid => field ??= Child("ScrollView/Grid");
    private ScrollView view => field ??= Child<ScrollView>("ScrollView");
    private Widget frame => field ??= Child<Widget>("Frame");
    private SceneObject ribbon => field ??= Child("Ribbon");
    private SceneObject nextBtn => field ??= Child("NextButton");

    /// <summary>The sizes of the frame and the list, and where the grid, the ribbon and the button sit, as the template has them.</summary>
    private (Vector2 Frame, Vector2 List, float Grid, float Ribbon, float Next)? fullSize;

    protected override void Init() => nextBtn.OnClick(OnNextBtn);

    public override void UpdateUi()
    {
        GameUIManager.me.SetUIPanelDepth(view.Owner);
        var rewards = DataManager.getQCTdata().sweepRewards;
        FitToCells(rewards.Count);
        grid.Fill(PanelTools.Template(BagItem.TemplateName), rewards, (BagItem cell, Item item) => cell.InitShow(item));
        view.Enabled = rewards.Count >= Draggable;
        view.ResetPosition();
    }

    /// <summary>
    /// A few rewards shrink the frame and the list to them, about the same middle, the ribbon on the frame's top and the
    /// button under its foot; more rows than the list holds scroll in the whole frame.
    /// </summary>
    private void FitToCells(int cells)
    {
        var list = view.Panel;
        var full = fullSize ??= (
            new(frame.Width, frame.Height),
            new(list.Width, list.Height),
            grid.LocalPosition.Y,
            ribbon.LocalPosition.Y,
            nextBtn.LocalPosition.Y
        );
        var (columns, rows) = (Math.Clamp(cells, 1, PerLine), Math.Max(1, (cells + PerLine - 1) / PerLine));
        var needed = new Vector2(columns * CellWidth, rows * RowHeight) + new Vector2(2 * ListMargin);
        var cut = Vector2.Max(Vector2.Zero, full.List - needed);
        (frame.Width, frame.Height) = (full.Frame.X - cut.X, full.Frame.Y - cut.Y);
        (list.Width, list.Height) = (full.List.X - cut.X, full.List.Y - cut.Y);
        var shrink = cut.Y;
        grid.LocalPosition = grid.LocalPosition with { Y = full.Grid - shrink / 2 };
        ribbon.LocalPosition = ribbon.LocalPosition with { Y = full.Ribbon - shrink / 2 };
        nextBtn.LocalPosition = nextBtn.LocalPosition with { Y = full.Next + shrink / 2 };
        UiLayout.Apply(Owner);
    }

    public override void Hide()
    {
        base.Hide();
        grid.Clear();
    }

    private void OnNextBtn()
    {
        var tower = DataManager.getQCTdata();
        tower.sweepIndex = 0;
        PanelManage.Get<UiQianCengTaSaoDangPanel>().ResetTweener(0);
        tower.sweepIndex = 1;
    }
}

/// <summary>The sweep's second step: a set of buffs for every three swept floors, one set at a time.</summary>
public sealed class UiQCTSweepBuffBuy : UiCommon
{
    private const int SetsLeft = 1075;
    private const int NextSet = 1019;
    private const int Finish = 1020;

    private Label leftStars => field ??= Child<Label>("LeftStars");
    private Label btnName => field ??= Child<Label>("Btn/Label");
    private Label lblLeftBuff => field ??= Child<Label>("LeftBuff");
    private QCTSweepBuffItem[] buffBtns =>
        field ??= [.. Enumerable.Range(1, 3).Select(i => new QCTSweepBuffItem(Child($"Button{i}"), this))];

    private static Tower Tower => UserData.Player.Tower;

    protected override void Init()
    {
        Child("Btn").OnClick(OnOverClick);
        _ = buffBtns;
    }

    public override void UpdateUi() => UpdateShow();

    public void UpdateShow()
    {
        lblLeftBuff.Text = StringManager.Format(SetsLeft, Tower.SweepBuffMax - Tower.SweepBuffIndex);
        btnName.Text = StringManager.GetById(Tower.SweepBuffIndex < Tower.SweepBuffMax ? NextSet : Finish);
        CheckIsClose();
        QCTBuffItem.ShowOffer(buffBtns);
    }

    public void CheckIsClose() => leftStars.Text = $"{Tower.OneceGetStar - Tower.ConsumStar}";

    private void OnOverClick()
    {
        var isLast = Tower.SweepBuffIndex >= Tower.SweepBuffMax;
        HttpMgr.SendMsg(ReqURL.TOWER_SWEEP_BUFF, [("mode", isLast ? 1 : 0)], isLast ? BackDo1 : _ => UpdateShow());
    }

    private void BackDo1(List<MsgData> reply)
    {
        var tower = DataManager.getQCTdata();
        tower.sweepIndex = 1;
        PanelManage.Get<UiQianCengTaSaoDangPanel>().ResetTweener(1);
        tower.sweepIndex = 2;
    }
}

/// <summary>The sweep's third step: a box for every five swept floors, opened for diamonds one by one or all at once.</summary>
public sealed class UiQCTBoxBuyPanel : UiCommon
{
    private const int Draggable = 19;
    private const int OpenTimes = 10141;
    private const int MostOpenings = 10;
    private static readonly int[] Batches = [1, 2, 5, 10];

    private SceneObject grid => field ??= Child("ScrollView/Grid");
    private ScrollView view => field ??= Child<ScrollView>("ScrollView");
    private SceneObject objJiaGe => field ??= Child("JiaGe");
    private SceneObject objMaxLabel => field ??= Child("MaxLabel");
    private SceneObject overObj => field ??= Child("Over");
    private SceneObject openOne => field ??= Child("Open1");
    private SceneObject openTwo => field ??= Child("Open2");
    private SceneObject openFive => field ??= Child("Open5");
    private SceneObject openTen => field ??= Child("Open10");
    private Label oneLabel => field ??= Child<Label>("Open1/Price");
    private Label twoLabel => field ??= Child<Label>("Open2/Price");
    private Label fiveLabel => field ??= Child<Label>("Open5/Price");
    private Label tenLabel => field ??= Child<Label>("Open10/Price");

    /// <summary>The batch buttons, in the order of <see cref="Batches"/>.</summary>
    private SceneObject[] openButtons => [openOne, openTwo, openFive, openTen];

    /// <summary>The price labels, in the order of <see cref="Batches"/>.</summary>
    private Label[] priceLabels => [oneLabel, twoLabel, fiveLabel, tenLabel];
    private SceneObject itemObj => field ??= Child("BoxTemplate");
    private Widget frame => field ??= Child<Widget>("Frame");
    private readonly List<BoxItem> boxItems = [];

    private const float BoxWidth = 200;

    /// <summary>The room in the strip before the first box and after the last.</summary>
    private const float StripMargin = 10;

    /// <summary>The widths of the frame and the strip, and where the first box sits, as the template has them.</summary>
    private (float Frame, float Strip, float Grid)? fullSize;

    protected override void Init()
    {
        overObj.OnClick(OnOverClick);
        foreach (var button in openButtons)
            button.OnClick(OnOpenBoxClick);
        itemObj.Active = false;
        _ = priceLabels;
    }

    public override void UpdateUi()
    {
        GameUIManager.me.SetUIPanelDepth(view.Owner);
        grid.Clear();
        boxItems.Clear();
        var h = UserData.Player.Tower.HardProgress;
        FitToBoxes(h / QianCengTaData.BoxEvery);
        foreach (var i in Enumerable.Range(1, h / QianCengTaData.BoxEvery))
        {
            var copy = itemObj.Copy(grid);
            copy.Active = true;
            PanelManage.me.ChangePrebText(copy);
            BoxItem box = new(copy, i, UpdateUseDiamond);
            box.UpdateUi();
            boxItems.Add(box);
        }
        view.Enabled = h > Draggable;
        grid.Get<Grid>()?.Reposition();
        view.ResetPosition();
        UpdateUseDiamond();
    }

    public override void Hide()
    {
        base.Hide();
        grid.Clear();
    }

    /// <summary>
    /// A few boxes narrow the frame and the strip to them, the boxes in the middle; more than the strip holds scroll
    /// in the whole frame.
    /// </summary>
    private void FitToBoxes(int boxes)
    {
        var strip = view.Panel;
        var full = fullSize ??= (frame.Width, strip.Width, grid.LocalPosition.X);
        var shrink = Math.Max(0, full.Strip - (Math.Max(1, boxes) * BoxWidth + 2 * StripMargin));
        (frame.Width, strip.Width) = (full.Frame - shrink, full.Strip - shrink);
        grid.LocalPosition = grid.LocalPosition with { X = full.Grid + shrink / 2 };
        UiLayout.Apply(Owner);
    }

    public void UpdateUseDiamond()
    {
        var prices = Batches.Select(getNeedDiamond).ToArray();
        foreach (var (label, price) in priceLabels.Zip(prices))
            label.Text = $"{price}";
        // A batch opens a box only up to its tenth opening: each button says how many openings it buys the box with
        // the most room, so that a price for fewer does not read as a cheaper ten.
        foreach (var (button, batch) in openButtons.Zip(Batches))
            button.Require<Label>("Label").Text = StringManager.Format(OpenTimes, Openings(batch));
        var isSoldOut = prices.All(price => price == 0);
        (objJiaGe.Active, objMaxLabel.Active) = (!isSoldOut, isSoldOut);
    }

    /// <summary>The openings that a batch gives the box with the most room; the batch itself once none has room.</summary>
    private int Openings(int batch) =>
        boxItems.Select(box => Math.Clamp(MostOpenings - box.diamondTimes, 0, batch)).DefaultIfEmpty(0).Max()
            is > 0
                and var openings
            ? openings
            : batch;

    /// <summary>The price of opening every box so many more times; a box opens at most ten times.</summary>
    public int getNeedDiamond(int buyTimes) =>
        boxItems.Sum(box =>
            Enumerable
                .Range(0, buyTimes)
                .Where(k => k + box.diamondTimes < MostOpenings)
                .Sum(k => TowerPrices.Of(k + box.diamondTimes))
        );

    /// <summary>Opens every box once, or as often as the button says.</summary>
    private void OnOpenBoxClick(SceneObject go)
    {
        int batch =
            go == openTen ? 10
            : go == openFive ? 5
            : go == openTwo ? 2
            : 1;
        HttpMgr.SendMsg(ReqURL.TOWER_SWEEP_BOX, [("num", batch), ("mode", 1)], MsgBack);
    }

    private void MsgBack(List<MsgData> reply)
    {
        UpdateUi();
        boxItems.ForEach(box => box.UpdateBoxIcon(true));
        UpdateUseDiamond();
        DataManager.getQCTdata().OnRewardFinish(reply);
        addDelegate();
    }

    /// <summary>Closes the opened boxes again once the reward pop-up is closed.</summary>
    private void addDelegate() => PanelManage.Get<UIMailReward>().deleClick = UpdateIcon;

    private void UpdateIcon() => boxItems.ForEach(box => box.UpdateIcon());

    private void OnOverClick() => HttpMgr.SendMsg(ReqURL.TOWER_SWEEP_BOX, [("num", 0), ("mode", 2)], ClosePanel);

    private void ClosePanel(List<MsgData> reply)
    {
        Hide();
        Game.Close(PanelID.QCTSaoDang);
        Game.Ins.BackJumpInitNull();
        DataManager.getQCTdata().stateIndex = QianCengTaData.ClimbAfterBox;
        Game.Open(PanelID.QianCengTaPanel);
    }
}

/// <summary>One swept box: the floors it stands for and how often it has been opened.</summary>
public sealed class BoxItem
{
    private readonly Label progress;
    private readonly Sprite icon;
    private readonly Label openTimes;
    private readonly int index;
    private readonly Action backDo;

    public int diamondTimes { get; private set; }

    public BoxItem(SceneObject go, int _index, Action _backdo)
    {
        (index, backDo) = (_index, _backdo);
        progress = go.Require<Label>("Item/Title/Label");
        icon = go.Require<Sprite>("Item/WuPinTu/TuPian/Tu");
        openTimes = go.Require<Label>("Item/WuPinTu/HuiFu/JiaGe");
        go.OnClick(OnBuyClick);
    }

    public void UpdateUi()
    {
        var tower = UserData.Player.Tower;
        progress.Text = $"{index * QianCengTaData.BoxEvery}F";
        diamondTimes = tower.SweepDiamondBox.GetValueOrDefault(index);
        openTimes.Text = $"{diamondTimes}/{tower.MaxBoxNum}";
        icon.SpriteName = UiQianCengTaOpenReward.Closed;
    }

    public void UpdateBoxIcon(bool isOpen) =>
        icon.SpriteName = isOpen ? UiQianCengTaOpenReward.Opened : UiQianCengTaOpenReward.Closed;

    public void UpdateIcon() => UpdateBoxIcon(false);

    private void OnBuyClick()
    {
        Game.Ins.BackJumpInitNull();
        DataManager.getQCTdata().sweepBoxIndex = index;
        Game.Open<UiSweepOpenBoxPanel>().updateSingleBtn = UpdateNeedDia;
    }

    private void UpdateNeedDia()
    {
        UpdateUi();
        backDo();
    }
}

/// <summary>The offer to open one swept box once more, for diamonds.</summary>
[Panel(PanelID.QCTSweepBuyBox, "UiQianCengTa/UiBaoXiang")]
public sealed class UiSweepOpenBoxPanel : PanelBase
{
    private Label needDiamond => field ??= Child<Label>("Diamond/JiaGe");
    private Label labelCount => field ??= Child<Label>("OpenCount/OpenCount");
    private Sprite icon => field ??= Child<Sprite>("BaoXiang/BaoXiangWuPin");

    /// <summary>The box row's redraw, after each opening.</summary>
    public Action? updateSingleBtn { get; set; }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("QuXiao");
        Child("KaiQi").OnClick(OnOpenClick);
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateShow();
        icon.SpriteName = UiQianCengTaOpenReward.Closed;
    }

    public int getTimes() =>
        UserData.Player.Tower.SweepDiamondBox.GetValueOrDefault(DataManager.getQCTdata().sweepBoxIndex);

    /// <summary>The price of a paid opening after this many.</summary>
    public static int getNeedDiamond(int times) => TowerPrices.Of(times);

    public void UpdateShow()
    {
        var times = getTimes();
        needDiamond.Text = $"{getNeedDiamond(times)}";
        labelCount.Text = $"{times}/{UserData.Player.Tower.MaxBoxNum}";
    }

    private void OnOpenClick()
    {
        if (!TowerPrices.Affords(needDiamond))
            return;
        var tower = DataManager.getQCTdata();
        tower.delege = () =>
        {
            icon.SpriteName = UiQianCengTaOpenReward.Opened;
            UpdateShow();
            updateSingleBtn?.Invoke();
            PanelManage.Get<UIMailReward>().deleClick = () => icon.SpriteName = UiQianCengTaOpenReward.Closed;
        };
        tower.SendForRewards(ReqURL.TOWER_SWEEP_BOX, [("num", tower.sweepBoxIndex), ("mode", 0)]);
    }
}
