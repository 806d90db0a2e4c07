namespace Lanternfall.Rules.Messages;

/// <summary>A currency update.</summary>
public sealed class Coin : NetMsg
{
    /// <summary>The currency's new total.</summary>
    public long Value { get; set; }

    /// <summary>Signed change that the request caused; reward pop-ups show it when above 0.</summary>
    public int Changed { get; set; }
}

/// <summary>A glory balance.</summary>
public sealed class Glogy : NetMsg
{
    /// <summary>New total.</summary>
    public long Value { get; set; }

    /// <summary>Change.</summary>
    public int Changed { get; set; }
}

/// <summary>The diamond balance, or in <c>Id</c> the coin exchanges made today.</summary>
public sealed class Diamond : BaseNetData;

/// <summary>Team experience: the new amount and the gain.</summary>
public sealed class TeamAndLevel : BaseNetData;

/// <summary>A level rise of the account.</summary>
public sealed class TeamUpdate : NetMsg
{
    /// <summary>Team level before the rise.</summary>
    public int OldTeamLevel { get; set; }

    /// <summary>Team level after the rise.</summary>
    public int NewTeamLevel { get; set; }

    /// <summary>Stamina granted by the rise.</summary>
    public int AddVigour { get; set; }

    /// <summary>Stamina after the grant.</summary>
    public int CurVigour { get; set; }
}

/// <summary>The stamina state after a change.</summary>
public sealed class VigourChange : NetMsg
{
    /// <summary>The whole new stamina state.</summary>
    public Vigour Vigour { get; set; } = new();

    /// <summary>Signed change of stamina; reward pop-ups show it as currency item 100010.</summary>
    public int Changed { get; set; }
}

/// <summary>The skill-point state after a change.</summary>
public sealed class SkillPointChange : NetMsg
{
    /// <summary>The whole new skill-point state.</summary>
    public SkillPoint SkillPoint { get; set; } = new();
}

/// <summary>The VIP state after a recharge or a grant.</summary>
public sealed class VipMsg : NetMsg
{
    /// <summary>New VIP level.</summary>
    public int Id { get; set; }

    /// <summary>New VIP experience.</summary>
    public int Value { get; set; }

    /// <summary>New extra VIP experience.</summary>
    public int Value2 { get; set; }
}

/// <summary>The privileges after a change.</summary>
public sealed class GmPribilege : NetMsg
{
    public Privilege Privilege { get; set; } = new();
}

/// <summary>The one-time flags after a change.</summary>
public sealed class OneTimeMsg : BaseNetData
{
    public OneTime OneTime { get; set; } = new();
}

/// <summary>Today's counters and cooldowns after a change.</summary>
public sealed class ResetCDTimes : NetMsg
{
    public DailyCDS CD { get; set; } = new();
    public DailyTimes Times { get; set; } = new();
}

/// <summary>A new day has begun.</summary>
public sealed class DailyReset : NetMsg;

/// <summary>The reply to the keep-alive request "idle".</summary>
public sealed class Idle : NetMsg
{
    /// <summary>The server's time now, seconds.</summary>
    public long Id { get; set; }
}

/// <summary>The tutorial bits after a save.</summary>
public sealed class GuideMsg : NetMsg
{
    public GuideData Guide { get; set; } = new();
}

/// <summary>The role's name after naming or a name change.</summary>
public sealed class RandNick : NetMsg
{
    /// <summary>The name as the server accepted it.</summary>
    public string Nick { get; set; } = "";
}
