using System.Numerics;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>
/// Between two waves the battle screen goes from sight until the next wave has come in. A new player on the road to
/// 1-4, with "Try auto battle!" over Auto, presses it just as the first wave falls: the press counts, and the next wave
/// begins on auto, the button lit and the tip gone for good.
/// </summary>
public sealed class WaveChangePressScenarios
{
    private const string AutoTip = "Try auto battle!";
    private const int AutoUsedBit = 18;

    [Fact]
    public Task On_the_road_Auto_pressed_just_as_the_screen_goes_after_the_first_wave_of_1_4_counts() =>
        Scenario.Play(game => PressAutoAsTheWaveFalls(game, heldAcross: false));

    [Fact]
    public Task On_the_road_Auto_held_down_as_the_screen_goes_after_the_first_wave_of_1_4_counts() =>
        Scenario.Play(game => PressAutoAsTheWaveFalls(game, heldAcross: true));

    /// <summary>Speed, pressed as the screen goes after the speed lesson's double speed, brings the next wave back to ×1.</summary>
    [Fact]
    public Task On_the_road_Speed_pressed_just_as_the_screen_goes_after_the_first_wave_of_1_4_counts() =>
        Scenario.Play(game =>
        {
            var hud = ComeToTheAutoTip(game);
            Assert.Equal(1, hud.IsOpenBattleAccelerateTriple());
            var speed = hud.Root.Require("Content/ButtonAccelerate");
            PressAsTheScreenGoes(game, hud, Playthrough.CentreOf(speed), heldAcross: false);
            game.Until(() => hud.IsVisible() && BattleClient.me.banch == 2, "the second wave");
            game.Read("Speed ×1");
            Assert.Equal(
                (0, BattleAccelerate.BattleAccelerate_Normal),
                (hud.IsOpenBattleAccelerateTriple(), BattleClient.me.currentAccelerate)
            );
        });

    private static UIBattleXClient ComeToTheAutoTip(Playthrough game)
    {
        game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
        Screen.Resize(1280, 720);
        game.Launch();
        game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
        Newcomer.FollowTheGuide(
            game,
            () => BattleClient.me.IsRunning && game.Texts.Contains(AutoTip) && !Overlay.IsVisible(),
            "the auto tip in 1-4"
        );
        Assert.Equal(10104, GameData.Ins.currentInsanceId);
        return BattleClient.Hud;
    }

    private static void PressAsTheScreenGoes(Playthrough game, UIBattleXClient hud, Vector2 spot, bool heldAcross)
    {
        if (heldAcross)
        {
            // The press comes down as the last foe of the wave falls, and lifts once the screen has gone.
            game.Until(() => BattleClient.me.Enemies.All(foe => !foe.isAlive), "the first wave to fall", 120);
            game.HoldAt(spot, () => game.Until(() => !hud.IsVisible(), "the screen to go"));
            return;
        }
        game.Until(() => !hud.IsVisible(), "the screen to go as the first wave falls", 120);
        for (var frame = 0; frame < 6; frame++)
            game.Step();
        game.ClickAt(spot);
    }

    private static void PressAutoAsTheWaveFalls(Playthrough game, bool heldAcross)
    {
        var hud = ComeToTheAutoTip(game);
        var auto = hud.Root.Require("AnchorBottom/ButtonAuto");
        PressAsTheScreenGoes(game, hud, Playthrough.CentreOf(auto), heldAcross);
        game.Until(() => hud.IsVisible() && BattleClient.me.banch == 2, "the second wave");
        game.Wait(0.3f);
        game.Shot($"wave-change-auto-{(heldAcross ? "held" : "pressed")}");
        Assert.True(BattleClient.me.IsAutoBattle, "Auto pressed as the wave fell left the next wave off auto");
        Assert.True(auto.Require("Effect").IsActiveInScene, "Auto pressed as the wave fell is not lit");
        Assert.DoesNotContain(AutoTip, game.Texts);
        game.UntilAnswered();
        var saved = game.Server.Read(Playthrough.DefaultName).Guide;
        Assert.True(Utils.getGuideCommonValue(AutoUsedBit, saved.ClickFunc), "The server never heard Auto was used");
    }
}
