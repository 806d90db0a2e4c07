using Lanternfall.Rules.Tables;

namespace Lanternfall.Play;

public sealed class ComboPanelScenarios
{
    private static string SlotName(UICombo panel, int slot) => panel.Root.Require<Label>($"ZuHe/Item{slot}/Label").Text;

    [Fact]
    public Task Every_combo_is_listed_and_one_that_played_comes_first_with_its_secret() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.ClickText("Heroes");
            var list = game.Panel<UiListhero>();
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            game.Click<UiListhero>("ButtonGroup/ComboButton");
            var panel = game.Panel<UICombo>();
            var first = Table<ComboData>.me.GetAllDataList()[0];
            game.Read(first.Name);
            game.Read("Win a battle in which this combo plays");
            Assert.Equal(first.ADesc, SlotName(panel, 1));
            Assert.Equal("Buff2/0", panel.Root.Require<Sprite>("ZuHe/Item3/Sprite").SpriteName);
            game.Click<UICombo>("ZuHe/Item1");
            game.Read(first.ACardDesc.Split(",")[0]);
            Assert.True(panel.Root.Require("ZuHe/Item1/1").Active);
            game.Click<UICombo>("ZuHe/Item3");
            game.Read("Win a battle in which this combo plays");
            game.Audit(panel);
            game.Shot("ComboPanel");
            game.Click<UICombo>("CloseButton");
            game.UntilHidden<UICombo>();

            // The battle reports a combo that played; the next showing lists it first and open.
            var last = Table<ComboData>.me.GetAllDataList()[^1];
            Assert.True(DataManager.getComboData().SendGetMailMsg(last.Id));
            game.UntilAnswered();
            game.Until(() => UserData.Player.Battle.BattleBytes.Get(last.Id), "the combo to be known");
            game.Click<UiListhero>("ButtonGroup/ComboButton");
            panel = game.Panel<UICombo>();
            game.Until(() => panel.Root.Require<Label>("ZuHe/ZuHeMingZi").Text == last.Name, "the known combo first");
            game.Read(last.CDesc);
            Assert.True(panel.Root.Require("ZuHe/Item3/1").Active);
            Assert.Equal("Buff2/" + last.CIcon, panel.Root.Require<Sprite>("ZuHe/Item3/Sprite").SpriteName);
            game.Shot("ComboPanel-open");
        });
}
