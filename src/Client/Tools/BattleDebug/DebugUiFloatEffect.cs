namespace Lanternfall.Client;

/// <summary>
/// A text that rises over a role for 1.8 seconds in the battle debug scene, when it releases a skill with a floating
/// word or one of its properties changes. Texts started one after another stand 0, 20, 40 and 60 pixels apart.
/// </summary>
public sealed class DebugUiFloatEffect : Behaviour
{
    public const string ObjectName = "DebugUiFloatEffectClient";
    private const float Seconds = 1.8f;
    private const float Lift = 80;
    private const float Stacking = 20;
    private const float MostStacking = 60;

    /// <summary>The offset of the next text.</summary>
    public static float deitaY;

    /// <summary>How many texts have been made.</summary>
    public static int index;

    public FloatEffectType type;
    public SceneObject? poster;
    public float startTime;
    public float endTime;
    public float duation;
    public float x;
    public float y;
    public string text = "";
    public int realIndex;

    private IDisposable? _drawing;

    /// <summary>A text naming the floating word of a skill.</summary>
    public static DebugUiFloatEffect? Begin(SceneObject poster, FloatEffectType type)
    {
        if (Create(poster, type.ToString()) is not { } effect)
            return null;
        effect.type = type;
        effect.realIndex = index;
        return effect;
    }

    /// <summary>A text of a property's change, "Hp:-120".</summary>
    public static DebugUiFloatEffect? Begin(SceneObject poster, string text) => Create(poster, text);

    private static DebugUiFloatEffect? Create(SceneObject poster, string text)
    {
        if (BattleClientDebug.GetInstance() is not { debugInfo.DebugFloatEffect: true })
            return null;
        index++;
        var effect = new SceneObject(ObjectName).Add<DebugUiFloatEffect>();
        (effect.poster, effect.text) = (poster, text);
        return effect;
    }

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    protected override void OnStart()
    {
        if (poster.Exists() && BattleClientScene.instance is { } scene)
        {
            var place = scene.GetBattleCamera().WorldToScreen(poster.Position);
            (x, y) = (place.X, Screen.Size.Y - place.Y - Lift);
        }
        y += deitaY;
        deitaY += Stacking;
        if (deitaY > MostStacking)
            deitaY = 0;
        (duation, startTime) = (Seconds, Clock.Time);
        endTime = startTime + duation;
    }

    protected override void OnFrame()
    {
        if (Clock.Time > endTime)
            Owner.Destroy();
    }

    private void Draw()
    {
        ScreenGui.Label(new(x, y, 100, 100), text);
        y -= 1;
    }
}
