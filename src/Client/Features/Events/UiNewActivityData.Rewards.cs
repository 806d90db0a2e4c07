namespace Lanternfall.Client;

// The shared handler of replies that pay a reward: shop purchases, achievement claims.
public sealed partial class UiNewActivityData
{
    private const string RewardSound = "Audios/ui/U_0011";

    /// <summary>Runs once, after the next reward reply has shown its pop-up.</summary>
    public Action? msgBackDo { get; set; }

    /// <summary>Marks the achievements that the reply claims, and pops up what it gained.</summary>
    public static void MsgBack(List<MsgData> listData)
    {
        var player = UserData.Player;
        foreach (var claim in listData.ReadAll<Net.TowerStepReward>(MsgId.ACK_REWARD_SEAWAY))
            player.Seaway.seaBitSet.Set(claim.Bit);
        foreach (var claim in listData.ReadAll<Net.TowerStepReward>(MsgId.ACK_REWARD_EXPD))
            player.Expd.expdBitSet.Set(claim.Bit);
        foreach (var claim in listData.ReadAll<Net.TowerStepReward>(MsgId.ACK_REWARD_LABOUR))
            player.Labour.labourBitSet.Set(claim.Bit);

        AudioManager.PlaySound(RewardSound);
        UIMailReward.Open(listData.Gains());
        var model = DataManager.getNewActivityData();
        var after = model.msgBackDo;
        model.msgBackDo = null;
        after?.Invoke();
    }
}
