using System.Text;
using System.Text.Json;

namespace Lanternfall.Client;

public sealed partial class HttpMgr
{
    private const char SplitMark = '\r';
    private const string MSG_ID_START_TAG = Utils.MSG_ID_START_TAG;
    private const string MSG_ID_END_TAG = Utils.MSG_ID_END_TAG;
    private const int StatusNone = 0;
    private const int StatusOk = 200;
    private const int StatusBadGateway = 502;
    private const int ServerIsDown = 432;
    private const int NetworkFault = 433;

    /// <summary>Cuts a reply into its messages. A level rise comes last, and only the last of several.</summary>
    /// <exception cref="FormatException">A message id is not a number.</exception>
    public static List<MsgData> SplitMessages(string text)
    {
        List<MsgData> messages = [];
        MsgData? levelUp = null;
        foreach (var segment in text.TrimEnd().Split(SplitMark))
        {
            var id = GetMsgId(segment);
            Debuger.Log($"Recv MsgId {id}");
            if (id == Net.Convert.MsgId2Int(MsgId.ACK_TEAM_LEVEL_UP))
                levelUp = new((MsgId)id, segment);
            else if (id >= 0)
                messages.Add(new((MsgId)id, segment));
        }
        return levelUp is null ? messages : [.. messages, levelUp];
    }

    private static int GetMsgId(string json) => Utils.GetString2Int(json, MSG_ID_START_TAG, MSG_ID_END_TAG);

    /// <summary>
    /// Why the server refused the request whose failure is being reported, as its error message says; null when the
    /// reply was lost or could not be read.
    /// </summary>
    public static string? Refusal { get; private set; }

    private void DealAck(SendItem item, WebCall call)
    {
        Refusal = null;
        if (item.handler is not null && parseAckData(item, call) is { } messages)
            item.handler(messages);
        else if (item.handler is null && parseAckDataStr(item, call) is { } text)
            item.handlerStr?.Invoke(text);
        else if (!IsAskedAgain(item))
            item.OnFailure?.Invoke();
    }

    /// <returns>The messages, once the global handlers have had them; null if the request came to nothing.</returns>
    private List<MsgData>? parseAckData(SendItem item, WebCall call)
    {
        if (call.Status != StatusOk)
        {
            if (!item.IsQuiet)
                OfferReconnection(item);
            else
                AskAgain(item);
            return null;
        }

        HideWaitPanel();
        var text = call.Text.TrimEnd();
        Debuger.Log("origin result = " + Secrets.Mask(text));
        try
        {
            if (IsCutShort(text))
            {
                if (!item.IsQuiet)
                {
                    _failed.Add(item);
                    ShowPrompt();
                }
                else
                    AskAgain(item);
                return null;
            }

            var messages = SplitMessages(text);
            Refusal = messages.Find(message => message.MsgId == MsgId.ACK_ERROR)?.Read<Error>().Desc;
            return messages.TrueForAll(Dispatch) ? messages : null;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    /// <summary>The panel stays while the player still waits for another request.</summary>
    private static void HideWaitPanel()
    {
        if (!HoldsClicks)
            WaitPanel?.Hide();
    }

    /// <summary>Whether the last message breaks off. Half a reply is never applied: it counts as lost.</summary>
    internal static bool IsCutShort(string text)
    {
        var last = Encoding.UTF8.GetBytes(text[(text.LastIndexOf(SplitMark) + 1)..]);
        Utf8JsonReader reader = new(last, isFinalBlock: false, state: default);
        return last is [(byte)'{', ..] && reader.Read() && !reader.TrySkip();
    }

    /// <returns>Whether the dispatch goes on.</returns>
    private static bool Dispatch(MsgData message) =>
        DataTriggerMgr.me.Do(message.MsgId, message.Data) && message.MsgId != MsgId.ACK_ERROR;

    private static string? parseAckDataStr(SendItem item, WebCall call)
    {
        // No prompt follows here, so nothing else would take down the panel that a game request has put up.
        if (call.Status == StatusOk || item.IsGameRequest)
            HideWaitPanel();

        var text = call.Text.TrimEnd();
        if (call.Status != StatusNone)
            Debuger.Log("parseAckData:string" + Secrets.Mask(text));
        if (call.Status == StatusOk)
        {
            Debuger.Log($"Status({call.Status}),str_response({Secrets.Mask(text)})");
            return text;
        }

        GameData.Ins.rechargeFinish = false;
        Debuger.Log(call.Status == StatusNone ? $"{call.Error}" : $"r.response.status:{call.Status}");
        GameData.ShowTips(
            call.Status switch
            {
                StatusNone => $"{call.Error}",
                StatusBadGateway => StringManager.GetById(ServerIsDown),
                _ => StringManager.GetById(NetworkFault),
            }
        );
        return null;
    }
}
