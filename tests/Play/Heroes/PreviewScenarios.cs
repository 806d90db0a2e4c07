using System.Globalization;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>What a growth preview promises is what its result gives.</summary>
public sealed class PreviewScenarios
{
    private static int Number(Label label) =>
        int.Parse(label.PlainText[(label.PlainText.LastIndexOf(':') + 1)..], CultureInfo.InvariantCulture);

    private static string Name(Label label) => label.PlainText.TrimEnd(' ', ':', '：');

    /// <summary>The result's rows by their before and after figures: power, health, attack, armour, ward.</summary>
    private static (int Before, int After)[] Rows(UIUpSuccessPanel result) =>
        [
            .. result
                .Root.Require("Scroll View/grid")
                .Children.Select(row =>
                    (Number(row.Require<Label>("DataBefore/Num")), Number(row.Require<Label>("DataAfter/Num")))
                ),
        ];

    [Fact]
    public Task The_quality_and_star_previews_of_two_heroes_promise_the_gains_their_results_show() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(40);
                call.Wallet.Gain(Currency.Coin, 1_000_000);
                foreach (var hero in call.Player.OwnedHeroes())
                {
                    call.Cards.GainExp(hero, 2_000_000);
                    call.Bag.Gain(hero.Id, 500);
                    hero.Step = 0b11110;
                    call.Cards.Changed(hero);
                }
            });
            for (int index = 0; index < 2; index++)
            {
                UiCardData.me.Init(index);
                Game.Open(PanelID.CardPanel);
                game.Panel<UiCard>();

                // All four parts are through: the growth tab's line says the raise is next.
                game.Read("All four parts are through. Break through the quality now!");
                Assert.DoesNotContain("Break through all four parts, then the hero's quality.", game.Texts);
                game.Click<UiCard>("UiCardProperty/Button");
                var quality = game.Panel<UiCardTuPoTiShiPanel>();
                int[] promised =
                [
                    .. ((string[])["ShuXing1", "ShuXing2"]).Select(label =>
                        Number(quality.Root.Require<Label>($"YingXiongTuPo/After/{label}"))
                        - Number(quality.Root.Require<Label>($"YingXiongTuPo/Before/{label}"))
                    ),
                ];
                game.Shot($"UiCardAdvanceTiShiPanel-{index}");
                // The dialog is called what the button that opened it and the button that raises say.
                var raise = quality.Root.Require<Label>("YingXiongTuPo/YingXiongTuPoButton/Label").Text;
                Assert.Equal(game.Panel<UiCard>().Root.Require<Label>("UiCardProperty/Button/Label").Text, raise);
                Assert.Equal(raise, quality.Root.Require<Label>("Title").Text);
                game.Click<UiCardTuPoTiShiPanel>("YingXiongTuPo/YingXiongTuPoButton");
                var rows = Rows(game.Panel<UIUpSuccessPanel>());
                game.Shot($"UIUpSuccess-quality-{index}");
                Assert.Equal(promised, (int[])[rows[2].After - rows[2].Before, rows[1].After - rows[1].Before]);
                // The rise to the second quality brings the small skill: one click shows it, the next closes.
                var result = game.Panel<UIUpSuccessPanel>();
                game.Click<UIUpSuccessPanel>("Bg");
                game.Wait(1);
                // The skill card stands alone where the rows were, with no well of rows round it.
                var skill = result.Root.Require("Skill");
                Assert.True(skill.Active);
                Assert.False(result.Root.Require("DataDi").Active, "the rows' well behind the skill card");
                Assert.True(result.Root.Require("Card").ScreenBounds().Contains(skill.ScreenBounds()));
                game.Shot($"UIUpSuccess-skill-{index}");
                game.Click<UIUpSuccessPanel>("Bg");
                game.UntilHidden<UIUpSuccessPanel>();
                // All four parts went into the raise: the growth tab asks for the next quality's four.
                game.Read("Break through all four parts, then the hero's quality.");

                game.Click<UiCard>("UiCardMain/ButtonUpgradeStar");
                var stars = game.Panel<UICardUpstarView>();
                promised =
                [
                    .. ((string[])["Hp", "Hit", "WuFang", "MoFang"]).Select(label =>
                        Number(stars.Root.Require<Label>($"UpStarAfter/Data/{label}/Num"))
                        - Number(stars.Root.Require<Label>($"UpStarbefore/Data/{label}/Num"))
                    ),
                ];
                game.Shot($"UICardUpstarView-{index}");
                // The preview names its figures top to bottom in the order that the result lists them.
                string[] previewOrder =
                [
                    .. stars
                        .Root.Require("UpStarAfter/Data")
                        .Children.OrderByDescending(stat => stat.CanvasBounds().Center.Y)
                        .Select(stat => Name(stat.Require<Label>("Name"))),
                ];
                int starBefore = UiCardData.me.card.card.Star;
                game.Click<UICardUpstarView>("Button");
                var starResult = game.Panel<UIUpSuccessPanel>();
                rows = Rows(starResult);
                // The two heads show the stars before and after, as the preview named them: one more, not two.
                int Lit(string head) =>
                    starResult
                        .Root.Require($"TotalHead/CardHero/{head}/Stars")
                        .Children.Count(star =>
                            star.Active && star.LocalScale.X > 0 && star.Name.StartsWith("StarClone")
                        );
                Assert.Equal((starBefore, starBefore + 1), (Lit("UiHeadItem0"), Lit("UiHeadItem1")));
                Assert.Equal(
                    starResult
                        .Root.Require("Scroll View/grid")
                        .Children.Skip(1)
                        .Select(row => Name(row.Require<Label>("DataAfter/Name"))),
                    previewOrder
                );
                Assert.Equal(promised, rows[1..].Select(row => row.After - row.Before).ToArray());
                game.Click<UIUpSuccessPanel>("Bg");
                game.UntilHidden<UIUpSuccessPanel>();
                PanelManage.Visible<UiCard>()?.Hide();
            }
        });
}
