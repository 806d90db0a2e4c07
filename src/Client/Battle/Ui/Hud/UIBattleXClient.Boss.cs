/*
 * Shows one of two bars, chosen by CheckIsShowBossHp: a plain one for a special boss, or the
 * layered one for the world boss. CheckIsShowBossHp clears the damage total and picks a random
 * starting layer; FollowBossHp then passes each change of HP to the bar in use. The layered bar is
 * driven by the damage total alone, not by the boss's HP.
 */
using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

// A boss's HP bar. The world boss never dies, so its bar is a stack of coloured layers that damage wears through.
public sealed partial class UIBattleXClient
{
    private const int LayerHp = 200_000;
    private const int BossDamageText = 1051;

    /// <summary>The share of an expedition boss's bar that its HP never empties.</summary>
    private const float ExpeditionBarFloor = 0.1f;

    private static readonly Color[] pBossHpColors =
    [
        new(0.79f, 0.55f, 0.1f),
        new(0.92f, 0.02f, 0.02f),
        new(0.1f, 0.89f, 0.03f),
        new(0.03f, 0.64f, 0.89f),
    ];

    private ProgressBar slBossHp => field ??= Child<ProgressBar>("AnchorTopRight/BossHp");
    private Label labelBossDamageWorld => field ??= Child<Label>("AnchorTopRight/DamageWorldLabel");
    private ProgressBar slBossHpWorld => field ??= Child<ProgressBar>("AnchorTopRight/BossHpWorld");
    private Sprite spBossIcon => field ??= Child<Sprite>("AnchorTopRight/BossHpWorld");
    private Sprite spBossHpWorld => field ??= Child<Sprite>("AnchorTopRight/BossHpWorld/XueTiao");
    private Sprite spBossHpWorldBg => field ??= Child<Sprite>("AnchorTopRight/BossHpWorld/XueTiaoBg");

    /// <summary>
    /// World boss damage so far in this battle. The random start is kept apart in bosshpFirst, so
    /// the label shows only real damage.
    /// </summary>
    private float damageHp;

    // Where in the stack of layers this battle starts.
    private int colorFirst;
    private float bosshpFirst;

    public void ShowBossHpBar(bool show) => slBossHp.Owner.Active = show;

    public void CheckIsShowBossHp()
    {
        var isWorldBoss = Client.battleType == BattleType_WorldBoss;
        damageHp = 0;
        labelBossDamageWorld.Owner.Active = isWorldBoss;
        ShowBossHpBarWorld(isWorldBoss);

        // A world boss battle leaves this null, which hides the plain bar and resets it to full.
        var boss = isWorldBoss ? null : Client.camps.ElementAtOrDefault(1)?.GetSpecialBoss()?.data;
        ShowBossHpBar(boss is not null);
        if (boss is null)
            slBossHp.Value = 1;
        else
            SetBossHp(boss.Hp, boss.MaxHp, isEexpedBoss: boss.Hp != boss.MaxHp);
    }

    /// <summary>
    /// With the floor, half health shows as 0.1 + 0.9 × 0.5 = 0.55 instead of 0.5; full health
    /// shows as 1 either way.
    /// </summary>
    public void SetBossHp(long hp, long maxHp, bool isEexpedBoss) =>
        slBossHp.Value = float.Lerp(isEexpedBoss ? ExpeditionBarFloor : 0, 1, Utils.Share(hp, maxHp));

    public void ShowBossHpBarWorld(bool show)
    {
        colorFirst = Utils.Chance.Next(pBossHpColors.Length);
        bosshpFirst = Utils.RandomRange(0, LayerHp);
        // Comes after the two random picks, since it draws the bar from them.
        SetBossHpForWorldBoss(0);
        slBossHpWorld.Owner.Active = show;
        spBossIcon.SpriteName = Client.roles.ElementAtOrDefault(Client.WorldBossIndex)?.data.Icon ?? "";
    }

    public void SetBossHpForWorldBoss(float damage)
    {
        // Never below 0, so the colour index cannot turn negative if healing outweighs the damage.
        var total = Math.Max(0, bosshpFirst + damage);
        var layer = colorFirst + (long)total / LayerHp;
        // With a start of 50,000 and 450,000 damage the total is 500,000: two layers are gone and
        // the third is half worn, so the bar shows 0.5. With colorFirst 1 its colour is index 3,
        // and the one behind wraps to 0.
        slBossHpWorld.Value = 1 - total % LayerHp / LayerHp;
        spBossHpWorld.Color = pBossHpColors[layer % pBossHpColors.Length];
        spBossHpWorldBg.Color = pBossHpColors[(layer + 1) % pBossHpColors.Length];
        labelBossDamageWorld.Text = StringManager.GetById(BossDamageText) + damage;
    }

    private void FollowBossHp(ClientRole role, float change)
    {
        if (role.isSpecialBoss || IsFirstBoss(role))
            SetBossHp(role.data.Hp, role.data.MaxHp, role.IsExpeditionBoss);
        else if (Client.battleType == BattleType_WorldBoss && role.IsEnemy)
            SetBossHpForWorldBoss(damageHp -= change);
    }

    // The developer battle scene plays any stage, so the first boss stage's bar is left to the real battle.
    private static bool IsFirstBoss(ClientRole role) =>
        BattleClientDebug.GetInstance() is null
        && Client is { battleType: BattleType_None, banch: ClientCamp.FirstBossWave }
        && Stage == ClientCamp.FirstBossStage
        && role.data.IsBoss;
}
