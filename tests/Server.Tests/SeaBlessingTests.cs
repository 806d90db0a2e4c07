/*
 * Fights one robbery several times through the battle host, changing nothing but the defender's
 * prayer, and compares the results. Rob builds both sides with a fixed seed, lets
 * SeaBlessings.Bless alter the defender, sets up the shared host and returns its result. Since
 * fighters and seed stay the same, a difference can come only from the prayer.
 */
using Lanternfall.Battle;
using Lanternfall.Rules.Battles;

namespace Lanternfall.Server.Tests;

/// <summary>The same robbery of a boat, fought with and without the boat's prayer of attack, defence or health.</summary>
public sealed class SeaBlessingTests : ServerTest
{
    private const int Strike = 10001;
    private const int DefenderStation = 9;

    /// <summary>
    /// Health and attack alone differ between the two sides, and every skill slot holds the same
    /// strike, so the stronger robber wins when no prayer helps the boat.
    /// </summary>
    private static BattleServerCard Hero(int id, int health, int attack) =>
        new()
        {
            Id = id,
            Level = 5,
            MaxHp = health,
            Hp = health,
            Ap = attack,
            Dpp = 40,
            Dmp = 40,
            Sp = 100,
            Skills = [Strike, Strike, Strike],
            PassSkills = [0, 0],
            ArtifactSkills = [0, 0],
            PursuitSkills = [0, 0],
        };

    private BattleResult Rob(BoatBuff? prayer)
    {
        PVPServerBattleData sides = new()
        {
            Self = [Hero(SmallWorld.Hero, 900, 120)],
            Target = SeaBlessings.Bless([Hero(SmallWorld.Partner, 800, 100)], prayer),
            Seed = 11,
            BattleType = (int)BattleType.BattleType_EscortShip,
        };
        var setup = HostSetup.Of(script => File.ReadAllText(SkillScripts.PathOf(TableFolder, script)));
        setup.hostType = HostType.Server;
        // The host is set up anew for each fight, and before the result is asked for, because it
        // reads the skill scripts through this setup.
        GetHost.Get().Init(setup);
        return GetHost.Get().GetBattleResult(ServerBattle.InputOf(sides, BattleType.BattleType_EscortShip));
    }

    [Fact]
    public void APrayerOfAttackDefenceOrHealthStrengthensTheBoatsDefenderInTheBattle()
    {
        var plain = Rob(null);
        Assert.True(plain.winlose, "Unblessed, the robber wins.");
        var robberLeft = plain.roles[0].Hp;

        var attack = Rob(new() { Type = SeaBlessings.Attack, Value = 6000 });
        Assert.True(attack.roles[0].Hp < robberLeft, "A prayer of attack hurts the robber more.");

        foreach (var kind in (int[])[SeaBlessings.Defence, SeaBlessings.Health])
        {
            var blessed = Rob(new() { Type = kind, Value = 6000 });
            // A defender that wins has outlasted the robber too, so either a lost robbery or a
            // longer one will do.
            Assert.True(
                !blessed.winlose || blessed.totalSteps > plain.totalSteps,
                $"A prayer of kind {kind} makes the defender last longer."
            );
        }

        // A prayer for cargo must leave the battle alone. The equal texts also show that the same
        // seed repeats the same fight.
        var cargo = Rob(new() { Type = SeaBlessings.Cargo, Value = 6000 });
        Assert.Equal(HostResultText.Of(plain), HostResultText.Of(cargo));
    }
}
