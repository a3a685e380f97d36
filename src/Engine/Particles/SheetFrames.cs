namespace Engine;

/// <summary>The tiles of a <see cref="ParticleSheet"/> that a particle runs through.</summary>
public enum SheetFrames
{
    /// <summary>Row by row from the top left.</summary>
    All,

    /// <summary>Those of <see cref="ParticleSheet.Row"/>.</summary>
    OneRow,

    /// <summary>Those of a row that each particle draws for itself and keeps.</summary>
    RandomRow,
}
