namespace Lanternfall.Battle.Host;

/// <summary>A set of rules that watches a whole battle.</summary>
internal interface BattleController : EventReceiver
{
    /// <summary>Called as each step of the flow begins.</summary>
    void ResetStep() { }
}
