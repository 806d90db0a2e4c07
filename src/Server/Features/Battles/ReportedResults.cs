using System.Text.Json;
using Lanternfall.Battle;

namespace Lanternfall.Server;

/// <summary>
/// The client's account of a battle that the stand-in settles on it, held to the battle that was started: the result
/// names every card of each side once and no other, and gives none more health than it can hold, nor energy below
/// nothing or above the most that the mode allows. A hero who began wounded may heal in the battle, so it may end
/// above the health it began with.
/// </summary>
internal static class ReportedResults
{
    /// <summary>The longest result taken: six heroes and six enemies stay far below this.</summary>
    public const int Longest = 64 * 1024;

    private const string Unfit = "That result does not fit the battle.";

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Reads a result, as JSON, and refuses one that is not a result of these sides.</summary>
    public static PVPBattleResultData Read(string hp, PVPServerBattleData sides, int mostEnergy = int.MaxValue)
    {
        PVPBattleResultData result;
        try
        {
            result = JsonSerializer.Deserialize<PVPBattleResultData>(hp, Json) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw new Refusal(Unfit);
        }
        Refuse.Unless(
            Fits(result.Self, sides.Self, mostEnergy) && Fits(result.Target, sides.Target, mostEnergy),
            Unfit
        );
        return result;
    }

    private static bool Fits(List<CardResultData> reported, List<BattleServerCard> side, int mostEnergy)
    {
        var started = side.Where(card => card.Id != 0).ToDictionary(card => card.Id);
        var named = reported.Select(card => card.Id).ToList();
        return named.Count == named.Distinct().Count()
            && started.Values.Where(card => card.Type != RoleData.GodType).All(card => named.Contains(card.Id))
            && reported.All(card =>
                started.TryGetValue(card.Id, out var start)
                && card.Hp >= 0
                && card.Hp <= start.MaxHp
                && card.Mp >= 0
                && card.Mp <= mostEnergy
            );
    }
}
