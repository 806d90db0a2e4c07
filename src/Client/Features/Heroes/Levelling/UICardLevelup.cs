/*
 * Feeds experience potions to the hero held by the shared hero screen state. A tap hands
 * UpGradeLevel to FeedHold, while a press only arms the hold, which update polls for a count. Both
 * routes need the pressed potion stored first, and both end in an item request. Its reply
 * refreshes the shared state, then the hero panel, then this panel's own labels and rows.
 */
namespace Lanternfall.Client;

/// <summary>The three experience potions and their counts, fed to the hero on show by a tap or a hold.</summary>
[Panel(PanelID.CardLevelUpPanel, "UiCard/UiCardLevelUpMain")]
public sealed class UICardLevelup : PanelBase
{
    private const int UsedLabel = 805;

    /// <summary>
    /// Matched with Rows by position when InitList zips the two, so 2001 goes to XiaoJinYanYao;
    /// reorder both together.
    /// </summary>
    private static readonly int[] Potions = [2001, 2002, 2003];
    private static readonly string[] Rows = ["XiaoJinYanYao", "ZhongJinYanYao", "DaJinYanYao"];

    private Label m_cardName => field ??= Child<Label>("Name");
    private Label m_cardLevel => field ??= Child<Label>("DengJi");
    private Label m_costLabel => field ??= Child<Label>("XiaoHaoShuLiang");
    private ProgressBar m_expSlider => field ??= Child<ProgressBar>("JinYanTiao");

    private readonly FeedHold _hold = new();
    private LevelUpCarditem[] m_items = [];
    private Item? m_curItemData;

    /// <summary>The count of the last feed, shown until the next.</summary>
    private int m_costNum;

    private static UiCardData Screen => UiCardData.me;

    public override void update()
    {
        if (_hold.Step() is > 0 and var count)
            UpGradeLevel(count);
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("CloseButton");
        m_items = [.. Rows.Select(row => new LevelUpCarditem(Child(row)))];
    }

    protected override void onShow()
    {
        base.onShow();
        m_cardName.Text = Screen.card.data.CardName;
        InitList();
    }

    protected override void onHide()
    {
        // Released here so that a press still down at closing does not stay held.
        _hold.Hold(false);
        base.onHide();
    }

    private void InitList()
    {
        var hero = Screen.card.card;
        m_cardLevel.Text = $"Lv.{hero.Level}";
        m_costLabel.Text = $"{StringManager.GetById(UsedLabel)} {m_costNum}";
        int toPass = Table<LevelCardData>.me.GetById(hero.Level)?.Exp ?? 0;
        // A missing or zero requirement gives a full bar instead of a division by zero. The cast
        // keeps the fraction: 30 of 120 gives 0.25, not 0.
        m_expSlider.Value = toPass <= 0 ? 1 : (float)hero.Exp / toPass;
        foreach (var (row, potion) in m_items.Zip(Potions))
            row.UpdateItemView(
                new Item { item = Table<ItemData>.me.Require(potion), count = UiBagData.me.GetDrugCountById(potion) },
                OnClickItem,
                OnPressItem
            );
    }

    private void OnClickItem(SceneObject _, Item potion)
    {
        m_curItemData = potion;
        FeedHold.Tap(UpGradeLevel);
    }

    private void OnPressItem(SceneObject _, Item potion, bool isPressed)
    {
        m_curItemData = potion;
        _hold.Hold(isPressed);
    }

    private void UpGradeLevel(int count)
    {
        // Keeps shows the player the reason itself when it refuses, so this returns silently.
        if (m_curItemData is not { } potion || !LevelCap.Keeps(Screen.card.card, potion.item.Id))
            return;
        m_costNum = count;
        HttpMgr.SendMsg(
            ReqURL.ITEM_USE,
            [("id", potion.item.Id), ("cardid", Screen.card.card.Id), ("count", count)],
            UpgradCallBack
        );
    }

    private void UpgradCallBack(List<MsgData> reply)
    {
        // The refresh comes first because InitList reads the level and experience from the
        // screen's hero.
        Screen.Refresh(Screen.index);
        PanelManage.Visible<UiCard>()?.UpdateUi(true);
        InitList();
    }
}
