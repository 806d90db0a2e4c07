/*
 * Covers ResDownLoad, which keeps one record for each address and shares it among callers, and
 * RequestMultiRes, which gathers several addresses under one callback. The tests ask for an
 * address, step frames until the callbacks have come, and then look the record up with create:
 * false, which does not make a new one.
 */
namespace Lanternfall.Client.Tests;

public sealed class SharedDownloadTests : ResourceTest
{
    private static readonly (string, Type)[] FoxAsset = [("Fox", typeof(SceneObject))];

    /// <summary>
    /// Dropping the shared instance gives each test a downloader without the records of the one
    /// before.
    /// </summary>
    public SharedDownloadTests() => ResDownLoad.ReleaseInstance();

    private static string Url(string name) => ResourceLoadConfig.GetURL(ResourceLoadType.Actor, name);

    [Fact]
    public void CallersOfOneAddressShareItsDownloadGetTheirAssetsAndTheRecordIsForgottenAMinuteLater()
    {
        Packer.Add(ResourceLoadType.Actor, "Fox", Sample("Actor/", "Fox", "shared"));
        List<(ResDownLoad.Res, object?)> served = [];
        // One caller names an asset and the next names none; the parameters 1 and 2 tell their
        // callbacks apart and show the order.
        var first = ResDownLoad.me.loadRes(Url("Fox"), FoxAsset, (record, param) => served.Add((record, param)), 1);
        var second = ResDownLoad.me.loadRes(Url("Fox"), (record, param) => served.Add((record, param)), 2);
        var record = first.parent;
        Assert.Same(record, second.parent);
        Assert.Same(record, ResDownLoad.me.getRes(Url("Fox"), create: false));

        RunUntil(() => served.Count == 2);
        Assert.Equal([(record, 1), (record, 2)], served);
        Assert.True(record.isDone());
        Assert.Equal(["Actor/fox.bundle"], Requests);
        // Callers are served once the download is done, but the asset has its own isDone and is
        // waited for separately.
        RunUntil(() => record.getAsset("Fox")!.isDone);
        Assert.Equal("shared", ((SceneObject)record.getAsset("Fox")!.asset!).Children[0].Name);

        var servedAt = Clock.RealTime;
        RunUntil(() => ResDownLoad.me.getRes(Url("Fox"), create: false) is null);
        // The upper bound leaves room for the frames in which the expiry is noticed.
        Assert.InRange(Clock.RealTime - servedAt, 60, 61);
        Assert.Single(Requests);
    }

    [Fact]
    public void AFailedDownloadStillServesItsCallersAndIsNeverForgotten()
    {
        var served = 0;
        var data = ResDownLoad.me.loadRes(Url("Absent"), FoxAsset, (_, _) => served++, null);
        RunUntil(() => served == 1);
        Assert.Null(data.parent.getAsset("Fox"));

        var failedAt = Clock.RealTime;
        // 90 seconds is well past the minute after which a successful record is dropped, and still
        // within RunUntil's 100.
        RunUntil(() => Clock.RealTime - failedAt > 90);
        Assert.Same(data.parent, ResDownLoad.me.getRes(Url("Absent"), create: false));
        Assert.Equal(1, served);
    }

    [Fact]
    public void AGroupCallsBackOnceWithEveryMemberByAddress()
    {
        Packer.Add(ResourceLoadType.Actor, "Fox", Sample("Actor/", "Fox"));
        Packer.Add(ResourceLoadType.Actor, "Owl", Sample("Actor/", "Owl"));
        List<IReadOnlyDictionary<string, RequestMultiRes.Res>> calls = [];
        RequestMultiRes.Ress group = new((finished, param) => calls.Add(finished), "group");
        // A group without members refuses to begin; the same call returns true once two are added.
        Assert.False(group.begin());

        RequestMultiRes.Res fox = new(Url("Fox"));
        fox.add("Fox", typeof(SceneObject));
        group.add(fox);
        group.add(new(Url("Owl")));
        Assert.True(group.begin());
        RunUntil(() => calls.Count > 0);
        // Ten further frames would bring a second callback to light.
        for (var frame = 0; frame < 10; frame++)
            Step();

        Assert.Equal([Url("Fox"), Url("Owl")], Assert.Single(calls).Keys.Order());
        Assert.Equal((2, 1f), (group.m_resNum, group.progress));
    }
}
