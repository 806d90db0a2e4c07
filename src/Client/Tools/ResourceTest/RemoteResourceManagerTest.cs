/*
 * Hands the shared downloader two callbacks and shows what they store: a run writes percent and
 * finished through them, and the draw callback, registered while the behaviour is enabled, reads
 * both fields.
 */
namespace Lanternfall.Client;

/// <summary>Drives the test downloader with two buttons and shows how far it has come.</summary>
public sealed class RemoteResourceManagerTest : Behaviour
{
    public const string OpenedScene = "BattleScene001";

    public float percent;
    public bool finished;

    private IDisposable? _drawing;

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    private void Draw()
    {
        // The cast cuts the fraction off: one of three items done gives 0.333 and shows 33.
        ScreenGui.Label(new(200, 5, 200, 50), "percent:" + (int)(percent * 100));
        if (finished)
            ScreenGui.Label(new(500, 5, 200, 50), "finished");
        if (ScreenGui.Button(new(0, 0, 100, 100), "Begin Download"))
            BeginDownload();
        if (ScreenGui.Button(new(0, 100, 100, 100), "Open Scene"))
            Scenes.LoadAsync(OpenedScene);
    }

    public void BeginDownload()
    {
        var manager = RemoteResourceManager.me;
        // Assigned rather than added, so another press does not stack callbacks, and set before
        // the start so that the run finds them.
        manager.onProcess = value => percent = value;
        manager.onFinished = () => finished = true;
        manager.StartDownload();
    }
}
