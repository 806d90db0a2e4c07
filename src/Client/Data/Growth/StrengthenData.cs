using static Lanternfall.Client.MasterGrowthData;

namespace Lanternfall.Client;

/// <summary>Enhancement: a level for each of a hero's four steps, bought with coins.</summary>
public sealed class StrengthenData
{
    private const int LevelsPerMaster = 10;
    private const int HighestLevel = 200;
    private const int MasterTitle = 1338;
    private const int MasterFell = 1339;
    private const string EnhanceSound = "Audios/ui/U_0008";

    /// <summary>The tutorial clears this so that one reply leaves the red points alone.</summary>
    public bool isUpdateRedPoint = true;

    private readonly MasterWatch _master = new(MasterGrowthType.CardEnhance, AnnounceMaster);

    /// <summary>The enhance master level at the last read, and the hero it was read for.</summary>
    public int masterGrowthLv => _master.Level;
    public int cardid => _master.HeroId;

    public int MasterGrowthLv
    {
        get => _master.Value;
        set => _master.Value = value;
    }

    private static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();

    public void SendNetMsg(int times) =>
        HttpMgr.SendMsg(ReqURL.CARD_ENHANCE, [.. Advancement.StepParameters(), ("times", times)], UpQualityYCallBack1);

    public int getProValue(int cardid, int level, int step) => HeroGrowth.getProValue(cardid, level, step);

    /// <summary>The price of the next levels, as far as there are any.</summary>
    public int getNeedCoin(int level, int times) => HeroGrowth.EnhanceCoin(level, times);

    /// <summary>Despite its name, the enhance master level. Asking announces nothing.</summary>
    public int getEnchantLevel(Card _card) => Masters.Level(MasterGrowthType.CardEnhance, _card.card, UserData.Player);

    /// <summary>The highest level that the team's level allows. The table's last row only closes the list.</summary>
    public int getMaxLevel() => HeroGrowth.EnhanceCap(UserData.Player.TeamLevel);

    public int getMaxMasterLevel() => getMaxLevel() / LevelsPerMaster;

    public bool IsShowRedPoint(Card _card) => !_card.enchantRed && getEnchantLevel(_card) < getMaxMasterLevel();

    public int getMasterGrowthLevel(Card card) => _master.Read(card);

    public void InitMasterGrowthData(Card card, SingleMasterGrowthData data)
    {
        var level = getMasterGrowthLevel(card);
        var target = Math.Min((level + 1) * LevelsPerMaster, HighestLevel);
        data.ShowHeroTrack(
            MasterGrowthType.CardEnhance,
            card,
            level,
            SingleMasterGrowthData.Steps(card, card.card.StepEnhanceLevel, target)
        );
    }

    /// <summary>A rise opens the success screen, which counts the new level from the old; a fall is told in a tip.</summary>
    private static void AnnounceMaster(int before, int now)
    {
        if (now < before)
            PanelManage.me.ShowCommonTips(StringManager.GetById(MasterFell), ErrorID.Def);
        else if (now > before)
            GrowthSuccess.OpenMaster(MasterGrowthType.CardEnhance, MasterTitle, before, 0);
    }

    private void UpQualityYCallBack1(List<MsgData> reply)
    {
        Advancement.updatreShowCard();
        PanelManage
            .Visible<UiCardAdvancedPanel>()
            ?.commons.GetValueOrDefault(UiAdvancedType.Strengthen)
            ?.Get<UiCardEnhanceCommon>()
            ?.PlayStrengthEffect();
        AudioManager.me.Play(EnhanceSound, AudioManager.ChannelName.Sound, bIsUsePool: true);
        Advancement.RefreshScreen(withRedPoints: isUpdateRedPoint);
        isUpdateRedPoint = true;
    }
}
