namespace Lanternfall.Client;

/// <summary>A hero in the hero list: one that the player has, or one whose shards are being gathered.</summary>
public sealed class ListHeadItem
{
    private const string Face = "UiHeadItemGird/";
    private static readonly Vector3 StarsStart = new(57, -29, 0);

    /// <summary>What the codex button calls: the hero's id, its record and whether it can be summoned.</summary>
    public delegate void DeletegateClickHandle(int id, Card card, bool isCall);

    /// <param name="tujian">Offers the codex, unless the hero can be summoned.</param>
    /// <param name="OnItemClick">Hears the codex button, with the hero's id and whether it can be summoned.</param>
    /// <param name="cardType">True shows the level, and false the shards.</param>
    public ListHeadItem(
        bool tujian,
        SceneObject go,
        Card card,
        DeletegateClickHandle? OnItemClick,
        bool isGrey,
        bool cardType
    )
    {
        (mRoot, m_card, isCall) = (go, card, card.m_progress >= 1);

        var codex = go.Require("chaKanButton");
        codex.Active = tujian && !isCall;
        codex.OnClick(() => OnItemClick?.Invoke(card.data.Id, card, isCall));

        var portrait = go.Require<Sprite>(Face + "Icon");
        (portrait.SpriteName, portrait.Grey) = (card.GetCard2DFigurelName(), isGrey);
        go.Require<Sprite>(Face + "Quality").SpriteName = CardUtils.getQualityBoxName(card.card.Quality);
        go.Require(Face + "Level").Active = cardType;
        go.Require<Label>(Face + "Level/lvLbl").Text = $"Lv.{card.card.Level}";
        go.Require(Face + "LingHunShi").Active = !cardType;
        UpdateUI(card.data.CardName, $"{card.Soulstone.CurrentNum}/{card.Soulstone.TotalNum}", card.m_progress);

        StarRow stars = new(go.Require(Face + "Stars"));
        CardUtils.CardStarView(stars.Stars, card.card.Star, stars.Owner, StarsStart, pivot: 0, spacing: 20);
        // A hero still to recruit shows the stars it comes with, grey like its portrait: none of them is earned yet.
        foreach (var star in stars.Stars)
            star.Get<Sprite>()?.Grey = isGrey;
    }

    public SceneObject mRoot { get; }
    public Card m_card { get; }

    /// <summary>There are enough shards to summon the hero.</summary>
    public bool isCall { get; }

    public void UpdateUI(string name, string linghuiname, float value)
    {
        mRoot.Require<Label>("Name/Name").Text = name;
        mRoot.Require<Label>(Face + "LingHunShi/Name").Text = linghuiname;
        mRoot.Require<ProgressBar>(Face + "LingHunShi/Slider").Value = value;
    }
}
