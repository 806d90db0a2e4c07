/*
 * Types a line out letter by letter and offers two choices. The panel's click handler reads
 * Istalking: while it is true a click finishes the line, and afterwards a click plays the next
 * row. A choice goes back through myDelegate, which the panel sets when a story starts and removes
 * when it hides.
 */
namespace Lanternfall.Client;

/// <summary>
/// The values index the panel's SelectGroup, 0 for the first label and 1 for the second, so their
/// order must match it.
/// </summary>
public enum BackType
{
    select1,
    select2,
}

/// <summary>The box in which a speaker's words type themselves out, and in which choices are offered.</summary>
public sealed class UiDialogTalk : UiCommon
{
    private const float LettersPerSecond = 45;
    private const float FoldSeconds = 0.5f;

    private SceneObject NamePlate => field ??= Child("NameDi");
    private Label Speaker => field ??= Child<Label>("NameDi/Label1");
    private Label Words => field ??= Child<Label>("Label2");
    private SceneObject ClickHint => field ??= Child("AnyClickLabel1");
    private SceneObject Choices => field ??= Child("Choices");
    private Label FirstChoice => field ??= Child<Label>("Choices/Select1/Label");
    private Label SecondChoice => field ??= Child<Label>("Choices/Select2/Label");

    private Tween? _typing;

    /// <summary>Answers a choice.</summary>
    public delegate void MyDelegate(BackType type);

    public MyDelegate? myDelegate { get; set; }

    /// <summary>The words are still typing themselves out.</summary>
    public bool Istalking { get; private set; }

    public override void UpdateUi() { }

    /// <summary>
    /// Puts back the state of a plain talk line, so that choices left open by a skipped story do
    /// not show in the next one.
    /// </summary>
    public override void Hide()
    {
        StopTextAnimation();
        Istalking = false;
        Choices.Active = false;
        ClickHint.Active = true;
        base.Hide();
    }

    /// <summary>
    /// An empty name hides the plate as well.
    /// </summary>
    public void SetTitlelabel(string s) => (Speaker.Text, NamePlate.Active) = (s, s != "");

    /// <summary>
    /// The text is set first, because the animation takes its length from it.
    /// </summary>
    public void Setlabel(string s)
    {
        Words.Text = s;
        StarupTextAnimation();
    }

    /// <summary>Types the words out again from the first letter.</summary>
    public void StarupTextAnimation()
    {
        // An earlier tween would go on writing ShownLength alongside the new one.
        StopTextAnimation();
        var length = Words.Text.Length;
        Words.ShownLength = 0;
        Istalking = true;
        // A line of 90 letters takes 2 s. The cast drops the fraction, so at 12.9 there are 12
        // letters showing.
        _typing = Tween
            .Value(this, 0, length, length / LettersPerSecond, shown => Words.ShownLength = (int)shown)
            .Unscaled()
            .Then(TextShowFinish);
    }

    public void immediatelyFinish() => _typing?.Finish();

    public void StopTextAnimation() => _typing?.Stop();

    /// <summary>The last letter is out.</summary>
    public void TextShowFinish() => Istalking = false;

    /// <summary>Folds the box away sideways, then hides it.</summary>
    public void Hidetalk() =>
        Tween
            .Value(Owner, new Vector3(1, 1, 1), new Vector3(0, 1, 1), FoldSeconds, scale => Owner.LocalScale = scale)
            .Then(destroy);

    private void destroy() => Hide();

    /// <summary>The name plate over the speaker's side of the box.</summary>
    public void UpdateNameDiPos(bool isLeft) => NamePlate.LocalPosition = new(isLeft ? -110.91f : 110.91f, 133, 0);

    public void ShowSelect(string btn1Cotent, string btn2Content)
    {
        (FirstChoice.Text, SecondChoice.Text) = (btn1Cotent, btn2Content);
        (Choices.Active, ClickHint.Active) = (true, false);
    }

    protected override void Init()
    {
        var (first, second) = (Child("Choices/Select1"), Child("Choices/Select2"));
        first.OnClick(() => OnSelect1Click(first));
        second.OnClick(() => OnSelect2Click(second));
    }

    public void OnSelect1Click(SceneObject go) => Choose(BackType.select1);

    public void OnSelect2Click(SceneObject go) => Choose(BackType.select2);

    /// <summary>
    /// The choices close before the handler runs, because it plays the next row at once. If that
    /// row offers a new choice, closing afterwards would hide it.
    /// </summary>
    private void Choose(BackType choice)
    {
        (Choices.Active, ClickHint.Active) = (false, true);
        myDelegate?.Invoke(choice);
    }
}
