namespace Lanternfall.Client;

/// <summary>The common end of a smelting or recycling reply, before its reward pop-up opens.</summary>
public static class SmeltReply
{
    private const string RewardSound = "Audios/ui/U_0011";

    /// <summary>
    /// What a smelting gave: items whatever the change, smelting points, coins and diamonds from 1 up, stamina and team
    /// experience whatever the change, equipment and heroes.
    /// </summary>
    public static List<Item> SmeltGains(IEnumerable<MsgData> messages) =>
        messages
            .Where(message => message.MsgId is not (MsgId.ACK_SOUL_COIN or MsgId.ACK_ENCHANT_COIN))
            .TaskGains(keepsGrowthCoins: true, coinsFrom: 1);

    /// <summary>
    /// What a recycling gave: items, smelting points, coins, enchanting points, diamonds and soul coins from 1 up,
    /// stamina, team experience and glory coins whatever the change, equipment and heroes.
    /// </summary>
    public static List<Item> RecycleGains(IEnumerable<MsgData> messages) =>
        messages.TaskGains(keepsGrowthCoins: true, gloryCoins: MsgId.ACK_GLORY_COIN, itemsFrom: 1, coinsFrom: 1);

    /// <summary>
    /// Opens the reward pop-up over these gains, empty too; the heroes or the bag the screen was opened from show what
    /// is there now, and the reward sound plays.
    /// </summary>
    /// <param name="raised">Raised over the screen before the pop-up opens.</param>
    public static void Show(List<Item> gains, SceneObject? raised = null)
    {
        if (DataManager.getEquipResolveData()._from == ResolveFrom.card)
        {
            UiCardData.me.UpdateCard();
            UiCardData.me.UpdateUiCard();
        }
        else
            PanelManage.Visible<UIBag>()?.Refresh();
        AudioManager.PlaySound(RewardSound);
        if (raised is not null)
            GameUIManager.me.SetUIPanelDepth(raised);
        UIMailReward.Open(gains, evenEmpty: true, withSound: false);
    }
}
