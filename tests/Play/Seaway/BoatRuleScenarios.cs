using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>What the rob button of a rival's boat says when the day's robberies are spent, or the boat may not be robbed.</summary>
public sealed class BoatRuleScenarios
{
    /// <summary>Opens a boat's detail as a tap on its model would.</summary>
    private static UISeaBoatDetail OpenBoat(Playthrough game, UISeaRoutePanel map, Boat boat)
    {
        map.OnShipModelClick(IslandScenarios.Id((int)boat.PID));
        game.UntilAnswered();
        return game.Panel<UISeaBoatDetail>();
    }

    private static Boat[] BoatsAtSea(UISeaRoutePanel map) =>
        [.. map.shipItems.Select(ship => ship.mShipData.boat).OfType<Boat>().Where(boat => boat.PID != 0)];

    /// <summary>Robs a boat with the five strong heroes, as the lineup would send them, and skips the wait after.</summary>
    private static void Rob(Playthrough game, Boat boat)
    {
        game.Ask(ReqURL.GET_BOAT_PVP, ("pid", boat.PID));
        var fight = game.Ask(
                ReqURL.ROB_BOAT_START,
                ("pid", boat.PID),
                ("heros", string.Join('-', IslandScenarios.Strong.Append(0))),
                ("animals", 0),
                ("ba", 0),
                ("helps", 0)
            )
            .Last(reply => reply.MsgId == MsgId.ACK_SEAWAY_ROB_BOAT_START);
        AssertBlessed(boat, MsgJson.JsonDeserializeObject<PVPBattleClientStartMsg>(fight.Data).PvpStruct.Target);
        game.Ask(ReqURL.RESET_ROB_CD);
    }

    [Fact]
    public Task A_boats_blessing_of_attack_defence_or_health_strengthens_its_defenders_in_the_battle() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: IslandScenarios.Defended);
            var map = VoyageScenarios.EnterSea(game);
            int level = UserData.Player.TeamLevel;
            // Each roll of new boats shows another batch: the three blessings are sought across a few of them.
            HashSet<int> robbed = [];
            for (int roll = 0; roll < 8 && robbed.Count < 3; roll++)
            {
                if (roll > 0)
                {
                    game.Wait(3.5f);
                    game.Click(map.Root.Require("HuanYiPiButton"));
                    game.UntilAnswered();
                    game.Wait(1);
                }
                foreach (
                    var boat in BoatsAtSea(map)
                        .Where(boat => boat is { RobTimes: < 2, Buff.Type: >= 2 and <= 4 })
                        .Where(boat => boat.TeamLevel >= level - SeawayRules.LevelsBelowProtected)
                        .Where(boat => !robbed.Contains(boat.Buff!.Type))
                        .DistinctBy(boat => boat.Buff!.Type)
                        .ToList()
                )
                {
                    Rob(game, boat);
                    robbed.Add(boat.Buff!.Type);
                }
            }
            Assert.Equal(3, robbed.Count);
        });

    /// <summary>The boat's prayer raises its defenders' attack, defence or health, and a cargo prayer none of them.</summary>
    private static void AssertBlessed(Boat boat, List<BattleServerCard> defence)
    {
        var keeper = Rivals.Get((int)boat.PID);
        var blessing = boat.Buff ?? new();
        var plain = BattleCards.Of(keeper.Embattle, keeper);
        long Raised(int value) => value * (10000L + blessing.Value) / 10000;
        foreach (
            var (hero, blessed) in plain.Zip(defence).Take(BattleCards.HeroSlots).Where(pair => pair.First.Id != 0)
        )
        {
            Assert.Equal(
                blessing.Type switch
                {
                    2 => (Raised(hero.Ap), hero.Dpp, hero.MaxHp),
                    3 => (hero.Ap, Raised(hero.Dpp), hero.MaxHp),
                    4 => (hero.Ap, hero.Dpp, Raised(hero.MaxHp)),
                    _ => (hero.Ap, hero.Dpp, hero.MaxHp),
                },
                ((long)blessed.Ap, (long)blessed.Dpp, (long)blessed.MaxHp)
            );
        }
    }

    [Fact]
    public Task The_fourth_robbery_of_a_day_is_offered_for_diamonds_and_bought() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: IslandScenarios.Defended);
            var map = VoyageScenarios.EnterSea(game);
            int level = UserData.Player.TeamLevel;
            var robbable = BoatsAtSea(map)
                .Where(boat => boat is { RobTimes: < 2 } && boat.TeamLevel >= level - SeawayRules.LevelsBelowProtected)
                .ToList();
            // The day's three free robberies are spent, each wait skipped. The second boat's keeper fields a god that
            // the robbers cannot hurt and that cannot beat them: the step limit ends that battle.
            foreach (var boat in robbable.Take(SeawayRules.FreeBoatRobberies))
                Rob(game, boat);
            Assert.Equal(SeawayRules.FreeBoatRobberies, UserData.Player.Seaway.RobBoatTimes);
            OpenBoat(game, map, robbable[SeawayRules.FreeBoatRobberies]);
            int price = SeawayRules.Prices(SeawayRules.BoatRobberyPrices)[0];
            int diamonds = UserData.Player.Diamond;
            game.Click<UISeaBoatDetail>("QiangDuoButton");
            game.Read($"Buy one more robbery for {price} diamonds?");
            game.Shot("SeaBuyRobbery");
            game.ClickText("Confirm");
            game.UntilAnswered();
            // Bought, the robbery goes on to its lineup.
            game.Panel<UIGrid1SeawayAtcShip>();
            Assert.Equal(diamonds - price, UserData.Player.Diamond);
            Assert.Equal(1, UserData.Player.Seaway.RobBoatBuyTimes);
        });

    [Fact]
    public Task A_boats_and_islands_heads_are_logged_and_a_boats_ring_is_sized_by_its_quality_and_laid_once_while_lit() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: IslandScenarios.Defended);
            List<string> lines = [];
            void Keep(LogEntry entry) => lines.Add(entry.Message);
            Log.Written += Keep;
            UISeaRoutePanel map;
            try
            {
                map = VoyageScenarios.EnterSea(game);
            }
            finally
            {
                Log.Written -= Keep;
            }
            var ship = map.shipItems.First(ship =>
                ship.Owner.Active && ship.mShipData.boat is { Quality: >= 1 and <= 5, HeadPort: > 0 }
            );
            var boat = ship.mShipData.boat!;
            Assert.Contains("船只头像id：" + boat.HeadPort + "------", lines);
            // Each new marker logs its boat's pid alone.
            Assert.Contains(boat.PID.ToString(System.Globalization.CultureInfo.InvariantCulture), lines);
            // The island markers log the heads of the islands' holders in the same way.
            var held = DataManager.getSeawayData().Islands.First(island => island.info.PID != 0);
            Assert.Contains("海盗头像id：" + held.info.HeadPort + "----", lines);
            Assert.All(Scenes.FindAll<IslandsItem>(), island => Assert.Same(map, island.mSeaRoutePanel));

            ship.ShowChoseEffect();
            var ring = ship.shipModel!.Children.Single(child => child.Name.StartsWith("UI_Effect_Seaway_ChuanQuan"));
            float[] sizes = [12, 14, 17, 21, 25];
            Assert.Equal(sizes[boat.Quality - 1], ring.Children[0].LocalScale.X);
            Assert.Equal(sizes[boat.Quality - 1], ship.ScaleValue());
            // A ring still lit is left as it is.
            ring.Children[0].LocalScale = new(99, 99, 99);
            ship.ShowChoseEffect();
            Assert.Equal(99, ring.Children[0].LocalScale.X);
            game.Wait(3.5f);
            Assert.DoesNotContain(ring, ship.shipModel!.Children);
        });

    [Fact]
    public Task A_boat_more_than_ten_levels_below_sails_under_protection() =>
        Scenario.Play(game =>
        {
            const int level = 50;
            game.LogIn(prepare: call =>
            {
                IslandScenarios.Defended(call);
                call.Team.RaiseTo(level);
            });
            var map = VoyageScenarios.EnterSea(game);
            var boat = BoatsAtSea(map).First(boat => boat.TeamLevel < level - SeawayRules.LevelsBelowProtected);
            OpenBoat(game, map, boat);
            // The card says it before the press, in place of a share the press would refuse.
            Assert.Contains(game.Texts, text => text.Contains("under protection", StringComparison.Ordinal));
            game.Click<UISeaBoatDetail>("QiangDuoButton");
            game.Read("That keeper is more than ten levels below you: their boat sails under protection.");
            Assert.False(game.IsShowing<UIGrid1SeawayAtcShip>());
            // The reason stays long enough to be read, not a flash that is gone before the eye comes back to it.
            game.Wait(2.5f);
            Assert.Contains(game.Texts, text => text.Contains("under protection", StringComparison.Ordinal));
            // The stand-in refuses it too.
            game.Refused(
                ReqURL.GET_BOAT_PVP,
                [("pid", boat.PID)],
                "more than ten levels below you, and under protection"
            );
        });

    [Fact]
    public Task A_guild_members_boat_is_not_robbed() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: IslandScenarios.Defended);
            // The guilds of the world are formed when first asked for.
            game.Ask(ReqURL.LABOUR_OPEN, ("page", 0));
            var map = VoyageScenarios.EnterSea(game);

            // Join the guild of a keeper at sea.
            var boat = BoatsAtSea(map).First(boat => boat.LabourID != 0);
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    // The keeper's guild takes anyone who asks.
                    var guild = call.World<GuildWorld>().Guilds[(int)boat.LabourID];
                    (guild.Require, guild.LvlLimit) = (0, 0);
                    Assert.False(guild.IsFull);
                }
            );
            game.Ask(ReqURL.LABOUR_APPLY, ("id", boat.LabourID));
            DataManager.getLabourData().GetLabourOpenMsg(0);
            game.UntilAnswered();
            Assert.Equal(boat.LabourID, UserData.Player.Labour.Id);

            OpenBoat(game, map, boat);
            game.Click<UISeaBoatDetail>("QiangDuoButton");
            game.Read("That boat belongs to your guild.");
            Assert.False(game.IsShowing<UIGrid1SeawayAtcShip>());
        });
}
