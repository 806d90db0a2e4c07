namespace Lanternfall.Client;

/// <summary>The white flash of a role that is hit.</summary>
public sealed class UpdateRoleColor(ClientRole role)
{
    private const float FadeSeconds = 0.5f;

    private List<SkinnedVisual> smrs = [];
    private float startTime1 = float.NegativeInfinity;

    public void Init() => smrs = role.realmodel?.GetAllInChildren<SkinnedVisual>() ?? [];

    public void OnUpdate()
    {
        var faded = Math.Clamp((Clock.Time - startTime1) / FadeSeconds, 0, 1);
        foreach (var skin in smrs)
            skin.Material.AddColor = Color.Lerp(Color.White, Color.Black, faded);
    }

    public void onEvent(BattleEvent evt)
    {
        if (evt.type == BattleEventType.RoleModelChanged)
            Init();
        else if (evt.type == BattleEventType.RoleBeDamage)
        {
            startTime1 = Clock.Time;
            OnUpdate();
        }
    }
}
