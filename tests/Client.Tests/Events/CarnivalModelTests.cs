/*
 * Follows the carnival model through loading, Init and loading again: Init clears the filed tasks,
 * and InitCanivalData files the table's rows by day and type.
 */
namespace Lanternfall.Client.Tests;

public sealed class CarnivalModelTests : PanelContentTest
{
    [Fact]
    public void Init_chooses_the_first_day_and_tab_and_the_table_is_filed_afresh_once()
    {
        var model = new UiCarnivalData();
        model.InitCanivalData();
        var rows = Table<CarnivalData>.me.GetAllDataList();
        // Set away from (1, 1) so that the reset by Init can be seen.
        Assert.Equal(rows.Count, model.mTaskTableData.Count);
        (model.m_CurrentFirstIndex, model.m_CurrentSecondIndex) = (3, 2);

        model.Init();
        Assert.Equal((1, 1), (model.m_CurrentFirstIndex, model.m_CurrentSecondIndex));
        Assert.All(model.mTaskData, day => Assert.Empty(day));

        model.InitCanivalData();
        // A repeated call must add nothing, or the counts below would double.
        model.InitCanivalData();
        Assert.Equal(rows.Select(row => row.Id), model.mTaskTableData.Select(task => task.data.Id));
        Assert.Equal(rows.Count, model.mTaskData.Sum(day => day.Values.Sum(list => list.Count)));
        // Days start at 1 but the list at 0, so index 0 holds day 1, keyed by type.
        Assert.Equal(rows.Where(row => row.Day == 1).Select(row => row.Type).Distinct(), model.mTaskData[0].Keys);
        Assert.Equal("", UiCarnivalData.GetTagName(13));
    }
}
