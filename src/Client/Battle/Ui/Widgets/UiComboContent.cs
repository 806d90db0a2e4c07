namespace Lanternfall.Client;

/// <summary>A combo in small, on an HP bar: two pictures meet and leave a third.</summary>
public sealed class UiComboContent : UiCommon
{
    private const float PairSeconds = 1;
    private const float LifeSeconds = 3;

    private Sprite spriteLeft => field ??= Child<Sprite>("Left");
    private Sprite spriteRight => field ??= Child<Sprite>("Right");
    private Sprite spriteMid => field ??= Child<Sprite>("Mid");

    public void ShowComboIcon(string strLeftIcon, string strRightIcon, string strMidIcon)
    {
        ResetToBegin();
        spriteLeft.SpriteName = UiComboContentNew.PictureFolder + strLeftIcon;
        spriteRight.SpriteName = UiComboContentNew.PictureFolder + strRightIcon;
        spriteMid.SpriteName = UiComboContentNew.PictureFolder + strMidIcon;
    }

    public void ResetToBegin()
    {
        Owner.Active = true;
        ShowPair(true);
        Owner.RestartWidgetTweens();
        StopRoutines();
        After(PairSeconds, () => ShowPair(false));
        After(LifeSeconds, Hide);
    }

    private void ShowPair(bool show) => spriteLeft.Owner.Active = spriteRight.Owner.Active = show;
}
