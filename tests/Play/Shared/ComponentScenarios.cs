/*
 * Exercises small attachable behaviours inside a running game: card tweens, clip callbacks, model
 * views, list and bag cells, path following, missiles and a beam mesh. Each scenario hands its
 * steps to Scenario.Play and logs in before it builds anything, either from markup through Place
 * or directly as scene objects. Time moves only through the game's waits, steps and clicks, and
 * the assertions read component state in between. The steps of a scenario build on one another, so
 * changing one wait shifts the timings that later assertions count on.
 */
using Lanternfall.Battle;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>The small behaviours that screens and scenes attach, each put through what its users ask of it.</summary>
public sealed class ComponentScenarios
{
    private const int EmberTea = 2001;

    [Fact]
    public Task Cards_are_dealt_and_flipped_and_a_figure_reports_only_to_its_last_caller() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            List<string> events = [];
            var card = Place("""<Sprite sprite="white" size="80,120" />""");
            card.Add(new AnimationPos { EndDo = () => events.Add("dealt") }).Init(new(200, 0, 0));
            card.Add(new AnimationRotate { ChangeBg = () => events.Add("edge"), EndDo = () => events.Add("flipped") });
            game.Wait(1);
            // The order is part of the check: the edge callback must come before the move ends,
            // and the move must end before the turn does.
            Assert.Equal(["edge", "dealt", "flipped"], events);
            // Rounding absorbs float error, and the remainder lets a full turn count as none:
            // 359.9 rounds to 360, which gives 0.
            Assert.Equal((200, 0), (card.LocalPosition.X, MathF.Round(card.LocalEuler.Y) % 360));
            Assert.Null(card.Get<AnimationRotate>());

            events.Clear();
            var figure = Place("""<Group><Sprite name="Arm/Ball" sprite="white" size="40,40" /></Group>""");
            figure.Add<ClipPlayer>().Add(new Clip("animation", 0.5f));
            var controller = figure.Add<SkeletonAnimaController>();
            controller.HiheBall("Ball", true);
            controller.PlaySkeletonAnimation(() => events.Add("first"));
            // This replaces the callback passed to PlaySkeletonAnimation while the clip is still
            // running. At 0.3 s of a 0.5 s clip neither has run, and after the end only the second
            // has.
            controller.InitEndDo(() => events.Add("second"));
            game.Wait(0.3f);
            Assert.Empty(events);
            game.Wait(1);
            Assert.Equal(["second"], events);
            // HiheBall was given just the last part of the name, yet it reached the sprite nested
            // under Arm and hid it through its alpha.
            Assert.Equal(0, figure.Require<Sprite>("Arm/Ball").Color.A);
        });

    [Fact]
    public Task Views_and_cells_answer_the_screens_that_host_them() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen(prepare: call =>
            {
                // The card and the three teas have to be there before login: GetSingleCard below
                // must find the card, and the cell's "3/5" counts these teas.
                call.Cards.Gain(Isaude);
                call.Bag.Gain(EmberTea, 3);
            });
            var page = Place(
                """
                <Page title="Growth">
                  <ModelView name="God" view="UIGodModel" at="-400,60" />
                  <ModelView name="Hero" at="0,60" />
                  <ListHero name="Listed" at="400,180" />
                  <HeroHead name="After" at="330,30" />
                  <Group name="Material" at="480,30">
                    <Use template="UIPrefab/UiBagItem" name="Cell" />
                    <Label name="Label" style="value" at="0,-64" />
                    <Add type="BagSubItem" />
                  </Group>
                </Page>
                """
            );
            var god = page.Require<UIGodModel>("God");
            // With one state allowed, UpdateAnimas leaves a single clip to choose from, so the
            // click below can be checked against an exact name.
            god.m_canShowState["idle02"] = 1;
            god.SwitchModel(
                Table<CardTableData>.me.GetAllDataList().First(row => row.Type == RoleData.GodType).ModelName[0]
            );
            god.UpdateAnimas();
            Assert.Equal(["idle02"], god.anims);
            Assert.Equal((Vector3.Zero, null), (god.model!.LocalPosition, god.model.Get<HitBox>()));
            var godClips = god.model!.Require<ClipPlayer>();
            game.Click(god.Owner);
            Assert.Equal("idle02", godClips.Playing);
            game.Until(() => godClips.IsPlaying("idle01"), "the beast to idle again");

            var hero = CardList.me.GetSingleCard(Isaude)!;
            // The item is built only for what its constructor does to the Listed object, so the
            // instance itself is dropped.
            _ = new ListHeadItem(false, page.Require("Listed"), hero, null, isGrey: false, cardType: true);
            var listed = page.Require<HeroCard>("Listed");
            listed.CardPro.SpriteName = CardUtils.GetProfIconName(hero.data.CardProf);
            listed._card = hero;
            listed.OnchakanHandle();
            Assert.Same(hero, DataManager.getRelifiData()._tempCard);
            page.Require<UiCardModel>("Hero").UpdateUi(hero.data);
            game.Click(page.Require("Hero"));
            // The list cell's handler left the hero in the shared _tempCard; a click on the model
            // view clears it again.
            Assert.Null(DataManager.getRelifiData()._tempCard);

            SceneObject sparkle = new("Sparkle") { Active = false };
            _ = new HeadItem(page.Require("After"), hero, HeadItem.Success, sparkle);
            // The star clones are numbered from zero, so a card with three stars ends at
            // StarClone2. The sparkle must have been moved onto that last star.
            var lastStar = page.Require($"After/Stars/StarClone{hero.card.Star - 1}");
            Assert.Equal(lastStar.Position, sparkle.Position);

            var clicked = 0;
            // The 5 is the amount asked for and the 3 in the label is what the bag holds. The
            // callback receives the item's id, not the amount.
            page.Require<BagSubItem>("Material").Init(Item.Of(EmberTea, 5)!, id => clicked = id);
            game.Read("3/5");
            game.Click(page.Require("Material/Cell"));
            Assert.Equal(EmberTea, clicked);
            game.Shot("HostedCells");
            Assert.Empty(LayoutAudit.Inspect(page));
        });

    [Fact]
    public Task A_creature_runs_its_path_and_a_launcher_fires_once_at_each_target() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            SceneObject path = new("Path"),
                dragon = new("Dragon"),
                smoke = new("Smoke");
            // Start stays at the origin and End lies at 10 on x, so a finished run shows as X = 10
            // on the dragon.
            _ = new SceneObject("Start", path);
            SceneObject end = new("End", path) { Position = new(10, 0, 0) };
            path.Add(new PathAnimator { animatedObject = dragon, seconds = 1 });
            var control = dragon.Add(new DragonControl { m_objMovePath = path, m_objEffect = smoke });
            game.Wait(1.9f);
            Assert.True(smoke.Active);
            game.Until(() => !smoke.Active, "the dragon to set out");
            Assert.InRange(control.m_fElapseTime, -0.05f, 3.2f);

            // A pause is told once, holds the dragon where it is, and the run goes on from there.
            var follower = path.Get<PathAnimator>()!;
            var pauses = 0;
            follower.AnimationPaused += () => pauses++;
            follower.Pause();
            var held = dragon.Position;
            follower.Pause();
            // This is half the length of the whole run, so a dragon that kept moving while paused
            // would show clearly in its position.
            game.Wait(0.5f);
            Assert.Equal((1, held, false), (pauses, dragon.Position, smoke.Active));
            follower.Play();
            game.Until(() => smoke.Active, "the dragon to rest");
            Assert.Equal(10, dragon.Position.X, 0.01f);
            Assert.InRange(control.m_fElapseTime, 2, 5);
            Assert.True(control.m_bIsIdle);

            SceneObject tower = new("Tower");
            var clips = tower.Add<ClipPlayer>();
            // The clip loops every 0.4 s and so passes the 0.2 s trigger three times within the
            // wait below, at 0.2, 0.6 and 1.0 s. Two missiles in all show that the later passes
            // fire nothing.
            clips.Add(new Clip("attack", 0.4f, ClipEnd.Loop));
            tower.Add(
                new MissileLauncher
                {
                    speed = 5,
                    effect = new("Arrow"),
                    triggerAnim = "attack",
                    triggerTime = 0.2f,
                    targets = [end, dragon],
                }
            );
            clips.Play("attack");
            game.Wait(1.2f);
            Assert.Equal(2, Scenes.FindAll<Missile>().Count());
            // Fired at 0.2 s with speed 5, a missile has flown for 1 s and stands near 5. One
            // fired on the next loop would be near 3, so the range also proves that both left
            // together.
            Assert.All(Scenes.FindAll<Missile>(), missile => Assert.InRange(missile.Owner.Position.X, 4, 6));
            // The 10 units take 2 s, so both missiles land at about 2.2 s, before this wait ends
            // at 2.5 s.
            game.Wait(1.3f);
            Assert.Empty(Scenes.FindAll<Missile>());
            // Both targets have had their missile, so even an event carrying the effect's name
            // launches nothing. A new target list is set before the next shot.
            tower.Require<MissileLauncher>().OnAnimationEvent("Arrow");
            game.Step();
            Assert.Empty(Scenes.FindAll<Missile>());

            // A target destroyed in flight leaves the missile flying on to where the target was last.
            SceneObject doomed = new("Doomed") { Position = new(10, 0, 0) };
            var launcher = tower.Require<MissileLauncher>();
            launcher.targets = [doomed];
            launcher.Fire();
            game.Wait(1);
            doomed.Destroy();
            game.Wait(0.5f);
            // After 1.5 s at speed 5 the missile should be near 7.5. The next wait takes it to 2.1
            // s, just past the 2 s needed to reach 10.
            Assert.InRange(Assert.Single(Scenes.FindAll<Missile>()).Owner.Position.X, 6.5f, 8.5f);
            game.Wait(0.6f);
            Assert.Empty(Scenes.FindAll<Missile>());

            // A beam from the origin along z, seen by a camera looking down, has its near corners either side of x.
            _ = new SceneObject("Eye") { Tag = Camera.MainTag }.Add<Camera>();
            var eye = Camera.Main!.Owner;
            // A quarter turn about x brings forward from +z to -y, which makes the camera look
            // straight down on the beam.
            eye.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            Assert.True(Vector3.Distance(eye.Forward, -Vector3.UnitY) < 1e-4f);
            SceneObject from = new("From"),
                to = new("To") { Position = new(0, 0, 10) },
                corner = new("Corner");
            var beam = new SceneObject("Beam").Add(
                new DeformMesh
                {
                    p0 = from,
                    p1 = to,
                    point1 = corner,
                }
            );
            // The corners are read after a frame has run. The beam also moves the object given as
            // point1 onto its corner, one unit from the axis on the side opposite A.
            game.Step();
            Assert.True(Vector3.Distance(beam.Corners.A, new(-1, 0, 0)) < 1e-4f);
            Assert.True(Vector3.Distance(corner.Position, new(1, 0, 0)) < 1e-4f);
        });

    /// <summary>
    /// The copy goes under the interface root, where the scenarios can click it and the layout can
    /// be inspected.
    /// </summary>
    private static SceneObject Place(string template) => Templates.Parse(template, "test").Copy(UiRoot.Root);
}
