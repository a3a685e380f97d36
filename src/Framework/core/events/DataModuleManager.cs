using Engine;
using Framework.EventSystem;

namespace Framework.DataModule;

/// <summary>The registry of data modules. It puts their handlers on the event bus and takes them off again.</summary>
public sealed class DataModuleManager : Behaviour
{
    public EventSystemManager m_eventSystemManager = null!;

    private readonly Dictionary<int, IDataModule> m_dataModules = [];

    /// <summary>Replaces a module that is registered under the same id; that one's handlers stay on the bus.</summary>
    public void RegisterDataModule(IDataModule? dataModule)
    {
        if (dataModule is null)
            return;

        dataModule.RegisterEvents(m_eventSystemManager);
        m_dataModules[dataModule.GetName()] = dataModule;
    }

    public void UnRegisterDataModule(IDataModule? dataModule)
    {
        if (dataModule is null)
            return;

        dataModule.UnRegisterEvents(m_eventSystemManager);
        m_dataModules.Remove(dataModule.GetName());
    }

    public void UnRegisterAllDataModule(int[]? ignoreIDs = null)
    {
        foreach (var dataModule in m_dataModules.AllExcept(ignoreIDs))
            UnRegisterDataModule(dataModule);
    }

    /// <summary>The registry itself, not a copy.</summary>
    public Dictionary<int, IDataModule> GetAllDataModules() => m_dataModules;

    /// <summary>Null when the id is not registered.</summary>
    /// <exception cref="InvalidCastException">The module is of another type.</exception>
    public T? GetDataModule<T>(int name)
        where T : IDataModule => m_dataModules.TryGetValue(name, out var dataModule) ? (T)dataModule : default;
}
