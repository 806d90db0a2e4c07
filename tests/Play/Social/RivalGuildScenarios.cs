/*
 * Checks that a rival's guild reads the same in the power ranking's lineups and on the Grand
 * Arena's cards. The expected name comes from the server through CityGuildOf, and the shown one
 * from the label on the panel. The scenario logs in with a strong team, walks the first ranking
 * rows, then leaves for the hall and walks its rows. Both walks count what they checked, so that
 * neither can pass without having compared anything useful.
 */
using Lanternfall.Rules;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>
/// A rival keeper names one guild wherever it is met: the one the city's guild list has it among its members, which
/// is also the guild its boat and island name on the sea.
/// </summary>
public sealed class RivalGuildScenarios
{
    /// <summary>
    /// Gives the guild name as the ranking lineup would show it: the rival's guild, or string 93
    /// when GuildOf finds none.
    /// </summary>
    private static string CityGuildOf(Playthrough game, long pid)
    {
        string guild = "";
        // The edit changes nothing and only gives access to the server's call. The name leaves the
        // callback through the captured variable, so the callback must have run before Edit
        // returns.
        game.Server.Edit(Playthrough.DefaultName, call => guild = Rivals.GuildOf(call, pid)?.Name ?? "");
        return guild == "" ? StringManager.GetById(93) : guild;
    }

    [Fact]
    public Task A_rival_reads_its_city_guild_in_the_rankings_and_in_the_grand_arena() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(45);
                // The keys are copied to a list first, so the loop does not walk the collection it
                // is writing to.
                foreach (var id in call.Player.Cards.Keys.ToList())
                    call.Player.Cards[id] = NewCards.Raised(id, 80, GrowthCurve.MaxStar, GrowthCurve.MaxQuality);
            });

            // The power ranking's leaders, each opened to its lineup.
            game.ClickText("Rankings");
            var panel = game.Panel<UiRankingPanel>();
            game.ClickText("Power");
            game.UntilAnswered();
            game.Shot("RankingPanel-power");
            var rows = DataManager.getRankingData().rankItemsData;
            int guilded = 0;
            // The data index and the row's object name go together: rows[1] is drawn as "001".
            for (int index = 0; index < 4; index++)
            {
                // Only rivals can be looked up with GuildOf here, so a row held by any other
                // account is passed over.
                if (!Rivals.IsRival(rows[index].pid))
                    continue;
                var listed = panel.Root.Require($"List/Scroll View/Grid/{index:000}");
                // The row and the lineup it opens read one name, level and power.
                string[] row =
                [
                    .. ((string[])["Name", "Lv/Label", "ZhanLi"]).Select(label =>
                        listed.Require<Label>($"MySelf/{label}").Text
                    ),
                ];
                game.Click(listed);
                var lineup = game.Panel<UiZhanLiTips>().Root;
                Assert.Equal(
                    row,
                    ((string[])["MingZi", "DengJi/DengJi", "ZhanDouLi/ZhanDouLi"]).Select(label =>
                        lineup.Require<Label>(label).Text
                    )
                );
                string shown = lineup.Require<Label>("LaiZiGongHui/GongHui").Text;
                string guild = CityGuildOf(game, rows[index].pid);
                Assert.Equal((rows[index].Name, guild), (lineup.Require<Label>("MingZi").Text, shown));
                guilded += guild == StringManager.GetById(93) ? 0 : 1;
                if (guilded == 1)
                    game.Shot("RankingLineup-guild");
                // Closes the lineup, and the wait below keeps the next row's click from landing
                // while it is still open.
                game.ClickAt(new(20, 400));
                game.UntilHidden<UiZhanLiTips>();
            }
            // Without this, four rows that all read string 93 would pass and no real guild name
            // would have been compared.
            Assert.True(guilded > 0, "a ranked rival is in a guild");
            game.Click<UiRankingPanel>("AnchorTopLeft/Button_Back");

            // The Grand Arena's rivals name the same guilds on their cards.
            TrialsHallStrip.Enter(game, HallEntry.GrandArena);
            var hall = game.Panel<UiArenaOnlinePanel>();
            game.Until(() => ArenaScreenManager.Ins is not null && hall.Rows.Count > 0, "the rivals in the hall");
            game.Wait(1);
            int checkedRows = 0;
            // A row may have no topData, and the pattern drops those before their Pid is read.
            foreach (var row in hall.Rows.Where(row => row.topData is { } top && Rivals.IsRival(top.Pid)))
            {
                string guild = CityGuildOf(game, row.topData!.Pid);
                string shown = row.Owner.Require<Label>("XinXi/Lable/Labour").Text;
                // Unlike the lineup, the card leaves the label empty for a rival without a guild,
                // so string 93 is turned into "" before comparing.
                Assert.Equal(guild == StringManager.GetById(93) ? "" : guild, shown);
                checkedRows++;
            }
            // The loop above makes no check if the filter leaves no row, so at least one is
            // required.
            Assert.True(checkedRows > 0, "the hall offers rivals");
            game.Shot("GrandArenaHall-guilds");
        });
}
