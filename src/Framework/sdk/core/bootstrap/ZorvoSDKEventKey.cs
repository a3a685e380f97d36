/*
 * Gives senders and listeners one shared spelling for each bus event.
 */
namespace Zorvo;

/// <summary>The SDK's keys on its string-keyed bus.</summary>
public static class ZorvoSDKEventKey
{
    /// <summary>
    /// StartInit sends this and then the next key at once; an initializer registers for both as
    /// one-time events.
    /// </summary>
    public const string ZorvoInitializerStartInit = "ZorvoInitializerStartInit";
    public const string ZorvoInitializerInitEnd = "ZorvoInitializerInitEnd";
    public const string zorvoSDK_LoginSuccess = "zorvoSDK_LoginSuccess";
    /// <summary>
    /// ZorvoSDKManager skips sending this or the next key when the text is null or empty.
    /// </summary>
    public const string zorvoSDK_SetAppLanguage = "zorvoSDK_SetAppLanguage";
    public const string zorvoSDK_SetNetVersion = "zorvoSDK_SetNetVersion";
    public const string zorvoSDK_SetUserId = "zorvoSDK_SetUserId";
    public const string zorvoSDK_SetGetTokenDelgate = "zorvoSDK_SetGetTokenDelgate";
}
