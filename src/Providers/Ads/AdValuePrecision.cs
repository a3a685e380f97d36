namespace Providers;

/// <summary>How far an <see cref="AdValue"/> can be trusted. The names appear in analytics.</summary>
public enum AdValuePrecision
{
    Unknown,
    Estimated,
    PublisherProvided,
    Precise,
}
