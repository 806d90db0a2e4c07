namespace Lanternfall.Client;

/// <summary>
/// The world boss: the last boss record, the result of the player's last fight, the panel's requests, and whether the
/// fight window is open now. The window lives in the player's <c>Ext</c>, so it is known before any record arrives.
/// </summary>
public sealed class UiWorldBossData
{
    public const int SoulCoinItemId = 100008;

    private const int OwnStations = 8;

    public WorldBossInfo? m_WorldBossInfo { get; private set; }

    public int curCoin { get; private set; }

    /// <summary>What the player's side dealt in the last fight; the battle flow sums it from the finish reply.</summary>
    public long curdamage { get; set; }

    public List<DropData> DropItems { get; } = [];

    public TWorldBossBattleRank rankdata { get; private set; } = new();

    private static Ext Ext => UserData.Player.Ext;

    public void Init() { }

    public void SendWorldBossOpen()
    {
        if (m_WorldBossInfo is { } held && held.WorldBoss.RefTime > Ext.WorldBossCloseTime)
            return;
        HttpMgr.SendMsg(ReqURL.WORLDBOSS_OPEN, BossOpenBackHandle);
    }

    public void SendWorldBossBuyTime() => HttpMgr.SendMsg(ReqURL.WORLDBOSS_BUYTIME, BossOpenBackHandle);

    /// <param name="tempints">The stored auto lineup: heroes in slots 0-5, gods 6-10, aid heroes from 11.</param>
    public void SendWorldApointment(bool isBuy, int[] tempints) =>
        HttpMgr.SendMsg(ReqURL.WORLDBOSS_APOINTMENT, AppointmentParams(isBuy, tempints), BossOpenBackHandle);

    public static UrlParam[] AppointmentParams(bool isBuy, int[] tempints) =>
        [
            ("autoBuy", isBuy ? 1 : 0),
            ("heros", Joined(tempints, 0, 6)),
            ("animals", Joined(tempints, 6, 11)),
            ("ba", GameData.Ins.mCurrentGridSelectGodId),
            ("helps", Joined(tempints, 11, tempints.Length)),
        ];

    private static string Joined(int[] slots, int from, int to) =>
        string.Join("-", slots.Skip(from).Take(Math.Max(to - from, 0)));

    public void SendCancelWorldApointment() => HttpMgr.SendMsg(ReqURL.WORLDBOSS_APOINTMENT_CANCEL, BossOpenBackHandle);

    public void BossOpenBackHandle(List<MsgData> list)
    {
        foreach (var info in list.ReadAll<WorldBossInfo>(MsgId.ACK_WORLD_BOSS_INFO))
        {
            m_WorldBossInfo = info;
            (Ext.WorldBossOpenTime, Ext.WorldBossCloseTime) = (info.WorldBoss.OpenTime, info.WorldBoss.CloseTime);
            PanelManage.Visible<UiWorldBossMain>()?.UpdateUI();
        }
    }

    public bool CheckRedPointForMain() =>
        Ext.WorldBossOpenTime <= ServerTime.Now && ServerTime.Now < Ext.WorldBossCloseTime;

    public string GetOpenTimeD() => Utils.GetTimeDiffFormatStringChina(Ext.WorldBossOpenTime - ServerTime.Now);

    public string GetCloseTimeD() => Utils.GetTimeDiffFormatStringChina(Ext.WorldBossCloseTime - ServerTime.Now);

    /// <summary>The damage of the player's stations in the server's result of the fight.</summary>
    public static long OwnDamage(PVEBattleResultData result) =>
        result
            .Statistics.StatsHpList.Where(station => station.RoleIndex <= OwnStations)
            .Sum(station => station.DamageHp);

    /// <summary>Keeps the coins, record, rank change and drops of the finish reply, and opens the result.</summary>
    public void OnFinishWorldBoss(List<MsgData> listData)
    {
        // A fight whose reply pays no coins, or moves nobody, shows none rather than those of the fight before.
        (curCoin, rankdata) = (0, new());
        DropItems.Clear();
        foreach (var message in listData)
        {
            switch (message.MsgId)
            {
                case MsgId.ACK_COIN:
                    curCoin = message.Read<Coin>().Changed;
                    break;
                case MsgId.ACK_WORLD_BOSS_INFO:
                    m_WorldBossInfo = message.Read<WorldBossInfo>();
                    break;
                case MsgId.ACK_WORLD_BOSS_RANK_CHANGE:
                    rankdata = message.Read<TWorldBossBattleRank>();
                    break;
                case MsgId.ACK_ITEM:
                    var item = message.Read<Lanternfall.Rules.Messages.Item>();
                    DropItems.Add(new() { Id = item.Id, Num = item.Changed });
                    break;
                case MsgId.ACK_SOUL_COIN:
                    DropItems.Add(new() { Id = SoulCoinItemId, Num = message.Read<Coin>().Changed });
                    break;
            }
        }
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.WorldBossFinishPanel, onlyHide: true);
    }
}

public static partial class DataManager
{
    public static UiWorldBossData getWordBossData() => Model<UiWorldBossData>();
}
