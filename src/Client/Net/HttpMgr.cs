namespace Lanternfall.Client;

/// <summary>
/// The client's only road to the network. Requests leave one at a time, in the order of the calls. The click gate and
/// the wait panel stay while any request that the player waits for is queued or in flight; a quiet one has neither.
/// </summary>
[OutlivesSession]
public sealed partial class HttpMgr : SingletonBehaviourNoCreate<HttpMgr>
{
    private readonly Queue<(SendItem Item, Func<WebCall> Start)> sendqueue = [];

    /// <summary>The paths that are queued or in flight, and that no second request may take.</summary>
    private readonly List<string> ReqIds = [];

    private (SendItem Item, Func<WebCall> Start)? curSendItem;
    private WebCall? _call;

    /// <summary>The request in progress has been put on the wire.</summary>
    private bool hasSend => _call is not null;
    private int index;

    /// <summary>Nothing is queued or in flight.</summary>
    public static bool IsIdle => Ins is { curSendItem: null, sendqueue.Count: 0 };

    /// <summary>A request that is not quiet is queued or in flight, so the click gate is shut.</summary>
    public static bool HoldsClicks =>
        me is { } requests
        && (requests.curSendItem is { Item.IsQuiet: false } || requests.sendqueue.Any(queued => !queued.Item.IsQuiet));

    private static HttpMgr Ins => me ?? throw new InvalidOperationException("The client has not started.");

    private static PanelBase? WaitPanel => PanelManage.me.getPanel(PanelID.LoadingHttp);

    /// <inheritdoc cref="SendMsg(string, UrlParam[], MsgCallBackHandler, Action, bool, bool)"/>
    public static void SendMsg(
        string url,
        MsgCallBackHandler handler,
        Action? onFailure = null,
        bool isRepeatSend = false,
        bool quiet = false
    ) => SendMsg(url, [], handler, onFailure, isRepeatSend, quiet);

    /// <summary>Queues a request to the game server: <c>SendMsg(ReqURL.CARD_BUY, [("id", cardId)], OnBought)</c>.</summary>
    /// <param name="url">A path of <see cref="ReqURL"/>.</param>
    /// <param name="handler">Called on success. With null nobody reads the reply, not even the global handlers.</param>
    /// <param name="onFailure">
    /// Called in its place after a refusal, an unreadable reply or a lost connection, of which the player is told
    /// already. A lost request may still succeed later, when the player sends it again.
    /// </param>
    /// <param name="isRepeatSend">Without it, the call is dropped while its path is queued or in flight.</param>
    /// <param name="quiet">
    /// For what the game asks by itself, such as a poll: the player may go on clicking, sees no wait panel, and is not
    /// offered to send it again when it is lost. The caller's <paramref name="onFailure"/> hears of it.
    /// </param>
    public static void SendMsg(
        string url,
        UrlParam?[] args,
        MsgCallBackHandler? handler,
        Action? onFailure = null,
        bool isRepeatSend = false,
        bool quiet = false
    ) =>
        Ins.Offer(
            new(url, SendItem.TextsOf(args))
            {
                IsGameRequest = true,
                IsRepeatSend = isRepeatSend,
                IsQuiet = quiet,
                CarriesSession = url != ReqURL.LOGIN,
                handler = handler,
                OnFailure = onFailure,
            }
        );

    /// <summary>Queues a plain request to an outside service. A failure shows a tip.</summary>
    /// <param name="method">"get" puts the parameters, unescaped, into the query. Anything else posts them.</param>
    /// <param name="withSession">Only for a service that must know the game's session.</param>
    /// <param name="holdsAddress">Drops the call while a request to the same address is queued or in flight.</param>
    public static void SendMsgStr(
        string url,
        string method,
        UrlParam?[] args,
        MsgCallBackHandlerStr? handler,
        Action? onFailure = null,
        bool withSession = false,
        bool holdsAddress = false
    )
    {
        Debuger.Log($"SendMsgStr = {Ins.index}");
        Ins.Offer(
            new(url, SendItem.TextsOf(args))
            {
                IsGet = method == "get",
                CarriesSession = withSession,
                handlerStr = handler,
                OnFailure = onFailure,
                HoldsAddress = holdsAddress,
            }
        );
    }

    /// <summary>Whether a request to this path is queued or in flight.</summary>
    public static bool QueueIsExit(string reqId) => Ins.ReqIds.Contains(reqId);

    protected override void OnFrame()
    {
        if (curSendItem is not var (item, start))
            curSendItem = sendqueue.TryDequeue(out var next) ? next : null;
        else if (!hasSend)
            _call = start();
        else if (_call is { IsDone: true } call)
        {
            if (item.HoldsPath)
                ReqIds.Remove(item.ReqId);
            (curSendItem, _call) = (null, null);
            DealAck(item, call);
        }
        KeepPromptUp();
    }

    /// <summary>Drops a call whose path is taken. The request that holds the path holds the click gate, unless it is quiet.</summary>
    /// <remarks>
    /// A lost request holds its path until the prompt sends it again: the server may have applied it, and its reply,
    /// when it comes again, holds the balances of that moment. A different request to the same path, such as a held
    /// button sends by itself, would be applied after it and answered first, and the older reply would then overwrite
    /// the newer. The same request is let through, as the lost one sent again.
    /// </remarks>
    private void Offer(SendItem item)
    {
        if (!item.HoldsPath)
            Enqueue(item);
        else if (
            !ReqIds.Contains(item.ReqId)
            && !_failed.Exists(lost => lost.ReqId == item.ReqId && !item.AsksTheSameAs(lost))
        )
            Enqueue(item);
    }

    private void Enqueue(SendItem item)
    {
        if (item is { IsGameRequest: true, IsQuiet: false })
        {
            WaitPanel?.Show();
            mPrevTime = Clock.Time;
        }
        if (item.HoldsPath)
        {
            ReqIds.Add(item.ReqId);

            // The caller is trying again by itself, so the reconnection prompt must not.
            if (_failed.Find(item.AsksTheSameAs) is { } firstTry)
                item = item with { RetryKey = firstTry.RetryKey };
            _failed.RemoveAll(item.AsksTheSameAs);
        }

        foreach (var (name, value) in item.Parameters.Select(Secrets.Mask))
            Debuger.Log($"URL:[{item.ReqId}] Params:[{name}]  value:[{value}] ");
        sendqueue.Enqueue((item, item.GetRequest()));
        index++;
    }
}
