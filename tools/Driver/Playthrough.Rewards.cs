namespace Lanternfall.Driver;

public sealed partial class Playthrough
{
    /// <summary>Waits for the reward pop-up, closes it, and returns what it showed.</summary>
    public List<Client.Item> TakeRewards()
    {
        Panel<UIMailReward>();
        List<Client.Item> rewards = [.. DataManager.getMailData().mItemList];
        ClickText("Click anywhere to continue");
        UntilHidden<UIMailReward>();
        UntilAnswered();
        return rewards;
    }
}
