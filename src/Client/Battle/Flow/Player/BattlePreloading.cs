using static Lanternfall.Client.ResourcePathDefine;

namespace Lanternfall.Client;

/// <summary>Makes a wave's effects and sounds before it begins, so that no skill waits for them.</summary>
public static class BattlePreloading
{
    /// <summary>Rises where a role appears.</summary>
    public const string BirthEffect = "s_guai_chusheng";

    private const string SoundFolder = "Audios/";
    private const int ActiveSkills = 3;

    private static readonly (int Count, string Path, string Name, bool IsPooled)[] FixedObjects =
    [
        (3, BufferEffectPath, BirthEffect, true),
        (3, UIPrefabPath, "UiFloatEffectClient", false),
        (2, ModelPath, ParameterDef.MODEL_BAOXIANG, true),
        (2, ModelPath, ParameterDef.MODEL_JINBI, true),
        (2, UIEffectPath, "UI_Effect_wuti_diaoluo", true),
    ];

    public static void InitSkillEffects(IEnumerable<ClientRole> roles)
    {
        foreach (var effect in roles.SelectMany(ScriptsOf).SelectMany(script => script.GetEffects()))
            ObjectsPoolMgr.me.PreCreatePoolObjects(1, EffectPath, GetEffectName(effect), true);
        foreach (var (count, path, name, isPooled) in FixedObjects)
            ObjectsPoolMgr.me.PreCreatePoolObjects(count, path, name, isPooled);
        if (!ResourceLoadConfig.IsUseBundle())
            IninPreLoadSounds(roles);
    }

    private static void IninPreLoadSounds(IEnumerable<ClientRole> roles)
    {
        List<string> sounds = [.. roles.SelectMany(SoundsOf).Distinct(), "ui/U_0019"];
        Debuger.Log($"IninPreLoadSounds:sound({sounds.Count})");
        sounds.ForEach(sound => AudioManager.me.GetClip(SoundFolder + sound, false));
    }

    private static string GetEffectName(string effect) => effect[(effect.LastIndexOf('/') + 1)..];

    private static IEnumerable<SkillExpParserGroup> ScriptsOf(ClientRole role) =>
        Enumerable
            .Range(0, ActiveSkills)
            .Select(index => role.GetSkillFromIndex(index)?.expParserGroup)
            .OfType<SkillExpParserGroup>();

    private static IEnumerable<string> SoundsOf(ClientRole role)
    {
        var sounds = ScriptsOf(role).SelectMany(script => script.GetSounds()).Select(sound => $"skill/{sound}");
        return !role.IsGodAnimal && role.GetSkill(SkillType.Big)?.data is { } big
            ? sounds.Concat(BattleResourceNames.CutInVoices(big.Id))
            : sounds;
    }
}
