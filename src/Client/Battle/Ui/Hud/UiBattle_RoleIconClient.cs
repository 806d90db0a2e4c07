namespace Lanternfall.Client;

/// <summary>A hero on the HUD: HP, energy, and whether the big skill is ready or queued.</summary>
public sealed class UiBattle_RoleIconClient : UiCommon
{
    private const string ReadySound = "Audios/ui/U_0019";
    private const float DrainSeconds = 0.5f;

    /// <summary>A living hero's bar never looks empty.</summary>
    private const float Sliver = 0.01f;

    private const int StarSpacing = 13;
    private static readonly Vector3 StarsCentre = new(0, -22, 0);

    private Sprite spQuality => field ??= Child<Sprite>("Quality");
    private ClickArea Tap => field ??= Child<ClickArea>();
    private Sprite spRoleIcon => field ??= Child<Sprite>("RoleIcon");
    private ProgressBar slHp => field ??= Child<ProgressBar>("Hp");
    private ProgressBar slMp => field ??= Child<ProgressBar>("Mp");
    private SceneObject objHp => field ??= Child("Hp/Overlay");
    private SceneObject objMp => field ??= Child("Mp/Overlay");
    private SceneObject objMpCircle => field ??= Child("MaxMp");
    private SceneObject objIndeque => field ??= Child("InDeque");
    private SceneObject stars => field ??= Child("Stars");

    public ClientRole? role { get; private set; }

    /// <summary>The hero's station.</summary>
    public int BattleRolePos { get; private set; }

    public void Bind(RoleIconData data, ClientRole? hero)
    {
        Owner.Active = true;
        (role, BattleRolePos) = (hero, data.battlePos);
        SetQuality(data.quality);
        SetRoleIcon(data.strIcon);
        SetStars(data.starCount);
        ShowBound();
        ShowInDeque(false);
    }

    /// <summary>As it is made, the icon is full of health and empty of energy.</summary>
    protected override void Init()
    {
        Jump(slHp, 1);
        Jump(slMp, 0);
    }

    /// <summary>A hero is bound: alive, full of health and empty of energy.</summary>
    private void ShowBound()
    {
        ShowAlive(true);
        Jump(slHp, 1);
        Jump(slMp, 0);
        SetActiveHp();
        SetActiveMp();
    }

    public void SetQuality(int quality) => spQuality.SpriteName = CardUtils.getQualityBoxName(quality);

    public void SetRoleIcon(string name) => spRoleIcon.SpriteName = name;

    public void SetStars(int count) =>
        CardUtils.CardStarView(stars.Children, count, stars, StarsCentre, pivot: 1, StarSpacing);

    /// <summary>The bar's fill shows only while there is something to fill.</summary>
    public void SetActiveHp() => Overlay(objHp, slHp);

    public void SetActiveMp() => Overlay(objMp, slMp);

    public void Clear()
    {
        role = null;
        Hide();
    }

    public void SetHp(long hp, long maxHp)
    {
        if (Move(slHp, hp > 0 ? Math.Max(Utils.Share(hp, maxHp), Sliver) : 0))
            SetActiveHp();
    }

    public void SetMp(long mp, long maxMp, bool canShowMaxMp)
    {
        if (Move(slMp, role is { isAlive: false } ? 0 : Utils.Share(mp, maxMp)))
            SetActiveMp();
        var isReady = mp >= maxMp && canShowMaxMp;
        SetMaxMpEffect(isReady && !objIndeque.Active);
        if (!isReady)
            ShowInDeque(false);
    }

    public void SetMaxMpEffect(bool show)
    {
        if (show && !objMpCircle.Active)
            AudioManager.PlaySound(ReadySound);
        objMpCircle.Active = show;
    }

    /// <summary>The icon reads "QUEUED": its big skill has been asked for and has not fired yet.</summary>
    public bool IsQueued => objIndeque.Active;

    /// <summary>Marks the big skill as queued, on the icon and on the role.</summary>
    public void ShowInDeque(bool show)
    {
        objIndeque.Active = show;
        if (show)
        {
            objMpCircle.Active = false;
            role?.SetMask(RoleMask.BigSkillInQueue);
        }
        else
            role?.ClearMask(RoleMask.BigSkillInQueue);
    }

    public void onShow()
    {
        if (role is { isAlive: false })
            SetMp(0, role.data.MaxMp, canShowMaxMp: false);
    }

    public void onShowInit()
    {
        if (role is not null)
            ShowInDeque(false);
    }

    public void RoleDeath(long maxHp, long maxMp)
    {
        ShowAlive(false);
        SetHp(0, maxHp);
        SetMp(0, maxMp, canShowMaxMp: false);
    }

    /// <summary>Losses drain; gains show at once.</summary>
    /// <returns>Whether the bar jumped.</returns>
    private static bool Move(ProgressBar bar, float share)
    {
        if (bar.Value > share)
        {
            TweenSliderValue.TweenToTargetValue(bar.Owner, share, DrainSeconds);
            return false;
        }
        Jump(bar, share);
        return true;
    }

    private static void Overlay(SceneObject fill, ProgressBar bar)
    {
        if (fill.Active != bar.Value > 0)
            fill.Active = bar.Value > 0;
    }

    private static void Jump(ProgressBar bar, float share)
    {
        bar.Owner.Get<TweenSliderValue>()?.DisableTween();
        bar.Value = share;
    }

    private void ShowAlive(bool isAlive)
    {
        objMpCircle.Active = false;
        spRoleIcon.Grey = spQuality.Grey = !isAlive;
        Tap.Enabled = isAlive;
    }

    public sealed record RoleIconData(int quality, string strIcon, int battlePos, int starCount);
}
