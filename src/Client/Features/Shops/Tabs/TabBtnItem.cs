/*
 * Decides whether a shop tab is open and shows one of three looks to match. IsOpen stores its
 * answer in isOpen, and ShowTab draws from that and isChose without checking again, so call IsOpen
 * first whenever the player's state may have changed.
 */
namespace Lanternfall.Client;

/// <summary>A tab button of the counters' screen: chosen, open or locked, and why it is locked.</summary>
public sealed class TabBtnItem
{
    public const int GuildKey = 11;
    public const int PatronKey = 1000;

    private const int PatronLocked = 708;
    private const int NoGuild = 709;
    private const int PatronAlwaysFrom = 5;

    /// <summary>
    /// Either GuildKey, PatronKey or another SystemUnlockType value; it picks the rule in IsOpen.
    /// </summary>
    public int index;
    public SceneObject XuanZhong = null!;
    public SceneObject WeiXuanZhong = null!;
    public SceneObject WeiKaiQi = null!;
    public bool isOpen;
    public bool isChose;

    public void Init(SceneObject btn)
    {
        XuanZhong = btn.Require("XuanZhong");
        WeiXuanZhong = btn.Require("WeiXuanZhong");
        WeiKaiQi = btn.Require("WeiKaiQi");
    }

    public bool IsOpen(bool isShow)
    {
        var player = UserData.Player;
        // A player with a guild falls through to the system unlock check below.
        if (index == GuildKey && player.Labour.Id == 0)
        {
            Tip(isShow, NoGuild);
            return isOpen = false;
        }
        if (index == PatronKey)
        {
            // Level 5 opens the tab for good; below that it is open only while VIPShopTriggerCD
            // lies ahead of server time.
            isOpen = player.Vip >= PatronAlwaysFrom || player.DailyCDS.VIPShopTriggerCD > ServerTime.Now;
            if (!isOpen)
                Tip(isShow, PatronLocked);
            return isOpen;
        }
        return isOpen = SystemUnlockShowData.me.CanOpen((SystemUnlockType)index, isShow);
    }

    public void ShowTab()
    {
        // Clearing first leaves one look active; a locked tab looks locked even when chosen.
        resTab();
        (isOpen ? (isChose ? XuanZhong : WeiXuanZhong) : WeiKaiQi).Active = true;
    }

    /// <summary>Hides all three looks.</summary>
    public void resTab() => XuanZhong.Active = WeiXuanZhong.Active = WeiKaiQi.Active = false;

    private static void Tip(bool isShow, int id)
    {
        if (isShow)
            PanelManage.me.ShowCommonTips(StringManager.GetById(id));
    }
}
