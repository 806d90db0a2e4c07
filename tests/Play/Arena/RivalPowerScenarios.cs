/*
 * Plays two modes through to the lineup check, the grand arena and the expedition, and compares
 * the power shown there with the power listed for the same opponent earlier. Each scenario copies
 * the listed text before it clicks onward, then hands the game to the shared reader, which needs
 * the lineup check to be open. The arena scenario first sets a defence and also compares the
 * spirit beast's name.
 */
using Lanternfall.Rules;

namespace Lanternfall.Play;

/// <summary>A rival's power reads the same in the list that offers the rival and on the lineup check before the fight.</summary>
public sealed class RivalPowerScenarios
{
    private static string EnemyPower(Playthrough game) =>
        game.Panel<UiCheckTeam>().Root.Require<Label>("DiFangZhanLi").Text;

    [Fact]
    public Task A_grand_arena_rival_keeps_its_power_from_the_hall_to_the_lineup_check() =>
        Scenario.Play(game =>
        {
            var hall = GrandArenaHall.EnterAtFullStrength(game);
            game.Until(() => ArenaScreenManager.Ins is not null && hall.Rows.Count > 0, "the rivals in the hall");
            game.Wait(1);
            game.Click<UiArenaOnlinePanel>("AnchorTopLeft/FangShou/FangShouZhenRong");
            game.Click<UiArenaOnlineGridDefend>("OneNum");
            game.Click<UiArenaOnlineGridDefend>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            // The wait ends at the first nonzero hero id in the defence, so a partly filled lineup
            // is enough.
            game.Until(() => UserData.Player.CrossArena.DefenseEmbattle.Heros.Any(id => id != 0), "the defence");
            hall = game.Panel<UiArenaOnlinePanel>();
            game.Until(() => hall.Rows.Any(row => row.Owner.Active), "the hall again");

            // A rival with a spirit beast: its power is the same on its card and on the check.
            var rivals = DataManager.getArenaOnlineData().mArenaRand.PvpData;
            // A row without topData fails the pattern, which is what makes the later `topData!`
            // sound. Positions 10 to 9999 pass; 9 and 10000 do not. The beast is the seventh card,
            // index 6, and a shorter list gives null and is passed over. First throws if no rival
            // fits.
            var target = hall
                .Rows.Where(row =>
                    row.topData is { Position: >= 10 and < 10000 } && game.CanClick(row.Owner.Require("XinXi/Bg/BG"))
                )
                .First(row =>
                    rivals.Last(side => side.Pid == row.topData!.Pid).Cards.ElementAtOrDefault(6) is not null
                );
            // Last must match the search above: if a Pid occurs twice, both have to read the same
            // entry, or the beast could be missing here.
            var god = rivals.Last(side => side.Pid == target.topData!.Pid).Cards[6]!;
            string listed = target.Owner.Require<Label>("XinXi/Lable/BP").Text;
            game.Click(target.Owner.Require("XinXi/Bg/BG"));
            game.Click<UiArenaOnlineGridAttack>("OneNum");
            game.Click<UiArenaOnlineGridAttack>("StartBattle");
            // The card holds the bare figure and the check adds a prefix, so a listed "5000" must
            // read "Power: 5000".
            Assert.Equal($"Power: {listed}", EnemyPower(game));
            // The beast that fights for the rival is named on the check as well.
            Assert.Equal(
                Table<CardTableData>.me.Require(god.Id).CardName,
                game.Panel<UiCheckTeam>().Root.Require<Label>("DiFangShenShou").Text
            );
            game.Shot("GridEnemyCheck-grand-arena");
        });

    [Fact]
    public Task An_expedition_team_keeps_its_power_from_the_list_to_the_lineup_check() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(28);
                foreach (var id in TrialTeam.Five)
                    call.Player.Cards[id] = NewCards.Raised(id, 90, star: 6, quality: 14);
            });
            Playthrough.OpenHeroPlaces();
            TrialsHallStrip.Enter(game, HallEntry.Expedition);
            // Either panel ends this wait, since the skip panel may show before the main one.
            game.Until(
                () => game.IsShowing<UiCrusadeSkip>() || game.IsShowing<UIExpedMain>(),
                "the walk-in to begin",
                patience: 20
            );
            game.Panel<UIExpedMain>(patience: 20);
            var list = game.Panel<UICrusadeList>();
            string listed = list.Root.Require<Label>("ZhanDuiXinXi/ZhanDouLi").Text;
            game.Click<UICrusadeList>("XiaYiBu");
            game.Click<UIGrid1Crusade>("OneNum");
            game.Click<UIGrid1Crusade>("StartBattle");
            Assert.Equal($"Power: {listed}", EnemyPower(game));
            game.Shot("GridEnemyCheck-expedition");
        });
}
