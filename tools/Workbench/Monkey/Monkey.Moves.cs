/*
 * Plays the game at random. MakeRandomMove draws a kind of move, runs it and then waits; each move
 * notes what it does before doing it. Moves that need a place take it from Targets, which shuffles
 * the live click areas and keeps those that a click would reach, or from any point of the screen.
 * The choices share one _random, so an added or removed draw shifts the later ones.
 */
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Workbench;

internal sealed partial class Monkey
{
    /// <summary>A click goes to the least used of this many targets, so that rare screens get their turn.</summary>
    private const int TargetsCompared = 3;

    /// <summary>Blind chance seldom finds a battle, so in every other spell of this many moves the monkey looks for one.</summary>
    private const int MovesPerMood = 130;

    /// <summary>
    /// Matched as part of an object's name, so "OneNum" also finds "OneNum3". The order here has no
    /// effect, since the first fitting target in shuffled order is taken.
    /// </summary>
    private static readonly string[] NamesOnTheRoadToBattle =
    [
        "ButtonJuQing",
        "Mission",
        "OneNum",
        "StartBattle",
        "JiXu",
    ];

    /// <summary>
    /// The note of a typed text gives only its index here, so an entry put in the middle changes
    /// what the later numbers mean.
    /// </summary>
    private static readonly string[] OddTexts =
    [
        "Gull",
        "7",
        "-1",
        "99999999999999999999",
        "   ",
        "[FF0000]red[-][-][",
        "{0} {1} %s \\ \" '; DROP TABLE accounts; --",
        "a&sid=b+c%20#?",
        "\"MsgId\":1,",
        "tab\tline\r\nend\0",
        "灯火 đèn lồng โคมไฟ 🏮👩‍👩‍👧",
        "\u202Eevil\u200B\u0301",
        new('W', 300),
    ];

    /// <summary>Mostly hasty, to catch screens in mid-change; now and then long enough for a battle to move on.</summary>
    private static readonly float[] Pauses = [0, 0, 0, 0, 0.1f, 0.1f, 0.1f, 0.2f, 0.4f, 0.4f, 0.7f, 2];

    /// <summary>
    /// Keyed by path, so objects with the same path share a count.
    /// </summary>
    private readonly Dictionary<string, int> _clickCounts = [];

    /// <summary>
    /// Whole division numbers the spells: moves 0 to 129 are spell 0 and do not look for a battle,
    /// 130 to 259 are spell 1 and do.
    /// </summary>
    private bool WantsBattle => Moves / MovesPerMood % 2 == 1;

    private void MakeRandomMove()
    {
        // The arms are tried in order, so each bound is the end of a range of thousandths. With a
        // text field waiting, 300 draws type and 440 click; without one, the first arm fails and
        // all 740 click. Only 998 and 999 reach StayAway.
        Action move = _random.Next(1000) switch
        {
            < 300 when Input.WantsText => TypeOddText,
            < 740 => ClickSomething,
            < 780 => ClickTwice,
            < 800 => HoldSomething,
            < 860 => ClickAnywhere,
            < 930 => Drag,
            < 960 => TurnWheel,
            < 994 => PressKey,
            < 998 => ResizeWindow,
            _ => StayAway,
        };
        move();
        // In a battle that the spell wanted, a second pause counts double, so the longest wait is
        // 2 + 4 = 6 seconds.
        _game.Wait(Pick(Pauses) + (WantsBattle && BattleClient.me.IsRunning ? Pick(Pauses) * 2 : 0));
    }

    private void ClickSomething()
    {
        if (ChooseTarget() is { } target)
            Click(target);
        else
            ClickAnywhere();
    }

    private void Click(SceneObject target)
    {
        Note($"click {target.Path}");
        _game.ClickAt(Playthrough.CentreOf(target));
    }

    private void ClickTwice()
    {
        ClickSomething();
        Note("click there again");
        // The target is not looked up again, so this click lands on whatever the first one brought
        // up under the pointer.
        _game.ClickAt(Input.Pointer);
    }

    private void HoldSomething()
    {
        var point = PointOfInterest();
        Note($"hold {Describe(point)}");
        // The game goes on for up to two seconds inside the callback, while the hold lasts.
        _game.HoldAt(point, () => _game.Wait(_random.NextSingle() * 2));
    }

    private void ClickAnywhere()
    {
        var point = AnyPoint();
        Note($"click {Describe(point)}");
        _game.ClickAt(point);
    }

    private void Drag()
    {
        // Under the tutorial's arrow, a player drags along it as often as not.
        if (PanelManage.Visible<UIGuidePanel>() is { Go: { } start, Go1: { } end } && _random.Next(2) == 0)
        {
            Note($"drag {start.Path} to {end.Path}, along the guide's arrow");
            _game.Drag(start, end);
            return;
        }
        // The two points are drawn independently and may coincide.
        var (from, to) = (PointOfInterest(), PointOfInterest());
        Note($"drag {Describe(from)} to {Describe(to)}");
        _game.Drag(from, to);
    }

    private void TurnWheel()
    {
        // The upper bound is exclusive, so the notches run from -12 to 12, zero included.
        var (point, notches) = (PointOfInterest(), _random.Next(-12, 13));
        Note($"scroll {notches} over {Describe(point)}");
        _game.ScrollAt(point, notches);
    }

    private void PressKey()
    {
        // The comparison goes by the enum's numeric order, so moving or inserting a Key member
        // changes which keys are pressed.
        var key = Pick(Enum.GetValues<Key>().Where(key => key <= Key.A || key is Key.C or Key.V or Key.X).ToArray());
        // None is listed twice, so half of the presses have no modifier.
        var modifiers = Pick([KeyModifiers.None, KeyModifiers.None, KeyModifiers.Shift, KeyModifiers.Control]);
        Note($"press {key} with {modifiers}");
        _game.Press(key, modifiers);
    }

    private void TypeOddText()
    {
        var index = _random.Next(OddTexts.Length);
        Note($"type odd text {index}");
        _game.Type(OddTexts[index]);
    }

    private void ResizeWindow()
    {
        var (width, height) = Pick([(1280, 720), (1920, 1080), (1024, 768), (2560, 1080)]);
        Note($"resize to {width} x {height}");
        Screen.Resize(width, height);
    }

    /// <summary>As when the computer sleeps: the date moves on, and the game's clock does not.</summary>
    private void StayAway()
    {
        // Gives 1 to 29 hours, so some absences last longer than a day.
        var hours = _random.Next(1, 30);
        Note($"stay away for {hours} hours");
        WebCall.Settle();
        _game.Calendar.Advance(TimeSpan.FromHours(hours));
    }

    private SceneObject? ChooseTarget()
    {
        // In a battle spell, two draws in three look for a name on the road to battle. If none is
        // in reach, the least used target is taken instead. A target found this way is not added
        // to the click counts.
        var onward =
            WantsBattle && _random.Next(3) > 0
                ? Targets().FirstOrDefault(target => NamesOnTheRoadToBattle.Any(target.Name.Contains))
                : null;
        return onward ?? LeastUsed(Targets().Take(TargetsCompared), _clickCounts);
    }

    /// <summary>
    /// Picks the lowest count and adds one to it: among counts of 5, 0 and 2 the second wins and
    /// becomes 1. A tie goes to the earliest, which is random for shuffled targets. No targets give
    /// null.
    /// </summary>
    private static SceneObject? LeastUsed(IEnumerable<SceneObject> targets, Dictionary<string, int> counts)
    {
        var target = targets.MinBy(target => counts.GetValueOrDefault(target.Path));
        if (target is not null)
            counts[target.Path] = counts.GetValueOrDefault(target.Path) + 1;
        return target;
    }

    /// <summary>What a click would reach and do something with, in random order.</summary>
    private IEnumerable<SceneObject> Targets()
    {
        var areas = UiRoot
            .Root.GetAllInChildren<ClickArea>()
            .Where(area => area.IsRunning && area.IsInteractive)
            .ToArray();
        // Shuffles the array in place. The reach test below is lazy, so a caller that wants one
        // target runs hit tests only until the first success.
        _random.Shuffle(areas);
        return areas.Where(IsInReach).Select(area => area.Owner);
    }

    /// <summary>
    /// The centre must lie on the screen, and the hit test there must give this same area; one
    /// covered by another at its centre is out of reach.
    /// </summary>
    private static bool IsInReach(ClickArea area)
    {
        var point = area.ScreenBounds.Center;
        return point is { X: >= 0, Y: >= 0 }
            && point.X < Screen.Width
            && point.Y < Screen.Height
            && Pointer.HitTest(point) == area;
    }

    /// <summary>
    /// Two draws in three try a random target; the third, or a screen with no target, gives any
    /// point.
    /// </summary>
    private Vector2 PointOfInterest() =>
        _random.Next(3) > 0 && Targets().FirstOrDefault() is { } target ? Playthrough.CentreOf(target) : AnyPoint();

    private Vector2 AnyPoint() => new(_random.Next(Screen.Width), _random.Next(Screen.Height));

    private static string Describe(Vector2 point) => $"{point:0} {Pointer.HitTest(point)?.Owner.Path}";

    /// <summary>
    /// Each entry is equally likely, so repeating a value in the array raises its odds. The array
    /// must not be empty.
    /// </summary>
    private T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];
}
