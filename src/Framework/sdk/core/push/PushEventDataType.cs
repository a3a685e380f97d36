namespace Zorvo.Push;

/// <summary>How <see cref="PushEventData.data"/> is to be read.</summary>
public enum PushEventDataType
{
    byteArray = 0,
    byteString = 1,
    jsonString = 2,
}
