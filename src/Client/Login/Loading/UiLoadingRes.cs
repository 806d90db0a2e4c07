using System.Text.Json;

namespace Lanternfall.Client;

/// <summary>The first screen of every run. It loads the tables, warms up what is used most, and opens the login.</summary>
[Panel(PanelID.LoadingRes, "UiLoadingRes/UiLoadingResMain")]
[OutlivesSession]
public sealed class UiLoadingRes : LoadingScreen
{
    private const int TipCount = 5;
    private const int BackStackLimit = 100;
    private const string InterfaceEffects = "UIPrefab/Effect/UI_Effect/";
    private const string EquipmentEffects = "UIPrefab/UiEquip2/";

    /// <summary>The effects made once ahead, in this order, so that their first showing does not stall.</summary>
    private static readonly (string Folder, string Name)[] WarmEffects =
    [
        (InterfaceEffects, "Card_Effect1"),
        (EquipmentEffects, "ui_effect_equip_enhance"),
        (EquipmentEffects, "Effect_EquipStrength_New"),
        (InterfaceEffects, "Effect_ZhuangBei_XiLian_Lv"),
        (InterfaceEffects, "Effect_ZhuangBei_XiLian_Lan"),
        (InterfaceEffects, "Effect_ZhuangBei_XiLian_Zi"),
    ];

    /// <summary>With bundles, the rest of the bar belongs to the downloads.</summary>
    private const float TableShareWithBundles = 0.8f;

    // csharpier-ignore
    private static readonly string[] HeroNames =
    [
        "Isaude", "Margit", "Tavi", "Pell", "Kaelo", "Bram",
        "Suvi", "Pim", "Oswin", "Olwen", "Nyra", "Veyl",
    ];

    private static readonly PanelID[] MostUsedPanels =
    [
        PanelID.BagPanel,
        PanelID.HeroListPanel,
        PanelID.TaskPanel,
        PanelID.CallHeroPanel,
        PanelID.InstancePanel,
        PanelID.ActivityMainScenePanel,
        PanelID.CardPanel,
    ];

    private ProgressBar sliderProcess => field ??= Child<ProgressBar>("Loading");
    private Picture m_banShenTexture => field ??= Child<Picture>("Texture (1)");
    private SceneObject[] tips =>
        field ??= [.. Enumerable.Range(1, TipCount).Select(number => Child($"Loading/LoadingTips{number}"))];
    private Label heroName => field ??= Child<Label>("XinXi/MingZi/XingMing");

    protected override Picture Backdrop => m_banShenTexture;

    private int m_iProgressTotal = 1;
    private int m_iCurProgress;
    private float m_fTableProgressPer = 1;

    private float TablesLoaded => (float)m_iCurProgress / m_iProgressTotal;

    public void SetDownLoadProgress(float progress) =>
        sliderProcess.Value = float.Lerp(progress, TablesLoaded, m_fTableProgressPer);

    /// <summary>The hero on the loading picture of the CHINA edition; none past the last.</summary>
    public static string GetName(int index) => index < HeroNames.Length ? HeroNames[index] : "";

    /// <summary>Takes the switches that a channel has set for this build, and starts loading.</summary>
    public void onBackHandler(string text)
    {
        GameData.Ins.mAppleLoadingMapData = JsonSerializer.Deserialize<Dictionary<string, string>>(text);
        StartLoading();
    }

    public override void update()
    {
        // With bundles, the login's own picture comes with the preload: a login opened before it ends stays blank.
        if (GameData.Ins is not { mIsCsvLoadingComplete: true, numThreads: 0 } || !LoginResPreLoad.me.IsEnd)
            return;
        GameData.Ins.mIsCsvLoadingComplete = false;
        StartStages.Mark("tables parsed");
        ObserverEvent.SendEvent(eEventType.LoadCsvComplete);
    }

    protected override void Initimp()
    {
        Array.ForEach(tips, tip => tip.Active = false);
        if (ResourceLoadConfig.IsUseBundle())
            m_fTableProgressPer = TableShareWithBundles;
    }

    protected override void onShow()
    {
        base.onShow();
        SdkPluginAnalytics.getInstance().startSession();
        sliderProcess.Value = 0;
        tips[Utils.Chance.Next(TipCount)].Active = true;
        StartLoading();
    }

    private void StartLoading()
    {
        StartStages.Mark("loading screen shown");
        if (!HasChannelPicture)
            Debuger.Log("UiTexUseCode/Loading/loading");
        ShowTexRand();
        ShowHeroName(Game.Ins.eReleaseVersion);
        m_iCurProgress = 0;
        // Built on another thread while the tables load, so that building the panels below waits for less; from the
        // frame that finds this screen's picture painted, whose painting they would otherwise slow.
        string[] panels =
        [
            .. MostUsedPanels
                .SelectMany(panel => PanelManage.me.getResource(panel) ?? [])
                .Select(name => PanelTools.TemplateFolder + name),
        ];
        GameClient.AfterFirstPicture(() =>
        {
            StartStages.Mark("loading picture painted");
            Templates.BuildAhead(panels);
        });
        Game.Ins.starupStartTask(TableManager.me.Init());
        ObserverEvent.AddEventListener(eEventType.LoadCsvComplete, _ => onLoadComplete());
        ObserverEvent.AddEventListener(eEventType.LoadCsvProgress, _ => onLoadPress());
        m_iProgressTotal = Math.Max(TableManager.me.GetLoadTablesCount(), 1);
    }

    /// <summary>The editions in English or French draw from the first ten names only; only CHINA shows one.</summary>
    private void ShowHeroName(EReleaseVersion edition)
    {
        var count = edition is EReleaseVersion.ENGLISH or EReleaseVersion.French or EReleaseVersion.ENGLISHX ? 10 : 12;
        var index = Utils.Chance.Next(count);
        heroName.Owner.Active = edition == EReleaseVersion.CHINA;
        if (edition == EReleaseVersion.CHINA)
            heroName.Text = GetName(index);
    }

    private void onLoadPress()
    {
        m_iCurProgress++;
        sliderProcess.Value = TablesLoaded * m_fTableProgressPer;
        loadValueLable.Text = PercentOf(TablesLoaded);
    }

    private void onLoadComplete()
    {
        Debuger.Log("UiLoadingRes.onLoadComplete:");
        if (Art.GeneratedArt.FindDamage() is { } damage)
            StartFault.Note($"The game's characters are damaged. {damage}");
        if (StartFault.ShowPending(StartFault.RebuildAdvice))
            return;
        DataManager.Init();
        StartStages.Mark("data made");
        foreach (var (folder, name) in WarmEffects)
            ResourcesPoolMgr.me.PreInstantiateObjects(1, folder, name, bNeedPool: true);
        StartStages.Mark("effects made");
        foreach (var panel in MostUsedPanels)
            PanelManage.me.getPanelById(panel);
        StartStages.Mark("most used panels built");
        Hide();
        PanelManage.me.BackPrevPanelDel(BackStackLimit);
        LoginFlow.Begin();
        StartStages.Mark("login opened");
    }
}
