namespace Engine;

/// <summary>
/// A handle on a platform object or class. Results are numbers, texts, bools, null or further handles, which the caller disposes.
/// </summary>
public interface IPlatformObject : IDisposable
{
    void Call(string method, params object[] arguments);

    T Call<T>(string method, params object[] arguments);

    T Field<T>(string name);
}
