namespace Lanternfall.Client;

/// <summary>The play list of the rolling notices. Each comes round at its own interval, within its own hours.</summary>
public sealed class UiTVData
{
    private const int FirstShowingSeconds = 60;
    private const int SecondsPerMinute = 60;

    private List<TvItemData> m_playList = [];

    /// <summary>Unscaled seconds since the last step of the countdowns.</summary>
    /// <remarks>
    /// Summed from the frames' own lengths: a difference of the process's clock, which is single precision, rounds a
    /// second to one frame more or less as the game has run longer, and a long countdown drifted by that.
    /// </remarks>
    private double m_time;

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

        m_time += Clock.UnscaledDelta;
        if (m_time < 1)
            return;
        m_time -= 1;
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
