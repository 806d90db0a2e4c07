/*
 * Runs the trials panel on two levels: the page cards, and a copied detail view holding the stages
 * of the page opened. Initimp dresses the cards and wires their pictures to OnClickHandle, which
 * makes or reuses the page's detail view, wires its difficulty buttons and passes on to
 * OnSelectLevelHandle; that sets m_selectLevel and has updateDetailView redraw the four stage
 * rows. From a row, OnSelectPassHandle leaves for the stage panel and OnSaoDangHandle sweeps on
 * the spot. m_Index and m_selectLevel decide which stage ids the rows stand for, and
 * m_refreshTimes is the count that fights and sweeps are checked against.
 */
using Lanternfall.Client.SLG;
using EventArgs = Lanternfall.Client.SLG.EventArgs;

namespace Lanternfall.Client;

/// <summary>
/// The trials: three pages of one boss each, every page at three difficulties of four stages, and one count of
/// attempts a day that all of them share. A stage is fought through the stage panel; a won one can be swept.
/// </summary>
[Panel(
    PanelID.ActivityTrialPanel,
    "UiActivity/UiYongZheShiLianMain",
    "UiActivity/UiShiLianItem1",
    "UiActivity/UiShiLianItem2",
    "UiActivity/UiShiLianItem3"
)]
public sealed class UIActivityTrial : PanelBase, IExplainedByTheGuide
{
    public const int Pages = 3;
    public const int Difficulties = 3;
    public const int StagesPerDifficulty = 4;
    /// <summary>
    /// The first page's first stage, 60000 + 100 + 10 + 1, which is also what StageOf(1, 1, 1)
    /// gives.
    /// </summary>
    private const int FirstStage = 60111;
    /// <summary>
    /// The base of the stage ids and also the key under which used attempts are counted, so
    /// changing it moves both.
    /// </summary>
    private const int Group = 60000;
    private const int PageStep = 100;
    private const int Kind = 6;

    /// <summary>The stamina that the page's label names for every stage.</summary>
    private const int StaminaShown = 6;

    private const int AtLevel = 62;
    private const int StaminaCost = 70;
    private const int AttemptsLeft = 71;
    private const int NoneLeft = 75;
    private const int SweepNeedsVipAtAll = 331;
    private const int NotReached = 457;
    private const int Enter = 711;
    private const int OpensAtLevel = 716;
    private const int LockedAtLevel = 717;
    private const int OpensAt = 718;
    private const float TipSeconds = 2;
    private const float PreviewScale = 0.8f;
    private const int PreviewDepth = 300;

    /// <summary>The team levels at which the normal, hard and nightmare difficulties open.</summary>
    public static readonly int[] Openlevels = [20, 40, 60];

    /// <summary>
    /// String ids of the difficulty names. This list, Openlevels and SelectLevelNames are read with
    /// the same index from 0, so they must keep the same order and length.
    /// </summary>
    private static readonly int[] OpenlevelNames = [713, 714, 715];
    private static readonly string[] SelectLevelNames = ["PuTong", "KunNan", "ENeng"];
    private static readonly string[] m_sListNames = ["ShiLian1", "ShiLian2", "ShiLian3"];

    /// <summary>The boxes that each page shows as its rewards.</summary>
    private static readonly int[][] m_arr =
    [
        [10012, 10013, 10014],
        [9001, 9002, 9003],
        [9001, 9002, 9003],
    ];

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color RedRim = new(0.18f, 0, 0);
    private static readonly Color Green = new(0.35f, 1, 0.2f);
    private static readonly Color GreenRim = new(0.02f, 0.02f, 0.06f);

    /// <summary>A difficulty's name: dark on the lit gold of the chosen one, pale on the dark of the others.</summary>
    private static readonly Color ChosenText = Color.FromRgb(0x5A2A10);
    private static readonly Color OtherText = Color.FromRgb(0xD0CCF5);

    /// <summary>
    /// These lookups run at the first read and are then kept. The arrays follow m_sListNames, so
    /// they are indexed by page from 0.
    /// </summary>
    private Label m_refreshTime => field ??= Child<Label>("CiShu");
    private Picture m_tex => field ??= Child<Picture>("BgDiTu");
    private SceneObject[] PageRoots => field ??= [.. m_sListNames.Select(page => Child(page))];
    private SceneObject[] m_MainViews => field ??= [.. m_sListNames.Select(page => Child(page + "/YiJi"))];
    private Label[] kaiqiLevel => field ??= [.. m_sListNames.Select(page => Child<Label>(page + "/YiJi/KaiQiShiJian"))];
    private Sprite[] m_WenZi => field ??= [.. m_sListNames.Select(page => Child<Sprite>(page + "/WenZi"))];
    private Sprite[] m_Bg => field ??= [.. m_sListNames.Select(page => Child<Sprite>(page + "/Bg"))];
    private Picture[] Pictures => field ??= [.. m_sListNames.Select(page => Child<Picture>(page + "/YiJi/Tu"))];
    private SceneObject[] Previews => field ??= [.. m_sListNames.Select(page => Child(page + "/YiJi/Rewards"))];
    private SceneObject[] m_itemPrefab =>
        field ??= [.. Enumerable.Range(1, Pages).Select(page => Template($"UiShiLianItem{page}"))];

    /// <summary>
    /// The guide's first word here speaks of the bosses: the three cards, and on each its title, its boss's name, the
    /// level that opens it and its rewards, which she leaves in sight before the rest of a card.
    /// </summary>
    public IReadOnlyList<SceneObject> Explained =>
        [
            .. Enumerable
                .Range(0, Pages)
                .SelectMany(page =>
                    new[] { PageRoots[page], m_WenZi[page].Owner, kaiqiLevel[page].Owner }
                        .Append(m_MainViews[page].Require("Boss"))
                        .Concat(Previews[page].Children)
                ),
        ];

    /// <summary>
    /// One slot for each page, null until that page is first opened; the copy is then kept and only
    /// shown or hidden.
    /// </summary>
    private readonly SceneObject?[] m_Details = new SceneObject?[Pages];
    private SceneObject[] SelectLevel = [];

    public int m_Index { get; private set; }
    public int m_refreshTimes { get; private set; }

    /// <summary>The chosen difficulty, from 1.</summary>
    public int m_selectLevel { get; private set; } = 1;

    /// <summary>The stage of the last sweep asked for.</summary>
    public int currentId { get; private set; }

    private static Player Player => UserData.Player;
    private static UiActivityData Selection => DataManager.getActivityData();

    /// <summary>The stage of a page, difficulty and number, each from 1.</summary>
    public static int StageOf(int page, int difficulty, int stage) => Group + PageStep * page + 10 * difficulty + stage;

    /// <summary>
    /// Counts the page from 0, unlike StageOf: page 2 reads stage 60111 + 200 = 60311, which is
    /// StageOf(3, 1, 1). The level of a page's first stage is thus the level of the page.
    /// </summary>
    public static int GetOpenLevelById(int page) =>
        Table<InstanceData>.me.Require(FirstStage + PageStep * page).NeedLevel;

    public static int GetAllCountById(int page) =>
        Table<InstanceData>.me.Require(FirstStage + PageStep * page).DailyTimes;

    /// <summary>
    /// The day's allowance plus the extra attempts, less those used. Page 0 can stand for all pages
    /// because used attempts are counted under Group alone: with 5 allowed, 2 extra and 3 used, 4
    /// are left.
    /// </summary>
    public static int AttemptsToday() =>
        GetAllCountById(0) + UserData.me.GetRelationExtTimes(Kind) - UserData.me.GetRelationRefTimes(Group);

    public static bool isOpen(int page) => Player.TeamLevel >= GetOpenLevelById(page);

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        PanelTools.SetTexture(m_tex, "UiTexUseCode/Trial2/BgTrial");
        foreach (var page in Enumerable.Range(0, Pages))
        {
            kaiqiLevel[page].Text = StringManager.Format(OpensAt, GetOpenLevelById(page));
            InitItemView(page);
            _ = new TrianBtn(Pictures[page].Owner, page, OnClickHandle);
            _ = m_WenZi[page];
            _ = m_Bg[page];
        }
        Child<Label>("TiLiXiaoHao").Text = StringManager.GetById(StaminaCost) + StaminaShown;
        _ = m_itemPrefab;
    }

    /// <summary>
    /// Renews the attempts, the locks and, if the current page's view has been made, its rows. It
    /// leaves that view shown or hidden as it was.
    /// </summary>
    protected override void onShow()
    {
        base.onShow();
        GuideManager.me.ActivityTextTips();
        UiInstanceDesc.UpdateExtDrop();
        UpdateRefTimes();
        foreach (var page in Enumerable.Range(0, Pages))
            UpdateIsOpenUi(page);
        if (m_Details[m_Index] is { } detail)
            updateDetailView(detail);
        Selection.mFirstIndex = m_Index + 1;
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        DataManager.getGainData().ReopenIfWaiting();
    }

    public void UpdateRefTimes()
    {
        m_refreshTimes = AttemptsToday();
        m_refreshTime.Text = StringManager.GetById(AttemptsLeft) + m_refreshTimes;
    }

    /// <summary>What the stage panel writes after a sweep from its own screen.</summary>
    public void ShowAttempts(int left, bool isOut)
    {
        m_refreshTime.Text = StringManager.GetById(AttemptsLeft) + left;
        if (isOut)
            m_refreshTimes = 0;
    }

    /// <summary>Opens a page at a difficulty from 0, or at the highest open one for <see cref="TrianBtn.NoStage"/>.</summary>
    public void OnClickHandle(int id, int b)
    {
        // A locked page ends here, before m_Index or the selection moves, so the page in use stays
        // as it was.
        if (!isOpen(id))
        {
            PanelManage.me.ShowCommonTips(StringManager.Format(LockedAtLevel, GetOpenLevelById(id)));
            return;
        }
        (m_Index, Selection.mFirstIndex) = (id, id + 1);
        // The copy is made at the first visit only. SelectLevel must be refilled on each visit,
        // since the buttons belong to this page's view and OnSelectLevelHandle works on whatever
        // the field holds.
        var detail = m_Details[id] ??= MakeDetail(id);
        SelectLevel = [.. SelectLevelNames.Select(name => detail.Require("Select/" + name))];
        foreach (var (j, selector) in SelectLevel.Index())
            _ = new TrialBtnType(selector, j, OnSelectLevelHandle);
        detail.Active = true;
        ShowCards(false);

        // With no difficulty given, the loop names each button, adds the opening level to the
        // locked ones and leaves b at the last one open. Team level 45 against 20, 40 and 60
        // passes at j = 1 and is locked at j = 2, so b ends at 1 and m_selectLevel becomes 2.
        if (b == TrianBtn.NoStage)
        {
            b = 0;
            foreach (var (j, selector) in SelectLevel.Index())
            {
                var name = StringManager.GetById(OpenlevelNames[j]);
                var isLocked = Player.TeamLevel < Openlevels[j];
                selector.Require<Label>("Label2").Text = isLocked
                    ? $"{name}({Openlevels[j]}{StringManager.GetById(OpensAtLevel)}"
                    : name;
                if (isLocked || j == 0)
                    continue;
                selector.Require("KaiQiDengJi").Active = false;
                b = j;
            }
        }
        // Takes the same path as a tap on a difficulty, which marks the button and draws the rows.
        // It needs m_Index, SelectLevel and the page's slot in m_Details set first.
        OnSelectLevelHandle(b);
    }

    public void OnSelectLevelHandle(int index)
    {
        if (Player.TeamLevel < Openlevels[index])
        {
            GameData.ShowTips(StringManager.Format(LockedAtLevel, Openlevels[index]), TipSeconds);
            return;
        }
        m_selectLevel = index + 1;
        foreach (var (j, selector) in SelectLevel.Index())
        {
            selector.Require("WeiXuanZhong").Active = j != index;
            selector.Require("XuanZhong").Active = j == index;
            selector.Require<Label>("Label2").Color = j == index ? ChosenText : OtherText;
        }
        if (m_Details[m_Index] is { } detail)
            updateDetailView(detail);
    }

    /// <summary>
    /// Starts a fight from a stage row; index is the stage's number from 1. The second page
    /// (m_Index 1), difficulty 2 and stage 3 give the id 60000 + 200 + 20 + 3 = 60223.
    /// </summary>
    public void OnSelectPassHandle(int index)
    {
        var id = StageOf(m_Index + 1, m_selectLevel, index);
        var stage = Table<InstanceData>.me.Require(id);
        if (Player.TeamLevel < stage.NeedLevel)
        {
            GameData.ShowTips(StringManager.Format(LockedAtLevel, stage.NeedLevel), TipSeconds);
            return;
        }
        if (!TrialStages.Admits(id, m_refreshTimes))
            return;

        // The panel goes only after the checks above, so a refused stage leaves it in view.
        Hide();
        Game.Close(PanelID.ActivityMainScenePanel);
        GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_Trial;
        // Packs difficulty and stage into one number: stage 3 at difficulty 2 becomes 3 + 10 × 2 =
        // 23. It is set before the stage panel opens.
        Selection.mSecondIndex = index + 10 * m_selectLevel;
        TrialStages.OpenStage(id, GridType.TrialGrid);
    }

    /// <summary>
    /// Sweeps a stage without leaving the panel; id is the full stage id, not the row's number. The
    /// checks run in the order attempts, stars, stamina, VIP, and the first that fails ends the
    /// call.
    /// </summary>
    public void OnSaoDangHandle(int id)
    {
        if (m_refreshTimes == 0)
        {
            GameData.ShowTips(StringManager.GetById(NoneLeft), TipSeconds);
            if (PanelManage.me.IsVisiblePanelById(PanelID.InstanceSweepPanel))
                Game.Close(PanelID.InstanceSweepPanel);
            return;
        }
        currentId = id;
        if (Player.Instance.Instances.TryGetValue(id, out var stars) && !TrialStages.MaySweep(stars))
            return;
        var stage = DataManager.getInstaceDescData();
        // Both holders of the current stage get the id before UpdateInstanceData and SweepOnce
        // run, as neither is passed an id of its own.
        GameData.Ins.currentInsanceId = stage.curretInstanceId = id;
        Debuger.Log("id = " + id);
        if (Player.Vigour.Value < Table<InstanceData>.me.Require(id).ConsumeVigour)
        {
            TrialStages.OfferStamina();
            return;
        }
        if (Player.Vip == 0)
        {
            GameData.ShowTips(StringManager.GetById(SweepNeedsVipAtAll), TipSeconds);
            return;
        }
        GameData.Ins.LoveDialogIndex = 0;
        stage.UpdateInstanceData();
        TrialStages.SweepOnce(stage, OnUpdateReftimesHandle);
    }

    public bool OnUpdateReftimesHandle(EventArgs? _)
    {
        GlobalEventSet.me.removeEvent((int)eEventType.UpdateXiuXingZhiDiEvent);
        UpdateRefTimes();
        return true;
    }

    private SceneObject MakeDetail(int page)
    {
        // The stages stand where the page cards stood, under the page's currencies, attempts and stamina.
        var detail = m_itemPrefab[page].Copy(Root);
        detail.SiblingIndex = PageRoots[^1].SiblingIndex + 1;
        PanelTools.SetTexture(detail.Require<Picture>("Bg/Bg"), "UiTexUseCode/Trial2/BgTrial");
        detail.Require("AnchorTopLeft/ButtonBack").OnClick(onCloseHandle);
        return detail;
    }

    private void onCloseHandle()
    {
        m_Details[m_Index]?.Active = false;
        ShowCards(true);
    }

    /// <summary>The page cards hide under a page's stages.</summary>
    private void ShowCards(bool isShown)
    {
        Array.ForEach(PageRoots, page => page.Active = isShown);
        // The panel's close button goes with the cards, since the detail view brings a back button
        // of its own.
        m_clostBtn!.Active = isShown;
    }

    private void UpdateIsOpenUi(int page)
    {
        var isLocked = !isOpen(page);
        Pictures[page].Grey = m_WenZi[page].Grey = m_Bg[page].Grey = isLocked;
        kaiqiLevel[page].Owner.Active = isLocked;
    }

    private void InitItemView(int page)
    {
        m_MainViews[page].Require("mask").Active = false;
        var cells = Previews[page].ShowItems(m_arr[page].Select(id => Item.Of(id, 1)), PreviewScale);
        foreach (var (i, cell) in cells.Index())
        {
            // Four boxes to a row, 70 apart: i = 0, 1 and 2 stand at x = -70, 0 and 70, so three
            // boxes are centred; a fifth, i = 4, would start a second row at y = -170.
            cell.Owner.LocalPosition = new(i % 4 * 70 - 70, -(i / 4) * 70 - 100, 0);
            cell.Owner.GetOrAdd<Widget>().Depth = PreviewDepth;
        }
    }

    /// <summary>
    /// Redraws the rows for m_Index and m_selectLevel, so both must be set first. Each row ends in
    /// one of four states: level too low, won with stars, recorded without stars, or no record yet.
    /// </summary>
    private void updateDetailView(SceneObject detail)
    {
        foreach (var number in Enumerable.Range(1, StagesPerDifficulty))
        {
            var row = detail.Require("NanDu" + number);
            var (button, star, level) = (row.Require("Button"), row.Require("Star"), row.Require<Label>("DengJi"));
            // Both start hidden because only the branch for a won stage can bring them back;
            // without this a row would keep the button of the difficulty drawn before.
            button.Active = star.Active = false;
            var id = StageOf(m_Index + 1, m_selectLevel, number);
            var stage = Table<InstanceData>.me.Require(id);
            var hasRecord = Player.Instance.Instances.TryGetValue(id, out var stars);
            ShowStage(row, stage);

            var firstGift = row.Require("ShouSha");
            // The gift shows only while the stage has no record. The length test also guards
            // SetShouCiShow, which reads element 0.
            firstGift.Active = !hasRecord && stage.FirstDrop.Length > 0;
            if (firstGift.Active)
                SetShouCiShow(firstGift, stage.FirstDrop);
            _ = new TrialBtnType(row.Require("Bg"), number, OnSelectPassHandle);
            Debuger.LogWarning("Update SaoDang");

            // The level check comes first, so a row below the needed level shows the red text
            // whatever its record holds. Further down, a record with zero stars gets an empty
            // text, and only a stage without a record shows the Enter text.
            if (Player.TeamLevel < stage.NeedLevel)
                Paint(
                    level,
                    StringManager.Format(AtLevel, stage.NeedLevel) + StringManager.GetById(NotReached),
                    Red,
                    RedRim
                );
            else if (hasRecord && stars > 0)
            {
                level.Text = "";
                InitShowSweepAndStar(button, star, id);
            }
            else
                Paint(level, hasRecord ? "" : StringManager.GetById(Enter), Green, GreenRim);
        }
    }

    /// <summary>
    /// A card names its stage and, until it is won, the power that the stage panel suggests for it, so that the four
    /// cards of a difficulty read apart before one is opened.
    /// </summary>
    private static void ShowStage(SceneObject row, InstanceData stage)
    {
        row.Require<Label>("Name").Text = stage.Name;
        var power = row.Require("Power");
        power.Active = stage.NeedFP != 0 && !Player.HasCleared(stage.Id);
        power.Require<Label>("ZhanLi").Text = UserData.me.getPowerStr(stage.NeedFP);
    }

    private static void Paint(Label label, string text, Color color, Color rim)
    {
        label.Gradient = [];
        (label.Text, label.Color, label.OutlineColor) = (text, color, rim);
    }

    private void InitShowSweepAndStar(SceneObject _btnGo, SceneObject StarItem, int _id)
    {
        Debuger.LogWarning("InitShowSweepAndStar----" + _id);
        // The lambda lets a single star suffice for a sweep here. ShowRecord runs first, and only
        // a button that is active afterwards is wired, with the stage id rather than the row's
        // number as its value.
        TrialStages.ShowRecord(_btnGo, StarItem, _id, stars => stars >= 1);
        if (_btnGo.Active)
            _ = new TrialBtnType(_btnGo, _id, OnSaoDangHandle);
    }

    private static void SetShouCiShow(SceneObject gift, int[] firstDrop)
    {
        var item = Table<ItemData>.me.Require(firstDrop[0]);
        ItemCells.ShowFace(
            item,
            gift.Require<Sprite>("Icon"),
            gift.Require<Sprite>("Kuang"),
            gift.Require<Sprite>("Di")
        );
        // Qualities count from 1 and the array from 0, so quality 3 takes element 2. This follows
        // ShowFace, which is handed the same sprite, so that the background set here is the one
        // that stays.
        gift.Require<Sprite>("Di").SpriteName = GameData.m_BgQuality[item.Quality - 1];
    }
}
