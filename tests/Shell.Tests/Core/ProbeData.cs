/*
 * Records each bus registration, unregistration and reset under the id it was given, so two
 * instances with one id leave identical steps.
 */
using Framework.DataModule;
using Framework.EventSystem;

namespace Shell.Tests.Core;

/// <summary>A data module that leaves a <see cref="Trail"/>.</summary>
public sealed class ProbeData(int id) : IDataModule
{
    public int GetName() => id;

    public void RegisterEvents(EventSystemManager manager) => Trail.Add($"Data{id}.RegisterEvents");

    public void UnRegisterEvents(EventSystemManager manager) => Trail.Add($"Data{id}.UnRegisterEvents");

    public void Reset() => Trail.Add($"Data{id}.Reset");
}
