/*
 * Collects the effect and sound names from the roles' skill scripts, then asks the object pool and
 * the audio manager for them. InitSkillEffects is the way in: BattleClient calls it at a battle's
 * set-up and again for each following wave, once that wave's roles exist. It handles effects
 * first, then a fixed set of shared objects, then sounds. Nothing is kept here between calls, so
 * each call repeats the whole work.
 */
using static Lanternfall.Client.ResourcePathDefine;

namespace Lanternfall.Client;

/// <summary>Makes a wave's effects and sounds before it begins, so that no skill waits for them.</summary>
public static class BattlePreloading
{
    /// <summary>Rises where a role appears.</summary>
    public const string BirthEffect = "s_guai_chusheng";

    private const string SoundFolder = "Audios/";
    private const int ActiveSkills = 3;

    /// <summary>
    /// These are requested on every call, whichever roles take part; Count is the number of copies
    /// for one call.
    /// </summary>
    private static readonly (int Count, string Path, string Name, bool IsPooled)[] FixedObjects =
    [
        (3, BufferEffectPath, BirthEffect, true),
        (3, UIPrefabPath, "UiFloatEffectClient", false),
        (2, ModelPath, ParameterDef.MODEL_BAOXIANG, true),
        (2, ModelPath, ParameterDef.MODEL_JINBI, true),
        (2, UIEffectPath, "UI_Effect_wuti_diaoluo", true),
    ];

    /// <summary>
    /// The roles are enumerated twice, here for effects and again for sounds, so the sequence must
    /// give the same roles both times.
    /// </summary>
    public static void InitSkillEffects(IEnumerable<ClientRole> roles)
    {
        List<string> effectLists = [];
        foreach (var role in roles)
        foreach (var skill in SkillsOf(role))
            FillEffectList(ref effectLists, skill);
        foreach (var effect in effectLists)
            ObjectsPoolMgr.me.PreCreatePoolObjects(1, EffectPath, GetEffectName(effect), true);
        foreach (var (count, path, name, isPooled) in FixedObjects)
            ObjectsPoolMgr.me.PreCreatePoolObjects(count, path, name, isPooled);
        IninPreLoadSounds(roles);
    }

    /// <summary>Adds every effect that the skill's script names; a name named twice is pooled twice.</summary>
    private static void FillEffectList(ref List<string> effectLists, BattleClient.Skill skill)
    {
        if (skill.expParserGroup is { } script)
            effectLists.AddRange(script.GetEffects());
    }

    private static void IninPreLoadSounds(IEnumerable<ClientRole> roles)
    {
        // With bundles in use, no sound is requested here at all, not even the fixed one below.
        if (ResourceLoadConfig.IsUseBundle())
            return;
        List<string> listSounds = [];
        foreach (var role in roles)
        {
            foreach (var skill in SkillsOf(role))
                FillSkillSoundList(listSounds, skill);
            FillSkillBigSoundList(listSounds, role);
        }
        listSounds.Add(SoundFolder + "ui/U_0019");
        Debuger.Log($"IninPreLoadSounds:sound({listSounds.Count})");
        listSounds.ForEach(sound => AudioManager.me.GetClip(sound, false));
    }

    private static void FillSkillSoundList(List<string> listSounds, BattleClient.Skill skill)
    {
        foreach (var sound in skill.expParserGroup?.GetSounds() ?? [])
            AddOnce(listSounds, $"{SoundFolder}skill/{sound}");
    }

    /// <summary>The three takes of a big skill's cut-in voice, for a role that is not a god. A skill with no voice adds none.</summary>
    private static void FillSkillBigSoundList(List<string> listSounds, ClientRole r)
    {
        if (r.IsGodAnimal || r.GetSkill(SkillType.Big)?.data is not { } big)
            return;
        foreach (var voice in BattleResourceNames.CutInVoices(big.Id))
            AddOnce(listSounds, SoundFolder + voice);
    }

    /// <summary>
    /// Skills and roles may share a sound; the check keeps one request per path.
    /// </summary>
    private static void AddOnce(List<string> listSounds, string path)
    {
        if (!listSounds.Contains(path))
            listSounds.Add(path);
    }

    /// <summary>
    /// Keeps what follows the last slash: "a/b/hit" gives "hit". Without a slash LastIndexOf gives
    /// -1, so the slice starts at 0 and keeps the whole name.
    /// </summary>
    private static string GetEffectName(string effect) => effect[(effect.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Asks for skill indexes 0 to 2; OfType drops the nulls of empty slots, so callers need no
    /// check.
    /// </summary>
    private static IEnumerable<BattleClient.Skill> SkillsOf(ClientRole role) =>
        Enumerable.Range(0, ActiveSkills).Select(role.GetSkillFromIndex).OfType<BattleClient.Skill>();
}
