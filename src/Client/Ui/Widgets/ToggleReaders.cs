namespace Lanternfall.Client;

/// <summary>Hears the toggles on and below its object, so that a screen can ask later what was chosen.</summary>
public abstract class ToggleReader : Behaviour
{
    protected abstract void OnToggled(SceneObject toggle, bool isOn);

    protected override void OnCreate()
    {
        foreach (var toggle in Owner.GetAllInChildren<Toggle>(includeInactive: true))
        {
            toggle.Changed += isOn => OnToggled(toggle.Owner, isOn);
            OnToggled(toggle.Owner, toggle.Value);
        }
    }
}

/// <summary>Whether the terms have been agreed to.</summary>
public sealed class ToggleAgree : ToggleReader
{
    public bool IsAgree { get; private set; }

    protected override void OnToggled(SceneObject toggle, bool isOn) => IsAgree = isOn;
}

/// <summary>The chosen kind of a god's practice: the name of the toggle's parent.</summary>
public sealed class PracticToggle : ToggleReader
{
    public string mCurrentState { get; private set; } = "";

    protected override void OnToggled(SceneObject toggle, bool isOn)
    {
        if (isOn)
            mCurrentState = toggle.Parent?.Name ?? "";
    }
}

/// <summary>The chosen way to log in, which is kept for the next start.</summary>
public sealed class ToggleEvent : ToggleReader
{
    public const string SettingName = "prevSelectLoginType";

    private static readonly string[] gameobjNames = ["FaceBookDuiGou", "ShiWanDuiGou", "ZhangHaoDuiGou"];

    /// <summary>The names of the toggles, by the way they choose.</summary>
    public readonly List<string> gameobjList = [];

    /// <summary>0 a social account, 1 a trial, 2 a name and a password.</summary>
    public int platformType { get; set; }

    /// <summary>The reader hears the toggles from its creation on, so the names are listed before it does.</summary>
    protected override void OnCreate()
    {
        gameobjList.AddRange(gameobjNames);
        base.OnCreate();
    }

    protected override void OnToggled(SceneObject toggle, bool isOn)
    {
        if (!isOn)
            return;
        platformType = gameobjList.IndexOf(toggle.Name);
        Settings.Set(SettingName, platformType);
        Debuger.Log("index = " + platformType);
    }
}
