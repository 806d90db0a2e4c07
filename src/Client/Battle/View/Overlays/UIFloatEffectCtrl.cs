namespace Lanternfall.Client;

/// <summary>Runs a battle's floating texts. Those over one role queue up, so that a burst of them stays readable.</summary>
public sealed class UIFloatEffectCtrl
{
    private const string Template = "UiFloatEffectClient";
    private const float Spacing = 0.15f;

    private readonly Dictionary<int, BusyTimeCtrl> m_mapBusyTimeForChanels = [];
    private readonly List<UiFloatEffect> m_listFloatEffectRunning = [];

    /// <summary>A blank text at the end of a role's queue.</summary>
    public UiFloatEffect? CreateFloatEffect(ClientRole role)
    {
        if (ObjectsPoolMgr.me.CreateEffectObject(ResourcePathDefine.UIPrefabPath, Template, false) is not { } made)
        {
            Log.Warning("Can't Create UiFloatEffect.");
            return null;
        }
        made.SetParent(UiRoot.Root);
        made.LocalScale = Vector3.One;

        // The newest lies on top.
        made.SiblingIndex = int.MaxValue;
        if (!m_mapBusyTimeForChanels.TryGetValue(role.roleIndex, out var channel))
            m_mapBusyTimeForChanels[role.roleIndex] = channel = new();
        var text = made.Require<UiFloatEffect>();
        channel.listFloatEffects.Enqueue(text);
        return text;
    }

    public void Ticker()
    {
        foreach (var channel in m_mapBusyTimeForChanels.Values)
        {
            if (channel.fTime > 0)
                channel.fTime -= Clock.Delta;
            if (channel.fTime > 0 || !channel.listFloatEffects.TryDequeue(out var next))
                continue;
            next.ResetStart();
            channel.fTime = Spacing;
            m_listFloatEffectRunning.Add(next);
        }
        m_listFloatEffectRunning.RemoveAll(static text => !text.OnUpdate() && Retire(text));
    }

    public void RemoveAll()
    {
        var waiting = m_mapBusyTimeForChanels.Values.SelectMany(channel => channel.listFloatEffects);
        foreach (var text in m_listFloatEffectRunning.Concat(waiting))
            Retire(text);
        m_listFloatEffectRunning.Clear();
        m_mapBusyTimeForChanels.Clear();
    }

    private static bool Retire(UiFloatEffect text) =>
        text.IsGone || ObjectsPoolMgr.me.ProcessEffectObjectDead(text.Owner, ResourcePathDefine.UIPrefabPath, false);

    private sealed class BusyTimeCtrl
    {
        public Queue<UiFloatEffect> listFloatEffects { get; } = [];

        /// <summary>Seconds until the next text may start.</summary>
        public float fTime { get; set; }
    }
}
