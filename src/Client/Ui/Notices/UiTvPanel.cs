namespace Lanternfall.Client;

/// <summary>The notice bar: a line for the server's announcements, and one for rolling notices. It outlasts other panels.</summary>
[Panel(PanelID.TvPanel, "UiTv")]
public sealed class UiTvPanel : PanelBase
{
    private const int DepthOffset = 101;

    /// <summary>From the middle of the bar to its left edge.</summary>
    private const float HalfBar = 340;

    /// <summary>
    /// Over a page the seam is the header's own lower edge, so the bar moves right of the header's title plate and hangs
    /// just under that gold edge, over the shadow the header casts.
    /// </summary>
    private static readonly Vector3 UnderPageHeader = new(144, -12, 0);

    /// <summary>From the city's seam to the top edge of the window.</summary>
    private static readonly Vector3 AboveTitle = new(0, 52, 0);

    /// <summary>
    /// How far below its place the bar may run where all along the top something would lie under it, such as the
    /// tab that a battle hangs from the window's top edge.
    /// </summary>
    private const float MostDrop = 40;

    /// <summary>Over a page whose figures stand up to its top bar, the bar hangs from the bar's foot, above their heads.</summary>
    private static readonly Vector3 AboveFigures = new(144, -3, 0);

    /// <summary>How far up from its picture's foot a page's top bar ends in its gold edge; below it a shadow fades out.</summary>
    private const float HeaderShadow = 14;

    /// <summary>What the bar keeps between itself and what it stands beside.</summary>
    private const float Gap = 2;

    /// <summary>What the bar keeps between itself and the words it stands beside along the top.</summary>
    private const float SideGap = 10;

    /// <summary>
    /// How far the bar and what it passes may each reach into the other unseen, as the clear edge of a button or of a
    /// title plate's picture.
    /// </summary>
    private const float Touch = 1;

    /// <summary>The nearest the bar stands to what it passes, reaching a little less deep into it than it may.</summary>
    private const float Closest = 0.1f - 2 * Touch;

    /// <summary>What of the bar and of what it passes is left once each gives up its edge that may touch.</summary>
    private static Rect Crossing(Rect bar, Rect area) => bar.Intersect(area).Grown(-new Vector2(Touch - 0.04f));

    /// <summary>
    /// What covering a word, a button or a title of the screen in front costs, against one of a screen that lies
    /// dimmed behind it.
    /// </summary>
    private const float FrontWeight = 10;

    /// <summary>
    /// How far down from the window's top edge a battle keeps its counters and buttons; below lies the stage, where the
    /// numbers over the roles rise.
    /// </summary>
    private const float BattleTopBand = 70;

    /// <summary>What lying over a battle's stage costs: less than covering a word, so it is the way out when the top band is full.</summary>
    private const float StageWeight = 1;

    /// <summary>The largest click area, in square units of the canvas, that counts as a button and not as a ground.</summary>
    private const float LargestIcon = 200 * 200;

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
        // Only while a line runs: a screen opened under it may bring a header, a pop-up or a title, or take one away.
        if (pAniSys.IsMove || pAniSys1.IsMove)
            FollowHeader();
    }

    /// <summary>
    /// Moves the bar to where it covers nothing of the screens shown: the city's seam, or under a page's header while
    /// one shows, slid along it or raised towards the window's top edge past what it would cross there, such as the
    /// keeper card's figure, a pop-up's title plate or a result's winged title.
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

    /// <summary>
    /// Where the bar's strip stands at its own place, from the middle of the window's top edge on the canvas: the window
    /// may have changed shape since it was laid out, which moves the strip with the edge before it is drawn.
    /// </summary>
    private Vector2 _fromTop;

    protected override void Initimp()
    {
        UiLayout.Apply(Root);
        _fromTop = OnCanvas(Strip).Center - new Vector2(0, UiRoot.Canvas.Max.Y);
    }

    private Vector3 ShiftNow()
    {
        var panels = PanelManage.me.BuiltPanels.Where(panel => panel != this && panel.IsVisible()).ToList();
        var headers = panels
            .Select(static panel => panel.Root.Find("HeaderBar"))
            .OfType<SceneObject>()
            .Where(static header => header.IsActiveInScene)
            .Select(static header => OnCanvas(header.Require<Sprite>()))
            .ToList();
        // Figures that stand up to the top bar, as a lineup's, leave no room under its gold edge: there the bar hangs
        // higher, over the edge and above their heads.
        var figures =
            headers.Count > 0
            && panels.Exists(static panel =>
                panel
                    .Root.GetAllInChildren<ModelView>()
                    .Any(static view => view is { IsRunning: true, model: not null } && view.Owner.Name == "Figure")
            );
        var place =
            headers.Count == 0 ? Vector3.Zero
            : figures ? AboveFigures
            : UnderPageHeader;
        // Over a result's winged title, which fills the screen's top above its board, the bar runs along the top edge.
        if (
            panels.Exists(panel =>
                panel
                    .Root.GetAllInChildren<Sprite>()
                    .Any(sprite =>
                        sprite is { IsRunning: true, SpriteName: "banner" or "banner-cold" }
                        && !Crossing(Seam(place), OnCanvas(sprite)).IsEmpty
                    )
            )
        )
            place += AboveTitle;
        var seam = Seam(place);
        var screen = UiRoot.Canvas;
        // What shows in the band from the bar's place up to the window's top edge.
        var band = new Rect(new Vector2(screen.Min.X, seam.Min.Y - MostDrop), screen.Max);
        var front = panels.MaxBy(panel => panel.Root.Get<DrawPanel>()?.Depth ?? 0);
        var shown = panels
            .SelectMany(panel =>
                ShownOn(panel.Root).Select(area => (Area: area, Weight: panel == front ? FrontWeight : 1))
            )
            // A page's top bar ends in a gold edge, which the bar runs under and never across; its shadow may be covered.
            .Concat(
                headers
                    .Where(_ => !figures)
                    .Select(header =>
                        (Area: header with { Min = header.Min + new Vector2(0, HeaderShadow) }, Weight: FrontWeight)
                    )
            )
            .Concat(BattleAreas(panels, screen))
            .Where(item => !Crossing(band, item.Area).IsEmpty)
            .ToList();
        List<float> rises = [0, screen.Max.Y - seam.Max.Y];
        List<float> slides = [0];
        // Each place that may be best has an edge of the bar by an edge of something shown: clear of it, or where the
        // room between two things is a little narrower than the bar, touching it by less than it may.
        foreach (var (area, _) in shown)
        foreach (var gap in (ReadOnlySpan<float>)[Gap, Closest])
        {
            rises.AddRange([area.Min.Y - gap - seam.Max.Y, area.Max.Y + gap - seam.Min.Y]);
            slides.AddRange([area.Max.X + gap - seam.Min.X, area.Min.X - gap - seam.Max.X]);
        }
        (float Crossed, float Moved, Vector2 By)? best = null;
        foreach (var rise in rises.Where(rise => rise >= -MostDrop && seam.Max.Y + rise <= screen.Max.Y).Distinct())
        foreach (
            var slide in slides
                .Where(slide => seam.Min.X + slide >= screen.Min.X && seam.Max.X + slide <= screen.Max.X)
                .Distinct()
        )
        {
            var by = new Vector2(slide, rise);
            var at = seam.Moved(by);
            var crossed = shown.Where(item => !Crossing(at, item.Area).IsEmpty).Sum(item => item.Weight);
            var score = (Crossed: crossed, Moved: MathF.Abs(slide) + MathF.Abs(rise), By: by);
            if (best is not { } kept || (score.Crossed, score.Moved).CompareTo((kept.Crossed, kept.Moved)) < 0)
                best = score;
        }
        if (best is not { By: var moved } || moved == Vector2.Zero)
            return place;
        Matrix3x2.Invert(Root.ToCanvas(), out var toLocal);
        return place + new Vector3(Vector2.TransformNormal(moved, toLocal), 0);
    }

    /// <summary>
    /// What a battle has besides its words and buttons: the stage below its top band, and the pills of its counters
    /// along the top. Where the band has room beside the wave and round tab, the bar runs there, out of the way of the
    /// numbers that rise over the foes; else it lies over the stage rather than over a word.
    /// </summary>
    private static IEnumerable<(Rect Area, float Weight)> BattleAreas(List<PanelBase> panels, Rect screen)
    {
        var battle = panels.Find(static panel =>
            panel.Root.GetAllInChildren<Sprite>().Any(static tab => tab is { IsRunning: true, SpriteName: "hud-tab" })
        );
        if (battle is null)
            return [];
        var stage = new Rect(screen.Min, new Vector2(screen.Max.X, screen.Max.Y - BattleTopBand));
        return battle
            .Root.GetAllInChildren<Sprite>()
            .Where(static pill => pill is { IsRunning: true, SpriteName: "pill-gold" })
            .Select(static pill => (Area: OnCanvas(pill), Weight: FrontWeight))
            .Append((Area: stage, Weight: StageWeight));
    }

    /// <summary>The system line's strip on the canvas, as it would stand at <paramref name="place"/>.</summary>
    private Rect Seam(Vector3 place)
    {
        var moved = Vector2.TransformNormal(new Vector2(place.X, place.Y), Root.ToCanvas());
        var strip = OnCanvas(Strip);
        return Rect.Around(new Vector2(0, UiRoot.Canvas.Max.Y) + _fromTop, strip.Size).Moved(moved);
    }

    /// <summary>
    /// What a panel shows that the bar must not cover, on the canvas: its printed words and its buttons, and the plates
    /// and winged banners that carry titles; not the frames, grounds and icons they lie on, whose pictures reach out
    /// in a clear margin.
    /// </summary>
    private static IEnumerable<Rect> ShownOn(SceneObject root) =>
        root.GetAllInChildren<Label>()
            .Where(label => label.IsRunning && label.Text != "")
            // Beside words the bar keeps the room of a letter, so that its bell does not seem to end them.
            .Select(label => label.TextBounds.Transformed(label.Owner.ToCanvas()).Grown(new Vector2(SideGap, 0)))
            .Concat(
                root.GetAllInChildren<ClickArea>()
                    .Where(area => area.IsRunning && area.IsInteractive && area.Owner != root)
                    .Select(area => area.Bounds.Transformed(area.Owner.ToCanvas()))
                    .Where(area => area.Width * area.Height <= LargestIcon)
            )
            .Concat(
                root.GetAllInChildren<Sprite>()
                    .Where(picture => picture.IsRunning && picture.SpriteName != "" && picture.Alpha > 0.1f)
                    .Where(IsTitle)
                    .Select(OnCanvas)
            )
            .Where(area => !area.IsEmpty);

    /// <summary>
    /// The plate of a pop-up's title, a result's winged title banner, or the tab that hangs from the top of a battle
    /// with its wave and round.
    /// </summary>
    private static bool IsTitle(Sprite sprite) =>
        sprite is { SpriteName: "plate", Owner.Name: "Plate" }
        || sprite.SpriteName is "banner" or "banner-cold" or "hud-tab";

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
