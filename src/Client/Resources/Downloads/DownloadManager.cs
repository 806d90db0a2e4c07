using System.Collections;

namespace Lanternfall.Client;

/// <summary>Receives a finished request, whether or not it succeeded.</summary>
public delegate void DwonloadCallback(DownloadManager.ResourceType type, string name, WebCall request);

/// <summary>Fetches notices, and pictures and role files, outside the resource pipeline: one request for each call, with no retry.</summary>
[OutlivesSession]
public sealed class DownloadManager : SingletonBehaviour<DownloadManager>
{
    public enum ResourceType
    {
        Texture,
        Role,
    }

    /// <summary>The folder below the game's address of each kind, by its value.</summary>
    public readonly string[] paths = ["texture/", "role/"];

    /// <summary>The notice of a build without the platform SDK.</summary>
    public static string NoticeUrl => SDKParams.CN_HOST + SDKParams.PostURL;

    /// <summary>The agreement of the Taiwan edition.</summary>
    public static string TaiwanNoticeUrl => SDKParams.TW_Passport_URL + "mobile/user/agreement.htm";

    public void DownNotifyload(ResourceType type, string name, DwonloadCallback callback)
    {
        var url = Game.Ins.mMultiplatform
            ? $"{GameData.m_HostServerURL}notify?ver={new Random().Next(100, int.MaxValue)}"
            : NoticeUrl;
        StartRoutine(Fetch(url, $"DownNotifyloading:{url}", request => callback(type, name, request)));
    }

    public void DownTWNotifyload(ResourceType type, string name, DwonloadCallback callback) =>
        StartRoutine(
            Fetch(TaiwanNoticeUrl, $"DownNotifyloading:{TaiwanNoticeUrl}", request => callback(type, name, request))
        );

    /// <summary>Fetches a picture or a role file from below the game's address; the kind is not checked.</summary>
    public void Download(ResourceType type, string name, DwonloadCallback callback)
    {
        var url = Game.Ins.Urlpath + paths[(int)type] + name;
        StartRoutine(Fetch(url, url, request => callback(type, name, request)));
    }

    private static IEnumerator Fetch(string url, string log, Action<WebCall> onDone)
    {
        Debuger.Log(log);
        var request = WebCall.Get(url);
        yield return request;
        onDone(request);
    }
}
