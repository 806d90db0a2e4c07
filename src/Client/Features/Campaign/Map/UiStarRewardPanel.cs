namespace Lanternfall.Client;

/// <summary>Lists <see cref="UiStarRewardsData.myListItem"/>. The map's chests use the common pop-up instead.</summary>
[Panel(PanelID.UiStarRewardPanel, "UiTaskReward", "UITaskFinishRwardItem")]
public sealed class UiStarRewardPanel : RewardListPanel
{
    protected override List<MsgData> Reply => DataManager.getStarRewardsData().myListItem;
}
