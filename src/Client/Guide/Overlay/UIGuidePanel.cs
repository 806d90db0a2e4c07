namespace Lanternfall.Client;

/// <summary>
/// The tutorial's overlay. It lies over every panel, lets the guide speak in a talk box and points a hand at one widget
/// of the screen underneath; only a click on that spot moves the lesson on. It knows nothing of steps: it shows what it
/// is told, runs the caller's continuation on the click, and saves the tutorial's progress then, unless told not to.
/// </summary>
[Panel(PanelID.GuidePanel, "guide/GuidePanel", HandTipTemplate)]
public sealed class UIGuidePanel : PanelBase
{
    private const string HandTipTemplate = "Effect/UI_Effect/UI_Effect_UiHandTip";
    private const float HandSeconds = 0.6f;
    private const float DragSeconds = 1.2f;
    private const float DragCopyScale = 0.8f;

    /// <summary>How far, in world units, a target moves before the hand follows it.</summary>
    private const float FollowTolerance = 0.0005f;

    /// <summary>The field of view through which the guide is seen while the overlay shows.</summary>
    public const float GuideFieldOfView = 50;

    /// <summary>
    /// How far the guide and her words rise in a battle, above the row of portraits along the bottom, and in the city,
    /// above its row of buttons, the chat line and the campaign's call, which stay in sight while she speaks.
    /// </summary>
    private const float FootRowLift = 160;

    /// <summary>How far the talk, raised clear of the widget that a step asks for, stands above it.</summary>
    private const float TalkClearance = 12;

    /// <summary>How far the corners of the frame round her words stand out past the box, in canvas units.</summary>
    private const float FrameCorners = 10;

    /// <summary>Kinds of step, in <see cref="mIntoType"/>.</summary>
    private const int PointOrTalk = 0;
    private const int DragStep = 1;

    public SceneObject HandSp => field ??= Child("hand");
    public SceneObject HandReal => field ??= Child("hand/Sprite");
    public SceneObject HandAnimation => field ??= Child("hand/UiHandTip");
    public SceneObject TipsGo => field ??= Child("iconTalk");
    public Label TipsLabel => field ??= Child<Label>("iconTalk/Label");
    public UiGuideModel cardModel => field ??= Child<UiGuideModel>("iconTalk/cardModel");

    /// <summary>How far the talk box stands raised now, over its anchored place.</summary>
    private float talkLift;
    public SceneObject Bg => field ??= Child("bg");
    public SceneObject m_alphaBtn => field ??= Child("Btn");
    public SceneObject ObjJianTou => field ??= Child("JianTou");
    private SceneObject ArrowHead => field ??= Child("JianTou/Head");
    public SceneObject m_objDuiWeiGongJi => field ??= Child("DuiWeiGongJi");
    public SceneObject buZhenTips => field ??= Child("BuZhenTiShi");
    private Label BuZhenLabel => field ??= Child<Label>("BuZhenTiShi/Label");
    private SceneObject HandTipEffectTemplate => field ??= Template("UI_Effect_UiHandTip");
    private Sprite HandPicture => field ??= HandReal.Require<Sprite>();
    private PositionTween HandBob => field ??= HandReal.Require<PositionTween>();

    /// <summary>Where the hand picture bobs between as the template lays it out: below the point it touches.</summary>
    private (Vector3 From, Vector3 To) handBelow;

    private Action? onBackHandler;
    private Button? uiPlaySound;

    /// <summary>The window's size when the spot, or the drag step's copies, were last put on their targets.</summary>
    private (int Width, int Height) placedFor;

    /// <summary>The widget the spot lies on, in a pointing step or a talk step with a target.</summary>
    private SceneObject? spotOn;

    /// <summary>The two lineup cells that a drag step's copies lie over.</summary>
    private (SceneObject From, SceneObject To)? dragCells;

    /// <summary>The two card copies of a drag step.</summary>
    public SceneObject? Go { get; private set; }
    public SceneObject? Go1 { get; private set; }

    private bool IsClickBg;
    private bool isShowEffect;
    private bool LockClick;
    private int mIntoType;
    private UiHandTipEffect? handTip;

    /// <summary>The target of the pointing step, which the hand follows.</summary>
    public SceneObject? m_objDest { get; private set; }

    /// <summary>Set after a step call: the step's click does not save the tutorial's progress.</summary>
    public bool IsSendSave { get; set; }

    /// <summary>Set after a step call: the first click beside the spot only hides the overlay.</summary>
    public bool IsAutoHideSelf { get; set; }

    /// <summary>
    /// Set after a talk step's call, for the last words of a lesson that asks nothing more: the press that ends them
    /// also reaches the button beneath it, which the player pressed, so that it is not spent on the words alone.
    /// </summary>
    public bool LetsPressThrough { get; set; }

    /// <summary>
    /// Set after a talk step's call, for words that ask for a press on what the next step points at: a press on it ends
    /// the words and is also the press that the next step asks for, so that the player's first click on it is taken.
    /// </summary>
    public bool PressGoesAhead { get; set; }

    /// <summary>
    /// Set after a step's call: what her words speak of on the screen beneath, such as the Arena's rank and its rivals,
    /// or the places and the tabs of a lineup. Her talk stands clear of them wherever the window leaves room for it,
    /// before it keeps clear of a hero's figure or of the rest of the page. Each step call clears it.
    /// </summary>
    public IReadOnlyList<SceneObject> SpeaksOf
    {
        get => speaksOf;
        set
        {
            speaksOf = value;
            if (TipsGo.Active)
                PlaceTalk();
        }
    }

    private IReadOnlyList<SceneObject> speaksOf = [];

    /// <summary>The step's continuation, which the click runs.</summary>
    public Action? Continuation => onBackHandler;

    /// <summary>Whether the hand and the spot show, so that a click on the spot goes on.</summary>
    public bool IsPointing => IsVisible() && m_alphaBtn.Active && HandSp.Active;

    /// <summary>A pointing step at <paramref name="go"/>. A tip shows first, and the hand after the first click.</summary>
    public void updatePosAlpha(Vector3 handPos, SceneObject? go, Action? back, string? tipsText)
    {
        uiPlaySound = go?.Get<Button>();
        (LetsPressThrough, PressGoesAhead, speaksOf) = (false, false, []);
        (mIntoType, LockClick, IsClickBg, isShowEffect, IsSendSave, IsAutoHideSelf) = (
            PointOrTalk,
            true,
            false,
            false,
            false,
            false
        );
        HandSp.Active = HandReal.Active = HandAnimation.Active = m_alphaBtn.Active = Bg.Active = true;
        onBackHandler = back;
        m_alphaBtn.OnClick(onClickHandle);
        destroyGo();
        SizeSpotTo(go);
        m_objDest = go;
        (spotOn, dragCells, placedFor) = (go, null, (Screen.Width, Screen.Height));
        m_alphaBtn.Position = handPos;
        MoveHandTo(handPos, go);
        ShowTip(tipsText);
        HideShow(string.IsNullOrEmpty(tipsText));
    }

    /// <summary>
    /// A talk step: the guide says <paramref name="tipsText"/>, and the first click anywhere goes on. A target also gets
    /// the spot. The two view flags change nothing.
    /// </summary>
    public void updatePosAlphaGuid(
        Vector3 handPos,
        SceneObject? go,
        Action? back,
        bool isShowView1,
        bool isShowView2,
        string? tipsText
    )
    {
        uiPlaySound = go?.Get<Button>();
        (LetsPressThrough, PressGoesAhead, speaksOf) = (false, false, []);
        (mIntoType, LockClick, IsClickBg, IsSendSave, IsAutoHideSelf) = (PointOrTalk, true, true, false, false);
        HandAnimation.Active = m_alphaBtn.Active = Bg.Active = true;
        onBackHandler = back;
        HandReal.Active = true;
        HandSp.Active = false;
        isShowEffect = false;
        m_objDest = null;
        destroyGo();
        (spotOn, dragCells, placedFor) = (go, null, (Screen.Width, Screen.Height));
        if (go is not null)
        {
            m_alphaBtn.OnClick(onClickHandle);
            SizeSpotTo(go);
            m_alphaBtn.Position = handPos;
            MoveHandTo(handPos, go);
        }
        else
            m_alphaBtn.Active = false;
        ShowTip(tipsText);
    }

    /// <summary>
    /// A drag step on the lineup: copies of both cards lie over the grid, an arrow joins them, and the hand slides from
    /// the first to the second over and over. It never runs <paramref name="back"/>: the lineup's own drop goes on.
    /// </summary>
    public void updateFromeGotoGo(
        Vector3 handPos,
        SceneObject go,
        Vector3 handPos1,
        SceneObject go1,
        Action? back,
        string? tipsText
    )
    {
        uiPlaySound = go.Get<Button>();
        (LetsPressThrough, PressGoesAhead, speaksOf) = (false, false, []);
        (mIntoType, LockClick, IsClickBg, isShowEffect, IsSendSave, IsAutoHideSelf) = (
            DragStep,
            true,
            false,
            false,
            false,
            false
        );
        HandSp.Active = HandReal.Active = HandAnimation.Active = Bg.Active = true;
        m_alphaBtn.Active = false;
        onBackHandler = back;
        destroyGo();
        Go = CopyCard(go, handPos);
        Go1 = CopyCard(go1, handPos1);
        (spotOn, dragCells, placedFor) = (null, (go, go1), (Screen.Width, Screen.Height));
        ObjJianTou.Active = true;
        LayDrag(handPos, handPos1, go);
        m_objDest = null;
        var tween = HandSp.GetOrAdd<PositionTween>();
        tween.Finished = null;
        (tween.Repeat, tween.Duration, tween.Ease) = (TweenRepeat.Loop, DragSeconds, Ease.Linear);
        tween.Restart();

        ShowTip(tipsText);
        var isPlain = string.IsNullOrEmpty(tipsText);
        HideShow(isPlain);
        SetCopiesTouchable(isPlain);
    }

    /// <summary>
    /// Lays the drag step's copies at the two points, the arrow from the first to the second, and the hand's slide
    /// between them.
    /// </summary>
    private void LayDrag(Vector3 handPos, Vector3 handPos1, SceneObject go)
    {
        Go!.Position = handPos;
        Go1!.Position = handPos1;
        var d = Go1.LocalPosition - Go.LocalPosition;
        var angle = AngleFromRight(new(d.X, d.Y));
        ObjJianTou.LocalPosition = Go.LocalPosition;
        ObjJianTou.LocalEuler = new(0, 0, d.Y > 0 ? angle - 90 : -angle - 90);
        // Sizes are whole units.
        var length = (int)Vector3.Distance(Go.LocalPosition, Go1.LocalPosition);
        ObjJianTou.Require<Widget>().Height = length;
        ArrowHead.LocalPosition = new(0, length, 0);

        HandSp.Position = handPos;
        FaceAlong(LocalOf(handPos1) - LocalOf(handPos));
        var tween = HandSp.GetOrAdd<PositionTween>();
        (tween.From, tween.To) = (LocalOf(handPos), LocalOf(handPos1));
    }

    public void HideEffect() => HandAnimation.Active = false;

    public void HideHand() => HandReal.Active = false;

    /// <summary>Lets clicks through to the panels underneath.</summary>
    public void HideCollider() => Bg.Active = false;

    public void AdjustHandPosition(Vector2 offset) =>
        HandSp.LocalPosition = new(offset.X, offset.Y, HandSp.LocalPosition.Z);

    public void AdjustHandPosition1(Vector2 offset) => HandSp.LocalPosition += new Vector3(offset.X, offset.Y, 0);

    public void AdjustBoxcolliderPosition(Vector2 offset) =>
        m_alphaBtn.LocalPosition = new(offset.X, offset.Y, m_alphaBtn.LocalPosition.Z);

    /// <summary>Kept for the steps that call it; the talk box has one place.</summary>
    public void AdjsutTipsAndRolePosition(Vector2 offset, bool isRight) { }

    public void ShowBuZhenTip(string decs)
    {
        buZhenTips.Active = true;
        BuZhenLabel.Text = decs;
    }

    public void HideBuZhenTip() => buZhenTips.Active = false;

    public void HideJianTou() => ObjJianTou.Active = false;

    public void ShowDuiWeiGongJi() => m_objDuiWeiGongJi.Active = true;

    public void HideDuiWeiGongJi() => m_objDuiWeiGongJi.Active = false;

    public void UpdateTheModel(string cardModelName) => cardModel.SwitchModel(cardModelName);

    /// <summary>The spot where the click goes on, as the guide scenarios and the monkey find it.</summary>
    public SceneObject? ClickSpot => IsVisible() && m_alphaBtn.Active ? m_alphaBtn : null;

    /// <summary>
    /// Where the hand rests on a close or back button, Escape is the press the step asks for, as a click on it is: Back
    /// and Escape always lead out.
    /// </summary>
    public override SceneObject? EscapeTarget =>
        !IsVisible()
        || mIntoType != PointOrTalk
        || m_objDest is not { IsGone: false, IsActiveInScene: true } target
        || !EscapeKey.IsCloseOrBack(target)
            ? null
        : m_alphaBtn.Active ? m_alphaBtn
        : LockClick && TipsGo.Active ? Bg
        : null;

    /// <summary>The hand's spot takes it as a click; while her words still show, it is the press on the target.</summary>
    public override void TakeEscape(SceneObject target)
    {
        if (target != Bg)
        {
            Pointer.SendClick(target);
            return;
        }
        LockClick = false;
        SetCopiesTouchable(true);
        TipsGo.Active = false;
        HideShow(true);
        ReLocationHandSp();
        onClickHandle();
    }

    protected override void Initimp()
    {
        Bg.OnClick(OnBgClickhandle);
        handTip = HandTipEffectTemplate.Copy(HandSp).Require<UiHandTipEffect>();
        handTip.Stop();
        handTip.playOnAwake = false;
        handTip.Owner.LocalPosition = Vector3.Zero;
        m_objDuiWeiGongJi.Active = false;
        handBelow = (HandBob.From, HandBob.To);

        // The hand, its ring, the arrow and the hints are painted while the guide first speaks, so that the frame in
        // which the hand first points does not paint them itself.
        _ = UiRoot.PrepareArt(Root, hidden: true);
    }

    protected override void onShow()
    {
        Screen.Resized -= FollowTheWindow;
        Screen.Resized += FollowTheWindow;
        handTip?.Stop();
        HideJianTou();
        HideBuZhenTip();
        if (!isInit)
            return;
        TakeTheTop();
        cardModel.SetFieldOfView(GuideFieldOfView);
        cardModel.SwitchModel(ParameterDef.ACTOR_YINDAO);
        (_isAside, Root.Require<DrawPanel>().Alpha) = (false, 1);
        MakeWayForNotices();
    }

    private bool _isAside;

    /// <summary>
    /// A notice of a new team level, of a newly open system, of a new VIP level, of the patron's invitation, of rewards or
    /// of a hero's growth is read on its own, before the guide speaks on: while
    /// one shows, the overlay is not drawn and the notice lies over it; when the last one goes, the overlay comes back
    /// over everything, where it was.
    /// </summary>
    public void MakeWayForNotices()
    {
        if (!isInit || !IsVisible() && !_isAside)
            return;
        var notice = News.Shown();
        if (notice is IGivesNews news && !_isAside)
            news.StayOnTop();
        if ((notice is not null) == _isAside)
            return;
        _isAside = notice is not null;
        Root.Require<DrawPanel>().Alpha = _isAside ? 0 : 1;
        if (_isAside)
            ((IGivesNews)notice!).StayOnTop();
        else if (IsVisible())
            TakeTheTop();
    }

    /// <summary>
    /// Lies over every panel open so far, but under the chat that a tester opened with Return before this step: that
    /// chat still closes by its own close and by Escape, and the step is there to be followed once it has gone.
    /// </summary>
    private void TakeTheTop()
    {
        RaiseOverAll(0);
        PanelManage.Visible<UIChat>()?.StayOverLesson();
    }

    protected override void onHide()
    {
        Screen.Resized -= FollowTheWindow;
        base.onHide();
        onBackHandler = null;
    }

    /// <summary>
    /// The spot follows its target as soon as the window changes shape, not in the next frame alone: a screen read in
    /// between, such as one laid out for each shape it must hold, finds the spot already on its target.
    /// </summary>
    private void FollowTheWindow()
    {
        if (IsVisible())
            OnGui();
    }

    private void onClickHandle()
    {
        if (!IsSendSave)
            GuideManager.me.SendToSeverSave();
        onBackHandler?.Invoke();
        if (uiPlaySound is not null && !BattleClient.IsDebugScene && GameData.Ins.canSoundPlay)
            Button.PlaySound?.Invoke(uiPlaySound.Sound ?? Button.DefaultSound);
    }

    private void OnBgClickhandle()
    {
        if (HandSp.Active && isShowEffect)
        {
            handTip?.Stop();
            handTip?.PlayOnce();
        }

        if (!LockClick)
            return;
        LockClick = false;
        if (IsAutoHideSelf)
        {
            IsAutoHideSelf = false;
            if (Pointer.HitTest(Input.Pointer, ignored: Bg)?.Owner != m_alphaBtn)
                Hide();
        }
        else if (IsClickBg)
        {
            var beneath = LetsPressThrough ? Pointer.HitTest(Input.Pointer, ignored: Root)?.Owner : null;
            var goesAhead = PressGoesAhead && !IsOnTalk(Input.Pointer);
            onClickHandle();
            if (beneath.Exists())
                Pointer.SendClick(beneath);
            else if (goesAhead && IsPointing && LockClick && IsOnTarget(Input.Pointer))
                onClickHandle();
        }
        else
        {
            // The words of a pointing step name what the hand is to point at: a press on it, as they ask, is taken.
            var isOnTarget = mIntoType == PointOrTalk && !IsOnTalk(Input.Pointer);
            SetCopiesTouchable(true);
            TipsGo.Active = false;
            HideShow(true);
            ReLocationHandSp();
            if (isOnTarget && IsOnTarget(Input.Pointer))
                onClickHandle();
        }
    }

    /// <summary>Whether a point of the screen lies on the guide's figure, her name or the box of her words.</summary>
    private bool IsOnTalk(Vector2 screenPoint) =>
        TipsGo.IsActiveInScene && TalkOnCanvas().Any(part => part.Contains(UiRoot.ToCanvas(screenPoint)));

    /// <summary>Whether a point of the screen lies on what the pointing step points at, where its spot takes a click.</summary>
    private bool IsOnTarget(Vector2 screenPoint) =>
        m_objDest is { IsGone: false, IsActiveInScene: true } target
        && m_alphaBtn.IsActiveInScene
        && (
            target.Get<ClickArea>() is { } area ? area.Bounds.Transformed(target.ToCanvas()) : target.CanvasBounds()
        ).Contains(UiRoot.ToCanvas(screenPoint));

    /// <summary>
    /// The window changed shape while the overlay showed: the target's panel is laid out for the new shape at once, and
    /// the spot and the hand, or a drag step's copies, its arrow and its hand, follow the targets, which would else lie
    /// where the targets were, or beyond the window's edge.
    /// </summary>
    public override void OnGui()
    {
        if (placedFor == (Screen.Width, Screen.Height))
            return;
        placedFor = (Screen.Width, Screen.Height);
        if (mIntoType == DragStep)
        {
            if (dragCells is ({ IsGone: false } from, { IsGone: false } to) && Go is not null && Go1 is not null)
            {
                LayOutPanelOf(from);
                LayOutPanelOf(to);
                LayDrag(GuideManager.uiPositionTranslate(from), GuideManager.uiPositionTranslate(to), from);
            }
            return;
        }
        if (spotOn is not { IsGone: false } target)
        {
            // Her words without a widget beside them find their place again on the page laid out for the new shape,
            // as in the frames after they first show.
            if (TipsGo.Active)
                tipFrame = Clock.Frame;
            return;
        }
        LayOutPanelOf(target);
        var position = GuideManager.uiPositionTranslate(target);
        m_alphaBtn.Position = position;
        MoveHandTo(position, target);
        PlaceTalk();
    }

    private static void LayOutPanelOf(SceneObject target)
    {
        if (PanelRootOf(target) is { } panel)
            UiLayout.Apply(panel);
    }

    /// <summary>Follows a target that moved while the tip was showing.</summary>
    private void ReLocationHandSp()
    {
        if (m_objDest is null || HandSp.Get<PositionTween>() is not { } tween)
            return;
        var position = GuideManager.uiPositionTranslate(m_objDest);
        tween.To = LocalOf(position);
        FaceHand(position, m_objDest);
        m_alphaBtn.Position = position;
    }

    private void HideShow(bool b)
    {
        HandSp.Active = b;
        if (!b)
            handTip?.Stop();
        m_alphaBtn.Active = b && mIntoType != DragStep;
    }

    /// <summary>
    /// The hand has arrived. It takes its side again, since the words beside its target may have shown meanwhile, such
    /// as the "READY" of a portrait whose energy has just filled.
    /// </summary>
    private void OnHandTweenEndDo()
    {
        isShowEffect = true;
        if (m_objDest is { } target)
            FaceHand(HandSp.Position, target);
    }

    private void destroyGo()
    {
        Go?.Destroy();
        Go1?.Destroy();
        Go = Go1 = null;
        HandSp.Get<PositionTween>()?.Enabled = false;
    }

    private void MoveHandTo(Vector3 handPos, SceneObject? target)
    {
        var tween = HandSp.GetOrAdd<PositionTween>();
        tween.Begin(LocalOf(handPos), HandSeconds, OnHandTweenEndDo);
        tween.Ease = Ease.OutCubic;
        FaceHand(handPos, target);
    }

    /// <summary>
    /// Puts the hand picture beside the point it touches: below it, or above it and pointing down, or to its left or its
    /// right and pointing sideways. Its fingertip stops short of the target's own words under the point, such as a
    /// button's caption, so that the hand points at them and leaves them legible. Of the sides that keep the whole
    /// bobbing hand on the screen it takes the one that covers the least of the words of the screen it points into, and
    /// of those the one that covers the least of the other buttons and cells beside its target, the first when they tie,
    /// so that a stage's cost or a hall's reward line beside a button stays legible too, and the next hero of a list or
    /// of a battle's portraits stays in sight.
    /// </summary>
    private void FaceHand(Vector3 handPos, SceneObject? target)
    {
        var parent = HandSp.Parent ?? HandSp;
        var toCanvas = parent.ToCanvas();
        var point = Vector2.Transform(parent.ToLocal(handPos).Flat(), toCanvas);
        FrameGlowAround(target, point);
        var scale = new Vector2(toCanvas.M11, toCanvas.M22);
        var (beside, under) = WordsAround(target, point);
        var words = beside.Concat(under).ToList();
        var neighbours = ButtonsBeside(target);
        var placed = HandPoses
            .Select(pose => (Pose: pose, Bob: BobIn(pose, Reach(pose, point, scale, under))))
            .ToList();
        var (chosen, bob) = placed
            .Where(side => UiRoot.Canvas.Contains(HandArea(side.Pose, side.Bob, point, scale)))
            .Select(side => (Side: side, Hand: HandArea(side.Pose, side.Bob, point, scale)))
            .OrderBy(side => MathF.Round(words.Sum(word => AreaOf(side.Hand.Intersect(word)))))
            .ThenBy(side => neighbours.Sum(button => AreaOf(side.Hand.Intersect(button))))
            .Select(side => side.Side)
            .DefaultIfEmpty(placed[0])
            .First();
        if (facing == (chosen, bob))
            return;
        facing = (chosen, bob);
        (HandPicture.FlipX, HandPicture.FlipY) = (chosen.FlipX, chosen.FlipY);
        HandReal.LocalEuler = new(0, 0, chosen.Turn);
        (HandBob.From, HandBob.To) = bob;
        HandReal.LocalPosition = HandBob.From;
    }

    /// <summary>
    /// The buttons and cells of the target's page beside it, on the canvas: not the target, nor what it lies in, nor
    /// a list's or a map's drag surface.
    /// </summary>
    private static List<Rect> ButtonsBeside(SceneObject? target)
    {
        if (target is null || PanelRootOf(target) is not { } panel)
            return [];
        return
        [
            .. panel
                .GetAllInChildren<ClickArea>()
                .Where(area =>
                    area.IsRunning
                    && area.IsInteractive
                    && area.Owner != panel
                    && !area.Owner.IsWithin(target)
                    && !target.IsWithin(area.Owner)
                )
                .Select(area => area.Bounds.Transformed(area.Owner.ToCanvas()))
                .Where(area => !area.IsEmpty && area.Width * area.Height <= LargestPicture),
        ];
    }

    /// <summary>
    /// How far the glow's picture reaches out from the widget it frames, in the overlay's units on each side: as far as
    /// its clear middle is inset, so that the light lies just outside the widget's edge.
    /// </summary>
    private const float GlowMargin = 27;

    /// <summary>
    /// How far in from its outer edge the glow's bright line is drawn, in the overlay's units: the soft light outside the
    /// line may fall beyond the window's edge, the line itself stays a hair inside it.
    /// </summary>
    private const float GlowLineInset = 15;

    /// <summary>
    /// The glow frames the widget the hand points at with all of its own words, such as a button's caption, the
    /// greeting it wears above it or the name printed under a piece of equipment, grown by its margin, so that they
    /// stay legible inside it; beside the window's edge it ends there, its line inside the window. Its middle lies on
    /// the widget, which the hand at <paramref name="point"/> on the canvas need not touch at the middle. With no widget
    /// it keeps its size.
    /// </summary>
    private void FrameGlowAround(SceneObject? target, Vector2 point)
    {
        if (GlowFrames.Count == 0)
            return;
        if (target is not { IsGone: false })
        {
            foreach (var frame in GlowFrames)
                frame.Owner.LocalPosition = Vector3.Zero;
            return;
        }
        var onCanvas = target.Get<ClickArea>() is { } area
            ? area.Bounds.Transformed(target.ToCanvas())
            : target.CanvasBounds();
        foreach (var words in OwnWords(target))
            onCanvas = onCanvas.Union(words);
        var toCanvas = HandAnimation.ToCanvas();
        var perUnit = new Vector2(MathF.Abs(toCanvas.M11), MathF.Abs(toCanvas.M22));
        if (onCanvas.IsEmpty || perUnit.X <= 0 || perUnit.Y <= 0)
            return;
        var framed = onCanvas
            .Grown(new Vector2(GlowMargin) * perUnit)
            .Intersect(UiRoot.Canvas.Grown(new Vector2(GlowLineInset) * perUnit));
        if (framed.IsEmpty)
            return;
        var size = framed.Size / perUnit;
        var offset = (framed.Center - point) / new Vector2(toCanvas.M11, toCanvas.M22);
        foreach (var frame in GlowFrames)
        {
            frame.Size = size;
            frame.Owner.LocalPosition = new(offset, frame.Owner.LocalPosition.Z);
        }
    }

    /// <summary>The printed words of the widget itself, on the canvas: its caption, or a cell's name under its icon.</summary>
    private static IEnumerable<Rect> OwnWords(SceneObject target) =>
        target
            .GetAllInChildren<Label>()
            .Where(label => label.IsRunning && label.Text != "")
            .Select(label => label.TextBounds.Transformed(label.Owner.ToCanvas()))
            .Where(words => !words.IsEmpty);

    /// <summary>The frames of the hand's glow and of the burst a click beside the spot sets off.</summary>
    private List<Sprite> GlowFrames =>
        field ??= [
            .. HandAnimation
                .GetAllInChildren<Sprite>(includeInactive: true)
                .Concat(handTip?.Owner.GetAllInChildren<Sprite>(includeInactive: true) ?? [])
                .Where(sprite => sprite.SpriteName == GlowFrameArt),
        ];

    private const string GlowFrameArt = "frame-glow";

    /// <summary>
    /// On a drag the fingertip leads and the hand trails behind it: the picture hangs on the side the slide comes from,
    /// so that it covers what the fingertip has left rather than the card it passes or the place it is going to.
    /// </summary>
    private void FaceAlong(Vector3 slide)
    {
        var chosen = HandPoses.MinBy(pose => Vector2.Dot(pose.Place(-Vector3.UnitY).Flat(), slide.Flat()))!;
        var bob = BobIn(chosen, 0);
        facing = (chosen, bob);
        (HandPicture.FlipX, HandPicture.FlipY) = (chosen.FlipX, chosen.FlipY);
        HandReal.LocalEuler = new(0, 0, chosen.Turn);
        (HandBob.From, HandBob.To) = bob;
        HandReal.LocalPosition = HandBob.From;
    }

    /// <summary>The side the hand holds now, with where its picture bobs between.</summary>
    private (HandPose Pose, (Vector3 From, Vector3 To) Bob)? facing;

    /// <summary>How far past its words the fingertip stops, in the overlay's units.</summary>
    private const float FingertipClearance = 4;

    /// <summary>
    /// How much further from the point the hand hangs on a side so that its fingertip stops short of the words under
    /// the point, in the overlay's units: none when no words lie there or the template's hand already clears them.
    /// </summary>
    private float Reach(HandPose pose, Vector2 point, Vector2 scale, List<Rect> under)
    {
        if (under.Count == 0)
            return 0;
        var away = pose.Place(-Vector3.UnitY).Flat();
        var onCanvas = away * new Vector2(MathF.Sign(scale.X), MathF.Sign(scale.Y));
        var distance = under.Max(word =>
            onCanvas.X > 0.5f ? word.Max.X - point.X
            : onCanvas.X < -0.5f ? point.X - word.Min.X
            : onCanvas.Y > 0.5f ? word.Max.Y - point.Y
            : point.Y - word.Min.Y
        );
        var perUnit = MathF.Abs(MathF.Abs(onCanvas.X) > 0.5f ? scale.X : scale.Y);
        // In the template's hanging hand the fingertip stands at the top of the picture.
        var tipOut = -(handBelow.From.Y + HandPicture.Height / 2);
        return MathF.Max(0, distance / perUnit + FingertipClearance - tipOut);
    }

    /// <summary>Where the picture bobs between on a side, hanging <paramref name="reach"/> further out.</summary>
    private (Vector3 From, Vector3 To) BobIn(HandPose pose, float reach)
    {
        var outward = new Vector3(0, -reach, 0);
        return (pose.Place(handBelow.From + outward), pose.Place(handBelow.To + outward));
    }

    private static float AreaOf(Rect shared) => shared.IsEmpty ? 0 : shared.Width * shared.Height;

    /// <summary>Where the bobbing hand picture reaches on the canvas on a side, around the point it touches.</summary>
    private Rect HandArea(HandPose pose, (Vector3 From, Vector3 To) bob, Vector2 point, Vector2 scale)
    {
        var size = new Vector2(HandPicture.Width, HandPicture.Height);
        if (pose.Turn != 0)
            size = new(size.Y, size.X);
        var from = Rect.Around(bob.From.Flat() * scale, size * scale);
        var to = Rect.Around(bob.To.Flat() * scale, size * scale);
        return from.Union(to).Moved(point);
    }

    /// <summary>
    /// The words shown on the panel of the target: those beside the point, such as a portrait's "READY" above it, and
    /// the printed text of the target's own words under the point, such as a button's caption.
    /// </summary>
    private static (List<Rect> Beside, List<Rect> Under) WordsAround(SceneObject? target, Vector2 point)
    {
        if (target is null || PanelRootOf(target) is not { } panel)
            return ([], []);
        var shown = panel
            .GetAllInChildren<Label>()
            .Where(label => label.IsRunning && label.Text != "")
            .Select(label =>
                (
                    Label: label,
                    Area: label.Bounds.Transformed(label.Owner.ToCanvas()),
                    Printed: label.TextBounds.Transformed(label.Owner.ToCanvas())
                )
            )
            .ToList();
        bool IsUnder((Label Label, Rect Area, Rect Printed) word) =>
            word.Label.Owner.IsWithin(target) && word.Area.Contains(point);
        return (
            [.. shown.Where(word => !IsUnder(word)).Select(word => word.Area)],
            [.. shown.Where(IsUnder).Select(word => word.Printed)]
        );
    }

    private static SceneObject? PanelRootOf(SceneObject target)
    {
        var root = target;
        while (root.Parent is { } parent && parent != UiRoot.Root)
            root = parent;
        return root.Parent == UiRoot.Root ? root : null;
    }

    /// <summary>
    /// A side of the point that the hand may hold, made from the template's hanging hand: its place turned or mirrored,
    /// and the picture turned (degrees) and mirrored with it.
    /// </summary>
    private sealed record HandPose(Func<Vector3, Vector3> Place, float Turn, bool FlipX = false, bool FlipY = false);

    private static readonly HandPose[] HandPoses =
    [
        new(at => at, 0),
        new(at => at with { Y = -at.Y }, 0, FlipY: true),
        new(at => new(at.Y, -at.X, at.Z), -90),
        new(at => new(at.Y, at.X, at.Z), -90, FlipX: true),
        new(at => new(-at.Y, at.X, at.Z), 90),
        new(at => new(-at.Y, -at.X, at.Z), 90, FlipX: true),
    ];

    private void SizeSpotTo(SceneObject? go)
    {
        if (go?.Get<ClickArea>() is not { } collider)
        {
            Debuger.LogWarning("updatePosAlpha:colliderGo is null!");
            return;
        }
        var size = collider.Bounds.Size;
        m_alphaBtn.Require<Widget>().Size = new(MathF.Truncate(MathF.Abs(size.X)), MathF.Truncate(MathF.Abs(size.Y)));
    }

    private void ShowTip(string? tipsText)
    {
        TipsGo.Active = !string.IsNullOrEmpty(tipsText);
        TipsLabel.Text = tipsText ?? "";
        PlaceTalk();
        tipFrame = Clock.Frame;
    }

    /// <summary>The frame in which the words last began to show.</summary>
    private int tipFrame;

    /// <summary>
    /// For how many frames after the words show the talk is placed again: a screen that opens with the step, such as the
    /// hero screen, shows its hero's figure a few frames after the guide has begun to speak.
    /// </summary>
    private const int SettlingFrames = 15;

    /// <summary>
    /// Where the guide and her words stand. In a battle they rise over the heroes' portraits that she asks to be clicked,
    /// and in the city over its buttons. Of the places along the window's left edge, and along its right edge where she
    /// fits there, she takes one that keeps her clear of the widget that her step asks for, or of the two cells that her
    /// drag joins, and on the screen; of those, one where she stands over no hero's figure on that screen; and on a page,
    /// such as the summoning hall or the team check, one that covers the fewest of the page's words and buttons, counting
    /// a rise as a cost of its own. Over a page her box may also wrap her words narrower, or stand over her head in the
    /// room a wide window leaves beside the page, where that leaves more in sight. Among equals she stands lowest, and
    /// at the left. The talk keeps its anchored place while the naming dialog lies over the city, which stands above
    /// that place.
    /// </summary>
    private void PlaceTalk()
    {
        // After a change of shape the talk box takes its anchored place first, so that it is measured where it shows.
        UiLayout.Apply(TipsGo);
        placedBesideNaming = IsNamingOpen;
        var lift = BattleClient.me.IsRunning || IsCityInView && !placedBesideNaming ? FootRowLift : 0;
        ShiftTalk(0);
        LiftTalk(lift);
        if (!TipsGo.Active)
            return;
        // In a battle and in the city she keeps the one form her raised place is made for; over a page her box may
        // take any form that leaves more of the page in sight.
        TalkForm[] forms = lift > 0 ? [Raised] : TalkForms;
        FitBox(forms[0]);
        var wanted = WantedAreas();
        var spoken = SpokenOfAreas();
        var pages = BattleClient.me.IsRunning || IsCityInView ? [] : PagesUnder();
        if (wanted.Count == 0 && pages.Count == 0 && spoken.Count == 0)
            return;
        var figures = HeroFigures();
        var shown = pages.SelectMany(ShownOn).ToList();
        (bool OffScreen, int Spoken, bool OverFigure, float Cost, float Shift, float Lift, TalkForm Form)? best = null;
        foreach (var form in forms)
        {
            FitBox(form);
            var talk = TalkCover();
            var drawn = TalkOnCanvas();
            // The corners of her box's frame stand out past the box: the box keeps that far inside the window's sides.
            var box = drawn[1];
            var leftmost = MathF.Max(
                UiRoot.Canvas.Min.X - drawn.Min(part => part.Min.X),
                UiRoot.Canvas.Min.X + FrameCorners - box.Min.X
            );
            var rightmost = MathF.Min(
                UiRoot.Canvas.Max.X - drawn.Max(part => part.Max.X),
                UiRoot.Canvas.Max.X - FrameCorners - box.Max.X
            );
            var (low, high) = (talk.Min(part => part.Min.Y), talk.Max(part => part.Max.Y));
            // Each place that may be best has an edge of the talk by an edge of something it should leave in sight.
            List<float> lifts = [lift, lift + UiRoot.Canvas.Max.Y - TalkClearance - high];
            foreach (var area in wanted.Concat(spoken).Concat(shown.Select(item => item.Area)))
                lifts.AddRange([lift + area.Max.Y + TalkClearance - low, lift + area.Min.Y - TalkClearance - high]);
            var distinctLifts = lifts.Where(candidate => candidate >= lift).Distinct().ToList();
            var buttons = shown.Where(item => item.Weight >= ButtonWeight).Select(item => item.Area).ToList();
            foreach (var shift in Shifts(leftmost, rightmost, talk, wanted.Concat(spoken).Concat(buttons)))
            foreach (var candidate in distinctLifts)
            {
                var offset = new Vector2(shift, candidate - lift);
                var moved = talk.ConvertAll(part => part.Moved(offset));
                if (moved.Exists(part => wanted.Exists(area => !part.Intersect(area).IsEmpty)))
                    continue;
                // Where nothing on the screen clears the widget asked for, she stands clear of it, above the screen's top.
                var offScreen = moved.Exists(part => part.Max.Y > UiRoot.Canvas.Max.Y + 0.5f);
                var covered = SpokenCovered(spoken, moved);
                var overFigure = figures.Exists(standing => !standing.Intersect(moved[0]).IsEmpty);
                var tier = (offScreen, covered, overFigure);
                if (best is { } rival && tier.CompareTo((rival.OffScreen, rival.Spoken, rival.OverFigure)) > 0)
                    continue;
                var cost = (candidate - lift) / LiftPerWord + form.Cost;
                // A place already dearer than the best so far is left at once.
                var budget =
                    best is { } held && tier == (held.OffScreen, held.Spoken, held.OverFigure)
                        ? held.Cost
                        : float.MaxValue;
                foreach (var item in shown)
                {
                    if (cost > budget)
                        break;
                    if (moved.Exists(part => !part.Intersect(item.Area).IsEmpty))
                        cost += item.Weight;
                }
                if (cost > budget)
                    continue;
                var score = (
                    OffScreen: offScreen,
                    Spoken: covered,
                    OverFigure: overFigure,
                    Cost: cost,
                    Shift: shift,
                    Lift: candidate,
                    Form: form
                );
                // The forms hold no order of their own: of two places alike in all the rest, the first form tried stays.
                if (
                    best is not { } kept
                    || (score.OffScreen, score.Spoken, score.OverFigure, score.Cost, score.Shift, score.Lift).CompareTo(
                        (kept.OffScreen, kept.Spoken, kept.OverFigure, kept.Cost, kept.Shift, kept.Lift)
                    ) < 0
                )
                    best = score;
            }
        }
        FitBox(best?.Form ?? forms[0]);
        if (best is not { } chosen)
            return;
        ShiftTalk(chosen.Shift);
        LiftTalk(chosen.Lift);
    }

    /// <summary>
    /// How much of what her words speak of the talk covers: nothing, or the things it covers that hold none of the
    /// others, such as a card's title or its rewards, and one more for covering any of it. A card that she speaks of
    /// together with its own words counts as its words where she must stand over it, so that she stands over its
    /// picture before its title.
    /// </summary>
    private static int SpokenCovered(List<Rect> spoken, List<Rect> talk)
    {
        bool IsCovered(Rect area) => talk.Exists(part => !part.Intersect(area).IsEmpty);
        if (!spoken.Exists(IsCovered))
            return 0;
        return 1
            + spoken.Count(area => IsCovered(area) && !spoken.Exists(inner => inner != area && area.Contains(inner)));
    }

    /// <summary>How many steps apart the places between the window's left and right edges are that she may stand at.</summary>
    private const int ShiftSteps = 16;

    /// <summary>
    /// How far to the right of her anchored place she may stand: at the left edge, at the right edge where she fits
    /// there, at even steps between, and just beside each widget her step asks for and each button of the page.
    /// </summary>
    private static IEnumerable<float> Shifts(float leftmost, float rightmost, List<Rect> talk, IEnumerable<Rect> beside)
    {
        if (rightmost <= leftmost)
            return [leftmost];
        var (left, right) = (talk.Min(part => part.Min.X), talk.Max(part => part.Max.X));
        return Enumerable
            .Range(0, ShiftSteps + 1)
            .Select(step => leftmost + (rightmost - leftmost) * step / ShiftSteps)
            .Concat(
                beside.SelectMany(area =>
                    new[] { area.Max.X + TalkClearance - left, area.Min.X - TalkClearance - right }
                )
            )
            .Where(shift => shift >= leftmost && shift <= rightmost)
            .Distinct();
    }

    /// <summary>
    /// How her box stands beside her: to her right or to her left, its foot near the window's bottom, or over her head,
    /// in the room that a wide window leaves beside a page.
    /// </summary>
    /// <param name="Height">A height of its own, whatever her words take; 0 fits the box to them.</param>
    /// <param name="Cost">What the form costs against the widest box to her right, as a share of one word or button covered.</param>
    /// <param name="FigureScale">How large her figure stands against the template's.</param>
    /// <param name="PlateWidth">A width of her name plate's own, centred over the box; 0 keeps the template's plate.</param>
    private sealed record TalkForm(
        float Width,
        float Left,
        float Foot,
        float Height = 0,
        float Cost = 0,
        float FigureScale = 1,
        float PlateWidth = 0
    )
    {
        /// <summary>The box stands to her left, and she turns towards it.</summary>
        public bool IsOnHerLeft => Left < 0;
    }

    /// <summary>Her box over a battle's portraits and the city's buttons: as wide and tall as any of her words need.</summary>
    private static readonly TalkForm Raised = new(640, BoxLeft, 35, 150);

    /// <summary>The forms at her full size, the widest box beside her first.</summary>
    private static readonly TalkForm[] FullSizeForms =
    [
        new(640, BoxLeft, BoxFoot),
        new(520, BoxLeft, BoxFoot, Cost: CostPerNarrowing),
        new(420, BoxLeft, BoxFoot, Cost: 2 * CostPerNarrowing),
        new(380, 24, 330, Cost: 3 * CostPerNarrowing),
        new(NarrowColumn, 24, 330, Cost: 4 * CostPerNarrowing, PlateWidth: NarrowColumn),
        new(640, LeftBoxRight - 640, BoxFoot, Cost: CostOnHerLeft),
        new(520, LeftBoxRight - 520, BoxFoot, Cost: CostOnHerLeft + CostPerNarrowing),
        new(420, LeftBoxRight - 420, BoxFoot, Cost: CostOnHerLeft + 2 * CostPerNarrowing),
    ];

    /// <summary>
    /// The forms her box may take, the widest beside her first: a narrower box wraps her words onto more lines, one
    /// over her head keeps the page's foot in sight, and one to her left lets her stand by the right of an empty stretch
    /// of the page with her words over it; each is taken only where it leaves more of the screen in sight.
    /// </summary>
    private static readonly TalkForm[] TalkForms =
    [
        .. FullSizeForms,
        .. FullSizeForms.Select(form =>
            form with
            {
                FigureScale = SmallerFigure,
                Cost = form.Cost + CostOfSmallerFigure,
            }
        ),
    ];

    /// <summary>
    /// How large she stands over a crowded page, where her full figure would cover what the page shows: her box keeps
    /// its size, and stands by her as it stands by her full figure.
    /// </summary>
    private const float SmallerFigure = 0.7f;

    /// <summary>
    /// How wide her box and her name stand over her head in the narrowest room beside a page, such as the strip that a
    /// 21:9 window leaves beside the Trials' three cards.
    /// </summary>
    private const float NarrowColumn = 250;

    /// <summary>What standing smaller costs, as a share of one word or button covered.</summary>
    private const float CostOfSmallerFigure = 0.5f;

    /// <summary>What each narrower form costs against the one before, as a share of one word or button covered.</summary>
    private const float CostPerNarrowing = 0.3f;

    /// <summary>What a box to her left costs against the same box to her right.</summary>
    private const float CostOnHerLeft = 0.1f;

    /// <summary>
    /// Where the right edge of a box to her left stands: as far from her figure as a box to her right stands from it.
    /// </summary>
    private const float LeftBoxRight = 10;

    // Beside her the box stands to the right of her figure, its foot near the window's bottom; her words start under
    // her name, which sits on the box's top edge, and the chevron that asks for a click sits in its bottom right corner.
    private const float BoxLeft = 330;
    private const float BoxFoot = 6;
    private const float WordsInset = 20;
    private const float WordsBelowTop = 34;
    private const float WordsAboveFoot = 14;
    private const float NameFromLeft = 130;
    private const float ChevronInset = 34;
    private const float ChevronAboveFoot = 25;

    /// <summary>Sizes the box to a form's width and to the lines her words take at it, and sets its parts in it.</summary>
    private void FitBox(TalkForm form)
    {
        FaceTowards(form);
        var scale = form.FigureScale;
        SizeFigure(scale);
        // Beside her or over her head, the box keeps to her figure's size; to her left it keeps its edge by her.
        var (width, left, foot) = (
            form.Width,
            form.IsOnHerLeft ? form.Left : form.Left * scale,
            form.Foot > BoxFoot ? form.Foot * scale : form.Foot
        );
        var words = width - 2 * WordsInset - 30;
        TipsLabel.Size = new(words, 400);
        var height = MathF.Ceiling(MathF.Max(TipsLabel.TextSize.Y, TipsLabel.ShownFontSize * 1.25f));
        TipsLabel.Size = new(words, height);
        var boxHeight = form.Height > 0 ? form.Height : WordsBelowTop + height + WordsAboveFoot;
        TalkBox.Size = new(width, boxHeight);
        TalkBox.Owner.LocalPosition = new(left + width / 2, foot + boxHeight / 2, 0);
        TipsLabel.Owner.LocalPosition = new(left + WordsInset, foot + boxHeight - WordsBelowTop, 0);
        plateSize ??= TalkNamePlate.Size;
        TalkNamePlate.Size = form.PlateWidth > 0 ? plateSize.Value with { X = form.PlateWidth } : plateSize.Value;
        TalkNamePlate.Owner.LocalPosition = new(
            form.PlateWidth > 0 ? left + width / 2 : left + NameFromLeft,
            foot + boxHeight - 1,
            0
        );
        TalkChevron.LocalPosition = new(left + width - ChevronInset, foot + ChevronAboveFoot, 0);
    }

    private SceneObject TalkChevron => field ??= Child("iconTalk/More");

    /// <summary>Her name plate's size in the template.</summary>
    private Vector2? plateSize;

    /// <summary>Her figure and the glow behind her where the template lays them, at full size.</summary>
    private (Vector3 Figure, Vector3 Glow)? fullSizePlaces;

    private SceneObject FigureGlow => field ??= Child("iconTalk/Glow");

    /// <summary>Sizes her figure and the glow behind her, their feet and left edges where the template puts them.</summary>
    private void SizeFigure(float scale)
    {
        var figure = cardModel.Owner;
        fullSizePlaces ??= (figure.LocalPosition, FigureGlow.LocalPosition);
        var (figureAt, glowAt) = fullSizePlaces.Value;
        var half = figure.Require<Widget>().Size / 2;
        figure.LocalScale = new(scale, scale, 1);
        figure.LocalPosition = new(figureAt.X - half.X * (1 - scale), figureAt.Y - half.Y * (1 - scale), figureAt.Z);
        FigureGlow.LocalScale = new(scale, scale, 1);
        FigureGlow.LocalPosition = new(glowAt.X * scale, glowAt.Y * scale, glowAt.Z);
    }

    /// <summary>How far the template turns her to the viewer's right, towards a box on her right.</summary>
    private float? turnToRight;

    /// <summary>
    /// She turns towards the side her box stands on. Turned to the right she is her own mirror image, so that either way
    /// the side of her head with her cap's feather is the one in sight.
    /// </summary>
    private void FaceTowards(TalkForm form)
    {
        turnToRight ??= cardModel.turn;
        var turn = form.IsOnHerLeft ? -turnToRight.Value : turnToRight.Value;
        if (cardModel.turn == turn && cardModel.mirrored != form.IsOnHerLeft)
            return;
        (cardModel.turn, cardModel.mirrored) = (turn, !form.IsOnHerLeft);
        cardModel.SetFieldOfView(GuideFieldOfView);
    }

    /// <summary>
    /// How far the talk rises from its place to leave one more word or button in sight: the words and buttons along a
    /// screen's foot matter less than what its middle shows.
    /// </summary>
    private const float LiftPerWord = 200;

    /// <summary>The largest picture, in square units of the canvas, that counts as something shown and not as a ground.</summary>
    private const float LargestPicture = 200 * 200;

    /// <summary>
    /// What the step asks for, on the canvas: the widget under the spot, or the two cells a drag joins with its arrow,
    /// and the lineup hint that the step shows beside them.
    /// </summary>
    private List<Rect> WantedAreas()
    {
        IEnumerable<SceneObject?> targets = dragCells is ({ } from, { } to) ? [from, to, ObjJianTou] : [spotOn];
        return
        [
            .. targets
                .Append(buZhenTips)
                .OfType<SceneObject>()
                .Where(target => !target.IsGone && target.IsActiveInScene)
                .Select(target =>
                    target.Get<ClickArea>() is { } area
                        ? area.Bounds.Transformed(target.ToCanvas())
                        : target.CanvasBounds()
                ),
        ];
    }

    /// <summary>
    /// What her words speak of, on the canvas: the printed words of a label, the whole of anything else that shows.
    /// </summary>
    private List<Rect> SpokenOfAreas() =>
        [
            .. speaksOf
                .Where(thing => !thing.IsGone && thing.IsActiveInScene)
                .Select(thing =>
                    thing.Get<Label>() is { } label
                        ? label.TextBounds.Transformed(thing.ToCanvas())
                        : thing.CanvasBounds()
                )
                .Where(area => !area.IsEmpty),
        ];

    /// <summary>
    /// The pages that the guide speaks over: every panel that shows beneath the overlay, such as the team check under
    /// the strip of news that runs over it, the one of the widget her step asks for first.
    /// </summary>
    private List<SceneObject> PagesUnder()
    {
        var target = dragCells?.From ?? spotOn;
        var shown = PanelManage
            .me.BuiltPanels.Where(panel =>
                panel != this && panel.IsVisible() && panel.Root.Get<DrawPanel>() is not null
            )
            .Select(panel => panel.Root)
            .ToList();
        if (target is not { IsGone: false })
            return shown;
        if (PanelRootOf(target) is not { } page)
            return [];
        // A menu that the step opens over a page, such as the campaign's, leaves that page in view.
        return [page, .. shown.Where(other => other != page)];
    }

    /// <summary>
    /// The printed words, the buttons and the pictures of a page that show on the screen, on the canvas: its icons,
    /// places and cells, not the frames and backdrops they lie on. Each weighs what covering it costs: a button, which
    /// the player may want to press next, and a title, which names what the page shows, weigh most, a picture least.
    /// </summary>
    private static List<(Rect Area, float Weight)> ShownOn(SceneObject page) =>
        [
            .. page.GetAllInChildren<Label>()
                .Where(label => label.IsRunning && label.Text != "" && !IsBlinking(label))
                .Select(label =>
                    (
                        Area: label.TextBounds.Transformed(label.Owner.ToCanvas()),
                        Weight: label.ShownFontSize >= TitleFontSize ? ButtonWeight : 1
                    )
                )
                .Concat(BlinkingOn(page))
                .Concat(
                    page.GetAllInChildren<ClickArea>()
                        .Where(area => area.IsRunning && area.Owner != page)
                        .Select(area => area.Bounds.Transformed(area.Owner.ToCanvas()))
                        // A list's or a map's drag surface is not a button.
                        .Select(area =>
                            (Area: area, Weight: area.Width * area.Height <= LargestPicture ? ButtonWeight : 1)
                        )
                )
                .Concat(
                    page.GetAllInChildren<Sprite>()
                        .Where(picture => picture.IsRunning && picture.SpriteName != "" && picture.Alpha > 0.1f)
                        .Select(picture => picture.Bounds.Transformed(picture.Owner.ToCanvas()))
                        .Where(area => area.Width * area.Height <= LargestPicture)
                        .Select(area => (Area: area, Weight: PictureWeight))
                )
                .Where(shown =>
                    !shown.Area.IsEmpty
                    && UiRoot.Canvas.Contains(shown.Area.Center)
                    && !shown.Area.Contains(UiRoot.Canvas)
                ),
        ];

    /// <summary>
    /// The words that blink on a page, such as the greeting over the campaign's next stage, in the seconds they are
    /// hidden: they weigh as they do while they show, so that her talk, placed in either, leaves them in sight.
    /// </summary>
    private static IEnumerable<(Rect Area, float Weight)> BlinkingOn(SceneObject page) =>
        page.GetAllInChildren<UiInstanceItem>()
            .Where(node => node.IsRunning && node.BlinkingGreeting is { Text: not "" })
            .SelectMany(node =>
                node.BlinkingGreeting!.Owner.GetAllInChildren<Sprite>(includeInactive: true)
                    .Select(bubble => (Area: node.GreetingSpan(bubble.Bounds, bubble.Owner), Weight: PictureWeight))
                    .Prepend(
                        (
                            Area: node.GreetingSpan(node.BlinkingGreeting.TextBounds, node.BlinkingGreeting.Owner),
                            Weight: 1f
                        )
                    )
            );

    private static bool IsBlinking(Label label) =>
        label.Owner.GetInParents<UiInstanceItem>() is { } node && node.BlinkingGreeting == label;

    /// <summary>What covering a button or a title costs, against one word.</summary>
    private const float ButtonWeight = 3;

    /// <summary>What covering a picture costs, against one word.</summary>
    private const float PictureWeight = 0.5f;

    /// <summary>The smallest size of the words that name a page or what it shows, such as a chapter's title.</summary>
    private const float TitleFontSize = 24;

    /// <summary>What of the talk covers the screen: where her figure stands, her name and the box of her words.</summary>
    private List<Rect> TalkCover() => TalkOnCanvas() is var talk ? [StandingIn(talk[0]), .. talk.Skip(1)] : [];

    /// <summary>Her figure, her name and the box of her words where they stand now, her figure first.</summary>
    private List<Rect> TalkOnCanvas() => [.. TalkParts.Select(part => part.Bounds.Transformed(part.Owner.ToCanvas()))];

    /// <summary>
    /// The figures that the screens under the overlay show, such as the hero on the hero screen: the guide stands beside
    /// them, not over them.
    /// </summary>
    private List<Rect> HeroFigures() =>
        [
            .. UiRoot
                .Root.GetAllInChildren<ModelView>()
                .Where(view => view.IsRunning && view != cardModel)
                .Select(view => view.Owner.Require<Widget>())
                .Select(picture => StandingIn(picture.Bounds.Transformed(picture.Owner.ToCanvas()))),
        ];

    /// <summary>
    /// Where a figure stands in its picture: the middle half of its width, from its feet to the top. The picture is
    /// wider than the figure, for the reach of a gesture.
    /// </summary>
    public static Rect StandingIn(Rect picture) =>
        new(
            picture.Min with
            {
                X = picture.Min.X + picture.Width / 4,
            },
            picture.Max with
            {
                X = picture.Max.X - picture.Width / 4,
            }
        );

    private void LiftTalk(float lift)
    {
        TipsGo.LocalPosition += new Vector3(0, lift - talkLift, 0);
        talkLift = lift;
    }

    /// <summary>How far the talk stands to the right of its anchored place now.</summary>
    private float talkShift;

    private void ShiftTalk(float shift)
    {
        TipsGo.LocalPosition += new Vector3(shift - talkShift, 0, 0);
        talkShift = shift;
    }

    /// <summary>What of the guide's talk hides what lies below it: her figure, her name and the box of her words.</summary>
    private IEnumerable<Widget> TalkParts => [cardModel.Owner.Require<Widget>(), TalkBox, TalkNamePlate];

    private Widget TalkBox => field ??= Child<Widget>("iconTalk/Box");
    private Widget TalkNamePlate => field ??= Child<Widget>("iconTalk/NamePlate");

    /// <summary>The city is the page in view, with its row of buttons along the bottom.</summary>
    private static bool IsCityInView =>
        GameData.m_panelId == PanelID.MainPanel && PanelManage.Visible<UiMain>() is not null;

    private static bool IsNamingOpen => PanelManage.Visible<UiLoginSelectRole>() is not null;

    /// <summary>Whether the naming dialog showed when the talk box was last placed.</summary>
    private bool placedBesideNaming;

    /// <summary>
    /// The naming dialog, opened or closed while the guide speaks, moves her words clear of it at once; a hero's figure
    /// that shows just after she begins moves her clear of it.
    /// </summary>
    public override void update()
    {
        if (TipsGo.Active && (IsNamingOpen != placedBesideNaming || Clock.Frame - tipFrame <= SettlingFrames))
            PlaceTalk();
        FollowTarget();
    }

    /// <summary>
    /// A pointing step may come while its target's panel still pops in or slides into place: the spot and the hand
    /// follow the target until it stands still, so that the hand rests on its middle and not where it was on the way,
    /// and the talk keeps clear of it.
    /// </summary>
    private void FollowTarget()
    {
        if (mIntoType != PointOrTalk || m_objDest is not { IsGone: false } target || !target.IsActiveInScene)
            return;
        var position = GuideManager.uiPositionTranslate(target);
        if (Vector3.DistanceSquared(position, m_alphaBtn.Position) < FollowTolerance * FollowTolerance)
        {
            // Words may show beside the target after the hand came, such as a battle's rewards one by one.
            if (HandSp.Active && Clock.Frame % ReFacingFrames == 0)
                FaceHand(position, target);
            return;
        }
        m_alphaBtn.Position = position;
        if (HandSp.Get<PositionTween>() is { Enabled: true } tween)
            tween.To = LocalOf(position);
        else
            HandSp.Position = position;
        FaceHand(position, target);
        // Her words, shown before the hand, stand clear of where the target has come to, such as a stage that the
        // campaign's map scrolls into view.
        if (TipsGo.Active)
            PlaceTalk();
    }

    /// <summary>How often, in frames, the resting hand looks again for the side that leaves the words legible.</summary>
    private const int ReFacingFrames = 10;

    /// <summary>A copy of a lineup cell at the point the hand touches, whose name and level the cell below still shows.</summary>
    private SceneObject CopyCard(SceneObject card, Vector3 handPos)
    {
        var copy = card.Copy(Root);
        copy.LocalScale = new(DragCopyScale, DragCopyScale, DragCopyScale);
        copy.Position = handPos;
        foreach (var label in copy.GetAllInChildren<Label>())
            label.Owner.Active = false;
        copy.Get<ClickArea>()?.Enabled = false;
        if (copy.Get<UIGrid1Item>() is { } item)
            item.Card = card.Require<UIGrid1Item>().Card;
        return copy;
    }

    private void SetCopiesTouchable(bool isTouchable)
    {
        foreach (var copy in new[] { Go, Go1 })
            copy?.Get<ClickArea>()?.Enabled = isTouchable;
    }

    /// <summary>The unsigned angle in degrees between the right and <paramref name="d"/>.</summary>
    private static float AngleFromRight(Vector2 d) =>
        d == Vector2.Zero ? 0 : MathF.Acos(Math.Clamp(d.X / d.Length(), -1, 1)) * 180 / MathF.PI;

    private Vector3 LocalOf(Vector3 world) => HandSp.Parent?.ToLocal(world) ?? world;
}
