namespace Lanternfall.Client;

/// <summary>A cell of an item's icon and name, or of a card's face in place of the icon. No screen uses it yet.</summary>
public sealed class RewardItem : UiCommon
{
    public Item? mItemData;
    public int mId;

    public Sprite mTexture => field ??= Child<Sprite>("Texture");
    public Label mLabel => field ??= Child<Label>("nameTxt");
    private SceneObject TextureCard => field ??= Child("TextureCard");

    /// <summary>Draws the icon and the name of the item row <see cref="mId"/>.</summary>
    public void UpdateUI()
    {
        if (Table<ItemData>.me.GetById(mId) is not { } row)
            return;
        ParameterDef.SetItemAtlasAndIcon(mTexture, row.Icon);
        mLabel.Text = row.Name;
    }

    /// <summary>Shows the item's icon, or the card's face.</summary>
    public void SetState(bool b)
    {
        mTexture.Owner.Active = b;
        TextureCard.Active = !b;
    }

    public override void UpdateUi() => UpdateUI();

    protected override void Init()
    {
        _ = mTexture;
        _ = mLabel;
    }
}
