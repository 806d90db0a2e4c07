namespace Lanternfall.Client;

/// <summary>One mine of the mining screen: power, state, holder, name, resources mined and level.</summary>
public readonly record struct MineItemData(int fp, int state, int pid, int nameIndex, int MineralResources, int level);

/// <summary>
/// Guild mining: pages of mines that guilds hold, slave slots and targets to invade. The server answers its two
/// requests with nothing yet, so the mines on show are placeholders made here.
/// </summary>
public sealed class GuildMiningData
{
    public const int MAX_ITEM_NUM = 13;
    public const int MAX_SLAVE_NUM = 10;
    private const int MostSlaves = 4;

    public List<MineItemData> m_MineDatas = [];
    public List<MineItemData> mSlaveDatas = [];
    public int pageIndex;
    public int maxPageIndex = 5;
    public int showLabourId;
    public int mSlaveNum = 1;
    public Mine?[]? m_ListMineData;

    /// <summary>How many times the mines were drawn before; it stands in the power column.</summary>
    public int a;

    public bool IsMyLabourMine => UserData.Player.Labour is not { } guild || showLabourId == guild.Id;

    public bool IsHaveMaxSlave => mSlaveNum > MostSlaves;

    public void SendGetListData() => HttpMgr.SendMsg(ReqURL.MINE_INFO, NetBackHandle);

    public void SendSearchMsg() => HttpMgr.SendMsg(ReqURL.MINE_SEARCH, NetBackHandle);

    /// <summary>The replies carry nothing to read yet.</summary>
    public void NetBackHandle(List<MsgData> listData) { }

    public void UpdateMineDatas()
    {
        m_ListMineData ??= new Mine?[Utils.Chance.Next(1, MAX_ITEM_NUM + 1)];
        m_MineDatas.Clear();
        for (int i = 0; i < m_ListMineData.Length; i++)
        {
            var mine = m_ListMineData[i] ??= new();
            m_MineDatas.Add(new(a, 0, 0, 0, mine.CurGet, mine.Level));
        }
        PanelManage.Get<UiGuildMiningMainPanel>().UpdateMiningItem(m_MineDatas);
        a++;
    }

    public void ChangePage(bool left)
    {
        if (maxPageIndex == 1)
            return;
        pageIndex = left
            ? (pageIndex - 1 < 0 ? maxPageIndex - 1 : pageIndex - 1)
            : (pageIndex + 1 >= maxPageIndex ? 0 : pageIndex + 1);
        UpdateMineDatas();
    }

    public void UpdateSlaveListData()
    {
        mSlaveDatas.Clear();
        for (int i = 0; i < MostSlaves; i++)
            mSlaveDatas.Add(new(0, 0, 0, 0, 0, 0));
    }

    public string getItemName(int index) => "";

    public void SendGetSingleMineData() => Game.Open(PanelID.SingleMinePanel);
}

public static partial class DataManager
{
    public static GuildMiningData getGuildMiningData() => Model<GuildMiningData>();
}
