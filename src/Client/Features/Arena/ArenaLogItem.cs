namespace Lanternfall.Client;

/// <summary>
/// One battle of a record list: the other keeper, how long ago, won or lost, and the change of rank. Its play button
/// replays the battle. The Grand Arena's records use it too, with their own handler.
/// </summary>
public sealed class ArenaLogItem
{
    private const int HoursAgo = 351;
    private const int DaysAgo = 352;
    private const int MinutesAgo = 353;
    private const int SecondsAgo = 354;
    private const int HoursInADay = 24;

    public delegate void OnClickDelegate(PVPServerBattleData pvpData);

    private readonly OnClickDelegate OnClick;
    private readonly Net.ArenaLogItem m_pvpData;
    private readonly PVPServerBattleData mPvpData;
    private readonly SceneObject m_redTips;

    public ArenaLogItem(SceneObject row, OnClickDelegate click, Net.ArenaLogItem record, SceneObject numberTemplate)
    {
        _ = numberTemplate;
        (OnClick, m_pvpData, mPvpData) = (click, record, record.PvpCache);
        m_redTips = row.Require("Bofang/RedPoint");
        m_redTips.Active = !record.IsRead;
        row.Require("Bofang").OnClick(OnClickHandle);
        var share = row.Require("FenXiang");
        share.Active = false;
        share.OnClick(OnShareClickHandle);

        row.Require<Label>("DengJi/DengJi").Text = $"{record.TargetLevel}";
        ParameterDef.SetHeadAtlasAndIcon(
            row.Require<Sprite>("TouXiangXinXi/TouXiang"),
            (record.TargetHead, record.TargetSex) is (1000, 0)
                ? "C0000_nv"
                : KeeperHeads.HeadPortOrStranger(record.TargetHead)
        );
        row.Require<Label>("DengJi/MingZi").Text = record.TargetNick;
        row.Require<Label>("ShiJian").Text = Ago(ServerTime.Now - record.Time);

        row.Require<Label>("MingCi").Text = record.DiffPos == 0 ? "" : $"{Math.Abs(record.DiffPos)}";
        row.Require("lvJianTou").Active = record.DiffPos < 0;
        row.Require("honeJianTou").Active = record.DiffPos > 0;
        var isWin = record.IsAttacker == record.IsWin;
        row.Require("ShengFu/Sheng").Active = isWin;
        row.Require("ShengFu/Fu").Active = !isWin;
    }

    /// <summary>Hours below a day, else whole days; below an hour minutes, else seconds.</summary>
    public static string Ago(long seconds)
    {
        var parts = Utils.GetTimeDiffFormatString(Math.Max(seconds, 0)).Split(':');
        var (h, m, s) = (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), parts[1], parts[2]);
        if (h >= HoursInADay)
            return $"{h / HoursInADay}{StringManager.GetById(DaysAgo)}";
        if (h >= 1)
            return parts[0] + StringManager.GetById(HoursAgo);
        var minutes = int.Parse(m, System.Globalization.CultureInfo.InvariantCulture);
        return minutes >= 1
            ? $"{minutes}{StringManager.GetById(MinutesAgo)}"
            : $"{int.Parse(s, System.Globalization.CultureInfo.InvariantCulture)}{StringManager.GetById(SecondsAgo)}";
    }

    /// <summary>Marks the record read, which the list shows when it is next drawn, and replays the battle.</summary>
    public void OnClickHandle(SceneObject go)
    {
        m_pvpData.IsRead = true;
        OnClick(mPvpData);
    }

    /// <summary>Sharing a battle is not offered: the button stays hidden and does nothing.</summary>
    public void OnShareClickHandle(SceneObject go) { }
}
