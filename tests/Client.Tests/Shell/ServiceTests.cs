/*
 * Checks the services that work without a panel: the countdown, delayed calls, the worker
 * dispatcher, atlases, observed and global events, message boxes, the message relay and stored
 * preferences. Each test registers handlers or work that count or record, drives them with Step
 * and Pass, and compares the record. The worker tests run on real threads, so they wait on events
 * with a time limit and not on frames.
 */
using Lanternfall.Client.SLG;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class ServiceTests : ShellTest
{
    [Fact]
    public void The_countdown_ticks_once_a_second_per_start_before_its_first_tick_and_ends_with_its_last_listener()
    {
        var ticks = 0;
        void Tick() => ticks++;
        Game.Ins.UpdateCDTimeDo += Tick;
        Game.Ins.InvokeRepet();
        Game.Ins.InvokeRepet();
        Pass(2.5f);
        // Both starts came before the first tick, so two series run side by side, each ticking at
        // 0, 1 and 2 seconds: 2 × 3 = 6.
        Assert.Equal(6, ticks);
        Game.Ins.InvokeRepet();
        Pass(1);
        // The third start came after ticking had begun and adds nothing; the two series tick once
        // more each, 6 + 2 = 8.
        Assert.Equal(8, ticks);

        Game.Ins.UpdateCDTimeDo -= Tick;
        // With no listener left, the countdown ends itself within the next second.
        Pass(1);
        Assert.False(Game.Ins.isDoing);

        Game.Ins.UpdateCDTimeDo += Tick;
        Game.Ins.InvokeRepet();
        Pass(0.5f);
        // The new start ticks at once, and now there is a single series: 8 + 1 = 9.
        Assert.Equal(9, ticks);
        Game.Ins.CancleInvokeDo();
        Pass(2);
        Assert.Equal((9, false), (ticks, Game.Ins.isDoing));
        Game.Ins.UpdateCDTimeDo -= Tick;
    }

    [Fact]
    public void A_delayed_call_of_no_time_comes_in_a_later_frame_and_each_call_comes_once()
    {
        var calls = 0;
        Game.Ins.InvokeFun(() => calls++, 0);
        Game.Ins.InvokeFun(() => calls++, 0.5f);
        // Even a zero delay does not run inside the call, so a caller can finish its own work
        // first.
        Assert.Equal(0, calls);
        Pass(0.1f);
        Assert.Equal(1, calls);
        Pass(1);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_failing_item_does_not_take_the_rest_of_the_queue_with_it()
    {
        List<string> ran = [];
        // Items with and without a delay are both covered, each with a failing item queued ahead
        // of a good one.
        foreach (var delay in new[] { 0, 0.5f })
        {
            WorkerDispatch.QueueOnMainThread(() => throw new InvalidOperationException(), delay);
            WorkerDispatch.QueueOnMainThread(() => ran.Add("next"), delay);
        }
        // Work queued from within the queue must wait for the next frame; that is why "nested" is
        // missing after the first step.
        WorkerDispatch.QueueOnMainThread(() => WorkerDispatch.QueueOnMainThread(() => ran.Add("nested")));

        Step();
        Assert.Single(ran);
        Step();
        Assert.Equal(["nested"], ran[1..]);
        Pass(0.5f);
        // Three items ran in all: "next" twice and "nested" once. The two exceptions were reported
        // as faults and not lost.
        Assert.Equal((3, 2), (ran.Count, Faults.Count()));
    }

    [Fact]
    public void A_ninth_worker_waits_until_one_of_the_eight_running_is_done()
    {
        const int Workers = 8;
        var cancel = TestContext.Current.CancellationToken;
        using ManualResetEventSlim release = new();
        using CountdownEvent started = new(Workers);
        for (var i = 0; i < Workers; i++)
            WorkerDispatch.RunAsync(() =>
            {
                started.Signal();
                release.Wait(cancel);
            });
        // From here on all eight workers are known to be busy, held by the release event.
        Assert.True(started.Wait(TimeSpan.FromMinutes(1), cancel));

        using ManualResetEventSlim admitted = new();
        // RunAsync blocks its caller while no worker is free, so the ninth call needs a thread of
        // its own or the test would hang.
        new Thread(() =>
        {
            WorkerDispatch.RunAsync(() => { });
            admitted.Set();
        }).Start();
        // A false result means the call is still waiting. The short limit is spent in full on each
        // good run.
        Assert.False(admitted.Wait(TimeSpan.FromMilliseconds(200), cancel));
        release.Set();
        Assert.True(admitted.Wait(TimeSpan.FromMinutes(1), cancel));
    }

    [Fact]
    public void Failing_work_frees_its_worker()
    {
        // More than the eight workers, so if a failure kept its worker, the ninth call would block
        // and the count would never reach zero.
        const int MoreThanTheWorkers = 20;
        using CountdownEvent left = new(MoreThanTheWorkers);
        for (var i = 0; i < MoreThanTheWorkers; i++)
            WorkerDispatch.RunAsync(() =>
            {
                left.Signal();
                throw new InvalidOperationException();
            });

        Assert.True(left.Wait(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken));
    }

    [Fact]
    public void Each_grey_atlas_follows_its_twin_and_greys_what_it_draws()
    {
        var atlases = new AtlasAllPrefab().All;
        Assert.Equal(30, atlases.Count);
        // Starts at 1 because each entry is compared with the one before it: a grey atlas must
        // directly follow the coloured one of the same name.
        for (var i = 1; i < atlases.Count; i++)
            if (atlases[i].isGrey)
                Assert.Equal((atlases[i - 1].name, false), (atlases[i].name, atlases[i - 1].isGrey));

        Sprite icon = new() { SpriteName = "104001" };
        ParameterDef.SetSkillAtlasFromIcon(icon, icon.SpriteName, bIsGrey: true);
        Assert.True(icon.Grey);
        // Without the grey flag the call also has to clear the grey left by the one before.
        ParameterDef.SetSkillAtlasAndIcon(icon, "103901");
        Assert.Equal(("103901", false), (icon.SpriteName, icon.Grey));
    }

    [Fact]
    public void Asking_about_the_titles_does_not_mark_them_as_played()
    {
        Assert.False(ParameterDef.AreStartTitlesDone);
        // The first call answers false and sets the mark, so the second answers true. The property
        // above only reads it.
        Assert.False(ParameterDef.IsAlreadyPlayStartTitles());
        Assert.True(ParameterDef.IsAlreadyPlayStartTitles());
    }

    [Fact]
    public void An_observed_event_keeps_only_its_newest_handler()
    {
        List<int> heard = [];
        ObserverEvent.AddEventListener(eEventType.ChangeScene, _ => heard.Add(1));
        ObserverEvent.AddEventListener(eEventType.ChangeScene, _ => heard.Add(2));

        ObserverEvent.SendEvent(eEventType.ChangeScene);
        // Delivers the event and then drops the handler, so the third send reaches no one and the
        // list ends at two entries.
        ObserverEvent.SendEventOnce(eEventType.ChangeScene);
        ObserverEvent.SendEvent(eEventType.ChangeScene);

        Assert.Equal([2, 2], heard);
    }

    [Fact]
    public void A_message_box_is_asked_for_by_one_event_carrying_its_buttons_and_colour()
    {
        List<MessageBoxMgr.ShowMessageBoxEvent> asked = [];
        GlobalEventSet.SubscribeEvent(
            eEventType.ShowMessageBox,
            args =>
            {
                // The box travels as the event's object, so the cast also checks the payload's
                // type.
                asked.Add((MessageBoxMgr.ShowMessageBoxEvent)args!.m_obj!);
                return true;
            }
        );
        Subscriber onConfirm = _ => true;
        SLG.EventArgs payload = new(m_type: 3);

        // Without a callback the last value of the tuple is false; the two calls below must carry
        // through the same callback and payload.
        MessageBoxMgr.ShowConfirm("Tide", "The gate is shut.");
        MessageBoxMgr.ShowMessageBox("Tide", "Open it?", onConfirm, payload, bHidePrevious: false);
        MessageBoxMgr.ShowConfirm("Tide", "Opened.", onConfirm, payload);

        Assert.Equal(
            [
                ("The gate is shut.", MESSBOX_FLAG.MB_CONFIRM, false, Color.Red, false),
                ("Open it?", MESSBOX_FLAG.MB_CANCEL | MESSBOX_FLAG.MB_CONFIRM, false, Color.White, true),
                ("Opened.", MESSBOX_FLAG.MB_CONFIRM, false, Color.Red, true),
            ],
            asked.Select(box =>
                (
                    box.strContentText,
                    box.btnFlag,
                    box.bHidePrevious,
                    box.ContentTextClolor,
                    box.eventConfirmCallBack == onConfirm && box.eventConfirmArgs == payload
                )
            )
        );
        Assert.All(asked, box => Assert.Equal("Tide", box.strTitleText));
        Assert.Equal(17, (int)new MessageBoxMgr.ShowMessageBoxEvent().btnFlag);
        // A plain event hides the previous box by default, although all three calls above send
        // false.
        Assert.True(new MessageBoxMgr.ShowMessageBoxEvent().bHidePrevious);
    }

    [Fact]
    public void The_relay_is_found_under_the_game_and_passes_each_message_to_every_handler_slot_by_slot()
    {
        // There is no relay yet, so the lookup gives null and does not create one.
        Assert.Null(MessageTransponder.Ins);
        // Both the name and the parent count: the relay is looked up by its type name under the
        // game's root.
        var relay = new SceneObject(nameof(MessageTransponder), Scenes.Find(Game.RootName)).Add<MessageTransponder>();
        Assert.Same(relay, MessageTransponder.Ins);

        List<string> heard = [];
        // Sent before any handler exists, so it must pass without an error and must not be
        // delivered later.
        relay.TransponderMessage(["unheard"]);
        relay.RegistMessageHandler(
            MessageTransponder.MessageType.Message_UiBattle_BigSkill_Click,
            vars => heard.Add($"skill {vars[0]}")
        );
        relay.RegistMessageHandler(MessageTransponder.MessageType.MessageNone, vars => heard.Add($"old {vars[0]}"));
        relay.RegistMessageHandler(MessageTransponder.MessageType.MessageNone, vars => heard.Add($"none {vars[0]}"));
        relay.TransponderMessage(["click"]);

        // MessageNone comes first although it was registered last, so the order is that of the
        // slots. Its second handler has replaced the "old" one.
        Assert.Equal(["none click", "skill click"], heard);
    }

    [Fact]
    public void A_firing_outlives_its_event_but_skips_the_disconnected_and_stops_at_a_refusal()
    {
        const eEventType Drop = eEventType.GridDragDrop;
        List<string> heard = [];
        // The goesOn value is the handler's answer: false stops the firing there. The then action
        // runs in the middle of the firing, which lets a handler change the subscriptions under
        // way.
        Connection<int> Listen(string name, int group = -1, bool goesOn = true, Action? then = null) =>
            GlobalEventSet.SubscribeEvent(
                Drop,
                _ =>
                {
                    heard.Add(name);
                    then?.Invoke();
                    return goesOn;
                },
                group
            );

        // Removes the whole event during its own firing. The handlers of this round still run, but
        // the second FireEvent finds none.
        Listen("first group", group: 5, then: () => GlobalEventSet.RemoveEvent(Drop));
        var skipped = Listen("disconnected");
        Listen("refuses", goesOn: false);
        Listen("too late");
        // Subscribed last, yet its group runs before the handlers without one, so it disconnects
        // "disconnected" before that one's turn.
        Listen("first group again", group: 5, then: skipped.disconnect);
        GlobalEventSet.FireEvent(Drop);
        GlobalEventSet.FireEvent(Drop);

        Assert.Equal(["first group", "first group again", "refuses"], heard);
    }

    [Fact]
    public void A_released_event_set_is_made_again_empty_on_next_use()
    {
        var heard = 0;
        GlobalEventSet.SubscribeEvent(eEventType.GridDragDrop, _ => ++heard > 0);
        Assert.True(GlobalEventSet.IsCreate);

        GlobalEventSet.ReleaseInstance();
        Assert.False(GlobalEventSet.IsCreate);
        // Firing is enough to make a new set; the old handler is not in it, so heard stays 0.
        GlobalEventSet.FireEvent(eEventType.GridDragDrop);
        Assert.Equal((0, true), (heard, GlobalEventSet.IsCreate));
        Assert.Equal(7, new ObserverEventArgs(7).ActId);
        // The cast selects the constructor that takes an object as the payload.
        Assert.Equal("payload", new ObserverEventArgs((object)"payload").m_args);
    }

    [Fact]
    public void A_stored_lineup_belongs_to_one_account_and_one_boss()
    {
        const PlayerPreName Lineup = PlayerPreName.GridWorldBossAttack;
        var stored = PlayerPrefabManager.me;
        // The account's id is part of what a stored value is filed under, so a player must be set
        // before storing.
        UserData.me.player = new() { User = new() { Uid = "wren" } };
        stored.SetToLocalIntArray(Lineup, "3", [1031, 0]);
        stored.SetToLocalBool(PlayerPreName.SoundMusicBool, false);

        Assert.Equal([1031, 0], stored.GetFromLocalIntArray(Lineup, "3", size: 2));
        // Two values are stored but three are asked for, so the stored ones are dropped in favour
        // of zeros in the requested size.
        Assert.Equal([0, 0, 0], stored.GetFromLocalIntArray(Lineup, "3", size: 3));
        Assert.Equal([0, 0], stored.GetFromLocalIntArray(Lineup, "4", size: 2));

        UserData.Player.User.Uid = "heron";
        Assert.Equal([0, 0], stored.GetFromLocalIntArray(Lineup, "3", size: 2));
        // The stored value was false; getting the default shows that a plain setting is filed by
        // account too.
        Assert.False(stored.GetFromLocalBool(PlayerPreName.SoundMusicBool, bDefault: true));
    }
}
