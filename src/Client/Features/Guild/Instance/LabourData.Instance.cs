namespace Lanternfall.Client;

// The guild instance: chapters of four bosses whose health the guild wears down together.
public sealed partial class LabourData
{
    /// <summary>The "Chapter" rows of the guild instance have this type.</summary>
    public const int InstanceChapterType = 3;

    /// <summary>Requests name a chapter by its id less this.</summary>
    public const int ChapterBase = 300;

    public const int BossesPerChapter = 4;
    public const int DamageRewards = 6;

    private const int CoinType = 4;
    private const int DiamondType = 2;
    private const int GuildCoinType = 7;
    private const int CoinName = 577;
    private const int DiamondName = 578;
    private const int GuildCoinName = 587;
    private const int CoinItem = 100002;
    private const int DiamondItem = 100001;
    private const int GuildCoinItem = 100004;
    private const int CurrencyType = 10000;
    private const int DiamondItemType = 10001;
    private const int GuildCoinQuality = 7;

    /// <summary>The chapter ids of the guild instance, ascending; built once.</summary>
    public List<int> insId = null!;

    /// <summary>Boss id to the total health of its monsters; built once.</summary>
    public Dictionary<int, float> bossToalHp = null!;

    /// <summary>The chapter last opened, as the last message 185 gave it.</summary>
    public LabourInstanceChapter mInsChapterData = new();

    /// <summary>The chapter id on show or in a fight.</summary>
    public int mOpenId;

    /// <summary>The boss picked last in the chapter, 1 to 4.</summary>
    public int mBossId;

    public BootyDetailData bootyData = null!;

    /// <summary>The player leads the guild; set by each reply to the instance's opening.</summary>
    public bool isHuiZhang;

    /// <summary>What the boss on show may drop, by item id, in the order first met.</summary>
    public Dictionary<int, Item> DropItems = null!;

    public List<LabourInstanceOrder> logData = null!;
    public List<DamageData> mDamageData = null!;

    /// <summary>The monsters of the boss on show, in their places' order.</summary>
    public List<int> bossIds = null!;

    public long maxDamage;

    /// <summary>The loot entry whose applicants are on show.</summary>
    public sealed class BootyDetailData
    {
        public int id;
        public int index;
    }

    public int OpenCid => mOpenId - ChapterBase;

    /// <summary>The boss on show or in a fight, as the tables number it.</summary>
    public int OpenBoss => mOpenId * 100 + mBossId;

    public void SendLabourOpen(MsgCallBackHandler back) => HttpMgr.SendMsg(ReqURL.LABOUR_OPENINSMAIN, back);

    public void SendLabourChapterOpen(MsgCallBackHandler back, int cid) =>
        HttpMgr.SendMsg(ReqURL.LABOUR_ICHAPTER_OPEN, [("cid", cid)], back);

    public void SendLabourReset(MsgCallBackHandler back, int cid) =>
        HttpMgr.SendMsg(ReqURL.LABOUR_IRESET, [("cid", cid)], back);

    public void SendLabourAssist(MsgCallBackHandler back, int cid, int times) =>
        HttpMgr.SendMsg(ReqURL.LABOUR_IASSIST, [("cid", cid), ("times", times)], back);

    public void SendLabourDamagerReset(MsgCallBackHandler back, int cid) =>
        HttpMgr.SendMsg(ReqURL.LABOUR_IDAMAGER_RESET, [("cid", cid)], back);

    public void SendLabourLootSorder(MsgCallBackHandler back, int cid, int index) =>
        HttpMgr.SendMsg(ReqURL.LABOUR_ILOOTSORDER, [("cid", cid), ("index", index)], back);

    public void SendLabourLootsDist(MsgCallBackHandler back, int cid, int index, int pid) =>
        HttpMgr.SendMsg(ReqURL.LABOUR_ILOOTS_DIST, [("cid", cid), ("index", index), ("pid", pid)], back);

    public void SendlootsLog(MsgCallBackHandler back) => HttpMgr.SendMsg(ReqURL.LABOUR_ILOOTS_LOG, back);

    /// <summary>The chapter ids and each boss's total, once a run of the model.</summary>
    public void GetIds()
    {
        if (insId.Count > 0)
            return;
        foreach (
            var row in Table<InstanceChapterData>.me.GetAllDataList().Where(row => row.Type == InstanceChapterType)
        )
        {
            insId.Add(row.Id);
            GetToalHp(row);
        }
        insId.StableSort(Utils.fubenid);
    }

    public void GetToalHp(InstanceChapterData chapter)
    {
        for (int boss = chapter.Start; boss <= chapter.End; boss++)
        {
            float total = MonsterFormula.GetAllHpByMonstergroups(boss);
            Debuger.Log($"{boss}/{total}");
            bossToalHp[boss] = total;
        }
    }

    /// <summary>A boss's remaining health: its entry, or its whole total when nobody has hit it.</summary>
    public long LeftHp(int boss) =>
        Guild.Instance.BossesHp.TryGetValue(boss, out long left) ? left
        : bossToalHp.TryGetValue(boss, out float total) ? (long)total
        : 0;

    public void GetDropItem(InstanceData boss)
    {
        DropItems.Clear();
        foreach (int drop in (int[])[boss.Drop1, boss.Drop2, boss.Drop3, boss.Drop4, boss.Drop5])
        {
            if (drop != 0 && Table<DropItemData>.me.GetById(drop) is { } row)
                AddDropToDic(row);
        }
    }

    public void AddDropToDic(DropItemData drop)
    {
        foreach (int id in drop.Items)
        {
            if (id != 0 && !DropItems.ContainsKey(id) && Item.Of(id, 0) is { } item)
                DropItems[id] = item;
        }
    }

    /// <summary>The reward of a damage row, its currencies framed by their amount.</summary>
    public Item getItem(LabourDamageRewardData row)
    {
        var item = RewardOf(row);
        if (row.RewardType is CoinType or DiamondType or GuildCoinType)
            item.item.Quality =
                row.RewardType == GuildCoinType
                    ? GuildCoinQuality
                    : Utils.UpdateCoinOrDiamondQuality(item.item.ItemType, row.Count, item.item.Id);
        return item;
    }

    /// <summary>The reward of a damage row by its id; its currencies keep the plain frame.</summary>
    public Item getItem(int rowId) => RewardOf(Table<LabourDamageRewardData>.me.Require(rowId));

    private static Item RewardOf(LabourDamageRewardData row) =>
        row.RewardType switch
        {
            DiamondType => Currency(row.Count, DiamondItem, DiamondName, "ZuanShi01", DiamondItemType),
            CoinType => Currency(row.Count, CoinItem, CoinName, "JinBi01", CurrencyType),
            GuildCoinType => Currency(row.Count, GuildCoinItem, GuildCoinName, "GongHuiBi01", CurrencyType),
            _ => Item.Of(row.ItemId, row.Count, showName: true) ?? Currency(row.Count, row.ItemId, 0, "", 0),
        };

    private static Item Currency(int count, int id, int name, string icon, int type) =>
        Utils.CreateClientItem(count, id, name == 0 ? "" : StringManager.GetById(name), icon, type, true, 1);

    /// <summary>The player's damage in the chapter on show has reached <paramref name="damage"/>.</summary>
    public bool IsReach(long damage) =>
        Guild.InstanceData.Damage.TryGetValue(OpenCid, out long dealt) && dealt >= damage;

    public void GetEnemyId(MonsterGroupData group)
    {
        bossIds.Clear();
        for (int slot = 1; slot <= 6; slot++)
            EnemyID(group, slot);
    }

    public void EnemyID(MonsterGroupData group, int slot)
    {
        int id = slot switch
        {
            1 => group.M1,
            2 => group.M2,
            3 => group.M3,
            4 => group.M4,
            5 => group.M5,
            _ => group.M6,
        };
        if (id != 0)
            bossIds.Add(id);
    }
}

/// <summary>A member's damage in a ranking.</summary>
public sealed class DamageData
{
    public long Pid;
    public long damage;
}

/// <summary>A member's place in the guild, as <c>LabourMember.Profession</c> holds it.</summary>
public enum LabourMemeberType : byte
{
    Normal = 0,
    Manager = 1,
    Boss = 2,
}

public static partial class Utils
{
    /// <summary>The most damage first; equal damage in no set order.</summary>
    public static readonly Comparison<DamageData> CompareByLabourInsDamage = (x, y) => y.damage.CompareTo(x.damage);
}
