namespace Lanternfall.Client;

/// <summary>A global handler: it gets the text of its message out of every reply, whoever asked.</summary>
public delegate void MsgDataTrigger(string json);

/// <summary>The global handler of each message id.</summary>
[OutlivesSession]
public sealed class DataTriggerMgr : Singleton<DataTriggerMgr>
{
    private readonly MsgDataTrigger?[] triggers = new MsgDataTrigger[(int)MsgId.MAX];

    /// <returns>False if the id has a handler already, which stays.</returns>
    public bool RegTrigger(MsgId id, MsgDataTrigger trigger)
    {
        var isFree = triggers[(int)id] is null;
        triggers[(int)id] ??= trigger;
        return isFree;
    }

    /// <returns>False if the id had no handler.</returns>
    public bool UnregTrigger(MsgId id)
    {
        var wasTaken = triggers[(int)id] is not null;
        triggers[(int)id] = null;
        return wasTaken;
    }

    /// <returns>False if the id is beyond all that this client knows.</returns>
    public bool Do(MsgId msgId, string json)
    {
        if (msgId >= MsgId.MAX)
        {
            Debuger.LogError($"Error DataTriggerMgr.Do:msgId({(int)msgId}),json({Secrets.Mask(json)})");
            return false;
        }
        triggers[(int)msgId]?.Invoke(json);
        return true;
    }
}
