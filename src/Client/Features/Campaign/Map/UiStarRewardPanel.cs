namespace Lanternfall.Client;

/// <summary>Lists <see cref="UiStarRewardsData.myListItem"/>. The map's chests use the common pop-up instead.</summary>
[Panel(PanelID.UiStarRewardPanel, "UiTaskReward", "UITaskFinishRwardItem")]
public sealed class UiStarRewardPanel : RewardListPanel
{
    protected override List<MsgData> Reply => DataManager.getStarRewardsData().myListItem;

    protected override (float Height, float Y) Background(int count) =>
        count < 3 ? (290, 15) : (40 * count + 210, 65 - 25 * count);

    /// <summary>Coins, diamonds, an item or a new piece of equipment; nothing for any other message.</summary>
    public override Item? Row(MsgData message) =>
        message.MsgId switch
        {
            MsgId.ACK_COIN => Coins(message.Read<Coin>().Changed),
            MsgId.ACK_DIAMOND => Diamonds(message.Read<BaseNetData>().Changed),
            MsgId.ACK_ITEM or MsgId.ACK_OTHER_ITEM => ItemOf(message),
            MsgId.ACK_NEW_EQUIP => EquipmentOf(message),
            _ => null,
        };
}
