namespace Engine;

public sealed partial class World
{
    private readonly Dictionary<Type, object> _services = [];
    private readonly List<IDisposable> _disposables = [];

    /// <summary>The world's one <typeparamref name="T"/>, made on first use. Main thread only.</summary>
    public T Service<T>()
        where T : class, new() => Find<T>() ?? Provide(new T());

    /// <summary>What was provided as <typeparamref name="T"/>, or null. Main thread only.</summary>
    public T? Find<T>()
        where T : class => (T?)_services.GetValueOrDefault(typeof(T));

    /// <summary>Makes <paramref name="service"/> the world's <typeparamref name="T"/>. The world disposes it at quit.</summary>
    public T Provide<T>(T service)
        where T : class
    {
        _services[typeof(T)] = service;
        if (service is IDisposable disposable && !_disposables.Contains(disposable))
            _disposables.Add(disposable);
        return service;
    }

    private void DisposeServices()
    {
        while (_disposables is [.., var newest])
        {
            _disposables.RemoveAt(_disposables.Count - 1);
            try
            {
                newest.Dispose();
            }
            catch (Exception error)
            {
                EngineLog.Exception(error);
            }
        }
    }
}
