using System.Numerics;

namespace Engine;

/// <summary>Cuts the particles' texture into equal tiles and plays them as frames over each particle's life.</summary>
public sealed class ParticleSheet
{
    public int Columns = 1;
    public int Rows = 1;
    public SheetFrames Frames;

    /// <summary>Counted from the top.</summary>
    public int Row;

    /// <summary>How often the frames are played in one life.</summary>
    public int Cycles = 1;

    /// <summary>From the share of a cycle that has passed to the share of the frames.</summary>
    public Curve Timing = Curve.Linear(0, 0, 1, 1);

    /// <summary>The part of the texture that a particle shows at its age.</summary>
    public Rect UvOf(in Particle particle)
    {
        int columns = Math.Max(Columns, 1);
        int rows = Math.Max(Rows, 1);
        int count = Frames == SheetFrames.All ? columns * rows : columns;
        float cycles = particle.Progress * Cycles;
        int frame = Math.Clamp((int)(Timing.Evaluate(cycles - MathF.Floor(cycles)) * count), 0, count - 1);
        int row = Frames switch
        {
            SheetFrames.OneRow => Row,
            SheetFrames.RandomRow => new RandomSequence(particle.Seed).Range(0, rows),
            _ => frame / columns,
        };

        var tile = Vector2.One / new Vector2(columns, rows);
        return new Rect(new Vector2(frame % columns, rows - 1 - row) * tile, tile);
    }
}
