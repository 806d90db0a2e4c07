using Lanternfall.Rules.Messages;

namespace Lanternfall.Workbench;

/// <summary>
/// The first guild request after two days away, over HTTP: the stand-in plays the rivals' part of every guild up to
/// the clock (members online, contributions, worship, research, digs, boss fights, comings and goings) before it
/// answers.
/// </summary>
internal sealed class GuildBenchmark : IBenchmark
{
    private const int Absences = 12;
    private static readonly TimeSpan Away = TimeSpan.FromHours(48);

    public IEnumerable<Figure> Measure()
    {
        using HttpKeeper keeper = new(60);
        var clock = keeper.Clock;

        // The fullest guild that takes all.
        var guilds = Enumerable
            .Range(0, 3)
            .SelectMany(page =>
                HttpKeeper
                    .Read<LabourList>(keeper.Post(ReqURL.LABOUR_OPEN, ("page", $"{page}")), MsgId.ACK_LABOUR_LIST)
                    .Labours
            );
        var chosen = guilds.Where(guild => guild.Require == 0).MaxBy(guild => guild.Members)!;
        keeper.Post(ReqURL.LABOUR_APPLY, ("id", $"{chosen.ID}"));

        var times = new double[Absences];
        int members = 0;
        int bossesHit = 0;
        for (int i = 0; i < times.Length; i++)
        {
            clock.Now += Away;
            string reply = "";
            times[i] = Timings.MillisecondsOf(() => reply = keeper.Post(ReqURL.LABOUR_OPEN, ("page", "0")));
            members = HttpKeeper.Read<LabourOpen>(reply, MsgId.ACK_LABOUR).Labour.Members.Count;
            bossesHit = HttpKeeper
                .Read<LabourInstanceMsg>(reply, MsgId.ACK_LABOUR_INSTANCE)
                .LabourInstance.BossesHp.Count;
        }
        if (members < 10)
            throw new InvalidDataException($"The guild had {members} members, too few to measure.");
        if (bossesHit == 0)
            throw new InvalidDataException("No rival fought the guild's bosses, so the measure leaves them out.");
        return [new("server.guild_catchup_ms", times.Median(), "ms")];
    }
}
