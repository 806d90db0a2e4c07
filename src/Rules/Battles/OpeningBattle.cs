using Lanternfall.Battle;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Battles;

/// <summary>
/// The scripted first battle of a new player: who fights in it, read from its lineup table. The client shows these
/// roles, and the recording that it replays was fought by the same roles.
/// </summary>
public static class OpeningBattle
{
    public const int HeroesRow = 1;
    public const int Quality = 7;

    public static readonly int[] WaveRows = [3, 4];

    /// <summary>The seven places of a row: six fighters and a god. Every fighter fights as a hero of quality 7.</summary>
    public static RoleData?[] Lineup(RoleGroupData row)
    {
        int[] ids = [row.Role0, row.Role1, row.Role2, row.Role3, row.Role4, row.Role5, row.Animal0];
        RoleData?[] lineup = [.. ids.Select(id => id == 0 ? null : DataConvert1.GetRoleData(id))];
        foreach (var fighter in lineup.Take(BattleCards.HeroSlots).OfType<RoleData>())
            (fighter.Quality, fighter.Type) = (Quality, RoleData.HeroType);
        return lineup;
    }

    /// <summary>The simulation's input for the heroes' row and the waves' rows, fought on automatic.</summary>
    public static InputData Input(RoleGroupData heroes, IReadOnlyList<RoleGroupData> waves, ulong seed)
    {
        InputData input = new()
        {
            battleType = BattleType.BattleType_None,
            isAutoBattle = true,
            seed = seed,
            banchs = waves.Count,
        };
        Place(input, Lineup(heroes), firstStation: 0);
        for (var wave = 0; wave < waves.Count; wave++)
            Place(input, Lineup(waves[wave]), ServerBattle.FirstKeyOfWave(wave));
        return input;
    }

    private static void Place(InputData input, RoleData?[] lineup, int firstStation)
    {
        for (var slot = 0; slot < lineup.Length; slot++)
        {
            if (lineup[slot] is { } role)
                input.roles[firstStation + slot] = role;
        }
    }
}
