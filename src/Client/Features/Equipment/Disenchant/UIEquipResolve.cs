namespace Lanternfall.Client;

/// <summary>
/// Taking equipment apart, the list: every unworn piece, weakest first, picked one by one or all greens or blues at
/// once; the diamonds that getting everything back would cost. No screen opens it; the equipment's own buttons lead
/// to the recycling centre.
/// </summary>
[Panel(PanelID.EquipResolve, "UiEquip2/UIEquipResolve", "UiEquip2/UIEquipResolveItem")]
public sealed class UIEquipResolve : PanelBase
{
    private const int NothingPicked = 665;
    private const int Normal = 0;
    private const int Whole = 1;

    /// <summary>The rows that the list has filled.</summary>
    public readonly List<UIEquipResolveItem> mAllResoEquip = [];

    private OptimizeScroll List => field ??= Child<OptimizeScroll>("ScollViewBody/Scroll View/Grid");
    private ScrollView View => field ??= Child<ScrollView>("ScollViewBody/Scroll View");
    private SceneObject RowTemplate => field ??= Template("UIEquipResolveItem");
    private SceneObject GreenMark => field ??= Child("Select/Green/Gou");
    private SceneObject BlueMark => field ??= Child("Select/Blue/Gou");
    private Label Diamonds => field ??= Child<Label>("ZuanShi/Amount");

    /// <summary>The advanced way is looked up and left unbound: only the usual way starts from the list.</summary>
    private SceneObject GaoJiButton => field ??= Child("GaoJiFenJieButton");

    private static UIEquipResolveData Picks => DataManager.getEquipResolveData();

    protected override void Initimp()
    {
        m_clostBtn = Child("CloseButton");
        Child("PuTongFenJieButton").OnClick(OnPuTongFenJieClick);
        GaoJiButton.Require<Button>().Interactable = false;
        Child("Select/Green").OnClick(OnGreenBtnClick);
        Child("Select/Blue").OnClick(OnBlueBtnClick);
        GreenMark.Active = BlueMark.Active = false;
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateUI();
    }

    /// <summary>The shared unworn list is sorted in place, weakest first, as the other screens then read it.</summary>
    public void UpdateUI()
    {
        mAllResoEquip.Clear();
        var pieces = UiCardData.me.pChangeEquips;
        pieces.StableSort((x, y) => Utils.CompareByResolveEquip(x, y));
        List.SetData<Equip>(ItemSet, pieces, RowTemplate);
        View.ResetPosition();
        UpdataItem();
        UpdateDioNum();
    }

    public void ItemSet(SceneObject row, int index, Equip piece)
    {
        var cell = row.Require<UIEquipResolveItem>();
        cell._mEquip = piece;
        cell.UpdataResolveItem();
        mAllResoEquip.Add(cell);
    }

    public void UpdataItem()
    {
        foreach (var cell in mAllResoEquip)
            cell.UpdataSelect();
    }

    public void UpdateDioNum()
    {
        Picks.UpdateDio();
        Diamonds.Text = $"{Picks.dioNum}";
    }

    public void Res() => GreenMark.Active = BlueMark.Active = false;

    public void OnGreenBtnClick() => PickAll(GreenMark, Picks.greenEquip, Picks.SeletGreenResolve);

    public void OnBlueBtnClick() => PickAll(BlueMark, Picks.blueEquip, Picks.SeletBlueResolve);

    private void PickAll(SceneObject mark, List<Equip> picks, Action pick)
    {
        if (mark.Active)
            Picks.ClearItem(picks);
        else
            pick();
        mark.Active = !mark.Active;
        UpdataItem();
    }

    public void OnPuTongFenJieClick()
    {
        PanelManage.Get<UiEquipResolveInfo>().resolveType = Normal;
        OpenInfoPanel();
    }

    public void OnGaoJiFenJieClick()
    {
        PanelManage.Get<UiEquipResolveInfo>().resolveType = Whole;
        OpenInfoPanel();
    }

    /// <summary>The same as <see cref="OpenInfoPanel"/>, as an event's handler.</summary>
    public void SendResolveBack() => OpenInfoPanel();

    /// <summary>Opens the preview for the way already chosen, once anything is picked.</summary>
    public static void OpenInfoPanel()
    {
        if (Picks.greenEquip.Count + Picks.blueEquip.Count + Picks.resolveEquipList.Count > 0)
            Game.Open(PanelID.EquipResolveInfo);
        else
            PanelManage.me.ShowCommonTips(StringManager.GetById(NothingPicked));
    }

    public override void OnCloseBtnClick() => OnCloseClick();

    public void OnCloseClick()
    {
        Picks.ClearAllItem();
        Res();
        base.OnCloseBtnClick();
    }
}
