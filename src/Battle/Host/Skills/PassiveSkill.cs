namespace Lanternfall.Battle.Host;

/// <summary>
/// A passive skill that would hear battle events. Nothing acts on them, and the passive slots hold plain skills, so no
/// role holds one.
/// </summary>
internal sealed class PassiveSkill(SkillData data, Role role, int index) : Skill(data, role, index)
{
    public override bool isPassiveSkill => true;

    /// <summary>The skill as a receiver of events; it hears none.</summary>
    public EventReceiver receiver => field ??= new Receiver(this);

    public void onEvent(BattleEvent evt) { }

    private sealed class Receiver(PassiveSkill skill) : EventReceiver
    {
        public override IReadOnlyList<BattleEventType> Hears => [];

        public override void onEvent(BattleEvent evt) => skill.onEvent(evt);
    }
}
