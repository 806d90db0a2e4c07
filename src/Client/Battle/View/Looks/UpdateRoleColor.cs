namespace Lanternfall.Client;

/// <summary>The white flash of a role that is hit.</summary>
public sealed class UpdateRoleColor
{
    private readonly ClientRole m_curRole;
    private readonly float duation1;
    private List<SkinnedVisual> smrs = [];
    private float startTime1 = float.NegativeInfinity;

    public UpdateRoleColor(ClientRole role)
    {
        duation1 = 0.5f;
        m_curRole = role;
        Init();
    }

    public void Init()
    {
        SetVisible(m_curRole.isInBattle);
        CollectMeshes();
    }

    public void SetVisible(bool visible) => UpdateRoleVisible.SetVisible(m_curRole.model, visible);

    public void OnUpdate()
    {
        var faded = Math.Clamp((Clock.Time - startTime1) / duation1, 0, 1);
        foreach (var skin in smrs)
            skin.Material.AddColor = Color.Lerp(Color.White, Color.Black, faded);
    }

    public void onEvent(BattleEvent evt)
    {
        if (evt.type == BattleEventType.RoleModelChanged)
            CollectMeshes();
        else if (evt.type == BattleEventType.RoleBeDamage)
            OnBehit();
    }

    /// <summary>Turns the role white, to fade back from the next frame.</summary>
    public void OnBehit()
    {
        startTime1 = Clock.Time;
        foreach (var skin in smrs)
            skin.Material.AddColor = Color.White;
    }

    /// <summary>The shown meshes of the body that the role wears.</summary>
    private void CollectMeshes() => smrs = m_curRole.realmodel?.GetAllInChildren<SkinnedVisual>() ?? [];
}
