/*
 * Switches between five tabs whose pages are separate UiCommon parts. Initimp hands the row
 * templates to the ranking and to both reward lists, and onShow then opens the first tab.
 * OnTabClick hides all the parts and shows those belonging to the tab, since the countdown and the
 * player's own line serve several tabs. The red point on the goals tab comes from the activity
 * data, whose nowShow is reset when the panel hides.
 */
namespace Lanternfall.Client;

/// <summary>
/// The Contest of Might: the ranking by power and the player's place, what each range of places is paid when it ends,
/// the power goals to claim, the hero it pays, its rules and the time left.
/// </summary>
[Panel(
    PanelID.ZhanLiBiPin,
    "UiOperate/UiZhanLiPaiMing/UiZhanLiBiPinMain",
    "UiOperate/UiZhanLiPaiMing/UiZhanLiBiPinHDPMItem",
    "UiOperate/UiZhanLiPaiMing/UiZhanLiBiPinPMJLItem",
    "UiOperate/UiZhanLiPaiMing/UiZhanLiBiPinZLJLItem"
)]
public sealed class ZhanLiBiPinPanel : PanelBase
{
    private const string Background = "UiTexUseCode/Card/Bg1";

    /// <summary>
    /// Each name is both a child path under BiaoQian and a case in OnTabClick, so a rename has to
    /// reach both. Its position also pairs the tab with its entries in chosenLooks and greyLooks.
    /// </summary>
    private static readonly string[] tabBtnName =
    [
        "HuoDongPaiMing",
        "PaiMingJiangLi",
        "ZhanLiJiangLi",
        "YingXiongJieShao",
        "HuoDongShuoMing",
    ];

    private SceneObject[] tabBtn => field ??= [.. tabBtnName.Select(name => Child("BiaoQian/" + name))];
    private SceneObject[] chosenLooks => field ??= [.. tabBtn.Select(tab => tab.Require("XuanZhong"))];
    private SceneObject[] greyLooks => field ??= [.. tabBtn.Select(tab => tab.Require("Hui"))];
    private SceneObject redPoint => field ??= Child("BiaoQian/ZhanLiJiangLi/RedPoint");
    public UiZhanLiPaiMing paiMing => field ??= Child<UiZhanLiPaiMing>("HuoDongPaiMing");
    public UiZhanLiMyPaiMing myPaiMing => field ??= Child<UiZhanLiMyPaiMing>("WoDePaiMing");
    private UiZhanLiPaiMingReward paiMingReward => field ??= Child<UiZhanLiPaiMingReward>("PaiMingJiangLi");
    public UiZhanLiReward reward => field ??= Child<UiZhanLiReward>("ZhanLiJiangLi");
    private UiZhanLiHeroJieShao hero => field ??= Child<UiZhanLiHeroJieShao>("YingXiongJieShao");
    private UiZhanLiRule rule => field ??= Child<UiZhanLiRule>("HuoDongShuoMing");
    private UiZhanLiDaoJiShi daoJiShi => field ??= Child<UiZhanLiDaoJiShi>("DaoJiShi");

    /// <summary>In the order of the page's own list: ranking, own line, rank rewards, hero, rules, countdown, goals.</summary>
    private UiCommon[] commons => field ??= [paiMing, myPaiMing, paiMingReward, hero, rule, daoJiShi, reward];

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonBack");
        ResourceManager.SetTexture(Child<Picture>("Bg1"), Background, "Bg1");
        foreach (var tab in tabBtn)
            tab.OnClick(() => OnTabClick(tab));
        paiMing.ItemTemplate = Template("UiZhanLiBiPinHDPMItem");
        // Reading these properties runs their lookups now instead of at the first click; commons
        // alone resolves all seven parts.
        _ = (commons, redPoint, chosenLooks, greyLooks);
        paiMingReward.CreatList(Template("UiZhanLiBiPinPMJLItem"));
        reward.CreatList(Template("UiZhanLiBiPinZLJLItem"));
    }

    protected override void onShow()
    {
        base.onShow();
        OnTabClick(tabBtn[0]);
        UpdateRedPoint();
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        daoJiShi.Hide();
    }

    protected override void onHide()
    {
        base.onHide();
        DataManager.getNewActivityData().nowShow = PanelID.Null;
        // When the main screen is not visible there is nothing to refresh, and the
        // null-conditional call is skipped.
        PanelManage.Visible<UiMain>()?.RefreshRedPoint();
    }

    public void OnTabClick(SceneObject button)
    {
        // All parts are hidden first because tabs share them: going from the ranking to the goals,
        // daoJiShi is hidden and shown again while myPaiMing stays hidden. A button name outside
        // the five leaves everything hidden.
        foreach (var common in commons)
            common.Hide();
        SetTabState(button);
        UiCommon[] shown = button.Name switch
        {
            "HuoDongPaiMing" => [paiMing, daoJiShi, myPaiMing],
            "PaiMingJiangLi" => [paiMingReward, daoJiShi, myPaiMing],
            "ZhanLiJiangLi" => [reward, daoJiShi],
            "YingXiongJieShao" => [hero],
            "HuoDongShuoMing" => [rule],
            _ => [],
        };
        foreach (var common in shown)
            common.Show();
    }

    /// <summary>The chosen tab takes its selected look, the others their grey one.</summary>
    public void SetTabState(SceneObject button)
    {
        foreach (var (i, tab) in tabBtn.Index())
            (chosenLooks[i].Active, greyLooks[i].Active) = (tab == button, tab != button);
    }

    public void UpdateRedPoint() =>
        redPoint.Active = DataManager.getNewActivityData().CheckRedPoint(ActivityType.ForcsRewards);

    /// <summary>A held reward shows its tip; letting go hides it.</summary>
    public static void OnItemPress(SceneObject cell, bool isPressed)
    {
        // Pressing an empty cell does nothing, but letting go of one still hides the tip, which
        // covers a cell that lost its item while held.
        if (cell.Get<BagItem>()?.ItemData is { } item)
            HoldTips.OfItem(item, cell, isPressed);
        else if (!isPressed)
            HoldTips.Hide();
    }
}
