using System.Text.Json;

namespace Lanternfall.Client;

/// <summary>The first screen of every run. It loads the tables, warms up what is used most, and opens the login.</summary>
[Panel(PanelID.LoadingRes, "UiLoadingRes/UiLoadingResMain")]
[OutlivesSession]
public sealed class UiLoadingRes : LoadingScreen
{
    private const int TipCount = 5;
    private const int BackStackLimit = 100;
    private const string CardEffectFolder = "UIPrefab/Effect/UI_Effect/";
    private const string CardEffect = "Card_Effect1";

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

    private SceneObject[] Tips =>
        field ??= [.. Enumerable.Range(1, TipCount).Select(number => Child($"Loading/LoadingTips{number}"))];
    private SceneObject HeroPlate => field ??= Child("XinXi");
    private Label HeroName => field ??= Child<Label>("XinXi/MingZi/XingMing");

    private int m_iProgressTotal = 1;
    private int m_iCurProgress;
    private float m_fTableProgressPer = 1;

    private float TablesLoaded => (float)m_iCurProgress / m_iProgressTotal;

    public void SetDownLoadProgress(float progress) =>
        Bar.Value = float.Lerp(progress, TablesLoaded, m_fTableProgressPer);

    /// <summary>Takes the switches that a channel has set for this build, and starts loading.</summary>
    public void onBackHandler(string text)
    {
        GameData.Ins.mAppleLoadingMapData = JsonSerializer.Deserialize<Dictionary<string, string>>(text);
        StartLoading();
    }

    public override void update()
    {
        if (GameData.Ins is not { mIsCsvLoadingComplete: true, numThreads: 0 } || !LoginResPreLoad.me.IsEnd)
            return;
        GameData.Ins.mIsCsvLoadingComplete = false;
        ObserverEvent.SendEvent(eEventType.LoadCsvComplete);
    }

    protected override void Initimp()
    {
        if (ResourceLoadConfig.IsUseBundle())
            m_fTableProgressPer = TableShareWithBundles;
    }

    protected override void onShow()
    {
        base.onShow();
        SdkPluginAnalytics.getInstance().startSession();
        Bar.Value = 0;
        var shownTip = Tips[Utils.Chance.Next(TipCount)];
        Array.ForEach(Tips, tip => tip.Active = tip == shownTip);
        HeroPlate.Active = Game.Ins.eReleaseVersion == EReleaseVersion.CHINA;
        HeroName.Text = HeroNames[Utils.Chance.Next(HeroNames.Length)];
        StartLoading();
    }

    private void StartLoading()
    {
        if (!HasChannelPicture)
            Debuger.Log("UiTexUseCode/Loading/loading");
        ShowTexRand();
        m_iCurProgress = 0;
        // Built on another thread while the tables load, so that building the panels below waits for less.
        Templates.BuildAhead([
            .. MostUsedPanels
                .SelectMany(panel => PanelManage.me.getResource(panel) ?? [])
                .Select(name => PanelTools.TemplateFolder + name),
        ]);
        Game.Ins.starupStartTask(TableManager.me.Init());
        ObserverEvent.AddEventListener(eEventType.LoadCsvComplete, _ => onLoadComplete());
        ObserverEvent.AddEventListener(eEventType.LoadCsvProgress, _ => onLoadPress());
        m_iProgressTotal = Math.Max(TableManager.me.GetLoadTablesCount(), 1);
    }

    private void onLoadPress()
    {
        m_iCurProgress++;
        Bar.Value = TablesLoaded * m_fTableProgressPer;
        Percentage.Text = PercentOf(TablesLoaded);
    }

    private void onLoadComplete()
    {
        Debuger.Log("UiLoadingRes.onLoadComplete:");
        if (Art.GeneratedArt.FindDamage() is { } damage)
            StartFault.Note($"The game's characters are damaged. {damage}");
        if (StartFault.ShowPending(StartFault.RebuildAdvice))
            return;
        DataManager.Init();
        // The equipment screens carry their enhancing and refining effects in their own templates.
        ResourcesPoolMgr.me.PreInstantiateObjects(1, CardEffectFolder, CardEffect, bNeedPool: true);
        foreach (var panel in MostUsedPanels)
            PanelManage.me.getPanelById(panel);
        Hide();
        PanelManage.me.BackPrevPanelDel(BackStackLimit);
        LoginFlow.Begin();
    }
}
