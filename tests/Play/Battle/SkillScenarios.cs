/*
 * Plays battles against the live battle scene and checks what a skill, buff, hit, link or floating
 * text leaves on the stage. A scenario hands its steps to Scenario.Play, sets the battle up with
 * Begin (or with a login and a stage start), puts roles on stations with Cast, and sets them going
 * with Fire or by feeding events straight to a role. Nothing moves until the scenario advances
 * time through Step, Wait, Until or PlayOut, so where those calls stand decides which moment an
 * assertion sees. Fight, Scene and Clock are shared state reached without being passed in, and the
 * setup must come before any use of them. The private helpers at the end read that state: which
 * effects, texts and roles are showing, and whether the camera is home.
 */
using Lanternfall.Battle;
using Lanternfall.Rules;
using static Lanternfall.Play.Rehearsal;

namespace Lanternfall.Play;

public sealed class SkillScenarios
{
    private const int Swordsman = 1002;
    private const int Caster = 1001;
    private const int Blob = 20011;
    private const int Taunt = 936001;

    /// <summary>
    /// Sweeps the whole card table: a card's role is cast, its performed skills are fired and
    /// played out one after another, and the stage is inspected after each. A leftover is therefore
    /// caught at the skill that caused it, and the message names that skill and card.
    /// </summary>
    [Fact]
    public Task Every_hero_god_and_monster_plays_every_skill_and_leaves_the_stage_as_it_was() =>
        Scenario.Play(game =>
        {
            Begin(game);
            game.Audits = false;
            // The standing targets keep clear of the stations that StationFor hands out. Heroes
            // stand on 0 and 5 and foes on 2 and 3, while the card being tried goes to
            // PlayerIndex1, PlayerAnimal0 or MonsterIndex1.
            ClientRole[] heroes = [Cast(Swordsman, Stations.PlayerIndex0), Cast(Caster, Stations.PlayerIndex5)];
            ClientRole[] foes = [Cast(Blob, Stations.MonsterIndex2), Cast(Blob, Stations.MonsterIndex3)];
            // Taken before the first skill, so all later checks compare with the untouched camera
            // and a small drift cannot build up from skill to skill unnoticed.
            var view = Scene.GetBattleCamera().Viewpoint;

            foreach (var card in Table<CardTableData>.me.GetAllDataList())
            {
                var role = Cast(card.Id, StationFor(card));
                foreach (var skill in role.m_mapSkills.Values.Where(IsPerformed))
                {
                    Fire(role, (SkillType)skill.index, role.IsEnemy ? heroes : foes);
                    PlayOut(game, skill);

                    var what = $"after skill {(SkillType)skill.index} of {card.Id}";
                    // The local position is measured from the station that holds the model, so
                    // home is zero whichever station the card was given.
                    Assert.True(role.model.LocalPosition.Length() < 0.001f, $"The role is not home {what}.");
                    Assert.True(IsBackAt(view), $"The camera is not back {what}.");
                    // Normal pace in a battle is the fight's own speed factor, not 1, so that is
                    // what the clock must return to after a slowed moment.
                    Assert.True(Clock.Scale == Fight.SpeedFactor, $"Time is still slowed {what}.");
                    Assert.True(Fight.AllRoles.All(IsShown), $"A role is still hidden {what}.");
                    Assert.True(!ShownEffects().Any(), $"An effect is left {what}.");
                }
                // Frees the station for the next card and takes this role out of the checks over
                // Fight.AllRoles. Without it the next card of the same kind would be cast onto an
                // occupied place.
                Fight.RemoveRole(role.statioin);
            }
        });

    [Fact]
    public Task A_blow_lands_at_arms_length_and_a_missile_as_it_arrives() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var foe = Cast(Blob, Stations.MonsterIndex1);
            var skin = foe.model.GetInChildren<SkinnedVisual>()!;

            var swordsman = Cast(Swordsman, Stations.PlayerIndex1);
            Fire(swordsman, SkillType.Normal, foe);
            // Until returns in the frame where the flash is first seen, so the distance and the
            // clip below are read at the moment of impact and not after the attacker has gone
            // home.
            game.Until(() => skin.Material.AddColor.R > 0.5f, "the flash");
            Assert.InRange(Vector3.Distance(swordsman.model.Position, foe.model.Position), 0.8f, 1.6f);
            Assert.Equal("attack", swordsman.realmodel!.Require<ClipPlayer>().Playing);
            game.Until(() => FloatingSprites().Any(), "the number");
            // The number is drawn with one sprite per digit, so a blow of 1284 reads as four names
            // in order. FloatingSprites gives the bare file name, without the folder of the digit
            // set.
            Assert.Equal(["1", "2", "8", "4"], FloatingSprites());
            // Lets the first flash and number fade. Otherwise the next wait for a flash could be
            // met by the swordsman's blow before the missile has arrived.
            game.Wait(2);

            Fire(Cast(Caster, Stations.PlayerIndex4), SkillType.Normal, foe);
            game.Until(() => ShownEffects().Any(IsMissile), "the missile");
            // The missile is picked up while it is in flight and kept, so its position can still
            // be read once the flash has come.
            var missile = ShownEffects().First(IsMissile);
            game.Until(() => skin.Material.AddColor.R > 0.5f, "the flash");
            // It leaves in the frame after its moment, so it is a frame or two short of the chest.
            Assert.InRange(Vector3.Distance(missile.Position, foe.GetBonePosition("w_chest")), 0, 2);

            static bool IsMissile(SceneObject effect) => effect.Name.StartsWith("bolt");
        });

    [Fact]
    public Task Buffs_show_and_come_off_cleanly_and_the_dead_are_taken_away() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var hero = Cast(Swordsman, Stations.PlayerIndex1);
            var bar = UIHpBar.GetBar(hero)!;
            var material = hero.model.GetInChildren<SkinnedVisual>()!.Material;
            // Two buffs of one type with the same effect and icon but different uids. They must
            // share one stone and one icon slot, and what they share must outlive the first of
            // them.
            ClientBuff[] stones = [Buff(BuffStatusType.ShiHua, 1), Buff(BuffStatusType.ShiHua, 2)];

            Array.ForEach(stones, hero.AddBuff);
            hero.updateRoleShader.ChangeShaderToShiHua();
            game.Wait(0.5f);
            Assert.True(material.Grey);
            Assert.Single(hero.model.Tree(), node => node.Name == "stone");
            Assert.Single(bar.Owner.Require("Content/Buffs").Children, slot => slot.Active);

            // Each buff's icon comes from the gallery that it names; the slots take the first distinct ones.
            string[] more = ["buff-armour-silver", "buff-burst-orange", "buff-eye-violet", "buff-sun-gold"];
            foreach (var (index, icon) in more.Index())
                hero.AddBuff(
                    new(new() { Icon = icon, IconGallery = index == 0 ? "Icon2" : "Icon3" }, hero, 10 + index)
                );
            // There are now five distinct icons for four slots: the quake icon that the two stones
            // share, and the four added here. The first three of those fill the bar and the sun
            // icon finds no room.
            Assert.Equal(["buff-quake-brown", .. more[..3]], bar.BuffIcons);
            // The gallery shows in the path. The armour icon names Icon2 and resolves to
            // Buff2/..., the next two name Icon3 and resolve to Icon2/Buff2/..., and the quake
            // icon, whose buff names no gallery, also resolves to Icon2/Buff2/....
            Assert.Equal(
                [
                    "Icon2/Buff2/buff-quake-brown",
                    "Buff2/buff-armour-silver",
                    "Icon2/Buff2/buff-burst-orange",
                    "Icon2/Buff2/buff-eye-violet",
                ],
                bar.spriteBuffs.Select(slot => slot.SpriteName)
            );
            foreach (var index in Enumerable.Range(0, more.Length))
                hero.RemoveBuff(hero.GetBuffFromUID(10 + index));

            // An effect that leaves while its role is hidden must be visible when it is next used.
            var effect = hero.model.FindByName("stone")!;
            hero.RemoveBuff(stones[0]);
            Assert.True(effect.Active);
            // The order matters: the last stone buff goes while the model is hidden, and the mask
            // is set again only afterwards. The effect must then be inactive as an object while
            // its visuals are enabled, or it would come out invisible at its next use.
            hero.ClearMask(RoleMask.ModelVisible);
            hero.RemoveBuff(stones[1]);
            hero.SetMask(RoleMask.ModelVisible);
            Assert.False(effect.Active);
            Assert.All(effect.GetAllInChildren<Visual>(includeInactive: true), visual => Assert.True(visual.Enabled));
            Assert.Equal((false, Color.White), (material.Grey, material.Color));

            // A removed buff leaves its slot empty, so a walk may remove as it goes; the sheep stays while one is left.
            hero.UpdateBuffs();
            ClientBuff[] sheep = [Buff(BuffStatusType.BianYang, 3), Buff(BuffStatusType.BianYang, 4)];
            Array.ForEach(sheep, hero.AddBuff);
            Assert.Equal(ParameterDef.ACTOR_XIAOYANG, hero.realmodel!.Name);
            // Goes by index and reads Count afresh on each turn. Because a removal empties the
            // slot instead of closing the list up, no later buff slides past the index.
            for (var i = 0; i < hero.buffs.Count; i++)
            {
                if (hero.buffs[i] == sheep[0])
                    hero.RemoveBuff(sheep[0]);
            }
            // Slot 0 is now empty and still counted: the list holds 2 slots, the second sheep is
            // still at index 1, and a search by type finds just that one.
            Assert.Equal(
                (2, 1, 1),
                (hero.buffs.Count, hero.FindBuffIndex(sheep[1]), hero.FindBuffsByType(BuffStatusType.BianYang).Count)
            );
            Assert.Equal(ParameterDef.ACTOR_XIAOYANG, hero.realmodel!.Name);
            // Removing a buff that has already gone changes nothing. The closing up happens in
            // UpdateBuffs, which moves the remaining sheep from index 1 to index 0.
            hero.RemoveBuff(sheep[0]);
            Assert.Equal(2, hero.buffs.Count);
            hero.UpdateBuffs();
            Assert.Equal(0, hero.FindBuffIndex(sheep[1]));
            // With the last sheep gone, the hero gets back the first model of its own data.
            hero.ClearAllBuff();
            Assert.Equal(hero.data.Model[0], hero.realmodel.Name);
            Assert.False(hero.HasBuffOfType(BuffStatusType.BianYang));
            // Every buff record ends with the emptied slots dropped, even one for a buff that is gone already.
            Assert.Single(hero.buffs, slot => slot is null);
            // Uid 3 belonged to the first sheep, which has gone, so the record below logs this
            // error. The tolerance has to be in place before the record is processed.
            game.Tolerate("Error RemoveBuff:roleIndex(1)");
            hero.ProcessOutBaseData(new OutBuffChanged { gainlose = GainLose.Lose, uid = 3 });
            Assert.Empty(hero.buffs);

            // Health falls by 996 to 4, so it stood at 1000. A plain share of 1000 would be 0.004,
            // yet the bar is expected to read 0.01.
            hero.ProcessOutBaseData(
                new OutRolePropertityChanged
                {
                    roleProperty = RoleProperty.Hp,
                    current = 4,
                    deita = -996,
                }
            );
            Assert.Equal(0.01f, bar.sliderHp.Value);
            hero.ProcessOutBaseData(new OutRoleDeath());
            game.Until(() => !IsShown(hero), "the fallen hero to go");

            // The bar's removal is checked after one more step, not straight after the reset.
            UIHpBar.ResetAll();
            game.Step();
            Assert.True(bar.IsGone);

            // The buffs made here differ only in type and uid. Effect, anchor and icon are the
            // same, which is what lets the scenario test sharing between them.
            ClientBuff Buff(BuffStatusType status, int uid) =>
                new(
                    new()
                    {
                        Type = status,
                        FxEffectName = "stone",
                        FxEffectAnchor = "Dummy01",
                        Icon = "buff-quake-brown",
                    },
                    hero,
                    uid
                );
        });

    [Fact]
    public Task A_buff_effect_hangs_once_on_each_body_and_the_queued_marker_needs_a_shown_model() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var data = DataConvert1.GetRoleData(Swordsman)!;
            // A second model gives the role a second body. The list has to be changed before
            // LoadModel, which is why this hero is built, registered and brought into battle by
            // hand instead of through Cast.
            data.Model = [data.Model[0], DataConvert1.GetRoleData(Caster)!.Model[0]];
            ClientRole hero = new(data, Stations.PlayerIndex1, RoleType.Card, false);
            Fight.roles[hero.roleIndex] = hero;
            hero.LoadModel();
            hero.ProcessOutBaseData(new OutRoleEnterBattle(0, hero.roleIndex));
            ClientBuff[] ward = [Ward("stone", 1), Ward("stone", 2)];

            // One effect on each body, shared by the buffs that name it; a buff with none hangs nothing.
            Array.ForEach(ward, hero.AddBuff);
            hero.AddBuff(Ward("", 3));
            // Kept as an array because Stones finds active nodes only. While the mask hides the
            // effects a new search would come back empty, but these references can still be
            // inspected.
            var stones = Stones();
            Assert.Equal(2, stones.Length);
            // An effect's parent is the anchor it hangs on, and the anchors' own parents must
            // differ. This shows that the two effects are on separate bodies and not both on one.
            Assert.NotEqual(stones[0].Parent!.Parent, stones[1].Parent!.Parent);
            hero.AddBuff(Ward("stone", 4));
            // The fourth buff creates nothing: the same two objects are found in the same order.
            Assert.Equal(stones, Stones());

            // Hidden with the mask and shown again with it; they leave with the last buff that names them.
            hero.ClearMask(RoleMask.ShowBuffEffect);
            // This buff arrives while effects are hidden. It must not bring the shared stones into
            // view, but it must count as a user of them, as the removals below show.
            hero.AddBuff(Ward("stone", 5));
            Assert.All(stones, stone => Assert.False(stone.Active));
            hero.SetMask(RoleMask.ShowBuffEffect);
            Assert.All(stones, stone => Assert.True(stone.Active));
            // Four of the five buffs go, including the one without an effect. Uid 5 still names
            // the stone, so both stones stay until it is removed as well.
            foreach (var uid in new[] { 1, 2, 3, 4 })
                hero.RemoveBuff(hero.GetBuffFromUID(uid));
            Assert.Equal(stones, Stones());
            hero.RemoveBuff(hero.GetBuffFromUID(5));
            Assert.Empty(Stones());

            // A gain of health shows its effect on each body for a second; a loss shows none.
            hero.ProcessOutBaseData(
                new OutRolePropertityChanged
                {
                    roleProperty = RoleProperty.Hp,
                    current = 900,
                    deita = -100,
                }
            );
            Assert.Empty(Named("s_huixue_b"));
            hero.ProcessOutBaseData(
                new OutRolePropertityChanged
                {
                    roleProperty = RoleProperty.Hp,
                    current = 1000,
                    deita = 100,
                }
            );
            Assert.Equal(2, Named("s_huixue_b").Length);
            game.Wait(1.2f);
            Assert.Empty(Named("s_huixue_b"));

            // The marker of a waiting big skill stands only while the model is shown.
            hero.SetMask(RoleMask.BigSkillInQueue);
            // The marker hangs directly on the role's model and not on a body, so a role with two
            // bodies still has one marker.
            Assert.Single(Named("DaZhao_DengDai_New"), marker => marker.Active && marker.Parent == hero.model);
            hero.ClearMask(RoleMask.ModelVisible);
            Assert.Empty(Named("DaZhao_DengDai_New"));
            hero.SetMask(RoleMask.ModelVisible);
            Assert.Single(Named("DaZhao_DengDai_New"));

            SceneObject[] Stones() => Named("stone");
            // Inactive nodes are left out, so an empty result means that nothing by that name is
            // showing, not that no such object exists.
            SceneObject[] Named(string name) => [.. hero.model.Tree().Where(node => node.Name == name && node.Active)];
            ClientBuff Ward(string effect, int uid) =>
                new(new() { FxEffectName = effect, FxEffectAnchor = "Dummy01" }, hero, uid);
        });

    [Fact]
    public Task A_held_role_takes_no_hit_clip_and_rests_dazed_and_a_fresh_body_forgets_the_clips_asked_for() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var (hero, foe) = (Cast(Swordsman, Stations.PlayerIndex1), Cast(Blob, Stations.MonsterIndex1));
            var view = hero.updateRoleAnim;
            var player = hero.realmodel!.Require<ClipPlayer>();
            BattleEvent_RoleBeDamage hit = new(hero, foe, null, isFirstRelease: true);

            // A held role ignores the hit: the event is delivered but the hit clip does not start,
            // and the role goes on to rest in the dazed clip.
            hero.AddBuff(new(new BuffData { Type = BuffStatusType.DingShen }, hero, 1));
            view.onEvent(hit);
            Assert.NotEqual(ParameterDef.ANIM_BE_HIT, player.Playing);
            game.Until(() => player.Playing == ParameterDef.ANIM_DEBUFF, "the dazed rest");

            // Frozen, it holds its pose each frame.
            hero.AddBuff(new(new BuffData { Type = BuffStatusType.Frozen }, hero, 2));
            game.Step();
            Assert.Null(player.Playing);
            // Both holds must be lifted first, or the same hit event would again be refused its
            // clip.
            hero.ClearAllBuff();

            // A hit clip counts for a death's delay until half of it has passed.
            view.onEvent(hit);
            Assert.Equal(ParameterDef.ANIM_BE_HIT, player.Playing);
            // The delay counts down to the middle of the clip, not to its end. With a clip of 0.8
            // seconds it would be 0.4 at the start, and 0 once the clip's time is set to 0.41.
            var half = view.GetAnimLength(ParameterDef.ANIM_BE_HIT) / 2;
            Assert.Equal(half, view.GetDelayTimeFromPlayAnim(), 3);
            player[ParameterDef.ANIM_BE_HIT]!.Time = half + 0.01f;
            Assert.Equal(0, view.GetDelayTimeFromPlayAnim());

            // A clip asked for holds the body, until the body is taken afresh.
            hero.AddPlayAnim(ParameterDef.ANIM_RUN, 5, 0);
            // The step is needed because a clip asked for takes the role over in the frame after
            // the request. Init then forgets the request, although most of its 5 seconds are left.
            game.Step();
            Assert.False(view.CanControlRolesAnimation());
            view.Init();
            Assert.True(view.CanControlRolesAnimation());
        });

    [Fact]
    public Task A_disabled_role_draws_nothing_and_births_no_particle_and_a_second_hit_flashes_it_white_again() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var (hero, foe) = (Cast(Swordsman, Stations.PlayerIndex1), Cast(Blob, Stations.MonsterIndex1));
            // The stone brings particle emitters with it. They are gathered with inactive ones
            // included, and the check that there are some keeps the later All assertions from
            // passing on an empty list.
            hero.AddBuff(new(new BuffData { FxEffectName = "stone", FxEffectAnchor = "Dummy01" }, hero, 1));
            var emitters = hero.model.GetAllInChildren<ParticleEmitter>(includeInactive: true);
            Assert.NotEmpty(emitters);

            hero.SetEnable(false);
            Assert.All(
                hero.model.GetAllInChildren<Visual>(includeInactive: true),
                visual => Assert.False(visual.Enabled)
            );
            Assert.All(emitters, emitter => Assert.False(emitter.Emits));
            hero.SetEnable(true);
            Assert.All(emitters, emitter => Assert.True(emitter.Emits && emitter.Enabled));

            var skin = hero.realmodel!.GetInChildren<SkinnedVisual>()!.Material;
            BattleEvent_RoleBeDamage hit = new(hero, foe, null, isFirstRelease: true);
            hero.BeDamage(hit.data);
            // By now the first flash has begun to fade, so the colour is no longer white. Only
            // from there can the second hit prove that it starts the flash again at full white;
            // 0.6 seconds later it must be black.
            game.Wait(0.3f);
            Assert.NotEqual(Color.White, skin.AddColor);
            hero.BeDamage(hit.data);
            Assert.Equal(Color.White, skin.AddColor);
            game.Wait(0.6f);
            Assert.Equal(Color.Black, skin.AddColor);
        });

    [Fact]
    public Task A_colour_added_over_another_overrides_its_stretch_and_gives_back_the_colour_in_force_at_its_end() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var timeline = Cast(Swordsman, Stations.PlayerIndex1).model.Add<ChangeColorSingle>();
            var (red, blue) = (Color.FromBytes(255, 0, 0), Color.FromBytes(0, 0, 255));
            var basis = Scene.GetCameraInitBKColor();

            timeline.AddChangeColor(0, 2, red);
            timeline.AddChangeColor(1, 0.5f, blue);
            // A moment holds the colour that applies from its time on. Red covers 0 to 2 and blue
            // 1 to 1.5, so red returns at 1.5 and the camera's initial colour at 2.
            Assert.Equal([(0, red), (1, blue), (1.5f, red), (2, basis)], Moments());

            // Empties the timeline, so the second case is not laid over the moments of the first.
            timeline.Init();
            timeline.AddChangeColor(0, 2, red);
            timeline.AddChangeColor(1, 2, blue);
            // Here blue runs from 1 to 3 and outlasts red, which ended at 2. Red is not given
            // back, its end at 2 drops out, and the initial colour follows at 3.
            Assert.Equal([(0, red), (1, blue), (3, basis)], Moments());

            // The wait goes just past the last moment at 3, by which time the triggers must be
            // used up and the background restored.
            game.Wait(3.2f);
            Assert.Empty(timeline.Triggers);
            Assert.Equal(basis, Scene.GetBattleCamera().Background);

            (float, Color)[] Moments()
            {
                // Start times are stored on the running clock. Subtracting the first one and
                // rounding to three decimals gives offsets that can be compared exactly.
                var now = timeline.Triggers[0].m_fStartTime;
                return [.. timeline.Triggers.Select(t => (MathF.Round(t.m_fStartTime - now, 3), t.m_StartColor))];
            }
        });

    [Fact]
    public Task A_close_up_has_no_bar_in_it_and_a_pursuer_stops_running_when_he_arrives() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var (hero, foe) = (Cast(Swordsman, Stations.PlayerIndex1), Cast(Blob, Stations.MonsterIndex1));
            var bar = UIHpBar.GetBar(hero)!.Owner.Require("Content");

            // An enlarged hero's close-up follows stand-ins of its pose and its camera mount, without its scale.
            (hero.data.ModelScale, hero.model.LocalScale) = (1.5f, new(1.5f));
            Fire(hero, SkillType.Big, foe);
            game.Until(() => SwitchCamera.IsCloseUp, "the close-up");
            game.Step();
            Assert.False(bar.Active);
            game.Wait(0.3f);
            game.Shot("battle-close-up");
            var follower = BattleClientScene.GetInstance().GetBattleCamera().Owner.Parent!.Get<CameraController>()!;
            // The mount falls back to the model itself when the hero has no Camera01 node.
            var mount = hero.model.FindByName("Camera01") ?? hero.model;
            Assert.Equal(
                (Vector3.One, new Vector3(1 / 1.5f), mount.LocalPosition, mount.LocalRotation),
                (
                    follower.tranChangeModel!.LocalScale,
                    follower.vecScale,
                    follower.tranChangeCamera!.LocalPosition,
                    follower.tranChangeCamera.LocalRotation
                )
            );
            PlayOut(game, hero.GetSkill(SkillType.Big)!);
            Assert.True(bar.Active);

            Fire(hero, SkillType.Pursuit3, foe);
            PlayOut(game, hero.GetSkill(SkillType.Pursuit3)!);
            // The run clip is asked for after the pursuit has been played out. It lasts 1 second
            // and the wait is 2, so a role still running afterwards has failed to let go of it.
            hero.AddPlayAnim(ParameterDef.ANIM_RUN, 1, 0);
            game.Wait(2);
            Assert.NotEqual(ParameterDef.ANIM_RUN, hero.realmodel!.Require<ClipPlayer>().Playing);

            // A held clip takes the role over in the first frame after its start, and lets go at its end.
            var view = hero.updateRoleAnim;
            hero.AddPlayAnim(ParameterDef.ANIM_RUN, 0.5f, 0);
            // Called by hand in the same frame as the request, when the role must still be free.
            // After one step the clip holds it, and 0.6 seconds later the 0.5 second hold is over.
            view.OnUpdateRolePlayAnims();
            Assert.True(view.CanControlRolesAnimation());
            game.Step();
            Assert.False(view.CanControlRolesAnimation());
            game.Wait(0.6f);
            Assert.True(view.CanControlRolesAnimation());
        });

    [Fact]
    public Task Only_the_newest_taunt_of_a_side_is_marked() =>
        Scenario.Play(game =>
        {
            Begin(game);
            ClientRole[] guards = [Cast(Swordsman, Stations.PlayerIndex0), Cast(Swordsman, Stations.PlayerIndex2)];
            var taunt = DataConvert1.GetBuffData(Taunt)!;

            // The second guard's taunt is newer both in the order of adding and by uid, so the
            // mark belongs to it. Clearing that guard must hand the mark back to the first, whose
            // taunt is still in force.
            guards[0].AddBuff(new(taunt, guards[0], uid: 5));
            guards[1].AddBuff(new(taunt, guards[1], uid: 9));
            game.Wait(1.5f);
            game.Shot("battle-taunt");
            Assert.Equal([false, true], guards.Select(IsMarked));
            guards[1].ClearAllBuff();
            Assert.Equal([true, false], guards.Select(IsMarked));

            static bool IsMarked(ClientRole role) => role.FindBone("RedPoint") is not null;
        });

    [Fact]
    public Task Leaving_in_the_middle_of_a_big_skill_spoils_nothing() =>
        Scenario.Play(game =>
        {
            // Uses a real login and stage in place of Begin, because the battle has to be ended
            // through its manager. The loop starts the stage again each time and breaks off at a
            // later point of the skill.
            game.LogIn();
            foreach (var seconds in new[] { 0.1f, 0.68f, 1.05f, 1.58f })
            {
                game.StartStage(10101);
                game.Until(Fight.CanReceiveInput, "the first step", patience: 60);
                Assert.Equal(Fight.SpeedFactor, Clock.Scale);
                var castAt = Clock.Time;
                Fire(Fight.Heroes.First(), SkillType.Big, [.. Fight.Enemies]);
                game.Until(() => Clock.Time >= castAt + seconds, "the skill to get going");

                BattleManageController.Instance.EndBattle(BattleResultType.BattleBreak);
                game.Wait(3);
                // Outside a battle the clock runs at 1, not at the fight's speed factor that was
                // checked at the start of the stage. Bars are searched with inactive ones
                // included, so a merely hidden bar would fail too.
                Assert.Equal(1, Clock.Scale);
                Assert.Empty(UiRoot.Root.GetAllInChildren<UIHpBar>(includeInactive: true));
                Assert.Empty(FloatingSprites());
            }
        });

    [Fact]
    public Task The_heroes_scripts_link_a_caster_to_its_targets_in_every_way_and_colour_a_camp() =>
        Scenario.Play(game =>
        {
            Begin(game);
            ClientRole[] foes =
            [
                Cast(Blob, Stations.MonsterIndex0),
                Cast(Blob, Stations.MonsterIndex1),
                Cast(Blob, Stations.MonsterIndex2),
            ];
            foreach (var kind in Enum.GetValues<LinkType>())
            {
                // The hero is chosen by what its script contains, so the scenario names no card
                // for a link kind. CasterOf puts it on PlayerIndex1.
                var (caster, skill) = CasterOf(group =>
                    group.GetSkillExpParser((int)SkillExpType.LinkCtrl) is SkillExp_LinkCtrl link
                    && link.m_iLinkType == (int)kind
                );
                Fire(caster, skill, foes);
                game.Until(() => caster.model.Get<LinkCtrl>()?.Lines.Any() is true, $"the {kind} link");
                var link = caster.model.Get<LinkCtrl>()!;
                // The line grows, stands at full length and then draws back. With a duration of 2
                // and 0.5 at each end, it stands full for 1 second and the check falls 1 second
                // from now, clear of both ends.
                var full = link.m_fDuation - link.m_fFireStartTime - link.m_fFireFinishTime;
                var midway = Clock.Time + link.m_fFireStartTime + full / 2;
                game.Until(() => Clock.Time >= midway, "the link at its full length");
                // Redraws the lines from the present bone positions. The expected points are read
                // straight afterwards with no step between, so movement of the roles cannot part
                // the two.
                link.UpdateLine();

                var from = LinkCtrl.GetLinePoint(caster, link.m_strFireBone);
                Vector3[] to = [.. foes.Select(foe => LinkCtrl.GetLinePoint(foe, link.m_strTargetBone))];
                Vector3[][] drawn = [.. link.Lines.Select(line => line.Points.ToArray())];
                // With three foes, the two ray kinds give three lines of two points, running from
                // or towards the caster. The other kinds give one line of four points through the
                // caster and then the foes in order.
                Vector3[][] expected = kind switch
                {
                    LinkType.RayLine => [.. to.Select(end => new[] { from, end })],
                    LinkType.ReverseRayLine => [.. to.Select(end => new[] { end, from })],
                    _ =>
                    [
                        [from, .. to],
                    ],
                };
                // Compared before the points, because Zip stops at the shorter side and would pass
                // over a missing or extra line.
                Assert.Equal(expected.Length, drawn.Length);
                foreach (var (line, points) in drawn.Zip(expected))
                    Assert.All(
                        line.Zip(points),
                        pair => Assert.InRange(Vector3.Distance(pair.First, pair.Second), 0, 0.001f)
                    );
                game.Shot($"battle-link-{kind}");

                PlayOut(game, caster.GetSkill(skill)!);
                Assert.Null(caster.model.Get<LinkCtrl>());
                Assert.Empty(ShownEffects());
            }

            var (sweeper, sweep) = CasterOf(group => group.GetSkillExpParser((int)SkillExpType.DestEffect) is not null);
            Fire(sweeper, sweep, foes);
            game.Until(
                () =>
                    Scene.objMonsterDefinePos!.Children.Any(child =>
                        child.Active && child.Name.StartsWith("nova-", StringComparison.Ordinal)
                    ),
                "the effect over the camp"
            );
            game.Wait(0.4f);
            game.Shot("battle-over-the-camp");
            Assert.DoesNotContain(
                Scene.objRoleDefinePos.Children,
                child => child.Name.StartsWith("nova-", StringComparison.Ordinal)
            );
            PlayOut(game, sweeper.GetSkill(sweep)!);
            Assert.Empty(ShownEffects());
        });

    [Fact]
    public Task Floating_texts_spell_their_kind_and_take_turns_over_one_role() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var (hero, foe) = (Cast(Swordsman, Stations.PlayerIndex1), Cast(Blob, Stations.MonsterIndex1));
            (UiFloatEffect Float, string[] Glyphs)[] over =
            [
                (
                    UiFloatEffect.Begin(hero, FloatEffectType.Damage, -1234)!,
                    ["Number3/1", "Number3/2", "Number3/3", "Number3/4"]
                ),
                (
                    UiFloatEffect.Begin(hero, FloatEffectType.PlusSignDamage, 1234)!,
                    ["Number3/Jia", "Number3/1", "Number3/2", "Number3/3", "Number3/4"]
                ),
                (UiFloatEffect.Begin(hero, FloatEffectType.ZhongDu, 50)!, ["Other/ZhongDu", "Number3/5", "Number3/0"]),
                (UiFloatEffect.Begin(foe, FloatEffectType.Critical, 77)!, ["Number4/7", "Number4/7"]),
                (UiFloatEffect.Begin(foe, FloatEffectType.Cure, 0, forceShow: true)!, ["Number1/0"]),
                (UiFloatEffect.Begin(foe, FloatEffectType.Cure, 0)!, []),
            ];
            // Texts over one role wait for each other, so sprites and start times are read only
            // after the last of them has had its first showing.
            game.Until(() => over.All(each => !each.Float.first), "every text to show");
            game.Shot("battle-floating-texts");

            foreach (var (text, glyphs) in over)
                Assert.Equal(glyphs, text.Digits.Select(digit => string.Join('/', digit.SpriteName.Split('/')[^2..])));
            // A row is laid from -w/2, each sprite at its full width after the one before: it is centred on the float.
            foreach (var (text, _) in over.Where(each => each.Float.Digits.Count > 0))
            {
                var row = text.Digits;
                var w = row.Sum(sprite => sprite.NaturalSize.X);
                // With sprites 20 and 30 wide, w is 50, so the first starts at -25 and the second
                // at -5, and the row ends at 25. The left pivot makes a sprite's position its left
                // edge.
                var x = -w / 2;
                foreach (var sprite in row)
                {
                    Assert.Equal((Pivot.Left, sprite.NaturalSize), (sprite.Pivot, sprite.Size));
                    Assert.Equal(x, sprite.Owner.LocalPosition.X, 0.001f);
                    x += sprite.Size.X;
                }
            }
            // The plus sign and a digit differ in width, which shows that the row is laid by real
            // widths and not at a fixed pitch.
            Assert.NotEqual(over[1].Float.Digits[0].Size.X, over[1].Float.Digits[1].Size.X);
            var starts = over.Select(each => each.Float.startTime).ToArray();
            // Turns are kept per role: the first text over the foe starts together with the first
            // over the hero, while the hero's own texts follow about 0.15 seconds apart. The upper
            // bound leaves room for a frame.
            Assert.Equal(starts[0], starts[3]);
            Assert.InRange(starts[1] - starts[0], 0.149f, 0.19f);
            Assert.InRange(starts[2] - starts[1], 0.149f, 0.19f);

            var critical = over[3].Float;
            Assert.Equal(UiFloatEffectType.Mixed, critical.floatType);
            Assert.Equal(UiFloatEffect.AnimationDirection.AnimationDirectionRight, critical.animationDirection);
            var word = critical.Owner.Require<Sprite>("Anchor/Word");
            Assert.Equal(
                ("Battle/Number/Other/BaoJi", 45f, true),
                (word.SpriteName, word.Owner.LocalPosition.Y, word.Owner.Active)
            );
        });

    [Fact]
    public Task A_change_of_health_floats_by_its_kind_and_a_guard_or_a_curse_shows_nought() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var (hero, foe) = (Cast(Swordsman, Stations.PlayerIndex1), Cast(Blob, Stations.MonsterIndex1));
            // Builds a change of the hero's health caused by a buff. The buff type picks the kind
            // of text, and without one the change floats as plain damage or cure.
            BattleEvent Health(GainLose way, float change, BuffStatusType by = BuffStatusType.None) =>
                new BattleEvent_RolePropertyChanged(
                    hero,
                    RoleProperty.Hp,
                    way,
                    change,
                    ChangePropertyByWayType.ChangeByBuff,
                    by
                );
            (FloatEffectType, long, bool)? Floated(BattleEvent evt)
            {
                // The texts shown before the event are subtracted, so the result is the one that
                // this event added, or null when it added none. More than one new text makes
                // SingleOrDefault throw and fails the scenario.
                var before = ShownFloats().ToHashSet();
                Fight.controllerEffect.onEvent(evt);
                return ShownFloats().Except(before).SingleOrDefault() is { } shown
                    ? (shown.type, shown.num, shown.forceShow)
                    : null;
            }

            Assert.Equal(
                (FloatEffectType.ZhongDu, -120L, false),
                Floated(Health(GainLose.Lose, -120, BuffStatusType.ZhongDu))
            );
            Assert.Equal(
                (FloatEffectType.LiuXue, -30L, false),
                Floated(Health(GainLose.Lose, -30.7f, BuffStatusType.LiuXue))
            );
            Assert.Equal(
                (FloatEffectType.RanShao, -40L, false),
                Floated(Health(GainLose.Lose, -40, BuffStatusType.RanShao))
            );
            Assert.Equal((FloatEffectType.Damage, -50L, false), Floated(Health(GainLose.Lose, -50)));
            Assert.Equal((FloatEffectType.Cure, 60L, false), Floated(Health(GainLose.Gain, 60)));
            Assert.Null(Floated(Health(GainLose.None, 0)));
            // A loss caused by a skill floats nothing here, because the damage event for the hit
            // shows the number. Floating both would show one blow twice.
            Assert.Null(
                Floated(
                    new BattleEvent_RolePropertyChanged(
                        hero,
                        RoleProperty.Hp,
                        GainLose.Lose,
                        -70,
                        ChangePropertyByWayType.ChangeBySkill,
                        BuffStatusType.None
                    )
                )
            );
            var critical = new BattleEvent_RoleBeDamage(foe, new BeDamageData(hero, null, -99.9f, true, default));
            Assert.Equal((FloatEffectType.Critical, -99L, false), Floated(critical));
            var counted = new BattleEvent_RoleBeDamage(foe, hero, null, isFirstRelease: false);
            Assert.Equal((hero, null, false), (counted.GetAttacker(), counted.GetSkill(), counted.data.isFirstRelease));
            Assert.Equal((FloatEffectType.Damage, 0L, false), Floated(counted));

            // Under a guard a loss shows nought; under a curse that forbids healing, a heal shows a nought that must show.
            hero.AddBuff(new(new BuffData { Id = 1001, Type = BuffStatusType.Invincible }, hero, 1));
            Assert.Equal(
                (FloatEffectType.Invincible, 0L, false),
                Floated(Health(GainLose.Lose, -120, BuffStatusType.ZhongDu))
            );
            hero.AddBuff(new(new BuffData { Id = 1002, Type = BuffStatusType.JinLiao }, hero, 2));
            Assert.Equal((FloatEffectType.Cure, 0L, true), Floated(Health(GainLose.Gain, 60)));
            // A buff is carried by the role that it is attached to, whoever cast it.
            ClientBuff given = new(new BuffData { Id = 1003 }, foe, 3);
            hero.AddBuff(given);
            Assert.Equal((hero, foe), (given.suffer, given.caster));

            // A shot's hit plays the hit effects of the skill that fired it, not those of the hit's own skill.
            var (archer, shooting) = CasterOf(group =>
                group.parseGroup.Any(command => command.type == SkillExpType.BehitEffect)
            );
            int Sparks() => foe.model.Behaviours.OfType<RoleBehitEffect>().Count();
            foe.BeDamage(new BeDamageData(archer, null, -5, false, default));
            var ownSparks = Sparks();
            ClientBullet shot = new(new BulletData(default, 0, "", 1, "", "", default, default), archer, foe)
            {
                casterSkill = archer.GetSkill(shooting),
            };
            foe.BeDamage(new BeDamageData(archer, null, -5, false, default) { bullet = shot });
            // The first hit gives the count for a hit without a skill, and two such hits would
            // give twice that. Anything beyond it must come from the skill that the shot carries;
            // no time passes between the hits, so the first sparks still count.
            Assert.True(Sparks() > 2 * ownSparks, "the shot's sparks");
        });

    [Fact]
    public Task A_target_station_left_empty_keeps_its_place_and_the_effects_pass_it_by() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var foe = Cast(Blob, Stations.MonsterIndex2);
            // Nobody is cast on MonsterIndex0, so the list starts with an empty station and the
            // standing foe comes second.
            List<int> aimed = [(int)Stations.MonsterIndex0, foe.roleIndex];
            game.Tolerate("roleCur is null!_roleIndex(9)");

            // The first target's station is empty: the blow has no current target, and runs at nothing.
            var swordsman = Cast(Swordsman, Stations.PlayerIndex1);
            swordsman.ProcessDoSkill((int)SkillType.Normal, aimed);
            // The empty station stays in the list as null, so the later targets keep their
            // positions. The current target is null too, and the blow must still finish and bring
            // the swordsman home.
            Assert.Equal([null, foe], swordsman.skillProcessData!.skillTargets);
            Assert.Null(swordsman.skillProcessData.curSkillTarget);
            game.Wait(3);
            Assert.True(swordsman.model.LocalPosition.Length() < 0.001f, "The swordsman is not home.");

            // The shot passes the empty station by and goes to the target that stands.
            var caster = Cast(Caster, Stations.PlayerIndex4);
            caster.ProcessDoSkill((int)SkillType.Normal, aimed);
            game.Until(() => ShownEffects().Any(IsMissile), "the missile");
            var missile = ShownEffects().First(IsMissile);
            // The position is recorded only while the missile is active. Once it has landed it is
            // inactive, and where it lies then says nothing about where it struck.
            var last = missile.Position;
            game.Until(
                () =>
                {
                    if (missile.Active)
                        last = missile.Position;
                    return !missile.Active;
                },
                "the landing"
            );
            Assert.InRange(Vector3.Distance(last, foe.GetBonePosition("w_chest")), 0, 2);
            // A bomb at nobody who stands is not thrown.
            SkillProcess.ReleaseBomb(
                caster.skillProcessData! with
                {
                    skillTargets = [null],
                },
                "bolt",
                1,
                "",
                "",
                BulletTrackType.BulletLine
            );
            // A missile appears some time after its release, so the check for none waits long
            // enough for one to have shown itself.
            game.Wait(1.5f);
            Assert.DoesNotContain(ShownEffects(), IsMissile);

            static bool IsMissile(SceneObject effect) => effect.Name.StartsWith("bolt");
        });

    private static IEnumerable<UiFloatEffect> ShownFloats() =>
        UiRoot.Root.GetAllInChildren<UiFloatEffect>().Where(text => text.Owner.Active);

    /// <summary>A hero whose script for one of its skills does what is asked, on the player's middle station.</summary>
    private static (ClientRole Caster, SkillType Skill) CasterOf(Func<SkillExpParserGroup, bool> does)
    {
        foreach (var card in Table<CardTableData>.me.GetAllDataList())
        {
            if (card.Type is RoleData.GodType or RoleData.MonsterType)
                continue;
            var role = Cast(card.Id, Stations.PlayerIndex1);
            foreach (var skill in role.m_mapSkills.Values.Where(IsPerformed))
                if (skill.expParserGroup is { } group && does(group))
                    return (role, (SkillType)skill.index);
        }
        throw new InvalidOperationException("No hero's script does it.");
    }

    /// <summary>
    /// Monsters are placed on the enemy side and gods on the animal station; all other card types
    /// count as heroes. The scenario that sweeps the table keeps its standing targets away from
    /// these three places.
    /// </summary>
    private static Stations StationFor(CardTableData card) =>
        card.Type switch
        {
            RoleData.GodType => Stations.PlayerAnimal0,
            RoleData.MonsterType => Stations.MonsterIndex1,
            _ => Stations.PlayerIndex1,
        };

    /// <summary>
    /// Decides both which skills the sweep fires and which ones CasterOf may offer, so a skill left
    /// out here is tried by neither.
    /// </summary>
    private static bool IsPerformed(BattleClient.Skill skill) =>
        skill.bIsExistExp && skill.index != (int)SkillType.BeHit;

    /// <summary>In long frames, since there are hundreds of skills to get through.</summary>
    private static void PlayOut(Playthrough game, BattleClient.Skill skill)
    {
        const float Settling = 0.8f;
        // The end is fixed once, from the clock at the start. For a skill of 2 seconds it lies 2.8
        // ahead, which is 35 steps if each moves the clock by its full 0.08. The extra 0.8 lets
        // movement and effects come to rest.
        for (var end = Clock.Time + skill.GetTotalDuration() + Settling; Clock.Time < end; )
            game.Step(0.08f);

        // A big skill's effect over a camp stays until the step is over.
        Scene.ProcessCollectBigDestEffect();
    }

    /// <summary>
    /// The distance between the eyes and the difference between the view directions are added and
    /// share one limit of 0.01, so a turned camera fails as well as a moved one.
    /// </summary>
    private static bool IsBackAt(Viewpoint view) =>
        Scene.GetBattleCamera().Viewpoint is var now
        && Vector3.Distance(now.Eye, view.Eye) + Vector3.Distance(now.Forward, view.Forward) < 0.01f;

    /// <summary>
    /// Judged by the first skinned visual under the model. Its Enabled flag is read, so a role can
    /// be hidden while its model is still in the scene.
    /// </summary>
    private static bool IsShown(ClientRole role) => role.model.GetInChildren<SkinnedVisual>()!.Enabled;

    /// <summary>
    /// The pool's container holds idle effects as well as those in use. Being active is what tells
    /// them apart, so an inactive child does not count as a leftover.
    /// </summary>
    private static IEnumerable<SceneObject> ShownEffects() =>
        ObjectsPoolMgr.me.GetPoolContainObject().Children.Where(effect => effect.Active);

    /// <summary>
    /// Sprites without a name are skipped, as they draw no glyph. The names run text by text, and
    /// within a text in the order of its children, which lets a caller compare a number digit by
    /// digit.
    /// </summary>
    private static IEnumerable<string> FloatingSprites() =>
        from text in UiRoot.Root.GetAllInChildren<UiFloatEffect>()
        from sprite in text.Owner.GetAllInChildren<Sprite>()
        where sprite.SpriteName != ""
        select Path.GetFileName(sprite.SpriteName);
}
