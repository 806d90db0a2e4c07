namespace Lanternfall.Client;

/// <summary>The first scene. A desktop build has all its content with it, so it goes straight on to the boot scene.</summary>
public sealed class Splitmanager : Behaviour
{
    public const string BootScene = "Boot";

    protected override void OnStart() => Scenes.Load(BootScene);
}

/// <summary>Marks the boot scene, which carries the root object of <see cref="Game"/>.</summary>
public sealed class Boot : Behaviour
{
    public string bootState = "GameState_Login";
}
