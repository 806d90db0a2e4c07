using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The world boss, entered from the hub's button on the evening of the day after the world opened.</summary>
public sealed class WorldBossScenarios
{
    private const int Day = 86400;
    private static readonly int[] Five = [1031, 1001, 1010, 1002, 1003];

    private static TWorldBossInfo Record => DataManager.getWordBossData().m_WorldBossInfo!.WorldBoss;

    [Fact]
    public Task The_button_counts_down_and_a_fight_in_the_window_is_ranked_and_paid() =>
        Scenario.Play(game =>
        {
            // The game's first morning is at ten; the world opened the day before, so tonight the boss comes out.
            game.Calendar.Advance(TimeSpan.FromMinutes(9 * 60 + 45));
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(26);
                call.Player.OpenTime -= Day;
                call.Player.Diamond = 1000;
                foreach (var card in Five)
                    call.Player.Cards[card] = NewCards.Raised(card, 60, star: 6, quality: 12);
            });
            Playthrough.OpenHeroPlaces();
            var hub = game.Panel<UiMain>();
            var button = hub.Root.Require("AnchorTopLeft/WorldBoss");
            game.Until(() => button.Active, "the boss's button");
            var countdown = button.Require<Label>("TimeLabel");
            game.Until(() => countdown.Text.StartsWith("14", StringComparison.Ordinal), "the countdown to the opening");

            game.Click(button);
            var boss = game.Panel<UiWorldBossMain>();
            game.UntilAnswered();
            game.Read("Opens in");
            game.Read("Rank 1");
            game.Audit(boss);
            game.Shot("WorldBossMain");
            game.Click<UiWorldBossMain>("KaiShiTiaoZhan");
            game.Read("The boss is out from 20:00 to 20:30.");
            game.Click<UiWorldBossMain>("JiangLiButton");
            game.Read("Below rank 1000");
            game.Shot("WorldBossMain-rewards");
            game.Click<UiWorldBossMain>("ShuChuButton");

            GM.me.Run("# servertime 16m");
            game.UntilAnswered();
            game.Read("Closes in");
            game.Until(() => !game.IsShowing<UiPromopt>(), "the tip to fade", patience: 10);
            game.Click<UiWorldBossMain>("ZiDongTiaoZhan");
            game.Read("Bookings close half an hour");

            game.Click<UiWorldBossMain>("KaiShiTiaoZhan");
            game.Panel<UIGridWorldBoss>();
            game.Click<UIGridWorldBoss>("OneNum");
            game.Click<UIGridWorldBoss>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            game.FinishBattle();
            var finish = game.Panel<UiWorldBossFinish>(patience: 10);
            game.Read("Damage: ");
            game.Audit(finish);
            game.Shot("WorldBossFinishPanel");
            Assert.True(DataManager.getWordBossData().curdamage > 0);
            Assert.Equal(4, Record.LeftTimes);
            var own = Record.SelfDamage!;
            Assert.Equal((ulong)DataManager.getWordBossData().curdamage, own.Damage);
            Assert.Contains(DataManager.getWordBossData().DropItems, drop => drop.Id == UiWorldBossData.SoulCoinItemId);

            game.ClickText("Continue");
            game.Panel<UiWorldBossMain>(patience: 10);
            game.Read($"{own.Damage}");
            Assert.Equal(0, game.Network.CountOf(ReqURL.BATTLE_VERIFY));
        });
}
