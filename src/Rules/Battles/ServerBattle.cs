using Lanternfall.Battle;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Battles;

/// <summary>
/// Turns what the server sends for a battle into the simulation's input, and the simulation's result into the records
/// that travel back. Client and server both go through here, so that a battle that one computes the other replays.
/// </summary>
/// <remarks>
/// The monsters come from the host of the calling thread, which must have been initialised. Each call makes new role
/// records, since the simulation changes them as it fights.
/// </remarks>
public static class ServerBattle
{
    /// <summary>Six heroes and a god on each side: the server's list order is the station order.</summary>
    public const int LineupSize = BattleCards.HeroSlots + 1;

    public const int FirstEnemy = (int)Stations.MonsterIndex0;

    /// <summary>The stations of one camp, and so the distance between the first stations of two waves.</summary>
    public const int CampSize = (int)Stations.MonsterIndex0;

    public const int MaxWaves = 3;

    /// <summary>The monsters of the first chapter never dodge.</summary>
    private const int FirstChapter = 101;

    /// <summary>Whether the enemy comes in waves of monsters, rather than as a lineup of another player's cards.</summary>
    public static bool HasMonsterWaves(BattleType type) =>
        type is not (BattleType.BattleType_Exped or BattleType.BattleType_ThousandLayersTower)
        && !IsServerResolved(type);

    /// <summary>Whether the server computes the battle before the client shows it, and sends its result at the start.</summary>
    public static bool IsServerResolved(BattleType type) =>
        type
            is BattleType.BattleType_Arena
                or BattleType.BattleType_EscortLand
                or BattleType.BattleType_EscortShip
                or BattleType.BattleType_Tourney
                or BattleType.BattleType_ArenaOnLine;

    public static int FirstKeyOfWave(int wave) => FirstEnemy + CampSize * wave;

    /// <summary>A battle between two lineups. It fights by itself: nobody can steer it.</summary>
    public static InputData InputOf(PVPServerBattleData sides, BattleType type)
    {
        InputData input = new()
        {
            battleType = type,
            seed = sides.Seed,
            isAutoBattle = true,
        };
        Place(input, sides.Self, firstStation: 0, selfBuff: 0, defeatBuff: 0);
        Place(input, sides.Target, FirstEnemy, selfBuff: 0, defeatBuff: 0);
        return input;
    }

    /// <summary>
    /// A battle against waves of monsters, one wave for each monster group. It replays the recorded inputs of
    /// <paramref name="sides"/> on a server host; a copy of them is taken, so the record keeps its own.
    /// </summary>
    /// <param name="instanceId">The stage, for its rules; 0 where the record is not about a stage.</param>
    /// <param name="callAnimalStep">The recorded step in which the player's god entered, or 0.</param>
    public static InputData InputOf(
        PVEServerBattleData sides,
        BattleType type,
        int instanceId = 0,
        int callAnimalStep = 0
    )
    {
        var helper =
            GetHost.Get().GetBattleHostHelper()
            ?? throw new InvalidOperationException("The simulation of this thread is not ready.");
        InputData input = new()
        {
            battleType = type,
            seed = sides.Seed,
            banchs = Math.Clamp(sides.MonsterGroup.Count, 1, MaxWaves),
            manuals = new(sides.Manuals),
            callAnimalStep = callAnimalStep,
        };
        Place(input, sides.Self, firstStation: 0, sides.SelfFPBuff, sides.DefeatBuff);

        var monsters = helper.GetBanchesMoster(sides.MonsterGroup, sides.TargetFPBuff);
        AdjustMonsters(monsters, sides, type, instanceId);
        foreach (var (key, monster) in monsters)
        {
            // A monster that has no health left stays out of the battle.
            if (key < FirstKeyOfWave(input.banchs) && monster.Hp != 0)
                input.roles[key] = monster;
        }
        input.callRole = helper.GetPveCallMonster();
        return input;
    }

    /// <summary>The first chapter's monsters never dodge, and a guild's boss keeps the wounds of earlier attempts.</summary>
    public static void AdjustMonsters(
        Dictionary<int, RoleData> monsters,
        PVEServerBattleData sides,
        BattleType type,
        int instanceId
    )
    {
        if (type == BattleType.BattleType_None && instanceId / StageId.ChapterSpan == FirstChapter)
            InsteadMonstersDtpData(monsters);
        if (type == BattleType.BattleType_LabourIns)
            InsteadMonstersData(monsters, sides.Monsters);
    }

    public static void InsteadMonstersDtpData(Dictionary<int, RoleData> monsters)
    {
        foreach (var (key, monster) in monsters)
            if (key >= FirstEnemy)
                monster.Dtp = 0;
    }

    /// <param name="wounded">The monsters' health, by station.</param>
    public static void InsteadMonstersData(Dictionary<int, RoleData> monsters, List<CardResultData>? wounded)
    {
        if (wounded is null)
            return;
        foreach (var (key, monster) in monsters)
            if (key >= FirstEnemy && wounded.ElementAtOrDefault(key) is { } entry)
                monster.Hp = entry.Hp;
    }

    /// <summary>The outcome of a battle between lineups: the stations 0 to 8 are the own side, the others the enemy.</summary>
    public static PVPBattleResultData PvpResultOf(BattleResult result)
    {
        PVPBattleResultData record = new();
        Fill(record, result);
        return record;
    }

    public static PVEBattleResultData PveResultOf(BattleResult result)
    {
        PVEBattleResultData record = new() { ErrorCode = result.errorCode };
        Fill(record, result);
        return record;
    }

    /// <summary>
    /// Like <see cref="PveResultOf"/>, with the card of station i at <c>Roles[i]</c> and null where none stands, which
    /// a comparison of results leaves out.
    /// </summary>
    public static PVEBattleResultData PveResultByStation(BattleResult result)
    {
        var record = PveResultOf(result);
        int stations = result.roles.Count == 0 ? 0 : result.roles.Keys.Max() + 1;
        record.Roles =
        [
            .. Enumerable
                .Range(0, stations)
                .Select(station => result.roles.TryGetValue(station, out var role) ? CardOf(role) : null!),
        ];
        return record;
    }

    /// <summary>Appends the cards in the order of the result's roles, which both sides share.</summary>
    public static void Fill(PVPBattleResultData record, BattleResult result)
    {
        foreach (var (station, role) in result.roles)
            SideOf(record, station).Add(CardOf(role));
        record.WinBattle = result.winlose;
        record.Star = result.star;
        record.TotalRounds = result.totalRounds;
        record.TotalSteps = result.totalSteps;
        record.Statistics = result.battlestats;
    }

    public static void Fill(PVEBattleResultData record, BattleResult result)
    {
        record.Roles.AddRange(result.roles.Values.Select(CardOf));
        record.Winlose = result.winlose;
        record.Star = result.star;
        record.TotalRounds = result.totalRounds;
        record.TotalSteps = result.totalSteps;
        record.TotalExecSteps = result.totalExecSteps;
        record.Statistics = result.battlestats;
    }

    public static List<CardResultData> SideOf(PVPBattleResultData record, int station) =>
        station < FirstEnemy ? record.Self : record.Target;

    /// <summary>Health and energy are 64-bit in the simulation; the records keep their low 32 bits.</summary>
    public static CardResultData CardOf(RoleData role) =>
        new()
        {
            Id = role.Id,
            Hp = unchecked((int)role.Hp),
            Mp = unchecked((int)role.Mp),
        };

    private static void Place(
        InputData input,
        List<BattleServerCard> cards,
        int firstStation,
        int selfBuff,
        int defeatBuff
    )
    {
        foreach (var (slot, card) in cards.Take(LineupSize).Index())
        {
            if (card is not null && DataConvert1.GetRoleData(card, selfBuff, defeatBuff) is { } role)
                input.roles[firstStation + slot] = role;
        }
    }
}
