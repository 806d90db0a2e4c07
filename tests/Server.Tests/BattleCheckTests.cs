/*
 * Checks the two paths that compute a battle for a caller, pvpget from two lineups and debug from
 * a finished battle input. One test runs the same simulation in this process and expects the same
 * text from both paths. The other sends data that cannot be computed and expects the reason in the
 * reply. Both start from the lineups in Duel, which ServerBattle.InputOf turns into the input that
 * debug takes.
 */
using Lanternfall.Battle;
using Lanternfall.Rules.Battles;

namespace Lanternfall.Server.Tests;

public sealed class BattleCheckTests : ServerTest
{
    /// <summary>
    /// One hero a side, with a fixed seed, so that the simulation gives the same result wherever it
    /// runs.
    /// </summary>
    private static readonly PVPServerBattleData Duel = new()
    {
        Self =
        [
            Armed(
                new()
                {
                    Id = SmallWorld.Hero,
                    Level = 5,
                    MaxHp = 900,
                    Hp = 900,
                    Ap = 120,
                    Sp = 100,
                }
            ),
        ],
        Target =
        [
            Armed(
                new()
                {
                    Id = SmallWorld.Partner,
                    Level = 5,
                    MaxHp = 700,
                    Hp = 700,
                    Ap = 90,
                    Sp = 90,
                }
            ),
        ],
        Seed = 11,
        BattleType = (int)BattleType.BattleType_Arena,
    };

    /// <summary>
    /// Fills the skill lists of the card it is given and returns that same card, so that it can
    /// wrap an initializer: three skills, and two zeros in each of the other lists.
    /// </summary>
    private static BattleServerCard Armed(BattleServerCard card)
    {
        const int Strike = 10001;
        (card.Skills, card.PassSkills) = ([Strike, Strike, Strike], [0, 0]);
        (card.ArtifactSkills, card.PursuitSkills) = ([0, 0], [0, 0]);
        return card;
    }

    /// <summary>
    /// Returns the body of the reply. GetStringAsync throws on an error status, so the refusals
    /// below have to arrive with a success status and their reason as text.
    /// </summary>
    private async Task<string> Check(string path, string data)
    {
        using HttpClient http = new();
        // With no data the parameter is left out altogether, which is the case that asks for one
        // "data".
        var query = data.Length == 0 ? "" : "?data=" + Uri.EscapeDataString(data);
        return await http.GetStringAsync($"{Server.Url}{path}{query}", TestContext.Current.CancellationToken);
    }

    [Fact]
    public async Task BothPathsComputeTheBattleAsTheSimulationHereDoes()
    {
        var setup = HostSetup.Of(script => File.ReadAllText(SkillScripts.PathOf(TableFolder, script)));
        setup.hostType = HostType.Server;
        GetHost.Get().Init(setup);
        var input = ServerBattle.InputOf(Duel, BattleType.BattleType_Arena);
        // Serialized before the simulation runs on the input, so the server gets it as it was at
        // the start.
        var json = MsgJson.JsonSerializeObject(input);
        var here = "ShowHostResult:" + HostResultText.Of(GetHost.Get().GetBattleResult(input));

        // Two equal error texts would satisfy the comparisons below, so this first makes sure that
        // a real result was computed.
        Assert.StartsWith("ShowHostResult:winlose(", here);
        Assert.Equal(here, await Check("pvpget", MsgJson.JsonSerializeObject(Duel)));
        Assert.Equal(here, await Check("debug", json));
    }

    [Fact]
    public async Task ABattleThatCannotBeCheckedIsRefusedWithItsReason()
    {
        var input = ServerBattle.InputOf(Duel, BattleType.BattleType_Arena);
        // A script name that climbs out of its folder, in an input that is otherwise the valid
        // duel.
        input.roles[0]!.SkillScript = ["../../settings"];
        var waves = MsgJson.JsonSerializeObject(
            new PVPServerBattleData { BattleType = (int)BattleType.BattleType_None }
        );
        // The cases go from no data, through JSON that breaks off, to JSON that parses but stops
        // the simulation, and then to lineups of the wrong kind or with one side missing.
        foreach (
            var (path, data, why) in (ValueTuple<string, string, string>[])
                [
                    ("debug", "", "one \"data\""),
                    ("debug", "{\"roles\":", "not a battle"),
                    ("debug", "{\"roles\":{\"0\":{\"SkillScript\":null}},\"manuals\":null}", "stopped"),
                    ("pvpget", waves, "not a battle between lineups"),
                    ("pvpget", "{\"Self\":[{\"Id\":1001}],\"BattleType\":2}", "not a battle"),
                    ("debug", MsgJson.JsonSerializeObject(input), "not a plain name"),
                ]
        )
            Assert.Contains(why, await Check(path, data));
    }
}
