namespace Lanternfall.Client;

/// <summary>The common end of a smelting or recycling reply, before its reward pop-up opens.</summary>
internal static class SmeltReply
{
    private const string RewardSound = "Audios/ui/U_0011";

    /// <summary>
    /// What the reply gave; the heroes or the bag the screen was opened from show what is there now, and the reward
    /// sound plays.
    /// </summary>
    public static List<Item> Gains(List<MsgData> messages)
    {
        var gains = messages.Gains();
        if (DataManager.getEquipResolveData()._from == ResolveFrom.card)
        {
            UiCardData.me.UpdateCard();
            UiCardData.me.UpdateUiCard();
        }
        else
            PanelManage.Visible<UIBag>()?.Refresh();
        AudioManager.PlaySound(RewardSound);
        return gains;
    }
}
