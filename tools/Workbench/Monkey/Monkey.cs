using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Workbench;

/// <summary>
/// Plays at random. It fails on any logged error, on a screen from which the city cannot be reached, on anything that
/// is paid twice, and on a client that has lost track of what the server holds.
/// </summary>
internal sealed partial class Monkey
{
    private const int MovesBetweenReturns = 400;
    private const int DiaryLength = 40;

    private readonly Playthrough _game;
    private readonly MonkeyPlan _plan;
    private readonly Random _random;
    private readonly Saboteur _saboteur;
    private readonly Queue<string> _diary = [];
    private readonly HashSet<PanelID> _panelsSeen = [];
    private string _showing = "";

    public Monkey(Playthrough game, MonkeyPlan plan)
    {
        (_game, _plan, _random) = (game, plan, new(plan.Seed));
        _saboteur = new(game, new(~plan.Seed));
    }

    public int Moves { get; private set; }

    /// <summary>The latest moves and injected faults.</summary>
    public IEnumerable<string> Diary => _diary;

    public string Summary =>
        $"{Clock.RealTime / 60:0} minutes of play, {_panelsSeen.Count} panels, {_game.Network.Sent.Count()} requests "
        + $"({_saboteur.Spoiled} spoiled), {_game.Network.CountOf(Rules.Messages.ReqURL.INSTANCE_FINISH)} battles.";

    public void Play()
    {
        if (_plan.IsLate)
            _game.LogIn(prepare: Playthrough.PrepareLate);
        else
            StartAsNewPlayer();
        _game.Network.Carrier = new Bookkeeper(_game).Watching(_plan.HasFaults ? _saboteur.Carry : null);
        try
        {
            while (Moves < _plan.Clicks)
            {
                Moves++;
                MakeRandomMove();
                if (Moves % MovesBetweenReturns == 0 || Moves == _plan.Clicks)
                    ReturnToCity();
            }
        }
        finally
        {
            _game.Shot(nameof(Monkey));
        }
    }

    /// <summary>A new account begins with the opening and the tutorial, whose overlay lets only its target be clicked.</summary>
    private void StartAsNewPlayer()
    {
        _game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
        _game.Launch();
        _game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
        _game.UntilAnswered();
    }

    private void Note(string move)
    {
        while (_saboteur.News.TryDequeue(out var fault))
            _diary.Enqueue($"{"", 14} ({fault})");
        var showing = string.Join(", ", _game.VisiblePanels.Select(panel => panel.GetPanelID()));
        if (showing != _showing)
            _diary.Enqueue($"{"", 14} [{_showing = showing}]");
        else if (!UiRoot.Root.GetAllInChildren<ClickArea>().Any(area => area.IsRunning))
            return; // A blank screen must not push the moves that led to it out of the diary.
        _diary.Enqueue($"{Moves, 6} {Clock.RealTime, 7:0.00} {move}");
        while (_diary.Count > DiaryLength)
            _diary.Dequeue();
        _panelsSeen.UnionWith(_game.VisiblePanels.Select(panel => panel.GetPanelID()));
    }
}
