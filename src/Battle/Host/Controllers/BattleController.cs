namespace Lanternfall.Battle.Host;

/// <summary>A set of rules that watches a whole battle.</summary>
internal abstract class BattleController : EventReceiver
{
    /// <summary>Called as each step of the flow begins.</summary>
    public virtual void ResetStep() { }
}
