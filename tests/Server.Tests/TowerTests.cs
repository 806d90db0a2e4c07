/*
 * Plays the tower through its requests, from single floors to a whole run with buffs, boxes, jumps
 * and the daily sweep. A floor takes two steps: a start returns the battle's data, and a finish
 * sends back a result that the server checks against it. The first test builds such results
 * itself, both fitting and false. The second uses the gm requests and the clock to reach later
 * floors and a new day, and its steps depend on one another, so their order cannot be changed
 * freely.
 */
using System.Text.Json;
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Server.Tests;

public sealed class TowerTests : ServerTest
{
    private const int Day = 86400;

    private Messages Gm(string form) => Client.Post("gm", form);

    /// <summary>
    /// Heroes are joined by hyphens, and the lineup's other fields are sent as 0.
    /// </summary>
    private string Lineup(params int[] heroes) => $"heros={string.Join('-', heroes)}&animals=0&ba=0&helps=0";

    /// <summary>
    /// A lineup of one: the first filled slot of the first login's lineup. With a single hero, one
    /// defeat leaves nobody standing.
    /// </summary>
    private int[] Heroes => [FirstLogin.Embattle.Heros.First(id => id != 0)];

    /// <summary>
    /// Makes the heroes strong and the purse full enough for the paid boxes. Star and quality are
    /// capped separately, so a caller can pass 99 to mean the highest of both.
    /// </summary>
    private void Raise(int level, int quality) =>
        Server.Edit(
            Name,
            call =>
            {
                call.Team.RaiseTo(24);
                call.Player.Diamond = 1000;
                // The keys are copied to a list first, so that the loop does not walk the
                // collection it is writing to.
                foreach (var id in call.Player.Cards.Keys.ToList())
                    call.Player.Cards[id] = NewCards.Raised(
                        id,
                        level,
                        Math.Min(quality, GrowthCurve.MaxStar),
                        Math.Min(quality, GrowthCurve.MaxQuality)
                    );
            }
        );

    /// <summary>
    /// Starts a floor that is expected to open. If it is refused, the assertion's message carries
    /// the server's reason. Tests that want a refusal post the request themselves.
    /// </summary>
    private PVPBattleClientTower Start(int floor, int mode, int[] heroes)
    {
        var reply = Client.Post(ReqURL.QCT_FIGHT_STAR, $"id={floor}&mode={mode}&{Lineup(heroes)}");
        Assert.True(
            reply.Ids.Contains(MsgId.ACK_TOWER_START),
            reply.Ids.Contains(MsgId.ACK_ERROR) ? reply.Refusal.Desc : ""
        );
        return reply.Last<PVPBattleClientTower>(MsgId.ACK_TOWER_START);
    }

    /// <summary>
    /// The result travels as JSON inside a form field, so it is escaped to keep its quotes and
    /// other reserved characters from breaking the form.
    /// </summary>
    private Messages Finish(int floor, PVPBattleResultData result) =>
        Client.Post(ReqURL.QCT_FIGHT_FINISH, $"id={floor}&hp={Uri.EscapeDataString(JsonSerializer.Serialize(result))}");

    [Fact]
    public void AFloorIsWonOnAResultThatFitsItsBattleAndALossKeepsItsWounds()
    {
        var tower = FirstLogin.Tower;
        Assert.Equal(
            (1, 10, TowerFloors.AnyDifficulty, 3),
            (tower.OneceProgress, tower.MaxBoxNum, tower.HardMode, tower.EnemyCards.Length)
        );
        Assert.NotEqual("0", tower.StepReward);
        Assert.All(tower.EnemyCardsInfo, lineup => Assert.All(lineup.Values, enemy => Assert.True(enemy.MaxHp > 0)));

        Raise(level: 100, quality: 99);
        // The run stands on floor 1, so floor 2 cannot be started.
        Assert.Equal(
            "That is not the floor that you stand on.",
            Client.Post(ReqURL.QCT_FIGHT_STAR, $"id=2&mode=0&{Lineup(Heroes)}").Refusal.Desc
        );
        // No battle has been started yet, and that gets the same refusal as one already settled.
        Assert.Equal("That battle is already over.", Finish(1, new()).Refusal.Desc);

        // The player may fire big skills, so a win that the automatic battle did not see is taken if it fits.
        var start = Start(1, 1, Heroes);
        // Starting a floor already saves the lineup, before any result comes in.
        Assert.Equal(Heroes[0], Saved.Tower.Embattle.Heros[0]);
        var win = Outcome(start.PvpStruct, won: true);
        start.Result = win;
        // A result that raises a hero's health, or leaves an enemy standing in a win, is refused.
        var healed = JsonSerializer.Deserialize<PVPBattleResultData>(JsonSerializer.Serialize(start.Result))!;
        // One point above the hero's full health is enough to be refused.
        healed.Self[0].Hp = start.PvpStruct.Self.First(card => card.Id == healed.Self[0].Id).MaxHp + 1;
        Assert.Equal("That result does not fit the battle.", Finish(1, healed).Refusal.Desc);
        var standing = JsonSerializer.Deserialize<PVPBattleResultData>(JsonSerializer.Serialize(start.Result))!;
        standing.Target[0].Hp = 1;
        Assert.Equal("That result does not fit the battle.", Finish(1, standing).Refusal.Desc);

        // Read after the two refusals and just before the accepted finish, so the difference is
        // this win's alone. That the finish is accepted shows that a refused result leaves the
        // battle open.
        var coins = Saved.TowerCoin;
        var won = Finish(1, start.Result);
        var stop = won.Last<TowerStop>(MsgId.ACK_TOWER_STOP);
        // Mode 1 is worth 2 stars here, and the run moves on to floor 2.
        Assert.Equal((true, 2, 2, 2), (stop.Win, stop.FightStar, stop.Star, stop.Progress));
        Assert.Equal(coins + 10 * 2 + 1, Saved.TowerCoin);
        // The win panel shows the reply's last currency under the tower coin's icon, so the tower coins come last.
        Assert.Equal(MsgId.ACK_TOWER_COIN, won.Ids.Last(id => id is MsgId.ACK_COIN or MsgId.ACK_TOWER_COIN));
        Assert.Equal(2, won.Last<NewTower>(MsgId.ACK_NEW_TOWER).Progress);
        Assert.Equal("That battle is already over.", Finish(1, start.Result).Refusal.Desc);

        // A lost floor keeps its wounds, locks the other difficulties and refuses the fallen.
        var lost = Start(2, 2, Heroes);
        // The loss fixes the floor at mode 2 and saves the hero with 0 health. Of the two starts
        // below, mode 0 is stopped by the difficulty, while mode 2 gets past that check and is
        // stopped by the fallen hero.
        var defeat = Finish(2, Outcome(lost.PvpStruct, won: false)).Last<TowerStop>(MsgId.ACK_TOWER_STOP);
        Assert.Equal((false, 2u), (defeat.Win, defeat.HardMode));
        Assert.Equal(0, Saved.Tower.CardsInfo[Heroes[0]].Hp);
        Assert.Equal(
            "After a defeat only the lineup that beat you can be fought on this floor.",
            Client.Post(ReqURL.QCT_FIGHT_STAR, $"id=2&mode=0&{Lineup(Heroes)}").Refusal.Desc
        );
        Assert.Equal(
            "A fallen hero cannot fight again in this run. Click it in the lineup to take it out.",
            Client.Post(ReqURL.QCT_FIGHT_STAR, $"id=2&mode=2&{Lineup(Heroes)}").Refusal.Desc
        );
    }

    /// <summary>A result as the client reports it: a win leaves every enemy fallen, a loss every hero.</summary>
    private static PVPBattleResultData Outcome(PVPServerBattleData sides, bool won) =>
        new()
        {
            WinBattle = won,
            Self =
            [
                .. sides
                    .Self.Where(card => card.Id != 0)
                    .Select(card => new CardResultData
                    {
                        Id = card.Id,
                        Hp = won ? card.Hp / 2 : 0,
                        Mp = card.Mp,
                    }),
            ],
            Target =
            [
                .. sides
                    .Target.Where(card => card.Id != 0)
                    .Select(card => new CardResultData
                    {
                        Id = card.Id,
                        Hp = won ? 0 : card.Hp,
                        Mp = card.Mp,
                    }),
            ],
        };

    [Fact]
    public void BoxesBuffsJumpsAndTheSweepFollowTheRun()
    {
        Raise(level: 100, quality: 99);
        // These two set a best run of 5 floors and put the current run on floor 3. The later jumps
        // rest on both: 3 to 4, then 4 to 5 and 5 to 6, where the next jump is refused.
        Gm("action=tower&mode=2&value=5");
        Gm("action=tower&mode=1&value=3");
        Assert.Equal("No buffs are offered now.", Client.Post(ReqURL.Buff_CANCEL).Refusal.Desc);
        var offer = Client.Post(ReqURL.TOWER_JUMP).Last<BuffInfo>(MsgId.ACK_TOWER_BUFFINFO);
        // The three buffs on offer cost 3, 15 and 30 stars. They are found by cost below, so the
        // test does not depend on their ids.
        Assert.Equal([3, 15, 30], offer.Ids.Keys.Select(id => Table<QCTBuffData>.me.Require(id).NeedStar).Order());
        Assert.Equal(
            "Choose your buffs, or pass them by, first.",
            Client.Post(ReqURL.QCT_FIGHT_STAR, $"id=4&mode=0&{Lineup(Heroes)}").Refusal.Desc
        );

        var cheap = offer.Ids.Keys.First(id => Table<QCTBuffData>.me.Require(id).NeedStar == 3);
        var hero = Heroes.First(id => id != 0);
        var dear = offer.Ids.Keys.First(id => Table<QCTBuffData>.me.Require(id).NeedStar == 30);
        Assert.Equal(
            "You have too few stars for that buff.",
            Client.Post(ReqURL.QCT_BUY_BUFF, $"id={dear}&cardid={hero}").Refusal.Desc
        );
        Assert.Equal("That buff is not offered.", Client.Post(ReqURL.QCT_BUY_BUFF, "id=999&cardid=0").Refusal.Desc);
        // Two outcomes are accepted, because the cheap buff may be one that a hero at full health
        // cannot take. If it is sold, it uses 3 stars and cannot be bought again.
        var bought = Client.Post(ReqURL.QCT_BUY_BUFF, $"id={cheap}&cardid={hero}");
        if (bought.Ids.Contains(MsgId.ACK_TOWER_BUFF))
        {
            Assert.Equal(3, bought.Last<TowerBuff>(MsgId.ACK_TOWER_BUFF).Consume);
            Assert.Equal(
                "That buff is bought already.",
                Client.Post(ReqURL.QCT_BUY_BUFF, $"id={cheap}&cardid={hero}").Refusal.Desc
            );
        }
        else
            Assert.Equal("That hero is at full health.", bought.Refusal.Desc);
        // Closing the offer clears the way, since an open one holds up the climb.
        Assert.True(Client.Post(ReqURL.Buff_CANCEL).Last<TowerBuffCan>(MsgId.ACK_TOWER_BUFFCANCEL).Status);

        // Floor 5's box: free, then 20 and 40 diamonds. Floor 6 lies beyond the sweep limit, so it is not passed by.
        Assert.Equal("There is no box on this floor.", Client.Post(ReqURL.QCT_BOX, "times=0").Refusal.Desc);
        Client.Post(ReqURL.TOWER_JUMP);
        Client.Post(ReqURL.TOWER_JUMP);
        foreach (var price in (int[])[0, 20, 40])
        {
            var diamonds = Saved.Diamond;
            var box = Client.Post(ReqURL.QCT_BOX, "times=0").Last<TowerBox>(MsgId.ACK_TOWER_BOX);
            Assert.True(box.FreeBox);
            // A lower bound: the box may cost no more than its price, while diamonds gained in the
            // same request do not fail the test.
            Assert.True(Saved.Diamond >= diamonds - price);
        }
        Assert.Equal("Only the floors of your best run can be passed by.", Client.Post(ReqURL.TOWER_JUMP).Refusal.Desc);

        // A new day begins the run again, with a sweep to the floors won, rounded down to fives.
        Assert.Equal("A sweep starts only at the foot of the tower.", Client.Post(ReqURL.TOWER_SWEEP).Refusal.Desc);
        Clock.Seconds += Day;
        var info = Client.Post("gm", "action=daily3").Last<TowerInfo>(MsgId.ACK_TOWER_INFO).Tower;
        // The new day puts the run back on floor 1 with no stars, but the best run of 5 floors is
        // kept, and the sweep depends on it.
        Assert.Equal((1, 5, 0), (info.OneceProgress, info.HardProgress, info.OneceGetStar));
        var swept = Client.Post(ReqURL.TOWER_SWEEP);
        var done = swept.Last<TowerSweepDone>(MsgId.ACK_TOWER_SWEEPDONE);
        // Five floors swept bring one box and one set of buffs.
        Assert.Equal((1, 1), (done.MaxBox, done.MaxBuff));
        Assert.Equal(1, swept.Last<BuffInfo>(MsgId.ACK_TOWER_BUFFINFO).Index);
        Assert.Equal("This run has been swept already.", Client.Post(ReqURL.TOWER_SWEEP).Refusal.Desc);
        // The buffs have to be settled before the boxes. Mode 0 asks for a further set and is
        // refused, as there was one; mode 1 ends the buffs and opens the way to the boxes.
        Assert.Equal("The sweep has no boxes now.", Client.Post(ReqURL.TOWER_SWEEP_BOX, "num=1&mode=0").Refusal.Desc);
        Assert.Equal("That was the last set of buffs.", Client.Post(ReqURL.TOWER_SWEEP_BUFF, "mode=0").Refusal.Desc);
        Assert.True(
            Client.Post(ReqURL.TOWER_SWEEP_BUFF, "mode=1").Last<SweepDone>(MsgId.ACK_TOWER_SWEEPBUFFDONE).Status
        );
        // Mode 1 opens boxes and leaves the step unfinished, so Status is false; mode 2 then ends
        // it.
        var two = Client.Post(ReqURL.TOWER_SWEEP_BOX, "num=2&mode=1").Last<SweepBoxDone>(MsgId.ACK_TOWER_SWEEPBOXDONE);
        Assert.Equal((false, 2), (two.Status, two.Num[1]));
        Assert.True(
            Client.Post(ReqURL.TOWER_SWEEP_BOX, "num=0&mode=2").Last<SweepBoxDone>(MsgId.ACK_TOWER_SWEEPBOXDONE).Status
        );
        // The sweep covered floors 1 to 5, so the run now stands on 6.
        Assert.Equal(6, Saved.Tower.OneceProgress);

        // Step rewards and standings.
        var step = Client.Post(ReqURL.TOWER_STEP, "id=1");
        Assert.Equal(1, step.Last<Rules.Messages.TowerStepReward>(MsgId.ACK_TOWER_STEPREWARD).Bit);
        Assert.Equal("That reward has been claimed already.", Client.Post(ReqURL.TOWER_STEP, "id=1").Refusal.Desc);
        Assert.Equal("Climb higher to earn that reward.", Client.Post(ReqURL.TOWER_STEP, "id=2").Refusal.Desc);
        var top = Client.Post(ReqURL.QCT_TOP_DATA, "times=0").Last<TowerTopList>(MsgId.ACK_TOWER_TOPDATA).Data;
        Assert.Equal(TowerRanks.Shown, top.Length);
        // The keeper, on floor 6, stands where the rank puts him, or is left off the list below its first fifty.
        int rank = Client.Post(ReqURL.TOWER_SELF_FRANK).Last<TowerSelfFrank>(MsgId.ACK_TOWER_RANKREWARD).Index;
        // The rank is one more than the number of rivals on a higher floor, so rivals level with
        // the player on floor 6 do not push him down.
        Assert.Equal(1 + Enumerable.Range(1, Rivals.Count).Count(pid => TowerRanks.FloorOf(pid) > 6), rank);
        // Ranks count from 1 and the array from 0: rank 3 is found at index 2. FindIndex gives -1
        // for a missing row, which matches the expected value for a rank beyond the list.
        Assert.Equal(
            rank <= TowerRanks.Shown ? rank - 1 : -1,
            Array.FindIndex(top, row => row.Pid == FirstLogin.User.Pid)
        );
        Assert.Equal(Enumerable.Range(0, TowerRanks.Shown), top.Select(row => row.Index));
    }
}
