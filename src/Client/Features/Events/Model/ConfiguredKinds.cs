namespace Lanternfall.Client;

/// <summary>
/// The kinds of event that the server configures: the number of each in the server's map, the type of the table row that
/// lends it a name and an icon, and its place among the tabs.
/// </summary>
public sealed record ConfiguredKinds(ActivityType Type, int Kind, int NameRow, int Order, int Image = 0)
{
    // csharpier-ignore
    public static readonly ConfiguredKinds[] All =
    [
        new(ActivityType.Dial, 9, 6005, 0),
        new(ActivityType.CfDiamondUse, 2, 2000, 1000),
        new(ActivityType.CfCoinUse, 1, 3000, 1001),
        new(ActivityType.CfRecharge, 3, 4000, 1002),
        new(ActivityType.CfXiMei, 4, 5000, 1002),
        new(ActivityType.CfGwelfareInfo, 5, 6000, 0, Image: 27),
        new(ActivityType.CfDiamondCall, 7, 6001, 1003),
        new(ActivityType.CfDailyPay, 8, 6002, 1007),
        new(ActivityType.CFForcesTo, 10, 6003, 1005),
        new(ActivityType.CFForcesUp, 11, 6004, 1006),
        new(ActivityType.CFExchange, 12, 6006, 1003),
        new(ActivityType.CFLoginTotal, 13, 6007, 1008),
        new(ActivityType.CFSingleb, 14, 6008, 1009),
    ];

    public static ConfiguredKinds? Of(ActivityType type) => All.FirstOrDefault(kind => kind.Type == type);

    public static ConfiguredKinds? OfKind(int kind) => All.FirstOrDefault(entry => entry.Kind == kind);
}
