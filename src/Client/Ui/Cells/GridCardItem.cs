namespace Lanternfall.Client;

/// <summary>A hero in a lineup grid. Its template uses Kit/LineupHero.</summary>
public sealed class GridCardItem : Behaviour
{
    /// <summary>The <see cref="Type"/> of a whole cell. Any other has only its portrait.</summary>
    public const int Full = 1;

    private const int GuardsAnIsland = 780;
    private const int EscortsABoat = 781;
    private const string NamePrefix = "UiGridItem_";
    private const float StarsY = -50;

    public int Type = Full;

    /// <summary>The cell's slot in its grid.</summary>
    public int id;
    public Card? Card;

    public delegate void ClickDelegate(SceneObject go, int id, bool isDead, bool isBattle);

    public bool IsBattle { get; private set; }
    public bool IsShouDao { get; private set; }
    public bool IsHuSong { get; private set; }

    public void InitData(Card? pCard, ClickDelegate? onClick)
    {
        Card = pCard;
        Owner.OnClick(() =>
        {
            if (Card is not null)
                onClick?.Invoke(Owner, id, isDead: false, IsBattle);
        });
    }

    /// <param name="head">The portrait's sprite.</param>
    /// <param name="isHide">Leaves out the level.</param>
    /// <param name="isShowTuiJian">Marks the hero, whose id ends the object's name, if the stage recommends it.</param>
    /// <param name="_mCard">Whose aptitude to show, if not that of <see cref="Card"/>.</param>
    public void SetHead(
        string head,
        int quality,
        int cardLevel,
        bool isHide = false,
        bool isShowTuiJian = false,
        Card? _mCard = null
    )
    {
        Owner.Find("TuiJian")?.Active = false;
        if (isShowTuiJian)
            UpdateTuiJian(Utils.ToInt(Owner.Name.Replace(NamePrefix, ""), 0));
        ParameterDef.SetHeadAtlasAndIcon(Child<Sprite>("ItemHead"), head);
        if ((_mCard ?? Card) is { } rated)
            Owner.Find<Sprite>("ZiZhi/Num0")?.SpriteName = Utils.GetTalentIcon(rated);
        if (Type != Full)
            return;

        Child<Sprite>("Sprite").SpriteName = CardUtils.getQualityBoxName(quality);
        Child("DiTu").Active = Child("Level").Active = !isHide;
        Child<Label>("Level/lvLbl").Text = $"{cardLevel}";
        Child("Stars").Active = Card is null or { IsHero: true };
        Child("ProIcon").Active = quality != -1 && Card is { IsHero: true };
        if (Card is { IsHero: true })
            Child<Sprite>("ProIcon").SpriteName = CardUtils.GetProfIconName(Card.data.CardProf);
    }

    public void SetStars(int num)
    {
        if (Owner.Find("Stars") is { } row)
            new StarRow(row, "Star").Show(Type == Full ? num : 0, StarsY);
    }

    public void SetCLickBattle(bool b) => Child("tipsIcon").Active = IsBattle = b;

    public void SetIsDeIsland(bool b) => ShowDuty(IsShouDao = b, GuardsAnIsland);

    public void SetIsDeBoat(bool b) => ShowDuty(IsHuSong = b, EscortsABoat);

    public void UpdateTuiJian(int cardid) =>
        Owner.Find("TuiJian")?.Active = DataManager.getGridData().IsRecommended(cardid);

    private void ShowDuty(bool isOnDuty, int text)
    {
        Child("HuSongZhong").Active = isOnDuty;
        Child<Label>("HuSongZhong/WenZi").Text = StringManager.GetById(text);
    }
}
