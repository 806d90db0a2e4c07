namespace Lanternfall.Client;

/// <summary>Loads scenes by name. Whoever starts a load polls <see cref="IsLoadLevelEnd"/>, which also finishes it.</summary>
[OutlivesSession]
public sealed class LevelManage : Singleton<LevelManage>
{
    public LevelCtrl m_curLevel { get; } = new();

    public void Init() => ResourceDownManager.me.addEvent(dataLoaded);

    /// <summary>Starts a load, unless that scene is the current one or is loading already.</summary>
    public void LoadLevelAsync(string sceneName, bool bIsAsync)
    {
        if (sceneName != m_curLevel.CurLevelName && sceneName != m_curLevel.LoadingLevelName)
            m_curLevel.LoadLevel(sceneName, bIsAsync);
    }

    public bool IsLoadLevelEnd() => m_curLevel.IsLoadLevelEnd();

    public float GetLoadProgress() => m_curLevel.GetLoadProgress();

    private void dataLoaded(ResourceLoadType kind, string name)
    {
        if (kind != ResourceLoadType.Level)
            return;

        Debuger.Log($"LevelManage.dataLoaded:eType({kind}),strName({name})");
        if (name == m_curLevel.LoadingLevelName)
            m_curLevel.CreateScene();
    }
}
