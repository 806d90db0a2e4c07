namespace Lanternfall.Battle.Host;

/// <summary>One role's go: an ordinary turn, or a skill asked for out of turn, by the player or by the rules.</summary>
internal readonly record struct ShotData(int roleidx, int skillidx, bool isManual);

/// <summary>Skills asked for out of turn, one for each role at most. They go ahead of the round's order.</summary>
internal sealed class BigSkillQueue : EventReceiver
{
    /// <summary>This thread's own, so that battles on different threads share nothing and need no locks.</summary>
    public static BigSkillQueue me => _me ?? Begin();

    [ThreadStatic]
    private static BigSkillQueue? _me;

    /// <summary>Apart from <see cref="me"/>, which stays small enough to be compiled into each caller.</summary>
    private static BigSkillQueue Begin() => _me = new();

    private readonly Queue<ManualInputData> queue = new();

    public int Count => queue.Count;

    /// <summary>Listens for the roles that become able to use their big skill.</summary>
    public void Init() => BattleEventSystem.me.RegistReceiver(this);

    public void Reset()
    {
        Init();
        queue.Clear();
    }

    /// <summary>Nothing to do between steps: pending inputs wait for their shot.</summary>
    public void ResetStep() { }

    public void Enqueue(ManualInputData manualInputData)
    {
        if (!_ContainInputData(manualInputData.Roleidx))
            queue.Enqueue(manualInputData);
    }

    public void EnqueueBigSkill(Role role) => Enqueue(new(role.roleIndex, SkillSlot.Big, needToChangeMp: true));

    public ManualInputData? Dequeue() => queue.TryDequeue(out var input) ? input : null;

    /// <summary>Drops the first pending input of a station, if there is one.</summary>
    public void RemoveSkill(int roleIndex)
    {
        List<ManualInputData> pending = [.. queue];
        var first = pending.FindIndex(input => input.Roleidx == roleIndex);
        if (first < 0)
            return;
        pending.RemoveAt(first);
        queue.Clear();
        pending.ForEach(queue.Enqueue);
    }

    public override IReadOnlyList<BattleEventType> Hears { get; } =
    [BattleEventType.RolePropertyChanged, BattleEventType.RoleBuffRemoved];

    public override void onEvent(BattleEvent evt)
    {
        if (evt is BattleEvent_RolePropertyChanged { property: RoleProperty.Mp } or BattleEvent_RoleBuffRemoved)
            TryEnqueRole(((BattleEvent_Role)evt).role);
    }

    public void OnSwitchAutoBattle()
    {
        if (!Battle.me.isAutoBattle)
            return;

        var ready = Battle.me.OurCamp.Fighters.Where(hero => hero.CanUseBigSkill()).ToList();
        ready.Sort(Battle.CompareRoleBySp);
        ready.ForEach(EnqueueBigSkill);
    }

    public bool _ContainInputData(int roleIndex) => queue.Any(input => input.Roleidx == roleIndex);

    /// <summary>Between players, a big skill is queued the moment that it becomes possible.</summary>
    private void TryEnqueRole(Role role)
    {
        var battle = Battle.me;
        if (battle.IsPVPBattle() && !role.isAnimal && (!role.IsOurs || battle.isAutoBattle) && role.CanUseBigSkill())
            EnqueueBigSkill(role);
    }
}
