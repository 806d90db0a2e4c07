namespace Lanternfall.Client;

/// <summary>Another player's card: who they are, how strong, and their lineup. A click outside closes it.</summary>
[Panel(PanelID.ZhanLiBiPinTips, "UiArena/UiArenaTips", "UiArena/UiArenaTipsItem")]
public sealed class UiZhanLiTips : PanelBase
{
    private const int NoGuild = 93;

    private const string Fighter = "ZhenRongWeiZhi/ZhuLi";
    private const string Aid = "ZhenRongWeiZhi/YuanZhu";
    private const string God = "ZhenRongWeiZhi/ShenShou";
    private const float StarsY = -42;
    private const int StarSpacing = 15;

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

        var members = GetCardList(mData).Where(member => Table<CardTableData>.me.GetById(member.Card.Id) is not null);
        scrollViewObj.Fill<SceneObject, Member>(MemberTemplate, members, ShowMember);
        scrollview.ResetPosition();
    }

    protected override void Initimp()
    {
        Child("PaiMing").Active = Child("ShengChangShu").Active = false;
        Child("Bg11").OnClick(Hide);
    }

    private static IEnumerable<Member> GetCardList(PvpData player) =>
        [
            .. player.Cards.OfType<Net.Card>().Select(card => new Member(card, IsHero(card) ? Fighter : God)),
            .. player.Helpers.OfType<Net.Card>().Select(card => new Member(card, Aid)),
            .. player.Animals.OfType<Net.Card>().Select(card => new Member(card, God)),
        ];

    private static bool IsHero(Net.Card card) => card.Type == RoleData.HeroType;

    private static void ShowMember(SceneObject cell, Member member)
    {
        var (card, row) = (member.Card, Table<CardTableData>.me.Require(member.Card.Id));
        cell.Name = $"{card.Id}|{card.Level}";
        cell.Require<Sprite>("WeiZhi").SpriteName = member.Badge;
        cell.Require<Sprite>("Kuang").SpriteName = CardUtils.getQualityBoxName(card.Quality);
        cell.Require<Sprite>("TouXiang").SpriteName = Utils.GetHeadName(card.Id);
        cell.Require<Sprite>("ZiZhi/Num0").SpriteName = Utils.GetgodTalentIcon(card.Id);
        cell.Require<Label>("LvLabel").Text = IsHero(card) ? $"Lv{card.Level}" : "";
        new StarRow(cell.Require("Stars")).Show(IsHero(card) ? card.Star : 0, StarsY, StarSpacing);
        cell.OnPress((_, isPressed) => HoldTips.OfHero(row, card.Level, cell, isPressed));
    }

    /// <param name="Badge">The sprite of its place in the lineup.</param>
    private sealed record Member(Net.Card Card, string Badge);
}
