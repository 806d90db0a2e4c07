namespace Lanternfall.Client;

/// <summary>Who a hero or a god is.</summary>
[Panel(PanelID.HeadTips, "UiTips/UiHeadTips")]
public sealed class UiHeadTips : TipPanel
{
    private const float HeightBesideText = 142;

    /// <summary>How far the card reaches below the point that callers ask for.</summary>
    private const float Overhang = 72;

    private Label Nick => field ??= Child<Label>("MingZi");
    private Label Level => field ??= Child<Label>("DengJi");
    private Label Desc => field ??= Child<Label>("JieShao");
    private Sprite Icon => field ??= Child<Sprite>("TouXiang/TouXiang");
    private Sprite Kuang => field ??= Child<Sprite>("TouXiang/Kuang");

    /// <summary>A card's story, and under it its role in battle.</summary>
    public static string Describe(CardTableData data) =>
        $"{data.Desc}\n[5AFF32]{(data.Feature == "0" ? "" : data.Feature)}[-]";

    public void Display(CardTableData data, int level, SceneObject go, int yOffSet) =>
        Display(
            data.CardName,
            level,
            Describe(data),
            Utils.GetCard2DFigurelName(data.Id, null, true),
            data.Quality,
            go,
            yOffSet
        );

    public void GodDisplay(string nick, int level, string desc, int cardId, SceneObject go, int quality, int yOffSet)
    {
        var row = Table<CardTableData>.me.Require(cardId);
        Display(nick, level, desc, UiCardData.me.GetCardIconName(row.Id, row.Card2DFigure), quality, go, yOffSet);
    }

    /// <summary>The tip takes the next depth after the one its showing gave it: it stands over all shown so far.</summary>
    protected override void Lift()
    {
        mDepthCount++;
        GameUIManager.me.SetUIPanelDepth(Root);
    }

    private void Display(
        string name,
        int level,
        string description,
        string head,
        int quality,
        SceneObject cell,
        int lift
    )
    {
        (Nick.Text, Level.Text, Desc.Text) = (name, $"Lv. {level}", description);
        ParameterDef.SetHeadAtlasAndIcon(Icon, head);
        Kuang.SpriteName = CardUtils.getQualityBoxName(quality);
        Card.Height = HeightBesideText + Desc.Height;
        ShowAt(CanvasPointOf(cell) + Vector2.UnitY * (lift - Overhang + Card.Height / 2));
    }
}
