/*
 * Turns the login message into the session's state. The record is read first, since the later
 * steps work on it: decoding its bit sets, setting the clock, restoring the saved lineup and
 * filling the equipment, artifact, bag and card lists. StartGame then runs as a coroutine and
 * raises the start flag only after its wait.
 */
using System.Collections;

namespace Lanternfall.Client;

public sealed partial class UserData
{
    /// <summary>
    /// Builds the whole state from the login message, on the fresh instance of a new session. The game starts at the end
    /// of this frame.
    /// </summary>
    public void initialize(string json)
    {
        player = LoginRecord.Read(json);
        DecodeBitSets();
        sid = player.Sid;
        ServerTime.me.serverTime = player.ServerTime;
        GameData.Ins.m_msgChannelList = Harbours.List();

        // A missing array, or one of another length, becomes three zeros.
        if (player.Tourney.ReadyCards is not { Length: 3 })
            player.Tourney.ReadyCards = new int[3];
        if (player.Tourney.Top is { } standing)
            DataManager.getTourneyData().mPrevDpos = standing.DPos;
        RestoreLineup();
        GuideManager.me.stepCount = GuideManager.me.m_curStep = player.Guide.Sequeue;
        Debuger.LogWarning($"UserData.initialize:stepCount({(GuideType)GuideManager.me.stepCount})");
        UiBagData.me.Init();
        UiListHeroData.me.Init();
        UiTipsData.me.Init();

        player.Labour.CurrentChapter = player.Ext.LabourChapter;
        InitEquip();
        InitArtifact();
        InitBag();
        InitCard();

        PlatformReports.ReportRole();
        Game.Ins.starupStartTask(StartGame());
    }

    /// <summary>
    /// Needs the new record in place, as the decoders read their text from it and store the sets
    /// back into it. A null text gives an empty set.
    /// </summary>
    private void DecodeBitSets()
    {
        SerializationToBytes();
        SerializationFrameToBytes();
        SerializationTowerToBytes();
        SerializationSeawayToBytes();
        SerializationExpdToBytes();
        SerializationLabourToBytes();
        SerializationCrossArenaToBytes();
        SerializationCrossRewardToBytes();
    }

    private void RestoreLineup()
    {
        // With no lineup saved on this device, Embattle stays as the login record has it.
        if (!PlayerPrefabManager.me.HasKey(PlayerPreName.GridInstancePutongLast))
            return;
        var ints = PlayerPrefabManager.me.GetFromLocalIntArray(
            PlayerPreName.GridInstancePutongLast,
            UtilsGrid.mGridsNum
        );
        player.Embattle = UtilsGrid.CreateBattleGrid(ints, UtilsGrid.NoGodChosen);
    }

    private IEnumerator StartGame()
    {
        // Waiting here lets initialize finish before IsStartGame turns true.
        yield return Wait.FrameEnd;
        GameData.Ins.IsStartGame = true;
        Debuger.Log($"{player.User.Uid}_{player.User.Pid}");
        PlatformReports.ReportLogin();
    }
}
