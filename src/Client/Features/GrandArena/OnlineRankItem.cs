/*
 * Shows one place of a ranking, either as a list row or as the keeper's own row. A list row gets
 * its click through Init and its keeper through UpdateShow, while UpdateMyRank prepares and fills
 * the own row by itself. Both set pos first, because UpdateRank draws it as a medal or digits and
 * UpdateRewardItem looks up the purse by it. The model's rankShowType picks the reward table, so
 * it must be set before a row is filled.
 */
namespace Lanternfall.Client;

/// <summary>A keeper's row of a Grand Arena ranking: place, who, harbour, and the week's purse of the place.</summary>
public sealed class OnlineRankItem : UiCommon
{
    private const int NotRanked = 93;
    /// <summary>
    /// Five digits are enough for 10001, the rank that stands for no place on the ladder.
    /// </summary>
    private const int Digits = 5;
    private const int Cells = 4;
    private const int Medals = 3;

    /// <summary>
    /// The index handed over is the place counted from 1, not the list index.
    /// </summary>
    public delegate void OnClick(TopData? data, int index);

    private Label name => field ??= Child<Label>("MingZi");
    private Sprite headIcon => field ??= Child<Sprite>("TouXiangXinXi/TouXiang");
    private Sprite headKuang => field ??= Child<Sprite>("TouXiangXinXi/TouXiangKuang");
    private Label poslbl => field ??= Child<Label>("MingCi/Label");
    private Label level => field ??= Child<Label>("DengJi/DengJi");
    private Label vip => field ??= Child<Label>("Vip/Num");
    private Label serverName => field ??= Child<Label>("FuWuQi/Label");
    private SceneObject[] items => field ??= [.. Enumerable.Range(1, Cells).Select(i => Child($"Reward/JiangLi{i}"))];
    private SceneObject noReward => field ??= Child("Reward/WuJiangLi");
    private Sprite[] spPaiMingNums =>
        field ??= [.. Enumerable.Range(0, Digits).Select(k => Child<Sprite>($"MingCi/Rank/Num{k}"))];
    private SceneObject[] topThree => field ??= [Child("MingCi/First"), Child("MingCi/Second"), Child("MingCi/San")];
    private SceneObject rankParent => field ??= Child("MingCi/Rank");

    private OnClick? OnClickEventHandle;

    /// <summary>Where the digits stood in the row as made.</summary>
    private Vector3[] initialPos => field ??= [.. spPaiMingNums.Select(digit => digit.Owner.LocalPosition)];
    private TopData? mTopData;
    private int pos;

    private static UiArenaOnlineData Model => DataManager.getArenaOnlineData();

    /// <summary>Whether the row has been given its click.</summary>
    public bool HasClick => OnClickEventHandle is not null;

    public void Init(OnClick _onClickEventHandle)
    {
        EnsureInit();
        // Reading the property stores the digits' places now, before centring moves them; a first
        // read after that would keep shifted places.
        _ = initialPos;
        OnClickEventHandle = _onClickEventHandle;
        // The lambda reads the fields at the click, so a row filled again reports its present
        // keeper without a new handler.
        Owner.OnClick(() => OnClickEventHandle?.Invoke(mTopData, pos));
    }

    /// <summary>A list row: its place is its order in the list, not the record's position.</summary>
    public void UpdateShow(TopData topData, int fp, int index)
    {
        (pos, mTopData) = (index + 1, topData);
        // Cuts the name at its first bracket: "Mira[3]" is shown as "Mira".
        name.Text = topData.Nick.Split('[')[0];
        headIcon.SpriteName = KeeperHeads.SpriteOf(topData.Head, topData.Sex);
        headKuang.SpriteName = UserData.me.GetFrameHead(topData.Frame);
        UpdateRank(pos);
        (level.Text, vip.Text) = ($"{topData.Level}", $"{topData.Vip}");
        serverName.Text = UiArenaOnlineData.GetServerName(topData.ServerId);
        UpdateRewardItem();
    }

    /// <summary>The keeper's own row, which opens nothing.</summary>
    public void UpdateMyRank()
    {
        EnsureInit();
        _ = initialPos;
        var player = UserData.Player;
        mTopData = player.CrossArena.TopData;
        name.Text = player.User.Nick;
        var own = Model.rankShowType == RankType.MySever;
        // The keeper's own server ranking brings the rank in its reply, with 0 for none. The other
        // one counts from the ladder position: position 4 gives 5, and no ladder row gives 10000 +
        // 1 = 10001.
        pos = own ? Model.mArenaTopData.MyRank : (mTopData?.Position ?? UiArenaOnlineData.Unranked - 1) + 1;
        headIcon.SpriteName = KeeperHeads.SpriteOf(player.User.HeadPort, player.User.Sex);
        headKuang.SpriteName = UserData.me.GetFrameHead(player.User.Frame);
        // Zero has neither a medal nor a number to draw, so a text takes the place of both.
        if (own && pos == 0)
        {
            HideRank();
            poslbl.Owner.Active = true;
            poslbl.Text = StringManager.GetById(NotRanked);
        }
        else
            UpdateRank(pos);
        (level.Text, vip.Text) = ($"{player.TeamLevel}", $"{player.Vip}");
        serverName.Text = mTopData is { } row ? UiArenaOnlineData.GetServerName(row.ServerId) : "";
        UpdateRewardItem();
        Owner.OnClick(null);
    }

    private void HideRank()
    {
        Array.ForEach(topThree, medal => medal.Active = false);
        rankParent.Active = poslbl.Owner.Active = false;
    }

    private void UpdateRank(int place)
    {
        // A row may be filled more than once, so the last medal, digits and text are cleared
        // before the new place is drawn.
        HideRank();
        if (place is >= 1 and <= Medals)
        {
            topThree[place - 1].Active = true;
            return;
        }
        rankParent.Active = true;
        var s = $"{place}";
        // Runs over all the digit sprites, not just those needed, so that leftovers of a longer
        // number are hidden: place 12 shows two and hides three.
        for (var k = 0; k < Digits; k++)
        {
            spPaiMingNums[k].Owner.Active = k < s.Length;
            if (k >= s.Length)
                continue;
            // Centring subtracts from the present position, so each digit must first go back to
            // its stored place, or the shift would add up with every fill.
            spPaiMingNums[k].Owner.LocalPosition = initialPos[k];
            spPaiMingNums[k].SpriteName = $"num/num_{s[k]}";
        }
        UpdatePosSprite(Math.Min(s.Length, Digits));
    }

    /// <summary>Centres the shown digits on the place: each moves by the midpoint of the first and the last.</summary>
    private void UpdatePosSprite(int shown)
    {
        // Taken before the loop, which moves the very digits it is measured from. With digits at x
        // 0, 20 and 40 the centre is 20 and they land at -20, 0 and 20; a single digit lands on 0.
        var centre = (spPaiMingNums[0].Owner.LocalPosition + spPaiMingNums[shown - 1].Owner.LocalPosition) / 2;
        for (var k = 0; k < shown; k++)
            spPaiMingNums[k].Owner.LocalPosition -= centre;
    }

    /// <summary>One reward cell: whether it is used, how many, and its kind (1 coins, 2 diamonds, 3 glory, else an item id).</summary>
    public record struct itemInfo(bool b, int count, int iconType);

    private readonly itemInfo[] itemdatas = new itemInfo[Cells];

    private void UpdateRewardItem()
    {
        // getItemDatas writes just the cells it uses, so without this the rest would keep the
        // rewards of the previous fill.
        Array.Fill(itemdatas, default);
        noReward.Active = false;
        // Each table is searched for the first band that holds the place, both ends included. The
        // no-reward mark appears when no band does; a band whose amounts are all 0 leaves the mark
        // and the cells hidden.
        if (Model.rankShowType == RankType.MySever && UiArenaOnlineData.gloryLanData(pos) is { } lan)
            getItemDatas(lan.WeekCoin, lan.WeekDiamond, lan.WeekGloryCoin, lan.Item, lan.ItemCount);
        else if (Model.rankShowType != RankType.MySever && UiArenaOnlineData.gloryIntData(pos) is { } band)
            getItemDatas(band.WeekCoin, band.WeekDiamond, band.WeekGloryCoin, band.Item, band.ItemCount);
        else
            noReward.Active = true;
        for (var k = 0; k < Cells; k++)
        {
            items[k].Active = itemdatas[k].b;
            if (itemdatas[k].b)
                SetItem(k, itemdatas[k].b, itemdatas[k].count, itemdatas[k].iconType);
        }
    }

    /// <summary>Fills the first free cells with coins, diamonds, glory coins and an item, each that is not 0.</summary>
    public void getItemDatas(int coin, int diamond, int glorycoin, int itemid, int count)
    {
        // Amounts of 0 leave no gap: 500 coins, 0 diamonds, 20 glory and two of item 7 fill cells
        // 0, 1 and 2 with kinds 1, 3 and 7. Filling starts at cell 0 on each call, so itemdatas
        // should be cleared beforehand.
        var free = 0;
        void Put(int amount, int iconType)
        {
            if (free < Cells)
                itemdatas[free++] = new(true, amount, iconType);
        }
        if (coin != 0)
            Put(coin, 1);
        if (diamond != 0)
            Put(diamond, 2);
        if (glorycoin != 0)
            Put(glorycoin, 3);
        // The item id decides here, not the count, and the id itself serves as the kind.
        if (itemid != 0)
            Put(count, itemid);
    }

    public void SetItem(int index, bool info_b, int info_count, int info_iconType)
    {
        if (!info_b)
            return;
        items[index].Require<Label>("Num1").Text = $"x{info_count}";
        // The item table is asked first, and a kind it has no icon for falls back to the currency
        // icons.
        var icon = Table<ItemData>.me.GetById(info_iconType)?.Icon ?? getCurrentyIcon(info_iconType);
        ParameterDef.SetItemAtlasAndIcon(items[index].Require<Sprite>("Icon"), icon);
    }

    public static string getCurrentyIcon(int type) => UiArenaOnlineRulePanel.getCurrentyIcon(type);
}
