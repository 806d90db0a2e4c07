/*
 * Plays out the pop-ups that speak to the player: prompts, tips, notices, the screen mask and the
 * unlock announcements, and also checks how template labels are translated. Each scenario calls
 * the client's own managers and panels directly, then clicks, waits and reads the screen as a
 * player would. Callbacks are proved by what they leave in a local counter or list, so both a
 * missing call and one in the wrong order fail. Steps within a scenario depend on each other,
 * because panels, pooled lines and the mask are used again with the state that earlier steps left.
 */
namespace Lanternfall.Play;

public sealed class PromptScenarios
{
    /// <summary>
    /// Both paths hold for UiPrompt2 alone; the buttons of UiPrompt3 are found as Button1 and
    /// ButtonBack.
    /// </summary>
    private const string Close = "Sprite/ButtonClose";
    private const string Confirm = "Sprite/ButtonConfirm";

    /// <summary>
    /// Guards against a handler outliving its question: a purchase that was dismissed must not go
    /// through when the player confirms something unrelated later.
    /// </summary>
    [Fact]
    public Task A_confirmation_answers_only_the_question_on_screen() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var spent = 0;
            // Three ways for a question to end unconfirmed: closed by its button, hidden along
            // with all panels, or left open so that the next question takes its place.
            Action[] otherEnds = [() => game.Click<UiPrompt2>(Close), PanelManage.me.HideAll, () => { }];
            foreach (var end in otherEnds)
            {
                PanelManage.me.ShowCommonTips_2("Spend 50 diamonds to restock the market?", () => spent++);
                game.Panel<UiPrompt2>();
                end();
                ConfirmSomethingElse();
                // The count spans all three rounds, so a handler that leaks in any of them shows
                // here.
                Assert.Equal(0, spent);
            }

            // A handler may ask the next question, and that one keeps its own handler.
            PanelManage.me.ShowCommonTips_2("Restock?", () => PanelManage.me.ShowCommonTips_2("Sure?", () => spent++));
            // This click runs the outer handler, which asks "Sure?" while the first prompt is
            // still being answered. Clearing the handler after running it, instead of before,
            // would wipe the new one and leave the count at 0.
            game.Click<UiPrompt2>(Confirm);
            game.Read("Sure?");
            game.Wait(0.5f);
            game.Click<UiPrompt2>(Confirm);
            ConfirmSomethingElse();
            // One, not two: the unrelated confirmation just before must not run the "Sure?"
            // handler a second time.
            Assert.Equal(1, spent);

            // Asks a question with no handler of its own, so any change in the count comes from an
            // older one. It waits for the prompt to hide so that the next round starts without it.
            void ConfirmSomethingElse()
            {
                PanelManage.me.ShowCommonTips_2("The tide has turned.");
                game.Wait(0.5f);
                game.Click<UiPrompt2>(Confirm);
                game.UntilHidden<UiPrompt2>();
            }
        });

    [Fact]
    public Task Prompts_run_the_chosen_callback_and_tips_fade() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            List<string> heard = [];
            var prompts = PanelManage.me;

            // A full bag names its own choices in a smaller type; any other question asks to confirm or cancel.
            prompts.ShowCommonTips_3("The bag is full.", ErrorID.E_BAG_FULL, null, null, true);
            Captions(StringManager.GetById(669), StringManager.GetById(670), 22);
            prompts.ShowCommonTips_3("Sell 12 whetstones for 2400 coins?", ErrorID.Def, Say("yes"), Say("no"), false);
            Captions("Confirm", "Cancel", 25);
            Assert.Equal(StringManager.GetById(479), game.Panel<UiPrompt3>().Root.Require<Label>("Bg/Label").Text);
            // The prompt still takes Confirm after Cancel, so this one question yields "no" and
            // then "yes", the order expected in the list below.
            game.ClickText("Cancel");
            game.ClickText("Confirm");
            game.UntilHidden<UiPrompt3>();

            prompts.ShowCommonTipsNew("A new day has dawned in the harbour.", ErrorID.Def, Say("new"));
            var confirmOnly = game.Panel<UiPromptnew>().Root;
            Assert.DoesNotContain("Cancel", game.Texts);
            Assert.Equal(new Vector3(0, -100, 0), confirmOnly.Require("Button1").LocalPosition);
            game.ClickText("Confirm");
            game.UntilHidden<UiPromptnew>();

            // The confirming callback is null and only the declining one is given, so "stay" can
            // come from no other button.
            var dialog = UiConfirmDialog.Begin("Leave", "Leave the guild?", "Leave", "Stay", null, Say("stay"));
            Assert.Empty(LayoutAudit.Inspect(dialog.Owner));
            game.ClickText("Stay");
            game.Until(() => dialog.IsGone, "the dialog to go");

            // The room for equipment is 300 plus the EquipSize of VIP level 0. Were that 20, ids 1
            // to 319 would leave one place and no overflow, and id 320 would fill the bag and open
            // the prompt.
            var room = 300 + Table<VipData>.me.GetByStrId(0, nameof(VipData.Level))!.EquipSize;
            UserData.Player.Bag.Equip = new(
                Enumerable.Range(1, room - 1).ToDictionary(id => (long)id, _ => new Net.Equip())
            );
            Assert.False(prompts.OpenBagOverflow(Say("early")));
            UserData.Player.Bag.Equip[room] = new();
            Assert.True(prompts.OpenBagOverflow(Say("carry on")));
            game.ClickText("Carry on");

            PanelManage.Get<UiPromoptTired>().Show();
            // Nothing is clicked here: the prompt runs its callback and hides by itself once the
            // half second is over.
            PanelManage.Get<UiPromoptTired>().SetPromopt("Both sides are tiring.", Say("resume"), 0.5f);
            game.UntilHidden<UiPromoptTired>();
            // "early" must be missing, since the bag still had a place when that callback was
            // offered.
            Assert.Equal(["no", "yes", "new", "stay", "carry on", "resume"], heard);

            // Of two tips in one frame only the later shows. A short one keeps to one line; from 17 characters the text wraps
            // and the frame follows it, 65 taller than the text.
            var tip = PanelManage.me;
            tip.ShowCommonTips("Sold!");
            tip.ShowCommonTips("The tide turns.");
            var toast = game.Panel<UiPromopt>().Root;
            var (text, frame) = (toast.Require<Label>("Sprite/TipsLabel"), toast.Require<Widget>("Sprite/BianKuang"));
            // The text has 15 characters, under the 17 at which wrapping begins.
            Assert.Equal(("The tide turns.", LabelOverflow.Shrink), (text.Text, text.Overflow));
            Assert.Equal(text.Height + 65, frame.Height, tolerance: 0.01f);
            // Kept as a number because the label is live: the long tip changes the height of this
            // same object.
            var line = text.Height;
            tip.ShowCommonTips("The harbour gates close for repairs at midnight, and the ferries wait at the pier.");
            game.Wait(0.05f);
            Assert.Equal(LabelOverflow.Wrap, text.Overflow);
            Assert.True(text.Height > line, "A long tip wraps onto more lines.");
            Assert.Equal(text.Height + 65, frame.Height, tolerance: 0.01f);
            game.Shot("prompt-long-tip");
            game.UntilHidden<UiPromopt>();

            // No class registers the treasure's reward list: asking for it is a fault that the player hears of.
            game.Tolerate("LoveRewardTreasurePanel factory null!");
            Assert.False(Game.TryOpen(PanelID.LoveRewardTreasurePanel));
            game.Read("This page of the game is missing.");
            prompts.ShowCommonError("VIP 2 sweeps ten times at once.");
            game.Read("VIP 2");

            // Makes a callback that records its word only when it is run, so the list shows which
            // callbacks ran and in what order.
            Action Say(string word) => () => heard.Add(word);

            // Fetches the prompt afresh on each call, so it reads the question asked last.
            void Captions(string confirm, string cancel, float size)
            {
                var root = game.Panel<UiPrompt3>().Root;
                var (ok, back) = (root.Require<Label>("Button1/Label"), root.Require<Label>("ButtonBack/Label"));
                Assert.Equal((confirm, cancel, size, size), (ok.Text, back.Text, ok.FontSize, back.FontSize));
            }
        });

    [Fact]
    public Task Notices_pass_by_and_the_mask_calls_back() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            TvItemData cutShort = new() { IsRuning = true };
            TvItemData rolling = new() { IsRuning = true };
            var bar = PanelManage.Get<UiTvPanel>();
            bar.showSystemNotice("The harbour gates close for repairs at midnight.");
            bar.showCommonNotice("Fresh herring at the market.", cutShort);
            bar.showCommonNotice("Wren has recruited Isaude the Wickwitch!", rolling);
            // Checked before any frame passes: a newer common notice ends the one before it at
            // once and clears its flag. The flag of the newer notice stays set until it has rolled
            // out.
            Assert.False(cutShort.IsRuning);
            game.Wait(3.5f);

            var tips = Game.Open<UITextTipsPanel>();
            tips.ShowAnimation(["Attack +128", "Defence +86", "Health +940"]);
            var lines = tips.Root.GetAllInChildren<SkillEffectTips>(includeInactive: true);
            // Lines stand 40 apart by index, so index 2 is at 80, and they are listed from the
            // highest index down.
            Assert.Equal([(2, 80f), (1, 40f), (0, 0f)], lines.Select(line => (line.index, line.Owner.LocalPosition.Y)));
            game.Panel<UITextTipsPanel>();
            game.UntilHidden<UITextTipsPanel>();

            // A batch that is dropped for the next keeps its lines out of the pool; a hidden batch's lines are reused.
            tips.ShowAnimation(["Speed +4"]);
            tips.ShowAnimation(["Speed +4", "Crit +1"]);
            Game.Open<UITextTipsPanel>();
            game.UntilHidden<UITextTipsPanel>();
            tips.ShowAnimation(["Attack +128", "Defence +86", "Health +940"]);
            // The first batch made three lines. The dropped "Speed +4" took one for good, and the
            // two lines after it used up the pool and went back to it when hidden. The last batch
            // needs three, finds two and makes one: four in all.
            Assert.Equal(4, tips.Root.GetAllInChildren<SkillEffectTips>(includeInactive: true).Count);
            game.Until(() => !rolling.IsRuning, "the notice to roll out");

            List<string> calls = [];
            var mask = UIMask.GetInstance();
            Assert.False(mask.Owner.Active);
            // Ten seconds against a wait of 0.2 leaves the fade far from its end, so "in" can only
            // come from being cut short.
            mask.BeginShowMask(10, 0, () => calls.Add("in"));
            game.Wait(0.2f);
            // The fade-in cut short still calls back; the fade-out calls back while the mask still shows.
            mask.HideMask(0.2f, 0, () => calls.Add($"out {mask.Owner.Active}"));
            game.Until(() => !mask.Owner.Active, "the mask to lift");
            Assert.Equal(["in", "out True"], calls);

            // A fade-in over a running one starts again from clear and calls both back at its end. One over a running
            // fade-out calls the fade-out back at once, and the mask stays: the fade-out's end would have hidden it.
            calls.Clear();
            mask.BeginShowMask(10, 0, () => calls.Add("first"));
            game.Wait(0.2f);
            mask.BeginShowMask(0.2f, 0, () => calls.Add("second"));
            Assert.Equal(0, mask.Owner.Require<DrawPanel>().Alpha);
            Assert.Empty(calls);
            game.Wait(0.5f);
            Assert.Equal(["first", "second"], calls);
            mask.HideMask(10, 0, () => calls.Add("out"));
            game.Wait(0.2f);
            mask.BeginShowMask(0.2f, 0, () => calls.Add($"in {mask.Owner.Active}"));
            // No wait comes before this check, so "out" must have been called inside BeginShowMask
            // itself.
            Assert.Equal(["first", "second", "out"], calls);
            game.Wait(0.5f);
            Assert.Equal(["first", "second", "out", "in True"], calls);
            Assert.True(mask.Owner.Active);
            Assert.Equal(1, mask.Owner.Require<DrawPanel>().Alpha);
            mask.InActiveMask();

            // A mask of half alpha fades in to half.
            mask.normalValue = 0.5f;
            mask.BeginShowMask(0.2f, 0, null);
            game.Wait(0.5f);
            Assert.Equal(0.5f, mask.Owner.Require<DrawPanel>().Alpha);
            mask.InActiveMask();
        });

    [Fact]
    public Task A_level_up_announces_each_new_system_once() =>
        Scenario.Play(game =>
        {
            // Level 9 is one short of what the arena asks. OpenFunc keeps which systems have been
            // announced, so it starts at 0 for the saved flag checked at the end to mean
            // something.
            game.LogInUnseen(prepare: call =>
            {
                call.Team.RaiseTo(9);
                call.Player.Guide.OpenFunc = 0;
            });
            game.Wait(2);
            var unlocks = SystemUnlockShowData.me;
            Assert.False(unlocks.CanOpen(SystemUnlockType.GodSystemOpen));
            // A refusal leaves its reason in unlockText; only with isShowTip does it also appear
            // on screen, as the arena's does next.
            Assert.Equal("Clear stage 2-10 to unlock this.", unlocks.unlockText);
            Assert.False(unlocks.CanOpen(SystemUnlockType.ArenaOpen, isShowTip: true));
            game.Read("Reach team level 10");
            game.UntilHidden<UiPromopt>();

            var arena = Table<SystemUnlockData>.me.Require((int)SystemUnlockType.ArenaOpen);
            Game.Open<UiOpenSystemPanel>().UpdateUi(arena);
            game.ClickText("Click anywhere to continue");

            // Sets the client's player data directly, with no battle fought, so that the arena
            // refused above is now allowed.
            UserData.Player.TeamLevel = 10;
            UserData.Player.Instance.Instances[10210] = 3;
            Assert.True(unlocks.CanOpen(SystemUnlockType.ArenaOpen));
            var levelUp = Game.Open<UiTeamUpdate>();
            levelUp.SetTeamData(9, 10, 50, 12);
            // 38 is never passed in: it is the value before the rise, 50 less the gain of 12.
            game.Read("38");
            // Every row shows its old value, the arrow and the new value, also where nothing rose.
            levelUp.SetTeamData(10, 10, 50, 0);
            var rows = new[] { "Dengji", "TiLi", "TiLiHuiFu", "YingXiongDengJiShangXian" };
            Assert.All(
                rows.SelectMany(row => new[] { "Before", "Arrow", "After" }.Select(part => $"XinXi/{row}/{part}")),
                path => Assert.True(levelUp.Root.Require(path).IsActiveInScene, path)
            );
            levelUp.SetTeamData(9, 10, 50, 12);
            game.Click<UiTeamUpdate>("ButtonQueDing");

            List<string> announced = [];
            // Each click closes one announcement and brings up the next, until none is visible.
            while (PanelManage.Visible<UIUnlockFunPanel>() is { } popUp)
            {
                announced.Add(popUp.Root.Require<Label>("WenZi").Text);
                game.ClickText("Click anywhere to continue");
            }
            // Skipping the first demands at least two announcements, with the arena's after the
            // opening one, so the queue has to move on.
            Assert.Contains(arena.Desc, announced.Skip(1));
            Assert.Equal(announced.Distinct(), announced);
            // The flag is read from the server's account, so the client's request must be answered
            // first.
            game.UntilAnswered();
            Assert.True(Utils.getGuideCommonValue(arena.Id, game.Server.Read(Playthrough.DefaultName).Guide.OpenFunc));
            unlocks.ShowSystemOpen();
            Assert.False(game.IsShowing<UIUnlockFunPanel>());
        });

    [Fact]
    public Task Templates_are_translated_by_their_keys() =>
        Scenario.Play(game =>
        {
            game.Launch();
            // The table is given a row for 12 only. Key 13 is reported as missing, and its label
            // falls back to the bare number.
            game.Tolerate("iKey(13)");
            Table<PrebTextTableData>.me.Fill([new() { Id = 12, StrValueTranslate = "Sell#?# or#n#keep" }]);
            var labels = Templates
                .Parse("""<Group><Label text="#|12|#" active="false" /><Label text="#|13|#" /></Group>""", "keys")
                .Copy();
            PrebTxtChangeCtrl.ProcessPrebTextChange(labels);
            // The inactive label is translated too, with "#?#" turned into a comma and "#n#" into
            // a line break.
            Assert.Equal(["Sell, or\nkeep", "13"], labels.GetAllInChildren<Label>(true).Select(label => label.Text));

            // Line by line, with the breaks kept and the escapes left for the table's writer.
            var lines = labels.GetAllInChildren<Label>(true)[1];
            lines.Text = "#|12|#\r\n#|12|#";
            PrebTxtChangeCtrl.ProcessLabelChangeText(lines);
            Assert.Equal("Sell#?# or#n#keep\r\nSell#?# or#n#keep", lines.Text);
            var path = "";
            // The path is built through the ref argument, from the topmost parent down to the
            // object itself.
            PrebTxtChangeCtrl.GetParentsPathFromObject(new SceneObject("Leaf", new SceneObject("Top")), ref path);
            Assert.Equal("Top/Leaf", path);
        });
}
