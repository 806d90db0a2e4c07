/*
 * Draws one button per entry of the command table and runs the clicked command on the shared
 * NewBattleDebug object, whose saved start, input and battle data carry over from one click to the
 * next.
 */
namespace Lanternfall.Client;

/// <summary>The saved start's commands as a column of buttons at the right of the debug menu.</summary>
public sealed class NewBattleDebugMenu : Behaviour
{
    private const float Width = 220;
    private const float Height = 36;
    private const float Gap = 6;

    /// <summary>
    /// The order here is the order on screen, and a new entry needs no other change to get its
    /// button.
    /// </summary>
    private static readonly (string Caption, Action<NewBattleDebug> Command)[] Commands =
    [
        ("Initial", saved => saved.Initial()),
        ("WirteData", saved => saved.WirteData()),
        ("ReadData", saved => saved.ReadData()),
        ("FillData", saved => saved.FillData()),
        ("StartDebugClientBattle", saved => saved.StartDebugClientBattle()),
        ("LocalHost_LocalData", saved => saved.StartDebugServerBattle_LocalHost_LocalData()),
        ("Server_LocalData", saved => saved.StartDebugServerBattle_Server_LocalData()),
    ];

    private IDisposable? _drawing;

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    private static void Draw()
    {
        // Hidden once a battle is initialised, so these commands cannot be clicked during it.
        if (BattleClient.me.hasInit)
            return;
        var left = Screen.Size.X - Width - Gap;
        ScreenGui.Label(new(left, Gap, Width, Height), NewBattleDebug.FileName);
        // The label takes row 0, so buttons start one row down: the first at 6 + 42 = 48, the
        // second at 90.
        foreach (var (row, (caption, command)) in Commands.Index())
            if (ScreenGui.Button(new(left, Gap + (row + 1) * (Height + Gap), Width, Height), caption))
                command(NewBattleDebug.me);
    }
}
