namespace Engine;

/// <summary>Points particles along their velocity and sets their length.</summary>
/// <param name="LengthScale">A factor on a particle's own height.</param>
/// <param name="SpeedScale">The length added for each unit of speed.</param>
public readonly record struct ParticleStretch(float LengthScale, float SpeedScale);
