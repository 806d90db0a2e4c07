namespace Lanternfall.Rules.Messages;

/// <summary>One server-configured activity: its kind, its time window and its reward tables.</summary>
public sealed class ConfEvent
{
    /// <summary>
    /// Activity kind: 1 coin spending, 2 diamond spending, 3 recharge, 4 special summon, 5 information page, 7
    /// diamond summon, 8 daily recharge, 9 lucky dial, 10 fighting power, 11 fighting-power rise, 12 exchange, 13
    /// total login, 14 single recharge.
    /// </summary>
    public int Id { get; set; }

    /// <summary>Start, seconds.</summary>
    public long StartTime { get; set; }

    /// <summary>End, seconds.</summary>
    public long EndTime { get; set; }

    /// <summary>Reward tiers: tier key to tier.</summary>
    public Dictionary<int, ConsumGift> Reward { get; set; } = [];

    /// <summary>Special-summon price steps: step key to prices.</summary>
    public Dictionary<int, FineSisterGift> Reward2 { get; set; } = [];

    /// <summary>Description text shown by the activity.</summary>
    public string Desc { get; set; } = "";

    /// <summary>Card id of the featured hero.</summary>
    public int CardId { get; set; }

    /// <summary>Diamond price of a draw.</summary>
    public int NeedDiamond { get; set; }

    /// <summary>Exchanges on offer: exchange key to exchange.</summary>
    public Dictionary<int, ExchangeGift> Exchange { get; set; } = [];
}

/// <summary>One reward tier of a server-configured activity.</summary>
public sealed class ConsumGift
{
    /// <summary>Reward id; the claimed bit of the tier in the activity's <c>RewardRecord.Bit</c>.</summary>
    public int Id { get; set; }

    /// <summary>Requirement of the tier, compared with the activity's counter.</summary>
    public int Count { get; set; }

    /// <summary>The rewards, each an array of type, id, count.</summary>
    public int[][] Reward { get; set; } = [];
}

/// <summary>One price step of the special summon.</summary>
public sealed class FineSisterGift
{
    public int Id { get; set; }

    /// <summary>Price of a single summon.</summary>
    public int NDiamond { get; set; }

    /// <summary>Price of a multiple summon.</summary>
    public int MDiamond { get; set; }
}

/// <summary>One exchange of the exchange activity.</summary>
public sealed class ExchangeGift
{
    /// <summary>Exchange id (the key of <c>Event.CnfExchange</c>).</summary>
    public int ID { get; set; }

    /// <summary>Times it can be made.</summary>
    public int LimitTimes { get; set; }

    /// <summary>What it costs, each an array of type, id, count.</summary>
    public int[][] NeedRes { get; set; } = [];

    /// <summary>What it gives, same form.</summary>
    public int[][] TargetRes { get; set; } = [];
}

/// <summary>One reward.</summary>
public sealed class Gift
{
    public int Type { get; set; }
    public int ItemId { get; set; }
    public int Count { get; set; }
    public int DoubleLevel { get; set; }
}

/// <summary>All server-configured activities with their drop bonuses.</summary>
public sealed class CFEventInfo : NetMsg
{
    /// <summary>Activities by kind (the keys are the <c>ConfEvent.Id</c> kinds above).</summary>
    public Dictionary<int, ConfEvent> CnfEvets { get; set; } = [];

    /// <summary>Drop-rate bonuses by key.</summary>
    public Dictionary<int, DropRate> EDropRate { get; set; } = [];

    /// <summary>Extra drops by stage id.</summary>
    public Dictionary<int, ExtDropController> EExtDrop { get; set; } = [];
}

/// <summary>One server-configured activity opened or changed.</summary>
public sealed class CFGwelfareInfo : NetMsg
{
    public ConfEvent EWel { get; set; } = new();
}

public sealed class CfgeventInfo : NetMsg
{
    public ConfEvent Event { get; set; } = new();
}

public sealed class CnfuseDiamond : NetMsg
{
    public int Count { get; set; }
    public uint Bit { get; set; }
}

public sealed class FnfuseCoin : NetMsg
{
    public int Count { get; set; }
    public uint Bit { get; set; }
}

/// <summary>The result of a special summon.</summary>
public sealed class FineSister : NetMsg
{
    /// <summary>Value shown with the result.</summary>
    public int Reward { get; set; }

    /// <summary>Summons made.</summary>
    public int Times { get; set; }

    public int RetTimes { get; set; }
}

/// <summary>The draw log of the lucky dial or the special summon.</summary>
public sealed class DialInfo : NetMsg
{
    /// <summary>Log lines arranged as a ring; an empty string marks an empty place.</summary>
    public string[] Info { get; set; } = [];

    /// <summary>
    /// Index of the oldest line: the log shows the lines from <c>First</c> to the end, then from the start up to
    /// before <c>First</c>, skipping empty ones.
    /// </summary>
    public int First { get; set; }
}

/// <summary>An extra drop of one stage.</summary>
public sealed class Ext_Drop : NetMsg
{
    /// <summary>Stage id.</summary>
    public int InstanceId { get; set; }

    /// <summary>The extra drop.</summary>
    public ExtDropController DropData { get; set; } = new();
}

/// <summary>An extra drop with its time window.</summary>
public sealed class ExtDropController
{
    public DropContent[] Drop { get; set; } = [];

    /// <summary>Start, seconds.</summary>
    public long StartTime { get; set; }

    /// <summary>End, seconds.</summary>
    public long EndTime { get; set; }
}

/// <summary>One extra drop.</summary>
public sealed class DropContent
{
    public int Type { get; set; }

    /// <summary>Item id shown.</summary>
    public int ID { get; set; }

    public int Prob { get; set; }
    public int Count { get; set; }
}

/// <summary>The fighting-power ranking of the fighting-power activity.</summary>
public sealed class EventFpListData : NetMsg
{
    /// <summary>The player's position.</summary>
    public int FPPos { get; set; }

    public EventFp[]? FPList { get; set; }
}

/// <summary>One row of the fighting-power ranking.</summary>
public sealed class EventFp
{
    /// <summary>Fighting power; the rows are sorted by it.</summary>
    public long FP { get; set; }

    /// <summary>The player's side.</summary>
    public PvpData Player { get; set; } = new();
}

/// <summary>The fighting-power rewards after a change.</summary>
public sealed class FPRewardData : NetMsg
{
    public Dictionary<int, int> FPRewards { get; set; } = [];
}

/// <summary>The activities open now.</summary>
public sealed class Event_IDs : NetMsg
{
    /// <summary>Activity page type to event id.</summary>
    public Dictionary<int, int> EventIds { get; set; } = [];
}

/// <summary>The exchanges made after a change.</summary>
public sealed class ExchangeRecord : NetMsg
{
    /// <summary>Exchange id to times made.</summary>
    public Dictionary<int, int> Record { get; set; } = [];
}
