using System.Globalization;

namespace Lanternfall.Client;

/// <summary>A chapter's three star chests, on their progress bar.</summary>
public sealed class UiStarRewards
{
    private const string Area = "AnchorBottomRight/StarReward/";

    /// <summary>Bronze, silver and gold.</summary>
    private static readonly string[] ChestNames = ["Tong", "Yin", "Jin"];

    private readonly SceneObject[] goArr;
    private readonly ProgressBar JinDu;
    private readonly Label _counter;

    private int mItemID;
    private StarPrizeData starPrizeData = new();

    public UiStarRewards(SceneObject root)
    {
        goArr = [.. ChestNames.Select(name => root.Require(Area + name))];
        JinDu = root.Require<ProgressBar>(Area + "JinDu");
        _counter = root.Require<Label>(Area + "BaoXiangButton/Count");
        foreach (var (index, chest) in goArr.Index())
        {
            chest.Require(nameof(BoxStatus.Close)).OnPress((_, isPressed) => OnCloseButtonPress(index, isPressed));
            chest.Require(nameof(BoxStatus.Open)).OnClick(() => OnOpenClick(index));
        }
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

    public void Init(int chapterId)
    {
        mItemID = chapterId;
        starPrizeData = Table<StarPrizeData>.me.Require(chapterId);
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
        var starCount = DataManager.getStarRewardsData().startCount[mItemID].Sum();
        var total = Number(starPrizeData.StarCount[^1]);
        JinDu.Value = Utils.Share(starCount, total);
        _counter.Text = $"{starCount}/{total}";
        foreach (var (index, chest) in goArr.Index())
        {
            chest.Require<Label>("Label").Text = starPrizeData.StarCount[index];
            foreach (var look in Enum.GetValues<BoxStatus>())
                chest.Require($"{look}").Active = look == StatusOf(starPrizeData, index, starCount);
        }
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

    private void OnOpenClick(int chest)
    {
        PanelManage.me.WithRoomInBag(Claim);

        void Claim() =>
            HttpMgr.SendMsg(
                ReqURL.STAR_REWARDS,
                [("cid", mItemID), ("star", starPrizeData.StarCount[chest])],
                OnGetStarRewardsHandler
            );
    }

    private void OnGetStarRewardsHandler(List<MsgData> reply)
    {
        UiStarRewardsData.NoteOpenedChests(reply);
        UpdateShow();

        UIMailReward.Open(reply.Gains());
    }
}
