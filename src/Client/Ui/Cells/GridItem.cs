namespace Lanternfall.Client;

/// <summary>
/// A card of another player's or a monster lineup: portrait, boss mark, profession, frame, level, talent and stars.
/// Holding it shows the hero tip. Its template uses Kit/EnemyHero.
/// </summary>
public sealed class GridItem : Behaviour
{
    private const string BossMark = "BossIcon";
    private const string StarsParent = "Stars";
    private const int StarSpacing = 20;
    private static readonly Vector3 StarsAt = new(0, -50, 0);

    public Sprite? cardIcon;
    public Sprite? cardProIcon;
    public Sprite? cardKuang;
    public List<SceneObject> pStars = [];
    public SceneObject? DuiHao;
    public Label? levelLab;

    /// <summary>Absent from some slots.</summary>
    public Sprite? talentLable;

    /// <summary>The card on show; an empty card until the first one.</summary>
    public Card CurrentClickCard = new() { data = new() };

    public void InitEnemy() { }

    /// <summary>Shows a card and lets a hold on the slot show its tip.</summary>
    public void UpdateEnemyDis(Card card)
    {
        var row = card.data;
        if (Owner.Find(BossMark) is { } boss)
            boss.Active = row.IsBoss;
        CurrentClickCard = card;
        DuiHao?.Active = false;
        ParameterDef.SetHeadAtlasAndIcon(Required(cardIcon), card.GetCard2DFigurelName());

        var profession = Required(cardProIcon);
        profession.Owner.Active = true;
        profession.SpriteName = CardUtils.GetProfIconName(row.CardProf);
        setProIcon(row, row.Quality, profession);

        Required(cardKuang).SpriteName = CardUtils.getQualityBoxName(card.card.Quality);
        Required(levelLab).Text = $"{card.card.Level}";
        if (talentLable is not null)
        {
            talentLable.Owner.Active = row.Type == RoleData.HeroType && row.Talent is [not 0, ..];
            if (talentLable.Owner.Active)
                Utils.TalentShow(card, talentLable);
        }
        if (Owner.Find(StarsParent) is { } stars)
            CardUtils.CardStarView(pStars, card.card.Star, stars, StarsAt, pivot: 1, StarSpacing);
        Owner.OnPress(DisPlayEnemyDis);
    }

    /// <summary>Shows the hero tip beside the slot while it is held.</summary>
    public void DisPlayEnemyDis(SceneObject go, bool state) =>
        HoldTips.OfHero(CurrentClickCard.data, CurrentClickCard.card.Level, go, state);

    /// <summary>A quality of -1 marks a card without a profession.</summary>
    public void setProIcon(CardTableData datas, int quality, Sprite iconsp)
    {
        if (quality == -1)
            iconsp.Owner.Active = false;
    }

    private T Required<T>(T? widget)
        where T : class => widget ?? throw new InvalidOperationException($"{Owner.Name} lacks a {typeof(T).Name}.");
}
