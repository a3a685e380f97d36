namespace Zorvo;

/// <summary>Tracking authorisation on a platform that never asks: always authorised, with the all-zero advertising identifier.</summary>
public sealed class ATTControl
{
    private static CallbackHandler? _callback;

    public delegate void CallbackHandler(ATTStatus status, string idfa);

    public static bool AuthorizationAvailable => false;

    public static bool IsAdvertisingTrackingEnabled() => true;

    public static ATTStatus GetAuthorizationStatus(bool compatible) => ATTStatus.Authorized;

    public static void RequestAdvertisingIdentifier(CallbackHandler? callback) => RequestAdvertisingIdentifier(false, callback);

    /// <summary>Calls back before it returns.</summary>
    public static void RequestAdvertisingIdentifier(bool compatible, CallbackHandler? callback)
    {
        _callback = callback;
        Callback(ATTStatus.Authorized, "00000000-0000-0000-0000-000000000000");
    }

    private static void Callback(ATTStatus status, string idfa)
    {
        _callback?.Invoke(status, idfa);
        _callback = null;
    }
}
