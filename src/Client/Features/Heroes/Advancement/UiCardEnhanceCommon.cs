/*
 * Draws the strengthening page for the part that the shared advancement model has chosen, and
 * sends the request to raise it. UpdateUi reads the hero and the part from that model, fills in
 * the columns before and after, and settles how many levels the second button buys. A click notes
 * the level and property held at that moment, then sends the request. PlayStrengthEffect compares
 * those notes with the card, so it must run once the card holds its new level and before another
 * click overwrites the notes.
 */
namespace Lanternfall.Client;

/// <summary>
/// Enhancing the chosen part: its level against the team's cap, the property before and after, one level or several,
/// and after each reply a flare and a tip with the levels gained, a lucky extra among them.
/// </summary>
public sealed class UiCardEnhanceCommon : UiCommon
{
    private const int LevelText = 1249;
    private const int ManyText = 1250;
    private const int OneLevel = 1318;
    private const int Levels = 1319;
    private const int ExtraLevels = 1320;
    /// <summary>
    /// From this level on the After column stops moving and the Max sign shows. It is separate from
    /// the team's cap, which feeds the level line and the second button's count.
    /// </summary>
    private const int TopShown = 200;
    /// <summary>
    /// The second button buys at most five levels, although its node is named QiangHua10; its label
    /// is written from the count itself.
    /// </summary>
    private const int MostAtOnce = 5;
    private const string ManyButton = "QiangHua10Button";
    private const string EffectTemplate = "UiCard/UI_Effect_QiangHua";

    private Sprite sprIcon => field ??= Child<Sprite>("Talen/ItemIcon/Icon");
    private Sprite sprKuang => field ??= Child<Sprite>("Talen/ItemIcon/IconBianKuang");
    private Label lblName => field ??= Child<Label>("Talen/TalentName");
    private Label lblLevel => field ??= Child<Label>("Talen/DengJi");
    private Label lblProBefore => field ??= Child<Label>("Before/ShuXing1");
    private Label lblBeforeLevel => field ??= Child<Label>("Before/DengJi");
    private Label lblProAfter => field ??= Child<Label>("After/ShuXing1");
    private Label lblAfterLevel => field ??= Child<Label>("After/DengJi");
    private Label lblCoinOne => field ??= Child<Label>("QiangHua1/Gold/Num");
    private Label lblCoinTen => field ??= Child<Label>("QiangHua10/Gold/Num");
    private Label lblTimes => field ??= Child<Label>("QiangHua10/QiangHua10Button/Label");
    private SceneObject maxTiShi => field ??= Child("Max");
    private static readonly Vector3 EffectAt = new(-132, 4, 0);

    /// <summary>The flare of a strengthening, laid under the part's block when the view is first shown.</summary>
    private MyParticleSystem? effect;
    private SceneObject baojiTip => field ??= Child("QiangHuaChengGong");
    private Label lbltext => field ??= Child<Label>("QiangHuaChengGong/QiangHuaCiShu/Label");
    private Label lblproTiSHi => field ??= Child<Label>("QiangHuaChengGong/ShuXing/Label");
    private SceneObject baojiObj => field ??= Child("QiangHuaChengGong/BaoJi");
    private Sprite[] particle => field ??= [.. Child("Talen/IconEffectBg").GetAllInChildren<Sprite>()];

    /// <summary>
    /// The count that UpdateUi last worked out for the second button, kept so that a click asks for
    /// the number that the label shows.
    /// </summary>
    private int _times = 1;
    /// <summary>
    /// The property's value when the request was sent. This and strTimes are numbers in spite of
    /// their prefix, and PlayStrengthEffect does arithmetic with them.
    /// </summary>
    private int strbeforeValue;
    private int beforeLevel;
    private int strTimes;
    private CardQualityLevelData? qualityData;

    /// <summary>The advancement model, taken again at every refresh.</summary>
    private UiCardAdvancedData advanData = DataManager.getUiCardAdvancedData();

    /// <summary>The tutorial's steps on the strengthening page.</summary>
    public void CheckGuide() => GuideManager.me.StartGuide(GuideType.GuideStep85, GuideType.GuideStep86);

    public override void UpdateUi()
    {
        CheckGuide();
        advanData = DataManager.getUiCardAdvancedData();
        var hero = advanData.m_showCard;
        int step = advanData.ItemIndex;
        qualityData = HeroGrowth.getCardQualityLevelData(step, isnext: false, hero.card);
        if (qualityData is { } row)
        {
            sprIcon.SpriteName = row.StepIcon;
            sprKuang.SpriteName = CardUtils.getQualityBoxName(row.Quality);
            lblName.Text = row.StepName;
            // The first two colours make the name's gradient and the third its outline, so at
            // least three are needed.
            var colours = UiCardData.me.GetColorsByQuality(row.Quality);
            (lblName.Gradient, lblName.OutlineColor) = (colours[..2], colours[2]);
            // Only the hue follows the quality; each glow keeps the alpha it already has.
            foreach (var glow in particle)
                glow.Color = advanData.getColorValue(row.Quality) with { A = glow.Color.A };
        }
        // ItemIndex counts from 1 and the levels from 0, so part 1 reads entry 0.
        int level = hero.card.StepEnhanceLevel[step - 1];
        int cap = advanData.m_strData.getMaxLevel();
        lblLevel.Text = $"{level}/{cap}";
        string property = qualityData is null ? "" : Utils.GetProTypeDesc((ENUM_EQUIPATT)qualityData.Property);
        lblBeforeLevel.Text = StringManager.Format(LevelText, level);
        lblProBefore.Text = $"{property}:{HeroGrowth.getProValue(hero.data.Id, level, step)}";

        maxTiShi.Active = level >= TopShown;
        // At 199 the After column shows 200; at 200 it repeats the present level, so no value is
        // asked for beyond the top.
        int after = level >= TopShown ? level : level + 1;
        lblAfterLevel.Text = StringManager.Format(LevelText, after);
        lblProAfter.Text = $"{property}:{HeroGrowth.getProValue(hero.data.Id, after, step)}";

        int left = cap - level;
        // With one to four levels left to the cap the count starts there, otherwise at five: at 17
        // of 20 it starts at 3.
        _times = left is >= 1 and < MostAtOnce ? left : MostAtOnce;
        int cost = HeroGrowth.EnhanceCoin(level, _times);
        // Drops one level at a time and prices again from the present level until the coins
        // suffice. It stops at 1 even if that is too dear, so the label never offers zero levels.
        while (UserData.Player.Coin < cost && _times >= 2)
            cost = HeroGrowth.EnhanceCoin(level, --_times);
        lblCoinOne.Text = $"{HeroGrowth.EnhanceCoin(level, 1)}";
        lblCoinTen.Text = $"{cost}";
        lblTimes.Text = StringManager.Format(ManyText, _times);
    }

    /// <summary>Both buttons: the one for several sends as many as the player can pay, the other one level.</summary>
    public void OnOneClick(SceneObject? button)
    {
        int times = button?.Name == ManyButton ? _times : 1;
        var hero = advanData.m_showCard;
        int step = advanData.ItemIndex;
        // These notes are taken before the request goes out, because the old level can't be read
        // from the card once the reply has changed it.
        beforeLevel = hero.card.StepEnhanceLevel[step - 1];
        strbeforeValue = HeroGrowth.getProValue(hero.data.Id, beforeLevel, step);
        strTimes = times;
        advanData.m_strData.SendNetMsg(times);
    }

    /// <summary>The flare, and the tip of what the reply gave.</summary>
    public void PlayStrengthEffect()
    {
        // Switched off first, so that a flare still active from the last reply is switched on
        // afresh.
        effect?.Owner.Active = false;
        effect?.Owner.Active = true;
        baojiTip.Active = true;
        baojiObj.Active = false;
        baojiTip.Get<AlphaTween>()?.Restart();
        var hero = advanData.m_showCard;
        int step = advanData.ItemIndex;
        int now = hero.card.StepEnhanceLevel[step - 1];
        int gained = now - beforeLevel;
        // Exactly what was asked for: one level has a text of its own, several are counted and
        // also light the BaoJi sign.
        if (gained == strTimes)
        {
            if (strTimes == 1)
                lbltext.Text = StringManager.GetById(OneLevel);
            else
            {
                baojiObj.Active = true;
                lbltext.Text = StringManager.Format(Levels, strTimes);
            }
        }
        else if (gained > strTimes)
        {
            // More than was asked for: 5 sent and 7 gained reads as 7 levels, followed by the text
            // for 2 extra.
            baojiObj.Active = true;
            lbltext.Text = StringManager.Format(Levels, gained) + StringManager.Format(ExtraLevels, gained - strTimes);
        }
        string property = qualityData is null ? "" : Utils.GetProTypeDesc((ENUM_EQUIPATT)qualityData.Property);
        // Shows the gain rather than the new value: from 120 to 150 it reads 30.
        lblproTiSHi.Text = $"{property}:{HeroGrowth.getProValue(hero.data.Id, now, step) - strbeforeValue}";
    }

    public string getOBJGuide() => "QiangHua1/QiangHua1Button";

    protected override void Init()
    {
        var flare = PanelTools.AddChild(Child("Talen"), PanelTools.Template(EffectTemplate));
        flare.LocalPosition = EffectAt;
        effect = flare.GetAllInChildren<MyParticleSystem>()[0];
        effect.Owner.Active = false;
        Child("QiangHua1/QiangHua1Button").OnClick(OnOneClick);
        Child($"QiangHua10/{ManyButton}").OnClick(OnOneClick);
        // The tip hides itself when its fade ends, and PlayStrengthEffect restarts that fade each
        // time it shows the tip.
        if (baojiTip.Get<AlphaTween>() is { } fade)
            fade.Finished = () => baojiTip.Active = false;
        baojiTip.Active = false;
    }

    protected override void OnDisable()
    {
        // Leaving the page in mid-fade would otherwise leave the tip and the flare active for the
        // next visit.
        baojiTip.Active = false;
        effect?.Owner.Active = false;
    }
}
