/*
 * Plays Expedition runs against the server: open a run, start a fight, report its result, and
 * check what is saved and carried into the next fight. Ready raises the player first, Start posts
 * a lineup and returns both sides of the battle, Outcome builds a result from those sides, and
 * Finish posts it. A result is accepted only while a started battle is open, so a test that has
 * finished one fight must start again before it reports another.
 */
using System.Text.Json;
using Lanternfall.Rules;

namespace Lanternfall.Server.Tests;

public sealed class ExpeditionTests : ServerTest
{
    /// <summary>
    /// Two cards with ids below 100000, taken from the first login and not from the present save,
    /// so a test sends the same lineup throughout.
    /// </summary>
    private int[] Heroes =>
        [.. FirstLogin.Cards.Values.Where(card => card.Id < 100000).Select(card => card.Id).Take(2)];

    private static string Lineup(params int[] heroes) => $"heros={string.Join('-', heroes)}&animals=0&ba=0&helps=0";

    private Expd Run(Messages reply) => reply.Last<ExpdResetmsg>(MsgId.ACK_EXPD_INFO).Expd!;

    /// <summary>
    /// Raises the team and replaces each card with one raised to match. The keys are copied to a
    /// list first, so that the table is not being walked while its entries are replaced.
    /// </summary>
    private void Ready() =>
        Server.Edit(
            Name,
            call =>
            {
                call.Team.RaiseTo(10);
                call.Player.Vip = 1;
                foreach (var id in call.Player.Cards.Keys.ToList())
                    call.Player.Cards[id] = NewCards.Raised(id, 10, 2, 2);
            }
        );

    private PVPBattleClientStartMsg Start(int fight, int[] heroes)
    {
        var reply = Client.Post(ReqURL.EXPD_START, $"id={fight}&flag=0&{Lineup(heroes)}");
        // The refusal's text becomes the message of a failed assertion. It is read only when the
        // reply holds an error.
        Assert.True(
            reply.Ids.Contains(MsgId.ACK_EXPD_START),
            reply.Ids.Contains(MsgId.ACK_ERROR) ? reply.Refusal.Desc : ""
        );
        return reply.Last<PVPBattleClientStartMsg>(MsgId.ACK_EXPD_START);
    }

    /// <summary>
    /// The result travels as JSON inside a form field, so it is escaped to keep its quotes and any
    /// separators from breaking up the request.
    /// </summary>
    private Messages Finish(PVPBattleResultData result) =>
        Client.Post(ReqURL.EXPD_FINISH, $"queue=0&hp={Uri.EscapeDataString(JsonSerializer.Serialize(result))}");

    /// <summary>A result in which every card of a side ends as given.</summary>
    private static PVPBattleResultData Outcome(PVPServerBattleData sides, bool won, int heroHp = -1) =>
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
                        Hp = heroHp < 0 ? card.Hp / 2 : heroHp,
                        Mp = 500,
                    }),
            ],
            Target =
            [
                .. sides
                    .Target.Where(card => card.Id != 0)
                    .Select(card => new CardResultData
                    {
                        Id = card.Id,
                        Hp = won ? 0 : card.Hp / 3,
                        Mp = 200,
                    }),
            ],
        };

    /// <summary>
    /// Follows the first fight through a loss, three refused results and a win. Each step checks
    /// what the one before it left in the save.
    /// </summary>
    [Fact]
    public void A_run_of_ten_teams_carries_both_sides_wounds_and_a_win_pays_its_chest()
    {
        Ready();
        var run = Run(Client.Post(ReqURL.EXPD_OPEN));
        Assert.Equal((0, 10, 10), (run.Progress, run.EnemyCards.Length, run.EnemyCardsInfo.Length));
        // The cards array can hold empty places, which OfType drops. The tenth and last team is
        // the dragon alone.
        var dragon = Assert.Single(run.EnemyCards[9].Cards.OfType<Card>());
        Assert.Equal(ExpeditionRun.Dragon, dragon.Id);
        Assert.All(
            run.EnemyCardsInfo,
            team => Assert.All(team.Values, enemy => Assert.True(enemy.MaxHp > 0 && enemy.Hp == enemy.MaxHp))
        );

        // The run stands at fight 0, so asking for fight 1 is refused. A result sent before any
        // start is refused as well, as no battle is open.
        Assert.Equal(
            "That is not the fight that you stand before.",
            Client.Post(ReqURL.EXPD_START, $"id=1&flag=0&{Lineup(Heroes)}").Refusal.Desc
        );
        Assert.Equal("That battle is already over.", Finish(new()).Refusal.Desc);

        // A loss leaves the enemies' wounds and the heroes' own.
        var start = Start(0, Heroes);
        // With the default heroHp the heroes end at half their health and, on a loss, the enemies
        // at a third. Both kinds of wounds can then be told from full health.
        var lost = Outcome(start.PvpStruct, won: false);
        Assert.False(Finish(lost).Last<ExpdBattleFinishMsg>(MsgId.ACK_EXPD_STOP).Winbattle);
        // The first report closed the battle, so the same result cannot be counted a second time.
        Assert.Equal("That battle is already over.", Finish(lost).Refusal.Desc);
        var saved = Saved.Expd;
        Assert.Equal(0, saved.Progress);
        Assert.All(lost.Target, enemy => Assert.Equal(enemy.Hp, saved.EnemyCardsInfo[0][enemy.Id].Hp));
        Assert.All(lost.Self, hero => Assert.Equal(hero.Hp, saved.CardsInfo[hero.Id].Hp));

        // The next start carries them, and a result that heals beyond a hero's most health, brings a stranger or
        // overfills energy is refused.
        start = Start(0, Heroes);
        Assert.All(
            start.PvpStruct.Target.Where(card => card.Id != 0),
            card => Assert.Equal(saved.EnemyCardsInfo[0][card.Id].Hp, card.Hp)
        );
        var healed = Outcome(start.PvpStruct, won: true);
        // The card is looked up by id, because Outcome leaves out empty places and positions in
        // the two lists need not agree. One point above the most health is already too much.
        healed.Self[0].Hp = start.PvpStruct.Self.First(card => card.Id == healed.Self[0].Id).MaxHp + 1;
        Assert.Equal("That result does not fit the battle.", Finish(healed).Refusal.Desc);
        var stranger = Outcome(start.PvpStruct, won: true);
        stranger.Target.Add(new CardResultData { Id = SmallWorld.Hero, Hp = 0 });
        Assert.Equal("That result does not fit the battle.", Finish(stranger).Refusal.Desc);
        var charged = Outcome(start.PvpStruct, won: true);
        // One above the highest energy that a result may carry, which is 1000.
        charged.Self[0].Mp = 1001;
        Assert.Equal("That result does not fit the battle.", Finish(charged).Refusal.Desc);

        // Both sides falling is a win.
        int score = Saved.ExpdScore;
        // A health of 0 for every hero would look like a defeat, but the enemies have fallen too
        // and the result claims the win. It counts: 10 score, a chest, and progress to fight 1.
        var won = Finish(Outcome(start.PvpStruct, won: true, heroHp: 0));
        Assert.True(won.Last<ExpdBattleFinishMsg>(MsgId.ACK_EXPD_STOP).Winbattle);
        Assert.Equal(1, won.Last<LoveRoll>(MsgId.ACK_EXPD_GETCHEST).State);
        Assert.Equal(score + 10, Saved.ExpdScore);
        Assert.Contains(MsgId.ACK_COIN, won.Ids);
        Assert.Equal((1, 1), (Saved.Expd.Progress, Saved.Expd.WinCount));

        // Only fallen heroes are refused; so are six heroes.
        Assert.Equal(
            "Every hero of that lineup has fallen on this road.",
            Client.Post(ReqURL.EXPD_START, $"id=1&flag=0&{Lineup(Heroes)}").Refusal.Desc
        );
        Assert.Equal(
            "The Expedition takes five heroes at most.",
            Client.Post(ReqURL.EXPD_START, "id=1&flag=0&heros=1-2-3-4-5-6&animals=0&ba=0&helps=0").Refusal.Desc
        );
    }

    /// <summary>
    /// Puts a keeper who brings a spirit beast before the first fight, as a keeper of the larger world brings one; a
    /// stored run of the older shape lists the beast among the team's others, and not as a seventh card.
    /// </summary>
    private PvpData BeastKeeperFirst(bool olderShape = false)
    {
        // Filled inside the callback and returned afterwards, so that tests can compare the run
        // with the very team that was put into it.
        PvpData team = new();
        Give(call =>
        {
            var run = ExpeditionRun.Of(call);
            var keeper = Rivals.Get(run.EnemyCards[0].Pid);
            var beast = keeper.Cards[SmallWorld.God] = NewCards.Raised(SmallWorld.God, 10, 2, 1);
            // The beast's power is set before the team is built, since the team's total is
            // expected to include it.
            beast.Fp = Power.Of(beast, keeper);
            var lineup = Lineups.Of([.. keeper.Embattle.Heros.Where(id => id != 0)], SmallWorld.God);
            team = olderShape ? Lineups.ToPvpData(keeper, lineup) : Lineups.Facing(keeper, lineup);
            run.EnemyCards[0] = team;
            // The health table must be rebuilt along with the team. Otherwise it would still list
            // the heroes of the team that was replaced.
            run.EnemyCardsInfo[0] = ExpeditionRun.FreshHealth(team);
        });
        return team;
    }

    [Fact]
    public void A_keepers_beast_fights_beside_its_heroes_and_a_win_over_the_heroes_leaves_it_standing()
    {
        Ready();
        var team = BeastKeeperFirst();
        // Index 6 is the seventh place, after the six for heroes. The beast stands there and is
        // left out of the team's other animals.
        Assert.Equal(SmallWorld.God, team.Cards[6]!.Id);
        Assert.Equal(team.Cards.OfType<Card>().Sum(card => card.Fp), team.TotalFP);
        Assert.DoesNotContain(team.Animals, card => card.Id == SmallWorld.God);
        // The beast carries no wounds: only the heroes are listed.
        Assert.DoesNotContain(SmallWorld.God, Saved.Expd.EnemyCardsInfo[0].Keys);

        // The player's first hero comes in wounded from an earlier fight.
        Give(call => call.Player.Expd.CardsInfo[Heroes[0]] = new ExpdCardsInfo { Hp = 1 });

        var start = Start(0, Heroes);
        var beast = start.PvpStruct.Target[6];
        Assert.Equal((SmallWorld.God, 7), (beast.Id, start.PvpStruct.Target.Count));
        Assert.True(beast.Hp > 0);

        // Every hero of the keeper fallen is a win, though its beast still stands; and the wounded hero may heal in
        // the fight beyond the health it came with.
        var outcome = Outcome(start.PvpStruct, won: true);
        // Outcome gives every target 0 health on a win, so the beast is set back to the health it
        // started with.
        outcome.Target.Single(card => card.Id == SmallWorld.God).Hp = beast.Hp;
        var wounded = start.PvpStruct.Self.First(card => card.Id == Heroes[0]);
        Assert.Equal(1, wounded.Hp);
        // The limit for a reported health is the hero's MaxHp. Rising from 1 to that limit is
        // accepted, where the earlier test went one point beyond and was refused.
        outcome.Self.Single(card => card.Id == wounded.Id).Hp = wounded.MaxHp;
        var won = Finish(outcome);
        Assert.True(won.Last<ExpdBattleFinishMsg>(MsgId.ACK_EXPD_STOP).Winbattle);
        Assert.Equal(1, Saved.Expd.Progress);
        Assert.DoesNotContain(SmallWorld.God, Saved.Expd.EnemyCardsInfo[0].Keys);
    }

    /// <summary>
    /// In the older shape the team has six places and no seventh for a beast. The run must stay
    /// playable as stored, without being filled up to the newer shape.
    /// </summary>
    [Fact]
    public void A_run_stored_before_keepers_sent_their_beasts_plays_on_without_one()
    {
        Ready();
        var team = BeastKeeperFirst(olderShape: true);
        Assert.Equal(6, team.Cards.Length);
        // The server is restarted between storing the run and playing it, so the older shape has
        // to survive that as well.
        Restart();

        var run = Run(Client.Post(ReqURL.EXPD_OPEN));
        Assert.Equal(6, run.EnemyCards[0].Cards.Length);
        Assert.Equal(team.TotalFP, run.EnemyCards[0].TotalFP);
        var start = Start(0, Heroes);
        // The battle still has a seventh target place, but its id is 0, which marks it as empty.
        Assert.Equal(0, start.PvpStruct.Target[6].Id);
        Assert.DoesNotContain(start.PvpStruct.Target, card => card.Id == SmallWorld.God);
        Assert.All(
            start.PvpStruct.Target.Where(card => card.Id != 0),
            card => Assert.Equal(run.EnemyCardsInfo[0][card.Id].Hp, card.Hp)
        );
        Assert.True(
            Finish(Outcome(start.PvpStruct, won: true)).Last<ExpdBattleFinishMsg>(MsgId.ACK_EXPD_STOP).Winbattle
        );
        Assert.Equal(1, Saved.Expd.Progress);
    }

    [Fact]
    public void A_reset_draws_a_fresh_run_within_the_days_allowance_and_the_hard_road_waits_for_umbrage()
    {
        Ready();
        // Moves the run past its last fight. Fights are numbered 0 to 9, so a progress of 10 means
        // that none is left.
        Client.Post("gm", "action=expd&value=10");
        Assert.Equal(
            "This run is over. Start a new one.",
            Client.Post(ReqURL.EXPD_START, $"id=10&flag=0&{Lineup(Heroes)}").Refusal.Desc
        );
        // This refusal uses up no reset: the ordinary one that follows still succeeds on an
        // allowance of one.
        Assert.Equal(
            "Beat Umbrage once before you try the hard road.",
            Client.Post(ReqURL.EXPD_RESET, "hard=1").Refusal.Desc
        );

        var reply = Client.Post(ReqURL.EXPD_RESET, "hard=0");
        var run = Run(reply);
        Assert.Equal((0, false, (byte)1), (run.Progress, run.HardMode, run.Sign));
        // The value sent counts the resets used, not those left.
        Assert.Equal(1, reply.Last<RefTimesChange>(MsgId.ACK_REFTIME_CHANGE).Value);
        Assert.Equal(
            "No resets of the Expedition are left today.",
            Client.Post(ReqURL.EXPD_RESET, "hard=0").Refusal.Desc
        );
        // Still 1 after the second request, so a refused reset is not counted.
        Assert.Equal(1, Saved.Instance.DailyInstanceTimes[ExpeditionRun.ResetsUsedKey]);
    }
}
