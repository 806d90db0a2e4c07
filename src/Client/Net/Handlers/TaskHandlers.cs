/*
 * Keeps one map of quest id to progress in step with the server, and moves a finished quest out of
 * it into the daily or the common record.
 */
namespace Lanternfall.Client;

internal sealed class TaskHandlers : DataTrigger
{
    private static Dictionary<int, int> Progress => Player.Quest.Quests;

    protected override void Register()
    {
        On<QuestFinish>(MsgId.ACK_FINISH_QUEST, m => OnFinished(m.Value));
        On<QuestState>(MsgId.ACK_QUEST_STATE, OnProgress);
        On<TaskNew>(MsgId.ACK_QUEST_NEW, m => Array.ForEach(m.Value, id => Progress[id] = 0));
        On<TaskNew>(MsgId.ACK_QUEST_VALUE_NEW, m => OnIdsAndProgress(m.Value));
        // Taking a task changes nothing here: its progress comes in its own message.
        OnText(MsgId.ACK_GET_QUEST, _ => { });
    }

    /// <summary>
    /// The id leaves the progress map even when the table has no such task. A common quest takes
    /// its predecessor's place: finishing 12 with PreId 11 drops 11 from the list and adds 12.
    /// </summary>
    private static void OnFinished(int id)
    {
        Progress.Remove(id);
        if (Table<TaskData>.me.GetById(id) is not { } task)
            return;
        if ((TaskKind)task.Type != TaskKind.CommonQuest)
        {
            Player.Quest.DailyQuests[id] = 1;
            return;
        }
        FinishQuest.me.finishQuest.RemoveAll(finished => finished == task.PreId);
        FinishQuest.me.finishQuest.Add(id);
    }

    private static void OnProgress(QuestState task)
    {
        Progress[task.Id] = task.Value;
        PanelManage.Visible<UiTask>()?.updateTaskList();
    }

    /// <summary>
    /// Ids and values alternate: [5, 2, 9, 0] sets quest 5 to 2 and quest 9 to 0. An odd last id is
    /// ignored.
    /// </summary>
    private static void OnIdsAndProgress(int[] pairs)
    {
        for (var i = 0; i + 1 < pairs.Length; i += 2)
            Progress[pairs[i]] = pairs[i + 1];
    }
}
