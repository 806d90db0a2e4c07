namespace Lanternfall.Client;

/// <summary>Another player's card: who they are, how strong, and their lineup. A click outside closes it.</summary>
[Panel(PanelID.ZhanLiBiPinTips, "UiArena/UiArenaTips", "UiArena/UiArenaTipsItem")]
public sealed class UiZhanLiTips : PanelBase
{
    private const int NoGuild = 93;

    private SceneObject MemberTemplate => field ??= Template("UiArenaTipsItem");
    private Sprite mHead => field ??= Child<Sprite>("TouXiangXinXi/TouXiang");
    private Sprite mHeadFrame => field ??= Child<Sprite>("TouXiangXinXi/TouXiangKuang");
    private Label mPlayerName => field ??= Child<Label>("MingZi");
    private Label mPlayerVip => field ??= Child<Label>("VipLevel/BiaoTi");
    private Label mPlayerLv => field ??= Child<Label>("DengJi/DengJi");
    private Label mPlayerTotalTimes => field ??= Child<Label>("ZhanDouLi/ZhanDouLi");
    private Label mPlayerLabour => field ??= Child<Label>("LaiZiGongHui/GongHui");
    private ScrollView scrollview => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject scrollViewObj => field ??= Child("ScrollViewBody/ScrollView/Grid");

    public void UpdateRankGridList(PvpData mData)
    {
        mPlayerName.Text = mData.Nick;
        mPlayerVip.Text = $"{mData.VipLevel}";
        mPlayerLv.Text = $"{mData.TeamLevel}";
        mPlayerTotalTimes.Text = UserData.me.getPowerStr(mData.TotalFP);
        mPlayerLabour.Text = mData.Labour == "" ? StringManager.GetById(NoGuild) : mData.Labour;
        mHead.SpriteName = KeeperHeads.SpriteOf(mData.Head, mData.Sex);
        mHeadFrame.SpriteName = UserData.me.GetFrameHead(mData.Frame);

        var members = KeeperLineup
            .GetCardList(mData)
            .Where(member => Table<CardTableData>.me.GetById(member.Card.Id) is not null);
        KeeperLineup.ShowLineup(scrollViewObj, MemberTemplate, members);
        scrollview.ResetPosition();
    }

    protected override void Initimp()
    {
        Child("PaiMing").Active = Child("ShengChangShu").Active = false;
        Child("Bg11").OnClick(Hide);
    }
}
