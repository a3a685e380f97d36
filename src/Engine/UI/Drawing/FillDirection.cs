namespace Engine;

/// <summary>The way a filled <see cref="Image"/> grows.</summary>
public enum FillDirection
{
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}
