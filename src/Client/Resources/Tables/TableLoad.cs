using System.Collections;

namespace Lanternfall.Client;

/// <summary>One table that the load sequence reads: its file name, and the task that reads it.</summary>
public sealed class TableLoad(TableLoad.InitLoad action, string strName)
{
    /// <summary>Makes the task that reads the table file of a name.</summary>
    public delegate IEnumerator InitLoad(string strName);

    private readonly InitLoad m_action = action;
    private readonly string m_strName = strName;

    public IEnumerator Loading() => m_action(m_strName);
}
