/*
 * Draws the tabs of a power contest: the ranking, the player's own line, two lists of rewards, the
 * hero on offer, the rules and the countdown. A tab's UpdateUi redraws it from the shared event
 * data, the player's record or the EventFpData table. The two reward tabs work in two steps:
 * CreatList first builds their rows from a template, and UpdateUi then only refreshes the rows
 * that exist. The countdown instead hangs on the game's tick from UpdateUi until Hide, or until
 * the time has run out.
 */
namespace Lanternfall.Client;

/// <summary>The contest's ranking, in the order the server sent it.</summary>
public sealed class UiZhanLiPaiMing : UiCommon
{
    public SceneObject? ItemTemplate { get; set; }

    /// <summary>
    /// Looked up on first use and then kept in the property's backing field, as are the other child
    /// lookups in these tabs.
    /// </summary>
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollView");
    private OptimizeScroll mScroll => field ??= Child<OptimizeScroll>("ScrollView/Grid");

    public override void UpdateUi()
    {
        GameUIManager.me.SetUIPanelDepth(mScrollView.Owner);
        var ranking = DataManager.getNewActivityData().zhanLiData;
        // With no template set, the list is left unfilled and the rest of the refresh still runs.
        if (ItemTemplate is { } template)
            mScroll.Fill(
                template,
                ranking.Index(),
                (PaiMingItem row, (int Index, EventFp Item) entry) => OnItemBack(row, entry)
            );
        // Comes after the fill, so the view is reset with the new rows in place.
        mScrollView.ResetPosition();
    }

    /// <summary>The place shown is the row's place in the list.</summary>
    private static void OnItemBack(PaiMingItem row, (int Index, EventFp Item) entry) =>
        row.UpdateUi(entry.Item, entry.Index + 1);
}

/// <summary>The player's own line: head, name, level, highest power and place.</summary>
public sealed class UiZhanLiMyPaiMing : UiCommon
{
    private const int Unplaced = 877;
    private const int Place = 875;

    private Sprite Icon => field ??= Child<Sprite>("Head/Icon");
    private Sprite kuang => field ??= Child<Sprite>("Head/Frame");
    private Label Name => field ??= Child<Label>("Name");
    private Label level => field ??= Child<Label>("Level");
    private Label fp => field ??= Child<Label>("Fp");
    private Label mPaiMingLab => field ??= Child<Label>("PaiMing");

    public override void UpdateUi() => UpdateShow();

    public void UpdateShow()
    {
        var (player, user) = (UserData.Player, UserData.Player.User);
        Icon.SpriteName = UserData.me.GetHeadPort();
        kuang.SpriteName = UserData.me.GetFrameHead(user.Frame);
        Name.Text = user.Nick;
        level.Text = $"{player.TeamLevel}";
        fp.Text = $"{player.HistoryFp}";
        // Only -1 counts as having no place and picks the fixed text; any other value is put into
        // the format text as it stands.
        var place = DataManager.getNewActivityData().mPos;
        mPaiMingLab.Text = place == -1 ? StringManager.GetById(Unplaced) : StringManager.Format(Place, place);
    }
}

/// <summary>What each range of places is paid when the contest ends.</summary>
public sealed class UiZhanLiPaiMingReward : UiCommon
{
    /// <summary>
    /// EventFpData serves both reward lists: rows of Type 1 are shown here, rows of Type 2 in
    /// UiZhanLiReward.
    /// </summary>
    private const int RankRewards = 1;
    private const float RowStep = 115;

    private readonly List<PMRewardItem> mItem = [];

    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollView");
    private SceneObject mGrid => field ??= Child("ScrollView/Grid");

    /// <summary>
    /// Call it once per tab: rows are added to mItem and never removed, so a second call would
    /// append the same rewards again below the first.
    /// </summary>
    public void CreatList(SceneObject paiMingRewardItem)
    {
        // The spread makes a new list, so the sort below leaves the table's own list in its order.
        List<EventFpData> rows = [.. Table<EventFpData>.me.GetAllDataList()];
        rows.StableSort(Utils.CompareByZhanLi1);
        foreach (var row in rows.Where(row => row.Type == RankRewards))
        {
            var copy = paiMingRewardItem.Copy(mGrid);
            copy.Active = true;
            // The row joins mItem only at the end of the loop, so Count is the number of rows
            // already placed: the first sits at 0, the second at -115, the third at -230.
            copy.LocalPosition = new(0, -RowStep * mItem.Count, 0);
            var item = new PMRewardItem();
            item.Init(copy, ZhanLiBiPinPanel.OnItemPress);
            item.UpdateRewardData(row);
            mItem.Add(item);
        }
    }

    public override void Hide()
    {
        base.Hide();
        HoldTips.Hide();
    }

    public override void UpdateUi()
    {
        GameUIManager.me.SetUIPanelDepth(mScrollView.Owner);
        mScrollView.ResetPosition();
        // The same place goes to each row, -1 included, so telling whether it falls in a row's
        // range is left to PMRewardItem.
        var place = DataManager.getNewActivityData().mPos;
        foreach (var item in mItem)
            item.UpdateTab(place);
    }
}

/// <summary>The power goals: claimable ones first, then those not reached, then those claimed.</summary>
public sealed class UiZhanLiReward : UiCommon
{
    private const int PowerRewards = 2;
    private const int HighestPower = 878;
    private const float RowStep = 115;

    /// <summary>
    /// Runs parallel to mdataList, with one entry in each per goal. The items keep their position
    /// on screen while the data is sorted, so an index ties an item to its goal only until the next
    /// sort.
    /// </summary>
    private readonly List<ZLRewardItem> mItem = [];
    private readonly List<EventFpData> mdataList = [];

    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollView");
    private SceneObject mGrid => field ??= Child("ScrollView/Grid");
    private Label mFp => field ??= Child<Label>("Fp");

    /// <summary>The goal rows, for a scenario.</summary>
    public IReadOnlyList<ZLRewardItem> Rows => mItem;

    /// <summary>
    /// Rows are made without their data, which UpdateList hands out later. Call it once, since both
    /// lists only grow.
    /// </summary>
    public void CreatList(SceneObject fpRewardItem)
    {
        foreach (var row in Table<EventFpData>.me.GetAllDataList().Where(row => row.Type == PowerRewards))
        {
            var copy = fpRewardItem.Copy(mGrid);
            copy.Active = true;
            copy.LocalPosition = new(0, -RowStep * mItem.Count, 0);
            var item = new ZLRewardItem();
            item.Init(copy, ZhanLiBiPinPanel.OnItemPress);
            mItem.Add(item);
            mdataList.Add(row);
        }
    }

    public override void Hide()
    {
        base.Hide();
        HoldTips.Hide();
    }

    public override void UpdateUi()
    {
        GameUIManager.me.SetUIPanelDepth(mScrollView.Owner);
        mScrollView.ResetPosition();
        UpdateList();
        mFp.Text = StringManager.Format(HighestPower, UserData.Player.HistoryFp);
    }

    /// <summary>Rows that the record names come after the others, each group by its goal.</summary>
    public void UpdateList()
    {
        // CallBackDo leaves this method to run after a claim's reply, when the tab may already be
        // hidden. Nothing is lost by leaving then, as UpdateUi calls it again on the next refresh.
        if (!Owner.Active)
            return;
        // Sorts the data, not the row objects: a goal whose rank changes is drawn by another item,
        // and goals that compare equal keep their relative order.
        mdataList.StableSort(Utils.CompareByZhanLi);
        foreach (var (item, row) in mItem.Zip(mdataList))
            item.UpdateRewardData(row, CallBackDo);
        // A claim can change what the panel's red point should show, so it is refreshed with the
        // rows, if the panel is visible.
        PanelManage.Visible<ZhanLiBiPinPanel>()?.UpdateRedPoint();
    }

    /// <summary>The goals are redrawn once, after the reply of the claim that is about to go out.</summary>
    public void CallBackDo() => DataManager.getNewActivityData().SetCallBack(UpdateList);
}

/// <summary>The hero whom the contest pays: the model, name, stars, talent, description and four skills.</summary>
public sealed class UiZhanLiHeroJieShao : UiCommon
{
    private const int HeroReward = 6;
    private const int Stars = 4;
    /// <summary>
    /// The hero is taken from the row with this id alone, whatever the other rows pay.
    /// </summary>
    private const int FirstRow = 1;

    /// <summary>
    /// Empty until Init fills it, as is skills; UpdateUi indexes both, so Init has to run first.
    /// </summary>
    private SceneObject[] stars = [];
    private UiCardModel mModel => field ??= Child<UiCardModel>("UiCardModel");
    private Label decs => field ??= Child<Label>("Desc");
    private Label lblName => field ??= Child<Label>("UiCardProfile/Name");
    private Sprite talentSprite => field ??= Child<Sprite>("UiCardProfile/Talent");
    private (SceneObject Row, Sprite Icon, Label Name, Label Desc)[] skills = [];

    protected override void Init()
    {
        // Star children are numbered from 0 to 3, while the skill children below run from 1 to 4.
        stars = [.. Enumerable.Range(0, Stars).Select(n => Child($"UiCardProfile/Star/StarClone{n}"))];
        skills =
        [
            .. Enumerable
                .Range(1, 4)
                .Select(n =>
                    (
                        Child($"Skills/Skill{n}"),
                        Child<Sprite>($"Skills/Skill{n}/Icon"),
                        Child<Label>($"Skills/Skill{n}/Name"),
                        Child<Label>($"Skills/Skill{n}/Desc")
                    )
                ),
        ];
    }

    public override void UpdateUi()
    {
        // A missing row gives an empty reward, which fails the pattern below and ends in the log
        // line.
        var reward = Table<EventFpData>.me.GetById(FirstRow)?.Reward1 ?? [];
        // The reward must hold at least two values, 6 and then a card id found in the card table.
        // For example, [6, 42, 1] looks up card 42, while [6] or [5, 42] is refused and the tab
        // keeps what it showed.
        if (reward is not [HeroReward, var cardid, ..] || Table<CardTableData>.me.GetById(cardid) is not { } hero)
        {
            // The reward may be too short to hold either value; ElementAtOrDefault then logs 0
            // instead of throwing.
            Debuger.Log(
                $"Is Not  Card           ItemType::::{reward.ElementAtOrDefault(0)}-------------ItemId::::{reward.ElementAtOrDefault(1)}"
            );
            return;
        }
        mModel.UpdateUi(hero);
        // The talent needs the card record besides the table row; without one the sprite is left
        // as it was.
        if (DataManager.getHeroTuJianData().GetShowCard(cardid) is { } card)
            Utils.TalentShow(card, talentSprite);
        lblName.Text = hero.CardName;
        // Four stars are drawn: a hero of five shows four.
        for (var n = 0; n < Math.Min(hero.Star, Stars); n++)
            stars[n].Active = true;
        UpdateSkill(hero);
    }

    /// <summary>
    /// Slots 0 and 1 are looked up in the active skill table, 2 and 3 in the passive one. An id
    /// with no row becomes null, which makes Show hide that slot.
    /// </summary>
    private void UpdateSkill(CardTableData hero)
    {
        decs.Text = hero.Desc + "\n" + hero.Feature;
        Show(
            skills[0],
            Table<SkillTableData>.me.GetById(hero.SmallSkill) is { } small
                ? (small.Icon, small.SkillName, small.GetNewDesc())
                : null
        );
        Show(
            skills[1],
            Table<SkillTableData>.me.GetById(hero.BigSkill) is { } big
                ? (big.Icon, big.SkillName, big.GetNewDesc())
                : null
        );
        Show(
            skills[2],
            Table<PassiveSkillTableData>.me.GetById(hero.PassSkill1) is { } first
                ? (first.Icon, first.SkillName, first.GetNewDesc())
                : null
        );
        Show(
            skills[3],
            Table<PassiveSkillTableData>.me.GetById(hero.PassSkill2) is { } second
                ? (second.Icon, second.SkillName, second.GetNewDesc())
                : null
        );
    }

    private static void Show(
        (SceneObject Row, Sprite Icon, Label Name, Label Desc) row,
        (string Icon, string Name, string Desc)? skill
    )
    {
        // Set both ways, so a slot hidden for one hero comes back for the next; the icon and texts
        // of a hidden slot are not written.
        row.Row.Active = skill is not null;
        if (skill is { } shown)
            (row.Icon.SpriteName, row.Name.Text, row.Desc.Text) = shown;
    }
}

/// <summary>The contest's rules, which its template holds.</summary>
public sealed class UiZhanLiRule : UiCommon
{
    /// <summary>
    /// Nothing here depends on data, so a refresh has no work to do.
    /// </summary>
    public override void UpdateUi() { }
}

/// <summary>The time left to the contest's end, on the one-second tick while it shows.</summary>
public sealed class UiZhanLiDaoJiShi : UiCommon
{
    private Label leftTimeLab => field ??= Child<Label>("Time");

    public override void UpdateUi()
    {
        // Removing first keeps a single subscription however often the tab is refreshed; removing
        // a handler that is not there does nothing.
        Game.Ins.UpdateCDTimeDo -= UpdateTime;
        Game.Ins.UpdateCDTimeDo += UpdateTime;
        Game.Ins.InvokeRepet();
    }

    public override void Hide()
    {
        base.Hide();
        // Without this the game's tick would go on calling the hidden tab and keep a reference to
        // it.
        Game.Ins.UpdateCDTimeDo -= UpdateTime;
    }

    private void UpdateTime()
    {
        var left = DataManager.getNewActivityData().GetActiviyEndTime(ActivityType.ForcsRewards) - ServerTime.Now;
        // Clamped so that a tick after the end shows zero time, not a negative one.
        leftTimeLab.Text = Utils.GetTimeActivity(Math.Max(left, 0));
        // At exactly 0 the handler stays on; the first tick past the end, with left at -1 say,
        // writes zero once more and then unsubscribes. A later UpdateUi subscribes again, for one
        // tick if the contest is still over.
        if (left < 0)
            Game.Ins.UpdateCDTimeDo -= UpdateTime;
    }
}
