namespace Zorvo.Push;

/// <summary>Receives the raw messages of the types it is registered for.</summary>
public interface ITypeMessageReceiver
{
    void OnTypeMessageReceive(int pKey, byte[] pData);
}
