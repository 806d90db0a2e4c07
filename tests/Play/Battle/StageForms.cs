using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

/// <summary>The forms of a stage battle's start and finish requests, as the client writes them from the stage's id.</summary>
internal static class StageForms
{
    /// <summary>A new player's three heroes, in their places.</summary>
    public const string Starters = "1031-1001-1010-0-0-0";

    /// <summary>Starts the stage and finishes it with those stars through the two paths, and closes what the replies opened.</summary>
    public static List<MsgData> Play(Playthrough game, string start, string finish, int stage, int stars)
    {
        game.Ask(start, Start(stage));
        var reply = game.Ask(finish, Finish(stage, stars));
        PanelManage.me.HideAll();
        return reply;
    }

    public static UrlParam[] Start(int stage, string heroes = Starters) =>
        [.. Place(stage), ("heros", heroes), ("animals", "0-0-0-0-0"), ("ba", 0), ("helps", "0")];

    public static UrlParam[] Finish(int stage, int stars) => [("star", stars), .. Place(stage)];

    private static UrlParam[] Place(int stage) =>
        [("type", stage / 10000), ("cid", stage / 100 % 100), ("index", stage % 100)];
}
