namespace Lanternfall.Client;

/// <summary>A keeper of the Grand Arena: who they are, their rank and power, their guild, and their lineup.</summary>
[Panel(PanelID.ArenaOnlinePlayerinfo, "UiArena/UiArenaTips", "UiArena/UiArenaTipsItem")]
public sealed class UiArenaOnlinePlayerInfo : PanelBase
{
    private const int NoGuild = 93;

    private SceneObject mGridItem => field ??= Template("UiArenaTipsItem");
    private Sprite mHead => field ??= Child<Sprite>("TouXiangXinXi/TouXiang");
    private Sprite mHeadFrame => field ??= Child<Sprite>("TouXiangXinXi/TouXiangKuang");
    private Label mPlayerName => field ??= Child<Label>("MingZi");
    private Label mPlayerLv => field ??= Child<Label>("DengJi/DengJi");
    private Label mPlayerRank => field ??= Child<Label>("PaiMing/PaiMing");
    private Label mPlayerPower => field ??= Child<Label>("ZhanDouLi/ZhanDouLi");
    private Label mPlayerLabour => field ??= Child<Label>("LaiZiGongHui/GongHui");
    private Label mPlayerVip => field ??= Child<Label>("VipLevel/BiaoTi");
    private SceneObject scrollViewObj => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private ScrollView scrollview => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    private static UiArenaOnlineData Model => DataManager.getArenaOnlineData();

    protected override void Initimp()
    {
        Child("ShengChangShu").Active = false;
        Child("Bg11").OnClick(Hide);
    }

    protected override void onShow()
    {
        base.onShow();
        Model.isCanMove = false;
        if (Model.mArenaTipsData is not { } shown)
            return;
        var keeper = shown.Pvp;
        mPlayerName.Text = keeper.Nick.Split('[')[0];
        mPlayerVip.Text = $"{keeper.VipLevel}";
        mPlayerLv.Text = $"{keeper.TeamLevel}";
        mPlayerRank.Text = $"{shown.Position + 1}";
        mPlayerPower.Text = UserData.me.getPowerStr(shown.Fb);
        mPlayerLabour.Text = keeper.Labour == "" ? StringManager.GetById(NoGuild) : keeper.Labour;
        mHead.SpriteName = KeeperHeads.SpriteOf(keeper.Head, keeper.Sex);
        mHeadFrame.SpriteName = UserData.me.GetFrameHead(keeper.Frame);
        var members = KeeperLineup
            .GetCardList(keeper)
            .Where(member => Table<CardTableData>.me.GetById(member.Card.Id) is not null)
            .ToList();
        scrollViewObj.Fill<SceneObject, KeeperLineup.Member>(mGridItem, members, KeeperLineup.ShowMember);
        scrollview.ResetPosition();
    }

    protected override void onHide()
    {
        base.onHide();
        Model.isCanMove = true;
    }
}
