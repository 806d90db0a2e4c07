namespace Lanternfall.Battle.Host;

internal sealed class BuffFactory
{
    /// <summary>This thread's own, so that battles on different threads share nothing and need no locks.</summary>
    public static BuffFactory me => _me ?? Begin();

    [ThreadStatic]
    private static BuffFactory? _me;

    /// <summary>Apart from <see cref="me"/>, which stays small enough to be compiled into each caller.</summary>
    private static BuffFactory Begin() => _me = new();

    private int uidCounter;

    public void Reset() => uidCounter = 0;

    public int NextUid() => ++uidCounter;

    /// <summary>Null if the table has no such buff.</summary>
    public static Buff? New(int buffid, Role caster, Buff? casterBuff = null, Role? casterroot = null) =>
        Table.GetBuffData(buffid) is { } data ? New(data, caster, casterBuff, casterroot) : null;

    /// <summary>Only auras and plain buffs pass on <paramref name="casterroot"/>; the others credit their caster.</summary>
    public static Buff New(BuffData data, Role caster, Buff? casterBuff = null, Role? casterroot = null) =>
        data.Type switch
        {
            _ when data.BuffType == BuffType.Aura => new BuffArna(data, caster, casterBuff, casterroot),
            BuffStatusType.BossWarden => new Buff_BossWarden(data, caster, casterBuff),
            BuffStatusType.BossSummoner => new Buff_BossSummoner(data, caster, casterBuff),
            BuffStatusType.BossBatLord => new Buff_BossBatLord(data, caster, casterBuff),
            BuffStatusType.BossKuLouWang => new Buff_BossKuLouWang(data, caster, casterBuff),
            BuffStatusType.BossShuangTouGou => new Buff_BossShuangTouQuan(data, caster, casterBuff),
            BuffStatusType.BossDaHuoQiu => new Buff_BossDaHuoQiu(data, caster, casterBuff),
            BuffStatusType.BossMoGu => new Buff_BossMoGu(data, caster, casterBuff),
            BuffStatusType.BossHuoYanLong => new Buff_BossHuoYanJuLong(data, caster, casterBuff),
            BuffStatusType.BossYuanZhengLong => new Buff_BossYuanZhengLong(data, caster, casterBuff),
            BuffStatusType.JiSi => new BuffJiSi(data, caster, casterBuff),
            BuffStatusType.JingHua => new BuffJingHua(data, caster, casterBuff),
            BuffStatusType.QuSanJianYi => new BuffQuSanJianYi(data, caster, casterBuff),
            BuffStatusType.QuSanZengYi => new BuffQuSanZengYi(data, caster, casterBuff),
            BuffStatusType.BianShenQiShi => new BuffBianShenQiShi(data, caster, casterBuff),
            BuffStatusType.BianYang => new BuffBianYang(data, caster, casterBuff),
            BuffStatusType.ZiBao => new BuffZiBao(data, caster, casterBuff),
            _ => new Buff(data, caster, casterBuff, casterroot),
        };
}
