using System.Security.Cryptography;
using System.Text;

namespace Lanternfall.Battle.Tests;

/// <summary>
/// Whole battles of fixed seeds, every record of every step and the result, must come out as they did when the digest
/// below was taken: work done for speed (how events reach their receivers, how a shot finds its targets) must leave
/// every battle the same, bit for bit.
/// </summary>
public class PinnedBattlesTests
{
    private const int Battles = 10_000;

    /// <summary>
    /// The SHA-256 of the transcripts of seeds 0 to 9,999. A change to the rules that is meant to change battles changes
    /// it too: then, and only then, put the digest that the failure prints here.
    /// </summary>
    private const string Digest = "8090e8f7c5728f8cabffa1e6bc4893a374ea5759cb53a426d34253acb7287b82";

    private static readonly ParallelOptions FourThreads = new() { MaxDegreeOfParallelism = 4 };

    [Fact]
    public void FixedSeedsPlayTheSameWholeBattles()
    {
        var digests = new byte[Battles][];
        Parallel.For(
            0,
            Battles,
            FourThreads,
            seed =>
            {
                var battle = RandomBattle.From(seed).Play();
                StringBuilder text = new();
                foreach (var line in battle.Lines())
                    text.Append(line).Append('\n');
                text.Append(Transcript.Describe(battle.Result)).Append('\n');
                digests[seed] = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
            }
        );

        var all = Convert.ToHexStringLower(SHA256.HashData([.. digests.SelectMany(digest => digest)]));
        Assert.True(all == Digest, $"Seeds 0 to {Battles - 1} now play other battles: their digest is {all}.");
    }
}
