using System.Collections;
using Engine;

namespace Framework.Http;

/// <summary>One-off web requests. Each call returns at once and calls back on the main thread; a null callback is skipped.</summary>
public sealed class HttpManager : Behaviour
{
    /// <summary>The request is disposed when the callback returns, so its text must be read during the call.</summary>
    public void Get(string url, Action<WebRequest>? actionResult) => Start(WebRequest.Get(url), actionResult, dispose: true);

    /// <summary>The callback owns the request.</summary>
    public void DownloadFile(string url, string downloadFilePathAndName, Action<WebRequest>? actionResult) =>
        Start(WebRequest.Get(url, new FileDownload(downloadFilePathAndName)), actionResult);

    /// <summary>Calls back with null on failure. The caller destroys the texture.</summary>
    public void GetTexture(string url, Action<Texture?>? actionResult) => GetAsset(url, new TextureDownload(), actionResult);

    /// <summary>Calls back with null on failure. The caller destroys the bundle.</summary>
    public void GetAssetBundle(string url, Action<Bundle?>? actionResult) => GetAsset(url, new BundleDownload(), actionResult);

    /// <summary>Calls back only on success. The caller destroys the clip.</summary>
    public void GetAudioClip(string url, Action<AudioClip>? actionResult, AudioFormat audioType = AudioFormat.Unknown)
    {
        var download = new AudioClipDownload(audioType);
        void Finished(WebRequest request)
        {
            if (download.Asset is { } clip)
                actionResult?.Invoke(clip);
        }

        Start(WebRequest.Get(url, download), Finished, dispose: true);
    }

    /// <summary>Posts a multipart form. The callback owns the request.</summary>
    public void Post(string serverURL, IEnumerable<FormSection> lstformData, Action<WebRequest>? actionResult) =>
        Start(new WebRequest(HttpMethod.Post, serverURL, new BufferDownload()) { Body = WebBody.Form(lstformData) }, actionResult);

    public void UploadByPut(string url, byte[] contentBytes, Action<bool>? actionResult)
    {
        var request = new WebRequest(HttpMethod.Put, url) { Body = new WebBody(contentBytes, "") };
        Start(request, _ => actionResult?.Invoke(request.Succeeded));
    }

    private static IEnumerator Run(WebRequest request, Action<WebRequest>? finished, bool dispose)
    {
        try
        {
            yield return request.Send();
            finished?.Invoke(request);
        }
        finally
        {
            // A request whose routine was stopped has nobody left to answer.
            if (dispose || !request.IsDone)
                request.Dispose();
        }
    }

    private void GetAsset<T>(string url, AssetDownload<T> download, Action<T?>? actionResult)
        where T : Asset => Start(WebRequest.Get(url, download), _ => actionResult?.Invoke(download.Asset));

    private void Start(WebRequest request, Action<WebRequest>? finished, bool dispose = false) =>
        StartRoutine(Run(request, finished, dispose));
}
