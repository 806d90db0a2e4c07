/*
 * Fills the widgets of one hero card from values that the caller has already worked out. The
 * widgets are found on first use and then kept. UpdateUI neither reads nor sets mCard and Id, so a
 * caller that relies on them must set them itself.
 */
namespace Lanternfall.Client;

/// <summary>A hero's card for a soul-stone summon: name, soul stones and their bar, quality frame and profession.</summary>
public sealed class CallHeroCard : UiCommon
{
    public Card? mCard;
    public int Id;

    private Label mName => field ??= Child<Label>("Name/Name");
    private Label mLinghunName => field ??= Child<Label>("LingHunShi/Name");
    private ProgressBar mSlider => field ??= Child<ProgressBar>("LingHunShi/Slider");
    private Sprite mProfession => field ??= Child<Sprite>("Name/ZhiYe");
    private Sprite mCallHeroBg => field ??= Child<Sprite>("Bg");

    public void UpdateUI(string name, string linghunName, float value, int profession, int quality)
    {
        (mName.Text, mLinghunName.Text, mSlider.Value) = (name, linghunName, value);
        // The frame is picked by number: quality 3 shows the sprite "Icon/3".
        mCallHeroBg.SpriteName = $"Icon/{quality}";
        mProfession.SpriteName = CardUtils.GetProfIconName(profession);
    }

    public void BeNormal() { }

    public void BeGrey() { }

    public override void UpdateUi() { }
}
