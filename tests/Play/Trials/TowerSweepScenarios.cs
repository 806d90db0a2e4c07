using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Play;

/// <summary>The tower's sweep, played by a late keeper from the trials hall.</summary>
public sealed class TowerSweepScenarios
{
    private const string Back = "AnchorTopLeft/ButtonBack";

    private static Tower Tower => UserData.Player.Tower;

    /// <summary>
    /// Back and Escape leave the sweep, before a buff is bought and after one is given to a chosen hero, as the tower's
    /// own Back does; the sweep waits at its buffs and then runs to its end.
    /// </summary>
    [Fact]
    public Task Back_and_Escape_leave_the_sweep_at_its_buffs_and_it_waits_there() =>
        Scenario.Play(game =>
        {
            TowerScenarios.ReadyToSweep(game, floors: 15, diamonds: 1000);
            game.Read("Sweep up to floor 15 now?");
            game.Click<UiPrompt3>("Button1");
            var sweep = game.Panel<UiQianCengTaSaoDangPanel>();
            game.Click<UiQianCengTaSaoDangPanel>("Container/JiangLi/NextButton");
            game.Read("Sets of buffs left: 4");

            // Back, before anything is bought, leaves for the hall; the tower opens the sweep at its buffs again.
            game.Click(sweep.Root.Require(Back));
            Assert.False(sweep.IsVisible());
            sweep = EnterFromHall(game);
            game.Read("Sets of buffs left: 4");

            // An energy buff for one hero, from the first set that offers one, goes to the first hero of the list.
            QCTBuffData? energy = null;
            for (int left = 4; energy is null; left--)
            {
                energy = Tower
                    .Buff.Keys.Select(id => Table<QCTBuffData>.me.Require(id))
                    .FirstOrDefault(row => row.Property == QCTBuffItem.Energy && row.NeedStar <= StarsLeft());
                if (energy is not null)
                    break;
                Assert.True(left > 0, "a set offers an energy buff");
                game.Click<UiQianCengTaSaoDangPanel>("Container/Buff/Btn");
                game.Read($"Sets of buffs left: {left - 1}");
            }
            int slot = Slot(energy);
            int before = StarsLeft();
            game.Click<UiQianCengTaSaoDangPanel>($"Container/Buff/Button{slot}");
            var heroes = game.Panel<UiQCTSelectHeroPanel>();
            game.Click(heroes.Root.Require("ScrollView/Grid").Children[0].Require("XuanZeiButton"));
            sweep = game.Panel<UiQianCengTaSaoDangPanel>();
            game.Until(() => StarsLeft() == before - energy.NeedStar, "the buff paid for");
            Assert.True(sweep.Root.Require($"Container/Buff/Button{slot}/Item/SellTag").Active);

            // Escape, after the buff, does what Back does.
            game.Press(Key.Escape);
            Assert.False(sweep.IsVisible());
            sweep = EnterFromHall(game);
            game.Until(
                () => sweep.Root.Require($"Container/Buff/Button{slot}/Item/SellTag").Active,
                "the bought buff, still marked"
            );

            // The sweep then runs to its end, and the tower climbs past the swept floors.
            while (Tower.SweepBuffIndex < Tower.SweepBuffMax)
            {
                game.Click<UiQianCengTaSaoDangPanel>("Container/Buff/Btn");
                game.UntilAnswered();
            }
            game.Click<UiQianCengTaSaoDangPanel>("Container/Buff/Btn");
            game.Read("Finish the sweep");
            game.Click<UiQianCengTaSaoDangPanel>("Container/BaoXiangTip/Over");
            var tower = TowerScenarios.ClimbAfterSweep(game);
            game.Read("Floor 16");
        });

    /// <summary>
    /// The tower's summary gives the run's own figures around a sweep of ten floors: none before it, and the ten floors
    /// with their thirty stars from the climb that follows it.
    /// </summary>
    [Fact]
    public Task The_summary_counts_no_stars_before_the_sweep_and_the_swept_floors_after_it() =>
        Scenario.Play(game =>
        {
            TowerScenarios.ReadyToSweep(game, floors: 10);
            game.Read("Sweep up to floor 10 now?");
            game.Read("Floors passed 0   Stars won 0   Stars left 0");
            game.Read("Floor 1");
            game.Click<UiPrompt3>("Button1");
            game.Panel<UiQianCengTaSaoDangPanel>();
            game.Click<UiQianCengTaSaoDangPanel>("Container/JiangLi/NextButton");
            game.Read("Sets of buffs left: 2");
            // The first buff offered that a fresh hero can take: one for the lineup, or energy for the first hero.
            var bought = Tower
                .Buff.Keys.Select(id => Table<QCTBuffData>.me.Require(id))
                .First(row => row.Target == QCTBuffItem.LineupTarget || row.Property == QCTBuffItem.Energy);
            game.Click<UiQianCengTaSaoDangPanel>($"Container/Buff/Button{Slot(bought)}");
            if (bought.Target != QCTBuffItem.LineupTarget)
                game.Click(
                    game.Panel<UiQCTSelectHeroPanel>()
                        .Root.Require("ScrollView/Grid")
                        .Children[0]
                        .Require("XuanZeiButton")
                );
            game.Until(() => Tower.ConsumStar == bought.NeedStar, "the buff paid for");
            int left = 30 - bought.NeedStar;
            while (Tower.SweepBuffIndex < Tower.SweepBuffMax)
            {
                game.Click<UiQianCengTaSaoDangPanel>("Container/Buff/Btn");
                game.UntilAnswered();
            }
            game.Click<UiQianCengTaSaoDangPanel>("Container/Buff/Btn");
            game.Read("Finish the sweep");
            game.Click<UiQianCengTaSaoDangPanel>("Container/BaoXiangTip/Over");
            var tower = game.Panel<UiQianCengTaPanel>();
            Assert.Equal((11, 30), (Tower.OneceProgress, Tower.OneceGetStar));
            game.Until(() => !tower.isClosePanel, "the climb after the sweep");
            // From its first frame the climb counts the ten floors passed with their stars.
            string Summary() =>
                $"{tower.Root.Require<Label>("JinDu/Sprite/Label").PlainText} / {tower.Root.Require<Label>("JinDu/Label1").PlainText}";
            Assert.Equal($"Floors passed 10   Stars won 30   Stars left {left} / Floor 11", Summary());
            game.Until(() => tower.isClosePanel, "the climb to end", patience: 12);
            game.Wait(1);
            Assert.Equal($"Floors passed 10   Stars won 30   Stars left {left} / Floor 11", Summary());
        });

    /// <summary>
    /// Each batch button says how many openings it buys, for a box opens ten times at most; its price is what the
    /// stand-in takes.
    /// </summary>
    [Fact]
    public Task The_box_batches_say_the_openings_they_buy_and_cost_what_they_show() =>
        Scenario.Play(game =>
        {
            TowerScenarios.ReadyToSweep(game, floors: 10, diamonds: 5000);
            game.Click<UiPrompt3>("Button1");
            var sweep = game.Panel<UiQianCengTaSaoDangPanel>();
            game.Click<UiQianCengTaSaoDangPanel>("Container/JiangLi/NextButton");
            game.Wait(1);
            while (!Tower.SweepBuffDone)
            {
                game.Click<UiQianCengTaSaoDangPanel>("Container/Buff/Btn");
                game.UntilAnswered();
            }
            game.Read("Finish the sweep");
            string Batches() =>
                string.Join(
                    ", ",
                    ((string[])["Open1", "Open2", "Open5", "Open10"]).Select(name =>
                    {
                        var button = sweep.Root.Require($"Container/BaoXiangTip/{name}");
                        return $"{button.Require<Label>("Label").PlainText} {button.Require<Label>("Price").PlainText}";
                    })
                );
            Assert.Equal("Open 1× 40, Open 2× 120, Open 5× 600, Open 10× 1400", Batches());

            // After one opening of each box, ten more would pass the tenth: the last button buys nine.
            game.Click<UiQianCengTaSaoDangPanel>("Container/BaoXiangTip/Open1");
            game.TakeRewards();
            Assert.Equal("Open 1× 80, Open 2× 240, Open 5× 720, Open 9× 1360", Batches());
            game.Audit(sweep);
            game.Shot("QCTSaoDang-boxes-opened");
            long diamonds = UserData.Player.Diamond;
            game.Click<UiQianCengTaSaoDangPanel>("Container/BaoXiangTip/Open10");
            // The boxes may hold diamonds of their own, which the rewards list.
            long found = game.TakeRewards()
                .Where(gain => gain.item.Id == Utils.DiamondItemId)
                .Sum(gain => (long)gain.count);
            Assert.Equal(1360, diamonds + found - game.Server.Read(Playthrough.DefaultName).Diamond);
            Assert.Equal(diamonds + found - 1360, UserData.Player.Diamond);
            Assert.Equal([10, 10], Tower.SweepDiamondBox.Values);
            game.Read("Every box has been opened ten times.");
        });

    /// <summary>Enters the tower again from the trials hall, where the sweep waits.</summary>
    private static UiQianCengTaSaoDangPanel EnterFromHall(Playthrough game)
    {
        var hall = game.Panel<UiActivityMainScene>();
        hall.onMoveFinish(HallEntry.Tower);
        game.Click(hall.m_GotoBtn);
        return game.Panel<UiQianCengTaSaoDangPanel>();
    }

    /// <summary>The button of an offered buff: by its price, 3 stars first, 15 second, any other third.</summary>
    private static int Slot(QCTBuffData buff) =>
        buff.NeedStar switch
        {
            3 => 1,
            15 => 2,
            _ => 3,
        };

    private static int StarsLeft() => Tower.OneceGetStar - Tower.ConsumStar;
}
