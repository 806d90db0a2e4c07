namespace Lanternfall.Client;

/// <summary>The main quests that were finished since the login.</summary>
public sealed class FinishQuest : Singleton<FinishQuest>
{
    public readonly List<int> finishQuest = [];

    public bool IsHaveQuest(int id) =>
        UserData.Player.Quest.FinishedQuests?.Contains(id) == true || finishQuest.Contains(id);
}
