/*
 * Plays one scenario in which a training level is set by a chat command while the hero's training
 * page lies open beneath the chat. The command's effect is read back from the server's saved
 * player, and the figures expected on the page are worked out from that save by the rule classes.
 * The open screen's labels are then compared with them, first on the training page and last on the
 * details sheet.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class TrainingCommandScenarios
{
    [Fact]
    public Task A_training_level_set_from_the_chat_shows_at_once_on_the_open_training_page_power_and_details() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn(prepare: call => call.Team.RaiseTo(80));
            int hero = UserData.Player.Cards.Keys.First();
            var screen = HeroScreen.Open(game, hero);
            game.ClickText("Training");
            game.Read("LV:0");

            // Over the open training page, a tester sets the hero's training level 3 with its values at the caps.
            game.Press(Key.Return);
            var field = game.Panel<UIChat>().Root.Require<TextInput>("ShuRuKuang/Input");
            game.Type(field.Owner, $"# mFoster {hero} 3 1");
            game.Press(Key.Return);
            game.UntilAnswered();
            game.Click<UIChat>("BackSprite");
            game.UntilHidden<UIChat>();
            game.Wait(3);

            // Read after the command has been answered, so the labels are held against what the
            // server saved and not against the client's own copy.
            var saved = game.Server.Read(Playthrough.DefaultName).Cards[hero];
            Assert.Equal(3, saved.Foster.Level);
            int master = saved.Foster.FosterSuitLevel;
            Assert.True(master > 0, "the caps of level 3 raise the training mastery");
            Label Shown(string path) => screen.Root.Require<Label>(path);
            Assert.Equal($"LV:{master}", Shown("UiPeiYang/Master/DengJi/Shu").Text);
            Assert.StartsWith($"{Fostering.Power(saved)}/", Shown("UiPeiYang/PeiYangZhi/DangQian").Text);
            // The comparison is of whole sequences: the caps must be exactly four and in the order
            // of bars 1 to 4. A cap of 50 must read "50/50", its value standing at the cap.
            var caps = Fostering.Caps(Table<CardBreakData>.me.Require(hero), 3);
            Assert.Equal(
                caps.Select(cap => $"{cap}/{cap}"),
                Enumerable
                    .Range(1, 4)
                    .Select(k => Shown($"UiPeiYang/YingXiongPeiYang/TiaozhanDes/JinDuTiao{k}/valueProgress").Text)
            );
            Assert.Equal(UserData.me.getPowerStr(saved.Fp), Shown("UiCardProfile/ZhanLi/Num").Text);
            game.Shot("CardPanel-training-set-from-chat");

            // The details sheet reads the trained figures too.
            game.Click<UIUpSuccessPanel>("Bg");
            game.UntilHidden<UIUpSuccessPanel>();
            game.ClickText("Details");
            var stats = StatFormula.Of(saved, game.Server.Read(Playthrough.DefaultName));
            Assert.Equal($"{stats.Get(PropertyType.FightHP)}", Shown("UiCardShuXing/Grid/Stats/Hp/Value").PlainText);
        });
}
