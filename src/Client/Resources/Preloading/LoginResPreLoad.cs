using System.Collections;

namespace Lanternfall.Client;

/// <summary>
/// With bundles, fetches the heroes, music and backgrounds before the login panel opens. The other models are only
/// brought into the cache.
/// </summary>
[OutlivesSession]
public sealed class LoginResPreLoad : Singleton<LoginResPreLoad>
{
    public const string LoginAnimation = "LoginAnim";
    public const string LoginPicture = "1";
    public const string StartTitles = "StartTitles";

    private bool m_bIsStart;
    private bool m_bIsEnd;
    private int m_iTotalCount;

    /// <summary>The preload's own resources that have arrived, those that were there already included.</summary>
    private int m_iCuLoadCount;

    /// <summary>The models of the card table that are not heroes'.</summary>
    private readonly List<string> m_listNonCardModel = [];

    private readonly List<ActorResource> m_listCardResUnload = [];

    /// <summary>The names collected for each kind, each once, the kinds in the order of their first name.</summary>
    private readonly OrderedDictionary<ResourceLoadType, List<string>> m_mapAllLoadResources = [];

    /// <summary>
    /// The requested resources that have not arrived. Only they are counted: one that was in the download manager's
    /// storage already sends no completion, so a count of all completions would never reach the number requested.
    /// </summary>
    private readonly HashSet<Resource> _awaited = [];

    public static IReadOnlyList<string> Music { get; } = ["bgm/uibgm/denglu", "bgm/uibgm/main"];

    /// <summary>A screen asks for its picture only when it opens, so one that is not listed here stays blank at first.</summary>
    // csharpier-ignore
    public static IEnumerable<string> Backgrounds =>
    [
        "Bg", "Bg1", "SanXuanYi", "ShengXing", "TuPoBeiJing1", "TuPoBeiJing2", "WuXingTu", "XiLian01", "XiLian02",
        "ShopBg1", "BgMission", "100002", "100003", "100004", "100005", "DiTu01", "Di01", "Main2Labour", "BgTrial",
        .. Art.ChapterMaps.Pictures,
        .. GameData.m_ShopBg,
        .. Enumerable.Range(1, 12).Select(number => $"FuBenTu{number:D2}"),
        LoginPicture,
        .. Art.ChapterMaps.Pictures,
    ];

    public bool IsEnd => m_bIsEnd;

    public IEnumerator PreLoad()
    {
        // The models are named in the card table, which may still be with its parser.
        if (ResourceLoadConfig.IsUseBundle())
            yield return Wait.Until(() => GameData.Ins.numThreads == 0);

        const float PollSeconds = 0.1f;
        StartUp();
        while (!m_bIsEnd)
            yield return Wait.Seconds(PollSeconds);
        yield return null;
    }

    private static List<string> ModelsOf(IEnumerable<CardTableData> cards)
    {
        List<string> models = [];
        foreach (var card in cards)
            AddModelNameFromArray(CardArt.GetCardModelName(card.Id, card.ModelName), models);
        return models;
    }

    /// <summary>Appends each name that the list does not hold yet.</summary>
    public static void AddModelNameFromArray(string[] names, List<string> list)
    {
        foreach (var name in names)
        {
            if (!list.Contains(name))
                list.Add(name);
        }
    }

    private void StartUp()
    {
        if (m_bIsStart)
            return;

        m_bIsStart = true;
        m_bIsEnd = false;
        (m_iTotalCount, m_iCuLoadCount) = (0, 0);
        m_mapAllLoadResources.Clear();
        if (ResourceLoadConfig.IsUseBundle())
        {
            ResourceDownManager.me.addEvent(onDateLoaded);
            PreLoadAllResource();
            SetUiLoadingResProgress();
        }
        if (m_iTotalCount == 0)
            m_bIsEnd = true;
        else if (_awaited.Count == 0)
            End();
    }

    private void PreLoadAllResource()
    {
        PreLoadAllCardModel();
        PreLoadOther();
        PreLoadAllResourceLoad();
        Debuger.Log($"PreLoadAllResource:m_iCuLoadCount({m_iCuLoadCount}),m_iTotalCount({m_iTotalCount})");
    }

    private void PreLoadAllCardModel()
    {
        m_listNonCardModel.Clear();
        var cards = Table<CardTableData>.me.GetAllDataList();
        var allModels = ModelsOf(cards);
        var heroModels = ModelsOf(cards.Where(card => card.Type == RoleData.HeroType));
        Debuger.Log($"listActorModels({allModels.Count})");
        m_listNonCardModel.AddRange(allModels.Except(heroModels));

        Debuger.Log($"PreLoadAllCardModel:listCardModels({heroModels.Count})");
        foreach (var name in heroModels)
            PreLoadResource(ResourceLoadType.Actor, name);
        Debuger.Log($"PreLoadAllCardModel:m_listNonCardModel({m_listNonCardModel.Count})");
        foreach (var name in m_listNonCardModel)
        {
            if (!ResourceLoadConfig.IsFitLocalVersionResFile(ResourceLoadType.Actor, name))
                PreLoadResource(ResourceLoadType.Actor, name);
        }
    }

    private void PreLoadOther()
    {
        foreach (var name in Music)
            PreLoadResource(ResourceLoadType.Audio, name);
        foreach (var name in Backgrounds)
            PreLoadResource(ResourceLoadType.Images, name);
        PreLoadResource(ResourceLoadType.Simple, LoginAnimation);
        if (!ParameterDef.AreStartTitlesDone)
            PreLoadResource(ResourceLoadType.Simple, StartTitles);
    }

    /// <summary>Adds a name to its kind's list, unless it is there.</summary>
    private void PreLoadResource(ResourceLoadType kind, string name)
    {
        if (!m_mapAllLoadResources.TryGetValue(kind, out var names))
            m_mapAllLoadResources[kind] = names = [];
        if (!names.Contains(name))
            names.Add(name);
    }

    /// <summary>Requests every collected name, kind by kind, and counts them.</summary>
    private void PreLoadAllResourceLoad()
    {
        m_iTotalCount = 0;
        foreach (var (kind, names) in m_mapAllLoadResources)
        {
            Debuger.Log($"PreLoadAllResourceLoad:ResourceLoadType({kind}),Count({names.Count})");
            foreach (var name in names)
            {
                if (ResourceDownManager.me.getResource(kind, name) is not { } resource)
                    continue;
                if (resource.readyToUse())
                    m_iCuLoadCount++;
                else
                    _awaited.Add(resource);
            }
            m_iTotalCount += names.Count;
            names.Clear();
        }
        m_mapAllLoadResources.Clear();
    }

    private void onDateLoaded(ResourceLoadType kind, string name)
    {
        if (_awaited.RemoveWhere(resource => resource.type == kind && resource.name == name) == 0)
            return;

        m_iCuLoadCount++;
        if (
            kind == ResourceLoadType.Actor
            && m_listNonCardModel.Contains(name)
            && ResourceDownManager.me.getResource(kind, name) is ActorResource model
        )
            m_listCardResUnload.Add(model);
        if (_awaited.Count == 0)
            End();
        SetUiLoadingResProgress();
    }

    private void End()
    {
        ResourceDownManager.me.removeEvent(onDateLoaded);
        CardsResUnload();
        m_bIsEnd = true;
    }

    private void CardsResUnload()
    {
        Debuger.Log($"CardsResUnload:{m_listCardResUnload.Count}");
        foreach (var model in m_listCardResUnload)
        {
            ActorResMgr.me.RemoveActor(model.name);
            model.Release();
        }
        m_listCardResUnload.Clear();
    }

    private void SetUiLoadingResProgress()
    {
        if (BattleClient.IsDebugScene)
            return;
        var fraction = (float)m_iCuLoadCount / Math.Max(m_iTotalCount, 1);
        PanelManage.Visible<UiLoadingRes>()?.SetDownLoadProgress(fraction);
    }
}
