/*
 * Pays a chapter's star chest on request, checking the stars won there against the chest's
 * threshold and a per-chapter bit mask of opened chests. The threshold's position in the table row
 * picks both the mask bit and the reward entries.
 */
using System.Globalization;

namespace Lanternfall.Server;

/// <summary>The three chests of a chapter, each opened once by the stars won in it.</summary>
internal static class StarChests
{
    /// <param name="star">The chest's threshold, not its index.</param>
    [Route(ReqURL.STAR_REWARDS)]
    private static void Claim(PlayerCall call, int cid, int star)
    {
        var progress = call.Player.Instance;
        var chests = Table<StarPrizeData>.me.GetOrRefuse(cid, "There is no such chest.");
        // Thresholds are text and must match exactly: in a row of 5, 10 and 15, a star of 10 gives
        // chest 1, while 7 gives -1 and is refused.
        int chest = Array.IndexOf(chests.StarCount, $"{star}");
        Refuse.If(chest < 0, "There is no such chest.");

        int stars = StageRules.StarsIn(Table<InstanceChapterData>.me.Require(cid), progress.Instances);
        int claimed = progress.StarPrize.GetValueOrDefault(cid);
        Refuse.If(stars < star, $"This chest opens with {star} stars.");
        Refuse.If((claimed & StageRules.ChestBit(chest)) != 0, "You have already opened this chest.");

        claimed = progress.StarPrize[cid] = claimed | StageRules.ChestBit(chest);
        call.Send(MsgId.ACK_STAR_PRIZE, new InstanceStarMsg { Id = cid, Value = claimed });
        call.Grant(
            new Reward(RewardType.Coin, 0, Entry(chests.Coin)),
            new Reward(RewardType.Diamond, 0, Entry(chests.Diamond)),
            new Reward(RewardType.Item, Entry(chests.ItemId), Entry(chests.ItemId) == 0 ? 0 : Entry(chests.ItemCount))
        );

        int Entry(string[] column) => int.Parse(column[chest], CultureInfo.InvariantCulture);
    }
}
