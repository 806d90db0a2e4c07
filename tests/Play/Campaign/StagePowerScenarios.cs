using Lanternfall.Rules.Tables;

namespace Lanternfall.Play;

/// <summary>What the stage card's mark weighs, when the lineup fields fewer heroes than the account has.</summary>
public sealed class StagePowerScenarios
{
    private const int DryDock = 10107;

    [Fact]
    public Task The_stage_cards_mark_says_it_weighs_the_best_team_that_the_city_counts_and_not_a_thin_lineup() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, DryDock, 5, 1031, 1001, 1010);
                call.Player.Embattle.Heros = [1031, 0, 0, 0, 0, 0];
            });
            var city = game.Panel<UiMain>();
            string best = UserData.me.getPowerStr(UserData.me.GetPower());
            game.Until(() => city.Root.Require<Label>("AnchorTopLeft/HeadCover/JinYan/ZhanLi").Text == best, "power");
            game.Click(city.m_instanceBtn);
            var card = game.OpenStage(7);

            // The mark beside the suggested power names what it weighs, the city's figure, not the lineup's one hero, and reads
            // as the verdict it is, with no figure missing after it.
            game.Read("For your best team");
            var row = Table<InstanceData>.me.Require(DryDock);
            int power = UserData.me.GetPower();
            string mark =
                power > row.EasyFP ? "Easy"
                : power < row.HardFP ? "Hard"
                : "Medium";
            Assert.True(card.Root.Require("Difficulty/NanDu/" + mark).Active, $"the {mark} mark for {power}");
            // Its words stand inside the box's border, clear of its edge.
            var box = card.Root.Require<Sprite>("Difficulty");
            var frame = box.Bounds.Transformed(box.Owner.ToCanvas());
            var judged = card.Root.Require<Label>("Difficulty/Judged");
            var ink = judged.TextBounds.Transformed(judged.Owner.ToCanvas());
            Assert.True(
                ink.Max.X <= frame.Max.X - 12,
                $"\"{judged.PlainText}\" at {ink} runs into the box's edge at {frame}"
            );
            game.Audit(card);
            game.Shot("InstanceDescPanel-best-team");
        });
}
