/*
 * Checks the loaders of models, scenes, battles and sounds, and the pool that hands out copies of
 * templates. The download tests share one path: Packer puts a small bundle on the server, a loader
 * is asked for it, RunUntil steps frames until it has arrived, and Requests shows how often it was
 * fetched. The pool tests install their sample directly and need no download. The loaders and the
 * pool are shared instances, reached through their me members.
 */
using Lanternfall.Art;

namespace Lanternfall.Client.Tests;

public sealed class LoaderTests : ResourceTest
{
    [Fact]
    public void RequestsForAModelWaitTogetherAndAreServedInOrder()
    {
        Packer.Add(ResourceLoadType.Actor, "fox", Sample("Actor/", "fox"));
        List<int> served = [];
        void Ask(int id) =>
            ActorResMgr.me.LoadActorModel("fox", new(new() { iID = id }, (_, info) => served.Add(info.iID)));

        Ask(1);
        Ask(2);
        Assert.Empty(served);
        RunUntil(() => served.Count > 0);
        // This request comes after the model has arrived and no frame is stepped before the
        // assertion, so it has to be served within the call itself.
        Ask(3);

        Assert.Equal([1, 2, 3], served);
        Assert.Single(Requests);
    }

    [Fact]
    public void ASceneWaitsForItsBundleAndReleasesTheOneBefore()
    {
        // The text of each sample becomes the name of a child object, so finding "QuayLamp" proves
        // that the content came from Quay's own bundle.
        foreach (var scene in new[] { "Quay", "Pier" })
            Packer.Add(ResourceLoadType.Level, scene, Sample(Scenes.Folder, scene, $"{scene}Lamp"));

        // Four loads make three requests: the repeated Quay is still held, while the last one was
        // released when Pier replaced it and is fetched anew.
        foreach (var scene in new[] { "Quay", "Quay", "Pier", "Quay" })
        {
            LevelManage.me.LoadLevelAsync(scene, bIsAsync: true);
            RunUntil(LevelManage.me.IsLoadLevelEnd);
            Assert.NotNull(Scenes.Find($"{scene}Lamp"));
        }

        Assert.Equal(["Level/quay.bundle", "Level/pier.bundle", "Level/quay.bundle"], Requests);
    }

    [Fact]
    public void ABattleWaitsForEachOfItsBundlesOnce()
    {
        RoleData hero = new()
        {
            Id = 7,
            Type = RoleData.HeroType,
            Model = ["fox"],
        };
        // The same hero on both sides and an empty place cover duplicates and null in the role
        // lists.
        BattleData battle = new() { roles = [hero, null], oppositeRoles = [hero] };
        foreach (var model in new[] { "fox", ParameterDef.ACTOR_XIAOYANG })
            Packer.Add(ResourceLoadType.Actor, model, Sample("Actor/", model));
        Packer.Add(ResourceLoadType.Audio, "duibai/choukaduibai/7_0", Sample("Audios/", "voice"));
        Packer.Add(ResourceLoadType.Effects, "effects", Sample("Effects/", "spark"));

        SceneResPreLoad.me.StartUp(battle);
        RunUntil(() => Clock.Time > 0.9f);
        Assert.Equal(5, Requests.Count);
        // The effectbuffs bundle is not on the server yet, so the preload may not report its end
        // although the other bundles could be fetched.
        Assert.False(SceneResPreLoad.me.IsEnd());

        // The end can now be reached just by a download made after this point.
        Packer.Add(ResourceLoadType.Effects, "effectbuffs", Sample("Effects/s_buff/", "burn"));
        RunUntil(SceneResPreLoad.me.IsEnd);
        Step();
        Assert.NotNull(EffectResMgr.me.GetEffectResource("Effects/s_buff/", "burn"));

        // No frame is stepped after this second start, so everything the battle needs must still
        // be at hand.
        SceneResPreLoad.me.StartUp(battle);
        Assert.True(SceneResPreLoad.me.IsEnd());
    }

    [Fact]
    public void MusicAskedForBeforeItsBundleStartsOnceWhenItArrivesOnTheChannelItsPanelFirstNamed()
    {
        const string Music = Game.CityMusic;
        GeneratedArt.Install();
        // The bundle name is the music path without the audio prefix. The bundle holds no files,
        // as its arrival is all that the start waits for.
        var bundleName = Music[ResourceLoadConfig.s_mapPrefix[ResourceLoadType.Audio].Length..];
        Packer.Add(ResourceLoadType.Audio, bundleName, new("Audios/", [bundleName], new Dictionary<string, byte[]>()));
        (GameData.Ins.canMusicPlay, GameData.Ins.canSoundPlay) = (true, true);
        SamplePanel.Build(PanelID.TaskPanel).Show();
        var audio = AudioManager.me;
        audio.StopAll();

        var starts = 0;
        void Count(Voice _) => starts++;
        // The event is static, so the handler is taken off in the finally block even when an
        // assertion fails.
        Audio.Started += Count;
        try
        {
            audio.PlayRegistPanel(Music, PanelID.TaskPanel, AudioManager.ChannelName.Sound, loop: false);
            audio.PlayRegistPanel(Music, PanelID.TaskPanel, AudioManager.ChannelName.BgMusic, loop: true);
            Assert.Equal(0, starts);
            RunUntil(() => starts > 0);
            // One more frame gives the second registration the chance to start the music again,
            // which would make the count 2.
            Step();
        }
        finally
        {
            Audio.Started -= Count;
        }

        Assert.Equal(1, starts);
        Assert.True(audio.IsPlaying(AudioManager.ChannelName.Sound, Music));
        Assert.False(audio.IsPlaying(AudioManager.ChannelName.BgMusic, Music));
    }

    /// <summary>
    /// Fields are trimmed, so the first command gives "clang". "PlaySound,0" has no name, the line
    /// that begins with // is dropped, and PlayEffect is another command. In the last line the text
    /// from // on is cut, which leaves "hum".
    /// </summary>
    [Fact]
    public void OnlyWholeSoundCommandsNameASound() =>
        Assert.Equal(
            ["skill/clang", "skill/hum"],
            BattleResourceNames.SoundsInScript(
                " PlaySound , 0 , clang \r\nPlaySound,0\n//PlaySound,0,off\nPlayEffect,0,fire\nPlaySound,1,hum//,x"
            )
        );

    [Fact]
    public void ACopyRetiredTwiceIsHandedOutOnce()
    {
        Sample("Props/", "Lamp").Install();
        var pool = ResourcesPoolMgr.me;
        SceneObject? Take() => pool.InstantiateObjectFromPathName("Props/", "Lamp", bNeedPool: false);

        var lamp = Take();
        pool.ProcessInstantiateObjectDead(lamp, "Props/");
        // If the second retirement queued the lamp again, the two calls of Take below would give
        // the same object to two holders.
        pool.ProcessInstantiateObjectDead(lamp, "Props/");

        Assert.Same(lamp, Take());
        Assert.True(lamp!.Active);
        Assert.NotSame(lamp, Take());
    }

    [Fact]
    public void RemovingAllDestroysTheWaitingCopiesAndTheTemplatesButNotTheSeaRoutes()
    {
        Sample("Props/", "Lamp").Install();
        var pool = ResourcesPoolMgr.me;
        var template = pool.GetResource("Props/Lamp");
        var lamp = pool.InstantiateObjectFromPathName("Props/", "Lamp", bNeedPool: false);
        var buoy = pool.InstantiateSeaObjectFromPathName("Props/", "Lamp");
        pool.ProcessInstantiateObjectDead(lamp, "Props/");
        // The buoy is retired through the seaway's own method, which puts it out of RemoveAll's
        // reach; the lamp goes the ordinary way and is destroyed.
        pool.SeawayProcessInstantiateObjectDead(buoy, "Props/");

        pool.RemoveAll();
        Runtime.Step(Frame);

        Assert.True(lamp!.IsGone);
        Assert.True(template!.IsGone);
        Assert.Same(buoy, pool.InstantiateSeaObjectFromPathName("Props/", "Lamp"));
        var fresh = pool.InstantiateObjectFromPathName("Props/", "Lamp", bNeedPool: false);
        Assert.True(fresh.Exists() && fresh != lamp);
    }

    [Fact]
    public void PreCreatingTopsUpTheLiveCopiesAndToleratesAMissingTemplate()
    {
        Sample("Props/", "Lamp").Install();
        ResourcesPoolMgr.me.PreInstantiateObjects(2, "Props/", "Lamp", bNeedPool: false);
        // Two copies were made and one is destroyed here, so the next call for 3 has to add two.
        // Counting the destroyed copy would add one and leave two.
        Scenes.Roots[0].DestroyNow();

        ResourcesPoolMgr.me.PreInstantiateObjects(3, "Props/", "Lamp", bNeedPool: false);
        ResourcesPoolMgr.me.PreInstantiateObjects(3, "Props/", "Nothing", bNeedPool: false);

        Assert.Equal([false, false, false], Scenes.Roots.Select(lamp => lamp.Active));
    }
}
