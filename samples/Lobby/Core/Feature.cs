using Framework;
using Framework.DataModule;
using Framework.EventSystem;

namespace HotFix;

/// <summary>A data module that lives as long as the lobby, whatever is on the screen. <see cref="Main"/> lists them all.</summary>
public abstract class Feature : IDataModule
{
    /// <summary>The ids below it are left to the shell.</summary>
    public const int FirstId = 100;

    private int _id;

    public static T Get<T>()
        where T : Feature => GameApp.Data.GetAllDataModules().Values.OfType<T>().First();

    public void Register(int id)
    {
        _id = id;
        GameApp.Data.RegisterDataModule(this);
        Start();
    }

    /// <summary>Does nothing when the lobby is shut down before it has started this.</summary>
    public void Unregister()
    {
        if (_id == 0)
            return;

        Stop();
        GameApp.Data.UnRegisterDataModule(this);
    }

    public int GetName() => _id;

    public virtual void RegisterEvents(EventSystemManager manager)
    {
    }

    public virtual void UnRegisterEvents(EventSystemManager manager)
    {
    }

    void IDataModule.Reset()
    {
    }

    /// <summary>Runs when the tables, the global assets and the features before this one are ready.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Must take back every callback and object that was handed to the shell.</summary>
    protected virtual void Stop()
    {
    }
}
