namespace Lanternfall.Client;

/// <summary>Takes a scene load through its steps: wait for the bundle, create the scene, release the last bundle.</summary>
public sealed class LevelCtrl
{
    private string m_strCurLevelName = "";
    private string m_strLoadingLevelName = "";
    private bool m_bIsCreatingScene;
    private SceneLoad? m_LevelOP;
    private LevelResource? m_curLevelRes;
    private LevelResource? m_preLevelRes;
    private bool m_bIsAsync;

    /// <summary>The scene that was last finished.</summary>
    public string CurLevelName
    {
        get => m_strCurLevelName;
        set => m_strCurLevelName = value;
    }

    /// <summary>The scene last asked for. It is the current one when no load is under way.</summary>
    public string LoadingLevelName
    {
        get => m_strLoadingLevelName;
        set => m_strLoadingLevelName = value;
    }

    private bool IsIdle => CurLevelName == LoadingLevelName;

    private bool NeedsBundle => ResourceLoadConfig.IsUseBundle() && LoadingLevelName != GameData.DefSceneName;

    public void LoadLevel(string sceneName, bool bIsAsync)
    {
        Debuger.LogWarning($"LevelCtrl.LoadLevel:strSceneName({sceneName}),bIsAsync({bIsAsync})");
        (LoadingLevelName, m_bIsAsync) = (sceneName, bIsAsync);
        (m_bIsCreatingScene, m_LevelOP) = (false, null);

        if (NeedsBundle)
        {
            m_preLevelRes = m_curLevelRes;
            m_curLevelRes = ResourceDownManager.me.getResource(ResourceLoadType.Level, sceneName) as LevelResource;
        }
        if (!NeedsBundle || m_curLevelRes?.readyToUse() is true)
            CreateScene();
    }

    public void CreateScene()
    {
        // A bundle is announced a frame after it is ready, by when a load may have found it and begun.
        if (m_bIsCreatingScene)
            return;

        m_bIsCreatingScene = true;
        if (NeedsBundle)
            m_curLevelRes?.bundle?.Install();

        if (m_bIsAsync)
        {
            m_LevelOP = Scenes.LoadAsync(LoadingLevelName);
            return;
        }
        Scenes.Load(LoadingLevelName);
        CreateSceneFinish();
    }

    public bool IsLoadLevelEnd()
    {
        if (!IsIdle && m_bIsCreatingScene && m_LevelOP is { IsDone: true })
            CreateSceneFinish();
        return IsIdle;
    }

    public float GetLoadProgress() => IsIdle ? 1 : m_LevelOP?.Progress ?? 0;

    private void CreateSceneFinish()
    {
        Debuger.LogWarning(
            $"LevelCtrl.CreateSceneFinish:m_strLoadingLevelName({LoadingLevelName}),m_bIsAsync({m_bIsAsync})"
        );
        CurLevelName = LoadingLevelName;
        SceneObjectsReset();

        if (NeedsBundle && m_preLevelRes is { } previous && previous.name != CurLevelName)
        {
            Debuger.Log($"RemoveResource m_preLevelRes({previous.name})");
            previous.Release();
            m_preLevelRes = null;
        }
    }

    /// <summary>With bundles, keeps the versions of what has been downloaded. Materials need no binding again here.</summary>
    public void SceneObjectsReset()
    {
        if (ResourceLoadConfig.IsUseBundle())
            ResourceLoadConfig.SaveVerFile();
    }
}
