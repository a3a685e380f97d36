namespace Framework;

/// <summary>One plain <typeparamref name="T"/> for the process, made on first use. Main thread only.</summary>
public class Singleton<T>
    where T : class, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();
}
