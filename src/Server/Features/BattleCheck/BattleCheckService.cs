using System.Text.Json;
using Lanternfall.Battle;
using Lanternfall.Rules.Battles;
using Microsoft.AspNetCore.Http;

namespace Lanternfall.Server;

/// <summary>
/// The battle-check service of the developers' battle scene. "pvpget" takes a battle between lineups as the server
/// records it, "debug" the simulation's whole input; each is a GET whose "data" is the JSON text. The battle is
/// computed by the shared simulation, as the server computes its own, and its result is logged and sent back as text.
/// It needs no session and changes nothing.
/// </summary>
internal sealed class BattleCheckService(BattleRunner battles, Action<string> log)
{
    public const string PvpPath = "pvpget";
    public const string DebugPath = "debug";
    private const string DataKey = "data";

    /// <returns>The reply, or null if the path is not the service's.</returns>
    public string? Answer(string path, IQueryCollection query)
    {
        if (path is not (PvpPath or DebugPath))
            return null;
        if (query[DataKey] is not [{ Length: > 0 } data])
            return Refused(path, "The check needs one \"data\" parameter.");
        InputData input;
        try
        {
            input =
                path == PvpPath
                    ? PvpInput(MsgJson.JsonDeserializeObject<PVPServerBattleData>(data))
                    : MsgJson.JsonDeserializeObject<InputData>(data);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or KeyNotFoundException)
        {
            return Refused(path, $"The data is not a battle: {error.Message}");
        }
        (input.roles, input.manuals) = (input.roles ?? [], input.manuals ?? new());
        if (Unsafe(input) is { } fault)
            return Refused(path, fault);

        BattleResult result;
        try
        {
            result = battles.OnBattleThread(() => GetHost.Get().GetBattleResult(input));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return Refused(path, $"The simulation stopped: {error.Message}");
        }
        var text = $"ShowHostResult:{HostResultText.Of(result)}";
        log($"Battle check {path}: {text}");
        return text;
    }

    private static InputData PvpInput(PVPServerBattleData sides)
    {
        var type = (BattleType)sides.BattleType;
        if (!Enum.IsDefined(type) || ServerBattle.HasMonsterWaves(type))
            throw new ArgumentException($"{type} is not a battle between lineups.");
        // Read from outside, a list may be null.
        (sides.Self, sides.Target) = (sides.Self ?? [], sides.Target ?? []);
        foreach (var card in sides.Self.Concat(sides.Target))
            if (
                card is not { Skills.Count: >= 3, PassSkills.Count: >= 2, ArtifactSkills.Count: >= 2 }
                || card.PursuitSkills is not { Count: >= 2 }
                || Table<CardTableData>.me.GetById(card.Id) is null
            )
                throw new ArgumentException("A card lacks its row or its skills.");
        return ServerBattle.InputOf(sides, type);
    }

    /// <summary>A skill script is read by its name, so a name must be a plain one of the scripts' folder.</summary>
    private static string? Unsafe(InputData input)
    {
        var scripts = input
            .roles.Values.Concat([input.callRole])
            .OfType<RoleData>()
            .SelectMany(role => role.SkillScript ?? []);
        foreach (var name in scripts)
            if (name is null || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-'))
                return $"The skill script \"{name}\" is not a plain name.";
        return null;
    }

    private string Refused(string path, string why)
    {
        log($"Battle check {path} refused: {why}");
        return why;
    }
}
