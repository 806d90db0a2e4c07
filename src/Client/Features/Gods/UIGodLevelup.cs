/*
 * Spends experience food on the beast held in GodData's mCardData. A tap feeds one at once; a
 * press starts the hold, which update polls every time it runs and which yields the counts to
 * send. Both ways end in UpGradeLevel, which checks the level and sends the request. The reply
 * reloads the card first, then redraws the god screen if it is visible, and this panel last.
 */
namespace Lanternfall.Client;

/// <summary>The three foods of the spirit beasts, fed to the beast on show by a tap or a hold, up to the team's level.</summary>
[Panel(PanelID.GodLevelUpPanel, "UiCard/UiCardLevelUpMain")]
public sealed class UIGodLevelup : PanelBase
{
    private const int UsedLabel = 805;
    private const int AtTeamLevel = 909;
    private const int Title = 8501;

    private static readonly int[] Foods = [2101, 2102, 2103];
    private static readonly string[] Rows = ["XiaoJinYanYao", "ZhongJinYanYao", "DaJinYanYao"];

    private Label m_cardName => field ??= Child<Label>("Name");
    private Label m_cardLevel => field ??= Child<Label>("DengJi");
    private Label m_costLabel => field ??= Child<Label>("XiaoHaoShuLiang");
    private ProgressBar m_expSlider => field ??= Child<ProgressBar>("JinYanTiao");
    private Label TitleLabel => field ??= Child<Label>("Title");

    private readonly FeedHold _hold = new();
    private List<LevelUpCarditem> m_items = [];
    private readonly List<Item> _items = [];
    private Item? m_curItemData;

    /// <summary>The count of the last use, shown until the next.</summary>
    private int m_costNum;

    private static GodData Gods => DataManager.getGodData();

    /// <summary>
    /// Only a positive count from the hold leads to a request; otherwise nothing is due yet.
    /// </summary>
    public override void update()
    {
        if (_hold.Step() is > 0 and var count)
            UpGradeLevel(count);
    }

    public override void OnCloseBtnClick()
    {
        Hide();
        Gods.UpdateGodRedPoint?.Invoke();
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("CloseButton");
        TitleLabel.Text = StringManager.GetById(Title);
        m_items = [.. Rows.Select(row => new LevelUpCarditem(Child(row)))];
    }

    protected override void onShow()
    {
        base.onShow();
        m_cardName.Text = Gods.mCardData?.data.CardName ?? "";
        InitList();
    }

    /// <summary>A hold ends with its panel, so that it does not feed on unseen.</summary>
    protected override void onHide()
    {
        _hold.Press(false);
        base.onHide();
    }

    /// <summary>
    /// Without a card on show the panel keeps its last contents.
    /// </summary>
    public void InitList()
    {
        if (Gods.mCardData?.card is not { } god)
            return;
        m_cardLevel.Text = $"Lv.{god.Level}";
        m_costLabel.Text = $"{StringManager.GetById(UsedLabel)} {m_costNum}";
        // A level with no table row counts as 0 to pass, and 0 shows a full bar instead of
        // dividing by zero. With 30 of 120 gained the bar stands at 0.25.
        int toPass = Table<LevelAnimalData>.me.GetById(god.Level)?.Exp ?? 0;
        m_expSlider.Value = toPass <= 0 ? 1 : (float)god.Exp / toPass;
        _items.Clear();
        _items.AddRange(Foods.Select(GetItemDatas));
        // Rows and foods are paired by position, so Rows and Foods must keep the same order:
        // "XiaoJinYanYao" goes with 2101.
        foreach (var (row, food) in m_items.Zip(_items))
            row.UpdateItemView(food, HeroClickHandle, HeroPressHandle);
    }

    public static Item GetItemDatas(int id) =>
        new() { item = Table<ItemData>.me.Require(id), count = UiBagData.me.GetDrugCountById(id) };

    private void HeroClickHandle(SceneObject _, Item food)
    {
        if (!BelowTeamLevel())
            return;
        m_curItemData = food;
        UpGradeLevel(1);
    }

    /// <summary>
    /// The food is remembered without a level check here; UpGradeLevel makes it when the hold first
    /// yields a count.
    /// </summary>
    private void HeroPressHandle(SceneObject _, Item food, bool isPress)
    {
        m_curItemData = food;
        _hold.Press(isPress);
    }

    public void UpGradeLevel(int count)
    {
        if (m_curItemData is not { } food || Gods.mCardData?.card is not { } god || !BelowTeamLevel())
            return;
        // Stored before sending, so that the redraw after the reply shows the count just used.
        m_costNum = count;
        HttpMgr.SendMsg(ReqURL.ITEM_USE, [("id", food.item.Id), ("cardid", god.Id), ("count", count)], UpgradCallBack);
    }

    /// <summary>
    /// Shows the tip itself when it refuses, so callers only return. A beast of level 40 is refused
    /// at team level 40. With no card the comparison with null is false, which also ends in the
    /// tip.
    /// </summary>
    private static bool BelowTeamLevel()
    {
        if (Gods.mCardData?.card.Level < UserData.Player.TeamLevel)
            return true;
        GameData.ShowTips(StringManager.GetById(AtTeamLevel), 2);
        return false;
    }

    private void UpgradCallBack(List<MsgData> reply)
    {
        // The card must be reloaded first, since everything redrawn below reads it from GodData.
        Gods.SetMCardData(Gods.showGodId);
        if (PanelManage.Visible<UiNewGodPanel>() is { } screen)
        {
            screen.UpdateCommon();
            // The properties beside the page follow the new level too, or they would show the old one until the next.
            screen.updateGodProperty();
        }
        InitList();
    }
}
