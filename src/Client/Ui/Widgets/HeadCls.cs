namespace Lanternfall.Client;

/// <summary>A head of a hero or monster: its picture and name on the child "HeadTexture", and a boss mark.</summary>
public sealed class HeadCls : Behaviour
{
    public Sprite? mHeadSprite;
    public SceneObject? mBossTag;
    public Label? mNameLbl;
    public CardTableData? mCardData;

    public void Init(CardTableData cardData)
    {
        mHeadSprite = Owner.Require<Sprite>("HeadTexture");
        mNameLbl = Owner.Require<Label>("HeadTexture");
        mBossTag = Owner.Require("BossTag");
        mCardData = cardData;
    }

    public void destroy() { }
}

/// <summary>One property and its amount.</summary>
public sealed class ProLabel
{
    public int type;
    public int value;

    public void ResetValue() => value = 0;
}

/// <summary>Marks a tab in a template; it does nothing of itself.</summary>
public sealed class UiTab : Behaviour;

/// <summary>Holds the name of a scene for a template that leads there.</summary>
public sealed class MenuNode : Behaviour
{
    public string sceneName = "";
}
