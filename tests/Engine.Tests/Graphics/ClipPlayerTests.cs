/*
 * Checks how clips play, end, blend and raise events, by watching the X position of one arm. The
 * constructor puts three one-second clips on a template and works on a copy of it, so each test
 * also relies on clips surviving the copy. Run moves the clock, and the Listener on the hero
 * records the events that reach it.
 */
namespace Lanternfall.Engine.Tests;

public sealed class ClipPlayerTests : EngineTest
{
    private readonly ClipPlayer _player;
    private readonly SceneObject _arm;
    private readonly Listener _listener;

    public ClipPlayerTests()
    {
        var template = SceneObject.NewTemplate("Hero");
        _ = new SceneObject("Arm", template);
        var player = template.Add<ClipPlayer>();
        // Events name the method to call and its argument; Listener.Hear answers them on the
        // copied hero.
        player.Add(Slide("run", 0, 4, ClipEnd.Loop).Call(0.25f, "Hear", "step"));
        player.Add(Slide("attack", 10, 20, ClipEnd.Stop).Call(0, "Hear", "start").Call(1, "Hear", "end"));
        player.Add(Slide("death", 8, 8, ClipEnd.Hold).Call(1, "Hear", "dead"));

        var hero = template.Copy();
        (_player, _arm, _listener) = (hero.Require<ClipPlayer>(), hero.Require("Arm"), hero.Add<Listener>());
    }

    /// <summary>
    /// After 2.5 seconds the loop is halfway through its third round, so x is 2 and the step at
    /// 0.25 was heard three times. The held clip counts as playing but raises its end event once.
    /// </summary>
    [Theory]
    [InlineData("attack", false, 20, "start end")]
    [InlineData("run", true, 2, "step step step")]
    [InlineData("death", true, 8, "dead")]
    public void AClipEndsInItsOwnWayAndRaisesEachEventOncePerRound(string clip, bool playsOn, float x, string events)
    {
        _player.Play(clip);
        Run(2.5f);

        Assert.Equal(playsOn, _player.IsPlaying());
        Assert.Equal(x, _arm.LocalPosition.X, 0.001f);
        Assert.Equal(events, string.Join(' ', _listener.Heard));
    }

    [Fact]
    public void PlayingAgainGoesOnButStoppingRewindsAndHoldsThePose()
    {
        _player.Play("attack");
        Run(0.5f);
        // Playing the clip that already runs does not rewind it, and an unknown name fails without
        // disturbing it.
        _player.Play("attack");
        Assert.False(_player.Play("unknown"));
        Assert.Equal(0.5f, _player["attack"]!.Time);

        _player.Stop();
        Run(1);
        // Time returns to 0, but the arm stays where half a second took it: 10 + 0.5 * 10 = 15.
        Assert.Equal((0, 15), (_player["attack"]!.Time, _arm.LocalPosition.X));
    }

    [Fact]
    public void ACrossFadeEasesEvenlyFromThePresentPose()
    {
        _player.CrossFade("death", 0.5f);
        Assert.Equal(0, _arm.LocalPosition.X);
        Run(0.25f);
        // Halfway through the fade the arm is midway between its pose at 0 and the clip's constant
        // 8.
        Assert.Equal(4, _arm.LocalPosition.X, 0.001f);
        Run(0.25f);
        Assert.Equal(8, _arm.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void SpeedAndTimeCanBeSetForEachClipEvenWhileTheClockStands()
    {
        // A quarter second at double speed reaches 0.5 in the clip, hence 15.
        _player["attack"]!.Speed = 2;
        _player.Play("attack");
        Run(0.25f);
        Assert.Equal(15, _arm.LocalPosition.X);

        Clock.Scale = 0;
        // A time set by hand is applied although the clock stands: 10 + 0.75 * 10 = 17.5.
        _player["attack"]!.Time = 0.75f;
        Run(1);
        Assert.Equal(17.5f, _arm.LocalPosition.X);
        Assert.Equal(1, _player["run"]!.Speed);
    }

    [Fact]
    public void AnEndEventCanStartTheClipAgain()
    {
        // Runs on the start event too, where playing the running clip changes nothing. At the end
        // event it starts a new round, which is 0.25 old after 1.25 seconds.
        _listener.Then = () => _player.Play("attack");
        _player.Play("attack");
        Run(1.25f);
        Assert.Equal(0.25f, _player["attack"]!.Time);
    }

    private static Clip Slide(string name, float from, float to, ClipEnd end) =>
        new Clip(name, 1, end).Move("Arm", Curve.Of((0, Vector3.UnitX * from), (1, Vector3.UnitX * to)));

    private static void Run(float seconds)
    {
        // An eighth is exact in binary, so the countdown ends at 0; a length that is no multiple
        // of it is rounded up to whole steps.
        for (; seconds > 0; seconds -= 0.125f)
            Runtime.Step(0.125f);
    }

    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];
        public Action? Then { get; set; }

        public void Hear(string what)
        {
            Heard.Add(what);
            Then?.Invoke();
        }
    }
}
