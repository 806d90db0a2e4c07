using System.Text.Json.Serialization;

namespace Lanternfall.Rules.Messages;

/// <summary>The player's identity and looks.</summary>
public sealed class User
{
    /// <summary>Account user id.</summary>
    public string Uid { get; set; } = "";

    /// <summary>Role id, unique across the server.</summary>
    public long Pid { get; set; }

    /// <summary>Sex of the role; with <c>HeadPort</c> 1000, sex 0 shows the female default portrait.</summary>
    public int Sex { get; set; }

    public string Nick { get; set; } = "";
    public int HeadPort { get; set; }
    public int Frame { get; set; }

    /// <summary>Creation time of the role, seconds; part of the stored-settings key.</summary>
    public long CreateTime { get; set; }

    /// <summary>Time of the last rename, seconds.</summary>
    public long NickLastChangeTime { get; set; }
}

/// <summary>Stamina.</summary>
public sealed class Vigour
{
    /// <summary>Stamina now (currency item 100010).</summary>
    public int Value { get; set; }

    /// <summary>Stamina ceiling of natural regeneration.</summary>
    public int MaxValue { get; set; }

    /// <summary>Time of the last regeneration step, seconds.</summary>
    public long LastReTime { get; set; }

    /// <summary>Stamina purchases made today.</summary>
    public int BuyTimes { get; set; }
}

/// <summary>The points that skill upgrades spend.</summary>
public sealed class SkillPoint
{
    /// <summary>Skill points now.</summary>
    public int Value { get; set; }

    /// <summary>Time of the last regeneration step, seconds.</summary>
    public long LastReTime { get; set; }

    /// <summary>Skill-point purchases made today.</summary>
    public int BuyTimes { get; set; }
}

/// <summary>Items, equipment and artifacts.</summary>
public sealed class Bag
{
    /// <summary>Item counts by item id.</summary>
    public NotedMap<int, int> Item { get; set; } = [];

    /// <summary>Equipment pieces by unique equipment id.</summary>
    public NotedMap<long, Equip> Equip { get; set; } = [];

    /// <summary>Artifacts by unique artifact id.</summary>
    public NotedMap<long, Artifect> Artifact { get; set; } = [];
}

/// <summary>Today's counters.</summary>
public sealed class DailyTimes
{
    /// <summary>Diamond-to-coin exchanges made today.</summary>
    public int Diamond2Coin { get; set; }

    /// <summary>Free coin summons left today.</summary>
    public int RollCard { get; set; }

    /// <summary>Free diamond summons left today.</summary>
    public int DiamondRollCard { get; set; }

    /// <summary>World-chat messages sent today.</summary>
    public int WorldChat { get; set; }

    /// <summary>Enchant-chest draws made today; the first of the day is free.</summary>
    public int EnchantRoll { get; set; }

    /// <summary>Artifact-chest draws made today; the first of the day is free.</summary>
    public int ArtifactRoll { get; set; }

    /// <summary>Guild joins made today; the quit prompt shows 5 minus it as the joins left.</summary>
    public int LabourJoinTimes { get; set; }

    /// <summary>Lucky-dial draws made today.</summary>
    public int LuckDraw { get; set; }

    /// <summary>Talent refreshes made today; above 2 a refresh costs diamonds.</summary>
    public int RollPursuitSkillsTimes { get; set; }

    public int UpStarTime { get; set; }
}

/// <summary>The ends of today's cooldowns.</summary>
public sealed class DailyCDS
{
    /// <summary>When the last free coin summon was taken, seconds; the next comes 300 seconds later.</summary>
    public long RollCardCD { get; set; }

    /// <summary>End time of the free diamond summon's cooldown, seconds.</summary>
    public long RollCardByDiamondCD { get; set; }

    /// <summary>End time of the world-chat cooldown, seconds.</summary>
    public long WorldChatCD { get; set; }

    /// <summary>End time of the VIP (mystery) shop's appearance, seconds.</summary>
    public long VIPShopTriggerCD { get; set; }
}

/// <summary>One-time flags and lifetime summon counters.</summary>
public sealed class OneTime
{
    /// <summary>The first-recharge reward has been claimed.</summary>
    public bool FirstChargeDone { get; set; }

    /// <summary>
    /// The tutorial's choose-a-hero summon has been made (offered once campaign stage 10202 is cleared).
    /// </summary>
    public bool GuideSelectRollDone { get; set; }

    /// <summary>The first ten-draw of the VIP soul box has been made.</summary>
    public bool FirstSoulBoxTenDone { get; set; }

    /// <summary>The expedition's final enemy has been beaten.</summary>
    public bool DefeatExpdBoss { get; set; }

    /// <summary>The same in the hard expedition.</summary>
    public bool DefeatExpdHardBoss { get; set; }

    /// <summary>Coin summons made so far.</summary>
    public int CoinRollTimes { get; set; }

    /// <summary>Diamond summons made so far.</summary>
    public int DiamondRollTimes { get; set; }

    /// <summary>Enchant-chest draws made so far.</summary>
    public int EnchantRollTimes { get; set; }

    /// <summary>Artifact-chest draws made so far.</summary>
    public int ArtifactRollTimes { get; set; }
}

/// <summary>What the player has paid for.</summary>
public sealed class Privilege
{
    /// <summary>The two month cards.</summary>
    public MonthCard MonthCard { get; set; } = new();
}

/// <summary>The two month cards: the normal one and the high one.</summary>
public sealed class MonthCard
{
    /// <summary>Today's reward of the normal card has been claimed.</summary>
    public bool IsNormalGot { get; set; }

    /// <summary>Today's reward of the high card has been claimed.</summary>
    public bool IsHighGot { get; set; }

    /// <summary>Start of the normal card, seconds.</summary>
    public long NormalStartTime { get; set; }

    /// <summary>Start of the high card, seconds.</summary>
    public long HighStartTime { get; set; }

    /// <summary>End of the normal card, seconds.</summary>
    public long NormalEndTime { get; set; }

    /// <summary>End of the high card, seconds.</summary>
    public long HighEndTime { get; set; }
}

/// <summary>Tutorial progress.</summary>
public sealed class GuideData
{
    /// <summary>Progress of the forced tutorial sequence.</summary>
    public ulong Sequeue { get; set; }

    /// <summary>
    /// Flags of the separate (non-forced) guide steps, bits 0 to 63 (<c>Utils.getGuideValue</c>,
    /// <c>Utils.setGuideValue</c>).
    /// </summary>
    public ulong Separate { get; set; }

    /// <summary>Flags of the feature-opening announcements already shown.</summary>
    public ulong OpenFunc { get; set; }

    /// <summary>Flags of the features whose entry has been clicked once (clears their new-feature marks).</summary>
    public ulong ClickFunc { get; set; }
}

/// <summary>Login history.</summary>
public sealed class Other : NetMsg
{
    /// <summary>Number of days the role has logged in; the seven-day and login-VIP rewards count with it.</summary>
    public int LoginDays { get; set; }

    /// <summary>Time of the last logout, seconds.</summary>
    public long LastLogoutTime { get; set; }
}

/// <summary>The head frames owned and seen.</summary>
public sealed class Achievement
{
    /// <summary>Frames owned: frame id to expiry time in seconds, 0 for a frame that does not expire.</summary>
    public Dictionary<int, long> Frames { get; set; } = [];

    /// <summary>Base64 bit set of the frames already seen.</summary>
    public string UsedFrames { get; set; } = BitSet.EmptyText;

    /// <summary>The decoded set of <c>UsedFrames</c>, indexed by frame id.</summary>
    [JsonIgnore]
    public BitSet UsedFramesBit { get; set; } = new();
}

/// <summary>The combos discovered in battle.</summary>
public sealed class BattleDataClient
{
    /// <summary>Base64 bit set of the combos already discovered.</summary>
    public string ComboLog { get; set; } = BitSet.EmptyText;

    /// <summary>The decoded set of <c>ComboLog</c>, indexed by combo id.</summary>
    [JsonIgnore]
    public BitSet BattleBytes { get; set; } = new();
}

/// <summary>Extra counters and world-boss times.</summary>
public sealed class Ext
{
    /// <summary>
    /// Extra counters by id, read through <c>UserData.GetRelationExtTimes</c>, which gives 0 for an id without
    /// entry.
    /// </summary>
    public Dictionary<int, int> ExtTimes { get; set; } = [];

    /// <summary>A guild treasure is waiting to be claimed (guild red point).</summary>
    public bool LabourTreasure { get; set; }

    /// <summary>Current guild-instance chapter.</summary>
    public int LabourChapter { get; set; }

    /// <summary>Opening time of the world boss, seconds.</summary>
    public long WorldBossOpenTime { get; set; }

    /// <summary>Closing time of the world boss, seconds.</summary>
    public long WorldBossCloseTime { get; set; }

    /// <summary>A boat of the player has arrived and its reward waits.</summary>
    public bool SeawayArrived { get; set; }

    /// <summary>Server constants of the peak level.</summary>
    public PeakConsts Consts { get; set; } = new();
}

/// <summary>The server's level limits.</summary>
public sealed class PeakConsts
{
    /// <summary>Highest peak level.</summary>
    public int MaxPeakLevel { get; set; }

    /// <summary>Team level at which the peak level opens.</summary>
    public int MaxTeamLevel { get; set; }
}

/// <summary>Progress beyond the highest team level.</summary>
public sealed class PeakLevel : NetMsg
{
    /// <summary>Peak experience.</summary>
    public int TeamExp { get; set; }

    /// <summary>Peak level.</summary>
    public int TeamLevel { get; set; }

    /// <summary>Peak skill levels by skill id.</summary>
    public Dictionary<int, int> SkillLevels { get; set; } = [];
}

/// <summary>One lineup.</summary>
public sealed class EmbattleBase
{
    /// <summary>Hero card ids of the lineup's six hero slots, in slot order (the client writes six entries).</summary>
    public int[] Heros { get; set; } = [];

    /// <summary>God card ids.</summary>
    public int[] Animals { get; set; } = [];

    /// <summary>Card id of the god that fights.</summary>
    public int BattleAnimal { get; set; }

    /// <summary>Card ids of the aid heroes.</summary>
    public int[] Helps { get; set; } = [];
}

/// <summary>Task progress.</summary>
public sealed class Quest : NetMsg
{
    /// <summary>Open tasks: task id to progress value.</summary>
    public Dictionary<int, int> Quests { get; set; } = [];

    /// <summary>Open daily tasks: task id to progress value.</summary>
    public Dictionary<int, int> DailyQuests { get; set; } = [];

    /// <summary>Ids of the tasks already finished.</summary>
    public int[] FinishedQuests { get; set; } = [];
}

/// <summary>An entry of the friend list.</summary>
public sealed class Friend : NetMsg;
