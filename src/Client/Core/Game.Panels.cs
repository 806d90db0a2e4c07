namespace Lanternfall.Client;

// The current entry of the back-stack is m_switchType, GameData.m_panelId and m_sceneName. PanelManage holds the rest.
public sealed partial class Game
{
    public const string CityMusic = "Audios/bgm/uibgm/main";

    private const int MissingScreen = 5001;

    /// <summary>The one scene name that is loaded again even when it is current.</summary>
    private const string AlwaysLoadedScene = "sceneName";

    private SwitchPanelType m_switchType;
    private PanelID m_SwitchScenPpanelId;
    private bool m_bShowGuideLoadMainScene;

    public string? m_sceneName { get; set; }

    /// <summary>Opens a panel over the current scene: the most common switch.</summary>
    public static void Open(PanelID panelId) => Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, panelId);

    /// <summary>Opens a panel over the current scene, and returns it.</summary>
    public static T Open<T>()
        where T : PanelBase
    {
        Open(PanelAttribute.Of(typeof(T)).Id);
        return PanelManage.Get<T>();
    }

    /// <summary>Whether the client has this panel. If not, the fault is logged and a tip tells the player who asked.</summary>
    public static bool CanOpen(PanelID panelId)
    {
        if (PanelManage.me.Has(panelId))
            return true;
        ReportMissingScreen($"{panelId} factory null!");
        return false;
    }

    /// <summary>Logs a screen that the client lacks, and tells the player that this way is shut.</summary>
    public static void ReportMissingScreen(string fault)
    {
        Debuger.LogError(fault);
        GameData.ShowTips(StringManager.GetById(MissingScreen));
    }

    /// <summary>Opens a panel if <see cref="CanOpen"/> says so.</summary>
    public static bool TryOpen(PanelID panelId)
    {
        if (!CanOpen(panelId))
            return false;
        Open(panelId);
        return true;
    }

    /// <summary>Hides a panel, and leaves the back-stack as it is.</summary>
    public static void Close(PanelID panelId) => Ins.SwitchPanel(SwitchPanelType.SwitchHidePanel, panelId);

    /// <summary>Reopens the panel that came before <paramref name="leaving"/>, which has hidden itself.</summary>
    public static void GoBack(PanelID leaving) =>
        Ins.SwitchPanel(SwitchPanelType.SwitchHidePanel, leaving, onlyHide: false);

    /// <summary>Changes panel, scene and back-stack.</summary>
    /// <param name="onlyHide">For <see cref="SwitchPanelType.SwitchHidePanel"/>: hide the panel, rather than go back.</param>
    public void SwitchPanel(SwitchPanelType switchType, PanelID panelId, string? sceneName = null, bool onlyHide = true)
    {
        // A panel that cannot be built has put up its fault card: the back-stack and the scene stay as they are.
        if (
            switchType is not SwitchPanelType.SwitchHidePanel
            && panelId != PanelID.Null
            && PanelManage.me.Has(panelId)
            && PanelManage.me.getPanel(panelId) is null
        )
            return;
        GameData.m_curPanelId = panelId;
        switch (switchType)
        {
            case SwitchPanelType.SwitchOnlyPanel:
                SwitchOnlyPanel(panelId, sceneName);
                break;
            case SwitchPanelType.SwitchHidePanel when onlyHide:
                PanelManage.me.getPanelById(panelId)?.Hide();
                break;
            case SwitchPanelType.SwitchHidePanel:
                BackJumpInitNull();
                PanelManage.me.BackPrevPanel();
                break;
            case SwitchPanelType.SwitchSceneAndPanel:
                SwitchSceneAndPanel(panelId, sceneName);
                break;
            case SwitchPanelType.SwitchPanelAndClearScene:
                SwitchPanelAndClearScene(panelId, sceneName);
                break;
        }
    }

    /// <summary>Whether opening this panel makes it the current entry and pushes the old one.</summary>
    public bool GetIsAdd(PanelID id) => !IsOverlay(id) && id != GameData.m_panelId;

    /// <summary>Whether the panel stays off the back-stack, so that closing it only hides it.</summary>
    public static bool IsOverlay(PanelID id) => mPanelIds.Contains(id);

    /// <summary>Shows the city, loading its scene if another is up, and makes it the current entry.</summary>
    public static void ShowCity() =>
        Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.MainPanel, GameData.MainSceneName);

    /// <summary>Forgets the current entry, so that the next switch pushes nothing.</summary>
    public void BackJumpInitNull() => (GameData.m_panelId, m_sceneName) = (PanelID.Null, null);

    /// <summary>
    /// Makes a page that shows again, under one that only hid itself, the current entry once more, as it was before
    /// the pages above it opened; they are left, so their entries go. Nothing changes if it is not on the back-stack.
    /// </summary>
    public void ResumeEntry(PanelID id)
    {
        if (PanelManage.me.TakeDownTo(id) is { } entry)
            (m_switchType, GameData.m_panelId, m_sceneName) = (entry.m_switchType, entry.m_panelId, entry.m_scene);
    }

    /// <summary>
    /// Makes the city the current entry, as a return to it makes it: with its scene to load again, for the entry keeps
    /// no switch of the page that was current, which would show the city's buttons over a battle or the summoning hall.
    /// </summary>
    public void RestPanel() =>
        (m_switchType, GameData.m_panelId, m_sceneName) = (
            SwitchPanelType.SwitchSceneAndPanel,
            PanelID.MainPanel,
            GameData.MainSceneName
        );

    private void SwitchOnlyPanel(PanelID panelId, string? sceneName)
    {
        if (GetIsAdd(panelId))
        {
            Debuger.LogWarning($"AddpanelToStack({GameData.m_panelId})");

            // The tower has a scene of its own, which going back must load again.
            var isTower = panelId == PanelID.QianCengTaPanel;
            Push(isTower ? SwitchPanelType.SwitchSceneAndPanel : SwitchPanelType.SwitchOnlyPanel, panelId, sceneName);
        }
        ShowWithGuide(panelId);
    }

    private void SwitchSceneAndPanel(PanelID panelId, string? sceneName)
    {
        m_SwitchScenPpanelId = panelId;
        m_bIsLoadMainSceneEnd = true;
        m_bShowGuideLoadMainScene = false;
        if (panelId != PanelID.Null)
        {
            PanelManage.me.Require(panelId).Show();
            m_bShowGuideLoadMainScene = panelId == PanelID.MainPanel;
        }

        var loads = false;
        if (sceneName == GameData.MainSceneName)
        {
            AudioManager.me.PlayRegistPanel(CityMusic, m_SwitchScenPpanelId, AudioManager.ChannelName.BgMusic, true);
            if (m_sceneName != sceneName && GetRoleGroupObject() is null)
            {
                m_bIsLoadMainSceneEnd = false;
                AsyLoadLevel(sceneName);
                loads = true;
            }
        }
        else if (sceneName is not null && (m_sceneName != sceneName || sceneName == AlwaysLoadedScene))
        {
            AsyLoadLevel(sceneName);
            loads = true;
        }

        // The scene is there already: what was to run once it had loaded runs now, in place of the tutorial check as
        // after a load. Left waiting, it would take the place of the check after the next load, the city's perhaps,
        // whose cover would then never lift.
        var onLoaded = loads ? null : m_SceneLoadCompleteAct;
        if (onLoaded is null && m_bShowGuideLoadMainScene && m_bIsLoadMainSceneEnd)
            ShowCityGuide();
        if (GetIsAdd(panelId))
            Push(SwitchPanelType.SwitchSceneAndPanel, panelId, sceneName);
        onLoaded?.Invoke();
    }

    private void SwitchPanelAndClearScene(PanelID panelId, string? sceneName)
    {
        if (GetIsAdd(panelId))
            Push(SwitchPanelType.SwitchPanelAndClearScene, panelId, sceneName);
        else if (panelId is PanelID.LoginPanel or PanelID.SelectServer)
        {
            m_switchType = SwitchPanelType.NULL;
            BackJumpInitNull();
        }

        if (panelId != PanelID.Null)
            ShowWithGuide(panelId);
        if (sceneName is not null)
            LoadLevel(sceneName);
    }

    private void Push(SwitchPanelType switchType, PanelID panelId, string? sceneName)
    {
        PanelManage.me.AddpanelToStack(m_switchType, GameData.m_panelId, m_sceneName);
        (m_switchType, GameData.m_panelId, m_sceneName) = (switchType, panelId, sceneName);
    }

    private static void ShowWithGuide(PanelID panelId)
    {
        PanelManage.me.Require(panelId).Show();
        if (panelId == PanelID.MainPanel)
            ShowCityGuide();
    }

    private static void ShowCityGuide() => PanelManage.Visible<UiMain>()?.showGuide();
}
