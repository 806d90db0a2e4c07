/*
 * Keeps which chest is on show and owns the two chest models, which the page, preview, shop and
 * buy dialog reach through GetNowChesetData. The models are created on the first such call. Draws
 * go from the page through the current model back to ProcessSendMsg and on to DrawRequest, whose
 * reply returns to OnRollCardBack.
 */
namespace Lanternfall.Client;

/// <summary>The two chests, the one that the chest page shows, and their draws.</summary>
public sealed class UIChestManager
{
    public ChestType nowShowShop;
    public readonly Dictionary<ChestType, ChestDataBase> chestPanelData = [];
    public readonly List<ChestType> openChestPanel = [];
    private readonly DrawRequest _draw;

    /// <summary>
    /// Built in the constructor because a field initializer cannot refer to an instance method such
    /// as OnRollCardBack.
    /// </summary>
    public UIChestManager() => _draw = new(OnRollCardBack);

    public int m_type => _draw.m_type;
    public int m_times => _draw.m_times;
    public bool m_bIsStartCardRoll => _draw.m_bIsStartCardRoll;

    public void Init() => nowShowShop = ChestType.None;

    public void SetData()
    {
        chestPanelData.Clear();
        chestPanelData[ChestType.Enchant] = new EnchantChestData();
        chestPanelData[ChestType.Artifect] = new ArtifectChesetData();
        openChestPanel.Clear();
        openChestPanel.AddRange(chestPanelData.Keys);
    }

    public ChestDataBase GetNowChesetData()
    {
        // Fills the models on first use, so callers need no prior SetData call.
        if (chestPanelData.Count == 0)
            SetData();
        return chestPanelData[nowShowShop == ChestType.None ? ChestType.Enchant : nowShowShop];
    }

    public ChestType GetChest() => nowShowShop;

    public void SetShowType(ChestType type) => nowShowShop = type;

    public void OpenChestPanle(ChestType type)
    {
        // Set before the refresh, since the page and the shop both read the current chest from
        // here.
        nowShowShop = type;
        if (PanelManage.Visible<UIEnchantChest>() is { } page)
        {
            page.UpdateData();
            PanelManage.me.GetPanel<UIEnchantShop>(PanelID.EnchantShop)?.UpdateList();
        }
        else
            Game.TryOpen(PanelID.NewShopPanel);
    }

    public void OpenPre()
    {
        // Wraps around: from index 0 the result is -1 and the last chest is taken. The list must
        // be filled, which the page's refresh ensures through GetNowChesetData.
        int i = openChestPanel.IndexOf(nowShowShop) - 1;
        OpenChestPanle(openChestPanel[i < 0 ? openChestPanel.Count - 1 : i]);
    }

    public void OpenNext()
    {
        // With None on show IndexOf gives -1, so the next chest is the first one; past the end it
        // also returns to the first.
        int i = openChestPanel.IndexOf(nowShowShop) + 1;
        OpenChestPanle(openChestPanel[i >= openChestPanel.Count ? 0 : i]);
    }

    public void OnRollOne() => GetNowChesetData().OnRollOneHandle();

    public void OnRollTen() => GetNowChesetData().OnRollTenHandl();

    public void ProcessSendMsg(int iType, int iTimes) => _draw.ProcessSendMsg(iType, iTimes);

    public void OnBagOverFlowHandle() => _draw.OnBagOverFlowHandle();

    public void OnRollCardBack(List<MsgData> reply)
    {
        var draws = DataManager.getCallRewardData();
        draws.OnGetReward(reply);
        PanelManage.Visible<UIEnchantChest>()?.Hide();
        PanelManage.Visible<UiCallHero>()?.Hide();
        // Keyed by the selection ids that Send stores. The texts repeat the prices in the chest
        // models, so a price change has to be made in both places; any other id keeps its current
        // text.
        draws.mShowCoin = draws.mSelectId switch
        {
            5 => "80",
            6 => "680",
            7 => "100",
            8 => "880",
            _ => draws.mShowCoin,
        };
        UiCallReward.OpenForNewDraw();
    }
}

public static partial class DataManager
{
    public static UIChestManager getChestManager() => Model<UIChestManager>();
}
