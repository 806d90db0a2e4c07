/*
 * Shows the tourney's top list in a recycling scroll. Each showing copies the ranks held by the
 * tourney data into the panel's own list and hands that list to the scroll along with a binding
 * callback. The callback turns a row object into a filled row: texts, a medal or a number for the
 * place, and hero cells built from the template that the panel passes down. Nothing here requests
 * the ranks, so they must be in the tourney data before the panel shows.
 */
namespace Lanternfall.Client;

/// <summary>The tourney's top fifty: place, name, division, points, win rate, guild and the three heroes of each.</summary>
[Panel(PanelID.TourneyRankPanel, "UiTourney/UiTourneyRank", "UiTourney/UiTourneyRankItem", "grid/UiGridItem1")]
public sealed class UITourneyRank : PanelBase
{
    private const int ScrollsFrom = 6;

    private Picture m_tex => field ??= Child<Picture>("BgPic");
    private SceneObject RowTemplate => field ??= Template("UiTourneyRankItem");
    private SceneObject m_item => field ??= Template("UiGridItem1");
    private ScrollView m_gListScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject m_gListContent => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private OptimizeScroll mOptimizeScroll => field ??= m_gListContent.Require<OptimizeScroll>();

    private readonly List<TourneyTop> m_topDatas = [];

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        m_tex.Texture = ResourceManager.Load<Texture>("UiTexUseCode/Mission/BgMission");
    }

    protected override void onShow()
    {
        base.onShow();
        Raise(m_gListScrollView.Owner);
        ShowList();
    }

    /// <summary>Only hides: the hall stays as it was behind it.</summary>
    public override void OnCloseBtnClick() => Hide();

    public void ShowList()
    {
        m_topDatas.Clear();
        m_topDatas.AddRange(DataManager.getTourneyData().mTourneyRanks);
        mOptimizeScroll.SetData<TourneyTop>(OnItemBack, m_topDatas, RowTemplate);
        // Five entries leave the scroll view disabled; the sixth enables it.
        m_gListScrollView.Enabled = m_topDatas.Count >= ScrollsFrom;
    }

    /// <summary>Binds a recycled row: it keeps the one row component that its first binding added.</summary>
    public void OnItemBack(SceneObject go, int index, TourneyTop data) =>
        go.GetOrAdd<TourneyRankitem>().initData(data, index + 1, m_item, null);
}

/// <summary>One row of the tourney's top list.</summary>
public sealed class TourneyRankitem : Behaviour
{
    private const int Places = 3;
    private const float CellScale = 0.5f;
    private const float CellX = 110;
    private const float CellSpan = 80;
    private const float CellY = 100;

    private SceneObject First => field ??= Child("QianSanIcon/1");
    private SceneObject Second => field ??= Child("QianSanIcon/2");
    private SceneObject Third => field ??= Child("QianSanIcon/3");
    private Label RankIndex => field ??= Child<Label>("MingCi");
    private Label RankNick => field ??= Child<Label>("Name");
    private Label RankPos => field ??= Child<Label>("DuanWei");
    private Label RankScore => field ??= Child<Label>("JiFen");
    private Label RankWInRate => field ??= Child<Label>("ShengLv");
    private Label RankLabour => field ??= Child<Label>("GongHui");

    /// <summary>The row's lineup area: found, never written; the hero cells go under the row itself.</summary>
    public SceneObject RankGrid { get; private set; } = null!;

    protected override void OnCreate()
    {
        First.Active = Second.Active = Third.Active = false;
        RankGrid = Child("ZhenRong");
    }

    public void initData(TourneyTop topData, int index, SceneObject item, Action? Callback)
    {
        // The index counts from 1, since the binding adds one to the list position. Index 2 lights
        // only the second medal (place 1 + 1 == 2) and index 4 lights none. All three are written
        // on each binding, so a reused row drops the medal of its former entry.
        SceneObject[] medals = [First, Second, Third];
        foreach (var (place, medal) in medals.Index())
            medal.Active = place + 1 == index;
        // Places 1 to 3 are told by their medal alone; the number appears from 4 on.
        RankIndex.Owner.Active = index > Places;
        RankIndex.Text = $"{index}";
        RankNick.Text = topData.Nick;
        // A division without a reward row shows an empty name.
        RankPos.Text = Table<TourneyRewardData>.me.GetById(topData.DPos)?.GradeName ?? "";
        RankScore.Text = $"{topData.Score}";
        RankWInRate.Text = UITourneyMain.WinRate(topData.WinTimes, topData.PlayTimes);
        RankLabour.Text = topData.Pvp.Labour;
        SetDefendGrid(topData, item);
    }

    public void SetDefendGrid(TourneyTop topData, SceneObject item)
    {
        // A reused row still carries the cells of its former entry. They are found by the names
        // given below, herocard0 to herocard2, and must go before new cells take the same names.
        for (var i = 0; i < Places; i++)
            Owner.Find("herocard" + i)?.DestroyNow();
        foreach (var (i, card) in topData.Pvp.Cards.Take(Places).Index())
        {
            // A skipped hero leaves a gap: the later ones keep their own index, and so their name
            // and position.
            if (card is null || Table<CardTableData>.me.GetById(card.Id) is null)
                continue;
            var cell = PanelTools.AddChild(Owner, item);
            cell.Name = "herocard" + i;
            cell.LocalScale = new(CellScale, CellScale, 1);
            // The cells stand at x = 110, 190 and 270 for i = 0, 1 and 2.
            cell.LocalPosition = new(CellX + CellSpan * i, CellY, 0);
            var hero = cell.Require<GridCardItem>();
            hero.SetHead(Utils.GetHeadName(card.Id), card.Quality, card.Level);
            hero.SetStars(card.Star);
            hero.SetCLickBattle(false);
        }
    }
}
