namespace Lanternfall.Rules.Tables;

/// <summary>Reads the numbered columns of stages and monster groups as lists.</summary>
public static class Waves
{
    /// <summary>The monster group of a stage's last wave.</summary>
    public static MonsterGroupData? LastWave(this InstanceData stage) =>
        Table<MonsterGroupData>.me.GetById(
            stage.StepCount switch
            {
                1 => stage.Step1,
                2 => stage.Step2,
                3 => stage.Step3,
                _ => 0,
            }
        );

    /// <summary>The monsters of a group with their positions, 1 to 6. The rows are the table's own.</summary>
    public static IEnumerable<(int Position, CardTableData Row)> Monsters(this MonsterGroupData group)
    {
        int[] cardIds = [group.M1, group.M2, group.M3, group.M4, group.M5, group.M6];
        foreach (var (index, cardId) in cardIds.Index())
            if (cardId != 0 && Table<CardTableData>.me.GetById(cardId) is { } row)
                yield return (index + 1, row);
    }
}
