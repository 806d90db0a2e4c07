using static Lanternfall.Client.MasterGrowthData;

namespace Lanternfall.Client;

/// <summary>Enchantment: a level for each of a hero's four steps, bought with materials.</summary>
public sealed class EnchantData
{
    private const int HighestLevel = 5;

    /// <summary>The price of the next level of the chosen step.</summary>
    public int needCoin;

    /// <summary>The master level before its last rise.</summary>
    public int countOut;

    /// <summary>The enchant master level at the last read, and the hero it was read for.</summary>
    public int masterGrowthLv => Master.Level;
    public int cardid => Master.HeroId;

    public int MasterGrowthLv
    {
        get => Master.Value;
        set => Master.Value = value;
    }

    private static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();
    private MasterWatch Master => field ??= new(MasterGrowthType.CardEnchant, NoteMaster);

    public void SetCoin(int coin) => needCoin = coin;

    public CardEnchantData? getEnchantData(int cardid, int index, int level) =>
        HeroGrowth.getEnchantData(cardid, index, level);

    /// <summary>Whether the bag holds the materials of the step's next level.</summary>
    public bool IsShowRedPoint(Card _card, int step) =>
        Unlocks.IsOpen(SystemUnlockType.CardEnhant)
        && getEnchantData(_card.data.Id, step, _card.card.StepEnchantLevel[step - 1] + 1)
            is { EnchantLevel: <= HighestLevel } next
        && UiBagData.me.HasAll(next.Item, next.ItemNum);

    public void SendNetMsg() => HttpMgr.SendMsg(ReqURL.CARD_ENCHANT, Advancement.StepParameters(), UpQualityYCallBack1);

    public int getMasterGrowthLevel(Card card) => Master.Read(card);

    public void InitMasterGrowthData(Card card, SingleMasterGrowthData data) =>
        data.ShowHeroTrack(
            MasterGrowthType.CardEnchant,
            card,
            getMasterGrowthLevel(card),
            SingleMasterGrowthData.Steps(card, card.card.StepEnchantLevel, HighestLevel)
        );

    private static void UpQualityYCallBack1(List<MsgData> reply)
    {
        Advancement.updatreShowCard();
        GrowthSuccess.Show(UpType.Enchant, UiCardData.me.card);
        Advancement.RefreshScreen();
    }

    /// <summary>A rise waits until the success screen of the enchantment itself has closed.</summary>
    private void NoteMaster(int before, int now)
    {
        if (now > before)
            (Advancement.isMaster, countOut) = (true, before);
    }
}
