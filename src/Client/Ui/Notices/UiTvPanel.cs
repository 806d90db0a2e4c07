namespace Lanternfall.Client;

/// <summary>The notice bar: a line for the server's announcements, and one for rolling notices. It outlasts other panels.</summary>
[Panel(PanelID.TvPanel, "UiTv")]
public sealed class UiTvPanel : PanelBase
{
    private const int DepthOffset = 101;

    /// <summary>From the middle of the bar to its left edge.</summary>
    private const float HalfBar = 340;

    /// <summary>
    /// Over a page the seam is the header's own edge, so the bar moves right of the header's title plate and hangs from
    /// that edge, above the heads of the figures that a page stands below its header.
    /// </summary>
    private static readonly Vector3 UnderPageHeader = new(144, -3, 0);

    /// <summary>
    /// Over a result's winged title, which fills the screen's top above its board, the bar runs along the top edge.
    /// </summary>
    private static readonly Vector3 AboveTitle = new(0, 52, 0);

    /// <summary>What the bar keeps between itself and a winged title that it runs beside.</summary>
    private const float BannerGap = 12;

    /// <summary>Where the bar stands from the city's seam.</summary>
    private Vector3 _shift;

    // The system line first, the common line second: each a label with its scroller, and a dimmer behind it.
    private Label pTvlabel => field ??= Child<Label>("Window/SystemPromopt");
    private Label pTvlabel1 => field ??= Child<Label>("Window/SystemPromopt1");
    private Sprite pHeiDi => field ??= Child<Sprite>("HeiDi");
    private Sprite pHeiDi1 => field ??= Child<Sprite>("HeiDi1");
    private AnimaTextSystem pAniSys => field ??= pTvlabel.Owner.Require<AnimaTextSystem>();
    private AnimaTextSystem pAniSys1 => field ??= pTvlabel1.Owner.Require<AnimaTextSystem>();

    private Sprite Strip => pHeiDi;

    private SceneObject[] BarParts => field ??= [pHeiDi.Owner, pHeiDi1.Owner, Child("Window")];

    // The two lines share one place, where they cover nothing of the screen: a new notice ends the other line's.
    public void showSystemNotice(string msg) => Roll(pAniSys, pTvlabel, pHeiDi, msg, null, other: pAniSys1);

    public void showCommonNotice(string msg, TvItemData? data) =>
        Roll(pAniSys1, pTvlabel1, pHeiDi1, msg, data, other: pAniSys);

    protected override void onShow() => RaiseOverAll(DepthOffset);

    public override void update()
    {
        // Only while a line runs: a screen opened under it may bring a header or take one away.
        if (pAniSys.IsMove || pAniSys1.IsMove)
            FollowHeader();
    }

    /// <summary>
    /// Moves the bar under a page's header while one shows, above a result's title or a pop-up's title plate while one
    /// crosses the bar's place, and back to the city's seam once none does.
    /// </summary>
    private void FollowHeader()
    {
        var shift = ShiftNow();
        if (shift == _shift)
            return;
        foreach (var part in BarParts)
            part.LocalPosition += shift - _shift;
        _shift = shift;
    }

    private Vector3 ShiftNow()
    {
        var place = PanelManage.me.AnyVisible(
            static panel => panel.Root.Find("HeaderBar") is { IsActiveInScene: true },
            this
        )
            ? UnderPageHeader
            : Vector3.Zero;
        var crossesBanner =
            place == Vector3.Zero && PanelManage.me.AnyVisible(panel => CrossesSeam(panel, place, false), this);
        return crossesBanner || TopPanel() is { } top && CrossesSeam(top, place, onlyPopUps: true)
            ? BesideBanners(AboveTitle)
            : place;
    }

    /// <summary>
    /// Where the bar stands at <paramref name="place"/>, or slid along the top edge beside a winged title that reaches up
    /// to the screen's edge, to the side with room for the whole bar.
    /// </summary>
    private Vector3 BesideBanners(Vector3 place)
    {
        var seam = Seam(place);
        Rect? banners = null;
        foreach (var panel in PanelManage.me.BuiltPanels)
        {
            if (panel == this || !panel.IsVisible())
                continue;
            foreach (var sprite in panel.Root.GetAllInChildren<Sprite>())
            {
                if (sprite.IsRunning && sprite.SpriteName is "banner" or "banner-cold")
                {
                    var area = OnCanvas(sprite);
                    if (!seam.Intersect(area).IsEmpty)
                        banners = area.Union(banners);
                }
            }
        }
        if (banners is not { } crossed)
            return place;
        var screen = UiRoot.Canvas;
        float slide;
        if (crossed.Max.X + BannerGap + seam.Width <= screen.Max.X)
            slide = crossed.Max.X + BannerGap - seam.Min.X;
        else if (crossed.Min.X - BannerGap - seam.Width >= screen.Min.X)
            slide = crossed.Min.X - BannerGap - seam.Max.X;
        else
            return place;
        Matrix3x2.Invert(Root.ToCanvas(), out var toLocal);
        return place + new Vector3(Vector2.TransformNormal(new Vector2(slide, 0), toLocal), 0);
    }

    /// <summary>The system line's strip on the canvas, as it would stand at <paramref name="place"/>.</summary>
    private Rect Seam(Vector3 place)
    {
        var moved = Vector2.TransformNormal(new Vector2(place.X - _shift.X, place.Y - _shift.Y), Root.ToCanvas());
        return OnCanvas(Strip).Moved(moved);
    }

    /// <summary>
    /// Whether a winged title banner of the panel, or the title plate of a pop-up, reaches into the bar where it would
    /// stand at <paramref name="place"/>: the banners, or with <paramref name="onlyPopUps"/> the pop-up's plate.
    /// </summary>
    private bool CrossesSeam(PanelBase panel, Vector3 place, bool onlyPopUps)
    {
        var seam = Seam(place);
        foreach (var sprite in panel.Root.GetAllInChildren<Sprite>())
        {
            if (
                sprite.IsRunning
                && (onlyPopUps ? IsPopUpTitle(sprite) : sprite.SpriteName is "banner" or "banner-cold")
                && !seam.Intersect(OnCanvas(sprite)).IsEmpty
            )
                return true;
        }
        return false;
    }

    /// <summary>The panel drawn over all others but the bar, whose pop-up title is the one in sight.</summary>
    private PanelBase? TopPanel() =>
        PanelManage
            .me.BuiltPanels.Where(panel => panel != this && panel.IsVisible())
            .MaxBy(panel => panel.Root.Get<DrawPanel>()?.Depth ?? 0);

    /// <summary>The plate that a pop-up's frame carries its title on.</summary>
    private static bool IsPopUpTitle(Sprite sprite) => sprite is { SpriteName: "plate", Owner.Name: "Plate" };

    private static Rect OnCanvas(Widget widget) => widget.Bounds.Transformed(widget.Owner.ToCanvas());

    private void Roll(
        AnimaTextSystem line,
        Label label,
        Sprite dimmer,
        string text,
        TvItemData? entry,
        AnimaTextSystem other
    )
    {
        if (other.IsMove)
            other.Stop();

        // A notice that is cut short has ended too, or its list would wait for it for ever.
        if (line.m_itemData != entry)
            line.m_itemData?.IsRuning = false;

        label.Text = text;
        (line.minx, line.m_itemData, line.IsMove) = (-label.Width - HalfBar, entry, true);
        label.Owner.Active = dimmer.Owner.Active = true;
        Show();
        FollowHeader();
        RaiseOverAll(DepthOffset);
    }
}
