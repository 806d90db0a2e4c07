/*
 * Draws one piece of equipment and lets a click put it into the shared picks or take it out. The
 * list sets _mEquip first and then calls UpdataResolveItem, which draws nothing while the piece is
 * null. The row keeps no picked state of its own: ClassOf finds the pick list for the piece's
 * quality, and both the mark and the click go by that list.
 */
namespace Lanternfall.Client;

/// <summary>A row of the take-apart list: the piece, its level and stars, and whether it is picked.</summary>
public sealed class UIEquipResolveItem : UiCommon
{
    private const int Green = 2;
    private const int Blue = 3;

    public Equip? _mEquip;

    private BagItem Cell => field ??= Child<BagItem>("Item");
    private Label NameLabel => field ??= Child<Label>("Name");
    private Label LevelLabel => field ??= Child<Label>("Level");
    private SceneObject Stars => field ??= Child("Stars");
    private SceneObject Selected => field ??= Child("Select");

    private static UIEquipResolveData Picks => DataManager.getEquipResolveData();

    protected override void Init() => Owner.OnClick(OnSelectClick);

    public override void UpdateUi() => UpdataResolveItem();

    public void UpdataResolveItem()
    {
        EnsureInit();
        if (_mEquip is not { } piece)
            return;
        Cell.InitShow(piece, showOrhideCount: false);
        NameLabel.Text = piece.item.Name;
        NameLabel.Color = DataManager.getEquipStrengthData().NameColor(piece.EquipDatas.Quality);
        LevelLabel.Text = $"+{piece.equip.Level}";
        // With three whole stars, children 0 to 2 are lit and the rest are turned off, whatever
        // the row showed before.
        foreach (var (i, star) in Stars.Children.Index())
            star.Active = i < piece.WholeStars;
        UpdataSelect();
    }

    /// <summary>
    /// Without a piece, or when ClassOf gives null, the comparison with true fails and the mark
    /// goes off.
    /// </summary>
    public void UpdataSelect() => IsSelect(_mEquip is { } piece && ClassOf(piece)?.Contains(piece) == true);

    /// <summary>Shows the mark exactly when the piece is picked.</summary>
    public void IsSelect(bool _isSelect) => Selected.Active = _isSelect;

    /// <summary>Pieces of the lowest quality cannot be picked.</summary>
    private void OnSelectClick()
    {
        if (_mEquip is not { } piece || ClassOf(piece) is not { } picks)
            return;
        if (picks.Contains(piece))
            Picks.RemoveItem(picks, piece, isremove: true);
        else
            Picks.AddItem(picks, piece);
        UpdataSelect();
        PanelManage.Visible<UIEquipResolve>()?.UpdateDioNum();
    }

    /// <summary>
    /// Quality below 2 gives null, 2 the green list, 3 the blue list, and 4 or more
    /// resolveEquipList, the list that makes the preview's confirm ask once more.
    /// </summary>
    private static List<Equip>? ClassOf(Equip piece) =>
        piece.EquipDatas.Quality switch
        {
            < Green => null,
            Green => Picks.greenEquip,
            Blue => Picks.blueEquip,
            _ => Picks.resolveEquipList,
        };
}
