namespace Lanternfall.Client;

/// <summary>Fetches the bundle of one table, once, and says when it has come.</summary>
public sealed class TableResourceCtrl
{
    private bool m_bIsStart;
    private bool m_bIsEnd;
    private string m_strName = "";
    private TableResource? m_resTable;

    /// <summary>Asks for the table's bundle. Only the first call does anything.</summary>
    public void StartUp(string strName)
    {
        if (m_bIsStart)
            return;
        (m_strName, m_bIsStart) = (strName, true);
        ResourceDownManager.me.addEvent(onDateLoaded);
        ResourceDownManager.me.getResource(ResourceLoadType.Table, strName);
    }

    public bool IsEnd() => m_bIsEnd;

    /// <summary>The bundle, or none when what came was not a table's.</summary>
    public TableResource? GetTableResource() => m_resTable;

    public void onDateLoaded(ResourceLoadType eType, string strName)
    {
        if (eType != ResourceLoadType.Table || strName != m_strName)
            return;
        m_resTable = ResourceDownManager.me.getResource(eType, strName) as TableResource;
        ResourceDownManager.me.removeEvent(onDateLoaded);
        m_bIsEnd = true;
    }
}
