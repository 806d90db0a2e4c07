/*
 * Records progress in the campaign and expedition, world boss times, peak levels and the drop
 * bonuses that replies announce. A won stage is the involved case: it is filed by its stars, and a
 * better result may also move the furthest chapter of its kind. The expedition is replaced whole,
 * apart from one set of bits that is carried over from the old one.
 */
namespace Lanternfall.Client;

/// <summary>The campaign, the expedition, the world boss and the peak levels.</summary>
internal sealed class CampaignHandlers : DataTrigger
{
    /// <summary>
    /// The kind is a stage id divided by StageId.KindSpan, without the remainder.
    /// </summary>
    private const int NormalKind = 1;
    private const int EliteKind = 2;

    protected override void Register()
    {
        On<InstanceFinish>(MsgId.ACK_INSTANCE, OnStageWon);
        On<OneDropRate>(
            MsgId.ACK_DROP_RATE,
            m => DataManager.getNewActivityData().dropRateConf[m.InstanceId] = Present(m.DropData)
        );
        On<Ext_Drop>(
            MsgId.ACK_EXT_DROP,
            m => DataManager.getNewActivityData().dropExtConf[m.InstanceId] = Present(m.DropData)
        );

        On<ExpdResetmsg>(MsgId.ACK_EXPD_INFO, OnExpedition);
        On<EmbattleS>(MsgId.ACK_EXPD_EMBATTLE, m => Player.Expd.Embattle = Present(m.Embattle));
        On<BaseNetData>(MsgId.ACK_EXPD_SCORE, m => Player.ExpdScore = m.Value);
        On<WorldBossInfo>(MsgId.ACK_WORLD_BOSS_INFO, m => OnWorldBoss(m.WorldBoss));

        // Here Id is not an identifier: it carries the level, and Value the experience.
        On<BaseNetData>(MsgId.ACK_PEAK_TEAM_LEVEL, m => (Player.Peak.TeamLevel, Player.Peak.TeamExp) = (m.Id, m.Value));
        On<BaseNetData>(MsgId.ACK_PEAK_SKILL_LEVEL, m => Player.Peak.SkillLevels[m.Id] = m.Value);
    }

    private static void OnStageWon(InstanceFinish result)
    {
        if (result.Star == 0)
            return;
        var (id, campaign) = (result.InstanceId, Player.Instance);
        Debuger.LogWarning($"{id}/{id / StageId.KindSpan}");
        // An equal or worse result ends here, so neither the changed flag nor the furthest chapter
        // is touched by a repeat.
        if (campaign.Instances.TryGetValue(id, out var best) && best >= result.Star)
            return;

        DataManager.getWinData().isInstancesChanged = true;
        campaign.Instances[id] = result.Star;
        if (id / StageId.KindSpan == NormalKind)
            campaign.Chapter = Further(campaign.Chapter, id);
        else if (id / StageId.KindSpan == EliteKind)
            campaign.HighChapter = Further(campaign.HighChapter, id);
    }

    /// <param name="reached">A chapter and a stage.</param>
    private static int[] Further(int[] reached, int stageId)
    {
        // Chapter and stage are compared as one number. If ChapterSpan were 100, a reached [2, 5]
        // would count as 205: stage 203 leaves it alone, and 301 turns it into [3, 1]. A null
        // array, or one without exactly two entries, is never ahead and gets replaced.
        var place = stageId % StageId.KindSpan;
        var isBehind = reached is [var chapter, var stage] && place < chapter * StageId.ChapterSpan + stage;
        return isBehind ? reached : [place / StageId.ChapterSpan, place % StageId.ChapterSpan];
    }

    private static void OnExpedition(ExpdResetmsg message)
    {
        if (message.Expd is { } expedition)
        {
            // Carried over before the old expedition is let go in the next step.
            expedition.expdBitSet = Player.Expd.expdBitSet;
            Player.Expd = expedition;
        }
        // Runs even when the message brought no expedition.
        UserData.me.SerializationExpdToBytes();
    }

    private static void OnWorldBoss(TWorldBossInfo boss) =>
        (Player.Ext.WorldBossOpenTime, Player.Ext.WorldBossCloseTime) = (boss.OpenTime, boss.CloseTime);
}
