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

    /// <summary>What a click on a cell with a hero calls.</summary>
    public ClickDelegate? OnClickDefine;

    /// <summary>The cell's slot in its grid.</summary>
    public int id;
    public Card? Card;

    public delegate void ClickDelegate(SceneObject go, int id, bool isDead, bool isBattle);

    public bool IsBattle { get; private set; }
    public bool IsShouDao { get; private set; }
    public bool IsHuSong { get; private set; }

    private SceneObject TipsIcon => field ??= Child("tipsIcon");
    private Sprite HeadSp => field ??= Child<Sprite>("ItemHead");
    private Sprite BgSp => field ??= Child<Sprite>("Sprite");
    private Sprite cardPro => field ??= Child<Sprite>("ProIcon");
    private SceneObject DiTu => field ??= Child("DiTu");
    private SceneObject LevelObj => field ??= Child("Level");
    private Label levelLab => field ??= Child<Label>("Level/lvLbl");
    private SceneObject seawayState => field ??= Child("HuSongZhong");
    private Label seawayStateLab => field ??= Child<Label>("HuSongZhong/WenZi");
    private SceneObject? tuiJian => Owner.Find("TuiJian");

    public void InitData(Card? pCard, ClickDelegate? onClick)
    {
        (Card, OnClickDefine) = (pCard, onClick);
        Owner.OnClick(OnClickCard);
    }

    public void OnClickCard()
    {
        if (Card is not null)
            OnClickDefine?.Invoke(Owner, id, isDead: false, IsBattle);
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
        tuiJian?.Active = false;
        if (isShowTuiJian)
            UpdateTuiJian(Utils.ToInt(Owner.Name.Replace(NamePrefix, ""), 0));
        ParameterDef.SetHeadAtlasAndIcon(HeadSp, head);
        HeadItem.ShowAptitude(Owner, _mCard ?? Card);
        if (Type != Full)
            return;

        BgSp.SpriteName = CardUtils.getQualityBoxName(quality);
        DiTu.Active = LevelObj.Active = !isHide;
        levelLab.Text = $"{cardLevel}";
        Child("Stars").Active = Card is null or { IsHero: true };
        cardPro.Owner.Active = quality != -1 && Card is { IsHero: true };
        if (Card is { IsHero: true })
            cardPro.SpriteName = CardUtils.GetProfIconName(Card.data.CardProf);
    }

    public void SetStars(int num)
    {
        if (Owner.Find("Stars") is { } row)
            new StarRow(row, "Star").Show(Type == Full ? num : 0, StarsY);
    }

    public void SetCLickBattle(bool b) => TipsIcon.Active = IsBattle = b;

    public void SetIsDeIsland(bool b) => ShowDuty(IsShouDao = b, GuardsAnIsland);

    public void SetIsDeBoat(bool b) => ShowDuty(IsHuSong = b, EscortsABoat);

    public void UpdateTuiJian(int cardid) => tuiJian?.Active = DataManager.getGridData().IsRecommended(cardid);

    private void ShowDuty(bool isOnDuty, int text)
    {
        seawayState.Active = isOnDuty;
        seawayStateLab.Text = StringManager.GetById(text);
    }
}
