using System.Collections;
using Engine;
using Framework;
using Framework.GameAppConfig;
using Framework.Logic.Modules;
using Newtonsoft.Json;

namespace HotFix;

/// <summary>Where the back end's services are, according to a file on the update site. The lobby runs without it.</summary>
public sealed class ServiceDirectory : Feature
{
    private const string FileName = "services.json";
    private const float TimeoutSeconds = 10;

    private Dictionary<string, string>? _addresses;
    private Task<bool> _refresh = Task.FromResult(false);

    /// <summary>The address of a service such as "mail", or null if there is none. Reads the file first if it has not been read.</summary>
    public async Task<string?> Find(string service)
    {
        if (_addresses is null)
            await Refresh();
        return _addresses?.GetValueOrDefault(service);
    }

    /// <summary>Reads the file anew and answers whether that worked. If the lobby is shut down meanwhile, no answer comes.</summary>
    public Task<bool> Refresh()
    {
        if (!_refresh.IsCompleted)
            return _refresh;

        var done = new TaskCompletionSource<bool>();
        _refresh = done.Task;
        GameApp.CoroutineSystem.AddTask((int)CoroutineName.WebRequest, Fetch(done));
        return done.Task;
    }

    private IEnumerator Fetch(TaskCompletionSource<bool> done)
    {
        string site = PathManager.Instance.GetResourcesUrl(GameApp.Config.GetBool(GameAppConfigNames.IsReleaseServer));
        using var request = WebRequest.Get(site + FileName);
        request.Send();
        float deadline = Time.Unscaled + TimeoutSeconds;
        while (!request.IsDone && Time.Unscaled < deadline)
            yield return null;

        var addresses = request.Succeeded ? Parse(request.Text) : null;
        if (addresses is null && request.ResponseCode == 404)
            HLog.Log($"No back end is listed at {request.Url}, so the lobby runs without its game server, mail, socket and downloads.");
        else if (addresses is null)
            HLog.LogWarning($"The list of services cannot be read: {(request.Succeeded ? "it is damaged" : request.Error ?? "no answer")}");
        _addresses = addresses ?? _addresses;
        done.SetResult(addresses is not null);
    }

    private static Dictionary<string, string>? Parse(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
