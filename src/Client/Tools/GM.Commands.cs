/*
 * Defines the words a tester can type, each as a Command with its number of arguments and the
 * action that carries it out. Run finds the word in Commands, compares the number of arguments and
 * then calls the action with what was typed after the word. The actions of requests end in Send,
 * which reports in the chat once the reply or refusal arrives. Commands with IsRequest false
 * bypass Send, so Run reports them as done as soon as the action returns, and they are not held
 * back while a "gm" request is on its way.
 */
namespace Lanternfall.Client;

// Every command that can be typed.
public sealed partial class GM
{
    // csharpier-ignore
    private static readonly string[] WithValue =
    [
        "coin", "enchantCoin", "logindays", "diamond", "vigour", "teamexp", "vip", "expdscore", "arenascore",
        "soulCoin", "tourneyCoin", "towerCoin", "labourLoots", "smeltcoin", "labourCoin", "labourExp", "labourValue",
        "seawayValue", "expdValue", "expd", "vipcoin", "fp",
    ];

    // csharpier-ignore
    private static readonly string[] WithoutArguments =
    [
        "delitem", "server3", "chapteropen", "daily9", "daily3", "hourly", "privilege", "upskill", "uppeak",
        "uptalent", "labourClear", "allcard", "servertourney", "bossnow",
    ];

    /// <summary>
    /// Built at the first lookup and then kept. Words must be unique, since ToDictionary throws on
    /// a repeated key and no command could then be looked up. Case counts: "coin" is found, "Coin"
    /// is not.
    /// </summary>
    private static Dictionary<string, Command> Commands => field ??= ListCommands().ToDictionary(entry => entry.Word);

    /// <summary>
    /// Request pairs parameter names with typed words in order: "# chapteropen1 3 5" sends action
    /// "chapteropen", cid 3 and index 5. The lambdas index typed without a check, relying on Run
    /// having compared the count, so the number given here must cover every index used. Arguments
    /// read through Number throw on a malformed or too large value, which Run catches and reports;
    /// the others go out as text. Run splits the line at each space, so "msg" takes a single word.
    /// </summary>
    private static IEnumerable<Command> ListCommands() =>
        [
            .. WithValue.Select(word => Request(word, ["value"])),
            .. WithoutArguments.Select(word => Request(word, [])),
            Request("createArtifact", ["id"]),
            Request("item", ["id", "count"]),
            Request("quest", ["id", "value"]),
            Request("mFoster", ["id", "level", "type"]),
            Request("upcard", ["level"]),
            Request("upstep", ["level"]),
            Request("upstar", ["level"]),
            Request("labourSkill", ["skillType", "upExp"]),
            Request("labourAttack", ["cid", "index", "hp"]),
            Request("mCardEnhance", ["id", "level"]),
            Request("mCardEnchant", ["id", "level"]),
            Request("mEquipAgg", ["id", "level"]),
            Request("mEquipStar", ["id", "level"]),
            Request("tower", ["mode", "value"]),
            Request("product", ["id"]),
            Request("tourney", ["score", "pos"]),
            Request("arena", ["pos"]),
            Request("error", ["id"]),
            Request("chapteropen1", ["cid", "index"], action: "chapteropen"),
            Request("servertime", ["offset"], action: "time"),
            Request("gloryCoin", ["value"], action: "glory"),
            Request("openDpos", ["id"], action: "frame"),
            Request("seawaycoin", ["value"], action: "seawayCoin"),
            Request("breaka", ["id", "level"], action: "break"),
            new("cardadd", 1, typed => Send(("action", "card"), ("subaction", "add"), ("id", typed[0]))),
            new("addequip", 2, typed => Send(("id", typed[0]), ("action", "createEquip"), ("star", typed[1]))),
            new("msg", 1, typed => Send(("action", "notify"), ("type", 1), ("content", typed[0]))),
            new(
                "foster",
                3,
                typed =>
                    Send(("action", "foster"), ("id", typed[0]), ("index", typed[1]), ("value", Number<int>(typed[2])))
            ),
            new("combo", 1, typed => DataManager.getComboData().SendGetMailMsg(Number<int>(typed[0])), false),
            new("guidejump", 1, typed => guidejump(Number<ulong>(typed[0])), false),
            new("guideoff", 0, _ => guidejump(GuideManager.Skipped), false),
            new("instanceT", 1, typed => me.instanceT(Number<int>(typed[0])), false),
        ];

    /// <summary>A command that hands its arguments to the server as they were typed.</summary>
    /// <param name="action">The server's name for it, where that is not the word.</param>
    private static Command Request(string word, string[] parameters, string? action = null) =>
        new(
            word,
            parameters.Length,
            typed => Send([("action", action ?? word), .. parameters.Zip(typed, UrlParam.GenParams)])
        );

    /// <param name="IsRequest">It sends a "gm" request, whose reply or refusal the chat reports.</param>
    private sealed record Command(string Word, int Arguments, Action<string[]> Run, bool IsRequest = true);
}
