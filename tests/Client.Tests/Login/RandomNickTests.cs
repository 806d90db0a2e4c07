/*
 * Checks how GetRandomNick joins a name from parts drawn independently from the rows of the name
 * table. The table and the random source are static and outlive the test, so it swaps in its own
 * and puts both back in the finally block.
 */
namespace Lanternfall.Client.Tests;

public sealed class RandomNickTests
{
    [Fact]
    public void A_name_joins_a_first_a_second_and_a_last_part_each_picked_alone_whatever_the_role()
    {
        var (rows, chance) = (Table<RandNickData>.me.GetAllDataList(), Utils.Chance);
        try
        {
            // The same starting value on each run makes the 64 draws below repeatable.
            Utils.Chance = new(7);
            UiLoginData names = new();
            Table<RandNickData>.me.Fill([
                new()
                {
                    FirstN = "A",
                    SecondN = "B",
                    LastN = "C",
                },
            ]);
            Assert.Equal(
                ["ABC", "ABC", "ABC"],
                [names.GetRandomNick(names.mRole), names.GetRandomNick(0), names.GetRandomNick(2)]
            );

            // No row has a second part: the names are a first part and a last part, in every pairing.
            Table<RandNickData>.me.Fill([
                new() { FirstN = "Ash", LastN = "wick" },
                new()
                {
                    FirstN = "Moth",
                    SecondN = "",
                    LastN = "light",
                },
            ]);
            // Two first and two last parts give four pairings, so Ash may meet light from the
            // other row. A second part that is null and one that is empty both add nothing.
            var made = Enumerable.Range(0, 64).Select(_ => names.GetRandomNick(1)).ToHashSet();
            Assert.Equal(["Ashlight", "Ashwick", "Mothlight", "Mothwick"], made.Order());

            Table<RandNickData>.me.Fill([]);
            // An empty table gives an empty name, not a failed draw.
            Assert.Equal("", names.GetRandomNick(1));
        }
        finally
        {
            Utils.Chance = chance;
            Table<RandNickData>.me.Fill(rows);
        }
    }
}
