namespace Lanternfall.Client;

/// <summary>One combo of the combo list: its icon, hidden until the combo is known, and its name.</summary>
public sealed class ComboItem : Behaviour
{
    public bool m_IsOpen;
    public ComboData? m_comboData;

    private SceneObject selectState => field ??= Owner.Require("XuanZhong");
    private SceneObject normalState => field ??= Owner.Require("WeiXuanZhong");
    private Sprite Icon => field ??= Owner.Require<Sprite>("Icon");
    private Label Name => field ??= Owner.Require<Label>("SkName");

    public void initView(ComboData data)
    {
        m_IsOpen = data.IsOpen;
        Icon.SpriteName = "Buff2/" + (data.IsOpen ? data.Icon : "0");
        Name.Text = data.Name;
        SetState(false);
    }

    public void SetState(bool b) => (normalState.Active, selectState.Active) = (!b, b);
}

/// <summary>One member slot of the chosen combo: its icon, name and the arrow while chosen.</summary>
public sealed class CtrlItem : Behaviour
{
    public Action<int, ComboData?>? mClickEvent;
    public ComboData? mComboData;
    public int id;

    private SceneObject m_arrow => field ??= Owner.Require("1");
    private Sprite m_spriteIcon => field ??= Owner.Require<Sprite>("Sprite");
    private Label Name => field ??= Owner.Require<Label>("Label");

    protected override void OnEnable() => Owner.OnClick(OnClick);

    public void SetIcon(string icon, string name) => (m_spriteIcon.SpriteName, Name.Text) = ("Buff2/" + icon, name);

    public void SetArrowState(bool value) => m_arrow.Active = value;

    private void OnClick()
    {
        if (mClickEvent is null)
            return;
        mClickEvent(id, mComboData);
        SetArrowState(true);
    }
}
