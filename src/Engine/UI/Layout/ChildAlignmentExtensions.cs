using System.Numerics;

namespace Engine;

/// <summary>Turns an alignment into numbers.</summary>
internal static class ChildAlignmentExtensions
{
    /// <summary>The share of the spare room that lies to the left of, and above, what is aligned.</summary>
    public static Vector2 Fractions(this ChildAlignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
