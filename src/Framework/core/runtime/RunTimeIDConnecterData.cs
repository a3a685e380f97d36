namespace Framework.RunTimeManager;

/// <summary>Ties an object and its type to an id.</summary>
public sealed class RunTimeIDConnecterData(int id, object? obj, Type? type)
{
    public int m_id = id;
    public object? m_obj = obj;
    public Type? m_type = type;
}
