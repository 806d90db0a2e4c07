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

    private readonly HashSet<Resource> _awaited = [];
    private readonly List<ActorResource> m_listCardResUnload = [];
    private bool m_bIsStart;
    private bool m_bIsEnd;
    private int m_iTotalCount;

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

    private int m_iCuLoadCount => m_iTotalCount - _awaited.Count;

    public IEnumerator PreLoad()
    {
        // The models are named in the card table, which may still be with its parser.
        if (ResourceLoadConfig.IsUseBundle())
            yield return Wait.Until(() => GameData.Ins.numThreads == 0);

        StartUp();
        yield return Wait.Until(() => m_bIsEnd);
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
        if (!ResourceLoadConfig.IsUseBundle())
        {
            m_bIsEnd = true;
            return;
        }

        ResourceDownManager.me.addEvent(onDateLoaded);
        PreLoadAllCardModel();
        PreLoadOther();
        m_iTotalCount = _awaited.Count;
        Debuger.Log($"PreLoadAllResource:m_iCuLoadCount({m_iCuLoadCount}),m_iTotalCount({m_iTotalCount})");
        Advance();
    }

    private void PreLoadAllCardModel()
    {
        var cards = Table<CardTableData>.me.GetAllDataList();
        var allModels = ModelsOf(cards);
        var heroModels = ModelsOf(cards.Where(card => card.Type == RoleData.HeroType));
        var otherModels = allModels.Except(heroModels).ToList();
        Debuger.Log($"listActorModels({allModels.Count})");
        Debuger.Log($"PreLoadAllCardModel:listCardModels({heroModels.Count})");
        Debuger.Log($"PreLoadAllCardModel:m_listNonCardModel({otherModels.Count})");

        PreLoadResource(ResourceLoadType.Actor, heroModels);
        var uncached = otherModels.Where(name =>
            !ResourceLoadConfig.IsFitLocalVersionResFile(ResourceLoadType.Actor, name)
        );
        m_listCardResUnload.AddRange(PreLoadResource(ResourceLoadType.Actor, uncached).OfType<ActorResource>());
    }

    private void PreLoadOther()
    {
        PreLoadResource(ResourceLoadType.Audio, Music);
        PreLoadResource(ResourceLoadType.Images, Backgrounds);
        PreLoadResource(ResourceLoadType.Simple, [LoginAnimation]);
        if (!ParameterDef.AreStartTitlesDone)
            PreLoadResource(ResourceLoadType.Simple, [StartTitles]);
    }

    private List<Resource> PreLoadResource(ResourceLoadType kind, IEnumerable<string> names)
    {
        List<Resource> requested =
        [
            .. names.Distinct().Select(name => ResourceDownManager.me.getResource(kind, name)).OfType<Resource>(),
        ];
        Debuger.Log($"PreLoadAllResourceLoad:ResourceLoadType({kind}),Count({requested.Count})");
        _awaited.UnionWith(requested.Where(resource => !resource.readyToUse()));
        return requested;
    }

    private void onDateLoaded(ResourceLoadType kind, string name)
    {
        if (_awaited.RemoveWhere(resource => resource.type == kind && resource.name == name) > 0)
            Advance();
    }

    private void Advance()
    {
        if (_awaited.Count == 0)
        {
            ResourceDownManager.me.removeEvent(onDateLoaded);
            CardsResUnload();
            m_bIsEnd = true;
        }
        SetUiLoadingResProgress();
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
