/*
 * Stores a logged fault and sends it on a later frame step. Init hooks the log; the hook keeps the
 * entry and shuts the gate, m_bCanSend; OnUpdate sends the entry and opens the gate again once the
 * silence is over. Faults logged while the gate is shut are dropped, not queued.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Lanternfall.Client;

/// <summary>Sends logged errors to the game server, at most one a minute.</summary>
public sealed class ExceptionReportCtrl
{
    private const float SilenceSeconds = 60;

    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private bool m_bCanSend;
    private float m_fNextSendTime;

    /// <summary>It waits for the next frame step, since an error can be logged in the midst of anything.</summary>
    private LogEntry? _unsent;

    public void Init()
    {
        Log.Written += ProcessExceptionReport;
        (m_bCanSend, m_fNextSendTime) = (true, 0);
    }

    public void OnUpdate()
    {
        if (_unsent is { } fault)
        {
            // Cleared first, so that a Send that throws is not repeated on the next frame.
            _unsent = null;
            Send(fault);
        }
        if (!m_bCanSend && Clock.Time > m_fNextSendTime)
            (m_bCanSend, m_fNextSendTime) = (true, 0);
    }

    private void ProcessExceptionReport(LogEntry entry)
    {
        // While HttpMgr.me is null a fault is dropped without starting the silence.
        if (!entry.IsFault || Environment.CurrentManagedThreadId != _mainThread || !m_bCanSend || HttpMgr.me is null)
            return;
        _unsent = entry;
        // Shut before Send runs, so a fault logged during sending is dropped and cannot loop. A
        // fault at time 100 keeps the gate shut until the clock passes 160.
        m_bCanSend = false;
        m_fNextSendTime = Clock.Time + SilenceSeconds;
    }

    private static void Send(LogEntry fault)
    {
        WindowDebug.OutDebug("ProcessExceptionReport:SendMsg!_" + Clock.Time.ToString(CultureInfo.InvariantCulture));
        HttpMgr.SendMsg(
            ReqURL.CRASH_REPORT,
            [
                ("model", RuntimeInformation.OSDescription),
                ("name", Environment.MachineName),
                ("type", RuntimeInformation.RuntimeIdentifier),
                ("condition", fault.Message),
                ("trace", Uri.EscapeDataString(fault.StackTrace)),
            ],
            handler: null
        );
    }
}
