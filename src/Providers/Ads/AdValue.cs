namespace Providers;

/// <summary>What one impression has earned.</summary>
/// <param name="Micros">In millionths of the currency.</param>
public sealed record AdValue(long Micros, string CurrencyCode, AdValuePrecision Precision);
