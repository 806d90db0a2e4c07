namespace Lanternfall.Client;

/// <summary>
/// The details card of a keeper met in either arena: name, VIP, team level, rank, power, guild, head and frame, and the
/// lineup that defends, one card a row.
/// </summary>
public sealed class KeeperDetails(SceneObject root, SceneObject rowTemplate)
{
    private const int NoGuild = 93;

    private Sprite mHead => field ??= root.Require<Sprite>("TouXiangXinXi/TouXiang");
    private Sprite mHeadFrame => field ??= root.Require<Sprite>("TouXiangXinXi/TouXiangKuang");
    private Label mPlayerName => field ??= root.Require<Label>("MingZi");
    private Label mPlayerLv => field ??= root.Require<Label>("DengJi/DengJi");
    private Label mPlayerRank => field ??= root.Require<Label>("PaiMing/PaiMing");

    /// <summary>Shows the power.</summary>
    private Label mPlayerTotalTimes => field ??= root.Require<Label>("ZhanDouLi/ZhanDouLi");
    private Label mPlayerLabour => field ??= root.Require<Label>("LaiZiGongHui/GongHui");
    private Label mPlayerVip => field ??= root.Require<Label>("VipLevel/BiaoTi");
    private SceneObject scrollViewObj => field ??= root.Require("ScrollViewBody/ScrollView/Grid");

    /// <summary>The card rows of the last showing.</summary>
    public List<SceneObject> mCardRows { get; private set; } = [];

    /// <returns>How many cards the lineup shows.</returns>
    public int Show(ArenaPvp shown)
    {
        var keeper = shown.Pvp;
        mPlayerName.Text = keeper.Nick.Split('[')[0];
        mPlayerVip.Text = $"{keeper.VipLevel}";
        mPlayerLv.Text = $"{keeper.TeamLevel}";
        mPlayerRank.Text = $"{shown.Position + 1}";
        mPlayerTotalTimes.Text = UserData.me.getPowerStr(shown.Fb);
        mPlayerLabour.Text = keeper.Labour == "" ? StringManager.GetById(NoGuild) : keeper.Labour;
        mHead.SpriteName = KeeperHeads.SpriteOf(keeper.Head, keeper.Sex);
        mHeadFrame.SpriteName = UserData.me.GetFrameHead(keeper.Frame);
        mCardRows = KeeperLineup.ShowLineup(scrollViewObj, rowTemplate, KeeperLineup.GetCardList(keeper));
        return mCardRows.Count;
    }
}
