namespace Lanternfall.Client;

/// <summary>Finds panels, builds each on first use, and drives the visible ones.</summary>
[OutlivesSession]
public sealed partial class PanelManage : Singleton<PanelManage>
{
    private readonly Dictionary<PanelID, PanelFactoryBase> m_panelFactory = [];
    private readonly Dictionary<PanelID, List<string>> m_panelResource = [];

    // Panels join and leave the live list only after the panels' frame step, which walks it.
    private readonly OrderedDictionary<PanelID, PanelBase> m_panelList = [];
    private readonly OrderedDictionary<PanelID, PanelBase> m_addPanelList = [];
    private readonly List<PanelID> m_removePanelList = [];

    /// <summary>The item, skill or head tips that are open now.</summary>
    private SceneObject? gameObjTips;

    /// <summary>The panel shown last, until any panel hides.</summary>
    public PanelBase? openedPanel { get; private set; }

    /// <summary>Every panel built so far.</summary>
    public IEnumerable<PanelBase> BuiltPanels => m_panelList.Values.Concat(m_addPanelList.Values);

    /// <summary>Whether a visible panel other than <paramref name="except"/> passes a test. It allocates nothing.</summary>
    public bool AnyVisible(Func<PanelBase, bool> test, PanelBase? except = null)
    {
        foreach (var panel in m_panelList.Values)
        {
            if (panel != except && panel.IsVisible() && test(panel))
                return true;
        }
        foreach (var panel in m_addPanelList.Values)
        {
            if (panel != except && panel.IsVisible() && test(panel))
                return true;
        }
        return false;
    }

    /// <summary>The panel of a class, built if need be.</summary>
    public static T Get<T>()
        where T : PanelBase => (T)me.Require(PanelAttribute.Of(typeof(T)).Id);

    /// <summary>The panel of a class if it is showing. It is never built for the question.</summary>
    public static T? Visible<T>()
        where T : PanelBase => me.Built(PanelAttribute.Of(typeof(T)).Id) is T panel && panel.IsVisible() ? panel : null;

    /// <summary>The panel of a class if it has been built, shown or hidden. It is never built for the question.</summary>
    public static T? Existing<T>()
        where T : PanelBase => me.Built(PanelAttribute.Of(typeof(T)).Id) as T;

    public static void Release()
    {
        if (!IsCreate)
            return;
        foreach (var panel in me.m_panelList.Values)
            panel.Release();
        ReleaseInstance();
    }

    /// <summary>The parent of every panel.</summary>
    public SceneObject getRoot() => UiRoot.Root;

    public void AddPanelFactory(PanelID id, PanelFactoryBase factory)
    {
        if (!m_panelFactory.TryAdd(id, factory))
            Debuger.LogError($"panel id:{id} no factory!");
    }

    public void addResource(PanelID id, string name)
    {
        m_panelResource.TryAdd(id, []);
        m_panelResource[id].Add(name);
    }

    /// <summary>Whether a panel is registered.</summary>
    public bool Has(PanelID id) => m_panelFactory.ContainsKey(id);

    public List<string>? getResource(PanelID id) => m_panelResource.GetValueOrDefault(id);

    /// <summary>The panel, built if need be. Null if none is registered, or one of its templates is missing.</summary>
    /// <remarks>Until the city is up, a panel that cannot be built stops the game with the reason on screen.</remarks>
    public PanelBase? getPanel(PanelID id)
    {
        if (Built(id) is { } built)
            return built;
        try
        {
            return createPanel(id, LoadTemplates(id));
        }
        catch (Exception fault) when (fault is TemplateException or InvalidOperationException)
        {
            if (StartFault.IsStartOver)
                ScreenFault.Show(id, fault.Message, _hiddenThisFrame);
            else
                StartFault.Show($"A screen of the game is damaged. {fault.Message}", StartFault.RebuildAdvice);
            return null;
        }
    }

    /// <summary>The panels hidden in this frame: what a screen that cannot be built gives back.</summary>
    private readonly List<PanelBase> _hiddenThisFrame = [];

    internal void NoteHidden(PanelBase panel)
    {
        if (_hiddenThisFrame.Count == 0)
            Runtime.AtFrameEnd(_hiddenThisFrame.Clear);
        _hiddenThisFrame.Add(panel);
    }

    public PanelBase? getPanelById(PanelID id) => getPanel(id);

    public T? GetPanel<T>(PanelID id)
        where T : PanelBase => (T?)getPanel(id);

    public PanelBase Require(PanelID id) =>
        getPanel(id) ?? throw new InvalidOperationException($"There is no panel {id}.");

    public PanelBase? createPanel(PanelID id, IReadOnlyList<SceneObject> templates)
    {
        if (templates.Count == 0)
            return null;
        if (!m_panelFactory.TryGetValue(id, out var factory))
        {
            Debuger.LogError($"{id} factory null!");
            throw new InvalidOperationException($"{id}factory null!");
        }

        var panel = factory.create();
        panel.Init(templates);
        if (id == PanelID.MainPanel)
            StartFault.IsStartOver = true;
        GameUIManager.me.UIPools = id;
        SessionScope.Hold(panel.GetType(), () => Drop(id, panel));
        return m_addPanelList[id] = panel;
    }

    /// <summary>Forgets a panel at once, so that the next ask builds it afresh, for the account that is now playing.</summary>
    private void Drop(PanelID id, PanelBase panel)
    {
        if (Built(id) != panel)
            return;
        m_panelList.Remove(id);
        m_addPanelList.Remove(id);
        if (openedPanel == panel)
            openedPanel = null;
        panel.Release();
        panel.Drop();
    }

    /// <summary>False for a panel built in this frame.</summary>
    public bool IsVisiblePanelById(PanelID id) => m_panelList.TryGetValue(id, out var panel) && panel.IsVisible();

    public bool IsHaveShowPanel() => openedPanel is not null;

    public void ChangeOpenedPanel(PanelBase? panel) => openedPanel = openedPanel == panel ? null : panel;

    /// <summary>Hides every panel but the rolling notice. The back-stack stays as it is.</summary>
    public void HideAll()
    {
        foreach (var (id, panel) in m_panelList.Concat(m_addPanelList).ToList())
            if (id != PanelID.TvPanel && panel.IsVisible())
                panel.Hide();
    }

    /// <summary>Drops a panel, so that it is built afresh when it is next asked for after this frame.</summary>
    public void ReleaseSingle(PanelID id, SceneObject? root)
    {
        m_removePanelList.Add(id);
        root?.Destroy();

        // The panels' step may be over, and a click early in the next frame must not get a panel with no root.
        Runtime.AtFrameEnd(tickerRemove);
    }

    /// <summary>Translates the labels of a template or a copy, in the editions that need it.</summary>
    public void ChangePrebText(SceneObject target)
    {
        if (Game.Current is { eReleaseVersion: not (EReleaseVersion.CHINA or EReleaseVersion.MALAYSIA) })
            PrebTxtChangeCtrl.ProcessPrebTextChange(target);
    }

    public void SetTipsObj(SceneObject tips) => gameObjTips = tips;

    public void CloseTips()
    {
        gameObjTips?.Active = false;
        gameObjTips = null;
    }

    public void update()
    {
        StepVisible(static panel => panel.update());
        Ticker();
        tickerRemove();
    }

    public void OnGui() => StepVisible(static panel => panel.OnGui());

    private void StepVisible(Action<PanelBase> step)
    {
        // By position: a step may end the session, which drops panels from the list.
        for (var index = 0; index < m_panelList.Count; index++)
        {
            var panel = m_panelList.GetAt(index).Value;
            try
            {
                if (panel.IsVisible())
                    step(panel);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void Ticker()
    {
        foreach (var (id, panel) in m_addPanelList)
            m_panelList[id] = panel;
        m_addPanelList.Clear();
    }

    private void tickerRemove()
    {
        foreach (var id in m_removePanelList)
        {
            m_panelList.Remove(id);
            m_addPanelList.Remove(id);
        }
        m_removePanelList.Clear();
    }

    /// <summary>Whether a panel shows, also one built in this frame.</summary>
    public bool IsShowing(PanelID id) => Built(id)?.IsVisible() ?? false;

    private PanelBase? Built(PanelID id) => m_panelList.GetValueOrDefault(id) ?? m_addPanelList.GetValueOrDefault(id);

    // A panel takes its templates by position, so it gets all of them or none.
    private List<SceneObject> LoadTemplates(PanelID id)
    {
        List<SceneObject> templates = [];
        foreach (var name in getResource(id) ?? [])
        {
            if (Assets.Load<SceneObject>(PanelTools.TemplateFolder + name) is not { } template)
            {
                Debuger.LogWarning($"Resource {PanelTools.TemplateFolder}{name} not exist!!!");
                return [];
            }
            ChangePrebText(template);
            templates.Add(template);
        }
        return templates;
    }
}
