namespace Lanternfall.Client;

/// <summary>Decides whether a dialogue interrupts the battle, and has it played.</summary>
public static class ClientPlaystory
{
    /// <summary>A stage has one story before each of three waves, and this one after the win.</summary>
    public const int VictoryStory = 3;

    private const int CampaignStories = 101;
    private const int OpeningStories = 102;

    /// <summary>The opening battle's dialogues by step, and from 99 on by cue. Each is taken out when it is told.</summary>
    private static Dictionary<int, int>? fakeBattleStory;

    /// <summary>Fills the opening battle's dialogues; each is taken out when it is told, and the map is not refilled.</summary>
    public static void InitFakeBattleStoryData() =>
        fakeBattleStory = new()
        {
            [1] = 101,
            [4] = 102,
            [8] = 103,
            [11] = 106,
            [15] = 108,
            [20] = 109,
            [99] = 99,
            [100] = 100,
            [101] = 104,
            [102] = 105,
        };

    /// <summary>Tells a story of a campaign stage that has not been cleared yet, unless one of this battle was skipped.</summary>
    /// <returns>Whether a dialogue began. Only then does <paramref name="action"/> run, at its end.</returns>
    public static bool PlayInstanceStroy(int idx, Action<ActionObject> action)
    {
        var stageId = GameData.Ins.currentInsanceId;
        if (
            BattleClient.IsDebugScene
            || BattleClient.me.battleType != BattleType.BattleType_None
            || UserData.Player.HasCleared(stageId)
            || BattleClient.me.IsStorySkipped
        )
            return false;

        var groups = Table<InstanceData>.me.GetById(stageId)?.Dialogue.Split('|') ?? [];
        var group = Utils.ToInt(groups.ElementAtOrDefault(idx) ?? "", 0);
        if (group == 0)
            return false;
        if (!Say(group, CampaignStories, action))
        {
            Debuger.LogWarning($"Play Instance Story Error with dialogid({group}).");
            return false;
        }
        BattleClient.Hud.Hide();
        return true;
    }

    /// <summary>Calls back when the opening battle's dialogue for this step has ended, or at once if there is none.</summary>
    public static void PlayFakeBattleStory(int step, Action? cb)
    {
        if (BattleClient.me.IsFakeBattle() && !BattleClient.IsDebugScene)
        {
            if (fakeBattleStory is null)
                InitFakeBattleStoryData();
            Debuger.LogWarning($"PlayFakeBattleStory:step({step})");
            if (fakeBattleStory!.Remove(step, out var group) && Say(group, OpeningStories, _ => cb?.Invoke()))
                return;
        }
        cb?.Invoke();
    }

    private static bool Say(int group, int groupType, Action<ActionObject> onEnd) =>
        PanelManage.Get<UiDialogCommon>().Say(UiDialogCommon.PlayerCard, group, groupType, onEnd, showmask: true);
}
