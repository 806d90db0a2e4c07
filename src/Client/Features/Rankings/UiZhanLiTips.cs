using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// Another player's card: who they are, how strong, and their lineup with each card's place in it. Holding a card shows
/// its tip; letting go of the background closes the card.
/// </summary>
[Panel(PanelID.ZhanLiBiPinTips, "UiArena/UiArenaTips", "UiArena/UiArenaTipsItem")]
public sealed class UiZhanLiTips : PanelBase
{
    private const int NoGuild = 93;
    private const int FemaleKeeperHead = 1000;
    private const int Female = 0;
    private const string FemaleKeeper = "C0000_nv";
    private const string Fighter = "ZhenRongWeiZhi/ZhuLi";
    private const string Aid = "ZhenRongWeiZhi/YuanZhu";
    private const string God = "ZhenRongWeiZhi/ShenShou";
    private const int GodType = 2;
    private const float CellStep = 90;
    private const float FirstCellX = -240;
    private const float CellY = -160;
    private const float StarsY = -25;
    private const int StarSpacing = 15;
    private const int TipLift = 120;

    /// <summary>The lineup scrolls when it has more cards than this.</summary>
    private const int CardsInView = 6;

    private SceneObject mGridItem => field ??= Template("UiArenaTipsItem");
    private Sprite mHead => field ??= Child<Sprite>("TouXiangXinXi/TouXiang");
    private Sprite mHeadFrame => field ??= Child<Sprite>("TouXiangXinXi/TouXiangKuang");
    private readonly List<SceneObject> _cells = [];
    private Label mPlayerName => field ??= Child<Label>("MingZi");
    private Label mPlayerLv => field ??= Child<Label>("DengJi/DengJi");
    private Label mPlayerTotalTimes => field ??= Child<Label>("ZhanDouLi/ZhanDouLi");
    private Label mPlayerLabour => field ??= Child<Label>("LaiZiGongHui/GongHui");
    private Grid pGrid => field ??= Child<Grid>("Grid");
    private Label mPlayerVip => field ??= Child<Label>("VipLevel/BiaoTi");
    private SceneObject scrollViewObj => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private ScrollView scrollview => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    /// <summary>The lineup in the order it is shown: fighters, aids, then gods.</summary>
    public List<Net.Card> cardList { get; } = [];

    /// <summary>The cells of the last fill.</summary>
    public IReadOnlyList<SceneObject> Cells => _cells;

    protected override void Initimp()
    {
        Child("PaiMing").Active = Child("ShengChangShu").Active = false;
        Child("Bg11").OnPress(OnPressHandle);
    }

    /// <summary>Letting go of the background closes the card.</summary>
    public void OnPressHandle(SceneObject pressed, bool b)
    {
        if (!b)
            Hide();
    }

    /// <summary>The fighters, the aids and the gods, each marked with its place; empty entries are skipped.</summary>
    public List<Net.Card> GetCardList(PvpData mData)
    {
        cardList.Clear();
        foreach (var card in mData.Cards?.OfType<Net.Card>() ?? [])
        {
            card.isbattle = true;
            cardList.Add(card);
        }
        foreach (var card in mData.Helpers?.OfType<Net.Card>() ?? [])
        {
            card.ishelper = true;
            cardList.Add(card);
        }
        foreach (var card in mData.Animals?.OfType<Net.Card>() ?? [])
        {
            card.isanimal = true;
            cardList.Add(card);
        }
        return cardList;
    }

    public void UpdateRankGridList(PvpData mData)
    {
        mPlayerName.Text = mData.Nick;
        mPlayerVip.Text = $"{mData.VipLevel}";
        GameUIManager.me.SetUIPanelDepth(scrollview.Owner);
        mPlayerLv.Text = $"{mData.TeamLevel}";
        mPlayerTotalTimes.Text = UserData.me.getPowerStr(mData.TotalFP);
        ShowPlayer(mData);

        GetCardList(mData);
        ClearCells();
        foreach (var card in cardList)
        {
            if (AddCell(card, scrollViewObj) is not var (cell, row))
                continue;
            cell.Require<Sprite>("WeiZhi").SpriteName = Badge(card, mData.Helpers is not null);
            cell.Name = $"{card.Id}|{card.Level}";
            cell.OnPress(DisPlayEnemyDis);
            ShowCard(cell, card, row);
        }
        pGrid.Reposition();
        scrollview.ResetPosition();
        scrollview.Enabled = cardList.Count > CardsInView;
    }

    /// <summary>A fill from a power-ranking row: the fighters only, on the card itself, with nothing to hold.</summary>
    public void UpdateGridList(EventFp mData)
    {
        var player = mData.Player;
        mPlayerName.Text = player.Nick.Split('[')[0];
        mPlayerLv.Text = $"{player.TeamLevel}";
        mPlayerTotalTimes.Text = $"{player.TotalFP}";
        ShowPlayer(player);

        ClearCells();
        foreach (var card in player.Cards?.OfType<Net.Card>() ?? [])
            if (AddCell(card, Root) is var (cell, row))
                ShowCard(cell, card, row);
        pGrid.Reposition();
    }

    /// <summary>Shows the hero tip of the held cell, read back from its name, and hides it on the release.</summary>
    public void DisPlayEnemyDis(SceneObject cell, bool state)
    {
        var parts = cell.Name.Split('|');
        var (id, level) = (
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            int.Parse(parts[1], CultureInfo.InvariantCulture)
        );
        var row = Table<CardTableData>.me.Require(id);
        var tips = PanelManage.Get<UiHeadTips>();
        if (state)
            tips.Display(row, level, cell, TipLift);
        else
            tips.Hide();
    }

    /// <summary>A quality of -1 marks a card without a profession.</summary>
    public void setProIcon(CardTableData row, int quality, Sprite iconsp)
    {
        if (quality == -1)
            iconsp.Owner.Active = false;
    }

    private static string Badge(Net.Card card, bool hasAids) =>
        (hasAids, card) switch
        {
            (true, { ishelper: true }) => Aid,
            (true, { isanimal: true }) => God,
            (_, { Type: RoleData.HeroType }) => Fighter,
            _ => God,
        };

    private void ShowPlayer(PvpData player)
    {
        mPlayerLabour.Text = player.Labour == "" ? StringManager.GetById(NoGuild) : player.Labour;
        if ((player.Head, player.Sex) is (FemaleKeeperHead, Female))
            mHead.SpriteName = FemaleKeeper;
        else
            ParameterDef.SetHeadAtlasAndIcon(mHead, UserData.me.GetHeadPort(player.Head));
        mHeadFrame.SpriteName = UserData.me.GetFrameHead(player.Frame);
    }

    private void ClearCells()
    {
        PanelTools.DestroyObject(_cells);
        _cells.Clear();
    }

    /// <summary>The next cell, in its place in the row; none for a card that the tables do not know.</summary>
    private (SceneObject, CardTableData)? AddCell(Net.Card card, SceneObject parent)
    {
        if (Table<CardTableData>.me.GetById(card.Id) is not { } row)
            return null;
        var cell = PanelTools.AddChild(parent, mGridItem);
        cell.LocalPosition = new(CellStep * _cells.Count + FirstCellX, CellY, 0);
        _cells.Add(cell);
        return (cell, row);
    }

    private void ShowCard(SceneObject cell, Net.Card card, CardTableData row)
    {
        cell.Require<Sprite>("Kuang").SpriteName = CardUtils.getQualityBoxName(card.Quality);
        ParameterDef.SetHeadAtlasAndIcon(
            cell.Require<Sprite>("TouXiang"),
            UiCardData.me.GetCardIconName(row.Id, row.Card2DFigure)
        );
        var stars = new StarRow(cell.Require("Stars"));
        var isGod = card.Type == GodType;
        stars.Owner.Active = !isGod;
        cell.Require<Label>("LvLabel").Text = isGod ? "" : $"Lv{card.Level}";
        cell.Require<Sprite>("ZiZhi/Num0").SpriteName = $"ZiZhi/{row.Talent.FirstOrDefault()}";
        setProIcon(row, card.Quality, cell.Require<Sprite>("ProIcon"));
        stars.Show(card.Star, StarsY, StarSpacing);
    }
}
