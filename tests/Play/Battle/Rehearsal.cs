/*
 * Turns a live battle into a stage that a test directs by hand. Begin must come first: it starts a
 * real fight, disables the battle system and empties the field, and from then on OnFrame drives
 * effects, bullets, roles and floating text. Cast then fills stations, and Fire or Hit hands the
 * roles their records directly. All of it works on the one shared BattleClient, so casts stay
 * until replaced or removed.
 */
using Lanternfall.Battle;
using Lanternfall.Rules;

namespace Lanternfall.Play;

/// <summary>A battlefield with the simulation stopped, where a scenario casts the roles and hands them their records.</summary>
internal sealed class Rehearsal : Behaviour
{
    public static BattleClient Fight => BattleClient.me;
    public static BattleClientScene Scene => BattleClientScene.GetInstance();

    public static void Begin(Playthrough game)
    {
        game.LogInUnseen();
        game.StartStage(10101);
        game.Until(() => Fight.CanReceiveInput(), "the first step", patience: 60);
        // With the system disabled, this component on the same owner takes over the frame updates,
        // which the wait below relies on.
        BattleClientSystem.GetInstance!.Enabled = false;
        BattleClientSystem.GetInstance!.Owner.Add<Rehearsal>();

        // The skill that had begun plays itself out.
        game.Wait(3);
        // The array is a snapshot, so removing roles cannot disturb the loop.
        foreach (var role in Fight.AllRoles.ToArray())
            Fight.RemoveRole(role.statioin);
    }

    /// <summary>Puts a card on a station, in place of whoever stood there.</summary>
    public static ClientRole Cast(int cardId, Stations station)
    {
        var data = DataConvert1.GetRoleData(cardId)!;
        // Setting both values starts the role at full health, whatever its card's own figures are.
        data.Hp = data.MaxHp = 1000;
        Fight.RemoveRole(station);
        ClientRole role = new(data, station, BattleClient.GetRoleTypeFromRoleIndex((int)station), false);
        Fight.roles[role.roleIndex] = role;
        role.LoadModel();
        role.ProcessOutBaseData(new OutRoleEnterBattle(0, role.roleIndex));
        return role;
    }

    /// <summary>Fires a skill, and lands its hits when its script says, as the simulation would.</summary>
    public static void Fire(ClientRole attacker, SkillType skill, params ClientRole[] targets)
    {
        attacker.ProcessDoSkill((int)skill, [.. targets.Select(target => target.roleIndex)]);
        var script = ExpGroupSetMgr.me.GetSkillGroupContentList(attacker.expGroupSet.m_strScriptName);
        foreach (var line in ScriptLine.ReadAll(script[(SkillExpGroupUseage)skill]))
        {
            if (line[0] is not ("ReleaseSkill" or "FireBullet"))
                continue;
            // A FireBullet line adds its second number to the first: 0.4 and 0.3 land at 0.7
            // seconds, while ReleaseSkill uses 0.4 alone.
            var seconds = line.Number(1) + (line[0] == "FireBullet" ? line.Number(2) : 0);
            // Every matching line hits every target, so two lines and three targets give six hits.
            foreach (var target in targets)
                Routine.After(target.model, seconds, () => Hit(attacker, skill, target));
        }
    }

    /// <summary>
    /// Lands at once, without playing the attacker's skill. The damage is the same for every skill,
    /// and a critical changes only the flag.
    /// </summary>
    public static void Hit(ClientRole attacker, SkillType skill, ClientRole target, bool isCritical = false) =>
        target.ProcessOutBaseData(
            new OutReleaseSkill
            {
                attackerIndex = attacker.roleIndex,
                definderIndex = target.roleIndex,
                skillIndex = (int)skill,
                damage = -1284,
                isCritical = isCritical,
            }
        );

    protected override void OnFrame()
    {
        Fight.GetEffectManager().OnUpdate();
        Fight.bullets.Ticker();
        foreach (var role in Fight.AllRoles)
            role.Ticker();
        BattleClientSystem.GetInstance!.GetUIFloatEffectCtrl().Ticker();
    }
}
