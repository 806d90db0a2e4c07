using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class TutorialScenarios
{
    private static GuideManager Guide => GuideManager.me;
    private static UIGuidePanel Overlay => PanelManage.Get<UIGuidePanel>();

    /// <summary>Clicks where the hand points, once it shows.</summary>
    private static void FollowHand(Playthrough game, string what)
    {
        game.Until(() => Overlay.ClickSpot is not null && Overlay.IsPointing, $"the hand to point at {what}");
        game.Wait(0.7f);
        game.Click(Overlay.ClickSpot!);
    }

    /// <summary>The first click only hides the guide's words, and shows the hand.</summary>
    private static void ReadTip(Playthrough game, string text)
    {
        game.Until(() => Overlay.IsVisible() && Overlay.TipsLabel.Text == text, $"the guide to say \"{text}\"");
        game.Click(Overlay.Bg);
    }

    /// <summary>Logs in as a player would, at a step of the tutorial; the hub then lies under the overlay.</summary>
    private static void LogInAt(Playthrough game, GuideType step, Action<PlayerCall>? prepare = null)
    {
        game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey);
        game.Server.Edit(
            Playthrough.DefaultName,
            call =>
            {
                call.Player.Guide.Sequeue = (ulong)step;
                prepare?.Invoke(call);
            }
        );
        game.Launch();
        game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
        game.Panel<UiMain>();
        game.UntilAnswered();
    }

    [Fact]
    public Task The_hand_leads_from_the_hub_through_both_draws_to_the_campaign() =>
        Scenario.Play(game =>
        {
            LogInAt(game, GuideType.MainCallCard);
            game.Until(() => Overlay.IsVisible(), "the guide to speak");
            game.Wait(0.5f);
            game.Shot("GuidePanel-talk");
            ReadTip(game, StringManager.GetById(621));
            Assert.Equal((ulong)GuideType.CallCardCoin, Guide.stepCount);
            game.Wait(0.7f);
            game.Shot("GuidePanel-hub");
            FollowHand(game, "the summon button");
            game.Panel<UiCallHero>();

            ReadTip(game, StringManager.GetById(372));
            FollowHand(game, "the common draw");
            game.Panel<UiCallReward>();
            game.RevealAll();
            FollowHand(game, "the result's OK button");

            ReadTip(game, StringManager.GetById(373));
            FollowHand(game, "the grand draw");
            game.Panel<UiCallReward>();
            game.RevealAll();
            FollowHand(game, "the result's OK button");

            ReadTip(game, StringManager.GetById(644));
            FollowHand(game, "the summon screen's back button");
            game.Panel<UiMain>();
            ReadTip(game, StringManager.GetById(374));
            FollowHand(game, "the campaign button");
            game.Panel<UIInstance>();
            FollowHand(game, "the first stage");
            game.Panel<UiInstanceDesc>();
            game.UntilAnswered();
            var saved = game.Server.Read(Playthrough.DefaultName).Guide;
            Assert.Equal((ulong)GuideType.InstanceDesc, saved.Sequeue);
        });
}
