/*
 * Fills one cell of the expedition lineup from a hero's card and the state kept for that hero in
 * the run, and passes clicks on to the delegate it was given. InitData sets the delegate, the card
 * and the bars; SetFlag and SetDeadFlag change the marks afterwards. A click hands over the flags
 * as they stand at that moment.
 */
namespace Lanternfall.Client;

/// <summary>One of the player's heroes on an expedition lineup, with the wounds and energy it carries in the run.</summary>
public sealed class CrusadeGridItem : Behaviour
{
    private const int Stars = 6;
    private const float FullEnergy = 1000;

    public GridCardItem.ClickDelegate? OnClickDefine;
    public Card? Card;

    /// <summary>Never assigned: every cell reports 0.</summary>
    public int id;

    /// <summary>The hero stands in the lineup.</summary>
    public bool IsBattle;

    /// <summary>The hero has fallen in this run. A later living hero leaves it as it was.</summary>
    public bool Isdead;

    public IReadOnlyList<SceneObject> m_starLst =>
        field ??= [.. Enumerable.Range(0, Stars).Select(i => Child($"Stars/Star{i}"))];

    public void InitData(Card? pCard, GridCardItem.ClickDelegate? onClick)
    {
        (OnClickDefine, Card) = (onClick, pCard);
        var (hp, mp, level) = (Child<ProgressBar>("Hp"), Child<ProgressBar>("Mp"), Child("Level"));
        // A cell that was filled before may still be clicked; OnClickCard then does nothing,
        // because Card is null.
        if (pCard is null)
        {
            hp.Owner.Active = mp.Owner.Active = level.Active = false;
            SetFlag(false);
            return;
        }
        hp.Owner.Active = mp.Owner.Active = level.Active = true;
        var stars = Child("Stars");
        stars.Active = pCard.data.Type != Lanternfall.Battle.RoleData.GodType;
        if (stars.Active)
            CardUtils.CardStarView(m_starLst, pCard.card.Star, stars, new(-45, -45, 0), 0, 20);

        Child<Sprite>("Sprite").SpriteName = CardUtils.getQualityBoxName(pCard.card.Quality);
        ParameterDef.SetHeadAtlasAndIcon(Child<Sprite>("ItemHead"), pCard.GetCard2DFigurelName());
        Child("DiTu").Active = true;
        Child("ProIcon").Active = pCard.card.Quality != -1;
        Child<Label>("Level/lvLbl").Text = $"{pCard.card.Level}";

        // A hero without an entry is shown at full health with no energy. With one, an Mp of 250
        // gives 250 / 1000 = 0.25 of the bar.
        var left = UserData.Player.Expd.CardsInfo.GetValueOrDefault(pCard.data.Id);
        var health = left is null ? 1 : Utils.Share(left.Hp, pCard.data.FinalHp);
        (hp.Value, mp.Value) = (health, left is null ? 0 : left.Mp / FullEnergy);
        var fallen = Child("ZhenWang");
        if (health == 0)
        {
            Isdead = fallen.Active = true;
            hp.Owner.Active = mp.Owner.Active = false;
        }
        else
            fallen.Active = false;
        Owner.OnClick(OnClickCard);
    }

    public void SetFlag(bool flag) => Child("tipsIcon/MaskHead").Active = IsBattle = flag;

    public void SetCLickBattle(bool b) => SetFlag(b);

    /// <summary>
    /// Switches the fallen mark alone; Isdead, which clicks report, keeps its value.
    /// </summary>
    public void SetDeadFlag(bool flag) => Child("ZhenWang").Active = flag;

    public void OnClickCard()
    {
        if (OnClickDefine is not null && Card is not null)
            OnClickDefine(Owner, id, Isdead, IsBattle);
    }
}
