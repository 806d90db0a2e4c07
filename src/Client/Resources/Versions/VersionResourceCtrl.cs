namespace Lanternfall.Client;

/// <summary>The first step of a start with bundles: fetches the server's version file, then reads the device's.</summary>
public sealed class VersionResourceCtrl
{
    public const string VERSION_FILE = "version";

    private bool m_bIsStart;
    private bool m_bIsEnd;

    public void StartUp()
    {
        if (m_bIsStart)
            return;

        m_bIsStart = true;
        ResourceDownManager.me.addEvent(onDateLoaded);
        ResourceDownManager.me.getResource(ResourceLoadType.Text, VERSION_FILE);
    }

    /// <summary>
    /// The step is done. A version file that arrives empty never becomes ready, so it is never announced: the step then
    /// ends here, with no current versions, and no cached copy counts as current.
    /// </summary>
    public bool IsEnd()
    {
        if (!m_bIsEnd && m_bIsStart && IsVersionFileEmpty())
            onDateLoaded(ResourceLoadType.Text, VERSION_FILE);
        return m_bIsEnd;
    }

    private static bool IsVersionFileEmpty() =>
        ResourceDownManager.me.isResourceLoaded(ResourceLoadType.Text, VERSION_FILE)
        && ResourceDownManager.me.getResource(ResourceLoadType.Text, VERSION_FILE) is TextResource { text: "" };

    private void onDateLoaded(ResourceLoadType kind, string name)
    {
        if (kind != ResourceLoadType.Text)
            return;

        Debuger.Log($"onDateLoaded:type({kind}),strName({name})");
        ResourceLoadConfig.ProcessCurVerInfo((ResourceDownManager.me.getResource(kind, name) as TextResource)?.Text);
        ResourceLoadConfig.LoadVerFile();
        ResourceDownManager.me.removeEvent(onDateLoaded);
        m_bIsEnd = true;
    }
}
