namespace Lanternfall.Client;

/// <summary>
/// The test scene's menu: a button for each test behaviour, which switches that one on and the others off, since their
/// buttons share the screen's corners.
/// </summary>
public sealed class DevTestsMenu : Behaviour
{
    private const float Width = 200;
    private const float Height = 30;
    private const float Gap = 6;

    /// <summary>The behaviours in the menu's order, each made as the scene sets it.</summary>
    public static readonly (Type Type, Func<Behaviour> Make)[] Tests =
    [
        (typeof(RemoteResourceManagerTest), () => new RemoteResourceManagerTest()),
        (typeof(ClsMD5), () => new ClsMD5()),
        (typeof(CollectRealTimeInfo), () => new CollectRealTimeInfo()),
        (typeof(AudioManagerTest), () => new AudioManagerTest()),
        (typeof(FadeAnimTest), () => new FadeAnimTest()),
        (typeof(HeroCard2), () => new HeroCard2()),
        (typeof(TesExceptionReport), () => new TesExceptionReport()),
        (typeof(TestEvent), () => new TestEvent()),
        (typeof(TestTableTime), () => new TestTableTime()),
        (typeof(TestTostring), () => new TestTostring()),
        (typeof(TimeScaleTest), () => new TimeScaleTest()),
        // Lines and dots to the hero's measure, who is about 1.6 high.
        (typeof(ShowMeshNormal), () => new ShowMeshNormal { m_fLineLength = 0.12f, m_fPointRadius = 0.008f }),
    ];

    private IDisposable? _drawing;

    /// <summary>The behaviour switched on, by its type's name.</summary>
    public string Current { get; private set; } = "";

    protected override void OnStart() => Choose(Tests[0].Type);

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    /// <summary>Switches one behaviour on and the others off. The log window goes with the exception report.</summary>
    public void Choose(Type chosen)
    {
        foreach (
            var behaviour in Owner.Behaviours.Where(behaviour => Tests.Any(test => test.Type == behaviour.GetType()))
        )
            behaviour.Enabled = behaviour.GetType() == chosen;
        if (Owner.Get<WindowDebug>() is { } window)
            window.Enabled = chosen == typeof(TesExceptionReport);
        Current = chosen.Name;
    }

    private void Draw()
    {
        var left = Screen.Size.X - Width - Gap;
        foreach (var (row, (type, _)) in Tests.Index())
            if (ScreenGui.Button(new(left, Gap + row * (Height + Gap), Width, Height), CaptionOf(type)))
                Choose(type);
    }

    /// <summary>A button's caption: the behaviour's name, in brackets while it is the one switched on.</summary>
    public string CaptionOf(Type type) => type.Name == Current ? $"[{type.Name}]" : type.Name;
}
