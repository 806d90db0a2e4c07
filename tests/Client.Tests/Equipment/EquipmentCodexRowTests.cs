using Lanternfall.Engine.Ui;
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed class EquipmentCodexRowTests : PanelContentTest
{
    [Fact]
    public void A_codex_row_writes_the_pieces_name_and_leaves_its_colour_to_the_row()
    {
        var template = PanelTools.Template("UIEquip2/UiEquipQueryItem");
        var colour = template.Require<Label>("Name").Color;
        foreach (var row in Table<EquipmentData>.me.GetAllDataList().DistinctBy(row => row.Quality))
        {
            var cell = template.Copy(new SceneObject("Grid"));
            cell.GetOrAdd<UIEquipQueryItem>().Show(row);
            Assert.Equal((row.Name, colour), (cell.Require<Label>("Name").Text, cell.Require<Label>("Name").Color));
        }
    }
}
