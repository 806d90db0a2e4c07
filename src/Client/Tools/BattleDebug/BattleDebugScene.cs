namespace Lanternfall.Client;

/// <summary>Puts the battle debug scene's objects into the boot scene of a run started with "--dev battle".</summary>
public static class BattleDebugScene
{
    /// <summary>Adds the debug object before the shell's root, so that the shell finds it when it starts.</summary>
    public static void AddTo(SceneObject scene)
    {
        var settings = DevSettings.Current.BattleDebug;
        var holder = new SceneObject(BattleClientDebug.ObjectName, scene);
        var debug = holder.Add<BattleClientDebug>();
        debug.battleConfig.battleType = settings.battleType;
        debug.waveCount = settings.waveCount;
        debug.monsterGroups = [.. settings.monsterGroups];
        debug.scenNames = [.. settings.scenNames];
        debug.playerGroup = settings.playerGroup;
        debug.debugInfo = settings.debugInfo;
        debug.checkService = settings.BattleCheckService;
        holder.Add<NewBattleDebugMenu>();

        var changer = settings.ChangeRolePropertity;
        holder.Add(
            new ChangeRolePropertity
            {
                show = changer.show,
                x = changer.x,
                y = changer.y,
            }
        );
        var info = settings.ShowRolesInfo;
        holder.Add(
            new ShowRolesInfo
            {
                show = info.show,
                showEfb = info.showEfb,
                showMaxMp = info.showMaxMp,
                showMaxHp = info.showMaxHp,
                showDcp = info.showDcp,
                showCp = info.showCp,
                showDtp = info.showDtp,
                showTp = info.showTp,
                roleIndex = info.roleIndex,
                x = info.x,
                y = info.y,
            }
        );
    }
}
