using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>A level that is a mastery's says so, so that a part never seems to show two levels at once.</summary>
public sealed class MasteryCaptionScenarios
{
    private const int WatchCutlass = 13001;

    [Fact]
    public Task The_mastery_level_beside_an_enhanced_part_and_a_strengthened_piece_is_captioned_as_the_mastery() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                Stages.ClearUpTo(call.Player, 10105);
                call.Bag.GainEquipment(WatchCutlass);
                call.Wallet.Gain(Currency.Coin, 200_000);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();

            game.Click<UiCard>("UiCardProperty/ScrollViewBody/ScrollView/Grid/UiCardAdvanced/Talent1");
            var advancement = game.Panel<UiCardAdvancedPanel>();
            game.Click<UiCardAdvancedPanel>("TalentTab/QiangHua");
            game.Click<UiCardAdvancedPanel>("QiangHua/QiangHua1/QiangHua1Button");
            game.Read("Enhanced");
            // The part's own level says that it is the enhance level, in the columns and under the part's name.
            game.Read("Enhance level / limit");
            Assert.Equal(
                2,
                game.Texts.Count(text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^Enhance level \d+$"))
            );
            Assert.Contains("LV.0", game.Texts);
            // The caption over the mastery's level is the name of the mastery that it opens, not a word of the part's.
            var track = advancement.Root.Require<Label>("Talent/DaShiButton/Track").PlainText;
            Assert.Equal("Lantern Mastery", track);
            game.Audit(advancement);
            game.Shot("UICardAdvancedPanel-mastery");
            game.Click<UiCardAdvancedPanel>("Talent/DaShiButton");
            var mastery = game.Panel<UiMasterGrowthPanel>();
            Assert.Equal(track, mastery.Root.Require<Label>("Growing/Bong/BiaoTi").PlainText);
            game.Click<UiMasterGrowthPanel>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UiMasterGrowthPanel>();
            advancement = game.Panel<UiCardAdvancedPanel>();
            game.Click<UiCardAdvancedPanel>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UiCardAdvancedPanel>();

            game.Panel<UiCard>();
            game.ClickText("Equipment");
            game.Click<UiCard>("UiCardEquipMain/YiJianChuanDaiButton");
            game.Until(() => UiCardData.me.card.card.Equips[0] != 0, "the cutlass to be worn");
            game.Click<UiCard>("UiCardMain/UiCardEquipGroup/UiEquipItem0");
            game.Click<UiCard>("UiCardEquip2/ScrollViewBody/ScrollView/Grid/QiangHua/QiangHuaButton");
            var piece = game.Panel<UIUpStartEquip>();
            game.Read("Strengthening +1/30");
            Assert.Contains("Lv.0", game.Texts);
            game.Read("Strengthening Mastery");
            game.Audit(piece);
            game.Shot("EquipUpStar-mastery");
        });
}
