/*
 * Checks that finishing a world boss fight starts from a clean result. The first finish brings
 * coins and a rank change as messages; the second brings none, so the coins and rank must fall
 * back to zero and the target to null.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class WorldBossFinishTests : PanelContentTest
{
    private static MsgData Message<T>(MsgId id, T record) => new(id, MsgJson.JsonSerializeObject(record));

    [Fact]
    public void A_fight_that_pays_no_coins_and_moves_nobody_shows_neither_from_the_fight_before()
    {
        var boss = DataManager.getWordBossData();
        boss.OnFinishWorldBoss([
            Message(MsgId.ACK_COIN, new Coin { Changed = 700 }),
            Message(
                MsgId.ACK_WORLD_BOSS_RANK_CHANGE,
                new TWorldBossBattleRank
                {
                    Self = new() { Rank = 4, Nick = "Rook" },
                }
            ),
        ]);
        Assert.Equal((700, 4), (boss.curCoin, boss.rankdata.Self.Rank));

        boss.OnFinishWorldBoss([]);
        Assert.Equal((0, 0, null), (boss.curCoin, boss.rankdata.Self.Rank, boss.rankdata.Target));
    }
}
