namespace Lanternfall.Client;

/// <summary>The head of a hero or a god, on a stage's description or a success screen. Its template uses Kit/HeroHead.</summary>
public sealed class HeadItem
{
    /// <summary>Tags: a head as it is, one on a success screen, and one in the frame of the quality before.</summary>
    public const int Plain = 0,
        Success = 1,
        FormerQuality = 2;

    private const float StarsY = -42;

    private readonly SceneObject _root;
    private readonly StarRow _stars;

    /// <param name="effect">Plays on the star that has just been gained.</param>
    /// <param name="IsBefore">Shows the hero one quality lower.</param>
    public HeadItem(
        SceneObject go,
        Card card,
        int tag = Plain,
        SceneObject? effect = null,
        bool isGrey = false,
        bool IsBefore = false
    )
        : this(go, card)
    {
        go.OnClick(() => m_onClick?.Invoke(go, card));
        go.OnPress((_, isPressed) => m_onPress?.Invoke(go, card, isPressed));
        go.Require<Sprite>("renwu_Icon").Grey = isGrey;
        go.Require("BossIcon").Active = card.data.IsBoss;

        var quality = card.card.Quality - (IsBefore ? 1 : 0);
        ShowFrame(CardUtils.getQualityBoxName(tag == FormerQuality ? card.card.Quality - 1 : quality));
        if (PanelManage.me.IsVisiblePanelById(PanelID.UIUpSuccess))
            ShowName(card.data.CardName + UiCardData.me.JinjieNum(IsBefore), UiCardData.me.GetColorsByQuality(quality));
        else
            ShowDetails();

        if (tag == Success)
            ShowStars(card.card.Star + StarsAhead(hasEffect: effect is not null), effect);
        else
            ShowStars(card.card.Star, null);
    }

    private HeadItem(SceneObject go, Card card)
    {
        (_root, m_card, _stars) = (go, card, new(go.Require("Stars")));
        ParameterDef.SetHeadAtlasAndIcon(go.Require<Sprite>("renwu_Icon"), card.GetCard2DFigurelName());
        go.Require("ProIcon").Active = false;
        go.Require<Label>("Level/lvLbl").Text = $"{card.card.Level}";
    }

    public Card m_card { get; }
    public Action<SceneObject, Card>? m_onClick { get; set; }
    public Action<SceneObject, Card, bool>? m_onPress { get; set; }

    private static UpType SuccessType => PanelManage.Visible<UIUpSuccessPanel>()?._uType ?? UpType.JinJie;

    /// <summary>A god's head on a success screen: with an effect after its new star, and without one before it.</summary>
    public static HeadItem OfGod(SceneObject item, Card data, SceneObject? effect)
    {
        HeadItem head = new(item, data);
        head.ShowStars(data.card.Star - (effect is null ? 1 : 0), effect);
        if (SuccessType == UpType.god)
        {
            head.ShowFrame(CardUtils.getTalentBoxName(data.data.Talent[0]));
            head.ShowName(data.data.CardName, UiCardData.me.GetColorGodTalent(data.data.Talent[0]));
        }
        return head;
    }

    /// <summary>How many more stars than its record a head shows. The one with the effect is the head "after".</summary>
    private static int StarsAhead(bool hasEffect) =>
        SuccessType switch
        {
            UpType.UpStar => hasEffect ? 1 : 0,
            UpType.JinJie => 0,
            _ => hasEffect ? 0 : -1,
        };

    private void ShowFrame(string sprite) => _root.Require<Sprite>("Quality").SpriteName = sprite;

    /// <param name="colours">The top, the bottom and the outline.</param>
    private void ShowName(string name, Color[] colours)
    {
        var label = _root.Require<Label>("HeroName");
        (label.Text, label.Gradient, label.OutlineColor) = (name, colours[..2], colours[2]);
    }

    private void ShowDetails()
    {
        _root.Require<Label>("Level/lvLbl").Text = $"Lv.{m_card.card.Level}";
        var profession = _root.Require<Sprite>("ProIcon");
        profession.SpriteName = CardUtils.GetProfIconName(m_card.data.CardProf);
        profession.Owner.Active = true;
        ShowAptitude(_root, m_card);
    }

    /// <summary>The aptitude badge, where the template has one: hidden, and shown for a hero whose first talent is set.</summary>
    internal static void ShowAptitude(SceneObject cell, Card? hero)
    {
        if (cell.Find<Sprite>("ZiZhi/Num0") is not { } badge)
            return;
        badge.Owner.Active = false;
        if (hero?.data.Talent is not [not 0, ..])
            return;
        badge.SpriteName = Utils.GetTalentIcon(hero);
        badge.Owner.Active = true;
    }

    private void ShowStars(int count, SceneObject? effect)
    {
        _stars.Show(count, StarsY);
        if (effect is null)
            return;
        effect.SetParent(_stars.Owner);
        effect.LocalPosition = _stars.Stars[Math.Max(CardUtils.CardStarMAxMin(count) - 1, 0)].LocalPosition;
        effect.Active = true;
        // The flare plays afresh on every result, and fades off the star it lit.
        effect.GetAllInChildren<WidgetTween>().ForEach(tween => tween.Restart());
    }
}
