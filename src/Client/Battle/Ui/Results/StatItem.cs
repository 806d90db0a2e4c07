namespace Lanternfall.Client;

/// <summary>One fighter's row in the battle statistics.</summary>
public sealed class StatItem : UiCommon
{
    private const float StarsY = -36;

    private Sprite Icon => field ??= Child<Sprite>("TouXiang/Icon");
    private Sprite Kuang => field ??= Child<Sprite>("TouXiang/Kuang");
    private Label Level => field ??= Child<Label>("TouXiang/Level/lvLbl");
    private SceneObject Stars => field ??= Child("TouXiang/Stars");
    private Label HeroName => field ??= Child<Label>("Name");
    private Label Damage => field ??= Child<Label>("ShangHai/Label");
    private ProgressBar Shanghai => field ??= Child<ProgressBar>("ShangHai");

    public void Show(Card card, long damage, float share)
    {
        Owner.Active = true;
        ParameterDef.SetHeadAtlasAndIcon(Icon, card.GetCard2DFigurelName());
        Kuang.SpriteName = CardUtils.getQualityBoxName(card.card.Quality);
        HeroName.Text = card.data.CardName;
        Level.Text = $"{card.card.Level}";
        Damage.Text = $"{damage}";
        Shanghai.Value = share;
        Stars.Active = card.card.Star > 0;
        new StarRow(Stars).Show(card.card.Star, StarsY, spacing: 15);
    }
}
