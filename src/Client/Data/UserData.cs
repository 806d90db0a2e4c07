namespace Lanternfall.Client;

/// <summary>The player's state: the record of the last login, which every later reply patches.</summary>
public sealed partial class UserData : Singleton<UserData>
{
    private const int PowerInFullBelow = 1_000_000;
    private const int PowerUnit = 10_000;
    private const int PowerUnitName = 1327;

    /// <summary>The string id of each property's name, from property 1.</summary>
    private static readonly int[] PropertyNameIds = [109, 110, 111, 197, 113, 114, 223, 116, 117, 118, 119, 120, 199];

    /// <summary>The fourteen property names, property 0 unnamed; built on first use and kept for the run.</summary>
    public string[]? PropertyString { get; private set; }

    /// <summary>Short for <c>me.player</c>.</summary>
    public static Player Player => me.player;

    /// <summary>What the player's VIP level allows.</summary>
    public static VipData Vip => Player.Allowances();

    /// <summary>An empty record until the first login. Replies replace its parts, so do not hold on to them.</summary>
    public Player player { get; set; } = new();

    /// <summary>The session id; null until the first login.</summary>
    public string? sid { get; private set; }

    /// <summary>The sprite of the player's head.</summary>
    public string OwnHead => KeeperHeads.SpriteOf(player.User.HeadPort, player.User.Sex);

    public string getPowerStr(int fp) =>
        fp < PowerInFullBelow ? $"{fp}" : $"{fp / PowerUnit}{StringManager.GetById(PowerUnitName)}";

    public string GetHeadPort() => KeeperHeads.SpriteOf(player.User.HeadPort);

    public string GetHeadPort(int headId) => Utils.GetHead2DName(headId);

    public string GetFrameHead(int frameId) =>
        Table<FrameTeamData>.me.GetById(frameId) is { } frame ? "Team/" + frame.FrameFigure : "head-frame-1";

    /// <summary>How often a stage was played today.</summary>
    public int GetRelationRefTimes(int id) => player.Instance.DailyInstanceTimes.GetValueOrDefault(id);

    public int GetRelationExtTimes(int id) => player.Ext.ExtTimes.GetValueOrDefault(id);

    /// <summary>How often an elite stage was reset today.</summary>
    public int GetRelationResetTimes(int id) => player.Instance.HighInstanceResetTimes.GetValueOrDefault(id);

    /// <summary>The name of a property, numbered as in <see cref="ENUM_EQUIPATT"/>.</summary>
    public string GetpropertyById(int id)
    {
        PropertyString ??= ["", .. PropertyNameIds.Select(StringManager.GetById)];
        return PropertyString[id];
    }
}
