/*
 * Works out on demand which red points of the guild screens are lit, reading the player's guild
 * record, with the wider checks joining the narrower ones by "or".
 */
namespace Lanternfall.Client;

// The guild's red points are pulled: the screens ask whenever they refresh, and nothing here is kept.
public sealed partial class LabourData
{
    private const int FreeDigs = 3;
    private const int TreasureFound = 100;

    public bool CheckRedPointForMain() => CheckTreamsureRedPoint() || CheckRedPointForDaTing() || CheckKeJiRedPoint();

    public bool CheckTreamsureRedPoint()
    {
        var guild = Guild;
        if (guild.Id == 0)
            return false;
        // Digs left today: 1 bought + 3 free - 3 used = 1, so the point lights.
        if (guild.DailyDigBuyTimes + FreeDigs - guild.DailyDigTimes > 0)
            return true;
        // With no treasure in the record, the player's own LabourTreasure flag decides.
        return guild.Treasure is { } treasure
            ? treasure.Progress == TreasureFound && !guild.IsGetTreasure
            : UserData.Player.Ext.LabourTreasure;
    }

    public bool CheckRedPointForDaTing() => CheckMoBaiRedPoint() || CheckMgrRedPoint();

    public bool CheckKeJiRedPoint() => Guild.Id != 0 && UiLabourSkillData.GetDailyUpSkillTime() > 0;

    public bool CheckMoBaiRedPoint() => Guild.Id != 0 && Guild.WorshipIncome > 0;

    public bool CheckMgrRedPoint() => GetLabourInfo() is { Profession: not 0 } && Guild.Applyers.Count > 0;
}
