using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;

namespace Lanternfall.Workbench;

// Finding the city with nothing but clicks. The monkey knows no screen: it tries what looks like a way out, then the rest.
internal sealed partial class Monkey
{
    private const int MostTries = 400;
    private const float SecondsPerTry = 0.6f;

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
            : guide.ClickSpot is { } spot ? _game.CanClick(spot)
            : guide is { Go: not null, Go1: not null }
        );

    private void ReturnToCity()
    {
        Note("head for the city");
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
