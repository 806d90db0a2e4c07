namespace Lanternfall.Client;

/// <summary>A keeper's row of a Grand Arena ranking: place, who, harbour, and the week's purse of the place.</summary>
public sealed class OnlineRankItem : UiCommon
{
    private const int NotRanked = 93;
    private const int Digits = 5;
    private const int Cells = 4;
    private const int Medals = 3;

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

    public void Init(OnClick click)
    {
        EnsureInit();
        _ = initialPos;
        OnClickEventHandle = click;
        Owner.OnClick(() => OnClickEventHandle?.Invoke(mTopData, pos));
    }

    /// <summary>A list row: its place is its order in the list, not the record's position.</summary>
    public void UpdateShow(TopData topData, int index)
    {
        (pos, mTopData) = (index + 1, topData);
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
        pos = own ? Model.mArenaTopData.MyRank : (mTopData?.Position ?? UiArenaOnlineData.Unranked - 1) + 1;
        headIcon.SpriteName = KeeperHeads.SpriteOf(player.User.HeadPort, player.User.Sex);
        headKuang.SpriteName = UserData.me.GetFrameHead(player.User.Frame);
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
        HideRank();
        if (place is >= 1 and <= Medals)
        {
            topThree[place - 1].Active = true;
            return;
        }
        rankParent.Active = true;
        var s = $"{place}";
        for (var k = 0; k < Digits; k++)
        {
            spPaiMingNums[k].Owner.Active = k < s.Length;
            if (k >= s.Length)
                continue;
            spPaiMingNums[k].Owner.LocalPosition = initialPos[k];
            spPaiMingNums[k].SpriteName = $"num/num_{s[k]}";
        }
        UpdatePosSprite(s.Length);
    }

    /// <summary>Centres the shown digits on the place: each moves by the midpoint of the first and the last.</summary>
    private void UpdatePosSprite(int shown)
    {
        var centre = (spPaiMingNums[0].Owner.LocalPosition + spPaiMingNums[shown - 1].Owner.LocalPosition) / 2;
        for (var k = 0; k < shown; k++)
            spPaiMingNums[k].Owner.LocalPosition -= centre;
    }

    private void UpdateRewardItem()
    {
        noReward.Active = false;
        List<(int Count, string Icon)> cells = [];
        var (coin, diamond, glory, item, count) =
            Model.rankShowType == RankType.MySever
                ? UiArenaOnlineData.gloryLanData(pos) is { } lan
                    ? (lan.WeekCoin, lan.WeekDiamond, lan.WeekGloryCoin, lan.Item, lan.ItemCount)
                    : default
                : UiArenaOnlineData.gloryIntData(pos) is { } band
                    ? (band.WeekCoin, band.WeekDiamond, band.WeekGloryCoin, band.Item, band.ItemCount)
                    : default;
        if (coin == 0 && diamond == 0 && glory == 0 && item == 0)
            noReward.Active = true;
        if (coin != 0)
            cells.Add((coin, "JinBi01"));
        if (diamond != 0)
            cells.Add((diamond, "ZuanShi01"));
        if (glory != 0)
            cells.Add((glory, "RongYaoBi01"));
        if (item != 0)
            cells.Add((count, Table<ItemData>.me.GetById(item)?.Icon ?? ""));
        for (var k = 0; k < Cells; k++)
        {
            items[k].Active = k < cells.Count;
            if (k >= cells.Count)
                continue;
            items[k].Require<Label>("Num1").Text = $"x{cells[k].Count}";
            items[k].Require<Sprite>("Icon").SpriteName = cells[k].Icon;
        }
    }
}
