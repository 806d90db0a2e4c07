namespace Lanternfall.Client;

/// <summary>The sprite sets of a floating number. The third shows nothing.</summary>
public enum EffectTextType
{
    TextType1 = 1,
    TextType2,
    TextType3,
}

/// <summary>A floating number that tells how much one of a hero's bonds has risen: an icon, a plus sign and digits.</summary>
public sealed class UiEffectItem : Behaviour
{
    private static readonly string[] Icons = ["haogandu", "qizhi", "xiuyang", "xueshi"];

    private EffectLabel animationAnchor => field ??= Child<EffectLabel>("anchor");
    private SceneObject scaleAnchor => field ??= Child("anchor/Row");
    private SceneObject goNumber => field ??= Child("Number");

    private float? endTime;

    public static UiEffectItem? Begin(EffectTextType textType, string text, SceneObject goParent, Action callBack)
    {
        if (ResourceManager.Load<SceneObject>("UIPrefab/Effect/UIEffectAnimation")?.Copy(goParent) is not { } owner)
            return null;
        var item = owner.Require<UiEffectItem>();
        item.SetText(textType, text);
        item.animationAnchor.OnBackHandle = _ =>
        {
            owner.Destroy();
            callBack();
        };
        return item;
    }

    public void SetDelay(float mDelay) => (animationAnchor.Owner.Active, endTime) = (false, Clock.Time + mDelay);

    /// <param name="t">The icon's number from 1 to 4, any character for the plus sign, then the digits.</param>
    public void SetText(EffectTextType textType, string t)
    {
        scaleAnchor.DestroyChildren();
        for (var i = 0; i < t.Length && textType != EffectTextType.TextType3; i++)
        {
            var name = i switch
            {
                0 => Icons.ElementAtOrDefault(t[0] - '1'),
                1 => "plus",
                _ => $"{t[i]}",
            };
            if (name is null)
                continue;
            var sprite = goNumber.Copy(scaleAnchor).Require<Sprite>();
            sprite.SpriteName = $"LoveNum/num{(int)textType}/{name}";
            sprite.Owner.Active = true;
        }
    }

    protected override void OnFrame()
    {
        if (Clock.Time > endTime)
            (animationAnchor.Owner.Active, endTime) = (true, null);
    }
}
