using Lanternfall.Rules.Messages;

namespace Lanternfall.Workbench;

/// <summary>What a player owns, in a form that can be compared. Stamina is left out, since it grows back by itself.</summary>
internal sealed record Holdings(long Coins, long Diamonds, int Level, long Exp, int Cards, int Equipment, string Items)
{
    public static Holdings Of(Player player) =>
        new(
            player.Coin,
            player.Diamond,
            player.TeamLevel,
            player.TeamExp,
            player.Cards.Count,
            player.Bag.Equip.Count,
            string.Join(
                ' ',
                player.Bag.Item.Where(item => item.Value > 0).Select(item => $"{item.Key}x{item.Value}").Order()
            )
        );
}
