namespace Lanternfall.Client;

/// <summary>The play list of the rolling notices. Each comes round at its own interval, within its own hours.</summary>
public sealed class UiTVData
{
    private const int FirstShowingSeconds = 60;
    private const int SecondsPerMinute = 60;

    private List<TvItemData> m_playList = [];

    /// <summary>The unscaled time of the last step of the countdowns.</summary>
    private float m_time;

    public void Reload(LoopNotify[] m_datas)
    {
        m_playList = [.. m_datas.Select(EntryOf)];
        foreach (var entry in m_playList)
            Debuger.Log($"TV Add {entry.Desc} S {entry.StartTime} E {entry.EndTime}");
    }

    /// <summary>Runs in every frame. A notice that falls due waits for the one on the bar to end.</summary>
    public void showNotice()
    {
        if (NextDue() is { } due)
        {
            (due.IsRuning, due.CountTime) = (true, due.Interval);
            PanelManage.Get<UiTvPanel>().showCommonNotice(due.Desc, due);
        }

        if (Clock.UnscaledTime - m_time < 1)
            return;
        m_time = Clock.UnscaledTime;
        foreach (var entry in m_playList)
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

    private TvItemData? NextDue()
    {
        var now = Utils.GetTime(ServerTime.Now);
        TvItemData? due = null;
        foreach (var entry in m_playList)
        {
            if (entry.IsRuning)
                return null;
            if (entry.CountTime == 0 && entry.StartTime <= now && now <= entry.EndTime)
                due ??= entry;
        }
        return due;
    }
}

public static partial class DataManager
{
    public static UiTVData getTvData() => Model<UiTVData>();
}
