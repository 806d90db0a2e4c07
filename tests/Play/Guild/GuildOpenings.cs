using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>How the guild scenarios begin.</summary>
internal static class GuildOpenings
{
    /// <summary>Joins the first guild, page by page, that takes anyone of this level at once and has room.</summary>
    public static LabourListItem JoinAnOpenGuild(Playthrough game, int level)
    {
        var list = game.Ask(ReqURL.LABOUR_OPEN, ("page", 0)).Require<LabourList>(MsgId.ACK_LABOUR_LIST);
        var open = Enumerable
            .Range(0, list.PageCount + 1)
            .SelectMany(page =>
                game.Ask(ReqURL.LABOUR_OPEN, ("page", page)).Require<LabourList>(MsgId.ACK_LABOUR_LIST).Labours
            )
            .First(guild => guild.Require == 0 && guild.Lvllimit <= level && guild.Members < guild.MaxLimit);
        game.Ask(ReqURL.LABOUR_APPLY, ("id", open.ID));
        return open;
    }

    /// <summary>Logs in at team level 30 with the 500 diamonds that a guild costs, and founds "Lumen".</summary>
    public static void FoundAGuild(Playthrough game)
    {
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(30);
            call.Wallet.Gain(Currency.Diamond, 500);
        });
        DataManager.getLabourData().GetLabourCreate("Lumen", 0);
        game.UntilAnswered();
    }
}
