/*
 * While enabled, draws a button for each name in animNames; a click goes through Fade to the
 * ClipPlayer found under the owner.
 */
namespace Lanternfall.Client;

/// <summary>A row of buttons that cross-fade the object's model to each of its clips.</summary>
public sealed class FadeAnimTest : Behaviour
{
    public string curanim = "";

    public List<string> animNames =
    [
        "chuchang",
        "idle",
        "run",
        "behit",
        "debuff",
        "win",
        "attack",
        "spell01",
        "spell02",
        "death",
    ];

    private IDisposable? _drawing;

    protected override void OnCreate() => curanim = ParameterDef.ANIM_IDLE;

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    private void Draw()
    {
        // The index sets the column: "run", at index 2, starts at x = 200.
        foreach (var (place, name) in animNames.Index())
            if (ScreenGui.Button(new(place * 100, 0, 100, 100), name))
                Fade(name);
    }

    public void Fade(string name)
    {
        Owner.GetInChildren<ClipPlayer>()?.CrossFade(name);
        // Set even when no ClipPlayer was found, so it holds the last clip requested.
        curanim = name;
    }
}
