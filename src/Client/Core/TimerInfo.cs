namespace Lanternfall.Client;

/// <summary>A timer record: a callback repeated at an interval, and one for the end. No scheduler runs these.</summary>
public sealed class TimerInfo(
    int itemID,
    int Repeats,
    float TimeInterval,
    Action<float>? callBack,
    Action<float>? overCall
)
{
    public bool stop;
    public bool delete;
    public int timerID = itemID;
    public int m_Repeats = Repeats;
    public float m_TimeInterval = TimeInterval;
    public float m_TempTimeVal;
    public Action<float>? m_Callback = callBack;
    public Action<float>? m_timeOverCall = overCall;
}
