namespace Lanternfall.Client;

/// <summary>Lists <see cref="UiStarRewardsData.myListItem"/>. The map's chests use the common pop-up instead.</summary>
[Panel(PanelID.UiStarRewardPanel, "UiTaskReward", "UITaskFinishRwardItem")]
public sealed class UiStarRewardPanel : RewardListPanel
{
    protected override List<MsgData> Reply => DataManager.getStarRewardsData().myListItem;

    protected override (float Height, float Y) Background(int count) =>
        count < 3 ? (290, 15) : (40 * count + 210, 65 - 25 * count);
}
