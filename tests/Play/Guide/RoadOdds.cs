using Lanternfall.Battle;
using Lanternfall.Rules;
using Lanternfall.Rules.Battles;

namespace Lanternfall.Play;

/// <summary>
/// How sure a new player who follows only the hand is of each stage of the campaign: the team that the stand-in has just
/// sent into a stage is fought there again, on automatic, with other seeds.
/// </summary>
internal sealed class RoadOdds
{
    public const int Battles = 200;
    public const int MustWin = 190;

    private readonly SortedDictionary<int, int> _wins = [];

    /// <summary>Once a battle of a stage has begun, the wins of its team in <see cref="Battles"/> more; once a stage.</summary>
    public void Note(Playthrough game)
    {
        int stage = GameData.Ins.currentInsanceId;
        var battle = BattleClient.me;
        if (!battle.IsRunning || battle.battleType != BattleType.BattleType_None || _wins.ContainsKey(stage))
            return;
        var player = game.Server.Read(Playthrough.DefaultName);
        _wins[stage] = WinsOf(stage, BattleCards.Of(player.Embattle, player));
    }

    /// <summary>The campaign stages of a chapter, from one number to another.</summary>
    public static IEnumerable<int> Stages(int chapter, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => StageId.Of(1, chapter, number));

    /// <summary>Each of the stages was noted, and won at least <see cref="MustWin"/> times.</summary>
    public void AssertSure(IEnumerable<int> stages) =>
        Assert.All(stages, stage => Assert.True(_wins.GetValueOrDefault(stage) >= MustWin, Table));

    /// <summary>
    /// The road pushes back: each of the stages was noted and is won about nine first tries in ten, none of them every
    /// time, and the last stages a little over four in five.
    /// </summary>
    public void AssertPushesBack(IEnumerable<int> stages, IEnumerable<int> lastStages)
    {
        List<int> others = [.. stages.Except(lastStages)];
        List<int> last = [.. lastStages];
        Assert.All(
            [.. others, .. last],
            stage => Assert.True(_wins.ContainsKey(stage), $"{stage} was not fought: {Table}")
        );
        Assert.All(others, stage => Assert.True(Share(stage) is >= 0.8 and < 0.99, Table));
        Assert.All(last, stage => Assert.True(Share(stage) is >= 0.7 and <= 0.92, Table));
        Assert.True(others.Average(Share) is >= 0.85 and <= 0.95, Table);

        double Share(int stage) => _wins[stage] / (double)Battles;
    }

    private string Table =>
        $"Wins in {Battles}: {string.Join(", ", _wins.Select(stage => $"{stage.Key}: {stage.Value}"))}";

    /// <summary>The simulation runs on a thread of its own, apart from the client's battle.</summary>
    private static int WinsOf(int stageId, List<Net.BattleServerCard> lineup)
    {
        var wins = 0;
        Exception? fault = null;
        Thread fights = new(() =>
        {
            try
            {
                var host = GetHost.Get();
                host.Init(
                    HostSetup.Of(
                        script => SkillScripts.Read(ProjectFolders.BuiltContent, script),
                        logError: error => throw new InvalidDataException(error)
                    )
                );
                var stage = Table<InstanceData>.me.Require(stageId);
                int[] groups = [stage.Step1, stage.Step2, stage.Step3];
                Random random = new(stageId + 500_000);
                for (var battle = 0; battle < Battles; battle++)
                {
                    Net.PVEServerBattleData sides = new()
                    {
                        Self = lineup,
                        MonsterGroup = [.. groups.Take(stage.StepCount)],
                        Seed = (ulong)random.Next(),
                    };
                    var input = ServerBattle.InputOf(sides, BattleType.BattleType_None, stageId);
                    input.isAutoBattle = true;
                    wins += host.GetBattleResult(input).winlose ? 1 : 0;
                }
            }
            catch (Exception error)
            {
                fault = error;
            }
        });
        fights.Start();
        fights.Join();
        return fault is null
            ? wins
            : throw new InvalidOperationException($"Stage {stageId} could not be fought.", fault);
    }
}
