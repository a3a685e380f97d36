namespace Framework.Logic.Component;

/// <summary>An entry of a register. Of two with one name the later holds.</summary>
public abstract class RegisterEntry<T>
    where T : class
{
    public string m_name = "";
    public T? m_object;
}
