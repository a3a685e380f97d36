using Engine;

namespace Providers;

/// <summary>A social service without accounts or dialogs, which notes each activation in <c>telemetry/social.jsonl</c>.</summary>
public sealed class LocalSocial : ISocial, IDisposable
{
    public Journal Journal { get; } = new("social");

    public string AppId => AppInfo.Current.Identifier;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action completed, Action<bool> visibilityChanged) => World.Current.Post(() =>
    {
        IsInitialized = true;
        completed();
    });

    public void ActivateApp() => Journal.Append("activate", ("app_id", AppId));

    public void Dispose() => Journal.Dispose();
}
