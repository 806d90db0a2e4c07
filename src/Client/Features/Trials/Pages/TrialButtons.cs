namespace Lanternfall.Client;

/// <summary>Makes a click on an object call back with a number. Binding another replaces it.</summary>
public sealed class TrialBtnType
{
    private readonly Action<int>? m_callBack;
    private readonly int m_index;

    public TrialBtnType(SceneObject target, int index, Action<int>? callBack)
    {
        (m_index, m_callBack) = (index, callBack);
        target.OnClick(() => m_callBack?.Invoke(m_index));
    }
}

/// <summary>Makes a click on an object call back with a page or lair, and a stage or −1.</summary>
public sealed class TrianBtn
{
    public const int NoStage = -1;

    private readonly Action<int, int>? m_callbackHandle;
    private readonly Action<int, int>? m_callbackTwoHandle;
    private readonly int m_id;
    private readonly int m_curPassId;

    /// <summary>Calls back with (<paramref name="id"/>, −1).</summary>
    public TrianBtn(SceneObject target, int id, Action<int, int> callback)
    {
        (m_id, m_callbackHandle) = (id, callback);
        target.OnClick(OnClickHandle);
    }

    /// <summary>Calls back with (<paramref name="curPass"/>, <paramref name="id"/>).</summary>
    public TrianBtn(SceneObject target, int curPass, int id, Action<int, int> callback)
    {
        (m_curPassId, m_id, m_callbackTwoHandle) = (curPass, id, callback);
        target.OnClick(OnClickTwoHandle);
    }

    private void OnClickHandle() => m_callbackHandle?.Invoke(m_id, NoStage);

    private void OnClickTwoHandle() => m_callbackTwoHandle?.Invoke(m_curPassId, m_id);
}
