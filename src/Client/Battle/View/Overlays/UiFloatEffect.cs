/*
 * Floats one number, word or buff name over a role for about a second. SetInit takes the kind and
 * the value, derives content, digit set and motion from them, and leaves the float hidden.
 * ResetStart then fixes the time window and sets it running. From there OnUpdate keeps it over the
 * role, builds the sprites on its first call after the delay, and poses the motion until the end
 * time. Digit sprites are pooled: ReturnDigits puts them among the spares and AddSprite takes them
 * out again.
 */
namespace Lanternfall.Client;

/// <summary>What a floating text shows: its number, its word, both, or a free text.</summary>
public enum UiFloatEffectType
{
    Text,
    Graphic,
    Mixed,
    TextA,
}

/// <summary>A number or a word that pops up over a role, follows it, and fades.</summary>
public sealed class UiFloatEffect : Behaviour
{
    public enum AnimationType
    {
        AnimalStatic,
        AnimationType1,
        AnimationType2,
    }

    public enum AnimationDirection
    {
        AnimationDirectionLeft = 1,
        AnimationDirectionRight,
    }

    private const float LifeSeconds = 1;
    private const float LabelLifeSeconds = 1.5f;
    private const float Delay = 0.2f;

    public FloatEffectType type;
    public TextType textType = TextType.TextDamage;
    public AnimationType animationType;
    public AnimationDirection animationDirection;
    public UiFloatEffectType floatType;
    public string? buffName;
    public ClientRole? role;
    /// <summary>
    /// Set by ResetStart and cleared only by SetInit, so it stays true after the float has ended;
    /// m_bIsRunning is what falls at the end.
    /// </summary>
    public bool hasStart;
    public Vector3 deitaYForGraphic;

    /// <summary>The number as text, which the developer's panel edits and spells.</summary>
    public string text = "123";

    public float delay;
    public float startTime;
    public float endTime;
    /// <summary>
    /// True until OnUpdate has built the content, so that the sprites are made once per showing and
    /// not on every update.
    /// </summary>
    public bool first = true;
    public bool showSprite;
    public bool showLabel;
    public float scale = 1.2f;
    /// <summary>
    /// Added to the role's position in the battle's space, before the point is converted for the
    /// interface.
    /// </summary>
    public Vector3 offInY = new(0, 1.3f, 0);
    public SceneObject? targetRoleModel;
    public long num;
    public bool forceShow;
    public bool m_bGUIShow;

    /// <summary>
    /// Spare digit objects, hidden and ready for reuse. An object must be in here at most once, or
    /// two glyphs of one row would share it.
    /// </summary>
    private readonly List<SceneObject> m_listNumberObjects = [];
    private readonly List<Sprite> arrSprites = [];
    private bool m_bIsRunning;
    /// <summary>
    /// Null when the float has no clip to play, in which case OnUpdate only moves it with the role.
    /// </summary>
    private Clip? _motion;
    private IDisposable? _panel;

    private Widget animationAnchor => field ??= Child<Widget>("Anchor");
    private SceneObject scaleAnchor => field ??= Child("Anchor/Number");
    private Sprite sprite => field ??= Child<Sprite>("Anchor/Word");
    private Label label => field ??= Child<Label>("Anchor/Label");
    private SceneObject goNumber => field ??= Child("Anchor/Number/Digit");

    /// <summary>The sprites of the number row, from left to right.</summary>
    public IReadOnlyList<Sprite> Digits => arrSprites;

    /// <summary>Queues a text over a role. A role that is out of the battle gets none.</summary>
    /// <param name="forceShow">Shows the number even if it is 0.</param>
    /// <param name="strBuffName">The text of <see cref="FloatEffectType.PassiveSkill"/>.</param>
    public static UiFloatEffect? Begin(
        ClientRole? role,
        FloatEffectType type,
        long num = 0,
        bool forceShow = false,
        string? strBuffName = null
    ) =>
        BattleClientSystem
            .GetInstance?.GetUIFloatEffectCtrl()
            .CreateFloatEffect(role, type, num, forceShow, strBuffName);

    public static string? GetSpriteName(FloatEffectType type) =>
        FloatStyle.Of(type).Word is { } word ? FloatStyle.WordFolder + word : null;

    /// <summary>
    /// The fallback digit set is never spelled by ShowNumber: a kind without digits becomes Graphic
    /// or TextA, and neither shows a number.
    /// </summary>
    public static TextType SelectTextType(FloatEffectType type) => FloatStyle.Of(type).Digits ?? TextType.TextCure;

    /// <summary>
    /// The order of the arms matters. PassiveSkill wins whatever its style holds, and Mixed must
    /// come before Text, whose pattern also matches a style with both digits and a word. A style
    /// with neither falls to Graphic, and ShowWord then shows nothing.
    /// </summary>
    public static UiFloatEffectType SelectFloatType(FloatEffectType type) =>
        (type, FloatStyle.Of(type)) switch
        {
            (FloatEffectType.PassiveSkill, _) => UiFloatEffectType.TextA,
            (_, { Digits: not null, Word: not null }) => UiFloatEffectType.Mixed,
            (_, { Digits: not null }) => UiFloatEffectType.Text,
            _ => UiFloatEffectType.Graphic,
        };

    public static AnimationType SelectAnimationiType(FloatEffectType type) =>
        type switch
        {
            FloatEffectType.PassiveSkill => AnimationType.AnimalStatic,
            FloatEffectType.Critical => AnimationType.AnimationType2,
            _ => AnimationType.AnimationType1,
        };

    /// <summary>The own side's texts fly off to the left, the enemy's to the right.</summary>
    public static AnimationDirection SelectAnimationDictionin(ClientRole role) =>
        role.IsEnemy ? AnimationDirection.AnimationDirectionRight : AnimationDirection.AnimationDirectionLeft;

    public static float CalDeitaYForGraphic(FloatEffectType type) => FloatStyle.Of(type).WordY;

    public static float CalDelayTime(FloatEffectType type) => Delay;

    /// <summary>
    /// Safe to call again on a used float: it hides the old content and returns the digits.
    /// Clearing hasStart makes OnUpdate idle until ResetStart is called.
    /// </summary>
    public void SetInit(ClientRole over, FloatEffectType eType, long iNum, bool bForceShow, string? strBuffName)
    {
        role = over;
        hasStart = false;
        (floatType, textType, animationType) = (
            SelectFloatType(eType),
            SelectTextType(eType),
            SelectAnimationiType(eType)
        );
        animationDirection = SelectAnimationDictionin(over);
        // This is the root that scripts move, not the body worn now, so the float keeps following
        // when the role changes its body.
        targetRoleModel = over.model;
        (forceShow, num, type) = (bForceShow, iNum, eType);
        delay = CalDelayTime(eType);
        deitaYForGraphic = new(0, CalDeitaYForGraphic(eType), 0);
        showSprite = false;
        sprite.Owner.Active = false;
        ReturnDigits();
        showLabel = false;
        label.Owner.Active = false;
        buffName = strBuffName;
        animationAnchor.Owner.Active = false;
    }

    public void Init()
    {
        // With the clock at 10 and a delay of 0.2, the float shows from 10.2 until 11.2, or until
        // 11.7 for a TextA label. The delay comes on top of the lifetime and does not shorten it.
        startTime = Clock.Time + delay;
        endTime = startTime + (floatType == UiFloatEffectType.TextA ? LabelLifeSeconds : LifeSeconds);
        label.Owner.Active = false;
        sprite.Owner.Active = false;
        animationAnchor.Alpha = 1;
        first = true;
        ReturnDigits();
    }

    /// <summary>Its turn has come: it shows after a short delay.</summary>
    public void ResetStart()
    {
        // The times are taken afresh here, so a wait between SetInit and this call costs the float
        // none of its lifetime.
        Init();
        (hasStart, m_bIsRunning) = (true, true);
    }

    /// <summary>From its start until its time is over.</summary>
    public bool Running => m_bIsRunning;

    public void OnUpdate()
    {
        if (!hasStart || !m_bIsRunning || Clock.Time < startTime)
            return;
        // The end only clears the running flag. The widgets keep their last state until Init or
        // SetInit resets them.
        if (Clock.Time >= endTime)
        {
            m_bIsRunning = false;
            return;
        }
        // Once the model is gone, the float stays at its last position and plays out its time
        // there.
        if (targetRoleModel is { IsGone: false } model)
            Owner.Position = BattleOverlay.PointOver(model.Position + offInY);
        if (first)
        {
            if (floatType is UiFloatEffectType.Text or UiFloatEffectType.Mixed)
                ShowNumber();
            // Must follow ShowNumber: ShowWord sets the number row's scale back to 1, so the
            // digits of a Mixed float are drawn at 1 while those of a Text float keep the scale of
            // 1.2.
            if (floatType is UiFloatEffectType.Mixed or UiFloatEffectType.Graphic)
                ShowWord();
            if (floatType == UiFloatEffectType.TextA)
                ShowLabel();
            Owner.Active = true;
            animationAnchor.Owner.Active = true;
            // The flags are set by the Show methods only when they had something to show, so a
            // missing word or buff name leaves its widget hidden.
            sprite.Owner.Active = showSprite;
            label.Owner.Active = showLabel;
            _motion = MotionOf();
            first = false;
        }
        // The pose depends on the time since startTime and not on a running sum, so a slow frame
        // skips ahead in the clip instead of delaying it.
        _motion?.Pose(animationAnchor.Owner, Clock.Time - startTime);
    }

    /// <summary>
    /// Spells a number, with a sign in front: the sign shows only as the "Jia" or "Jian" of a signed kind, and a
    /// poison, bleeding or burning has its word before it.
    /// </summary>
    public void SetText(TextType digits, string t)
    {
        animationAnchor.Alpha = 1;
        ReturnDigits();
        // Exactly one leading '-' is ensured, as a placeholder for the sign glyph. Both "50" and
        // "-50" become "-50", so the sign on screen comes from the kind's style and not from the
        // value.
        if (!t.StartsWith('-'))
            t = "-" + t;
        var w = 0f;
        if (FloatStyle.Of(type).Lead is { } lead)
            w += AddSprite(GetAtlasWord2(), FloatStyle.WordFolder + lead);
        var folder = $"Number/Number{(int)digits}/";
        foreach (var glyph in t)
        {
            // The '-' gets no glyph of its own: it turns into the style's sign, or is dropped
            // without taking any width if the style has none.
            if (glyph != '-')
                w += AddSprite(GetAtlasBattle(), folder + glyph);
            else if (FloatStyle.Of(type).Sign is { } sign)
                w += AddSprite(GetAtlasBattle(), folder + sign);
        }
        // Each sprite stands from its left edge, so the row is centred on the anchor.
        var x = -w / 2;
        // Widths of 20, 30 and 30 give w = 80, so the left edges fall at -40, -20 and 10 and the
        // row ends at 40.
        foreach (var each in arrSprites)
        {
            var at = each.Owner.LocalPosition;
            each.Owner.LocalPosition = at with { X = x };
            x += each.Size.X;
        }
    }

    protected override void OnStart() => Init();

    protected override void OnEnable()
    {
        if (m_bGUIShow || DevSettings.Current.m_bGUIShow)
            _panel = ScreenGui.Add(DrawDeveloperPanel);
    }

    protected override void OnDisable()
    {
        // Null when the panel was not wanted at enabling; clearing it afterwards keeps a second
        // disabling from disposing it twice.
        _panel?.Dispose();
        _panel = null;
    }

    private void ShowNumber()
    {
        // A zero leaves the row empty unless forced; a Mixed float still shows its word.
        if (num == 0 && !forceShow)
            return;
        // The invariant culture keeps the minus sign a plain '-', which SetText looks for.
        text = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetText(textType, text);
    }

    /// <summary>The atlases of the floating texts: the battle debug scene's own while it runs, else the game's.</summary>
    private static AtlasAllPrefab Atlases =>
        BattleClientDebug.GetInstance()?.m_atlasAllSet ?? Game.Ins.m_atlasALlPrefab;

    /// <summary>The atlas of the floating words.</summary>
    public static UIAtlas GetAtlasWord2() => Atlases.atlasWord2;

    /// <summary>The atlas of the floating numbers.</summary>
    public static UIAtlas GetAtlasBattle() => Atlases.atlasBattle;

    private void ShowWord()
    {
        scaleAnchor.LocalScale = Vector3.One;
        if (GetSpriteName(type) is not { } word)
            return;
        sprite.Owner.LocalPosition = deitaYForGraphic;
        GetAtlasWord2().Apply(sprite);
        // The atlas and the name must be set before UseNaturalSize, which takes its size from the
        // sprite they select.
        sprite.SpriteName = word;
        sprite.Owner.Active = true;
        sprite.UseNaturalSize();
        showSprite = true;
    }

    private void ShowLabel()
    {
        if (buffName is null)
            return;
        label.Owner.Active = true;
        label.Text = buffName;
        showLabel = true;
    }

    private Clip? MotionOf()
    {
        // No clip will set the pose here, so whatever an earlier clip left on the anchor has to be
        // cleared by hand.
        if (animationType == AnimationType.AnimalStatic)
        {
            animationAnchor.Owner.ResetPose();
            scaleAnchor.LocalScale = Vector3.One;
        }
        // The direction counts only for AnimationType2; AnimationType1 plays the same clip on both
        // sides.
        return animationType switch
        {
            AnimationType.AnimationType1 => FloatMotions.Named("uidamage_animation3"),
            AnimationType.AnimationType2 => FloatMotions.Named(
                animationDirection == AnimationDirection.AnimationDirectionLeft
                    ? "uidamage_animation2"
                    : "uidamage_animation1"
            ),
            _ => null,
        };
    }

    /// <summary>Hangs one more sprite on the row and gives its width in pixels.</summary>
    private float AddSprite(UIAtlas atlas, string name)
    {
        scaleAnchor.LocalScale = new(scale);
        SceneObject digit;
        // Spares are used first, and a new digit is copied from the template only when none is
        // left, so the pool grows to the longest row spelled so far.
        if (m_listNumberObjects is [var spare, ..])
        {
            m_listNumberObjects.RemoveAt(0);
            digit = spare;
        }
        else
            digit = goNumber.Copy(scaleAnchor);
        digit.Name = goNumber.Name;
        digit.Active = true;
        digit.SetParent(scaleAnchor);
        digit.SiblingIndex = int.MaxValue;
        // A spare still has the offset of its last row. SetText changes only X, so the rest must
        // be reset here.
        digit.ResetPose();
        var glyph = digit.Require<Sprite>();
        atlas.Apply(glyph);
        glyph.SpriteName = name;
        glyph.UseNaturalSize();
        arrSprites.Add(glyph);
        return glyph.Size.X;
    }

    /// <summary>Every digit goes back to the spares, which the float keeps for its next use.</summary>
    private void ReturnDigits()
    {
        // The template digit is a child of this row too, so it is hidden, pooled and used like its
        // copies.
        foreach (var digit in scaleAnchor.Children)
        {
            digit.Active = false;
            // Spares remain children of the row, and SetInit, Init and SetText all come through
            // here, so most calls meet digits that are already pooled.
            if (!m_listNumberObjects.Contains(digit))
                m_listNumberObjects.Add(digit);
        }
        arrSprites.Clear();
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
        {
            animationDirection = AnimationDirection.AnimationDirectionLeft;
            Replay("uidamage_animation2");
        }
        if (ScreenGui.Button(new(700, 0, 200, 100), "StartAnimation（3）"))
        {
            animationDirection = AnimationDirection.AnimationDirectionRight;
            Replay("uidamage_animation1");
        }
        foreach (var (index, set) in DeveloperDigitSets.Index())
        {
            // Only the digit set changes; the lead word and the sign still come from the float's
            // current kind.
            if (ScreenGui.Button(new(0, 200 + 80 * index, 200, 100), "Test Type1"))
                SetText(set, text);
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
        // Moving the start to now rewinds the clip. endTime stays as it was, so the replay lasts
        // only while the float is still running.
        startTime = Clock.Time;
    }
}
