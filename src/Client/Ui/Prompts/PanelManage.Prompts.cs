namespace Lanternfall.Client;

// The shortcuts through which features tell and ask the player things. All take their texts ready-made.
public sealed partial class PanelManage
{
    private const int BagIsFull = 857;
    private const int BaseEquipmentRoom = 300;

    /// <summary>Whether the VIP hint was opened from a sweep.</summary>
    public bool isSaoDang { get; set; }

    /// <summary>A tip that fades by itself.</summary>
    public void ShowCommonTips(string text, ErrorID id = ErrorID.Def)
    {
        AudioManager.PlayPrompt();
        var tip = Shown<UiPromopt>();
        tip.SetPromopt(text, id);
        tip.SetTween();
    }

    /// <summary>Says that something needs a higher VIP level.</summary>
    /// <param name="id">Not read: the VIP hint has one button, which leads to the VIP page.</param>
    public void ShowCommonError(string text, bool isSweep = false, ErrorID id = ErrorID.Def)
    {
        isSaoDang = isSweep;
        AudioManager.PlayPrompt();
        Shown<UiVipTiShi>().SetVipDes(text);
    }

    /// <summary>A prompt with one button, which raises <see cref="eEventType.PormoptCloseMsg"/>.</summary>
    public void ShowCommonTips_2(string text, ErrorID id = ErrorID.Def) => Shown<UiPrompt2>().SetPromopt2(text, id);

    /// <summary>A prompt with one button, and the handler of its confirmation.</summary>
    public void ShowCommonTips_2(string text, Action confirm)
    {
        ShowCommonTips_2(text);
        ObserverEvent.AddEventListener(eEventType.PormoptCloseMsg, _ => confirm());
    }

    /// <summary>A prompt with two buttons.</summary>
    /// <param name="isClose">Whether cancelling hides it too.</param>
    public void ShowCommonTips_3(
        string text,
        ErrorID id,
        Action? confirm,
        Action? cancel = null,
        bool isClose = true
    ) => Shown<UiPrompt3>().SetPromopt3(text, id, confirm, cancel, isClose);

    public void ShowCommonTipsTwoAction(string text, ErrorID id, Action? confirm, Action? cancel = null) =>
        ShowCommonTips_3(text, id, confirm, cancel);

    /// <summary>A prompt that can only be confirmed.</summary>
    public void ShowCommonTipsNew(string text, ErrorID id, Action? confirm) =>
        Shown<UiPromptnew>().SetPromopt3(text, id, confirm, null);

    public void ShowCommonTipsUserQuit(string text, Action? confirm) =>
        Shown<UIUserQuit>().SetPromopt3(text, confirm, null);

    public void ShowCommonTips_OnlineReward(string text, ErrorID id, Action? confirm, Action? cancel, bool isClose) =>
        Shown<UiNewOnlineTiShiPanel>().SetPromopt3(text, id, confirm, cancel, isClose);

    public void ShowBuyTimesTips(string text, string refdesc, int price, Action? confirm) =>
        Shown<UiAreanOnlineBuyTimes>().ShowUiPromopts(text, refdesc, price, confirm);

    /// <summary>Does something that may bring equipment: at once, or if the player carries on despite a full bag.</summary>
    public void WithRoomInBag(Action action)
    {
        if (!OpenBagOverflow(action))
            action();
    }

    /// <summary>If the bag has no room for equipment, asks whether to tidy it or to carry on.</summary>
    /// <returns>False if there is room: the caller then carries on by itself.</returns>
    public bool OpenBagOverflow(Action? continuation)
    {
        GameData.Ins.BagUpperLimit = BaseEquipmentRoom + UserData.Vip.EquipSize;
        if (UserData.Player.Bag.Equip.Count < GameData.Ins.BagUpperLimit)
            return false;
        ShowCommonTipsTwoAction(StringManager.GetById(BagIsFull), ErrorID.E_BAG_FULL, OnCallBackHandle, continuation);
        return true;
    }

    private static void OnCallBackHandle() => Game.TryOpen(PanelID.BagPanel);

    private static T Shown<T>()
        where T : PanelBase
    {
        var panel = Get<T>();
        panel.Show();
        return panel;
    }
}
