namespace Lanternfall.Client;

public sealed partial class HttpMgr
{
    /// <summary>A request that fails sooner than this keeps the wait panel up as long again, before the prompt.</summary>
    private const float PromptDelaySeconds = 3;

    /// <summary>How often a quiet request goes out before its caller hears that it was lost.</summary>
    private const int QuietTries = 3;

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

    /// <summary>
    /// Sends a lost quiet request again, with its key, before anything else. The server may have applied it, and its
    /// reply may carry more than the caller asked for, such as a payment credited on the way: the resend gets that
    /// reply again. It goes first, since a later reply holds newer balances, which the older one must not overwrite.
    /// </summary>
    private void AskAgain(SendItem item)
    {
        if (item.Tries >= QuietTries)
            return;
        Debuger.Log($"again {item.ReqId}");
        var again = item with { Tries = item.Tries + 1 };
        List<(SendItem Item, Func<WebCall> Start)> waiting = [.. sendqueue];
        sendqueue.Clear();
        sendqueue.Enqueue((again, again.GetRequest()));
        waiting.ForEach(sendqueue.Enqueue);
        if (again.HoldsPath && !ReqIds.Contains(again.ReqId))
            ReqIds.Add(again.ReqId);
    }

    /// <summary>Whether a lost request is next in the queue again, so that its caller has not lost it yet.</summary>
    private bool IsAskedAgain(SendItem item) =>
        sendqueue.TryPeek(out var next) && next.Item.RetryKey == item.RetryKey && next.Item.Tries > item.Tries;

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
