/*
 * Takes floating texts from the object pool, queues them by the station of their role, and gives
 * them back when they end. CreateFloatEffect sets a text up and queues it. Ticker then starts
 * waiting texts, updates the running ones and retires those that are done. It counts down by the
 * frame's time, so it must run once a frame. RemoveAll retires running and waiting texts alike.
 */
namespace Lanternfall.Client;

/// <summary>Runs a battle's floating texts. Those over one role queue up, so that a burst of them stays readable.</summary>
public sealed class UIFloatEffectCtrl
{
    private const string Template = "UiFloatEffectClient";
    private const float Spacing = 0.15f;

    /// <summary>
    /// Keyed by roleIndex. A channel stays when its queue runs empty, so its countdown still holds
    /// back a text that arrives right after the last.
    /// </summary>
    private readonly Dictionary<int, BusyTimeCtrl> m_mapBusyTimeForChanels = [];
    private readonly List<UiFloatEffect> m_listFloatEffectRunning = [];
    /// <summary>
    /// Used only within one Ticker: a list can't lose items while it is being looped over, so
    /// finished texts are gathered here first.
    /// </summary>
    private readonly List<UiFloatEffect> m_listFloatEffectCollect = [];

    /// <summary>A text at the end of a role's queue; none for a role out of the battle.</summary>
    public UiFloatEffect? CreateFloatEffect(
        ClientRole? role,
        FloatEffectType type,
        long num,
        bool forceShow,
        string? strBuffName
    )
    {
        if (role is not { isInBattle: true })
            return null;
        if (ObjectsPoolMgr.me.CreateEffectObject(ResourcePathDefine.UIPrefabPath, Template, false) is not { } made)
        {
            Log.Warning("Can't Create UiFloatEffect.");
            return null;
        }
        PanelManage.me.ChangePrebText(made);
        // Also in the developer's battle scene, which has no interface of its own to hold it.
        made.SetParent(UiRoot.Root);
        made.LocalScale = Vector3.One;

        // The newest lies on top.
        made.SiblingIndex = int.MaxValue;
        var uiFloat = made.Require<UiFloatEffect>();
        uiFloat.SetInit(role, type, num, forceShow, strBuffName);
        AddUiFloatEffect(uiFloat);
        return uiFloat;
    }

    /// <summary>
    /// The text must have its role by now, since the role's index picks the queue.
    /// </summary>
    public void AddUiFloatEffect(UiFloatEffect uiFloat)
    {
        var index = uiFloat.role!.roleIndex;
        if (!m_mapBusyTimeForChanels.TryGetValue(index, out var channel))
            m_mapBusyTimeForChanels[index] = channel = new() { iIndex = index };
        channel.listFloatEffects.Enqueue(uiFloat);
    }

    public void Ticker()
    {
        foreach (var channel in m_mapBusyTimeForChanels.Values)
        {
            // An idle channel stops counting at or just below 0, so a text that arrives after a
            // lull starts on the next call. With frames of 0.04 s, the wait of 0.15 s ends on the
            // fourth.
            if (channel.fTime > 0)
                channel.fTime -= Clock.Delta;
            // Starts at most one text per channel in a call, however long the frame was.
            if (channel.fTime > 0 || !channel.listFloatEffects.TryDequeue(out var next))
                continue;
            // Restarted on leaving the queue, not on joining it. The loop below gives it its first
            // update in this same call.
            next.ResetStart();
            channel.fTime = Spacing;
            m_listFloatEffectRunning.Add(next);
        }
        foreach (var running in m_listFloatEffectRunning)
        {
            running.OnUpdate();
            if (!running.Running)
                m_listFloatEffectCollect.Add(running);
        }
        foreach (var done in m_listFloatEffectCollect)
        {
            m_listFloatEffectRunning.Remove(done);
            Retire(done);
        }
        m_listFloatEffectCollect.Clear();
    }

    public void Init() => RemoveAll();

    public void RemoveAll()
    {
        // This query is read only as the loop runs. The map must not be cleared before then, or
        // the waiting texts would never go back to the pool.
        var waiting = m_mapBusyTimeForChanels.Values.SelectMany(channel => channel.listFloatEffects);
        foreach (var uiFloat in m_listFloatEffectRunning.Concat(waiting))
            Retire(uiFloat);
        m_listFloatEffectRunning.Clear();
        m_mapBusyTimeForChanels.Clear();
    }

    private static void Retire(UiFloatEffect uiFloat)
    {
        // A text whose object is already gone is not handed to the pool.
        if (!uiFloat.IsGone)
            ObjectsPoolMgr.me.ProcessEffectObjectDead(uiFloat.Owner, ResourcePathDefine.UIPrefabPath, false);
    }

    private sealed class BusyTimeCtrl
    {
        public int iIndex { get; init; }

        public Queue<UiFloatEffect> listFloatEffects { get; } = [];

        /// <summary>Seconds until the next text may start.</summary>
        public float fTime { get; set; }
    }
}
