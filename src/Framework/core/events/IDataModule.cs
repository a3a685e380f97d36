using Framework.EventSystem;

namespace Framework.DataModule;

/// <summary>A long-lived holder of game data that listens to events.</summary>
public interface IDataModule
{
    /// <summary>The module's id.</summary>
    int GetName();

    void RegisterEvents(EventSystemManager manager);

    void UnRegisterEvents(EventSystemManager manager);

    /// <summary>For the game module; the framework never calls it.</summary>
    void Reset();
}
