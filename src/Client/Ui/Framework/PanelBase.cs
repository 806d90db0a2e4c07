using System.Collections;
using System.Runtime.CompilerServices;

namespace Lanternfall.Client;

/// <summary>
/// A screen or a dialog. It is built once from the templates named by its <see cref="PanelAttribute"/>, starts hidden,
/// and is then shown and hidden many times.
/// </summary>
public abstract class PanelBase
{
    private const float PopInSeconds = 0.3f;
    private const float PopOutSeconds = 0.08f;
    private static readonly Vector3 PopInScale = new(0.6f, 0.6f, 1);
    private static readonly Vector3 PopOutScale = new(0.2f, 0.2f, 1);

    /// <summary>An id of the panel's own choosing; the base neither sets nor reads it (<see cref="GetPanelID"/> is the registered one).</summary>
    public PanelID id;

    /// <summary>Which of the panel's templates becomes its root: always the first.</summary>
    protected int m_RootNum { get; } = 0;

    private SceneObject? _root;
    private Tween? _popIn;
    private Tween? _popOut;

    /// <summary>The dimmer behind a dialog, and its alpha when the last pop-in began: a pop-out ends by restoring it.</summary>
    private Sprite? heiDiSprite;
    private float heiDiAlpha;

    public SceneObject Root
    {
        get => _root ?? throw new InvalidOperationException($"{GetPanelID()} has no root template.");
        set => _root = value;
    }

    public bool isInit { get; private set; }

    /// <summary>Makes the panel pop in and out. Set it in <see cref="Initimp"/>.</summary>
    protected bool mIsCanEase { get; set; }

    /// <summary>The panel chooses its own depth, and is not put on top at each show.</summary>
    protected bool m_IsCanSetDepth { get; set; }

    /// <summary>The button that calls <see cref="OnCloseBtnClick"/>. Set it in <see cref="Initimp"/>.</summary>
    protected SceneObject? m_clostBtn { get; set; }

    /// <summary>The button that closes the panel, if it has one.</summary>
    public SceneObject? PanelCloseButton => m_clostBtn;

    /// <summary>
    /// What Escape presses where the panel's way out is neither a close nor a back button: a result's Continue, or the
    /// backdrop that a click anywhere closes.
    /// </summary>
    public virtual SceneObject? EscapeTarget => null;

    /// <summary>Answers Escape once <see cref="EscapeTarget"/> is in reach: by default a click on it.</summary>
    public virtual void TakeEscape(SceneObject target) => Pointer.SendClick(target);

    /// <summary>How many draw depths the panel has taken since it was shown.</summary>
    protected int mDepthCount { get; set; } = 1;

    private bool IsClosing => _popOut is { IsDone: false };

    /// <summary>The id the panel is registered under; a page that keeps its id in a field of its own answers with it.</summary>
    public virtual PanelID GetPanelID() => PanelAttribute.Of(GetType()).Id;

    /// <summary>Still true while the panel pops out.</summary>
    public bool IsVisible() => _root is { IsGone: false, Active: true };

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void ToggleVisible() => SetVisible(!IsVisible());

    public virtual void SetVisible(bool value)
    {
        if (!_root.Exists() || value == (IsVisible() && !IsClosing))
            return;
        if (!value)
        {
            PanelManage.me.NoteHidden(this);
            onHide();
            return;
        }

        _popOut?.Finish();
        _root.Active = true;
        onShow();
        EaseMiddle();
    }

    public void Init(IReadOnlyList<SceneObject> templates)
    {
        if (templates.Count <= m_RootNum)
        {
            Debuger.Log("prefabs[0] = null");
            return;
        }

        _root = templates[m_RootNum].Copy(PanelManage.me.getRoot());
        _root.LocalScale = Vector3.One;
        ChildBinding.BindAll(this);
        Initimp();
        Hide();
        _root.Active = false;
        m_clostBtn?.OnClick(OnCloseBtnClick);
        isInit = true;
        heiDiSprite = _root.Find<Sprite>("HeiDi") ?? _root.Find<Sprite>("BgMask") ?? _root.Find<Sprite>("Shade");
    }

    /// <summary>Hides the panel. A page also reopens the one before it; an overlay leaves the back-stack as it is.</summary>
    public virtual void OnCloseBtnClick()
    {
        Hide();
        if (!Game.IsOverlay(GetPanelID()))
            Game.GoBack(GetPanelID());
    }

    public void Release() => ReleaseImp();

    /// <summary>Ends the panel for good when the account's session ends: its routines, its handlers and its objects.</summary>
    internal void Drop()
    {
        StopRoutines();
        Game.ForgetHandlersOf(this);
        _root?.Destroy();
    }

    /// <summary>Runs in every frame while the panel is visible.</summary>
    public virtual void update() { }

    /// <summary>Runs in every frame while the panel is visible, after all else has moved.</summary>
    public virtual void OnGui() { }

    /// <summary>Binds handlers and builds rows. The panel is hidden afterwards.</summary>
    protected virtual void Initimp() { }

    protected virtual void ReleaseImp() { }

    protected virtual void onShow()
    {
        if (!isInit)
            return;
        if (!m_IsCanSetDepth && !GameUIManager.me.SetUIPanelDepth(Root))
            mDepthCount = 0;
        PanelManage.me.ChangeOpenedPanel(this);
    }

    /// <summary>Runs when the panel has popped in.</summary>
    protected virtual void onInitView() { }

    protected virtual void onHide()
    {
        if (isInit)
        {
            if (!m_IsCanSetDepth)
                mDepthCount = 1;
            PanelManage.me.ChangeOpenedPanel(null);
        }

        if (isInit && mIsCanEase)
            PopOut();
        else
            Root.Active = false;
        PanelManage.me.CloseTips();
    }

    /// <summary>A child that the template must have. Look it up in a bound property or in <see cref="Initimp"/>.</summary>
    protected SceneObject Child(string path, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        ChildLookup.At(() => Root.Require(path), path, isInit, file, line);

    /// <summary>A widget or behaviour that the template must have, looked up as <see cref="Child(string, string, int)"/>.</summary>
    protected T Child<T>(string path = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
        where T : class => ChildLookup.At(() => Root.Require<T>(path), path, isInit, file, line);

    /// <summary>A template that the <see cref="PanelAttribute"/> lists, by its name: its path or the last part of it.</summary>
    /// <remarks>Take it in a bound property, so that a template that is not listed fails when the panel is built.</remarks>
    protected SceneObject Template(string name, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        var listed = PanelAttribute.Of(GetType()).Templates;
        var path = listed.Skip(1).FirstOrDefault(path => path == name || path.EndsWith('/' + name));
        return path is null
            ? throw new InvalidOperationException(
                $"{ChildLookup.Place(file, line)}: {GetPanelID()} lists no template {name} after its root."
            )
            : PanelTools.Template(path);
    }

    /// <summary>Gives way to another page. This one stays if that page cannot be opened.</summary>
    protected void LeaveFor(PanelID page, string? scene = null, SwitchPanelType how = SwitchPanelType.SwitchOnlyPanel)
    {
        if (!Game.CanOpen(page))
            return;
        Hide();
        Game.Ins.SwitchPanel(how, page, scene);
    }

    /// <summary>Runs a routine that goes on while the panel is hidden, until <see cref="StopRoutines"/>.</summary>
    protected Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    /// <summary>Calls back after some game time, unless <see cref="StopRoutines"/> comes first.</summary>
    protected Routine After(float seconds, Action action) => Routine.After(this, seconds, action);

    /// <summary>Stops this panel's routines and timers, and nobody else's.</summary>
    protected void StopRoutines() => Routine.StopAll(this);

    /// <summary>Lifts a list or another nested panel over everything shown so far.</summary>
    protected void Raise(SceneObject nested)
    {
        GameUIManager.me.SetUIPanelDepth(nested);
        mDepthCount++;
    }

    /// <summary>For an overlay's <see cref="onShow"/>: puts it over all panels, and over overlays of a lower offset.</summary>
    protected void RaiseOverAll(int offset)
    {
        mDepthCount = 0;
        GameUIManager.me.SetTopPanelDepth(Root, offset);
    }

    protected void EaseMiddle()
    {
        // onShow may have hidden the panel again.
        if (!mIsCanEase || IsClosing || !IsVisible())
            return;
        heiDiAlpha = heiDiSprite?.Alpha ?? 0;
        Root.LocalScale = PopInScale;
        _popIn = Root.ScaleTo(Vector3.One, PopInSeconds).Eased(Ease.OutBack).Unscaled().Then(OnTweenComHandle);
    }

    private void PopOut()
    {
        _popIn?.Stop();
        heiDiSprite?.Alpha = 0;
        _popOut = Root.ScaleTo(PopOutScale, PopOutSeconds).Eased(Ease.InBack).Unscaled().Then(OnTweenHideComHandle);
    }

    private void OnTweenComHandle() => onInitView();

    private void OnTweenHideComHandle()
    {
        heiDiSprite?.Alpha = heiDiAlpha;
        Root.Active = false;
        Root.LocalScale = Vector3.One;
    }
}

/// <summary>What a dialogue or a reward pop-up hands to its callback when it closes.</summary>
public sealed record ActionObject(int id = 0);
