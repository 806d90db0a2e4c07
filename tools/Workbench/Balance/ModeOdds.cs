using Lanternfall.Battle;
using Lanternfall.ContentBuilder;
using Lanternfall.Rules;
using Lanternfall.Rules.Battles;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>
/// How the modes beside the campaign play for the road's team: at the team level at which each opens, and later.
/// Each line is one kind of foe fought on automatic with seeds of its own.
/// </summary>
internal sealed class ModeOdds(string source, string output, int battles)
{
    /// <summary>The rows of the unlock table that open the tower and the Arena.</summary>
    private const int TowerUnlock = 21;

    private const int ArenaUnlock = 4;

    public static int TowerOpens => Table<SystemUnlockData>.me.Require(TowerUnlock).NeedLevel;
    public static int ExpeditionOpens => Table<SystemUnlockData>.me.Require(ExpeditionRun.Unlock).NeedLevel;

    public static int ArenaOpens => Table<SystemUnlockData>.me.Require(ArenaUnlock).NeedLevel;

    private readonly World _world = new(Path.Combine(source, "data", "design"));
    private readonly Skirmish _skirmish = new(output);

    /// <param name="Level">The road team's level.</param>
    /// <param name="FoePower">The power of a lineup of heroes, or 0 for monsters.</param>
    /// <param name="Place">The floor, page, rank or chapter fought.</param>
    /// <param name="Share">The share of battles won, or of the foes' health taken.</param>
    /// <param name="Rank">For the world boss, the rank among the other keepers that a window's free fights reach.</param>
    public sealed record Line(
        string Mode,
        int Place,
        string Foe,
        int FoePower,
        int Level,
        int Power,
        double Share,
        int Rank = 0
    );

    public IEnumerable<Line> Measure() =>
        [.. Tower(), .. Trials(), .. Arena(), .. GuildBosses(), .. Expedition(), .. WorldBosses()];

    /// <summary>The easiest lineup of a floor, fresh, at the level at which the tower opens and twenty later.</summary>
    private IEnumerable<Line> Tower()
    {
        foreach (var level in (int[])[TowerOpens, TowerOpens + 20])
        foreach (var floor in (int[])[1, 11, 21, 41])
        {
            var foes = TowerFloors.LineupsOf(floor)[0];
            var (target, power) = Sides(foes, TowerFloors.Owner(foes));
            yield return new(
                "Tower",
                floor,
                $"floor {floor}, easiest lineup (team level {foes.TeamLevel})",
                power,
                level,
                RoadTeam.AtLevel(_world, level).Power,
                Duels(level, target, BattleType.BattleType_ThousandLayersTower, floor)
            );
        }
    }

    /// <summary>
    /// Each page's first normal stage and first nightmare stage, each at the level that opens it, for a keeper whose
    /// best team has the stage's recommended power.
    /// </summary>
    private IEnumerable<Line> Trials()
    {
        foreach (var page in _world.Trials)
        foreach (var difficulty in (int[])[1, 3])
        {
            var id = TrialTables.IdOf(page.Page, difficulty, 1);
            var stage = Table<InstanceData>.me.Require(id);
            RoadTeam road = RoadTeam.AtLevel(_world, stage.NeedLevel);
            var heroPower = TrialHeroPower(road, stage);
            Random random = new(id);
            var won = Enumerable
                .Range(0, battles)
                .Count(_ =>
                    _skirmish
                        .Fight(
                            id,
                            road.Fielded(heroPower, random, stage.NeedLevel),
                            random.Next(),
                            BattleType.BattleType_Trial
                        )
                        .winlose
                );
            yield return new(
                "Trials",
                page.Page,
                $"page {page.Page}, {(difficulty == 1 ? "normal" : "nightmare")} stage 1",
                0,
                stage.NeedLevel,
                road.BestTeamPower(heroPower, stage.NeedLevel),
                (double)won / battles
            );
        }
    }

    /// <summary>
    /// The power of each hero of a keeper of the stage's level whose best team, as the stage's card counts it, is the
    /// stage's recommended power.
    /// </summary>
    private static int TrialHeroPower(RoadTeam road, InstanceData stage)
    {
        var (heroes, aids) = RoadTeam.Places(stage.NeedLevel);
        return (stage.NeedFP - road.BestTeamPower(0, stage.NeedLevel)) / (heroes + aids);
    }

    /// <summary>The rivals that a newcomer at the foot of the ladder is offered, and the ones at the top.</summary>
    private IEnumerable<Line> Arena()
    {
        foreach (var level in (int[])[ArenaOpens, ArenaOpens + 20])
        foreach (var rank in (int[])[1000, 950, 900, 850, 500, 100])
        {
            var rival = Rivals.Get(rank);
            var target = BattleCards.Of(rival.Embattle, rival);
            yield return new(
                "Arena",
                rank,
                $"rival of rank {rank} (team level {rival.TeamLevel})",
                rival.Cards.Values.Sum(card => card.Fp),
                level,
                RoadTeam.AtLevel(_world, level).Power,
                Duels(level, target, BattleType.BattleType_Arena, rank)
            );
        }
    }

    /// <summary>The share of a guild boss's health that one battle takes, at the chapter's level.</summary>
    private IEnumerable<Line> GuildBosses()
    {
        foreach (var chapter in _world.GuildChapters)
        {
            var id = GuildInstanceTables.BossId(chapter.Chapter, 1);
            RoadTeam road = RoadTeam.AtLevel(_world, chapter.Level);
            Random random = new(id);
            var share = Enumerable
                .Range(0, battles)
                .Average(_ =>
                    Tuner.ShareTaken(
                        _skirmish.Fight(id, road.Draw(random), random.Next(), BattleType.BattleType_LabourIns)
                    )
                );
            yield return new(
                "Guild boss",
                chapter.Chapter,
                $"chapter {chapter.Chapter}, first boss: its health taken",
                0,
                road.Level,
                road.Power,
                share
            );
        }
    }

    /// <summary>
    /// The Expedition's teams for the road's heroes, each fought fresh, at the level at which it opens and twenty later.
    /// A run carries its wounds from one team to the next, so these are the odds of its best case.
    /// </summary>
    private IEnumerable<Line> Expedition()
    {
        foreach (var level in (int[])[ExpeditionOpens, ExpeditionOpens + 20])
        {
            var road = RoadTeam.AtLevel(_world, level);
            // The five strongest of heroes and aids who share the power evenly.
            var bestFive = (long)road.HeroPower * Math.Min(road.Heroes + road.Aids, 5);
            var teams = ExpeditionRun.TeamsFor(bestFive, hard: false);
            foreach (var number in (int[])[1, 5, 9, 10])
            {
                var team = teams[number - 1];
                var target = ExpeditionRun.Fighters(team);
                int power = team.Cards.OfType<Card>().Sum(card => Power.Of(card, ExpeditionRun.Owner(team)));
                yield return new(
                    "Expedition",
                    number,
                    $"team {number} of {ExpeditionRun.Fights} (team level {team.TeamLevel}), fresh",
                    power,
                    road.Level,
                    road.Power,
                    Duels(level, target, BattleType.BattleType_Exped, number)
                );
            }
        }
    }

    /// <summary>
    /// Each world boss, at the level that opens it and twenty later: the share of its health that one fight takes, and
    /// the rank among the other keepers that a window's free fights reach.
    /// </summary>
    private IEnumerable<Line> WorldBosses()
    {
        foreach (var boss in WorldBossIds)
        foreach (var later in (int[])[0, 20])
        {
            var level = Table<InstanceData>.me.Require(boss).NeedLevel + later;
            var road = RoadTeam.AtLevel(_world, level);
            Random random = new(boss + level);
            var fights = Enumerable
                .Range(0, battles)
                .Select(_ =>
                    _skirmish
                        .Fight(boss, road.Draw(random), random.Next(), BattleType.BattleType_WorldBoss)
                        .roles.Single(pair => pair.Key >= ServerBattle.FirstEnemy)
                        .Value
                )
                .ToList();
            var damage = fights.Average(role => (double)(role.MaxHp - role.Hp));
            var rank = BossBoard.RankAmongRivals((ulong)(damage * BossBoard.FreeFights), open: 0);
            var band = Table<WorldBossRewardData>
                .me.GetAllDataList()
                .First(row => row.LevelTop <= rank && rank <= row.LevelBottom);
            yield return new(
                "World Boss",
                boss,
                $"boss {boss}: {(long)damage} a fight, rank {rank} after {BossBoard.FreeFights} (band {band.LevelTop}-{band.LevelBottom})",
                0,
                road.Level,
                road.Power,
                damage / fights[0].MaxHp,
                rank
            );
        }
    }

    private static readonly int[] WorldBossIds = [120001, 120002, 120003];

    /// <summary>A lineup of the stand-in's as a battle takes it, with no god, and its heroes' power.</summary>
    private static (List<BattleServerCard> Target, int Power) Sides(PvpData lineup, Player owner) =>
        (
            [
                .. lineup.Cards.Select(card => card is null ? new BattleServerCard() : BattleCards.Of(card, owner)),
                new(),
            ],
            lineup.Cards.OfType<Card>().Sum(card => Power.Of(card, owner))
        );

    private double Duels(int level, List<BattleServerCard> target, BattleType type, int salt)
    {
        var road = RoadTeam.AtLevel(_world, level);
        Random random = new(level * 10_000 + salt);
        return (double)
                Enumerable
                    .Range(0, battles)
                    .Count(_ =>
                        _skirmish
                            .Fight(
                                new PVPServerBattleData
                                {
                                    Self = [.. road.Draw(random)],
                                    Target = target,
                                    Seed = (ulong)random.Next(),
                                    BattleType = (int)type,
                                }
                            )
                            .winlose
                    ) / battles;
    }

    public static string Percent(double share) => FormattableString.Invariant($"{share * 100:0} %");
}
