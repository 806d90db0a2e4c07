namespace Lanternfall.Client;

/// <summary>The white flash of a role that is hit.</summary>
public sealed class UpdateRoleColor(ClientRole role)
{
    private readonly ClientRole m_curRole = role;
    private readonly float duation1 = 0.5f;
    private List<SkinnedVisual> smrs = [];
    private float startTime1 = float.NegativeInfinity;

    public void Init() => smrs = m_curRole.realmodel?.GetAllInChildren<SkinnedVisual>() ?? [];

    public void OnUpdate()
    {
        var faded = Math.Clamp((Clock.Time - startTime1) / duation1, 0, 1);
        foreach (var skin in smrs)
            skin.Material.AddColor = Color.Lerp(Color.White, Color.Black, faded);
    }

    public void onEvent(BattleEvent evt)
    {
        if (evt.type == BattleEventType.RoleModelChanged)
            Init();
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
}
