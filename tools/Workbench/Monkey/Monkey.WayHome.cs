using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;

namespace Lanternfall.Workbench;

// Finding the city with nothing but clicks. The monkey knows no screen: it tries what looks like a way out, then the rest.
internal sealed partial class Monkey
{
    private const int MostTries = 400;
    private const float SecondsPerTry = 0.6f;

    /// <summary>How many returns in a row may find the hand on one step, over the same screens, before it is a trap.</summary>
    private const int MostReturnsOnOneStep = 3;

    private static readonly string[] ExitNames = ["Back", "Close", "Cancel", "QuXiao", "Exit", "Quit", "Pause", "Next"];

    /// <summary>On the hub, free to go anywhere; or wherever the tutorial leads, with a way on that it shows.</summary>
    private bool IsInCity =>
        HttpMgr.IsIdle
        && (
            PanelManage.Visible<UiMain>() is { } hub
                && Scenes.Current == GameData.MainSceneName
                && _game.CanClick(hub.m_instanceBtn)
            || IsLedByTheHand
        );

    private bool IsLedByTheHand =>
        PanelManage.Visible<UIGuidePanel>() is { } guide
        && (
            guide.TipsGo.Active ? _game.CanClick(guide.Bg)
            : guide.ClickSpot is { } spot ? _game.CanClick(spot) && IsInWindow(Playthrough.CentreOf(spot))
            : guide is { Go: not null, Go1: not null }
        );

    /// <summary>A player can press only what lies in the window.</summary>
    private static bool IsInWindow(System.Numerics.Vector2 point) =>
        point is { X: >= 0, Y: >= 0 } && point.X < Screen.Width && point.Y < Screen.Height;

    private (string Step, int Returns) _handOn = ("", 0);

    private void ReturnToCity()
    {
        Note("head for the city");
        NoticeAHandThatHolds();
        Dictionary<string, int> tried = [];
        for (var tries = 0; !IsInCity; tries++)
        {
            if (tries == MostTries)
                throw _game.Failure("A dead end: the city cannot be reached.");
            TryToLeave(tried);
            _game.Wait(SecondsPerTry);
        }
        CompareWithServer();
    }

    /// <summary>
    /// A hand that points at one step over the same screens through several returns holds the player: its spot is
    /// where the target no longer is, or under something else, and the overlay takes every other tap.
    /// </summary>
    private void NoticeAHandThatHolds()
    {
        if (!IsLedByTheHand || PanelManage.Visible<UiMain>() is { } hub && _game.CanClick(hub.m_instanceBtn))
        {
            _handOn = ("", 0);
            return;
        }
        var step = $"{(GuideType)GuideManager.me.m_curStep} over [{_showing}]";
        _handOn = _handOn.Step == step ? (step, _handOn.Returns + 1) : (step, 1);
        if (_handOn.Returns > MostReturnsOnOneStep)
            throw _game.Failure(
                $"Held by the guide: {WhatShowsTheHand(PanelManage.Get<UIGuidePanel>())} over [{_showing}] has waited "
                    + $"for {MostReturnsOnOneStep * MovesBetweenReturns} moves."
            );
    }

    /// <summary>
    /// The lesson, and its step, that put the overlay up, as its click's continuation tells: the tutorial's own step
    /// may be another, as in a battle, whose lessons point while the tutorial waits elsewhere.
    /// </summary>
    private static string WhatShowsTheHand(UIGuidePanel guide)
    {
        var tutorial = (GuideType)GuideManager.me.m_curStep;
        if (guide.Continuation is not { } next)
            return $"a step that no click of the overlay ends (the tutorial at {tutorial})";
        var owner = next.Target is { } target && IsMadeByTheCompiler(target.GetType()) ? OuterOf(target) : next.Target;
        var type = owner?.GetType() ?? next.Method.DeclaringType;
        while (type is not null && IsMadeByTheCompiler(type) && type.DeclaringType is { } outer)
            type = outer;
        // A continuation written in place is named after the method that wrote it: <StartBattleGuide7>b__12_0.
        var name = next.Method.Name;
        var step =
            name.StartsWith('<') && name.IndexOf('>') is > 1 and var end
                ? $"{type?.Name}.{name[1..end]}"
                : $"the step of {type?.Name} that goes on to {name}";
        return owner switch
        {
            GuideBase lesson => $"the lesson {lesson.m_eGuideType} at its step {lesson.m_iCurStep}, by {step}",
            GuideManager => $"{step} (the tutorial at {tutorial})",
            _ => step,
        };
    }

    private static bool IsMadeByTheCompiler(Type type) => type.Name.StartsWith('<');

    /// <summary>The object whose method wrote a continuation in place, which the continuation's closure holds.</summary>
    private static object? OuterOf(object closure) =>
        closure
            .GetType()
            .GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public)
            .FirstOrDefault(field => field.Name.EndsWith("__this", StringComparison.Ordinal))
            ?.GetValue(closure);

    private void TryToLeave(Dictionary<string, int> tried)
    {
        if (PanelManage.Visible<UILogin>() is { } login && _game.CanClick(login.Root.Require("loginBtn")))
        {
            Note("log in again");
            _game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            return;
        }

        var targets = Targets().ToList();
        var exits = targets.FindAll(target => ExitNames.Any(target.Name.Contains));
        if (
            _random.Next(10) > 0
            && LeastUsed(exits.Count > 0 && _random.Next(4) > 0 ? exits : targets, tried) is { } way
        )
            Click(way);
        else
            ClickAnywhere();
    }

    private void CompareWithServer()
    {
        if (UserData.Player.User.Uid != Playthrough.DefaultName)
            return;
        var (shown, saved) = (Holdings.Of(UserData.Player), Holdings.Of(_game.Server.Read(Playthrough.DefaultName)));
        if (shown != saved)
            throw _game.Failure($"The client has lost track.\nIt shows {shown}\nThe save has {saved}");
    }
}
