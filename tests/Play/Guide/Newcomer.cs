using Lanternfall.Server;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>A new player who does only what the guide asks.</summary>
internal static class Newcomer
{
    private static GuideManager Guide => GuideManager.me;

    /// <summary>The guide's first words in the Arena: its duels, ranks and pay.</summary>
    private const int ArenasFirstWords = 660;

    /// <summary>Every text that the guide has said in the talk box.</summary>
    public static readonly HashSet<string> Said = [];

    /// <summary>
    /// A new player on a fresh device: an account that takes the tutorial, the game launched, the login given and the
    /// titles shown, with every story told.
    /// </summary>
    public static void Arrive(Playthrough game)
    {
        game.SkipsStories = false;
        game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
        game.Launch();
        game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
        game.Panel<UiTitles>();
    }

    /// <summary>
    /// A keeper made ready by <paramref name="prepare"/>, whose Arena has just opened, logs in at 1920x1080 and follows
    /// the guide into the Arena until her first words there show.
    /// </summary>
    public static void IntoTheArenasLesson(Playthrough game, Action<PlayerCall> prepare)
    {
        Screen.Resize(1920, 1080);
        game.LogInToTheHub(call =>
        {
            prepare(call);
            call.Player.Guide.ClickFunc &= ~(1UL << (int)SystemUnlockType.ArenaOpen);
        });
        var words = StringManager.GetById(ArenasFirstWords);
        FollowTheGuide(
            game,
            () => game.IsShowing<UIArena>() && Overlay.IsVisible() && Overlay.TipsLabel.Text == words,
            "the Arena's lesson"
        );
    }

    /// <summary>Follows the guide until its counter has reached the step.</summary>
    public static void FollowTheGuideTo(Playthrough game, GuideType step) =>
        FollowTheGuide(game, () => Guide.stepCount >= (ulong)step, $"the step {step}");

    /// <summary>
    /// Plays on as a new player who does only what the guide asks: clicks where the hand points, reads each word,
    /// drags where the arrow leads, in battle taps each hero who glows, reads each story unless stories are skipped,
    /// gives the name that the naming offers, and passes what a new hero brings.
    /// </summary>
    /// <param name="odds">Hears of each battle as it begins.</param>
    public static void FollowTheGuide(
        Playthrough game,
        Func<bool> isThere,
        string what,
        RoadOdds? odds = null,
        Action? watch = null
    )
    {
        object? last = null;
        var since = 0f;
        while (!isThere())
        {
            game.Step();
            watch?.Invoke();
            var isNewWord = Overlay.IsVisible() && Overlay.TipsGo.Active && Said.Add(Overlay.TipsLabel.Text);
            if (isNewWord && BattleClient.me.IsRunning)
            {
                game.Shot($"GuidePanel-battle-{Said.Count}");
                AssertPortraitsInSight();
            }
            // The moment moves on with the counter, the step that the overlay shows, and the panels that show.
            var moment = (
                Guide.stepCount,
                Overlay.IsVisible() ? Overlay.Continuation : null,
                string.Join(",", game.VisiblePanels.Select(panel => panel.GetPanelID()))
            );
            since = Equals(moment, last) ? since + Playthrough.FrameSeconds : 0;
            last = moment;
            if (since > 90)
            {
                game.Shot("Newcomer-stalled");
                throw new InvalidOperationException(
                    $"On the way to {what} the tutorial stood at {(GuideType)Guide.stepCount}, showing "
                        + string.Join(", ", game.VisiblePanels.Select(panel => panel.GetPanelID()))
                );
            }
            if (PanelManage.Visible<UiDialogCommon>() is { } story && !Overlay.IsVisible() && !game.SkipsStories)
            {
                if (since > 0.5f)
                    game.ClickAt(Playthrough.CentreOf(story.Root));
            }
            else if (BattleClient.me.IsRunning && !Overlay.IsVisible())
            {
                odds?.Note(game);
                TapGlowingHeroes(game);
            }
            else if (!GameData.Ins.IsCanClick)
                continue;
            else if (PanelManage.Visible<UiLoginSelectRole>() is { } naming && since > 1)
                game.ClickAt(Playthrough.CentreOf(naming.Root.Require("QueDingButton")));
            else if (
                PanelManage.Visible<UiTeamUpdate>() is { } levelUp
                && since > 1
                && game.CanClick(levelUp.Root.Require("ButtonQueDing"))
            )
                game.ClickAt(Playthrough.CentreOf(levelUp.Root.Require("ButtonQueDing")));
            else if (PanelManage.Visible<UIMailReward>() is { } rewards && Overlay.IsVisible() && since > 1)
                game.ClickAt(Playthrough.CentreOf(rewards.Root.Require("bgClick").Children[0]));
            else if (PanelManage.Visible<UIHighShopTips>() is { } shopNews && since > 1)
                game.ClickAt(Playthrough.CentreOf(shopNews.Root.Require("ButtonClose")));
            else if (!Overlay.IsVisible())
                PassWhatTheGameShows(game, since);
            else if (Overlay.Go is { } from && Overlay.Go1 is { } to && !Overlay.TipsGo.Active && since > 1.5f)
            {
                game.Shot($"GuidePanel-drag-{(GuideType)Guide.m_curStep}");
                game.Drag(from, to);
            }
            else if (Overlay.TipsGo.Active && since > 0.3f)
                game.ClickAt(Playthrough.CentreOf(Overlay.Bg));
            else if (Overlay.IsPointing && Overlay.m_alphaBtn.Active && since > 0.7f && !IsHandAtRest)
                continue;
            else if (Overlay.IsPointing && Overlay.m_alphaBtn.Active && since > 0.7f)
            {
                AssertHandInSight();
                AssertHandOnItsTarget();
                // A button's own caption stays legible under the hand; in battle a full portrait's "READY" and the auto
                // tip, and on the battle's result its rewards, stay legible beside it.
                AssertHandLeavesWordsInSight(
                    besideToo: BattleClient.me.IsRunning || PanelManage.Visible<UiWin>() is not null
                );
                game.ClickAt(Playthrough.CentreOf(Overlay.m_alphaBtn));
            }
        }
    }

    /// <summary>
    /// The hand has come to the point it touches, which it may reach only after the guide's words, or after its target
    /// has slid into place, and so later than the step began.
    /// </summary>
    private static bool IsHandAtRest =>
        Overlay.HandSp.Get<PositionTween>() is not { Enabled: true } tween
        || Vector3.Distance(Overlay.HandSp.LocalPosition, tween.To) < 0.5f;

    /// <summary>What a new hero brings with it, which a player reads and passes.</summary>
    private static void PassWhatTheGameShows(Playthrough game, float since)
    {
        if (since < 2)
            return;
        if (PanelManage.Visible<UiAccquireTalk>() is { } showcase)
            game.ClickAt(Playthrough.CentreOf(showcase.Root.Require("Button")));
        else if (PanelManage.Visible<UIFriendActive>() is { } bond)
            game.ClickAt(Playthrough.CentreOf(bond.Root.Require("Di")));
        else if (PanelManage.Visible<UIUpSuccessPanel>() is { } grown)
            game.ClickAt(Playthrough.CentreOf(grown.Root.Require("Bg")));
        else if (PanelManage.Visible<UIUnlockFunPanel>() is { } news)
            game.ClickAt(Playthrough.CentreOf(news.Root.Require("Bg")));
        else if (PanelManage.Visible<UIGuideNewHero>() is { } joined)
            game.ClickAt(Playthrough.CentreOf(joined.Root.Require("QueDing")));
        else if (PanelManage.Visible<UiWin>() is { } won && since > 4)
            game.ClickAt(Playthrough.CentreOf(won.btnNext));
        else if (PanelManage.Visible<UiCallReward>() is { Finished: true } drawn && since > 3)
            game.ClickAt(Playthrough.CentreOf(drawn.m_okBtn));
    }

    /// <summary>The whole hand shows, wherever it points: over a button along the screen's foot it hangs above.</summary>
    public static void AssertHandInSight()
    {
        var hand = Overlay.HandReal.ScreenBounds();
        Rect screen = new(Vector2.Zero, Screen.Size);
        if (!screen.Contains(hand))
            throw new InvalidOperationException(
                $"The hand pointing at {Overlay.m_objDest?.Name} runs past the screen: {hand} of {screen}."
            );
    }

    /// <summary>
    /// The hand comes to rest on the middle of what it points at, inside the spot that takes the click: never beside it,
    /// nor on the edge of a wide target, where it could be taken for pointing at a neighbour.
    /// </summary>
    public static void AssertHandOnItsTarget()
    {
        if (Overlay.m_objDest is not { IsGone: false } target || target.Get<Widget>() is not { HasArea: true })
            return;
        // What takes the target's clicks, which may reach past its picture to its caption.
        var bounds = target.Get<ClickArea>() is { } area
            ? UiRoot.ToScreen(area.Bounds.Transformed(target.ToCanvas()))
            : target.ScreenBounds();
        var point = HandPoint();
        var middle = Rect.Around(bounds.Center, bounds.Size / 2);
        if (!middle.Contains(point) || !Overlay.m_alphaBtn.ScreenBounds().Contains(point))
            throw new InvalidOperationException(
                $"The hand pointing at {target.Path} touches {point}, off the middle of its target {bounds}."
            );
    }

    /// <summary>The point on the screen that the hand touches once it comes to rest, if it is still on its way.</summary>
    public static Vector2 HandPoint()
    {
        var hand = Overlay.HandSp;
        var rest = hand.Get<PositionTween>() is { Enabled: true } tween ? tween.To : hand.LocalPosition;
        return UiRoot.ToScreen(Vector2.Transform(rest.Flat(), (hand.Parent ?? hand).ToCanvas()));
    }

    /// <summary>
    /// The hand leaves the printed words of its target legible, such as a button's caption, which it points at without
    /// covering; with <paramref name="besideToo"/>, also the words of the screen beside its target.
    /// </summary>
    public static void AssertHandLeavesWordsInSight(bool besideToo = true)
    {
        if (Overlay.m_objDest is not { } target)
            return;
        var panel = target;
        while (panel.Parent is { } parent && parent != UiRoot.Root)
            panel = parent;
        var hand = Overlay.HandReal.ScreenBounds();
        var point = Playthrough.CentreOf(Overlay.m_alphaBtn);
        foreach (var label in panel.GetAllInChildren<Label>())
        {
            if (!label.IsRunning || label.PlainText == "")
                continue;
            var box = label.Owner.ScreenBounds();
            var isUnder = label.Owner.IsWithin(target) && box.Contains(point);
            if (!isUnder && !besideToo)
                continue;
            var words = isUnder ? UiRoot.ToScreen(label.TextBounds.Transformed(label.Owner.ToCanvas())) : box;
            if (!words.Intersect(hand).IsEmpty)
                throw new InvalidOperationException(
                    $"The hand pointing at {target.Name} covers \"{label.PlainText}\" ({label.Owner.Path})"
                );
            // The glow frames all of its target's own words, such as the greeting a button wears above its picture.
            var isOwn = label.Owner.IsWithin(target);
            var printed = UiRoot.ToScreen(label.TextBounds.Transformed(label.Owner.ToCanvas()));
            if (isOwn && GlowOver(printed) is { } glow)
                throw new InvalidOperationException(
                    $"The hand's glow {glow} covers \"{label.PlainText}\" at {printed} of {target.Name} ({label.Owner.Path})"
                );
        }
        AssertGlowInSight();
    }

    /// <summary>
    /// The bright line of the hand's glow lies inside the window, wherever its target stands: beside the window's edge
    /// only its soft outer light may fall beyond it.
    /// </summary>
    public static void AssertGlowInSight()
    {
        if (!Overlay.HandAnimation.IsActiveInScene)
            return;
        Rect screen = new(Vector2.Zero, Screen.Size);
        foreach (var glow in Overlay.HandAnimation.GetAllInChildren<Sprite>())
        {
            if (!glow.IsRunning || glow.Alpha <= 0.05f || ArtLibrary.Find(glow.SpriteName) is not { IsSliced: true })
                continue;
            // A pulse swells from the frame and fades: the frame it swells from is what stands.
            var swollen = glow.Owner.ScreenBounds();
            var area = Rect.Around(swollen.Center, swollen.Size / glow.Owner.LocalScale.Flat());
            // The bright line is drawn 18 of the art's 96 units in from its outer edge.
            var line = area.Grown(-area.Size / glow.Size * 18);
            if (!screen.Contains(line))
                throw new InvalidOperationException(
                    $"The hand's glow around {Overlay.m_objDest?.Name} runs past the window: its line {line} of {screen}."
                );
        }
    }

    /// <summary>
    /// The part of the hand's glow that lies over <paramref name="words"/>: a picture over them, or a frame whose middle,
    /// inside its bright strokes, does not hold them whole. None when the glow frames them.
    /// </summary>
    public static string? GlowOver(Rect words)
    {
        if (!Overlay.HandAnimation.IsActiveInScene)
            return null;
        foreach (var glow in Overlay.HandAnimation.GetAllInChildren<Sprite>())
        {
            if (!glow.IsRunning || glow.Alpha <= 0.05f || glow.SpriteName == "")
                continue;
            var area = glow.Owner.ScreenBounds();
            if (ArtLibrary.Find(glow.SpriteName) is { IsSliced: true })
            {
                // Inside its bright strokes, which end 22 units in from its edge: only their faint outer light reaches
                // further in.
                var middle = area.Grown(-area.Size / glow.Size * 22);
                if (!middle.Contains(words))
                    return $"{glow.Owner.Name} (clear within {middle})";
            }
            else if (!area.Intersect(words).IsEmpty)
                return $"{glow.Owner.Name} at {area}";
        }
        return null;
    }

    /// <summary>In battle the guide's words leave the heroes' portraits in sight, since she asks for one to be clicked.</summary>
    private static void AssertPortraitsInSight()
    {
        var words = Overlay.Root.Require("iconTalk/Box").ScreenBounds();
        foreach (var hero in BattleClient.me.Heroes)
            if (
                BattleClient.Hud.IconAt(hero.roleIndex)?.Owner is { IsActiveInScene: true } portrait
                && !portrait.ScreenBounds().Intersect(words).IsEmpty
            )
                throw new InvalidOperationException(
                    $"The guide's words \"{Overlay.TipsLabel.Text}\" cover the portrait of {hero.data.Name}."
                );
    }

    private static void TapGlowingHeroes(Playthrough game)
    {
        foreach (var hero in BattleClient.me.Heroes)
            if (
                BattleClient.Hud.IconAt(hero.roleIndex)?.Owner is { } portrait
                && portrait.Require("MaxMp").IsActiveInScene
                && !portrait.Require("InDeque").Active
                && game.CanClick(portrait)
            )
                game.ClickAt(Playthrough.CentreOf(portrait));
    }
}
