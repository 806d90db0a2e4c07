using System.Collections;

namespace Lanternfall.Client;

public sealed partial class Game
{
    public const string ROLE_GROUP = "roleGroup";
    private const string SceneCameraPath = "CameraAnchor/Main Camera";

    private SceneObject? objRoleGroup;
    private MainRoleScene? mMainRoleScene;
    private SceneObject? mainCamera;
    private SceneObject? mSceneObj;
    private SceneObject? mSceneEffect;

    /// <summary>From the moment a battle's scene is asked for until another scene is, so its result counts too.</summary>
    private bool _isInBattle;

    /// <summary>Raised when <see cref="LoadSceneByName"/> has loaded its scene.</summary>
    public event Action? loadSceneOver;

    /// <summary>False while the city is loading.</summary>
    public bool m_bIsLoadMainSceneEnd { get; private set; }

    /// <summary>
    /// Runs when the scene of a switch has loaded, or at once when the switch needs no load, in place of the tutorial
    /// check. Its setter clears it.
    /// </summary>
    public Action? m_SceneLoadCompleteAct { get; set; }

    /// <summary>The backdrop under all panels while a scene loads.</summary>
    private SceneObject ScreenBottomBg => field ??= PanelTools.Template(nameof(ScreenBottomBg)).Copy(mUIRoot);

    public void RegisterSceneLoadOver(Action? newEvent) => loadSceneOver += newEvent;

    public void UnRegisterSceneLoadOver(Action? newEvent) => loadSceneOver -= newEvent;

    /// <summary>Loads a scene behind the loading panel.</summary>
    /// <param name="actBack">Runs at the end, in place of the scene's usual set-up.</param>
    public void AsyLoadLevel(string levelName, Action? actBack = null)
    {
        Debuger.Log("AsyLoadLevel:" + levelName);
        _isInBattle = false;
        ShowLoadingPanel();
        DontDestroyOnloadObject();
        ObjectsPoolMgr.me.RemoveAll();
        StartRoutine(StartLoading_1(levelName, actBack));
    }

    /// <summary>Loads a scene with no loading panel and no hooks.</summary>
    public void LoadLevel(string levelName)
    {
        Debuger.Log("levelName : " + levelName);
        _isInBattle = false;
        DontDestroyOnloadObject();
        EffectResMgr.me.RemoveAll();
        LevelManage.me.LoadLevelAsync(levelName, bIsAsync: false);
    }

    /// <summary>Loads a battle's scene once its assets are preloaded, then raises <see cref="loadSceneOver"/>.</summary>
    public void LoadSceneByName(string sceneName, bool showLoading)
    {
        _isInBattle = true;
        PanelManage.me.HideAll();
        if (showLoading)
            ShowLoadingPanel();
        StartRoutine(_LoadingScene(sceneName, showLoading));
    }

    /// <summary>The object under which the city's heroes stand; null outside the city.</summary>
    public SceneObject? GetRoleGroupObject() => FindCached(ref objRoleGroup, ROLE_GROUP, Scenes.Find);

    public void DontDestroyOnloadObject()
    {
        Owner.KeepAcrossScenes = true;
        mUIRoot.Root.KeepAcrossScenes = true;
        ObjectsPoolMgr.me.GetPoolContainObject().KeepAcrossScenes = true;
        ObjectsPoolMgr.me.GetSeawayPoolContainObject().KeepAcrossScenes = true;
    }

    public void SetMainSceneShow(bool bShow)
    {
        // A battle's camera has the same name, and must not go dark with the city's panel.
        if (BattleClientSystem.GetInstance is null)
            FindCached(ref mainCamera, ParameterDef.CAMERA_ANCHOR1, ParameterDef.SceneFindObject)?.Active = bShow;
    }

    public void SetSceneActive(bool isShow)
    {
        FindCached(ref mSceneObj, "Scene", Scenes.Find)?.Active = isShow;
        FindCached(ref mSceneEffect, "SeawayEffects", Scenes.Find)?.Active = isShow;
    }

    public void SetUICameraClearFlags(Wipe flagClear) => UiRoot.Camera.Wipe = flagClear;

    /// <summary>Takes away the backdrop that covers the screen between scenes.</summary>
    public void HideScreenBottomBg() => ScreenBottomBg.Active = false;

    private IEnumerator StartLoading_1(string levelName, Action? actBack)
    {
        Debuger.Log($"StartLoading_1:scene({levelName})");
        SetUICameraClearFlags(Wipe.ColorAndDepth);
        ScreenBottomBg.Active = true;
        yield return LoadWithProgress(levelName, nameof(StartLoading_1));

        HideLoadingPanel();
        SetUICameraClearFlags(Wipe.Depth);
        ScreenBottomBg.Active = false;
        m_bIsLoadMainSceneEnd = true;
        if (m_SceneLoadCompleteAct is not null)
            m_SceneLoadCompleteAct();
        else if (m_bShowGuideLoadMainScene)
            ShowCityGuide();

        if (actBack is not null)
            actBack();
        else
            SetUpScene(levelName);
        Scenes.Settle();
    }

    private IEnumerator _LoadingScene(string sceneName, bool showLoading)
    {
        Debuger.Log("_LoadingScene:" + sceneName);
        SetUICameraClearFlags(Wipe.ColorAndDepth);
        if (showLoading)
            PanelManage.Get<Uiloading>().Show();
        yield return Wait.Seconds(1f);
        while (!SceneResPreLoad.me.IsEnd())
            yield return Wait.Seconds(0.1f);
        yield return LoadWithProgress(sceneName, nameof(_LoadingScene));

        SetUICameraClearFlags(Wipe.Depth);
        if (showLoading)
            HideLoadingPanel();
        loadSceneOver?.Invoke();
        Scenes.Settle();
    }

    private static IEnumerator LoadWithProgress(string sceneName, string caller)
    {
        LevelManage.me.LoadLevelAsync(sceneName, bIsAsync: true);
        while (!LevelManage.me.IsLoadLevelEnd())
        {
            Debuger.Log($"{caller}:progress({LoadProgress})");
            ShowLoadProgress();
            yield return Wait.FrameEnd;
        }
    }

    private static float LoadProgress => LevelManage.me.GetLoadProgress();

    private void SetUpScene(string levelName)
    {
        switch (levelName)
        {
            case GameData.MainSceneName:
                mMainRoleScene = GetRoleGroupObject()?.Get<MainRoleScene>();
                GameData.Ins.m_mainCamera = Scenes.Find(SceneCameraPath)?.Get<Camera>();
                UpdateCityRoles();
                LetPlayerDragScene(PanelID.MainPanel);
                break;
            case GameData.SeaWaySceneName:
                GameData.Ins.m_mainCamera = Scenes.Find(SceneCameraPath)?.Get<Camera>();
                LetPlayerDragScene(PanelID.SeaRoute);
                break;
            case GameData.CallSceneName:
                SetMainSceneShow(true);
                break;
        }
    }

    private void UpdateCityRoles()
    {
        if (mMainRoleScene.Exists())
            mMainRoleScene.UpdateRole();
    }

    private static void LetPlayerDragScene(PanelID panelId)
    {
        var touch = PanelManage.me.getPanelById(panelId)?.Root.GetOrAdd<SceneTouch>();
        touch?.SetLength(panelId);
        touch?.Init(panelId);
    }

    private static void ShowLoadingPanel()
    {
        var loading = PanelManage.Get<Uiloading>();
        loading.ShowTexRand();
        loading.Show();
    }

    private static void ShowLoadProgress() => PanelManage.Visible<Uiloading>()?.ShowLoading(LoadProgress);

    private static void HideLoadingPanel()
    {
        ShowLoadProgress();
        PanelManage.Visible<Uiloading>()?.Hide();
    }

    private static SceneObject? FindCached(ref SceneObject? cache, string name, Func<string, SceneObject?> find) =>
        cache.Exists() ? cache : cache = find(name);
}
