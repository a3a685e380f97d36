using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The further channels of a <see cref="Vertex"/>, held apart because few meshes have them.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct VertexExtras(Vector4 Uv1, Vector4 Uv2, Vector4 Uv3, Vector3 Normal, Vector4 Tangent);
