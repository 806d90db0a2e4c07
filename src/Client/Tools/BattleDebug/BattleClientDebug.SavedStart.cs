using System.Collections;

namespace Lanternfall.Client;

// The saved start's battle, played in this scene as given.
public sealed partial class BattleClientDebug
{
    private const float PreloadPollSeconds = 0.1f;

    /// <summary>Plays the input and battle data that the saved start has built.</summary>
    public void StartNewBattleDebug()
    {
        Debuger.LogWarning("StartNewBattleDebug:");
        var saved = NewBattleDebug.me;
        if (saved.GetInputData() is not { } input || saved.GetClientBattleData() is not { } battle)
            return;
        (inputData, currentBattleData) = (input, battle);
        Client.Reset();
        LoadTable();
        var setup = CheckSetup();
        setup.debug = true;
        setup.log = Client.HostDebug;
        GetHost.Get().Init(setup);
        SceneResPreLoad.me.StartUp(battle);
        KeepAlive();
        StartRoutine(PreloadThenStart(battle, input));
    }

    private IEnumerator PreloadThenStart(BattleData battle, InputData input)
    {
        while (!SceneResPreLoad.me.IsEnd())
            yield return Wait.Seconds(PreloadPollSeconds);
        yield return LoadAndStart(battle.battleSceneForOnlyOneWave, input);
    }
}
