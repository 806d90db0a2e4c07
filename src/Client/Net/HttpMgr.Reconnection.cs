namespace Lanternfall.Client;

public sealed partial class HttpMgr
{
    /// <summary>A request that fails sooner than this keeps the wait panel up as long again, before the prompt.</summary>
    private const float PromptDelaySeconds = 3;

    /// <summary>The game requests that got no answer, oldest first.</summary>
    private readonly List<SendItem> _failed = [];

    /// <summary>The game time of the latest game request.</summary>
    private float mPrevTime;

    /// <summary>Whether a request to this path was lost rather than refused, so that the player can still send it again.</summary>
    public static bool AwaitsReconnection(string path) => Ins._failed.Exists(item => item.ReqId == path);

    /// <summary>Queues the failed requests again, in their order.</summary>
    public static void ReconnectionSendMsg()
    {
        List<SendItem> failed = [.. Ins._failed];
        Ins._failed.Clear();
        WaitPanel?.Hide();
        failed.ForEach(Ins.Enqueue);
    }

    private void OfferReconnection(SendItem item)
    {
        _failed.Add(item);
        if (Clock.Time - mPrevTime > PromptDelaySeconds)
        {
            ShowPrompt();
            return;
        }

        Debuger.Log("delay ");
        WaitPanel?.Show();
        After(PromptDelaySeconds, Delay);
    }

    private void Delay()
    {
        WaitPanel?.Hide();
        if (_failed.Count > 0)
            ShowPrompt();
    }

    /// <summary>
    /// Another reply or a change of scene can take the wait panel or the prompt down. The player could then walk away
    /// from a lost request, and its handler would later run on some other screen.
    /// </summary>
    private void KeepPromptUp()
    {
        if (_failed.Count > 0 && WaitPanel?.IsVisible() != true && PanelManage.Visible<ReconnectionTips>() is null)
            ShowPrompt();
    }

    private static void ShowPrompt() => PanelManage.Get<ReconnectionTips>().Show();
}
