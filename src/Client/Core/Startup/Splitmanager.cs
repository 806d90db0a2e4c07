using System.Collections;

namespace Lanternfall.Client;

/// <summary>The first scene. A desktop build has all its content with it, so it goes straight on to the boot scene.</summary>
public sealed class Splitmanager : Behaviour
{
    public const string BootScene = "Boot";

    public string expPath = "";
    public bool alreadyLogged;
    public bool downloadStarted;
    public string uri = "";

    /// <summary>Placed in the scene, like <see cref="objLabel"/>; both stay hidden unless a download is shown.</summary>
    public ProgressBar? progressBar;

    public SceneObject? objLabel;
    public WebCall? www;

    /// <summary>Has nothing to fetch.</summary>
    public void DownLoad() { }

    /// <summary>Shows the bar, waits for the download and then loads the boot scene. Nothing starts it.</summary>
    public IEnumerator loadLevel()
    {
        progressBar?.Owner.Active = true;
        if (www is { } download)
        {
            downloadStarted = true;
            yield return download;
            if (download.Error is not null)
                yield break;
        }
        Scenes.Load(BootScene);
    }

    protected override void OnCreate()
    {
        objLabel?.Active = false;
        progressBar?.Owner.Active = false;
    }

    protected override void OnStart() => Scenes.Load(BootScene);
}

/// <summary>Marks the boot scene, which carries the root object of <see cref="Game"/>.</summary>
public sealed class Boot : Behaviour
{
    public string bootState = "GameState_Login";
}
