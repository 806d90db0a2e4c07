/*
 * Drives single reward rows of configured events without their pages. Each test copies a row
 * template, sets the player's event records by hand, hands the row a tier and reads back its
 * state, labels and red point. A row takes its state from the tier together with the player's
 * records, so the records must be set before UpdateRewardData or UpdateState is called. The cases
 * sit on the edges: exactly at a goal, one above it, already claimed, and with no record at all.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class ConfiguredRowTests : PanelContentTest
{
    private static readonly int[][] Diamonds =
    [
        [1, 0, 100],
    ];

    private static Event Records => UserData.Player.Event;

    /// <summary>
    /// Copies the template under a fresh grid and binds a new row to the copy, so rows within a
    /// test share player records but no scene objects. The press handler does nothing, as presses
    /// are not tested here.
    /// </summary>
    private static (T Row, SceneObject Obj) Bound<T>(string template)
        where T : ConfiguredRewardRow, new()
    {
        var obj = PanelTools.Template(template).Copy(new SceneObject("Grid"));
        var row = new T();
        row.Init(obj, (_, _) => { });
        return (row, obj);
    }

    [Fact]
    public void A_power_goal_is_met_only_above_it_and_only_the_power_rows_light_their_red_point()
    {
        var (power, powerObj) = Bound<CFForcesToRewardItem>("UiOperate/UiZhanLiJiangLiItem");
        var redPoint = powerObj.Require("Button/RedPoint");
        Records.CnfFight = new();
        // The goal is 5000 and the tier's Id is 7. Power of 5000 only equals the goal and is not
        // met, 5001 is claimable, and with bit 7 set the same 5001 counts as claimed and the red
        // point goes out.
        foreach (
            var (fp, bit, state, lit) in new[]
            {
                (5000, 0u, ConfiguredRewardRow.NotMet, false),
                (5001, 0u, ConfiguredRewardRow.Claimable, true),
                (5001, 1u << 7, ConfiguredRewardRow.Claimed, false),
            }
        )
        {
            UserData.Player.HistoryFp = fp;
            Records.CnfFight.Bit = bit;
            power.UpdateRewardData(
                new()
                {
                    Id = 7,
                    Count = 5000,
                    Reward = Diamonds,
                }
            );
            Assert.Equal((state, lit), (power.state, redPoint.Active));
        }

        // Gained power may be below nothing, and at the goal it is not yet met.
        var (up, _) = Bound<CFForcesUpRewardItem>("UiOperate/UiTiShengZhanLiJiangLiItem");
        // Power is still 5001 from the loop, so the gain is 5001 - 6000 = -999, below even a goal
        // of 0.
        Records.CnfFightUp = new() { Count = 6000 };
        up.UpdateRewardData(
            new()
            {
                Id = 1,
                Count = 0,
                Reward = Diamonds,
            }
        );
        Assert.Equal(ConfiguredRewardRow.NotMet, up.state);
        // The gain is now 7000 - 6000 = 1000, equal to the goal, which again is not enough.
        UserData.Player.HistoryFp = 7000;
        up.UpdateRewardData(
            new()
            {
                Id = 1,
                Count = 1000,
                Reward = Diamonds,
            }
        );
        Assert.Equal(ConfiguredRewardRow.NotMet, up.state);

        // A counted goal is met at its count, and its template's red point stays hidden.
        var (coin, coinObj) = Bound<CfCoinRewardItem>("UiOperate/UiDiamondCallRewardItem");
        Records.CnfUseCoin = new() { Count = 300 };
        coin.UpdateRewardData(
            new()
            {
                Id = 33,
                Count = 300,
                Reward = Diamonds,
            }
        );
        Assert.Equal(ConfiguredRewardRow.Claimable, coin.state);
        Assert.False(coinObj.Require("Button/RedPoint").Active);
        // The tier's Id is 33, yet bit 1 marks it claimed: a 32-bit shift uses only the low five
        // bits of its count, and 33 mod 32 is 1.
        Records.CnfUseCoin.Bit = 1u << 1;
        coin.UpdateState();
        Assert.Equal(ConfiguredRewardRow.Claimed, coin.state);
    }

    [Fact]
    public void A_single_recharge_row_counts_its_times_in_its_own_label_and_is_not_bought_until_its_status_comes()
    {
        // The row's Id must be a real product, so it is taken from the product table instead of
        // being written here.
        var product = Table<ProductData>.me.GetAllDataList().First().Id;
        var (row, obj) = Bound<CFSignRechargeItem>("UiOperate/UiDiamondCallRewardItem");
        var (times, program) = (obj.Require<Label>("Times"), obj.Require<Label>("JinDu/Shu"));
        // With no entry for the product the row must still fill itself, showing a count of 0 and
        // state 0.
        Records.SingleReward = [];
        row.UpdateRewardData(
            new()
            {
                Id = product,
                Count = 3,
                Reward = Diamonds,
            }
        );
        Assert.Equal(0, row.state);
        Assert.True(times.Owner.Active);
        Assert.EndsWith("0/3", times.Text);
        Assert.StartsWith(StringManager.GetById(1404), times.Text);
        Assert.Equal("", program.Text);
        Assert.Equal(StringManager.GetById(1403), obj.Require<Label>("Button/Label").Text);

        // Two of three recharges are made, yet the state becomes 1: it follows the record's
        // Status, not the count reaching its goal.
        Records.SingleReward = new()
        {
            [product] = new() { Count = 2, Status = 1 },
        };
        row.UpdateState();
        Assert.Equal((1, $"{StringManager.GetById(1404)}2/3"), (row.state, times.Text));
    }
}
