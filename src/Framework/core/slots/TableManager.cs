using Engine;

namespace Framework.TableModule;

/// <summary>The slot for the game module's data tables, emptied at shutdown.</summary>
public sealed class TableManager : Behaviour
{
    private ITableManager? m_manager;

    public void SetITableManager(ITableManager? manager) => m_manager = manager;

    public ITableManager? GetITableManager() => m_manager;
}
