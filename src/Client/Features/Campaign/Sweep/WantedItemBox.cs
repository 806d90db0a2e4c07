/*
 * Fills a box with one item's name, picture and the amount held against the amount needed. Show
 * sets all of it from its arguments and keeps none of them, so a changed count needs another call.
 */
namespace Lanternfall.Client;

/// <summary>How near a sweep has brought the player to the material that they set out for.</summary>
public sealed class WantedItemBox : UiCommon
{
    private const int Enough = 1195;
    private const int Target = 1336;

    private Sprite Frame => field ??= Child<Sprite>("DaoJu/Kuang");
    private Sprite Icon => field ??= Child<Sprite>("DaoJu/Tu");
    private Sprite Base => field ??= Child<Sprite>("DaoJu/Di");
    private SceneObject FragmentMark => field ??= Child("DaoJu/SuiPian");
    private Label ItemName => field ??= Child<Label>("MingZi");
    private Label EnoughLabel => field ??= Child<Label>("ChaJu");
    private Label Heading => field ??= Child<Label>("MuBiaoWuPin");
    private Label Count => field ??= Child<Label>("count");

    public void Show(ItemData item, int have, int need)
    {
        Owner.Active = true;
        // The first two colours make the name's gradient and the third its outline, so the quality
        // must yield at least three.
        var colours = UiCardData.me.GetColorsByQuality(item.Quality);
        (ItemName.Text, ItemName.Gradient, ItemName.OutlineColor) = (item.Name, colours[..2], colours[2]);
        FragmentMark.Active = (ENUM_ITEMTYPE)item.ItemType == ENUM_ITEMTYPE.EquipPicec;
        ItemCells.ShowFace(item, Icon, Frame, Base);

        EnoughLabel.Owner.Active = have >= need;
        EnoughLabel.Text = $"( {StringManager.GetById(Enough)} )";
        Count.Text = GreenIfEnough($"{have}/{need}");
        Heading.Text = GreenIfEnough(StringManager.GetById(Target));

        // Exactly enough counts as enough: 5/5 is wrapped in green markup, while 4/5 keeps the
        // label's own colour.
        string GreenIfEnough(string text) => have >= need ? $"[00FF00]{text}[-]" : text;
    }
}
