using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Messages;

// What both the client and the server ask of the record. They are methods, so that they are neither sent nor saved.
public partial class Player
{
    public bool HasCleared(int stageId) => Instance.Instances.ContainsKey(stageId);

    public IEnumerable<Card> OwnedHeroes() =>
        Cards.Values.Where(card => card.Type == Lanternfall.Battle.RoleData.HeroType);

    /// <summary>What the VIP level allows. A level without a row allows nothing.</summary>
    public VipData Allowances() => Table<VipData>.me.GetByStrId(Vip, nameof(VipData.Level)) ?? new();
}
