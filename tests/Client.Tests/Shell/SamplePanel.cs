/*
 * Serves the other tests as a panel whose behaviour is visible from outside. Build registers a
 * factory and a template for an id, lets PanelManage create the panel, and returns it with an
 * empty record. From then on the overridden hooks, the timer and the listeners each add a word to
 * Calls, so a test can compare the exact order of events.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

/// <summary>A panel that records its hooks. Its template is made in code: a draw panel with a dimmer.</summary>
[Panel(PanelID.TaskPanel, RootTemplate)]
internal sealed class SamplePanel(bool popsIn) : PanelBase
{
    public const string RootTemplate = "Samples/Panel";
    public const float DimmerAlpha = 0.6f;

    /// <summary>
    /// Runs before the first static call or instance, so the template can be found by the time a
    /// panel is built. Other paths get null.
    /// </summary>
    static SamplePanel() =>
        Assets.Register(path => path == PanelTools.TemplateFolder + RootTemplate ? NewTemplate() : null);

    public List<string> Calls { get; } = [];

    public Sprite Dimmer => field ??= Child<Sprite>("HeiDi");

    public int Depth => Child<DrawPanel>().Depth;

    public static void Register(PanelID id, bool popsIn, params string[] templates)
    {
        PanelManage.me.AddPanelFactory(id, new Factory(popsIn));
        // Templates are added in the order given, which sets their index.
        Array.ForEach(templates, template => PanelManage.me.addResource(id, template));
    }

    public static SamplePanel Build(PanelID id, bool popsIn = false)
    {
        Register(id, popsIn, RootTemplate);
        var panel = (SamplePanel)PanelManage.me.Require(id);
        // Drops what building itself recorded, so a test sees only what it causes.
        panel.Calls.Clear();
        return panel;
    }

    /// <summary>
    /// The timer belongs to the panel, so StopRoutines in onHide ends it before it can fire.
    /// </summary>
    public void StartTimer() => After(1, () => Calls.Add("timer"));

    /// <summary>Hears the one-second tick and the hub's event.</summary>
    public void Listen()
    {
        // The panel does not unsubscribe by itself; a test uses this to see that dropping the
        // panel ends both subscriptions.
        Game.Ins.UpdateCDTimeDo += OnTick;
        ObserverEvent.AddEventListener(eEventType.MainUpdateRole, _ => Calls.Add("event"));
    }

    private void OnTick() => Calls.Add("tick");

    protected override void Initimp() => mIsCanEase = popsIn;

    protected override void onShow()
    {
        base.onShow();
        Calls.Add("show");
    }

    protected override void onInitView() => Calls.Add("view");

    protected override void onHide()
    {
        base.onHide();
        StopRoutines();
        Calls.Add("hide");
    }

    private static SceneObject NewTemplate()
    {
        var template = SceneObject.NewTemplate("Panel");
        template.Add<DrawPanel>();
        // The name must match the one Dimmer looks up.
        new SceneObject("HeiDi", template).Add<Sprite>().Alpha = DimmerAlpha;
        return template;
    }

    private sealed class Factory(bool popsIn) : PanelFactoryBase
    {
        public override PanelBase create() => new SamplePanel(popsIn);
    }
}
