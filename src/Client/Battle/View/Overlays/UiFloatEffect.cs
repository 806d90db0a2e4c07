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
}
