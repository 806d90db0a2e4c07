using System.Globalization;

namespace Lanternfall.Client;

/// <summary>A chapter's three star chests, on their progress bar.</summary>
public sealed class UiStarRewards
{
    private const string Area = "AnchorBottomRight/StarReward/";

    /// <summary>Bronze, silver and gold.</summary>
    private const string tong = "Tong",
        yin = "Yin",
        jin = "Jin";

    private static readonly string[] ChestNames = [tong, yin, jin];

    /// <summary>How far above the bar the chests stand.</summary>
    private const float ChestsAboveBar = 25;

    private readonly SceneObject StarRewardPanel;
    private readonly SceneObject[] goArr;
    private readonly ProgressBar JinDu;
    private readonly Label _counter;

    /// <summary>The look of each chest, by its name.</summary>
    private readonly Dictionary<string, BoxStatus> boxStatus = [];

    private int mItemID;
    private StarPrizeData starPrizeData = new();
    private int starCount;
    private int StarTotalCount;

    /// <summary>The threshold of the chest being claimed, which the claim sends.</summary>
    private int OpenCont;

    public UiStarRewards(SceneObject root)
    {
        StarRewardPanel = root.Require(Area[..^1]);
        goArr = [.. ChestNames.Select(name => root.Require(Area + name))];
        // While a lesson's hand points elsewhere on the map, a ready chest shows that it cannot be claimed. A chest not
        // yet reached keeps its closed look whatever a lesson does, so that one count of stars shows one look.
        foreach (var chest in goArr)
            chest.Require(nameof(BoxStatus.Open)).GetOrAdd<GreyWhileLessonPointsElsewhere>();
        JinDu = root.Require<ProgressBar>(Area + "JinDu");
        _counter = root.Require<Label>(Area + "BaoXiangButton/Count");
        root.Find("BaoXiangTips1")?.Active = false;
    }

    /// <summary>A chest has a child of each of these names.</summary>
    public enum BoxStatus
    {
        Close,
        Open,
        Opened,
    }

    /// <summary>Whether a chapter has a chest that is earned and not claimed.</summary>
    public static bool checkGetReward(int chapterId)
    {
        if (Table<StarPrizeData>.me.GetById(chapterId) is not { } chests)
            return false;
        var stars = StageRules.StarsIn(
            Table<InstanceChapterData>.me.Require(chapterId),
            UserData.Player.Instance.Instances
        );
        return stars > 0
            && chests.StarCount.Index().Any(chest => StatusOf(chests, chest.Index, stars) == BoxStatus.Open);
    }

    /// <param name="StarRewardPanelOpenStatus">Has no effect.</param>
    public void Init(int chapterId, bool StarRewardPanelOpenStatus = false)
    {
        mItemID = chapterId;
        starPrizeData = Table<StarPrizeData>.me.Require(chapterId);
        foreach (var (index, chest) in goArr.Index())
            chest.Require<Label>("Label").Text = starPrizeData.StarCount[index];
        StarTotalCount = Number(starPrizeData.StarCount[^1]);
        starCount = DataManager.getStarRewardsData().startCount[mItemID].Sum();
        if (StarRewardPanel.IsActiveInScene)
            JinDu.Value = Utils.Share(starCount, StarTotalCount);

        // The chests stand at one, two and three thirds of the bar, measured from its left end.
        var bar = JinDu.Owner;
        var length = (int)bar.Require<Widget>().Width;
        var barStart = bar.LocalPosition with { X = bar.LocalPosition.X - length / 2f * bar.LocalScale.X };
        foreach (var (index, chest) in goArr.Index())
        {
            chest.LocalPosition =
                barStart + new Vector3(bar.LocalScale.X * (length * (index + 1) / 3), ChestsAboveBar, 0);
            chest.Require(nameof(BoxStatus.Close)).OnPress((_, isPressed) => OnCloseButtonPress(index, isPressed));
            chest.Require(nameof(BoxStatus.Open)).OnClick(() => OnOpenClick(index));
        }
        UpdateShow();
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static BoxStatus StatusOf(StarPrizeData chests, int chest, int stars) =>
        stars < Number(chests.StarCount[chest]) ? BoxStatus.Close
        : (UserData.Player.Instance.StarPrize.GetValueOrDefault(chests.Id) & StageRules.ChestBit(chest)) == 0
            ? BoxStatus.Open
        : BoxStatus.Opened;

    private void UpdateShow()
    {
        foreach (var (index, name) in ChestNames.Index())
            ShowStatus(index, boxStatus[name] = StatusOf(starPrizeData, index, starCount));
        _counter.Text = $"{starCount}/{StarTotalCount}";
    }

    /// <summary>Shows exactly the child of the chest that its look names.</summary>
    private void ShowStatus(int chest, BoxStatus status)
    {
        foreach (var look in Enum.GetValues<BoxStatus>())
            goArr[chest].Require($"{look}").Active = look == status;
    }

    private void OnCloseButtonPress(int chest, bool isPressed)
    {
        var tips = PanelManage.Get<UiInstanceBoxTips>();
        if (!isPressed)
        {
            tips.Hide();
            return;
        }

        Item?[] boxItems =
        [
            Utils.CurrencyItem(RewardType.Coin, Entry(starPrizeData.Coin), showName: true),
            Utils.CurrencyItem(RewardType.Diamond, Entry(starPrizeData.Diamond), showName: true),
            Item.Of(Entry(starPrizeData.ItemId), Entry(starPrizeData.ItemCount), showName: true),
        ];
        tips.UpdateUIList([.. boxItems.OfType<Item>().Where(item => item.count != 0)]);

        int Entry(string[] column) => Number(column[chest]);
    }

    /// <summary>
    /// Claims a chest. It shows as claimed when the answer says so: a refused claim leaves it offered, not shown as taken.
    /// </summary>
    private void OnOpenClick(int chest)
    {
        OpenCont = Number(starPrizeData.StarCount[chest]);
        int claimed = OpenCont;
        PanelManage.me.WithRoomInBag(Claim);

        void Claim() =>
            HttpMgr.SendMsg(ReqURL.STAR_REWARDS, [("cid", mItemID), ("star", claimed)], OnGetStarRewardsHandler);
    }

    private void OnGetStarRewardsHandler(List<MsgData> reply)
    {
        UiStarRewardsData.NoteOpenedChests(reply);
        UpdateShow();
        UIMailReward.Open(reply.TaskGains(keepsStarPrize: true), evenEmpty: true);
    }
}
