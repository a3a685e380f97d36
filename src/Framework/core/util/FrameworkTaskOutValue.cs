namespace Framework.Logic.Tools;

/// <summary>The out parameter of an asynchronous operation: pass it in, await, then read <see cref="Value"/>.</summary>
public class FrameworkTaskOutValue<T>
{
    private T? m_t;

    public T? Value => m_t;

    public void SetValue(T t) => m_t = t;

    public void Release() => m_t = default;
}
