namespace Lanternfall.Client;

/// <summary>The groups of a lineup, in the order of their tabs.</summary>
public enum LineupGroup
{
    None,
    Heroes,
    Gods,
    FirstAids,
    SecondAids,
}

public static class LineupGroups
{
    public static readonly LineupGroup[] All =
    [
        LineupGroup.Heroes,
        LineupGroup.Gods,
        LineupGroup.FirstAids,
        LineupGroup.SecondAids,
    ];

    public static Range Slots(this LineupGroup group) =>
        group switch
        {
            LineupGroup.Gods => UtilsGrid.Gods,
            LineupGroup.FirstAids => UtilsGrid.FirstAids,
            LineupGroup.SecondAids => UtilsGrid.SecondAids,
            _ => UtilsGrid.Heroes,
        };

    /// <summary>The ids in a group of the lineup being edited, without its gaps.</summary>
    public static int[] Placed(this LineupGroup group) =>
        Array.FindAll(GameData.Ins.m_gridTempArr[group.Slots()], cardId => cardId != 0);

    /// <summary>The player's card of an id, if it is of the kind that the group takes.</summary>
    public static Card? Owned(this LineupGroup group, int cardId) =>
        group == LineupGroup.Gods ? CardList.me.GetSingleGodCard(cardId) : CardList.me.GetSingleCard(cardId);

    /// <summary>The group in which a card stands.</summary>
    public static LineupGroup Holding(int cardId) => Array.Find(All, group => group.Placed().Contains(cardId));
}
