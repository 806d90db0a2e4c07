/*
 * Plays title pages and then hands over to the page of text that precedes the tutorial. The pages
 * are copied in, switched off, when the panel is set up; showing the panel starts the first, and
 * each frame's update drives the current page until it reports its end. The last page's end and a
 * press on the next button both lead to ProcessEnd. Only when the text page closes does Story1 go
 * on, and the panel and its bundle are then released.
 */
namespace Lanternfall.Client;

/// <summary>The opening title pages, shown one after another to a new player; the next button skips the rest.</summary>
[Panel(PanelID.StartTitles, "UiTitles")]
public sealed class UiTitles : PanelBase
{
    private const string TitlesMusic = "Audios/battle/battle3";
    private const string PageFolder = ResourcePathDefine.UIPrefabPath + LoginResPreLoad.StartTitles + "/";

    private static readonly string[] PageNames =
    [
        "StartTitle01",
        "StartTitle02",
        "StartTitle03",
        "StartTitle04",
        "StartTitle05",
    ];

    private readonly List<TitlePartCtrl> m_listTitleCtrls = [];
    private bool m_bStartShow;
    private bool m_bEndShow;
    private int m_curTitleIndex;
    private SimpleResource? m_AllTitlesRes;

    private SceneObject NextButton => field ??= Child("AnchorBottomRight/btnNext");

    /// <summary>The page now playing, for those who watch the titles.</summary>
    public int CurrentPage => m_curTitleIndex;

    /// <summary>
    /// Counts the pages that loaded with a controller, so it can be less than the number of names.
    /// </summary>
    public int PageCount => m_listTitleCtrls.Count;

    protected override void Initimp()
    {
        m_listTitleCtrls.Clear();
        foreach (var name in PageNames)
            ProcessStartTitleObject(name);
    }

    protected override void onShow()
    {
        base.onShow();
        (m_bStartShow, m_bEndShow, m_curTitleIndex) = (true, false, 0);
        // Comes after the reset above, because with no page loaded it ends the titles at once and
        // sets m_bEndShow, which a later reset would undo.
        InitCurTitleCtrl();

        // The later pages are painted while the first plays, so that none waits for its picture.
        _ = UiRoot.PrepareArt(Root, hidden: true);
        AudioManager.me.Play(TitlesMusic, AudioManager.ChannelName.BgMusic, loop: true);
        NextButton.OnClick(OnClickHandle);
    }

    public override void update()
    {
        // After the last page the index equals the page count, so m_bEndShow must stop the update
        // before it reads past the list.
        if (m_bStartShow && !m_bEndShow)
            ProcessTitleUpdate();
    }

    /// <summary>Ends the page now playing, so that the next one starts.</summary>
    public void ProcessNextPage()
    {
        if (m_bStartShow && !m_bEndShow && m_curTitleIndex < m_listTitleCtrls.Count)
            m_listTitleCtrls[m_curTitleIndex].ForceEnd();
    }

    /// <summary>Whether a press began in this frame. Nothing reads it: the next button is the way on.</summary>
    public static bool IsMouseDown() => Input.WasPointerPressed;

    private void ProcessStartTitleObject(string name)
    {
        SceneObject? template;
        if (ResourceLoadConfig.IsUseBundle())
        {
            m_AllTitlesRes =
                ResourceDownManager.me.getResource(ResourceLoadType.Simple, LoginResPreLoad.StartTitles)
                as SimpleResource;
            template = m_AllTitlesRes?.bundle?.LoadAsset<SceneObject>(name);
            if (m_AllTitlesRes is null)
                Debuger.LogError($"Error ProcessStartTitleObject:strTitle({name})");
        }
        else
            template = Assets.Load<SceneObject>(PageFolder + name);

        // A page that fails to load is left out, and the titles run on with the others.
        if (template is null)
        {
            Debuger.LogWarning("ProcessStartTitleObject:objStartTitle == null");
            return;
        }
        // Over the black backdrop, under the next button.
        var page = template.Copy(Root);
        page.SiblingIndex = Root.Require("AnchorBottomRight").SiblingIndex;
        if (page.Get<TitlePartCtrl>() is { } control)
            m_listTitleCtrls.Add(control);
        page.Active = false;
    }

    private void InitCurTitleCtrl()
    {
        // With five pages loaded the index runs from 0 to 4, and the step to 5 ends the titles.
        if (m_curTitleIndex >= m_listTitleCtrls.Count)
        {
            ProcessEnd();
            return;
        }
        var page = m_listTitleCtrls[m_curTitleIndex];
        page.Owner.Active = true;
        page.Init();
    }

    private void ProcessTitleUpdate()
    {
        var page = m_listTitleCtrls[m_curTitleIndex];
        page.OnUpdate(Clock.Delta);
        if (!page.IsEnd())
            return;
        m_curTitleIndex++;
        page.Owner.Active = false;
        InitCurTitleCtrl();
    }

    private void OnClickHandle()
    {
        // Recorded on a press only: titles that play to their end reach ProcessEnd without it.
        GuideManager.me.DataeyeStep(GuideTypeData.V5);
        ProcessEnd();
    }

    private void ProcessEnd()
    {
        m_bEndShow = true;
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchHidePanel, PanelID.StartTitles);
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.FakeTextPanel);
        PanelManage.Get<UIFakeTextPanel>().Begin(OnStory0Finish);
    }

    private void OnStory0Finish()
    {
        // The story's callback runs first, then the panel goes, and last the bundle its pages were
        // loaded from.
        Story1.me.SwitchScene();
        PanelManage.me.ReleaseSingle(PanelID.StartTitles, Root);
        ResUnload();
    }

    private void ResUnload()
    {
        // Null when the pages came without a bundle or it was already released, so a repeated call
        // does nothing.
        if (m_AllTitlesRes is null)
            return;
        ResourceDownManager.me.RemoveResource(m_AllTitlesRes);
        m_AllTitlesRes.bundle?.Unload();
        m_AllTitlesRes = null;
    }
}
