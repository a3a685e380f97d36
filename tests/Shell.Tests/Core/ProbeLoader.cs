using Framework.ViewModule;

namespace Shell.Tests.Core;

/// <summary>A window loader that leaves a <see cref="Trail"/> and takes as long as its <see cref="Work"/>.</summary>
public sealed class ProbeLoader : BaseViewModuleLoader
{
    public Task Work { get; set; } = Task.CompletedTask;

    public int Loads { get; private set; }

    public override Task OnLoad(object? data)
    {
        Loads++;
        Trail.Add($"OnLoad({data})");
        return Work;
    }

    public override void OnUnLoad() => Trail.Add("OnUnLoad");
}
