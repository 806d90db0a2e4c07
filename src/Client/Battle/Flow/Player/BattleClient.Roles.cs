/*
 * Keeps the fighters of both sides in one array indexed by station, the player's stations first
 * and the enemy's from FirstEnemy on. A wave's setup fills the array from lineup data, after which
 * InitCamps builds the two camps over it and links each role to its own camp and its foe's.
 * Summons and removals change single stations later and renew those links. Queries go through
 * RolesAt or AllRoles, which pass over empty stations.
 */
namespace Lanternfall.Client;

public sealed partial class BattleClient
{
    public const int CampSize = ClientCamp.HelpCount;
    public const int HeroSlots = BattleCards.HeroSlots;
    public const int FirstEnemy = (int)Stations.MonsterIndex0;

    private const string EntranceClip = "chuchang";

    /// <summary>By station. An empty station is null.</summary>
    public ClientRole?[] roles { get; private set; } = new ClientRole?[(int)Stations.RoleCount];

    /// <summary>The player's camp, then the enemy's.</summary>
    public ClientCamp[] camps { get; private set; } = [];

    /// <summary>Which stations are on the field as a wave begins.</summary>
    private Dictionary<int, bool> m_mapRoleGroup = [];

    /// <summary>
    /// Empty stations are left out, so a role's place in this sequence is not its station; use
    /// roleIndex for that.
    /// </summary>
    public IEnumerable<ClientRole> AllRoles => roles.OfType<ClientRole>();

    /// <summary>The player's heroes, living or not.</summary>
    public IEnumerable<ClientRole> Heroes => RolesAt(0, HeroSlots);

    /// <summary>The enemy's fighters, living or not.</summary>
    public IEnumerable<ClientRole> Enemies => RolesAt(FirstEnemy, HeroSlots);

    /// <summary>
    /// Null while the player's side has no god on its station.
    /// </summary>
    public ClientRole? OwnGod => roles[(int)Stations.PlayerAnimal0];

    /// <summary>The simulation knows the monsters of all waves at once, each wave under keys of its own.</summary>
    public static int FirstKeyOfWave(int waveIndex) => FirstEnemy + CampSize * waveIndex;

    /// <summary>
    /// The ranges rely on the fighter stations of a side being numbered without gaps. Any other
    /// number, including one outside the enum, gives None.
    /// </summary>
    public static RoleType GetRoleTypeFromRoleIndex(int roleIndex) =>
        (Stations)roleIndex switch
        {
            >= Stations.PlayerIndex0 and <= Stations.PlayerIndex5 => RoleType.Card,
            Stations.PlayerAnimal0 or Stations.PlayerAnimal1 => RoleType.CardAnimal,
            >= Stations.MonsterIndex0 and <= Stations.MonsterIndex5 => RoleType.Monster,
            Stations.MonsterAnimal0 or Stations.MonsterAnimal1 => RoleType.MonsterAniaml,
            _ => RoleType.None,
        };

    /// <summary>The role that a record names. It is an error if there is none.</summary>
    public ClientRole? GetRoleFromIndex(int roleIndex)
    {
        // An index out of range and an empty station both come back as null and differ only in the
        // log, so callers must test the result.
        var role = roles.ElementAtOrDefault(roleIndex);
        if (roleIndex < 0 || roleIndex >= roles.Length)
            Debuger.LogError($"Error.ProcessOutBaseData:roleIndex({roleIndex})");
        else if (role is null)
            Debuger.LogError($"Error.ProcessOutBaseData:roleCur is null!_roleIndex({roleIndex})");
        return role;
    }

    /// <summary>
    /// Counts stations, not roles: with only the first and third of six stations filled, it yields
    /// two roles. It is lazy, so stations are read as the caller walks through them.
    /// </summary>
    public IEnumerable<ClientRole> RolesAt(int first, int count) => roles.Skip(first).Take(count).OfType<ClientRole>();

    /// <summary>
    /// A dead boss still counts until its station is emptied.
    /// </summary>
    public bool HasBossInBattle() => Enemies.Any(enemy => enemy.data.IsBoss);

    public bool CheckGodAnimalInBattle(int campIndex) => camps[campIndex].GetCampAnimal() is not null;

    /// <summary>
    /// A station missing from the map counts as not on the field. AddRole does not update the map,
    /// so for summoned roles ask the role itself.
    /// </summary>
    public bool IsRoleInBattle(int iRoleIndex) => m_mapRoleGroup.GetValueOrDefault(iRoleIndex);

    /// <summary>Brings in a role that was summoned.</summary>
    public void AddRole(Stations station, ClientRole role)
    {
        // The role must be in the array before BindCamps runs, since that walks the array to hand
        // out camps. InitCamps must have run too, or there are no camps to hand out.
        roles[(int)station] = role;
        role.LoadModel();
        BindCamps();
        if (role.updateRoleAnim.IsExistAnim(EntranceClip))
            role.AddPlayAnim(EntranceClip, 0, 0);
    }

    public void RemoveRole(Stations station)
    {
        // Removing from an empty station does nothing, so a repeated record is harmless.
        if (roles[(int)station] is not { } role)
            return;
        // Marked before the station is emptied, so code that still holds the role can tell that it
        // is gone.
        role.isRemoved = true;
        role.UnloadModel();
        roles[(int)station] = null;
        BindCamps();
    }

    /// <summary>Sends back whoever stepped in to protect another.</summary>
    public void ResetRolePos()
    {
        foreach (var role in AllRoles.Where(role => role.isAlive && role.isInBattle))
            role.ResetAidMovePos();
    }

    private void InitBattleRoles(BattleData battleData)
    {
        // A fresh array, so nobody from the last wave lingers on a station that the new lineup
        // leaves out. Camps built over the old array must be built again.
        roles = new ClientRole?[roles.Length];
        _InitCardRoles(battleData.roles);
        // banch counts waves from 1 and the list from 0: wave 1 reads monsterDatas[0], wave 2
        // monsterDatas[1].
        if (HasMonsterWaves(battleType))
            _InitMonsteDatas(battleData.monsterDatas[banch - 1]);
        else
            _InitOppositeRoles(battleData.oppositeRoles);
        Debuger.Log("Initializing Battle Roles.");
    }

    private void _InitCardRoles(RoleData?[] roleDatas) => _InitCampRoleByRoleDatas(roleDatas, isOpposite: false);

    private void _InitMonsteDatas(BattleMosnterRoundData wave) =>
        _InitCampRoleByRoleDatas(wave.mosnterCardsData, isOpposite: true);

    private void _InitOppositeRoles(RoleData?[] roleDatas) => _InitCampRoleByRoleDatas(roleDatas, isOpposite: true);

    /// <summary>Fills a side's seven stations: six fighters, then the god.</summary>
    private void _InitCampRoleByRoleDatas(RoleData?[] roleDatas, bool isOpposite)
    {
        // A lineup shorter than LineupSize leaves its last stations empty, and entries beyond that
        // size are ignored.
        for (var i = 0; i < BattleData.LineupSize && i < roleDatas.Length; i++)
        {
            // The third entry, i = 2, goes to station 2 for the player and to FirstEnemy + 2 for
            // the enemy.
            var station = isOpposite ? FirstEnemy + i : i;
            AddNewRoleToBattle(roleDatas[i], station, GetRoleTypeFromRoleIndex(station));
        }
    }

    /// <summary>
    /// Null data empties the station. m_mapRoleGroup has to be filled beforehand, because the role
    /// is told here whether it starts on the field.
    /// </summary>
    private void AddNewRoleToBattle(RoleData? roleData, int roleIndex, RoleType roleType) =>
        roles[roleIndex] = roleData is null
            ? null
            : new(roleData, (Stations)roleIndex, roleType, IsRoleInBattle(roleIndex));

    private static ClientRole NewRole(RoleData data, int station, bool isInBattle) =>
        new(data, (Stations)station, GetRoleTypeFromRoleIndex(station), isInBattle);

    private void InitCamps()
    {
        // Their order matters: BindCamps uses a role's side, 0 or 1, as the index into this array.
        camps = [new(roles, 0), new(roles, 1)];
        BindCamps();
        Debuger.Log("Initializing Battle Camps.");
    }

    private void BindCamps()
    {
        foreach (var role in AllRoles)
        {
            // Whole-number division: stations below CampSize give 0, the next CampSize stations
            // give 1, and 1 - side is then the opposing camp.
            var side = role.roleIndex / CampSize;
            (role.camp, role.foeCamp) = (camps[side], camps[1 - side]);
        }
    }

    private void InitRoleModels()
    {
        foreach (var role in AllRoles)
            role.LoadModel();
    }

    private void ResetMonsterModel()
    {
        // Loads the enemy side only, leaving the player's models alone. LineupSize takes in the
        // god's station, which Enemies leaves out.
        foreach (var monster in RolesAt(FirstEnemy, BattleData.LineupSize))
            monster.LoadModel();
    }
}
