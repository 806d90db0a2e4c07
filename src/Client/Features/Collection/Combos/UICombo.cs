/*
 * Lists the combos and shows the name, three slots and description of the chosen one. Each show
 * reloads the list and hands it to the scroll, which sets up its rows through OnItemBack; row 0
 * becomes the choice there. That path and a click through onClickList both end in InitCtrl, which
 * fills the slots and the text. mCurrentGo keeps the highlighted row so that the next choice can
 * turn it off. The slots share onCtrlClick, which clears the arrows and changes the description
 * only.
 */
namespace Lanternfall.Client;

/// <summary>The combos: every one in a list, the known first, and the three members of the chosen one.</summary>
[Panel(PanelID.ComboPanel, "UiCard/UiCombo", "UiCard/UiComboItem")]
public sealed class UICombo : PanelBase
{
    private const int Secret = 125;
    private const int CSlot = 3;

    private OptimizeScroll mOptimizeScroll => field ??= Child<OptimizeScroll>("ScrollViewBody/ScrollView/Grid");
    private SceneObject mRow => field ??= Template("UiComboItem");
    private SceneObject[] SlotCells => field ??= [Child("ZuHe/Item1"), Child("ZuHe/Item2"), Child("ZuHe/Item3")];
    private ScrollView ScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private ScrollView mTextScroll => field ??= Child<ScrollView>("ScrollViewText/ScrollView");
    private Label mComboName => field ??= Child<Label>("ZuHe/ZuHeMingZi");
    private Label mComboDesc => field ??= Child<Label>("ScrollViewText/ScrollView/NeiRong");

    private List<ComboData> mTableCombo = [];

    /// <summary>The row being set up or clicked.</summary>
    private ComboItem? mCbItem;
    private ComboItem? mCurrentGo;
    private CtrlItem? ACtrl,
        BCtrl,
        CCtrl;
    private string mDesc = "";

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("CloseButton");
    }

    protected override void onShow()
    {
        base.onShow();
        mDepthCount++;
        GameUIManager.me.SetUIPanelDepth(ScrollView.Owner);
        mDepthCount++;
        GameUIManager.me.SetUIPanelDepth(mTextScroll.Owner);
        InitList();
    }

    public void InitList()
    {
        mTableCombo = DataManager.getComboData().GetComboList();
        mOptimizeScroll.SetData<ComboData>(OnItemBack, mTableCombo, mRow);
    }

    private void OnItemBack(SceneObject row, int index, ComboData data)
    {
        // A row that already carries a ComboItem keeps it, so setting up the same row again adds
        // no second one.
        var item = mCbItem = row.Get<ComboItem>() ?? row.Add<ComboItem>();
        item.m_comboData = data;
        item.initView(data);
        // The handler captures the local item, not mCbItem, because that field moves on with the
        // next row set up.
        row.OnClick(() => onClickList(item));
        if (index != 0)
            return;
        mCurrentGo = item;
        item.SetState(true);
        InitCtrl(mTableCombo[0], item.m_IsOpen);
    }

    private void onClickList(ComboItem item)
    {
        mCbItem = item;
        // The old row goes off before the new one goes on; in the other order, a click on the row
        // already chosen would leave it dark.
        mCurrentGo?.SetState(false);
        (mCurrentGo = mCbItem).SetState(true);
        InitCtrl(mCbItem.m_comboData!, mCbItem.m_IsOpen);
    }

    private void InitCtrl(ComboData combo, bool open)
    {
        mComboName.Text = combo.Name;
        ACtrl ??= Slot(SlotCells[0], 1);
        BCtrl ??= Slot(SlotCells[1], 2);
        CCtrl ??= Slot(SlotCells[2], CSlot);
        // The three slots are made once and serve whichever combo is chosen, so their data and
        // handler are set again at each choice.
        foreach (var slot in (CtrlItem[])[ACtrl, BCtrl, CCtrl])
            (slot.mComboData, slot.mClickEvent) = (combo, onCtrlClick);
        HideArrow();
        ACtrl.SetIcon(combo.AIcon, comboName(combo.ADesc));
        BCtrl.SetIcon(combo.BIcon, comboName(combo.BDesc));
        if (open)
        {
            CCtrl.SetIcon(combo.CIcon, combo.Name);
            Describe("");
            onCtrlClick(CSlot, combo);
            // This has to follow onCtrlClick, which hides the arrows of all three slots.
            CCtrl.SetArrowState(true);
        }
        else
        {
            CCtrl.SetIcon("0", combo.Name);
            mComboDesc.Text = StringManager.GetById(Secret);
        }
    }

    private static CtrlItem Slot(SceneObject cell, int id)
    {
        var slot = cell.GetOrAdd<CtrlItem>();
        slot.id = id;
        return slot;
    }

    private void onCtrlClick(int id, ComboData? combo)
    {
        // Without a combo the arrows and the text stay as they were.
        if (combo is null)
            return;
        HideArrow();
        mTextScroll.ResetPosition();
        switch (id)
        {
            // Slot 3 tells its text only for an open combo; a closed one drops to the next case
            // and gets the secret text.
            case CSlot when combo.IsOpen:
                Describe(combo.CDesc);
                break;
            case CSlot:
                mComboDesc.Text = StringManager.GetById(Secret);
                break;
            case 2:
                Describe(combo.BDesc + "\n" + combo.BCardDesc);
                break;
            case 1:
                Describe(combo.ADesc + "\n" + combo.ACardDesc);
                break;
        }
    }

    /// <summary>
    /// Turns a backslash followed by the letter n, two characters in the text, into a real line
    /// break. Breaks that are already real, such as those onCtrlClick puts between two texts, pass
    /// unchanged.
    /// </summary>
    private void Describe(string text) => mComboDesc.Text = mDesc = text.Replace("\\n", "\n");

    public void HideArrow()
    {
        ACtrl?.SetArrowState(false);
        BCtrl?.SetArrowState(false);
        CCtrl?.SetArrowState(false);
    }

    /// <summary>A member's name: what comes before the first colon of its description, or all of it without one.</summary>
    public static string comboName(string des)
    {
        // The full-width colon is sought first and wins even when a plain one stands earlier:
        // "a:b：c" gives "a:b", while "a:b" gives "a". A colon at the very start gives an empty
        // name.
        int at = des.IndexOf('：');
        if (at < 0)
            at = des.IndexOf(':');
        return at < 0 ? des : des[..at];
    }
}
