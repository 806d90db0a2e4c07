/*
 * Plays two stretches of the sea game and checks what the client then holds and shows. Each
 * scenario logs in with a prepared account and enters the sea before it touches any sea panel.
 * From there it mixes direct requests through Ask with clicks on panels, and waits for answers
 * before it reads UserData or DataManager, the state that client and checks share.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The end of an island's hold, and a voyage escorted by a guild member.</summary>
public sealed class HoldScenarios
{
    [Fact]
    public Task A_hold_that_ends_brings_its_gains_in_a_notice() =>
        Scenario.Play(game =>
        {
            // Five strong heroes defend the island: every rival who attacks is beaten off, and the hold runs out.
            game.LogIn(prepare: IslandScenarios.Defended);
            var map = VoyageScenarios.EnterSea(game);
            var sea = IslandScenarios.IslandMap(game);
            // Island ids count from one and the array from zero: a free island at index 4 is asked
            // for as id 5. With none free, FindIndex gives -1 and the id is 0.
            int free = Array.FindIndex(sea.Islands, island => island.info.PID == 0) + 1;
            game.Ask(ReqURL.ATTACK_ISLAND_START, ("id", free), ("force", 1));
            // A minute beyond the hold's full length, so the hold is over when the sea is next
            // asked.
            game.Calendar.Advance(TimeSpan.FromSeconds(SeawayRules.HoldingSecondsADay + 60));
            // The next sea request finds the hold over: its news comes with it, and the reward request pays it.
            long coins = UserData.Player.Coin;
            // Both purses are read before the map request, because the island's kind decides which
            // of them grows.
            long diamonds = UserData.Player.Diamond;
            sea.SendOpenIslandMapMsg();
            var notice = game.Panel<UISeaNoticePanel>(patience: 10);
            game.Read("Your hold on the island is over");
            Assert.DoesNotContain(game.Texts, text => text.Contains("took your island", StringComparison.Ordinal));
            game.Audit(notice);
            game.Shot("SeaNotice");
            // The rule takes the zero-based index, hence the step back from the id.
            Assert.True(
                SeawayRules.IsDiamondIsland(free - 1)
                    ? UserData.Player.Diamond > diamonds
                    : UserData.Player.Coin > coins
            );
            game.Click<UISeaNoticePanel>("Button");
            game.UntilAnswered();
            Assert.False(sea.ishaveMyIsland);
        });

    [Fact]
    public Task A_guild_member_is_invited_to_escort_the_voyage() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: VoyageScenarios.Ready);
            var list = game.Ask(ReqURL.LABOUR_OPEN, ("page", 0)).Require<LabourList>(MsgId.ACK_LABOUR_LIST);
            // Pages are asked lazily, from 0 through PageCount, until one lists a guild that fits;
            // a PageCount of 2 allows pages 0, 1 and 2. First throws if no guild fits.
            var open = Enumerable
                .Range(0, list.PageCount + 1)
                .SelectMany(page =>
                    game.Ask(ReqURL.LABOUR_OPEN, ("page", page)).Require<LabourList>(MsgId.ACK_LABOUR_LIST).Labours
                )
                .First(guild => guild is { Require: 0, Lvllimit: <= 32 } && guild.Members < guild.MaxLimit);
            game.Ask(ReqURL.LABOUR_APPLY, ("id", open.ID));
            DataManager.getLabourData().GetLabourOpenMsg(0);
            game.UntilAnswered();
            Assert.NotEqual(0, UserData.Player.Labour.Id);

            VoyageScenarios.EnterSea(game);
            game.Click<UISeaRoutePanel>("YunSongButton");
            game.Panel<UISeaMyShipPanel>();
            game.UntilAnswered();
            game.Click<UISeaMyShipPanel>("StartButton");
            // The time choice is clicked only while IsOpenDouble is false; either way the route
            // panel comes next.
            if (!SeawayData.IsOpenDouble())
                game.Click<UiSeawayYuyueTishi>("ShiJian/Time2/Button");
            game.Panel<UISeaLuXianPanel>();
            game.Click<UISeaLuXianPanel>("GongHuiButton");
            var convoy = game.Panel<UISeawayLabourConvoy>();
            game.UntilAnswered();
            game.Read("Free to escort");
            game.Audit(convoy);
            game.Shot("SeaLabourConvoy");
            // Each filling lifts the list's panel by two.
            var well = convoy.Root.Require("ScrollViewBody/ScrollView").Require<DrawPanel>();
            // The list is already filled once here, so the check compares depths, say 10 and then
            // 12, and not a fixed figure.
            int depth = well.Depth;
            convoy.UpdateItem(
                game.Ask(ReqURL.LABOUR_GUARDS).Require<SeawayLabourGuardsMsg>(MsgId.ACK_SEAWAY_LABOUR_GUARDS).Guards
            );
            Assert.Equal(depth + 2, well.Depth);
            // Picked after the refill, so the row belongs to the list as it now stands; both row
            // and button must be active to be clicked.
            var ready = convoy
                .Root.GetAllInChildren<UISeawayLabourConvoyItem>()
                .First(row => row.Owner.Active && row.Owner.Find("ShenQingBtn")!.Active);
            game.Click(ready.Owner.Require("ShenQingBtn"));
            game.UntilAnswered();
            var boat = DataManager.getSeawayData().myBoat.boat!;
            // Matching the clicked row's Pid proves that this very member became the guard.
            Assert.Equal((1, ready.Pid), (boat.State, boat.GuardPID));
            Assert.Equal(6, boat.Log[^1].LogType);
        });
}
