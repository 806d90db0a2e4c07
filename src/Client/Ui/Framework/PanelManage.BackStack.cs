namespace Lanternfall.Client;

public enum SwitchPanelType
{
    NULL,

    /// <summary>Shows a panel over the current scene.</summary>
    SwitchOnlyPanel,

    /// <summary>Hides a panel, or goes back from it.</summary>
    SwitchHidePanel,

    /// <summary>Shows a panel, and loads its scene behind the loading panel.</summary>
    SwitchSceneAndPanel,

    /// <summary>Shows a panel, and loads a scene at once.</summary>
    SwitchPanelAndClearScene,
}

/// <summary>A panel to go back to, and how it was opened.</summary>
public sealed record OpenPanels(PanelID m_panelId, SwitchPanelType m_switchType, string? m_scene);

public sealed partial class PanelManage
{
    private readonly Stack<OpenPanels> m_openPaneles = [];

    /// <summary>A panel is never on the stack twice.</summary>
    public void AddpanelToStack(SwitchPanelType type, PanelID id, string? scene)
    {
        if (id == PanelID.Null)
            return;
        if (m_openPaneles.Any(entry => entry.m_panelId == id))
            Debuger.LogWarning($"+++++++++++++++ fail ++++++++++++ AddpanelToStack {type} {id}");
        else
            m_openPaneles.Push(new(id, type, scene));
    }

    /// <summary>Reopens the newest entry that is not the panel being left, or the city when there is none.</summary>
    /// <returns>Whether that was the top entry.</returns>
    public bool BackPrevPanel()
    {
        if (!m_openPaneles.TryPop(out var entry))
        {
            // Every way back must end somewhere: a page that was opened with nothing before it leads to the city.
            Game.ShowCity();
            return false;
        }
        if (entry.m_panelId == GameData.m_curPanelId)
        {
            BackPrevPanel();
            return false;
        }
        Game.Ins.SwitchPanel(entry.m_switchType, entry.m_panelId, entry.m_scene, onlyHide: false);
        return true;
    }

    /// <summary>Forgets the newest entries.</summary>
    public void BackPrevPanelDel(int count)
    {
        for (; count > 0 && m_openPaneles.TryPop(out var entry); count--)
            Debuger.LogWarning("*********************** back del *********** panelmamger _panel = " + entry.m_panelId);
    }

    /// <summary>Forgets the top entry if it is this panel.</summary>
    public void BackPrevPanelIDDel(PanelID id)
    {
        if (!m_openPaneles.TryPeek(out var top) || top.m_panelId != id)
            return;
        Debuger.LogWarning($"BackPrevPanelIDDel:pId({id})");
        m_openPaneles.Pop();
    }

    public void ClearOpenPanels() => m_openPaneles.Clear();

    /// <summary>Forgets the entries above this panel's, and takes its own; null when it is not on the stack.</summary>
    public OpenPanels? TakeDownTo(PanelID id)
    {
        if (!m_openPaneles.Any(entry => entry.m_panelId == id))
            return null;
        OpenPanels taken;
        do taken = m_openPaneles.Pop();
        while (taken.m_panelId != id);
        return taken;
    }

    /// <summary>Pops the top entry, which must exist.</summary>
    public PanelID GetPanelId() => m_openPaneles.Pop().m_panelId;

    /// <summary>Top first.</summary>
    public OpenPanels[] GetStackPaneles() => [.. m_openPaneles];
}
