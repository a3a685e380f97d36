namespace Zorvo;

/// <summary>Whether the user allows tracking.</summary>
public enum ATTStatus
{
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}
