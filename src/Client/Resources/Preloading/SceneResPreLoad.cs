namespace Lanternfall.Client;

/// <summary>With bundles, fetches all that a battle needs. The scene loader waits for <see cref="IsEnd"/>.</summary>
[OutlivesSession]
public sealed class SceneResPreLoad : Singleton<SceneResPreLoad>
{
    private bool m_bIsStart;
    private bool m_bIsEnd;
    private bool _counting;

    /// <summary>The file names of the downloads, anyone's, queued during this preload, and whether each has arrived.</summary>
    private readonly Dictionary<string, bool> m_mapLoadingResources = [];

    private int m_iDownloadedNum;

    /// <summary>For each listed command, the distinct arguments that the battle's skill scripts give it.</summary>
    private readonly Dictionary<SkillExpType, List<string>> m_mapSkillExpDatas = [];

    /// <summary>The script commands whose arguments name something to fetch.</summary>
    private static readonly SkillExpType[] SKILL_TYPE_ARRAY = [SkillExpType.PlaySound];

    private readonly List<string> m_listActorModelNames = [];

    /// <summary>Whether a preload has been started in this run.</summary>
    public bool IsStarted => m_bIsStart;

    public void StartUp(BattleData battleData)
    {
        (m_bIsStart, m_bIsEnd) = (true, false);
        m_mapLoadingResources.Clear();
        m_iDownloadedNum = 0;

        if (ResourceLoadConfig.IsUseBundle())
        {
            Subscribe();
            PreLoadAllResource(battleData);
            if (m_mapLoadingResources.Count > 0)
                return;
        }
        m_bIsEnd = true;
        Unsubscribe();
    }

    public bool IsEnd() => !ResourceLoadConfig.IsUseBundle() || m_bIsEnd;

    public void OnDownloadCountInc(string key)
    {
        m_mapLoadingResources.TryAdd(key, false);
        CalcDownloadProgress();
    }

    public void OnDownloadCountDec(string key)
    {
        if (!m_mapLoadingResources.ContainsKey(key))
            return;
        m_mapLoadingResources[key] = true;
        CalcDownloadProgress();
    }

    /// <summary>Recounts the downloads that have arrived, and ends the preload once all have.</summary>
    public void CalcDownloadProgress()
    {
        m_iDownloadedNum = m_mapLoadingResources.Values.Count(static arrived => arrived);
        if (m_iDownloadedNum < m_mapLoadingResources.Count || m_bIsEnd)
            return;
        Unsubscribe();
        m_bIsEnd = true;
    }

    public void PreLoadAllResource(BattleData battleData)
    {
        var scene = BattleResourceNames.SceneOf(battleData);
        Debuger.LogWarning($"PreLoadAllResource:strSceneName({scene})");

        List<string> listAudioResources = [];
        if (Table<SceneConfigData>.me.GetByKey(nameof(SceneConfigData.SceneName), scene) is { } config)
            Add(listAudioResources, BattleResourceNames.MusicOf(config));
        ActorModelResourceAdd(battleData);
        AudioSkillResourceAdd(listAudioResources);
        AudioDuiBaiResourceAdd(battleData, listAudioResources);
        AudioCutinResourceAdd(battleData, listAudioResources);

        Debuger.Log($"m_listActorModelNames({m_listActorModelNames.Count})");
        foreach (var model in m_listActorModelNames)
            ResourceDownManager.me.getResource(ResourceLoadType.Actor, model);
        Debuger.Log($"listAudioResources({listAudioResources.Count})");
        foreach (var sound in listAudioResources)
            ResourceDownManager.me.getResource(ResourceLoadType.Audio, sound);
        ResourceDownManager.me.getResource(ResourceLoadType.Effects, EffectResMgr.EFFECT_BUNDLE);
        ResourceDownManager.me.getResource(ResourceLoadType.Effects, EffectResMgr.EFFECT_BUFF_BUNDLE);
    }

    /// <summary>Collects the skill scripts' arguments and the model names of every role of the battle.</summary>
    public void ActorModelResourceAdd(BattleData battleData)
    {
        foreach (var names in m_mapSkillExpDatas.Values)
            names.Clear();
        m_mapSkillExpDatas.Clear();
        GetSkillTypeFromRoleArray(battleData.roles);
        GetSkillTypeFromRoleArray(battleData.oppositeRoles);
        foreach (var round in battleData.monsterDatas)
            GetSkillTypeFromRoleArray(round.mosnterCardsData);

        m_listActorModelNames.Clear();
        GetModelNameFromRoleArray(battleData.roles, m_listActorModelNames);
        GetModelNameFromRoleArray(battleData.oppositeRoles, m_listActorModelNames);
        foreach (var round in battleData.monsterDatas)
            GetModelNameFromRoleArray(round.mosnterCardsData, m_listActorModelNames);
        if (battleData.callRole?.Model is [var called, ..])
            AddActorModelNames(called);
        if (battleData.battleType == BattleType.BattleType_Exped)
            GetGodAnimalModels().ForEach(AddActorModelNames);
        AddActorModelNames(ParameterDef.ACTOR_XIAOYANG);
    }

    public void AudioSkillResourceAdd(List<string> listAudioResources)
    {
        foreach (var sound in m_mapSkillExpDatas.GetValueOrDefault(SkillExpType.PlaySound) ?? [])
            Add(listAudioResources, $"skill/{sound}");
    }

    /// <summary>The entry voices of the own side's heroes; the scripted opening battle has none.</summary>
    public void AudioDuiBaiResourceAdd(BattleData battleData, List<string> listAudioResources)
    {
        if (battleData.battleType == BattleType.BattleType_FakeBattle)
            return;
        foreach (var role in battleData.roles)
        {
            if (role is { Type: RoleData.HeroType })
                Add(listAudioResources, BattleResourceNames.EntryVoice(role.Id));
        }
    }

    /// <summary>The cut-in voices of the big skills of every hero in the battle, on either side.</summary>
    public void AudioCutinResourceAdd(BattleData battleData, List<string> listAudioResources)
    {
        List<RoleData> roles = [];
        RoleArrayDatasAdd(battleData.roles, roles);
        RoleArrayDatasAdd(battleData.oppositeRoles, roles);
        foreach (var round in battleData.monsterDatas)
            RoleArrayDatasAdd(round.mosnterCardsData, roles);
        foreach (var role in roles)
        {
            if (role.Type != RoleData.HeroType)
                continue;
            foreach (var voice in BattleResourceNames.CutInVoices(role.Skill2))
                Add(listAudioResources, voice);
        }
    }

    public void GetSkillTypeFromRoleArray(RoleData?[] roles)
    {
        foreach (var role in roles)
        {
            if (role is not null)
                GetSkillTypeFromRoleData(role);
        }
    }

    public void GetSkillTypeFromRoleData(RoleData role)
    {
        if (role.SkillScript is not [var first, ..])
            return;
        Debuger.Log($"PreLoadRoleResource:aSkillScript({first})");
        foreach (var script in role.SkillScript)
            GetSkillTypeFromRoleScript(script);
    }

    public void GetSkillTypeFromRoleScript(string strScriptName)
    {
        OrderedDictionary<SkillExpGroupUseage, string> groups;
        try
        {
            groups = ExpGroupSetMgr.me.GetSkillGroupContentList(strScriptName);
        }
        catch (FormatException fault)
        {
            // The battle reports a broken script when it plays it; the preload only has nothing to fetch for it.
            Debuger.LogWarning($"PreLoadRoleResource:{fault.Message}");
            return;
        }
        foreach (var text in groups.Values)
        {
            foreach (var line in text.Split('\n'))
                ProcessAddSkillType(line);
        }
    }

    /// <summary>Files the argument of one script line when its command is one of the listed kinds.</summary>
    public void ProcessAddSkillType(string line)
    {
        if (ReadCommand(line) is not var (kind, argument))
            return;
        if (!m_mapSkillExpDatas.TryGetValue(kind, out var names))
            m_mapSkillExpDatas[kind] = names = [];
        Add(names, argument);
    }

    /// <summary>The command of a script line and the argument that names what it fetches, when it is a listed one.</summary>
    public static (SkillExpType Kind, string Argument)? ReadCommand(string line)
    {
        var code = line.Split("//")[0];
        if (code.Length <= 1)
            return null;
        var fields = code.Split(',').Select(static field => field.Trim(' ', '\r', '\n', '\t')).ToArray();
        if (fields.Length <= 2 || !Enum.GetNames<SkillExpType>().Contains(fields[0]))
            return null;
        var kind = Enum.Parse<SkillExpType>(fields[0]);
        if (!SKILL_TYPE_ARRAY.Contains(kind))
            return null;
        return (kind, kind == SkillExpType.PlaySound ? fields[2] : fields[1]);
    }

    public static void GetModelNameFromRoleArray(RoleData?[] roles, List<string> names)
    {
        foreach (var role in roles)
        {
            foreach (var model in role?.Model ?? [])
                Add(names, model);
        }
    }

    public void AddActorModelNames(string name) => Add(m_listActorModelNames, name);

    /// <summary>The model of every god of the card table, as the store-review switch shows it.</summary>
    public static List<string> GetGodAnimalModels()
    {
        List<string> models = [];
        foreach (var god in Table<CardTableData>.me.GetAllDataList())
        {
            if (god.Type == RoleData.GodType && god.ModelName is [var first, ..])
                Add(models, CardArt.GetCardModelName(god.Id, first));
        }
        return models;
    }

    public static void RoleArrayDatasAdd(RoleData?[] roles, List<RoleData> list)
    {
        foreach (var role in roles)
        {
            if (role is not null && !list.Contains(role))
                list.Add(role);
        }
    }

    private static void Add(List<string> names, string name)
    {
        if (!names.Contains(name, StringComparer.Ordinal))
            names.Add(name);
    }

    private void Subscribe()
    {
        if (_counting)
            return;
        ResourceClientEvent.me.DownloadCountInc += OnDownloadCountInc;
        ResourceClientEvent.me.DownloadCountDec += OnDownloadCountDec;
        _counting = true;
    }

    private void Unsubscribe()
    {
        ResourceClientEvent.me.DownloadCountInc -= OnDownloadCountInc;
        ResourceClientEvent.me.DownloadCountDec -= OnDownloadCountDec;
        _counting = false;
    }
}
