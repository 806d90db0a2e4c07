namespace Lanternfall.Client;

public enum BackType
{
    select1,
    select2,
}

/// <summary>The box in which a speaker's words type themselves out, and in which choices are offered.</summary>
public sealed class UiDialogTalk : UiCommon
{
    private const float LettersPerSecond = 45;

    private SceneObject NamePlate => field ??= Child("NameDi");
    private Label Speaker => field ??= Child<Label>("NameDi/Label1");
    private Label Words => field ??= Child<Label>("Label2");
    private SceneObject ClickHint => field ??= Child("AnyClickLabel1");
    private SceneObject Choices => field ??= Child("Choices");
    private Label FirstChoice => field ??= Child<Label>("Choices/Select1/Label");
    private Label SecondChoice => field ??= Child<Label>("Choices/Select2/Label");

    private Tween? _typing;

    public Action<BackType>? myDelegate { get; set; }

    public bool Istalking => _typing is { IsDone: false };

    public override void UpdateUi() { }

    public override void Hide()
    {
        _typing?.Stop();
        Choices.Active = false;
        ClickHint.Active = true;
        base.Hide();
    }

    public void SetTitlelabel(string s) => (Speaker.Text, NamePlate.Active) = (s, s != "");

    public void Setlabel(string s)
    {
        _typing?.Stop();
        (Words.Text, Words.ShownLength) = (s, 0);
        _typing = Tween
            .Value(this, 0, s.Length, s.Length / LettersPerSecond, shown => Words.ShownLength = (int)shown)
            .Unscaled();
    }

    public void immediatelyFinish() => _typing?.Finish();

    public void UpdateNameDiPos(bool isLeft) =>
        NamePlate.LocalPosition = NamePlate.LocalPosition with
        {
            X = Math.Abs(NamePlate.LocalPosition.X) * (isLeft ? -1 : 1),
        };

    public void ShowSelect(string btn1Cotent, string btn2Content)
    {
        (FirstChoice.Text, SecondChoice.Text) = (btn1Cotent, btn2Content);
        (Choices.Active, ClickHint.Active) = (true, false);
    }

    protected override void Init()
    {
        Child("Choices/Select1").OnClick(() => Choose(BackType.select1));
        Child("Choices/Select2").OnClick(() => Choose(BackType.select2));
    }

    private void Choose(BackType choice)
    {
        (Choices.Active, ClickHint.Active) = (false, true);
        myDelegate?.Invoke(choice);
    }
}
