/*
 * Shows two buttons while enabled, each of which writes a fixed value to the global Clock.Scale.
 */
namespace Lanternfall.Client;

/// <summary>Slows the game's clock to a half or a quarter.</summary>
public sealed class TimeScaleTest : Behaviour
{
    private IDisposable? _drawing;

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    private static void Draw()
    {
        // Values are absolute and do not compound: half, then quarter, gives 0.25.
        if (ScreenGui.Button(new(0, 120, 120, 40), "1/2 timescale"))
            Clock.Scale = 0.5f;
        if (ScreenGui.Button(new(0, 200, 120, 40), "1/4 timescale"))
            Clock.Scale = 0.25f;
    }
}
