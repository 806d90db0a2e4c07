namespace Lanternfall.Client;

/// <summary>The six star objects of a hero cell, of which a count of stars shows up to five.</summary>
public sealed class StarRow(SceneObject row, string namePrefix = "StarClone")
{
    private const int StarObjects = 6;

    public SceneObject Owner => row;
    public SceneObject[] Stars { get; } =
    [.. Enumerable.Range(0, StarObjects).Select(i => row.Require(namePrefix + i))];

    /// <summary>Shows a count of stars, centred on a height of the cell.</summary>
    public void Show(int count, float y, int spacing = 20) =>
        CardUtils.CardStarView(Stars, count, row, new(0, y, 0), pivot: 1, spacing);
}
