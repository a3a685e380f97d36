using System.Numerics;

namespace Engine;

/// <summary>A glyph of a <see cref="Cluster"/>.</summary>
/// <param name="Offset">In ems, from the cluster's left end on the baseline.</param>
internal readonly record struct ShapedGlyph(FontFace Face, ushort Id, Vector2 Offset);
