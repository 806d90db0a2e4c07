/*
 * Turns gameplay values such as item types, qualities, currencies and refine levels into the
 * names, icons, colours and numerals that panels show, and shows short tips. The lookups are pure
 * and end in a fallback, so an unknown value gives a default or an empty string instead of an
 * exception. Only the tip keeps state: it reads and writes the shared instance's StartTime, which
 * a new login leaves as it is.
 */
namespace Lanternfall.Client;

public sealed partial class GameData
{
    /// <summary>
    /// Values are string ids that GetDesc resolves through StringManager at each call; a type
    /// missing here gets an empty name. Two types may share an id, as with 1330, but a key entered
    /// twice would silently keep its last value.
    /// </summary>
    private static readonly Dictionary<ENUM_ITEMTYPE, int> ItemTypeNames = new()
    {
        [ENUM_ITEMTYPE.NONE] = 93,
        [ENUM_ITEMTYPE.ItemFrag] = 94,
        [ENUM_ITEMTYPE.Exp] = 95,
        [ENUM_ITEMTYPE.Groceries] = 96,
        [ENUM_ITEMTYPE.ShouHun] = 97,
        [ENUM_ITEMTYPE.QiangHuaCaiLiao] = 98,
        [ENUM_ITEMTYPE.LoveItem] = 99,
        [ENUM_ITEMTYPE.TiLiItem] = 572,
        [ENUM_ITEMTYPE.LiBaoItem] = 573,
        [ENUM_ITEMTYPE.EquipPicec] = 574,
        [ENUM_ITEMTYPE.JinJieItem] = 100,
        [ENUM_ITEMTYPE.GodFrag] = 575,
        [ENUM_ITEMTYPE.TeamFrag] = 576,
        [ENUM_ITEMTYPE.PeiYang] = 1064,
        [ENUM_ITEMTYPE.TuPo] = 1065,
        [ENUM_ITEMTYPE.Refine] = 1147,
        [ENUM_ITEMTYPE.NomalZhaoHuanLing] = 1330,
        [ENUM_ITEMTYPE.HighZhaoHuanLing] = 1330,
        [ENUM_ITEMTYPE.GodSkillSoul] = 1344,
        [ENUM_ITEMTYPE.Enchant] = 1329,
        [ENUM_ITEMTYPE.RandomGift] = 1352,
        [ENUM_ITEMTYPE.SelectGift] = 1395,
        [ENUM_ITEMTYPE.RefreshProp] = 1392,
        [ENUM_ITEMTYPE.GiftProp] = 1394,
        [ENUM_ITEMTYPE.Artifact] = 1424,
        [ENUM_ITEMTYPE.ArtifactPiece] = 1425,
        [ENUM_ITEMTYPE.ArtifactExp] = 1426,
        [ENUM_ITEMTYPE.FuWen] = 101,
        [ENUM_ITEMTYPE.Equip] = 102,
        [ENUM_ITEMTYPE.ShowItem] = 103,
        [ENUM_ITEMTYPE.HuoBi] = 104,
    };

    /// <summary>Shows a fading tip, with its sound.</summary>
    /// <param name="time">A cooldown in seconds, within which only the sound plays.</param>
    public static void ShowTips(string str, float time = 0)
    {
        AudioManager.PlayPrompt();
        // One cooldown serves all callers, whatever their text. With time 2 and a stamp at 10, a
        // call at 11.5 stops here and one at 12 shows its tip. The default 0 lets each tip
        // through.
        if (Clock.Time - Ins.StartTime < time)
            return;
        PanelManage.me.ShowCommonTips(str);
        // Only a shown tip with a cooldown sets the stamp, so plain tips and suppressed calls
        // don't prolong the wait.
        if (time != 0)
            Ins.StartTime = Clock.Time;
    }

    /// <summary>The icon of the currency in which a refresh is paid.</summary>
    public static string SetHuoBiIcon(SystemRefreshCostData data) =>
        data.MoneyType switch
        {
            1 => "common22",
            2 => "common20",
            3 => "common18",
            4 => "common19",
            5 => "common17",
            6 => "common25",
            _ => "",
        };

    /// <summary>The first quality of the colour band that a quality lies in.</summary>
    public static int GetQulaityInt(int qua) =>
        qua switch
        {
            >= 11 => 11,
            >= 7 => 7,
            >= 4 => 4,
            >= 2 => 2,
            _ => qua,
        };

    /// <summary>
    /// Matches the exact quality, not its band from GetQulaityInt: 5 is orange, while 1 and
    /// anything from 6 up fall to blue.
    /// </summary>
    public static Color GetColor(int quality) =>
        quality switch
        {
            2 => Color.Green,
            3 => Color.FromBytes(0, 128, 255),
            4 => Color.FromBytes(128, 0, 255),
            5 => Color.FromBytes(255, 128, 0),
            _ => Color.Blue,
        };

    /// <summary>The name of an item type.</summary>
    public static string GetDesc(ENUM_ITEMTYPE eNUM_ITEMTYPE) =>
        ItemTypeNames.TryGetValue(eNUM_ITEMTYPE, out var name) ? StringManager.GetById(name) : "";

    /// <summary>The numeral of a refine level.</summary>
    public static string getEquipRefine(int lv) =>
        lv switch
        {
            0 => "",
            >= 1 and <= 5 => "一二三四五".Substring(lv - 1, 1),
            _ => "零",
        };
}

public static class GameUtility
{
    /// <summary>
    /// Raises anything below 1 to 1 and passes the rest through: 0.4 gives 1, 2.5 stays 2.5.
    /// </summary>
    public static float SettlementFactorChanger(float inputValue) => Math.Max(inputValue, 1);
}
