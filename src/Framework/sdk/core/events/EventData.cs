namespace Zorvo.CustomEvent;

/// <summary>One message of the <see cref="ZorvoEventDispatch"/>.</summary>
public sealed class EventData(string pKey, object? pData)
{
    public string Key { get; } = pKey;

    public object? Data { get; } = pData;
}
