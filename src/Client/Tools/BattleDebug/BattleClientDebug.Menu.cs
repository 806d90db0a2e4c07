/*
 * Draws the debug buttons and, in the same pass, hands each press to the method that starts,
 * replays, checks, loads or saves a battle. The text box's visibility and content live in fields,
 * so they last from one pass to the next.
 */
namespace Lanternfall.Client;

// The menu, drawn while no battle runs; during a battle only the button that saves its recording.
public sealed partial class BattleClientDebug
{
    private static readonly ScreenRect InitButton = new(0, 0, 100, 100);
    private static readonly ScreenRect ReplayButton = new(100, 0, 100, 100);
    private static readonly ScreenRect RandomButton = new(500, 0, 100, 100);
    private static readonly ScreenRect InputBoxButton = new(600, 0, 100, 100);
    private static readonly ScreenRect InputBox = new(0, 100, 600, 200);
    private static readonly ScreenRect CheckButton = new(600, 100, 100, 100);
    private static readonly ScreenRect TourneyButton = new(0, 100, 100, 100);
    private static readonly ScreenRect LoadButton = new(0, 500, 150, 50);
    private static readonly ScreenRect SaveButton = new(0, 400, 150, 50);

    private void DrawMenu()
    {
        if (Client.hasInit)
        {
            if (ScreenGui.Button(SaveButton, "SaveBattleData"))
                Client.SaveBattleData();
            return;
        }
        if (ScreenGui.Button(InitButton, "Init\n" + GetBattleTypeName(battleConfig.battleType)))
            StartDebugBattle();
        // Replay neither loads the tables nor sets up the simulation, so it relies on an earlier
        // start having done both.
        if (ScreenGui.Button(ReplayButton, "Replay"))
            ReplayDebugBattle();
        if (ScreenGui.Button(RandomButton, "RandomTest"))
            StartSingleRondomTest();
        if (ScreenGui.Button(InputBoxButton, "ShowInputBox"))
            showInputBox = !showInputBox;
        if (showInputBox)
        {
            inputString = ScreenGui.TextArea(InputBox, inputString);
            if (ScreenGui.Button(CheckButton, "CheckBattle"))
                CheckBattle(inputString);
        }
        // This overwrites the configured battle type, so a later press of Init starts a tourney
        // too, and its caption changes to match.
        if (ScreenGui.Button(TourneyButton, "StartTourney"))
            StartTourneyDebugBattle();
        if (ScreenGui.Button(LoadButton, "LoadBattleData"))
            Client.m_BattleFakeManage.LoadFakeBattleData();
    }
}
