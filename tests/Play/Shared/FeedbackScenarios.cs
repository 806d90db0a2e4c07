/*
 * Checks what the player sees and hears back from the interface: model views, floating numbers and
 * effect texts, render queues, rolling counters, particles, the interface helper and pooled
 * missiles. Each scenario logs in through Scenario.Play, starts an effect and then samples it at
 * chosen moments, because most of the rules here concern when something starts, ends or gives way.
 * Several effects share one UIEffectCommon panel, whose count and mCurrentType tell what is still
 * running. The waits are therefore fitted to the effects' lengths and cannot be changed on their
 * own.
 */
namespace Lanternfall.Play;

public sealed class FeedbackScenarios
{
    [Fact]
    public Task A_model_view_shows_one_model_that_turns_and_answers_clicks() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var view = Assets.Load<SceneObject>("Kit/ModelView")!.Copy(UiRoot.Root).Require<UiCardModel>();
            view.SwitchModel("isaude");
            var first = view.model!;
            view.SwitchModel("brannock");
            game.Wait(0.2f);
            var model = view.model!;
            Assert.True(first.IsGone);
            // Single fails on a leftover sibling as well as on a missing model, so the first model
            // must have left the parent and not merely been hidden.
            Assert.Same(model, Assert.Single(model.Parent!.Children));

            // The hero stands upright where the request puts it, on the model layer, with a box for rays.
            Assert.Equal((ModelView.StandardPosition, Quaternion.Identity), (model.LocalPosition, model.LocalRotation));
            var box = model.Require<HitBox>();
            Assert.Equal((new Vector3(0, 0.82f, 0), new Vector3(0.5f, 1.55f, 0.6f)), (box.Centre, box.Size));
            // The view's camera is recognised by the texture it draws into together with the layer
            // it sees. Single also fails if two cameras were drawing the same view.
            var camera = Camera
                .InOrder()
                .ToArray()
                .Single(camera =>
                    ReferenceEquals(camera.Target, view.txModelTexture.Texture) && camera.Sees(ModelView.ModelLayer)
                );
            Assert.Equal((70, 9), (camera.FieldOfView, model.Layer));
            // Resizing the texture also narrows the field of view from 70 to 15. The 16 passed
            // here is not that angle.
            view.SetRendTex(256, 256, 16);
            Assert.Equal((15, 256), (camera.FieldOfView, view.txModelTexture.Texture!.Width));
            game.Shot("ModelView");

            var centre = Playthrough.CentreOf(view.Owner);
            game.Drag(centre, centre + new Vector2(100, 0));
            // Angles are read from 0 to 360, so a drag of 100 to the right has turned the model by
            // 20 to 60 degrees in the negative direction.
            Assert.InRange(model.LocalEuler.Y, 300, 340);
            // Asking for the model already on show must keep the same object; a rebuild would give
            // a new one and fail the check below.
            view.SwitchModel("brannock");
            Assert.Same(model, view.model);

            var player = model.Require<ClipPlayer>();
            game.Click(view.Owner);
            Assert.NotEqual("idle", player.Playing);
            // With game time stopped, the clicked clip can only finish if the model's animation
            // does not depend on the scaled clock.
            Clock.Scale = 0;
            game.Until(() => player.IsPlaying("idle"), "the model to idle again, though the game is paused");

            view.Hide();
            Assert.False(model.IsActiveInScene);
        });

    [Fact]
    public Task Short_effects_play_over_everything_and_clear_away() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var panel = UIEffectCommon.Open();
            panel.ShowEffectNum(EffectType.LevelUpCard, "1025");
            panel.ShowEffectNum(EffectType.LoveReward, "2015");
            game.Wait(0.4f);
            // The first two characters pick the icon and the rest are the amount: "1025" gives the
            // icon for 10, a plus sign, then 2 and 5. The second number is not listed yet, since
            // it starts half a second after the first.
            Assert.Equal(
                ["LoveNum/num1/haogandu", "LoveNum/num1/plus", "LoveNum/num1/2", "LoveNum/num1/5"],
                panel.Root.GetAllInChildren<Sprite>().Select(sprite => sprite.SpriteName)
            );
            game.Shot("EffectCommonPanel-number");
            game.Until(() => panel.count == 0, "both numbers to end");

            panel.ShowEffectFlyText("Coins +24000");
            panel.ShowEffectCritFlyText("Critical x3");
            panel.ShowEffect();
            game.Wait(0.5f);
            game.UntilHidden<UIEffectCommon>();

            var ends = 0;
            UIEffectCommon.Open().ShowEffectCallCard(() => ends++);
            game.Wait(2.5f);
            game.Shot("EffectCommonPanel-summon");
            game.UntilHidden<UIEffectCommon>();
            UIEffectCommon.Open().ShowEffectCrusadeDead("Fallen");
            game.UntilHidden<UIEffectCommon>();
            // The count is read after a further effect has played, so a summon callback that was
            // kept and run again would show as 2.
            Assert.Equal(1, ends);
        });

    [Fact]
    public Task Floating_numbers_start_half_a_second_apart_and_only_listed_effects_hide_the_panel() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var panel = UIEffectCommon.Open();
            foreach (var amount in new[] { "2015", "307", "40" })
                panel.ShowEffectNum(EffectType.LoveReward, amount);
            var items = panel.Root.GetAllInChildren<UiEffectItem>();
            // Items that have ended may already be gone, so existence is tested before the anchor
            // is read. An active anchor marks a number that has started.
            int Started() => items.Count(item => item.Exists() && item.animationAnchor.Active);
            var started = new List<int>();
            // The samples fall at 0.1, 0.6 and 1.1 s, each shortly after a start at 0, 0.5 or 1 s.
            // The last count of 3 also needs the first number to be still alive at 1.1 s.
            foreach (var moment in new[] { 0.1f, 0.5f, 0.5f })
            {
                game.Wait(moment);
                started.Add(Started());
            }
            Assert.Equal([1, 2, 3], started);

            // The icon, the plus sign and the digits sit in one row, centred on the item.
            var row = items[0].arrSprites;
            Assert.Equal(
                ["LoveNum/num2/qizhi", "LoveNum/num2/plus", "LoveNum/num2/1", "LoveNum/num2/5"],
                row.Select(sprite => sprite.SpriteName)
            );
            var left = row[0].Owner.LocalPosition.X;
            // A sprite's position is its left edge, so the row's right end needs the last sprite's
            // width added. A centred row has ends that cancel out, such as -30 and 30.
            var right = row[^1].Owner.LocalPosition.X + row[^1].Width;
            Assert.Equal(0, left + right, 0.01f);
            // "40" is used up by the choice of icon, which leaves no digits after the plus sign.
            Assert.Equal(
                ["LoveNum/num2/xueshi", "LoveNum/num2/plus"],
                items[2].arrSprites.Select(sprite => sprite.SpriteName)
            );
            game.Until(() => panel.count == 0, "the three numbers to end");

            var ends = 0;
            panel.ShowEffectCallCard(() => ends++);
            panel.ShowEffectFlyText("Coins +5");
            // The text ends while the summon is still running. Its end must neither hide the panel
            // nor change the current type, as both belong to the summon.
            game.Until(() => panel.mEffectCoinFlyText!.IsGone, "the flying text to end");
            Assert.True(panel.IsVisible());
            Assert.Equal(EffectExecuteType.CallCard, panel.mCurrentType);
            game.UntilHidden<UIEffectCommon>();
            UIEffectCommon.Open().ShowEffectCrusadeDead("Fallen");
            game.UntilHidden<UIEffectCommon>();
            // The type is back to Def once the panel has hidden, and the later effect has not run
            // the summon's callback a second time.
            Assert.Equal((1, EffectExecuteType.Def), (ends, panel.mCurrentType));
        });

    [Fact]
    public Task Renderers_under_a_widget_take_its_render_queue() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var bare = new SceneObject("Bare", UiRoot.Root).Add<Picture>().Owner.Add<UIAdjustChildrenRenderQ>();
            // On the panel over all others, as the city's backdrop keeps anything below it from being painted.
            var picture = new SceneObject("Picture", UIEffectCommon.Open().Root).Add<Picture>();
            (picture.Size, picture.Depth) = (new(40, 40), 5000);
            var glow = new SceneObject("Glow", picture.Owner).Add<BillboardVisual>();
            var adjust = picture.Owner.Add<UIAdjustChildrenRenderQ>();
            // This is a sibling of the picture, not a child, so the spark gets its queue from
            // ChangeRenderQueue alone and the glow from UIAdjustChildrenRenderQ.
            var inFront = new SceneObject("InFront", picture.Owner.Parent);
            var spark = new SceneObject("Spark", inFront).Add<BillboardVisual>();
            var change = inFront.Add(new ChangeRenderQueue { widgetInFrontOfMe = picture, runOnlyOnce = false });

            game.Step();
            Assert.Equal((10, 5000), (bare.Depth, adjust.Depth));
            // The picture has not been painted yet, so there is no queue to pass on, and the
            // change component stays enabled to try again.
            Assert.False(adjust.GetRenderQ());
            Assert.True(change.Enabled);
            var queueBefore = spark.SharedMaterial.Queue;

            // Set to run once, it sets the queue in the first frame after the widget is painted, and stops.
            change.runOnlyOnce = true;
            // Collecting a draw list is what gives the picture its queue and marks it as drawn.
            // The step after it lets the components read that queue.
            new DrawList().Collect();
            game.Step();
            Assert.True(picture.HasDrawn);
            Assert.NotEqual(queueBefore, spark.SharedMaterial.Queue);
            // A renderer below the picture takes exactly its queue, while ChangeRenderQueue adds
            // 3000 to it. Having run once, that component has switched itself off.
            Assert.Equal(
                (picture.Queue, picture.Queue + 3000, false),
                (glow.Material.Queue, spark.SharedMaterial.Queue, change.Enabled)
            );
        });

    [Fact]
    public Task Counters_and_particles_end_without_harming_anything_else() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var (power, stopped) = (NewLabel(), NewLabel());
            Utils.PlayEffect(power, 900, 1250);
            // PlayEffect made this child itself. It shows the difference, 1250 - 900, and sits 10
            // units beyond the label's width.
            var delta = power.Owner.Require<Label>("poserLabel");
            Assert.Equal("+350", delta.Text);
            Assert.Equal(
                (60, TextAlign.Left, Pivot.Left, LabelOverflow.Grow, new Vector3(power.Width + 10, 0, 0)),
                (delta.Depth, delta.Align, delta.Pivot, delta.Overflow, delta.Owner.LocalPosition)
            );
            var level = NewLabel();
            // A label that already has a child label gets the difference written into that one,
            // which is why the child count stays at 1.
            new SceneObject("Own", level.Owner).Add<Label>();
            Utils.PlayEffect(level, 40, 40);
            var own = level.Owner.Children[0].Require<Label>();
            // Only a rise gets the plus sign and its colour; no change at all counts with the
            // losses, hence "-0" in red.
            Assert.Equal(("-0", Utils.getRedColor(), 1), (own.Text, own.Color, level.Owner.Children.Count));
            var roll = stopped.Owner.Add<NumberRolling>();
            // The end value comes before the start value: this counts up from 0 to 100 in one
            // second.
            roll.TweenValueTo(stopped.Owner, 100, 0, 1);
            game.Wait(0.3f);
            roll.Reset();
            game.Wait(1.2f);
            // Reset stopped the roll at 0.3 s, so the text stays near 30 although the wait since
            // then is longer than the whole roll.
            Assert.InRange(int.Parse(stopped.Text, System.Globalization.CultureInfo.InvariantCulture), 20, 40);
            Assert.Equal(("1250", false, Vector3.One), (power.Text, delta.Owner.Active, power.Owner.LocalScale));

            var ends = 0;
            var glint = Assets
                .Load<SceneObject>("UIPrefab/Effect/UI_Effect/Effect_ZhuangBei_XiLian_Zi")!
                .Copy(UiRoot.Root);
            var particles = glint.Add<MyParticleSystem>();
            particles.Play(() => ends++, clickControl: true);
            Assert.False(GameData.Ins.IsCanClick);
            game.Until(() => GameData.Ins.IsCanClick, "the particles to end");
            // The second run is cut short by switching the object off. Clicks must be given back
            // even so, or the interface would stay locked, but the end callback is not run, so the
            // count stays at 1.
            particles.Play(() => ends++, clickControl: true);
            glint.Active = false;
            Assert.Equal((1, true), (ends, GameData.Ins.IsCanClick));

            static Label NewLabel() => new SceneObject("Label", UiRoot.Root).Add<Label>();
        });

    [Fact]
    public Task The_interface_helper_is_made_with_the_game_and_leads_to_the_interface_root() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            // Nothing in this scenario adds the helper, so finding it here shows that it already
            // exists after login. It sits on the game's own object and only points to the
            // interface root.
            var helper = UIUtility.GetInstance();
            Assert.NotNull(helper);
            Assert.Same(helper, UIUtility.instance);
            Assert.Same(Game.Ins.Owner, helper.Owner);
            Assert.Same(UiRoot.Root, helper.rootPanel);
            Assert.Same(UiRoot.Root, UIMask.GetInstance().Owner.Parent);
        });

    [Fact]
    public Task A_pooled_missile_flies_its_arc_and_rests_before_it_is_used_again() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var missile = Take();
            missile.Add<DestroyByTimeCtrl>().Init(true, ResourcePathDefine.EffectPath, 0.2f);
            TweenPosAsParabola.Begin(missile, 1, Vector3.Zero, new(4, 0, 0), null);
            game.Wait(0.5f);
            // Half-way through the flight the missile is half-way along x and at the top of its
            // arc, 2 up for a distance of 4. The tolerance covers the frame in which the wait
            // ends.
            Assert.InRange(Vector3.Distance(missile.Position, new(2, 2, 0)), 0, 0.15f);

            game.Until(() => !missile.Active, "the missile to retire");
            // A missile that has just retired is not handed out at once, so the pool must give
            // another object here.
            Assert.NotSame(missile, Take());
            // This wait is longer than the 0.2 given to Init, after which the first missile can be
            // taken again.
            game.Wait(0.3f);
            Assert.Same(missile, Take());

            // Each call takes an object out of the pool and does not return it, so the second one
            // is still in use when the first comes round again.
            static SceneObject Take() =>
                ObjectsPoolMgr.me.CreateEffectObject(ResourcePathDefine.EffectPath, "bolt-fire", true)!;
        });
}
