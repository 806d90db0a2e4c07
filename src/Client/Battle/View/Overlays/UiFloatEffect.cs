namespace Lanternfall.Client;

/// <summary>A number or a word that pops up over a role, follows it, and fades.</summary>
public sealed class UiFloatEffect : Behaviour
{
    private const float delay = 0.2f;
    private const float LifeSeconds = 1;
    private const float LabelLifeSeconds = 1.5f;

    private static readonly Vector3 offInY = new(0, 1.3f, 0);

    private Widget animationAnchor => field ??= Child<Widget>("Anchor");
    private SceneObject scaleAnchor => field ??= Child("Anchor/Number");
    private Sprite sprite => field ??= Child<Sprite>("Anchor/Word");
    private Label label => field ??= Child<Label>("Anchor/Label");

    private ClientRole? role;
    private IDisposable? _panel;

    /// <summary>The number as text, which the developer's panel edits and spells.</summary>
    public string text = "123";
    private Clip? _motion;
    private float _life;
    private float startTime;

    public FloatEffectType type { get; private set; }

    /// <summary>Queues a text over a role. A role that is out of the battle gets none.</summary>
    /// <param name="forceShow">Shows the number even if it is 0.</param>
    /// <param name="strBuffName">The text of <see cref="FloatEffectType.PassiveSkill"/>.</param>
    public static UiFloatEffect? Begin(
        ClientRole? role,
        FloatEffectType type,
        long num = 0,
        bool forceShow = false,
        string? strBuffName = null
    )
    {
        if (role is not { isInBattle: true })
            return null;
        var text = BattleClientSystem.GetInstance.GetUIFloatEffectCtrl().CreateFloatEffect(role);
        text?.SetInit(role, type, num, forceShow, strBuffName);
        return text;
    }

    protected override void OnEnable()
    {
        if (DevSettings.Current.m_bGUIShow)
            _panel = ScreenGui.Add(DrawDeveloperPanel);
    }

    protected override void OnDisable()
    {
        _panel?.Dispose();
        _panel = null;
    }

    /// <summary>Its turn has come: it shows after a short delay.</summary>
    public void ResetStart() => startTime = Clock.Time + delay;

    /// <returns>Whether it is still running.</returns>
    public bool OnUpdate()
    {
        var age = Clock.Time - startTime;
        if (age < 0)
            return true;
        if (age >= _life)
            return false;
        if (role is { model.IsGone: false })
            Owner.Position = BattleOverlay.PointOver(role.model.Position + offInY);
        animationAnchor.Owner.Active = true;
        _motion?.Pose(animationAnchor.Owner, age);
        return true;
    }

    private void SetInit(ClientRole over, FloatEffectType kind, long num, bool forceShow, string? name)
    {
        var (style, isLabel) = (FloatStyle.Of(kind), kind == FloatEffectType.PassiveSkill);
        (role, type, _life) = (over, kind, isLabel ? LabelLifeSeconds : LifeSeconds);
        _motion = FloatMotions.For(kind, over.IsEnemy);

        animationAnchor.Owner.Active = false;
        animationAnchor.Owner.ResetPose();
        animationAnchor.Alpha = 1;
        label.Text = isLabel ? name ?? "" : "";
        sprite.SpriteName = style.WordSprite;
        sprite.Owner.LocalPosition = new(0, style.WordY, 0);
        SetText(num != 0 || forceShow ? [.. style.Spell(num)] : []);
    }

    private void SetText(string[] glyphs)
    {
        var slots = scaleAnchor.Children;
        while (slots.Count < glyphs.Length)
            slots[0].Copy(scaleAnchor);
        foreach (var (index, slot) in slots.Index())
        {
            slot.Active = index < glyphs.Length;
            if (slot.Active)
                slot.Require<Sprite>().SpriteName = glyphs[index];
        }
    }

    /// <summary>Edits the text and replays the motions, for whoever tunes the floats.</summary>
    private void DrawDeveloperPanel()
    {
        text = ScreenGui.TextField(new(0, 0, 200, 80), text);
        if (ScreenGui.Button(new(100, 0, 200, 100), "Play"))
            Replay("uidamage_animation1");
        if (ScreenGui.Button(new(300, 0, 200, 100), "StartAnimation（1）"))
            Replay("uidamage_animation3");
        if (ScreenGui.Button(new(500, 0, 200, 100), "StartAnimation（2）"))
            Replay("uidamage_animation2");
        if (ScreenGui.Button(new(700, 0, 200, 100), "StartAnimation（3）"))
            Replay("uidamage_animation1");
        foreach (var (index, set) in DeveloperDigitSets.Index())
        {
            if (ScreenGui.Button(new(0, 200 + 80 * index, 200, 100), "Test Type1"))
                SetText([.. text.Where(char.IsAsciiDigit).Select(digit => $"Number/Number{(int)set}/{digit}")]);
        }
        ScreenGui.Button(new(500, 500, 100, 100), "Begin");
    }

    private static readonly TextType[] DeveloperDigitSets =
    [
        TextType.TextDamage,
        TextType.TextCure,
        TextType.TextCriticalDamage,
        TextType.TextCriticalCure,
        TextType.TextAddMpBySelf,
    ];

    private void Replay(string clip)
    {
        _motion = FloatMotions.Named(clip);
        startTime = Clock.Time;
    }
}
