namespace Lanternfall.Client;

/// <summary>One keeper of the Arena: name, rank, wins, power, guild and the lineup that defends. A tap closes it.</summary>
[Panel(PanelID.ArenaPlayerInfoPanel, "UiArena/UiArenaTips", "UiArena/UiArenaTipsItem")]
public sealed class UIArenaPlayerInfo : PanelBase
{
    private const int NoGuild = 93;
    private const int CardsInView = 6;

    private SceneObject mGridItem => field ??= Template("UiArenaTipsItem");
    private Sprite mHead => field ??= Child<Sprite>("TouXiangXinXi/TouXiang");
    private Sprite mHeadFrame => field ??= Child<Sprite>("TouXiangXinXi/TouXiangKuang");
    private Label mPlayerName => field ??= Child<Label>("MingZi");
    private Label mPlayerLv => field ??= Child<Label>("DengJi/DengJi");
    private Label mPlayerRank => field ??= Child<Label>("PaiMing/PaiMing");
    private Label mPlayerWinTimes => field ??= Child<Label>("ShengChangShu/ShengChangShu");
    private Label mPlayerTotalTimes => field ??= Child<Label>("ZhanDouLi/ZhanDouLi");
    private Label mPlayerLabour => field ??= Child<Label>("LaiZiGongHui/GongHui");
    private SceneObject scrollViewObj => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private Label mPlayerVip => field ??= Child<Label>("VipLevel/BiaoTi");
    private ScrollView scrollview => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    protected override void Initimp() => Child("Bg11").OnClick(Hide);

    protected override void onShow()
    {
        base.onShow();
        var cards = UpdateGridList();
        scrollview.ResetPosition();
        scrollview.Enabled = cards > CardsInView;
    }

    /// <returns>How many cards the lineup shows.</returns>
    private int UpdateGridList()
    {
        if (DataManager.getArenaData().mArenaTipsData is not { } shown)
            return 0;
        var keeper = shown.Pvp;
        mPlayerName.Text = keeper.Nick.Split('[')[0];
        mPlayerVip.Text = $"{keeper.VipLevel}";
        mPlayerLv.Text = $"{keeper.TeamLevel}";
        mPlayerRank.Text = $"{shown.Position + 1}";
        mPlayerWinTimes.Text = $"{shown.WinTimes}";
        mPlayerTotalTimes.Text = UserData.me.getPowerStr(shown.Fb);
        mPlayerLabour.Text = keeper.Labour == "" ? StringManager.GetById(NoGuild) : keeper.Labour;
        mHead.SpriteName = KeeperHeads.SpriteOf(keeper.Head, keeper.Sex);
        mHeadFrame.SpriteName = UserData.me.GetFrameHead(keeper.Frame);
        var members = KeeperLineup
            .GetCardList(keeper)
            .Where(member => Table<CardTableData>.me.GetById(member.Card.Id) is not null)
            .ToList();
        scrollViewObj.Fill<SceneObject, KeeperLineup.Member>(mGridItem, members, KeeperLineup.ShowMember);
        return members.Count;
    }
}
