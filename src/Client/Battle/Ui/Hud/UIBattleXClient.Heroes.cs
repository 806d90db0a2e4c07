/*
 * Lays out the strip of hero icons and keeps it in step with the battle. UpdateBattleXRolesIcon
 * rebuilds the map from station to slot, and later updates find their icon through IconAt, so a
 * station without a slot is passed over. UpdateOneRole takes a changed role and sends a god's
 * values to animalBattleUI and a hero's to the strip. A tap runs the other way, from
 * OnButtonRoleIcon to the battle client.
 */
namespace Lanternfall.Client;

// The strip of hero icons, through which the player fires big skills.
public sealed partial class UIBattleXClient
{
    /// <summary>
    /// Must match the children RoleIcon0 to RoleIcon4, which are looked up by number.
    /// </summary>
    private const int IconCount = 5;
    private const int OwnGodStation = (int)Stations.PlayerAnimal0;
    private const int GodFullEnergy = 6000;
    private const float EnergyFillSeconds = 1;

    private SceneObject roleIconsObj => field ??= Child("AnchorBottom/RoleIcons");
    private UiBattle_RoleIconClient[] roleIcons =>
        field ??= [
            .. Enumerable
                .Range(0, IconCount)
                .Select(slot => Child<UiBattle_RoleIconClient>($"AnchorBottom/RoleIcons/Content/RoleIcon{slot}")),
        ];

    /// <summary>The icon slot of each station that has one.</summary>
    private readonly Dictionary<int, int> dicRoleIcons = [];

    /// <summary>The icon of the hero at a station, or null.</summary>
    public UiBattle_RoleIconClient? IconAt(int station) =>
        dicRoleIcons.TryGetValue(station, out var slot) ? roleIcons[slot] : null;

    /// <summary>Fills the last slots with the heroes, in station order.</summary>
    public void UpdateBattleXRolesIcon(BattleData battleData)
    {
        Debuger.Log($"ClearRoleIcons:{roleIcons.Length}");
        // Emptied first, or a station that has lost its hero would still lead to a slot now given
        // to another.
        dicRoleIcons.Clear();
        Array.ForEach(roleIcons, icon => icon.Clear());

        List<UiBattle_RoleIconClient.RoleIconData> heroes = [];
        // The index in the list is the station number, so empty places are skipped below but still
        // counted.
        foreach (var (station, hero) in battleData.roles.Take(BattleClient.HeroSlots).Index())
        {
            if (hero is not null && (!Client.IsFakeBattle() || Client.roles[station] is { isInBattle: true }))
                heroes.Add(new(Math.Max(hero.Quality, 1), hero.Icon, station, Math.Max(hero.Start, 1)));
        }

        // Three heroes give 5 - 3 = 2 and fill slots 2, 3 and 4. With more than five the first
        // slot is 0, and those after the fifth get no icon and no entry in the map.
        var firstSlot = Math.Max(0, IconCount - heroes.Count);
        foreach (var (i, hero) in heroes.Take(IconCount).Index())
            AddRoleIcon(hero, firstSlot + i);
        // A skip asked for before the strip was rebuilt is dropped here, so the next StepOver does
        // not end the battle for it.
        isSkipBattle = false;
    }

    /// <summary>The god's energy ring. The ring fills by quarters of its own, whatever the target and time.</summary>
    public void SetTargetEnergySliderValue(int current, int target, float time) =>
        animalBattleUI.SetTargetEnergySliderValue(current);

    public void ActiveBigSkillBtn(bool isActive) => animalBattleUI.ActiveBigSkill(isActive);

    public void ActiveSmallSkillBtn(bool isActive) => animalBattleUI.ActiveSmallSkill(isActive);

    public void UpdateRoleIconsInit() => Array.ForEach(roleIcons, icon => icon.onShowInit());

    public void UpdateOneRole(ClientRole role)
    {
        var data = role.data;
        // The station decides who feeds the ring and the skill glows, and the type below decides
        // where HP and MP go, so one role can pass both tests.
        if (role.roleIndex == OwnGodStation)
        {
            SetTargetEnergySliderValue((int)data.Efb, GodFullEnergy, EnergyFillSeconds);
            ActiveBigSkillBtn(role.CanUseBigSkill());
            ActiveSmallSkillBtn(role.CanAnimalUseSmallSkill());
        }

        if (role.type == RoleType.CardAnimal)
        {
            animalBattleUI.UpdateSkillIcon();
            animalBattleUI.SetCardAnimalMPHPValue(data.Hp, data.MaxHp, data.Mp, data.MaxMp);
        }
        else if (role.type == RoleType.Card)
            ShowHpAndMp(role);
    }

    public void UpdateAllRolesHpMp()
    {
        // Until the client has finished its setup the icons keep what they show.
        if (!Client.hasInit)
            return;
        foreach (var hero in Client.Heroes.Where(IsOnShow))
            ShowHpAndMp(hero);
    }

    public void SetRoleHp(int station, long hp, long maxHp) => IconAt(station)?.SetHp(hp, maxHp);

    public void SetRoleMp(int station, long mp, long maxMp, bool canShowMaxMp) =>
        IconAt(station)?.SetMp(mp, maxMp, canShowMaxMp);

    public void RoleDeath(int station, long maxHp, long maxMp) => IconAt(station)?.RoleDeath(maxHp, maxMp);

    /// <summary>In the opening battle the heroes join one by one.</summary>
    private static bool IsOnShow(ClientRole hero) => !Client.IsFakeBattle() || hero.isInBattle;

    private void AddRoleIcon(UiBattle_RoleIconClient.RoleIconData data, int slot)
    {
        // The role is taken from the client by station, so Client.roles must already hold this
        // hero when the strip is built.
        roleIcons[slot].Bind(data, Client.roles[data.battlePos]);
        dicRoleIcons[data.battlePos] = slot;
    }

    private void RefreshIcons() => Array.ForEach(roleIcons, icon => icon.onShow());

    private void ShowHpAndMp(ClientRole hero)
    {
        SetRoleHp(hero.roleIndex, hero.data.Hp, hero.data.MaxHp);
        SetRoleMp(hero.roleIndex, hero.data.Mp, hero.data.MaxMp, hero.CanUseBigSkill());
    }

    private static void OnButtonRoleIcon(UiBattle_RoleIconClient icon)
    {
        Debuger.Log($"OnButtonRoleIcon:{icon.Owner.Name}");
        if (Client.IsHostCheckBattleType())
            return;
        // The client is asked first and may refuse. The skill is fired by hand only on acceptance
        // and outside the opening battle, but the icon is told the answer either way.
        var isAccepted = Client.OnInput(icon.BattleRolePos, (int)SkillType.Big);
        if (isAccepted && !Client.IsFakeBattle())
            Client.ManualFireSkill(icon.BattleRolePos, (int)SkillType.Big);
        icon.ShowInDeque(isAccepted);
    }
}
