/*
 * Gives each test a temporary folder with a device side and a server side, and an HTTP handler
 * that answers from the server side without a network. The constructor points the process-wide
 * runtime, web client and load settings at them, and Dispose puts them back. Derived tests fill
 * the server through Packer, move time on with Step or RunUntil, and read Requests to see what was
 * fetched.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

/// <summary>A device with an empty cache and bundles on, and a bundle server that records what it is asked for.</summary>
public abstract class ResourceTest : IDisposable
{
    protected const float Frame = 1 / 30f;

    private readonly string _root = Directory.CreateTempSubdirectory("resources").FullName;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the values from before the
    /// test replaces them.
    /// </summary>
    private readonly (string DataFolder, HttpClient Client) _before = (Runtime.DataFolder, WebCall.Client);

    // A template's only child is named by the text of its file, which shows where the template came from.
    static ResourceTest() =>
        Assets.Register(path =>
        {
            if (Assets.Files.Locate($"samples/{path}.txt") is not { } file)
                return null;
            var template = SceneObject.NewTemplate(Path.GetFileName(path));
            _ = new SceneObject(File.ReadAllText(file), template);
            return template;
        });

    protected ResourceTest()
    {
        Runtime.DataFolder = Path.Combine(_root, "device");
        WebCall.Client = new(new FolderServer(this));
        ResourceLoadConfig.m_sbIsUseBundle = true;
        ResourceLoadConfig.PackagedFolder = ServerFolder;
        Packer = new(ServerFolder);
        Restart();
    }

    protected string ServerFolder => Path.Combine(_root, "server");
    protected BundlePacker Packer { get; }
    protected ConcurrentQueue<string> Requests { get; } = [];

    public void Dispose()
    {
        ResourceLoadConfig.m_sbIsUseBundle = false;
        ResourceLoadConfig.SetIsForceLocal(false);
        // Calls under way are settled while the test's client and folders are still in place; the
        // folder is deleted last.
        WebCall.Settle();
        Restart();
        (Runtime.DataFolder, WebCall.Client) = _before;
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>Forgets all that a new process would not know.</summary>
    protected void Restart()
    {
        SessionScope.EndRun();
        Runtime.Reset();
        Assets.Files = ContentFiles.OfProject();
        ResourceLoadConfig.s_ResLoadVerControl.Init();
        ActorResMgr.me.Init();
        LevelManage.me.Init();
        EffectResMgr.me.Init();
        // The device folder is left alone, so bundles already downloaded survive a restart, while
        // the record of requests begins anew.
        Requests.Clear();
    }

    /// <summary>
    /// For "Actor/" and "fox" the key is samples/Actor/fox.txt, the file that the source registered
    /// above looks up for the path Actor/fox.
    /// </summary>
    protected static Bundle Sample(string folder, string name, string text = "downloaded") =>
        new(
            folder,
            [name],
            new Dictionary<string, byte[]> { [$"samples/{folder}{name}.txt"] = Encoding.UTF8.GetBytes(text) }
        );

    /// <summary>
    /// Web calls and table work are settled before the frame, so that their results are there when
    /// it runs.
    /// </summary>
    protected static void Step()
    {
        WebCall.Settle();
        TableManager.Settle();
        Runtime.Step(Frame);
        ResourceDownManager.me.Update();
    }

    /// <summary>
    /// The condition is tested before the first step, so one that already holds costs no frame. The
    /// limit of 3000 frames at 1/30 s is 100 seconds of stepped time; a longer wait fails.
    /// </summary>
    protected static void RunUntil(Func<bool> isDone)
    {
        for (var frames = 0; !isDone(); frames++)
        {
            Assert.True(frames < 3000, "It never happened.");
            Step();
        }
    }

    protected static void FetchVersions()
    {
        VersionResourceCtrl versions = new();
        versions.StartUp();
        RunUntil(versions.IsEnd);
    }

    private sealed class FolderServer(ResourceTest test) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            var name = request.RequestUri!.AbsolutePath[(ResourceLoadConfig.ServerPath.Length + 1)..];
            // The name is recorded before the file is looked for, so requests that end in 404
            // count too.
            test.Requests.Enqueue(name);

            var file = Path.Combine(test.ServerFolder, name);
            return Task.FromResult<HttpResponseMessage>(
                File.Exists(file)
                    ? new() { Content = new ByteArrayContent(File.ReadAllBytes(file)) }
                    : new(HttpStatusCode.NotFound)
            );
        }
    }
}
