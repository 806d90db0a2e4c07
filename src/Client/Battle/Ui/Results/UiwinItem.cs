/*
 * Fills one hero's row from a LevelAndExp record, joining what the battle changed with the owned
 * card's look. Show sets the still parts first, then starts two independent animations: the
 * rolling gain number and, through ExpFromTo, the bar. Child widgets are looked up on first use
 * and kept.
 */
namespace Lanternfall.Client;

/// <summary>A hero on the victory panel, with the experience gained.</summary>
public sealed class UiwinItem : UiCommon
{
    private const float RollSeconds = 1.9f;
    private const float BarSeconds = 3;
    private static readonly Vector3 StarsAt = new(0, -40, 0);
    private const int StarSpacing = 20;

    private Sprite Portrait => field ??= Child<Sprite>("renwu_Icon");
    private Sprite Quality => field ??= Child<Sprite>("Quality");
    private Label LevelLbl => field ??= Child<Label>("Level");
    private Label Gain => field ??= Child<Label>("EXP");
    private ProgressBar expSlider => field ??= Child<ProgressBar>("ExpSlider");
    private SceneObject levelUpEffect => field ??= Child("Glow");
    public SceneObject LvUp => field ??= Child("LvUp");
    private SceneObject Stars => field ??= Child("Stars");

    /// <summary>The star icons of the row.</summary>
    private SceneObject[] stars => field ??= new StarRow(Stars).Stars;

    public void Show(LevelAndExp hero)
    {
        var growth = hero.levelAndExp;
        // A hero absent from the card list gives null here; quality then falls back to 1 and stars
        // to the table row.
        var owned = CardList.me.GetSingleCard(growth.CardId)?.card;
        var portrait = Utils.GetCard2DFigurelName(growth.CardId, owned?.Foster, isCheckSelf: owned is null);
        ParameterDef.SetHeadAtlasAndIcon(Portrait, portrait);
        Quality.SpriteName = CardUtils.getQualityBoxName(owned?.Quality ?? 1);
        SetStars(owned?.Star ?? hero.data.Star);

        levelUpEffect.Active = growth.LevelChange > 0;
        LevelLbl.Text = $"Lv{growth.Level}";
        Gain.Owner.Active = growth.AddExp > 0;
        NumberRolling.Roll(Owner, 0, growth.AddExp, RollSeconds, gain => Gain.Text = $"+{gain}");

        // Both ends are shares of the reached level's requirement: with Exp 300, AddExp 100 and
        // 400 required, the bar runs from 0.5 to 0.75.
        var levelExp = Table<LevelCardData>.me.Require(growth.Level).Exp;
        ExpFromTo(Utils.Share(growth.Exp - growth.AddExp, levelExp), Utils.Share(growth.Exp, levelExp));
    }

    public void ExpFromTo(float from, float to)
    {
        UpdateExp(from);
        Tween.Value(Owner, from, to, BarSeconds, UpdateExp);
    }

    public void UpdateExp(float exp)
    {
        // The tween keeps calling this for three seconds, during which the slider may disappear.
        if (expSlider.Exists())
            expSlider.Value = exp;
    }

    public void SetStars(int num) => CardUtils.CardStarView(stars, num, Stars, StarsAt, pivot: 1, StarSpacing);
}
