namespace Lanternfall.Client;

/// <summary>
/// Puts the test scene into the boot scene of a run started with "--dev tests": a hero on a stage with rising sparks,
/// seen by a camera of its own, and the test behaviours on the stage, each switched on from the menu at the right.
/// </summary>
public static class DevTestsScene
{
    public const string ObjectName = "DevTests";
    public const string Hero = ParameterDef.ACTOR_XIAOYANG;

    private static readonly Color Backdrop = new(0.1f, 0.12f, 0.17f);

    private static readonly Curve<Color> FadeInAndOut = Curve.Of(
        (0, Color.White with { A = 0 }),
        (0.3f, Color.White),
        (0.7f, Color.White),
        (1, Color.White with { A = 0 })
    );

    private static readonly ParticleStyle Sparks = new()
    {
        Loops = true,
        Prewarmed = true,
        Rate = 16,
        Shape = EmitterShape.Box,
        Extent = new(0.6f, 0.05f, 0.6f),
        Direction = Vector3.UnitY,
        ConeAngle = 20,
        Lifetime = (1.6f, 2.6f),
        Speed = (0.3f, 0.6f),
        Size = (0.05f, 0.1f),
        Color = new(1f, 0.75f, 0.35f),
        ColorOverLife = FadeInAndOut,
    };

    /// <summary>Adds the stage, its camera and its behaviours, the menu's first entry switched on.</summary>
    public static void AddTo(SceneObject scene)
    {
        var stage = new SceneObject(ObjectName, scene);
        var camera = new SceneObject("Camera", stage) { LocalPosition = new(0, 1.4f, -4.5f) };
        camera.Add(
            new Camera
            {
                FieldOfView = 35,
                Background = Backdrop,
                Wipe = Wipe.ColorAndDepth,
            }
        );
        camera.LookAt(new(0, 0.9f, 0));

        if (ActorResMgr.me.GetActorRes(Hero) is { } template)
        {
            var hero = template.Copy(stage);
            hero.Name = Hero;
            hero.LocalEuler = new(0, 200, 0);
            hero.Get<ClipPlayer>()?.Play(ParameterDef.ANIM_IDLE);
        }
        new SceneObject("Sparks", stage) { LocalPosition = new(0, 0.1f, 0) }.Add(
            new ParticleEmitter { Material = Material.Additive(Texture.Glow), Style = Sparks }
        );

        foreach (var test in DevTestsMenu.Tests)
            stage.Add(test.Make()).Enabled = false;
        stage.Add<WindowDebug>().Enabled = false;
        stage.Add<DevTestsMenu>();
    }
}
