using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class HeroSkillScenarios
{
    private const string BigSkillPlus = "UiCardSkill/UiCardSkillItem0/ShengJiButton";

    /// <summary>How long a point takes to come back below VIP 6.</summary>
    private const int PointSeconds = 300;

    private static Net.Card Shown => UiCardData.me.card.card;

    [Fact]
    public Task A_skill_rises_for_coins_and_a_point_until_the_points_run_out() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(10);
                foreach (var hero in call.Player.OwnedHeroes())
                    call.Cards.GainExp(hero, 2000);
                call.Wallet.Spend(Currency.SkillPoints, call.Wallet.Balance(Currency.SkillPoints) - 2);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            game.ClickText("Skills");
            game.Read("Opens at quality 2");
            game.Read("Skill points: 2");
            game.Audit(screen);

            // A locked skill has no level, so its row shows no bare "Lv." either.
            foreach (
                var row in screen
                    .Root.Require("UiCardSkill")
                    .Children.Where(row => row.Name.StartsWith("UiCardSkillItem", StringComparison.Ordinal))
            )
                Assert.Equal(
                    row.Require<Label>("Sprite/SkillLv").Text != "",
                    row.Require("Sprite/LvTag").IsActiveInScene
                );
            AssertSlotTextsInside(screen);
            game.Shot("CardPanel-skills");

            // A held skill shows its tip, and the tip stays off the back-stack: going back still leaves the hero screen.
            game.Hold(screen.Root.Require("UiCardSkill/UiCardSkillItem1/Bg"), () => game.Panel<UiSkillTips>());
            Assert.False(game.IsShowing<UiSkillTips>());
            Assert.Equal(PanelID.CardPanel, GameData.m_panelId);

            int big = Shown.Skills[2];
            long coins = UserData.Player.Coin;
            game.Click<UiCard>(BigSkillPlus);
            game.UntilAnswered();
            game.Until(() => Shown.Skills[2] == big + 1, "the big skill's next level");
            Assert.True(UserData.Player.Coin < coins);
            game.Wait(0.3f);
            Assert.Contains(
                screen.Root.Require("UiCardSkill/UiCardSkillItem0").Children,
                text => text.Name.StartsWith("UiSkillUpText", StringComparison.Ordinal) && text.IsActiveInScene
            );
            game.Shot("CardPanel-skills-raised");

            game.Wait(0.6f);
            game.Click<UiCard>(BigSkillPlus);
            game.UntilAnswered();
            game.Read("No skill points left");
            game.Wait(0.6f);
            game.Click<UiCard>(BigSkillPlus);
            game.Read("Not enough skill points");
            Assert.Equal(big + 2, game.Server.Read(Playthrough.DefaultName).Cards[Shown.Id].Skills[2]);

            // A point comes back after five minutes, and the plus works again.
            game.Calendar.Advance(TimeSpan.FromSeconds(PointSeconds + 1));
            game.Wait(0.6f);
            game.Click<UiCard>(BigSkillPlus);
            game.UntilAnswered();
            game.Until(() => Shown.Skills[2] == big + 3, "the point that came back spent");
            game.Wait(0.6f);
            game.Click<UiCard>(BigSkillPlus);
            game.Read("Not enough skill points");

            game.Click<UiCard>("UiCardSkill/SkillPoint/Button");
            game.Panel<UiDiamondToSkillPoint>();
        });

    /// <summary>The hints of the empty and locked slots beside the hero stay inside the slots' frames.</summary>
    private static void AssertSlotTextsInside(UiCard screen)
    {
        static Rect OnCanvas(Rect bounds, SceneObject owner) => bounds.Transformed(owner.ToCanvas());
        var slots = screen
            .Root.Require("UiCardMain/UiCardEquipGroup")
            .Children.Where(slot => slot.Get<ClickArea>() is not null);
        var hints = 0;
        foreach (var slot in slots)
        {
            var frame = slot.Require<Sprite>("Kuang");
            // The frame's art leaves a clear margin and a border around the slot's face.
            var face = OnCanvas(frame.Bounds, frame.Owner).Grown(new(-7));
            foreach (
                var label in slot.GetAllInChildren<Label>().Where(label => label.IsRunning && label.PlainText != "")
            )
            {
                var text = OnCanvas(label.TextBounds, label.Owner);
                Assert.True(face.Contains(text), $"{label.Owner.Path} \"{label.PlainText}\" at {text} leaves {face}");
                hints++;
            }
        }
        Assert.True(hints >= 2, $"{hints} slot hints");
    }
}
