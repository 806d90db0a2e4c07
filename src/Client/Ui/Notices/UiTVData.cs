namespace Lanternfall.Client;

/// <summary>The play list of the rolling notices. Each comes round at its own interval, within its own hours.</summary>
public sealed class UiTVData
{
    private const int FirstShowingSeconds = 60;
    private const int SecondsPerMinute = 60;

    /// <summary>The notice bar, found when first needed.</summary>
    private UiTvPanel? m_tvPanel;

    private List<TvItemData> m_playList = [];

    /// <summary>The unscaled time of the last step of the countdowns.</summary>
    private float m_time;

    public void Reload(LoopNotify[] m_datas)
    {
        m_playList = [.. m_datas.Select(EntryOf)];
        foreach (var entry in m_playList)
            Debuger.Log($"TV Add {entry.Desc} S {entry.StartTime} E {entry.EndTime}");
    }

    public void SetTVPanel() => m_tvPanel ??= PanelManage.Get<UiTvPanel>();

    /// <summary>
    /// Runs in every frame. The first notice in the list that is due starts, unless a running one within its hours
    /// comes before it; and once a second every countdown goes down by one.
    /// </summary>
    public void showNotice()
    {
        SetTVPanel();
        var now = Utils.GetTime(ServerTime.Now);
        // The list is replaced whole by a reload and never changed in place, so it needs no copy in every frame.
        var entries = m_playList;
        foreach (var entry in entries)
        {
            if (now < entry.StartTime || now > entry.EndTime)
                continue;
            if (entry.IsRuning)
                break;
            if (entry.CountTime != 0)
                continue;
            (entry.IsRuning, entry.CountTime) = (true, entry.Interval);
            m_tvPanel!.showCommonNotice(entry.Desc, entry);
            break;
        }

        if (Clock.UnscaledTime - m_time < 1)
            return;
        m_time = Clock.UnscaledTime;
        foreach (var entry in entries)
            entry.CountTime = Math.Max(entry.CountTime - 1, 0);
    }

    private static TvItemData EntryOf(LoopNotify notice) =>
        new()
        {
            StartTime = Utils.GetTime(notice.StartTime),
            EndTime = Utils.GetTime(notice.EndTime),
            Interval = notice.Interval * SecondsPerMinute,
            CountTime = FirstShowingSeconds,
            Desc = notice.Content,
        };
}

public static partial class DataManager
{
    public static UiTVData getTvData() => Model<UiTVData>();
}
