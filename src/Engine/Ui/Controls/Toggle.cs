namespace Lanternfall.Engine.Ui;

/// <summary>A check box, or with a group a radio button or a tab.</summary>
public sealed class Toggle : PointerBehaviour
{
    [Copied]
    private bool _value;

    /// <summary>Toggles of one screen with the same number above 0 form a group, in which only one is on.</summary>
    public int Group { get; set; }

    /// <summary>The objects that show while it is on.</summary>
    public List<SceneObject> On { get; set; } = [];

    /// <summary>The objects that show while it is off.</summary>
    public List<SceneObject> Off { get; set; } = [];

    /// <summary>Called for every change, whether the player or code made it.</summary>
    public Action<bool>? Changed { get; set; }

    public bool Value
    {
        get => _value;
        set
        {
            if (_value == value)
                return;
            _value = value;
            if (value && Group != 0)
                SwitchOffOthers();
            Show();
            Changed?.Invoke(value);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Show();
    }

    protected internal override void OnClick() => Value = Group != 0 || !Value;

    private void Show()
    {
        On.ForEach(mark => mark.Active = _value);
        Off.ForEach(mark => mark.Active = !_value);
    }

    private void SwitchOffOthers()
    {
        var screen = Owner.Root;
        for (var above = Owner; above is not null; above = above.Parent)
        {
            if (above.Get<DrawPanel>() is not null)
                screen = above;
        }
        foreach (var other in screen.GetAllInChildren<Toggle>(includeInactive: true))
        {
            if (other != this && other.Group == Group)
                other.Value = false;
        }
    }
}
