/*
 * Keeps the player's guild record current: membership, experience, worship, digging, treasure and
 * the guild's instance. Handlers write into the record held at the time, some replacing a whole
 * part of it and others setting single counters. Joining is the one case that also sends an event,
 * and chapter details go to the separate guild data instead of the player's record.
 */
namespace Lanternfall.Client;

internal sealed class GuildHandlers : DataTrigger
{
    private static Labour Guild => Player.Labour;

    protected override void Register()
    {
        On<LabourAdd>(MsgId.ACK_LABOUR_ADD, OnJoined);
        On<LabourExp>(MsgId.ACK_LABOUR_EXP, m => Guild.Exp = m.Value);
        // The player's own contribution travels in a coin message and is narrowed to an int.
        On<Coin>(MsgId.ACK_LABOUR_MYEXP, m => Guild.MyExp = (int)m.Value);
        On<LabourSkillChange>(MsgId.ACK_LABOUR_SKILL, m => Guild.LabourSkill = m.Id);
        On<Worship>(MsgId.ACK_LABOUR_WORSHIP_TIMES, m => Guild.DailyWorship = m.Value);
        // Sets the same worship count as the message above, together with the income.
        On<LabourWorship>(
            MsgId.ACK_LABOUR_WORSHIP,
            m => (Guild.DailyWorship, Guild.WorshipIncome) = (m.DailyWorship, m.WorshipIncome)
        );
        On<LabourCD>(MsgId.ACK_LABOUR_CD_TIMES, OnCounters);

        On<BaseNetData2>(MsgId.ACK_LABOUR_DIG_TIMES, m => Guild.DailyDigTimes = m.Value);
        On<BaseNetData2>(MsgId.ACK_LABOUR_BUY_DIG_TIMES, m => Guild.DailyDigBuyTimes = m.Value);
        On<NetBool>(MsgId.ACK_LABOUR_GET_TREASURE, m => Guild.IsGetTreasure = m.State);
        // The find itself changes nothing here: the treasure and its counters come in their own messages.
        OnText(MsgId.ACK_LABOUR_FOUND_TREASURE, _ => { });
        On<NetLabourTreasure>(MsgId.ACK_LABOUR_TREASURE, m => Guild.Treasure = Present(m.Treasure));

        On<LabourInstanceMsg>(MsgId.ACK_LABOUR_INSTANCE, m => Guild.Instance = Present(m.LabourInstance));
        On<LabourLiteInsMsg>(MsgId.ACK_LABOUR_LITE_INSTANCE, m => Guild.InstanceData = Present(m.InstanceData));
        // Changes the instance data already held, so that must exist by then; the lite instance
        // message is what replaces it whole.
        On<LabourInstanceLootOrderMsg>(
            MsgId.ACK_LABOUR_INSTANCE_LOOTS_ORDER,
            m => Guild.InstanceData.LootsOrder = m.LootsOrder
        );
        On<LabourInsChapterMsg>(
            MsgId.ACK_LABOUR_INSTANCE_CHAPTER,
            m => DataManager.getLabourData().mInsChapterData = Present(m.ChapterInfo)
        );
    }

    private static void OnJoined(LabourAdd guild)
    {
        (Guild.Id, Guild.Name) = (guild.Id, guild.Name);
        // Sent after the id and name are stored, so a listener that reads them finds the new
        // guild.
        ObserverEvent.SendEvent(eEventType.SystemLabourMessage, new());
    }

    /// <summary>
    /// One message resets counters that live in three places: the guild, its shop and its instance
    /// data. The shop and the instance keep their other fields, and both must already be there.
    /// </summary>
    private static void OnCounters(LabourCD counters)
    {
        Guild.DailyWorship = counters.DailyWorship;
        Guild.DailySkillDevTimes = counters.DailySkillDevTimes;
        Guild.DailyDigBuyTimes = counters.DailyDigBuyTimes;
        Guild.IsGetTreasure = counters.IsGetTreasure;
        Guild.Shop.RefNum = counters.ShopRefNum;
        Guild.DailyDigTimes = counters.DailyDigTimes;
        Guild.TreasureDigLog = counters.TreasureDigLog;
        Guild.InstanceData.DailyTimes = counters.InstanceDailyTimes;
    }
}
