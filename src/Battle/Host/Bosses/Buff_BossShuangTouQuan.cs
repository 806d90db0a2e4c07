/*
 * Warns once in round 5, then in round 6 attaches the enraged buff and raises the attack, both
 * through ChangeToKuangBao.
 */
namespace Lanternfall.Battle.Host;

/// <summary>The two-headed hound: in its sixth round its attack grows by 150 %.</summary>
internal sealed class Buff_BossShuangTouQuan : BossBuff
{
    private const int FuryAttackShare = 15000;

    private readonly int dangerfirst = 5;
    private readonly Counter showDanger;
    /// <summary>
    /// An interval of -1 ends the count just as 0 would, because Try returns false for a counter
    /// below 1.
    /// </summary>
    private readonly Counter stepCounter = new(first: 6, interval: -1);
    private readonly Buff? buffKuangBao;

    public Buff_BossShuangTouQuan(BuffData data, Role caster, Buff? casterBuff)
        : base(data, caster, casterBuff)
    {
        showDanger = new(first: dangerfirst);
        buffKuangBao = BuffFactory.New(BuffIds.Enraged, Boss);
    }

    protected override void OnRoundStart()
    {
        WarnIfDue(showDanger);
        if (stepCounter.Try())
            ChangeToKuangBao();
    }

    private void ChangeToKuangBao()
    {
        // Attached first, so the share below is taken from an attack that includes whatever this
        // buff adds to it at once.
        buffKuangBao?.TryAttach(Boss);
        Boss.ChangePropertity(RoleProperty.Ap, Boss.data.Ap * FuryAttackShare / Whole);
    }
}
