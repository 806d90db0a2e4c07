using System.Diagnostics;

namespace Lanternfall.Client;

/// <summary>A stopwatch that logs how long a named piece of work took.</summary>
public sealed class ComputeTimeCtrl : Singleton<ComputeTimeCtrl>
{
    public readonly Stopwatch m_StopWatch = new();
    public string m_strMethod = "";

    public void Start(string strName)
    {
        m_strMethod = strName;
        m_StopWatch.Restart();
    }

    public void Stop()
    {
        m_StopWatch.Stop();
        Log.Info("ElapsedMilliseconds(" + m_StopWatch.ElapsedMilliseconds + "),m_strMethod(" + m_strMethod + ")");
    }
}
