namespace Lanternfall.Client;

/// <summary>The six harbours whose keepers meet in the Grand Arena, by server id. This one is the first.</summary>
public static class Harbours
{
    private const int FirstName = 10510;
    private const int Count = 6;

    public static Dictionary<string, ChannelInfo> List() =>
        Enumerable
            .Range(1, Count)
            .ToDictionary(
                id => $"{id}",
                id => new ChannelInfo { ID = $"{id}", Name = StringManager.GetById(FirstName + id - 1) }
            );
}
