namespace Zorvo.Ads;

/// <summary>The mediation that serves a slot. Only slots of the first get a driver.</summary>
public enum AdsMediationType
{
    ADMOB,
    ALMAX,
}
