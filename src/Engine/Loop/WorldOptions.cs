namespace Engine;

/// <summary>What a host tells the world about its surroundings.</summary>
public sealed record WorldOptions
{
    /// <summary>The folder for everything that is written; made if missing, readable by the user alone.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The read-only folder of what ships inside the player.</summary>
    public required string ContentDirectory { get; init; }

    /// <summary>The update site to use in place of the one that the build names.</summary>
    public string? UpdateUrl { get; init; }

    /// <summary>The public key, as PEM text, that every content catalog must be signed for. Without one none is accepted.</summary>
    public string? ContentKey { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The drawing surface's size in real pixels at start. Its shape fixes the height of <see cref="Screen"/>.</summary>
    public int PixelWidth { get; init; } = 1080;

    public int PixelHeight { get; init; } = 1920;

    /// <summary>Makes <see cref="RandomSource"/> repeat from run to run.</summary>
    public int? RandomSeed { get; init; }
}
