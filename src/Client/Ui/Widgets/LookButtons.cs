namespace Lanternfall.Client;

/// <summary>A button with a normal, a pressed and a locked look. Only an open one answers a press.</summary>
public sealed class UiButtonBase : PointerBehaviour
{
    private const int Open = 1;

    public SceneObject? NormalSprite;
    public SceneObject? OnClickSprite;
    public SceneObject? mUnOpenState;
    public int mOpenSate;
    public bool mIsPress = true;

    // What the panels that read the button keep on it.
    public int Id;
    public string mChapterName = "";
    public int mStartId;
    public int mIndex;

    protected override void OnPress(bool isDown)
    {
        if (!mIsPress || mOpenSate != Open)
            return;
        mUnOpenState?.Active = false;
        OnClickSprite?.Active = isDown;
        NormalSprite?.Active = !isDown;
    }
}

/// <summary>A button that squashes when pressed, and swaps its two looks at each click.</summary>
public sealed class UiButtonClick : PointerBehaviour
{
    private const string KeepsItsLook = "TaskItem";
    private const float Squash = 0.95f;
    private const float SpringSeconds = 0.05f;

    public SceneObject? NormalSprite;
    public SceneObject? OnClickSprite;

    private bool IsFirstClick;

    /// <summary>Springs back from the squash; the spring then clears every tween of the button, itself included.</summary>
    public void back()
    {
        Owner.LocalScale = new(Squash);
        Owner.ScaleTo(Vector3.One, SpringSeconds).Unscaled().Then(Delete);
    }

    public void Delete() => Owner.StopTweens();

    protected override void OnPress(bool IsPress) => Owner.LocalScale = new(IsPress ? Squash : 1);

    protected override void OnClick()
    {
        if (Owner.Tag == KeepsItsLook || Owner.Parent?.Tag == KeepsItsLook)
            return;
        OnClickSprite?.Active = IsFirstClick;
        NormalSprite?.Active = !IsFirstClick;
        IsFirstClick = !IsFirstClick;
    }
}
