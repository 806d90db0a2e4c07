namespace Lanternfall.Client;

/// <summary>Works out which model and sound bundles a battle needs.</summary>
public static class BattleResourceNames
{
    private const string PlaySoundCommand = "PlaySound";
    private const int CutInVoiceCount = 3;

    public static string SceneOf(BattleData battle) =>
        battle.battleSceneForOnlyOneWave is { Length: > 0 } scene
            ? scene
            : battle.monsterDatas.FirstOrDefault()?.sceneName ?? "";

    public static List<string> Models(BattleData battle)
    {
        IEnumerable<string> models =
        [
            .. RolesOf(battle).SelectMany(role => role.Model),
            .. battle.callRole?.Model.Take(1) ?? [],
            .. battle.battleType == BattleType.BattleType_Exped ? GetGodAnimalModels() : [],
            ParameterDef.ACTOR_XIAOYANG,
        ];
        return [.. models.Distinct()];
    }

    public static List<string> Sounds(BattleData battle)
    {
        var scene = Table<SceneConfigData>.me.GetByKey(nameof(SceneConfigData.SceneName), SceneOf(battle));
        var ownHeroes = battle.roles.OfType<RoleData>().Where(IsHero);
        IEnumerable<string> sounds =
        [
            .. scene is null ? [] : new[] { MusicOf(scene) },
            .. RolesOf(battle).SelectMany(ScriptsOf).SelectMany(SoundsInScript),
            .. battle.battleType == BattleType.BattleType_FakeBattle
                ? []
                : ownHeroes.Select(hero => EntryVoice(hero.Id)),
            .. RolesOf(battle).Where(IsHero).SelectMany(hero => CutInVoices(hero.Skill2)),
        ];
        return [.. sounds.Distinct()];
    }

    public static string MusicOf(SceneConfigData scene) => $"battle/{scene.BgMusic}";

    public static string EntryVoice(int heroId) => $"duibai/choukaduibai/{heroId}_0";

    public static IEnumerable<string> CutInVoices(int bigSkillId) =>
        Table<SkillTableData>.me.GetById(bigSkillId)?.CutInMic is { Length: > 1 } voice
            ? Enumerable.Range(1, CutInVoiceCount).Select(take => $"cutin/{voice}_{take}")
            : [];

    /// <summary>The sounds that the text of a skill script plays.</summary>
    public static IEnumerable<string> SoundsInScript(string script)
    {
        foreach (var line in script.Split('\n'))
        {
            if (line.Split("//")[0].Split(',', StringSplitOptions.TrimEntries) is [PlaySoundCommand, _, var sound, ..])
                yield return $"skill/{sound}";
        }
    }

    private static bool IsHero(RoleData role) => role.Type == RoleData.HeroType;

    private static IEnumerable<RoleData> RolesOf(BattleData battle) =>
        battle
            .roles.Concat(battle.oppositeRoles)
            .Concat(battle.monsterDatas.SelectMany(round => round.mosnterCardsData))
            .OfType<RoleData>();

    private static IEnumerable<string> ScriptsOf(RoleData role)
    {
        if (role.SkillScript is [var first, ..])
            Debuger.Log($"PreLoadRoleResource:aSkillScript({first})");
        return role.SkillScript.Select(script => Assets.ReadText($"{SkillScripts.Folder}/{script}.txt") ?? "");
    }

    private static IEnumerable<string> GetGodAnimalModels() =>
        Table<CardTableData>
            .me.GetAllDataList()
            .Where(card => card.Type == RoleData.GodType)
            .SelectMany(god => CardArt.GetCardModelName(god.Id, god.ModelName).Take(1));
}
