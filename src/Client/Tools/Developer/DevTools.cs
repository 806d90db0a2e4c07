namespace Lanternfall.Client;

/// <summary>Puts the developers' tools into a run started with them.</summary>
public static class DevTools
{
    public const string ObjectName = "DevTools";

    public static void Start(DevMode mode, string dataFolder)
    {
        DevSettings.Mode = mode;
        var settings = DevSettings.Load(dataFolder);
        var tools = new SceneObject(ObjectName) { KeepAcrossScenes = true };
        tools.Add(
            new DebugerSystem
            {
                EnableSystem = settings.EnableSystem,
                EnableHostDebug = settings.EnableHostDebug,
                EnableHostLog = settings.EnableHostLog,
                HostLogToFile = settings.HostLogToFile,
            }
        );
        // The battle debug scene and the test scene draw their own menus where the overlay would stand.
        if (mode is DevMode.Battle or DevMode.Tests)
            return;
        // The log window first, so that the overlay draws over it.
        tools.Add<WindowDebug>();
        tools.Add(new ShowFps { m_iGuideStepCount = settings.m_iGuideStepCount });
        ConsoleSelf.CreateInstance();
    }
}
