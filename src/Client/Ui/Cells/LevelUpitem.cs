/*
 * Fills a hero's row once in the constructor and passes its clicks and presses to the two
 * callbacks given there. Afterwards UpdateExpSlider and SetStars redraw just the level with its
 * bar, and the stars.
 */
namespace Lanternfall.Client;

/// <summary>
/// A hero row of the potion picker: head (the trained figure once the hero has been trained), name, quality, level and
/// its bar, and six stars.
/// </summary>
public sealed class LevelUpitem
{
    private const int StarSpacing = 20;

    public LevelUpitem(
        SceneObject go,
        Card cardData,
        Action<SceneObject, Card> callBack,
        Action<SceneObject, Card, bool> callBackPress
    )
    {
        (m_root, m_cardData, m_callBack, m_callBackPress) = (go, cardData, callBack, callBackPress);
        ParameterDef.SetHeadAtlasAndIcon(
            go.Require<Sprite>("UiHeadItemGird/Icon"),
            Utils.GetCard2DFigurelName(cardData.data.Id, cardData.card.Foster, isCheckSelf: false)
        );
        go.Require<Label>("Name/Name").Text = cardData.data.CardName;
        go.Require<Sprite>("UiHeadItemGird/Quality").SpriteName = CardUtils.getQualityBoxName(cardData.card.Quality);
        // Reads m_root and m_cardData, so both must be assigned before this.
        UpdateExpSlider();
        go.OnClick(() => m_callBack(m_root, m_cardData));
        go.OnPress((_, isPressed) => m_callBackPress(m_root, m_cardData, isPressed));
        stars = [.. Enumerable.Range(0, 6).Select(i => go.Require($"UiHeadItemGird/Stars/StarClone{i}"))];
        SetStars(cardData.card.Star);
    }

    public SceneObject m_root { get; }
    /// <summary>
    /// Setting another card redraws nothing, but later clicks, presses and UpdateExpSlider use it.
    /// </summary>
    public Card m_cardData { get; set; }
    private readonly Action<SceneObject, Card> m_callBack;
    private readonly Action<SceneObject, Card, bool> m_callBackPress;
    private readonly List<SceneObject> stars;

    public void UpdateExpSlider()
    {
        m_root.Require<Label>("Level/lvLbl").Text = $"{m_cardData.card.Level}";
        int toPass = Table<LevelCardData>.me.GetById(m_cardData.card.Level)?.Exp ?? 0;
        // A level with no table row, or one that needs no experience, shows a full bar instead of
        // dividing by zero. With 30 of 120 points the bar stands at 0.25; the cast keeps the
        // fraction.
        m_root.Require<ProgressBar>("JinYan/Slider").Value = toPass <= 0 ? 1 : (float)m_cardData.card.Exp / toPass;
    }

    public void SetStars(int num) =>
        CardUtils.CardStarView(stars, num, m_root.Require("UiHeadItemGird/Stars"), new(-64, -35, 0), 0, StarSpacing);
}
