/*
 * Orders hero shards through Utils.CompareBySuiPian, built as items that carry only an id, with
 * the ids taken from hero rows that the codex also lists.
 */
namespace Lanternfall.Client.Tests;

public sealed class ShardOrderTests : PlayerTest
{
    private static Item Shard(int id) => new() { item = new ItemData { Id = id } };

    [Fact]
    public void Shards_follow_the_aptitude_of_their_heroes_in_the_codex_and_an_unlisted_hero_gives_no_order()
    {
        var heroes = Rows<CardTableData>()
            .Where(row => HeroIds.Contains(row.Id) && DataManager.getHeroTuJianData().GetShowCard(row.Id) is not null)
            .ToList();
        var (low, high) = (heroes.MinBy(row => row.Talent[0])!, heroes.MaxBy(row => row.Talent[0])!);
        // Two different aptitudes must exist, or the signs checked below would have nothing to
        // rest on.
        Assert.True(low.Talent[0] < high.Talent[0]);
        Assert.True(Utils.CompareBySuiPian(Shard(low.Id), Shard(high.Id)) < 0);
        Assert.True(Utils.CompareBySuiPian(Shard(high.Id), Shard(low.Id)) > 0);

        // A god's shard compares as -1 from either side, so here -1 says nothing about which comes
        // first.
        var god = Rows<CardTableData>().First(row => row.Type == RoleData.GodType);
        Assert.Equal(
            (-1, -1),
            (Utils.CompareBySuiPian(Shard(god.Id), Shard(low.Id)), Utils.CompareBySuiPian(Shard(low.Id), Shard(god.Id)))
        );
    }
}
