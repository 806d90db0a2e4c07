using System.Collections;

namespace Lanternfall.Client;

/// <summary>Receives a finished request, whether or not it succeeded.</summary>
public delegate void DwonloadCallback(DownloadManager.ResourceType type, string name, WebCall request);

/// <summary>Fetches notices, outside the resource pipeline: one request for each call, with no retry.</summary>
[OutlivesSession]
public sealed class DownloadManager : SingletonBehaviour<DownloadManager>
{
    public enum ResourceType
    {
        Texture,
        Role,
    }

    /// <summary>The notice of a build without the platform SDK.</summary>
    public static string NoticeUrl => SDKParams.CN_HOST + SDKParams.PostURL;

    /// <summary>The agreement of the Taiwan edition.</summary>
    public static string TaiwanNoticeUrl => SDKParams.TW_Passport_URL + "mobile/user/agreement.htm";

    public void DownNotifyload(ResourceType type, string name, DwonloadCallback callback)
    {
        var url = Game.Ins.mMultiplatform
            ? $"{GameData.m_HostServerURL}notify?ver={new Random().Next(100, int.MaxValue)}"
            : NoticeUrl;
        StartRoutine(FetchNotice(url, request => callback(type, name, request)));
    }

    public void DownTWNotifyload(ResourceType type, string name, DwonloadCallback callback) =>
        StartRoutine(FetchNotice(TaiwanNoticeUrl, request => callback(type, name, request)));

    private static IEnumerator FetchNotice(string url, Action<WebCall> onDone)
    {
        Debuger.Log($"DownNotifyloading:{url}");
        var request = WebCall.Get(url);
        yield return request;
        onDone(request);
    }
}
