using SkiaSharp;

namespace Artist;

/// <summary>A named picture for a sheet, with the rims that a sliced image does not stretch.</summary>
internal sealed record Sprite(string Name, Picture Picture, int BorderAcross = 0, int BorderUpright = 0)
{
    /// <summary>In fractions of the picture, with y up. Null for its centre.</summary>
    public SKPoint? Pivot { get; init; }
}
